namespace Platform.Store;

/// <summary>A product as the game declares it: its id, its type and its id in the store that runs.</summary>
public sealed class ProductDefinition(string id, string storeSpecificId, StoreProductType type)
{
    public string id { get; } = id;
    public string storeSpecificId { get; } = storeSpecificId;
    public StoreProductType type { get; } = type;
}

/// <summary>The store's listing of a product, in the player's currency.</summary>
public sealed class ProductMetadata(string localizedTitle, string localizedDescription, decimal localizedPrice, string isoCurrencyCode,
    string localizedPriceString)
{
    public string localizedTitle { get; } = localizedTitle;
    public string localizedDescription { get; } = localizedDescription;
    public decimal localizedPrice { get; } = localizedPrice;
    public string isoCurrencyCode { get; } = isoCurrencyCode;
    public string localizedPriceString { get; } = localizedPriceString;
}

/// <summary>A product the store knows: its listing and, once bought, its latest signed receipt.</summary>
public sealed class StoreProduct(ProductDefinition definition, ProductMetadata metadata)
{
    public ProductDefinition definition { get; } = definition;
    public ProductMetadata metadata { get; } = metadata;
    public bool availableToPurchase { get; internal set; } = true;
    public string? receipt { get; internal set; }
    public string? transactionID { get; internal set; }
    public bool hasReceipt => !string.IsNullOrEmpty(receipt);
}

/// <summary>A purchase the store delivers to its listener.</summary>
public sealed class PurchaseEventArgs(StoreProduct purchasedProduct)
{
    public StoreProduct purchasedProduct { get; } = purchasedProduct;
}
