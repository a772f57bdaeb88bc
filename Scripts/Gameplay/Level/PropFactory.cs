using System.Numerics;
using Engine;
using Platform.BehaviorTrees;
using Platform.CharacterController;

namespace Game;

/// <summary>The kinds of object a level template places beside its people.</summary>
public enum PropKind { Truck, Lift, Explosive }

/// <summary>Where people stand on a prop, in its own space: a level rectangle at a height.</summary>
public readonly record struct PropDeck(Vector2 Centre, Vector2 HalfSize, float Height)
{
    public bool Carries(Vector3 feet) =>
        MathF.Abs(feet.Y - Height) <= 0.05f && MathF.Abs(feet.X - Centre.X) <= HalfSize.X && MathF.Abs(feet.Z - Centre.Y) <= HalfSize.Y;
}

/// <summary>
/// Builds the object templates of level props from boxes and cylinders: a pickup truck with an open bed, a
/// hanging work platform, an explosive barrel. A prop that follows a path drives on the "VehicleDrive" tree.
/// </summary>
public static class PropFactory
{
    public const string DriveTree = "VehicleDrive";
    public const string SpeedVariable = "Speed";
    public const string StopAtEndVariable = "StopAtEnd";

    // Enough to kill at the blast's edge even where a level lowers the damage enemies take.
    private const float BlastDamage = 2000f;

    static PropFactory() => GameTreeTasks.Register();

    public static PropDeck? DeckOf(PropKind kind) => kind switch
    {
        PropKind.Truck => new PropDeck(new Vector2(0f, -0.8f), new Vector2(0.95f, 1.9f), 1.05f),
        PropKind.Lift => new PropDeck(Vector2.Zero, new Vector2(0.5f, 1.4f), 0f),
        _ => null,
    };

    public static GameObject Build(PropKind kind, string name, float blastRadius) => kind switch
    {
        PropKind.Truck => Truck(name),
        PropKind.Lift => Lift(name),
        _ => Explosive(name, blastRadius),
    };

    /// <summary>Makes the prop follow the path bound to the tree's "Path" at a speed, stopping at its end when asked.</summary>
    public static BehaviorTree Drive(GameObject prop, float speed, bool stopAtEnd)
    {
        var tree = prop.AddComponent<BehaviorTree>();
        tree.treeName = DriveTree;
        tree.variableValues = new Dictionary<string, object?>(StringComparer.Ordinal) { [SpeedVariable] = speed, [StopAtEndVariable] = stopAtEnd };
        return tree;
    }

    private static GameObject Truck(string name)
    {
        var root = GameObject.CreateTemplate(name);
        var paint = new Color(0.22f, 0.3f, 0.24f);
        var dark = new Color(0.07f, 0.07f, 0.08f);
        Solid(root, "Chassis", PrimitiveType.Cube, new Vector3(0f, 0.75f, 0f), new Vector3(2.2f, 0.6f, 5.6f), paint);
        Solid(root, "Cab", PrimitiveType.Cube, new Vector3(0f, 1.7f, 2.0f), new Vector3(2.2f, 1.3f, 1.6f), paint);
        Mesh(root, "Windscreen", PrimitiveType.Cube, new Vector3(0f, 1.95f, 2.81f), new Vector3(1.9f, 0.6f, 0.02f), new Color(0.35f, 0.45f, 0.55f));
        foreach (var side in new[] { -1.05f, 1.05f })
            Mesh(root, "Bed Side", PrimitiveType.Cube, new Vector3(side, 1.3f, -0.8f), new Vector3(0.08f, 0.5f, 3.9f), paint);
        Mesh(root, "Tailgate", PrimitiveType.Cube, new Vector3(0f, 1.3f, -2.76f), new Vector3(2.2f, 0.5f, 0.08f), paint);
        foreach (var x in new[] { -1.0f, 1.0f })
        foreach (var z in new[] { -1.8f, 1.9f })
            Mesh(root, "Wheel", PrimitiveType.Cylinder, new Vector3(x, 0.45f, z), new Vector3(0.9f, 0.3f, 0.9f), dark, new Vector3(0f, 0f, 90f));
        return root;
    }

