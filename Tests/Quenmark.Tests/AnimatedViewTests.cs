/*
 * Runs animator-driven views through open, close, reset and forced reopen, using a small animator
 * controller built in code. NewView registers that controller, runs the view's own setup and wires
 * its four events into _events, while the view notes the calls of the animator's state behaviours
 * in Reports. The tests then advance time by hand and compare the lists. A report with no matching
 * event is one that the view received but ignored.
 */
using System.Numerics;
using Engine;
using KorvessaGames.QuenmarkCore;
using static Engine.AnimatorConditionMode;

namespace Quenmark.Tests;

/// <summary>An animated view that notes what its animator's state behaviours report.</summary>
public sealed class ReportedAnimatedView : AnimatedView
{
    /// <summary>
    /// Holds the raw calls from the Open and Close states, including those the base class turns
    /// down without raising an event.
    /// </summary>
    public List<string> Reports { get; } = new();
    public bool ResetsBeforeOpen { get => resetBeforeOpenCall; set => resetBeforeOpenCall = value; }
    public Transform Content => ContentRoot!.transform;

    public override void OnOpenAnimationStart()
    {
        Reports.Add("open start");
        base.OnOpenAnimationStart();
    }

    public override void OnOpenAnimationEnd()
    {
        Reports.Add("open end");
        base.OnOpenAnimationEnd();
    }

    public override void OnCloseAnimationStart()
    {
        Reports.Add("close start");
        base.OnCloseAnimationStart();
    }

    public override void OnCloseAnimationEnd()
    {
        Reports.Add("close end");
        base.OnCloseAnimationEnd();
    }

    protected override void AddHandlers() { }
    protected override void RemoveHandlers() { }
}

/// <summary>The model-bound form, to show it is set up as the plain one.</summary>
public sealed class ScoreAnimatedView : AnimatedView<ScoreModel>
{
    public bool ResetsBeforeOpen => resetBeforeOpenCall;

    protected override void AddHandlers() { }
    protected override void RemoveHandlers() { }
}

public sealed class AnimatedViewTests : QuenmarkTest
{
    /// <summary>
    /// Length in seconds of the Open and Close clips; the waits in the tests are worked out from
    /// it.
    /// </summary>
    private const float PlayLength = 0.5f;
    private readonly List<string> _events = new();

    /// <summary>
    /// Idle (scale 0) → Open (scale 0 to 1, reported) → Opened (scale 1); Close (scale 1 to 0, reported) → Idle.
    /// Open and Close are reached from any other state by their triggers.
    /// </summary>
    private static RuntimeAnimatorController PanelController()
    {
        var controller = new RuntimeAnimatorController("Panel");
        controller.AddParameter("Open", AnimatorControllerParameterType.Trigger);
        controller.AddParameter("Close", AnimatorControllerParameterType.Trigger);
        var layer = controller.AddLayer("Base Layer");
        var idle = layer.AddState("Idle", 1f, loop: true);
        var open = layer.AddState("Open", PlayLength);
        var opened = layer.AddState("Opened", 1f, loop: true);
        var close = layer.AddState("Close", PlayLength);
        idle.AddCurve("", AnimatedProperty.UniformScale, AnimationCurve.Linear(0f, 0f, 1f, 0f));
        // The arguments are start time, start value, end time and end value, so halfway through,
        // at 0.25 s, the scale is 0.5.
        open.AddCurve("", AnimatedProperty.UniformScale, AnimationCurve.Linear(0f, 0f, PlayLength, 1f));
        opened.AddCurve("", AnimatedProperty.UniformScale, AnimationCurve.Linear(0f, 1f, 1f, 1f));
        close.AddCurve("", AnimatedProperty.UniformScale, AnimationCurve.Linear(0f, 1f, PlayLength, 0f));
        // Only Open and Close carry behaviours, so Idle and Opened report nothing. The end is
        // reported whenever the state is left, whether its clip finished or was cut short.
        open.AddStateMachineBehaviour<OpenBehaviour>();
        close.AddStateMachineBehaviour<CloseBehaviour>();
        layer.AddAnyStateTransition(open).AddCondition(If, 0f, "Open");
        layer.AddAnyStateTransition(close).AddCondition(If, 0f, "Close");
        // No condition is added, so the exit time alone moves the animator on to Opened.
        open.AddTransition(opened).hasExitTime = true;
        close.AddTransition(idle).hasExitTime = true;
        return controller;
    }

