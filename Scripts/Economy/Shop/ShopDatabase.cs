namespace Game;

/// <summary>What can be bought, per category and game item id, and the sections the shop and the mini shop show.</summary>
public sealed class ShopDatabase
{
    public const string AssetPath = "Data/Shop Database";

    public Dictionary<ItemCategory, Dictionary<string, ItemPayments>> ItemPayments = [];
    public List<ItemCategoryData> itemsToShowInShop = [];
    public List<ItemCategoryData> itemsToShowInMiniShop = [];
}

/// <summary>When an item may be offered, and the ways to pay for it in the order shown.</summary>
public sealed record ItemPayments
{
    public PaymentRequirements Requirements { get; init; } = new();
    public List<ItemPayment> Payments { get; init; } = [];
}

public sealed record PaymentRequirements
{
    public int CityRequirement { get; init; }
    public ulong LevelRequirement { get; init; }
}

public sealed record ItemPayment
{
    public PaymentBase? Payment { get; init; }
}

/// <summary>One section of a shop: its title, the button controller it mounts per item, and its items.</summary>
public sealed class ItemCategoryData
{
    public string Title = "";
    public string ShopButtonControllerName = "";
    public ItemCategory Category;
    public bool overrideItemsToShow;
    public List<string> itemsToShow = [];
}
