using KorvessaGames.FanwickModule;

namespace Game;

/// <summary>What a purchase of an item grants.</summary>
public interface IShopItem
{
    /// <summary>The inventory item a purchase grants; none when a pack names no item.</summary>
    Item? MainItem { get; }

    /// <summary>Units of <see cref="MainItem"/> granted per purchase.</summary>
    int Amount { get; }

    bool BestValueTag { get; }
}
