/*
 * Keeps game code running when a build leaves out an analytics provider, by registering a null
 * service in its place. The abstract base answers the common members with a fixed start result and
 * a logged warning; the four sealed classes hand it their result and text and route their own
 * events to the same Warn. Events are not sent, stored or queued, and their arguments are dropped.
 * The engine service reports Initialized and the other three FailedToInitialize, which matters to
 * code that branches on the start result. No call order is needed, since nothing here depends on
 * Initialize having run.
 */
using Engine;
using KorvessaGames.Orlisk;
using KorvessaGames.Utilities;

namespace KorvessaGames.VantrellModule;

using EventData = Dictionary<string, object>;

/// <summary>Stands in for a provider this build does not carry: reports a fixed start result and warns on every call.</summary>
public abstract class NullAnalyticsService(InitializationResult reportedResult, string warning) : IAnalyticsService
{
    /// <summary>
    /// Stays false even where the reported result is Initialized, so code that polls until it turns
    /// true would wait forever. WhenReady is the call that gives an answer.
    /// </summary>
    public bool Ready => false;

    /// <summary>
    /// Empty because there is no provider to start. It can run any number of times, or not at all,
    /// without changing what WhenReady reports.
    /// </summary>
    public void Initialize() { }

    /// <summary>
    /// Runs the callback at once, before returning and on the caller's thread, so whatever the
    /// callback uses has to be set up before this call. A null callback is skipped. Nothing is
    /// remembered: two calls give two callbacks with the same result, and none follows later.
    /// </summary>
    public void WhenReady(Action<InitializationResult>? callback) => callback?.Invoke(reportedResult);

    /// <summary>
    /// Implements the common event call for the derived services too, so they add only their own
    /// methods. The name and map are not read, so a null map or an odd name makes no difference
    /// here.
    /// </summary>
    public void SendCustom(string eventName, EventData? parameters) => Warn();

    /// <summary>
    /// GetType() gives the runtime class, so the logger is requested as NullGameAnalyticsService,
    /// for example, and not under the base's name. There is no once-only guard: a hundred dropped
    /// events give a hundred warnings. The event name is not part of the text, so the warning tells
    /// which provider was called but not which event.
    /// </summary>
    protected void Warn() => LogManager.GetLogger(GetType().Name).Warn(warning);
}

