using System.Numerics;

namespace App.Rendering;

/// <summary>
/// What the lighting shader takes once a frame, in Raylib's space: the sun (where its light travels, its colour
/// times intensity), ambient and sky light, the viewer, fog (mode, start, end, density; mode 0 is none) and how
/// wet the ground is. Plain numbers, so a frame's lighting can be written down and drawn again elsewhere.
/// </summary>
public readonly record struct LitFrame(Vector3 SunDirection, Vector3 SunColor, Vector3 Ambient, Vector3 Sky, Vector3 ViewPosition,
    Vector3 FogColor, Vector4 FogParams, float Wetness)
{
    /// <summary>The shader variant the frame needs: its fog mode, and wet ground when anything is wet.</summary>
    public (int FogMode, bool Wet) Variant => ((int)FogParams.X, Wetness > 0f);
}
