using System.Collections;
using System.Globalization;
using Engine;
using KorvessaGames.Orlisk.Coroutines;
using KorvessaGames.TamberloModule.Services.Applovin.Abstraction;
using KorvessaGames.Utilities;
using Platform.MaxSdk;

namespace KorvessaGames.TamberloModule.Services.Applovin;

/// <summary>
/// One banner ad unit: it creates the SDK's banner view for its id where the configuration places banners, lets
/// the SDK load and refresh ads into it, shows and hides it, fits its width to the network of the current ad, and
/// turns the SDK's banner callbacks for its id into the events and records of the ad contracts. One per ad unit id.
/// </summary>
public sealed class UnitBannerAd : AdViewUnit, IDisposable
{
    private const string Tag = "[UNITBANNERAD] ";
    private const float LayoutLogDelay = 0.1f;

    private static readonly Dictionary<string, UnitBannerAd> _ads = new(StringComparer.Ordinal);

    private string _networkName = "";
    private float _dpScreenWidth;
    private bool _subscribed;

    static UnitBannerAd() => Domain.RegisterReset(static () => _ads.Clear());

    private UnitBannerAd(string bannerUnitId) : base("BANNER") => BannerUnitId = bannerUnitId;

    public string BannerUnitId { get; }

    /// <summary>The SDK callbacks were subscribed once; a disposed unit keeps the flag and is never subscribed again.</summary>
    public bool Initialized { get; private set; }

    /// <summary>US dollars per impression the SDK reported with the last loaded ad; 0 before the first.</summary>
    public double Revenue { get; private set; }

    public override bool Enabled => !string.IsNullOrEmpty(BannerUnitId);

    private protected override string UnitId => BannerUnitId;

    private static ILog Log => ApplovinMediationService.Log;

    private static ApplovinMediationServiceConfig Config => ApplovinMediationService.Instance.ServiceConfig;

    private static MaxBannerFormat Sdk => MaxSdk.Banner;

    /// <summary>The unit of the id, trimmed; made on first use and kept for the process.</summary>
    public static UnitBannerAd New(string bannerAdUnitId)
    {
        var id = bannerAdUnitId.Trim();
        if (_ads.TryGetValue(id, out var unit)) return unit;
        unit = new UnitBannerAd(id);
        _ads.Add(id, unit);
        return unit;
    }

    public override string ToString() => BannerUnitId;

    public override void Initialize()
    {
        Log.Info(Tag + "Attempt to initialize banner: " + BannerUnitId);
        if (Initialized) return;
        Initialized = true;
        Log.Info(Tag + "Initializing banner: " + BannerUnitId);
        CaptureMainThread();
        _subscribed = true;
        Sdk.Loaded += OnSdkLoaded;
        Sdk.LoadFailed += OnSdkLoadFailed;
        Sdk.Clicked += OnSdkClicked;
        Sdk.RevenuePaid += OnSdkRevenuePaid;
        Sdk.Expanded += OnSdkExpanded;
        Sdk.Collapsed += OnSdkCollapsed;
    }

    public override void Load()
    {
        if (LoadWaitsOrIsDone()) return;
        if (string.IsNullOrEmpty(BannerUnitId))
        {
            Log.Info(Tag + "Banner ID is invalid (" + BannerUnitId + ")");
            return;
        }
        MarkLoadStarted();
        CreateView();
    }

    public override void Show(string? tag)
    {
        Log.Info(Tag + "Attempt to show banner: " + BannerUnitId);
        if (!string.IsNullOrEmpty(tag)) Sdk.SetPlacement(BannerUnitId, tag);
        SizeForNetwork();
        MarkShown();
    }

    public override void Hide()
    {
        Log.Info(Tag + "Hide banner: " + BannerUnitId);
        Sdk.Hide(BannerUnitId);
        MarkHidden();
    }

    public override void Destroy()
    {
        Log.Info(Tag + "Destroy banner: " + BannerUnitId);
        Sdk.Destroy(BannerUnitId);
        MarkDestroyed();
    }

    public void Dispose()
    {
        Hide();
        Destroy();
        if (!_subscribed) return;
        _subscribed = false;
        Sdk.Loaded -= OnSdkLoaded;
        Sdk.LoadFailed -= OnSdkLoadFailed;
        Sdk.Clicked -= OnSdkClicked;
        Sdk.RevenuePaid -= OnSdkRevenuePaid;
        Sdk.Expanded -= OnSdkExpanded;
        Sdk.Collapsed -= OnSdkCollapsed;
    }

    /// <summary>The banner's width for a network, in density-independent pixels: the ad network with fixed sizes gets one of its own.</summary>
    public static float WidthFor(string networkName, float dpScreenWidth)
    {
        if (!string.Equals(networkName.ToLowerInvariant(), "google admob", StringComparison.Ordinal)) return dpScreenWidth;
        return Math.Max(0.95f * dpScreenWidth, dpScreenWidth >= 780f ? 780f : 320f);
    }

