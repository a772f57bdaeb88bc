/*
 * Builds the shell over prepared player data, clicks the home screen's own buttons and reads back
 * labels, visibility, player data and logged UI actions. Discovery flags and unlocked levels are
 * set before BuildShell, so the screen is built from them. Energy and the weapon requirement are
 * changed afterwards, on the running game. The tests that compare whole label texts pin the
 * culture with EnUs first.
 */
using Engine.UI;
using Game;
using Game.UI;
using KorvessaGames.GameUtilities;

namespace UI.Tests;

/// <summary>The home screen a new player lands on: the city bar, the mode buttons and the mission panel with Play.</summary>
public sealed class HomeScreenTests : RoadWorld
{
    [Fact]
    public void A_new_player_sees_the_first_city_its_story_mode_and_the_first_mission_with_its_rewards()
    {
        using var culture = EnUs();
        BuildShell();

        Assert.Equal(("C1", "Northgate", "STORY"), (CityBar.cityIdT!.text, CityBar.cityNameT!.text, CityBar.modeNameT!.text));
        Assert.Equal("1. First Contact", Mission.titleT!.text);
        Assert.Equal("REWARD<sprite name=money>100<sprite name=gold>5", Mission.rewardT!.text);
        Assert.Equal("PLAY<sprite name=energy>1", Mission.playButtonT!.text);
        Assert.True(Shown(Mission.playButton!.gameObject));
        Assert.Equal("1/10", ModeButton(HomeTemplates.StoryModeButton).levelCountT!.text);
        // Both mode buttons are read through their canvas group's alpha, so the undiscovered one
        // can be looked up and is told apart by being fully transparent.
        Assert.Equal((1f, 0f), (ModeButton(HomeTemplates.StoryModeButton).canvasGroup!.alpha, ModeButton(HomeTemplates.SpecialOpsModeButton).canvasGroup!.alpha));
        Assert.False(Shown(CityBar.cityBackInfo));
        Assert.False(Shown(CityBar.cityForwardInfo));
    }

    [Fact]
    public void The_special_ops_button_shows_once_discovered_and_its_locked_first_level_names_the_story_level_to_win()
    {
        using var culture = EnUs();
        PlayerData.IsSpecialOpsDiscovered = true;
        BuildShell();
        var specialOps = ModeButton(HomeTemplates.SpecialOpsModeButton);

        Click(specialOps.button);

        Assert.Equal(1f, specialOps.canvasGroup!.alpha);
        Assert.Equal("1/4", specialOps.levelCountT!.text);
        Assert.Equal(LevelType.SpecialOps, PlayerData.LevelMode);
        Assert.Equal("1. Night Shift", Mission.titleT!.text);
        // A locked level swaps Play for the message, so both sides are checked: a message beside a
        // working button would fail here.
        Assert.False(Shown(Mission.playButton!.gameObject));
        Assert.True(Shown(Mission.lockedLevelMessage));
        Assert.Equal("Complete Story Level 5 to unlock this Spec Ops mission.", Mission.lockedLevelText!.text);
        Assert.Equal("SPECIAL OPS", CityBar.modeNameT!.text);
    }

    [Fact]
    public void Moving_to_a_locked_city_shows_its_message_hides_the_mission_and_returns_the_mode_to_story()
    {
        using var culture = EnUs();
        PlayerData.IsNewCityDiscovered = true;
        PlayerData.IsSpecialOpsDiscovered = true;
        BuildShell();
        // Leaves the story mode first; otherwise the return to StoryMode checked below would hold
        // without the city move doing anything.
        Click(ModeButton(HomeTemplates.SpecialOpsModeButton).button);
        // Copied before the click because the same city bar objects are rewritten by the move. The
        // first city offers only a way forward, the second only a way back.
        var firstCity = (Shown(CityBar.cityBackInfo), Shown(CityBar.cityForwardInfo), CityBar.cityForwardText!.text);

        Click(CityBar.cityForwardButton);

        Assert.Equal((false, true, "City 2"), firstCity);
        Assert.Equal(("C2", "Riverside"), (CityBar.cityIdT!.text, CityBar.cityNameT!.text));
        Assert.Equal((true, false, "City 1"), (Shown(CityBar.cityBackInfo), Shown(CityBar.cityForwardInfo), CityBar.cityBackText!.text));
        Assert.Equal(LevelType.StoryMode, PlayerData.LevelMode);
        var view = Home.GetComponent<MainMenuView>()!;
        Assert.True(Shown(view.cityLockedInfo));
        Assert.Equal("Complete all the Spec Ops missions on City 1 to unlock this city.", view.lockedCityMessage!.text);
        Assert.False(Shown(Mission.titleT!.gameObject));
        Assert.False(Shown(ModeButton(HomeTemplates.StoryModeButton).levelCountT!.gameObject));
        // The story button is not clicked in this test, so the action comes from the mode being
        // switched back by the city move.
        Assert.Contains("button_click levelmode_StoryMode", UIActions());
    }

