namespace Game;

/// <summary>
/// One configured offer: what it is, where its banner goes, how it is paid and what it grants, the conditions under
/// which it may show, and the steps that show it, played one after another.
/// </summary>
public sealed class OfferContext
{
    public const float NoDiscount = 200f;

    public string id = OfferUtility.GetIdByType(OfferType.CityNWeaponPack);
    public OfferType type;
    public OfferPlacementType placement;
    public PaymentMethod method;
    public bool displayFirstLand;
    public bool hasDiscount;
    public float discount;
    public bool hasWeaponReward;
    public Weapon? weapon;
    public Reward[] rewards = [];

    /// <summary>The template name of the offer's home banner; none for an offer without one.</summary>
    public string? bannerController;

    /// <summary>The template name of the offer's popup.</summary>
    public string? controller;

    public Condition[] conditions = [];
    public List<StepBase> steps = [];

    public event Action? OnComplete;

    public Offer Data { get; } = new();

    /// <summary>The step being played; kept in memory only.</summary>
    public int LastStep { get; private set; }

    /// <summary>One row an offer popup lists: an item category and its amount.</summary>
    public sealed class Reward
    {
        public ItemCategory itemType;
        public int amount;
    }

    public void Initialize()
    {
        id = OfferUtility.GetIdByType(type);
        if (!hasDiscount) discount = NoDiscount;
    }

    public bool IsConditionsMet() => Condition.AllMet(conditions);

    public bool IsBanneredOffer() => placement != OfferPlacementType.None && bannerController is not null;

    /// <summary>Plays the step due (the first with <paramref name="reset"/>); false when there is none left to play.</summary>
    public bool Display(bool reset)
    {
        if (steps.Count == 0) return false;
        if (reset) LastStep = 0;
        if (LastStep >= steps.Count) return false;
        var step = steps[LastStep];
        step.OnCompleted += Iterate;
        step.PlayStep();
        return true;

        void Iterate()
        {
            step.OnCompleted -= Iterate;
            LastStep++;
            if (LastStep < steps.Count) Display(false);
            else OnComplete?.Invoke();
        }
    }
}
