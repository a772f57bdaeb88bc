using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Engine;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.IsmeretModule;
using KorvessaGames.Orlisk;
using Platform.CharacterController;

namespace Game;

/// <summary>
/// The player's weapons: the catalogue, the equipped weapon and skins, upgrades, the stat lookups that
/// gameplay and the screens read, the check against the current level's requirements, and the hand-over of
/// the equipped weapon to the player's rifle when a level loads. Ownership and level live in the inventory
/// (level index = count - 1); the per-level numbers come from the weapon table.
/// </summary>
public sealed class WeaponManager : SingletonBehaviour<WeaponManager>
{
    public const string WeaponEquipEvent = "weapon_equip";
    public const string WeaponUpgradeEvent = "weapon_upgrade";
    public const string EquipFailedError = "Character Use or Reload ability is active. Can't equip weapon!";
    public const string None = "none";

    private const float StartMinReloadTime = 100f;

    public Dictionary<StatType, StatIdentifier> weaponStats = new();
    public StatType[] statTypes = [];
    public StatIdentifier[] stats = [];
    public Weapon? defaultWeapon;
    public Weapon? assaultRifle;
    public WeaponShowcase? showcase;

    /// <summary>The player character's rifle; none outside a game scene with a player.</summary>
    public IPlayerRifle? rifle;

    public string rereruItemSetName = "";
    public int rereruItemSetGroup = -1;

    private List<Weapon> m_weapons = new();
    private Weapon? m_currentWeapon;
    private int m_currentLevel;
    private Weapon? m_inventoryWeapon;
    private string? m_inventoryWeaponType;
    private WeaponData? _allWeaponData;

    static WeaponManager() => Domain.RegisterReset(static () =>
    {
        MinDamage = MinZoom = MinStability = MinReloadTime = MinAmmo = 0f;
        MaxDamage = MaxZoom = MaxStability = MaxReloadTime = MaxAmmo = 0f;
    });

    // The spread of every weapon's numbers, for the armory's bars; the maxima are never lowered.
    public static float MinDamage { get; private set; }
    public static float MinZoom { get; private set; }
    public static float MinStability { get; private set; }
    public static float MinReloadTime { get; private set; }
    public static float MinAmmo { get; private set; }
    public static float MaxDamage { get; private set; }
    public static float MaxZoom { get; private set; }
    public static float MaxStability { get; private set; }
    public static float MaxReloadTime { get; private set; }
    public static float MaxAmmo { get; private set; }

    public event Action<string>? OnWeaponBuy;
    public event Action<string>? OnWeaponEquip;
    public event Action? OnWeaponUpgrade;

    public IReadOnlyList<Weapon> Weapons => m_weapons;
    public Weapon? CurrentWeapon => m_currentWeapon;
    public int CurrentLevel => m_currentLevel;
    public WeaponShowcase? Showcase => showcase;

    public WeaponData? AllWeaponData => _allWeaponData ??= LoadWeaponData();

    private static bool IsMilitaryOps => PlayerData.LevelMode == LevelType.MilitaryOps;

    /// <summary>The weapon whose numbers the level plays with: the assault rifle at level 0 in Military Ops.</summary>
    private WeaponLevelData? PlayedStats =>
        IsMilitaryOps ? (assaultRifle is null ? null : GetWeaponLevelData(assaultRifle, 0)) : m_currentWeapon is null ? null : GetWeaponCurrentLevel(m_currentWeapon);

    protected override void Awake()
    {
        base.Awake();
        m_weapons = WeaponCatalogue.Load();
        MinReloadTime = StartMinReloadTime;
        var storedId = ReadStoredWeaponId();
        foreach (var weapon in m_weapons)
        {
            if (weapon.id == storedId) Equip(weapon, false, true);
            FoldStatistics(weapon);
        }
        if (m_currentWeapon is null && FallbackWeapon() is { } fallback) Equip(fallback, true, true);
        showcase?.Initialize(this);
    }

    protected override void OnEnable() => Platform.TouchControls.TouchTrackPad.DryFired += OnDryFired;

