/*
 * Checks that a level load passes the equipped weapon's stats on to the player's rifle component.
 * The inventory and economy objects are set up and the weapon equipped first, then the level is
 * loaded, and the rifle's values are compared with what the weapon manager reports.
 */
using Game;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.ZarnothModule;

namespace Flow.Tests;

/// <summary>The equipped weapon handed over to the player's rifle by a level load.</summary>
public sealed class LevelWeaponTests : LevelWorld
{
    [Fact]
    public void A_level_loads_with_the_equipped_weapon_and_the_rifle_holds_its_stats()
    {
        StartInventory();
        // The upgrade level counts from zero, so an owned quantity of 3 gives the CurrentLevel of
        // 2 expected below.
        Fanwick.SetOwnedQuantity(FanwickItemIds.Remington_700, 3);
        EconomySceneObjects.Build(Player);
        OwnRifle.Equip();
        var weapons = WeaponManager.Instance;
        var rifle = Player.GetComponent<PlayerRifle>()!;

        Manager.LoadLevel();
        RunUntilLoaded();

        Assert.Equal(FanwickItemIds.Remington_700, PlayerData.EquippedWeapon);
        Assert.Equal(2, weapons.CurrentLevel);
        Assert.Equal(FanwickItemIds.Remington_700_Default_Skin, rifle.PlacedItemType);
        Assert.Equal((weapons.GetReloadSpeed(), weapons.GetZoom(), weapons.GetAmmo()), (rifle.ReloadSpeed, rifle.WeaponZoom, rifle.AmmoInClip));
        Assert.Equal((11.8f, 6), (weapons.GetWeaponDamage(), rifle.ClipSize));
        Assert.Equal(BulletType.Default, BoosterManager.Instance.ActiveBulletType);
        Assert.Equal("", string.Join("\n", Errors));
    }
}
