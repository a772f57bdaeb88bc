/*
 * Checks how the home screen and the city popups react when the equipped weapon is too weak or a
 * new city is reached. Each test sets the player's progress first, then builds the shell and lets
 * time run so that panels and popups can appear. RequireDamage creates a shortfall on demand, and
 * PopupOf finds the popup to inspect. City indexes start at 0 in the code and at 1 in the texts,
 * so UnlockCity(1) leads to "City 2" and "C2".
 */
using Engine;
using Game;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;

namespace UI.Tests;

/// <summary>The home screen's weapon panel and the city popups: when they show, what they say, and where they lead.</summary>
public sealed class CityWeaponTests : RoadWorld
{
    private static UpgradeFeaturesController Panel => Home.UpgradeFeaturesController!;
    private static UpgradeFeaturesView PanelView => Panel.GetComponent<UpgradeFeaturesView>()!;
    private static Weapon Remington => ItemDatabase.Find<Weapon>(FanwickItemIds.Remington_700)!;

    /// <summary>
    /// Passing true includes inactive objects, so a popup can be fetched whether or not it is
    /// showing.
    /// </summary>
    private static T PopupOf<T>() where T : Component => Shell.PopupSafeContainer!.GetComponentInChildren<T>(true)!;

    /// <summary>Gives the selected level the weapon's own stats but this damage as its requirement, as a new record reaching the panel.</summary>
    private static void RequireDamage(float damage)
    {
        // Needs a current level and an equipped weapon, so call it after BuildShell.
        var level = LevelManager.Instance.CurrentLevelData!;
        var now = WeaponManager.Instance.CurrentWeaponStats!;
        // The other stats are copied from the equipped weapon and are therefore met exactly, which
        // leaves damage as the one stat that can fall short.
        level.requirements = new LevelRequirement
        {
            weaponLevelData = new WeaponLevelData { Damage = damage, Zoom = now.Zoom, Stability = now.Stability, Ammo = now.Ammo, ReloadTime = now.ReloadTime },
        };
        Panel.UpdateLevelRequirements(level.requirements);
    }

    /// <summary>
    /// A damage of 0 is met by any weapon and gives the ready text. 12 is beyond the weapon as it
    /// stands, but it can still be upgraded. float.MaxValue stays out of reach at the top level, so
    /// the panel points to the armory instead. The undiscovered case has no status, because the
    /// panel stays hidden.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, false, null, false)]
    [InlineData(true, 0f, false, UpgradeFeaturesView.WeaponReadyText, false)]
    [InlineData(true, 12f, false, UpgradeFeaturesView.UpgradeNeededText, false)]
    [InlineData(true, float.MaxValue, true, UpgradeFeaturesView.WeaponMaxedText, true)]
    public void The_home_panel_shows_only_while_the_equipped_weapon_falls_short_of_the_level(bool discovered, float damage, bool maxed,
        string? status, bool goArmory)
    {
        PlayerData.IsWeaponUpgradeDiscovered = discovered;
        // The owned quantity of a weapon carries its level, so owning maxQuantity makes it fully
        // upgraded. It is set before the shell is built, so the panel starts out with it.
        if (maxed) Fanwick.SetOwnedQuantity(Remington.id, Remington.maxQuantity);
        BuildShell();
        if (discovered) RequireDamage(damage);
        RunFor(1f);

        Assert.Equal(discovered, Shown(PanelView.visibilityContainer));
        if (status is null) return;
        var shortfall = damage > 0f;
        Assert.Equal(shortfall, PanelView.Visibility);
        Assert.Equal(shortfall ? 1f : 0f, PanelView.canvasGroup!.alpha, 2);
        Assert.Equal(status, PanelView.upgradeStatusT!.text);
        Assert.Equal(goArmory, Shown(PanelView.goArmoryButton!.gameObject));
        // A weapon that can still be upgraded must show the group and have exactly one upgrade
        // button in it; a maxed one must fail at least one of the two.
        Assert.Equal(!maxed, Shown(PanelView.upgradeButtonCanvasGroup!.gameObject) && Panel.UpgradeButtons.Count == 1);
        Assert.Equal(shortfall, Home.TaskFeaturesController!.Model.Get<bool>(TaskFeaturesModel.WeaponRequiredKey));
    }

    [Fact]
    public void An_upgrade_from_the_home_panel_locks_its_button_through_the_shake_and_then_shows_the_next_level()
    {
        PlayerData.IsWeaponUpgradeDiscovered = true;
        BuildShell();
        RequireDamage(11f);
        RunFor(1f);
        // Ample money, so the upgrade cannot fail on its price.
        Fanwick.SetOwnedQuantity(FanwickItemIds.Money, 10000);
        Assert.Equal(0, WeaponManager.Instance.GetWeaponLevel(Remington));

        Panel.UpgradeButtons[0].GetComponent<UpgradeButtonView>()!.myButton!.onClick.Invoke();
        // Taken before another frame runs. The level is already 1 while the button is locked, so
        // the shake delays the button and not the upgrade.
        var duringShake = (PanelView.upgradeButtonCanvasGroup!.interactable, WeaponManager.Instance.GetWeaponLevel(Remington));
        RunFor(1f);

        Assert.Equal((false, 1), duringShake);
        Assert.Equal(1, WeaponManager.Instance.GetWeaponLevel(Remington));
        Assert.True(PanelView.upgradeButtonCanvasGroup.interactable);
        // Levels count from 0 but are shown from 1: stored level 1 reads "2>", and the next one
        // reads "3".
        Assert.Equal(("2>", "3"), (PanelView.currentLevelText!.text, PanelView.nextLevelText!.text));
    }

