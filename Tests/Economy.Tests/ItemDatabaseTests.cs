/*
 * Checks the item database: that the shipped data agrees with the id constants and its own
 * references, that the load hooks bring it up, and that bad entries are logged without stopping
 * the load. The base constructor registers the game's item kinds, which the loader needs to turn
 * an entry into the right class. Most tests then call ItemDatabase.Load and look items up by id or
 * filter them by type. One test points the asset folder at a temporary directory to load a small
 * broken database, and the last works on shop items built in memory.
 */
using System.Reflection;
using Engine;
using Game;
using KorvessaGames.FanwickModule;

namespace Economy.Tests;

public sealed class ItemDatabaseTests : EconomyTest
{
    /// <summary>
    /// Reads the ids by reflection, so a new constant is checked without being listed here.
    /// GetRawConstantValue works only on const fields; a static readonly field in that class would
    /// make it throw.
    /// </summary>
    private static readonly string[] ItemIds = typeof(FanwickItemIds).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(static field => (string)field.GetRawConstantValue()!).ToArray();

    /// <summary>The season pass's own items: the free track's pass, given at each season start, and the premium one it sells.</summary>
    private static readonly string[] PassItemIds = ["freepass", "premiumpass"];

    /// <summary>
    /// Both id lists are sorted and compared whole, so a missing, extra or repeated id fails. The
    /// fixed count of 155 must be changed together with the constants.
    /// </summary>
    [Fact]
    public void The_shipped_database_holds_exactly_the_game_ids_and_the_pass_items_and_every_reference_resolves()
    {
        ItemDatabase.Load();

        Assert.Empty(ErrorLines());
        Assert.Equal(155, ItemIds.Length);
        Assert.Equal(ItemIds.Concat(PassItemIds).Order(StringComparer.Ordinal), ItemDatabase.GetItems().Select(static item => item.Id).Order(StringComparer.Ordinal));
        Assert.All(ItemDatabase.Filter<GameItem>(null), static item => Assert.False(string.IsNullOrEmpty(item.title)));

        // Every skin belongs to exactly one weapon.
        var skinsOfWeapons = ItemDatabase.Filter<Weapon>(null).SelectMany(static weapon => weapon.skins).Select(static skin => skin.Id);
        // Gathering the skins of the weapons without removing duplicates is what proves "exactly
        // one": a skin shared by two weapons would appear twice, and one without a weapon not at
        // all.
        Assert.Equal(ItemDatabase.Filter<WeaponSkin>(null).Select(static skin => skin.Id).Order(StringComparer.Ordinal), skinsOfWeapons.Order(StringComparer.Ordinal));
        // Each weapon but one must have more than one level and list its default skin first. The
        // skin id is the weapon id plus a suffix, with a single exception spelled out below.
        Assert.All(ItemDatabase.Filter<Weapon>(static weapon => weapon.Id != FanwickItemIds.Furysweapon), static weapon =>
        {
            Assert.True(weapon.LevelNumber > 1);
            Assert.Equal(weapon.Id == FanwickItemIds.Accuracy_International_Ax ? "accuracy_international_ax_dragunov_default_skin" : weapon.Id + "_default_skin",
                weapon.skins[0].Id);
        });
        Assert.All(ItemDatabase.Filter<ReferencedShopItem>(null), static pack => Assert.NotNull(pack.MainItem));
        // Follows the reference both ways: the booster's shop item has to lead back to the same
        // object, not to an equal copy.
        Assert.All(ItemDatabase.Filter<Booster>(null), static booster => Assert.Same(booster, booster.referencedShopItem?.MainItem));
    }

    [Fact]
    public void The_load_hooks_make_the_game_kinds_known_before_the_database_loads()
    {
        // One type from each assembly is enough to name the assemblies searched for hooks. The
        // first wave has to run before the second, and the database is then filled without a call
        // to Load here.
        LoadHooks.Discover([typeof(KorvessaGames.Orlisk.Managers.GlobalEventsManager).Assembly, typeof(Fanwick).Assembly, typeof(GameItem).Assembly]);
        LoadHooks.Run(LoadWave.First);
        LoadHooks.Run(LoadWave.BeforeFirstScene);

        Assert.Equal(155 + PassItemIds.Length, ItemDatabase.GetItems().Count);
        Assert.IsType<Energy>(ItemDatabase.Find<Item>(FanwickItemIds.Energy));
        // Loading the database must not start the inventory as a side effect.
        Assert.Equal(KorvessaGames.Orlisk.InitializationResult.NotInitialized, Fanwick.Instance.State.Value);
    }

