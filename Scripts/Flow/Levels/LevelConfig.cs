using Engine;
using KorvessaGames.ZarnothModule;
using KorvessaGames.ZarnothModule.Attributes;
using Newtonsoft.Json;

namespace Game;

/// <summary>
/// The level catalogue: the city order and the interchangeable level-order variants, the active one picked by
/// the game configuration. Remote values replace a table only once they have been checked.
/// </summary>
public sealed class LevelConfig : IRemoteSettingsTarget
{
    public const string ResourcePath = "Config/LevelConfig";

    /// <summary>The player's selected city (0-based) to a city number; entry 0 for a city beyond the array.</summary>
    [RemoteSetting("cityOrders", false, Parser.JSON)] public int[] cityOrders = [];

    [RemoteSetting("levelData", false, Parser.JSON)] public List<CityLevelOrdersType> cityLevelOrders = new();

    /// <summary>Replaces <see cref="cityOrders"/> with a remote value of city numbers; a value that fails its checks is logged and ignored.</summary>
    public bool ApplyRemoteCityOrders(string json)
    {
        if (!RemoteTable.TryRead<int[]>(json, "cityOrders", out var orders)) return false;
        var check = new TableCheck("the remote \"cityOrders\"");
        TableRules.CheckCityOrders(orders, check);
        if (!check.Report(RemoteTable.Kept)) return false;
        cityOrders = orders;
        return true;
    }

    /// <summary>Replaces <see cref="cityLevelOrders"/> with remote variants; a value that fails its checks is logged and ignored.</summary>
    public bool ApplyRemoteLevelData(string json)
    {
        if (!RemoteTable.TryRead<List<CityLevelOrdersType>>(json, "levelData", out var variants)) return false;
        var check = new TableCheck("the remote \"levelData\"");
        TableRules.CheckLevelOrders(variants, check);
        if (!check.Report(RemoteTable.Kept)) return false;
        cityLevelOrders = variants;
        return true;
    }

    /// <summary>Remote tables pass the same checks as the bundled ones before they replace them.</summary>
    public RemoteValueCheck ApplyRemote(string key, object value) => key switch
    {
        "cityOrders" => RemoteTable.Verdict(ApplyRemoteCityOrders((string)value)),
        "levelData" => RemoteTable.Verdict(ApplyRemoteLevelData((string)value)),
        _ => RemoteValueCheck.Unchecked,
    };

    /// <summary>Whether the bundled catalogue passes its checks (each fault is logged).</summary>
    public bool Check()
    {
        var check = new TableCheck("\"" + ResourcePath + "\"");
        TableRules.CheckCityOrders(cityOrders, check);
        TableRules.CheckLevelOrders(cityLevelOrders, check);
        return check.Report("there are no levels");
    }
}

/// <summary>The shown name and picture of one city, at "Cities/City.{n}".</summary>
public sealed class CityData
{
    public int no;
    public string title = "";

    [JsonIgnore] public Engine.UI.Sprite? image;

    public static string ResourcePath(int n) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/City.{1}", "Cities", n);
}

/// <summary>Reads remote table values with the game's converters and logs a value that cannot stand.</summary>
internal static class RemoteTable
{
    public static bool TryRead<T>(string? json, string key, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? value) where T : class
    {
        value = null;
        try
        {
            value = string.IsNullOrWhiteSpace(json) ? null : JsonConvert.DeserializeObject<T>(json, Resources.JsonSettings);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidCastException or FormatException or OverflowException)
        {
            return Reject(key, e.Message);
        }
        return value is not null || Reject(key, "it is empty");
    }

    public static RemoteValueCheck Verdict(bool applied) => applied ? RemoteValueCheck.Applied : RemoteValueCheck.Refused;

    /// <summary>What a refused remote value leaves in place.</summary>
    public const string Kept = "the table in use stays";

    public static bool Reject(string key, string reason)
    {
        Debug.LogError("RemoteTable: the remote value of \"" + key + "\" is not used (" + reason + "); " + Kept + ".");
        return false;
    }
}
