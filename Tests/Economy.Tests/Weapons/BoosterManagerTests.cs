/*
 * Fires special bullets through the booster manager and checks the inventory, the active type and
 * the type of the last shot together. StartBoosters loads the inventory and item database before
 * it creates the manager. Tests add bullets, choose a type and call ConsumeSpecialBullet once for
 * each shot.
 */
using Engine;
using Game;
using KorvessaGames.FanwickModule;

namespace Economy.Tests;

/// <summary>Special bullets over the shipped item database: one taken per shot fired, and the fall-back after the last.</summary>
public sealed class BoosterManagerTests : EconomyTest
{
    private BoosterManager StartBoosters()
    {
        StartInventory();
        ItemDatabase.Load();
        return new GameObject("Booster Manager").AddComponent<BoosterManager>();
    }

    [Fact]
    public void Each_shot_takes_one_bullet_and_the_last_one_falls_back_to_the_default_bullet()
    {
        var boosters = StartBoosters();
        Fanwick.AddItem(FanwickItemIds.Explosive_Bullet, 2);
        var changes = new List<BulletType>();
        // Subscribed before the type is set, so that the choice of Explosive is the first change
        // heard.
        boosters.ActiveBulletTypeChanged += changes.Add;
        boosters.ActiveBulletType = BulletType.Explosive;

        boosters.ConsumeSpecialBullet();
        Assert.Equal((BulletType.Explosive, 1, BulletType.Explosive), (boosters.FiredBulletType, Fanwick.GetOwnedQuantity(FanwickItemIds.Explosive_Bullet), boosters.ActiveBulletType));
        boosters.ConsumeSpecialBullet();
        // After the last bullet the two types part: the shot just fired was still explosive, while
        // the next one will be a default bullet.
        Assert.Equal((BulletType.Explosive, 0, BulletType.Default), (boosters.FiredBulletType, Fanwick.GetOwnedQuantity(FanwickItemIds.Explosive_Bullet), boosters.ActiveBulletType));
        Assert.Null(boosters.ActiveSpecialBulletBooster);
        // A third shot with no special bullet left takes nothing and raises no further change.
        boosters.ConsumeSpecialBullet();

        Assert.Equal(BulletType.Default, boosters.FiredBulletType);
        Assert.Equal([BulletType.Explosive, BulletType.Default], changes);
    }

    [Fact]
    public void A_bullet_type_without_a_booster_adds_nothing_and_says_so()
    {
        var boosters = StartBoosters();
        // Removes the booster from the manager but not the item from the inventory, so the owned
        // quantity can still be read as 0.
        boosters.boosters.RemoveAll(static b => b.bulletType == BulletType.Silent);
        TakeLines();

        boosters.AddSpecialBullet(BulletType.Silent, 3);
        // A type that still has its booster is added as usual after the refused one.
        boosters.AddSpecialBullet(BulletType.DoubleDamage, 3);

        Assert.Equal((0, 3), (Fanwick.GetOwnedQuantity(FanwickItemIds.Silent_Bullet), Fanwick.GetOwnedQuantity(FanwickItemIds.Double_Damage_Bullet)));
        Assert.Contains((LogType.Warning, "[BoosterManager]::AddSpecialBullet Silent not found in boosters"), TakeLines());
    }
}
