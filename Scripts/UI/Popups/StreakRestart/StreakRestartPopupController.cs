using Engine;
using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// What the lose and the are-you-sure popups share: their win-streak bar, the restart for energy, and keeping
/// the streak for gold or, for free players short of gold, a video. Short of energy or gold, the popup says so
/// and the popups manager opens what follows; a popup left for the mini shop comes back when the shop closes.
/// </summary>
public abstract class StreakRestartPopupController<TView, TModel> : PopupController<TView, TModel>
    where TView : StreakRestartView<TModel>
    where TModel : StreakRestartModel, new()
{
    private WinStreakBarController? m_winStreakBarController;

    /// <summary>The restart cannot be paid: the out-of-energy popup follows, over this one.</summary>
    public event Action? EnergyNeeded;

    /// <summary>The streak's gold price cannot be paid; this popup has closed and comes back when the mini shop closes.</summary>
    public event Action? GoldNeeded;

    /// <summary>The popup's own win-streak bar.</summary>
    public WinStreakBarController? WinStreakBar => m_winStreakBarController;

    /// <summary>The popup's payment roads, with its purchase tag and log name.</summary>
    protected abstract WinStreakProtection Protection { get; }

    /// <summary>The bar's reward counts are black on this popup's face.</summary>
    protected abstract bool RewardTextBlack { get; }

    /// <summary>Whether the protect button's glow shows once the popup stands open.</summary>
    protected abstract bool ProtectEffectOn { get; }

    protected override void Initialize()
    {
        base.Initialize();
        if (view.winStreakContainer is not null) m_winStreakBarController = view.winStreakContainer.Mount<WinStreakBarController>();
    }

    public override void Open()
    {
        base.Open();
        if (m_winStreakBarController is not null)
        {
            m_winStreakBarController.MakeRewardTextBlack = RewardTextBlack;
            m_winStreakBarController.Open();
        }
        Model.Set(StreakRestartModel.RestartCost, WinStreakProtection.RestartCost());
    }

    protected override void OnOpenEnd()
    {
        base.OnOpenEnd();
        view.protectButtonEffect?.SetActive(ProtectEffectOn);
    }

    public void Restart() => WinStreakProtection.Restart(RestartClose);

    public void RestartClose()
    {
        Close();
        UIManager.Instance.CloseTopPanel();
    }

    /// <summary>The rewarded road of the protect button: a watched video restarts with the streak kept.</summary>
    public async Task OnRewardedButtonClicked()
    {
        HoldInput();
        SetProtectInput(false);
        var watched = await Protection.PayWithVideo();
        SetProtectInput(true);
        if (watched) Restart();
        else EndAwait();
    }

    /// <summary>Whether the level's energy is there for a restart; without it the out-of-energy popup is asked for.</summary>
    protected bool HasRestartEnergy()
    {
        if (EnergyManager.Instance.IsThereEnoughEnergy(WinStreakProtection.RestartCost())) return true;
        Debug.Log(Protection.LogName + "::Restart not enough energy");
        EnergyNeeded?.Invoke();
        return false;
    }

    /// <summary>The plain restart's price: the level's energy, and the streak.</summary>
    protected static void GiveUpStreak()
    {
        EnergyManager.Instance.SpentEnergy(WinStreakProtection.RestartCost());
        PlayerData.WinStreakCount = 0;
    }

    /// <summary>Keeps the streak: by video where the button says so, else for gold; missing gold leads to the mini shop.</summary>
    protected void ProtectStreak()
    {
        if (Model.Get<bool>(StreakRestartModel.IsRWButtonActive))
        {
            _ = OnRewardedButtonClicked();
            return;
        }
        HoldInput();
        Protection.PayWithGold(Model.Get<PaymentBase>(StreakRestartModel.ProtectPayment), Restart, LeaveForMiniShop);
    }

    private void LeaveForMiniShop()
    {
        Close();
        GoldNeeded?.Invoke();
    }

    private void SetProtectInput(bool on)
    {
        if (view.ProtectTarget is { } button) button.interactable = on;
    }
}
