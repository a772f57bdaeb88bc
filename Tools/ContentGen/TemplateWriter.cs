using System.Numerics;
using Newtonsoft.Json.Linq;

namespace ContentGen;

/// <summary>
/// Writes a situation as a level template: the player on the scene's perch, and each role on a spot the
/// perch sees. People who walk go on the walkable ground; where the scene authors none yet they stand.
/// Lookouts stand on roofs and balconies, riders on the bed of a truck, and a barrel goes between two guards.
/// </summary>
internal static class TemplateWriter
{
    private const float EyeHeight = 1.6f;
    private const float Spacing = 3f;
    // The player's platform slides this far, sideways, before it stops at the perch.
    private static readonly Vector3 RideTravel = new(3f, 0f, 0f);
    private const float RideSpeed = 0.5f;

    // The military waves come many at once and keep the player under fire through the assault rifle's
    // reloads: each of their shots hurts less than a street gunman's.
    private const float MilitaryShotDamage = 5f;
    // A first mission's shooters give a new player time to find the next one.
    private const float LearningShotDamage = 15f;
    private const float LearningShotInterval = 3.5f;

    public static JObject Write(Situation situation, Ground ground, Spots spots, bool intro = false)
    {
        var yaw = Yaw(ground.Perch, ground.LookAt);
        var start = new JObject { ["position"] = Vec(ground.Perch - new Vector3(0f, EyeHeight, 0f)), ["yaw"] = yaw };
        if (situation.Ride) spots = spots.SeenFrom(ground, ground.Perch - RideTravel);
        var used = new List<Vector3>();
        var picker = new Picker(situation.Id * 31 + situation.Mode.Length, used);
        var stages = new JArray();
        var perch = ground.Perch;
        for (var s = 0; s < situation.Stages.Length; s++)
        {
            var characters = new JArray();
            var triggers = new JArray();
            var props = new JArray();
            var barrels = new List<Vector3>();
            used.Clear();
            // A later stage walks the player along the roof to a new perch, whose view places its people.
            var (stageGround, stageSpots, stageStart) = (ground, spots, start);
            var moved = s > 0 && !situation.Ride ? ground.NextPerch(perch, s) : null;
            if (moved is { } next)
            {
                perch = next;
                stageGround = ground.AtPerch(perch);
                stageSpots = Spots.Find(stageGround);
                stageStart = new JObject { ["position"] = Vec(perch - new Vector3(0f, EyeHeight, 0f)), ["yaw"] = Yaw(perch, ground.LookAt) };
            }
            var people = new Stage(stageGround, stageSpots, picker, characters, triggers, props, barrels, situation.Mode == "MilitaryOps");
            foreach (var role in situation.Stages[s].Replace(" ", "", StringComparison.Ordinal)) people.Add(role);
            if (situation.Learning)
                foreach (var enemy in characters.Children<JObject>().Where(c => (string?)c["kind"] == "Enemy"))
                    enemy["variables"] = new JObject { ["ShotDamage"] = LearningShotDamage, ["ShotInterval"] = LearningShotInterval };
            var stage = new JObject { ["name"] = $"Stage {s + 1}", ["playerStart"] = situation.Ride ? RideStart(ground, props, yaw) : stageStart.DeepClone() };
            if (moved is not null)
            {
                stage["haveTransition"] = true;
                stage["transitionOperations"] = new JArray(new JObject { ["kind"] = "Move", ["position"] = stageStart["position"]!.DeepClone(), ["run"] = true });
            }
            if (props.Count > 0) stage["props"] = props;
            stage["characters"] = characters;
            if (triggers.Count > 0) stage["triggers"] = triggers;
            stages.Add(stage);
        }
        return new JObject
        {
            ["level"] = new JObject
            {
                ["levelType"] = situation.Mode,
                ["scene"] = situation.Scene,
                ["title"] = situation.Title,
                ["definition"] = situation.Definition,
                ["target"] = situation.Target,
                ["intel"] = situation.Intel,
                ["failTip"] = situation.FailTip,
                ["energy"] = 1,
                ["playTutorial"] = false,
            },
            ["root"] = Root(situation, ground, start, stages, intro),
        };
    }

