using Engine;
using Platform.RemoteConfig;

namespace Platform.AnalyticsSdk;

/// <summary>
/// Stand-in of the ad-network SDK: its start, which fetches the SDK's remote configuration and reports once on a
/// worker thread, the attribution id it is given, and the analytics calls, each recorded.
/// </summary>
public static class AdmostSdk
{
    public static readonly SdkCallLog Log = new("admost");

    /// <summary>How long the start waits for the remote configuration document.</summary>
    public static readonly TimeSpan RemoteConfigTimeout = TimeSpan.FromSeconds(5);

    static AdmostSdk() => Engine.Domain.RegisterReset(static () =>
    {
        Log.Clear();
        RemoteConfig = new AdmostRemoteConfig();
        StartedWith = null;
        AdjustUserId = null;
    });

    public static AdmostRemoteConfig RemoteConfig { get; private set; } = new();

    /// <summary>The configuration of the last start.</summary>
    public static AdmostConfiguration? StartedWith { get; private set; }

    public static string? AdjustUserId { get; private set; }

    /// <summary>Starts the SDK; <paramref name="onCompleted"/> comes once, off the main thread, with (initialised, error message).</summary>
    public static void InitAdmost(AdmostConfiguration configuration, Action<bool, string?> onCompleted)
    {
        StartedWith = configuration;
        Log.Append("InitAdmost", ("appId", configuration.AndroidAppId), ("userChild", configuration.UserChild),
            ("userConsent", configuration.UserConsent), ("subjectToGdpr", configuration.SubjectToGdpr), ("subjectToCcpa", configuration.SubjectToCcpa));
        var url = RemoteConfigSources.Current.admostUrl;
        _ = Task.Run(async () =>
        {
            if (string.IsNullOrWhiteSpace(configuration.AndroidAppId))
            {
                onCompleted(false, "Missing application id");
                return;
            }
            try
            {
                RemoteConfig.Use(await RemoteDocument.FetchAsync(url, RemoteConfigTimeout).ConfigureAwait(false));
            }
            catch (RemoteDocumentException e)
            {
                // The SDK starts without remote values; its getters then answer the defaults.
                Debug.LogWarning("AdMost remote config: " + e.Message);
            }
            onCompleted(true, null);
        });
    }

    public static void SetAdjustUserId(string id)
    {
        AdjustUserId = id;
        Log.Append("SetAdjustUserId", ("adid", id));
    }

    public static void TrackIap(string receipt, string transactionId, string currency, double price, string[] tags) =>
        Log.Append("TrackIap", ("receipt", receipt), ("transactionId", transactionId), ("currency", currency), ("price", price), ("tags", tags));

    public static void TrackAdmobRevenue(string adFormat, double revenue, string placementId, string adUnitId) =>
        Log.Append("TrackAdmobRevenue", ("adFormat", adFormat), ("revenue", revenue), ("placementId", placementId), ("adUnitId", adUnitId));
}