public sealed class NullEngineAnalyticsService() : NullAnalyticsService(InitializationResult.Initialized,
    "You are using engine analytics service without importing it! Is this intentional?"), IEngineAnalyticsService
{
    /// <summary>
    /// Static, so it needs no service to exist first: it builds the instance it registers. The wave
    /// is the one before the first scene, so that events sent from that scene already find a
    /// service.
    /// </summary>
    [LoadHook(LoadWave.BeforeFirstScene)]
    public static void Inject() => Vantrell.RegisterService(new NullEngineAnalyticsService());

    /// <summary>
    /// The methods from here on exist to satisfy IEngineAnalyticsService and all end in Warn. A
    /// method added to the interface needs a counterpart here with the same parameter types.
    /// </summary>
    public void SendGameStart(EventData? eventData) => Warn();
    public void SendGameOver(int index, string name, EventData? eventData) => Warn();
    public void SendLevelStart(int index, string name, EventData? eventData) => Warn();
    public void SendLevelEnd(int index, string name, EventData? eventData) => Warn();
    public void SendLevelFail(int levelIndex, string name, EventData? eventData) => Warn();
    public void SendLevelQuit(int levelIndex, string name, EventData? eventData) => Warn();
    public void SendLevelSkip(int levelIndex, string name, EventData? eventData) => Warn();
    public void SendLevelUp(int levelIndex, string name, EventData? eventData) => Warn();
    public void SendScreenView(string name, EventData? eventData) => Warn();
    public void SendCutSceneStart(string name, EventData? eventData) => Warn();
    public void SendCutSceneSkip(string name, EventData? eventData) => Warn();
    public void SendFirstInteraction(string actionId, EventData? eventData) => Warn();
    public void SendTutorialBegin(string tutorialId, EventData? eventData) => Warn();
    /// <summary>
    /// Indexes are not range-checked: steps -1 and 5 give the same warning.
    /// </summary>
    public void SendTutorialStep(int stepIndex, string tutorialId, EventData? eventData) => Warn();
    public void SendTutorialEnd(string tutorialId, EventData? eventData) => Warn();
    public void SendTutorialSkip(string tutorialId, EventData? eventData) => Warn();
    public void SendNotificationEnable(EventData? eventData) => Warn();
    public void SendNotificationClick(string messageId, EventData? eventData) => Warn();
    public void SendChatMsgSent(EventData? eventData) => Warn();
    public void SendAchievementUnlocked(string achievementId, EventData? eventData) => Warn();
    public void SendAchievementStep(int stepIndex, string achievementId, EventData? eventData) => Warn();
    public void SendUserSignUp(string authNetwork, EventData? eventData) => Warn();
    public void SendSocialShare(string shareType, string socialNetwork, string senderId, string recipientId, EventData? eventData) => Warn();
    public void SendSocialAccept(string shareType, string socialNetwork, string senderId, string recipientId, EventData? eventData) => Warn();
    public void SendAdOffer(bool rewarded, string network, string placementId, EventData? eventData) => Warn();
    public void SendAdStart(bool rewarded, string network, string placementId, EventData? eventData) => Warn();
    public void SendAdComplete(bool rewarded, string network, string placementId, EventData? eventData) => Warn();
    public void SendAdSkip(bool rewarded, string network, string placementId, EventData? eventData) => Warn();
    public void SendPostAdAction(bool rewarded, string network, string placementId, EventData? eventData) => Warn();
    public void SendStoreOpen(string storeType, EventData? eventData) => Warn();
    public void SendStoreItemClick(string storeType, string itemId, string itemName, EventData? eventData) => Warn();
    /// <summary>
    /// The purchase leaves no trace beyond the warning; neither the price nor the transaction id
    /// reaches the log, so it cannot be recovered from there.
    /// </summary>
    public void SendIapTransaction(string transactionContext, float price, string itemId, string itemType, string level, string transactionId, EventData? eventData) => Warn();
    public void SendItemAcquired(string currencyType, string transactionContext, float amount, string itemId, string itemType, string level, string transactionId,
        EventData? eventData) => Warn();
}

