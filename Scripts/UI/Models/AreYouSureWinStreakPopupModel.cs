using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The restart's energy cost and the price of keeping the streak.</summary>
public sealed class AreYouSureWinStreakPopupModel : PopupModel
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
