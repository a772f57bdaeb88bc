/*
 * Follows a lost level from the upgrade offer to the lose popup, with the weapon's damage set
 * against what the level requires. LoseWith prepares each case and the required damage picks the
 * road: 0 skips the offer and float.MaxValue forces it. From the information popup the upgrade
 * button leads on to the popup that sells weapon levels. The sales tests compare the weapon's
 * level and the owned currency before and after a tap.
 */
using Game;
using Game.UI;
using KorvessaGames.FanwickModule;

namespace UI.Tests;

/// <summary>The upgrade offer after a loss: shown only when the weapon falls short of the level, then on to the lose popup.</summary>
public sealed class LoseUpgradePopupTests : GameWorld
{
    private static PopupsManager Popups => PopupsManager.Instance;

    /// <summary>
    /// The order matters: the requirement is part of the loaded level's data, so it can be replaced
    /// only after loading, and it must be in place before the loss, when the offer is decided.
    /// </summary>
    private void LoseWith(float requiredDamage)
    {
        OwnRifle.Equip();
        UIShell.Build();
        RunFrames(2);
        LoadSelectedLevel();
        Manager.CurrentLevelData!.requirements.weaponLevelData.Damage = requiredDamage;
        new DebugOptions().Lose();
        RunFor(1f);
    }

    [Fact]
    public void A_weapon_that_meets_the_level_goes_straight_to_the_lose_popup()
    {
        // The equipped rifle meets a requirement of 0, so there is nothing to offer.
        LoseWith(0f);
        Assert.True(Popups.LoseController!.gameObject.activeSelf);
        Assert.False(Popups.LoseUpgradeInformationController!.gameObject.activeSelf);
    }

    [Fact]
    public void A_weak_weapon_is_offered_the_upgrade_and_closing_it_leads_to_the_lose_popup()
    {
        // No weapon level reaches this damage, so the offer is certain to appear.
        LoseWith(float.MaxValue);
        var information = Popups.LoseUpgradeInformationController!;
        Assert.True(information.gameObject.activeSelf);
        Assert.False(Popups.LoseController!.gameObject.activeSelf);

        information.GetComponent<LoseUpgradeInformationView>()!.upgradeButton!.onClick.Invoke();
        RunFor(1f);
        var upgrade = Popups.LoseUpgradePopupController!;
        Assert.True(upgrade.gameObject.activeSelf);
        // No level of the weapon meets an endless requirement: the text keeps its look and no upgrade closes the popup.
        Assert.Equal(-1, upgrade.loseUpgradeController!.Model.Get<int>(LoseUpgradeModel.RequiredLevel));

        upgrade.GetComponent<LoseUpgradePopupView>()!.closeButton!.onClick.Invoke();
        RunFor(1f);
        Assert.True(Popups.LoseController.gameObject.activeSelf);
    }

    [Fact]
    public void The_upgrade_popup_sells_the_next_level_through_upgrade_buttons_and_a_paid_one_raises_the_weapon()
    {
        LoseWith(float.MaxValue);
        Popups.LoseUpgradeInformationController!.GetComponent<LoseUpgradeInformationView>()!.upgradeButton!.onClick.Invoke();
        RunFor(1f);
        var panel = Popups.LoseUpgradePopupController!.loseUpgradeController!;
        var weapon = WeaponManager.Instance.CurrentWeapon!;
        var level = WeaponManager.Instance.GetWeaponLevel(weapon);
        var payments = panel.Model.Get(UpgradeBaseModel.PaymentsKey)!;
        var button = panel.UpgradeButtons[0];

        // One button is active for each payment the model offers; the others in the list stay
        // hidden.
        Assert.Equal(payments.Length, panel.UpgradeButtons.Count(b => b.gameObject.activeSelf));
        Assert.Equal((level, level + 1), (button.Model.Get<int>(UpgradeButtonModel.CurrentLevelKey), button.Model.Get<int>(UpgradeButtonModel.NextLevelKey)));

        // Hands over exactly the price of the first payment, which is the one the first button
        // charges.
        Fanwick.AddItem(payments[0].PaymentType, payments[0].Price);
        button.GetComponent<UpgradeButtonView>()!.myButton!.onClick.Invoke();
        RunFor(1f);

        Assert.Equal(level + 1, WeaponManager.Instance.GetWeaponLevel(weapon));
        // An endless requirement is never met: the popup stays, with the next level on sale.
        Assert.True(Popups.LoseUpgradePopupController.gameObject.activeSelf);
        Assert.Equal(level + 1, button.Model.Get<int>(UpgradeButtonModel.CurrentLevelKey));
    }

    [Fact]
    public void An_upgrade_to_the_last_level_leaves_no_button_that_takes_money_without_upgrading()
    {
        // The owned quantity of a weapon serves as its level. It is lowered before the loss, so
        // that the offer is built for the last step.
        var weapon = WeaponManager.Instance.CurrentWeapon!;
        // One level below the top: one upgrade left.
        Fanwick.SetOwnedQuantity(weapon.id, weapon.LevelNumber - 1);
        LoseWith(float.MaxValue);
        Popups.LoseUpgradeInformationController!.GetComponent<LoseUpgradeInformationView>()!.upgradeButton!.onClick.Invoke();
        RunFor(1f);
        var panel = Popups.LoseUpgradePopupController!.loseUpgradeController!;
        var payment = panel.Model.Get(UpgradeBaseModel.PaymentsKey)![0];
        // Money for three purchases, so a second charge could not fail for lack of funds: one sale
        // leaves two prices, a wrong second one would leave a single price.
        Fanwick.SetOwnedQuantity(payment.PaymentType, payment.Price * 3);
        var tap = panel.UpgradeButtons[0].GetComponent<UpgradeButtonView>()!.myButton!;

        tap.onClick.Invoke();
        RunFor(1f);
        var atTheTop = (WeaponManager.Instance.IsGunMaxLevel(weapon), Owned(payment.PaymentType));
        var buttons = panel.GetComponent<LoseUpgradeView>()!.upgradeButtonCanvasGroup!;
        // Both the group around the buttons and the button itself have to refuse input at the top
        // level.
        var usable = (buttons.interactable, tap.interactable);
        // The click is raised all the same, and the balance must not move.
        tap.onClick.Invoke();
        RunFor(1f);

        Assert.Equal((true, payment.Price * 2), atTheTop);
        Assert.Equal((false, false), usable);
        Assert.Equal(payment.Price * 2, Owned(payment.PaymentType));
    }
}
