using Engine;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;

namespace KorvessaGames.GachaModule;

/// <summary>
/// The city each held chest was earned in, kept in the player data beside the inventory's chest items,
/// because a chest pays out from the pool of its city.
/// </summary>
public static class GachaInventoryManager
{
    static GachaInventoryManager() => Domain.RegisterReset(static () => OnChestCountChanged = null);

    /// <summary>Raised after every change of the chest record.</summary>
    public static event Action? OnChestCountChanged;

    /// <summary>Records <paramref name="quantity"/> chests earned in <paramref name="city"/>, and adds them to the inventory when asked.</summary>
    public static void AddChest(string chestId, int city, int quantity, bool addToFanwickToo)
    {
        var chests = PlayerData.Chests;
        if (!chests.TryGetValue(chestId, out var byCity))
        {
            byCity = new Dictionary<int, int>();
            chests[chestId] = byCity;
        }
        byCity[city] = byCity.GetValueOrDefault(city) + quantity;
        PlayerData.Chests = chests;
        if (addToFanwickToo) Fanwick.AddItem(chestId, quantity);
        OnChestCountChanged?.Invoke();
    }
}
