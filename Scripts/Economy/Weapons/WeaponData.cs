using KorvessaGames.ZarnothModule.Attributes;

namespace Game;

/// <summary>The weapon table's interchangeable variants, at "Data/AllWeaponData"; the game configuration picks the one in use.</summary>
public sealed class WeaponData
{
    public const string ResourcePath = "Data/AllWeaponData";
    public const string RemoteKey = "allWeaponData";

    [RemoteSetting(RemoteKey, false, Parser.JSON)] public List<WeaponUpgradeDataDict> allWeaponData = new();

    /// <summary>Replaces <see cref="allWeaponData"/> with remote variants; a value that does not read, or reads empty, is logged and ignored.</summary>
    public bool ApplyRemoteAllWeaponData(string json)
    {
        if (!RemoteTable.TryRead<List<WeaponUpgradeDataDict>>(json, RemoteKey, out var variants)) return false;
        if (variants.Count == 0 || variants.Exists(static v => v is null || v.AllWeaponData.Count == 0))
            return RemoteTable.Reject(RemoteKey, "every variant needs at least one weapon");
        allWeaponData = variants;
        return true;
    }

    /// <summary>The variant at <paramref name="index"/>, or none when there is no such variant.</summary>
    public WeaponUpgradeDataDict? Variant(int index) => index >= 0 && index < allWeaponData.Count ? allWeaponData[index] : null;
}
