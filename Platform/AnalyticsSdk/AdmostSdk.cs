namespace Platform.AnalyticsSdk;

/// <summary>Stand-in of the ad-mediation SDK's analytics calls: records every purchase it is told of.</summary>
public static class AdmostSdk
{
    public static readonly SdkCallLog Log = new("admost");

    static AdmostSdk() => Engine.Domain.RegisterReset(static () => Log.Clear());

    public static void TrackIap(string receipt, string transactionId, string currency, double price, string[] tags) =>
        Log.Append("TrackIap", ("receipt", receipt), ("transactionId", transactionId), ("currency", currency), ("price", price), ("tags", tags));

    public static void TrackAdmobRevenue(string adFormat, double revenue, string placementId, string adUnitId) =>
        Log.Append("TrackAdmobRevenue", ("adFormat", adFormat), ("revenue", revenue), ("placementId", placementId), ("adUnitId", adUnitId));
}
