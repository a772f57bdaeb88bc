using System.Numerics;
using Engine;
using Platform.BehaviorTrees;

namespace Game;

/// <summary>What carries people in a level scene: its walkable ground, and the level tops of its solid boxes (roofs, balconies).</summary>
internal readonly record struct TemplateGround(IReadOnlyList<WalkableRect> Walkable, IReadOnlyList<FootingRect> Tops)
{
    public static TemplateGround Of(string sceneName) => new(SceneWalkableAreas.Of(sceneName), SceneFooting.Of(sceneName));

    public bool Carries(Vector3 feet) => SceneWalkableAreas.Contains(Walkable, feet) || SceneFooting.Supports(Tops, feet);
}

/// <summary>
/// The checks a level template's people pass at load: a known archetype for their kind, a tree that exists,
/// and their footing: whoever walks (a route, a path or places to go) has every point of the walk on the
/// scene's walkable ground; whoever stands, stands on it or on something solid of the scene (a roof, a
/// balcony); whoever rides a prop stands on its deck and does not walk.
/// </summary>
internal static class LevelTemplateCheck
{
    private static readonly Dictionary<CharacterKind, string[]> Archetypes = new()
    {
        [CharacterKind.Enemy] = ["Rifleman", "Gunman"],
        [CharacterKind.Civilian] = ["Shopper", "Walker", "Jogger", "Tourist", "Courier"],
        [CharacterKind.Police] = ["Officer"],
        [CharacterKind.Hostage] = ["Hostage"],
    };

    public static void Character(TemplateObject character, CharacterKind kind, TemplateGround ground, bool rides)
    {
        var walkable = ground.Walkable;
        var archetype = character.String("archetype");
        if (Array.IndexOf(Archetypes[kind], archetype) < 0)
            throw character.Fail("archetype", $"is '{archetype}'; a {kind} is one of {string.Join(", ", Archetypes[kind])}");
        var tree = character.String("tree");
        if (tree.Length > 0 && Resources.Load<TextAsset>(TreeAssets.Folder + "/" + tree) is null)
            throw character.Fail("tree", $"names '{tree}', which is not a behaviour tree");
        var walks = Array.Exists(LevelTemplateRoutes.Fields, character.Has);
        if (rides && walks) throw character.Fail("on", "puts a walking character on a prop; riders stand");
        if (rides) return;
        if (!walks)
        {
            var feet = character.Vector("position");
            if (!ground.Carries(feet)) throw character.Fail("position", $"stands a character at {feet}, where nothing solid of the scene carries it");
            return;
        }
        OnGround(character, "position", character.Vector("position"), walkable);
        if (character.Has("waypoints"))
            foreach (var waypoint in character.Objects("waypoints", TemplateLimits.Points)) OnGround(waypoint, "position", waypoint.Vector("position"), walkable);
        if (character.Has("path"))
            foreach (var point in character.Object("path").Vectors("points")) OnGround(character, "path", point, walkable);
        if (character.Has("places"))
        {
            var places = character.Object("places");
            foreach (var place in places.Keys(TemplateLimits.Places)) OnGround(places, place, places.Vector(place), walkable);
        }
    }

    private static void OnGround(TemplateObject owner, string key, Vector3 point, IReadOnlyList<WalkableRect> walkable)
    {
        if (!SceneWalkableAreas.Contains(walkable, point))
            throw owner.Fail(key, $"puts a walking character at {point}, off the scene's walkable ground");
    }
}