public sealed class NullGameAnalyticsService() : NullAnalyticsService(InitializationResult.FailedToInitialize,
    "You are using game analytics service without importing it! Is this intentional?"), IGameAnalyticsService
{
    /// <summary>
    /// This instance carries FailedToInitialize, so WhenReady callbacks learn that there is no
    /// provider, in contrast to the engine service.
    /// </summary>
    [LoadHook(LoadWave.BeforeFirstScene)]
    public static void Inject() => Vantrell.RegisterService(new NullGameAnalyticsService());

    /// <summary>
    /// The overloads end alike, so which one the compiler binds changes nothing in this class.
    /// </summary>
    public void SendDesignEvent(string eventName) => Warn();
    public void SendDesignEvent(string eventName, float eventValue) => Warn();
    public void SendDesignEvent(string eventName, EventData? customFields) => Warn();
    public void SendDesignEvent(string eventName, float eventValue, EventData? customFields) => Warn();
    public void SendBusinessEvent(string currency, int amount, string itemType, string itemId, string cartType) => Warn();
    public void SendBusinessEvent(string currency, int amount, string itemType, string itemId, string cartType, EventData? customFields) => Warn();
    /// <summary>
    /// Severity has no effect on the log level: a Critical error gives the same fixed warning as a
    /// Debug one, and its message is not logged.
    /// </summary>
    public void SendErrorEvent(GameAnalyticsErrorSeverity severity, string message) => Warn();
    public void SendErrorEvent(GameAnalyticsErrorSeverity severity, string message, EventData? customFields) => Warn();
    public void SendResourceEvent(GameAnalyticsResourceFlowType flowType, string currency, float amount, string itemType, string itemId) => Warn();
    public void SendResourceEvent(GameAnalyticsResourceFlowType flowType, string currency, float amount, string itemType, string itemId, EventData? customFields) => Warn();
    public void SendAdEvent(GameAnalyticsAdAction adAction, GameAnalyticsAdType adType, string adSdkName, string adPlacement) => Warn();
    public void SendAdEvent(GameAnalyticsAdAction adAction, GameAnalyticsAdType adType, string adSdkName, string adPlacement, long duration) => Warn();
    public void SendAdEvent(GameAnalyticsAdAction adAction, GameAnalyticsAdType adType, string adSdkName, string adPlacement, GameAnalyticsAdError noAdReason) => Warn();
    public void SendAdEvent(GameAnalyticsAdAction adAction, GameAnalyticsAdType adType, string adSdkName, string adPlacement, EventData? customFields) => Warn();
    public void SendAdEvent(GameAnalyticsAdAction adAction, GameAnalyticsAdType adType, string adSdkName, string adPlacement, long duration, EventData? customFields) => Warn();
    /// <summary>
    /// The reason is not read, so Undefined is taken like any other value.
    /// </summary>
    public void SendAdEvent(GameAnalyticsAdAction adAction, GameAnalyticsAdType adType, string adSdkName, string adPlacement, GameAnalyticsAdError noAdReason,
        EventData? customFields) => Warn();
    /// <summary>
    /// Each overload needs its own line, because C# wants every interface signature implemented;
    /// one long method with optional parameters would not satisfy the shorter ones.
    /// </summary>
    public void SendProgressionEvent(GameAnalyticsProgressionStatus progressionStatus, string progression01) => Warn();
    public void SendProgressionEvent(GameAnalyticsProgressionStatus progressionStatus, string progression01, int score) => Warn();
    public void SendProgressionEvent(GameAnalyticsProgressionStatus progressionStatus, string progression01, string progression02) => Warn();
    public void SendProgressionEvent(GameAnalyticsProgressionStatus progressionStatus, string progression01, string progression02, int score) => Warn();
    public void SendProgressionEvent(GameAnalyticsProgressionStatus progressionStatus, string progression01, EventData? customFields) => Warn();
    public void SendProgressionEvent(GameAnalyticsProgressionStatus progressionStatus, string progression01, string progression02, string progression03) => Warn();
    public void SendProgressionEvent(GameAnalyticsProgressionStatus progressionStatus, string progression01, int score, EventData? customFields) => Warn();
    public void SendProgressionEvent(GameAnalyticsProgressionStatus progressionStatus, string progression01, string progression02, string progression03, int score) => Warn();
    public void SendProgressionEvent(GameAnalyticsProgressionStatus progressionStatus, string progression01, string progression02, EventData? customFields) => Warn();
    public void SendProgressionEvent(GameAnalyticsProgressionStatus progressionStatus, string progression01, string progression02, int score, EventData? customFields) => Warn();
    public void SendProgressionEvent(GameAnalyticsProgressionStatus progressionStatus, string progression01, string progression02, string progression03,
        EventData? customFields) => Warn();
    public void SendProgressionEvent(GameAnalyticsProgressionStatus progressionStatus, string progression01, string progression02, string progression03, int score,
        EventData? customFields) => Warn();
    /// <summary>
    /// rawData is neither parsed nor logged, so its format does not matter here.
    /// </summary>
    public void SendImpressionEvent(string adUnitId, string adUnitFormat, string networkName, string placement, string creativeId, double revenue, string countryCode,
        string sdkName, string sdkVersion, string rawData) => Warn();
}

