using Engine;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GachaModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.PassModule;
using KorvessaGames.Utilities;

namespace Game;

/// <summary>
/// The city each held chest was earned in, kept in the player data ("Chests") beside the inventory's chest
/// items, because a chest pays out from the pool of its city; and the opening of chests with keys. An opening's
/// inventory change and record are saved as one change; a record that still disagrees with the inventory (a chest
/// given by a road that saved only one of them) is matched to it at start-up.
/// </summary>
public static class GachaInventoryManager
{
    public static readonly string[] ChestIDs = [FanwickItemIds.Bronzechest, FanwickItemIds.Silverchest, FanwickItemIds.Goldchest];

    private static readonly ILog Logger = LogManager.GetLogger(nameof(GachaInventoryManager));

    static GachaInventoryManager() => Domain.RegisterReset(static () =>
    {
        OnChestCountChanged = null;
        OnKeyCountChanged = null;
    });

    /// <summary>Raised after every change of the chest record.</summary>
    public static event Action? OnChestCountChanged;

    /// <summary>Raised whenever the inventory adds or removes keys.</summary>
    public static event Action? OnKeyCountChanged;

    [LoadHook(LoadWave.AfterFirstScene)]
    public static void Initialize()
    {
        // Idempotent, so a second start-up in one process does not hear every change twice.
        PassManager.OnPassRewardClaimed -= OnItemAdded;
        Fanwick.ItemAdded -= OnItemAddedOrRemoved;
        Fanwick.ItemRemoved -= OnItemAddedOrRemoved;
        PassManager.OnPassRewardClaimed += OnItemAdded;
        Fanwick.ItemAdded += OnItemAddedOrRemoved;
        Fanwick.ItemRemoved += OnItemAddedOrRemoved;
    }

    /// <summary>A chest claimed from the pass is recorded in the highest unlocked city; the pass has put it in the inventory.</summary>
    public static void OnItemAdded(PassReward passReward)
    {
        if (passReward.item is ChestItem chest) AddChest(chest, PlayerData.UnlockedCity, passReward.quantity, false);
    }

    public static void OnItemAddedOrRemoved(string itemId, int quantity)
    {
        if (itemId == FanwickItemIds.Key) OnKeyCountChanged?.Invoke();
    }

    public static void AddChest(ChestItem chestItem, int city, int quantity, bool addToFanwickToo) =>
        AddChest(chestItem.id, city, quantity, addToFanwickToo);

    /// <summary>Records <paramref name="quantity"/> chests earned in <paramref name="city"/>, and adds them to the inventory when asked.</summary>
    public static void AddChest(string chestId, int city, int quantity, bool addToFanwickToo)
    {
        var chests = PlayerData.Chests;
        if (!chests.TryGetValue(chestId, out var byCity))
        {
            byCity = new Dictionary<int, int>();
            chests[chestId] = byCity;
        }
        byCity[city] = (int)Math.Clamp((long)byCity.GetValueOrDefault(city) + quantity, int.MinValue, int.MaxValue);
        PlayerData.Chests = chests;
        if (addToFanwickToo) Fanwick.AddItem(chestId, quantity);
        OnChestCountChanged?.Invoke();
    }

    /// <summary>Takes one chest out of the inventory and out of the record, from its highest city.</summary>
    public static void RemoveChest(ChestItem chestItem)
    {
        Fanwick.RemoveItem(chestItem.id, 1);
        TakeFromRecord(chestItem.id);
        OnChestCountChanged?.Invoke();
    }

    /// <summary>The highest city the record holds chests of this kind from; 0 without a record.</summary>
    public static int GetCityOfChest(ChestItem chestItem) =>
        PlayerData.Chests.TryGetValue(chestItem.id, out var byCity) && byCity.Count > 0 ? byCity.Keys.Max() : 0;

    /// <summary>The pool the next chest of this kind is rolled from, or none when the record holds no such chest.</summary>
    public static GachaPool? GetLargestActivePool(ChestItem chestItem)
    {
        if (PlayerData.Chests.ContainsKey(chestItem.id)) return chestItem.GetPoolOfCity(GetCityOfChest(chestItem));
        Logger.Warn("Chest not found in PlayerData!");
        return null;
    }

    /// <summary>Whether a key and a chest of any kind are owned.</summary>
    public static bool CanOpenChests() => Fanwick.HasItem(FanwickItemIds.Key) && Array.Exists(ChestIDs, Fanwick.HasItem);

