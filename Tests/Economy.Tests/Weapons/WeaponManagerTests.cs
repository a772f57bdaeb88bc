/*
 * Runs WeaponManager against the shipped items and weapon table and checks equipping, levels,
 * upgrades, stats and the hand-over to the player's rifle. Each test calls StartWeapons, which
 * prepares player data, inventory and items, grants one Remington and then activates a configured
 * manager. A weapon's level is its owned quantity minus one, so tests set levels by changing
 * quantities. Results are read from the manager, PlayerData, the Fanwick inventory and logged
 * event lines.
 */
using Engine;
using Game;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;

namespace Economy.Tests;

/// <summary>The weapon manager over the shipped item database and weapon table, for a player who owns the Remington at level 0.</summary>
public sealed class WeaponManagerTests : EconomyTest
{
    private readonly List<string> _lines = [];

    /// <summary>
    /// Builds a running manager with a rifle to hand weapons to. The stores come first because the
    /// manager reads them when it starts; the author callback gets the last word on its fields
    /// before activation.
    /// </summary>
    private WeaponManager StartWeapons(Action<WeaponManager>? author = null)
    {
        PlayerDataManager.Instance.Initialize();
        StartInventory();
        ItemDatabase.Load();
        // One owned copy means level 0; the tests that add copies count up from this one.
        Fanwick.SetOwnedQuantity(FanwickItemIds.Remington_700, 1);
        var holder = new GameObject("Player");
        var rifle = holder.AddComponent<PlayerRifle>();
        var managerObject = new GameObject("Weapon Manager");
        // The object stays inactive while the fields are filled in, so that the component starts
        // only at SetActive(true), with its default weapon, stats and rifle already set.
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<WeaponManager>();
        manager.defaultWeapon = ItemDatabase.Find<Weapon>(FanwickItemIds.Remington_700);
        manager.assaultRifle = ItemDatabase.Find<Weapon>(FanwickItemIds.Ar_15);
        manager.statTypes = [StatType.ReloadTime];
        // Reload is a reversed stat: a lower value is the better one.
        manager.stats = [new StatIdentifier { statName = "RELOAD", reverse = true }];
        manager.CreateDictionary();
        manager.rifle = rifle;
        author?.Invoke(manager);
        managerObject.SetActive(true);
        return manager;
    }

    private static Weapon WeaponOf(string id) => ItemDatabase.Find<Weapon>(id)!;

    [Fact]
    public void A_first_session_has_the_default_weapon_equipped_with_its_first_skin_and_its_level_0_stats()
    {
        var manager = StartWeapons();

        Assert.Equal(FanwickItemIds.Remington_700, manager.CurrentWeapon?.id);
        // The equipped weapon and its skin must also reach PlayerData, not just the manager's own
        // state.
        Assert.Equal(FanwickItemIds.Remington_700, PlayerData.EquippedWeapon);
        Assert.Equal(FanwickItemIds.Remington_700_Default_Skin, PlayerData.EquippedWeaponSkin[FanwickItemIds.Remington_700]);
        Assert.Equal((9f, 10f, 15f, 5), (manager.GetWeaponDamage(), manager.GetZoom(), manager.GetStability(), manager.GetAmmo()));
        Assert.Equal(1f / 3f, manager.GetReloadSpeed(), 5);
        Assert.Equal(46, manager.Weapons.Count);
        // The Furysweapon is left out of the list, though it can still be equipped, as the lent
        // rifle test does.
        Assert.DoesNotContain(manager.Weapons, static w => w.id == FanwickItemIds.Furysweapon);
        Assert.Equal((1.2f, 16f + 35f + 12f), (WeaponManager.MinReloadTime, WeaponManager.MaxDamage));
    }

    [Fact]
    public void Next_level_stats_and_price_come_from_the_record_above_the_owned_count()
    {
        var manager = StartWeapons();
        var remington = WeaponOf(FanwickItemIds.Remington_700);
        // One owned plus two makes three, so the level is 2 and the next upgrade is record 3,
        // priced at 450 money.
        Fanwick.AddItem(remington.id, 2);

        Assert.Equal(2, manager.GetWeaponLevel(remington));
        Assert.True(manager.TryGetWeaponNextUpgrade(remington, out var next));
        Assert.Equal(13.2f, next!.LevelStats.Damage, 3);
        Assert.Equal((MoneyPayment.TypeName, 450), (next.Payments[0].Payment!.PaymentType, next.Payments[0].Payment!.Price));
        // A weapon that isn't owned reports level 0, not -1, so the level alone can't tell it from
        // one owned copy. CanUpgradeGun does tell them apart and refuses.
        Assert.Equal(0, manager.GetWeaponLevel(WeaponOf(FanwickItemIds.Awm)));
        Assert.False(manager.CanUpgradeGun(WeaponOf(FanwickItemIds.Awm)));
    }

