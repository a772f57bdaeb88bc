using KorvessaGames.Orlisk.Utilities;

namespace KorvessaGames.TamberloModule;

/// <summary>The record of one ad, made by a format object at each load start and filled in as the ad goes through its life.</summary>
public sealed class AdDTO
{
    public string UID = Guid.NewGuid().ToString("D");
    public string Id = "";
    public string Format = "";
    public string Tag = "";
    public string MediationSource = "";
    public string Source = "";
    public string CreativeId = "";
    public string Country = "";
    public DateTime StartLoadingTime = DateTimeUtility.UtcNow;
    public DateTime EndLoadingTime = DateTimeUtility.UtcNow;
    public DateTime StartDisplayingTime = DateTimeUtility.UtcNow;
    public DateTime EndDisplayingTime = DateTimeUtility.UtcNow;
    public long WaterfallLatency;
    public string NetworkPlacement = "";
    public string RawData = "";

    /// <summary>US cents per thousand impressions.</summary>
    public double Ecpm { get; set; }

    public double LoadingDuration => (EndLoadingTime - StartLoadingTime).TotalSeconds;

    public double DisplayDuration => (EndDisplayingTime - StartDisplayingTime).TotalSeconds;

    /// <summary>Sets <see cref="Ecpm"/> from the revenue of one impression in US dollars.</summary>
    public void SetEcpm(double revenue) => Ecpm = revenue * 100000;
}
