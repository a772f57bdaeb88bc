/*
 * Checks ray casts, sphere overlaps, trigger messages and rigidbody motion in small scenes whose
 * answers can be worked out by hand. In RaycastTests, Put places a collider and Cast reduces a ray
 * from the origin along +Z to the name of the nearest hit. TriggerTests moves time forward and
 * then reads the messages gathered in a static journal. Both classes belong to the "World"
 * collection, so xUnit does not run them in parallel with each other while they change global
 * state such as queriesHitTriggers.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Physics;

[Collection("World")]
public sealed class RaycastTests : WorldTest
{
    private static T Put<T>(string name, Vector3 position, string layer = "Default") where T : Collider
    {
        // Layer and position are set before the collider is added, so it starts out in its final
        // place.
        var go = new GameObject(name) { layer = LayerMask.NameToLayer(layer) };
        go.transform.position = position;
        return go.AddComponent<T>();
    }

    [Fact]
    public void The_nearest_hit_gives_collider_point_normal_and_distance_for_each_shape()
    {
        var box = Put<BoxCollider>("Box", new Vector3(0, 0, 10));
        box.size = new Vector3(2, 2, 2);
        var sphere = Put<SphereCollider>("Sphere", new Vector3(0, 0, 20));
        var capsule = Put<CapsuleCollider>("Capsule", new Vector3(0, 0, 30));

        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(box, hit.collider);
        // The box is 2 deep and centred at z = 10, so its near face is at z = 9.
        Assert.Equal(9f, hit.distance, 4);
        Assert.Equal(new Vector3(0, 0, 9), hit.point);
        Assert.Equal(-Vector3.UnitZ, hit.normal);

        box.enabled = false;
        // With the box off, the ray passes 0.3 above the centre of a sphere of radius 0.5. Half
        // the chord is sqrt(0.25 - 0.09) = 0.4, so the hit comes at 20 - 0.4 = 19.6.
        Assert.True(Engine.Physics.Raycast(new Vector3(0, 0.3f, 0), Vector3.UnitZ, out hit));
        Assert.Same(sphere, hit.collider);
        Assert.Equal(20f - MathF.Sqrt(0.25f - 0.09f), hit.distance, 4);

        sphere.gameObject.SetActive(false);
        // Fired straight down from y = 10, the ray meets the top of the capsule at y = 1, hence a
        // distance of 9.
        Assert.True(Engine.Physics.Raycast(new Vector3(0, 10, 30), -Vector3.UnitY, out hit));
        Assert.Same(capsule, hit.collider);
        Assert.Equal(9f, hit.distance, 4);
        Assert.Equal(Vector3.UnitY, hit.normal);
        // Box and sphere are both out of the queries by now, and the capsule's near side lies
        // further than the 29 allowed.
        Assert.False(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 29f));
    }

    [Fact]
    public void A_rotated_and_scaled_box_is_hit_on_its_true_face_and_a_ray_from_inside_hits_nothing()
    {
        var box = Put<BoxCollider>("Wall", new Vector3(0, 0, 10));
        box.transform.rotation = MathX.Euler(0, 45, 0);
        // Turned by 45 degrees, a unit cube would meet this ray exactly on an edge, where two
        // normals would be equally right. Doubling X puts the hit inside one long face, so only
        // one normal can be expected.
        box.transform.localScale = new Vector3(2, 1, 1);

        Assert.True(Engine.Physics.Raycast(new Vector3(0, 0, 0), Vector3.UnitZ, out var hit));
        var expectedNormal = Vector3.Normalize(new Vector3(-1, 0, -1));
        Assert.True(Vector3.Distance(expectedNormal, hit.normal) < 1e-4f, $"normal {hit.normal}");
        // This ray starts at the centre of the box, and a collider that holds the ray's origin is
        // not reported.
        Assert.False(Engine.Physics.Raycast(new Vector3(0, 0, 10), Vector3.UnitZ, out _));
    }

    [Fact]
    public void Layer_masks_and_trigger_handling_filter_what_a_ray_sees()
    {
        Put<BoxCollider>("Enemy", new Vector3(0, 0, 10), "Enemy");
        var trigger = Put<BoxCollider>("Zone", new Vector3(0, 0, 5));
        trigger.isTrigger = true;
        Put<BoxCollider>("Ignored", new Vector3(0, 0, 3), "Ignore Raycast");

        // "Ignored" at z = 3 is the nearest, but the default mask leaves its layer out, so the
        // trigger at z = 5 answers. Only AllLayers below brings it back.
        Assert.Equal("Zone", Cast(Engine.Physics.DefaultRaycastLayers));
        Assert.Equal("Enemy", Cast(LayerMask.GetMask("Enemy", "NPC")));
        Assert.Equal("Enemy", Cast(Engine.Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));
        Assert.Equal("Ignored", Cast(Engine.Physics.AllLayers));
        // The global switch counts only for calls that pass UseGlobal, as Cast does by default. An
        // explicit Collide still sees the trigger while the switch is off.
        Engine.Physics.queriesHitTriggers = false;
        Assert.Equal("Enemy", Cast(Engine.Physics.DefaultRaycastLayers));
        Assert.Equal("Zone", Cast(Engine.Physics.DefaultRaycastLayers, QueryTriggerInteraction.Collide));
        Assert.Null(Cast(LayerMask.GetMask("NPC")));

        Assert.Equal(-1, LayerMask.NameToLayer("Nowhere"));
        Assert.Equal("NPC", LayerMask.LayerToName(LayerMask.NameToLayer("NPC")));
    }

    [Fact]
    public void A_moving_collider_moved_to_another_layer_answers_the_queries_of_that_layer_only()
    {
        var body = Put<SphereCollider>("Body", new Vector3(0, 0, 10), "Enemy");
        var crate = Put<BoxCollider>("Crate", new Vector3(0, 0, 20));
        var enemy = LayerMask.GetMask("Enemy");
        var ground = LayerMask.GetMask("Default");

        // The layer changes after the collider was added, so the queries have to follow the
        // object. The crate stays behind it on Default, and whichever name comes back tells
        // whether the body has joined or left that layer.
        body.gameObject.layer = LayerMask.NameToLayer("Default");

        Assert.Null(Cast(enemy));
        Assert.Equal("Body", Cast(ground));
        Assert.Single(Engine.Physics.OverlapSphere(new Vector3(0, 0, 10), 1f, ground), c => c == body);
        body.gameObject.layer = LayerMask.NameToLayer("Enemy");
        Assert.Equal("Body", Cast(enemy));
        Assert.Equal("Crate", Cast(ground));
        // Switched off on its layer and back on, it is filed once: one hit, not two.
        body.enabled = false;
        body.enabled = true;
        Assert.Equal(1, Engine.Physics.RaycastNonAlloc(new Ray(Vector3.Zero, Vector3.UnitZ), new RaycastHit[8], 100f, enemy));
        crate.enabled = false;
        Assert.Null(Cast(ground));
    }

    /// <summary>
    /// Gives null when nothing is hit within 100 units, so a test can tell a miss from a wrong
    /// collider.
    /// </summary>
    private static string? Cast(int mask, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, mask, triggers) ? hit.collider.name : null;

    [Fact]
    public void RaycastNonAlloc_writes_every_hit_up_to_the_buffer_size_and_OverlapSphere_finds_what_touches()
    {
        for (var i = 1; i <= 4; i++) Put<SphereCollider>($"S{i}", new Vector3(0, 0, i * 5));
        var hits = new RaycastHit[3];

        // All four spheres lie on the ray, but the result counts the hits written, so a buffer of
        // 3 gives 3.
        Assert.Equal(3, Engine.Physics.RaycastNonAlloc(new Ray(Vector3.Zero, Vector3.UnitZ), hits));
        Assert.Equal(4, Engine.Physics.RaycastNonAlloc(new Ray(Vector3.Zero, Vector3.UnitZ), new RaycastHit[8]));
        // The near sides are at 4.5, 9.5, 14.5 and 19.5, so a limit of 12 leaves two.
        Assert.Equal(2, Engine.Physics.RaycastNonAlloc(new Ray(Vector3.Zero, Vector3.UnitZ), new RaycastHit[8], 12f));

        var found = new Collider[8];
        // The centre is 2.5 from the middle of S1 and of S2, so their surfaces are 2 away: a
        // radius of 2.1 touches both and 1.9 touches neither.
        var count = Engine.Physics.OverlapSphereNonAlloc(new Vector3(0, 0, 7.5f), 2.1f, found);
        Assert.Equal(new[] { "S1", "S2" }, found.Take(count).Select(c => c.name).Order());
        Assert.Empty(Engine.Physics.OverlapSphere(new Vector3(0, 0, 7.5f), 1.9f));
        Assert.Single(Engine.Physics.OverlapSphere(new Vector3(0, 0, 7.5f), 2.1f, LayerMask.GetMask("Default")), c => c.name == "S1");
        Assert.Empty(Engine.Physics.OverlapSphere(new Vector3(0, 0, 7.5f), 2.1f, LayerMask.GetMask("Enemy")));
    }

    [Fact]
    public void Colliders_that_stay_put_answer_every_query_beside_moving_ones_and_leave_them_when_switched_off()
    {
        // A row of fixed boxes (found through the tree) with a moving sphere between two of them.
        var fixedBoxes = Enumerable.Range(0, 40).Select(i =>
        {
            // Eight columns along X and five rows along Z, 3 apart: B0 stands at (0, 10), B8 at
            // (0, 13) and B39 at (21, 22).
            var box = Put<BoxCollider>($"B{i}", new Vector3(i % 8 * 3, 0, 10 + i / 8 * 3));
            box.IsStatic = true;
            return box;
        }).ToArray();
        var ball = Put<SphereCollider>("Ball", new Vector3(0, 0, 8));

        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(ball, hit.collider);
        // The ball goes from in front of the row to behind it, so the nearest hit must change from
        // a moving collider to a fixed one.
        ball.transform.position = new Vector3(0, 0, 30);
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal(("B0", 9.5f), (hit.collider.name, hit.distance));
        // The column at x = 0 holds B0, B8, B16, B24 and B32, and the ball at z = 30 makes six.
        Assert.Equal(6, Engine.Physics.RaycastNonAlloc(new Ray(Vector3.Zero, Vector3.UnitZ), new RaycastHit[8]));
        var near = new Collider[8];
        // The point lies midway between four boxes. The nearest corner of each is 1 away in X and
        // in Z, which is about 1.414 and just inside the radius of 1.5.
        var count = Engine.Physics.OverlapSphereNonAlloc(new Vector3(1.5f, 0, 11.5f), 1.5f, near);
        Assert.Equal(["B0", "B1", "B8", "B9"], near.Take(count).Select(c => c.name).Order());

        // A fixed box that is switched off must leave the queries too, which uncovers B8 in the
        // next row.
        fixedBoxes[0].enabled = false;
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal("B8", hit.collider.name);
        fixedBoxes[0].enabled = true;
        Assert.True(Engine.Physics.Raycast(new Vector3(21, 5, 22), -Vector3.UnitY, out hit));
        Assert.Equal("B39", hit.collider.name);
    }

    [Fact]
    public void Destroyed_and_deactivated_colliders_leave_the_queries_and_a_copy_takes_part_on_its_own()
    {
        var template = GameObject.CreateTemplate("Crate");
        template.AddComponent<BoxCollider>();
        // The template itself takes no part in queries, although it has a collider; only its copy
        // does.
        Assert.False(Engine.Physics.Raycast(new Vector3(0, 0, -5), Vector3.UnitZ));

        var copy = EngineObject.Instantiate(template);
        Assert.True(Engine.Physics.Raycast(new Vector3(0, 0, -5), Vector3.UnitZ, out var hit));
        Assert.Same(copy, hit.collider.gameObject);

        EngineObject.Destroy(copy);
        // A frame runs between Destroy and the query, so the test does not ask for the collider to
        // be gone at once.
        RunFrames(1);
        Assert.False(Engine.Physics.Raycast(new Vector3(0, 0, -5), Vector3.UnitZ));
    }
}

[Collection("World")]
public sealed class TriggerTests : WorldTest
{
    [Fact]
    public void A_body_moving_through_a_trigger_raises_enter_then_exit_on_both_objects_once()
    {
        var zone = new GameObject("Zone", typeof(TriggerJournal));
        var zoneBox = zone.AddComponent<BoxCollider>();
        zoneBox.isTrigger = true;
        zoneBox.size = new Vector3(2, 2, 2);
        var wall = new GameObject("Wall", typeof(TriggerJournal));
        // The wall spans z from 1 to 2 and so touches the zone's face at z = 1. It keeps a journal
        // as well, yet no line naming it is expected: neither of the two has a Rigidbody, and the
        // ball passes by without reaching it.
        wall.transform.position = new Vector3(0, 0, 1.5f);
        wall.AddComponent<BoxCollider>();

        var ball = new GameObject("Ball", typeof(TriggerJournal));
        ball.transform.position = new Vector3(-3, 0, 0);
        ball.AddComponent<SphereCollider>().radius = 0.25f;
        var body = ball.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.velocity = new Vector3(5, 0, 0);

        // At speed 5 the ball gets from x = -3 to about -0.5, inside the zone that ends at -1 and
        // 1. The next second takes it to about 4.5, well out on the other side.
        RunFor(0.5f);
        Assert.Equal(new[] { "Zone+Ball", "Ball+Zone" }, TriggerJournal.Take());
        RunFor(1f);
        Assert.Equal(new[] { "Zone-Ball", "Ball-Zone" }, TriggerJournal.Take());
        Assert.InRange(ball.transform.position.X, 3f, 5f);
    }

    [Fact]
    public void A_still_body_falls_asleep_and_a_new_velocity_wakes_it()
    {
        var body = new GameObject("Head").AddComponent<Rigidbody>();
        body.useGravity = false;
        RunFrames(2);
        Assert.True(body.IsSleeping());

        body.angularVelocity = new Vector3(0, MathF.PI, 0);
        Assert.False(body.IsSleeping());
        // Half a second at pi radians per second is a turn of 90 degrees; the range leaves room
        // for the length of the steps.
        RunFor(0.5f);
        Assert.InRange(MathX.ToEuler(body.rotation).Y, 80f, 100f);

        var falling = new GameObject("Falling").AddComponent<Rigidbody>();
        RunFor(1f);
        // At 9.81 units per second squared, one second of fall covers about 4.9.
        Assert.InRange(falling.position.Y, -5.5f, -4.4f);
    }

    private sealed class TriggerJournal : MonoBehaviour
    {
        /// <summary>
        /// One list serves all journals, so it also keeps the order of messages between objects.
        /// Take empties it, and each check then sees only what came since the last one.
        /// </summary>
        private static readonly List<string> Lines = new();
        public static string[] Take() { var lines = Lines.ToArray(); Lines.Clear(); return lines; }
        /// <summary>
        /// "Zone+Ball" means that Zone was told Ball had entered; a minus sign marks the exit.
        /// </summary>
        protected override void OnTriggerEnter(Collider other) => Lines.Add($"{name}+{other.name}");
        protected override void OnTriggerExit(Collider other) => Lines.Add($"{name}-{other.name}");
    }
}
