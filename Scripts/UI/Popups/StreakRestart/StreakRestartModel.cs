namespace Game.UI;

/// <summary>What the popups that restart a lost level show: the restart's energy and the price of keeping the streak.</summary>
public abstract class StreakRestartModel : PopupModel
{
    public const string RestartCost = "RestartCost";
    public const string ProtectPayment = "ProtectPayment";
    public const string IsRWButtonActive = "IsRWButtonActive";

    protected override void Initialize()
    {
        base.Initialize();
        Set(RestartCost, 0);
        Set(ProtectPayment, WinStreakProtection.NewPayment());
        Set(IsRWButtonActive, false);
    }
}
