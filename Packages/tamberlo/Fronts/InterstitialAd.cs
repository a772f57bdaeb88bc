using System.Globalization;
using KorvessaGames.Orlisk.Utilities;

namespace KorvessaGames.TamberloModule;

/// <summary>The interstitial front: the service's interstitial under the show caps.</summary>
public sealed class InterstitialAd : FullScreenAdFront, IAdCapHandler
{
    public const string NextShowTimeKey = "InterstitialAdNextShowTime";

    private readonly CapDeadline _deadline = new(NextShowTimeKey, LongestCap);

    public InterstitialAd() : base(nameof(InterstitialAd), "Interstitial")
    {
    }

    public event Action? Capped;

    public override bool Enabled => base.Enabled && !Tamberlo.NoAds;

    public bool IsCapped => Cooldown > 0;

    public double Cooldown => _deadline.Remaining;

    public DateTime NextShowTime
    {
        get => _deadline.NextShowTime;
        set => _deadline.NextShowTime = value;
    }

    protected override IAdFullScreen? ServiceObject => Tamberlo.Service?.Interstitial;

    public override void Initialize()
    {
        base.Initialize();
        if (!Enabled) return;
        if (Tamberlo.FirstSession) NextShowTime = DateTimeUtility.UtcNow.AddSeconds(Settings.FirstInterstitialShowCap);
        LogNextShowTime();
    }

    public override void Show(string? tag)
    {
        if (!Enabled)
        {
            Tamberlo.Log.Info("Interstitial is disabled");
            return;
        }
        if (IsShowing)
        {
            Tamberlo.Log.Info("Interstitial is already showing");
            return;
        }
        if (Cooldown > 0)
        {
            OnServiceFailedToShow();
            return;
        }
        ForwardShow(tag);
    }

    protected override void OnServiceFailedToShow()
    {
        RaiseFailedToShow();
        var cooldown = Cooldown;
        if (cooldown > 0)
        {
            Tamberlo.Log.Warn($"Won't show interstitial. Wait {cooldown.ToString(CultureInfo.InvariantCulture)} seconds...");
            Capped?.Invoke();
            return;
        }
        if (Settings.AutoLoadInterstitialAfterClose) Load();
    }

    protected override void OnServiceClosed(bool watched)
    {
        var settings = Settings;
        if (settings.AutoLoadInterstitialAfterClose)
        {
            NextShowTime = DateTimeUtility.UtcNow.AddSeconds(settings.InterstitialShowCap);
            LogNextShowTime();
        }
        RaiseClosed(true);
        var shown = TakeShownData();
        if (shown is not null) TamberloUtility.SendAdAction(AdAction.Watched, shown);
        if (!settings.AutoLoadInterstitialAfterClose) return;
        Tamberlo.Log.Debug("AutoLoadInterstitialAfterClose is enabled. Loading interstitial automatically.");
        Load();
    }

    protected override void CountImpression() => Tamberlo.InterstitialImpressionCount++;

    protected override void SendRevenue(AdDTO ad, AdRevenueDTO revenue)
    {
        var settings = Settings;
        TamberloUtility.ProcessAndSendRevenueData(ad, revenue, settings.InterstitialEcpmEventThresholds,
            settings.InterstitialCumulativeRevenueEventThresholds, settings.CustomInterstitialRevenueEventsToFirebase);
    }

    private void LogNextShowTime() =>
        Tamberlo.Log.Debug("InterstitialAdNextShowTime is " + NextShowTime.ToString(CultureInfo.InvariantCulture));

    private static double LongestCap()
    {
        var settings = Settings;
        return Math.Max(settings.InterstitialShowCap, Math.Max(settings.FirstInterstitialShowCap, settings.RewardedVideoInterstitialCap));
    }
}
