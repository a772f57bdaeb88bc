namespace Engine;

public enum LightType { Spot, Directional, Point }

/// <summary>A light; a directional one shines along its object's forward axis.</summary>
public sealed class Light : Behaviour
{
    public LightType type { get; set; } = LightType.Directional;
    public Color color { get; set; } = Color.white;
    public float intensity { get; set; } = 1f;
}
