/*
 * Builds the object templates for a level's enemies and bystanders. Build takes the look from
 * CharacterLook.For, sets up the root, has BuildBody create the drawn parts and their ragdoll
 * bones, then adds health, behaviour, weapon, poser and tree. Later steps use what earlier ones
 * made, so their order matters. Part numbers are positions in CharacterSkeleton.Parts, and the
 * colours, colliders, hit boxes and weapon hand all rely on them. One animator controller is
 * cached and shared by the characters until a domain reset.
 */
using System.Numerics;
using Engine;
using Platform.BehaviorTrees;
using Platform.CharacterController;
using Platform.Navigation;

namespace Game;

/// <summary>What a level template says of one character.</summary>
public sealed record CharacterSpec(CharacterKind Kind, string Archetype, float Health, string Tree, IReadOnlyDictionary<string, object?> Variables);

/// <summary>
/// Builds a character's object template: a low-poly person of boxes, capsules and spheres with its hit boxes
/// (the head first), health, ragdoll, animator, behaviour and tree.
/// </summary>
public static class CharacterFactory
{
    /// <summary>
    /// Matches the speed at which CharacterPoser gives a full leg swing (its own 1.4 constant); an
    /// agent at 0.7 would swing at half strength.
    /// </summary>
    private const float WalkSpeed = 1.4f;

    private static RuntimeAnimatorController? _controller;

    /// <summary>
    /// Runs before the first use of the class, so the tree tasks are registered before any template
    /// here gets a tree. It runs only once, hence the reset hook to drop the cached controller.
    /// </summary>
    static CharacterFactory()
    {
        GameTreeTasks.Register();
        Domain.RegisterReset(static () => _controller = null);
    }

    public static GameObject Build(CharacterSpec spec, string name)
    {
        var look = CharacterLook.For(spec.Kind, spec.Archetype);
        var root = GameObject.CreateTemplate(name);
        var enemy = spec.Kind == CharacterKind.Enemy;
        // Set before BuildBody, because BuildParts copies the root's layer to each part.
        root.layer = LayerMask.NameToLayer(enemy ? "Enemy" : "NPC");
        if (enemy) root.tag = Tags.Enemy;
        root.AddComponent<SurfaceIdentifier>().SurfaceType = SurfaceType.Flesh;
        // The body capsule stops below the head, so a shot at the head reaches the head's own collider.
        var capsule = root.AddComponent<CapsuleCollider>();
        // Centre 0.75 and height 1.5 make the capsule run from the feet at 0 up to 1.5.
        capsule.center = new Vector3(0f, 0.75f, 0f);
        capsule.radius = 0.25f;
        capsule.height = 1.5f;

        var locomotion = root.AddComponent<CharacterLocomotion>();
        var agent = root.AddComponent<NavMeshAgent>();
        agent.speed = WalkSpeed;
        agent.angularSpeed = 240f;
        var ragdoll = locomotion.AddAbility(new RagdollAbility());
        var animatorHolder = GameObject.CreateTemplate("Animator");
        animatorHolder.transform.SetParent(root.transform, false);
        animatorHolder.AddComponent<Animator>().runtimeAnimatorController = Controller();
        var parts = BuildBody(root, look, ragdoll);

        Health health = enemy ? root.AddComponent<EnemyHealth>() : root.AddComponent<NPCHealth>();
        health.MaxHealth = spec.Health;
        // The head goes in first: QZCharacterHealth.SettleHead takes Hitboxes[0] as the head. Only
        // parts 0 and 1 get hit boxes, as they are the ones BuildBody gives colliders.
        health.AddHitbox(parts[0].gameObject.AddComponent<Hitbox>());
        health.AddHitbox(parts[1].gameObject.AddComponent<Hitbox>());
        // The head is the part that BuildBody gives a Rigidbody, so this must follow it.
        ragdoll.TrackedBody = parts[0].GetComponent<Rigidbody>();

        CharacterBehaviour behaviour;
        if (enemy)
        {
            var enemyBehaviour = root.AddComponent<EnemyBehaviour>();
            var hitTarget = GameObject.CreateTemplate("Hit Target");
            hitTarget.transform.SetParent(root.transform, false);
            enemyBehaviour.hitRigTarget = hitTarget.transform;
            behaviour = enemyBehaviour;
        }
        else behaviour = root.AddComponent<NPCBehaviour>().Also(npc => npc.npcType = (NpcType)(int)spec.Kind);
        behaviour.deathBloodVfx = EffectTemplates.BloodPool();
        // Needs both the finished parts, since the weapon hangs from part 5, and the behaviour,
        // whose weapon fields it fills in.
        if (look.Weapon != CarriedWeapon.None) AddWeapon(root, parts[5], behaviour, look);

        var poser = root.AddComponent<CharacterPoser>();
        poser.kind = spec.Kind;
        poser.parts = parts;
        // An empty tree name leaves the character without a BehaviorTree, and its variables are
        // then not used.
        if (spec.Tree.Length > 0)
        {
            var tree = root.AddComponent<BehaviorTree>();
            tree.treeName = spec.Tree;
            tree.variableValues = spec.Variables;
        }
        return root;
    }

