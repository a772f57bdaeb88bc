using System.Numerics;
using Newtonsoft.Json.Linq;

namespace ContentGen;

/// <summary>
/// The people and props of one stage, role by role. Beside the roles a character plays alone: T an enemy in the
/// bed of a parked truck, D one in a truck driving a loop, X a barrel with a guard on each side. Bystanders keep
/// clear of every barrel's blast.
/// </summary>
internal sealed class Stage(Ground ground, Spots spots, TemplateWriter.Picker picker, JArray characters, JArray triggers, JArray props, List<Vector3> barrels, bool military)
{
    private const float BlastRadius = 4f;
    private const float GuardOffset = 1.5f;
    private const float DeckHeight = 1.05f;
    private static readonly Vector3 BedMiddle = new(0f, DeckHeight, -0.8f);
    private readonly List<Vector3> _bystanders = new();

    public void Add(char role)
    {
        switch (role)
        {
            case 'T':
                Truck(picker.Next(spots.Open, p => ground.InView(p) && ground.IsClear(p, 2.2f) && ground.IsSeen(p + new Vector3(0f, DeckHeight, 0f))), null);
                break;
            case 'D':
                var (start, loop) = Loop();
                Truck(start, loop);
                break;
            case 'X':
                Barrel();
                break;
            default:
                var bystander = role is 'c' or 'p' or 'h';
                var character = TemplateWriter.Character(role, ground, spots, picker, triggers, military, bystander ? FarFromBarrels : null);
                if (bystander) _bystanders.Add(ToVector(character["position"]!));
                characters.Add(character);
                break;
        }
    }

    private bool FarFromBarrels(Vector3 spot) => barrels.TrueForAll(b => Vector3.Distance(b, spot) > BlastRadius + 3f);

    /// <summary>A truck broadside to the perch, or on a loop; its rider stands in the middle of the bed and faces the perch.</summary>
    private void Truck(Vector3 at, List<Vector3>? loop)
    {
        var name = $"Truck {props.Count + 1}";
        var yaw = loop is null ? TemplateWriter.Yaw(at, ground.Perch) + 90f : TemplateWriter.Yaw(loop[0], loop[1]);
        var truck = new JObject { ["kind"] = "Truck", ["name"] = name, ["position"] = TemplateWriter.Vec(at), ["yaw"] = yaw };
        if (loop is not null)
            truck["path"] = new JObject { ["points"] = new JArray(loop.Select(TemplateWriter.Vec)), ["curve"] = "CatmullRom", ["closed"] = true };
        props.Add(truck);
        var rider = new JObject
        {
            ["kind"] = "Enemy",
            ["archetype"] = "Gunman",
            ["on"] = name,
            ["position"] = TemplateWriter.Vec(BedMiddle),
            ["yaw"] = TemplateWriter.Yaw(at, ground.Perch) - yaw,
            ["health"] = 100,
            ["tree"] = "EnemyGuard",
        };
        if (military) TemplateWriter.Arm(rider);
        characters.Add(rider);
    }

