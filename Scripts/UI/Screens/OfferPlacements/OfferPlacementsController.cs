using System.Collections;
using Engine;
using KorvessaGames.GameUtilities;
using KorvessaGames.PassModule;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// The home screen's offer area: six banner slots, one per placement type, into which the offer manager places and
/// from which it removes offers' banners, and the season pass button: shown once the pass is discovered, with a dot
/// while rewards wait and the season's time left, refreshed every second while the area is open.
/// </summary>
public sealed class OfferPlacementsController : Controller<OfferPlacementsView, OfferPlacementsModel>
{
    public const string PassButtonAction = "mainmenu_battlepass";

    private static readonly WaitForSecondsRealtime TimerInterval = new(1f);

    public OfferPlacementController? primaryPlacement;
    public OfferPlacementController? secondaryPlacement;
    public OfferPlacementController? tertiaryPlacement;
    public OfferPlacementController? noAdsPlacement;
    public OfferPlacementController? goldRWPocketPlacement;
    public OfferPlacementController? subscriptionWeeklyPlacement;

    private readonly List<OfferContext> placedOffers = [];
    private bool m_isOpen;

    /// <summary>Raised after the pass button has opened the pass screen.</summary>
    public event Action? OnPassButtonClicked;

    protected override void AddHandlers() => BindTap(view.passButton, OnPassClick);

    protected override void RemoveHandlers()
    {
        if (UIManager.Instance.PassScreenController is { } pass) pass.OnClosed -= OnPassClosed;
    }

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        view.goldPocketArea?.SetActive(OfferManager.IsFreeGoldOffered);
        ValidatePassVisibility();
        if (UIManager.Instance.PassScreenController is { } pass)
        {
            pass.OnClosed -= OnPassClosed;
            pass.OnClosed += OnPassClosed;
        }
        base.Open();
        m_isOpen = true;
        StartCoroutine(UpdatePassTimer());
    }

    public override void Close()
    {
        if (UIManager.Instance.PassScreenController is { } pass) pass.OnClosed -= OnPassClosed;
        base.Close();
        m_isOpen = false;
    }

    /// <summary>Shows the pass button once the pass is discovered, and then its dot while rewards wait.</summary>
    public void ValidatePassVisibility()
    {
        var discovered = PlayerData.IsPassDiscovered;
        Model.Set(OfferPlacementsModel.PassVisibilityKey, discovered);
        if (discovered) Model.Set(OfferPlacementsModel.PassNotificationKey, PassManager.HasAvailableRewards());
    }

    public IReadOnlyList<OfferContext> PlacedOffers => placedOffers;

    /// <summary>Puts the offer's banner in the slot of its placement; an offer already placed, or without a slot, is ignored.</summary>
    public void PlaceOffer(OfferContext context)
    {
        if (placedOffers.Contains(context) || GetPlacementController(context.placement) is not { } slot || context.bannerController is null) return;
        placedOffers.Add(context);
        slot.Place(context.bannerController);
    }

    /// <summary>
    /// Takes out the placed offer with the same id, or the one whose banner opens this offer for the player's segment
    /// (a bought variant), and closes the banner its slot shows.
    /// </summary>
    public void RemoveOffer(OfferContext context)
    {
        var index = placedOffers.FindIndex(offer => offer.id == context.id);
        if (index < 0) index = placedOffers.FindIndex(offer => GetPlacementController(offer.placement)?.ShowsOffer(offer, context.type) == true);
        if (index < 0) return;
        var placed = placedOffers[index];
        placedOffers.RemoveAt(index);
        GetPlacementController(placed.placement)?.Eject();
    }

    public OfferPlacementController? GetPlacementController(OfferPlacementType type) => type switch
    {
        OfferPlacementType.Primary => primaryPlacement,
        OfferPlacementType.Secondary => secondaryPlacement,
        OfferPlacementType.Tertiary => tertiaryPlacement,
        OfferPlacementType.NoAds => noAdsPlacement,
        OfferPlacementType.GoldRWPocket => goldRWPocketPlacement,
        OfferPlacementType.SubscriptionWeekly => subscriptionWeeklyPlacement,
        _ => null,
    };

    private IEnumerator UpdatePassTimer()
    {
        Model.Set(OfferPlacementsModel.PassRemainingTimeKey, PassManager.GetRemainingTimeDuration());
        while (m_isOpen)
        {
            yield return TimerInterval;
            Model.Set(OfferPlacementsModel.PassRemainingTimeKey, PassManager.GetRemainingTimeDuration());
        }
    }

    private void OnPassClick()
    {
        AnalyticsManager.SendFirebaseUIEvent(KorvessaGames.PassModule.Examples.PassScreenController.ButtonClickAction, PassButtonAction);
        UIManager.Instance.PassScreenController?.Open();
        OnPassButtonClicked?.Invoke();
    }

    private void OnPassClosed() => ValidatePassVisibility();
}
