using KorvessaGames.Orlisk;
using Newtonsoft.Json;

namespace KorvessaGames.PexmoorModule;

/// <summary>The purchase module's configuration: the products on sale and the simulated store's settings.</summary>
public sealed class PexmoorConfig : ModuleConfig
{
    /// <summary>How the configuration names itself in the errors of its item references.</summary>
    internal const string ConfigurationName = "Pexmoor configuration";

    public bool UseProductIdForNonOverriddenStores;
    public bool SendIapAnalyticsToAdjust;
    public bool SendIapAnalyticsToAdmost = true;
    public bool SendIapAnalyticsToFirebase = true;
    /// <summary>Deferred purchases are reported as "playStoreDeferredPurchase" events to Firebase.</summary>
    public bool SendDeferredEvents;

    [JsonProperty] private List<IapProduct?> products = [];
    [JsonProperty] private SimulationConfig simulationConfig = new();

    public override bool Enabled { get; set; } = true;

    public override bool InternetRequired => true;

    /// <summary>The products, cleaned once: missing ones dropped, ids trimmed, rewards without item dropped.</summary>
    public IReadOnlyList<IapProduct> Products
    {
        get
        {
            if (!_cleaned) Clean();
            return _present;
        }
    }

    public SimulationConfig SimulationConfig => simulationConfig;

    /// <summary>The first product with that id, or none.</summary>
    public IapProduct? FindProduct(string productId)
    {
        foreach (var product in Products)
            if (product.Id == productId) return product;
        return null;
    }

    private readonly List<IapProduct> _present = [];
    private bool _cleaned;

    public void SetProducts(IEnumerable<IapProduct> value)
    {
        products = [.. value];
        _cleaned = false;
    }

    private void Clean()
    {
        _present.Clear();
        foreach (var product in products)
        {
            if (product is null) continue;
            product.Clean();
            _present.Add(product);
        }
        _cleaned = true;
    }
}
