namespace Engine;

/// <summary>
/// A state of a layer: it plays for <see cref="length"/> seconds (once, or over and over when it loops), may
/// carry events at points of its play, curves that move properties of the animator's objects, and behaviours
/// that hear it being entered, played and left.
/// </summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorStateTransition> _transitions = new();
    private readonly List<AnimatorStateEvent> _events = new();
    private readonly List<AnimatorCurveBinding> _curves = new();
    private readonly List<Func<StateMachineBehaviour>> _behaviourFactories = new();
    private string? _speedParameter;

    internal AnimatorState(AnimatorControllerLayer layer, int index, string name, float length, bool loop)
    {
        Layer = layer;
        Index = index;
        this.name = name;
        nameHash = Animator.StringToHash(name);
        this.length = length;
        this.loop = loop;
    }

    internal AnimatorControllerLayer Layer { get; }
    /// <summary>The position of the state in its layer.</summary>
    internal int Index { get; }
    internal int SpeedParameterIndex { get; private set; } = -1;
    internal IReadOnlyList<AnimatorStateEvent> Events => _events;
    internal IReadOnlyList<AnimatorCurveBinding> Curves => _curves;

    public string name { get; }
    public int nameHash { get; }
    /// <summary>Seconds of one play at speed 1.</summary>
    public float length { get; }
    public bool loop { get; }
    public IReadOnlyList<AnimatorStateTransition> transitions => _transitions;

    /// <summary>A float parameter that multiplies the speed of this state; none by default.</summary>
    public string? speedParameter
    {
        get => _speedParameter;
        set
        {
            var controller = Layer.Controller;
            controller.ThrowIfInUse();
            var index = value is null ? -1 : controller.IndexOfParameter(Animator.StringToHash(value));
            if (value is not null && (index < 0 || controller.parameters[index].type != AnimatorControllerParameterType.Float))
                throw new ArgumentException($"Controller '{controller.name}' has no float parameter '{value}'.", nameof(value));
            _speedParameter = value;
            SpeedParameterIndex = index;
        }
    }

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        Layer.Controller.ThrowIfInUse();
        var transition = new AnimatorStateTransition(Layer, destination);
        _transitions.Add(transition);
        return transition;
    }

    /// <summary>
    /// Calls <paramref name="callback"/> each time the play passes <paramref name="normalizedTime"/> (0 = start,
    /// 1 = end of one play; a looping state passes it once per loop). The callback gets the animator, so one
    /// controller can serve many.
    /// </summary>
    public void AddEvent(float normalizedTime, Action<Animator> callback)
    {
        Layer.Controller.ThrowIfInUse();
        if (!(normalizedTime is >= 0f and <= 1f)) throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "An event lies within one play, 0 to 1.");
        ArgumentNullException.ThrowIfNull(callback);
        var at = 0;
        while (at < _events.Count && _events[at].NormalizedTime <= normalizedTime) at++;
        _events.Insert(at, new AnimatorStateEvent(normalizedTime, callback));
    }

    /// <summary>
    /// While the state plays, sets <paramref name="property"/> of the object at <paramref name="relativePath"/>
    /// ("" for the animator's own object, else child names joined by '/') to the curve's value at the second of
    /// the play reached.
    /// </summary>
    public void AddCurve(string relativePath, AnimatedProperty property, AnimationCurve curve)
    {
        Layer.Controller.ThrowIfInUse();
        ArgumentNullException.ThrowIfNull(relativePath);
        ArgumentNullException.ThrowIfNull(property);
        ArgumentNullException.ThrowIfNull(curve);
        _curves.Add(new AnimatorCurveBinding(relativePath, property, curve));
    }

    /// <summary>Attaches a behaviour; every animator playing the controller gets its own instance.</summary>
    public void AddStateMachineBehaviour<T>() where T : StateMachineBehaviour, new()
    {
        Layer.Controller.ThrowIfInUse();
        _behaviourFactories.Add(static () => new T());
    }

    internal StateMachineBehaviour[] CreateBehaviours()
    {
        if (_behaviourFactories.Count == 0) return Array.Empty<StateMachineBehaviour>();
        var behaviours = new StateMachineBehaviour[_behaviourFactories.Count];
        for (var i = 0; i < behaviours.Length; i++) behaviours[i] = _behaviourFactories[i]();
        return behaviours;
    }
}

internal readonly record struct AnimatorStateEvent(float NormalizedTime, Action<Animator> Callback);

internal sealed record AnimatorCurveBinding(string RelativePath, AnimatedProperty Property, AnimationCurve Curve);
