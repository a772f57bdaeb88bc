using KorvessaGames.Orlisk;

namespace Orlisk.Tests.Fixtures;

/// <summary>Stands in for a start step: it reports at once when told to, else holds the result callback for the test.</summary>
public sealed class StartStep
{
    private Action<InitializationResult>? _setResult;

    /// <summary>What the step reports as soon as it runs; none keeps it waiting.</summary>
    public InitializationResult? ReportAtOnce { get; set; } = InitializationResult.Initialized;

    /// <summary>The reason set before an immediate failure.</summary>
    public FailureReason FailWith { get; set; } = FailureReason.ThirdParty;

    /// <summary>Thrown by the step as it runs, before it reports.</summary>
    public Exception? Throws { get; set; }

    /// <summary>When set, the step goes on asynchronously and reports Initialized once this task completes.</summary>
    public TaskCompletionSource? AwaitsTask { get; set; }

    public int Runs { get; private set; }

    public void Run(Action<InitializationResult> setResult, Action<FailureReason> setReason, Action<Func<Task>> continueAsync)
    {
        Runs++;
        _setResult = setResult;
        if (Throws is { } exception) throw exception;
        if (AwaitsTask is { } awaited)
        {
            continueAsync(async () =>
            {
                await awaited.Task;
                setResult(InitializationResult.Initialized);
            });
            return;
        }
        if (ReportAtOnce is not { } result) return;
        if (result == InitializationResult.FailedToInitialize) setReason(FailWith);
        setResult(result);
    }

    /// <summary>Reports for a step that is waiting (or again, for one that already did).</summary>
    public void Report(InitializationResult result) =>
        (_setResult ?? throw new InvalidOperationException("The start step has not run."))(result);
}
