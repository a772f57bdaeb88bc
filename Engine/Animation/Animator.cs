namespace Engine;

/// <summary>
/// Plays a <see cref="RuntimeAnimatorController"/>: each layer runs one state at a time, moved on every update by
/// the frame time (scaled or real, by <see cref="updateMode"/>) times <see cref="speed"/>, and leaves it by
/// instant transitions on its parameters or at an exit time. Assigning a controller starts every layer afresh
/// in its default state with the parameters at their defaults; a copy of the object starts afresh too.
/// A disabled or inactive animator keeps its states and parameters and simply does not move.
/// Parameters are reached by name or by <see cref="StringToHash"/>; a missing one is a warning and a no-op.
/// </summary>
public sealed class Animator : Behaviour
{
    private RuntimeAnimatorController? _controller;
    private AnimatorParameterValues? _values;
    private AnimatorLayerPlayer[] _layers = Array.Empty<AnimatorLayerPlayer>();
    private float _speed = 1f;

    public RuntimeAnimatorController? runtimeAnimatorController
    {
        get => _controller;
        set
        {
            _controller = value;
            Bind();
        }
    }

    /// <summary>Multiplies the time of every layer; a value that is not a number is ignored.</summary>
    public float speed
    {
        get => _speed;
        set { if (!float.IsNaN(value)) _speed = value; }
    }

    public AnimatorUpdateMode updateMode { get; set; }

    public int layerCount => _layers.Length;

    /// <summary>The id of a parameter or state name, the same for the same name throughout the run.</summary>
    public static int StringToHash(string name)
    {
        if (name is null) return 0;
        unchecked
        {
            var hash = 2166136261u;
            foreach (var c in name)
            {
                hash ^= c;
                hash *= 16777619u;
            }
            return (int)hash;
        }
    }

    protected override void Update()
    {
        if (_values is not { } values) return;
        var delta = (updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime) * _speed;
        var layers = _layers;
        for (var i = 0; i < layers.Length; i++) layers[i].Step(delta, values);
    }

    /// <summary>
    /// Jumps at once to a state at a normalised time (0 = its start); on layer -1 the first layer that has it.
    /// The behaviours of the state left and the state entered hear it now, once the layer has started running.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        if (!HasController()) return;
        var hash = StringToHash(stateName);
        if (layer >= _layers.Length)
        {
            Debug.LogWarning($"Animator '{name}': no layer {layer} to play '{stateName}' on.");
            return;
        }
        for (var i = Math.Max(layer, 0); i < _layers.Length; i++)
        {
            if (_layers[i].Layer.FindState(hash) is { } state)
            {
                _layers[i].Play(state, float.IsFinite(normalizedTime) ? normalizedTime : 0f);
                return;
            }
            if (layer >= 0) break;
        }
        Debug.LogWarning($"Animator '{name}': no state '{stateName}' to play.");
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        if ((uint)layerIndex < (uint)_layers.Length) return _layers[layerIndex].Info;
        Debug.LogWarning($"Animator '{name}': no layer {layerIndex}.");
        return default;
    }

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value, name);
    public void SetFloat(int id, float value) => SetFloat(id, value, null);
    public float GetFloat(string name) => GetFloat(StringToHash(name), name);
    public float GetFloat(int id) => GetFloat(id, null);

    public void SetInteger(string name, int value) => SetInt(StringToHash(name), AnimatorControllerParameterType.Int, value, name);
    public void SetInteger(int id, int value) => SetInt(id, AnimatorControllerParameterType.Int, value, null);
    public int GetInteger(string name) => GetInt(StringToHash(name), AnimatorControllerParameterType.Int, name);
    public int GetInteger(int id) => GetInt(id, AnimatorControllerParameterType.Int, null);

    public void SetBool(string name, bool value) => SetInt(StringToHash(name), AnimatorControllerParameterType.Bool, value ? 1 : 0, name);
    public void SetBool(int id, bool value) => SetInt(id, AnimatorControllerParameterType.Bool, value ? 1 : 0, null);
    public bool GetBool(string name) => GetInt(StringToHash(name), AnimatorControllerParameterType.Bool, name) != 0;
    public bool GetBool(int id) => GetInt(id, AnimatorControllerParameterType.Bool, null) != 0;

    /// <summary>Sets a trigger; it stays set until a transition uses it or <see cref="ResetTrigger(string)"/> clears it.</summary>
    public void SetTrigger(string name) => SetInt(StringToHash(name), AnimatorControllerParameterType.Trigger, 1, name);
    public void SetTrigger(int id) => SetInt(id, AnimatorControllerParameterType.Trigger, 1, null);
    public void ResetTrigger(string name) => SetInt(StringToHash(name), AnimatorControllerParameterType.Trigger, 0, name);
    public void ResetTrigger(int id) => SetInt(id, AnimatorControllerParameterType.Trigger, 0, null);

    private void SetFloat(int id, float value, string? label)
    {
        var index = IndexOf(id, AnimatorControllerParameterType.Float, label);
        if (index >= 0) _values!.SetFloat(index, value);
    }

    private float GetFloat(int id, string? label)
    {
        var index = IndexOf(id, AnimatorControllerParameterType.Float, label);
        return index >= 0 ? _values!.GetFloat(index) : 0f;
    }

    private void SetInt(int id, AnimatorControllerParameterType type, int value, string? label)
    {
        var index = IndexOf(id, type, label);
        if (index >= 0) _values!.SetInt(index, value);
    }

    private int GetInt(int id, AnimatorControllerParameterType type, string? label)
    {
        var index = IndexOf(id, type, label);
        return index >= 0 ? _values!.GetInt(index) : 0;
    }

    private int IndexOf(int id, AnimatorControllerParameterType type, string? label)
    {
        if (!HasController()) return -1;
        var index = _controller!.IndexOfParameter(id);
        if (index >= 0 && Fits(_controller.parameters[index].type, type)) return index;
        var shown = label ?? id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Debug.LogWarning(index < 0
            ? $"Animator '{name}': parameter '{shown}' does not exist."
            : $"Animator '{name}': parameter '{shown}' is a {_controller.parameters[index].type}, not a {type}.");
        return -1;
    }

    // A trigger reads and writes as a bool too.
    private static bool Fits(AnimatorControllerParameterType declared, AnimatorControllerParameterType asked) =>
        declared == asked || (asked == AnimatorControllerParameterType.Bool && declared == AnimatorControllerParameterType.Trigger);

    private bool HasController()
    {
        if (_controller is not null) return true;
        Debug.LogWarning($"Animator '{name}' has no controller.");
        return false;
    }

    private void Bind()
    {
        if (_controller is null)
        {
            _values = null;
            _layers = Array.Empty<AnimatorLayerPlayer>();
            return;
        }
        _controller.MarkInUse();
        _values = new AnimatorParameterValues(_controller.parameters);
        var layers = _controller.layers;
        _layers = new AnimatorLayerPlayer[layers.Count];
        for (var i = 0; i < layers.Count; i++) _layers[i] = new AnimatorLayerPlayer(this, layers[i], i);
    }

    // A copy plays from the start, never sharing the template's run.
    protected internal override void OnCloned() => Bind();
}
