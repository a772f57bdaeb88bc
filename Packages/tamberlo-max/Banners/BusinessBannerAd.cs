/*
 * Presents a changing set of banners as one object: Show, Hide and the state properties go to
 * _current, and _relay is attached to the banner whose events are passed on. The first Load of the
 * fast unit arms two triggers, its Shown event and a time-out, and the earlier one runs
 * ContinueAfterFastBanner. From there the multi banner becomes current at once, while the default
 * unit takes over only after its first load. Any code that changes _current has to move _relay as
 * well, and callbacks that can arrive late check _destroyed before they switch or show anything.
 */
using System.Globalization;
using KorvessaGames.Orlisk.Managers;
using KorvessaGames.TamberloModule.Services.Applovin.Abstraction;
using KorvessaGames.Utilities;

namespace KorvessaGames.TamberloModule.Services.Applovin;

/// <summary>
/// The banner object the service hands to the ads module. With a fast banner id it starts with the fast unit, whose
/// first load holds the other formats' loads until the fast unit is shown or its time-out passes; then it hands over
/// to the multi banner. Without one it keeps the default unit. Once destroyed it loads nothing more.
/// </summary>
public sealed class BusinessBannerAd : PartialScreenAdEvents, IApplovinAd
{
    public const string FastBannerTimeoutContext = "FastBannerTimeout";

    private const string Tag = "[BANNERBUSINESS] ";

    private readonly PartialScreenRelay _relay;
    private readonly UnitBannerAd _fastBanner;
    private readonly UnitBannerAd _defaultBanner;
    private readonly MultipleBannerAd _multiBanner;
    /// <summary>
    /// The tag of the latest Show, kept so that the multi banner can be shown with it after the
    /// handover; null if Show was not called.
    /// </summary>
    private string? _adTag;
    private IAdPartialScreen _current;
    /// <summary>
    /// The fast unit, stored at the handover so that the multi banner's first load can ask whether
    /// it is on screen.
    /// </summary>
    private IAdPartialScreen? _adObjectBeforeMultiBannerIsSetAsCurrent;
    /// <summary>
    /// Not reset after the handover, so OnFastBannerShown is attached at most once in this object's
    /// life.
    /// </summary>
    private bool _fastShownTriggerAttached;
    private bool _destroyed;

    public BusinessBannerAd()
    {
        _relay = new PartialScreenRelay(this);
        var config = Config;
        // UnitBannerAd.New hands out one object per trimmed id, so equal fast and default ids make
        // both fields the same object. The reference comparisons in this class build on that.
        _defaultBanner = UnitBannerAd.New(config.BannerID);
        _fastBanner = UnitBannerAd.New(config.FastBannerId ?? "");
        _multiBanner = new MultipleBannerAd(config.BannerAdUnitIds, [_fastBanner, _defaultBanner]);
        if (config.UseFastBanner)
        {
            _current = _fastBanner;
            Log.Debug(Tag + "Set FAST BANNER as current banner");
        }
        else
        {
            _current = _defaultBanner;
            Log.Debug(Tag + "Set DEFAULT BANNER as current banner");
        }
    }

    /// <summary>The object every call goes to: the fast unit, the multi banner or the default unit.</summary>
    public IAdPartialScreen Current => _current;

    public UnitBannerAd FastBanner => _fastBanner;

    public UnitBannerAd DefaultBanner => _defaultBanner;

    public MultipleBannerAd MultiBanner => _multiBanner;

    public override bool IsDestroyed => _current.IsDestroyed;
    public override bool Enabled => _current.Enabled;
    public override bool IsLoaded => _current.IsLoaded;
    public override bool IsLoading => _current.IsLoading;
    public override bool IsShowing => _current.IsShowing;
    public override AdDTO? Data => _current.Data;
    public override AdRevenueDTO? RevenueData => _current.RevenueData;
    public override AdErrorDTO? ErrorData => _current.ErrorData;

    private static ILog Log => ApplovinMediationService.Log;

    private static ApplovinMediationServiceConfig Config => ApplovinMediationService.Instance.ServiceConfig;

