/*
 * Plays highlight steps against the built menu and operates the control each one points at,
 * usually after a wrong one to show that it is ignored. Play hooks the shared _completed counter
 * and runs frames so the overlay can appear; the tests then drive tabs, chests, weapons or loading
 * and read the counter, the overlay and the PlayerData flags. Values that later actions change are
 * copied into locals first and asserted together at the end. Player data and inventory that a case
 * depends on are set before the step plays.
 */
using Engine.UI;
using Engine;
using Game;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;

namespace TutorialSystem.Tests;

/// <summary>The highlight steps over the real menu: each waits for its own control and nothing else.</summary>
public sealed class HighlightStepTests : TutorialGameWorld
{
    private int _completed;

    private static TabsController Tabs => Shell.TabsController!;

    /// <summary>
    /// Subscribes before PlayStep so a completion inside that call counts too. Steps played in one
    /// test add to the same _completed, so two finished steps read as 2. The step is returned so a
    /// test can attach more handlers.
    /// </summary>
    private T Play<T>(T step) where T : StepBase
    {
        step.OnCompleted += () => _completed++;
        step.PlayStep();
        RunFrames(2);
        return step;
    }

    /// <summary>
    /// A missing overlay and one that is inactive, itself or through a parent, both read as not
    /// shown.
    /// </summary>
    private static bool OverlayShown<T>() where T : Controller => Quenmark.Instance.FindFirst<T>() is { } overlay && overlay.gameObject.activeInHierarchy;

    [Fact]
    public void The_chests_highlight_unlocks_its_tab_and_completes_only_when_that_tab_is_chosen()
    {
        BuildShell();
        Play(new HighlightGachaTutorial());
        Assert.True(PlayerData.IsGachaDiscovered);
        Assert.True(OverlayShown<TutorialHighlightGachaController>());
        Assert.Single(TutorialManager.Instance.ActivePanels);

        // Choosing another tab first proves that the step looks at which tab was chosen, not just
        // at a change.
        Tabs.SelectTab((int)TabTypes.Home);
        Assert.Equal(0, _completed);
        Tabs.SelectTab((int)TabTypes.Gacha);
        RunFrames(1);

        Assert.Equal(1, _completed);
        Assert.False(OverlayShown<TutorialHighlightGachaController>());
        Assert.Empty(TutorialManager.Instance.ActivePanels);
    }

    /// <summary>
    /// The step tops the keys up to one and does not add one regardless: 0 becomes 1, while 1 and 3
    /// stay as they are.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void The_gold_chest_lesson_gives_a_key_to_a_player_without_one_so_its_chest_opens(int keys, int expected)
    {
        Fanwick.SetOwnedQuantity(FanwickItemIds.Key, keys);
        BuildShell();

        Play(new HighlightGoldChestTutorial());

        Assert.Equal(expected, Fanwick.GetOwnedQuantity(FanwickItemIds.Key));
    }

    /// <summary>
    /// The first row loses the lent rifle and is left with no weapon. The second loses it too but
    /// keeps the player's own rifle equipped. In the third the tutorial rifle was bought, so its
    /// quantity stays 1 and it stays in hand.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, null)]
    [InlineData(false, true, 0, FanwickItemIds.Remington_700)]
    [InlineData(true, false, 1, TutorialManager.TutorialWeaponId)]
    public void The_armory_highlight_takes_the_lent_rifle_back_only_from_a_player_who_never_bought_the_tutorial_one(bool bought, bool ownRifle,
        int lentLeft, string? equippedAfter)
    {
        PlayerData.IsTutorialWeaponPurchased = bought;
        BuildShell();
        var weapons = WeaponManager.Instance;
        // Read before OwnRifle.Equip can replace the current weapon; the later assertion shows
        // that the shell starts the player with the tutorial rifle.
        var lent = weapons.CurrentWeapon?.id;
        if (ownRifle) OwnRifle.Equip();
        // Sets a known quantity of 1, so a removal shows as 0 and a kept rifle as 1.
        Fanwick.SetOwnedQuantity(TutorialManager.TutorialWeaponId, 1);

        Play(new HighlightArmoryTutorial());

        Assert.Equal(TutorialManager.TutorialWeaponId, lent);
        Assert.Equal(lentLeft, Fanwick.GetOwnedQuantity(TutorialManager.TutorialWeaponId));
        Assert.Equal(equippedAfter, weapons.CurrentWeapon?.id);
        Assert.True(PlayerData.IsArmoryDiscovered && PlayerData.IsStoreDiscovered);
        Tabs.SelectTab((int)TabTypes.Armory);
        Assert.Equal(1, _completed);
    }