    /// <summary>Where a banner offset from its edge is created: its top in density-independent pixels.</summary>
    public static float OffsetTop(MaxBannerPosition position, int offset, float safeAreaHeight, float density, float bannerHeightDp) => position switch
    {
        MaxBannerPosition.TopLeft or MaxBannerPosition.TopCenter or MaxBannerPosition.TopRight => offset / density,
        MaxBannerPosition.BottomLeft or MaxBannerPosition.BottomCenter or MaxBannerPosition.BottomRight =>
            (safeAreaHeight - offset) / density - bannerHeightDp,
        _ => 0f,
    };

    private void CreateView()
    {
        var config = Config;
        Log.Info(Tag + "Will create and load banner: " + BannerUnitId);
        var density = MaxSdk.ScreenDensity;
        var safeArea = Screen.safeArea;
        _dpScreenWidth = safeArea.width / density;
        if (config.BannerVerticalOffset == 0)
        {
            Sdk.Create(BannerUnitId, config.BannerPlacement);
        }
        else
        {
            var y = OffsetTop(config.BannerPlacement, config.BannerVerticalOffset, safeArea.height, density,
                MaxBannerFormat.AdaptiveHeight(_dpScreenWidth));
            Sdk.Create(BannerUnitId, 0f, y);
            Sdk.SetWidth(BannerUnitId, _dpScreenWidth);
        }
        if (!config.AdaptiveBanner) Sdk.SetExtraParameter(BannerUnitId, "adaptive_banner", "false");
        Sdk.SetBackgroundColor(BannerUnitId, config.BannerBackgroundColor);
        Sdk.SetCustomData(BannerUnitId, UnitRecords.CustomData(ExtraParameters));
        Log.Info(Tag + "Created banner, loading: " + BannerUnitId);
    }

    private void SizeForNetwork()
    {
        Log.Info(Tag + "showed banner network name : " + _networkName);
        Sdk.Hide(BannerUnitId);
        Sdk.SetWidth(BannerUnitId, WidthFor(_networkName, _dpScreenWidth));
        Sdk.Show(BannerUnitId);
        LogLayoutSoon().Start();
    }

    private IEnumerator LogLayoutSoon()
    {
        yield return new WaitForSecondsRealtime(LayoutLogDelay);
        var layout = Sdk.GetLayout(BannerUnitId);
        Log.Debug(string.Format(CultureInfo.InvariantCulture, Tag + "Banner layout:   x: {0}  y: {1}  width: {2}  height: {3}",
            layout.x, layout.y, layout.width, layout.height));
    }

    // The SDK's callbacks of every banner unit come here, on its thread: other units' are dropped, the rest queued.
    private void OnMainThread(string adUnitId, Action handling)
    {
        if (string.Equals(adUnitId, BannerUnitId, StringComparison.Ordinal)) OnMainThread(handling);
    }

    private void OnSdkLoaded(string adUnitId, MaxAdInfo info) => OnMainThread(adUnitId, () =>
    {
        if (!_subscribed) return;
        _networkName = info.NetworkName;
        if (IsShowing) SizeForNetwork();
        Log.Info(Tag + "OnBannerAdLoaded: " + adUnitId + " " + info);
        Revenue = info.Revenue;
        HandleLoaded(info);
    });

    private void OnSdkLoadFailed(string adUnitId, MaxErrorInfo error) => OnMainThread(adUnitId, () =>
    {
        if (!_subscribed) return;
        Log.Info(Tag + "OnBannerAdLoadFailed: " + adUnitId + " " + error);
        HandleLoadFailed(error);
    });

    private void OnSdkClicked(string adUnitId, MaxAdInfo info) => OnMainThread(adUnitId, () =>
    {
        Log.Info(Tag + "OnBannerAdClicked: " + adUnitId);
        RaiseClicked();
    });

    private void OnSdkRevenuePaid(string adUnitId, MaxAdInfo info) => OnMainThread(adUnitId, () =>
    {
        if (!_subscribed) return;
        Log.Info(Tag + "OnBannerAdRevenuePaid: " + adUnitId);
        HandleRevenuePaid(info, newRecord: true);
    });

    private void OnSdkExpanded(string adUnitId, MaxAdInfo info) => OnMainThread(adUnitId, () =>
        Debug.Log(Tag + "OnBannerAdExpanded: " + adUnitId));

    private void OnSdkCollapsed(string adUnitId, MaxAdInfo info) => OnMainThread(adUnitId, () =>
        Log.Info(Tag + "OnBannerAdCollapsed: " + adUnitId));
}
