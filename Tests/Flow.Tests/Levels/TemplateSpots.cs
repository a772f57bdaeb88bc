using System.Numerics;
using Engine;
using Game;
using KorvessaGames.GameUtilities;
using Newtonsoft.Json.Linq;

namespace Flow.Tests;

/// <summary>What a shipped template says of each stage: where the player's eye is, where it looks, and every place an enemy stands or walks to.</summary>
internal static class TemplateSpots
{
    /// <summary>How high the middle of a standing person's drawn head is above the feet.</summary>
    public const float HeadMiddle = 1.68f;

    public static IEnumerable<JObject> Stages(LevelType mode, int id)
    {
        var text = File.ReadAllText(Path.Combine(Resources.ResourcesFolder, LevelTemplates.PathOf(mode, id) + ".json"));
        return ((JArray)JObject.Parse(text)["root"]!["stages"]!).Cast<JObject>();
    }

    /// <summary>Where the player's eye is once the stage has put the player on the perch (a ride ends at its last point).</summary>
    public static Vector3 Eye(JObject stage)
    {
        var start = (JObject)stage["playerStart"]!;
        var feet = Vec(start["position"]);
        if (start["on"] is { } on)
            feet += Vec(Prop(stage, (string)on!)["path"]!["points"]!.Last());
        return feet + new Vector3(0f, PlayerCharacter.EyeHeight, 0f);
    }

    /// <summary>The way the player looks at the stage's start, level, in degrees about the vertical (a rider turns with the platform).</summary>
    public static float Yaw(JObject stage)
    {
        var start = (JObject)stage["playerStart"]!;
        var yaw = start["yaw"]?.Value<float>() ?? 0f;
        if (start["on"] is { } on) yaw += Prop(stage, (string)on!)["yaw"]?.Value<float>() ?? 0f;
        return yaw;
    }

    /// <summary>Every place an enemy of the stage stands or walks to, at its feet.</summary>
    public static IEnumerable<(string Enemy, Vector3 Feet)> Enemies(JObject stage)
    {
        var index = 0;
        foreach (var character in ((JArray)stage["characters"]!).Cast<JObject>())
        {
            index++;
            if ((string?)character["kind"] != "Enemy") continue;
            var name = $"{stage["name"]} enemy {index}";
            if (character["on"] is { } on)
            {
                // A rider stands on a truck's bed; the truck stands or drives its loop.
                var truck = Prop(stage, (string)on!);
                var height = Vec(character["position"]).Y;
                foreach (var point in new[] { truck["position"]! }.Concat(truck["path"]?["points"] ?? new JArray()))
                    yield return (name, Vec(point) + new Vector3(0f, height, 0f));
                continue;
            }
            yield return (name, Vec(character["position"]));
            foreach (var waypoint in character["waypoints"] ?? new JArray()) yield return (name, Vec(waypoint["position"]));
            foreach (var point in character["path"]?["points"] ?? new JArray()) yield return (name, Vec(point));
            foreach (var place in ((JObject?)character["places"])?.Properties() ?? []) yield return (name, Vec(place.Value));
        }
    }

    private static Vector3 Vec(JToken? t) => new(t![0]!.Value<float>(), t[1]!.Value<float>(), t[2]!.Value<float>());

    private static JObject Prop(JObject stage, string name) =>
        (JObject)((JArray?)stage["props"] ?? []).First(p => (string?)p["name"] == name);
}