    private static GameObject Lift(string name)
    {
        var root = GameObject.CreateTemplate(name);
        var metal = new Color(0.55f, 0.57f, 0.6f);
        var yellow = new Color(0.85f, 0.65f, 0.1f);
        // The deck lies along its travel, so the rider looks out across it and the cables at its ends hang
        // beside the view, not a step in front of the eye.
        Solid(root, "Deck", PrimitiveType.Cube, new Vector3(0f, -0.06f, 0f), new Vector3(1.2f, 0.12f, 3f), metal);
        // Rails and cables are drawn only: nothing stops a shot from the platform or at someone on it.
        foreach (var x in new[] { -0.58f, 0.58f })
            Mesh(root, "Rail", PrimitiveType.Cube, new Vector3(x, 1.0f, 0f), new Vector3(0.06f, 0.06f, 3f), yellow);
        foreach (var z in new[] { -1.48f, 1.48f })
        {
            Mesh(root, "Rail", PrimitiveType.Cube, new Vector3(0f, 1.0f, z), new Vector3(1.2f, 0.06f, 0.06f), yellow);
            Mesh(root, "Post", PrimitiveType.Cube, new Vector3(0f, 0.5f, z), new Vector3(0.06f, 1f, 0.06f), yellow);
            Mesh(root, "Cable", PrimitiveType.Cube, new Vector3(0f, 11f, z), new Vector3(0.03f, 20f, 0.03f), new Color(0.1f, 0.1f, 0.1f));
        }
        return root;
    }

    private static GameObject Explosive(string name, float radius)
    {
        var root = GameObject.CreateTemplate(name);
        root.tag = Tags.Explosive;
        var model = GameObject.CreateTemplate("Barrel");
        model.transform.SetParent(root.transform, false);
        Mesh(model, "Drum", PrimitiveType.Cylinder, new Vector3(0f, 0.45f, 0f), new Vector3(0.6f, 0.9f, 0.6f), new Color(0.75f, 0.1f, 0.08f));
        Mesh(model, "Band", PrimitiveType.Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(0.62f, 0.04f, 0.62f), new Color(0.9f, 0.75f, 0.1f));
        // The collider goes with the barrel, so nothing is left to stop shots once it has blown.
        var box = model.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, 0.45f, 0f);
        box.size = new Vector3(0.6f, 0.9f, 0.6f);
        var blast = GameObject.CreateTemplate("Scorch");
        blast.transform.SetParent(root.transform, false);
        Mesh(blast, "Scorch Mark", PrimitiveType.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(radius * 0.8f, 0.01f, radius * 0.8f), new Color(0.06f, 0.05f, 0.05f));
        // The fire throws upwards, along the effect's forward axis.
        var fire = GameObject.CreateTemplate("Blast");
        fire.transform.SetParent(blast.transform, false);
        fire.transform.localPosition = new Vector3(0f, 0.45f, 0f);
        fire.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        EffectTemplates.AddBlast(fire, playWhenEnabled: true);
        blast.SetActive(false);
        var health = root.AddComponent<Health>();
        health.MaxHealth = 1f;
        var explosion = root.AddComponent<Explosion>();
        explosion.Radius = radius;
        explosion.DamageAmount = BlastDamage;
        var behaviour = root.AddComponent<ExplosiveKillBehaviour>();
        behaviour.model = model;
        behaviour.explosiveVFX = blast;
        return root;
    }

    private static void Solid(GameObject root, string name, PrimitiveType shape, Vector3 at, Vector3 size, Color colour)
    {
        var part = Mesh(root, name, shape, at, size, colour);
        part.AddComponent<BoxCollider>().size = Vector3.One;
    }

    private static GameObject Mesh(GameObject parent, string name, PrimitiveType shape, Vector3 at, Vector3 scale, Color colour, Vector3 turn = default)
    {
        var part = GameObject.CreateTemplate(name);
        part.transform.SetParent(parent.transform, false);
        part.transform.localPosition = at;
        part.transform.localScale = scale;
        if (turn != default) part.transform.localRotation = Quaternion.CreateFromYawPitchRoll(turn.Y * MathF.PI / 180f, turn.X * MathF.PI / 180f, turn.Z * MathF.PI / 180f);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.primitive = shape;
        renderer.color = colour;
        return part;
    }
}
