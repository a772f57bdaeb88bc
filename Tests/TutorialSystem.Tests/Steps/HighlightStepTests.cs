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

    private T Play<T>(T step) where T : StepBase
    {
        step.OnCompleted += () => _completed++;
        step.PlayStep();
        RunFrames(2);
        return step;
    }

    private static bool OverlayShown<T>() where T : Controller => Quenmark.Instance.FindFirst<T>() is { } overlay && overlay.gameObject.activeInHierarchy;

    [Fact]
    public void The_chests_highlight_unlocks_its_tab_and_completes_only_when_that_tab_is_chosen()
    {
        BuildShell();
        Play(new HighlightGachaTutorial());
        Assert.True(PlayerData.IsGachaDiscovered);
        Assert.True(OverlayShown<TutorialHighlightGachaController>());
        Assert.Single(TutorialManager.Instance.ActivePanels);

        Tabs.SelectTab((int)TabTypes.Home);
        Assert.Equal(0, _completed);
        Tabs.SelectTab((int)TabTypes.Gacha);
        RunFrames(1);

        Assert.Equal(1, _completed);
        Assert.False(OverlayShown<TutorialHighlightGachaController>());
        Assert.Empty(TutorialManager.Instance.ActivePanels);
    }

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

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_armory_highlight_takes_the_free_rifle_back_only_from_a_player_who_never_bought_the_tutorial_one(bool bought, int rifles)
    {
        PlayerData.IsTutorialWeaponPurchased = bought;
        Fanwick.SetOwnedQuantity(TutorialManager.TutorialWeaponId, 1);
        BuildShell();
        var weapons = WeaponManager.Instance;
        var equipped = weapons.CurrentWeapon;

        Play(new HighlightArmoryTutorial());

        Assert.Equal(rifles, Fanwick.GetOwnedQuantity(TutorialManager.TutorialWeaponId));
        Assert.Equal(bought ? equipped : null, weapons.CurrentWeapon);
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

        LevelLoader.UnLoadLoadingScreen(closed).MoveNext();

        Assert.Equal(2 * completions, _completed);
        Assert.Equal(2 - 2 * completions, TutorialManager.Instance.ActivePanels.Count);
    }

    [Fact]
    public void The_special_ops_highlight_shows_the_mode_and_discovers_it_when_the_player_picks_it()
    {
        UnlockSpecialOps();
        BuildShell();
        Play(new HighlightSpecialOpsTutorial());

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

        foreach (var other in chests.Where(c => c.id != HighlightGoldChestTutorial.GoldChestId)) gacha.OnChestButtonClicked!(other);
        Assert.Equal(0, _completed);
        gacha.OnChestButtonClicked!(chests.Single(c => c.id == HighlightGoldChestTutorial.GoldChestId));

        Assert.Equal(1, _completed);
    }

    private static void UnlockSpecialOps() =>
        PlayerData.CityUnlockedLevelsDictionary = new() { [0] = new() { [LevelType.StoryMode] = 6, [LevelType.SpecialOps] = 1 } };
}
