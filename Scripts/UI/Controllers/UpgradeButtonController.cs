using Engine;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// A price button for a weapon's next level. A tap pays the price, or, while the button offers a rewarded
/// video instead (a free-segment player short of the currency), plays one and upgrades for free when it is
/// watched. The panel hears the weapon on success and the payment on failure.
/// </summary>
public sealed class UpgradeButtonController : PaymentButtonController<UpgradeButtonView, UpgradeButtonModel>
{
    public const string UpgradeButtonName = "UpgradeButton";
    public const string RewardedAdTag = "losepopup_protectwinstreak";
    public const string RewardedItem = "protectwinstreak";
    public const string RewardedOfferType = "none";
    public const string RewardedBondedUI = "AreYouSureWinStreakPopup";

    private Weapon? m_weapon;

    /// <summary>The weapon of a paid or watched upgrade.</summary>
    public new event Action<Weapon>? OnPaymentSuccessful;

    public override string ButtonName => UpgradeButtonName;

    public void Setup(Weapon weapon, int currentLevel, int nextLevel, PaymentBase payment, string boundedUI, string productName, string productId)
    {
        m_weapon = weapon;
        Model.Set(UpgradeButtonModel.CurrentLevelKey, currentLevel);
        Model.Set(UpgradeButtonModel.NextLevelKey, nextLevel);
        Setup(payment, boundedUI, productName, productId);
    }

    public override void OnClick()
    {
        if (Model.Get<bool>(UpgradeButtonModel.IsRWButtonActiveKey))
        {
            WatchInsteadOfPaying();
            return;
        }
        base.OnClick();
    }

    public override void OnSuccessful()
    {
        base.OnSuccessful();
        if (m_weapon is not null) OnPaymentSuccessful?.Invoke(m_weapon);
    }

    // An upgrade is recorded by the weapon manager's own event, so a paid one sends no purchase event here.
    public override void SendAnalyticEvent(PaymentBase? payment, string result)
    {
    }

    private async void WatchInsteadOfPaying()
    {
        SetInteractable(false);
        var watched = await AdsManager.ShowRewardedVideo(RewardedAdTag);
        ShopManager.SendPurchaseAnalyticEvent(RewardedVideoPayment.TypeName, RewardedItem, RewardedItem, RewardedOfferType, RewardedBondedUI,
            watched ? Success : Fail);
        if (!this.IsAlive()) return;
        if (watched) OnSuccessful();
        SetInteractable(true);
    }

    private void SetInteractable(bool interactable)
    {
        if (view.myButton is { } button) button.interactable = interactable;
    }
}
