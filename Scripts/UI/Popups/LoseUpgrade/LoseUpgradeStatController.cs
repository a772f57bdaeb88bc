namespace Game.UI;

/// <summary>One stat row of the upgrade panel after a lost level; the panel sets its values.</summary>
public sealed class LoseUpgradeStatController : StatController<LoseUpgradeStatView, LoseUpgradeStatModel>
{
    /// <summary>Runs the row's set-up; the panel calls it, since the row is built inactive inside the panel.</summary>
    public void Init()
    {
        Initialize();
        AddHandlers();
    }

    public void SetCurrentValue(float value) => Model.Set(StatModel.StatValueKey, value);
    public void SetNextValue(float value) => Model.Set(StatModel.NextValueKey, value);
    public void SetTargetValue(float value) => Model.Set(LoseUpgradeStatModel.TargetValue, value);
    public void SetCompleted(bool isCompleted) => Model.Set(LoseUpgradeStatModel.Completed, isCompleted);
}
