/*
 * Declares the event calls of analytics providers that this build leaves out, with the enums those
 * calls take, so that game code written against them still compiles. Each interface extends
 * IAnalyticsService and is implemented by a null class that drops the arguments and logs a
 * warning. EventData is only an alias for Dictionary<string, object>, so these signatures match
 * ones that spell the dictionary out. A member added or changed here has to be mirrored in its
 * null class, or that class no longer satisfies the interface.
 */
namespace KorvessaGames.VantrellModule;

using EventData = Dictionary<string, object>;

/// <summary>The engine's own analytics, not carried by this build.</summary>
public interface IEngineAnalyticsService : IAnalyticsService
{
    /// <summary>
    /// The map is nullable throughout this interface, so a caller with nothing to add passes null.
    /// </summary>
    void SendGameStart(EventData? eventData);
    void SendGameOver(int index, string name, EventData? eventData);
    /// <summary>
    /// Takes a level as index plus name, while the Firebase and Pellacor forms take the name alone,
    /// so a call cannot be moved between them unchanged.
    /// </summary>
    void SendLevelStart(int index, string name, EventData? eventData);
    void SendLevelEnd(int index, string name, EventData? eventData);
    void SendLevelFail(int levelIndex, string name, EventData? eventData);
    void SendLevelQuit(int levelIndex, string name, EventData? eventData);
    void SendLevelSkip(int levelIndex, string name, EventData? eventData);
    void SendLevelUp(int levelIndex, string name, EventData? eventData);
    void SendScreenView(string name, EventData? eventData);
    void SendCutSceneStart(string name, EventData? eventData);
    void SendCutSceneSkip(string name, EventData? eventData);
    void SendFirstInteraction(string actionId, EventData? eventData);
    void SendTutorialBegin(string tutorialId, EventData? eventData);
    /// <summary>
    /// The step number comes before the id, as in SendAchievementStep; their types differ, so the
    /// compiler rejects a swap.
    /// </summary>
    void SendTutorialStep(int stepIndex, string tutorialId, EventData? eventData);
    void SendTutorialEnd(string tutorialId, EventData? eventData);
    void SendTutorialSkip(string tutorialId, EventData? eventData);
    void SendNotificationEnable(EventData? eventData);
    void SendNotificationClick(string messageId, EventData? eventData);
    void SendChatMsgSent(EventData? eventData);
    void SendAchievementUnlocked(string achievementId, EventData? eventData);
    void SendAchievementStep(int stepIndex, string achievementId, EventData? eventData);
    void SendUserSignUp(string authNetwork, EventData? eventData);
    /// <summary>
    /// Four strings stand in a row and the compiler accepts them in any order; named arguments
    /// guard against swapping sender and recipient.
    /// </summary>
    void SendSocialShare(string shareType, string socialNetwork, string senderId, string recipientId, EventData? eventData);
    void SendSocialAccept(string shareType, string socialNetwork, string senderId, string recipientId, EventData? eventData);
    /// <summary>
    /// The five ad calls from here to SendPostAdAction share one parameter list, so a caller can
    /// carry the same values through the life of an ad.
    /// </summary>
    void SendAdOffer(bool rewarded, string network, string placementId, EventData? eventData);
    void SendAdStart(bool rewarded, string network, string placementId, EventData? eventData);
    void SendAdComplete(bool rewarded, string network, string placementId, EventData? eventData);
    void SendAdSkip(bool rewarded, string network, string placementId, EventData? eventData);
    void SendPostAdAction(bool rewarded, string network, string placementId, EventData? eventData);
    void SendStoreOpen(string storeType, EventData? eventData);
    void SendStoreItemClick(string storeType, string itemId, string itemName, EventData? eventData);
    void SendIapTransaction(string transactionContext, float price, string itemId, string itemType, string level, string transactionId, EventData? eventData);
    /// <summary>
    /// Ends like SendIapTransaction, from itemId to transactionId, but starts with a currency type
    /// and carries an amount in place of the price.
    /// </summary>
    void SendItemAcquired(string currencyType, string transactionContext, float amount, string itemId, string itemType, string level, string transactionId, EventData? eventData);
}