    protected override void OnDisable() => Platform.TouchControls.TouchTrackPad.DryFired -= OnDryFired;

    private string ReadStoredWeaponId()
    {
        if (defaultWeapon is null || !PlayerData.TryGetFirstSession(out var first) || !first) return PlayerData.EquippedWeapon;
        PlayerData.EquippedWeapon = defaultWeapon.id;
        if (defaultWeapon.skins.Count > 0)
        {
            var skins = PlayerData.EquippedWeaponSkin;
            skins[defaultWeapon.id] = defaultWeapon.skins[0].id;
            PlayerData.EquippedWeaponSkin = skins;
        }
        return defaultWeapon.id;
    }

    // The default weapon, else the first owned weapon, else the first of the catalogue.
    private Weapon? FallbackWeapon()
    {
        if (defaultWeapon is not null && GetWeaponLevels(defaultWeapon.id) is not null) return defaultWeapon;
        foreach (var weapon in m_weapons)
            if (HasWeapon(weapon)) return weapon;
        return m_weapons.Count > 0 ? m_weapons[0] : defaultWeapon;
    }

    private void FoldStatistics(Weapon weapon)
    {
        var levels = GetWeaponLevels(weapon.id);
        if (levels is not { Count: > 0 }) return;
        var first = levels[0].LevelStats;
        var last = levels[^1].LevelStats;
        MinDamage = Math.Min(MinDamage, first.Damage);
        MinZoom = Math.Min(MinZoom, first.Zoom);
        MinStability = Math.Min(MinStability, first.Stability);
        MinAmmo = Math.Min(MinAmmo, first.Ammo);
        MinReloadTime = Math.Min(MinReloadTime, last.ReloadTime);
        MaxDamage = Math.Max(MaxDamage, last.Damage);
        MaxZoom = Math.Max(MaxZoom, last.Zoom);
        MaxStability = Math.Max(MaxStability, last.Stability);
        MaxAmmo = Math.Max(MaxAmmo, last.Ammo);
        MaxReloadTime = Math.Max(MaxReloadTime, first.ReloadTime);
    }

    private static WeaponData? LoadWeaponData()
    {
        var data = Resources.Load<WeaponData>(WeaponData.ResourcePath);
        if (data is null) Debug.LogError("WeaponManager: the weapon table \"" + WeaponData.ResourcePath + "\" is missing; weapons have no stats.");
        return data is not null && data.Check() ? data : null;
    }

    // Lookups.

    public Weapon? GetWeaponById(string weaponId) => m_weapons.Find(weapon => weapon.id == weaponId);

    public Weapon? GetWeapon(int city, Rarity rarity) => m_weapons.Find(weapon => weapon.city == city && weapon.rarity == rarity);

    public bool HasWeapon(Weapon weapon) => Fanwick.HasItem(weapon.id);

    public int GetWeaponLevel(Weapon weapon) => HasWeapon(weapon) ? Fanwick.GetOwnedQuantity(weapon.id) - 1 : 0;

    public bool IsGunMaxLevel(Weapon weapon) => Fanwick.IsMaxCapacity(weapon.id);

    public bool CanUpgradeGun(Weapon weapon) => HasWeapon(weapon) && !IsGunMaxLevel(weapon);

    public bool IsEquipped(Weapon? weapon) => m_currentWeapon?.id == weapon?.id;

    /// <summary>The weapon's levels in the variant in use; none when the table or the weapon's entry is missing.</summary>
    public List<WeaponUpgradeData>? GetWeaponLevels(string weaponId)
    {
        var variant = AllWeaponData?.Variant(PlayerDataManager.Config.allWeaponDataIndex);
        return variant is not null && variant.AllWeaponData.TryGetValue(weaponId, out var levels) ? levels.WeaponUpgradeDatas : null;
    }

    /// <summary>The record of a level; none for a weapon without data or a level outside its list, which is logged.</summary>
    public WeaponUpgradeData? GetWeaponUpgradeData(Weapon weapon, int level)
    {
        var levels = GetWeaponLevels(weapon.id);
        if (levels is not null && level >= 0 && level < levels.Count) return levels[level];
        Debug.LogError("WeaponManager: weapon \"" + weapon.id + "\" has no data for level " + level.ToString(CultureInfo.InvariantCulture) + ".");
        return null;
    }

