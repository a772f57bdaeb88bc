using Engine;

namespace KorvessaGames.IsmeretModule;

/// <summary>Mixer-group levels as the audio module sets and keeps them.</summary>
public static class VolumeLevel
{
    /// <summary>What a level of exactly 0 dB is kept as: stored and applied levels are never exactly 0.</summary>
    public const float ZeroDecibels = -0.05f;

    public const float MinLinear = 0.0001f;
    public const float MaxLinear = 10f;

    /// <summary>Within [-80, 20] dB, with 0 replaced by <see cref="ZeroDecibels"/>.</summary>
    public static float Clamp(float decibels)
    {
        var clamped = Math.Clamp(decibels, Decibels.Min, Decibels.Max);
        return clamped == 0f ? ZeroDecibels : clamped;
    }

    /// <summary>The decibels of a linear gain, the gain first kept within [0.0001, 10] (so 0 gives -80 dB and 10 gives 20 dB).</summary>
    public static float FromLinear(float linear) => 20f * MathF.Log10(Math.Clamp(linear, MinLinear, MaxLinear));
}
