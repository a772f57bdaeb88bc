/*
 * Checks which sounds the game's managers, buttons and effects start, by reading the names of the
 * objects whose audio sources are playing. The FlowWorld base builds a fresh world and loop first,
 * then the constructor initializes the audio and player data singletons against it. Each test sets
 * the shared state the code reads, such as PlayerData or the loaded bullet, triggers the cue and
 * compares the result, mostly through Playing. Frames are run only where a cue needs them or a
 * sound has to end.
 */
using Engine;
using Game;
using KorvessaGames.GameUtilities;
using KorvessaGames.IsmeretModule;
using KorvessaGames.QuenmarkCore.Widgets;
using Engine.UI;
using System.Numerics;

namespace Flow.Tests;

/// <summary>The game's sound cues over the shipped audio configuration.</summary>
public sealed class AudioCueTests : FlowWorld
{
    public AudioCueTests()
    {
        Ismeret.Instance.Initialize();
        PlayerDataManager.Instance.Initialize();
    }

    /// <summary>
    /// Expected names are the sound id plus " Audio Source", with " (Looped)" added for music.
    /// Comparing the whole array also proves that nothing else is playing.
    /// </summary>
    private static string[] Playing() =>
        EngineObject.FindObjectsOfType<AudioSource>().Where(source => source.isPlaying).Select(source => source.gameObject.name).ToArray();

    private static AudioAndVibrationManager Manager()
    {
        // The music names are set before the caller runs its first frame, which is when the menu
        // music test expects them to be used.
        var manager = new GameObject("Audio And Vibration Manager").AddComponent<AudioAndVibrationManager>();
        manager.mainMenuMusic = "MainMenuMusic";
        manager.storyMusic = "StoryMusic";
        manager.specialOpsMusic = "SpecialOpsMusic";
        return manager;
    }

    [Theory]
    [InlineData(LevelType.StoryMode, "StoryMusic Audio Source (Looped)")]
    [InlineData(LevelType.MilitaryOps, "SpecialOpsMusic Audio Source (Looped)")]
    public void The_menu_music_starts_first_and_one_loop_plays_at_a_time(LevelType mode, string gameMusic)
    {
        var manager = Manager();
        Loop.RunFrames(2);
        Assert.Equal(new[] { "MainMenuMusic Audio Source (Looped)" }, Playing());

        // The mode has to be set before PlayGameMusic, which takes no argument; StoryMode must
        // then give StoryMusic alone, with the menu loop gone.
        PlayerData.LevelMode = mode;
        manager.PlayGameMusic();
        Loop.RunFrames(2);

        Assert.Equal(new[] { gameMusic }, Playing());
        // No frame runs between disabling and the check, so the loop must stop at once.
        manager.enabled = false;
        Assert.Empty(Playing());
    }

