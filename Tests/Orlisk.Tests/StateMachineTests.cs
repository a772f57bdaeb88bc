/*
 * Runs modules, services and SDK bridges through shared initialisation tests, to pin which state,
 * failure reason and console lines a start ends with. Kind picks the subject and Scenario the
 * circumstances; Arrange turns a scenario into configuration, reachability and step behaviour,
 * while Of, StepOf and LoggerOf map a kind to its singleton, its step and its logger name. Arrange
 * has to come before Initialize, because a second Initialize call is refused. The later tests
 * cover waiters, exceptions, repeated reports and the late start that follows when the network
 * returns.
 */
using Engine;
using KorvessaGames.Orlisk;
using KorvessaGames.Orlisk.Managers;
using Orlisk.Tests.Fixtures;

namespace Orlisk.Tests;

public enum Kind { Module, Service, Bridge }

/// <summary>
/// StepSucceeds to StepThrows vary what the subject's own step does, the rest vary its
/// surroundings. OfflineNeedsNetwork and Offline both cut the network; they differ in whether the
/// module configuration asks for it.
/// </summary>
public enum Scenario { StepSucceeds, StepFails, StepWaits, StepThrows, MissingConfig, Disabled, OfflineNeedsNetwork, Offline }

/// <summary>The one initialisation state machine, as a module, a service and an SDK bridge run it.</summary>
public sealed class StateMachineTests : OrliskWorldTest
{
    private const string ConfigPath = "Config/SampleModuleConfig";

    /// <summary>
    /// Bridge is the default arm here and in the two maps below, so a new Kind would run as a
    /// bridge until it gets arms of its own in all three.
    /// </summary>
    private static InitializeHandler Of(Kind kind) => kind switch
    {
        Kind.Module => SampleModule.Instance,
        Kind.Service => SampleService.Instance,
        _ => SampleBridge.Instance,
    };

    private static StartStep StepOf(Kind kind) => kind switch
    {
        Kind.Module => SampleModule.Instance.Step,
        Kind.Service => SampleService.Instance.Step,
        _ => SampleBridge.Instance.Step,
    };

    private static string LoggerOf(Kind kind) => kind switch
    {
        Kind.Module => SampleModule.Name,
        Kind.Service => SampleService.Name,
        _ => SampleBridge.Name,
    };

    /// <summary>
    /// The step belongs to the singleton that Of returns, so this has to run in the current run and
    /// before its Initialize. For example, Disabled registers a configuration with enabled false
    /// and internetRequired false, leaves the network alone and would let the step succeed, so a
    /// module's failure can only come from the disabled flag.
    /// </summary>
    private void Arrange(Kind kind, Scenario scenario)
    {
        if (scenario == Scenario.MissingConfig) UseEmptyAssets();
        else
            Resources.Register(ConfigPath, () => new SampleModuleConfig
            {
                enabled = scenario != Scenario.Disabled,
                internetRequired = scenario == Scenario.OfflineNeedsNetwork,
            });
        if (scenario is Scenario.Offline or Scenario.OfflineNeedsNetwork) Reachability = NetworkReachability.NotReachable;
        if (scenario == Scenario.StepThrows) StepOf(kind).Throws = new IOException("the data folder cannot be made");
        // StepThrows falls into the last arm and gets Initialized here, yet the table expects
        // FailedToInitialize for it, so the exception has to win over the arranged report.
        StepOf(kind).ReportAtOnce = scenario switch
        {
            Scenario.StepFails => InitializationResult.FailedToInitialize,
            Scenario.StepWaits => null,
            _ => InitializationResult.Initialized,
        };
    }

