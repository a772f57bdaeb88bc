/*
 * Runs the popup of a lost level and its exits: a restart for energy, a restart that keeps the
 * streak, and the way to the menu. Open fills the model, and the click handlers later read the
 * streak flag and the payment back from it. TakesInput, BeginAwait and EndAwait guard the buttons,
 * so that one tap's action is not started twice. WinStreakProtection supplies the restart, its
 * cost and the two ways of paying.
 */
using Engine;
using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// The popup of a lost level: it tells why, shows the win-streak bar and offers a restart for energy (which
/// ends the streak, after asking when there is one), a restart that keeps the streak for gold or a video,
/// and the way back to the menu. One interstitial at most is asked for per game over.
/// </summary>
public class LoseController : PopupController<LoseView, LoseModel>
{
    private WinStreakBarController? m_winStreakBarController;
    private readonly WinStreakProtection _protection = new("LoseScreen", nameof(LoseController));

    public override PopupType PopupType => PopupType.Lose;

    /// <summary>Raised during the open sequence.</summary>
    public event Action? OnOpen;

    /// <summary>Raised once the popup's close has played.</summary>
    public event Action? Closed;

    /// <summary>The popup's own win-streak bar.</summary>
    public WinStreakBarController? WinStreakBar => m_winStreakBarController;

    protected override void Initialize()
    {
        base.Initialize();
        // The bar stays null when the view has no container for it, so each later use checks for
        // null.
        if (view.winStreakContainer is not null) m_winStreakBarController = view.winStreakContainer.Mount<WinStreakBarController>();
    }

    protected override void AddHandlers()
    {
        base.AddHandlers();
        // Each subscription here has its counterpart in RemoveHandlers. A handler added to one
        // method must be added to the other, or it would outlive the removal and run twice after
        // the next AddHandlers.
        view.OnOpenEnd += OnViewOpened;
        view.RestartButton?.onClick.AddListener(OnRestartClick);
        view.ProtectWinStreakButton?.onClick.AddListener(OnProtectWinStreakClick);
        view.QuitButton?.onClick.AddListener(OnQuitClick);
    }

    protected override void RemoveHandlers()
    {
        base.RemoveHandlers();
        view.OnOpenEnd -= OnViewOpened;
        view.RestartButton?.onClick.RemoveListener(OnRestartClick);
        view.ProtectWinStreakButton?.onClick.RemoveListener(OnProtectWinStreakClick);
        view.QuitButton?.onClick.RemoveListener(OnQuitClick);
    }

    public override void Open()
    {
        base.Open();
        // The quit button is hidden at each opening; OnViewOpened starts the coroutine that shows
        // it once the view has finished opening.
        view.QuitButton?.gameObject.SetActive(false);
        if (m_winStreakBarController is not null)
        {
            m_winStreakBarController.MakeRewardTextBlack = false;
            m_winStreakBarController.Open();
        }
        Model.Set(LoseModel.RestartCost, WinStreakProtection.RestartCost());
        // At this point the restart cost is in the model, but the fail reason and the streak flag
        // are not yet updated, so handlers should not read those two.
        OnOpen?.Invoke();
        Model.Set(LoseModel.FailReasonDetails, UIManager.Instance.Config.GetGameOverData(GameStateManager.Instance.GameOverType));
        var hasWinStreak = PlayerData.WinStreakCount > 0;
        Model.Set(LoseModel.HasWinStreak, hasWinStreak);
        if (hasWinStreak && WinStreakProtection.PaysWithVideo(Model.Get<PaymentBase>(LoseModel.ProtectPayment))) view.SetRWContainer(true);
        // Not awaited, so Open returns while the ad call may still be running.
        _ = DisplayTheInterstitial();
    }

    public void Restart() => WinStreakProtection.Restart(RestartClose);

    public void RestartClose()
    {
        Close();
        UIManager.Instance.CloseTopPanel();
    }

    public async Task DisplayTheInterstitial()
    {
        var manager = UIManager.Instance;
        // The flag lives on UIManager and this class only sets it, so it holds across openings
        // until it is cleared elsewhere.
        if (manager.IsLoseIntersitialShown) return;
        // Set before the wait: a second opening during it asks for none.
        manager.IsLoseIntersitialShown = true;
        Debug.Log("ShowInterstitialVideo :: LoseController::Open");
        await AdsManager.ShowInterstitialVideo();
    }

