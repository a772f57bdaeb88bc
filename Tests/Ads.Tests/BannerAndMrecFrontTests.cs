/*
 * Checks how the banner and MREC fronts load, show, hide and destroy their ads, and how they react
 * to other parts of the module: the no-ads item, a full-screen ad, the return of the network and a
 * service without an MREC. The tests act on the fronts or the inventory, let the fake answer with
 * FinishLoad or FailLoad, and read the fake's counters to see which calls came through. Banner
 * loading is on in this world, so the banner's first load is already made when StartFakeAds
 * returns, while the MREC waits for a request or a network return.
 */
using Engine;
using KorvessaGames.FanwickModule;
using KorvessaGames.TamberloModule;

namespace Ads.Tests;

public sealed class BannerAndMrecFrontTests : FakeAdsWorld
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_loaded_banner_shows_itself_with_no_tag_only_when_the_configuration_asks(bool autoShow)
    {
        ConfigureAds = c => c.AutoShowBannerAfterLoad = autoShow;
        StartFakeAds();
        Assert.Equal(1, Fake.Banner.LoadCalls);

        Fake.Banner.FinishLoad();

        Assert.Equal(autoShow, Tamberlo.Banner.IsShowing);
        // One null entry is one show without a tag; an empty list means the service was not asked
        // to show.
        Assert.Equal(autoShow ? [null] : [], Fake.Banner.ShowTags);
    }

    [Fact]
    public void Showing_a_showing_banner_or_hiding_a_hidden_one_only_logs()
    {
        StartFakeAds();
        Fake.Banner.FinishLoad();
        Tamberlo.Banner.Show("again");
        Tamberlo.Banner.Hide();
        Tamberlo.Banner.Hide();
        Tamberlo.Mrec.Hide();

        // The only entry is from the automatic show after the load, so the tag "again" did not
        // reach the service.
        Assert.Equal([null], Fake.Banner.ShowTags);
        Assert.Equal(1, Fake.Banner.HideCalls);
        Assert.Equal(0, Fake.Mrec.HideCalls);
        var info = InfoLines();
        Assert.Contains(info, static l => l.Contains("Banner is already showing", StringComparison.Ordinal));
        Assert.Contains(info, static l => l.Contains("Banner is already hidden", StringComparison.Ordinal));
        Assert.Contains(info, static l => l.Contains("Mrec is already hidden", StringComparison.Ordinal));
    }

    [Fact]
    public void Buying_no_ads_with_a_banner_up_destroys_banner_and_mrec_once_and_nothing_loads_them_again()
    {
        StartFakeAds();
        Fake.Banner.FinishLoad();
        Tamberlo.Mrec.Load();
        Fake.Mrec.FinishLoad();
        var bannerDestroyed = 0;
        Tamberlo.Banner.Destroyed += () => bannerDestroyed++;

        Fanwick.AddItem(NoAdsId, 1);
        // The second purchase must change nothing; destroying again on it would bring the counts
        // below to 2.
        Fanwick.AddItem(NoAdsId, 1);

        Assert.Equal(1, Fake.Banner.DestroyCalls);
        Assert.Equal(1, Fake.Mrec.DestroyCalls);
        Assert.Equal(1, bannerDestroyed);
        Assert.False(Tamberlo.Banner.IsShowing);
        Assert.True(Tamberlo.Banner.IsDestroyed);

        // Neither the fronts, their retries nor the network's return load them while the item is owned.
        Tamberlo.Banner.Load();
        Tamberlo.Banner.Show(null);
        Tamberlo.Mrec.Load();
        GoOfflineAndBack();
        // Both counts still stand at the one load made before the purchase.
        Assert.Equal(1, Fake.Banner.LoadCalls);
        Assert.Equal(1, Fake.Mrec.LoadCalls);
        Assert.Empty(Fake.Mrec.ShowTags);
        Assert.Contains(InfoLines(), static l => l.Contains("Banner is disabled", StringComparison.Ordinal));

        // Destroy does not ask about no-ads; a destroyed banner only logs.
        Tamberlo.Banner.Destroy();
        Assert.Equal(1, Fake.Banner.DestroyCalls);
        Assert.Contains(InfoLines(), static l => l.Contains("Banner is already destroyed", StringComparison.Ordinal));
    }

    [Fact]
    public void With_no_ads_owned_at_start_the_banner_never_loads()
    {
        // The inventory has to run before the item can be added, and the item has to be owned
        // before the module starts, or the banner would load at start.
        StartInventory();
        Fanwick.AddItem(NoAdsId, 1);
        StartFakeAds();
        GoOfflineAndBack();

        Assert.Equal(0, Fake.Banner.LoadCalls);
        Assert.Equal(0, Fake.Mrec.LoadCalls);
        // The rewarded loads show that the module did start, so the zeros above come from the
        // owned item.
        Assert.NotEqual(0, Fake.RewardedVideo.LoadCalls);
        Assert.False(Tamberlo.Banner.Enabled);
    }

    [Fact]
    public void A_banner_that_fails_to_load_retries_and_shows_itself_on_the_load_that_succeeds()
    {
        StartFakeAds();
        Fake.Banner.FailLoad();
        // The first retry waits 2 s: 1.5 s is too early, and 1.5 + 1 = 2.5 s is past it.
        AdvanceRealTime(1.5f);
        Assert.Equal(1, Fake.Banner.LoadCalls);
        AdvanceRealTime(1f);
        Assert.Equal(2, Fake.Banner.LoadCalls);
        Assert.Equal(1, Tamberlo.Banner.RetryAttempt);

        Fake.Banner.FinishLoad();
        Assert.True(Tamberlo.Banner.IsShowing);
        Assert.Equal(0, Tamberlo.Banner.RetryAttempt);
    }

    [Fact]
    public void The_network_coming_back_loads_an_mrec_that_is_not_loaded_and_leaves_a_loaded_hidden_one()
    {
        StartFakeAds();
        Assert.Equal(0, Fake.Mrec.LoadCalls);
        GoOfflineAndBack();
        Assert.Equal(1, Fake.Mrec.LoadCalls);

        Fake.Mrec.FinishLoad();
        GoOfflineAndBack();
        // Being loaded is enough for the front to skip the load when the network returns, even
        // though the ad was not shown.
        Assert.Equal(1, Fake.Mrec.LoadCalls);
        Assert.False(Tamberlo.Mrec.IsShowing);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_full_screen_ad_hides_a_showing_banner_and_puts_it_back_at_its_close(bool rewarded)
    {
        StartFakeAds();
        Fake.Banner.FinishLoad();
        var ad = rewarded ? Fake.RewardedVideo : Fake.Interstitial;
        ad.FinishLoad();
        if (rewarded) Tamberlo.RewardedVideo.Show("tag");
        else Tamberlo.Interstitial.Show(null);

        // The fake's Show only records the tag; the ad counts as shown from this call, which
        // raises the event that takes the banner down.
        ad.Display();
        Assert.False(Tamberlo.Banner.IsShowing);
        Assert.True(rewarded ? Tamberlo.RewardedVideo.WillHideBannerOnShown : Tamberlo.Interstitial.WillHideBannerOnShown);
        ad.Close();
        Assert.True(Tamberlo.Banner.IsShowing);
        // The first null is the show after the load, the second the one that puts the banner back
        // at the close.
        Assert.Equal([null, null], Fake.Banner.ShowTags);
    }

    [Fact]
    public void A_banner_hidden_before_a_full_screen_ad_stays_hidden_after_it()
    {
        StartFakeAds();
        Fake.Banner.FinishLoad();
        Tamberlo.Banner.Hide();
        Fake.Interstitial.FinishLoad();
        Tamberlo.Interstitial.Show(null);
        Fake.Interstitial.Display();
        Fake.Interstitial.Close();

        Assert.False(Tamberlo.Banner.IsShowing);
        // The flag is false because the banner was already down when the ad appeared, and the
        // close then shows no banner.
        Assert.False(Tamberlo.Interstitial.WillHideBannerOnShown);
        Assert.Equal([null], Fake.Banner.ShowTags);
    }

    [Fact]
    public void A_service_without_mrec_and_app_open_objects_leaves_those_fronts_off()
    {
        // FakeMediationService implements neither IMrecAdHandler nor IAppOpenAdHandler, so the
        // module gets no object for those two formats and their fronts answer calls with a log
        // line.
        var basic = new FakeMediationService();
        StartFakeAds(basic);
        GoOfflineAndBack();
        Tamberlo.Mrec.Show(null);
        Tamberlo.AppOpen.Show(null);
        Tamberlo.Mrec.Destroy();

        Assert.False(Tamberlo.Mrec.Enabled);
        Assert.False(Tamberlo.AppOpen.Enabled);
        Assert.False(Tamberlo.Mrec.IsDestroyed);
        Assert.True(Tamberlo.Banner.Enabled);
        Assert.Contains(InfoLines(), static l => l.Contains("Mrec is disabled", StringComparison.Ordinal));
        Assert.Contains(InfoLines(), static l => l.Contains("App open is disabled", StringComparison.Ordinal));
    }

    [Fact]
    public void Banner_revenue_counts_banner_impressions_and_mrec_revenue_counts_none()
    {
        StartFakeAds();
        Fake.Banner.FinishLoad();
        Tamberlo.Mrec.Load();
        Fake.Mrec.FinishLoad();
        Fake.Banner.PayRevenue(0.001);
        Fake.Banner.PayRevenue(0.001);
        Fake.Mrec.PayRevenue(0.003);

        // Two banner payments make two impressions whatever their amount; the MREC payment leaves
        // the number at 2.
        Assert.Equal(2, Tamberlo.BannerImpressionCount);
        Assert.Equal(0, Tamberlo.InterstitialImpressionCount);
    }

    /// <summary>
    /// Drops the network for 2.5 s and brings it back for 2.5 s, because the connection manager
    /// polls and would miss a change undone between two polls. The wall clock moves on by 5 s as
    /// well, so waiting retries and caps age during a call.
    /// </summary>
    private void GoOfflineAndBack()
    {
        Application.ReachabilityProbe = static () => NetworkReachability.NotReachable;
        AdvanceRealTime(2.5f);
        Application.ReachabilityProbe = static () => NetworkReachability.ReachableViaLocalAreaNetwork;
        AdvanceRealTime(2.5f);
    }
}
