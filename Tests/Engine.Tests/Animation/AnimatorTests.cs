/*
 * Builds small animator controllers in code, runs them frame by frame and checks states, timing,
 * events, behaviours, curves, copies and warnings. Most tests use the door controller, whose
 * half-second Opening state lasts 30 frames at the 60 frames a second that the timings rest on.
 * NewAnimator puts a controller on a fresh object, and StateOf turns the current state back into a
 * name. JournalBehaviour records state callbacks in a static list that the test constructor
 * clears.
 */
using System.Numerics;
using static Engine.AnimatorConditionMode;
using static Engine.AnimatorControllerParameterType;

namespace Engine.Tests.Animation;

/// <summary>Writes every call it hears as "state.Call" into a shared journal, so each animator's instance shows.</summary>
public sealed class JournalBehaviour : StateMachineBehaviour
{
    /// <summary>
    /// Static, so calls from all animators land in one list in the order they happen.
    /// </summary>
    public static readonly List<string> Journal = new();
    /// <summary>
    /// Kept per instance: if two animators shared a behaviour, their updates would add up and the
    /// exit lines would show it.
    /// </summary>
    private int _updates;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        Journal.Add($"{animator.name} enter {NameOf(stateInfo)}");

    /// <summary>
    /// Counted rather than journaled, to keep one line per entry and exit; the total appears in the
    /// exit line.
    /// </summary>
    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => _updates++;

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        Journal.Add($"{animator.name} exit {NameOf(stateInfo)} after {_updates} updates");

    /// <summary>
    /// The state info is matched against a name instead of being asked for one. "Opening" suffices
    /// because the behaviour is attached to that state alone.
    /// </summary>
    private static string NameOf(AnimatorStateInfo info) => info.IsName("Opening") ? "Opening" : "?";
}

