/*
 * Sends custom and standard events, user properties and consent states to the Firebase analytics
 * SDK. Initialize waits for the shared Firebase bridge, then StartOverBridge sets the user id, the
 * install source and the consents before it reports ready. The public event methods only choose a
 * name and fixed parameters; Send checks the name, merges in the caller's extras and tries the SDK
 * at once. A refused event or user setting is handed to SendWhenInitialized, which repeats it when
 * the provider is ready.
 */
using Engine;
using KorvessaGames.DataUsageConsent;
using KorvessaGames.FirebaseBridge;
using KorvessaGames.Orlisk;
using KorvessaGames.Utilities;
using Platform.AnalyticsSdk;
using Platform.AndroidServices;

namespace KorvessaGames.VantrellModule;

/// <summary>The analytics provider over the analytics SDK: custom events under their catalogue tokens and the SDK's standard events.</summary>
public sealed class FirebaseAnalyticsService : AnalyticsProvider<FirebaseAnalyticsService>, IFirebaseAnalyticsService
{
    public const string LoggerName = "Vantrell-Firebase";
    /// <summary>
    /// The answer for this template alone switches analytics collection on or off in ApplyConsents.
    /// </summary>
    public const string GOOGLE_ANALYTICS_FOR_FIREBASE_TEMPLATE_ID = "diWdt4yLB";
    public const int GOOGLE_ADVERSTING_PLATFORM_VENDOR_ID = 755;
    /// <summary>
    /// This list and the three after it each feed one consent type in ApplyConsents, always with
    /// the vendor id above.
    /// </summary>
    public static readonly int[] GOOGLE_ANALYTICS_STORAGE_PURPOSE_IDS = [9, 10];
    public static readonly int[] GOOGLE_AD_STORAGE_PURPOSE_IDS = [1];
    public static readonly int[] GOOGLE_AD_USER_DATA_PURPOSE_IDS = [1, 7];
    public static readonly int[] GOOGLE_AD_PERSONALIZATION_PURPOSE_IDS = [3, 4];