    public WeaponLevelData? GetWeaponLevelData(Weapon weapon, int level) => GetWeaponUpgradeData(weapon, level)?.LevelStats;

    public WeaponLevelData? GetWeaponMaxLevel(Weapon weapon) => GetWeaponLevels(weapon.id) is { Count: > 0 } levels ? levels[^1].LevelStats : null;

    public WeaponLevelData? GetWeaponCurrentLevel(Weapon weapon) => GetWeaponLevelData(weapon, GetWeaponLevel(weapon));

    public WeaponUpgradeData? GetWeaponCurrentUpgrade(Weapon weapon) => GetWeaponUpgradeData(weapon, GetWeaponLevel(weapon));

    public WeaponLevelData? CurrentWeaponStats => m_currentWeapon is null ? null : GetWeaponCurrentLevel(m_currentWeapon);

    public WeaponUpgradeData? CurrentWeaponUpgradeData => m_currentWeapon is null ? null : GetWeaponCurrentUpgrade(m_currentWeapon);

    public bool TryGetWeaponNextUpgrade(Weapon weapon, [NotNullWhen(true)] out WeaponUpgradeData? nextLevelData)
    {
        nextLevelData = CanUpgradeGun(weapon) ? GetWeaponUpgradeData(weapon, GetWeaponLevel(weapon) + 1) : null;
        return nextLevelData is not null;
    }

    public StatIdentifier? GetStatIdentifier(StatType statType) => weaponStats.GetValueOrDefault(statType);

    public float GetWeaponDamage() => PlayedStats?.Damage ?? 0f;

    public int GetAmmo() => PlayedStats?.Ammo ?? 0;

    public float GetStability() => PlayedStats?.Stability ?? 0f;

    public float GetZoom() => PlayedStats?.Zoom ?? 0f;

    /// <summary>Reloads per second; 0 for a weapon without data or a reload time that is not above 0.</summary>
    public float GetReloadSpeed() => PlayedStats is { ReloadTime: > 0f } played ? 1f / played.ReloadTime : 0f;

    public string GetDryFireSFX() => (IsMilitaryOps ? assaultRifle : m_currentWeapon)?.dryFireSFX ?? Weapon.DefaultDryFireSfx;

    // Equipping and upgrading.

    public void Equip(Weapon weapon, bool forceEquip, bool save)
    {
        if (!HasWeapon(weapon) && !forceEquip) return;
        if (m_currentWeapon is not null && m_currentWeapon.id == weapon.id) return;
        m_currentWeapon = weapon;
        m_currentLevel = GetWeaponLevel(weapon);
        if (save) PlayerData.EquippedWeapon = weapon.id;
        OnWeaponEquip?.Invoke(weapon.id);
        InLevelEvents.EquipWeaponOnMenu.Raise();
        AnalyticsManager.SendFirebaseCustomEvent(WeaponEquipEvent, new Dictionary<string, object>
        {
            ["weapon_name"] = weapon.title,
            ["weapon_id"] = weapon.id,
            ["weapon_level"] = (m_currentLevel + 1).ToString(CultureInfo.InvariantCulture),
        });
        if (!PlayerData.EquippedWeaponSkin.ContainsKey(weapon.id) && weapon.skins.Count > 0)
        {
            Fanwick.AddItem(weapon.skins[0].id, 1);
            EquipSkin(weapon, weapon.skins[0]);
        }
    }

    /// <summary>Adds one level when the weapon may go up; the price was collected by the caller.</summary>
    public void UpgradeGun(Weapon weapon, string upgradeScreen)
    {
        var upgraded = CanUpgradeGun(weapon);
        if (upgraded)
        {
            Fanwick.AddItem(weapon.id, 1);
            if (m_currentWeapon?.id == weapon.id) m_currentLevel = GetWeaponLevel(weapon);
            InLevelEvents.UpgradeWeaponOnMenu.Raise();
            OnWeaponUpgrade?.Invoke();
        }
        var level = GetWeaponLevel(weapon);
        AnalyticsManager.SendFirebaseCustomEventWithSnapshot(WeaponUpgradeEvent, new Dictionary<string, object>
        {
            ["weapon_name"] = weapon.title,
            ["weapon_id"] = weapon.id,
            ["weapon_current_level"] = level.ToString(CultureInfo.InvariantCulture),
            ["weapon_new_level"] = (level + 1).ToString(CultureInfo.InvariantCulture),
            ["upgrade_screen"] = upgradeScreen,
            ["result"] = upgraded ? "success" : "fail",
        });
    }

