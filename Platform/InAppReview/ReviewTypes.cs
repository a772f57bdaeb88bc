using Engine;

namespace Platform.InAppReview;

/// <summary>How a review call ended.</summary>
public enum ReviewErrorCode
{
    NoError = 0,
    ErrorRequestingFlow = 1,
    ErrorLaunchingFlow = 2,
    PlayStoreNotFound = 3,
}

/// <summary>What the store needs to show its review dialog; only the request hands one out.</summary>
public sealed class PlayReviewInfo
{
    internal PlayReviewInfo()
    {
    }
}

/// <summary>A review call a routine can wait on: it keeps the routine waiting until it is done, then tells its error and result.</summary>
public sealed class PlayAsyncOperation<TResult> : CustomYieldInstruction where TResult : class
{
    private TResult? _result;

    public bool IsDone { get; private set; }

    public ReviewErrorCode Error { get; private set; }

    public override bool keepWaiting => !IsDone;

    public TResult? GetResult() => _result;

    internal void Complete(ReviewErrorCode error, TResult? result)
    {
        if (IsDone) return;
        (Error, _result, IsDone) = (error, result, true);
    }
}

/// <summary>The launch's result: nothing beyond its error.</summary>
public sealed class VoidResult
{
    internal static readonly VoidResult Instance = new();

    private VoidResult()
    {
    }
}
