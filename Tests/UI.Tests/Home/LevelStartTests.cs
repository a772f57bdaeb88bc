/*
 * Loads a level through the home screen's Play and examines the state it waits in: time stopped,
 * the start panel up and the mission description in place. PlayFromHome must run first in each
 * test, since the panel and the description are looked up in the loaded game. Tests then change
 * player data or game state, press the panel's Play or open another popup, and compare values
 * captured before and after.
 */
using Engine;
using Game;
using Game.UI;
using KorvessaGames.GameUtilities;

namespace UI.Tests;

/// <summary>A level loaded from the home screen waits frozen under the level start panel until its Play.</summary>
public sealed class LevelStartTests : RoadWorld
{
    /// <summary>
    /// Looked up on each use, so it can be named only after the shell has been built.
    /// </summary>
    private static LevelStartView StartPanel => Shell.LevelStartController!.GetComponent<LevelStartView>()!;

    /// <summary>
    /// Returns once loading is done but before the start panel's Play is pressed, so the level is
    /// still frozen.
    /// </summary>
    private void PlayFromHome()
    {
        BuildShell();
        Click(Mission.playButton);
        RunUntilLoaded();
    }

    [Fact]
    public void The_level_waits_frozen_with_its_briefing_and_Play_unfreezes_it_and_starts_it()
    {
        PlayFromHome();
        var started = 0;
        Manager.LevelStarted += () => started++;
        // Captured before the click because Play changes all three values: time scale 0 becomes 1,
        // the state leaves LevelStartFreeze and the button disappears.
        var frozen = (Time.timeScale, GameStateManager.Instance.UserInGameState, Shown(StartPanel.playButton!.gameObject));

        Click(StartPanel.playButton);

        Assert.Equal((0f, UserInGameState.LevelStartFreeze, true), frozen);
        Assert.Equal("Take out the gunmen holding a hostage on the avenue.", StartPanel.levelDescriptionText!.text);
        // The new player's first level: Play hands it over to the controls tutorial.
        Assert.Equal((1f, UserInGameState.Tutorial), (Time.timeScale, GameStateManager.Instance.UserInGameState));
        Assert.True(EngineObject.FindObjectOfType<TutorialView>() is { } hints && hints.zoomToSearch!.activeInHierarchy);
        Assert.Equal(1, started);
        Assert.False(Shown(StartPanel.playButton.gameObject));
        Assert.Contains("button_click levelstart_play", UIActions());
        Assert.Contains("popup_opened levelstart", UIActions());
    }

    [Fact]
    public void The_frozen_level_shows_a_fresh_card_for_each_special_bullet_with_its_lock()
    {
        PlayFromHome();

        // Passing true includes inactive cards, so a hidden card fails the next check instead of
        // being left out of the list.
        var cards = StartPanel.GetComponentsInChildren<BoosterItem>(true);
        Assert.All(cards, card => Assert.True(card.gameObject.activeInHierarchy));
        Assert.Equal(
            [(BulletType.Explosive, "Unlock Lvl6"), (BulletType.DoubleDamage, "Unlock Lvl7"), (BulletType.Silent, "Unlock Lvl5")],
            cards.Select(card => (card.booster!.bulletType, card.recommendationText!.text)));
    }

    [Theory]
    [InlineData(9, 0, true)]
    [InlineData(8, 0, false)]
    [InlineData(9, 1, false)]
    public void Play_turns_the_ads_on_only_at_the_threshold_story_level_of_the_first_city(int level, int city, bool expected)
    {
        PlayFromHome();
        // Set after the load and before the click, so the decision has to be taken from the player
        // data when Play is pressed.
        PlayerData.Level = (ulong)level;
        PlayerData.City = city;

        Click(StartPanel.playButton);

        Assert.Equal((expected, expected), (PlayerData.ShowInterstitialAd, PlayerData.ShowRewardedButton));
    }

    [Fact]
    public void The_mission_description_opens_minimised_with_the_target_and_intel_and_closes_on_a_game_over_popup()
    {
        PlayFromHome();
        var description = EngineObject.FindObjectOfType<DescriptionPopupView>()!;
        RunFor(1f);
        // The height is captured with the visibility because minimised means the target and intel
        // are shown while the panel is only minimizeHeight tall.
        var open = (Shown(description.targetT!.gameObject), Shown(description.descriptionT!.gameObject), description.panel!.sizeDelta.Y);

        // Opening the win popup is the only step between the two readings, so it is what closes
        // the description.
        PopupsManager.Instance.WinController!.Open();
        RunFor(1f);

        Assert.Equal((true, false, description.minimizeHeight), open);
        Assert.False(Shown(description.targetT.gameObject));
    }

    [Fact]
    public void The_pause_button_stays_hidden_on_the_first_story_level_and_after_it_hides_only_in_the_scope()
    {
        PlayFromHome();
        var controller = EngineObject.FindObjectOfType<DescriptionPopupController>()!;
        var description = controller.GetComponent<DescriptionPopupView>()!;
        var group = description.pauseCanvasGroup!;
        RunFor(1f);
        // The canvas group is checked in full: with alpha 0 alone, an invisible button could still
        // take taps.
        var firstLevel = (group.alpha, group.interactable, group.blocksRaycasts);

        // Opened again as a later level's load opens it.
        PlayerData.Level = 3;
        controller.Close();
        controller.Open();
        RunFor(1f);
        var later = (group.alpha, group.interactable, group.blocksRaycasts);
        // The scope is entered and left again, with one reading in each state, to show that the
        // button comes back and is not hidden for good.
        GameStateManager.Instance.SetUserInGameState(UserInGameState.Scope);
        var inScope = Shown(description.pauseButton!.gameObject);
        GameStateManager.Instance.SetUserInGameState(UserInGameState.Default);

        Assert.Equal((0f, false, false), firstLevel);
        Assert.Equal((1f, true, true), later);
        Assert.Equal((false, true), (inScope, Shown(description.pauseButton.gameObject)));
    }
}
