using Engine;
using KorvessaGames.FanwickModule;

namespace Game;

/// <summary>The game scene's special-bullet and weapon managers, with the weapon manager's showcase, stats and the player's rifle.</summary>
public static class EconomySceneObjects
{
    public static void Build(GameObject player)
    {
        new GameObject("Booster Manager").AddComponent<BoosterManager>();

        var holder = new GameObject("Weapon Manager");
        holder.SetActive(false);
        var manager = holder.AddComponent<WeaponManager>();
        // A new player starts with the rifle the armory lesson lends and takes back.
        manager.defaultWeapon = ItemDatabase.Find<Weapon>(TutorialManager.TutorialWeaponId);
        manager.assaultRifle = ItemDatabase.Find<Weapon>(FanwickItemIds.Ar_15);
        manager.statTypes = Enum.GetValues<StatType>();
        manager.stats = Array.ConvertAll(manager.statTypes, static type => StatIdentifier.Load(type) ?? new StatIdentifier { statName = type.ToString() });
        manager.CreateDictionary();
        manager.rifle = player.GetComponent<PlayerRifle>() ?? player.AddComponent<PlayerRifle>();
        manager.showcase = WeaponShowcase.Create(holder.transform);
        holder.SetActive(true);
    }
}
