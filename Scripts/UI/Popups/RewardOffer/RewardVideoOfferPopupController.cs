/*
 * Runs the offers whose price is watching a rewarded video. A tap on the action button starts
 * OnRewardedVideo, which passes the grant, the analytics event and the currency fly to
 * RewardedGrant.Watch as callbacks and acts on its result. The base class holds this whole flow;
 * the gold and money popups supply just the item, the amount, the ad placement and the log text.
 */
using System.Numerics;
using Engine;
using KorvessaGames.FanwickModule;

namespace Game.UI;

/// <summary>
/// An offer paid by watching a rewarded video: a watched video flies the currency to the top bar (the popup closes
/// when the icons have landed), records the claim and grants the configured amount two seconds later.
/// </summary>
public abstract class RewardVideoOfferPopupController : OfferPopupController
{
    public const string PurchaseWithRewardedAdEvent = "purchase_with_rewarded_ad";
    private const int FlyIcons = 30;
    private const float GrantDelaySeconds = 2f;

    protected abstract string ItemId { get; }
    protected abstract int Amount { get; }
    protected abstract string PlacementTag { get; }
    protected abstract string LogPrefix { get; }

    /// <summary>
    /// The task is not awaited, so the click handler returns at once.
    /// </summary>
    protected override void OnActionButtonClicked() => _ = OnRewardedVideo();

    /// <summary>Only records the claim: the popup closes with its fly and raises no purchase events.</summary>
    protected override void OnPaymentSuccess()
    {
        if (Context is { } context) OfferManager.Instance.OnReceiveOfferPurchase(context);
    }

    public void SetViewInteraction(bool interactable)
    {
        if (view.actionButton is { } button) button.interactable = interactable;
    }

    /// <summary>
    /// The button is disabled before the wait, so a second tap cannot start another video. A failed
    /// watch enables it again for a retry; after a successful one it stays disabled here while the
    /// popup closes.
    /// </summary>
    private async Task OnRewardedVideo()
    {
        SetViewInteraction(false);
        Debug.Log(LogPrefix);
        if (!await RewardedGrant.Watch(PlacementTag, Grant, SendPurchased, FlyAndWait))
        {
            SetViewInteraction(true);
            Debug.Log(LogPrefix + " Reward Not Claimed!");
            return;
        }
        Debug.Log(LogPrefix + " Reward Claimed!");
        RaisePurchased();
    }

    private async Task FlyAndWait()
    {
        // Close is handed to the fly as its callback. An unknown currency has no icons to fly, so
        // the popup closes straight away, and the delay below still runs.
        if (ItemDatabase.Find<Currency>(ItemId) is { } currency) UIManager.Instance.FlyCurrency(currency, FlyIcons, FlyStart(), true, true, null, Close);
        else Close();
        // The wait is given OfferManager and not this popup, which closes in the meantime, and it
        // uses real time, so a changed time scale does not stretch it.
        await EngineTask.Delay(OfferManager.Instance, GrantDelaySeconds, realtime: true);
    }

    /// <summary>
    /// Records the claim first, then adds the item.
    /// </summary>
    private void Grant()
    {
        OnPaymentSuccess();
        Fanwick.AddItem(ItemId, Amount);
    }

    /// <summary>
    /// Sends nothing for an unpaid result. Without a context the offer type goes out as an empty
    /// string.
    /// </summary>
    private void SendPurchased(bool paid)
    {
        if (!paid) return;
        var type = Context?.type.ToString() ?? "";
        AnalyticsManager.SendFirebaseCustomEvent(PurchaseWithRewardedAdEvent, new Dictionary<string, object>
        {
            ["item_name"] = type,
            ["item_id"] = "none",
            ["offer_type"] = type,
            ["ad_tag"] = PlacementTag,
        });
    }

    /// <summary>
    /// The icons start at the first reward container if it has a RectTransform, else at the action
    /// button, else at the origin.
    /// </summary>
    private Vector3 FlyStart()
    {
        var first = view.rewardContainers.Count > 0 ? view.rewardContainers[0].container : null;
        return first is not null && first.transform is RectTransform ? first.transform.position
            : view.actionButton is { } button ? button.transform.position : Vector3.Zero;
    }
}

/// <summary>
/// Pays gold; the amount is read from the game config at each use.
/// </summary>
public sealed class GoldRewardPopupController : RewardVideoOfferPopupController
{
    protected override string ItemId => FanwickItemIds.Gold;
    protected override int Amount => GameManager.Instance.GameConfig.goldWithRWAmount;
    protected override string PlacementTag => "claim_gold_reward_offer_page";
    protected override string LogPrefix => "GoldRewardPopupController::OnRewardedVideo";
}

/// <summary>
/// Pays money, in the same way as the gold offer but with its own config amount and ad placement.
/// </summary>
public sealed class MoneyRewardPopupController : RewardVideoOfferPopupController
{
    protected override string ItemId => FanwickItemIds.Money;
    protected override int Amount => GameManager.Instance.GameConfig.moneyWithRWAmount;
    protected override string PlacementTag => "claim_money_reward_offer_page";
    protected override string LogPrefix => "MoneyRewardPopupController::OnRewardedVideo";
}
