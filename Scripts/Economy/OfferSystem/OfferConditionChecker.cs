using Engine;
using KorvessaGames.GameUtilities;

namespace Game;

/// <summary>
/// Decides which offers play when the player lands in the main menu: on the first landing of a run every
/// first-land offer whose conditions hold, one after another; on later landings the first offer that qualifies.
/// </summary>
public sealed class OfferConditionChecker : MonoBehaviour
{
    private const string ReadyLog = "[OfferConditionChecker] {0} ready to display!";
    private const float AfterOfferSeconds = 0.25f;

    private readonly OrderedDictionary<OfferType, OfferContext> _offers = [];

    public IReadOnlyList<OfferContext> Offers => _offers.Values;

    /// <summary>Knows each offer under its type, in list order; the first context of a type wins.</summary>
    public void LoadOfferConditions(IEnumerable<OfferContext> offers)
    {
        foreach (var offer in offers) _offers.TryAdd(offer.type, offer);
    }

    public static bool IsOfferValid(OfferContext offer)
    {
        if (offer.hasWeaponReward)
        {
            if (offer.weapon is { } weapon && WeaponManager.Instance.HasWeapon(weapon)) return false;
            if (offer.type == OfferType.CityNWeaponPack) return true;
        }
        return !PlayerData.PurchasedOffers.Contains(offer.id);
    }

    /// <summary>Run after every close of the loading screen; only a menu load shows offers.</summary>
    public Task DisplayOfferIfNeeded(LoadingType loadingType, bool isFirstTimeToLandMainMenu)
    {
        if (loadingType != LoadingType.LoadMenu) return Task.CompletedTask;
        return isFirstTimeToLandMainMenu ? AttemptToDisplayFirstTimeLandOffers() : AttemptToDisplayOffer();
    }

    public async Task AttemptToDisplayFirstTimeLandOffers()
    {
        for (var i = 0; i < _offers.Count; i++)
        {
            var offer = _offers.GetAt(i).Value;
            if (!offer.displayFirstLand || !offer.IsConditionsMet() || !IsOfferValid(offer)) continue;
            Debug.Log(string.Format(ReadyLog, offer.type));
            await OfferManager.Instance.DisplayOfferAsync(offer, false);
        }
    }

    /// <summary>Shows at most one offer: the first whose conditions hold and that may show now.</summary>
    public async Task AttemptToDisplayOffer()
    {
        for (var i = 0; i < _offers.Count; i++)
        {
            var offer = _offers.GetAt(i).Value;
            if (!offer.IsConditionsMet() || !MayShowNow(offer)) continue;
            Debug.Log(string.Format(ReadyLog, offer.type));
            await OfferManager.Instance.DisplayOfferAsync(offer, false);
            await EngineTask.Delay(this, AfterOfferSeconds, realtime: true);
            return;
        }
    }

    private static bool MayShowNow(OfferContext offer) => IsOfferValid(offer) && offer.type switch
    {
        OfferType.CityNWeaponPack => !PlayerData.IsCityNOfferDisplayedOnce,
        OfferType.RereruTessikPack => !PlayerData.IsRereruTessikOfferDisplayedOnce,
        OfferType.Subscription => false,
        _ => true,
    };
}
