using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;

namespace Game;

/// <summary>Holds while none of the listed offers is owned, dismissed or out of the player's reach (city and level).</summary>
public sealed class IsIAPOfferDisplayable : Condition
{
    public List<OfferType> offerTypes = [];
    public LevelType relatedMode = LevelType.StoryMode;

    private readonly List<Offer> _offers = [];
    private bool _isInitialized;

    public override bool IsConditionMet()
    {
        if (!_isInitialized || _offers.Count == 0) BuildCache();
        if (_offers.Count == 0) return false;
        var playerCity = PlayerData.UnlockedCity;
        var playerLevel = GameManager.Instance.GetLevelFromDictionary(playerCity, relatedMode);
        foreach (var offer in _offers)
            if (offer.Item?.MainItem is { } main && Fanwick.HasItem(main.id)) return false;
        var dismissed = PlayerData.DismissOffers;
        foreach (var type in offerTypes)
            if (dismissed.Contains(OfferUtility.GetIdByType(type))) return false;
        foreach (var offer in _offers)
        {
            var requirement = offer.Requirements;
            var met = playerCity > requirement.CityRequirement || playerCity == requirement.CityRequirement && playerLevel >= requirement.LevelRequirement;
            if (!met) return false;
        }
        return true;
    }

    private void BuildCache()
    {
        var shop = ShopManager.Instance;
        var items = shop.Items[ItemCategory.Offer];
        _offers.Clear();
        foreach (var type in offerTypes)
        {
            var id = OfferUtility.GetIdByType(type);
            foreach (var (item, payments) in items)
            {
                if (!string.Equals(item.MainItem?.id, id, StringComparison.Ordinal)) continue;
                _offers.Add(new Offer { Item = item, Payment = payments is { Count: > 0 } ? payments[0] : null, Requirements = shop.TryGetRequirements(item) });
                break;
            }
        }
        _isInitialized = true;
    }
}

/// <summary>Holds while the offer has not been dismissed.</summary>
public sealed class IsOfferNotDismissedYet : Condition
{
    public OfferType offerType;

    public override bool IsConditionMet() => !PlayerData.DismissOffers.Contains(OfferUtility.GetIdByType(offerType));
}

/// <summary>Holds while none of the listed offers has been bought or claimed.</summary>
public sealed class IsOfferNotPurchasedYet : Condition
{
    public List<OfferType> offerTypes = [];

    public override bool IsConditionMet()
    {
        var purchased = PlayerData.PurchasedOffers;
        foreach (var type in offerTypes)
            if (purchased.Contains(OfferUtility.GetIdByType(type))) return false;
        return true;
    }
}

/// <summary>Holds while the Uncommon weapon of the unlocked city is not owned; a city without one has nothing to offer.</summary>
public sealed class IsCityNWeaponNotPurchased : Condition
{
    public override bool IsConditionMet() =>
        WeaponManager.Instance.GetWeapon(PlayerData.UnlockedCity, Rarity.Uncommon) is { } weapon && !Fanwick.HasItem(weapon.MainItem?.id ?? weapon.id);
}

/// <summary>Holds while the highest unlocked city is not the given one.</summary>
public sealed class IsUnlockedCityNot : Condition
{
    public int cityNumber;

    public override bool IsConditionMet() => PlayerData.UnlockedCity != cityNumber;
}

/// <summary>Holds while the player's segment is one of the listed; an empty list never holds.</summary>
public sealed class IsPlayerSegmentationEqualOneOfThem : Condition
{
    public List<SegmentationType> segmentationTypes = [];

    public override bool IsConditionMet() => segmentationTypes.Contains(PlayerData.Segmentation);
}

/// <summary>Holds once the level of the city and mode is unlocked.</summary>
public sealed class OnLevelReachedCondition : Condition
{
    public ulong level;
    public int city;
    public LevelType levelType = LevelType.StoryMode;

    public override bool IsConditionMet() => GameManager.Instance.IsLevelUnlocked(city, levelType, level);
}
