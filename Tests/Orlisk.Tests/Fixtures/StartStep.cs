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

    public int Runs { get; private set; }

    public void Run(Action<InitializationResult> setResult, Action<FailureReason> setReason)
    {
        Runs++;
        _setResult = setResult;
        if (ReportAtOnce is not { } result) return;
        if (result == InitializationResult.FailedToInitialize) setReason(FailWith);
        setResult(result);
    }

    /// <summary>Reports for a step that is waiting (or again, for one that already did).</summary>
    public void Report(InitializationResult result) =>
        (_setResult ?? throw new InvalidOperationException("The start step has not run."))(result);
}
