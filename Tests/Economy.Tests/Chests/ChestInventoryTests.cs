/*
 * Checks that the chest record in PlayerData, split by city, and the item counts in Fanwick stay
 * in step while chests are added, opened, claimed and repaired. Start loads the shipped items with
 * a small shop and a fixed roll; each test then puts its own pools on the gold chest. Most tests
 * add chests and keys, open through GachaInventoryManager and compare both sides. The restart
 * tests also put the saved data through a crash, where chest, key, reward and record must agree
 * again afterwards.
 */
using Engine;
using Game;
using KorvessaGames.FanwickModule;
using KorvessaGames.GachaModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.PassModule;

namespace Economy.Tests.Chests;

/// <summary>The chest record and chest opening over the shipped items, with a small shop and pools made for each case.</summary>
public sealed class ChestInventoryTests : EconomyTest
{
    private const string PricedSkin = FanwickItemIds.Barrett_M82_Skin1;
    private const string UnlistedSkin = FanwickItemIds.Ar_10_Skin1;
    private const string VideoSkin = FanwickItemIds.Awm_Skin1;
    private const string MoneyWeapon = FanwickItemIds.Ar_10;

    /// <summary>
    /// This is the shared database item, so pools set on it are the ones the manager opens. The
    /// database must be loaded first, which Start does.
    /// </summary>
    private ChestItem Chest => (ChestItem)Fanwick.Config!.itemDatabase[FanwickItemIds.Goldchest];

    private static Item ItemOf(string id) => Fanwick.Config!.itemDatabase[id];

    private void Start(DataType dataType = DataType.Preferences)
    {
        // Both resources are registered before the managers initialize, so that loading finds the
        // test's config and shop.
        Resources.Register("Config/" + nameof(GameConfig), () => new GameConfig { DataType = dataType });
        Resources.Register(ShopDatabase.AssetPath, static () => Shop());
        PlayerDataManager.Instance.Initialize();
        StartInventory();
        GachaInventoryManager.Initialize();
        // A roll of 0 lands on a pool's first reward, which makes each opening predictable.
        GachaManager.Random = new FixedGachaRandom(0f);
    }

    /// <summary>A skin for 120 gold, a weapon for 1,250 money only, a skin sold only for videos; everything else unlisted.</summary>
    private static ShopDatabase Shop()
    {
        var shop = new ShopDatabase();
        shop.ItemPayments[ItemCategory.WeaponSkin] = new()
        {
            [PricedSkin] = Priced(new MoneyPayment { Price = 9000 }, new GoldPayment { Price = 120 }),
            [VideoSkin] = Priced(new RewardedVideoPayment { Price = 3, TessikId = "video_skin" }),
        };
        shop.ItemPayments[ItemCategory.Weapon] = new() { [MoneyWeapon] = Priced(new MoneyPayment { Price = 1250 }) };
        return shop;
    }

    private static ItemPayments Priced(params PaymentBase[] payments) => new() { Payments = [.. payments.Select(static p => new ItemPayment { Payment = p })] };

    /// <summary>
    /// A single reward with the full weight of 100, so the outcome depends on which pool was chosen
    /// and not on the roll.
    /// </summary>
    private static GachaPool PoolOf(string rewardId, params (string item, int quantity)[] lines) =>
        GachaPool.Create([GachaReward.Create(rewardId, rewardId, 100f, [.. lines.Select(static l => Reward.Create(ItemOf(l.item), l.quantity))])]);

    /// <summary>Gives the gold chest one pool per city, each paying one money and named after its city.</summary>
    private void PoolsPerCity(int cities) => Chest.pools = [.. Enumerable.Range(0, cities).Select(static c => PoolOf("city" + c, (FanwickItemIds.Money, 1)))];

    /// <summary>
    /// Requires the opening to succeed and returns the reward id, which names the city when the
    /// pools come from PoolsPerCity.
    /// </summary>
    private string OpenOnce()
    {
        Assert.True(GachaInventoryManager.OpenChest(Chest, out var reward, out _));
        return reward.rewardId;
    }

