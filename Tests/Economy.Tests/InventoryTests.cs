/*
 * Checks the inventory's quantity rules, its start-up, its saving and its debug page against a
 * small made-up item database. The constructor serves that database with two of the item "ten" as
 * the initial inventory, and tests that need another configuration call UseConfig before the
 * inventory starts. The first start of a new inventory waits for remote configuration, which
 * StartInventory supplies; a few tests take those steps one at a time to look at the state between
 * them. Restart followed by a new start shows what was really saved. FileStore and PayloadWriter
 * replace the store the inventory opens, to make a save fail or to plant saved data.
 */
using Engine;
using KorvessaGames.FanwickModule;
using KorvessaGames.Orlisk;
using KorvessaGames.TessikModule;
using KorvessaGames.ZarnothModule;

namespace Economy.Tests;

public sealed class InventoryTests : EconomyTest
{
    /// <summary>
    /// The first three ids are in the test database; "unknown" and "retired" are left out of it, so
    /// they stand for entries without an item.
    /// </summary>
    private const string Capped = "capped";
    private const string Ten = "ten";
    private const string Uncapped = "uncapped";
    private const string Unknown = "unknown";
    private const string Retired = "retired";

    private readonly List<string> _events = [];

    public InventoryTests() => UseConfig(static () => Config([new InventoryEntry { itemId = Ten, quantity = 2 }]));

    /// <summary>
    /// Builds a new configuration per call, with caps of 3, 10 and 0, where 0 means no limit.
    /// Callers may therefore change the result without touching another run's configuration.
    /// </summary>
    private static FanwickConfig Config(List<InventoryEntry> initialInventory)
    {
        var config = new FanwickConfig { initialInventory = initialInventory };
        foreach (var item in new[] { Create(Capped, 3), Create(Ten, 10), Create(Uncapped, 0) })
        {
            config.itemDatabase.Add(item.Id, item);
        }
        return config;
    }

    private static Item Create(string id, int cap) => KorvessaGames.FanwickModule.Item.Create(id, id, cap);

    /// <summary>
    /// Called after the starting quantities are set, so that only the change under test is
    /// recorded.
    /// </summary>
    private void RecordEvents()
    {
        Fanwick.ItemAdded += (id, quantity) => _events.Add($"added {id} {quantity}");
        Fanwick.ItemRemoved += (id, quantity) => _events.Add($"removed {id} {quantity}");
    }

    /// <summary>
    /// Returns null for no entry, which keeps that case apart from an entry whose quantity is 0.
    /// </summary>
    private static int? Entry(string itemId) => Fanwick.GetEntries().FirstOrDefault(e => e.item.Id == itemId)?.quantity;

    /// <summary>
    /// An add to an existing entry reports the amount asked for, even when the cap swallows it (1 +
    /// 5 gives 3, reported as 5), while a new entry reports the capped amount. A negative add stops
    /// at 0 for a capped item but takes an uncapped one from 2 to -3, and the sum stops at
    /// int.MaxValue. A remove uses the size of the number, so -4 takes 4 away, and reports what
    /// really went. A set becomes an add or a remove of the difference: 9 over 1 is reported as 8,
    /// though only 3 are kept.
    /// </summary>
    public static TheoryData<string, int?, string, int, int?, string[]> Arithmetic() => new()
    {
        // item, owned before (none: no entry), operation, quantity, entry after, events
        { Ten, 10, "add", 5, 10, ["added ten 5"] },
        { Capped, null, "add", 5, 3, ["added capped 3"] },
        { Capped, 1, "add", 5, 3, ["added capped 5"] },
        { Capped, 2, "add", -5, 0, ["added capped -5"] },
        { Uncapped, 2, "add", -5, -3, ["added uncapped -5"] },
        { Uncapped, int.MaxValue - 1, "add", 5, int.MaxValue, ["added uncapped 5"] },
        { Uncapped, 2, "remove", 5, 0, ["removed uncapped 2"] },
        { Uncapped, 10, "remove", -4, 6, ["removed uncapped 4"] },
        { Uncapped, 0, "remove", 3, 0, ["removed uncapped 0"] },
        { Uncapped, null, "remove", 3, null, [] },
        { Unknown, null, "add", 5, null, [] },
        { Uncapped, 7, "set", 7, 7, [] },
        { Uncapped, 7, "set", 2, 2, ["removed uncapped 5"] },
        { Capped, 1, "set", 9, 3, ["added capped 8"] },
        { Uncapped, null, "set", -2, null, [] },
    };

