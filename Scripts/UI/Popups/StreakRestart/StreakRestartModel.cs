using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>What the popups that restart a lost level show: the restart's energy and the price of keeping the streak.</summary>
public abstract class StreakRestartModel : PopupModel
{
    public static readonly ModelKey<int> RestartCost = new("RestartCost");
    public static readonly ModelKey<PaymentBase> ProtectPayment = new("ProtectPayment");
    public static readonly ModelKey<bool> IsRWButtonActive = new("IsRWButtonActive");

    protected override void Initialize()
    {
        base.Initialize();
        Set(RestartCost, 0);
        Set(ProtectPayment, WinStreakProtection.NewPayment());
        Set(IsRWButtonActive, false);
    }
}