    [Fact]
    public void Chests_open_from_their_highest_city_first_and_leave_an_empty_record()
    {
        Start();
        PoolsPerCity(5);
        // The final true also puts the chest in the inventory, so no separate AddItem is needed
        // for it; the key still has to be added.
        GachaInventoryManager.AddChest(Chest, 1, 1, true);
        GachaInventoryManager.AddChest(Chest, 3, 1, true);
        Fanwick.AddItem(FanwickItemIds.Key, 2);
        Assert.Equal(3, GachaInventoryManager.GetCityOfChest(Chest));

        // The array is filled from left to right, so city3 is the first opening. Afterwards the
        // chest's entry is gone from the record, not left behind with zero counts.
        Assert.Equal(["city3", "city1"], new[] { OpenOnce(), OpenOnce() });
        Assert.False(PlayerData.Chests.ContainsKey(Chest.id));
        Assert.Equal((0, 0), (Fanwick.GetOwnedQuantity(Chest.id), Fanwick.GetOwnedQuantity(FanwickItemIds.Key)));
    }

    [Fact]
    public void A_city_past_the_chests_pools_opens_from_the_last_pool()
    {
        Start();
        PoolsPerCity(2);
        GachaInventoryManager.AddChest(Chest, 4, 1, true);
        Fanwick.AddItem(FanwickItemIds.Key, 1);
        // The chest is recorded in city 4 but only pools 0 and 1 exist, so the index is held at
        // the last one.
        Assert.Same(Chest.pools[1], GachaInventoryManager.GetLargestActivePool(Chest));
        Assert.Equal("city1", OpenOnce());
    }

    [Theory]
    // An owned skin pays its gold price; the first gold payment counts even behind a money one.
    [InlineData(PricedSkin, 1, 1, 1, 120, 1)]
    [InlineData(PricedSkin, 0, 1, 1, 0, 1)]
    // Two lines of one capped item are each measured against what was owned before the opening.
    [InlineData(PricedSkin, 1, 1, 2, 240, 1)]
    [InlineData(PricedSkin, 0, 1, 2, 0, 1)]
    // A capped item the shop does not list, or sells only for videos, pays the flat rate once per line.
    [InlineData(UnlistedSkin, 1, 3, 1, 10, 1)]
    [InlineData(VideoSkin, 1, 1, 1, 10, 1)]
    [InlineData(FanwickItemIds.Energy, 98, 5, 1, 10, 99)]
    // A weapon at its top level pays its money price in gold for each level past the cap.
    [InlineData(MoneyWeapon, 8, 2, 1, 24, 8)]
    [InlineData(MoneyWeapon, 0, 1, 1, 0, 1)]
    public void Rewards_past_their_cap_are_paid_in_gold(string itemId, int owned, int quantity, int lines, int gold, int ownedAfter)
    {
        Start();
        Fanwick.SetOwnedQuantity(itemId, owned);
        // Repeats the same item as separate lines of one reward. Two lines of an owned 120-gold
        // skin pay 240, while three unlisted skins in one line pay 10 in total. Two weapon levels
        // past the cap pay 24, or 12 each.
        Chest.pools = [PoolOf("capped", [.. Enumerable.Repeat((itemId, quantity), lines)])];
        GachaInventoryManager.AddChest(Chest, 0, 1, true);
        Fanwick.AddItem(FanwickItemIds.Key, 1);
        // Read after the set-up and compared as a difference, so any gold the inventory starts
        // with does not matter.
        var goldBefore = Fanwick.GetOwnedQuantity(FanwickItemIds.Gold);

        Assert.True(GachaInventoryManager.OpenChest(Chest, out _, out var exchanged));
        Assert.Equal(gold, exchanged);
        Assert.Equal(goldBefore + gold, Fanwick.GetOwnedQuantity(FanwickItemIds.Gold));
        Assert.Equal(ownedAfter, Fanwick.GetOwnedQuantity(itemId));
    }