    [Theory]
    [MemberData(nameof(Arithmetic))]
    public void Changes_follow_the_caps_and_report_what_was_asked_or_removed(string itemId, int? before, string operation, int quantity, int? after, string[] events)
    {
        StartInventory();
        // A null leaves the item without an entry, while 0 creates an entry of zero; the two
        // remove rows with a quantity of 3 depend on that difference.
        if (before is { } owned) Fanwick.AddItem(itemId, owned);
        RecordEvents();

        Action<string, int> change = operation switch
        {
            "add" => Fanwick.AddItem,
            "remove" => Fanwick.RemoveItem,
            _ => Fanwick.SetOwnedQuantity,
        };
        change(itemId, quantity);

        Assert.Equal(events, _events);
        Assert.Equal(after, Entry(itemId));
        Assert.Equal(after ?? 0, Fanwick.GetOwnedQuantity(itemId));
        // Comparing null with a number gives false, so a missing entry expects false here, as do
        // entries of 0 and -3.
        Assert.Equal(after > 0, Fanwick.HasItem(itemId));
        // The uncapped item is ruled out first because it does not count as full even at
        // int.MaxValue. For an unknown id the cap is null and the comparison gives false.
        Assert.Equal(itemId != Uncapped && after >= DatabaseItem(itemId)?.MaxQuantity, Fanwick.IsMaxCapacity(itemId));

        // Every accepted change is saved at once.
        Restart();
        // Initialize alone is enough in this run: the initial inventory was already given, so
        // there is no wait for remote configuration.
        Fanwick.Instance.Initialize();
        Assert.Equal(after, Entry(itemId));
    }

    private static Item? DatabaseItem(string itemId) => Fanwick.Config!.itemDatabase.GetValueOrDefault(itemId);

    /// <summary>
    /// Changes made before the inventory is ready are dropped, not queued: after start-up
    /// "uncapped" is 0 and "ten" has only its initial 2, and no event was raised for either.
    /// </summary>
    [Fact]
    public void Before_the_inventory_is_ready_every_query_answers_its_default_and_changes_are_lost()
    {
        RecordEvents();
        Fanwick.AddItem(Uncapped, 5);
        Fanwick.Instance.Initialize();

        // Waiting for remote configuration is not ready yet.
        Assert.Equal(InitializationResult.Initializing, Fanwick.Instance.State.Value);
        Fanwick.AddItem(Ten, 4);
        Fanwick.RemoveItem(Ten, 1);
        Assert.Equal((0, false, false), (Fanwick.GetOwnedQuantity(Ten), Fanwick.HasItem(Ten), Fanwick.IsMaxCapacity(Ten)));
        Assert.Empty(Fanwick.GetEntries());

        GameTestSupport.BundledRemoteSettings.Register();

        // Completing remote configuration is what lets the waiting inventory finish its start.
        Zarnoth.Instance.Initialize();

        Assert.Empty(_events);
        Assert.Equal((0, 2), (Fanwick.GetOwnedQuantity(Uncapped), Fanwick.GetOwnedQuantity(Ten)));
    }

    /// <summary>
    /// The saved mark that the initial inventory was given does two things: the second start is
    /// ready while Zarnoth is still not initialized, and the quantity is 2 + 3 = 5 instead of 7.
    /// </summary>
    [Fact]
    public void The_initial_inventory_is_given_once_after_remote_configuration_and_later_starts_do_not_wait()
    {
        StartInventory();
        Fanwick.AddItem(Ten, 3);

        Restart();
        Fanwick.Instance.Initialize();

        Assert.True(Fanwick.Instance.Ready);
        Assert.Equal(InitializationResult.NotInitialized, Zarnoth.Instance.State.Value);
        Assert.Equal(5, Fanwick.GetOwnedQuantity(Ten));
    }

