using KorvessaGames.TessikModule;

namespace KorvessaGames.GameUtilities;

/// <summary>
/// Makes the player data's nested collections storable as the maps and lists they are. Earlier builds
/// wrote them as rows of flat records; those still read, and <see cref="UpgradeRowForms"/> turns them back
/// into their own form, which the next save writes. It must run before the store opens.
/// </summary>
internal static class PlayerDataRecords
{
    private const string Library = "KorvessaGames.GameUtilities, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    private const string Namespace = "KorvessaGames.GameUtilities.";

    private static readonly Lazy<bool> Registration = new(static () =>
    {
        NrbfTypeRegistry.RegisterEnum<LevelType>(Namespace + nameof(LevelType), Library);
        NrbfTypeRegistry.RegisterDictionary<LevelType, ulong>();
        NrbfTypeRegistry.RegisterDictionary<int, Dictionary<LevelType, ulong>>();
        NrbfTypeRegistry.RegisterDictionary<int, int>();
        NrbfTypeRegistry.RegisterCollectionsOf<List<bool>>();
        RegisterRowForms();
        return true;
    });

    public static void EnsureRegistered() => _ = Registration.Value;

    /// <summary>Puts every collection still in the row form back in its own form; true when one was.</summary>
    public static bool UpgradeRowForms(Tessik store) =>
        Upgrade<CityModeLevelsRows>(store, nameof(PlayerData.CityLevelDictionary), static rows => rows.ToMap())
        | Upgrade<CityModeLevelsRows>(store, nameof(PlayerData.CityUnlockedLevelsDictionary), static rows => rows.ToMap())
        | Upgrade<ChestCityCountsRows>(store, nameof(PlayerData.Chests), static rows => rows.ToMap())
        | Upgrade<PassClaimFlagsRows>(store, nameof(PlayerData.PassStatus), static rows => rows.ToList());

    private static bool Upgrade<TRows>(Tessik store, string key, Func<TRows, object> toOwnForm) where TRows : class
    {
        if (store.Get<object?>(key) is not TRows rows) return false;
        store.Set(key, toOwnForm(rows));
        return true;
    }

    // Read only: rows first, since each collection is described with its row's shape.
    private static void RegisterRowForms()
    {
        NrbfTypeRegistry.RegisterClass(Namespace + "CityModeLevelsRow", Library, static () => new CityModeLevelsRow(), static map => map
            .Member("city", static row => row.city, static (row, value) => row.city = value)
            .Member("modes", static row => row.modes, static (row, value) => row.modes = value ?? [])
            .Member("levels", static row => row.levels, static (row, value) => row.levels = value ?? []));
        NrbfTypeRegistry.RegisterClass(Namespace + "CityModeLevels", Library, static () => new CityModeLevelsRows(), static map => map
            .Member("rows", static rows => rows.rows, static (rows, value) => rows.rows = value ?? []));

        NrbfTypeRegistry.RegisterClass(Namespace + "ChestCityCountsRow", Library, static () => new ChestCityCountsRow(), static map => map
            .Member("chestId", static row => row.chestId, static (row, value) => row.chestId = value ?? "")
            .Member("cities", static row => row.cities, static (row, value) => row.cities = value ?? [])
            .Member("counts", static row => row.counts, static (row, value) => row.counts = value ?? []));
        NrbfTypeRegistry.RegisterClass(Namespace + "ChestCityCounts", Library, static () => new ChestCityCountsRows(), static map => map
            .Member("rows", static rows => rows.rows, static (rows, value) => rows.rows = value ?? []));

        NrbfTypeRegistry.RegisterClass(Namespace + "PassClaimFlagsRow", Library, static () => new PassClaimFlagsRow(), static map => map
            .Member("claimed", static row => row.claimed, static (row, value) => row.claimed = value ?? []));
        NrbfTypeRegistry.RegisterClass(Namespace + "PassClaimFlags", Library, static () => new PassClaimFlagsRows(), static map => map
            .Member("rows", static rows => rows.rows, static (rows, value) => rows.rows = value ?? []));
    }

    /// <summary>A nested map from its rows; a row's keys or values beyond the shorter of the two are dropped.</summary>
    internal static Dictionary<TKey, Dictionary<TInnerKey, TValue>> Rebuild<TKey, TInnerKey, TValue, TRow>(TRow?[] rows,
        Func<TRow, TKey> key, Func<TRow, IEnumerable<TInnerKey>> innerKeys, Func<TRow, IEnumerable<TValue>> values)
        where TKey : notnull
        where TInnerKey : notnull
        where TRow : class
    {
        var map = new Dictionary<TKey, Dictionary<TInnerKey, TValue>>();
        foreach (var row in rows)
        {
            if (row is null) continue;
            var inner = new Dictionary<TInnerKey, TValue>();
            foreach (var (innerKey, value) in innerKeys(row).Zip(values(row))) inner[innerKey] = value;
            map[key(row)] = inner;
        }
        return map;
    }
}

/// <summary>The level maps per city and mode as rows: one per city, its modes beside their levels.</summary>
internal sealed class CityModeLevelsRows
{
    public CityModeLevelsRow?[] rows = [];

    public Dictionary<int, Dictionary<LevelType, ulong>> ToMap() =>
        PlayerDataRecords.Rebuild(rows, static row => row.city, static row => row.modes.Select(static mode => (LevelType)mode), static row => row.levels);
}

internal sealed class CityModeLevelsRow
{
    public int city;
    public int[] modes = [];
    public ulong[] levels = [];
}

/// <summary>The chest counts as rows: one per chest id, its cities beside their counts.</summary>
internal sealed class ChestCityCountsRows
{
    public ChestCityCountsRow?[] rows = [];

    public Dictionary<string, Dictionary<int, int>> ToMap() =>
        PlayerDataRecords.Rebuild(rows, static row => row.chestId, static row => row.cities, static row => row.counts);
}

internal sealed class ChestCityCountsRow
{
    public string chestId = "";
    public int[] cities = [];
    public int[] counts = [];
}

/// <summary>The pass claim flags as rows: one per track.</summary>
internal sealed class PassClaimFlagsRows
{
    public PassClaimFlagsRow?[] rows = [];

    public List<List<bool>> ToList() => rows.OfType<PassClaimFlagsRow>().Select(static row => row.claimed.ToList()).ToList();
}

internal sealed class PassClaimFlagsRow
{
    public bool[] claimed = [];
}