    [Fact]
    public void Play_with_the_exact_energy_spends_it_once_even_when_tapped_twice_and_loads_the_level()
    {
        BuildShell();
        // Exactly the price on the Play button, so the first tap leaves 0.
        SetEnergy(1);

        Click(Mission.playButton);
        Click(Mission.playButton);
        RunUntilLoaded();

        Assert.Equal(0, Energy);
        Assert.NotNull(Manager.CurrentLevelBehaviour);
        // A refused Play logs this same action, as the out-of-energy test shows. A single entry
        // therefore means the second tap was dropped before it was handled, not merely refused for
        // lack of energy.
        Assert.Single(UIActions(), a => a == "button_click taskfeatures_play");
        Assert.False(Home.gameObject.activeInHierarchy);
    }

    [Fact]
    public void Play_without_enough_energy_opens_the_out_of_energy_popup_and_spends_nothing()
    {
        BuildShell();
        SetEnergy(0);

        Click(Mission.playButton);
        // Gives the popup frames to open; the checks below then also show that no level load has
        // begun meanwhile.
        RunFrames(30);

        Assert.Equal(0, Energy);
        Assert.False(LevelLoader.IsLoading);
        Assert.Equal(PopupType.NoEnergy, PopupsManager.Instance.PopupsInUse[^1].type);
        Assert.Contains("button_click taskfeatures_play", UIActions());
        Assert.Contains(Lines(), l => l.Contains("TaskFeaturesController::OnPlayClicked not enough energy", StringComparison.Ordinal));
    }

    /// <summary>
    /// The weapon falls short in each row. Special Ops with upgrades discovered blocks Play; story
    /// mode ignores the shortfall; and Special Ops lets the player through while upgrades are still
    /// undiscovered.
    /// </summary>
    [Theory]
    [InlineData(LevelType.SpecialOps, true, false)]
    [InlineData(LevelType.StoryMode, true, true)]
    [InlineData(LevelType.SpecialOps, false, true)]
    public void A_weapon_below_the_level_blocks_play_in_the_locked_modes_once_upgrades_are_discovered(LevelType mode, bool upgradesDiscovered, bool play)
    {
        PlayerData.IsSpecialOpsDiscovered = true;
        PlayerData.IsWeaponUpgradeDiscovered = upgradesDiscovered;
        // Unlocks the first Special Ops level of the current city. Without it the locked-level
        // message would hide Play for another reason, and the weapon rule would not be what is
        // tested.
        PlayerData.CityUnlockedLevelsDictionary = new() { [PlayerData.City] = new() { [LevelType.SpecialOps] = 1 } };
        BuildShell();
        if (mode == LevelType.SpecialOps) Click(ModeButton(HomeTemplates.SpecialOpsModeButton).button);
        // No weapon can exceed this damage, so the upgrade below cannot satisfy it. It is set
        // after the mode click so that it lands on the level chosen by that click.
        Manager.CurrentLevelData!.requirements.weaponLevelData.Damage = float.MaxValue;

        // An upgrade in the menu that still falls short: the home screen checks the requirement again.
        var weapons = WeaponManager.Instance;
        weapons.UpgradeGun(weapons.CurrentWeapon!, "ArmoryScreen");

        Assert.Equal((false, false), (Shown(Mission.lockedLevelMessage), Shown(Mission.allLevelPlayedMessage)));
        // Play and the weapon message exclude each other, so one expected value gives both: play =
        // false means the button is hidden and the message shown.
        Assert.Equal((play, !play), (Shown(Mission.playButton!.gameObject), Shown(Mission.weaponRequirementMessage)));
    }
}
