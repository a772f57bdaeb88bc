using System.Globalization;
using Engine;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;

namespace Game.UI;

/// <summary>
/// The popup shown when a level needs more energy than is owned: fill the energy for gold, restore a few
/// points by watching a video (more for the free segments), or close. It takes no input while it opens or
/// waits for a video, so no answer is handled twice; the fill charges the price it shows.
/// </summary>
public sealed class NoEnergyController : PopupController<NoEnergyView, NoEnergyModel>
{
    public const string AdTag = "NoEnergyPopup";
    public const string PlacementTag = "energy_popup";

    /// <summary>The energy a watched video restores; set on every open from the player's segment.</summary>
    public int energyReward = 1;

    public override PopupType PopupType => PopupType.NoEnergy;

    public static int EnergyRewardFor(SegmentationType segment) => segment switch
    {
        SegmentationType.Free3 => 5,
        SegmentationType.Free2 => 5,
        SegmentationType.Free1 => 4,
        SegmentationType.None => 1,
        SegmentationType.Purchaser1 => 3,
        SegmentationType.Purchaser2 => 2,
        _ => 1,
    };

    /// <summary>Raised when the fill cannot be paid, after the popup has closed: the player needs gold.</summary>
    public event Action? GoldNeeded;

    protected override void AddHandlers()
    {
        base.AddHandlers();
        OnTap(view.closeButton, OnCloseButton);
        OnTap(view.fillEnergyButton, OnFillEnergyButton);
        OnTap(view.watchRewardedButton, OnWatchRewardedButton);
    }

    public override void Open()
    {
        base.Open();
        energyReward = EnergyRewardFor(PlayerData.Segmentation);
        if (view.fillEnergyButtonText is not null)
            view.fillEnergyButtonText.text = string.Format(CultureInfo.CurrentCulture, "  {0}<sprite name=energy>x{1}\n<sprite name=gold>{2}", Texts.Get("FILL UP TO"),
                Model.Get(NoEnergyModel.FillEnergyRewardKey), Texts.Amount(Model.Get(NoEnergyModel.FillEnergyCoinCostKey)));
        if (view.watchRewardedButtonText is not null)
            view.watchRewardedButtonText.text = string.Format(CultureInfo.CurrentCulture, "<sprite=0>{0}<sprite name=energy>x{1}", Texts.Get("FREE"), energyReward);
    }

    private void OnCloseButton()
    {
        AnalyticsManager.SendFirebaseUIEventWithSnapshot("button_click", "noenergypopup_close");
        Close();
    }

    private void OnFillEnergyButton()
    {
        AnalyticsManager.SendFirebaseUIEventWithSnapshot("button_click", "noenergypopup_fillenergy");
        var price = Model.Get<int>(NoEnergyModel.FillEnergyCoinCostKey);
        var itemName = GameManager.Instance.GameConfig.maxRegenerateEnergy.ToString(CultureInfo.InvariantCulture);
        if (Fanwick.GetOwnedQuantity(FanwickItemIds.Gold) < price)
        {
            ShopManager.SendPurchaseAnalyticEvent(GoldPayment.TypeName, itemName, "none", "none", AdTag, "fail");
            Close();
            GoldNeeded?.Invoke();
            Debug.Log("NoEnergyController::OnFillEnergyButton Direct to the Shop!");
            return;
        }
        Fanwick.RemoveItem(FanwickItemIds.Gold, price);
        EnergyManager.Instance.FillEnergy(0);
        ShopManager.SendPurchaseAnalyticEvent(GoldPayment.TypeName, itemName, "none", "none", AdTag, "success");
        Debug.Log("NoEnergyController::OnFillEnergyButton Filled Energy!");
        Close();
    }

    private async Task OnWatchRewardedButton()
    {
        AnalyticsManager.SendFirebaseUIEventWithSnapshot("button_click", "noenergypopup_watchrewarded");
        Debug.Log("NoEnergyController::OnWatchRewardedButton");
        var itemName = GameManager.Instance.GameConfig.maxRegenerateEnergy.ToString(CultureInfo.InvariantCulture) + "_energy";
        var watched = await RewardedGrant.Watch(PlacementTag, () => EnergyManager.Instance.RestoreEnergy(energyReward),
            paid => ShopManager.SendPurchaseAnalyticEvent(RewardedVideoPayment.TypeName, itemName, "none", "none", AdTag, paid ? "success" : "fail"));
        if (watched)
        {
            Debug.Log("NoEnergyController::OnWatchRewardedButton Reward Claimed!");
            Close();
            return;
        }
        Debug.Log("NoEnergyController::OnWatchRewardedButton Reward Not Claimed!");
    }
}
