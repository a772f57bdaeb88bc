/*
 * Checks how views and their controllers move between opening, open, closing and closed, and when
 * they bind and release handlers. Manual views end a transition only when a test calls FinishOpen
 * or FinishClose, so late or repeated endings can be produced at will; score views finish inside
 * the command. Views, controllers and models write what happens into one journal, and its order is
 * what most tests compare. The last tests cover the overlays that block taps, both their building
 * and their link to the locks.
 */
using Engine;
using KorvessaGames.QuenmarkCore;

namespace Quenmark.Tests;

public sealed class ViewStateTests : QuenmarkTest
{
    /// <summary>
    /// Shared by the view and its controller, so entries from both stand in the order in which they
    /// happened.
    /// </summary>
    private readonly List<string> _journal = new();

    /// <summary>
    /// Copies the template and then hands the journal to the components on the copy's root;
    /// children are not searched. Whatever happens during Instantiate comes before that, so it is
    /// not written here.
    /// </summary>
    private T Spawn<T>(GameObject template) where T : Component
    {
        var copy = EngineObject.Instantiate(template);
        foreach (var part in copy.GetComponents<IJournaled>()) part.Journal = _journal;
        return copy.GetComponent<T>()!;
    }

    /// <summary>
    /// Leaves the reset hook uncalled, so this view does not reset itself before an open unless a
    /// test calls Reset.
    /// </summary>
    private ManualView NewManualView()
    {
        var go = NewUI("Manual");
        var view = go.AddComponent<ManualView>();
        view.Journal = _journal;
        return view;
    }

    // O open, C close, R reset, o the open transition ends, c the close transition ends.
    [Theory]
    [InlineData("", false, false, false)]
    [InlineData("O", true, false, false)]
    [InlineData("Oo", false, false, true)]
    [InlineData("OoC", false, true, true)]
    [InlineData("OoCc", false, false, false)]
    [InlineData("OC", false, true, false)]
    [InlineData("OCo", false, true, false)]
    [InlineData("OoO", true, false, true)]
    [InlineData("OoCO", true, false, true)]
    [InlineData("OoCOc", true, false, true)]
    [InlineData("OoCR", false, false, false)]
    public void Commands_and_transition_ends_move_the_view_through_its_states(string steps, bool opening, bool closing, bool open)
    {
        // Open stays true while closing and falls only when the close ends. In "OoCOc" the second
        // O overtakes the close, so the late c is ignored and the view is still both open and
        // opening. An empty string checks the starting state, with all three flags false.
        var view = NewManualView();
        foreach (var step in steps)
        {
            switch (step)
            {
                case 'O': view.Open(); break;
                case 'C': view.Close(); break;
                case 'R': view.ResetView(); break;
                case 'o': view.FinishOpen(); break;
                case 'c': view.FinishClose(); break;
            }
        }

        Assert.Equal((opening, closing, open), (view.IsOpening, view.IsClosing, view.IsOpen));
    }

    [Fact]
    public void Handlers_are_bound_from_the_open_command_to_the_close_command_and_never_twice()
    {
        // A repeated command during its own transition is ignored, and so is a repeated end.
        // Opening an open view plays the transition again without binding again, and closing a
        // closed one plays the close again without a second release. That gives two begins and
        // ends each way, but only one add and one remove.
        var view = NewManualView();

        view.Open();
        view.Open();
        view.FinishOpen();
        view.FinishOpen();
        view.Open();
        view.FinishOpen();
        view.Close();
        view.Close();
        view.FinishClose();
        view.Close();
        view.FinishClose();

        Assert.Equal(["add handlers", "open begin", "open end", "open begin", "open end",
            "remove handlers", "close begin", "close end", "close begin", "close end"], _journal);
        Assert.False(view.IsBound);
    }

    [Fact]
    public void An_overtaken_transition_never_raises_its_end()
    {
        // The first FinishOpen comes after a Close and the second FinishClose after an Open, so
        // neither counts. Two opens and one close are left to report their end.
        var view = NewManualView();

        view.Open();
        view.Close();
        view.FinishOpen();
        view.FinishClose();
        view.Open();
        view.FinishOpen();
        view.Close();
        view.Open();
        view.FinishClose();
        view.FinishOpen();

        Assert.Equal(2, _journal.Count(e => e == "open end"));
        Assert.Equal(1, _journal.Count(e => e == "close end"));
        Assert.True(view.IsOpen);
    }

