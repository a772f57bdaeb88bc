using KorvessaGames.FanwickModule;

namespace Game;

/// <summary>An item the game shows: its shop section, icon and catalogue position.</summary>
public class GameItem : Item, IShopItem
{
    public ItemCategory category;

    /// <summary>The name of the item's sprite.</summary>
    public string? icon;

    /// <summary>The position in the shop's catalogue.</summary>
    public int order;

    public virtual Item? MainItem => this;

    public virtual int Amount => 1;

    public virtual bool BestValueTag => false;
}
