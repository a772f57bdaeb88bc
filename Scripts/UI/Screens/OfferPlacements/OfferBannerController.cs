/*
 * Runs the offer banners that are mounted into the home screen's slots. A press travels from the
 * button through the view's OnClick to the base controller, which reports it and opens whatever
 * OfferedType returns at that moment. Subclasses vary two things: OfferedType, to follow the
 * player's segment, and Init, to fill in a title or picture at each Open. The type field, set by
 * the banner's template, is the fallback offer and has to be assigned before the banner is used.
 */
using Engine;
using Engine.UI;
using KorvessaGames.GameUtilities;
using Game.UI.Style;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// A home banner of an offer: a press sends its analytics event and, when redirectable, opens the offer's popup.
/// A closed banner unmounts itself; a new one starts from its template's offer type.
/// </summary>
public abstract class OfferBannerController<TView> : Controller<TView, OfferBannerModel>, IOfferBanner where TView : OfferBannerView
{
    public bool isRedirectable = true;
    public OfferType type;

    protected override void Initialize()
    {
        base.Initialize();
        // A slot only calls Close when it replaces or ejects a banner; without this flag the old
        // banner would stay mounted in the slot.
        SetToUnmountOnClose = true;
    }

    protected override void AddHandlers() => Listen<Action>(h => view.OnClick += h, h => view.OnClick -= h, OnClickBanner);

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        // Runs on each Open and ahead of base.Open, so a subclass's title or picture is already in
        // place when the base opens.
        Init();
        base.Open();
    }

    protected virtual void Init() { }

    /// <summary>
    /// OfferPlacementController.ShowsOffer compares this with an offer's type to find the banner to
    /// remove, so an override must return exactly the offer a press opens.
    /// </summary>
    public virtual OfferType OfferedType => type;

    private void OnClickBanner()
    {
        // Read once, so the analytics event and the opened popup name the same offer.
        var offered = OfferedType;
        AnalyticsManager.SendFirebaseUIEvent("button_click", "offerbanner_" + offered);
        if (isRedirectable) OfferManager.Instance.DisplayOffer(offered);
    }
}

/// <summary>A home banner as its slot sees it.</summary>
public interface IOfferBanner
{
    /// <summary>The offer a press opens for the player's segment now.</summary>
    OfferType OfferedType { get; }
}

public sealed class OfferBannerModel : BaseModel
{
    /// <summary>
    /// Holds no values: banner controllers write titles and pictures straight to the view.
    /// </summary>
    protected override void Initialize() { }
}

/// <summary>A banner's button; <see cref="OnClick"/> is raised on every press.</summary>
public class OfferBannerView : EmptyView<OfferBannerModel>
{
    public Button? button;
    public Text? bannerName;
    public Image? weaponImage;

    public event Action? OnClick;

    protected override void AddHandlers() => button?.onClick.AddListener(RaiseClick);

    protected override void RemoveHandlers() => button?.onClick.RemoveListener(RaiseClick);

    public void SetInteraction(bool interactable)
    {
        if (button is not null) button.interactable = interactable;
    }

    private void RaiseClick() => OnClick?.Invoke();
}

/// <summary>Banners with no behaviour beyond the base.</summary>
public sealed class GoldPocketBannerController : OfferBannerController<OfferBannerView>;

public sealed class NoAdsBannerController : OfferBannerController<OfferBannerView>;

public sealed class MegaBundleBannerController : OfferBannerController<OfferBannerView>;

public sealed class OneTimeSpecialBannerController : OfferBannerController<OfferBannerView>;

public sealed class SubscriptionWeeklyBannerController : OfferBannerController<OfferBannerView>;

/// <summary>Opens the one-shot bundle of the player's segment.</summary>
public sealed class OneShotBannerController : OfferBannerController<OfferBannerView>
{
    /// <summary>
    /// Evaluated at each read, so a segment change needs no refresh here. A Purchaser1 player gets
    /// DeadAimPack, while a segment not listed gets the template's type, OneShotPack.
    /// </summary>
    public override OfferType OfferedType => PlayerData.Segmentation switch
    {
        SegmentationType.Free1 => OfferType.SingleShotPack,
        SegmentationType.Purchaser1 => OfferType.DeadAimPack,
        SegmentationType.Purchaser2 => OfferType.PerfectHitPack,
        _ => type,
    };
}