    public override void Initialize()
    {
        Log.Debug(Tag + "Initialize all banners");
        // Only the starting banner is initialized here; the multi banner and the default unit get
        // their turn when control passes to them.
        _current.Initialize();
        _relay.Attach(_current);
        Log.Debug(Tag + "Registered events to current banner");
    }

    public override void Load()
    {
        // A banner that is loading or loaded takes no new request, so a repeated call in that
        // state neither holds the other formats again nor restarts the time-out.
        if (_current.IsLoading || _current.IsLoaded) return;
        if (_current != _fastBanner)
        {
            Log.Debug(Tag + "Load request made! Current banner is not fast banner");
            _current.Load();
            return;
        }
        Log.Debug(Tag + "Load request made! Current banner is fast banner. Blocking loading of other ad types");
        if (!_fastShownTriggerAttached)
        {
            _fastShownTriggerAttached = true;
            // Attached before the load is requested, so that a Shown event following it is not
            // missed.
            _fastBanner.Shown += OnFastBannerShown;
        }
        _fastBanner.Load();
        foreach (var held in HoldableFormats()) held.BlockLoad();
        var config = Config;
        // Without a time-out the hold lasts until the fast unit is shown; with the default of 5
        // seconds it ends at whichever comes first.
        if (!config.FastBannerTimeoutEnabled) return;
        var timeouts = TimeoutManager.Instance;
        timeouts.CreateContext(FastBannerTimeoutContext, config.FastBannerTimeout);
        timeouts.StartListeningForTimeout(FastBannerTimeoutContext, OnFastBannerTimeout);
    }

    public override void Show(string? tag)
    {
        Log.Debug(Tag + "Request to show current banner with tag " + tag);
        _adTag = tag;
        _current.Show(tag);
    }

    public override void Hide()
    {
        Log.Debug(Tag + "Request to hide current banner");
        _current.Hide();
    }

    /// <summary>Destroys every banner and relays nothing more; a handover still to come releases the held formats but loads no banner.</summary>
    public override void Destroy()
    {
        // Set before the units are destroyed, so that a callback raised from here on already finds
        // it.
        _destroyed = true;
        _fastBanner.Destroy();
        _defaultBanner.Destroy();
        _multiBanner.Destroy();
        // While the default unit loads, both it and the fast unit are attached, so detaching
        // _current alone would leave one of them relaying.
        _relay.Detach(_fastBanner);
        _relay.Detach(_multiBanner);
        _relay.Detach(_defaultBanner);
    }

    public void BlockLoad()
    {
        Log.Debug(Tag + "Loading is blocked! Any load request will be carried out when unblocked");
    }

    // Its loads never wait: nothing holds the business banner, the pair only keeps the holdable-load contract.
    public void UnblockLoad() => Log.Debug(Tag + "Loading is no longer blocked!");

    /// <summary>The service's other formats whose loads the fast phase holds, in order.</summary>
    private static IEnumerable<IApplovinAd> HoldableFormats()
    {
        // The properties are read at each enumeration and a type pattern does not match null, so a
        // format that is missing or is not an IApplovinAd is passed over.
        var service = ApplovinMediationService.Instance;
        if (service.Interstitial is IApplovinAd interstitial) yield return interstitial;
        if (service.RewardedVideo is IApplovinAd rewarded) yield return rewarded;
        if (service.AppOpen is IApplovinAd appOpen) yield return appOpen;
        if (service.Mrec is IApplovinAd mrec) yield return mrec;
    }

    private void OnFastBannerShown(AdDTO _) => ContinueAfterFastBanner();

    private void OnFastBannerTimeout()
    {
        Log.Debug(Tag + "Fast banner timeout! Continue normally");
        ContinueAfterFastBanner();
    }

