using System.Diagnostics.CodeAnalysis;
using Engine;
using KorvessaGames.Orlisk;
using KorvessaGames.Orlisk.Managers;
using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.TessikModule;
using KorvessaGames.Utilities;
using KorvessaGames.ZarnothModule;

namespace KorvessaGames.FanwickModule;

public delegate void InventoryEventDelegate(string itemId, int quantity);

/// <summary>
/// The inventory: the owned quantity of every item of the item database, kept in the store "fanwick".
/// Until the module is ready every query answers its default and every change is dropped.
/// A player's first start waits for remote configuration, then merges the initial inventory once.
/// </summary>
public sealed class Fanwick : Module<Fanwick, FanwickConfig, FanwickDebugger>
{
    public const string Name = "Fanwick";
    public const string InventoryKey = "inventory";
    /// <summary>The ids of the grants added with <see cref="AddGrant"/>, saved in the same write as the inventory.</summary>
    public const string GrantsKey = "grants";

    [AddToLoggerConfig(Name, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private readonly ILog _log = LogManager.GetLogger(Name);

    private IFanwickDataStore _dataStore = DefaultDataStore.Instance;
    private Tessik? _tessik;
    private bool _storeOpen;
    private OrderedDictionary<string, ItemEntry> _inventory = new(StringComparer.Ordinal);
    private HashSet<string> _grants = new(StringComparer.Ordinal);

    /// <summary>Saved entries of ids the item database does not know (now): written back unchanged, never dropped.</summary>
    private List<InventoryEntry> _unknownEntries = [];

    static Fanwick() => Domain.RegisterReset(static () =>
    {
        ItemAdded = null;
        ItemRemoved = null;
    });

    /// <summary>Raised by every accepted addition, with the requested quantity (the stored one for a new entry).</summary>
    public static event InventoryEventDelegate? ItemAdded;

    /// <summary>Raised by every accepted removal, with the quantity actually removed.</summary>
    public static event InventoryEventDelegate? ItemRemoved;

    protected override ILog Logger => _log;

    private FanwickConfig Settings => Config!;

    [LoadHook(LoadWave.BeforeFirstScene)]
    private static void Inject()
    {
        Instance.InitializeDebugger();
        Instance.InitializeIfAutomatic();
    }

    /// <summary>Keeps the inventory in <paramref name="dataStore"/>, then starts the module.</summary>
    public static void Initialize(IFanwickDataStore dataStore)
    {
        Instance._dataStore = dataStore;
        Instance.Initialize();
    }

    public static bool HasItem(string itemId) => GetOwnedQuantity(itemId) > 0;

    public static int GetOwnedQuantity(string itemId) => Instance.TryGetEntry(itemId, out var entry) ? entry.quantity : 0;

    /// <summary>Whether a capped item is owned up to its cap; never for an uncapped one.</summary>
    public static bool IsMaxCapacity(string itemId) =>
        Instance.TryGetEntry(itemId, out var entry) && entry.item.MaxQuantity > 0 && entry.quantity >= entry.item.MaxQuantity;

    /// <summary>Adds to the owned quantity, within 0 and the cap of a capped item; a negative quantity lowers an uncapped one.</summary>
    public static void AddItem(string itemId, int quantity) => Instance.Add(itemId, quantity);

    /// <summary>Removes the size of <paramref name="quantity"/> (its sign is ignored), never below 0.</summary>
    public static void RemoveItem(string itemId, int quantity) => Instance.Remove(itemId, quantity);

    /// <summary>Whether the grant of this id has been added.</summary>
    public static bool HasGrant(string grantId) => Instance.Ready && Instance._grants.Contains(grantId);

    /// <summary>
    /// Adds every item of a grant and records its id, saved in one write, so that after a crash the grant is either
    /// wholly there with its id or not there at all; the events follow the save. False, with nothing added, when the
    /// grant was added before or the inventory is not ready.
    /// </summary>
    public static bool AddGrant(string grantId, IReadOnlyList<InventoryEntry> items)
    {
        var module = Instance;
        if (!module.Ready || module._grants.Contains(grantId)) return false;
        module.Commit(items, [], grantId);
        return true;
    }

    /// <summary>
    /// Adds and removes several items in one write, so that after a crash either the whole change is there or none
    /// of it; the added items' events follow the save, then the removed ones'. Removals are by size, never below 0.
    /// False, with nothing changed, when the inventory is not ready.
    /// </summary>
    public static bool ChangeItems(IReadOnlyList<InventoryEntry> added, IReadOnlyList<InventoryEntry> removed)
    {
        var module = Instance;
        if (!module.Ready) return false;
        module.Commit(added, removed, null);
        return true;
    }

    private void Commit(IReadOnlyList<InventoryEntry> added, IReadOnlyList<InventoryEntry> removed, string? grantId)
    {
        var addedReported = new int[added.Count];
        for (var i = 0; i < added.Count; i++) addedReported[i] = Apply(added[i].itemId, added[i].quantity);
        var removedReported = new int[removed.Count];
        for (var i = 0; i < removed.Count; i++) removedReported[i] = ApplyRemoval(removed[i].itemId, removed[i].quantity);
        if (grantId is not null) _grants.Add(grantId);
        Save();
        for (var i = 0; i < added.Count; i++)
            if (addedReported[i] != NotApplied) ItemAdded?.Invoke(added[i].itemId, addedReported[i]);
        for (var i = 0; i < removed.Count; i++)
            if (removedReported[i] != NotApplied) ItemRemoved?.Invoke(removed[i].itemId, removedReported[i]);
    }

    /// <summary>Adds or removes the difference to <paramref name="quantity"/>, with the caps and events of those.</summary>
    public static void SetOwnedQuantity(string itemId, int quantity)
    {
        var owned = GetOwnedQuantity(itemId);
        if (quantity < owned) RemoveItem(itemId, Saturate((long)owned - quantity));
        else if (quantity > owned) AddItem(itemId, Saturate((long)quantity - owned));
    }

    /// <summary>Every entry in the inventory's order, read as it is enumerated; none before the module is ready.</summary>
    public static IEnumerable<ItemEntry> GetEntries()
    {
        var module = Instance;
        if (!module.Ready) yield break;
        foreach (var entry in module._inventory.Values) yield return entry;
    }

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        // The store can only read back the saved inventory once its records are known.
        InventoryRecords.EnsureRegistered();
        _storeOpen = false;
        _tessik = _dataStore.GetTessik(OnStoreError);
        _storeOpen = true;
        _inventory = new OrderedDictionary<string, ItemEntry>(StringComparer.Ordinal);
        _unknownEntries = [];
        var payload = ReadPayload(_tessik);
        _grants = ReadGrants(_tessik);
        if (payload.initialInventoryGiven)
        {
            LoadInventory(payload, setResult);
            return;
        }
        // The initial inventory is a remote setting: merge it only once remote values have been applied.
        Zarnoth.Instance.WhenReady(ContinueStart<InitializationResult>(_ =>
        {
            MergeInitialInventory(payload);
            LoadInventory(payload, setResult);
        }));
    }

    private const int NotApplied = int.MinValue;

    private void Add(string itemId, int quantity)
    {
        var reported = Apply(itemId, quantity);
        if (reported == NotApplied) return;
        ItemAdded?.Invoke(itemId, reported);
        if (Settings.AutoSave) Save();
    }

    /// <summary>Changes the owned quantity only; the quantity to report, or <see cref="NotApplied"/> for an id that is not an item.</summary>
    private int Apply(string itemId, int quantity)
    {
        if (!Ready || !TryGetDatabaseItem(itemId, out var item)) return NotApplied;
        var cap = item.MaxQuantity;
        if (_inventory.TryGetValue(itemId, out var entry))
        {
            entry.quantity = Limit((long)entry.quantity + quantity, cap);
            return quantity;
        }
        var reported = cap > 0 ? Math.Min(quantity, cap) : quantity;
        _inventory.Add(itemId, new ItemEntry(item, reported));
        return reported;
    }

    private void Remove(string itemId, int quantity)
    {
        var removed = ApplyRemoval(itemId, quantity);
        if (removed == NotApplied) return;
        ItemRemoved?.Invoke(itemId, removed);
        if (Settings.AutoSave) Save();
    }

    /// <summary>Lowers the owned quantity only; the quantity removed, or <see cref="NotApplied"/> for an item not held or not known.</summary>
    private int ApplyRemoval(string itemId, int quantity)
    {
        if (!Ready || !TryGetDatabaseItem(itemId, out _) || !_inventory.TryGetValue(itemId, out var entry)) return NotApplied;
        var old = entry.quantity;
        entry.quantity = (int)Math.Max(0L, old - Math.Abs((long)quantity));
        return old - entry.quantity;
    }

    private void Save()
    {
        if (!Ready || _tessik is null) return;
        // Only a ready inventory is saved, and it is only ready once the initial inventory was merged.
        var payload = new InventoryPayload { initialInventoryGiven = true };
        foreach (var (itemId, entry) in _inventory) payload.items.Add(new InventoryEntry { itemId = itemId, quantity = entry.quantity });
        payload.items.AddRange(_unknownEntries);
        _tessik.Set(InventoryKey, payload, GrantsKey, new List<string>(_grants));
        if (!Settings.AutoSave) _tessik.Save();
    }

    private InventoryPayload ReadPayload(Tessik tessik)
    {
        InventoryPayload? payload;
        try
        {
            payload = tessik.Get<InventoryPayload>(InventoryKey);
        }
        catch (InvalidCastException e)
        {
            _log.Error("The saved inventory is not an inventory record; starting from an empty one.", e);
            payload = null;
        }
        payload ??= new InventoryPayload();
        payload.items ??= [];
        return payload;
    }

    private HashSet<string> ReadGrants(Tessik tessik)
    {
        try
        {
            return new HashSet<string>(tessik.Get<List<string>>(GrantsKey) ?? [], StringComparer.Ordinal);
        }
        catch (InvalidCastException e)
        {
            // Without the ids a grant delivered again would be added twice; the inventory itself still loads.
            _log.Error("The saved grant ids are not a list of ids; starting without them.", e);
            return new HashSet<string>(StringComparer.Ordinal);
        }
    }

    private void MergeInitialInventory(InventoryPayload payload)
    {
        foreach (var initial in Settings.initialInventory)
        {
            if (initial?.itemId is not { } itemId || !TryGetDatabaseItem(itemId, out var item))
            {
                _log.ErrorFormat("Initial inventory entry ({0}) is not in the item database; it is not given.", initial);
                continue;
            }
            var cap = item.MaxQuantity;
            // A new player never starts in debt.
            var quantity = ConfigRange<FanwickConfig>.InRange(initial.quantity, 0, int.MaxValue, 0, "initialInventory." + itemId + ".quantity");
            var saved = payload.items.Find(entry => entry?.itemId == itemId);
            if (saved is null)
            {
                payload.items.Add(new InventoryEntry { itemId = itemId, quantity = cap > 0 ? Math.Min(quantity, cap) : quantity });
            }
            else if (cap > 0)
            {
                saved.quantity = Limit((long)saved.quantity + quantity, cap);
            }
        }
        payload.initialInventoryGiven = true;
    }

    private void LoadInventory(InventoryPayload payload, Action<InitializationResult> setResult)
    {
        foreach (var saved in payload.items)
        {
            if (saved?.itemId is not { } itemId) continue;
            if (!TryGetDatabaseItem(itemId, out var item))
            {
                // An item this build cannot read (a later version's, or one the configuration lost) is still the player's.
                _log.WarnFormat("Saved inventory entry {0} - {1} is not in the item database; it is kept as it is.", itemId, saved.quantity);
                _unknownEntries.Add(saved);
                continue;
            }
            _log.DebugFormat("Load inventory entry: {0} - {1}", itemId, saved.quantity);
            // Saved quantities are trusted as they are: a lowered cap applies from the next addition.
            _inventory.TryAdd(itemId, new ItemEntry(item, saved.quantity));
        }
        if (!Settings.AutoSave) GlobalEventsManager.Save.Subscribe(Save);
        setResult(InitializationResult.Initialized);
    }

    // One handler serves the store's whole life: while it opens a failure is the load's, afterwards a save's.
    private void OnStoreError(TessikError error) => _log.Error((_storeOpen ? "Error saving fanwick tessik: " : "Error loading fanwick tessik: ") + error);

    private bool TryGetEntry(string itemId, [NotNullWhen(true)] out ItemEntry? entry)
    {
        entry = null;
        return Ready && _inventory.TryGetValue(itemId, out entry);
    }

    private static bool TryGetDatabaseItem(string itemId, [NotNullWhen(true)] out Item? item)
    {
        item = null;
        return Config is { } config && config.itemDatabase.TryGetValue(itemId, out item);
    }

    /// <summary>A capped quantity stays within 0 and the cap; an uncapped one only within the range of the count.</summary>
    private static int Limit(long quantity, int cap) => cap > 0 ? (int)Math.Clamp(quantity, 0L, cap) : Saturate(quantity);

    private static int Saturate(long quantity) => (int)Math.Clamp(quantity, int.MinValue, int.MaxValue);
}