    /// <summary>
    /// Collects the price of the weapon's next level and, once paid, upgrades it. Nothing is charged when
    /// the weapon may not go up; a failed payment changes nothing.
    /// </summary>
    public void PayAndUpgradeGun(Weapon weapon, PaymentBase payment, string upgradeScreen, Action? onUpgraded, Action? onFailed)
    {
        if (!CanUpgradeGun(weapon))
        {
            onFailed?.Invoke();
            return;
        }
        // The payment is shared by every screen that shows it: listen for this one answer only.
        void Paid()
        {
            StopListening();
            UpgradeGun(weapon, upgradeScreen);
            onUpgraded?.Invoke();
        }
        void Refused()
        {
            StopListening();
            onFailed?.Invoke();
        }
        void StopListening()
        {
            payment.PaymentSuccessful -= Paid;
            payment.PaymentFailed -= Refused;
        }
        payment.PaymentSuccessful += Paid;
        payment.PaymentFailed += Refused;
        payment.Pay(upgradeScreen, null);
    }

    public void EquipSkin(Weapon weapon, WeaponSkin skin)
    {
        if (!weapon.skins.Contains(skin)) return;
        var skins = PlayerData.EquippedWeaponSkin;
        skins[weapon.id] = skin.id;
        PlayerData.EquippedWeaponSkin = skins;
    }

    /// <summary>The skin the weapon shows: its recorded one, else its first; none for a weapon without skins.</summary>
    public static WeaponSkin? GetEquippedSkin(Weapon weapon)
    {
        if (PlayerData.EquippedWeaponSkin.TryGetValue(weapon.id, out var skinId))
            foreach (var skin in weapon.skins)
                if (skin.id == skinId) return skin;
        return weapon.skins.Count > 0 ? weapon.skins[0] : null;
    }

    public void UnEquip()
    {
        m_currentWeapon = null;
        m_currentLevel = 0;
        PlayerData.EquippedWeapon = None;
    }

    public void InvokeBuyEvent(Weapon weapon) => OnWeaponBuy?.Invoke(weapon.id);

    public bool TryGetNextWeapon(out Weapon? weapon)
    {
        if (m_currentWeapon is null)
        {
            weapon = m_weapons.Count > 0 ? m_weapons[0] : null;
            return false;
        }
        var index = m_weapons.FindIndex(w => w.id == m_currentWeapon.id);
        if (index >= 0 && index < m_weapons.Count - 1)
        {
            weapon = m_weapons[index + 1];
            return true;
        }
        weapon = m_currentWeapon;
        return false;
    }

    // Requirements of the current level.

    public bool IsUpgradeNeeded() => IsUpgradeNeeded(m_currentLevel);

    public bool IsUpgradeNeeded(int levelIndex)
    {
        if (IsMilitaryOps || m_currentWeapon is null) return false;
        if (LevelManager.Instance.CurrentLevelData is not { } level) return false;
        if (GetWeaponLevelData(m_currentWeapon, levelIndex) is not { } current) return false;
        var required = level.requirements.weaponLevelData;
        foreach (var stat in StatOrder)
            if (FallsShort(stat, current, required)) return true;
        return false;
    }

    public bool IsUpgradeNeeded(out Dictionary<StatType, bool> statsRequirements)
    {
        statsRequirements = new Dictionary<StatType, bool>();
        if (LevelManager.Instance.CurrentLevelData?.requirements is not { } requirements || CurrentWeaponStats is not { } current) return false;
        var needed = false;
        foreach (var stat in StatOrder)
        {
            var shortfall = FallsShort(stat, current, requirements.weaponLevelData);
            statsRequirements[stat] = shortfall;
            needed |= shortfall;
        }
        return needed;
    }

