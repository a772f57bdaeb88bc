/*
 * Builds analytics event names from the configured tags and patterns, looks events up in the
 * catalogue and checks an authored catalogue for mistakes. The name builders join a tag with a
 * number or product id and do not consult the catalogue; a sender passes the finished name to
 * GetToken or TryGetConversionValue for that. Settings are read on each call, so a changed
 * configuration takes effect at once.
 */
using System.Globalization;
using System.Text;
using KorvessaGames.Utilities;

namespace KorvessaGames.VantrellModule;

public enum CatalogueMessageType { None, Warning, Error }

/// <summary>The event-name builders and catalogue look-ups every sender uses.</summary>
public static class VantrellUtility
{
    /// <summary>
    /// Without a configuration the default tags still give usable names, and the default catalogue
    /// starts empty, so GetToken hands names back unchanged.
    /// </summary>
    private static VantrellConfig Settings => Vantrell.Config ?? DefaultConfig;

    private static readonly VantrellConfig DefaultConfig = new();

    private static ILog Log => LogManager.GetLogger(Vantrell.Name);

    /// <summary>What provider <typeparamref name="T"/> sends for the event: its catalogue token, or the name itself when not catalogued.</summary>
    public static string? GetToken<T>(string? eventName) where T : IAnalyticsService
    {
        // Also keeps a null key from the dictionary, which would throw on it.
        if (string.IsNullOrEmpty(eventName)) return null;
        // A catalogued event without a token gives an empty string, not its name. The type test is
        // exact: only IAdjustAnalyticsService itself as T selects the Adjust token, not a class
        // that implements it.
        if (Settings.events.TryGetValue(eventName, out var entry) && entry is not null)
            return typeof(T) == typeof(IAdjustAnalyticsService) ? entry.adjustToken ?? "" : entry.token ?? "";
        Log.Warn("Event " + eventName + " not found in Vantrell.Config.events. Returning " + eventName + ".");
        return eventName;
    }

    /// <summary>The IAP tag followed by the product id's part after its last "." (the whole id without one).</summary>
    public static string GetIapEventName(string productId)
    {
        // For example "com.studio.coins_100" becomes "iap_coins_100" with the default tag. An id
        // that ends in a dot leaves the tag alone.
        var dot = productId.LastIndexOf('.');
        return Settings.DefaultIAPEventTag + (dot < 0 ? productId : productId[(dot + 1)..]);
    }

    /// <summary>
    /// The reason is appended as given, so "com.studio.coins_100" with "Cancelled" becomes
    /// "iap_coins_100_Cancelled".
    /// </summary>
    public static string GetIapEventName(string productId, string failReason) => GetIapEventName(productId) + "_" + failReason;

    /// <summary>The level-event name, e.g. "level12_up": the tag, the formatted level and the event type.</summary>
    public static string GetLevelEventName(int level, string eventType) => LevelEventName(Format(level, Settings.DefaultLevelEventFormatter), eventType);

    public static string GetLevelEventName(uint level, string eventType) => LevelEventName(Format(level, Settings.DefaultLevelEventFormatter), eventType);

    public static string GetLevelEventName(long level, string eventType) => LevelEventName(Format(level, Settings.DefaultLevelEventFormatter), eventType);

    /// <summary>
    /// The overloads format each number in its own type, so a level above long.MaxValue keeps its
    /// value.
    /// </summary>
    public static string GetLevelEventName(ulong level, string eventType) => LevelEventName(Format(level, Settings.DefaultLevelEventFormatter), eventType);

    public static string GetECPMEventName(int ecpm) => Settings.DefaultECPMEventTag + Format(ecpm, Settings.DefaultECPMEventFormatter);

    /// <summary>
    /// The cents are not converted: 150 with no pattern and the default tag gives
    /// "cumulativeRevenueGreaterThan150".
    /// </summary>
    public static string GetCumulativeRevenueEventName(int revenueInCents) =>
        Settings.DefaultCumulativeRevenueEventTag + Format(revenueInCents, Settings.DefaultCumulativeRevenueEventFormatter);

    public static string GetCumulativeRevenueCountEventName(int revenueInCents) =>
        Settings.DefaultCumulativeRevenueCountEventTag + Format(revenueInCents, Settings.DefaultCumulativeRevenueCountEventFormatter);