    [Fact]
    public void A_newly_reached_city_greets_once_and_its_way_to_the_armory_shows_that_citys_common_weapon()
    {
        PlayerData.IsArmoryDiscovered = true;
        GameManager.Instance.UnlockCity(1);
        BuildShell();
        var welcome = PopupOf<WelcomeToCityPopupController>();
        var view = welcome.GetComponent<WelcomeToCityPopupView>()!;
        RunFor(1f);

        Assert.True(welcome.IsOpen);
        // The flag is set by showing the popup, without waiting for it to be closed.
        Assert.True(PlayerData.IsPlayerWelcomed);
        var city = GameManager.Instance.CurrentCityData.Value!;
        Assert.StartsWith("Welcome to " + city.title + "(C2)! City 2 ", view.descriptionText!.text);
        Assert.Equal(PopupType.WelcomeToCity, Assert.Single(PopupsManager.Instance.PopupsInUse).type);

        view.goArmoryButton!.onClick.Invoke();
        RunFor(1f);

        Assert.False(welcome.IsOpen);
        Assert.Equal(WeaponManager.Instance.GetWeapon(1, Rarity.Common), Shell.TabsController!.GetArmoryScreenController()!.SelectedWeapon);
        Assert.Contains("button_click welcometocitypopup_goarmory", UIActions());
        // Coming back to the main menu is where a second greeting would appear.
        Shell.OpenMainMenu();
        RunFor(1f);
        Assert.False(welcome.IsOpen);
    }

    [Fact]
    public async Task Waiting_on_the_welcome_popup_ends_when_it_is_closed()
    {
        BuildShell();
        var welcome = PopupOf<WelcomeToCityPopupController>();
        // Not awaited yet: the test itself drives the frames, so awaiting before the close click
        // would leave nothing to finish the task.
        var waited = welcome.OpenAsync();
        RunFor(1f);
        Assert.False(waited.IsCompleted);

        welcome.GetComponent<WelcomeToCityPopupView>()!.closeButton!.onClick.Invoke();
        RunFor(1f);

        Assert.True(waited.IsCompleted);
        // The task is already complete, so this does not wait; it rethrows an exception if the
        // task ended with one.
        await waited;
        Assert.Contains("button_click welcometocitypopup_close", UIActions());
    }

    [Fact]
    public void A_weapon_of_an_earlier_city_short_of_the_level_is_told_once_per_city_and_both_city_weapon_messages_lead_to_its_weapon()
    {
        PlayerData.IsArmoryDiscovered = true;
        PlayerData.IsWeaponUpgradeDiscovered = true;
        GameManager.Instance.UnlockCity(1);
        // Marks the greeting as done, so the welcome popup does not take the place of the weapon
        // popup expected below.
        PlayerData.IsPlayerWelcomed = true;
        BuildShell();
        RequireDamage(float.MaxValue);
        RunFor(1f);
        var popup = PopupOf<NeedCityWeaponPopupController>();
        var popupView = popup.GetComponent<NeedCityWeaponPopupView>()!;

        Assert.Equal(PopupType.NeedCityWeapon, Assert.Single(PopupsManager.Instance.PopupsInUse).type);
        Assert.Equal("The missions of City 2 need a City 2 weapon. Get one in the armory.", popupView.requiredCityText!.text);
        popupView.closeButton!.onClick.Invoke();
        RunFor(1f);
        // Returns to the menu with the shortfall still in place. The empty stack shows that the
        // message is held back because this city has already had it.
        Shell.OpenMainMenu();
        RunFor(1f);
        Assert.Empty(PopupsManager.Instance.PopupsInUse);
        Assert.Contains("button_click needcityweaponpopup_close", UIActions());

        // The mission panel's weapon message carries the same way to the armory.
        var needCityWeapon = Mission.GetComponentInChildren<NeedCityWeaponPanelController>(true)!;
        Mission.weaponRequirementMessage!.SetActive(true);
        needCityWeapon.Open();
        var panel = needCityWeapon.GetComponent<NeedCityWeaponPanelView>()!;
        // The level needs a city 2 weapon, while the equipped Remington 700 belongs to city 1.
        Assert.Equal(("C2", "Remington 700", "C1"), (panel.requiredCityText!.text, panel.weaponNameText!.text, panel.weaponCityText!.text));
        Click(panel.goArmoryButton);
        RunFor(1f);

        // Index 1 is the second city, so the armory opens on the weapon that is needed and not on
        // the equipped one.
        Assert.Equal(WeaponManager.Instance.GetWeapon(1, Rarity.Common), Shell.TabsController!.GetArmoryScreenController()!.SelectedWeapon);
        Assert.Contains("button_click needcityweaponpanel_goarmory", UIActions());
    }
}
