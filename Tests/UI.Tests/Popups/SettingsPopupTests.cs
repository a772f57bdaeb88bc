/*
 * Drives the settings popups through the menu shell, separating what takes effect at once from
 * what waits for the popup to close. Each test sets any stored flags it needs, builds the shell,
 * opens a popup by its SettingsType, advances the clock and then invokes button clicks directly.
 * The constructor registers pause listeners that write to _pauses, which the in-level tests read
 * back as one ordered string. The view properties look up the popup through PopupsManager on each
 * use, so they need the shell to be built first.
 */
using Engine;
using Engine.UI;
using Game;
using Game.UI;
using KorvessaGames.GameUtilities;
using KorvessaGames.IsmeretModule;
using KorvessaGames.VibrationModule;
using Platform.CharacterController;

namespace UI.Tests;

/// <summary>The settings popups: switches stored and applied as they change, hand and sensitivity announced on close, the pause over a level.</summary>
public sealed class SettingsPopupTests : RoadWorld
{
    private static SettingsPopupInMainMenuController MenuPopup => PopupsManager.Instance.SettingsPopupInMainMenuController!;
    private static SettingsInMainMenuView MenuView => MenuPopup.GetComponent<SettingsInMainMenuView>()!;
    private static SettingsInGameView GameView => PopupsManager.Instance.SettingsPopupInGameController!.GetComponent<SettingsInGameView>()!;

    /// <summary>
    /// Pause events in the order they arrive, with the resume flag written into the end entry, so
    /// one string comparison covers order, count and flag.
    /// </summary>
    private readonly List<string> _pauses = [];

    public SettingsPopupTests()
    {
        Ismeret.Instance.Initialize();
        InLevelEvents.OnPauseStart.Register(() => _pauses.Add("start"));
        InLevelEvents.OnPauseEnd.Register(resume => _pauses.Add("end " + resume));
    }

    private void OpenInMenu()
    {
        BuildShell();
        Shell.OpenSettingsMenu(SettingsType.MainMenu);
        RunFor(1f);
    }

    private static void Tap(Button? button) => button!.onClick.Invoke();

    [Fact]
    public void Opening_reapplies_the_stored_switches_and_a_tap_stores_and_applies_its_switch_at_once()
    {
        PlayerData.MusicEnabled = false;
        PlayerData.HapticsEnabled = false;
        // Set opposite to the stored haptics flag, as the music preset is raised to its maximum
        // below, so the values read after opening can only come from the popup applying the stored
        // settings.
        Vibrator.Enabled = true;
        var music = Ismeret.FindAudioMixerGroupVolumePreset(AudioAndVibrationManager.MusicGroup)!;
        music.SetVolume(music.MaxVolume, false);

        OpenInMenu();
        // Read into a tuple before the taps, because they change the music state that the first
        // assertion checks.
        var opened = (Vibrator.Enabled, music.CurrentVolume, MenuView.musicToggle!.IsOn, Shown(MenuView.restoreButton!.gameObject));
        Tap(MenuView.soundFxToggle!.Button);
        Tap(MenuView.musicToggle.Button);

        Assert.Equal((false, AudioAndVibrationManager.MutedVolume, false, false), opened);
        Assert.Equal((false, true), (PlayerData.SoundFXEnabled, PlayerData.MusicEnabled));
        Assert.Equal(VolumeLevel.Clamp(music.MaxVolume), music.CurrentVolume, 3);
        Assert.Contains("SettingsPopupController:: OnSoundFXStateChange False", Lines());
    }

    [Fact]
    public void A_hand_switched_and_back_is_not_announced_and_a_moved_slider_is_announced_once_on_close()
    {
        var hands = new List<bool>();
        var sensitivities = new List<float>();
        Game.OnSelectedHandChanged += hands.Add;
        Game.OnAimingSensitivityChanged += sensitivities.Add;
        OpenInMenu();

        // Two taps bring the hand back to its starting value, so the comparison made on close
        // finds no change and raises no event.
        Tap(MenuView.handToggle!.Button);
        Tap(MenuView.handToggle.Button);
        MenuView.sensitivitySlider!.value = 0.8f;
        // Shows the split for the slider: 0.8 is already in PlayerData while neither event has
        // fired; the sensitivity event follows only on close.
        var beforeClose = (hands.Count, sensitivities.Count, PlayerData.AimingSensitivity);
        Tap(MenuView.closeButton);
        RunFor(1f);

        Assert.Equal((0, 0, 0.8f), beforeClose);
        Assert.Empty(hands);
        Assert.Equal([0.8f], sensitivities);
        Assert.Contains("SettingsPopupController:: ValidateSelectedHandState - No change detected", Lines());
        Assert.Contains("button_click settingsinmenu_close", UIActions());
        Assert.DoesNotContain(PopupsManager.Instance.PopupsInUse, p => p.type == PopupType.SettingsInMainMenu);
    }

    /// <summary>
    /// With play started, opening takes the time scale from 1 to 0 and resuming restores it, giving
    /// "start|end True". In the start freeze the scale is 0 before, during and after, and no pause
    /// event is raised.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, "start|end True")]
    [InlineData(true, 0f, "")]
    public void The_in_level_popup_pauses_play_unless_the_level_waits_in_its_start_freeze(bool inStartFreeze, float pausedScale, string pauses)
    {
        BuildShell();
        Click(Mission.playButton);
        RunUntilLoaded();
        if (!inStartFreeze) Click(Shell.LevelStartController!.GetComponent<LevelStartView>()!.playButton);

        Shell.OpenSettingsMenu(SettingsType.InGame);
        RunFor(1f);
        var paused = Time.timeScale;
        Tap(GameView.resumeButton);

        Assert.Equal(pausedScale, paused);
        Assert.Equal(inStartFreeze ? 0f : 1f, Time.timeScale);
        Assert.Equal(pauses, string.Join('|', _pauses));
    }

    [Fact]
    public void The_main_menu_button_leaves_the_start_freeze_and_loads_the_menu()
    {
        BuildShell();
        Click(Mission.playButton);
        RunUntilLoaded();
        Shell.OpenSettingsMenu(SettingsType.InGame);
        RunFor(1f);

        Tap(GameView.mainMenuButton);
        // Taken right after the tap, before the load runs, so it shows that the state and time
        // scale are reset by the button itself.
        var left = (GameStateManager.Instance.UserInGameState, Time.timeScale);
        RunUntilLoaded();

        Assert.Equal((UserInGameState.Default, 1f), left);
        Assert.Contains(false, LoadStates);
        // There is an end without a start because the popup was opened during the start freeze,
        // where opening raises no pause event.
        Assert.Equal("end False", string.Join('|', _pauses));
        Assert.DoesNotContain(PopupsManager.Instance.PopupsInUse, p => p.type == PopupType.SettingsInGame);
    }
}