/// <summary>GameAnalytics, not carried by this build.</summary>
public interface IGameAnalyticsService : IAnalyticsService
{
    /// <summary>
    /// Value and custom fields can each be left out independently, which gives four overloads.
    /// </summary>
    void SendDesignEvent(string eventName);
    void SendDesignEvent(string eventName, float eventValue);
    /// <summary>
    /// A literal null as second argument binds here, since a float cannot be null, and means no
    /// custom fields.
    /// </summary>
    void SendDesignEvent(string eventName, EventData? customFields);
    void SendDesignEvent(string eventName, float eventValue, EventData? customFields);
    /// <summary>
    /// The amount is an int, so a caller holding a fractional price has to turn it into a whole
    /// number first.
    /// </summary>
    void SendBusinessEvent(string currency, int amount, string itemType, string itemId, string cartType);
    void SendBusinessEvent(string currency, int amount, string itemType, string itemId, string cartType, EventData? customFields);
    void SendErrorEvent(GameAnalyticsErrorSeverity severity, string message);
    void SendErrorEvent(GameAnalyticsErrorSeverity severity, string message, EventData? customFields);
    /// <summary>
    /// Here the amount is a float, unlike in SendBusinessEvent, so 2.5 can be passed as 2.5f.
    /// </summary>
    void SendResourceEvent(GameAnalyticsResourceFlowType flowType, string currency, float amount, string itemType, string itemId);
    void SendResourceEvent(GameAnalyticsResourceFlowType flowType, string currency, float amount, string itemType, string itemId, EventData? customFields);
    void SendAdEvent(GameAnalyticsAdAction adAction, GameAnalyticsAdType adType, string adSdkName, string adPlacement);
    /// <summary>
    /// The type of the fifth argument picks the overload: a long is a duration, a
    /// GameAnalyticsAdError a reason, a map custom fields. A literal 0 fits both the long and the
    /// enum and does not compile; write 0L or GameAnalyticsAdError.Undefined.
    /// </summary>
    void SendAdEvent(GameAnalyticsAdAction adAction, GameAnalyticsAdType adType, string adSdkName, string adPlacement, long duration);
    void SendAdEvent(GameAnalyticsAdAction adAction, GameAnalyticsAdType adType, string adSdkName, string adPlacement, GameAnalyticsAdError noAdReason);
    void SendAdEvent(GameAnalyticsAdAction adAction, GameAnalyticsAdType adType, string adSdkName, string adPlacement, EventData? customFields);
    void SendAdEvent(GameAnalyticsAdAction adAction, GameAnalyticsAdType adType, string adSdkName, string adPlacement, long duration, EventData? customFields);
    /// <summary>
    /// Duration and reason have separate overloads, so one event carries either of them but not
    /// both.
    /// </summary>
    void SendAdEvent(GameAnalyticsAdAction adAction, GameAnalyticsAdType adType, string adSdkName, string adPlacement, GameAnalyticsAdError noAdReason, EventData? customFields);
    /// <summary>
    /// The overloads cover one, two or three progression names, each with or without a score and
    /// with or without custom fields: 3 x 2 x 2 = 12. An int in third place is a score, a string
    /// there is the second name.
    /// </summary>
    void SendProgressionEvent(GameAnalyticsProgressionStatus progressionStatus, string progression01);
    void SendProgressionEvent(GameAnalyticsProgressionStatus progressionStatus, string progression01, int score);
    void SendProgressionEvent(GameAnalyticsProgressionStatus progressionStatus, string progression01, string progression02);
    void SendProgressionEvent(GameAnalyticsProgressionStatus progressionStatus, string progression01, string progression02, int score);
    /// <summary>
    /// A bare null in third place fits both this overload and the two-name one, so the compiler
    /// calls it ambiguous; leave it off or cast it.
    /// </summary>
    void SendProgressionEvent(GameAnalyticsProgressionStatus progressionStatus, string progression01, EventData? customFields);
    void SendProgressionEvent(GameAnalyticsProgressionStatus progressionStatus, string progression01, string progression02, string progression03);
    void SendProgressionEvent(GameAnalyticsProgressionStatus progressionStatus, string progression01, int score, EventData? customFields);
    void SendProgressionEvent(GameAnalyticsProgressionStatus progressionStatus, string progression01, string progression02, string progression03, int score);
    void SendProgressionEvent(GameAnalyticsProgressionStatus progressionStatus, string progression01, string progression02, EventData? customFields);
    void SendProgressionEvent(GameAnalyticsProgressionStatus progressionStatus, string progression01, string progression02, int score, EventData? customFields);
    void SendProgressionEvent(GameAnalyticsProgressionStatus progressionStatus, string progression01, string progression02, string progression03, EventData? customFields);
    void SendProgressionEvent(GameAnalyticsProgressionStatus progressionStatus, string progression01, string progression02, string progression03, int score, EventData? customFields);
    /// <summary>
    /// Takes no EventData, so further detail has to go into rawData as one string. Nine of the ten
    /// arguments are strings, and the compiler will not notice two of them swapped.
    /// </summary>
    void SendImpressionEvent(string adUnitId, string adUnitFormat, string networkName, string placement, string creativeId, double revenue, string countryCode, string sdkName, string sdkVersion, string rawData);
}

