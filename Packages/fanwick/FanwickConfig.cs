using System.Globalization;
using Engine;
using KorvessaGames.Orlisk;
using KorvessaGames.ZarnothModule;
using KorvessaGames.ZarnothModule.Attributes;
using Newtonsoft.Json;

namespace KorvessaGames.FanwickModule;

/// <summary>The inventory's configuration asset: the item database and the inventory every new player starts with.</summary>
public sealed class FanwickConfig : ModuleConfig, IRemoteSettingsTarget
{
    public const string InitialInventoryKey = "initialInventory";

    /// <summary>The most of an item without a cap that a new player may start with.</summary>
    public const int MaxInitialQuantity = 1_000_000;

    /// <summary>Every item the inventory accepts, by id, in the asset's order.</summary>
    [JsonConverter(typeof(ItemDatabaseJsonConverter))]
    public OrderedDictionary<string, Item> itemDatabase = new(StringComparer.Ordinal);

    /// <summary>Merged once into the saved inventory of a player who has not had it yet.</summary>
    [RemoteSetting(InitialInventoryKey, false, Parser.JSON)]
    public List<InventoryEntry> initialInventory = [];

    /// <summary>Save after every change; when off, the inventory saves on the global save event.</summary>
    public bool AutoSave = true;

    public override bool Enabled { get; set; } = true;

    public override bool InternetRequired => false;

    /// <summary>A remote initial inventory stands only whole: every entry a known item, each quantity within the item's cap.</summary>
    public RemoteValueCheck ApplyRemote(string key, object value)
    {
        if (key != InitialInventoryKey || value is not string json) return RemoteValueCheck.Unchecked;
        List<InventoryEntry>? entries;
        try
        {
            entries = JsonConvert.DeserializeObject<List<InventoryEntry>>(json);
        }
        catch (JsonException e)
        {
            return Refuse("it is not a list of entries (" + e.Message + ")");
        }
        if (entries is null) return Refuse("it is empty");
        var faults = new List<string>();
        for (var i = 0; i < entries.Count; i++)
        {
            var at = string.Format(CultureInfo.InvariantCulture, "[{0}]", i);
            if (entries[i] is not { } entry) faults.Add(at + " is empty");
            else if (!itemDatabase.TryGetValue(entry.itemId ?? "", out var item)) faults.Add(at + " names '" + entry.itemId + "', which is not in the item database");
            else if (QuantityFault(entry.quantity, item.MaxQuantity) is { } fault) faults.Add(at + " " + entry.itemId + " " + fault);
        }
        if (faults.Count > 0) return Refuse(string.Join("; ", faults));
        initialInventory = entries;
        return RemoteValueCheck.Applied;
    }

    private static string? QuantityFault(int quantity, int cap)
    {
        var most = cap > 0 ? cap : MaxInitialQuantity;
        return quantity >= 0 && quantity <= most ? null : string.Format(CultureInfo.InvariantCulture, "is {0}, outside 0 to {1}", quantity, most);
    }

    private static RemoteValueCheck Refuse(string why)
    {
        Debug.LogError("FanwickConfig: the remote \"" + InitialInventoryKey + "\" is not used: " + why + "; the bundled one stays.");
        return RemoteValueCheck.Refused;
    }
}
