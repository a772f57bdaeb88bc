using System.Numerics;

namespace ContentGen;

/// <summary>
/// The places of one scene where people may be put so that the perch sees them: open ground in view (on the
/// walkable ground when the layout authors it). Candidates come in a fixed
/// order, so the same layout gives the same spots.
/// </summary>
internal sealed class Spots
{
    private const float ViewHalfAngle = 14f * MathF.PI / 180f;
    private const float Near = 22f;
    private const float Far = 85f;

    public List<Vector3> Open { get; } = new();
    public List<Vector3> Walk { get; } = new();
    public bool CanWalk => Walk.Count >= 8;

    public static Spots Find(Ground ground)
    {
        var spots = new Spots();
        var forward = Vector2.Normalize(new Vector2(ground.LookAt.X - ground.Perch.X, ground.LookAt.Z - ground.Perch.Z));
        for (var distance = Near; distance <= Far; distance += 2f)
        for (var side = -ViewHalfAngle; side <= ViewHalfAngle; side += ViewHalfAngle / 6f)
        {
            var direction = Rotate(forward, side);
            var x = ground.Perch.X + direction.X * distance;
            var z = ground.Perch.Z + direction.Y * distance;
            if (ground.FloorAt(x, z) is not { } floor) continue;
            var feet = new Vector3(Round(x), floor, Round(z));
            if (!ground.IsClear(feet, 0.8f) || !ground.IsSeen(feet)) continue;
            spots.Open.Add(feet);
            if (ground.Walkable.Count > 0 && ground.IsWalkable(feet) && ground.IsClear(feet, 1.4f)) spots.Walk.Add(feet);
        }
        return spots;
    }

    private static Vector2 Rotate(Vector2 v, float angle) =>
        new(v.X * MathF.Cos(angle) - v.Y * MathF.Sin(angle), v.X * MathF.Sin(angle) + v.Y * MathF.Cos(angle));

    private static float Round(float value) => MathF.Round(value * 10f) / 10f;
}
