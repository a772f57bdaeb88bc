using System.Collections;
using Engine;
using KorvessaGames.Orlisk.Coroutines;
using KorvessaGames.Orlisk.Managers;

namespace KorvessaGames.TamberloModule;

/// <summary>
/// What the interstitial and rewarded fronts share: forwarding to the registered service's object,
/// the event relay, the analytics hand-off and the load retry on a growing back-off.
/// </summary>
public abstract class FullScreenAdFront : IAdFullScreen, IAdLoadRetryHandler
{
    private const int MaxBackOffExponent = 6;

    private readonly string _frontName;
    private readonly string _disabledLine;
    private readonly string _alreadyLoadedLine;
    private bool _retryPending;

    private protected FullScreenAdFront(string frontName, string formatText)
    {
        _frontName = frontName;
        _disabledLine = formatText + " is disabled";
        _alreadyLoadedLine = formatText + " is already loaded";
    }

    public event Action? FailedToLoad;
    public event Action? Loaded;
    public event Action? LoadedStatusChanged;
    public event Action<AdDTO>? Shown;
    public event Action? Clicked;
    public event Action<AdDTO>? AdDataObtained;
    public event Action<AdDTO, AdRevenueDTO>? RevenueDataObtained;
    public event Action<AdDTO, AdErrorDTO>? ErrorDataObtained;
    public event Action? FailedToShow;
    public event Action<bool>? Closed;

    public virtual bool Enabled => Tamberlo.Instance.Ready && ServiceObject is { Enabled: true };
    public bool IsLoaded => ServiceObject?.IsLoaded ?? false;
    public bool IsLoading => ServiceObject?.IsLoading ?? false;
    public bool IsShowing => ServiceObject?.IsShowing ?? false;
    public AdDTO? Data => ServiceObject?.Data;
    public AdRevenueDTO? RevenueData => ServiceObject?.RevenueData;
    public AdErrorDTO? ErrorData => ServiceObject?.ErrorData;
    public int RetryAttempt { get; set; }

    /// <summary>The record of the ad on screen, captured when it was shown.</summary>
    protected AdDTO? ShownData { get; private set; }

    /// <summary>The registered service's object of this format, looked up again each time.</summary>
    protected abstract IAdFullScreen? ServiceObject { get; }

    private protected static TamberloConfig Settings => Tamberlo.Settings;

    public virtual void Initialize()
    {
        if (!Enabled)
        {
            Tamberlo.Log.Info(_disabledLine);
            return;
        }
        var service = ServiceObject!;
        service.Loaded += OnServiceLoaded;
        service.FailedToLoad += OnServiceFailedToLoad;
        service.Shown += OnServiceShown;
        service.FailedToShow += OnServiceFailedToShow;
        service.Closed += OnServiceClosed;
        service.Clicked += OnServiceClicked;
        service.LoadedStatusChanged += OnServiceLoadedStatusChanged;
        service.AdDataObtained += OnServiceAdDataObtained;
        service.ErrorDataObtained += OnServiceErrorDataObtained;
        service.RevenueDataObtained += OnServiceRevenueDataObtained;
    }

    public void Load()
    {
        if (!Enabled)
        {
            Tamberlo.Log.Info(_disabledLine);
            return;
        }
        if (IsLoaded)
        {
            Tamberlo.Log.Info(_alreadyLoadedLine);
            return;
        }
        ServiceObject!.Load();
    }

    public abstract void Show(string? tag);

    /// <summary>Asks the service to show, with the placement tag written on the ad's record.</summary>
    protected void ForwardShow(string? tag)
    {
        var service = ServiceObject;
        if (service is null) return;
        if (service.Data is { } data) data.Tag = tag ?? "";
        service.Show(tag);
    }

    /// <summary>The retry delay after the <paramref name="attempt"/>th failure in a row: 2, 4 … 64 seconds.</summary>
    public static float RetryDelay(int attempt) => MathF.Pow(2f, Math.Min(attempt, MaxBackOffExponent));

    protected abstract void CountImpression();

    protected abstract void OnServiceClosed(bool watched);

    protected abstract void OnServiceFailedToShow();

    protected void RaiseFailedToShow() => FailedToShow?.Invoke();

    protected void RaiseClosed(bool value) => Closed?.Invoke(value);

    /// <summary>The record for the watched-ad event: the one shown, else the service's current one.</summary>
    protected AdDTO? TakeShownData()
    {
        var data = ShownData ?? Data;
        ShownData = null;
        return data;
    }

    private void OnServiceLoaded()
    {
        Loaded?.Invoke();
        RetryAttempt = 0;
    }

    private void OnServiceFailedToLoad()
    {
        FailedToLoad?.Invoke();
        if (InternetConnectionManager.NetworkReachability == NetworkReachability.NotReachable) return;
        // One retry at a time: failures reported while one waits ride on it.
        if (_retryPending) return;
        RetryAttempt++;
        var delay = RetryDelay(RetryAttempt);
        Tamberlo.Log.Debug($"Retrying to load {_frontName} in {delay} seconds");
        _retryPending = true;
        RetryAfter(delay).Start();
    }

    private IEnumerator RetryAfter(float delay)
    {
        yield return new WaitForSecondsRealtime(delay);
        _retryPending = false;
        Load();
    }

    private void OnServiceShown(AdDTO ad)
    {
        ShownData = ad;
        Shown?.Invoke(ad);
    }

    private void OnServiceClicked() => Clicked?.Invoke();

    private void OnServiceLoadedStatusChanged() => LoadedStatusChanged?.Invoke();

    private void OnServiceAdDataObtained(AdDTO ad)
    {
        TamberloUtility.SendAdData(ad);
        AdDataObtained?.Invoke(ad);
    }

    private void OnServiceErrorDataObtained(AdDTO ad, AdErrorDTO error)
    {
        ErrorDataObtained?.Invoke(ad, error);
        TamberloUtility.SendAdErrorData(ad, error);
    }

    private void OnServiceRevenueDataObtained(AdDTO ad, AdRevenueDTO revenue)
    {
        RevenueDataObtained?.Invoke(ad, revenue);
        CountImpression();
        SendRevenue(ad, revenue);
    }

    protected abstract void SendRevenue(AdDTO ad, AdRevenueDTO revenue);
}
