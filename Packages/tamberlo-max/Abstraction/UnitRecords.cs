using System.Globalization;
using Engine;
using KorvessaGames.Orlisk.Utilities;
using Newtonsoft.Json;
using Platform.MaxSdk;

namespace KorvessaGames.TamberloModule.Services.Applovin.Abstraction;

/// <summary>
/// The records of a unit's current load (the ad, its revenue, its error), made new at each load start and filled
/// from the SDK's callbacks; and the custom data a unit hands the SDK.
/// </summary>
internal sealed class UnitRecords(string label)
{
    public AdDTO? Data { get; private set; }

    public AdRevenueDTO? RevenueData { get; private set; }

    public AdErrorDTO? ErrorData { get; private set; }

    /// <summary>The application's version, the device model and the system, in this order.</summary>
    public static Dictionary<string, string> ExtraParameters() => new()
    {
        ["app_version"] = Application.version,
        ["device_model"] = Application.deviceModel,
        ["os_version"] = Application.operatingSystem,
    };

    public static string CustomData(Dictionary<string, string> extraParameters) => JsonConvert.SerializeObject(extraParameters);

    /// <summary>Fills the record from the SDK's information on the loaded ad.</summary>
    public static void Fill(AdDTO data, MaxAdInfo info, bool withNetworkPlacement)
    {
        data.EndLoadingTime = DateTimeUtility.UtcNow;
        data.Id = info.AdUnitIdentifier;
        data.Tag = info.Placement;
        data.Format = info.AdFormat;
        data.Source = info.NetworkName;
        data.Country = MaxSdk.Configuration.CountryCode;
        data.CreativeId = info.CreativeIdentifier;
        data.WaterfallLatency = info.WaterfallLatencyMillis;
        if (withNetworkPlacement) data.NetworkPlacement = info.NetworkPlacement;
        data.SetEcpm(info.Revenue);
    }

    public static AdErrorDTO Error(AdOpError opType, MaxErrorInfo error) =>
        new() { OpType = opType, Reason = error.Code.ToString(CultureInfo.InvariantCulture) };

    /// <summary>New records for a load that starts now.</summary>
    public void StartLoad(string adUnitId)
    {
        Data = NewData(adUnitId);
        ErrorData = new AdErrorDTO();
        RevenueData = new AdRevenueDTO();
    }

    /// <summary>The current ad record; one is made when a callback comes before any load.</summary>
    public AdDTO Current(string adUnitId) => Data ??= NewData(adUnitId);

    /// <summary>The loaded ad's record, filled.</summary>
    public AdDTO Loaded(string adUnitId, MaxAdInfo info, bool withNetworkPlacement)
    {
        var data = Current(adUnitId);
        Fill(data, info, withNetworkPlacement);
        return data;
    }

    /// <summary>The error record of a failed load; the load's end is stamped on the ad record.</summary>
    public AdErrorDTO LoadFailed(string adUnitId, MaxErrorInfo error)
    {
        ErrorData = Error(AdOpError.Load, error);
        Current(adUnitId).EndLoadingTime = DateTimeUtility.UtcNow;
        return ErrorData;
    }

    public AdErrorDTO DisplayFailed(MaxErrorInfo error) => ErrorData = Error(AdOpError.Display, error);

    /// <summary>The revenue record of a paid impression: the current one, or a new one where a unit keeps one per impression.</summary>
    public AdRevenueDTO Paid(double revenue, bool newRecord)
    {
        var record = newRecord ? new AdRevenueDTO() : RevenueData ?? new AdRevenueDTO();
        record.Revenue = revenue;
        RevenueData = record;
        return record;
    }

    private AdDTO NewData(string adUnitId) =>
        new() { Id = adUnitId, Format = label, StartLoadingTime = DateTimeUtility.UtcNow, MediationSource = "AppLovin" };
}