    private void ContinueAfterFastBanner()
    {
        // Both triggers are removed first, so the one that comes second cannot run the handover
        // again.
        _fastBanner.Shown -= OnFastBannerShown;
        TimeoutManager.Instance.StopListeningForTimeout(FastBannerTimeoutContext, OnFastBannerTimeout);
        // Comes before the _destroyed check, because the other formats would otherwise stay held
        // after a banner destroyed in the fast phase.
        foreach (var held in HoldableFormats()) held.UnblockLoad();
        Log.Debug(Tag + "Fast banner loaded or timed out, unblocking other ad types");
        if (_destroyed) return;
        // The configuration is read afresh, so optimisation switched off during the fast phase
        // leads to the default unit and not to the multi banner.
        if (Config.UseBannerRevenueOptimization) HandOverToMultiBanner();
        else FallBackToDefaultBanner();
    }

    private void HandOverToMultiBanner()
    {
        _relay.Detach(_current);
        LogCurrent("Unregister current banner");
        _current = _multiBanner;
        Log.Debug(Tag + "Switch to mutli banner");
        _relay.Attach(_multiBanner);
        Log.Debug(Tag + "Register multi banner");
        // Also starts the polling for the best unit. The fast unit was initialized before and
        // returns early from its own Initialize, so its SDK callbacks are not subscribed twice.
        _multiBanner.Initialize();
        Log.Debug(Tag + "Initialize multi banner");
        // IsLoaded is that of the selected unit, which is the fast one unless another was already
        // showing when the multi banner was built. A loaded unit can be shown at once if auto-show
        // is on; otherwise the decision waits for the next Loaded event.
        if (_multiBanner.IsLoaded && Tamberlo.Settings.AutoShowBannerAfterLoad)
        {
            _multiBanner.Show(_adTag);
        }
        else
        {
            _adObjectBeforeMultiBannerIsSetAsCurrent = _fastBanner;
            _multiBanner.Loaded += OnMultiBannerFirstLoaded;
        }
        _multiBanner.Load();
        Log.Debug(Tag + "Multi banner load request.");
    }

    private void FallBackToDefaultBanner()
    {
        // One id for both means one object, which is already current, so there is nothing to
        // switch to.
        if (_fastBanner == _defaultBanner) return;
        // The fast unit stays current, and on screen if it was shown, until the default one has
        // loaded; OnDefaultBannerLoaded makes the switch.
        _relay.Attach(_defaultBanner);
        Log.Debug(Tag + "Register default banner");
        _defaultBanner.Initialize();
        Log.Debug(Tag + "Initialize default banner");
        // After the relays, so the front hears the load first.
        _defaultBanner.Loaded += OnDefaultBannerLoaded;
        _defaultBanner.Load();
        Log.Debug(Tag + "Default banner load request.");
    }

    private void OnMultiBannerFirstLoaded()
    {
        _multiBanner.Loaded -= OnMultiBannerFirstLoaded;
        if (_destroyed) return;
        // Goes on if the fast unit is on screen or auto-show is on. After a time-out with nothing
        // on screen and auto-show off, the banner waits for a Show call from outside.
        if (_adObjectBeforeMultiBannerIsSetAsCurrent is not { IsShowing: true } && !Tamberlo.Settings.AutoShowBannerAfterLoad) return;
        _current.Show(_adTag);
        LogCurrent("Show current banner");
        _adObjectBeforeMultiBannerIsSetAsCurrent = null;
    }

    private void OnDefaultBannerLoaded()
    {
        _defaultBanner.Loaded -= OnDefaultBannerLoaded;
        if (_destroyed) return;
        _relay.Detach(_current);
        LogCurrent("Unregister current banner");
        // Read before the hide below, so that the default unit is put up only in place of a banner
        // that was on screen.
        var wasShowing = _current.IsShowing;
        if (wasShowing) _current.Hide();
        if (_current is IDisposable disposable)
        {
            disposable.Dispose();
            LogCurrent("Dispose current banner");
        }
        _current = _defaultBanner;
        Log.Debug(Tag + "Switch to default banner");
        if (!wasShowing) return;
        _current.Show(null);
        LogCurrent("Show current banner");
    }

    private void LogCurrent(string what) => Log.Debug(string.Format(CultureInfo.InvariantCulture, Tag + what + " (fast: {0}, multi: {1}, default: {2})",
        _current == _fastBanner, _current == _multiBanner, _current == _defaultBanner));
}