    /// <summary>
    /// Spending the key is one change. When the reward is keys, adding them is a second change,
    /// while the chest event must still come once.
    /// </summary>
    [Theory]
    [InlineData(FanwickItemIds.Money, 1)]
    [InlineData(FanwickItemIds.Key, 2)]
    public void An_opening_tells_of_the_chest_once_and_of_keys_once_per_change(string rewardItem, int keyEvents)
    {
        Start();
        Chest.pools = [PoolOf("reward", (rewardItem, 2))];
        GachaInventoryManager.AddChest(Chest, 0, 1, true);
        Fanwick.AddItem(FanwickItemIds.Key, 1);
        int chestEvents = 0, keyChanges = 0;
        // Subscribed after the chest and key were added, so those changes are not counted.
        GachaInventoryManager.OnChestCountChanged += () => chestEvents++;
        GachaInventoryManager.OnKeyCountChanged += () => keyChanges++;

        OpenOnce();
        Assert.Equal((1, keyEvents), (chestEvents, keyChanges));
    }

    [Fact]
    public void A_chest_the_record_does_not_know_stays_closed_and_nothing_is_taken()
    {
        Start();
        PoolsPerCity(1);
        // Added straight to the inventory, past the gacha manager, so the record has no entry for
        // this chest.
        Fanwick.AddItem(Chest.id, 1);
        Fanwick.AddItem(FanwickItemIds.Key, 1);
        var money = Fanwick.GetOwnedQuantity(FanwickItemIds.Money);

        Assert.False(GachaInventoryManager.OpenChest(Chest, out var reward, out var exchanged));
        // A refused opening still hands out a reward object, the one with NoneId, so callers can
        // read its id without a null check.
        Assert.Equal((GachaReward.NoneId, 0), (reward.rewardId, exchanged));
        Assert.Equal((1, 1, money), (Fanwick.GetOwnedQuantity(Chest.id), Fanwick.GetOwnedQuantity(FanwickItemIds.Key), Fanwick.GetOwnedQuantity(FanwickItemIds.Money)));
        Assert.Contains(TakeLines(), l => l.line.Contains("Chest not found in PlayerData!", StringComparison.Ordinal));
    }

    /// <summary>
    /// Either half alone is not enough, whatever its count. The chest here is a silver one, so the
    /// check is not tied to the gold chest used elsewhere.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(3, 0, false)]
    [InlineData(0, 2, false)]
    [InlineData(1, 1, true)]
    public void Chests_can_be_opened_only_with_a_key_and_a_chest(int keys, int chests, bool expected)
    {
        Start();
        Fanwick.AddItem(FanwickItemIds.Key, keys);
        if (chests > 0) GachaInventoryManager.AddChest(FanwickItemIds.Silverchest, 0, chests, true);
        Assert.Equal(expected, GachaInventoryManager.CanOpenChests());
    }

    [Fact]
    public void An_opening_is_kept_whole_across_a_restart_and_the_record_follows_the_inventory()
    {
        Start();
        PoolsPerCity(3);
        GachaInventoryManager.AddChest(Chest, 0, 1, true);
        GachaInventoryManager.AddChest(Chest, 2, 1, true);
        Fanwick.AddItem(FanwickItemIds.Key, 1);
        // Saves the state before the opening, so the restart below has both chests on disk to
        // start from.
        PlayerData.SaveManually();
        var money = Fanwick.GetOwnedQuantity(FanwickItemIds.Money);
        // Takes the chest of city 2, the highest recorded; the inventory is left with one chest,
        // no key and one more money.
        OpenOnce();
        // As after a crash before the record was saved: the record still holds the opened chest.
        PlayerData.Chests = new() { [Chest.id] = new() { [0] = 1, [2] = 1 } };
        PlayerData.SaveManually();

        Restart();
        PlayerDataManager.Instance.Initialize();
        StartInventory();
        GachaInventoryManager.MatchRecordToInventory();
        // The record claims two chests and the inventory holds one. The surplus is taken from the
        // highest city, the same order in which chests open, so city 0 remains.
        Assert.Equal(new Dictionary<int, int> { [0] = 1 }, PlayerData.Chests[Chest.id]);
        Assert.Equal((1, 0, money + 1),
            (Fanwick.GetOwnedQuantity(Chest.id), Fanwick.GetOwnedQuantity(FanwickItemIds.Key), Fanwick.GetOwnedQuantity(FanwickItemIds.Money)));
    }

    private sealed record Held(int Chests, int Keys, int Money, int Recorded);