    public void OnRestartClick()
    {
        if (!TakesInput) return;
        AnalyticsManager.SendFirebaseUIEventWithSnapshot("button_click", "lose_restart");
        var cost = WinStreakProtection.RestartCost();
        // Checked before BeginAwait, so a tap refused for lack of energy leaves the buttons
        // usable.
        if (!EnergyManager.Instance.IsThereEnoughEnergy(cost))
        {
            Debug.Log("LoseController::Restart not enough energy");
            UIManager.Instance.OpenNoEnergyPopup();
            return;
        }
        // Once the popup has asked for a load, no second tap asks again.
        BeginAwait();
        // With a streak, this path spends no energy and keeps the count: it closes the popup and
        // opens the confirmation instead. Only the path below charges the cost and resets the
        // streak at once.
        if (Model.Get<bool>(LoseModel.HasWinStreak))
        {
            Close();
            PopupsManager.Instance.AreYouSureWinStreakPopupController?.Open();
            return;
        }
        EnergyManager.Instance.SpentEnergy(cost);
        PlayerData.WinStreakCount = 0;
        Restart();
    }

    public void OnProtectWinStreakClick()
    {
        if (!TakesInput) return;
        // Reads the live count rather than the model's flag. With no streak to protect, the player
        // gets a toast and input is not blocked.
        if (PlayerData.WinStreakCount <= 0)
        {
            UIManager.Instance.ShowInGameInfo(InGameInfoType.NoWinStreak);
            return;
        }
        BeginAwait();
        AnalyticsManager.SendFirebaseUIEventWithSnapshot("button_click", "lose_protectwinstreak");
        if (Model.Get<bool>(LoseModel.IsRWButtonActive))
        {
            _ = OnRewardedButtonClicked();
            return;
        }
        // Hands over two continuations: Restart, and OpenMiniShop, which swaps this popup for the
        // shop.
        _protection.PayWithGold(Model.Get<PaymentBase>(LoseModel.ProtectPayment), Restart, OpenMiniShop);
    }

    public async Task OnRewardedButtonClicked()
    {
        // The method is public, so it blocks input itself and does not rely on
        // OnProtectWinStreakClick having done so.
        BeginAwait();
        SetProtectButtonInput(false);
        var watched = await _protection.PayWithVideo();
        SetProtectButtonInput(true);
        // A watched video leads to Restart, and the input block stays in place for it. An
        // unwatched one lifts the block, so the player can choose again.
        if (watched) Restart();
        else EndAwait();
    }

    public async void OnQuitClick()
    {
        if (!TryBeginAwait()) return;
        try
        {
            AnalyticsManager.SendFirebaseUIEventWithSnapshot("button_click", "lose_quit");
            PlayerData.WinStreakCount = 0;
            // Awaited so that the menu load starts only after the bar's animation has ended. Close
            // is passed to LoadMenu as a callback and is not called here.
            if (m_winStreakBarController is not null) await m_winStreakBarController.FillTheBarAsync(0.5f, 0);
            LevelManager.Instance.LoadMenu(0f, Close);
        }
        catch (Exception exception)
        {
            // The method is async void, so no caller could observe an exception that left it; it
            // is logged here instead.
            Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "LoseController::OnQuitClick exception: {0}", exception));
        }
    }

    protected override void OnCloseEnd()
    {
        base.OnCloseEnd();
        Closed?.Invoke();
    }

    private void OnViewOpened()
    {
        StartCoroutine(view.ShowQuitButton());
        view.SetProtectEffect(Model.Get<bool>(LoseModel.HasWinStreak));
    }

    private void SetProtectButtonInput(bool on)
    {
        if (view.ProtectWinStreakButton is not null) view.ProtectWinStreakButton.interactable = on;
    }

    private void OpenMiniShop()
    {
        // Closes this popup before the shop opens, so the two are not opened on top of each other.
        Close();
        PopupsManager.Instance.MiniShopPopupController?.Open();
    }
}
