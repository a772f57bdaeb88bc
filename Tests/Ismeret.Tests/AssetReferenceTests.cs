/*
 * Writes a mixer, a configuration and one sound as real files in the test's folder, then reads
 * them back through Ismeret.Config to see what each reference in the JSON turned into. UseAssets
 * must run first, because it points Application.dataPath at the files. One test follows names that
 * resolve and checks that objects are shared; the other follows names that do not, and checks both
 * the gaps they leave and the exact errors logged.
 */
using Engine;

namespace KorvessaGames.IsmeretModule.Tests;

/// <summary>How the configuration names its clips, mixer groups and snapshots, and what a wrong name does.</summary>
public sealed class AssetReferenceTests : AudioWorld
{
    /// <summary>
    /// Lays out the folders the references rely on: mixers and the configuration under Resources,
    /// sounds directly under Assets. That is why a mixer is named "Mixers/Desk" without Resources
    /// or an extension, but a clip is "Sounds/Beep.wav".
    /// </summary>
    private void UseAssets(string mixerJson, string configJson)
    {
        var assets = Directory.CreateDirectory(Path.Combine(Folder, "Assets"));
        Directory.CreateDirectory(Path.Combine(assets.FullName, "Resources", "Config"));
        Directory.CreateDirectory(Path.Combine(assets.FullName, "Resources", "Mixers"));
        Directory.CreateDirectory(Path.Combine(assets.FullName, "Sounds"));
        // 2205 samples at 22050 per second on one channel last 0.1 seconds, the clip length the
        // first test expects.
        File.WriteAllBytes(Path.Combine(assets.FullName, "Sounds", "Beep.wav"), WavCodec.Encode(new short[2205], 1, 22050));
        File.WriteAllText(Path.Combine(assets.FullName, "Resources", "Mixers", "Desk.json"), mixerJson);
        File.WriteAllText(Path.Combine(assets.FullName, "Resources", "Config", "IsmeretConfig.json"), configJson);
        Application.dataPath = assets.FullName;
    }

    [Fact]
    public void Names_that_resolve_give_shared_clips_and_the_mixers_own_groups()
    {
        UseAssets(
            """{ "Name": "Desk", "Groups": [ { "Name": "FX" }, { "Name": "Steps", "Parent": "FX", "Volume": -3 } ], "ExposedParameters": { "StepsVolume": "Steps" } }""",
            """
            { "AudioSourcePresets": {
                "Step": { "AudioMixerGroup": "Mixers/Desk/Steps", "AudioClips": [ "Sounds/Beep.wav", "Sounds/Beep.wav" ] },
                "Tap": { "AudioMixerGroup": "Mixers/Desk/FX", "AudioClips": [ "Sounds/Beep.wav" ] } } }
            """);

        var presets = Ismeret.Config!.AudioSourcePresets;

        var steps = presets["Step"].AudioMixerGroup!;
        // FX names no parent in the JSON, yet its parent is Master: a group without one hangs
        // under the mixer's root. The chain here is Steps, FX, Master.
        Assert.Equal(("Steps", "FX", "Master", -3f), (steps.name, steps.parent!.name, steps.parent.parent!.name, steps.volume));
        Assert.Same(presets["Tap"].AudioMixerGroup, steps.parent);
        Assert.True(steps.audioMixer.GetFloat("StepsVolume", out _));
        Assert.Equal(0.1f, presets["Step"].AudioClips[0].length, 4);
        // The same path gives one clip object, within a preset and across presets.
        Assert.Same(presets["Step"].AudioClips[1], presets["Tap"].AudioClips[0]);
    }

    [Fact]
    public void Wrong_names_read_as_nothing_with_an_error_and_a_sound_left_without_clips_does_not_play()
    {
        UseAssets(
            """{ "Name": "Desk", "Groups": [ { "Name": "FX", "Parent": "Bus" } ], "ExposedParameters": { "FXVolume": "FX" } }""",
            """
            { "AudioSourcePresets": {
                "Lost": { "AudioMixerGroup": "Mixers/Desk/Drums", "AudioClips": [ "Sounds/Missing.wav", "" ] },
                "Odd": { "AudioMixerGroup": { "Mixer": "Desk" }, "AudioClips": [ "Sounds/Beep.wav" ] },
                "Nothing": null },
              "AudioMixerGroupVolumePresets": [ null ],
              "AudioMixerSnapshots": [ "Mixers/Nowhere/Snapshot", "Snapshot" ] }
            """);

        var config = Ismeret.Config!;

        // A preset given as null is dropped with its key, while one with bad references stays and
        // only loses those references.
        Assert.Equal(new[] { "Lost", "Odd" }, config.AudioSourcePresets.Keys);
        Assert.Null(config.AudioSourcePresets["Lost"].AudioMixerGroup);
        Assert.Empty(config.AudioSourcePresets["Lost"].AudioClips);
        Assert.Null(config.AudioSourcePresets["Odd"].AudioMixerGroup);
        Assert.Single(config.AudioSourcePresets["Odd"].AudioClips);
        Assert.Empty(config.AudioMixerGroupVolumePresets);
        Assert.Empty(config.AudioMixerSnapshots);
        // The order matters: the mixer's own faults come first, then the references in file order.
        // The object given for "Odd" is reported as an empty name. The missing clips add no line
        // to this logger.
        Assert.Equal(new[]
        {
            Line("AudioMixer Desk: the group \"FX\" feeds \"Bus\", which is not listed before it; it is left out."),
            Line("AudioMixer Desk: \"FXVolume\" exposes the group \"FX\", which it does not have; it is left out."),
            Line("No mixer group \"Mixers/Desk/Drums\": name one as the mixer's resource path, '/' and its name."),
            Line("No mixer group \"\": name one as the mixer's resource path, '/' and its name."),
            Line("No mixer snapshot \"Mixers/Nowhere/Snapshot\": name one as the mixer's resource path, '/' and its name."),
            Line("No mixer snapshot \"Snapshot\": name one as the mixer's resource path, '/' and its name."),
        }, TakeModuleErrors());

        // "Lost" exists as a preset but has no clips left, so the request fails with its own
        // error. The earlier lines were already taken, so Single sees this one alone.
        Assert.False(Ismeret.TryGetAudioSource("Lost", out _));
        Assert.Equal(Line("No AudioClip in AudioSourcePreset: Lost"), TakeModuleErrors().Single());
    }
}
