using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Reads a stage's props: trucks and hanging platforms that people stand on, parked or following a path, and
/// explosive barrels. A prop's name is what a character's or the player's "on" refers to; whoever is on a prop
/// is placed in its space, on its deck, and goes where it goes.
/// </summary>
internal static class LevelTemplateProps
{
    private const float DefaultSpeed = 1.5f;
    private const float DefaultBlastRadius = 4f;

    public static Dictionary<string, (Transform Prop, PropDeck Deck)> Build(TemplateObject stage, Transform stageObject, TemplateGround ground)
    {
        var decks = new Dictionary<string, (Transform, PropDeck)>(StringComparer.Ordinal);
        foreach (var prop in stage.Objects("props", TemplateLimits.PropsPerStage, optional: true))
        {
            prop.Allow("kind", "name", "position", "yaw", "path", "speed", "stopAtEnd", "radius");
            var kindName = prop.RequiredString("kind");
            if (!Enum.TryParse<PropKind>(kindName, false, out var kind) || !Enum.IsDefined(kind))
                throw prop.Fail("kind", $"is '{kindName}'; it must be one of {string.Join(", ", Enum.GetNames<PropKind>())}");
            var name = prop.RequiredString("name");
            if (name.Length == 0 || decks.ContainsKey(name)) throw prop.Fail("name", $"'{name}' is empty or taken by another prop of the stage");
            var radius = prop.Float("radius", DefaultBlastRadius);
            if (radius <= 0f) throw prop.Fail("radius", "must be above 0");
            var built = PropFactory.Build(kind, name, radius);
            built.transform.SetParent(stageObject, worldPositionStays: false);
            built.transform.localPosition = prop.Vector("position");
            built.transform.localRotation = Quaternion.CreateFromYawPitchRoll(prop.Float("yaw", 0f) * MathF.PI / 180f, 0f, 0f);
            if (prop.Has("path")) Drive(prop, kind, built, stageObject, ground);
            else if (kind == PropKind.Truck && !ground.Carries(built.transform.localPosition))
                throw prop.Fail("position", $"parks a truck at {built.transform.localPosition}, where nothing solid carries it");
            if (PropFactory.DeckOf(kind) is { } deck) decks[name] = (built.transform, deck);
        }
        return decks;
    }

    /// <summary>The transform to put someone under: the named prop when "on" names one, checked to stand on its deck; otherwise none.</summary>
    public static Transform? Carrier(TemplateObject placement, Dictionary<string, (Transform Prop, PropDeck Deck)> decks)
    {
        if (!placement.Has("on")) return null;
        var name = placement.RequiredString("on");
        if (!decks.TryGetValue(name, out var carrier)) throw placement.Fail("on", $"names '{name}', which is no prop of the stage that people stand on");
        var feet = placement.Vector("position");
        if (!carrier.Deck.Carries(feet)) throw placement.Fail("position", $"is {feet} in '{name}', off its deck");
        return carrier.Prop;
    }

    private static void Drive(TemplateObject prop, PropKind kind, GameObject built, Transform stageObject, TemplateGround ground)
    {
        if (kind == PropKind.Explosive) throw prop.Fail("path", "moves an explosive; only trucks and platforms follow a path");
        var speed = prop.Float("speed", DefaultSpeed);
        if (speed <= 0f) throw prop.Fail("speed", "must be above 0");
        var tree = PropFactory.Drive(built, speed, prop.Bool("stopAtEnd"));
        var points = prop.Object("path").Vectors("points");
        // A truck drives on the ground; a platform hangs and may go anywhere.
        if (kind == PropKind.Truck)
            foreach (var point in points)
                if (!ground.Carries(point)) throw prop.Fail("path", $"drives a truck through {point}, where nothing solid carries it");
        LevelTemplateRoutes.Bind(prop, stageObject, tree, built.name);
    }
}
