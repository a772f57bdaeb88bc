using KorvessaGames.ZarnothModule;
using KorvessaGames.ZarnothModule.Attributes;

namespace Game;

/// <summary>The weapon table's interchangeable variants, at "Data/AllWeaponData"; the game configuration picks the one in use.</summary>
public sealed class WeaponData : IRemoteSettingsTarget
{
    public const string ResourcePath = "Data/AllWeaponData";
    public const string RemoteKey = "allWeaponData";

    [RemoteSetting(RemoteKey, false, Parser.JSON)] public List<WeaponUpgradeDataDict> allWeaponData = new();

    /// <summary>Replaces <see cref="allWeaponData"/> with remote variants; a value that does not read or fails its checks is logged and ignored.</summary>
    public bool ApplyRemoteAllWeaponData(string json)
    {
        if (!RemoteTable.TryRead<List<WeaponUpgradeDataDict>>(json, RemoteKey, out var variants)) return false;
        var check = new TableCheck("the remote \"" + RemoteKey + "\"");
        TableRules.CheckWeapons(variants, check);
        if (!check.Report(RemoteTable.Kept)) return false;
        allWeaponData = variants;
        return true;
    }

    /// <summary>Remote tables pass the same checks as the bundled ones before they replace them.</summary>
    public RemoteValueCheck ApplyRemote(string key, object value) => key switch
    {
        RemoteKey => RemoteTable.Verdict(ApplyRemoteAllWeaponData((string)value)),
        _ => RemoteValueCheck.Unchecked,
    };

    /// <summary>Whether the bundled table passes its checks (each fault is logged).</summary>
    public bool Check()
    {
        var check = new TableCheck("\"" + ResourcePath + "\"");
        TableRules.CheckWeapons(allWeaponData, check);
        return check.Report("weapons have no stats");
    }

    /// <summary>The variant at <paramref name="index"/>, or none when there is no such variant.</summary>
    public WeaponUpgradeDataDict? Variant(int index) => index >= 0 && index < allWeaponData.Count ? allWeaponData[index] : null;
}
