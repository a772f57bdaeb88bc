namespace Engine;

public enum FogMode { Linear = 1, Exponential = 2, ExponentialSquared = 3 }

/// <summary>
/// The light and weather of one scene: the sun, ambient colour, sky gradient, fog and rain. Each scene has
/// its own; the one of the active scene is drawn.
/// </summary>
public sealed class RenderSettings
{
    /// <summary>The settings of the active scene.</summary>
    public static RenderSettings active => SceneManager.GetActiveScene().renderSettings;

    public Light? sun { get; set; }
    public Color ambientLight { get; set; } = new(0.2f, 0.2f, 0.2f);

    /// <summary>Whether a sky is drawn; without one the camera's background colour shows.</summary>
    public bool sky { get; set; }
    public Color skyTopColor { get; set; } = new(0.3f, 0.5f, 0.8f);
    public Color skyHorizonColor { get; set; } = new(0.7f, 0.8f, 0.9f);

    public bool fog { get; set; }
    public FogMode fogMode { get; set; } = FogMode.ExponentialSquared;
    public Color fogColor { get; set; } = new(0.5f, 0.5f, 0.5f);
    public float fogDensity { get; set; } = 0.01f;
    public float fogStartDistance { get; set; }
    public float fogEndDistance { get; set; } = 300f;

    public bool rain { get; set; }
    /// <summary>How heavy the rain falls, 0 to 1.</summary>
    public float rainIntensity { get; set; } = 1f;
    /// <summary>How wet upward surfaces look, 0 (dry) to 1 (soaked).</summary>
    public float wetness { get; set; }
}
