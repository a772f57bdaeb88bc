using System.Globalization;
using Game.UI.Style;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;

namespace Game.UI;

/// <summary>
/// Sells more of one booster: its pack for gold through the shop, or a free amount for a video. Opened from the
/// scope it runs the opener's callback when the player buys or declines; the bought boosters reach the opener
/// through the inventory. Not enough gold leads to the mini shop, with this popup hidden meanwhile.
/// </summary>
public sealed class BoosterBuyMorePopupController : PopupController<BoosterBuyMorePopupView, BoosterBuyMorePopupModel>
{
    public const string RewardedAdTag = "boosterbuymore_popup";
    public const string PurchaseSource = "LevelStartUI";

    public GameItem? gameItem;
    public List<PaymentBase>? payments;
    public int givenBoosterCountFromRW = 1;
    public Action? CloseBuyMorePopup;
    private bool setControlUISortingOrder;
    private bool _listeningToShop;

    public override PopupType PopupType => PopupType.BuyMoreBooster;

    /// <summary>Whether the current opening came from the scope.</summary>
    public bool IsOpenFromScope => setControlUISortingOrder;

    /// <summary>
    /// The pack could not be paid: the mini shop follows, with this popup hidden meanwhile. The flag tells whether the
    /// popup was opened from the scope, whose mini shop calls <see cref="ShowAgain"/> when it has closed.
    /// </summary>
    public event Action<bool>? GoldNeeded;

    protected override void AddHandlers()
    {
        base.AddHandlers();
        OnTap(view.purchaseButton, OnPurchaseClicked);
        OnTap(view.rewardedButton, OnRewardedClicked);
        OnTap(view.noThanksButton, OnNoThanksClicked);
        OnTap(view.closeButton, OnNoThanksClicked);
    }

    protected override void RemoveHandlers()
    {
        base.RemoveHandlers();
        StopListeningToShop();
    }

    /// <summary>Prepares the popup for <paramref name="booster"/>; called before every opening.</summary>
    public void SetBooster(Booster booster)
    {
        var perVideo = BoostersPerVideo(PlayerData.Segmentation);
        givenBoosterCountFromRW = Math.Max(perVideo, 1);
        view.rewardedButton?.gameObject.SetActive(perVideo > 0);
        if (view.rewardedButtonText is not null) view.rewardedButtonText.text = "<sprite name=" + IconSprites.Watch + ">" + Texts.Get("FREE");
        if (view.rewardedAmountText is not null) view.rewardedAmountText.text = "+" + givenBoosterCountFromRW.ToString(CultureInfo.InvariantCulture);

        var shop = ShopManager.Instance;
        gameItem = booster.referencedShopItem is { } pack && shop.TryGetGameItem(pack.id, out var item) ? item : null;
        payments = shop.TryGetPayment(gameItem, out var found) ? found : null;

        Model.Set(BoosterBuyMorePopupModel.BoosterKey, booster);
        if (view.itemIcon is not null) view.itemIcon.sprite = IconSprites.Find(booster.icon);
        if (view.boosterInfoText is not null) view.boosterInfoText.text = Texts.Name(booster.title ?? "");
        if (payments is not { Count: > 0 }) return;
        if (view.boosterPriceText is not null) view.boosterPriceText.text = "<sprite name=gold>" + Texts.Amount(payments[0].Price);
        if (view.goldPaymentAmountText is not null && booster.referencedShopItem is { } shown)
            view.goldPaymentAmountText.text = "+" + Texts.Amount(shown.Amount);
    }

    /// <summary>Boosters per watched video for a segment; 0 hides the video offer.</summary>
    public static int BoostersPerVideo(SegmentationType segment) => segment switch
    {
        SegmentationType.Purchaser2 => 0,
        SegmentationType.Free2 or SegmentationType.Free3 => 2,
        _ => 1,
    };

    /// <summary>Opens over the frozen scope; <paramref name="callback"/> runs when the player buys or declines.</summary>
    public void OpenFromScope(Action callback)
    {
        CloseBuyMorePopup = callback;
        setControlUISortingOrder = true;
        UIManager.Instance.OpenTopPanel();
        Open();
    }

    public override void Close()
    {
        GameManager.Instance.UpdateControlUISortingOrder(true);
        if (GameStateManager.Instance.UserInGameState == UserInGameState.Scope) UIManager.Instance.CloseTopPanel();
        setControlUISortingOrder = false;
        CloseBuyMorePopup = null;
        base.Close();
    }

    public void OnPurchaseClicked()
    {
        AnalyticsManager.SendFirebaseUIEventWithSnapshot("button_click", "boosterbuymore_purchase");
        if (gameItem is null || payments is not { Count: > 0 }) return;
        HoldInput();
        var shop = ShopManager.Instance;
        shop.PurchaseSuccessful += OnPurchaseSuccessful;
        shop.PurchaseFailed += OnPurchaseFailed;
        _listeningToShop = true;
        shop.BuyItem(gameItem, payments[0], PurchaseSource);
    }

    public async Task OnRewardedClicked()
    {
        AnalyticsManager.SendFirebaseUIEventWithSnapshot("button_click", "boosterbuymorepopup_watchrewarded");
        if (view.rewardedButton is { } button) button.interactable = false;
        try
        {
            var booster = Model.Get(BoosterBuyMorePopupModel.BoosterKey);
            if (booster is not null && await RewardedGrant.Watch(RewardedAdTag, () => Fanwick.AddItem(booster.id, givenBoosterCountFromRW))) Close();
        }
        finally
        {
            if (view.rewardedButton is { } again) again.interactable = true;
        }
    }

    public void OnNoThanksClicked()
    {
        AnalyticsManager.SendFirebaseUIEvent("button_click", "boosterbuymore_nothanks");
        if (setControlUISortingOrder)
        {
            GameManager.Instance.UpdateControlUISortingOrder(true);
            CloseBuyMorePopup?.Invoke();
        }
        Close();
    }

    private void OnPurchaseSuccessful(GameItem item)
    {
        if (item != gameItem) return;
        StopListeningToShop();
        EndAwait();
        if (setControlUISortingOrder) CloseBuyMorePopup?.Invoke();
        Close();
    }

    private void OnPurchaseFailed(GameItem item)
    {
        if (item != gameItem) return;
        var fromScope = setControlUISortingOrder;
        StopListeningToShop();
        EndAwait();
        gameObject.SetActive(false);
        GoldNeeded?.Invoke(fromScope);
    }

    /// <summary>The mini shop opened from the scope has closed: the popup shows again.</summary>
    public void ShowAgain(bool closed) => gameObject.SetActive(true);

    private void StopListeningToShop()
    {
        if (!_listeningToShop) return;
        _listeningToShop = false;
        ShopManager.Instance.PurchaseSuccessful -= OnPurchaseSuccessful;
        ShopManager.Instance.PurchaseFailed -= OnPurchaseFailed;
    }
}
