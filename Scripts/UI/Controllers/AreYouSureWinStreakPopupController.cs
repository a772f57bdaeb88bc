/*
 * Runs the popup's three ways out: restart, protect and close. Open writes the restart cost to the
 * model and opens the optional streak bar; the button handlers then check TakesInput before doing
 * anything. A paid restart, a gold payment and a watched video all end in Restart, which hands
 * RestartClose to WinStreakProtection as its callback. BeginAwait precedes the slow or paid steps,
 * and the paths that leave without restarting, an unwatched video or the mini shop, call EndAwait.
 */
using Engine;
using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// Asks a player who chose the plain restart with a streak whether to give it up: restart for energy (the
/// streak ends), keep it for gold or a video, or close back to the lose popup.
/// </summary>
public class AreYouSureWinStreakPopupController : PopupController<AreYouSureWinStreakPopupView, AreYouSureWinStreakPopupModel>
{
    /// <summary>
    /// Null when the view has no streak container; opening and restarting then skip the bar.
    /// </summary>
    private WinStreakBarController? m_winStreakBarController;
    private readonly WinStreakProtection _protection = new("AreYouSureWinStreakPopup", "AreYouSureWinStreakPopup");

    public override PopupType PopupType => PopupType.AreYouSureWinStreak;

    public WinStreakBarController? WinStreakBar => m_winStreakBarController;

    protected override void Initialize()
    {
        base.Initialize();
        if (view.winStreakContainer is not null) m_winStreakBarController = view.winStreakContainer.Mount<WinStreakBarController>();
    }

    protected override void AddHandlers()
    {
        base.AddHandlers();
        view.OnOpenEnd += OnViewOpened;
        view.restart?.onClick.AddListener(OnRestartClicked);
        view.protect?.onClick.AddListener(OnProtectClicked);
        view.close?.onClick.AddListener(OnCloseClicked);
    }

    /// <summary>
    /// Mirrors AddHandlers line by line. A handler added there needs its removal here, or it stays
    /// attached.
    /// </summary>
    protected override void RemoveHandlers()
    {
        base.RemoveHandlers();
        view.OnOpenEnd -= OnViewOpened;
        view.restart?.onClick.RemoveListener(OnRestartClicked);
        view.protect?.onClick.RemoveListener(OnProtectClicked);
        view.close?.onClick.RemoveListener(OnCloseClicked);
    }

    public override void Open()
    {
        base.Open();
        if (m_winStreakBarController is not null)
        {
            m_winStreakBarController.MakeRewardTextBlack = true;
            m_winStreakBarController.Open();
        }
        Model.Set(AreYouSureWinStreakPopupModel.RestartCost, WinStreakProtection.RestartCost());
    }

    public void Restart() => WinStreakProtection.Restart(RestartClose);

    /// <summary>
    /// Closes this popup before the top panel, so two layers go on a restart.
    /// </summary>
    public void RestartClose()
    {
        Close();
        UIManager.Instance.CloseTopPanel();
    }

    public async void OnRestartClicked()
    {
        if (!TakesInput) return;
        try
        {
            // Read again at the click instead of taken from the model, so the check and the charge
            // below use the same current value.
            var cost = WinStreakProtection.RestartCost();
            AnalyticsManager.SendFirebaseUIEvent("button_click", "areyousurewinstreakpopup_restart");
            // Tested before BeginAwait, so returning from here needs no EndAwait.
            if (!EnergyManager.Instance.IsThereEnoughEnergy(cost))
            {
                Debug.Log("AreYouSureWinStreakPopup::Restart not enough energy");
                UIManager.Instance.OpenNoEnergyPopup();
                return;
            }
            BeginAwait();
            EnergyManager.Instance.SpentEnergy(cost);
            // The energy and the streak are settled before the bar is awaited, so the restart
            // comes after the bar but the cost does not depend on it.
            PlayerData.WinStreakCount = 0;
            if (m_winStreakBarController is not null) await m_winStreakBarController.FillTheBarAsync(0.5f, 0);
            Restart();
        }
        catch (Exception exception)
        {
            Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "AreYouSureWinStreakPopup::OnRestartClicked: {0}", exception));
        }
    }

    public void OnProtectClicked()
    {
        if (!TakesInput) return;
        AnalyticsManager.SendFirebaseUIEventWithSnapshot("button_click", "areyousurewinstreakpopup_protect");
        // The model flag picks the payment: video when set, gold otherwise. The video path returns
        // early because it calls BeginAwait itself.
        if (Model.Get<bool>(AreYouSureWinStreakPopupModel.IsRWButtonActive))
        {
            _ = OnRewardedButtonClicked();
            return;
        }
        BeginAwait();
        _protection.PayWithGold(Model.Get<PaymentBase>(AreYouSureWinStreakPopupModel.ProtectPayment), Restart, OpenMiniShop);
    }

    public async Task OnRewardedButtonClicked()
    {
        BeginAwait();
        SetProtectInput(false);
        var watched = await _protection.PayWithVideo();
        // The button is freed whatever the result, but only a watched video restarts; otherwise
        // the player is back at the same choice.
        SetProtectInput(true);
        if (watched) Restart();
        else EndAwait();
    }

    public void OnCloseClicked()
    {
        if (!TakesInput) return;
        AnalyticsManager.SendFirebaseUIEvent("button_click", "areyousurewinstreakpopup_close");
        Close();
        PopupsManager.Instance.LoseController?.Open();
    }

    private void OnViewOpened() => view.protectButtonEffect?.SetActive(true);

    private void SetProtectInput(bool on)
    {
        if (view.protect is not null) view.protect.interactable = on;
    }

    private void OpenMiniShop()
    {
        // Ends the wait begun in OnProtectClicked, since this callback leaves the popup without a
        // restart.
        EndAwait();
        Close();
        PopupsManager.Instance.MiniShopPopupController?.Open();
    }
}