    private ReportedAnimatedView NewView(AnimatorUpdateMode mode = AnimatorUpdateMode.UnscaledTime)
    {
        // Must come before OnValidate, which looks the controller up by this name and otherwise
        // leaves the animator without one.
        Resources.Register("SampleAnimController", PanelController);
        var view = NewUI("Panel").AddComponent<ReportedAnimatedView>();
        view.OnValidate();
        // The animator does not exist until OnValidate has added it, so the mode can only be set
        // from here on.
        view.animatorComp!.updateMode = mode;
        // The reset runs before the handlers are attached, so _events records only what a test
        // itself sets off.
        view.ResetView();
        view.OnOpenBegin += () => _events.Add("open begin");
        view.OnOpenEnd += () => _events.Add("open end");
        view.OnCloseBegin += () => _events.Add("close begin");
        view.OnCloseEnd += () => _events.Add("close end");
        return view;
    }

    /// <summary>
    /// Tries each known state name against the current state of layer 0, and gives "none" if the
    /// animator is in some other state.
    /// </summary>
    private static string StateOf(AnimatedView view)
    {
        var info = view.CachedAnimator!.GetCurrentAnimatorStateInfo(0);
        foreach (var name in new[] { "Idle", "Open", "Opened", "Close" })
            if (info.IsName(name)) return name;
        return "none";
    }

    [Fact]
    public void The_template_check_puts_an_animator_with_the_sample_controller_on_the_content_root()
    {
        var view = NewView();

        Assert.Same(view.Content.gameObject, view.animatorComp!.gameObject);
        Assert.Equal("Panel", view.animatorComp.runtimeAnimatorController!.name);
        Assert.Same(view.animatorComp, view.CachedAnimator);
    }

    [Fact]
    public void An_unscaled_animator_opens_and_closes_the_view_on_real_time_while_the_game_is_frozen()
    {
        Time.timeScale = 0f;
        var view = NewView();

        view.Open();
        RunFrames(1);
        // The events are copied because the list goes on growing. The scale is still zero, as this
        // first frame only enters Open at time 0.
        var (begunAfterAFrame, openingScale) = (_events.ToArray(), view.Content.localScale);
        // Stops one frame short of the clip's end, so the single frame that follows is the one
        // that must complete the open.
        RunFor(PlayLength - Frame);
        var openBeforeTheEnd = view.IsOpen;
        RunFrames(1);
        var (openState, openScale) = (StateOf(view), view.Content.localScale);
        view.Close();
        // The extra frame is the one in which the animator picks up the Close trigger, before the
        // clip starts to advance.
        RunFor(PlayLength + Frame);

        Assert.Equal(["open begin"], begunAfterAFrame);
        Assert.Equal(Vector3.Zero, openingScale);
        Assert.False(openBeforeTheEnd);
        Assert.Equal(("Opened", Vector3.One), (openState, openScale));
        Assert.Equal(["open begin", "open end", "close begin", "close end"], _events);
        Assert.False(view.IsOpen);
        Assert.Equal("Idle", StateOf(view));
        Assert.Equal(Vector3.Zero, view.Content.localScale);
    }

    [Fact]
    public void A_scaled_animator_at_time_scale_zero_begins_the_open_but_never_ends_it()
    {
        Time.timeScale = 0f;
        var view = NewView(AnimatorUpdateMode.Normal);

        view.Open();
        // Four times the clip length. At time scale 0 the trigger still moves the animator into
        // Open, but the clip stays at time 0 and never reaches its exit.
        RunFor(2f);

        Assert.Equal(["open begin"], _events);
        Assert.True(view.IsOpening);
        Assert.Equal("Open", StateOf(view));
    }

    [Fact]
    public void A_close_during_the_open_leaves_the_open_state_which_reports_its_end_once_and_is_ignored()
    {
        var view = NewView();
        view.Open();
        RunFor(PlayLength / 2f);

        view.Close();
        // One frame lets the animator take the Close trigger and leave Open, which makes the
        // half-played state report its end.
        RunFrames(1);
        var isOpenWhenTheOpenStateWasLeft = view.IsOpen;
        RunFor(PlayLength);

        Assert.False(isOpenWhenTheOpenStateWasLeft);
        Assert.Equal(["open start", "open end", "close start", "close end"], view.Reports);
        // Reports has an "open end" that is missing here: the view was already closing when it
        // arrived, so it neither raised the event nor counted as open.
        Assert.Equal(["open begin", "close begin", "close end"], _events);
        Assert.False(view.IsOpen);
    }