    [Theory]
    [InlineData(LoadingType.LoadMenu, 0)]
    [InlineData(LoadingType.RestartLevel, 0)]
    [InlineData(LoadingType.LoadLevel, 1)]
    public void The_play_highlights_that_let_the_press_through_complete_only_when_a_level_has_loaded(LoadingType closed, int completions)
    {
        BuildShell();
        Play(new HighlightPlayButtonTutorialType2());
        Play(new HighlightEnergyAndPlayTutorial());
        // Two overlays of one name would count twice; these two differ.
        Assert.Equal(2, TutorialManager.Instance.ActivePanels.Count);

        // A single MoveNext runs the routine only to its first yield, so the steps must hear which
        // kind of loading closed before that point.
        LevelLoader.UnLoadLoadingScreen(closed).MoveNext();

        // Both steps react alike: LoadLevel gives 2 completions and 2 - 2 = 0 open panels, while
        // the other two kinds give 0 completions and leave 2 panels.
        Assert.Equal(2 * completions, _completed);
        Assert.Equal(2 - 2 * completions, TutorialManager.Instance.ActivePanels.Count);
    }

    [Fact]
    public void The_special_ops_highlight_shows_the_mode_and_discovers_it_when_the_player_picks_it()
    {
        UnlockSpecialOps();
        BuildShell();
        Play(new HighlightSpecialOpsTutorial());

        // Setting a mode other than special ops must leave the step waiting.
        Shell.MainMenuController!.SetLevelMode(LevelType.StoryMode);
        Assert.Equal(0, _completed);
        Shell.MainMenuController.SetLevelMode(LevelType.SpecialOps);

        Assert.Equal(1, _completed);
        Assert.True(PlayerData.IsSpecialOpsDiscovered);
    }

    [Fact]
    public void The_gold_chest_highlight_ignores_every_other_chest()
    {
        PlayerData.IsGachaDiscovered = true;
        BuildShell();
        Tabs.SelectTab((int)TabTypes.Gacha);
        var gacha = Tabs.GetGachaScreenController()!;
        Play(new HighlightGoldChestTutorial());
        var chests = ItemDatabase.items.OfType<ChestItem>().ToList();

        // The click delegate is read after the step has played, so it includes any handler the
        // step added. Each chest but the gold one goes through it first; Single below also fails
        // if the gold chest is missing or listed twice.
        foreach (var other in chests.Where(c => c.id != HighlightGoldChestTutorial.GoldChestId)) gacha.OnChestButtonClicked!(other);
        Assert.Equal(0, _completed);
        gacha.OnChestButtonClicked!(chests.Single(c => c.id == HighlightGoldChestTutorial.GoldChestId));

        Assert.Equal(1, _completed);
    }

    [Fact]
    public void A_tap_on_the_highlighted_armory_tab_selects_it_once_and_the_weapon_lesson_goes_on_in_the_armory()
    {
        BuildShell();
        var selected = new List<TabTypes>();
        // Records each tab change, so a tap handled both by the overlay and by the tab beneath it
        // would show as two entries.
        Tabs.OnTabChanged += selected.Add;
        var armoryLesson = Play(new HighlightArmoryTutorial());
        // The weapon lesson starts from inside the armory step's completion, as in a running
        // tutorial. It opens the armory itself, so selecting an already open tab again would also
        // show up in the list.
        armoryLesson.OnCompleted += () => Play(new HighlightWeaponTutorial());
        RunFrames(2);
        var hole = Array.Find(Shell.GetTutorialPanel()!.GetComponentsInChildren<HighlightHole>(), h => h.HasTarget)!;
        // The rect is in canvas units while the pointer takes screen pixels, so the centre is
        // scaled: (100, 50) at a factor of 2 becomes (200, 100).
        var at = hole.Target!.GetCanvasRect().center * Shell.Canvas!.scaleFactor;

        // Press and release are fed with a frame between them, so the input code sees the pointer
        // down before it goes up.
        Input.FeedPointer(at, true);
        RunFrames(1);
        Input.FeedPointer(at, false);
        RunFor(1f);

        Assert.Equal([TabTypes.Armory], selected);
        Assert.True(Tabs.GetArmoryScreenController()!.gameObject.activeInHierarchy);
        Assert.True(OverlayShown<TutorialHighlightWeaponController>());
    }

