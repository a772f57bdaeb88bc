/*
 * Exercises the tab bar: which tabs are locked, what selecting one does, and how the bar closes
 * and reopens. Discovery flags in PlayerData are read when the shell is built, and again only when
 * a tab is validated, so tests set them before BuildShell or call ValidateTabLockState afterwards.
 * Results are read from the tab buttons, from the mounted screens and from the logged UI events,
 * which TakeUIActions returns and clears.
 */
using Engine;
using Game.UI;
using Game;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;

namespace UI.Tests;

public sealed class TabBarTests : ShellWorld
{
    /// <summary>
    /// Uses the enum value as an index, so the order of the view's tabs has to match TabTypes.
    /// </summary>
    private static TabButton Button(TabTypes type) => TabBar.GetComponent<TabsView>()!.Tabs[(int)type];

    /// <summary>
    /// Counts a tab as locked only when the lock graphic is on and the unlocked one is off. An open
    /// tab reads (true, false, true), a locked one (false, true, false).
    /// </summary>
    private static (bool interactable, bool lockedShown, bool hasScreen) StateOf(TabTypes type)
    {
        var tab = Button(type);
        return (tab.button!.interactable, tab.locked!.activeSelf && !tab.unlocked!.activeSelf, tab.Tab is not null);
    }

    [Fact]
    public void A_new_player_lands_on_the_home_tab_with_the_undiscovered_tabs_locked()
    {
        BuildShell();

        Assert.True(Manager.MainMenuController!.gameObject.activeInHierarchy);
        Assert.Same(Button(TabTypes.Home).Tab, Manager.MainMenuController);
        Assert.Equal(TabButton.SelectedColor, Button(TabTypes.Home).background!.color);
        Assert.True(TopBar.gameObject.activeInHierarchy);
        foreach (var locked in new[] { TabTypes.Store, TabTypes.Armory, TabTypes.Gacha, TabTypes.Map })
            Assert.Equal((false, true, false), StateOf(locked));
        Assert.Equal((true, false, true), StateOf(TabTypes.Home));
        // Landing on the home tab is itself logged as one click, named after the mounted screen
        // object. Tests that count later events clear this one first.
        Assert.Equal(["button_click tabs_MainMenuController(Clone)"], TakeUIActions());
        Assert.Empty(LinesOf(LogType.Error));
    }

    [Theory]
    [InlineData(TabTypes.Store)]
    [InlineData(TabTypes.Armory)]
    [InlineData(TabTypes.Gacha)]
    public void A_discovered_feature_unlocks_its_tab_and_mounts_its_screen(TabTypes type)
    {
        // Each case sets exactly one flag and clears the other two.
        PlayerData.IsStoreDiscovered = type == TabTypes.Store;
        PlayerData.IsArmoryDiscovered = type == TabTypes.Armory;
        PlayerData.IsGachaDiscovered = type == TabTypes.Gacha;

        BuildShell();

        Assert.Equal((true, false, true), StateOf(type));
        Assert.Equal((false, true, false), StateOf(TabTypes.Map));
        // The three still locked are Map and the two features not discovered in this case.
        Assert.Equal(3, Enum.GetValues<TabTypes>().Count(t => StateOf(t).lockedShown));
    }

    [Fact]
    public void A_tab_discovered_later_unlocks_when_validated_and_its_click_selects_it()
    {
        BuildShell();
        var changes = new List<TabTypes>();
        TabBar.OnTabChanged += changes.Add;
        PlayerData.IsArmoryDiscovered = true;
        // Taken between setting the flag and validating, to show that the flag alone does not
        // unlock a tab in a shell that is already built.
        var stillLocked = StateOf(TabTypes.Armory);

        TabBar.ValidateTabLockState(TabTypes.Armory);
        // Drops the event logged on landing, so the final assertion sees only the click on the
        // armory tab.
        TakeUIActions();
        Button(TabTypes.Armory).button!.onClick.Invoke();

        Assert.Equal((false, true, false), stillLocked);
        Assert.Equal([TabTypes.Armory], changes);
        Assert.True(TabBar.GetArmoryScreenController()!.gameObject.activeInHierarchy);
        Assert.False(Manager.MainMenuController!.gameObject.activeSelf);
        Assert.Equal(["button_click tabs_ArmoryScreenController(Clone)"], TakeUIActions());
    }

