using System.Globalization;

namespace KorvessaGames.FanwickModule;

/// <summary>An item definition of the item database: what the inventory counts, and how many of it it keeps at most.</summary>
public class Item
{
    /// <summary>The key of the item database and of the inventory.</summary>
    public string id = "";

    public string title = "";

    /// <summary>Kept so older assets still read; nothing uses it.</summary>
    public bool consumable;

    /// <summary>The cap of the owned quantity; 0 or less means no cap.</summary>
    public int maxQuantity;

    /// <summary>Only a late tie-break of the shop's catalogue order.</summary>
    public bool creatingInstance;

    public string Id => id;

    public string Title => title;

    public virtual int MaxQuantity => maxQuantity;

    public static Item Create(string id, string title, int maxQuantity) => new() { id = id, title = title, maxQuantity = maxQuantity };

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "Item id: {0}\nTitle: {1}\nMaxQuantity: {2}", Id, Title, MaxQuantity);
}
