using Engine;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>One banner slot of the offer area: holds the banner of the offer placed last in it.</summary>
public sealed class OfferPlacementController : Controller<OfferPlacementView, OfferPlacementModel>
{
    public OfferPlacementType type;

    public Controller? CurrentBanner { get; private set; }

    /// <summary>The template of <see cref="CurrentBanner"/>.</summary>
    public string? CurrentTemplate { get; private set; }

    protected override void AddHandlers() { }

    /// <summary>Closes the banner shown so far and mounts and opens a new one from the template.</summary>
    public void Place(string template)
    {
        CurrentBanner?.Close();
        var container = view.Container ?? (RectTransform)transform;
        CurrentBanner = Quenmark.Instance.Mount<Controller>(template, container);
        CurrentTemplate = template;
        CurrentBanner?.Open();
    }

    /// <summary>Closes the banner; a closed banner unmounts itself, so the slot lets it go.</summary>
    public void Eject()
    {
        CurrentBanner?.Close();
        CurrentBanner = null;
        CurrentTemplate = null;
    }

    /// <summary>Whether the slot shows the placed offer's banner and a press on it opens the offer type.</summary>
    public bool ShowsOffer(OfferContext placed, OfferType type) =>
        CurrentTemplate == placed.bannerController && CurrentBanner is IOfferBanner { OfferedType: var offered } && offered == type;

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        base.Open();
        Model.Set(OfferPlacementModel.TypeKey, type);
    }
}

public sealed class OfferPlacementView : EmptyView<OfferPlacementModel>
{
    /// <summary>The parent of the slot's banner.</summary>
    public RectTransform? Container => ContentRoot is { } root ? (RectTransform)root.transform : null;

    protected override void AddHandlers() { }
}

public sealed class OfferPlacementModel : BaseModel
{
    public static readonly ModelKey<OfferPlacementType> TypeKey = new("Type");

    protected override void Initialize() => Set(TypeKey, OfferPlacementType.None);
}
