namespace KorvessaGames.TamberloModule;

/// <summary>
/// A front of a full-screen format: the close and display-failure events, and, for the formats that cover
/// the banner, hiding a showing banner while the ad is up and showing it again at the close.
/// </summary>
public abstract class FullScreenAdFront : AdFront<IAdFullScreen>, IAdFullScreen
{
    private readonly bool _coversBanner;

    private protected FullScreenAdFront(string frontName, string formatText, bool offUnderNoAds, bool coversBanner)
        : base(frontName, formatText, offUnderNoAds) => _coversBanner = coversBanner;

    public event Action? FailedToShow;
    public event Action<bool>? Closed;

    /// <summary>The banner was showing when the current ad was displayed and was hidden for it.</summary>
    public bool WillHideBannerOnShown { get; private set; }

    /// <summary>The record of the ad on screen, captured when it was shown.</summary>
    protected AdDTO? ShownData { get; private set; }

    /// <summary>Asks the service to show, with the placement tag written on the ad's record.</summary>
    protected void ForwardShow(string? tag)
    {
        var service = ServiceObject;
        if (service is null) return;
        if (service.Data is { } data) data.Tag = tag ?? "";
        service.Show(tag);
    }

    protected sealed override void SubscribeFormatEvents(IAdFullScreen service)
    {
        service.FailedToShow += OnServiceFailedToShow;
        service.Closed += OnServiceClosed;
    }

    protected abstract void OnServiceClosed(bool watched);

    protected abstract void OnServiceFailedToShow();

    protected void RaiseFailedToShow() => FailedToShow?.Invoke();

    protected void RaiseClosed(bool value) => Closed?.Invoke(value);

    /// <summary>Puts back the banner this ad hid; the flag stays until the next display sets it again.</summary>
    protected void RestoreBanner()
    {
        if (WillHideBannerOnShown) Tamberlo.Banner.Show(null);
    }

    /// <summary>The record for the watched-ad event: the one shown, else the service's current one.</summary>
    protected AdDTO? TakeShownData()
    {
        var data = ShownData ?? Data;
        ShownData = null;
        return data;
    }

    protected override void OnServiceShown(AdDTO ad)
    {
        ShownData = ad;
        if (!_coversBanner)
        {
            base.OnServiceShown(ad);
            return;
        }
        RaiseShown(ad);
        WillHideBannerOnShown = Tamberlo.Banner.IsShowing;
        if (!WillHideBannerOnShown) return;
        Tamberlo.Banner.Hide();
        TamberloUtility.SendAdAction(AdAction.Shown, ad);
    }
}
