namespace KorvessaGames.TamberloModule;

/// <summary>The rewarded-video front: one show at a time, answered through the show's own callbacks; no-ads leaves it on.</summary>
public sealed class RewardedVideoAd : FullScreenAdFront
{
    public RewardedVideoAd() : base(nameof(RewardedVideoAd), "Rewarded Video", offUnderNoAds: false, coversBanner: true)
    {
    }

    /// <summary>The callbacks of the show in progress.</summary>
    public static Action? OnWatched { get; set; }

    public static Action? OnAborted { get; set; }

    protected override IAdFullScreen? ServiceObject => Tamberlo.Service?.RewardedVideo;

    public override void Show(string? tag) => Show(null, null, tag);

    /// <summary>Shows with the placement tag; callers check <see cref="AdFront{T}.Enabled"/> and <see cref="AdFront{T}.IsLoaded"/> first.</summary>
    public void Show(Action? onSuccess, Action? onFail, string? tag)
    {
        OnWatched = onSuccess;
        OnAborted = onFail;
        ForwardShow(tag);
    }

    protected override void OnServiceClosed(bool watched)
    {
        // Taken first, so a callback that starts the next show keeps its own callbacks.
        var onWatched = OnWatched;
        var onAborted = OnAborted;
        OnWatched = null;
        OnAborted = null;
        if (watched) onWatched?.Invoke();
        else onAborted?.Invoke();
        RestoreBanner();
        RaiseClosed(watched);
        var shown = TakeShownData();
        if (shown is not null) TamberloUtility.SendAdAction(AdAction.Watched, shown);
        ReloadAfterShow();
    }

    protected override void OnServiceFailedToShow()
    {
        var onAborted = OnAborted;
        OnWatched = null;
        OnAborted = null;
        onAborted?.Invoke();
        RaiseFailedToShow();
        ReloadAfterShow();
    }

    protected override void CountImpression() => Tamberlo.RewardedImpressionCount++;

    protected override void SendRevenue(AdDTO ad, AdRevenueDTO revenue)
    {
        var settings = Settings;
        TamberloUtility.ProcessAndSendRevenueData(ad, revenue, settings.RewardedVideoEcpmEventThresholds,
            settings.RewardedVideoCumulativeRevenueEventThresholds, settings.CustomRewardedVideoRevenueEventsToFirebase);
    }

    private void ReloadAfterShow()
    {
        if (!Settings.AutoLoadRewardedVideoAfterClose) return;
        Tamberlo.Log.Debug("AutoLoadRewardedVideoAfterClose is enabled. Loading rewarded video automatically.");
        Load();
    }
}
