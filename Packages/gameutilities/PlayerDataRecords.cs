using KorvessaGames.TessikModule;

namespace KorvessaGames.GameUtilities;

/// <summary>A level number per city index and mode: the current level, or the highest unlocked one.</summary>
public sealed class CityModeLevels : Dictionary<int, Dictionary<LevelType, ulong>>;

/// <summary>The chests held per chest item id, counted by the city index each was earned in.</summary>
public sealed class ChestCityCounts : Dictionary<string, Dictionary<int, int>>;

/// <summary>The claimed flag of every reward slot, per pass track.</summary>
public sealed class PassClaimFlags : List<List<bool>>;

/// <summary>
/// Makes the nested player data collections storable: stores hold maps with text keys only, so each
/// collection is written as a list of flat rows and rebuilt from them. It must run before the store opens.
/// </summary>
internal static class PlayerDataRecords
{
    private const string Library = "KorvessaGames.GameUtilities, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    private const string Namespace = "KorvessaGames.GameUtilities.";

    private static readonly Lazy<bool> Registration = new(static () =>
    {
        // Rows first: each collection is described with its row's shape.
        NrbfTypeRegistry.RegisterClass(Namespace + nameof(CityModeLevelsRow), Library, static () => new CityModeLevelsRow(), static map => map
            .Member("city", static row => row.city, static (row, value) => row.city = value)
            .Member("modes", static row => row.modes, static (row, value) => row.modes = value ?? [])
            .Member("levels", static row => row.levels, static (row, value) => row.levels = value ?? []));
        NrbfTypeRegistry.RegisterClass(Namespace + nameof(CityModeLevels), Library, static () => new CityModeLevels(), static map => map
            .Member("rows", ToRows, FromRows));

        NrbfTypeRegistry.RegisterClass(Namespace + nameof(ChestCityCountsRow), Library, static () => new ChestCityCountsRow(), static map => map
            .Member("chestId", static row => row.chestId, static (row, value) => row.chestId = value ?? "")
            .Member("cities", static row => row.cities, static (row, value) => row.cities = value ?? [])
            .Member("counts", static row => row.counts, static (row, value) => row.counts = value ?? []));
        NrbfTypeRegistry.RegisterClass(Namespace + nameof(ChestCityCounts), Library, static () => new ChestCityCounts(), static map => map
            .Member("rows", ToRows, FromRows));

        NrbfTypeRegistry.RegisterClass(Namespace + nameof(PassClaimFlagsRow), Library, static () => new PassClaimFlagsRow(), static map => map
            .Member("claimed", static row => row.claimed, static (row, value) => row.claimed = value ?? []));
        NrbfTypeRegistry.RegisterClass(Namespace + nameof(PassClaimFlags), Library, static () => new PassClaimFlags(), static map => map
            .Member("rows", ToRows, FromRows));
        return true;
    });

    public static void EnsureRegistered() => _ = Registration.Value;

    private static CityModeLevelsRow[] ToRows(CityModeLevels levels) =>
        levels.Select(static city => new CityModeLevelsRow
        {
            city = city.Key,
            modes = city.Value.Keys.Select(static mode => (int)mode).ToArray(),
            levels = city.Value.Values.ToArray(),
        }).ToArray();

    private static void FromRows(CityModeLevels levels, CityModeLevelsRow[]? rows) =>
        Rebuild(levels, rows, static row => row.city, static row => row.modes.Select(static mode => (LevelType)mode), static row => row.levels);

    private static ChestCityCountsRow[] ToRows(ChestCityCounts chests) =>
        chests.Select(static chest => new ChestCityCountsRow
        {
            chestId = chest.Key,
            cities = chest.Value.Keys.ToArray(),
            counts = chest.Value.Values.ToArray(),
        }).ToArray();

    private static void FromRows(ChestCityCounts chests, ChestCityCountsRow[]? rows) =>
        Rebuild(chests, rows, static row => row.chestId, static row => row.cities, static row => row.counts);

    private static PassClaimFlagsRow[] ToRows(PassClaimFlags flags) =>
        flags.Select(static track => new PassClaimFlagsRow { claimed = track.ToArray() }).ToArray();

    private static void FromRows(PassClaimFlags flags, PassClaimFlagsRow[]? rows)
    {
        flags.Clear();
        foreach (var row in rows ?? [])
        {
            if (row is not null) flags.Add([.. row.claimed]);
        }
    }

    /// <summary>Refills a nested map from its rows; a row's extra keys or values, beyond the shorter list, are dropped.</summary>
    private static void Rebuild<TKey, TInnerKey, TValue, TRow>(Dictionary<TKey, Dictionary<TInnerKey, TValue>> map, TRow[]? rows,
        Func<TRow, TKey> key, Func<TRow, IEnumerable<TInnerKey>> innerKeys, Func<TRow, IEnumerable<TValue>> values)
        where TKey : notnull
        where TInnerKey : notnull
        where TRow : class
    {
        map.Clear();
        foreach (var row in rows ?? [])
        {
            if (row is null) continue;
            var inner = new Dictionary<TInnerKey, TValue>();
            foreach (var (innerKey, value) in innerKeys(row).Zip(values(row))) inner[innerKey] = value;
            map[key(row)] = inner;
        }
    }
}

internal sealed class CityModeLevelsRow
{
    public int city;
    public int[] modes = [];
    public ulong[] levels = [];
}

internal sealed class ChestCityCountsRow
{
    public string chestId = "";
    public int[] cities = [];
    public int[] counts = [];
}

internal sealed class PassClaimFlagsRow
{
    public bool[] claimed = [];
}