    /// <summary>
    /// Leaving initialInventoryGiven unset makes the start merge the two lists. The capped item
    /// goes from 2 + 2 to its cap of 3, the uncapped one stays at 30 instead of 130, and "ten",
    /// which was not saved, arrives as 12 cut to 10.
    /// </summary>
    [Fact]
    public void The_merge_tops_up_capped_items_keeps_uncapped_ones_and_skips_ids_outside_the_database()
    {
        UseConfig(static () => Config(
        [
            new InventoryEntry { itemId = Capped, quantity = 2 },
            new InventoryEntry { itemId = Uncapped, quantity = 100 },
            new InventoryEntry { itemId = Ten, quantity = 12 },
            new InventoryEntry { itemId = Unknown, quantity = 1 },
        ]));
        // A saved inventory that never had the initial one, holding an item the database has since dropped.
        Fanwick.Initialize(new PayloadWriter(new InventoryPayload
        {
            items =
            [
                new InventoryEntry { itemId = Capped, quantity = 2 },
                new InventoryEntry { itemId = Uncapped, quantity = 30 },
                new InventoryEntry { itemId = Retired, quantity = 9 },
            ],
        }));
        GameTestSupport.BundledRemoteSettings.Register();
        Zarnoth.Instance.Initialize();

        Assert.Equal([(Capped, 3), (Uncapped, 30), (Ten, 10)], Fanwick.GetEntries().Select(e => (e.item.Id, e.quantity)));
        // One error is expected, for the unknown initial entry; the saved "retired" entry is
        // hidden from GetEntries without an error.
        var error = Assert.Single(ErrorLines());
        Assert.StartsWith("Fanwick: Initial inventory entry (item: unknown; quantity: 1) is not in the item database; it is not given.", error);
    }

    [Fact]
    public void A_saved_item_the_database_does_not_know_keeps_its_quantity_through_saves_and_returns_with_the_item()
    {
        Fanwick.Initialize(new PayloadWriter(new InventoryPayload
        {
            initialInventoryGiven = true,
            items = [new InventoryEntry { itemId = Retired, quantity = 9 }, new InventoryEntry { itemId = Ten, quantity = 1 }],
        }));
        // The payload says the initial inventory was given, so the inventory is ready without
        // remote configuration.
        Assert.True(Fanwick.Instance.Ready);
        Assert.Equal(0, Fanwick.GetOwnedQuantity(Retired));
        Assert.Contains(TakeLines(), l => l.type == LogType.Warning && l.line.StartsWith("Fanwick: Saved inventory entry retired - 9 is not in the item database; it is kept as it is.", StringComparison.Ordinal));

        Fanwick.AddItem(Ten, 1);
        Restart();
        StartInventory();
        // Saves again after a load, so the retired entry has to survive being read and written
        // back, not just stay untouched in the store.
        Fanwick.AddItem(Ten, 1);

        // Reads the stored payload directly, because the inventory's own queries answer 0 for an
        // item missing from the database.
        var saved = Tessik.Preferences(DefaultDataStore.StoreId).Get<InventoryPayload>(Fanwick.InventoryKey)!;
        Assert.Equal([(Ten, 3), (Retired, 9)], saved.items.Select(e => (e.itemId, e.quantity)));

        // Once the database knows the id again, the quantity of 9 that was carried along becomes
        // visible.
        UseConfig(static () =>
        {
            var config = Config([]);
            config.itemDatabase.Add(Retired, Create(Retired, 0));
            return config;
        });
        Restart();
        StartInventory();
        Assert.Equal(9, Fanwick.GetOwnedQuantity(Retired));
    }

    [Fact]
    public void A_save_that_fails_is_reported_as_a_failed_save()
    {
        Fanwick.Initialize(new FileStore());
        GameTestSupport.BundledRemoteSettings.Register();
        Zarnoth.Instance.Initialize();
        // A directory on the path of the store file makes the write fail. It is created after
        // start-up, so loading is not disturbed and the failure belongs to the next save.
        Directory.CreateDirectory(Path.Combine(DataFolder, DefaultDataStore.StoreId + ".tessik"));
        TakeLines();

        Fanwick.AddItem(Ten, 1);

        Assert.Contains(ErrorLines(), line => line.StartsWith("Fanwick: Error saving fanwick tessik: Unknown", StringComparison.Ordinal));
    }