    /// <summary>A loop round an open spot that a truck can drive with its rider in sight at every corner and halfway.</summary>
    private (Vector3 Start, List<Vector3> Loop) Loop()
    {
        var forward = Vector3.Normalize(new Vector3(ground.LookAt.X - ground.Perch.X, 0f, ground.LookAt.Z - ground.Perch.Z));
        var right = new Vector3(forward.Z, 0f, -forward.X);
        foreach (var (across, along) in new[] { (7f, 4f), (5f, 3f), (4f, 2.5f) })
            for (var attempt = 0; attempt < 200; attempt++)
            {
                var centre = spots.Open[(int)(picker.NextIndex((uint)spots.Open.Count))];
                if (!ground.InView(centre)) continue;
                var corners = new List<Vector3>();
                foreach (var (a, b) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
                {
                    var p = centre + right * (a * across) + forward * (b * along);
                    if (ground.FloorAt(p.X, p.Z) is not { } floor) break;
                    corners.Add(new Vector3(MathF.Round(p.X * 10f) / 10f, floor, MathF.Round(p.Z * 10f) / 10f));
                }
                if (corners.Count < 4 || !Drivable(corners)) continue;
                // Nobody stands in the truck's way: the whole track is taken.
                if (!picker.Claim(Track(corners))) continue;
                return (corners[0], corners);
            }
        throw new InvalidOperationException($"{ground.Name}: no room for a truck to drive a loop");
    }

    private static List<Vector3> Track(List<Vector3> corners)
    {
        var track = new List<Vector3>();
        for (var i = 0; i < corners.Count; i++)
            for (var t = 0f; t < 1f; t += 0.125f)
                track.Add(Vector3.Lerp(corners[i], corners[(i + 1) % corners.Count], t));
        return track;
    }

    private bool Drivable(List<Vector3> corners)
    {
        for (var i = 0; i < corners.Count; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Count];
            // The curve bulges out past the straight edges a little: a wide margin covers it.
            for (var t = 0f; t <= 1f; t += 0.125f)
            {
                var p = Vector3.Lerp(a, b, t);
                if (!ground.IsClear(p, 1.7f) || ground.FloorAt(p.X, p.Z) is not { } floor || MathF.Abs(floor - a.Y) > 0.3f) return false;
                if (!ground.IsSeen(p + new Vector3(0f, DeckHeight, 0f))) return false;
            }
        }
        return true;
    }

    /// <summary>A barrel in sight with a guard a step to each side of it, across the line of sight.</summary>
    private void Barrel()
    {
        var forward = Vector3.Normalize(new Vector3(ground.LookAt.X - ground.Perch.X, 0f, ground.LookAt.Z - ground.Perch.Z));
        var right = new Vector3(forward.Z, 0f, -forward.X);
        Vector3 Side(Vector3 at, float sign) => Floored(at + right * (sign * GuardOffset));
        bool Fits(Vector3 at)
        {
            if (!ground.InView(at) || !ground.IsClear(at, 0.8f) || !ground.IsSeenAt(at + new Vector3(0f, 0.6f, 0f))) return false;
            if (!_bystanders.TrueForAll(b => Vector3.Distance(b, at) > BlastRadius + 3f)) return false;
            foreach (var sign in new[] { -1f, 1f })
            {
                var guard = Side(at, sign);
                if (float.IsNaN(guard.Y) || !ground.IsClear(guard, 0.5f) || !ground.IsSeen(guard)) return false;
            }
            return true;
        }
        var barrel = picker.Next(spots.Open, Fits);
        barrels.Add(barrel);
        props.Add(new JObject { ["kind"] = "Explosive", ["name"] = $"Barrel {props.Count + 1}", ["position"] = TemplateWriter.Vec(barrel), ["yaw"] = 0, ["radius"] = BlastRadius });
        foreach (var sign in new[] { -1f, 1f })
        {
            var feet = Side(barrel, sign);
            var guard = new JObject
            {
                ["kind"] = "Enemy",
                ["archetype"] = sign < 0f ? "Rifleman" : "Gunman",
                ["position"] = TemplateWriter.Vec(feet),
                ["yaw"] = TemplateWriter.Yaw(feet, ground.Perch),
                ["health"] = 100,
                ["tree"] = "EnemyGuard",
            };
            if (military) TemplateWriter.Arm(guard);
            picker.Mark(feet);
            characters.Add(guard);
        }
    }

    private Vector3 Floored(Vector3 p)
    {
        var x = MathF.Round(p.X * 10f) / 10f;
        var z = MathF.Round(p.Z * 10f) / 10f;
        return new Vector3(x, ground.FloorAt(x, z) ?? float.NaN, z);
    }

    private static Vector3 ToVector(JToken t) => new(t[0]!.Value<float>(), t[1]!.Value<float>(), t[2]!.Value<float>());
}
