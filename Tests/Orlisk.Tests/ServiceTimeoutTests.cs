/*
 * Drives services into time-outs on a fake clock and checks which state and failure reason they
 * end with. WaitingService sets up the shared SampleService so that its own step reports nothing,
 * which leaves the expiry of a TimeoutManager context or a manual Step.Report to decide the start.
 * Loop.RunFor moves the time, so the tests place their assertions just before or just after the
 * ten second window. The time-out has to be set before Initialize.
 */
using Engine;
using KorvessaGames.Orlisk;
using KorvessaGames.Orlisk.Managers;
using Orlisk.Tests.Fixtures;

namespace Orlisk.Tests;

/// <summary>Services bounded by time-out contexts, on the fake clock.</summary>
public sealed class ServiceTimeoutTests : OrliskWorldTest
{
    private const string Shared = TimeoutManager.InitializationContext;

    /// <summary>
    /// Changes the SampleService singleton rather than making a new service, so call it before
    /// Initialize. With abort true the expiry fails the service; with false it only records the
    /// reason. A null ReportAtOnce keeps the step pending.
    /// </summary>
    private static SampleService WaitingService(string context = Shared, bool abort = true)
    {
        var service = SampleService.Instance;
        service.Timeout = (context, abort);
        service.Step.ReportAtOnce = null;
        return service;
    }

    [Fact]
    public void Services_sharing_the_context_all_time_out_when_the_first_ones_window_ends()
    {
        var first = WaitingService();
        first.Initialize();
        Loop.RunFor(3f);
        OtherService.Instance.Initialize();

        // 3 + 6.9 = 9.9 seconds after the first start the window is still open; 0.2 more makes
        // 10.1. By then OtherService has waited only 7.1 seconds, so its failure shows that it
        // joined the running window instead of opening its own.
        Loop.RunFor(6.9f);
        Assert.Equal(InitializationResult.Initializing, first.State.Value);

        Loop.RunFor(0.2f);
        Assert.Equal((InitializationResult.FailedToInitialize, FailureReason.Timeout), (first.State.Value, first.FailureReason));
        Assert.Equal((InitializationResult.FailedToInitialize, FailureReason.Timeout), (OtherService.Instance.State.Value, OtherService.Instance.FailureReason));
        Assert.Contains(FormatLine(SampleService.Name, $"Initialization failed with reason: Timeout. It took {first.InitializationDuration} seconds."),
            TakeLines().Select(l => l.line));
    }

    [Fact]
    public void A_service_that_starts_waiting_after_the_window_ended_times_out_at_once()
    {
        OtherService.Instance.Initialize();
        Loop.RunFor(10.1f);

        var late = WaitingService();
        // No time passes between this start and the assertion, so the failure has to come from
        // inside Initialize.
        late.Initialize();

        Assert.Equal((InitializationResult.FailedToInitialize, FailureReason.Timeout), (late.State.Value, late.FailureReason));
    }

    [Fact]
    public void Without_the_abort_flag_the_expiry_only_sets_the_reason()
    {
        var service = WaitingService(abort: false);
        service.Initialize();

        Loop.RunFor(10.1f);

        Assert.Equal((InitializationResult.Initializing, FailureReason.Timeout), (service.State.Value, service.FailureReason));
        service.Step.Report(InitializationResult.Initialized);
        Assert.True(service.Ready);
    }

    [Fact]
    public void A_service_waiting_on_two_contexts_keeps_listening_on_the_second_after_the_first_expires()
    {
        TimeoutManager.Instance.CreateContext("Longer", 20f);
        var service = WaitingService(abort: false);
        service.Initialize();
        service.StartWaiting("Longer", abort: false);

        Loop.RunFor(10.1f);
        Assert.Equal((InitializationResult.Initializing, FailureReason.Timeout), (service.State.Value, service.FailureReason));
        // The reason is cleared so that the Timeout seen at 20.1 seconds can only come from the
        // Longer context, created at time zero with 20 seconds.
        service.ForgetFailureReason();

        Loop.RunFor(10f);
        Assert.Equal((InitializationResult.Initializing, FailureReason.Timeout), (service.State.Value, service.FailureReason));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_time_out_after_the_result_changes_nothing(bool stoppedWaiting)
    {
        var service = WaitingService("CustomContext");
        service.Initialize();
        if (stoppedWaiting) service.StopWaiting("CustomContext");
        service.Step.Report(InitializationResult.Initialized);

        Loop.RunFor(10.1f);

        Assert.Equal((InitializationResult.Initialized, FailureReason.Unknown), (service.State.Value, service.FailureReason));
        // Shows that the window did end, so the unchanged result is not owed to a context that was
        // still open.
        Assert.True(TimeoutManager.Instance.HasTimedOut("CustomContext"));
    }

    [Fact]
    public void WhenInitialized_with_an_operation_name_tells_that_it_waits_and_that_it_ran()
    {
        var service = WaitingService("CustomContext");
        var ran = new List<string>();
        service.WhenInitialized(() => ran.Add("silent"), "");
        Assert.Empty(TakeLines());

        service.WhenInitialized(() => ran.Add("named"), "LoadAd");
        Assert.Equal(new[] { (LogType.Warning, Line(SampleService.Name, "LoadAd will be invoked after successful initialization")) }, TakeLines());

        service.Initialize();
        service.Step.Report(InitializationResult.Initialized);

        Assert.Equal(new[] { "silent", "named" }, ran);
        // Only the last line is compared, since the start and the result may write lines before
        // it.
        Assert.Equal(Line(SampleService.Name, "LoadAd invoked after successful initialization"), TakeLines().Last().line);
    }

    [Fact]
    public void A_service_reaches_its_module_and_registers_from_its_hook()
    {
        SampleService.Register();

        Assert.True(SampleService.Instance.Registered);
        Assert.Same(SampleModule.Instance, SampleService.Module);
        Assert.Same(SampleModule.Config, SampleService.ModuleConfig);
    }
}
