namespace KorvessaGames.TamberloModule.Services.Applovin.Abstraction;

/// <summary>The log line of each relayed event; none where the object relays it silently.</summary>
public sealed record RelayLines(
    string? FailedToLoad = null,
    string? Loaded = null,
    string? LoadedStatusChanged = null,
    string? Shown = null,
    string? Clicked = null,
    string? FailedToShow = null,
    string? Closed = null,
    string? AdDataObtained = null,
    string? RevenueDataObtained = null,
    string? ErrorDataObtained = null)
{
    public static readonly RelayLines Silent = new();
}

/// <summary>A format object that passes on the events of the objects under it (the business and multi objects).</summary>
public abstract class FullScreenAdRelay(RelayLines lines) : FullScreenAdEvents
{
    /// <summary>The record <see cref="FullScreenAdEvents.Shown"/> carries: the relaying object's own, not the argument.</summary>
    protected abstract AdDTO? ShownRecord { get; }

    /// <summary>Runs before a close is passed on.</summary>
    protected virtual void BeforeClosedRelay()
    {
    }

    /// <summary>Subscribes the relays to <paramref name="source"/>, in the contract's event order.</summary>
    protected void RelayFrom(IAdFullScreen source)
    {
        source.FailedToLoad += OnFailedToLoad;
        source.Loaded += OnLoaded;
        source.LoadedStatusChanged += OnLoadedStatusChanged;
        source.Shown += OnShown;
        source.Clicked += OnClicked;
        source.FailedToShow += OnFailedToShow;
        source.Closed += OnClosed;
        source.AdDataObtained += OnAdDataObtained;
        source.RevenueDataObtained += OnRevenueDataObtained;
        source.ErrorDataObtained += OnErrorDataObtained;
    }

    private static void Line(string? line)
    {
        if (line is not null) ApplovinMediationService.Log.Debug(line);
    }

    private void OnFailedToLoad()
    {
        Line(lines.FailedToLoad);
        RaiseFailedToLoad();
    }

    private void OnLoaded()
    {
        Line(lines.Loaded);
        RaiseLoaded();
    }

    private void OnLoadedStatusChanged()
    {
        Line(lines.LoadedStatusChanged);
        RaiseLoadedStatusChanged();
    }

    private void OnShown(AdDTO _)
    {
        Line(lines.Shown);
        RaiseShown(ShownRecord);
    }

    private void OnClicked()
    {
        Line(lines.Clicked);
        RaiseClicked();
    }

    private void OnFailedToShow()
    {
        Line(lines.FailedToShow);
        RaiseFailedToShow();
    }

    private void OnClosed(bool value)
    {
        Line(lines.Closed);
        BeforeClosedRelay();
        RaiseClosed(value);
    }

    private void OnAdDataObtained(AdDTO data)
    {
        Line(lines.AdDataObtained);
        RaiseAdDataObtained(data);
    }

    private void OnRevenueDataObtained(AdDTO data, AdRevenueDTO revenue)
    {
        Line(lines.RevenueDataObtained);
        RaiseRevenueDataObtained(data, revenue);
    }

    private void OnErrorDataObtained(AdDTO data, AdErrorDTO error)
    {
        Line(lines.ErrorDataObtained);
        RaiseErrorDataObtained(data, error);
    }
}