    /// <summary>
    /// The columns are kind, scenario, final state, failure reason and number of step runs. A count
    /// of 0 means a check ended the start before the step: a disabled module gives
    /// FailedToInitialize, Disabled, 0. A step that reports failure gives ThirdParty, while one
    /// that throws leaves the reason at Unknown. Offline separates the kinds: the module starts
    /// because its configuration does not ask for the network, the bridge stops with NoInternet.
    /// </summary>
    public static TheoryData<Kind, Scenario, InitializationResult, FailureReason, int> Transitions => new()
    {
        // Modules check their configuration and, when it asks, the network, before their own step.
        { Kind.Module, Scenario.StepSucceeds, InitializationResult.Initialized, FailureReason.Unknown, 1 },
        { Kind.Module, Scenario.StepFails, InitializationResult.FailedToInitialize, FailureReason.ThirdParty, 1 },
        { Kind.Module, Scenario.StepWaits, InitializationResult.Initializing, FailureReason.Unknown, 1 },
        { Kind.Module, Scenario.StepThrows, InitializationResult.FailedToInitialize, FailureReason.Unknown, 1 },
        { Kind.Module, Scenario.MissingConfig, InitializationResult.FailedToInitialize, FailureReason.InvalidConfig, 0 },
        { Kind.Module, Scenario.Disabled, InitializationResult.FailedToInitialize, FailureReason.Disabled, 0 },
        { Kind.Module, Scenario.OfflineNeedsNetwork, InitializationResult.FailedToInitialize, FailureReason.NoInternet, 0 },
        { Kind.Module, Scenario.Offline, InitializationResult.Initialized, FailureReason.Unknown, 1 },
        // Services check nothing of their own.
        { Kind.Service, Scenario.StepSucceeds, InitializationResult.Initialized, FailureReason.Unknown, 1 },
        { Kind.Service, Scenario.StepFails, InitializationResult.FailedToInitialize, FailureReason.ThirdParty, 1 },
        { Kind.Service, Scenario.StepWaits, InitializationResult.Initializing, FailureReason.Unknown, 1 },
        { Kind.Service, Scenario.StepThrows, InitializationResult.FailedToInitialize, FailureReason.Unknown, 1 },
        { Kind.Service, Scenario.MissingConfig, InitializationResult.Initialized, FailureReason.Unknown, 1 },
        { Kind.Service, Scenario.Disabled, InitializationResult.Initialized, FailureReason.Unknown, 1 },
        { Kind.Service, Scenario.OfflineNeedsNetwork, InitializationResult.Initialized, FailureReason.Unknown, 1 },
        // Bridges have no configuration and always need the network.
        { Kind.Bridge, Scenario.StepSucceeds, InitializationResult.Initialized, FailureReason.Unknown, 1 },
        { Kind.Bridge, Scenario.StepFails, InitializationResult.FailedToInitialize, FailureReason.ThirdParty, 1 },
        { Kind.Bridge, Scenario.StepThrows, InitializationResult.FailedToInitialize, FailureReason.Unknown, 1 },
        { Kind.Bridge, Scenario.MissingConfig, InitializationResult.Initialized, FailureReason.Unknown, 1 },
        { Kind.Bridge, Scenario.Offline, InitializationResult.FailedToInitialize, FailureReason.NoInternet, 0 },
    };

    [Theory]
    [MemberData(nameof(Transitions))]
    public void Initialize_ends_in_the_state_and_reason_of_the_table(Kind kind, Scenario scenario,
        InitializationResult state, FailureReason reason, int stepRuns)
    {
        Arrange(kind, scenario);
        var subject = Of(kind);
        Assert.Equal((InitializationResult.NotInitialized, FailureReason.Unknown, 0d),
            (subject.State.Value, subject.FailureReason, subject.InitializationDuration));

        subject.Initialize();

        Assert.Equal((state, reason, stepRuns), (subject.State.Value, subject.FailureReason, StepOf(kind).Runs));
        Assert.Equal(state == InitializationResult.Initialized, subject.Ready);
    }

    [Theory]
    [InlineData(Kind.Module, Scenario.StepWaits)]
    [InlineData(Kind.Module, Scenario.StepSucceeds)]
    [InlineData(Kind.Module, Scenario.Disabled)]
    [InlineData(Kind.Service, Scenario.StepWaits)]
    [InlineData(Kind.Service, Scenario.StepFails)]
    [InlineData(Kind.Bridge, Scenario.Offline)]
    public void A_second_Initialize_only_writes_the_error_line(Kind kind, Scenario scenario)
    {
        Arrange(kind, scenario);
        var subject = Of(kind);
        subject.Initialize();
        var before = (subject.State.Value, subject.FailureReason, subject.InitializationDuration, StepOf(kind).Runs);
        // Drops the lines of the first start, so the comparison below allows only the one error
        // line from the second.
        TakeLines();

        subject.Initialize();

        Assert.Equal(before, (subject.State.Value, subject.FailureReason, subject.InitializationDuration, StepOf(kind).Runs));
        Assert.Equal(new[] { (LogType.Error, Line(LoggerOf(kind), "Initialization already started or done!")) }, TakeLines());
    }