    public static string GetAdImpressionCountEventName(int impressionCountThreshold) =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1}", Settings.DefaultAdImpressionEventTag, impressionCountThreshold);

    /// <summary>The catalogued conversion value of a conversion event.</summary>
    public static bool TryGetConversionValue(string? eventName, out ConversionValue? conversionValue)
    {
        conversionValue = null;
        // An event that is catalogued but not marked as a conversion event is answered like an
        // unknown one: false, with a null value.
        if (string.IsNullOrEmpty(eventName) || !Settings.events.TryGetValue(eventName, out var entry) || entry is not { isConversionEvent: true })
            return false;
        conversionValue = entry.ConversionValue;
        return true;
    }

    /// <summary>Checks an authored catalogue; true when it has neither errors nor warnings.</summary>
    public static bool ValidateEvents(IReadOnlyDictionary<string, AnalyticsEvent?>? eventList, out string errorMessage, out CatalogueMessageType messageType)
    {
        errorMessage = "";
        messageType = CatalogueMessageType.None;
        // No catalogue at all counts as valid.
        if (eventList is null) return true;
        var text = new StringBuilder();
        var kind = CatalogueMessageType.None;
        void Error(string message) { text.Append("\n[ERROR] ").Append(message); kind = CatalogueMessageType.Error; }
        void Warning(string message) { text.Append("\n[WARNING] ").Append(message); kind = CatalogueMessageType.Warning; }
        foreach (var (key, entry) in eventList)
        {
            var k = "\"" + key + "\"";
            // The empty key is tested first because HasOuterSpace reads the first character. A bad
            // key does not end the round, so the entry's tokens are still checked.
            if (string.IsNullOrEmpty(key)) Error("There is an item with an empty key");
            else if (HasOuterSpace(key)) Error("The item " + k + " ends or starts with a space.");
            if (entry is null)
            {
                // The checks below read the entry's members, so a null entry ends its round here.
                Error("The item " + k + " has null value.");
                continue;
            }
            var token = entry.token ?? "";
            var adjust = entry.adjustToken ?? "";
            if (token.Length > 0 && HasOuterSpace(token)) Error("The token of item " + k + " ends or starts with a space character.");
            if (adjust.Length > 0 && HasOuterSpace(adjust)) Error("The adjust token of item " + k + " ends or starts with a space character.");
            // The three cases exclude each other, so an entry with both tokens empty gets one
            // warning and not three.
            if (token.Length == 0 && adjust.Length == 0) Warning("The adjust token and token of item " + k + " is empty.");
            else if (token.Length == 0) Warning("The token of item " + k + " is empty.");
            else if (adjust.Length == 0) Warning("The adjust token of item " + k + " is empty.");
            // With the iOS override on, both platform fields have to be filled, so each is read
            // directly. If both are empty, only the Android one is reported.
            if (entry._overrideAdjustTokenForIOS && string.IsNullOrEmpty(entry._adjustToken))
                Warning("Override token for IOS is selected yet Adjust Android Token of item " + k + " is empty.");
            else if (entry._overrideAdjustTokenForIOS && string.IsNullOrEmpty(entry._adjustTokenIOS))
                Warning("Override token for IOS is selected yet Adjust IOS Token of item " + k + " is empty.");
        }
        errorMessage = text.ToString();
        messageType = kind;
        return kind == CatalogueMessageType.None;
    }

    /// <summary>
    /// The value must not be empty, or the index throws. Only the space character counts; a leading
    /// tab passes.
    /// </summary>
    private static bool HasOuterSpace(string value) => value[0] == ' ' || value[^1] == ' ';

    private static string LevelEventName(string level, string eventType) => Settings.DefaultLevelEventTag + level + "_" + eventType;

    /// <summary>
    /// An empty pattern becomes null, the number's general format. The invariant culture keeps
    /// names the same in every device language: 12 gives "12", or "012" with "D3". A pattern the
    /// number type does not support throws a FormatException.
    /// </summary>
    private static string Format<TNumber>(TNumber value, string? pattern) where TNumber : IFormattable =>
        value.ToString(string.IsNullOrEmpty(pattern) ? null : pattern, CultureInfo.InvariantCulture);
}
