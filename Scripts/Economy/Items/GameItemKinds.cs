/*
 * Ties each item class to the name it is registered under, in a hook placed in the engine's first
 * load wave, because items loaded earlier would meet unregistered kinds.
 */
using Engine;
using KorvessaGames.FanwickModule;

namespace Game;

/// <summary>Makes the game's item kinds readable in the item database, before anything loads it.</summary>
public static class GameItemKinds
{
    [LoadHook(LoadWave.First)]
    public static void Register()
    {
        // The name comes from nameof, so renaming a class also changes its registered name.
        // Derived classes are listed beside their base, as SpecialBulletBooster is beside Booster.
        ItemKinds.Register<GameItem>(nameof(GameItem));
        ItemKinds.Register<Currency>(nameof(Currency));
        ItemKinds.Register<Energy>(nameof(Energy));
        ItemKinds.Register<Booster>(nameof(Booster));
        ItemKinds.Register<SpecialBulletBooster>(nameof(SpecialBulletBooster));
        ItemKinds.Register<ShopItem>(nameof(ShopItem));
        ItemKinds.Register<ReferencedShopItem>(nameof(ReferencedShopItem));
        ItemKinds.Register<OfferItem>(nameof(OfferItem));
        ItemKinds.Register<Weapon>(nameof(Weapon));
        ItemKinds.Register<WeaponSkin>(nameof(WeaponSkin));
        ItemKinds.Register<ChestItem>(nameof(ChestItem));
    }
}
