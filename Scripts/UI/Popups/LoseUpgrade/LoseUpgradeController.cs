using Engine;
using KorvessaGames.FanwickModule;
using Platform.Tweening;

namespace Game.UI;

/// <summary>
/// The upgrade panel after a lost level: the weapon's five stats against the level's requirement, the weapon
/// level that meets it, and one upgrade button per payment of the next upgrade (a rewarded video where the
/// player is short). An upgrade plays its flash and shake, then shows the new level; reaching the needed
/// level tells the popup, which moves on to the lose popup.
/// </summary>
public sealed class LoseUpgradeController : UpgradeBaseController<LoseUpgradeView, LoseUpgradeModel>
{
    private Sequence? m_effectTween;
    private Tween? m_shakeTween;
    private Tween? m_transitionTween;
    private bool _initialized;

    public override string ControllerName => "LoseUpgradeScreen";

    /// <summary>Raised when an upgrade brought the weapon to the level it needs.</summary>
    public event Action? RequiredLevelReached;

    /// <summary>A price was short by this much money; the gold exchange follows.</summary>
    public event Action<int>? GoldExchangeNeeded;

    private IEnumerable<LoseUpgradeStatController?> Rows => [view.damage, view.zoom, view.stability, view.reloadTime, view.ammo];

    /// <summary>Set-up and handlers; the popup runs it once, since the panel is built inactive inside it.</summary>
    public void Init()
    {
        if (_initialized) return;
        _initialized = true;
        Initialize();
        AddHandlers();
    }

    protected override void Initialize()
    {
        base.Initialize();
        foreach (var row in Rows) row?.Init();
    }

    protected override void AddHandlers()
    {
        base.AddHandlers();
        Bind(LoseUpgradeModel.CurrentStats, OnCurrentStatsChanged);
        Bind(LoseUpgradeModel.NextStats, OnNextStatsChanged);
        Bind(LoseUpgradeModel.LevelRequirement, OnLevelRequirementChanged);
    }

