/*
 * Starts Firebase after the first scene and ties crash reporting to the player's consent and the
 * Adjust id. Init leads to the Initialize override, which checks the dependencies asynchronously
 * and reports the outcome through setResult. Crash collection is set once when the consent module
 * becomes ready and again whenever ConsentUpdated is raised. An exception along the way is logged
 * and reported as a third-party failure.
 */
using Engine;
using KorvessaGames.DataUsageConsent;
using KorvessaGames.Orlisk;
using KorvessaGames.Utilities;
using Platform.AnalyticsSdk;
using Platform.Firebase;

namespace KorvessaGames.FirebaseBridge;

/// <summary>Checks the core SDK's dependencies and sets up crash reporting with the player's consent and the Adjust device id.</summary>
public sealed class KRFirebaseBridge : SDKBridge<KRFirebaseBridge>
{
    public const string Name = "Firebase Bridge";
    public const string CrashlyticsTemplateId = "vQ8U6rv5V";

    [AddToLoggerConfig(Name, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private static readonly ILog Log = LogManager.GetLogger(Name);

    protected override ILog Logger => Log;

    [LoadHook(LoadWave.AfterFirstScene)]
    public static void Init() => Instance.Initialize();

    protected override void Initialize(Action<InitializationResult> setResult) => ContinueStart(async () =>
    {
        try
        {
            var status = await FirebaseApp.CheckAndFixDependenciesAsync();
            if (status == DependencyStatus.Available)
            {
                // Read for its side effect: the getter creates the default app, so the value is
                // dropped.
                _ = FirebaseApp.DefaultInstance;
                // The analytics SDK takes events once the core app is up.
                FirebaseAnalyticsSdk.Started = true;
                Log.Info("Firebase app initialization completed.");
                setResult(InitializationResult.Initialized);
            }
            else
            {
                Log.Error("Firebase app init result: " + status);
                FailureReason = FailureReason.ThirdParty;
                setResult(InitializationResult.FailedToInitialize);
            }
            DataUsageConsentManager.Instance.WhenReady(_ =>
            {
                // Called directly first, because an event does not replay updates raised before
                // the subscription below.
                ApplyCrashlyticsConsent();
                DataUsageConsentManager.ConsentUpdated += ApplyCrashlyticsConsent;
            });
            AdjustSdk.GetAdid(static id =>
            {
                Crashlytics.SetUserId(id);
                Log.Debug("Crashlytics user ID: " + id);
            });
            Log.Info("Crashlytics initialization completed.");
        }
        catch (Exception e)
        {
            e.Log("Failed to initialize Firebase SDK.");
            FailureReason = FailureReason.ThirdParty;
            setResult(InitializationResult.FailedToInitialize);
        }
    });

    private static void ApplyCrashlyticsConsent()
    {
        var consent = DataUsageConsentManager.GetConsent(CrashlyticsTemplateId);
        // Only Yes turns collection on. Unknown, which GetConsent returns while consent is
        // required but no answer for the template is known, turns it off just as No does.
        Crashlytics.IsCrashlyticsCollectionEnabled = consent == UserResponse.Yes;
        Log.Debug("Crashlytics collection enabled: " + consent);
    }
}
