namespace Game.UI;

/// <summary>A requirement row of the home screen's upgrade panel: the weapon's value against the level's.</summary>
public sealed class StatRequirementController : StatController<StatRequirementView, StatRequirementModel>
{
    /// <summary>For a row that is set up before its object has ever been active.</summary>
    public void Init()
    {
        Initialize();
        AddHandlers();
    }

    public void SetCurrentValue(float value) => Model.Set(StatModel.StatValueKey, value);

    public void SetRequiredValue(float value) => Model.Set(StatModel.NextValueKey, value);

    public void SetRequired(bool isRequired) => Model.Set(StatRequirementModel.UpdateRequiredKey, isRequired);
}