    [Theory]
    [InlineData(TabTypes.Store)]
    [InlineData(TabTypes.Map)]
    public void Selecting_a_locked_tab_from_code_is_refused_with_a_warning(TabTypes type)
    {
        BuildShell();
        var changes = new List<TabTypes>();
        TabBar.OnTabChanged += changes.Add;
        TakeUIActions();

        // Calls the bar directly, so a disabled button cannot be what stops the selection; the bar
        // must refuse it and leave the home screen, the listeners and the event log untouched.
        TabBar.SelectTab((int)type);

        Assert.Empty(changes);
        Assert.Empty(TakeUIActions());
        Assert.True(Manager.MainMenuController!.gameObject.activeSelf);
        Assert.Contains(Warnings(), w => w.Contains("Tab " + type + " is locked or has no screen"));
    }

    [Fact]
    public void Opening_the_shop_before_its_discovery_keeps_the_home_tab()
    {
        BuildShell();

        Manager.OpenShop();

        Assert.True(Manager.MainMenuController!.gameObject.activeSelf);
        // Null here means that the shop screen was never mounted, not merely hidden.
        Assert.Null(TabBar.GetShopScreenController());
    }

    [Fact]
    public void Closing_the_bar_closes_its_screen_and_the_top_bar_and_reopening_returns_to_home()
    {
        PlayerData.IsStoreDiscovered = true;
        BuildShell();
        Manager.OpenShop();
        RunFor(0.5f);

        Manager.CloseMainMenu();
        // These three values are read before reopening, because OpenMainMenu shows the top bar
        // again and selects a tab.
        var shopOpenAfterClose = TabBar.GetShopScreenController() is not null;
        var storeScale = Button(TabTypes.Store).transform.localScale;
        var topBarContentShown = TopBar.transform.Find("Root")!.gameObject.activeSelf;
        Manager.OpenMainMenu();

        Assert.False(shopOpenAfterClose);
        Assert.Equal(TabButton.UnSelectScale, storeScale);
        Assert.False(topBarContentShown);
        // The store was the selected tab when the bar closed, so reopening goes to home and does
        // not restore the last selection.
        Assert.True(Manager.MainMenuController!.gameObject.activeInHierarchy);
        Assert.True(TopBar.transform.Find("Root")!.gameObject.activeSelf);
    }

    [Fact]
    public void The_selected_tab_grows_on_real_time_while_its_content_keeps_its_width()
    {
        PlayerData.IsStoreDiscovered = true;
        BuildShell();
        // With game time stopped, the tab can reach its full size only if its animation runs on
        // unscaled time.
        Time.timeScale = 0f;

        Manager.OpenShop();
        RunFor(TabButton.SelectAnimationDuration + Frame);
        var store = Button(TabTypes.Store);

        Assert.Equal(TabButton.SelectScale.X, store.transform.localScale.X, 3);
        // The inner pivot is scaled by the inverse of the tab, so the two multiply to 1. If a tab
        // grew to 1.25, its content would be at 0.8.
        Assert.Equal(1f, store.transform.localScale.X * store.safeScalePivot!.localScale.X, 3);
        Assert.Equal(TabButton.UnSelectScale.X, Button(TabTypes.Home).transform.localScale.X, 3);
    }

    [Fact]
    public void The_chests_dot_shows_once_the_chests_are_discovered_and_a_key_and_a_chest_are_owned()
    {
        // The key is owned from the start, so when the dot is first checked the only condition
        // missing is a chest.
        Fanwick.SetOwnedQuantity(FanwickItemIds.Key, 1);
        BuildShell();
        var alert = TabBar.GetComponent<TabsView>()!.gachaAlert!;
        PlayerData.IsGachaDiscovered = true;
        TabBar.ValidateTabLockState(TabTypes.Gacha);
        var withoutChest = alert.activeSelf;

        // No validation follows this call, so adding the chest must refresh the dot by itself.
        GachaInventoryManager.AddChest(FanwickItemIds.Goldchest, 0, 1, addToFanwickToo: true);

        Assert.False(withoutChest);
        Assert.True(alert.activeSelf);
    }
}