    [Fact]
    public void The_weapon_highlight_opens_the_armory_and_completes_only_once_the_bought_rifle_is_equipped_and_shown()
    {
        PlayerData.IsStoreDiscovered = PlayerData.IsArmoryDiscovered = true;
        PlayerData.IsTutorialWeaponPurchased = true;
        BuildShell();
        Fanwick.SetOwnedQuantity(OwnRifle.Remington.id, 1);
        Fanwick.SetOwnedQuantity(FanwickItemIds.Dragunov, 1);
        var weapons = WeaponManager.Instance;

        Play(new HighlightWeaponTutorial());
        RunFor(0.5f);
        var armoryOpen = Tabs.GetArmoryScreenController()!.gameObject.activeInHierarchy;
        // Equipping a different owned rifle must not complete the step, so afterOther stays 0.
        weapons.Equip(ItemDatabase.Find<Weapon>(FanwickItemIds.Dragunov)!, false, true);
        var afterOther = _completed;
        weapons.Equip(OwnRifle.Remington, false, true);
        // Still 0 straight after the right rifle is equipped: the completion arrives during the
        // following two seconds, not inside Equip.
        var beforeAnimation = _completed;
        RunFor(2f);

        Assert.True(armoryOpen);
        Assert.Equal((0, 0, 1), (afterOther, beforeAnimation, _completed));
        Assert.True(PlayerData.IsTutorialWeaponEquipped);
        Assert.False(OverlayShown<TutorialHighlightWeaponController>());
    }

    /// <summary>
    /// Unlike the previous test, the purchase flag is not set here, only ownership, and the step
    /// has to set the flag itself. With true the rifle is in hand before the step plays, so no
    /// later equip occurs and the step must complete from the state it finds.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_saved_player_who_already_owns_the_rifle_counts_it_as_bought_and_the_weapon_lesson_goes_on(bool equippedBefore)
    {
        PlayerData.IsStoreDiscovered = PlayerData.IsArmoryDiscovered = true;
        BuildShell();
        Fanwick.SetOwnedQuantity(OwnRifle.Remington.id, 1);
        var weapons = WeaponManager.Instance;
        if (equippedBefore) weapons.Equip(OwnRifle.Remington, false, true);

        Play(new HighlightWeaponTutorial());
        RunFor(0.5f);
        if (!equippedBefore) weapons.Equip(OwnRifle.Remington, false, true);
        RunFor(2f);

        Assert.True(PlayerData.IsTutorialWeaponPurchased);
        Assert.True(PlayerData.IsTutorialWeaponEquipped);
        Assert.Equal(1, _completed);
    }

    [Fact]
    public void The_upgrade_highlight_completes_on_the_first_upgrade_and_discovers_upgrades()
    {
        BuildShell();
        OwnRifle.Equip();
        Play(new HighlightUpgradeTutorial());
        // Taken after the step has played but before the upgrade, to show that the upgrade sets
        // the flag and the highlight alone does not.
        var discoveredBefore = PlayerData.IsWeaponUpgradeDiscovered;
        var weapons = WeaponManager.Instance;

        weapons.UpgradeGun(weapons.CurrentWeapon!, "ArmoryScreen");

        Assert.Equal((false, true, 1), (discoveredBefore, PlayerData.IsWeaponUpgradeDiscovered, _completed));
        Assert.False(OverlayShown<TutorialHighlightUpgradeController>());
    }

    [Fact]
    public void The_pass_highlight_shows_the_pass_button_and_completes_when_it_is_pressed()
    {
        BuildShell();
        var placements = Shell.MainMenuController!.OfferPlacementsController!;
        // The button has to start hidden, or finding it visible after PlayStep would not show that
        // the step revealed it.
        var hiddenBefore = !placements.Model.Get<bool>(OfferPlacementsModel.PassVisibilityKey);

        Play(new HighlightPassTutorial());
        var shown = placements.Model.Get<bool>(OfferPlacementsModel.PassVisibilityKey);
        var beforePress = _completed;
        placements.GetComponent<OfferPlacementsView>()!.passButton!.onClick.Invoke();
        RunFrames(1);

        Assert.True(hiddenBefore && shown && PlayerData.IsPassDiscovered);
        Assert.Equal((0, 1), (beforePress, _completed));
    }

    /// <summary>
    /// Without a home screen the step logs an error but still listens for the mode, so both rows
    /// end with one completion; only the error line differs.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_military_ops_highlight_waits_for_its_mode_with_or_without_a_home_screen_and_says_when_there_is_none(bool home)
    {
        PlayerData.CityUnlockedLevelsDictionary = new() { [0] = new() { [LevelType.StoryMode] = 9, [LevelType.MilitaryOps] = 1 } };
        if (home) BuildShell();

        Play(new HighlightMilitaryOpsTutorial());
        // The mode is changed on Game and not through the main menu, which does not exist when
        // home is false.
        Game.UpdateLevelMode(LevelType.SpecialOps);
        var afterOther = _completed;
        Game.UpdateLevelMode(LevelType.MilitaryOps);

        Assert.Equal(!home, LinesOf(LogType.Error).Contains("MainMenuController is null!"));
        Assert.Equal((0, 1, true), (afterOther, _completed, PlayerData.IsMilitaryOpsDiscovered));
    }

    private static void UnlockSpecialOps() =>
        PlayerData.CityUnlockedLevelsDictionary = new() { [0] = new() { [LevelType.StoryMode] = 6, [LevelType.SpecialOps] = 1 } };
}