    private const float IntroSeconds = 4f;
    private const float IntroRise = 15f;

    private static JObject Root(Situation situation, Ground ground, JObject start, JArray stages, bool intro)
    {
        var root = new JObject { ["name"] = situation.Title, ["playerStart"] = start.DeepClone() };
        // High over the middle of the street, looking at where the action is, then down to the perch.
        if (intro)
        {
            var over = Vector3.Lerp(ground.Perch, ground.LookAt, 0.5f);
            over.Y = MathF.Max(ground.Perch.Y, over.Y) + IntroRise;
            root["intro"] = new JObject { ["from"] = Vec(over), ["lookAt"] = Vec(ground.LookAt), ["duration"] = IntroSeconds };
        }
        root["stages"] = stages;
        return root;
    }

    /// <summary>The player on a hanging platform that slides the last few metres to the perch and stops there.</summary>
    private static JObject RideStart(Ground ground, JArray props, float yaw)
    {
        var deck = ground.Perch - new Vector3(0f, EyeHeight, 0f);
        var travelYaw = Yaw(Vector3.Zero, RideTravel);
        props.Add(new JObject
        {
            ["kind"] = "Lift",
            ["name"] = "Platform",
            ["position"] = Vec(deck - RideTravel),
            ["yaw"] = travelYaw,
            ["path"] = new JObject { ["points"] = new JArray(Vec(deck - RideTravel), Vec(deck)), ["curve"] = "Polyline", ["closed"] = false },
            ["speed"] = RideSpeed,
            ["stopAtEnd"] = true,
        });
        return new JObject { ["position"] = Vec(Vector3.Zero), ["yaw"] = yaw - travelYaw, ["moveWithObjects"] = true, ["on"] = "Platform" };
    }

    internal static JObject Character(char role, Ground ground, Spots spots, Picker picker, JArray triggers, bool military, Func<Vector3, bool>? fits = null)
    {
        var walks = spots.CanWalk && role is 'P' or 'W' or 'C' or 'O' or 'c' or 'F';
        var feet = picker.Next(role switch
        {
            'R' => spots.Roof,
            'B' => spots.Balcony,
            _ => walks ? spots.Walk : spots.Open,
        }, fits);
        var (kind, archetype, tree) = role switch
        {
            'P' when walks => ("Enemy", "Gunman", "EnemyPatrol"),
            'W' when walks => ("Enemy", "Gunman", "EnemyPath"),
            'C' when walks => ("Enemy", "Rifleman", "EnemyCover"),
            'O' when walks => ("Enemy", "Gunman", "EnemyGoal"),
            'F' when walks => ("Enemy", "Gunman", "EnemyFlee"),
            'c' => ("Civilian", picker.Pick(["Shopper", "Walker", "Jogger", "Tourist"]), walks ? "CivilianWalk" : "Bystander"),
            'p' => ("Police", "Officer", "PoliceHold"),
            'h' => ("Hostage", "Hostage", "Bystander"),
            _ => ("Enemy", picker.Pick(["Rifleman", "Gunman"]), "EnemyGuard"),
        };
        var character = new JObject
        {
            ["kind"] = kind,
            ["archetype"] = archetype,
            ["position"] = Vec(feet),
            ["yaw"] = Yaw(feet, ground.Perch),
            ["health"] = 100,
            ["tree"] = tree,
        };
        if (military && kind == "Enemy") Arm(character);
        if (!walks) return character;
        var other = picker.Near(spots.Walk, feet, fits: SeenWalk(ground, feet));
        switch (tree)
        {
            case "EnemyPath":
                character["path"] = new JObject { ["points"] = new JArray(Vec(feet), Vec(other)), ["curve"] = "CatmullRom", ["closed"] = false };
                break;
            case "EnemyCover":
                character["waypoints"] = Route(feet, other);
                character["places"] = new JObject { ["Cover"] = Vec(picker.Near(spots.Walk, other, fits: SeenWalk(ground, other))) };
                break;
            case "EnemyGoal":
                var goal = picker.Near(spots.Walk, other, fits: SeenWalk(ground, other));
                character["waypoints"] = Route(feet, other);
                character["places"] = new JObject { ["Goal"] = Vec(goal) };
                triggers.Add(new JObject { ["kind"] = "EnemyReached", ["position"] = Vec(goal + new Vector3(0f, 1f, 0f)), ["size"] = Vec(new Vector3(2f, 2f, 2f)) });
                break;
            case "EnemyFlee":
                var away = picker.Near(spots.Walk, feet, 8f);
                character["places"] = new JObject { ["RunAway"] = Vec(away) };
                triggers.Add(new JObject { ["kind"] = "RunAway", ["position"] = Vec(away + new Vector3(0f, 1f, 0f)), ["size"] = Vec(new Vector3(2f, 2f, 2f)) });
                break;
            case "CivilianWalk":
                character["waypoints"] = Route(feet, other);
                character["places"] = new JObject { ["RunAway"] = Vec(picker.Near(spots.Walk, feet, fits: SeenWalk(ground, feet))) };
                break;
            default:
                character["waypoints"] = Route(feet, other);
                break;
        }
        return character;
    }