    private static Transform[] BuildBody(GameObject root, CharacterLook look, RagdollAbility ragdoll)
    {
        var parts = BuildParts(root, look);
        for (var i = 0; i < parts.Length; i++)
        {
            var (_, top, bottom, thickness) = CharacterSkeleton.Parts[i];
            var part = parts[i].gameObject;
            // The head and torso get colliders of their own; the limbs are bones only. The head's
            // body is kinematic, so physics forces do not move it while it stays so.
            if (i == 0)
            {
                part.AddComponent<SphereCollider>().radius = thickness * 0.5f;
                part.AddComponent<Rigidbody>().isKinematic = true;
            }
            else if (i == 1) part.AddComponent<BoxCollider>().size = new Vector3(thickness, PartLength(top, bottom), 0.22f);
            // Each part, collider or not, becomes a bone between its two skeleton joints, with
            // half its standing length passed along.
            ragdoll.AddBone(parts[i], top, bottom, PartLength(top, bottom) * 0.5f);
        }
        foreach (var (a, b) in CharacterSkeleton.Braces) ragdoll.AddBrace(a, b);
        ragdoll.SetSideJoints(CharacterSkeleton.ShoulderL, CharacterSkeleton.ShoulderR);
        return parts;
    }

    /// <summary>
    /// A person's drawn parts under a "Body" object, in skeleton order (the head first), each with its meshes
    /// and on the root's layer; a <see cref="CharacterPoser"/> puts them in place.
    /// </summary>
    public static Transform[] BuildParts(GameObject root, CharacterLook look)
    {
        var body = GameObject.CreateTemplate("Body");
        body.transform.SetParent(root.transform, false);
        var parts = new Transform[CharacterSkeleton.Parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            var (partName, top, bottom, thickness) = CharacterSkeleton.Parts[i];
            var part = GameObject.CreateTemplate(partName);
            part.layer = root.layer;
            part.transform.SetParent(body.transform, false);
            var length = PartLength(top, bottom);
            // Parts 2 and 4 wear the shirt like the torso, 3 and 5 are bare skin, and those from 6
            // on are trousers. Reordering the skeleton's parts would shift these colours.
            var colour = i switch
            {
                0 => look.Skin,
                1 or 2 or 4 => look.Shirt,
                3 or 5 => look.Skin,
                _ => look.Trousers,
            };
            // The torso cube is 0.04 longer than the joint distance. A limb capsule takes half the
            // length plus a quarter of the thickness as its Y scale: length 0.4 and thickness 0.1
            // give 0.225.
            if (i == 0) BuildHead(part, look, thickness);
            else if (i == 1) AddMesh(part, PrimitiveType.Cube, new Vector3(thickness, length + 0.04f, 0.22f), colour);
            else AddMesh(part, PrimitiveType.Capsule, new Vector3(thickness, length * 0.5f + thickness * 0.25f, thickness), colour);
            // The band goes on part 2 alone, 15% wider than the limb so that it shows around the
            // sleeve.
            if (i == 2 && look.Armband is { } band) AddMesh(part, PrimitiveType.Cylinder, new Vector3(thickness * 1.15f, 0.03f, thickness * 1.15f), band);
            parts[i] = part.transform;
        }
        return parts;
    }

