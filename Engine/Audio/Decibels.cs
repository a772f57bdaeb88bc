namespace Engine;

/// <summary>Mixer levels: decibels of attenuation against linear gain.</summary>
public static class Decibels
{
    /// <summary>The quietest level a mixer group takes.</summary>
    public const float Min = -80f;

    /// <summary>The loudest level a mixer group takes.</summary>
    public const float Max = 20f;

    public static float ToLinear(float decibels) => MathF.Pow(10f, decibels / 20f);
}
