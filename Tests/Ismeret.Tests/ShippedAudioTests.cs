/*
 * Checks the assets the game ships instead of a configuration built in code, so these tests can
 * fail after an edit to data alone. One walks the configuration and its references, one plays real
 * sounds through the mixer, and one drives the module's debug page. The last sets volumes on the
 * page, restarts over the same folder and reads them back, so it crosses the page, the presets and
 * the store.
 */
using Engine;
using Orlisk.Tests;
using Platform.DebugPanel;

namespace KorvessaGames.IsmeretModule.Tests;

/// <summary>The game's own audio assets: the configuration, the mixer, the sounds and the module's page.</summary>
public sealed class ShippedAudioTests : AudioWorld
{
    private static readonly string[] Groups = { "Master", "Music", "SFX" };

    private static T Option<T>(string name) where T : DebugOption => PanelReading.Option<T>(nameof(Ismeret), name);

    /// <summary>Runs the module's load hook, waits for its page and opens it.</summary>
    private void OpenPage()
    {
        // The panel must exist before the load hooks run, as the hook adds the module's page to
        // it. The options can be read only after ExpandOptions is pressed.
        DebugOptionsPanel.Initialize();
        LoadHooks.Discover(new[] { typeof(Ismeret).Assembly });
        LoadHooks.Run(LoadWave.AfterFirstScene);
        Loop.RunFor(5.1f);
        Option<DebugButton>("ExpandOptions").Press();
    }

    [Fact]
    public void Every_shipped_sound_has_clips_and_a_group_and_every_group_its_volume()
    {
        var config = Ismeret.Config!;

        // The module does not start by itself with this configuration, so the tests below call
        // Initialize or press its button.
        Assert.False(config.AutoInitialize);
        Assert.Equal((10, 10000), (config.AudioPoolInitSize, config.AudioPoolMaxSize));
        Assert.NotEmpty(config.AudioSourcePresets);
        Assert.All(config.AudioSourcePresets.Values, preset =>
        {
            Assert.NotEmpty(preset.AudioClips);
            // Groups[1..] is Music and SFX: a sound must go through one of them, never straight
            // into Master, or its volume row would not control it.
            Assert.Contains(preset.AudioMixerGroup!.name, Groups[1..]);
        });
        // The comparison is ordered, and the page shows its volume rows in this same order.
        Assert.Equal(Groups, config.AudioMixerGroupVolumePresets.Select(p => p.AudioMixerGroup!.name));
        Assert.All(Groups[1..], name => Assert.Equal("Master", Ismeret.FindAudioMixerGroupVolumePreset(name)!.AudioMixerGroup!.parent!.name));
        Assert.NotNull(Ismeret.FindAudioMixerSnapshot("Snapshot"));
        Assert.Empty(TakeModuleErrors());
    }

    [Fact]
    public void Clicks_and_the_music_loop_play_through_the_shipped_mixer()
    {
        Ismeret.Instance.Initialize();
        Assert.True(Ismeret.Instance.Ready);
        Device.Take();

        var click = Ismeret.PlaySingleAudio("ButtonClick", null)!;
        var music = Ismeret.PlayLoopedAudio("MainMenuMusic", null, out var stopMusic)!;
        // Twelve seconds are more than the click needs, so it has gone back to the pool while the
        // looped music goes on.
        Loop.RunFor(12f);

        Assert.Equal(new[] { "Play ButtonClick Audio Source", "Play MainMenuMusic Audio Source (Looped)" }, Device.Take().Where(c => c.StartsWith("Play")));
        Assert.False(click.gameObject.activeSelf);
        Assert.True(music.isPlaying);
        stopMusic!();
        Assert.False(music.isPlaying);
    }

    [Fact]
    public void The_page_lists_a_row_per_group_and_volumes_set_there_survive_a_restart()
    {
        OpenPage();
        Assert.Equal(new[] { "Enabled", "Ready", "State", "FailureReason", "Initialize", "InitializationDuration", "CollapseOptions" }.Concat(Groups),
            PanelReading.Names(nameof(Ismeret)));
        Option<DebugButton>("Initialize").Press();
        Option<DebugProperty>("Music").SetValue(0.5f);
        Option<DebugProperty>("SFX").SetValue(0f);

        // The restart gives a new panel and a module that has not started, so the page must be
        // opened and Initialize pressed again before the stored volumes apply.
        Restart();
        OpenPage();
        Option<DebugButton>("Initialize").Press();

        Assert.Equal(0.5f, (float)Option<DebugProperty>("Music").Value!, 3);
        // Zero comes back as 0.0001, the lowest linear gain, which equals -80 dB. Master was never
        // set, so it shows the mixer's 0 dB kept as -0.05.
        Assert.Equal(0.0001f, (float)Option<DebugProperty>("SFX").Value!, 6);
        Assert.Equal(Decibels.ToLinear(-0.05f), (float)Option<DebugProperty>("Master").Value!, 6);
        Assert.Equal(-6.0206f, Ismeret.FindAudioMixerGroupVolumePreset("Music")!.AudioMixerGroup!.volume, 3);
    }
}
