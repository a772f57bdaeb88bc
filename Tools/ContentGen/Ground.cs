using System.Numerics;
using Newtonsoft.Json.Linq;

namespace ContentGen;

/// <summary>A box that blocks feet and sight, as a world-aligned bound that encloses it.</summary>
internal readonly record struct Block(Vector3 Min, Vector3 Max)
{
    public bool Contains(Vector3 p, float margin) =>
        p.X >= Min.X - margin && p.X <= Max.X + margin && p.Z >= Min.Z - margin && p.Z <= Max.Z + margin && p.Y >= Min.Y && p.Y <= Max.Y;

    /// <summary>Whether the segment from a to b passes through the bound (slab test).</summary>
    public bool Cuts(Vector3 a, Vector3 b)
    {
        float enter = 0f, leave = 1f;
        var d = b - a;
        for (var axis = 0; axis < 3; axis++)
        {
            var start = a[axis];
            var delta = d[axis];
            if (MathF.Abs(delta) < 1e-6f)
            {
                if (start < Min[axis] || start > Max[axis]) return false;
                continue;
            }
            var t1 = (Min[axis] - start) / delta;
            var t2 = (Max[axis] - start) / delta;
            if (t1 > t2) (t1, t2) = (t2, t1);
            enter = MathF.Max(enter, t1);
            leave = MathF.Min(leave, t2);
            if (enter > leave) return false;
        }
        return true;
    }
}

/// <summary>
/// What a scene layout offers to place people on: its perch, its authored walkable ground, the ground and the
/// solid boxes, read from Scenes/Layouts. Rotated boxes count by their enclosing bound, so a spot judged clear
/// is clear.
/// </summary>
internal sealed class Ground
{
    public required string Name { get; init; }
    public required Vector3 Perch { get; init; }
    public required Vector3 LookAt { get; init; }
    public required List<(Vector2 Min, Vector2 Max, float Height)> Walkable { get; init; }
    public required List<Block> Solids { get; init; }
    public required List<Block> Floors { get; init; }
    /// <summary>The solid boxes turned about the vertical only, whose tops lie level: roofs, balcony floors.</summary>
    public required List<Block> LevelTops { get; init; }

    public static Ground Read(string layoutFolder, string name)
    {
        var layout = JObject.Parse(File.ReadAllText(Path.Combine(layoutFolder, name + ".json")));
        var perch = layout["perch"]!;
        var walkable = new List<(Vector2, Vector2, float)>();
        foreach (var area in layout["walkable"]?["areas"] ?? new JArray())
            walkable.Add((Vec2(area["min"]!), Vec2(area["max"]!), area["height"]?.Value<float>() ?? 0f));
        var solids = new List<Block>();
        var floors = new List<Block>();
        var tops = new List<Block>();
        foreach (var item in layout["objects"]!)
        {
            // As in the game, a quad (a window pane, a shop front) has no collider unless it names one.
            if ((string?)item["collider"] is "none" || ((string?)item["shape"] == "quad" && item["collider"] is null)) continue;
            var ground = (string?)item["layer"] == "Ground";
            var level = (string?)item["shape"] == "box" && (item["rotation"] is not { } r || (r[0]!.Value<float>() == 0f && r[2]!.Value<float>() == 0f && r[1]!.Value<float>() % 90f == 0f));
            foreach (var block in Blocks(item))
            {
                (ground ? floors : solids).Add(block);
                if (level && !ground) tops.Add(block);
            }
        }
        return new Ground { Name = name, Perch = Vec3(perch["position"]!), LookAt = Vec3(perch["lookAt"]!), Walkable = walkable, Solids = solids, Floors = floors, LevelTops = tops };
    }

    /// <summary>The same place seen from another perch.</summary>
    public Ground AtPerch(Vector3 perch) => new()
    {
        Name = Name, Perch = perch, LookAt = LookAt, Walkable = Walkable, Solids = Solids, Floors = Floors, LevelTops = LevelTops,
    };

    private const float PerchEyeHeight = 1.6f;
    private static readonly float[] PerchSteps = [5f, 4f, 6f, 3f, 8f, 2f];

    /// <summary>
    /// A perch a few metres to the side of <paramref name="eye"/> (the side turns with the stage; else back from it), on the same roof
    /// when the eye stands on one, with a clear walk there, room to stand and the look point in view when the eye has it; null when
    /// there is none.
    /// </summary>
    public Vector3? NextPerch(Vector3 eye, int stage)
    {
        var feet = eye - new Vector3(0f, PerchEyeHeight, 0f);
        Block? roof = null;
        foreach (var top in LevelTops)
            if (MathF.Abs(top.Max.Y - feet.Y) < 0.3f && feet.X >= top.Min.X && feet.X <= top.Max.X && feet.Z >= top.Min.Z && feet.Z <= top.Max.Z) roof = top;
        var seesLookAt = IsSeenAt(LookAt, eye);
        var forward = Vector3.Normalize(new Vector3(LookAt.X - eye.X, 0f, LookAt.Z - eye.Z));
        var side = new Vector3(forward.Z, 0f, -forward.X) * (stage % 2 == 1 ? 1f : -1f);
        foreach (var direction in new[] { side, -side, -forward, Vector3.Normalize(side - forward), Vector3.Normalize(-side - forward) })
        foreach (var step in PerchSteps)
        {
            var to = feet + direction * step;
            if (roof is { } under && (to.X < under.Min.X + 1f || to.X > under.Max.X - 1f || to.Z < under.Min.Z + 1f || to.Z > under.Max.Z - 1f)) continue;
            var next = to + new Vector3(0f, PerchEyeHeight, 0f);
            if (!IsClear(to, 0.4f) || WalkBlocked(feet, to, roof) || (seesLookAt && !IsSeenAt(LookAt, next))) continue;
            return new Vector3(MathF.Round(next.X * 100f) / 100f, next.Y, MathF.Round(next.Z * 100f) / 100f);
        }
        return null;
    }

