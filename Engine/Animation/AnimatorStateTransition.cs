namespace Engine;

public enum AnimatorConditionMode
{
    /// <summary>A bool or trigger is set.</summary>
    If,
    /// <summary>A bool or trigger is not set.</summary>
    IfNot,
    Greater,
    Less,
    /// <summary>An int equals the threshold.</summary>
    Equals,
    /// <summary>An int differs from the threshold.</summary>
    NotEqual,
}

/// <summary>One test of a parameter against a threshold.</summary>
public sealed class AnimatorCondition
{
    internal AnimatorCondition(AnimatorConditionMode mode, float threshold, AnimatorControllerParameter parameter, int parameterIndex)
    {
        this.mode = mode;
        this.threshold = threshold;
        this.parameter = parameter.name;
        ParameterIndex = parameterIndex;
        ParameterType = parameter.type;
    }

    public AnimatorConditionMode mode { get; }
    public float threshold { get; }
    public string parameter { get; }
    internal int ParameterIndex { get; }
    internal AnimatorControllerParameterType ParameterType { get; }
}

/// <summary>
/// An instant move to <see cref="destination"/>, taken once every condition holds and, with an exit time, once
/// the state has played that far (a normalised time, 1 = one full play). The triggers it tests are used up.
/// </summary>
public sealed class AnimatorStateTransition
{
    private readonly AnimatorControllerLayer _layer;
    private readonly List<AnimatorCondition> _conditions = new();
    private bool _hasExitTime;
    private float _exitTime = 1f;

    internal AnimatorStateTransition(AnimatorControllerLayer layer, AnimatorState destination)
    {
        if (destination.Layer != layer) throw new ArgumentException($"State '{destination.name}' belongs to another layer.", nameof(destination));
        _layer = layer;
        this.destination = destination;
    }

    public AnimatorState destination { get; }
    public IReadOnlyList<AnimatorCondition> conditions => _conditions;

    public bool hasExitTime
    {
        get => _hasExitTime;
        set
        {
            _layer.Controller.ThrowIfInUse();
            _hasExitTime = value;
        }
    }

    public float exitTime
    {
        get => _exitTime;
        set
        {
            _layer.Controller.ThrowIfInUse();
            if (float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "An exit time must be a number.");
            _exitTime = value;
        }
    }

    /// <summary>Adds a condition on a parameter the controller declares; the mode must suit the parameter's type.</summary>
    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        var controller = _layer.Controller;
        controller.ThrowIfInUse();
        var index = controller.IndexOfParameter(Animator.StringToHash(parameter));
        if (index < 0) throw new ArgumentException($"Controller '{controller.name}' has no parameter '{parameter}'.", nameof(parameter));
        var declared = controller.parameters[index];
        if (!Suits(mode, declared.type))
            throw new ArgumentException($"A {mode} condition cannot test the {declared.type} parameter '{parameter}'.", nameof(mode));
        _conditions.Add(new AnimatorCondition(mode, threshold, declared, index));
        return this;
    }

    private static bool Suits(AnimatorConditionMode mode, AnimatorControllerParameterType type) => mode switch
    {
        AnimatorConditionMode.If or AnimatorConditionMode.IfNot => type is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger,
        AnimatorConditionMode.Greater or AnimatorConditionMode.Less => type is AnimatorControllerParameterType.Float or AnimatorControllerParameterType.Int,
        _ => type is AnimatorControllerParameterType.Int,
    };
}
