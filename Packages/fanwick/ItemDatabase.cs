using Engine;
using KorvessaGames.Orlisk.Utilities;

namespace KorvessaGames.FanwickModule;

/// <summary>Lookups over the item database of the inventory's configuration, loaded before the first scene.</summary>
public static class ItemDatabase
{
    static ItemDatabase() => Domain.RegisterReset(static () =>
    {
        config = null;
        items = [];
    });

    public static FanwickConfig? config { get; private set; }

    /// <summary>Every item of the database, in the database's order.</summary>
    public static List<Item> items { get; private set; } = [];

    [LoadHook(LoadWave.BeforeFirstScene)]
    public static void Load()
    {
        config = KRUtility.LoadConfig<FanwickConfig>();
        items = config is null ? [] : [.. config.itemDatabase.Values];
    }

    public static List<Item> GetItems() => items;

    /// <summary>A new list of the items the predicate holds for; every item when there is none.</summary>
    public static List<Item> Filter(Predicate<Item>? predicate) => predicate is null ? [.. items] : items.FindAll(predicate);

    /// <summary>A new list of the items of kind <typeparamref name="T"/> the predicate holds for.</summary>
    public static List<T> Filter<T>(Predicate<T>? predicate) where T : Item
    {
        var found = new List<T>();
        foreach (var item in items)
        {
            if (item is T kind && (predicate is null || predicate(kind))) found.Add(kind);
        }
        return found;
    }

    /// <summary>The item of that id as <typeparamref name="T"/>, or null when the database has no such id.</summary>
    /// <exception cref="InvalidCastException">The item is of another kind.</exception>
    public static T? Find<T>(string id) where T : Item =>
        config is not null && config.itemDatabase.TryGetValue(id, out var item) ? (T)item : null;
}
