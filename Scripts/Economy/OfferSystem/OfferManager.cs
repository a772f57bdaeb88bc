using Engine;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.Orlisk;
using KorvessaGames.QuenmarkCore;

namespace Game;

/// <summary>
/// The offers of the game scene: binds the store offers to their shop items and prices, keeps the city weapon offer
/// on the weapon of the player's city, gives dismissed offers their home banners back, shows offers (a popup at once,
/// or by playing their steps) and records purchases.
/// </summary>
public sealed class OfferManager : SingletonBehaviour<OfferManager>
{
    public const Rarity DiscountedWeaponRarity = Rarity.Uncommon;

    /// <summary>The configured offers in priority order; validation drops store offers the shop does not sell.</summary>
    public List<OfferContext> offerContexts = [];

    public Dictionary<OfferType, OfferPopupController> OfferControllers { get; } = [];

    public OfferConditionChecker ConditionsChecker { get; private set; } = null!;

    public RectTransform? Container => UIManager.Instance.PopupSafeContainer;

    static OfferManager() => Domain.RegisterReset(static () => FreeGoldRewardWatchCountPerSession = 0);

    // Both are per run of the game and need no instance: the shop's free-gold card reads them while the menu is
    // being built, before the manager's own object exists.
    /// <summary>Free-gold videos claimed from the shop's card in this run of the game.</summary>
    public static int FreeGoldRewardWatchCountPerSession { get; set; }

    /// <summary>Free gold is not offered to the top buyers: their amount is 0.</summary>
    public static bool IsFreeGoldOffered => PlayerData.Segmentation != SegmentationType.Purchaser2;

    public static int FreeGoldRewardFromOfferPopup => PlayerData.Segmentation switch
    {
        SegmentationType.Free1 => 30,
        SegmentationType.None => 50,
        SegmentationType.Purchaser1 => 20,
        SegmentationType.Purchaser2 => 0,
        _ => 50,
    };

    protected override void Awake()
    {
        base.Awake();
        ConditionsChecker = GetComponent<OfferConditionChecker>() ?? gameObject.AddComponent<OfferConditionChecker>();
        ValidateOffers();
        ConditionsChecker.LoadOfferConditions(offerContexts);
        ValidateUnlockedCityNOfferWeapon(PlayerData.UnlockedCity);
        ValidateOffersBannerVisibilities();
    }

    protected override void OnEnable()
    {
        PlayerData.OnUnlockedCityChanged += ValidateUnlockedCityNOfferWeapon;
        PlayerData.PlayerSegmentationChanged += OnPlayerSegmentationChanged;
    }

    protected override void OnDisable()
    {
        PlayerData.OnUnlockedCityChanged -= ValidateUnlockedCityNOfferWeapon;
        PlayerData.PlayerSegmentationChanged -= OnPlayerSegmentationChanged;
    }

    public OfferContext? GetOfferContext(OfferType type) => offerContexts.Find(offer => offer.type == type);

    public bool IsOfferExist(OfferContext offer) => GetOfferContext(offer.type) is not null;

    /// <summary>Shows the offer's popup at once, without its steps; one popup per type, kept and initialized again.</summary>
    public void DisplayOffer(OfferType type)
    {
        if (GetOfferContext(type) is not { } offer) return;
        if (!OfferControllers.TryGetValue(type, out var controller))
        {
            if (offer.controller is null || MountOfferPopup<OfferPopupController>(offer.controller) is not { } mounted) return;
            OfferControllers[type] = controller = mounted;
        }
        controller.Initialize(offer);
        controller.Open();
    }

    /// <summary>Plays the offer's steps; completes when the last one has completed, or at once when none is left.</summary>
    public Task DisplayOfferAsync(OfferContext offer, bool reset)
    {
        if (!IsOfferExist(offer)) return Task.CompletedTask;
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        offer.OnComplete += Completed;
        if (offer.Display(reset)) return done.Task;
        offer.OnComplete -= Completed;
        return Task.CompletedTask;

        void Completed()
        {
            offer.OnComplete -= Completed;
            done.TrySetResult();
        }
    }

    public void DisplayOfferBanner(OfferContext context)
    {
        if (context.type == OfferType.CityNWeaponPack && PlayerData.City == 3 && PlayerData.UnlockedCity > 2) return;
        Placements?.PlaceOffer(context);
    }

    public void HideOfferBanner(OfferContext context) => Placements?.RemoveOffer(context);

