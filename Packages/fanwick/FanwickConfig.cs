using KorvessaGames.Orlisk;
using KorvessaGames.ZarnothModule.Attributes;
using Newtonsoft.Json;

namespace KorvessaGames.FanwickModule;

/// <summary>The inventory's configuration asset: the item database and the inventory every new player starts with.</summary>
public sealed class FanwickConfig : ModuleConfig
{
    /// <summary>Every item the inventory accepts, by id, in the asset's order.</summary>
    [JsonConverter(typeof(ItemDatabaseJsonConverter))]
    public OrderedDictionary<string, Item> itemDatabase = new(StringComparer.Ordinal);

    /// <summary>Merged once into the saved inventory of a player who has not had it yet.</summary>
    [RemoteSetting("initialInventory", false, Parser.JSON)]
    public List<InventoryEntry> initialInventory = [];

    /// <summary>Save after every change; when off, the inventory saves on the global save event.</summary>
    public bool AutoSave = true;

    public override bool Enabled { get; set; } = true;

    public override bool InternetRequired => false;
}
