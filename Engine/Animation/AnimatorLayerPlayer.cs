namespace Engine;

/// <summary>
/// One layer of one animator at run time: the state playing, how far into it, and the behaviours of its states.
/// A step enters the first state if nothing has entered yet, moves the time on, fires the events passed,
/// updates the behaviours, takes at most one transition and shows the curves of the state then playing.
/// A callback that switches the state ends the rest of the step for the state it left.
/// </summary>
internal sealed class AnimatorLayerPlayer
{
    private readonly Animator _animator;
    private readonly AnimatorControllerLayer _layer;
    private readonly int _layerIndex;
    private readonly StateMachineBehaviour[][] _behaviours;
    private readonly Transform?[] _curveTargets;
    private AnimatorState? _state;
    private double _time;
    // Events between here and the time reached are due; at the start of a play the starting point is due too.
    private double _eventsFrom;
    private bool _eventsFromIncluded;
    private bool _entered;
    private bool _curveTargetsFound;
    private int _switches;

    public AnimatorLayerPlayer(Animator animator, AnimatorControllerLayer layer, int layerIndex)
    {
        _animator = animator;
        _layer = layer;
        _layerIndex = layerIndex;
        var states = layer.states;
        _behaviours = new StateMachineBehaviour[states.Count][];
        var mostCurves = 0;
        for (var i = 0; i < states.Count; i++)
        {
            _behaviours[i] = states[i].CreateBehaviours();
            mostCurves = Math.Max(mostCurves, states[i].Curves.Count);
        }
        _curveTargets = new Transform?[mostCurves];
        if (layer.defaultState is { } first) Begin(first, 0f);
    }

    public AnimatorControllerLayer Layer => _layer;

    public AnimatorStateInfo Info => _state is null ? default : new AnimatorStateInfo(_state, (float)_time);

    public void Step(float delta, AnimatorParameterValues values)
    {
        if (_state is null) return;
        Advance(_state, delta, values);
        ShowCurves();
    }

    /// <summary>Switches to <paramref name="state"/> at once; the behaviours hear it now when the layer is running.</summary>
    public void Play(AnimatorState state, float normalizedTime)
    {
        SwitchTo(state, normalizedTime);
        ShowCurves();
    }

    private void Advance(AnimatorState state, float delta, AnimatorParameterValues values)
    {
        var pass = _switches;
        if (!_entered)
        {
            _entered = true;
            Notify(state, StateCall.Enter);
            if (pass != _switches) return;
        }
        var speed = state.SpeedParameterIndex < 0 ? 1f : values.GetFloat(state.SpeedParameterIndex);
        _time += (double)delta * speed / state.length;
        FireEvents(state, pass);
        if (pass != _switches) return;
        Notify(state, StateCall.Update);
        if (pass != _switches) return;
        if (FindTransition(state, values) is not { } transition) return;
        values.UseTriggers(transition);
        SwitchTo(transition.destination, 0f);
    }

    private void SwitchTo(AnimatorState state, float normalizedTime)
    {
        _switches++;
        if (_entered) Notify(_state!, StateCall.Exit);
        Begin(state, normalizedTime);
        if (_entered) Notify(state, StateCall.Enter);
    }

    private void Begin(AnimatorState state, float normalizedTime)
    {
        _state = state;
        _time = normalizedTime;
        _eventsFrom = normalizedTime;
        _eventsFromIncluded = true;
        _curveTargetsFound = false;
    }

    private AnimatorStateTransition? FindTransition(AnimatorState state, AnimatorParameterValues values)
    {
        var any = _layer.anyStateTransitions;
        for (var i = 0; i < any.Count; i++)
            if (any[i].destination != state && CanTake(any[i], values)) return any[i];
        var own = state.transitions;
        for (var i = 0; i < own.Count; i++)
            if (CanTake(own[i], values)) return own[i];
        return null;
    }

    private bool CanTake(AnimatorStateTransition transition, AnimatorParameterValues values)
    {
        if (transition.hasExitTime && _time < transition.exitTime) return false;
        var conditions = transition.conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (!values.Holds(conditions[i])) return false;
        return true;
    }

    // Events fire only while the time moves forward; a looping state passes each of them once per loop.
    private void FireEvents(AnimatorState state, int pass)
    {
        var from = _eventsFrom;
        var to = _time;
        var fromIncluded = _eventsFromIncluded;
        if (to < from || (to == from && !fromIncluded)) return;
        _eventsFrom = to;
        _eventsFromIncluded = false;
        var events = state.Events;
        if (events.Count == 0) return;
        var lastLoop = state.loop ? Math.Floor(to) : 0;
        for (var loop = state.loop ? Math.Max(0, Math.Floor(from)) : 0; loop <= lastLoop; loop++)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var at = loop + events[i].NormalizedTime;
                if (at > to) break;
                if (at < from || (at == from && !fromIncluded)) continue;
                Guard(events[i].Callback);
                if (pass != _switches) return;
            }
        }
    }

    private void Notify(AnimatorState state, StateCall call)
    {
        var behaviours = _behaviours[state.Index];
        if (behaviours.Length == 0) return;
        var info = new AnimatorStateInfo(state, (float)_time);
        foreach (var behaviour in behaviours)
        {
            try
            {
                switch (call)
                {
                    case StateCall.Enter: behaviour.OnStateEnter(_animator, info, _layerIndex); break;
                    case StateCall.Update: behaviour.OnStateUpdate(_animator, info, _layerIndex); break;
                    default: behaviour.OnStateExit(_animator, info, _layerIndex); break;
                }
            }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    private void Guard(Action<Animator> callback)
    {
        try { callback(_animator); }
        catch (Exception e) { Debug.LogException(e); }
    }

    // Found when first shown rather than when the state begins, so objects added after the controller was assigned are found.
    private void FindCurveTargets(AnimatorState state)
    {
        _curveTargetsFound = true;
        var curves = state.Curves;
        var root = _animator.transform;
        for (var i = 0; i < curves.Count; i++)
            _curveTargets[i] = curves[i].RelativePath.Length == 0 ? root : root.Find(curves[i].RelativePath);
    }

    private void ShowCurves()
    {
        if (_state is not { } state) return;
        var curves = state.Curves;
        if (curves.Count == 0) return;
        if (!_curveTargetsFound) FindCurveTargets(state);
        var played = state.loop ? _time - Math.Floor(_time) : Math.Clamp(_time, 0, 1);
        var seconds = (float)(played * state.length);
        for (var i = 0; i < curves.Count; i++)
            if (_curveTargets[i] is { } target && target) curves[i].Property.Apply(target, curves[i].Curve.Evaluate(seconds));
    }

    private enum StateCall { Enter, Update, Exit }
}
