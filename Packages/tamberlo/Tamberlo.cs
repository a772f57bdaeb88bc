/*
 * Starts the ads module and keeps its shared static state: the service, the fronts, the no-ads
 * flag and the stored counters. A service must be registered before Initialize, which then waits
 * for Zarnoth, then Fanwick, then the service itself. OnServiceReady reads the no-ads state,
 * reports the result, and initialises and loads the fronts. From then on events drive the module:
 * item changes update NoAds, a regained connection reloads missing ads, a closed rewarded video
 * can delay the interstitial, and the global save event writes the store.
 */
using Engine;
using KorvessaGames.FanwickModule;
using KorvessaGames.Orlisk;
using KorvessaGames.Orlisk.Managers;
using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.TessikModule;
using KorvessaGames.Utilities;
using KorvessaGames.ZarnothModule;

namespace KorvessaGames.TamberloModule;

/// <summary>
/// The ads module: one registered mediation service, the format fronts that hold the ad policy, the
/// no-ads entitlement, the tester device and the persisted counters.
/// </summary>
public sealed class Tamberlo : Module<Tamberlo, TamberloConfig, TamberloDebugger>
{
    public const string Name = "Tamberlo";
    public const string StoreId = "Tamberlo";
    public const string FirstSessionKey = "FirstSession";
    public const string CumulativeRevenueKey = "CumulativeRevenue";
    public const string BannerImpressionCountKey = "BannerImpressionCount";
    public const string InterstitialImpressionCountKey = "InterstitialImpressionCount";
    public const string RewardedImpressionCountKey = "RewardedImpressionCount";

    private static readonly TamberloConfig DefaultConfig = new();

