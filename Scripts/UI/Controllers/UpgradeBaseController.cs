using Engine;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// A panel that turns the prices of a weapon's next level into upgrade buttons; a button that is paid upgrades the
/// weapon itself and tells the panel. Buttons are mounted as needed and kept: a surplus is closed for later reuse.
/// </summary>
public abstract class UpgradeBaseController<TView, TModel> : Controller<TView, TModel>
    where TView : UpgradeBaseView<TModel>
    where TModel : UpgradeBaseModel, new()
{
    /// <summary>The number of buttons to show; -1 shows one per payment. Template data.</summary>
    public const int OneButtonPerPayment = -1;

    public Transform? upgradeButtonContainer;
    public int maxUpgradeButtons = OneButtonPerPayment;

    public List<UpgradeButtonController> UpgradeButtons { get; private set; } = new();

    /// <summary>The screen's name, which analytics and the weapon manager record with an upgrade.</summary>
    public abstract string ControllerName { get; }

    protected override void Initialize()
    {
        base.Initialize();
        UpgradeButtons = new List<UpgradeButtonController>();
    }

    protected override void AddHandlers() => Bind(UpgradeBaseModel.PaymentsKey, OnPaymentsChanged);

    protected virtual void OnPaymentsChanged(bool init, PaymentBase[]? value)
    {
        if (value is PaymentBase[] payments) GenerateUpgradeButtons(payments);
    }

    protected virtual void GenerateUpgradeButtons(PaymentBase[] payments)
    {
        if (Model.Get(UpgradeBaseModel.WeaponLevelInfoKey) is not WeaponLevelInfo info || info.y < info.x) return;
        if (Model.Get(UpgradeBaseModel.WeaponKey) is not Weapon weapon) return;
        var shown = maxUpgradeButtons == OneButtonPerPayment ? payments.Length : Math.Min(maxUpgradeButtons, payments.Length);
        var mounted = UpgradeButtons.Count;
        if (payments.Length < mounted)
        {
            for (var i = payments.Length; i < mounted; i++) UpgradeButtons[i].Close();
        }
        else if (shown > mounted)
        {
            for (var i = mounted; i < shown; i++)
                if (!MountButton()) return;
        }
        for (var i = 0; i < shown && i < UpgradeButtons.Count; i++)
        {
            UpgradeButtons[i].Open();
            UpgradeButtons[i].Setup(weapon, info.x, info.y, payments[i], ControllerName, weapon.title, weapon.id);
        }
    }

    private bool MountButton()
    {
        if (upgradeButtonContainer?.Mount<UpgradeButtonController>() is not { } button) return false;
        button.gameObject.SetActive(true);
        UpgradeButtons.Add(button);
        button.OnPaymentSuccessful += OnUpgradeSuccessful;
        button.OnPaymentFailed += OnUpgradeFailed;
        return true;
    }

    /// <summary>The weapon went up a level through one of the buttons; a panel shows its new level here.</summary>
    protected virtual void OnUpgradeSuccessful(Weapon weapon)
    {
    }

    /// <summary>A money or gold price the player could not pay leads to the shop; other kinds fail silently.</summary>
    protected virtual void OnUpgradeFailed(PaymentBase payment)
    {
        if (payment.PaymentType is MoneyPayment.TypeName or GoldPayment.TypeName) UIManager.Instance.OpenShop();
    }
}
