/*
 * Pins down when lifecycle callbacks run, and how objects are activated, destroyed, built with a
 * scene and copied. Probe logs its callbacks as "name.callback", and Probe.Take returns the log
 * and empties it, so each assert covers only what happened since the last one. Frames run only
 * through Loop, which separates callbacks made at once from those that wait for a frame. The
 * nested behaviours record what Probe does not, such as a position or which neighbours exist.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Engine.Tests;

[Collection("World")]
public sealed class LifecycleTests : WorldTest
{
    [Fact]
    public void A_new_object_wakes_at_once_and_starts_before_its_first_update()
    {
        new GameObject("A", typeof(Probe));
        // Awake and OnEnable run inside the constructor, while Start waits for the first frame.
        Assert.Equal(new[] { "A.Awake", "A.OnEnable" }, Probe.Take());

        Loop.RunFrames(2);

        Assert.Equal(new[] { "A.Start", "A.Update", "A.LateUpdate", "A.Update", "A.LateUpdate" }, Probe.Take());
    }

    [Fact]
    public void A_disabled_behaviour_wakes_on_first_activation_and_enables_later_without_a_second_start()
    {
        var go = new GameObject("A");
        // Must come before AddComponent, or Awake would run as soon as the component is added.
        go.SetActive(false);
        var probe = go.AddComponent<Probe>();
        probe.enabled = false;
        Assert.Empty(Probe.Take());

        go.SetActive(true);
        // Activating the object wakes even a disabled component, but OnEnable and Start wait until
        // it is enabled.
        Assert.Equal(new[] { "A.Awake" }, Probe.Take());
        Loop.RunFrames(1);
        Assert.Empty(Probe.Take());

        probe.enabled = true;
        Loop.RunFrames(1);
        Assert.Equal(new[] { "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate" }, Probe.Take());

        go.SetActive(false);
        go.SetActive(true);
        Loop.RunFrames(1);
        Assert.Equal(new[] { "A.OnDisable", "A.OnEnable", "A.Update", "A.LateUpdate" }, Probe.Take());
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_stops_their_routines_for_good()
    {
        var parent = new GameObject("P");
        var child = new GameObject("C", typeof(Probe));
        child.transform.SetParent(parent.transform);
        var steps = 0;
        // The routine runs on the child's component, so the test shows that deactivating the
        // parent reaches it.
        child.GetComponent<Probe>()!.StartCoroutine(Count());
        Loop.RunFrames(2);
        Probe.Take();

        parent.SetActive(false);
        Assert.False(child.activeInHierarchy);
        Assert.Equal(new[] { "C.OnDisable" }, Probe.Take());
        // Stored before reactivation, so that a routine that resumed would raise the count above
        // it.
        var stepsWhenStopped = steps;

        parent.SetActive(true);
        Loop.RunFrames(3);

        Assert.Equal(stepsWhenStopped, steps);
        // Only the first entry is checked, because the three frames add update calls after it.
        Assert.Equal("C.OnEnable", Probe.Take()[0]);

        IEnumerator Count()
        {
            while (true) { steps++; yield return null; }
        }
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_then_the_object_reads_as_absent()
    {
        var go = new GameObject("A", typeof(Probe));
        var probe = go.GetComponent<Probe>()!;
        var killer = new GameObject("K").AddComponent<DestroysInUpdate>();
        killer.Target = go;
        // Drops the entries logged while the objects were created.
        Probe.Take();
        Loop.RunFrames(1);

        // Still updated through the frame it was destroyed in, gone after it.
        Assert.Equal(new[] { "A.Start", "A.Update", "A.LateUpdate", "A.OnDisable", "A.OnDestroy" }, Probe.Take());
        // The variable still holds the object, but its conversion to bool reports it as destroyed.
        Assert.False(go);
        Assert.False(probe.IsAlive());
        Assert.Null(GameObject.Find("A"));
        Assert.Null(EngineObject.FindObjectOfType<Probe>());

        Loop.RunFrames(1);
        Assert.Empty(Probe.Take());
    }

    [Fact]
    public void Objects_built_with_a_scene_wake_only_once_the_whole_scene_exists()
    {
        var awokenDuringBuild = -1;
        // Registering only stores the builder; LoadScene runs it and holds back every Awake until
        // it has finished.
        SceneManager.Register("Level", _ =>
        {
            var first = new GameObject("First", typeof(Neighbourly));
            new GameObject("Child", typeof(Marker)).transform.SetParent(first.transform);
            new GameObject("Second", typeof(Marker));
            // Read at the end of the builder, when all objects exist, so 0 means that no Awake ran
            // early.
            awokenDuringBuild = Neighbourly.Seen.Count;
        });

        SceneManager.LoadScene("Level");

        Assert.Equal(0, awokenDuringBuild);
        // First finds Second although Second was created after it, which works only because Awake
        // waited.
        var seen = Assert.Single(Neighbourly.Seen);
        Assert.Equal(("Child", "Second"), seen);
    }

    /// <summary>
    /// Stores the position during OnEnable, so a copy moved into place only afterwards would be
    /// caught with the wrong one.
    /// </summary>
    private sealed class PlacementWitness : Behaviour
    {
        public Vector3 EnabledAt;
        protected override void OnEnable() => EnabledAt = transform.position;
    }

    [Fact]
    public void A_copy_placed_by_instantiate_already_stands_there_when_it_is_enabled()
    {
        var template = GameObject.CreateTemplate("Effect", typeof(PlacementWitness));

        var copy = EngineObject.Instantiate(template, new Vector3(4, 5, 6), Quaternion.Identity);

        Assert.Equal(new Vector3(4, 5, 6), copy.GetComponent<PlacementWitness>()!.EnabledAt);
    }

    [Fact]
    public void Instantiate_names_the_copy_keeps_local_placement_and_points_references_inside_the_copy()
    {
        var template = GameObject.CreateTemplate("Enemy", typeof(Linked));
        var head = GameObject.CreateTemplate("Head");
        // Keeps the local placement of the head while it is attached to the template.
        head.transform.SetParent(template.transform, worldPositionStays: false);
        head.transform.localPosition = new Vector3(0, 2, 0);
        template.transform.localPosition = new Vector3(1, 2, 3);
        var shared = new GameObject("Outside");
        var links = template.GetComponent<Linked>()!;
        // Covers three kinds of reference: one into the copied tree, one inside a list, and one to
        // an object outside the tree.
        links.Head = head.transform;
        links.Parts = new List<Transform> { head.transform };
        links.Outside = shared;
        var parent = new GameObject("Parent");
        parent.transform.position = new Vector3(10, 0, 0);

        var copy = EngineObject.Instantiate(template, parent.transform);

        Assert.Equal("Enemy(Clone)", copy.name);
        Assert.Equal(new Vector3(1, 2, 3), copy.transform.localPosition);
        // The parent at (10, 0, 0), the copy at (1, 2, 3) and the head at (0, 2, 0) add up to (11,
        // 4, 3).
        Assert.Equal(new Vector3(11, 4, 3), copy.transform.Find("Head")!.position);
        var copied = copy.GetComponent<Linked>()!;
        Assert.Same(copy.transform.Find("Head"), copied.Head);
        Assert.Same(copied.Head, Assert.Single(copied.Parts!));
        // The copy has a list of its own, so changing it does not alter the template's list.
        Assert.NotSame(links.Parts, copied.Parts);
        Assert.Same(shared, copied.Outside);
        Assert.True(copied.WokeUp);
        // The template never woke, so only the copy ran Awake.
        Assert.False(links.WokeUp);
    }

    private sealed class DestroysInUpdate : MonoBehaviour
    {
        public GameObject? Target;
        protected override void Update() => Destroy(Target);
    }

    private sealed class Marker : MonoBehaviour;

    /// <summary>Looks for its neighbours in Awake, as scene scripts do.</summary>
    private sealed class Neighbourly : MonoBehaviour
    {
        /// <summary>
        /// Static, so entries would outlast a test; the static constructor below registers the
        /// clearing with Domain before the list is first used.
        /// </summary>
        public static readonly List<(string? child, string? other)> Seen = new();

        static Neighbourly() => Domain.RegisterReset(Seen.Clear);

        /// <summary>
        /// A neighbour that does not exist yet is recorded as null, so waking too early shows up in
        /// the stored pair.
        /// </summary>
        protected override void Awake() =>
            Seen.Add((GetComponentInChildren<Marker>()?.name, GameObject.Find("Second")?.name));
    }

    private sealed class Linked : MonoBehaviour
    {
        public Transform? Head;
        public List<Transform>? Parts;
        public GameObject? Outside;
        public bool WokeUp;
        protected override void Awake() => WokeUp = true;
    }
}