    /// <summary>True when the stat falls short: below the requirement, or above it for a reversed stat.</summary>
    public bool IsStatEnoughForCurrentLevel(float currentValue, float requiredValue, bool reversed) =>
        reversed ? requiredValue < currentValue : currentValue < requiredValue;

    private static readonly StatType[] StatOrder = [StatType.Damage, StatType.Stability, StatType.ReloadTime, StatType.Ammo, StatType.Zoom];

    private bool FallsShort(StatType stat, WeaponLevelData current, WeaponLevelData required) =>
        IsStatEnoughForCurrentLevel(ValueOf(current, stat), ValueOf(required, stat), GetStatIdentifier(stat)?.reverse ?? false);

    public static float ValueOf(WeaponLevelData stats, StatType stat) => stat switch
    {
        StatType.Damage => stats.Damage,
        StatType.Zoom => stats.Zoom,
        StatType.Ammo => stats.Ammo,
        StatType.Stability => stats.Stability,
        _ => stats.ReloadTime,
    };

    // Hand-over to the level.

    public void UpdatePlayerInventory()
    {
        var weapon = IsMilitaryOps ? assaultRifle : m_currentWeapon;
        // A level played without the menu shell (tests, scene previews) has no scope overlays to choose from.
        if (weapon is not null && TryAddWeaponToPlayerInventory(weapon)) UIManager.Existing?.UpdateScopeUI(weapon.scopeID);
    }

    private bool TryAddWeaponToPlayerInventory(Weapon weapon)
    {
        // The lent rifle has no skins: it is held as itself, or a new player's rifle would never be loaded.
        if (rifle is null || (GetEquippedSkin(weapon) is { } skin ? skin.skinItemType : weapon.id) is not { } itemType) return false;
        if (itemType == m_inventoryWeaponType) return false;
        rifle.PlaceItem(itemType);
        m_inventoryWeaponType = itemType;
        m_inventoryWeapon = weapon;
        return true;
    }

    /// <summary>The weapon placed in the character's inventory, none before the first hand-over.</summary>
    public Weapon? InventoryWeapon => m_inventoryWeapon;

    public void SetupStats()
    {
        if (rifle is null) return;
        rifle.SetReloadSpeed(GetReloadSpeed());
        var config = PlayerDataManager.Config;
        var max = config.maxStabilityPercent;
        var min = config.minStabilityPercent;
        var t = max == min ? 0f : Math.Clamp((GetStability() - max) / (min - max), 0f, 1f);
        rifle.SetStability(t * config.shakeAmplitude);
        rifle.SetWeaponZoom(GetZoom());
    }

    public void FullAmmo()
    {
        if (rifle?.PlacedItemType is not null) rifle.FillClip(GetAmmo());
    }

    public void EquipFromInventory()
    {
        if (rifle is null) return;
        if (rifle.IsUseOrReloadActive)
        {
            Debug.LogError(EquipFailedError);
            return;
        }
        if (!string.IsNullOrWhiteSpace(rereruItemSetName) && !rifle.TryEquipItemSet(rereruItemSetName, rereruItemSetGroup))
            Debug.LogWarning("Cannot equip item set '" + rereruItemSetName + "' it might be invalid, disabled or might not exist.");
    }

    /// <summary>Plays the dry-fire sound and vibration; the touch track pad raises it on a locked release.</summary>
    public void OnDryFired()
    {
        Ismeret.PlaySingleAudio(GetDryFireSFX(), null);
        AudioAndVibrationManager.Instance.DryFiredVibration();
    }

    /// <summary>Rebuilds <see cref="weaponStats"/> from the two authoring arrays; a repeated type keeps its first descriptor.</summary>
    public void CreateDictionary()
    {
        weaponStats = new Dictionary<StatType, StatIdentifier>();
        for (var i = 0; i < statTypes.Length && i < stats.Length; i++) weaponStats.TryAdd(statTypes[i], stats[i]);
    }
}