    /// <summary>Records a purchase (a claim for a video offer) at once; an offer bought twice is listed twice.</summary>
    public void OnReceiveOfferPurchase(OfferContext offer)
    {
        HideOfferBanner(offer);
        var purchased = PlayerData.PurchasedOffers;
        purchased.Add(offer.id);
        PlayerData.PurchasedOffers = purchased;
        // Written through at once: a purchase must not come back as an offer after a crash.
        PlayerData.SaveManually();
    }

    public T? MountOfferPopup<T>(string template) where T : Controller =>
        Container is { } container ? Quenmark.Instance.Mount<T>(template, container) : null;

    /// <summary>The armory's offer: the one-shot pack in the last city, else the city weapon pack for an out-of-date rifle.</summary>
    public async Task DisplayArmoryScreenRelatedOfferIfNeeded()
    {
        OfferContext? offer = null;
        if (PlayerData.City == 3 && PlayerData.UnlockedCity > 2) offer = GetOfferContext(OfferType.OneShotPack);
        else if (PlayerData.City > 2 && WeaponManager.Instance.CurrentWeapon is { } current && current.city < PlayerData.City)
            offer = GetOfferContext(OfferType.CityNWeaponPack);
        if (offer is not null && offer.IsConditionsMet()) await DisplayOfferAsync(offer, true);
    }

    public void ValidateUnlockedCityNOfferWeapon(int cityNo)
    {
        if (GetOfferContext(OfferType.CityNWeaponPack) is not { } offer) return;
        if (WeaponManager.Instance.GetWeapon(cityNo, DiscountedWeaponRarity) is not { } weapon) return;
        offer.weapon = weapon;
        offer.hasWeaponReward = true;
        offer.Data.Item = weapon;
        var shop = ShopManager.Instance;
        if (shop.Items.TryGetValue(weapon.category, out var list) && list.TryGetValue(weapon, out var payments))
        {
            if (payments is not { Count: > 0 })
            {
                Debug.Log($"[OfferManager]::OnCityChanged {weapon.id} : C{cityNo} payments not found");
                return;
            }
            offer.Data.Payment = payments.Find(static payment => payment.PaymentType == GoldPayment.TypeName);
        }
        if (ShopManager.ShopDatabase.ItemPayments.TryGetValue(weapon.category, out var entries) && entries.TryGetValue(weapon.id, out var entry))
            offer.Data.Requirements = entry.Requirements;
        Debug.Log($"[OfferManager]::OnCityChanged {weapon.id} : C{cityNo} assigned for CityNOffer");
    }

    private void OnPlayerSegmentationChanged() => ValidateUnlockedCityNOfferWeapon(PlayerData.City);

    private static OfferPlacementsController? Placements => UIManager.Instance.MainMenuController?.OfferPlacementsController;

    private void ValidateOffers()
    {
        var shop = ShopManager.Instance;
        var items = shop.Items.GetValueOrDefault(ItemCategory.Offer);
        var storeOffers = offerContexts.FindAll(static offer => offer.method == PaymentMethod.IAP);
        for (var i = storeOffers.Count - 1; i >= 0; i--)
        {
            var offer = storeOffers[i];
            offer.Initialize();
            var item = FindItem(items, offer.id);
            if (item is null)
            {
                offerContexts.Remove(offer);
                continue;
            }
            offer.Data.Item = item;
            offer.Data.Requirements = shop.TryGetRequirements(item);
            if (items![item] is not { } payments)
            {
                offerContexts.Remove(offer);
                continue;
            }
            offer.Data.Payment = payments.Count > 0 ? payments[0] : null;
        }
    }

    private static GameItem? FindItem(SortedList<GameItem, List<PaymentBase>?>? items, string id)
    {
        if (items is null) return null;
        foreach (var item in items.Keys)
            if (string.Equals(item.MainItem?.id, id, StringComparison.Ordinal)) return item;
        return null;
    }

    private void ValidateOffersBannerVisibilities()
    {
        var purchased = PlayerData.PurchasedOffers;
        var dismissed = PlayerData.DismissOffers;
        foreach (var offer in offerContexts)
        {
            if (offer.placement == OfferPlacementType.None || purchased.Contains(offer.id) || !dismissed.Contains(offer.id)) continue;
            if (offer.type == OfferType.CityNWeaponPack && offer.hasWeaponReward && offer.weapon is { } weapon && Fanwick.HasItem(weapon.id)) continue;
            DisplayOfferBanner(offer);
        }
    }
}
