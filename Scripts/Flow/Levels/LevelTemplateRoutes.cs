/*
 * Turns the walking fields of a template entry into stage objects and hands them to its behaviour
 * tree. Bind is the entry point, used for characters and also for props that follow a path. For
 * each field present it builds a route, a spline or a point under the stage, then records it in
 * the tree under a variable name. Faulty values throw through the entry's Fail, which ends the
 * reading.
 */
using System.Numerics;
using Engine;
using Platform.BehaviorTrees;
using Platform.Splines;

namespace Game;

/// <summary>
/// Reads the places a character's tree walks to: its patrol route ("waypoints", bound to the tree variable
/// "Waypoints"), its path ("path", bound to "Path") and named points ("places", each bound to the variable of
/// its name). They are placed in the stage beside the character, in the stage's space.
/// </summary>
internal static class LevelTemplateRoutes
{
    public const string WaypointsVariable = "Waypoints";
    public const string PathVariable = "Path";

    /// <summary>
    /// LevelTemplateCheck treats a character with any of these fields as walking. A new walking
    /// field must be added here, or a character that has only that field is checked as if it stood
    /// still.
    /// </summary>
    public static readonly string[] Fields = ["waypoints", "path", "places"];

    public static void Bind(TemplateObject character, Transform stage, BehaviorTree? tree, string name)
    {
        if (character.Has("waypoints")) Bind(tree, WaypointsVariable, Route(character, stage, name));
        if (character.Has("path")) Bind(tree, PathVariable, Path(character.Object("path"), stage, name));
        if (!character.Has("places")) return;
        var places = character.Object("places");
        foreach (var place in places.Keys(TemplateLimits.Places))
        {
            // The key serves twice: for a character "Guard" with a place "Door", the object is
            // named "Guard Door" and the tree variable is "Door".
            var point = GameObject.CreateTemplate(name + " " + place);
            point.transform.SetParent(stage, worldPositionStays: false);
            point.transform.localPosition = places.Vector(place);
            Bind(tree, place, point);
        }
    }

    private static void Bind(BehaviorTree? tree, string variable, EngineObject value)
    {
        // Without a tree the objects have still been built and their fields checked; only the
        // binding is left out.
        if (tree is null) return;
        // Names and objects are paired by position, so both lists must grow together.
        tree.sceneVariableNames.Add(variable);
        tree.sceneVariableObjects.Add(value);
    }

    private static PatrolRoute Route(TemplateObject character, Transform stage, string name)
    {
        var route = GameObject.CreateTemplate(name + " Route").AddComponent<PatrolRoute>();
        route.transform.SetParent(stage, worldPositionStays: false);
        // Counts the waypoints as they are read: the first object is "Waypoint 1", and a count
        // still at 0 after the loop means the list was empty, which is refused.
        var index = 0;
        foreach (var waypoint in character.Objects("waypoints", TemplateLimits.Points))
        {
            waypoint.Allow("position", "wait");
            var wait = waypoint.Float("wait", 0f);
            if (wait < 0f) throw waypoint.Fail("wait", "must not be negative");
            var point = GameObject.CreateTemplate("Waypoint " + ++index);
            point.transform.SetParent(stage, worldPositionStays: false);
            point.transform.localPosition = waypoint.Vector("position");
            // A point and its wait share an index in the two lists; a waypoint without "wait" adds
            // 0.
            route.points.Add(point);
            route.waitTimes.Add(wait);
        }
        if (index == 0) throw character.Fail("waypoints", "must hold at least one waypoint");
        return route;
    }

    private static SplineContainer Path(TemplateObject path, Transform stage, string name)
    {
        path.Allow("points", "curve", "closed");
        var curve = path.String("curve", nameof(SplineKind.CatmullRom));
        // TryParse matches names by exact case but also accepts digits, even for a number that no
        // member has; IsDefined refuses those.
        if (!Enum.TryParse<SplineKind>(curve, false, out var kind) || !Enum.IsDefined(kind))
            throw path.Fail("curve", $"is '{curve}'; it must be one of {string.Join(", ", Enum.GetNames<SplineKind>())}");
        var points = path.Vectors("points");
        // A single point gives no stretch to follow, so it is refused before any object is
        // created.
        if (points.Count < 2) throw path.Fail("points", "must hold at least two points");
        var container = GameObject.CreateTemplate(name + " Path").AddComponent<SplineContainer>();
        container.transform.SetParent(stage, worldPositionStays: false);
        container.Spline = new Spline(kind, path.Bool("closed"));
        container.Spline.SetKnots(points);
        return container;
    }
}