    [AddToLoggerConfig(Name, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private static readonly ILog SharedLog = LogManager.GetLogger(Name);

    /// <summary>
    /// Kept from Initialize because the outcome is known only later, in OnServiceReady.
    /// </summary>
    private static Action<InitializationResult>? _setResultCallback;
    private static BannerAd? _banner;
    private static InterstitialAd? _interstitial;
    private static RewardedVideoAd? _rewardedVideo;
    private static AppOpenAd? _appOpen;
    private static MrecAd? _mrec;
    private static TessikPreferences? _tessik;
    /// <summary>
    /// Keeps a repeated OnServiceReady from attaching the item and save handlers twice.
    /// </summary>
    private static bool _subscribed;

    public static bool IsTesterDevice;

    /// <summary>
    /// Returns the static state to its starting values on a domain reset. Fronts and store are only
    /// dropped here, and the next access creates them again. The rewarded callbacks are static on
    /// their own class, so they need clearing separately or they would outlive the front.
    /// </summary>
    static Tamberlo() => Domain.RegisterReset(static () =>
    {
        _setResultCallback = null;
        _banner = null;
        _interstitial = null;
        _rewardedVideo = null;
        _appOpen = null;
        _mrec = null;
        _tessik = null;
        _subscribed = false;
        Service = null;
        NoAds = false;
        IsTesterDevice = false;
        RewardedVideoAd.OnWatched = null;
        RewardedVideoAd.OnAborted = null;
    });

    /// <summary>
    /// Each front is created at first use and kept until the reset, so handlers attached to its
    /// events stay on the one instance that callers see.
    /// </summary>
    public static BannerAd Banner => _banner ??= new BannerAd();

    public static InterstitialAd Interstitial => _interstitial ??= new InterstitialAd();

    public static RewardedVideoAd RewardedVideo => _rewardedVideo ??= new RewardedVideoAd();

    public static AppOpenAd AppOpen => _appOpen ??= new AppOpenAd();

    public static MrecAd Mrec => _mrec ??= new MrecAd();

    public static IMediationService<IMediationServiceConfig>? Service { get; private set; }

    public static bool NoAds { get; private set; }

    /// <summary>
    /// Reads true until SaveTessik first runs. The capped fronts check it in Initialize to decide
    /// whether to set the first-show cap, so a run that ends before any save leaves the next run a
    /// first session as well.
    /// </summary>
    public static bool FirstSession
    {
        get => Store.Get(FirstSessionKey, true);
        set => Store.Set(FirstSessionKey, value);
    }

    /// <summary>The install's ad revenue in US dollars.</summary>
    public static double CumulativeRevenue
    {
        get => Store.Get(CumulativeRevenueKey, 0d);
        set => Store.Set(CumulativeRevenueKey, value);
    }

    /// <summary>
    /// A front's ++ reads the store and then writes the new value back; a missing key counts from
    /// 0. Impressions since the last save event are not yet on disk.
    /// </summary>
    public static int BannerImpressionCount
    {
        get => Store.Get(BannerImpressionCountKey, 0);
        set => Store.Set(BannerImpressionCountKey, value);
    }

    public static int InterstitialImpressionCount
    {
        get => Store.Get(InterstitialImpressionCountKey, 0);
        set => Store.Set(InterstitialImpressionCountKey, value);
    }

    public static int RewardedImpressionCount
    {
        get => Store.Get(RewardedImpressionCountKey, 0);
        set => Store.Set(RewardedImpressionCountKey, value);
    }

    /// <summary>The module's store; written only on the global save event.</summary>
    internal static TessikPreferences Store => _tessik ??= Tessik.Preferences(StoreId, null, false);

    /// <summary>The asset, or the defaults when it is missing.</summary>
    internal static TamberloConfig Settings => Config ?? DefaultConfig;

    internal static ILog Log => SharedLog;

    protected override ILog Logger => SharedLog;

    [LoadHook(LoadWave.BeforeFirstScene)]
    private static void Inject()
    {
        Instance.InitializeDebugger();
        // Passes Config itself, not Settings, so the fallback defaults are not what gets
        // registered. This comes before the automatic start, which waits on Zarnoth.
        Zarnoth.RegisterConfig(Config);
        Instance.InitializeIfAutomatic();
    }

    /// <summary>Keeps the first service registered; later ones are ignored.</summary>
    public static void RegisterService(IMediationService<IMediationServiceConfig> service)
    {
        ArgumentNullException.ThrowIfNull(service);
        Service ??= service;
        // Names the service that was kept, so after a second registration the line still shows the
        // first one.
        SharedLog.Debug("Registering Service: " + Service.GetType().Name);
    }

    public static void OpenDebugMenu() => Service?.OpenDebugMenu();

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        _setResultCallback = setResult;
        if (Service is null)
        {
            // Set before the result is reported, so code reacting to the failure can already read
            // the reason.
            FailureReason = FailureReason.NoService;
            setResult(InitializationResult.FailedToInitialize);
            SharedLog.Error("There isn't any tamberlo service registered. Please import a tamberlo service");
            return;
        }
        if (!Zarnoth.Instance.Ready) SharedLog.Warn("Zarnoth is required for Tamberlo. Will continue after Zarnoth initialization");
        // Fanwick has to be ready before the service starts, because OnServiceReady asks it for
        // the no-ads item. Both callbacks ignore the result they are given.
        Zarnoth.Instance.WhenReady(ContinueStart<InitializationResult>(_ =>
        {
            if (!Fanwick.Instance.Ready) SharedLog.Warn("Fanwick is required for Tamberlo. Will continue after Fanwick initialization");
            Fanwick.Instance.WhenReady(ContinueStart<InitializationResult>(_ => StartService()));
        }));
    }

    private void StartService()
    {
        CheckTesterDevice();
        // Not null here: Initialize returns early without a service, and RegisterService never
        // replaces or clears one.
        var service = Service!;
        SharedLog.Debug("Initializing Service: " + service.GetType().Name);
        InternetConnectionManager.NetworkReachabilityChanged += OnNetworkReachabilityChanged;
        service.Initialize();
        service.WhenReady(OnServiceReady);
        TamberloFullscreenAdWrapper.Initialize();
    }

    private void OnServiceReady(InitializationResult result)
    {
        var service = Service!;
        // A failed service ends the start here, before the item and save handlers are attached and
        // before any front is initialised.
        if (result == InitializationResult.FailedToInitialize)
        {
            SharedLog.Error(service.GetType().Name + " Service initialization failed.");
            FailureReason = FailureReason.ThirdParty;
            _setResultCallback?.Invoke(InitializationResult.FailedToInitialize);
            return;
        }
        var settings = Settings;
        // Must be known before InitializeAds, which uses it to choose the loads. With no item
        // configured it is false.
        NoAds = settings.NoAdsItem is { } item && Fanwick.HasItem(item.id);
        if (!_subscribed)
        {
            _subscribed = true;
            Fanwick.ItemAdded += FanwickOnItemAdded;
            Fanwick.ItemRemoved += FanwickOnItemRemoved;
            GlobalEventsManager.Save.Subscribe(SaveTessik);
        }
        SharedLog.Debug($"NoAds Status: {NoAds}");
        // Reported before InitializeAds, so code run by this callback finds the fronts not yet
        // initialised and no automatic load started.
        _setResultCallback?.Invoke(result);
        InitializeAds(settings);
    }

    private static void InitializeAds(TamberloConfig settings)
    {
        SharedLog.Debug("Initializing ads...");
        // Fronts are initialised before the loads below. In a first session an enabled capped
        // front also starts its first cap here: a FirstInterstitialShowCap of 60 blocks
        // interstitials for 60 seconds from this point.
        Banner.Initialize();
        Interstitial.Initialize();
        RewardedVideo.Initialize();
        AppOpen.Initialize();
        Mrec.Initialize();
        // A cap below 1 leaves the handler unattached, so rewarded videos then have no effect on
        // the interstitial's deadline.
        if (settings.RewardedVideoInterstitialCap >= 1) RewardedVideo.Closed += HandleInterstitialRewardedCap;
        if (!NoAds)
        {
            if (settings.AutoLoadBannerAfterInit)
            {
                SharedLog.Debug("AutoLoadBannerAfterInit is enabled. Loading banner automatically.");
                Banner.Load();
            }
            if (settings.AutoLoadInterstitialAfterInit)
            {
                SharedLog.Debug("AutoLoadInterstitialAfterInit is enabled. Loading interstitial automatically.");
                Interstitial.Load();
            }
            if (settings.AutoLoadAppOpenAfterInit)
            {
                SharedLog.Debug("AutoLoadAppOpenAfterInit is enabled. Loading app open automatically.");
                AppOpen.Load();
            }
        }
        // Outside the no-ads check because the rewarded front stays on under no-ads.
        if (settings.AutoLoadRewardedVideoAfterInit)
        {
            SharedLog.Debug("AutoLoadRewardedVideoAfterInit is enabled. Loading rewarded video automatically.");
            RewardedVideo.Load();
        }
    }

    /// <summary>
    /// Compares the device's ad ID exactly with the configured tester IDs. A missing or unlisted ID
    /// leaves IsTesterDevice as it was. The log line is queued for the main thread, while the flag
    /// is set at once.
    /// </summary>
    private static void CheckTesterDevice() => AdIdUtility.FetchAndDo(static id =>
    {
        string line;
        if (string.IsNullOrEmpty(id)) line = "Ad ID is invalid.";
        else if (Array.IndexOf(Settings.TestDeviceIds, id) >= 0)
        {
            IsTesterDevice = true;
            line = "Ad ID is in the testers list.";
        }
        else line = "Ad ID isn't in the testers list.";
        MainThreadDispatcher.Instance.Enqueue(() => SharedLog.Debug(line));
    });

    private static void FanwickOnItemAdded(string itemId, int quantity)
    {
        if (Settings.NoAdsItem is not { } item)
        {
            SharedLog.Debug("No Ads item is not defined, skipping ItemAdded");
            return;
        }
        // Only an exact, case-sensitive match with the no-ads item counts; the quantity plays no
        // part.
        if (string.IsNullOrEmpty(itemId) || !string.Equals(itemId, item.id, StringComparison.Ordinal)) return;
        DestroyAdsAndSetNoAdsInternal();
    }

    /// <summary>Takes banner and MREC down once, at the purchase; under no-ads their fronts refuse every load.</summary>
    private static void DestroyAdsAndSetNoAdsInternal()
    {
        // Adding the item again while no-ads is on does nothing.
        if (NoAds) return;
        NoAds = true;
        Banner.Hide();
        // Destroy goes to the service object without checking Enabled, so it still works with
        // NoAds already set.
        Banner.Destroy();
        Mrec.Destroy();
        SharedLog.Debug($"NoAds: {NoAds}");
    }

    private static void FanwickOnItemRemoved(string itemId, int quantity)
    {
        if (Settings.NoAdsItem is not { } item)
        {
            SharedLog.Debug("No Ads item is not defined, skipping ItemRemoved");
            return;
        }
        // Asks Fanwick again instead of clearing the flag, so no-ads holds for as long as HasItem
        // still reports the item. It runs for any removed item, and turning no-ads off starts no
        // load here.
        NoAds = Fanwick.HasItem(item.id);
        SharedLog.Debug($"NoAds: {NoAds}");
    }

    private static void OnNetworkReachabilityChanged(NetworkReachability reachability)
    {
        var offline = reachability == NetworkReachability.NotReachable;
        SharedLog.Debug("Game is " + (offline ? "OFFLINE" : "ONLINE"));
        // Also stops when the service is missing or not ready, since InitializeAds handles the
        // first loads. The reloads below do not consult the AutoLoad settings.
        if (offline || Service is not { Ready: true }) return;
        if (!NoAds)
        {
            if (!Banner.IsLoaded)
            {
                SharedLog.Debug("Reloading banner after being online");
                Banner.Load();
            }
            // The IsShowing check avoids requesting a new ad while one is on screen.
            if (!Interstitial.IsShowing && !Interstitial.IsLoaded)
            {
                SharedLog.Debug("Reloading interstitial after being online");
                Interstitial.Load();
            }
            if (!AppOpen.IsShowing && !AppOpen.IsLoaded)
            {
                SharedLog.Debug("Reloading app open after being online");
                AppOpen.Load();
            }
            if (!Mrec.IsShowing && !Mrec.IsLoaded)
            {
                SharedLog.Debug("Reloading mrec after being online");
                Mrec.Load();
            }
        }
        if (RewardedVideo.IsShowing || RewardedVideo.IsLoaded) return;
        SharedLog.Debug("Reloading rewarded video after being online");
        RewardedVideo.Load();
    }

    private static void HandleInterstitialRewardedCap(bool watched)
    {
        var next = DateTimeUtility.UtcNow.AddSeconds(Settings.RewardedVideoInterstitialCap);
        // Only ever moves the deadline later. With a rewarded cap of 30, an interstitial blocked
        // for 10 more seconds becomes blocked for 30, while one blocked for 50 keeps its 50. It
        // applies whether or not the video was watched to the end.
        if (next > Interstitial.NextShowTime) Interstitial.NextShowTime = next;
    }

    private static void SaveTessik()
    {
        // Cleared before Save so the same write stores it; in the other order the disk would still
        // say first session until the next save.
        FirstSession = false;
        Store.Save();
    }
}