    /// <summary>
    /// Measured in the standing pose, whatever pose is drawn later: the poser only moves and turns
    /// parts, so a mesh keeps this length.
    /// </summary>
    private static float PartLength(int top, int bottom)
    {
        Span<Vector3> standing = stackalloc Vector3[CharacterSkeleton.JointCount];
        CharacterSkeleton.Standing(standing);
        return Vector3.Distance(standing[top], standing[bottom]);
    }

    /// <summary>
    /// The cap's heights and widths scale with the head, while its thicknesses are fixed. For a
    /// size of 0.25 the crown sits 0.08 above the centre and the peak 0.055 above it and 0.125
    /// forward along Z. With no cap colour only the sphere is made.
    /// </summary>
    private static void BuildHead(GameObject head, CharacterLook look, float size)
    {
        AddMesh(head, PrimitiveType.Sphere, new Vector3(size * 0.9f, size, size * 0.95f), look.Skin);
        if (look.Cap is not { } cap) return;
        var crown = AddMesh(head, PrimitiveType.Cylinder, new Vector3(size * 0.98f, 0.035f, size * 0.98f), cap);
        crown.transform.localPosition = new Vector3(0f, size * 0.32f, 0f);
        var peak = AddMesh(head, PrimitiveType.Cube, new Vector3(size * 0.7f, 0.015f, 0.09f), cap);
        peak.transform.localPosition = new Vector3(0f, size * 0.22f, size * 0.5f);
    }

    /// <summary>
    /// Sets up what CharacterBehaviour.Initialize looks for: an inventory on the root, haveWeapon,
    /// an item carrying an NPCWeapon, and the aim rig matching that weapon's type.
    /// </summary>
    private static void AddWeapon(GameObject root, Transform hand, CharacterBehaviour behaviour, CharacterLook look)
    {
        var weapon = look.Weapon;
        var item = GameObject.CreateTemplate(weapon == CarriedWeapon.Rifle ? "Rifle" : "Pistol");
        item.transform.SetParent(hand, false);
        var rifle = weapon == CarriedWeapon.Rifle;
        // Held at the hand, the barrel going on along the forearm.
        item.transform.localPosition = new Vector3(0f, rifle ? -0.3f : -0.18f, 0.03f);
        var metal = new Color(0.08f, 0.08f, 0.09f);
        AddMesh(item, PrimitiveType.Cube, rifle ? new Vector3(0.06f, 0.85f, 0.1f) : new Vector3(0.04f, 0.2f, 0.1f), metal);
        if (rifle) AddMesh(item, PrimitiveType.Cube, new Vector3(0.05f, 0.08f, 0.2f), new Color(0.25f, 0.18f, 0.1f)).transform.localPosition = new Vector3(0f, 0.1f, -0.08f);
        var characterItem = item.AddComponent<CharacterItem>();
        characterItem.ItemSetName = item.name;
        characterItem.VisibleObject = item;
        var npcWeapon = item.AddComponent<NPCWeapon>();
        // Initialize picks the rig by this type, so it must agree with the rig field filled in
        // below; otherwise IKRig stays null and the poser cannot raise the weapon by its weight.
        npcWeapon.weaponType = rifle ? WeaponType.AssaultRifle : WeaponType.Pistol;
        npcWeapon.shotSoundName = PlayerRig.ShotSound;
        // The barrel's end lies down the item's Y axis; the flash blows out that way.
        npcWeapon.muzzleFx = EffectTemplates.AddMuzzleFlash(item, rifle ? 0.16f : 0.1f);
        // Just past the end of the weapon's box: the rifle's 0.85 length ends at -0.425 and the
        // flash sits at -0.45; the pistol's 0.2 ends at -0.1 and the flash at -0.12.
        npcWeapon.muzzleFx.transform.localPosition = new Vector3(0f, rifle ? -0.45f : -0.12f, 0f);
        npcWeapon.muzzleFx.transform.localRotation = MathX.FromToRotation(Vector3.UnitZ, -Vector3.UnitY);
        // Only enemies shoot at the player.
        if (look.Kind == CharacterKind.Enemy) npcWeapon.tracer = EnemyTracer.Build(root.transform);
        root.AddComponent<Inventory>();
        root.AddComponent<ItemSetManager>();
        behaviour.haveWeapon = true;
        var rig = GameObject.CreateTemplate("Aim Rig");
        rig.transform.SetParent(root.transform, false);
        var aim = rig.AddComponent<Rig>();
        // The weapon is lowered until a tree raises it.
        aim.weight = 0f;
        if (rifle) behaviour.assaultRifleRig = aim;
        else behaviour.pistolRig = aim;
        // IKSupport is false without this constraint, and SetIKTarget does nothing. The poser
        // tilts the raised arms toward its target.
        behaviour.ikTarget = rig.AddComponent<MultiPositionConstraint>();
    }