[Collection("World")]
public sealed class AnimatorTests : WorldTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, but the static journal outlives it.
    /// </summary>
    public AnimatorTests() => JournalBehaviour.Journal.Clear();

    /// <summary>Closed (looping) → Opening (half a second, on the Open trigger unless Locked) → Open (looping).</summary>
    private static RuntimeAnimatorController DoorController(Action<AnimatorState>? dressOpening = null)
    {
        var controller = new RuntimeAnimatorController("Door");
        controller.AddParameter("Open", Trigger);
        controller.AddParameter("Locked", Bool);
        // Pace multiplies Opening's speed, so its default must be 1 for the state to play at its
        // normal rate.
        controller.AddParameter("Pace", Float).defaultFloat = 1f;
        var layer = controller.AddLayer("Base");
        // Added first, which makes it the state the animator starts in.
        var closed = layer.AddState("Closed", 1f, loop: true);
        var opening = layer.AddState("Opening", 0.5f);
        var open = layer.AddState("Open", 1f, loop: true);
        // Both conditions must hold together: Open set and Locked not set.
        closed.AddTransition(opening).AddCondition(If, 0f, "Open").AddCondition(IfNot, 0f, "Locked");
        // No condition here; the transition waits until Opening has played through once.
        opening.AddTransition(open).hasExitTime = true;
        opening.speedParameter = "Pace";
        // Extras go on before any animator gets the controller, since a controller in use refuses
        // changes.
        dressOpening?.Invoke(opening);
        return controller;
    }

    /// <summary>
    /// A null controller is allowed and gives the bare animator used to check the "has no
    /// controller" warning.
    /// </summary>
    private static Animator NewAnimator(RuntimeAnimatorController? controller, string name = "Door")
    {
        var animator = new GameObject(name).AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    /// <summary>
    /// Tries the known state names in turn, so a state with any other name comes back as "none".
    /// </summary>
    private static string StateOf(Animator animator, int layer = 0)
    {
        var info = animator.GetCurrentAnimatorStateInfo(layer);
        foreach (var name in new[] { "Closed", "Opening", "Open", "Wave" })
            if (info.IsName(name)) return name;
        return "none";
    }

    /// <summary>
    /// Evaluated anew each time it is read, so it covers warnings logged up to that moment.
    /// </summary>
    private IEnumerable<string> Warnings => Logged.Where(l => l.type == LogType.Warning).Select(l => l.line);

    [Fact]
    public void A_trigger_waits_for_the_other_conditions_and_is_used_up_by_the_transition()
    {
        var door = NewAnimator(DoorController());
        door.SetBool("Locked", true);

        door.SetTrigger("Open");
        Loop.RunFrames(3);
        // The values are copied before unlocking, as the next frame changes both. A trigger can be
        // read with GetBool, and it stays set while Locked holds the transition back.
        var (lockedState, triggerKept) = (StateOf(door), door.GetBool("Open"));
        door.SetBool("Locked", false);
        Loop.RunFrames(1);

        Assert.Equal(("Closed", true), (lockedState, triggerKept));
        Assert.Equal("Opening", StateOf(door));
        // Taking the transition clears the trigger, so the door would not open a second time by
        // itself.
        Assert.False(door.GetBool("Open"));
    }

    /// <summary>
    /// An integer parameter is compared with a float threshold. Greater is strict: 3 against 3 does
    /// not move.
    /// </summary>
    [Theory]
    [InlineData(Greater, 2f, 3, true)]
    [InlineData(Greater, 3f, 3, false)]
    [InlineData(Less, 3f, 2, true)]
    [InlineData(AnimatorConditionMode.Equals, 3f, 3, true)]
    [InlineData(AnimatorConditionMode.Equals, 3f, 4, false)]
    [InlineData(NotEqual, 3f, 4, true)]
    public void Number_conditions_compare_by_their_mode(AnimatorConditionMode mode, float threshold, int value, bool moves)
    {
        var controller = new RuntimeAnimatorController("Counter");
        controller.AddParameter("Count", Int);
        var layer = controller.AddLayer("Base");
        // "Closed" is added before the argument that adds "Open" is evaluated, so Closed is the
        // starting state.
        layer.AddState("Closed").AddTransition(layer.AddState("Open")).AddCondition(mode, threshold, "Count");
        var animator = NewAnimator(controller);

        animator.SetInteger("Count", value);
        Loop.RunFrames(1);

        Assert.Equal(moves ? "Open" : "Closed", StateOf(animator));
    }

    [Fact]
    public void An_exit_time_transition_follows_one_full_play()
    {
        var door = NewAnimator(DoorController());
        door.SetTrigger("Open");
        // This frame takes the transition and leaves Opening at time 0; the counting of its 30
        // frames starts after it.
        Loop.RunFrames(1);

        Loop.RunFrames(29);
        // After 29 of 30 frames the state is still Opening, at 29/30; the next frame completes it
        // and moves on to Open.
        var before = door.GetCurrentAnimatorStateInfo(0);
        Loop.RunFrames(1);

        Assert.True(before.IsName("Opening"));
        Assert.Equal(29f / 30f, before.normalizedTime, 3);
        Assert.Equal(0.5f, before.length);
        Assert.Equal("Open", StateOf(door));
    }

    /// <summary>
    /// Fifteen frames are 0.25 s, half of the 0.5 s state. Expected progress is 0.5 × speed × pace,
    /// and also × time scale in Normal mode; 1.5 speed gives 0.75. UnscaledTime goes on even at
    /// time scale 0.
    /// </summary>
    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 1f, 1f, 1f, 0.5f)]
    [InlineData(AnimatorUpdateMode.Normal, 0f, 1f, 1f, 0f)]
    [InlineData(AnimatorUpdateMode.Normal, 0.5f, 1f, 1f, 0.25f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0f, 1f, 1f, 0.5f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0f, 1.5f, 1f, 0.75f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0f, 1f, 0.5f, 0.25f)]
    public void Time_follows_the_update_mode_the_speed_and_the_state_multiplier(
        AnimatorUpdateMode mode, float timeScale, float speed, float pace, float playedAfterAQuarterSecond)
    {
        var door = NewAnimator(DoorController());
        door.updateMode = mode;
        door.speed = speed;
        door.SetFloat("Pace", pace);
        // Starts the state directly at its beginning, so no frame is spent on the trigger's
        // transition.
        door.Play("Opening", 0, 0f);
        Time.timeScale = timeScale;

        Loop.RunFrames(15);

        Assert.Equal(playedAfterAQuarterSecond, door.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
    }

    [Fact]
    public void Play_jumps_at_once_to_a_state_at_a_normalised_time_and_plays_on_from_there()
    {
        var door = NewAnimator(DoorController());
        Loop.RunFrames(1);

        door.Play("Opening", 0, 0.5f);
        // Read with no frame in between: Play takes effect within the call.
        var atOnce = door.GetCurrentAnimatorStateInfo(0);
        // Starting halfway leaves 15 frames. Fourteen bring it to 0.5 + 14/30, about 0.967, and
        // the fifteenth ends the state.
        Loop.RunFrames(14);
        var nearTheEnd = door.GetCurrentAnimatorStateInfo(0).normalizedTime;
        Loop.RunFrames(1);

        Assert.True(atOnce.IsName("Opening"));
        Assert.Equal(0.5f, atOnce.normalizedTime);
        Assert.Equal(14f / 30f + 0.5f, nearTheEnd, 3);
        Assert.Equal("Open", StateOf(door));
    }

    [Fact]
    public void Play_on_any_layer_finds_the_first_layer_with_the_state_and_a_missing_state_is_a_warning()
    {
        var controller = DoorController();
        controller.AddLayer("Hands").AddState("Wave", 2f);
        var door = NewAnimator(controller);

        // No layer is given, so the layers are searched in order and Wave is found on the second,
        // leaving the base layer in Closed.
        door.Play("Wave");
        // A name that isn't found warns and keeps the state as it was; it does not throw.
        door.Play("Missing", 0);

        Assert.Equal(2, door.layerCount);
        Assert.Equal(("Closed", "Wave"), (StateOf(door), StateOf(door, 1)));
        Assert.Equal(["Animator 'Door': no state 'Missing' to play."], Warnings);
    }

    [Fact]
    public void A_clip_end_event_fires_once_and_a_looping_state_passes_its_events_every_loop()
    {
        var ends = 0;
        // Event times are normalised: 1 is the end of the state, 0 its start.
        var controller = DoorController(opening => opening.AddEvent(1f, _ => ends++));
        var loopStarts = new List<string>();
        // Index 2 is Open, since states are kept in the order they were added.
        controller.layers[0].states[2].AddEvent(0f, animator => loopStarts.Add(animator.name));
        var door = NewAnimator(controller);
        door.SetTrigger("Open");
        Loop.RunFrames(1);

        Loop.RunFor(0.5f);
        // Copied at half a second, when Opening has just ended, to show that the event came at the
        // end and not later.
        var endsAtTheEnd = ends;
        // Open has now looped for about 2.5 s, short of a fourth start at 3 s.
        Loop.RunFor(2.5f);

        Assert.Equal(1, endsAtTheEnd);
        Assert.Equal(1, ends);
        // The start of the open loop at its entry, then after one and two seconds.
        Assert.Equal(["Door", "Door", "Door"], loopStarts);
    }

    [Fact]
    public void Every_animator_has_its_own_behaviours_which_hear_the_state_entered_played_and_left()
    {
        var controller = DoorController(opening => opening.AddStateMachineBehaviour<JournalBehaviour>());
        var first = NewAnimator(controller, "First");
        var second = NewAnimator(controller, "Second");
        first.SetTrigger("Open");
        second.SetTrigger("Open");
        Loop.RunFrames(1);

        // Each frame after the entry counts as one update, so both animators stand at 10.
        Loop.RunFrames(10);
        // Leaves Opening early, so the first exits at 10 updates. The second plays on for the 20
        // frames it has left and exits at 30.
        first.Play("Closed");
        Loop.RunFor(0.5f);

        Assert.Equal(
            ["First enter Opening", "Second enter Opening", "First exit Opening after 10 updates", "Second exit Opening after 30 updates"],
            JournalBehaviour.Journal);
    }

    [Fact]
    public void A_curve_moves_a_property_of_an_object_under_the_animator()
    {
        // The path runs from the animator's object down through child names. The curve's time is
        // in seconds, 0 to 0.5, the same span as the state.
        var controller = DoorController(opening =>
            opening.AddCurve("Leaf/Hinge", AnimatedProperty.UniformScale, AnimationCurve.Linear(0f, 0f, 0.5f, 1f)));
        var door = NewAnimator(controller);
        // The hierarchy is built after the animator has its controller, so the path has to be
        // found later than that.
        var leaf = new GameObject("Leaf");
        leaf.transform.SetParent(door.transform, worldPositionStays: false);
        var hinge = new GameObject("Hinge");
        hinge.transform.SetParent(leaf.transform, worldPositionStays: false);

        door.Play("Opening", 0, 0.5f);
        // Play applies the curve within the call: halfway through, the scale is already 0.5.
        var atOnce = hinge.transform.localScale;
        // Six frames are 0.1 s, a fifth of the state, which takes the scale from 0.5 to 0.7.
        Loop.RunFrames(6);

        Assert.Equal(new Vector3(0.5f), atOnce);
        Assert.Equal(0.7f, hinge.transform.localScale.X, 3);
    }

    [Fact]
    public void A_copy_starts_afresh_in_the_default_state_with_default_parameters()
    {
        var door = NewAnimator(DoorController());
        // Moves the source away from both its default parameter and its default state, so anything
        // carried over to the copy would show.
        door.SetBool("Locked", true);
        door.Play("Opening", 0, 0.5f);

        var copy = EngineObject.Instantiate(door);

        Assert.Equal("Closed", StateOf(copy));
        Assert.False(copy.GetBool("Locked"));
        // Copying must not reset the source either.
        Assert.Equal("Opening", StateOf(door));
    }

    [Fact]
    public void A_disabled_animator_keeps_its_place_and_does_not_move()
    {
        var door = NewAnimator(DoorController());
        door.Play("Opening", 0, 0.25f);
        door.enabled = false;

        // Twice the length of the state, so an animator that still ran would have left Opening.
        // The state info can still be read while disabled.
        Loop.RunFor(1f);

        Assert.Equal(0.25f, door.GetCurrentAnimatorStateInfo(0).normalizedTime);
    }

    [Fact]
    public void Parameters_are_reached_by_name_or_id_and_a_missing_or_mistyped_one_warns_and_changes_nothing()
    {
        var door = NewAnimator(DoorController());
        var bare = NewAnimator(null, "Bare");

        // StringToHash gives the id, and setting by id must reach the same parameter that is read
        // by name below.
        door.SetBool(Animator.StringToHash("Locked"), true);
        // Locked exists but is a Bool. The call warns, and GetBool still returns true afterwards.
        door.SetFloat("Locked", 1f);
        door.SetInteger("Missing", 1);
        bare.SetTrigger("Open");

        Assert.True(door.GetBool("Locked"));
        Assert.Equal(1f, door.GetFloat(Animator.StringToHash("Pace")));
        Assert.Equal(
            ["Animator 'Door': parameter 'Locked' is a Bool, not a Float.", "Animator 'Door': parameter 'Missing' does not exist.", "Animator 'Bare' has no controller."],
            Warnings);
    }

    [Fact]
    public void A_controller_in_use_cannot_be_changed_and_bad_building_steps_fail_at_once()
    {
        var controller = DoorController();
        var layer = controller.layers[0];
        // Handing the controller to an animator is what locks it; the returned animator itself
        // isn't needed.
        NewAnimator(controller);

        Assert.Throws<InvalidOperationException>(() => layer.AddState("Late"));
        Assert.Throws<InvalidOperationException>(() => controller.AddParameter("Late", Bool));

        // A controller no animator uses, so the exceptions below come from the bad arguments and
        // not from the lock.
        var fresh = new RuntimeAnimatorController("Fresh");
        fresh.AddParameter("Flag", Bool);
        var state = fresh.AddLayer("Base").AddState("Idle");
        // Greater compares numbers and can't be used on a Bool. The mismatch fails while building,
        // not when the animator runs.
        Assert.Throws<ArgumentException>(() => state.AddTransition(state).AddCondition(Greater, 0f, "Flag"));
        Assert.Throws<ArgumentException>(() => state.AddTransition(state).AddCondition(If, 0f, "Missing"));
        // A state needs a length above zero, since its progress is measured as a share of that
        // length.
        Assert.Throws<ArgumentOutOfRangeException>(() => fresh.layers[0].AddState("Instant", 0f));
    }
}
