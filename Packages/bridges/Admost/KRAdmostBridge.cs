/*
 * Brings up the ad SDK in steps that each wait for the one before. Initialize keeps the result
 * callback and waits for the consent manager; StartSdk then checks the config, reads consent and
 * area, and starts the SDK. OnInitialized receives the SDK's answer, reports it through the kept
 * callback and, on success, requests the Adjust id. Failures at either stage go through Fail.
 */
using Engine;
using KorvessaGames.DataUsageConsent;
using KorvessaGames.Orlisk;
using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.Utilities;
using Platform.AnalyticsSdk;

namespace KorvessaGames.AdmostBridge;

/// <summary>Starts the AdMost SDK once consent is settled, with the player's consent and area, then gives it the Adjust device id.</summary>
public sealed class KRAdmostBridge : SDKBridge<KRAdmostBridge>
{
    public const string Name = "Admost Bridge";
    /// <summary>
    /// Key under which StartSdk looks up the player's consent answer for this SDK.
    /// </summary>
    public const string AdmostTemplateId = "Ad9gEJjs0-rkhC";

    [AddToLoggerConfig(Name, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private static readonly ILog Log = LogManager.GetLogger(Name);

    /// <summary>
    /// Held in a field because the outcome is known only later, in StartSdk or the SDK's callback.
    /// </summary>
    private Action<InitializationResult>? _setResult;

    /// <summary>Nothing in this game marks the player as a child.</summary>
    public static bool IsChildApp => false;

    public static AdmostConfig? Config => LoadedConfig<AdmostConfig>.Value;

    protected override ILog Logger => Log;

    [LoadHook(LoadWave.AfterFirstScene)]
    public static void Inject() => Instance.Initialize();

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        _setResult = setResult;
        var consent = DataUsageConsentManager.Instance;
        // Only a warning: the start is queued below whether or not consent is ready yet.
        if (!consent.Ready)
            Log.Warn("DataUsageConsentManager is required for KRAdmostBridge. Will continue after DataUsageConsentManager initialization");
        consent.WhenReady(ContinueStart<InitializationResult>(_ => StartSdk()));
    }

    /// <summary>The SDK's start configuration from the asset, the consent answer and the area.</summary>
    public static AdmostConfiguration BuildConfiguration(AdmostConfig config, UserResponse consent, Area area) => new()
    {
        AndroidAppId = config.AndroidAppId,
        UserChild = IsChildApp ? "1" : "0",
        IsHuaweiApp = config.IsHuaweiApp,
        IsApiHttps = config.IsApiHttps,
        UserConsent = consent switch { UserResponse.Yes => "1", UserResponse.No => "0", _ => null },
        SubjectToGdpr = area == Area.EuropeEconomicArea ? "1" : "0",
        SubjectToCcpa = area == Area.California ? "1" : "0",
    };

    private void StartSdk()
    {
        if (Config is not { } config)
        {
            Fail(FailureReason.InvalidConfig);
            return;
        }
        // Checked before the SDK is touched, so an empty id ends as InvalidConfig and not as a
        // ThirdParty failure.
        if (string.IsNullOrEmpty(config.AndroidAppId))
        {
            Log.Error("Application ID is invalid!");
            Fail(FailureReason.InvalidConfig);
            return;
        }
        var consent = DataUsageConsentManager.GetConsent(AdmostTemplateId);
        // Consent other than Yes or No is passed as null, not as a refusal. Yes in California
        // gives UserConsent "1", SubjectToCcpa "1" and SubjectToGdpr "0".
        var configuration = BuildConfiguration(config, consent, DataUsageConsentManager.CurrentArea);
        Log.Info("Admost consent: " + consent);
        AdmostSdk.InitAdmost(configuration, OnInitialized);
    }

    // Comes on the SDK's thread and stays there, as its waiters expect.
    private void OnInitialized(bool initialized, string? error)
    {
        if (!initialized)
        {
            Log.Error("OnInitialized: " + error);
            Fail(FailureReason.ThirdParty);
            return;
        }
        Log.Info("OnInitialized");
        // Reported before the Adjust id is requested, so success does not depend on that id
        // arriving.
        _setResult?.Invoke(InitializationResult.Initialized);
        AdjustSdk.GetAdid(static id =>
        {
            AdmostSdk.SetAdjustUserId(id);
            Log.Debug("Admost SDK adjust user id: " + id);
        });
    }

    /// <summary>
    /// The reason is stored before the callback runs, so code reacting to the failed result can
    /// already read it.
    /// </summary>
    private void Fail(FailureReason reason)
    {
        FailureReason = reason;
        _setResult?.Invoke(InitializationResult.FailedToInitialize);
    }
}
