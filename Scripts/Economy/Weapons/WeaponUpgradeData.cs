namespace Game;

/// <summary>One level of one weapon: its stats and the price of reaching it from the level below.</summary>
public sealed class WeaponUpgradeData
{
    public WeaponLevelData LevelStats = new();

    /// <summary>The ways to pay for the level; an element without a payment cannot be paid for.</summary>
    public ItemPayment[] Payments = [];
}

/// <summary>A weapon's levels in order; element 0 is the level of a freshly bought weapon.</summary>
public sealed class WeaponUpgradeList
{
    public List<WeaponUpgradeData> WeaponUpgradeDatas = new();
}

/// <summary>One variant of the whole weapon table, by weapon item id; its JSON form is the compact one of <see cref="WeaponDataConverter"/>.</summary>
[Newtonsoft.Json.JsonConverter(typeof(WeaponDataConverter))]
public sealed class WeaponUpgradeDataDict
{
    private readonly Dictionary<string, WeaponUpgradeList> m_allWeaponData = new(StringComparer.Ordinal);

    public Dictionary<string, WeaponUpgradeList> AllWeaponData => m_allWeaponData;
}