public sealed class NullPellacorAnalyticsService() : NullAnalyticsService(InitializationResult.FailedToInitialize,
    "You are using pellacor analytics service without importing it! Is this intentional?"), IPellacorAnalyticsService
{
    /// <summary>
    /// The service holds only the result and the warning text, both fixed at construction, so
    /// callers can share the one instance built here.
    /// </summary>
    [LoadHook(LoadWave.BeforeFirstScene)]
    public static void Inject() => Vantrell.RegisterService(new NullPellacorAnalyticsService());

    public void SendAppOpen(EventData? extraParameters) => Warn();
    public void SendAdImpression(double revenue, string networkName, string adUnitId, string adFormat, string sdkSource, string currency, EventData? extraParameters) => Warn();
    public void SendCustomInAppPurchase(string eventName, string productId, string currencyCode, float price, EventData? extraParameters) => Warn();
    /// <summary>
    /// Amounts are not summed or kept, so zero and negative ones are treated like the rest.
    /// </summary>
    public void SendEarnVirtualCurrency(string currency, long amount, EventData? extraParameters) => Warn();
    public void SendEarnVirtualCurrency(string currency, double amount, EventData? extraParameters) => Warn();
    public void SendLevelStart(string levelName, EventData? extraParameters) => Warn();
    public void SendLevelEnd(string levelName, bool success, EventData? extraParameters) => Warn();
    public void SendLevelUp(long level, EventData? extraParameters) => Warn();
    public void SendLevelUp(long level, string character, EventData? extraParameters) => Warn();
    public void SendScreenView(string screenClass, string screenName, EventData? extraParameters) => Warn();
    public void SendSpendVirtualCurrency(string currency, string itemName, long amount, EventData? extraParameters) => Warn();
    public void SendSpendVirtualCurrency(string currency, string itemName, double amount, EventData? extraParameters) => Warn();
    public void SendTutorialBegin(EventData? extraParameters) => Warn();
    public void SendTutorialEnd(EventData? extraParameters) => Warn();
    /// <summary>
    /// Not declared by IPellacorAnalyticsService, so it can be called only through the class type.
    /// </summary>
    public void SetUserProperty(string property, string value) => Warn();
    /// <summary>
    /// Also outside the interface. Two arguments pick this form, three pick the interface's version
    /// with a screen class.
    /// </summary>
    public void SendScreenView(string screenName, EventData? extraParameters) => Warn();
}

public sealed class NullFacebookAnalyticsService() : NullAnalyticsService(InitializationResult.FailedToInitialize,
    "You are using facebook analytics service without importing it! Is this intentional?"), IFacebookAnalyticsService
{
    /// <summary>
    /// Shares its wave with the other three Inject methods. None of them uses what another did, so
    /// their order among themselves does not matter.
    /// </summary>
    [LoadHook(LoadWave.BeforeFirstScene)]
    public static void Inject() => Vantrell.RegisterService(new NullFacebookAnalyticsService());

    /// <summary>
    /// The inherited two-argument SendCustom stays callable beside this one. Both end in Warn, so a
    /// valueToSum of null, 0 or 12.5 gives the same log line.
    /// </summary>
    public void SendCustom(string eventName, float? valueToSum, EventData? parameters) => Warn();
    public void SendAchievedLevel(string level) => Warn();
    public void SendCompletedRegistration(string registrationMethod) => Warn();
    public void SendCompletedTutorial(string contentId, bool success) => Warn();
    public void SendInitiatedCheckout(string contentId, string contentType, int numItems, bool paymentInfoAvailable, string currency, double totalPrice) => Warn();
    public void SendPurchased(int numItems, string contentType, string contentId, string currency, double price) => Warn();
    public void SendSpentCredits(string contentId, string contentType, double totalValue) => Warn();
    public void SendUnlockedAchievement(string description) => Warn();
    public void SendAdImpression(double value, string currency) => Warn();
}
