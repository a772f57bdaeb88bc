using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>What the lose popup shows: why the level was lost, the restart's energy and the streak's price.</summary>
public sealed class LoseModel : PopupModel
{
    public const string RestartCost = "RestartCost";
    public const string ProtectPayment = "ProtectPayment";
    public const string FailReasonDetails = "FailReasonDetails";
    public const string HasWinStreak = "HasWinStreak";
    public const string IsRWButtonActive = "IsRWButtonActive";

    protected override void Initialize()
    {
        base.Initialize();
        Set(RestartCost, 0);
        Set(ProtectPayment, WinStreakProtection.NewPayment());
        Set(FailReasonDetails, null);
        Set(HasWinStreak, true);
        Set(IsRWButtonActive, false);
    }
}