    private bool WalkBlocked(Vector3 from, Vector3 to, Block? roof)
    {
        var lift = new Vector3(0f, 1f, 0f);
        foreach (var solid in Solids)
            if (solid != roof && solid.Cuts(from + lift, to + lift)) return true;
        return false;
    }

    /// <summary>The height of the floor under a point, or null over no floor (water, the void).</summary>
    public float? FloorAt(float x, float z)
    {
        float? top = null;
        foreach (var floor in Floors)
            if (x >= floor.Min.X && x <= floor.Max.X && z >= floor.Min.Z && z <= floor.Max.Z && floor.Max.Y < 1f)
                top = MathF.Max(top ?? float.MinValue, floor.Max.Y);
        return top;
    }

    public bool IsWalkable(Vector3 p)
    {
        foreach (var (min, max, height) in Walkable)
            if (p.X >= min.X && p.X <= max.X && p.Z >= min.Y && p.Z <= max.Y && MathF.Abs(p.Y - height) < 0.5f) return true;
        return false;
    }

    /// <summary>Nothing solid within <paramref name="margin"/> of a person standing at the point.</summary>
    public bool IsClear(Vector3 feet, float margin)
    {
        foreach (var solid in Solids)
        {
            for (var h = 0.3f; h <= 1.8f; h += 0.5f)
                if (solid.Contains(feet + new Vector3(0f, h, 0f), margin)) return false;
        }
        return true;
    }

    /// <summary>
    /// Whether a point lies within the unzoomed view's height, clear of the bars at its top and bottom, and left of the
    /// zoom slider on its right edge; the view starts level, looking at the look point.
    /// </summary>
    public bool InView(Vector3 point)
    {
        var d = point - Perch;
        if (MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) is <= -ViewBelow or >= ViewAbove) return false;
        var forward = Vector2.Normalize(new Vector2(LookAt.X - Perch.X, LookAt.Z - Perch.Z));
        var ahead = Vector2.Dot(new Vector2(d.X, d.Z), forward);
        var right = Vector2.Dot(new Vector2(d.X, d.Z), new Vector2(forward.Y, -forward.X));
        return ahead > 0f && right / ahead < SliderFrom * MathF.Tan(HalfViewHeight) * ViewAspect;
    }

    // Of the view's 30 degrees either side of its middle, the bars cover the outer few.
    private const float HalfViewHeight = 30f * MathF.PI / 180f;
    private const float ViewBelow = 26f * MathF.PI / 180f;
    private const float ViewAbove = 24f * MathF.PI / 180f;
    // The world's view is 540 by 885 pixels above the ad banner; the zoom slider covers its right edge from 0.66 of
    // the half-width out, and a person's body reaches a little to the side of the point.
    private const float ViewAspect = 540f / 885f;
    private const float SliderFrom = 0.6f;

    /// <summary>The perch (or another eye) sees the person's head and chest with nothing in between.</summary>
    public bool IsSeen(Vector3 feet, Vector3? eye = null) =>
        IsSeenAt(feet + new Vector3(0f, 1.65f, 0f), eye) && IsSeenAt(feet + new Vector3(0f, 1.2f, 0f), eye);

    public bool IsSeenAt(Vector3 point, Vector3? eye = null)
    {
        foreach (var solid in Solids)
            if (solid.Cuts(eye ?? Perch, point)) return false;
        return true;
    }

    private static IEnumerable<Block> Blocks(JToken item)
    {
        var position = Vec3(item["position"]!);
        var size = Vec3(item["size"]!);
        var rotation = item["rotation"] is { } r ? Vec3(r) : Vector3.Zero;
        var shape = (string?)item["shape"];
        var half = size / 2f;
        if (shape == "plane") half.Y = 0.01f;
        Vector3 extent;
        if (rotation.X == 0f && rotation.Z == 0f)
        {
            var yaw = rotation.Y * MathF.PI / 180f;
            var (sin, cos) = (MathF.Abs(MathF.Sin(yaw)), MathF.Abs(MathF.Cos(yaw)));
            extent = new Vector3(half.X * cos + half.Z * sin, half.Y, half.X * sin + half.Z * cos);
        }
        else extent = new Vector3(half.Length());
        var count = item["grid"]?["count"] is { } c ? Vec3(c) : Vector3.One;
        var step = item["grid"]?["step"] is { } s ? Vec3(s) : Vector3.Zero;
        for (var i = 0; i < count.X; i++)
        for (var j = 0; j < count.Y; j++)
        for (var k = 0; k < count.Z; k++)
        {
            var centre = position + step * new Vector3(i, j, k);
            yield return new Block(centre - extent, centre + extent);
        }
    }

    private static Vector3 Vec3(JToken t) => new(t[0]!.Value<float>(), t[1]!.Value<float>(), t[2]!.Value<float>());

    private static Vector2 Vec2(JToken t) => new(t[0]!.Value<float>(), t[1]!.Value<float>());
}
