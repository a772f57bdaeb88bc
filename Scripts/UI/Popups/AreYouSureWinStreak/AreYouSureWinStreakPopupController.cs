using System.Globalization;
using Engine;

namespace Game.UI;

/// <summary>
/// Asks a player who chose the plain restart with a streak whether to give it up: restart for energy (the
/// streak ends), keep it for gold or a video, or close back to the lose popup.
/// </summary>
public class AreYouSureWinStreakPopupController : StreakRestartPopupController<AreYouSureWinStreakPopupView, AreYouSureWinStreakPopupModel>
{
    public override PopupType PopupType => PopupType.AreYouSureWinStreak;

    /// <summary>The player closed the question; the lose popup follows.</summary>
    public event Action? Dismissed;

    protected override WinStreakProtection Protection { get; } = new("AreYouSureWinStreakPopup", "AreYouSureWinStreakPopup");
    protected override bool RewardTextBlack => true;
    protected override bool ProtectEffectOn => true;

    protected override void AddHandlers()
    {
        base.AddHandlers();
        OnTap(view.restart, OnRestartClicked);
        OnTap(view.protect, OnProtectClicked);
        OnTap(view.close, OnCloseClicked);
    }

    public void OnProtectClicked()
    {
        AnalyticsManager.SendFirebaseUIEventWithSnapshot("button_click", "areyousurewinstreakpopup_protect");
        ProtectStreak();
    }

    public async Task OnRestartClicked()
    {
        try
        {
            AnalyticsManager.SendFirebaseUIEvent("button_click", "areyousurewinstreakpopup_restart");
            if (!HasRestartEnergy()) return;
            HoldInput();
            GiveUpStreak();
            if (WinStreakBar is { } bar) await bar.FillTheBarAsync(0.5f, 0);
            Restart();
        }
        catch (Exception exception)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "AreYouSureWinStreakPopup::OnRestartClicked: {0}", exception));
        }
    }

    public void OnCloseClicked()
    {
        AnalyticsManager.SendFirebaseUIEvent("button_click", "areyousurewinstreakpopup_close");
        Close();
        Dismissed?.Invoke();
    }
}
