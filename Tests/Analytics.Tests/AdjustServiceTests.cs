using System.Text.Json;
using Engine;
using KorvessaGames.VantrellModule;
using Platform.AnalyticsSdk;

namespace Analytics.Tests;

public sealed class AdjustServiceTests : AnalyticsWorld
{
    private static IAdjustAnalyticsService Adjust => Vantrell.Service<IAdjustAnalyticsService>()!;

    private JsonElement[] AdjustCalls(string call) => GameTestSupport.TestAnalytics.Calls(DataFolder, "adjust", call);

    /// <summary>
    /// Has to run before StartAnalytics, since the config is looked up under its type name when the
    /// provider starts.
    /// </summary>
    private void UseConfig(AdjustAnalyticsServiceConfig config) => Resources.Register("Config/" + nameof(AdjustAnalyticsServiceConfig), () => config);

    /// <summary>
    /// A known source is translated, "AppLovin" to "applovin_max_sdk". An unknown source or a
    /// revenue of 0.0 sends nothing and logs an error.
    /// </summary>
    [Theory]
    [InlineData("AppLovin", 0.01, "applovin_max_sdk", null)]
    [InlineData("unity", 0.01, null, "source is invalid!")]
    [InlineData("admost", 0.0, null, "Revenue value is invalid.")]
    public void AdRevenueNeedsAKnownSourceAndAPositiveRevenue(string sdkSource, double revenue, string? sentSource, string? error)
    {
        RegisterProviders();
        StartAnalytics();
        Adjust.SendAdRevenue(revenue, "network", "unit", "placement", sdkSource, "USD");

        var sent = AdjustCalls("TrackAdRevenue").Select(static c => c.GetProperty("source").GetString()).ToArray();
        Assert.Equal(sentSource is null ? [] : [sentSource], sent);
        if (error is not null) Assert.Contains(LinesOf(LogType.Error), l => l.Contains(error));
    }

    [Fact]
    public void ADeferredDeepLinkIsReportedOnceTheProviderHasStarted()
    {
        UseConfig(new AdjustAnalyticsServiceConfig { androidAppToken = "app", deeplink = true });
        RegisterProviders();
        StartAnalytics();
        AdjustSdk.DeliverDeferredDeeplink("");
        AdjustSdk.DeliverDeferredDeeplink("wolvane://city/2");
        RunFramesUntilAnswered(() => AdjustCalls("TrackEvent").Length > 0);

        // Two links were delivered, but Single accepts one event, and the checks below tie it to
        // the city link.
        var link = AdjustCalls("TrackEvent").Single();
        Assert.Equal(VantrellUtility.GetToken<IAdjustAnalyticsService>("onDeeplink"), link.GetProperty("token").GetString());
        Assert.Equal("wolvane://city/2", link.GetProperty("callbackParameters").GetProperty("deeplink").GetString());
    }

    [Fact]
    public void WithoutAnAppTokenTheStartFailsAndHeldSendsNeverGoOut()
    {
        UseConfig(new AdjustAnalyticsServiceConfig());
        RegisterProviders();
        // One event is sent before the start and one after it has failed. Both stay in the queue,
        // hence a HeldCount of 2 and no TrackEvent call.
        Adjust.SendCustom("level1_start", null);
        StartAnalytics();
        Adjust.SendCustom("level1_complete", null);
        RunFor(1f);

        Assert.Equal(KorvessaGames.Orlisk.InitializationResult.FailedToInitialize, AdjustAnalyticsService.Instance.State.Value);
        Assert.Contains(LinesOf(LogType.Error), static l => l.Contains("App Token is invalid."));
        Assert.Empty(AdjustCalls("TrackEvent"));
        Assert.Equal(2, AdjustAnalyticsService.Instance.HeldCount);
    }
}
