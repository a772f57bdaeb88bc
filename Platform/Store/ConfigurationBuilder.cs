namespace Platform.Store;

/// <summary>What the game sells and which store it runs against, handed to <see cref="StorePurchasing.Initialize"/>.</summary>
public sealed class ConfigurationBuilder
{
    private readonly List<(string Id, StoreProductType Type, Dictionary<StoreKind, string> Ids)> _products = [];

    /// <summary>Runs against the built-in fake store: nothing is kept and nothing is charged.</summary>
    public bool useFakeStoreAlways { get; set; }

    public FakeStoreUiMode useFakeStoreUIMode { get; set; }

    public IReadOnlyList<(string Id, StoreProductType Type, Dictionary<StoreKind, string> Ids)> Products => _products;

    public ConfigurationBuilder AddProduct(string id, StoreProductType type, Dictionary<StoreKind, string> storeIds)
    {
        _products.Add((id, type, new Dictionary<StoreKind, string>(storeIds)));
        return this;
    }
}

/// <summary>The entry point of purchasing: starts the store for a listener.</summary>
public static class StorePurchasing
{
    /// <summary>The store answers through <paramref name="listener"/> on a later frame.</summary>
    public static void Initialize(IStoreListener listener, ConfigurationBuilder builder) => DeviceStore.Instance.Connect(listener, builder);
}