    /// <summary>
    /// Recorded sums the chest's counts over its cities and is 0 without an entry. As a record,
    /// Held compares by value, which the crash test relies on.
    /// </summary>
    private Held Read() => new(Fanwick.GetOwnedQuantity(Chest.id), Fanwick.GetOwnedQuantity(FanwickItemIds.Key),
        Fanwick.GetOwnedQuantity(FanwickItemIds.Money), PlayerData.Chests.GetValueOrDefault(Chest.id)?.Values.Sum() ?? 0);

    [Theory]
    [InlineData(DataType.Preferences)]
    [InlineData(DataType.PersistentData)]
    public void An_opening_killed_at_any_write_leaves_the_chest_closed_or_wholly_opened(DataType dataType)
    {
        // Each round lets the process die one write later. If an opening makes three writes,
        // rounds 1 to 3 fail at each of them in turn, and round 4 completes and ends the loop.
        for (var kill = 1; ; kill++)
        {
            StartRun();
            // Clears what the previous round saved, so that each round begins from the same state.
            foreach (var entry in Directory.EnumerateFileSystemEntries(DataFolder)) File.Delete(entry);
            Start(dataType);
            PoolsPerCity(1);
            GachaInventoryManager.AddChest(Chest, 0, 2, true);
            Fanwick.AddItem(FanwickItemIds.Key, 1);
            PlayerData.SaveManually();
            var before = Read();
            var writes = 0;
            AtomicFile.BeforeRename = _ =>
            {
                // Later writes fail too, since a dead process cannot write anything more; failing
                // just one would let a following step repair the files.
                if (++writes >= kill) throw new IOException("the process died");
            };
            try
            {
                OpenOnce();
            }
            catch (IOException)
            {
            }
            // Removed before the next run, whose own writes must succeed.
            AtomicFile.BeforeRename = null;

            StartRun();
            Start(dataType);
            // Read from what reached the disk. MatchRecordToInventory is not called here, so the
            // start itself has to bring record and inventory together.
            var found = Read();
            // The one other state allowed: one of two chests gone from both counts, the key spent
            // and the money paid. Any mix with the state before the opening fails.
            var opened = before with { Chests = 1, Keys = 0, Money = before.Money + 1, Recorded = 1 };
            Assert.True(found == before || found == opened, $"killed at write {kill} of {writes}: found {found}");
            if (writes < kill) return;
        }
    }

    [Fact]
    public void A_chest_claimed_from_the_pass_is_recorded_in_the_highest_unlocked_city_without_a_second_grant()
    {
        Start();
        PlayerData.UnlockedCity = 3;
        Fanwick.AddItem(Chest.id, 2);
        // The chests were already added above, as the pass would have done, so this call may only
        // record them. The gold after it is not a chest and must leave no entry.
        GachaInventoryManager.OnItemAdded(new PassReward { item = Chest, quantity = 2 });
        GachaInventoryManager.OnItemAdded(new PassReward { item = ItemOf(FanwickItemIds.Gold), quantity = 50 });

        // The city comes from UnlockedCity, while chests found missing by MatchRecordToInventory
        // go to City.
        Assert.Equal(new Dictionary<int, int> { [3] = 2 }, PlayerData.Chests[Chest.id]);
        Assert.Single(PlayerData.Chests);
        Assert.Equal(2, Fanwick.GetOwnedQuantity(Chest.id));
    }

    [Fact]
    public void Chests_the_record_misses_are_recorded_in_the_current_city_and_a_kind_no_longer_held_is_dropped()
    {
        Start();
        PlayerData.City = 2;
        Fanwick.AddItem(FanwickItemIds.Bronzechest, 2);
        // The inventory holds two bronze chests against one recorded, and no silver against three.
        // The missing bronze is added under city 2 beside the existing entry, and the silver entry
        // goes.
        PlayerData.Chests = new() { [FanwickItemIds.Silverchest] = new() { [1] = 3 }, [FanwickItemIds.Bronzechest] = new() { [0] = 1 } };

        GachaInventoryManager.MatchRecordToInventory();
        Assert.Equal(new Dictionary<int, int> { [0] = 1, [2] = 1 }, PlayerData.Chests[FanwickItemIds.Bronzechest]);
        Assert.False(PlayerData.Chests.ContainsKey(FanwickItemIds.Silverchest));
    }
}