    [Fact]
    public void A_reset_plays_the_idle_state_from_its_start_at_once_and_drops_the_pending_trigger()
    {
        var view = NewView();
        view.Open();
        RunFor(PlayLength + Frame);
        // No frame runs between this and the reset, so the Close trigger is still waiting in the
        // animator and no "close begin" has been raised.
        view.Close();

        view.ResetView();
        var (stateAtOnce, scaleAtOnce) = (StateOf(view), view.Content.localScale);
        // Long enough for a leftover trigger to play the whole 0.5 s close, which would show up in
        // _events.
        RunFor(1f);

        Assert.Equal(("Idle", Vector3.Zero), (stateAtOnce, scaleAtOnce));
        Assert.Equal("Idle", StateOf(view));
        Assert.Equal(["open begin", "open end"], _events);
        Assert.False(view.IsOpen || view.IsOpening || view.IsClosing);
    }

    [Fact]
    public void A_forced_open_restarts_an_open_in_progress_from_the_closed_look()
    {
        var view = NewView();
        // Turned off so that the restart has to come from forceOpen and not from the reset that
        // otherwise precedes an open.
        view.ResetsBeforeOpen = false;
        view.Open();
        RunFor(PlayLength / 2f);

        view.Open(forceOpen: true);
        var scaleAtOnce = view.Content.localScale;
        // In total 0.5 s and two frames have now passed since the first open, enough to finish it,
        // but the restarted one has had only 0.25 s and two frames.
        RunFor(PlayLength / 2f + 2 * Frame);
        var openWhenTheFirstOpenWouldHaveEnded = view.IsOpen;
        RunFor(PlayLength / 2f);

        Assert.Equal(Vector3.Zero, scaleAtOnce);
        Assert.False(openWhenTheFirstOpenWouldHaveEnded);
        Assert.True(view.IsOpen);
        Assert.Equal(["open start", "open end", "open start", "open end"], view.Reports);
        // The first open began but its end was ignored, hence two begins and one end, although
        // Reports has two full pairs.
        Assert.Equal(["open begin", "open begin", "open end"], _events);
    }

    [Fact]
    public void Without_an_animator_the_view_shows_its_content_and_stays_opening()
    {
        var view = NewUI("Bare").AddComponent<ReportedAnimatedView>();
        // Sets up the content root alone; OnValidate would also add an animator.
        view.ValidateContentRoot();
        // Hidden by hand, so that finding it active at the end proves the view turned it on.
        view.Content.gameObject.SetActive(false);
        view.ResetView();

        view.Open();
        RunFor(1f);

        Assert.True(view.Content.gameObject.activeSelf);
        // The end of an open is reported by an animator state, and with no animator nothing can
        // report it.
        Assert.True(view.IsOpening);
        Assert.Empty(view.Reports);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_template_check_without_the_sample_controller_leaves_the_animator_without_one_and_logs_the_missing_asset()
    {
        // Created without NewView, so this test registers nothing under the name the check looks
        // for.
        var view = NewUI("Panel").AddComponent<StandaloneAnimatedView>();

        view.OnValidate();

        Assert.NotNull(view.animatorComp);
        Assert.Null(view.animatorComp!.runtimeAnimatorController);
        Assert.Contains(Errors, line => line.Contains("SampleAnimController"));
    }

    /// <summary>
    /// Takes the flag as an argument because each test view exposes it separately, while the
    /// overlays can be found by name through the common View type.
    /// </summary>
    private static (bool resets, bool background, bool foreground) Looks(View view, bool resetsBeforeOpen) =>
        (resetsBeforeOpen, view.FindInChildren("BgOverlay")!.activeSelf, view.FindInChildren("LockOverlay")!.activeSelf);

    [Fact]
    public void The_reset_hook_makes_every_open_reset_first_and_turns_both_locks_off_in_both_forms()
    {
        var plain = NewUI("Plain").AddComponent<ReportedAnimatedView>();
        var bound = NewUI("Bound").AddComponent<ScoreAnimatedView>();
        plain.CreateBgLock();
        plain.CreateInputLock();
        bound.CreateBgLock();
        bound.CreateInputLock();
        // Both locks start on, so the false values expected later can only come from Reset.
        plain.BgLock = plain.InputLock = true;
        bound.BgLock = bound.InputLock = true;

        plain.Reset();
        bound.Reset();

        Assert.Equal((true, false, false), Looks(plain, plain.ResetsBeforeOpen));
        Assert.Equal((true, false, false), Looks(bound, bound.ResetsBeforeOpen));
    }
}
