using KorvessaGames.FanwickModule;

namespace Game;

/// <summary>A shop pack that grants another item of the database.</summary>
public class ReferencedShopItem : ShopItem
{
    public Item? referencedItem;

    public override Item? MainItem => referencedItem;
}
