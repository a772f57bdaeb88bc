using KorvessaGames.Orlisk;

namespace KorvessaGames.IsmeretModule;

/// <summary>The audio page: one row per mixer-group volume, shown and set as a linear gain, and stored when set.</summary>
public sealed class IsmeretDebugger : ModuleDebugger<IsmeretDebugger, Ismeret, IsmeretConfig>
{
    protected override void InitializeOptionalParameters()
    {
        if (ModuleConfig is not { } config) return;
        foreach (var preset in config.AudioMixerGroupVolumePresets)
            AddOptionalView(preset.AudioMixerGroup?.name ?? "(no mixer group)", () => preset.CurrentVolumeLinear,
                value => preset.SetVolumeLinear(value, true), 0);
    }
}