    [Fact]
    public void The_shipped_initial_inventory_is_the_default_weapon_with_currencies_and_energy_that_fits_its_ceiling()
    {
        ItemDatabase.Load();
        // ToDictionary throws on a repeated key, so this also fails if an item is listed twice in
        // the initial inventory.
        var initial = ItemDatabase.config!.initialInventory.ToDictionary(static entry => entry.itemId, static entry => entry.quantity);

        var weapon = Assert.Single(initial.Keys, static id => ItemDatabase.Find<Item>(id) is Weapon);
        Assert.Equal(1, initial[weapon]);
        Assert.True(initial[FanwickItemIds.Money] > 0 && initial[FanwickItemIds.Gold] > 0);
        var energy = ItemDatabase.Find<Energy>(FanwickItemIds.Energy)!;
        Assert.Equal(15, initial[FanwickItemIds.Energy]);
        Assert.True(energy.MaxEnergyAmount >= 15);
    }

    /// <summary>
    /// The broken entries sit next to good ones. "rifle" names a skin that is defined after it, so
    /// references can only be resolved once the items are read; that is also why the error for
    /// "mystery" comes before those for the rifle's skins. The key "rifle_skin" wins over the "id"
    /// inside the entry, and a maxQuantity of 4 becomes the weapon's level number.
    /// </summary>
    [Fact]
    public void An_item_of_no_known_kind_and_a_broken_reference_are_logged_and_the_rest_reads()
    {
        var assets = Directory.CreateTempSubdirectory("economy-assets-");
        try
        {
            Directory.CreateDirectory(Path.Combine(assets.FullName, "Resources", "Config"));
            File.WriteAllText(Path.Combine(assets.FullName, "Resources", "Config", "FanwickConfig.json"), """
                {
                  "itemDatabase": {
                    "rifle": { "kind": "Weapon", "maxQuantity": 4, "skins": ["rifle_skin", "gold", "nothing"] },
                    "mystery": { "kind": "Gadget" },
                    "gold": { "kind": "Currency", "maxQuantity": -1, "category": "Gold" },
                    "rifle_skin": { "kind": "WeaponSkin", "id": "renamed", "skinRarity": "Epic" },
                    "pack": { "kind": "ReferencedShopItem", "amount": 3, "referencedItem": "gold" }
                  }
                }
                """);
            // Has to be set before Load. No configuration is registered in this class, so the
            // database is read from the file below this folder.
            Application.dataPath = assets.FullName;

            ItemDatabase.Load();

            Assert.Equal(["rifle", "gold", "rifle_skin", "pack"], ItemDatabase.GetItems().Select(static item => item.Id));
            var rifle = ItemDatabase.Find<Weapon>("rifle")!;
            Assert.Equal([ItemDatabase.Find<WeaponSkin>("rifle_skin")!], rifle.skins);
            Assert.Equal((4, Rarity.Epic), (rifle.LevelNumber, rifle.skins[0].skinRarity));
            Assert.Equal((3, "gold"), (ItemDatabase.Find<ShopItem>("pack")!.Amount, ItemDatabase.Find<ShopItem>("pack")!.MainItem!.Id));
            Assert.Equal(
            [
                "Fanwick item database: item \"mystery\" has no known kind (\"Gadget\") and is left out.",
                "Fanwick item database: \"gold\" is not a WeaponSkin of the database.",
                "Fanwick item database: \"nothing\" is not a WeaponSkin of the database.",
            ], ErrorLines());
        }
        finally
        {
            // Runs even when an assertion fails, so the temporary folder is not left behind.
            assets.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A pack names the item it refers to and its own amount of 120. A shop item without a
    /// reference names itself and keeps its amount of 3, while a plain currency names itself with
    /// an amount of 1 and no best-value tag. The casts make the checks go through IShopItem.
    /// </summary>
    [Fact]
    public void Packs_grant_their_main_item_and_other_items_grant_one_of_themselves()
    {
        var gold = new Currency { id = FanwickItemIds.Gold };
        var pack = new ReferencedShopItem { amount = 120, bestValueTag = true, referencedItem = gold };
        var plain = new ShopItem { amount = 3 };

        Assert.Equal((gold, 120, true), ((Item?)((IShopItem)pack).MainItem, ((IShopItem)pack).Amount, ((IShopItem)pack).BestValueTag));
        Assert.Equal((plain, 3, false), ((Item?)((IShopItem)plain).MainItem, ((IShopItem)plain).Amount, ((IShopItem)plain).BestValueTag));
        Assert.Equal((gold, 1, false), ((Item?)((IShopItem)gold).MainItem, ((IShopItem)gold).Amount, ((IShopItem)gold).BestValueTag));
    }
}
