using System.Collections;
using Engine;
using KorvessaGames.Orlisk.Coroutines;
using KorvessaGames.Orlisk.Managers;

namespace KorvessaGames.TamberloModule;

/// <summary>
/// What every front shares: forwarding to the registered service's object of its format, the event relay,
/// the analytics hand-off and the load retry on a growing back-off.
/// </summary>
public abstract class AdFront<TServiceObject> : IAd, IAdLoadRetryHandler
    where TServiceObject : class, IAd
{
    private const int MaxBackOffExponent = 6;

    private readonly string _frontName;
    private readonly string _alreadyLoadedLine;
    private readonly string _alreadyShowingLine;
    private readonly bool _offUnderNoAds;
    private bool _retryPending;

    private protected AdFront(string frontName, string formatText, bool offUnderNoAds)
    {
        _frontName = frontName;
        DisabledLine = formatText + " is disabled";
        _alreadyLoadedLine = formatText + " is already loaded";
        _alreadyShowingLine = formatText + " is already showing";
        _offUnderNoAds = offUnderNoAds;
    }

    public event Action? FailedToLoad;
    public event Action? Loaded;
    public event Action? LoadedStatusChanged;
    public event Action<AdDTO>? Shown;
    public event Action? Clicked;
    public event Action<AdDTO>? AdDataObtained;
    public event Action<AdDTO, AdRevenueDTO>? RevenueDataObtained;
    public event Action<AdDTO, AdErrorDTO>? ErrorDataObtained;

    public bool Enabled => Tamberlo.Instance.Ready && ServiceObject is { Enabled: true } && !(_offUnderNoAds && Tamberlo.NoAds);
    public bool IsLoaded => ServiceObject?.IsLoaded ?? false;
    public bool IsLoading => ServiceObject?.IsLoading ?? false;
    public bool IsShowing => ServiceObject?.IsShowing ?? false;
    public AdDTO? Data => ServiceObject?.Data;
    public AdRevenueDTO? RevenueData => ServiceObject?.RevenueData;
    public AdErrorDTO? ErrorData => ServiceObject?.ErrorData;
    public int RetryAttempt { get; set; }

    /// <summary>The registered service's object of this format, looked up again each time.</summary>
    protected abstract TServiceObject? ServiceObject { get; }

    /// <summary>"… is disabled", the line of every refused call.</summary>
    protected string DisabledLine { get; }

    private protected static TamberloConfig Settings => Tamberlo.Settings;

    public virtual void Initialize()
    {
        if (!Enabled)
        {
            Tamberlo.Log.Info(DisabledLine);
            return;
        }
        var service = ServiceObject!;
        service.Loaded += OnServiceLoaded;
        service.FailedToLoad += OnServiceFailedToLoad;
        service.Shown += OnServiceShown;
        SubscribeFormatEvents(service);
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
            Tamberlo.Log.Info(DisabledLine);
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

    /// <summary>Whether a show must be refused because the format is off or already up; the refusal is logged.</summary>
    protected bool RefusesShow()
    {
        if (!Enabled)
        {
            Tamberlo.Log.Info(DisabledLine);
            return true;
        }
        if (!IsShowing) return false;
        Tamberlo.Log.Info(_alreadyShowingLine);
        return true;
    }

    /// <summary>The retry delay after the <paramref name="attempt"/>th failure in a row: 2, 4 … 64 seconds.</summary>
    public static float RetryDelay(int attempt) => MathF.Pow(2f, Math.Min(attempt, MaxBackOffExponent));

    /// <summary>The full-screen or partial-screen events of the service object.</summary>
    protected abstract void SubscribeFormatEvents(TServiceObject service);

    protected abstract void CountImpression();

    protected abstract void SendRevenue(AdDTO ad, AdRevenueDTO revenue);

    protected virtual void OnServiceLoaded()
    {
        Loaded?.Invoke();
        RetryAttempt = 0;
    }

    /// <summary>Relays the display; by default it also reports it to the ad analytics.</summary>
    protected virtual void OnServiceShown(AdDTO ad)
    {
        RaiseShown(ad);
        TamberloUtility.SendAdAction(AdAction.Shown, ad);
    }

    protected void RaiseShown(AdDTO ad) => Shown?.Invoke(ad);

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
}