    [Fact]
    public void A_view_that_resets_before_open_rebinds_on_every_open_and_its_model_replays_each_time()
    {
        var controller = Spawn<ScoreController>(Screens.Template<ScoreController, ScoreView>("Score"));
        // Set before the first open, so nothing is bound yet and no journal line appears until the
        // open replays the value.
        controller.Model.Set("Score", 4);

        controller.Open();
        controller.Open();
        controller.ResetController();

        // The second open releases the old binding before making a new one, so handlers never pile
        // up. True in a score line marks the replay on binding; a later change is written with
        // False.
        Assert.Equal(["add handlers", "score True 4",
            "remove handlers", "add handlers", "score True 4",
            "remove handlers"], _journal);
    }

    [Fact]
    public void A_view_resets_before_each_open_only_once_its_reset_hook_has_run()
    {
        var view = NewManualView();

        view.Open();
        view.Open();
        // A snapshot is needed, because the same list is cleared on the next line and filled
        // again.
        var beforeTheHook = _journal.ToArray();
        _journal.Clear();
        // Before the hook, a second Open during opening is ignored. After it, an Open in the same
        // state releases the handlers, resets, binds again and begins anew.
        view.Reset();
        view.Open();

        Assert.Equal(["add handlers", "open begin"], beforeTheHook);
        Assert.Equal(["remove handlers", "reset", "add handlers", "open begin"], _journal);
    }

    [Fact]
    public void A_view_that_keeps_its_bindings_never_binds()
    {
        var view = NewManualView();
        view.KeepsBindings = true;

        view.Open();
        // Set by hand because Open leaves binding alone here. Close still has to clear the flag,
        // though it calls no handler method.
        view.IsBound = true;
        view.Close();

        Assert.DoesNotContain("add handlers", _journal);
        Assert.DoesNotContain("remove handlers", _journal);
        Assert.False(view.IsBound);
    }

    [Fact]
    public void An_instant_view_finishes_inside_the_command_and_binds_its_model_only_while_open()
    {
        var controller = Spawn<ScoreController>(Screens.Template<ScoreController, ScoreView>("Score"));
        var view = controller.ItsView;

        // No frame is run and no transition is ended by hand, so everything must happen inside
        // Open and Close. The value 1 is heard while open; the value 2, set after the close, is
        // not.
        controller.Open();
        var shownWhileOpen = view.Content.activeSelf;
        controller.Model.Set("Score", 1);
        controller.Close();
        controller.Model.Set("Score", 2);

        Assert.True(shownWhileOpen);
        Assert.False(view.Content.activeSelf);
        Assert.Equal(["add handlers", "score True 0", "score False 1", "remove handlers"], _journal);
        Assert.False(view.IsOpen);
    }

    [Fact]
    public void A_model_read_before_the_controller_wakes_is_the_one_its_view_gets()
    {
        var go = NewUI("Score");
        // Keeps the components from waking until the view is wired up and the model has been read.
        // Waking must then keep the model already handed out instead of making another.
        go.SetActive(false);
        var view = go.AddComponent<ScoreView>();
        var controller = go.AddComponent<ScoreController>();
        controller.View = view;

        var early = controller.Model;
        go.SetActive(true);

        Assert.Same(early, controller.Model);
        Assert.Same(early, view.BoundModel);
    }

