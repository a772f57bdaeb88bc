using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>One stat row of the upgrade panel after a lost level; the panel sets its values.</summary>
public sealed class LoseUpgradeStatController : Controller<LoseUpgradeStatView, LoseUpgradeStatModel>
{
    public StatType statType;

    /// <summary>Runs the row's set-up; the panel calls it, since the row is built inactive inside the panel.</summary>
    public void Init()
    {
        Initialize();
        AddHandlers();
    }

    protected override void AddHandlers() => Model.Set(LoseUpgradeStatModel.StatIdentifierKey, WeaponManager.Instance.GetStatIdentifier(statType));

    public void SetCurrentValue(float value) => Model.Set(LoseUpgradeStatModel.StatValue, value);
    public void SetNextValue(float value) => Model.Set(LoseUpgradeStatModel.NextValue, value);
    public void SetTargetValue(float value) => Model.Set(LoseUpgradeStatModel.TargetValue, value);
    public void SetCompleted(bool isCompleted) => Model.Set(LoseUpgradeStatModel.Completed, isCompleted);
}
