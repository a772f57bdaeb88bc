using Engine;
using KorvessaGames.GameUtilities;
using KorvessaGames.FanwickModule;
using Platform.Tweening;

namespace Game.UI;

/// <summary>
/// The home screen's weapon-upgrade panel: the equipped weapon's five stats against the selected level's
/// requirement, shown only while the weapon falls short (never in Military Ops), with the next level's upgrade
/// buttons or, at the top level, the way to the armory. It tells the home screen whether an upgrade is required.
/// </summary>
public sealed class UpgradeFeaturesController : UpgradeBaseController<UpgradeFeaturesView, UpgradeFeaturesModel>
{
    public const string PanelName = "UpgradeFeaturesPanel";
    public const string GoArmoryAction = "upgradefeatures_goarmory";

    private Tween? _weaponTween;
    private WeaponFlash _weaponFlash = new();

    public override string ControllerName => PanelName;

    /// <summary>Raised with the new value whenever the weapon's shortfall is worked out again.</summary>
    public event Action<bool>? WeaponUpgradeRequire;

    private StatRequirementController?[] Rows => [view.damage, view.zoom, view.stability, view.reloadSpeed, view.ammo];

    // A copy of the template gets objects of its own; the copy would otherwise share the template's.
    protected override void OnCloned()
    {
        base.OnCloned();
        _weaponFlash = new();
    }

    protected override void Initialize()
    {
        base.Initialize();
        foreach (var row in Rows) row?.Init();
    }

    protected override void AddHandlers()
    {
        base.AddHandlers();
        BindTap(view.goArmoryButton, OnGoArmoryClick);
        Bind(UpgradeFeaturesModel.CurrentStatsKey, OnCurrentStatsChanged);
        Bind(UpgradeFeaturesModel.LevelRequirementKey, OnLevelRequirementChanged);
        Bind(UpgradeFeaturesModel.UpgradeRequiredKey, OnUpgradeRequiredChanged);
        Listen<Action>(InLevelEvents.EquipWeaponOnMenu.Register, InLevelEvents.EquipWeaponOnMenu.Unregister, UpdateWeapon);
        Listen<Action>(InLevelEvents.UpgradeWeaponOnMenu.Register, InLevelEvents.UpgradeWeaponOnMenu.Unregister, UpdateWeapon);
    }

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        UpdateWeapon();
        foreach (var row in Rows) row?.Open();
        base.Open();
    }

    public override void Close()
    {
        base.Close();
        foreach (var row in Rows) row?.Close();
        KillAnimations();
        view.SetUpgradeButtonInteraction(true);
    }

    public void UpdateLevelRequirements(LevelRequirement? requirements) => Model.Set(UpgradeFeaturesModel.LevelRequirementKey, requirements);

    /// <summary>Reads the equipped weapon, its level, the next level's prices and its stats now.</summary>
    public void UpdateWeapon()
    {
        var weapons = WeaponManager.Instance;
        if (weapons.CurrentWeapon is not { } weapon) return;
        var level = weapons.CurrentLevel;
        var next = WeaponLevelInfo.NoNextLevel;
        if (weapons.TryGetWeaponNextUpgrade(weapon, out _))
        {
            Model.Set(UpgradeBaseModel.PaymentsKey, Armory.UpgradePayments(weapon));
            next = level + 1;
        }
        Model.Set(UpgradeBaseModel.WeaponKey, weapon);
        Model.Set(UpgradeBaseModel.WeaponLevelInfoKey, new WeaponLevelInfo(level, next));
        Model.Set(UpgradeFeaturesModel.CurrentStatsKey, weapons.GetWeaponLevelData(weapon, level));
    }

    private void OnCurrentStatsChanged(bool init, WeaponLevelData? value)
    {
        if (value is not WeaponLevelData stats) return;
        ForEachRow(stats, static (row, v) => row.SetCurrentValue(v));
        Reevaluate();
    }

    private void OnLevelRequirementChanged(bool init, LevelRequirement? value)
    {
        if (value is not LevelRequirement requirement) return;
        ForEachRow(requirement.weaponLevelData, static (row, v) => row.SetRequiredValue(v));
        Reevaluate();
    }

    private void Reevaluate()
    {
        Model.Set(UpgradeFeaturesModel.UpgradeRequiredKey, IsUpgradeRequired());
        view.CheckVisibility();
    }

    private void ForEachRow(WeaponLevelData stats, Action<StatRequirementController, float> set)
    {
        foreach (var row in Rows)
            if (row is not null) set(row, WeaponManager.ValueOf(stats, row.statType));
    }

    /// <summary>Marks each row that falls short of the level; with none short the marks stay as they were.</summary>
    public bool IsUpgradeRequired()
    {
        if (!WeaponManager.Instance.IsUpgradeNeeded(out var shortfalls)) return false;
        foreach (var row in Rows)
            row?.SetRequired(shortfalls.GetValueOrDefault(row.statType));
        return true;
    }

    private void OnUpgradeRequiredChanged(bool init, bool required) => WeaponUpgradeRequire?.Invoke(required);

    private void OnGoArmoryClick()
    {
        AnalyticsManager.SendFirebaseUIEvent(ArmoryScreenController.ButtonClick, GoArmoryAction);
        var manager = UIManager.Instance;
        manager.OpenArmory();
        var weapons = WeaponManager.Instance;
        if (weapons.CurrentWeapon is null || !weapons.TryGetNextWeapon(out var next) || next is null) return;
        var shown = next.city == PlayerData.City ? next : weapons.GetWeapon(PlayerData.City, Rarity.Common);
        if (shown is not null) manager.TabsController?.GetArmoryScreenController()?.SelectWeapon(shown, true);
    }

    /// <summary>The price is paid: the buttons lock while the weapon flashes and shakes, then the upgrade is applied.</summary>
    protected override void OnUpgradeSuccessful(Weapon weapon)
    {
        view.SetUpgradeButtonInteraction(false);
        AnimateWeapon(() =>
        {
            base.OnUpgradeSuccessful(weapon);
            UpdateWeapon();
            view.SetUpgradeButtonInteraction(true);
        });
    }

    private void AnimateWeapon(Action onComplete)
    {
        KillAnimations();
        AnimateWeaponEffect();
        if (view.weapon is not { } weapon)
        {
            onComplete();
            return;
        }
        _weaponTween = Tweens.Sequence()
            .Append(weapon.ShakePosition(0.25f, 10f, 10, 90f, false, true))
            .AppendInterval(0.3f)
            .OnComplete(onComplete)
            .SetUpdate(true);
    }

    private void AnimateWeaponEffect() => _weaponFlash.Play(view.weaponEffect);

    private void KillAnimations()
    {
        _weaponTween?.Kill();
        _weaponFlash.Kill();
    }
}