    [Fact]
    public void Copies_of_a_template_get_models_of_their_own()
    {
        var template = Screens.Template<ScoreController, ScoreView>("Score");
        var first = Spawn<ScoreController>(template);
        var second = Spawn<ScoreController>(template);

        // Changes one copy only. The other must still read 0, which it would not if the two shared
        // a model.
        first.Model.Set("Score", 9);

        Assert.NotSame(first.Model, second.Model);
        Assert.Equal(0, second.Model.Get<int>("Score"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("O")]
    public void A_controller_that_unmounts_on_close_goes_at_once_when_its_view_is_not_open(string before)
    {
        var controller = Spawn<ManualController>(Screens.Template<ManualController, ManualView>("Manual"));
        // With "O" the open has begun but not ended, so the view counts as not open and the
        // controller must go without playing a close.
        if (before == "O") controller.Open();
        _journal.Clear();

        controller.Close();
        // Destruction takes effect with the next frame. The controller converts to false once the
        // object is destroyed, which is what the first assertion reads.
        RunFrames(1);

        Assert.False(controller);
        Assert.DoesNotContain("close begin", _journal);
        Assert.Contains("controller remove handlers", _journal);
    }

    [Fact]
    public void A_controller_that_unmounts_on_close_goes_after_its_open_view_has_closed()
    {
        var controller = Spawn<ManualController>(Screens.Template<ManualController, ManualView>("Manual"));
        var view = controller.ItsView;
        controller.Open();
        // Without this the view would still be opening, and Close would remove the controller at
        // once.
        view.FinishOpen();

        controller.Close();
        RunFrames(1);
        // Turned into a bool now, since the same reference reads as false once the object is gone.
        var aliveWhileClosing = (bool)controller;
        view.FinishClose();
        RunFrames(1);

        Assert.True(aliveWhileClosing);
        Assert.False(controller);
        // Cuts the journal at the point where the controller lets go of its handlers; the last
        // entry before it must be the end of the view's close.
        Assert.EndsWith("close end", string.Join(",", _journal.TakeWhile(e => e != "controller remove handlers")));
    }

    [Fact]
    public void A_destroyed_screen_unsubscribes_and_hears_nothing_more()
    {
        var controller = Spawn<ScoreController>(Screens.Template<ScoreController, ScoreView>("Score"));
        // Held separately so that it can still be changed after the screen is destroyed.
        var model = controller.Model;
        controller.Open();

        EngineObject.Destroy(controller.gameObject);
        RunFrames(1);
        // Drops what the destruction itself wrote, so any entry left can only come from the change
        // that follows.
        _journal.Clear();
        model.Set("Score", 5);

        Assert.Empty(_journal);
    }

    [Fact]
    public void A_background_blocker_with_a_view_of_its_own_opens_and_closes_with_the_lock()
    {
        var template = GameObject.CreateTemplate("Manual", typeof(RectTransform));
        var view = template.AddComponent<ManualView>();
        view.CreateBgLock();
        var blocker = view.FindInChildren("BgOverlay")!;
        var blockerView = blocker.AddComponent<StandaloneEmptyView>();
        blockerView.OnValidate();

        // The copy has an overlay and an overlay view of its own, so both are looked up again on
        // it and the template's are not used.
        var copy = EngineObject.Instantiate(template).GetComponent<ManualView>()!;
        var copyBlocker = copy.FindInChildren("BgOverlay")!;
        var copyBlockerView = copyBlocker.GetComponent<StandaloneEmptyView>()!;
        var catchesTaps = copyBlocker.GetComponent<Engine.UI.Image>()!.raycastTarget;

        copy.BgLock = true;
        var openWhileLocked = copyBlockerView.IsOpen;
        copy.BgLock = false;

        // With a view of its own the overlay is opened and closed through that view, so its object
        // stays active even when unlocked.
        Assert.True(copyBlocker.activeSelf);
        Assert.False(catchesTaps);
        Assert.True(openWhileLocked);
        Assert.False(copyBlockerView.IsOpen);
    }

    [Fact]
    public void Building_aids_give_a_view_its_content_root_and_invisible_tap_catching_overlays()
    {
        var template = GameObject.CreateTemplate("View", typeof(RectTransform));
        NewChild(template, "Existing");
        var view = template.AddComponent<ManualView>();

        view.OnValidate();
        view.CreateBgLock();
        view.CreateInputLock();

        var children = template.transform.GetChildren().Select(c => c.name).ToArray();
        // Sibling order is drawing order: the background overlay goes behind all content and the
        // input lock in front of it. The background one comes first although it is created after
        // Root.
        Assert.Equal(["BgOverlay", "Existing", "Root", "LockOverlay"], children);
        var overlay = view.FindInChildren("LockOverlay")!;
        Assert.False(overlay.activeSelf);
        var image = overlay.GetComponent<Engine.UI.Image>()!;
        // Barely visible but not zero, while the image still takes part in raycasts.
        Assert.Equal(1f / 256f, image.color.a);
        Assert.True(image.raycastTarget);
        Assert.Equal(System.Numerics.Vector2.One, ((RectTransform)overlay.transform).anchorMax);
    }

    [Fact]
    public void A_view_without_a_rect_cannot_carry_blockers()
    {
        // Made without a RectTransform, unlike the objects from NewUI. Each call must then only
        // warn and add no child.
        var view = new GameObject("Plain").AddComponent<ManualView>();
        var warnings = new List<string>();
        Debug.LineLogged += (type, line) => { if (type == LogType.Warning) warnings.Add(line); };

        view.CreateBgLock();
        view.CreateInputLock();

        Assert.Equal(["backgroundBlocker is ineffective in non canvas objects.", "foregroundBlocker is ineffective in non canvas objects."], warnings);
        Assert.Equal(0, view.transform.childCount);
    }

    private static void NewChild(GameObject parent, string name)
    {
        var child = GameObject.CreateTemplate(name, typeof(RectTransform));
        child.transform.SetParent(parent.transform, worldPositionStays: false);
    }
}
