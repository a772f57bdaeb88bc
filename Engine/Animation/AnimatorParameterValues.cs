/*
 * Holds the live parameter values behind one animator: Animator writes them through its setters,
 * and its layer players test them with Holds on each step. When a transition is taken, UseTriggers
 * clears its triggers. All layers share one instance, so a trigger used by one layer is already
 * clear for the layers stepped after it.
 */
namespace Engine;

/// <summary>One animator's values of its controller's parameters, by the controller's parameter index.</summary>
internal sealed class AnimatorParameterValues
{
    private readonly float[] _floats;
    // Ints, and bools and triggers as 0 or 1.
    private readonly int[] _ints;

    public AnimatorParameterValues(IReadOnlyList<AnimatorControllerParameter> parameters)
    {
        // Both arrays span all parameters, so a controller index fits either; only the slot
        // matching the declared type is meaningful.
        _floats = new float[parameters.Count];
        _ints = new int[parameters.Count];
        for (var i = 0; i < parameters.Count; i++)
        {
            var parameter = parameters[i];
            _floats[i] = parameter.defaultFloat;
            // A trigger falls to the last arm and starts at 0, even if its defaultBool is true.
            _ints[i] = parameter.type switch
            {
                AnimatorControllerParameterType.Int => parameter.defaultInt,
                AnimatorControllerParameterType.Bool => parameter.defaultBool ? 1 : 0,
                _ => 0,
            };
        }
    }

    /// <summary>
    /// No type check here: callers must pass an index already matched to a float parameter.
    /// </summary>
    public float GetFloat(int index) => _floats[index];
    public void SetFloat(int index, float value) => _floats[index] = value;
    public int GetInt(int index) => _ints[index];
    public void SetInt(int index, int value) => _ints[index] = value;

    public bool Holds(AnimatorCondition condition)
    {
        var index = condition.ParameterIndex;
        // Equals and NotEqual cut the threshold to an int, so 2.9 compares as 2.
        return condition.mode switch
        {
            AnimatorConditionMode.If => _ints[index] != 0,
            AnimatorConditionMode.IfNot => _ints[index] == 0,
            AnimatorConditionMode.Greater => Number(condition) > condition.threshold,
            AnimatorConditionMode.Less => Number(condition) < condition.threshold,
            AnimatorConditionMode.Equals => _ints[index] == (int)condition.threshold,
            _ => _ints[index] != (int)condition.threshold,
        };
    }

    /// <summary>Resets the triggers a transition tested, as taking it uses them up.</summary>
    public void UseTriggers(AnimatorStateTransition transition)
    {
        // Runs before the state switch, so a trigger set again by an exit or enter callback
        // survives.
        var conditions = transition.conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (conditions[i].ParameterType == AnimatorControllerParameterType.Trigger) _ints[conditions[i].ParameterIndex] = 0;
    }

    private float Number(AnimatorCondition condition) => condition.ParameterType == AnimatorControllerParameterType.Float
        ? _floats[condition.ParameterIndex]
        : _ints[condition.ParameterIndex];
}