    /// <summary>
    /// The first upgrade costs 150: 1000 leaves 850, while 149 is one short and must stay
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData(1000, true, 2, 850)]
    [InlineData(149, false, 1, 149)]
    public void An_upgrade_is_paid_before_it_is_applied_and_a_refused_payment_changes_nothing(int money, bool upgraded, int count, int moneyLeft)
    {
        var manager = StartWeapons();
        var remington = WeaponOf(FanwickItemIds.Remington_700);
        Fanwick.SetOwnedQuantity(FanwickItemIds.Money, money);
        var upgrades = 0;
        manager.OnWeaponUpgrade += () => upgrades++;
        Assert.True(manager.TryGetWeaponNextUpgrade(remington, out var next));
        // Takes the lines logged during setup, so that the later TakeLines holds just what the
        // upgrade wrote.
        TakeLines();

        manager.PayAndUpgradeGun(remington, next!.Payments[0].Payment!, "ArmoryScreen", null, null);

        Assert.Equal((count, moneyLeft, upgraded ? 1 : 0), (Fanwick.GetOwnedQuantity(remington.id), Fanwick.GetOwnedQuantity(FanwickItemIds.Money), upgrades));
        // CurrentLevel follows the equipped weapon, which is the Remington being upgraded, so it
        // is the owned count minus one in both cases.
        Assert.Equal(count - 1, manager.CurrentLevel);
        // The event's numbers match the zero-based level after the attempt and that level plus
        // one: two owned gives 1 and 2. A refused payment logs no event at all.
        var events = TakeLines().Where(static l => l.line.Contains("weapon_upgrade")).ToArray();
        if (upgraded) Assert.Contains("weapon_current_level=1 weapon_new_level=2 upgrade_screen=ArmoryScreen result=success", Assert.Single(events).line);
        else Assert.Empty(events);
    }

    [Fact]
    public void A_weapon_at_its_top_level_is_neither_charged_nor_upgraded()
    {
        var manager = StartWeapons();
        var remington = WeaponOf(FanwickItemIds.Remington_700);
        // The maximum is six copies, which is level 5.
        Fanwick.SetOwnedQuantity(remington.id, remington.maxQuantity);
        Fanwick.SetOwnedQuantity(FanwickItemIds.Money, 5000);
        var failed = false;

        // The price of 100 is well within the 5000 owned, so the refusal comes from the top level
        // and not from lack of money. It must be reported through the last callback.
        manager.PayAndUpgradeGun(remington, new MoneyPayment { Price = 100 }, "ArmoryScreen", null, () => failed = true);
        // Unlike a refused payment, a direct upgrade at the top does log an event, with
        // result=fail. Six owned gives the numbers 5 and 6.
        manager.UpgradeGun(remington, "ArmoryScreen");

        Assert.True(failed);
        Assert.Equal((6, 5000), (Fanwick.GetOwnedQuantity(remington.id), Fanwick.GetOwnedQuantity(FanwickItemIds.Money)));
        Assert.Contains(TakeLines(), static l => l.line.Contains("weapon_current_level=5 weapon_new_level=6 upgrade_screen=ArmoryScreen result=fail"));
    }

    [Fact]
    public void Military_ops_plays_the_assault_rifle_at_level_0_whatever_is_equipped()
    {
        var manager = StartWeapons();
        // Six owned puts the Remington at level 5 with damage 16, so a switch to the assault
        // rifle's level 0 stats can be seen.
        Fanwick.AddItem(FanwickItemIds.Remington_700, 5);
        manager.Equip(WeaponOf(FanwickItemIds.Remington_700), false, true);
        Assert.Equal(16f, manager.GetWeaponDamage());

        // Nothing is equipped again after this: the stat getters must look at the level mode on
        // each call.
        PlayerData.LevelMode = LevelType.MilitaryOps;

        var rifle = manager.GetWeaponLevelData(WeaponOf(FanwickItemIds.Ar_15), 0)!;
        // The AR-15 was never granted to the player; the mode uses it regardless of ownership.
        Assert.Equal((rifle.Damage, rifle.Ammo), (manager.GetWeaponDamage(), manager.GetAmmo()));
        Assert.False(manager.IsUpgradeNeeded(5));
        manager.UpdatePlayerInventory();
        Assert.Equal(FanwickItemIds.Ar_15_Default_Skin, manager.rifle!.PlacedItemType);
    }

    [Fact]
    public void Equipping_grants_and_records_the_first_skin_once_and_ignores_weapons_not_owned()
    {
        var manager = StartWeapons();
        var awm = WeaponOf(FanwickItemIds.Awm);
        var equips = new List<string>();
        manager.OnWeaponEquip += equips.Add;

        // No copy is owned yet, so the call must leave the Remington equipped and raise no event;
        // the list checked below would otherwise hold an extra entry.
        manager.Equip(awm, false, true);
        Assert.Equal(FanwickItemIds.Remington_700, manager.CurrentWeapon!.id);

        // Three copies give level 2, while the weapon_equip event reports the owned count, 3.
        Fanwick.AddItem(awm.id, 3);
        manager.Equip(awm, false, true);
        // Equipping the weapon already in hand must neither raise OnWeaponEquip again nor grant a
        // second copy of the skin.
        manager.Equip(awm, false, true);

        Assert.Equal([awm.id], equips);
        Assert.Equal(2, manager.CurrentLevel);
        Assert.Equal(1, Fanwick.GetOwnedQuantity(FanwickItemIds.Awm_Default_Skin));
        Assert.Contains(TakeLines(), static l => l.line.Contains("weapon_equip weapon_name=AWM weapon_id=awm weapon_level=3"));
        // The next weapon is counted from the one now equipped, the AWM.
        Assert.True(manager.TryGetNextWeapon(out var next));
        Assert.Equal(FanwickItemIds.Aw_Modern, next!.id);
    }

    /// <summary>
    /// For a reversed stat the result is true when the current value is worse than required: 2.5
    /// against 2. An equal value meets the requirement and gives false.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 2f, false)]
    [InlineData(2.5f, 2f, true)]
    [InlineData(2f, 2f, false)]
    public void A_reversed_stat_falls_short_only_above_the_requirement(float current, float required, bool short_)
    {
        var manager = StartWeapons();
        Assert.Equal(short_, manager.IsStatEnoughForCurrentLevel(current, required, true));
    }

    [Fact]
    public void A_stored_weapon_that_is_not_owned_falls_back_to_the_default_weapon()
    {
        PlayerDataManager.Instance.Initialize();
        // Both values are set before the manager starts, since that is when it picks the weapon.
        // The Barrett is never granted, so the stored choice fails the ownership check.
        PlayerData.FirstSession = false;
        PlayerData.EquippedWeapon = FanwickItemIds.Barrett50;

        var manager = StartWeapons();

        Assert.Equal(FanwickItemIds.Remington_700, manager.CurrentWeapon!.id);
    }

    [Fact]
    public void The_hand_over_places_the_skin_and_pushes_reload_speed_shake_zoom_and_a_full_clip()
    {
        var manager = StartWeapons();
        var rifle = (PlayerRifle)manager.rifle!;

        manager.UpdatePlayerInventory();
        manager.SetupStats();
        manager.FullAmmo();

        Assert.Equal(FanwickItemIds.Remington_700_Default_Skin, rifle.PlacedItemType);
        Assert.Equal(1f / 3f, rifle.ReloadSpeed, 5);
        Assert.Equal(0.1f, rifle.Stability, 5);
        Assert.Equal(10f, rifle.WeaponZoom);
        // Clip size and rounds both equal the Remington's level 0 ammo of 5.
        Assert.Equal((5, 5), (rifle.ClipSize, rifle.AmmoInClip));
    }

    [Fact]
    public void The_lent_rifle_without_skins_is_handed_over_loaded()
    {
        var manager = StartWeapons();
        var rifle = (PlayerRifle)manager.rifle!;
        // The quantity must be set first, because Equip ignores a weapon that is not owned.
        Fanwick.AddItem(FanwickItemIds.Furysweapon, 1);
        manager.Equip(WeaponOf(FanwickItemIds.Furysweapon), true, false);

        manager.UpdatePlayerInventory();
        manager.FullAmmo();

        // With no skin to place, the weapon's own id is handed over instead.
        Assert.Equal(FanwickItemIds.Furysweapon, rifle.PlacedItemType);
        Assert.Equal(manager.GetAmmo(), rifle.AmmoInClip);
        // Guards against the check above passing with both sides at zero.
        Assert.True(rifle.AmmoInClip > 0);
    }
}