    /// <summary>
    /// The mesh gets a child of its own, so its scale does not stretch the part's collider or a
    /// weapon hung from the part. It is returned so that the caller can offset it.
    /// </summary>
    private static GameObject AddMesh(GameObject part, PrimitiveType shape, Vector3 scale, Color colour)
    {
        var mesh = GameObject.CreateTemplate(part.name + " Mesh");
        mesh.transform.SetParent(part.transform, false);
        mesh.transform.localScale = scale;
        mesh.AddComponent<MeshRenderer>().Also(r =>
        {
            r.primitive = shape;
            r.color = colour;
        });
        return mesh;
    }

    /// <summary>The states the poses read: idle, alert, fire and panic on the body; hurt and the hit reaction over it.</summary>
    private static RuntimeAnimatorController Controller()
    {
        if (_controller is not null) return _controller;
        var controller = new RuntimeAnimatorController("Character");
        foreach (var trigger in new[] { "Alert", "Fire", "Panic", "TakeDamage" }) controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        controller.AddParameter("SpeedMultiplier", AnimatorControllerParameterType.Float);
        controller.AddParameter("DamageDirection", AnimatorControllerParameterType.Int);
        controller.AddParameter("HorizontalDimension", AnimatorControllerParameterType.Float);
        // CharacterPoser reads layer 0 as the body and layer 1 as the reactions, and finds states
        // by the hash of their names, so neither the layer order nor those names can change alone.
        var body = controller.AddLayer("Body");
        body.AddState("Idle", 2f, true);
        var alert = body.AddState("Alert", 1f, true);
        var fire = body.AddState("Fire", 1f);
        var panic = body.AddState("Panic", 1f, true);
        // These transitions start from any state, so a trigger can interrupt whatever the body is
        // doing. None leads back to Idle.
        body.AddAnyStateTransition(alert).AddCondition(AnimatorConditionMode.If, 0f, "Alert");
        body.AddAnyStateTransition(fire).AddCondition(AnimatorConditionMode.If, 0f, "Fire");
        body.AddAnyStateTransition(panic).AddCondition(AnimatorConditionMode.If, 0f, "Panic");
        // When the shot ends the body returns to Alert without a new trigger, so the shooter keeps
        // aiming.
        fire.AddTransition(alert).Also(t => t.hasExitTime = true);
        // The shot leaves the barrel as the kick of the fire pose begins.
        fire.AddEvent(0.05f, static animator => animator.GetComponentInParent<CharacterBehaviour>()?.OnFire());
        var reactions = controller.AddLayer("Reactions");
        var calm = reactions.AddState("Calm", 1f, true);
        // Entered by the TakeDamage trigger, which EnemyHealth sets when an enemy survives a hit.
        // Being on its own layer, the flinch leaves the aim or panic below it running.
        var hurt = reactions.AddState("Hurt", 0.45f);
        var hit = reactions.AddState(EnemyBehaviour.HitStateName, 0.3f);
        reactions.AddAnyStateTransition(hurt).AddCondition(AnimatorConditionMode.If, 0f, "TakeDamage");
        hurt.AddTransition(calm).Also(t => t.hasExitTime = true);
        hit.AddTransition(calm).Also(t => t.hasExitTime = true);
        return _controller = controller;
    }

    /// <summary>
    /// Lets an object be set up in the middle of an expression. It suits reference types: a struct
    /// would be changed only as a copy and returned as it was.
    /// </summary>
    private static T Also<T>(this T value, Action<T> change)
    {
        change(value);
        return value;
    }
}