    /// <summary>
    /// The 4 added before the save event are written; the 1 added after it lives only in memory.
    /// Restart saves the preferences but does not ask the inventory to write, so the next run finds
    /// 4.
    /// </summary>
    [Fact]
    public void Without_autosave_changes_are_written_on_the_global_save_event()
    {
        UseConfig(static () =>
        {
            var config = Config([]);
            config.AutoSave = false;
            return config;
        });
        StartInventory();
        Fanwick.AddItem(Uncapped, 4);
        KorvessaGames.Orlisk.Managers.GlobalEventsManager.Save.Raise();
        Fanwick.AddItem(Uncapped, 1);

        Restart();
        StartInventory();

        Assert.Equal(4, Fanwick.GetOwnedQuantity(Uncapped));
    }

    [Fact]
    public void An_unreadable_store_is_reported_and_the_player_starts_again_from_the_initial_inventory()
    {
        // The text is valid base64 but not a readable store, so the load reports CorruptedFile and
        // then goes on as for a new player, who gets the initial 2.
        PlayerPrefs.SetString(DefaultDataStore.StoreId, Convert.ToBase64String(new byte[96]));

        StartInventory();

        Assert.Contains(ErrorLines(), line => line.StartsWith("Fanwick: Error loading fanwick tessik: CorruptedFile", StringComparison.Ordinal));
        Assert.Equal(2, Fanwick.GetOwnedQuantity(Ten));
    }

    /// <summary>
    /// The row for "ten" follows its quantity from 2 to 3 by itself, but an item gained later gets
    /// its row only when the refresh button, option 1, is pressed.
    /// </summary>
    [Fact]
    public void The_debug_page_shows_a_live_row_per_entry_once_ready_and_new_items_after_a_refresh()
    {
        Platform.DebugPanel.DebugOptionsPanel.Initialize();
        FanwickDebugger.Instance.Initialize();
        Fanwick.Instance.Initialize();
        Loop.RunFor(5.1f);
        var page = FanwickDebugger.Instance.OptionalContainer;
        Assert.Equal(["CollapseOptions", "RefreshOptionalContainer"], page.Options.Select(o => o.Name));

        GameTestSupport.BundledRemoteSettings.Register();

        Zarnoth.Instance.Initialize();
        Assert.Equal(["CollapseOptions", "RefreshOptionalContainer", Ten], page.Options.Select(o => o.Name));
        Fanwick.AddItem(Ten, 1);
        Fanwick.AddItem(Capped, 1);
        Assert.Equal(3, ((Platform.DebugPanel.DebugProperty)page.Options[2]).Value);

        ((Platform.DebugPanel.DebugButton)page.Options[1]).Press();
        Assert.Equal(["CollapseOptions", "RefreshOptionalContainer", Ten, Capped], page.Options.Select(o => o.Name));
    }

    /// <summary>Writes a saved inventory into the store the module will open, before the module reads it.</summary>
    /// <summary>The inventory kept in a store file of the data folder.</summary>
    private sealed class FileStore : IFanwickDataStore
    {
        public Tessik GetTessik(TessikErrorHandler errorHandler) => Tessik.PersistentPath(DefaultDataStore.StoreId, errorHandler);
    }

    /// <summary>
    /// Hands the inventory the default store with the payload already written under the inventory's
    /// own key. Each call writes it again, so it serves the first start only; later starts use the
    /// default store and find what was saved there.
    /// </summary>
    private sealed class PayloadWriter(InventoryPayload payload) : IFanwickDataStore
    {
        public Tessik GetTessik(TessikErrorHandler errorHandler)
        {
            var store = DefaultDataStore.Instance.GetTessik(errorHandler);
            store.Set(Fanwick.InventoryKey, payload);
            return store;
        }
    }
}
