using Engine;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// A price button for a weapon's next level. A tap pays the price and upgrades through the weapon manager, or,
/// while the button offers a rewarded video instead (a free-segment player short of the currency), plays one and
/// upgrades for free when it is watched. Nothing is asked of the player while the weapon cannot go up, and the
/// button is not usable then. The panel hears the upgraded weapon on success and the payment on failure.
/// </summary>
public sealed class UpgradeButtonController : PaymentButtonController<UpgradeButtonView, UpgradeButtonModel>
{
    public const string UpgradeButtonName = "UpgradeButton";
    public const string RewardedAdTag = "losepopup_protectwinstreak";
    public const string RewardedItem = "protectwinstreak";
    public const string RewardedOfferType = "none";
    public const string RewardedBondedUI = "AreYouSureWinStreakPopup";

    private Weapon? m_weapon;
    private bool _upgrading;

    /// <summary>The weapon of a paid or watched upgrade, once it has gone up.</summary>
    public new event Action<Weapon>? OnPaymentSuccessful;

    public override string ButtonName => UpgradeButtonName;

    public void Setup(Weapon weapon, int currentLevel, int nextLevel, PaymentBase payment, string boundedUI, string productName, string productId)
    {
        m_weapon = weapon;
        Model.Set(UpgradeButtonModel.CurrentLevelKey, currentLevel);
        Model.Set(UpgradeButtonModel.NextLevelKey, nextLevel);
        Setup(payment, boundedUI, productName, productId);
        SetInteractable(CanUpgrade(weapon));
    }

    /// <summary>Pays and upgrades in one go through the weapon manager, the one road every upgrade takes.</summary>
    public override void OnClick()
    {
        if (_upgrading || m_weapon is not { } weapon || !CanUpgrade(weapon)) return;
        if (Model.Get<bool>(UpgradeButtonModel.IsRWButtonActiveKey))
        {
            WatchInsteadOfPaying(weapon);
            return;
        }
        SendOnClickEvent();
        RaiseClicked();
        if (Payment is not { } payment) return;
        _upgrading = true;
        WeaponManager.Instance.PayAndUpgradeGun(weapon, payment, BondedUI, () => Upgraded(weapon), () => Refused(payment));
    }

    // An upgrade is recorded by the weapon manager's own event, so a paid one sends no purchase event here.
    public override void SendAnalyticEvent(PaymentBase? payment, string result)
    {
    }

    private static bool CanUpgrade(Weapon weapon) => WeaponManager.Instance.CanUpgradeGun(weapon);

    private void Upgraded(Weapon weapon)
    {
        _upgrading = false;
        SetInteractable(CanUpgrade(weapon));
        OnPaymentSuccessful?.Invoke(weapon);
    }

    private void Refused(PaymentBase payment)
    {
        _upgrading = false;
        RaiseFailed(payment);
    }

    private async void WatchInsteadOfPaying(Weapon weapon)
    {
        _upgrading = true;
        SetInteractable(false);
        var upgraded = false;
        await RewardedGrant.Watch(RewardedAdTag, () =>
        {
            if (!this.IsAlive() || !CanUpgrade(weapon)) return;
            WeaponManager.Instance.UpgradeGun(weapon, BondedUI);
            upgraded = true;
        }, paid => ShopManager.SendPurchaseAnalyticEvent(RewardedVideoPayment.TypeName, RewardedItem, RewardedItem, RewardedOfferType, RewardedBondedUI,
            paid ? Success : Fail));
        _upgrading = false;
        if (!this.IsAlive()) return;
        if (upgraded) OnPaymentSuccessful?.Invoke(weapon);
        SetInteractable(CanUpgrade(weapon));
    }

    private void SetInteractable(bool interactable)
    {
        if (view.myButton is { } button) button.interactable = interactable;
    }
}
