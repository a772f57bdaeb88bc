/*
 * Records analytics calls in one SdkCallLog. LogEvent, SetUserId and SetUserProperty first pass
 * RefuseUnlessStarted, so Started must be true before them, while consent, collection and the
 * instance id work at any time. The domain reset clears Started and the recent calls, after which
 * those three throw until it is set again.
 */
namespace Platform.AnalyticsSdk;

/// <summary>One event parameter: an integer, a double or a text value.</summary>
public readonly record struct Parameter(string Name, object Value)
{
    /// <summary>
    /// The cast selects the primary constructor; without it the call would resolve to this same
    /// overload, which does not compile.
    /// </summary>
    public Parameter(string name, long value) : this(name, (object)value) { }
    public Parameter(string name, double value) : this(name, (object)value) { }
    public Parameter(string name, string value) : this(name, (object)value) { }
}

public enum ConsentType { AnalyticsStorage, AdStorage, AdUserData, AdPersonalization }

public enum ConsentStatus { Granted, Denied }

/// <summary>Stand-in of the analytics SDK: records every call, refuses events while not started.</summary>
public static class FirebaseAnalyticsSdk
{
    public static readonly SdkCallLog Log = new("firebase");

    /// <summary>
    /// Made once per type initialisation and left alone by the reset.
    /// </summary>
    private static readonly string InstanceId = Guid.NewGuid().ToString("N");

    static FirebaseAnalyticsSdk() => Engine.Domain.RegisterReset(static () =>
    {
        Started = false;
        Log.Clear();
    });

    /// <summary>Set by the start-up bridge; events logged before it raise, as the real SDK does.</summary>
    public static bool Started { get; set; }

    public static void LogEvent(string name, params Parameter[] parameters)
    {
        RefuseUnlessStarted();
        // SdkCallLog writes a list of such pairs as a JSON object, so parameters become its
        // properties, and a text value named "user_id" is masked there.
        var fields = new List<KeyValuePair<string, object?>>(parameters.Length);
        foreach (var parameter in parameters) fields.Add(new(parameter.Name, parameter.Value));
        Log.Append("LogEvent", ("name", name), ("parameters", fields));
    }

    public static void SetUserId(string userId)
    {
        RefuseUnlessStarted();
        Log.Append("SetUserId", ("userId", userId));
    }

    public static void SetUserProperty(string name, string value)
    {
        RefuseUnlessStarted();
        Log.Append("SetUserProperty", ("name", name), ("value", value));
    }

    public static void SetAnalyticsCollectionEnabled(bool enabled) => Log.Append("SetAnalyticsCollectionEnabled", ("enabled", enabled));

    public static void SetConsent(IReadOnlyDictionary<ConsentType, ConsentStatus> consent)
    {
        var fields = new List<KeyValuePair<string, object?>>(consent.Count);
        // Enums are stored by name, so AdStorage with Denied is logged as "AdStorage":"Denied".
        foreach (var (type, status) in consent) fields.Add(new(type.ToString(), status.ToString()));
        Log.Append("SetConsent", ("consent", fields));
    }

    private static void RefuseUnlessStarted()
    {
        if (!Started) throw new InvalidOperationException("Analytics SDK is not started.");
    }

    public static Task<string> GetAnalyticsInstanceIdAsync() => Task.FromResult(InstanceId);
}