    [Theory]
    [InlineData(Kind.Module)]
    [InlineData(Kind.Service)]
    [InlineData(Kind.Bridge)]
    public void A_start_that_throws_now_or_after_an_await_fails_with_the_error_logged_and_tells_its_waiters(Kind kind)
    {
        foreach (var later in new[] { false, true })
        {
            // Each pass needs a fresh run, because a subject that has already started refuses
            // another Initialize.
            StartRun();
            Arrange(kind, later ? Scenario.StepWaits : Scenario.StepThrows);
            // In the second pass the step reports nothing and awaits this task, so SetException
            // makes the start fail after Initialize was called. In the first pass it is null and
            // the step throws during the call.
            var awaited = StepOf(kind).AwaitsTask = later ? new TaskCompletionSource() : null;
            var subject = Of(kind);
            var results = new List<InitializationResult>();
            subject.WhenReady(results.Add);

            subject.Initialize();
            awaited?.SetException(new IOException("the data folder cannot be made"));

            Assert.Equal(new[] { InitializationResult.FailedToInitialize }, results);
            Assert.Contains(TakeLines(), l => l.type == LogType.Error && l.line.StartsWith(LoggerOf(kind) + ": Initialization threw: the data folder cannot be made", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void An_exception_after_the_result_is_logged_and_the_result_stands()
    {
        Arrange(Kind.Module, Scenario.StepSucceeds);
        var module = SampleModule.Instance;
        // The waiter throws while the result is being handed out, when the state is already
        // Initialized. The exception is logged with its own wording and must not turn the state
        // into a failure.
        module.WhenReady(_ => throw new InvalidOperationException("a waiter broke"));

        module.Initialize();

        Assert.Equal(InitializationResult.Initialized, module.State.Value);
        Assert.Contains(Errors, line => line.StartsWith(SampleModule.Name + ": Initialization threw after its result: a waiter broke", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_configuration_is_looked_up_and_reported_once_however_often_it_is_read()
    {
        UseEmptyAssets();

        // A hundred reads and the start that follows may leave only one error line between them,
        // so the failed lookup has to be remembered.
        for (var read = 0; read < 100; read++) Assert.Null(SampleModule.Config);
        SampleModule.Instance.Initialize();

        Assert.Single(Errors, line => line.Contains("Config/SampleModuleConfig", StringComparison.Ordinal));
        Assert.Equal(FailureReason.InvalidConfig, SampleModule.Instance.FailureReason);
    }

    [Fact]
    public void A_module_logs_its_start_and_result_lines()
    {
        Arrange(Kind.Module, Scenario.StepSucceeds);
        var module = SampleModule.Instance;

        module.Initialize();

        // Comparing the whole array also fixes the order of the two lines and excludes any other.
        Assert.Equal(new[]
        {
            (LogType.Log, Line(SampleModule.Name, "Initializing...")),
            (LogType.Log, FormatLine(SampleModule.Name, $"Initialization completed in {module.InitializationDuration} seconds.")),
        }, TakeLines());
    }

    [Fact]
    public void A_step_that_reports_twice_logs_twice_but_notifies_state_subscribers_once()
    {
        Arrange(Kind.Module, Scenario.StepWaits);
        var module = SampleModule.Instance;
        module.Initialize();
        var changes = new List<InitializationResult>();
        module.State.Subscribe((init, value) => { if (!init) changes.Add(value); });
        TakeLines();

        module.Step.Report(InitializationResult.Initialized);
        // The same value again is no change for State, so the subscriber hears it once, while the
        // log line is written for each report.
        module.Step.Report(InitializationResult.Initialized);

        Assert.Equal(new[] { InitializationResult.Initialized }, changes);
        Assert.Equal(2, TakeLines().Count(l => l.line.Contains("Initialization completed in")));
    }

    [Fact]
    public void Waiters_registered_before_the_result_are_called_once_and_after_it_at_once()
    {
        Arrange(Kind.Module, Scenario.StepWaits);
        var module = SampleModule.Instance;
        var calls = new List<string>();
        module.WhenReady(r => calls.Add("ready " + r));
        module.WhenInitialized(() => calls.Add("initialized"));
        module.WhenFailedToInitialize(() => calls.Add("failed"));
        // A null waiter must be accepted and must not break the calls to the others when the
        // result comes.
        module.WhenReady(null);

        module.Initialize();
        Assert.Empty(calls);
        module.Step.Report(InitializationResult.Initialized);
        module.Step.Report(InitializationResult.Initialized);
        module.WhenReady(r => calls.Add("late ready " + r));
        module.WhenInitialized(() => calls.Add("late initialized"));

        Assert.Equal(new[] { "ready Initialized", "initialized", "late ready Initialized", "late initialized" }, calls);
    }

    [Fact]
    public void Module_operations_before_readiness_report_the_operation()
    {
        Arrange(Kind.Module, Scenario.StepWaits);

        // Initialize has not been called, so Ping returns false and names itself in the line it
        // writes. Single fails if there is any further line.
        Assert.False(SampleModule.Ping());
        Assert.Equal(Line(SampleModule.Name, "Attempted to Ping before service initialization"), TakeLines().Single().line);
    }

    [Theory]
    [InlineData(Kind.Module, LogType.Warning)]
    [InlineData(Kind.Bridge, LogType.Error)]
    public void An_offline_failure_starts_again_late_when_the_network_returns(Kind kind, LogType offlineLineType)
    {
        Arrange(kind, kind == Kind.Module ? Scenario.OfflineNeedsNetwork : Scenario.Offline);
        // Reading Instance brings the connection manager to life; the late start depends on it to
        // notice that the network is back.
        _ = InternetConnectionManager.Instance;
        var subject = (NetworkAwareInitializeHandler)Of(kind);
        var ready = new List<InitializationResult>();
        var initialized = 0;
        subject.WhenReady(ready.Add);
        subject.WhenInitialized(() => initialized++);
        TakeLines();

        subject.Initialize();
        var name = LoggerOf(kind);
        var offlineDuration = subject.InitializationDuration;
        Assert.Equal(new[]
        {
            (offlineLineType, Line(name, "App is offline, will initialize again after being online.")),
            (LogType.Error, FormatLine(name, $"Initialization failed with reason: NoInternet. It took {offlineDuration} seconds.")),
        }, TakeLines());
        Assert.Equal(new[] { InitializationResult.FailedToInitialize }, ready);
        // Registered after the failure, this waiter is called at once, which gives the second
        // FailedToInitialize in ready. Neither of the two hears of the late success, but the
        // WhenInitialized waiter outlives the offline failure and runs then.
        subject.WhenReady(ready.Add);

        Loop.RunFor(4f);
        Assert.Equal(InitializationResult.FailedToInitialize, subject.State.Value);

        Reachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        // 2.1 seconds of fake time must be enough for the returned network to be noticed and the
        // start to run again; the 4 seconds spent offline changed nothing.
        Loop.RunFor(2.1f);

        Assert.True(subject.LateInitialized);
        Assert.Equal((InitializationResult.Initialized, FailureReason.Unknown), (subject.State.Value, subject.FailureReason));
        Assert.Equal(1, initialized);
        Assert.Equal(new[] { InitializationResult.FailedToInitialize, InitializationResult.FailedToInitialize }, ready);
        // Filtered by logger name, so lines from other loggers cannot disturb the comparison.
        var lines = TakeLines().Where(l => l.line.StartsWith(name, StringComparison.Ordinal)).ToArray();
        Assert.Equal(new[]
        {
            (LogType.Log, Line(name, "LateInitializing...")),
            (LogType.Log, FormatLine(name, $"Late Initialization completed in {subject.InitializationDuration} seconds.")),
        }, lines);
    }

    [Fact]
    public void A_late_start_passes_through_NotInitialized_and_Initializing()
    {
        Arrange(Kind.Module, Scenario.OfflineNeedsNetwork);
        var module = SampleModule.Instance;
        module.Initialize();
        _ = InternetConnectionManager.Instance;
        var states = new List<InitializationResult>();
        module.State.Subscribe((init, value) => { if (!init) states.Add(value); });

        Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        // The first attempt stopped at the network check and never ran the step, so changing it
        // now still affects the late start. Without a report the module rests in Initializing
        // until the test reports by hand.
        module.Step.ReportAtOnce = null;
        Loop.RunFor(2.1f);

        Assert.Equal(new[] { InitializationResult.NotInitialized, InitializationResult.Initializing }, states);
        module.Step.Report(InitializationResult.Initialized);
        Assert.True(module.Ready);
    }
}
