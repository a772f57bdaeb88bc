namespace Engine;

/// <summary>
/// What an animator plays: its parameters and its layers of states, built by code. Animators read it when it
/// is assigned, so it is finished first: once an animator uses it, adding to it throws.
/// </summary>
public sealed class RuntimeAnimatorController : EngineObject
{
    private readonly List<AnimatorControllerParameter> _parameters = new();
    private readonly Dictionary<int, int> _parameterIndexByHash = new();
    private readonly List<AnimatorControllerLayer> _layers = new();

    public RuntimeAnimatorController(string name) => this.name = name;

    public IReadOnlyList<AnimatorControllerParameter> parameters => _parameters;
    public IReadOnlyList<AnimatorControllerLayer> layers => _layers;

    internal bool InUse { get; private set; }

    /// <summary>Adds a parameter; its default value can be set on the returned object.</summary>
    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type)
    {
        ThrowIfInUse();
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A parameter needs a name.", nameof(name));
        var parameter = new AnimatorControllerParameter(name, type);
        if (!_parameterIndexByHash.TryAdd(parameter.nameHash, _parameters.Count))
            throw new ArgumentException($"Controller '{this.name}' already has a parameter '{name}'.", nameof(name));
        _parameters.Add(parameter);
        return parameter;
    }

    /// <summary>Adds a layer; the first layer added is layer 0.</summary>
    public AnimatorControllerLayer AddLayer(string name)
    {
        ThrowIfInUse();
        var layer = new AnimatorControllerLayer(this, name);
        _layers.Add(layer);
        return layer;
    }

    /// <summary>The index of a parameter in <see cref="parameters"/>, or -1.</summary>
    internal int IndexOfParameter(int nameHash) => _parameterIndexByHash.TryGetValue(nameHash, out var index) ? index : -1;

    internal void MarkInUse() => InUse = true;

    internal void ThrowIfInUse()
    {
        if (InUse) throw new InvalidOperationException($"Controller '{name}' is already used by an animator; build it before assigning it.");
    }
}
