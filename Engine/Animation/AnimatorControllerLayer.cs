namespace Engine;

/// <summary>
/// A layer of states, one of which plays at a time. It starts in <see cref="defaultState"/> (the first state
/// added unless set). Transitions from any state are tried before those of the state playing.
/// </summary>
public sealed class AnimatorControllerLayer
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorStateTransition> _anyStateTransitions = new();
    private AnimatorState? _defaultState;

    internal AnimatorControllerLayer(RuntimeAnimatorController controller, string name)
    {
        Controller = controller;
        this.name = name;
    }

    internal RuntimeAnimatorController Controller { get; }

    public string name { get; }
    public IReadOnlyList<AnimatorState> states => _states;
    public IReadOnlyList<AnimatorStateTransition> anyStateTransitions => _anyStateTransitions;

    public AnimatorState? defaultState
    {
        get => _defaultState;
        set
        {
            Controller.ThrowIfInUse();
            if (value is not null && value.Layer != this) throw new ArgumentException($"State '{value.name}' belongs to another layer.", nameof(value));
            _defaultState = value;
        }
    }

    /// <summary>Adds a state that plays for <paramref name="length"/> seconds at speed 1, once or in a loop.</summary>
    public AnimatorState AddState(string name, float length = 1f, bool loop = false)
    {
        Controller.ThrowIfInUse();
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A state needs a name.", nameof(name));
        if (!(length > 0f) || float.IsInfinity(length)) throw new ArgumentOutOfRangeException(nameof(length), length, "A state plays for a positive number of seconds.");
        var state = new AnimatorState(this, _states.Count, name, length, loop);
        if (FindState(state.nameHash) is not null) throw new ArgumentException($"Layer '{this.name}' already has a state '{name}'.", nameof(name));
        _states.Add(state);
        _defaultState ??= state;
        return state;
    }

    /// <summary>A transition into <paramref name="destination"/> from whichever other state plays.</summary>
    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        Controller.ThrowIfInUse();
        var transition = new AnimatorStateTransition(this, destination);
        _anyStateTransitions.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(int nameHash)
    {
        foreach (var state in _states)
            if (state.nameHash == nameHash) return state;
        return null;
    }
}