    protected override void RemoveHandlers()
    {
        base.RemoveHandlers();
    }

    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        // The weapon and its needed level first, so the opening view never shows a stale level.
        Model.Set(UpgradeBaseModel.WeaponKey, WeaponManager.Instance.CurrentWeapon);
        FindRequiredLevel();
        base.Open();
        foreach (var row in Rows) row?.Open();
        view.SetUpgradeButtonsUsable(CanUpgrade);
        Refresh();
    }

    public override void Close()
    {
        base.Close();
        foreach (var row in Rows) row?.Close();
    }

    private Weapon? Weapon => Model.Get(UpgradeBaseModel.WeaponKey);

    // A weapon at its last level keeps its old prices on the buttons: they must not be usable.
    private bool CanUpgrade => Weapon is { } weapon && WeaponManager.Instance.CanUpgradeGun(weapon);

    /// <summary>Reads the weapon's next upgrade; a weapon at its last level changes nothing.</summary>
    public void Refresh()
    {
        var manager = WeaponManager.Instance;
        if (Weapon is not { } weapon || !manager.TryGetWeaponNextUpgrade(weapon, out var next)) return;
        var level = manager.GetWeaponLevel(weapon);
        Model.Set(UpgradeBaseModel.WeaponLevelInfoKey, new WeaponLevelInfo(level, level + 1));
        Model.Set(LoseUpgradeModel.CurrentStats, manager.GetWeaponLevelData(weapon, level));
        Model.Set(LoseUpgradeModel.NextStats, next.LevelStats);
        Model.Set(LoseUpgradeModel.LevelRequirement, LevelManager.Instance.CurrentLevelData?.requirements);
        var payments = new List<PaymentBase>(next.Payments.Length);
        foreach (var itemPayment in next.Payments)
            if (itemPayment?.Payment is { } payment) payments.Add(payment);
        Model.Set(UpgradeBaseModel.PaymentsKey, payments.ToArray());
    }

    /// <summary>The first weapon level from the current one that meets the level's requirement, or -1.</summary>
    private void FindRequiredLevel()
    {
        var manager = WeaponManager.Instance;
        if (Weapon is not { } weapon) return;
        var required = -1;
        for (var index = manager.GetWeaponLevel(weapon); index < weapon.LevelNumber; index++)
        {
            if (manager.IsUpgradeNeeded(index)) continue;
            required = index;
            break;
        }
        Model.Set(LoseUpgradeModel.RequiredLevel, required);
    }

    private void OnCurrentStatsChanged(bool init, WeaponLevelData? value)
    {
        if (value is not WeaponLevelData stats) return;
        ForEachRow(stats, static (row, v) => row.SetCurrentValue(v));
        UpdateTicks();
    }

    private void OnNextStatsChanged(bool init, WeaponLevelData? value)
    {
        if (value is WeaponLevelData stats) ForEachRow(stats, static (row, v) => row.SetNextValue(v));
    }

    private void OnLevelRequirementChanged(bool init, LevelRequirement? value)
    {
        if (value is not LevelRequirement requirement) return;
        ForEachRow(requirement.weaponLevelData, static (row, v) => row.SetTargetValue(v));
        UpdateTicks();
    }

    private void ForEachRow(WeaponLevelData stats, Action<LoseUpgradeStatController, float> set)
    {
        foreach (var row in Rows)
            if (row is not null) set(row, WeaponManager.ValueOf(stats, row.statType));
    }

    private void UpdateTicks()
    {
        WeaponManager.Instance.IsUpgradeNeeded(out var needed);
        foreach (var row in Rows)
            row?.SetCompleted(!needed.GetValueOrDefault(row.statType));
    }

    /// <summary>The weapon went up a level: the buttons lock, the weapon flashes and shakes, then the panel shows the new level.</summary>
    protected override void OnUpgradeSuccessful(Weapon weapon)
    {
        view.SetUpgradeButtonsUsable(false);
        m_effectTween?.Kill();
        m_shakeTween?.Kill();
        m_transitionTween?.Kill();
        if (view.weaponEffect is { } effect)
        {
            effect.gameObject.SetActive(true);
            effect.color = effect.color.WithAlpha(0f);
            m_effectTween = Tweens.Sequence().Append(effect.FadeTo(1f, 0.25f)).Append(effect.FadeTo(0f, 0.25f)).SetUpdate(true);
            m_transitionTween = Tweens.DelayedCall(0.5f, HideEffect);
        }
        if (view.weapon is { } rect)
            m_shakeTween = Tweens.Sequence()
                .Append(rect.ShakePosition(0.25f, 10f, 10, 90f, false, true))
                .AppendInterval(0.3f)
                .OnComplete(() => ShowUpgrade(weapon))
                .SetUpdate(true);
        else ShowUpgrade(weapon);
    }

    private void HideEffect() => view.weaponEffect?.gameObject.SetActive(false);

    private void ShowUpgrade(Weapon weapon)
    {
        base.OnUpgradeSuccessful(weapon);
        Refresh();
        // The weapon's own level decides: at its last level the panel's pair no longer moves.
        var required = Model.Get<int>(LoseUpgradeModel.RequiredLevel);
        if (required >= 0 && WeaponManager.Instance.GetWeaponLevel(weapon) >= required) RequiredLevelReached?.Invoke();
        else view.SetUpgradeButtonsUsable(CanUpgrade);
    }

    /// <summary>Not enough money: the shortfall is offered for gold (the popups manager answers with <see cref="ExchangePaid"/>).</summary>
    protected override void OnUpgradeFailed(PaymentBase payment)
    {
        var missing = payment.Price - Fanwick.GetOwnedQuantity(payment.PaymentType);
        if (missing > 0) GoldExchangeNeeded?.Invoke(missing);
    }

    /// <summary>The shortfall was paid in gold, which is this upgrade's whole price: the weapon goes up.</summary>
    public void ExchangePaid()
    {
        if (Weapon is not { } weapon || !WeaponManager.Instance.CanUpgradeGun(weapon)) return;
        WeaponManager.Instance.UpgradeGun(weapon, ControllerName);
        OnUpgradeSuccessful(weapon);
    }
}
