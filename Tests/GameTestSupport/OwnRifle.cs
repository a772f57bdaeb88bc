using Game;
using KorvessaGames.FanwickModule;

namespace GameTestSupport;

/// <summary>A player past the armory lesson: the lent rifle handed back, a Remington 700 of their own equipped.</summary>
public static class OwnRifle
{
    public static Weapon Remington => ItemDatabase.Find<Weapon>(FanwickItemIds.Remington_700)!;

    /// <summary>Runs once the weapon manager is up.</summary>
    public static void Equip()
    {
        Fanwick.SetOwnedQuantity(TutorialManager.TutorialWeaponId, 0);
        if (!Fanwick.HasItem(Remington.id)) Fanwick.SetOwnedQuantity(Remington.id, 1);
        WeaponManager.Instance.Equip(Remington, false, true);
    }
}
