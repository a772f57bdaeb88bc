namespace Game;

/// <summary>The shop item of an offer, with the bonus items it is advertised with.</summary>
public class OfferItem : ShopItem
{
    /// <summary>Quantities by item id.</summary>
    public Dictionary<string, int> bonusItems = new(StringComparer.Ordinal);
}
