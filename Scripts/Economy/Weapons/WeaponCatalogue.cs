using KorvessaGames.FanwickModule;

namespace Game;

/// <summary>The weapons on sale, in catalogue order: by their order, then by id, compared ordinally.</summary>
public static class WeaponCatalogue
{
    public static List<Weapon> Load()
    {
        var weapons = ItemDatabase.Filter<Weapon>(static weapon => weapon.category == ItemCategory.Weapon);
        weapons.Sort(static (a, b) => a.order != b.order ? a.order.CompareTo(b.order) : string.CompareOrdinal(a.id, b.id));
        return weapons;
    }
}