    /// <summary>
    /// Opens one chest of this kind with one key: rolls the pool of its highest city, pays gold for what the player
    /// already holds at its cap, grants the reward, and takes the chest and the key, saved with the record as one change.
    /// Refused, with nothing taken, when the chest has no pool to roll or the roll gives nothing. Callers check the
    /// key first.
    /// </summary>
    public static bool OpenChest(ChestItem chestItem, out GachaReward reward, out int exchangeReward)
    {
        exchangeReward = 0;
        var pool = GetLargestActivePool(chestItem);
        reward = pool is null ? new GachaReward() : GachaManager.Roll(pool);
        if (reward.RewardCount == 0)
        {
            Logger.Error($"The {chestItem.id} has no reward to give; it stays closed.");
            return false;
        }
        exchangeReward = ExchangeForCapped(reward);
        using var change = StorageTransaction.Begin();
        var added = new List<InventoryEntry>(reward.RewardCount + 1) { Entry(FanwickItemIds.Gold, exchangeReward) };
        foreach (var line in reward)
            if (line.item is { } item) added.Add(Entry(item.id, line.quantity));
        if (!Fanwick.ChangeItems(added, [Entry(chestItem.id, 1), Entry(FanwickItemIds.Key, 1)]))
        {
            Logger.Error($"The inventory is not ready; the {chestItem.id} stays closed.");
            exchangeReward = 0;
            return false;
        }
        TakeFromRecord(chestItem.id);
        PlayerData.SaveManually();
        OnChestCountChanged?.Invoke();
        return true;
    }

    /// <summary>
    /// The gold for the part of each line that would pass its item's cap, counted against what was owned before
    /// the opening: the item's gold price, its money price in gold, or the flat rate for an item without either.
    /// </summary>
    public static int ExchangeForCapped(GachaReward reward)
    {
        long gold = 0;
        foreach (var line in reward)
        {
            if (line.item is not { } item || item.MaxQuantity <= 0) continue;
            var surplus = (long)Fanwick.GetOwnedQuantity(item.id) + line.quantity - item.MaxQuantity;
            if (surplus > 0) gold += GoldFor(item, surplus);
        }
        return (int)Math.Clamp(gold, 0, int.MaxValue);
    }

    /// <summary>Matches the record to the inventory after a crash between them: extra chests leave from the highest city, missing ones join the current city.</summary>
    public static void MatchRecordToInventory()
    {
        var chests = PlayerData.Chests;
        var changed = false;
        foreach (var chestId in ChestIDs)
        {
            var owned = Fanwick.GetOwnedQuantity(chestId);
            var byCity = chests.GetValueOrDefault(chestId);
            long recorded = 0;
            if (byCity is not null)
                foreach (var count in byCity.Values) recorded += count;
            if (recorded == owned) continue;
            Logger.Warn($"The record holds {recorded} of {chestId} but the inventory {owned}; the record follows the inventory.");
            changed = true;
            if (recorded < owned)
            {
                if (byCity is null) chests[chestId] = byCity = new Dictionary<int, int>();
                byCity[PlayerData.City] = byCity.GetValueOrDefault(PlayerData.City) + (int)(owned - recorded);
                continue;
            }
            for (; recorded > owned && byCity!.Count > 0; recorded--) TakeFromCities(byCity);
            if (owned <= 0) chests.Remove(chestId);
        }
        if (changed) PlayerData.Chests = chests;
    }

    private static long GoldFor(Item item, long surplus)
    {
        var shop = ShopManager.Instance;
        var flat = PlayerDataManager.Config.gachaRewardExchangeRate;
        if (!shop.TryGetGameItem(item.id, out var gameItem) || !shop.TryGetPaymentFromShopDatabase(gameItem, out var payments) || payments.Count == 0)
            return flat;
        if (payments.Find(static payment => payment is GoldPayment) is { } gold) return surplus * gold.Price;
        if (payments[0] is MoneyPayment money)
            return surplus * GoldExchangePopupController.GoldPrice(money.Price, PlayerDataManager.Config.goldExchangeRate);
        return flat;
    }

    /// <summary>One chest of the kind leaves the record, from its highest city; the kind goes when none is owned.</summary>
    private static void TakeFromRecord(string chestId)
    {
        var chests = PlayerData.Chests;
        if (!chests.TryGetValue(chestId, out var byCity)) return;
        if (Fanwick.GetOwnedQuantity(chestId) <= 0) chests.Remove(chestId);
        else TakeFromCities(byCity);
        PlayerData.Chests = chests;
    }

    private static void TakeFromCities(Dictionary<int, int> byCity)
    {
        if (byCity.Count == 0) return;
        var city = byCity.Keys.Max();
        if (--byCity[city] <= 0) byCity.Remove(city);
    }

    private static InventoryEntry Entry(string itemId, int quantity) => new() { itemId = itemId, quantity = quantity };
}
