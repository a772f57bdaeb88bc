using System.Globalization;
using Engine;
using KorvessaGames.GameUtilities;

namespace Game.UI;

/// <summary>
/// The popup of a lost level: it tells why, shows the win-streak bar and offers a restart for energy (which
/// ends the streak, after asking when there is one), a restart that keeps the streak for gold or a video,
/// and the way back to the menu. One interstitial at most is asked for per game over.
/// </summary>
public class LoseController : StreakRestartPopupController<LoseView, LoseModel>
{
    public override PopupType PopupType => PopupType.Lose;

    /// <summary>Raised during the open sequence.</summary>
    public event Action? OnOpen;

    /// <summary>Raised once the popup's close has played.</summary>
    public event Action? Closed;

    /// <summary>A player with a streak chose the plain restart; this popup has closed and the question follows.</summary>
    public event Action? StreakRestartChosen;

    protected override WinStreakProtection Protection { get; } = new(WinStreakProtection.PurchaseScreen, nameof(LoseController));
    protected override bool RewardTextBlack => false;
    protected override bool ProtectEffectOn => Model.Get<bool>(LoseModel.HasWinStreak);

    protected override void AddHandlers()
    {
        base.AddHandlers();
        OnTap(view.RestartButton, OnRestartClick);
        OnTap(view.ProtectWinStreakButton, OnProtectWinStreakClick);
        OnTap(view.QuitButton, OnQuitClick);
    }

    public override void Open()
    {
        base.Open();
        view.QuitButton?.gameObject.SetActive(false);
        OnOpen?.Invoke();
        Model.Set(LoseModel.FailReasonDetails, UIManager.Instance.Config.GetGameOverData(GameStateManager.Instance.GameOverType));
        var hasWinStreak = PlayerData.WinStreakCount > 0;
        Model.Set(LoseModel.HasWinStreak, hasWinStreak);
        if (hasWinStreak && WinStreakProtection.PaysWithVideo(Model.Get<PaymentBase>(LoseModel.ProtectPayment))) view.SetRWContainer(true);
        _ = DisplayTheInterstitial();
    }

    public async Task DisplayTheInterstitial()
    {
        var manager = UIManager.Instance;
        if (manager.IsLoseIntersitialShown) return;
        // Set before the wait: a second opening during it asks for none.
        manager.IsLoseIntersitialShown = true;
        Debug.Log("ShowInterstitialVideo :: LoseController::Open");
        await AdsManager.ShowInterstitialVideo();
    }

    public void OnRestartClick()
    {
        AnalyticsManager.SendFirebaseUIEventWithSnapshot("button_click", "lose_restart");
        if (!HasRestartEnergy()) return;
        // Once the popup has asked for a load, no second tap asks again.
        HoldInput();
        if (Model.Get<bool>(LoseModel.HasWinStreak))
        {
            Close();
            StreakRestartChosen?.Invoke();
            return;
        }
        GiveUpStreak();
        Restart();
    }

    public void OnProtectWinStreakClick()
    {
        if (PlayerData.WinStreakCount <= 0)
        {
            UIManager.Instance.ShowInGameInfo(InGameInfoType.NoWinStreak);
            return;
        }
        AnalyticsManager.SendFirebaseUIEventWithSnapshot("button_click", "lose_protectwinstreak");
        ProtectStreak();
    }

    public async Task OnQuitClick()
    {
        HoldInput();
        try
        {
            AnalyticsManager.SendFirebaseUIEventWithSnapshot("button_click", "lose_quit");
            PlayerData.WinStreakCount = 0;
            if (WinStreakBar is { } bar) await bar.FillTheBarAsync(0.5f, 0);
            LevelManager.Instance.LoadMenu(0f, Close);
        }
        catch (Exception exception)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "LoseController::OnQuitClick exception: {0}", exception));
        }
    }

    protected override void OnCloseEnd()
    {
        base.OnCloseEnd();
        Closed?.Invoke();
    }

    protected override void OnOpenEnd()
    {
        base.OnOpenEnd();
        StartCoroutine(view.ShowQuitButton());
    }
}
