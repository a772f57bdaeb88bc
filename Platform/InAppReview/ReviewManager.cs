using Engine;

namespace Platform.InAppReview;

/// <summary>Whether the desktop has a store to review the game in.</summary>
public enum ReviewStore
{
    /// <summary>No store: every request ends with <see cref="ReviewErrorCode.PlayStoreNotFound"/>.</summary>
    NotFound = 0,

    /// <summary>A store whose review dialog shows in the window.</summary>
    Available = 1,
}

/// <summary>
/// The in-app review of a desktop: without a store (the default) the request reports
/// <see cref="ReviewErrorCode.PlayStoreNotFound"/>; with one, the launch shows the store's review sheet and
/// ends when the player leaves it. Answers come a frame later, as from the store's service.
/// </summary>
public sealed class ReviewManager
{
    private static ReviewStore _store;

    static ReviewManager() => Domain.RegisterReset(static () => _store = ReviewStore.NotFound);

    /// <summary>What testers and tests set the desktop to.</summary>
    public static ReviewStore Store
    {
        get => _store;
        set => _store = value;
    }

    public PlayAsyncOperation<PlayReviewInfo> RequestReviewFlow()
    {
        var operation = new PlayAsyncOperation<PlayReviewInfo>();
        ReviewSheet.Host.Later(() =>
        {
            if (_store == ReviewStore.NotFound) operation.Complete(ReviewErrorCode.PlayStoreNotFound, null);
            else operation.Complete(ReviewErrorCode.NoError, new PlayReviewInfo());
        });
        return operation;
    }

    public PlayAsyncOperation<VoidResult> LaunchReviewFlow(PlayReviewInfo? info)
    {
        var operation = new PlayAsyncOperation<VoidResult>();
        if (info is null || _store == ReviewStore.NotFound)
        {
            ReviewSheet.Host.Later(() => operation.Complete(info is null ? ReviewErrorCode.ErrorLaunchingFlow : ReviewErrorCode.PlayStoreNotFound, null));
            return operation;
        }

        ReviewSheet.Open(() => operation.Complete(ReviewErrorCode.NoError, VoidResult.Instance));
        return operation;
    }
}