/// <summary>A banner whose title and offer follow the player's segment.</summary>
public abstract class SegmentBannerController : OfferBannerController<OfferBannerView>
{
    protected override void AddHandlers()
    {
        // Keeps the base's click subscription; without this call a press would open nothing.
        base.AddHandlers();
        // Only the title has to be refreshed on a segment change, because OfferedType reads the
        // segment anew each time.
        Listen<Action>(h => PlayerData.PlayerSegmentationChanged += h, h => PlayerData.PlayerSegmentationChanged -= h, UpdateTitle);
    }

    protected override void Init() => UpdateTitle();

    public override OfferType OfferedType => PlayerData.Segmentation switch
    {
        SegmentationType.Purchaser1 => Purchaser1Offer,
        SegmentationType.Purchaser2 => Purchaser2Offer,
        _ => type,
    };

    protected abstract OfferType Purchaser1Offer { get; }
    protected abstract OfferType Purchaser2Offer { get; }
    /// <summary>
    /// Has to tell apart the same segments as OfferedType, or the title would promise a different
    /// offer from the one a press opens.
    /// </summary>
    protected abstract string TitleFor(SegmentationType segment);

    private void UpdateTitle()
    {
        // Overwrites the template's title at Open: the banner registered as "Sniper's Stash" reads
        // "Rereru's Tessik" for a segment without its own case.
        if (view.bannerName is { } title) title.text = Texts.Get(TitleFor(PlayerData.Segmentation));
    }
}

public sealed class WelcomeBannerController : SegmentBannerController
{
    protected override OfferType Purchaser1Offer => OfferType.StarterPack;
    protected override OfferType Purchaser2Offer => OfferType.RookieBundle;

    protected override string TitleFor(SegmentationType segment) => segment switch
    {
        SegmentationType.Purchaser1 => "Starter Pack!",
        SegmentationType.Purchaser2 => "Rookie Bundle!",
        _ => "Welcome Pack!",
    };
}

public sealed class RereruTessikBannerController : SegmentBannerController
{
    protected override OfferType Purchaser1Offer => OfferType.BlackOpsVault;
    protected override OfferType Purchaser2Offer => OfferType.RereruJackPot;

    protected override string TitleFor(SegmentationType segment) => segment switch
    {
        SegmentationType.Purchaser1 => "Black Ops Vault",
        SegmentationType.Purchaser2 => "Rereru's Jackpot",
        _ => "Rereru's Tessik",
    };
}

/// <summary>Shows the Uncommon weapon of the unlocked city, following each newly unlocked city while enabled.</summary>
public sealed class CityNBannerController : OfferBannerController<OfferBannerView>
{
    protected override void Init() => ValidateCityNOfferWeapon(PlayerData.UnlockedCity);

    /// <summary>
    /// Tied to enabling, so a disabled banner misses city changes; Init catches up by reading the
    /// unlocked city at the next Open.
    /// </summary>
    protected override void OnEnable() => PlayerData.OnUnlockedCityChanged += ValidateCityNOfferWeapon;

    protected override void OnDisable() => PlayerData.OnUnlockedCityChanged -= ValidateCityNOfferWeapon;

    private void ValidateCityNOfferWeapon(int city)
    {
        // When the city has no weapon of the discounted rarity, the picture stays as it was.
        if (WeaponManager.Instance.GetWeapon(city, OfferManager.DiscountedWeaponRarity) is not { } weapon) return;
        if (view.weaponImage is { } image)
        {
            image.sprite = WeaponIcons.Of(weapon, null);
            // The template leaves the picture disabled when it has no sprite, so setting the
            // sprite alone would not show it.
            image.enabled = true;
        }
        Debug.Log($"[CityNBannerController]::ValidateCityNOfferWeapon {weapon.id} : C{city} assigned for CityNBanner");
    }
}
