using Engine;

namespace Platform.MaxSdk;

/// <summary>
/// A stand-in of the mediation SDK: its start with key, user id and consent flag, the full-screen formats with
/// their shared callbacks, the debug tools. It serves ads of its own test network as <see cref="TestAdNetwork"/>
/// scripts them and shows them in the window.
/// </summary>
public static partial class MaxSdk
{
    public const string Version = "13.0.0";

    private static MaxFullScreenFormat? _interstitial;
    private static MaxRewardedFormat? _rewarded;
    private static bool _started;

    static MaxSdk() => Domain.RegisterReset(static () =>
    {
        _interstitial = null;
        _rewarded = null;
        _started = false;
        Initialized = null;
        IsInitialized = false;
        Configuration = MaxSdkConfiguration.NotStarted;
        VerboseLogging = false;
        SdkKey = null;
        UserId = null;
        Muted = false;
        CreativeDebuggerEnabled = false;
        HasUserConsent = null;
        CallbackThread = MaxCallbackThread.Worker;
        ResetViews();
    });

    /// <summary>Raised once after the start, with its outcome, on the callback thread.</summary>
    public static event Action<MaxSdkConfiguration>? Initialized;

    public static MaxCallbackThread CallbackThread { get; set; }

    public static bool VerboseLogging { get; set; }

    public static string? SdkKey { get; set; }

    public static string? UserId { get; set; }

    public static bool Muted { get; set; }

    public static bool CreativeDebuggerEnabled { get; set; }

    /// <summary>The consent flag last set; null while none was.</summary>
    public static bool? HasUserConsent { get; private set; }

    public static bool IsInitialized { get; private set; }

    public static MaxSdkConfiguration Configuration { get; private set; } = MaxSdkConfiguration.NotStarted;

    public static MaxFullScreenFormat Interstitial => _interstitial ??= new MaxFullScreenFormat("INTER");

    public static MaxRewardedFormat Rewarded => _rewarded ??= new MaxRewardedFormat();

    public static void SetHasUserConsent(bool consent) => HasUserConsent = consent;

    /// <summary>Starts the SDK once; the outcome comes through <see cref="Initialized"/>. A start without a key fails.</summary>
    public static void InitializeSdk()
    {
        if (_started) return;
        _started = true;
        MaxSdkHost.Instance.After(0f, FinishStart);
    }

    /// <summary>Opens the SDK's own debug screen over the game.</summary>
    public static void ShowMediationDebugger() => MaxMediationDebugger.Open();

    private static void FinishStart()
    {
        var success = !string.IsNullOrEmpty(SdkKey) && !TestAdNetwork.FailToStart;
        IsInitialized = success;
        var configuration = new MaxSdkConfiguration(success, TestAdNetwork.CountryCode, MaxConsentDialogState.DoesNotApply);
        Configuration = configuration;
        MaxCallbacks.Raise(() => Initialized?.Invoke(configuration));
    }
}
