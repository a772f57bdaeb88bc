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
    private const float Near = 25f;
    private const float Far = 85f;

    private const float HighSideAngle = 20f * MathF.PI / 180f;
    // Past this, a head on a roof or balcony is too small in the first weapon's scope.
    private const float HighFar = 105f;

    public List<Vector3> Open { get; } = new();
    public List<Vector3> Walk { get; } = new();
    /// <summary>Roof edges facing the perch, a step in from the edge.</summary>
    public List<Vector3> Roof { get; } = new();
    /// <summary>The middles of balcony floors.</summary>
    public List<Vector3> Balcony { get; } = new();
    public bool CanWalk => Walk.Count >= 8;

    /// <summary>The same spots, keeping only those another eye sees too.</summary>
    public Spots SeenFrom(Ground ground, Vector3 eye)
    {
        var seen = new Spots();
        foreach (var (from, to) in new[] { (Open, seen.Open), (Walk, seen.Walk), (Roof, seen.Roof), (Balcony, seen.Balcony) })
            to.AddRange(from.FindAll(p => ground.IsSeen(p, eye)));
        return seen;
    }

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
            if (!ground.IsClear(feet, 0.8f) || !ground.IsSeen(feet) || !ground.InView(feet)) continue;
            spots.Open.Add(feet);
            if (ground.Walkable.Count > 0 && ground.IsWalkable(feet) && ground.IsClear(feet, 1.4f)) spots.Walk.Add(feet);
        }
        foreach (var solid in ground.LevelTops) High(ground, solid, forward, spots);
        return spots;
    }

    private static void High(Ground ground, Block solid, Vector2 forward, Spots spots)
    {
        var size = solid.Max - solid.Min;
        if (solid.Max.Y < 3f) return;
        Vector3 feet;
        List<Vector3> list;
        if (size.Y < 0.25f && size.X * size.Z < 4f)
        {
            feet = new Vector3((solid.Min.X + solid.Max.X) / 2f, solid.Max.Y, (solid.Min.Z + solid.Max.Z) / 2f);
            list = spots.Balcony;
        }
        else if (size.Y > 5f && size.X > 6f && size.Z > 6f)
        {
            // The roof point nearest the perch, a metre in from both edges.
            feet = new Vector3(Math.Clamp(ground.Perch.X, solid.Min.X + 1f, solid.Max.X - 1f), solid.Max.Y, Math.Clamp(ground.Perch.Z, solid.Min.Z + 1f, solid.Max.Z - 1f));
            list = spots.Roof;
        }
        else return;
        var to = new Vector2(feet.X - ground.Perch.X, feet.Z - ground.Perch.Z);
        var distance = to.Length();
        if (distance < Near || distance > HighFar) return;
        if (MathF.Acos(Math.Clamp(Vector2.Dot(to / distance, forward), -1f, 1f)) > HighSideAngle) return;
        feet = new Vector3(Round(feet.X), MathF.Round(feet.Y * 1000f) / 1000f, Round(feet.Z));
        // A balcony's person stands right in front of the window behind.
        if (ground.IsClear(feet, list == spots.Balcony ? 0.05f : 0.6f) && ground.IsSeen(feet) && ground.InView(feet + new Vector3(0f, 1.7f, 0f))) list.Add(feet);
    }

    private static Vector2 Rotate(Vector2 v, float angle) =>
        new(v.X * MathF.Cos(angle) - v.Y * MathF.Sin(angle), v.X * MathF.Sin(angle) + v.Y * MathF.Cos(angle));

    private static float Round(float value) => MathF.Round(value * 10f) / 10f;
}
