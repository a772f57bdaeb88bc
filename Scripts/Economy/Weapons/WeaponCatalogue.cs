using KorvessaGames.FanwickModule;

namespace Game;

/// <summary>The weapons on sale: the shop database's weapons that the item database knows, in the shop's order.</summary>
public static class WeaponCatalogue
{
    public static List<Weapon> Load()
    {
        var weapons = new List<Weapon>();
        if (!ShopManager.ShopDatabase.ItemPayments.TryGetValue(ItemCategory.Weapon, out var sold)) return weapons;
        foreach (var id in sold.Keys)
            if (ItemDatabase.Find<Weapon>(id) is { } weapon && !weapons.Contains(weapon)) weapons.Add(weapon);
        weapons.Sort(GameItemComparer.Instance);
        return weapons;
    }
}
