using KorvessaGames.PexmoorModule;

namespace Game;

/// <summary>What buying an offer's product really grants, so its popup can name it.</summary>
public static class OfferGrants
{
    /// <summary>The special bullet the offer's product grants, or none when it grants none or the store is not ready.</summary>
    public static Booster? BoosterOf(string offerId) =>
        Pexmoor.GetProducts(p => p.IapItem?.id == offerId)?
            .SelectMany(static p => p.Rewards)
            .Select(static r => r?.item)
            .OfType<Booster>()
            .FirstOrDefault();
}
