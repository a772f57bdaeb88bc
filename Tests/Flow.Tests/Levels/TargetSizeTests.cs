using System.Numerics;
using Engine;
using Game;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using Newtonsoft.Json.Linq;

namespace Flow.Tests;

/// <summary>
/// At the zoom a level expects (its weakest allowed weapon, fully zoomed) every target of every stage of every
/// template is big enough to aim at in the 540×960 window, wherever it stands or walks: in the world's view above the
/// ad banner, which every player without no-ads has.
/// </summary>
public sealed class TargetSizeTests : FlowWorld
{
    private const float LeastHeadPixels = 20f;
    private const float LeastBodyPixels = 120f;
    // The drawn head is this tall and its middle this high; a person is as tall as the top of the head.
    private const float HeadHeight = 0.24f;
    private const float HeadMiddle = 1.68f;
    private const float BodyHeight = 1.8f;

    /// <summary>The scope's field of view with a weapon of this zoom stat, the slider at the top.</summary>
    private static float FullZoomFieldOfView(float zoom)
    {
        var view = new FirstPersonScopeView { FieldOfView = PlayerRig.BaseFieldOfView };
        view.SetWeaponZoom(zoom);
        view.WeaponZoom = true;
        view.WeaponZoomInput = 1f;
        return view.currentFov;
    }

    /// <summary>Per template, the least zoom among the weapons its levels allow: their requirement, or the military rifle.</summary>
    private static Dictionary<(LevelType, int), float> WeakestZoom()
    {
        var table = Resources.Load<WeaponData>(WeaponData.ResourcePath)!.Variant(0)!.AllWeaponData;
        var militaryRifle = table[FanwickItemIds.Ar_15].WeaponUpgradeDatas[0].LevelStats.Zoom;
        var weakest = new Dictionary<(LevelType, int), float>();
        foreach (var (_, _, mode, _, entry) in ShippedCatalogue.Levels())
        {
            var zoom = mode == LevelType.MilitaryOps ? militaryRifle : entry.requirements.weaponLevelData.Zoom;
            var key = (mode, entry.levelPrefabID);
            weakest[key] = weakest.TryGetValue(key, out var known) ? MathF.Min(known, zoom) : zoom;
        }
        return weakest;
    }

    private static Vector3 Vec(JToken? t) => new(t![0]!.Value<float>(), t[1]!.Value<float>(), t[2]!.Value<float>());

    /// <summary>Where the player's eye is once the stage has put the player on the perch (a ride ends at its last point).</summary>
    private static Vector3 Eye(JObject stage)
    {
        var start = (JObject)stage["playerStart"]!;
        var feet = Vec(start["position"]);
        if (start["on"] is { } on)
            feet += Vec(Prop(stage, (string)on!)["path"]!["points"]!.Last());
        return feet + new Vector3(0f, PlayerCharacter.EyeHeight, 0f);
    }

    private static JObject Prop(JObject stage, string name) =>
        (JObject)((JArray?)stage["props"] ?? []).First(p => (string?)p["name"] == name);

    /// <summary>Every place an enemy of the stage stands or walks to, at its feet.</summary>
    private static IEnumerable<(string Enemy, Vector3 Feet)> EnemySpots(JObject stage)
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

    [Fact]
    public void Every_target_of_every_template_is_big_enough_in_the_scope_of_the_weakest_weapon_its_levels_allow()
    {
        var weakest = WeakestZoom();
        var viewHeight = Screen.height - BannerSpace.BannerHeightPixels;
        var faults = new List<string>();
        foreach (var (mode, id) in ShippedCatalogue.Templates())
        {
            if (!weakest.TryGetValue((mode, id), out var zoom)) continue;
            var fov = FullZoomFieldOfView(zoom);
            // The height the view shows, per metre away.
            var seen = 2f * MathF.Tan(fov * MathF.PI / 360f);
            var text = File.ReadAllText(Path.Combine(Resources.ResourcesFolder, LevelTemplates.PathOf(mode, id) + ".json"));
            foreach (var stage in ((JArray)JObject.Parse(text)["root"]!["stages"]!).Cast<JObject>())
            {
                var eye = Eye(stage);
                foreach (var (enemy, feet) in EnemySpots(stage))
                {
                    var distance = Vector3.Distance(eye, feet + new Vector3(0f, HeadMiddle, 0f));
                    var pixelsPerMetre = viewHeight / (seen * distance);
                    if (HeadHeight * pixelsPerMetre < LeastHeadPixels || BodyHeight * pixelsPerMetre < LeastBodyPixels)
                        faults.Add($"{mode} {id} {enemy}: {distance:0.0} m away, head {HeadHeight * pixelsPerMetre:0.0} px at zoom {zoom}");
                }
            }
        }
        Assert.Equal(885f, viewHeight);
        Assert.NotEmpty(weakest);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
