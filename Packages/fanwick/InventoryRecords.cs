using System.Globalization;
using KorvessaGames.TessikModule;

namespace KorvessaGames.FanwickModule;

/// <summary>One item id with a quantity: a line of the saved inventory and of the initial inventory.</summary>
public sealed class InventoryEntry
{
    public string itemId = "";
    public int quantity;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "item: {0}; quantity: {1}", itemId, quantity);
}

/// <summary>The inventory as it is saved under one key of the store.</summary>
public sealed class InventoryPayload
{
    public bool initialInventoryGiven;
    public List<InventoryEntry> items = [];
}

/// <summary>Makes the saved inventory readable by stores; it must run before the inventory's store opens.</summary>
internal static class InventoryRecords
{
    private const string Library = "KorvessaGames.Fanwick, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    private static readonly Lazy<bool> Registration = new(static () =>
    {
        // The entry first: the payload's list is described with the entry's shape.
        NrbfTypeRegistry.RegisterClass("KorvessaGames.FanwickModule.InventoryEntry", Library, static () => new InventoryEntry(), static map => map
            .Member("itemId", static entry => entry.itemId, static (entry, value) => entry.itemId = value)
            .Member("quantity", static entry => entry.quantity, static (entry, value) => entry.quantity = value));
        NrbfTypeRegistry.RegisterClass("KorvessaGames.FanwickModule.InventoryPayload", Library, static () => new InventoryPayload(), static map => map
            .Member("initialInventoryGiven", static payload => payload.initialInventoryGiven, static (payload, value) => payload.initialInventoryGiven = value)
            .Member("items", static payload => payload.items, static (payload, value) => payload.items = value));
        return true;
    });

    public static void EnsureRegistered() => _ = Registration.Value;
}