    [Fact]
    public void A_tap_on_a_game_button_plays_the_click_through_the_manager()
    {
        var manager = Manager();
        manager.buttonClickSfx = "ButtonClick";
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas));
        var button = new GameObject("Button", typeof(RectTransform), typeof(Image), typeof(Button), typeof(QZButton));
        button.transform.SetParent(canvas.transform, worldPositionStays: false);
        Loop.RunFrames(1);
        var centre = new Vector2(Screen.width / 2f, Screen.height / 2f);

        // Press and release each get a frame of their own, so the input is seen as down and then
        // up, which makes a tap.
        Input.FeedPointer(centre, down: true);
        Loop.RunFrames(1);
        Input.FeedPointer(centre, down: false);
        Loop.RunFrames(1);

        Assert.Same(manager, ButtonFeedback.Current);
        // Contains is used because the manager's menu music may be playing alongside the click.
        Assert.Contains("ButtonClick Audio Source", Playing());
    }

    [Fact]
    public void Music_off_mutes_its_group_and_on_restores_the_groups_maximum_not_its_last_volume()
    {
        var manager = Manager();
        var music = Ismeret.FindAudioMixerGroupVolumePreset(AudioAndVibrationManager.MusicGroup)!;
        // Starting 20 below the maximum keeps the two outcomes apart: restoring the last volume
        // would end 20 lower than the maximum expected below.
        music.SetVolume(music.MaxVolume - 20f, false);

        PlayerData.MusicEnabled = false;
        manager.ToggleGamePlayMusic();
        Assert.Equal(AudioAndVibrationManager.MutedVolume, music.CurrentVolume, 3);

        PlayerData.MusicEnabled = true;
        manager.ToggleGamePlayMusic();
        Assert.Equal(VolumeLevel.Clamp(music.MaxVolume), music.CurrentVolume, 3);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 3)]
    public void A_custom_player_plays_on_each_enable_unless_it_plays_once_only(bool oneTimeOnly, int expectedPlays)
    {
        var node = new GameObject("Custom Player");
        // The node stays inactive until the player is configured, so the first enable already sees
        // the settings.
        node.SetActive(false);
        var player = node.AddComponent<IsmeretCustomPlayer>();
        player.soundId = "ButtonClick";
        player.oneTimeOnly = oneTimeOnly;
        // A random delay up to 0 is no wait, whatever the fixed delay says.
        player.randomDelay = true;
        player.delay = 5f;

        var plays = 0;
        for (var enable = 0; enable < 3; enable++)
        {
            node.SetActive(true);
            // Counted right after activation, before any frame, so a play held back by the 5
            // second delay would be missed.
            if (Playing().Contains("ButtonClick Audio Source")) plays++;
            // A second lets the sound end; otherwise the single play of a one-time player would be
            // counted again on the next enable.
            Loop.RunFor(1f);
            node.SetActive(false);
        }

        Assert.Equal(expectedPlays, plays);
    }
    [Theory]
    [InlineData(BulletType.Default, "RifleShot Audio Source")]
    [InlineData(BulletType.Silent, "RifleShotSilenced Audio Source")]
    [InlineData(BulletType.Explosive, "RifleShotExplosive Audio Source")]
    [InlineData(BulletType.DoubleDamage, "RifleShotDoubleDamage Audio Source")]
    public void The_rifle_shot_sounds_by_the_loaded_bullet(BulletType loaded, string sound)
    {
        BoosterManager.Instance.ActiveBulletType = loaded;

        new PlayAudioClipForSpecialBullet { m_SpecialBulletAudioClipSet = PlayerRig.ShotSounds }.InvokeEffect();

        Assert.Equal([sound], Playing());
    }

    [Fact]
    public void A_bullet_without_its_own_shot_sound_plays_the_first_one()
    {
        BoosterManager.Instance.ActiveBulletType = BulletType.Explosive;

        // Explosive matches neither entry, and Silent stands ahead of Default, so the result shows
        // that the fallback goes by position and not by the Default type.
        new PlayAudioClipForSpecialBullet { m_SpecialBulletAudioClipSet = [new(BulletType.Silent, "RifleShotSilenced"), new(BulletType.Default, "RifleShot")] }.InvokeEffect();

        Assert.Equal(["RifleShotSilenced Audio Source"], Playing());
    }
    [Fact]
    public void The_level_alarm_sounds_once_however_many_first_shots_are_heard()
    {
        var node = new GameObject("Alarm");
        node.SetActive(false);
        var alarm = node.AddComponent<IsmeretCustomPlayer>();
        alarm.soundId = LevelTemplates.AlarmSound;
        alarm.targetEvent = InLevelEvents.BulletFired.Name;
        alarm.oneTimeOnly = true;
        alarm.playMode = IsmeretCustomPlayer.PlayMode.ListenEvent;
        node.SetActive(true);

        InLevelEvents.BulletFired.Raise();
        Assert.Equal(["Alarm Audio Source"], Playing());
        // Three seconds let the first alarm finish, so the empty list after the second raise
        // proves that no new one started.
        Loop.RunFor(3f);
        InLevelEvents.BulletFired.Raise();
        Assert.Empty(Playing());
    }
}
