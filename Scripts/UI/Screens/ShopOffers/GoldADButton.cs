using System.Numerics;
using Engine;
using Engine.UI;
using KorvessaGames.FanwickModule;

namespace Game.UI;

/// <summary>
/// The shop's free-gold card: a rewarded video pays the offer manager's free gold, flown into the top bar; three
/// watched videos in a run of the game use it up and hide it, and a tap while a claim runs is ignored. Like the
/// home screen's free-gold area, it is not there for the segment that gets no free gold.
/// </summary>
public sealed class GoldADButton : MonoBehaviour
{
    public const string PlacementTag = "claim_gold_reward_ad";
    public const int WatchesPerSession = 3;
    private const int FlyIcons = 30;
    private const float GrantDelaySeconds = 2f;
    private const string Log = "GoldRewardPopupController::OnRewardedVideo";

    public Text? amountText;
    public Button? button;

    private bool m_isInteractable = true;

    protected override void Awake() => button?.onClick.AddListener(OnTapped);

    protected override void OnDestroy() => button?.onClick.RemoveListener(OnTapped);

    protected override void OnEnable()
    {
        if (!OfferManager.IsFreeGoldOffered)
        {
            gameObject.SetActive(false);
            return;
        }
        if (amountText is not null)
            amountText.text = Texts.Amount(OfferManager.FreeGoldRewardFromOfferPopup) + "<size=50>" + Texts.Get("GOLD") + "</size>";
    }

    private void OnTapped() => _ = Pay();

    public async Task Pay()
    {
        if (!m_isInteractable || !OfferManager.IsFreeGoldOffered) return;
        m_isInteractable = false;
        Debug.Log(Log);
        var amount = 0;
        var paid = await RewardedGrant.Watch(PlacementTag, () =>
        {
            Fanwick.AddItem(FanwickItemIds.Gold, amount);
            OfferManager.FreeGoldRewardWatchCountPerSession++;
        }, OnPaid, async () =>
        {
            amount = OfferManager.FreeGoldRewardFromOfferPopup;
            if (ItemDatabase.Find<Currency>(FanwickItemIds.Gold) is { } gold)
            {
                var start = ((RectTransform)transform).CanvasPoint();
                UIManager.Instance.FlyCurrency(gold, FlyIcons, new Vector3(start, 0f), true, true, null, null);
            }
            // Hosted by the manager, which outlives the shop tab closing during the wait.
            await EngineTask.Delay(OfferManager.Instance, GrantDelaySeconds, realtime: true);
        });
        Debug.Log(Log + (paid ? " Reward Claimed!" : " Reward Not Claimed!"));
        m_isInteractable = true;
        if (OfferManager.FreeGoldRewardWatchCountPerSession >= WatchesPerSession) gameObject.SetActive(false);
    }

    private void OnPaid(bool paid)
    {
        if (!paid) return;
        AnalyticsManager.SendFirebaseCustomEvent(RewardVideoOfferPopupController.PurchaseWithRewardedAdEvent, new Dictionary<string, object>
        {
            ["item_name"] = "Gold AD",
            ["item_id"] = "none",
            ["ad_tag"] = PlacementTag,
        });
    }
}
