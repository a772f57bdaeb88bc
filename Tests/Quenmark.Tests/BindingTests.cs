/*
 * Checks how long bindings last: a view hears its model and button from open to close, and a
 * controller hears its outside event from creation to destruction. Each test copies a shared
 * template and compares what the copy heard with what was sent. The event source is static, so
 * tests that use it replace it before spawning.
 */
using Engine;

namespace Quenmark.Tests;

public sealed class BindingTests : QuenmarkTest
{
    private readonly GameObject _template = Screens.Template<BoundScoreController, BoundScoreView>("Bound");

    private BoundScoreController Spawn() => EngineObject.Instantiate(_template).GetComponent<BoundScoreController>()!;

    [Fact]
    public void A_destroyed_screen_hears_neither_its_model_nor_the_events_it_listened_to()
    {
        BoundScoreController.Source = new Pinger();
        var screen = Spawn();
        screen.Open();
        screen.Model.Set(ScoreModel.Score, 3);

        EngineObject.Destroy(screen.gameObject);
        // Destruction completes with the frame, so one has to run before the silence is tested.
        Loop.RunFrames(1);
        screen.Model.Set(ScoreModel.Score, 4);
        BoundScoreController.Source.Ping();

        Assert.Equal([0, 3], screen.ItsView.Heard);
        Assert.Equal(0, screen.Pings);
        Assert.False(BoundScoreController.Source.IsHeard);
    }

    [Fact]
    public void A_view_lets_go_at_close_and_binds_once_again_at_the_next_open()
    {
        var screen = Spawn();
        screen.Open();
        screen.Close();
        screen.Model.Set(ScoreModel.Score, 5);
        screen.Open();
        screen.Model.Set(ScoreModel.Score, 6);

        // The 5 was set while closed and arrives as the replay at reopening. A binding left from
        // the first open would double the 6.
        Assert.Equal([0, 5, 6], screen.ItsView.Heard);
    }

    [Fact]
    public void A_view_hears_its_button_only_while_it_is_open()
    {
        var screen = Spawn();
        var button = new GameObject("Tap").AddComponent<Engine.UI.Button>();
        // Assigned before Open, which is when the tap handler is attached.
        screen.ItsView.tapButton = button;

        screen.Open();
        button.onClick.Invoke();
        screen.Close();
        button.onClick.Invoke();

        Assert.Equal(1, screen.ItsView.Taps);
        Assert.Equal(0, button.onClick.ListenerCount);
    }

    [Fact]
    public void Each_copy_of_a_template_keeps_its_own_bindings()
    {
        BoundScoreController.Source = new Pinger();
        var first = Spawn();
        var second = Spawn();

        EngineObject.Destroy(first.gameObject);
        Loop.RunFrames(1);
        BoundScoreController.Source.Ping();

        Assert.Equal((0, 1), (first.Pings, second.Pings));
    }
}
