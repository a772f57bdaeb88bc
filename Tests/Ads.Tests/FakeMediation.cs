/*
 * Provides fake mediation services that a test drives by hand. The front under test calls Load,
 * Show, Hide and Destroy, which count or record the call; the test calls FinishLoad, FailLoad,
 * PayRevenue, Display, Close and FailShow, which raise the events a front can listen to. FakeAd
 * keeps the load state and the data objects, and its two subclasses differ in the show: a
 * partial-screen ad is up at once, a full-screen ad waits for Display. The services expose the
 * same objects twice, as fakes to the tests and as interfaces to the module.
 */
using KorvessaGames.Orlisk;
using KorvessaGames.TamberloModule;

namespace Ads.Tests;

/// <summary>A format object whose loads and shows answer only when the test says so, counting every call.</summary>
public abstract class FakeAd(string format) : IAd
{
    public event Action? FailedToLoad;
    public event Action? Loaded;
    public event Action? LoadedStatusChanged;
    public event Action<AdDTO>? Shown;
#pragma warning disable CS0067 // nothing here is clicked
    public event Action? Clicked;
#pragma warning restore CS0067
    public event Action<AdDTO>? AdDataObtained;
    public event Action<AdDTO, AdRevenueDTO>? RevenueDataObtained;
    public event Action<AdDTO, AdErrorDTO>? ErrorDataObtained;

    public bool Enabled => true;
    public bool IsLoaded { get; protected set; }
    public bool IsLoading { get; protected set; }
    public bool IsShowing { get; protected set; }
    public AdDTO? Data { get; private set; }
    public AdRevenueDTO? RevenueData { get; private set; }
    public AdErrorDTO? ErrorData { get; private set; }

    public int LoadCalls { get; private set; }
    public List<string?> ShowTags { get; } = [];

    public void Initialize()
    {
    }

    public virtual void Load()
    {
        // Counted before the guard, so a call ignored because the ad is loading or loaded still
        // shows in the number.
        LoadCalls++;
        if (IsLoading || IsLoaded) return;
        Data = new AdDTO { Id = format + "-unit", Format = format };
        RevenueData = new AdRevenueDTO();
        ErrorData = new AdErrorDTO();
        IsLoading = true;
        LoadedStatusChanged?.Invoke();
    }

    public abstract void Show(string? tag);

    /// <summary>
    /// Needs a Load before it: Data is null until then and setting its source would throw. Flags
    /// and data are set before the events, so a handler sees a loaded ad with its revenue.
    /// </summary>
    public void FinishLoad(double revenue = 0.002)
    {
        IsLoading = false;
        IsLoaded = true;
        Data!.Source = "FakeNetwork";
        // The count makes the id differ between loads: after the second call it is creative-2.
        Data.CreativeId = "creative-" + LoadCalls;
        Data.SetEcpm(revenue);
        Loaded?.Invoke();
        LoadedStatusChanged?.Invoke();
        AdDataObtained?.Invoke(Data);
    }

    public void FailLoad()
    {
        // Clearing the flag lets a retry pass the guard in Load.
        IsLoading = false;
        FailedToLoad?.Invoke();
        ErrorDataObtained?.Invoke(Data!, ErrorData!);
    }

    public void PayRevenue(double revenue)
    {
        // The object from the load is reused, so a handler that keeps it sees the amount of the
        // latest payment.
        RevenueData!.Revenue = revenue;
        RevenueDataObtained?.Invoke(Data!, RevenueData);
    }

    /// <summary>
    /// C# lets only the declaring class raise an event, so the subclasses go through this method.
    /// </summary>
    protected void RaiseShown() => Shown?.Invoke(Data!);
}

/// <summary>A banner or MREC: a show puts it up at once, as a banner view does.</summary>
public sealed class FakePartialScreenAd(string format) : FakeAd(format), IAdPartialScreen
{
    public event Action? Hidden;
    public event Action? Destroyed;

