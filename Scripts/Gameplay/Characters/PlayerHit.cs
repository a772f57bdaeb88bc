using System.Numerics;
using Engine;

namespace Game;

/// <summary>An edge of the player's view.</summary>
public enum ViewEdge { Left, Right, Top, Bottom }

/// <summary>One hit on the player: the health left (0 to 1) and where the shooter stood, when known.</summary>
public readonly record struct PlayerHit(float HealthLeft, Vector3? From)
{
    /// <summary>
    /// The edge of the camera's view the shooter lies towards, so the player knows which way to turn: left or
    /// right for one behind, the nearer edge of the view's shape for one ahead; the bottom when nobody is known.
    /// </summary>
    public ViewEdge EdgeIn(Camera camera)
    {
        if (From is not { } from) return ViewEdge.Bottom;
        var local = Vector3.Transform(from - camera.transform.position, Quaternion.Inverse(camera.transform.rotation));
        if (local.Z <= 0f) return local.X < 0f ? ViewEdge.Left : ViewEdge.Right;
        var halfHeight = MathF.Tan(camera.fieldOfView * MathF.PI / 360f);
        var x = local.X / (local.Z * halfHeight * camera.aspect);
        var y = local.Y / (local.Z * halfHeight);
        if (MathF.Abs(x) >= MathF.Abs(y)) return x < 0f ? ViewEdge.Left : ViewEdge.Right;
        return y < 0f ? ViewEdge.Bottom : ViewEdge.Top;
    }
}
