/*
 * Holds the controls the template assigns and passes the restart and protect buttons, with their
 * price texts, to the shared base view through overrides, while the controller binds close
 * directly.
 */
using Engine.UI;

namespace Game.UI;

/// <summary>The question before the streak is given up: the bar, restart, protect and close.</summary>
public sealed class AreYouSureWinStreakPopupView : StreakRestartView<AreYouSureWinStreakPopupModel>
{
    public Button? restart;
    public Button? protect;
    public Button? close;
    public Text? restartButtonText;
    public Text? protectButtonText;

    public override Button? RestartTarget => restart;
    public override Button? ProtectTarget => protect;
    protected override Text? RestartPriceText => restartButtonText;
    protected override Text? ProtectPriceText => protectButtonText;

    protected override void OnProtectPriceShown(PaymentBase payment)
    {
        // A payment that is not by video leaves the container as it was.
        if (WinStreakProtection.PaysWithVideo(payment)) SetRWContainer(true);
    }
}