    /// <summary>
    /// Starts true, as nothing has been loaded yet; the first accepted load clears it.
    /// </summary>
    public bool IsDestroyed { get; private set; } = true;
    public int HideCalls { get; private set; }
    public int DestroyCalls { get; private set; }

    public override void Load()
    {
        // Has to run before the base method, which sets IsLoading and would make this condition
        // false.
        if (!IsLoading && !IsLoaded) IsDestroyed = false;
        base.Load();
    }

    public override void Show(string? tag)
    {
        ShowTags.Add(tag);
        IsShowing = true;
        RaiseShown();
    }

    public void Hide()
    {
        HideCalls++;
        IsShowing = false;
        Hidden?.Invoke();
    }

    public void Destroy()
    {
        DestroyCalls++;
        // Clearing the load flags too lets a later Load start afresh.
        IsShowing = IsLoaded = IsLoading = false;
        IsDestroyed = true;
        Destroyed?.Invoke();
    }
}

/// <summary>An interstitial, rewarded video or app-open ad: a show waits for the test to display and close it.</summary>
public sealed class FakeFullScreenAd(string format) : FakeAd(format), IAdFullScreen
{
    public event Action? FailedToShow;
    public event Action<bool>? Closed;

    /// <summary>
    /// Only records the request; IsShowing stays false until Display.
    /// </summary>
    public override void Show(string? tag) => ShowTags.Add(tag);

    public void Display()
    {
        // A displayed ad is used up, so the reload after its close passes the guard in Load.
        IsLoaded = false;
        IsShowing = true;
        RaiseShown();
    }

    public void Close(bool watched = true)
    {
        // Cleared before the event, because a handler may read the state or load again at once.
        IsShowing = false;
        Closed?.Invoke(watched);
    }

    public void FailShow() => FailedToShow?.Invoke();
}

/// <summary>
/// Fixed ids for a service that contacts no network.
/// </summary>
public sealed class FakeMediationConfig : IMediationServiceConfig
{
    public string ApplicationID => "fake-application";
    public string BannerID => "banner-unit";
    public string InterstitialID => "inter-unit";
    public string RewardedVideoID => "rewarded-unit";
    public bool IsChildApp => false;
}

/// <summary>A service with the three formats every service has.</summary>
public class FakeMediationService : IMediationService<FakeMediationConfig>
{
    public bool Ready { get; private set; }
    public string SDKVersion => "fake";
    public FakeMediationConfig ServiceConfig { get; } = new();
    public FakePartialScreenAd Banner { get; } = new("BANNER");
    public FakeFullScreenAd Interstitial { get; } = new("INTER");
    public FakeFullScreenAd RewardedVideo { get; } = new("REWARDED");
    public int DebugMenuOpened { get; private set; }

    /// <summary>
    /// An interface member needs the exact interface type, so these hand the module the same
    /// objects that tests reach as concrete fakes.
    /// </summary>
    IAdPartialScreen IBannerAdHandler.Banner => Banner;
    IAdFullScreen IInterstitialAdHandler.Interstitial => Interstitial;
    IAdFullScreen IRewardedVideoAdHandler.RewardedVideo => RewardedVideo;

    public void Initialize() => Ready = true;

    public void WhenReady(Action<InitializationResult>? callback) => callback?.Invoke(InitializationResult.Initialized);

    public void OpenDebugMenu() => DebugMenuOpened++;
}

/// <summary>A service with all five formats.</summary>
public sealed class FakeFullMediationService : FakeMediationService, IAppOpenAdHandler, IMrecAdHandler
{
    public FakeFullScreenAd AppOpen { get; } = new("APPOPEN");
    public FakePartialScreenAd Mrec { get; } = new("MREC");

    IAdFullScreen IAppOpenAdHandler.AppOpen => AppOpen;
    IAdPartialScreen IMrecAdHandler.Mrec => Mrec;
}