    /// <summary>The walk from a point to the end stays in sight all the way.</summary>
    private static Func<Vector3, bool> SeenWalk(Ground ground, Vector3 from) =>
        to => ground.IsSeen(Vector3.Lerp(from, to, 0.25f)) && ground.IsSeen(Vector3.Lerp(from, to, 0.5f)) && ground.IsSeen(Vector3.Lerp(from, to, 0.75f));

    internal static void Arm(JObject enemy) => enemy["variables"] = new JObject { ["ShotDamage"] = MilitaryShotDamage };

    private static JArray Route(Vector3 a, Vector3 b) =>
        new(new JObject { ["position"] = Vec(a), ["wait"] = 2 }, new JObject { ["position"] = Vec(b), ["wait"] = 2 });

    internal static JArray Vec(Vector3 v) => new(Round(v.X), Round(v.Y), Round(v.Z));

    private static float Round(float v) => MathF.Round(v * 100f) / 100f;

    internal static float Yaw(Vector3 from, Vector3 to) => MathF.Round(MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180f / MathF.PI);

    /// <summary>Picks spots in a fixed pseudo-random order, keeping people of a stage apart.</summary>
    internal sealed class Picker(int seed, List<Vector3> used)
    {
        private uint _state = (uint)seed * 2654435761u + 1u;

        public string Pick(string[] names) => names[(int)(NextRandom() % (uint)names.Length)];

        public Vector3 Next(List<Vector3> spots, Func<Vector3, bool>? fits = null)
        {
            for (var attempt = 0; attempt < spots.Count * 2; attempt++)
            {
                var spot = spots[(int)(NextRandom() % (uint)spots.Count)];
                if (used.TrueForAll(u => Vector3.Distance(u, spot) >= Spacing) && (fits is null || fits(spot)))
                {
                    used.Add(spot);
                    return spot;
                }
            }
            throw new InvalidOperationException("not enough room for everyone in the stage");
        }

        /// <summary>A spot 4 (or <paramref name="least"/>) to 12 metres from <paramref name="from"/>, for a walk.</summary>
        public Vector3 Near(List<Vector3> spots, Vector3 from, float least = 4f, Func<Vector3, bool>? fits = null)
        {
            var near = spots.FindAll(s => Vector3.Distance(s, from) >= least && Vector3.Distance(s, from) <= 12f && (fits is null || fits(s)));
            return near.Count == 0 ? from : near[(int)(NextRandom() % (uint)near.Count)];
        }

        /// <summary>Counts a point as taken without the spacing: a guard beside his barrel.</summary>
        public void Mark(Vector3 point) => used.Add(point);

        public uint NextIndex(uint count) => NextRandom() % count;

        /// <summary>Takes the points for the stage when they keep apart from everyone already placed.</summary>
        public bool Claim(List<Vector3> points)
        {
            if (!points.TrueForAll(p => used.TrueForAll(u => Vector3.Distance(u, p) >= Spacing))) return false;
            used.AddRange(points);
            return true;
        }

        private uint NextRandom()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return _state;
        }
    }
}