    [AddToLoggerConfig(LoggerName, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private readonly ILog _log = LogManager.GetLogger(LoggerName);

    protected override ILog Logger => _log;

    [LoadHook(LoadWave.BeforeFirstScene)]
    public static void Inject() => Instance.RegisterToModule();

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        var bridge = KRFirebaseBridge.Instance;
        _log.DebugFormat("Firebase ready: {0}", bridge.Ready);
        // The bridge may still be starting, so the rest runs from its result; a bridge that failed
        // is reported as a third-party failure.
        AwaitBridge(bridge, result =>
        {
            if (result == InitializationResult.Initialized)
            {
                StartOverBridge(setResult);
                return;
            }
            FailureReason = FailureReason.ThirdParty;
            setResult(InitializationResult.FailedToInitialize);
        });
    }

    /// <summary>
    /// Consents are applied before setResult, so events held until then go out only after the SDK
    /// knows the user's choices. An exception on the way turns the start into a reported failure.
    /// </summary>
    private void StartOverBridge(Action<InitializationResult> setResult)
    {
        try
        {
            // Uses the attribution SDK's device id as the Firebase user id, which links the two
            // services' data. The id comes through a callback, so it may be set only after this
            // provider is ready.
            AdjustSdk.GetAdid(adid =>
            {
                FirebaseAnalyticsSdk.SetUserId(adid);
                _log.Debug("Firebase user id set to: " + SdkCallLog.Mask(adid));
            });
            SetInstallSource();
            ApplyConsents();
            setResult(InitializationResult.Initialized);
            // Later changes of the answers run the same method again; the call above covered those
            // already given.
            DataUsageConsentManager.ConsentUpdated += ApplyConsents;
        }
        catch (Exception e)
        {
            _log.Fatal("Error occurred while initializing firebase", e);
            FailureReason = FailureReason.ThirdParty;
            setResult(InitializationResult.FailedToInitialize);
        }
    }

    private void ApplyConsents()
    {
        var collection = DataUsageConsentManager.GetConsent(GOOGLE_ANALYTICS_FOR_FIREBASE_TEMPLATE_ID);
        // Only a Yes turns collection on; No and Unknown both turn it off.
        FirebaseAnalyticsSdk.SetAnalyticsCollectionEnabled(collection == UserResponse.Yes);
        _log.Debug("Firebase analytics collection enabled: " + collection);
        var analyticsStorage = DataUsageConsentManager.GetConsent(GOOGLE_ADVERSTING_PLATFORM_VENDOR_ID, GOOGLE_ANALYTICS_STORAGE_PURPOSE_IDS);
        var adStorage = DataUsageConsentManager.GetConsent(GOOGLE_ADVERSTING_PLATFORM_VENDOR_ID, GOOGLE_AD_STORAGE_PURPOSE_IDS);
        var adUserData = DataUsageConsentManager.GetConsent(GOOGLE_ADVERSTING_PLATFORM_VENDOR_ID, GOOGLE_AD_USER_DATA_PURPOSE_IDS);
        var adPersonalization = DataUsageConsentManager.GetConsent(GOOGLE_ADVERSTING_PLATFORM_VENDOR_ID, GOOGLE_AD_PERSONALIZATION_PURPOSE_IDS);
        // All four types are set in one call, each from its own purposes. For example, a Yes for
        // storage and a No for personalization gives AdStorage Granted and AdPersonalization
        // Denied.
        FirebaseAnalyticsSdk.SetConsent(new Dictionary<ConsentType, ConsentStatus>
        {
            [ConsentType.AnalyticsStorage] = Status(analyticsStorage),
            [ConsentType.AdStorage] = Status(adStorage),
            [ConsentType.AdUserData] = Status(adUserData),
            [ConsentType.AdPersonalization] = Status(adPersonalization),
        });
        _log.Debug("Firebase consent for analytics storage: " + analyticsStorage);
        _log.Debug("Firebase consent for ad storage: " + adStorage);
        _log.Debug("Firebase consent for ad user data: " + adUserData);
        _log.Debug("Firebase consent for ad personalization: " + adPersonalization);
    }

    /// <summary>
    /// Unknown counts as Denied, whereas the attribution provider sends nothing for an unanswered
    /// consent.
    /// </summary>
    private static ConsentStatus Status(UserResponse answer) => answer == UserResponse.Yes ? ConsentStatus.Granted : ConsentStatus.Denied;

    // Where the application was installed from; a failed lookup leaves the user properties unset and the start goes on.
    private void SetInstallSource()
    {
        try
        {
            var info = ReadInstallSource();
            _log.Info("Install Source Information:\nInitiating Package Name: " + info.InitiatingPackageName + "\nInstalling Package Name: " + info.InstallingPackageName
                + "\nOriginating Package Name: " + info.OriginatingPackageName + "\nPackage Source: " + info.PackageSource + "\n");
            // The installing package can be null, and an empty text is sent in that case.
            FirebaseAnalyticsSdk.SetUserProperty("InstallingPackageName", info.InstallingPackageName ?? "");
            FirebaseAnalyticsSdk.SetUserProperty("PackageSource", info.PackageSource.ToString());
        }
        catch (Exception e)
        {
            _log.Error("Error occurred while reading the install source: " + e.Message, e);
        }
    }

    /// <summary>From the package manager: all four answers from API level 30 on, below it the installing package alone.</summary>
    public static InstallSourceInfo ReadInstallSource()
    {
        var packageName = PackageManager.PackageName;
        // The fuller query exists only from that API level on, so older systems take the
        // single-answer call, with the other names null and the source unspecified.
        if (PackageManager.SdkInt < PackageManager.InstallSourceApiLevel)
            return new InstallSourceInfo(null, PackageManager.GetInstallerPackageName(packageName), null, PackageSource.PackageSourceUnspecified);
        var source = PackageManager.GetInstallSourceInfo(packageName);
        // The system reports the package source as a number, which the cast turns into the enum
        // whose name becomes the user property.
        return new InstallSourceInfo(source.InitiatingPackageName, source.InstallingPackageName, source.OriginatingPackageName, (PackageSource)source.PackageSource);
    }

    public void SendCustom(string eventName, Dictionary<string, object>? parameters)
    {
        if (string.IsNullOrEmpty(eventName))
        {
            _log.Error("EventName is invalid: Empty");
            return;
        }
        // An event without a catalogue token is sent under its own name, so the catalogue is
        // needed here only for renaming.
        var token = VantrellUtility.GetToken<IFirebaseAnalyticsService>(eventName) ?? eventName;
        Send(nameof(SendCustom), token, parameters);
    }

    /// <summary>
    /// Tried immediately even before the provider is ready; only an exception from the SDK makes it
    /// wait.
    /// </summary>
    public void SetUserId(string userId) => SetOrHold(nameof(SetUserId), () => FirebaseAnalyticsSdk.SetUserId(userId));

    public void SetUserProperty(string property, string value) => SetOrHold(nameof(SetUserProperty), () => FirebaseAnalyticsSdk.SetUserProperty(property, value));

    // Like a refused event, a user setting the SDK does not take yet is set again once the provider is ready.
    private void SetOrHold(string operation, Action set)
    {
        // The call itself is the test: the SDK may already accept settings while this provider is
        // still starting, and checking readiness first would delay them for nothing.
        try
        {
            set();
        }
        catch (Exception e)
        {
            _log.Warn(operation + "Internal produced an exception, sending WhenInitialized", e);
            SendWhenInitialized(operation, set);
        }
    }

    public void SendAppOpen(Dictionary<string, object>? extraParameters) => Send(nameof(SendAppOpen), "app_open", extraParameters);

    /// <summary>
    /// The revenue travels as "value" with its currency beside it; the caller's extras are added
    /// after these fixed parameters.
    /// </summary>
    public void SendAdImpression(double revenue, string networkName, string adUnitId, string adFormat, string sdkSource, string currency,
        Dictionary<string, object>? extraParameters) =>
        Send(nameof(SendAdImpression), "ad_impression", extraParameters, new Parameter("ad_platform", sdkSource), new Parameter("ad_source", networkName),
            new Parameter("ad_unit_name", adUnitId), new Parameter("ad_format", adFormat), new Parameter("value", revenue), new Parameter("currency", currency));

    /// <summary>
    /// Goes out under the catalogue token or the event's own name, not under a standard purchase
    /// event. The price is sent as given, without the factor the attribution provider applies.
    /// </summary>
    public void SendCustomInAppPurchase(string eventName, string productId, string currencyCode, float price, Dictionary<string, object>? extraParameters)
    {
        if (string.IsNullOrEmpty(eventName))
        {
            _log.Error("eventName is invalid!");
            return;
        }
        Send(nameof(SendCustomInAppPurchase), VantrellUtility.GetToken<IFirebaseAnalyticsService>(eventName) ?? eventName, extraParameters,
            new Parameter("item_id", productId), new Parameter("currency", currencyCode), new Parameter("price", (double)price));
    }

    /// <summary>
    /// The long and double overloads share one event name, but each keeps its number type, so a
    /// whole amount is not turned into a fraction type.
    /// </summary>
    public void SendEarnVirtualCurrency(string currency, long amount, Dictionary<string, object>? extraParameters) =>
        Send(nameof(SendEarnVirtualCurrency), "earn_virtual_currency", extraParameters, new Parameter("virtual_currency_name", currency), new Parameter("value", amount));

    public void SendEarnVirtualCurrency(string currency, double amount, Dictionary<string, object>? extraParameters) =>
        Send(nameof(SendEarnVirtualCurrency), "earn_virtual_currency", extraParameters, new Parameter("virtual_currency_name", currency), new Parameter("value", amount));

    public void SendLevelStart(string levelName, Dictionary<string, object>? extraParameters) =>
        Send(nameof(SendLevelStart), "level_start", extraParameters, new Parameter("level_name", levelName));

    /// <summary>
    /// The outcome is sent as the text "True" or "False", not as a number, so reports have to match
    /// on those words.
    /// </summary>
    public void SendLevelEnd(string levelName, bool success, Dictionary<string, object>? extraParameters) =>
        Send(nameof(SendLevelEnd), "level_end", extraParameters, new Parameter("level_name", levelName), new Parameter("success", success ? "True" : "False"));

    public void SendLevelUp(long level, Dictionary<string, object>? extraParameters) =>
        Send(nameof(SendLevelUp), "level_up", extraParameters, new Parameter("level", level));

    /// <summary>
    /// Same event as the overload above, with the character added as a further parameter.
    /// </summary>
    public void SendLevelUp(long level, string character, Dictionary<string, object>? extraParameters) =>
        Send(nameof(SendLevelUp), "level_up", extraParameters, new Parameter("level", level), new Parameter("character", character));

    public void SendScreenView(string screenClass, string screenName, Dictionary<string, object>? extraParameters) =>
        Send(nameof(SendScreenView), "screen_view", extraParameters, new Parameter("screen_name", screenName), new Parameter("screen_class", screenClass));

    /// <summary>
    /// The item name says what the currency was spent on; the earning events have no such
    /// parameter.
    /// </summary>
    public void SendSpendVirtualCurrency(string currency, string itemName, long amount, Dictionary<string, object>? extraParameters) =>
        Send(nameof(SendSpendVirtualCurrency), "spend_virtual_currency", extraParameters, new Parameter("item_name", itemName),
            new Parameter("virtual_currency_name", currency), new Parameter("value", amount));

    public void SendSpendVirtualCurrency(string currency, string itemName, double amount, Dictionary<string, object>? extraParameters) =>
        Send(nameof(SendSpendVirtualCurrency), "spend_virtual_currency", extraParameters, new Parameter("item_name", itemName),
            new Parameter("virtual_currency_name", currency), new Parameter("value", amount));

    public void SendTutorialBegin(Dictionary<string, object>? extraParameters) => Send(nameof(SendTutorialBegin), "tutorial_begin", extraParameters);

    /// <summary>
    /// The event name is "tutorial_complete", although the method speaks of the end.
    /// </summary>
    public void SendTutorialEnd(Dictionary<string, object>? extraParameters) => Send(nameof(SendTutorialEnd), "tutorial_complete", extraParameters);

    /// <summary>
    /// Passed straight to the SDK; unlike the events, this request is not held until the provider
    /// is ready.
    /// </summary>
    public Task<string> GetFirebaseAnalyticsInstanceIdAsync() => FirebaseAnalyticsSdk.GetAnalyticsInstanceIdAsync();

    // The map is converted now, so later changes of the caller's map do not reach a held send.
    private void Send(string operation, string eventName, Dictionary<string, object>? extra, params Parameter[] fixedParameters)
    {
        // Checks the final name, after the catalogue lookup, so a token the SDK would not accept
        // is caught here and logged instead of being held and tried again.
        if (!ParameterConversion.IsValidName(eventName))
        {
            _log.Error("Event name " + eventName + " is refused by the analytics SDK. Thus it won't be sent");
            return;
        }
        // Starts with the fixed parameters and appends the caller's extras, with the log passed
        // along for the conversion.
        var parameters = new List<Parameter>(fixedParameters);
        ParameterConversion.AddTo(parameters, extra, _log);
        var array = parameters.ToArray();
        // Tries at once and stops on success, so the holding below is only for events the SDK
        // refused.
        if (TryLogEvent(operation, eventName, array, out var refusal)) return;
        // Builds the label for the warning: a custom event names itself, as in "SendCustom
        // (boss_won)", SendAppOpen stays bare, and the others get a suffix, as in
        // "SendLevelUpInternal".
        _log.Warn(operation + (operation == nameof(SendCustom) ? " (" + eventName + ")" : operation == nameof(SendAppOpen) ? "" : "Internal")
            + " produced an exception, sending WhenInitialized", refusal);
        // The second attempt is the last: a repeated refusal is logged as an error and the event
        // is dropped, so a bad event cannot circle for ever.
        SendWhenInitialized(operation, () =>
        {
            if (!TryLogEvent(operation, eventName, array, out var again))
                _log.Error(operation + " (" + eventName + ") was refused again after initialization. Thus it won't be sent", again);
        });
    }

    // The SDK refuses events until its core app is up.
    private bool TryLogEvent(string operation, string eventName, Parameter[] parameters, out Exception? refusal)
    {
        // Turns the SDK's exception into a return value, so Send can decide between holding and
        // giving up. The refusal is null exactly when the result is true.
        try
        {
            FirebaseAnalyticsSdk.LogEvent(eventName, parameters);
            _log.DebugFormat("{0} {1} ({2} parameters)", operation, eventName, parameters.Length);
            refusal = null;
            return true;
        }
        catch (Exception e)
        {
            refusal = e;
            return false;
        }
    }
}