/// <summary>The maker's own analytics back end, not carried by this build.</summary>
public interface IPellacorAnalyticsService : IAnalyticsService
{
    /// <summary>
    /// The calls of this interface match the standard events of IFirebaseAnalyticsService in name
    /// and parameters, so one event can go to both with the same arguments. Firebase additionally
    /// has the user id, user property and instance id calls.
    /// </summary>
    void SendAppOpen(EventData? extraParameters);
    void SendAdImpression(double revenue, string networkName, string adUnitId, string adFormat, string sdkSource, string currency, EventData? extraParameters);
    void SendCustomInAppPurchase(string eventName, string productId, string currencyCode, float price, EventData? extraParameters);
    void SendEarnVirtualCurrency(string currency, long amount, EventData? extraParameters);
    /// <summary>
    /// A float or double variable binds here even when it holds a whole number: the static type
    /// decides, not the value.
    /// </summary>
    void SendEarnVirtualCurrency(string currency, double amount, EventData? extraParameters);
    void SendLevelStart(string levelName, EventData? extraParameters);
    void SendLevelEnd(string levelName, bool success, EventData? extraParameters);
    void SendLevelUp(long level, EventData? extraParameters);
    void SendLevelUp(long level, string character, EventData? extraParameters);
    void SendScreenView(string screenClass, string screenName, EventData? extraParameters);
    void SendSpendVirtualCurrency(string currency, string itemName, long amount, EventData? extraParameters);
    void SendSpendVirtualCurrency(string currency, string itemName, double amount, EventData? extraParameters);
    void SendTutorialBegin(EventData? extraParameters);
    void SendTutorialEnd(EventData? extraParameters);
}

/// <summary>Facebook analytics, not carried by this build.</summary>
public interface IFacebookAnalyticsService : IAnalyticsService
{
    /// <summary>
    /// Overloads the inherited two-argument SendCustom and does not hide it. The nullable
    /// valueToSum keeps "no value" distinct from 0.
    /// </summary>
    void SendCustom(string eventName, float? valueToSum, EventData? parameters);
    void SendAchievedLevel(string level);
    void SendCompletedRegistration(string registrationMethod);
    void SendCompletedTutorial(string contentId, bool success);
    void SendInitiatedCheckout(string contentId, string contentType, int numItems, bool paymentInfoAvailable, string currency, double totalPrice);
    /// <summary>
    /// Content type comes before content id, the reverse of SendInitiatedCheckout and
    /// SendSpentCredits. Both are strings, so arguments copied from those calls compile in the
    /// wrong order.
    /// </summary>
    void SendPurchased(int numItems, string contentType, string contentId, string currency, double price);
    void SendSpentCredits(string contentId, string contentType, double totalValue);
    void SendUnlockedAchievement(string description);
    void SendAdImpression(double value, string currency);
}

/// <summary>
/// Zero is Undefined, so a default value does not pass for a real action. The numbers are written
/// out, so reordering the names changes none of them.
/// </summary>
public enum GameAnalyticsAdAction { Undefined = 0, Clicked = 1, Show = 2, FailedShow = 3, RewardReceived = 4, Request = 5, Loaded = 6 }

public enum GameAnalyticsAdType { Undefined = 0, Video = 1, RewardedVideo = 2, Playable = 3, Interstitial = 4, OfferWall = 5, Banner = 6, AppOpen = 7 }

/// <summary>
/// Undefined (0) is what a default value gives, while Unknown (1) has to be chosen by the caller;
/// the two are not interchangeable.
/// </summary>
public enum GameAnalyticsAdError { Undefined = 0, Unknown = 1, Offline = 2, NoFill = 3, InternalError = 4, InvalidRequest = 5, UnableToPrecache = 6 }

/// <summary>
/// The numbers rise from Debug, 1, to Critical, 5, so comparing values follows severity. A level
/// added in between would need renumbering to keep that.
/// </summary>
public enum GameAnalyticsErrorSeverity { Undefined = 0, Debug = 1, Info = 2, Warning = 3, Error = 4, Critical = 5 }

public enum GameAnalyticsResourceFlowType { Undefined = 0, Source = 1, Sink = 2 }

/// <summary>
/// Goes first in each SendProgressionEvent overload, so start, completion and failure share one
/// method, where the engine interface has a method for each.
/// </summary>
public enum GameAnalyticsProgressionStatus { Undefined = 0, Start = 1, Complete = 2, Fail = 3 }
