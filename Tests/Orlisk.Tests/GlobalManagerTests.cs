using System.Collections;
using Engine;
using KorvessaGames.Orlisk.Coroutines;
using KorvessaGames.Orlisk.Managers;

namespace Orlisk.Tests;

/// <summary>Reachability, pause, save, back key and time-outs, driven through the engine's seams.</summary>
public sealed class GlobalManagerTests : OrliskWorldTest
{
    private readonly List<NetworkReachability> _changes = new();
    private int _saves;

    private void Watch()
    {
        InternetConnectionManager.NetworkReachabilityChanged += _changes.Add;
        GlobalEventsManager.Save.Subscribe(() => _saves++);
    }

    [Fact]
    public void The_first_poll_reports_the_value_and_later_polls_only_changes()
    {
        Watch();
        _ = InternetConnectionManager.Instance;
        Assert.Equal(new[] { NetworkReachability.ReachableViaLocalAreaNetwork }, _changes);
        Assert.Contains(FormatLine("[InternetConnectionManager]", "Internet Reachability changed to: ReachableViaLocalAreaNetwork"),
            TakeLines().Select(l => l.line));

        // Offline and back inside one interval is never seen.
        Loop.RunFor(0.5f);
        Reachability = NetworkReachability.NotReachable;
        Loop.RunFor(1f);
        Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        Loop.RunFor(2f);
        Assert.Single(_changes);

        Reachability = NetworkReachability.NotReachable;
        Loop.RunFor(2f);
        Assert.Equal(NetworkReachability.NotReachable, _changes.Last());
        Assert.Equal(NetworkReachability.NotReachable, InternetConnectionManager.NetworkReachability);
    }

    [Fact]
    public void A_read_before_the_first_poll_caches_the_value_so_the_poll_reports_nothing()
    {
        Watch();
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, InternetConnectionManager.NetworkReachability);

        _ = InternetConnectionManager.Instance;
        Application.forceOffline = true;
        Loop.RunFor(2.1f);

        Assert.Equal(new[] { NetworkReachability.NotReachable }, _changes);
    }

    [Fact]
    public void A_failing_listener_does_not_end_the_poll()
    {
        InternetConnectionManager.NetworkReachabilityChanged += _ => throw new InvalidOperationException("listener failed");
        Watch();
        _ = InternetConnectionManager.Instance;

        Reachability = NetworkReachability.NotReachable;
        Loop.RunFor(2.1f);

        Assert.Contains(TakeLines(), l => l.type == LogType.Exception && l.line.Contains("listener failed"));
        Assert.Equal(NetworkReachability.NotReachable, InternetConnectionManager.NetworkReachability);
    }

    [Fact]
    public void Focus_and_pause_drive_the_pause_state_and_every_change_saves()
    {
        Watch();
        RunLoadHooks();

        Application.SetFocus(false);
        Assert.True(PauseStateManager.Paused.Value);
        Assert.Equal(1, _saves);

        Application.SetFocus(true);
        Assert.False(PauseStateManager.Paused.Value);
        Assert.Equal(2, _saves);
    }

    [Fact]
    public void The_veto_keeps_the_game_running_and_saves_nothing()
    {
        Watch();
        RunLoadHooks();
        PauseStateManager.Instance.SetExternalPauseStateGetter(() => false);

        Application.SetFocus(false);

        Assert.False(PauseStateManager.Paused.Value);
        Assert.Equal(0, _saves);
        var refused = Assert.Throws<ArgumentNullException>(() => PauseStateManager.Instance.SetExternalPauseStateGetter(null!));
        Assert.Equal("externalPauseStateGetter", refused.ParamName);
        Assert.StartsWith("You cannot set a null external pause state getter", refused.Message);
    }

    [Fact]
    public void Quitting_saves_once()
    {
        Watch();
        RunLoadHooks();

        Application.RunQuit();

        Assert.Equal(1, _saves);
    }

    [Fact]
    public void The_back_key_reports_the_active_ui_or_none()
    {
        RunLoadHooks();
        var heard = new List<string?>();
        GlobalEventsManager.OnSystemBackButtonClickedOnAndroid += heard.Add;
        TakeLines();

        Input.FeedKeyDown(KeyCode.Escape);
        Loop.RunFrames(1);
        GlobalEventsManager.ActiveUI = "RequiredUpdatePopup";
        Input.FeedKeyDown(KeyCode.Escape);
        Loop.RunFrames(1);
        GlobalEventsManager.ActiveUI = null;

        Assert.Equal(new[] { null, "RequiredUpdatePopup" }, heard);
        const string name = "Global Events Manager";
        Assert.Equal(new[]
        {
            Line(name, "Sending closing signal for "),
            Line(name, "Active UI is RequiredUpdatePopup"),
            Line(name, "Sending closing signal for RequiredUpdatePopup"),
            Line(name, "There is no active UI."),
        }, TakeLines().Select(l => l.line));
    }

    [Fact]
    public void Listeners_of_a_fresh_context_run_when_its_first_countdown_ends()
    {
        var timeouts = TimeoutManager.Instance;
        var ran = new List<string>();
        timeouts.StartListeningForTimeout("Ads", () => ran.Add("first"));
        Loop.RunFor(9f);
        timeouts.StartListeningForTimeout("Ads", () => ran.Add("second"));

        Loop.RunFor(0.9f);
        Assert.Empty(ran);
        Loop.RunFor(0.2f);

        Assert.Equal(new[] { "first", "second" }, ran);
        Assert.True(timeouts.HasTimedOut("Ads"));
    }

    [Fact]
    public void Listeners_that_stop_listening_while_called_do_not_hide_the_others()
    {
        var timeouts = TimeoutManager.Instance;
        var ran = new List<string>();
        Action? first = null, second = null;
        first = () => { ran.Add("first"); timeouts.StopListeningForTimeout("Ads", first!); };
        second = () => { ran.Add("second"); timeouts.StopListeningForTimeout("Ads", second!); };
        timeouts.StartListeningForTimeout("Ads", first);
        timeouts.StartListeningForTimeout("Ads", second);
        timeouts.StartListeningForTimeout("Ads", first);

        Loop.RunFor(10.1f);

        Assert.Equal(new[] { "first", "second" }, ran);
    }

    [Fact]
    public void After_expiry_a_listener_runs_at_once_and_is_not_kept_until_the_context_is_armed_again()
    {
        var timeouts = TimeoutManager.Instance;
        timeouts.CreateContext("Banner", 3f);
        Loop.RunFor(3.1f);
        var runs = 0;

        timeouts.StartListeningForTimeout("Banner", () => runs++);
        Assert.Equal(1, runs);

        timeouts.CreateContext("Banner", 1f);
        Assert.False(timeouts.HasTimedOut("Banner"));
        timeouts.StartListeningForTimeout("Banner", () => runs++);
        Loop.RunFor(1.1f);

        Assert.Equal(2, runs);
        timeouts.ResetTimeout("Banner");
        Assert.False(timeouts.HasTimedOut("Banner"));
        Assert.False(timeouts.HasTimedOut("Unknown"));
    }

    [Fact]
    public void Routines_of_plain_code_run_on_the_routine_host_until_stopped()
    {
        var ticks = 0;
        IEnumerator Count()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }

        var handle = Count().Start();
        Loop.RunFrames(2);
        handle.Stop();
        Loop.RunFrames(2);

        Assert.Equal(3, ticks);
        Assert.NotNull(GameObject.Find("[CoroutineManager]"));
    }
}
