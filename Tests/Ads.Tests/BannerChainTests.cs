using Engine;
using KorvessaGames.FanwickModule;
using KorvessaGames.TamberloModule;
using KorvessaGames.TamberloModule.Services.Applovin;
using Platform.MaxSdk;

namespace Ads.Tests;

/// <summary>The banner chain of the shipped service over the SDK stand-in: the fast phase, its hold of the other formats, the multi banner.</summary>
public sealed class BannerChainTests : AdsWorld
{
    private const string Fast = "banner-fast";
    private const string Default = "banner-default";

    /// <summary>
    /// Set here because StartAds reads both: Configure changes the asset first, then WithBanners
    /// goes to the start of the test network.
    /// </summary>
    public BannerChainTests()
    {
        WithBanners = true;
        Configure = static c => c.NoAdsItem = new Item { id = "noads" };
    }

    /// <summary>
    /// A banner of another type makes the cast throw, so reading this also checks which class
    /// drives the banner.
    /// </summary>
    private static BusinessBannerAd Business => (BusinessBannerAd)ApplovinMediationService.Instance.Banner!;

    /// <summary>
    /// A unit without a view counts as not showing, since the pattern fails on null.
    /// </summary>
    private static bool Showing(string adUnitId) => MaxSdk.Banner.ViewOf(adUnitId) is { IsVisible: true };

    /// <summary>Scripts one unit; the unit's script is taken from the default one when first asked for.</summary>
    private static TestAdScript Script(string adUnitId, TestAdFill fill = TestAdFill.Fill, float loadSeconds = 0f, double revenue = TestAdNetwork.DefaultRevenue)
    {
        var script = TestAdNetwork.Unit(adUnitId);
        script.Fill = fill;
        script.LoadSeconds = loadSeconds;
        script.Revenue = revenue;
        return script;
    }

    /// <summary>
    /// Moves loop time in steps of 0.05 s and leaves the wall clock where it is, unlike
    /// AdvanceRealTime, whose 0.25 s steps would be too coarse for checks 0.2 s either side of a
    /// poll.
    /// </summary>
    private void RunRealTime(float seconds) => Loop.RunFor(seconds, 0.05f);

    [Fact]
    public void The_fast_banner_shown_early_releases_the_held_loads_once_and_hands_over_to_the_multi_banner()
    {
        // The fast unit answers after 2 s, so the check at 1.5 s falls in the hold and the one at
        // 2.5 s after it.
        Script(Fast, loadSeconds: 2f);
        var mrecLoads = 0;
        Tamberlo.Mrec.LoadedStatusChanged += () => mrecLoads++;
        StartAds();
        Tamberlo.Mrec.Load();
        // A second request during the hold must not become a second load at the release.
        Tamberlo.Mrec.Load();
        Tamberlo.AppOpen.Load();

        RunRealTime(1.5f);
        Assert.Null(MaxSdk.Mrec.ViewOf("mrec"));
        Assert.Equal(0, mrecLoads);
        // App-open loads are never held.
        Assert.True(Tamberlo.AppOpen.IsLoading || Tamberlo.AppOpen.IsLoaded);

        RunRealTime(1f);
        Assert.True(Showing(Fast));
        Assert.IsType<MultipleBannerAd>(Business.Current);
        Assert.True(Tamberlo.Interstitial.IsLoaded);
        Assert.True(Tamberlo.Mrec.IsLoaded);
        Assert.Equal(2, mrecLoads); // one load, started and finished
        // 2.5 + 6 = 8.5 s is well past the time-out, which falls between 4.5 and 5.5 s in the next
        // test, so a time-out still running would have logged by then.
        RunRealTime(6f);
        Assert.DoesNotContain(LinesOf(LogType.Log), static l => l.Contains("Fast banner timeout", StringComparison.Ordinal));
    }

    [Fact]
    public void A_fast_banner_that_never_answers_holds_the_others_until_its_time_out_and_the_first_poll_shows_the_default_unit()
    {
        Script(Fast, TestAdFill.NoAnswer);
        Script(Default);
        StartAds();
        Tamberlo.Mrec.Load();

        RunRealTime(4.5f);
        Assert.Null(MaxSdk.Mrec.ViewOf("mrec"));
        Assert.IsType<UnitBannerAd>(Business.Current);
        Assert.False(Tamberlo.Banner.IsShowing);

        // 4.5 + 1 = 5.5 s: the time-out falls in this step, releases the held MREC load and hands
        // over to the multi banner.
        RunRealTime(1f);
        Assert.True(Tamberlo.Mrec.IsLoaded);
        Assert.IsType<MultipleBannerAd>(Business.Current);
        Assert.True(Business.DefaultBanner.IsLoaded);
        // The multi banner still has the fast unit selected; its first poll puts up the loaded default unit.
        RunRealTime(5f);
        Assert.True(Showing(Default));
        Assert.False(Showing(Fast));
    }

    [Fact]
    public void The_multi_banner_polls_at_five_then_every_ten_seconds_and_forces_a_switch_after_twenty()
    {
        Script(Fast, revenue: 0.002);
        Script(Default, revenue: 0.005);
        StartAds();
        // The handover takes some frames, so this waits for it, at most 20, and the poll times are
        // measured from there.
        for (var i = 0; i < 20 && Business.Current is not MultipleBannerAd; i++) RunFrames(1);
        var handover = Time.realtimeSinceStartupAsDouble;
        // Runs only the time still missing to a moment after the handover, so small overruns don't
        // add up: from 4.8 to 5.2 it runs about 0.4 s.
        void RunTo(double seconds) => RunRealTime((float)(handover + seconds - Time.realtimeSinceStartupAsDouble));

        RunTo(4.8);
        Assert.True(Showing(Fast));
        // The first poll, at 5 s, picks the higher revenue, 0.005 over 0.002.
        RunTo(5.2);
        Assert.True(Showing(Default));
        Assert.False(Showing(Fast));
        RunTo(15.2); // the best unit has been up 10 s: it stays
        Assert.True(Showing(Default));
        // Just before the poll at 25 s: the default unit came up at 5 s and has not yet had its 20
        // s.
        RunTo(24.8);
        Assert.True(Showing(Default));
        RunTo(25.2); // 20 s up: the unit off screen the longest is forced up
        Assert.True(Showing(Fast));
        RunTo(35.2); // revenue puts the default unit back
        Assert.True(Showing(Default));
        Assert.False(Showing(Fast));
    }

    [Fact]
    public void Buying_no_ads_in_the_fast_phase_takes_the_banner_down_and_the_time_out_loads_no_banner_again()
    {
        Script(Fast, TestAdFill.NoAnswer);
        Script(Default);
        StartAds();
        RunRealTime(1f);

        Fanwick.AddItem("noads", 1);
        RunRealTime(5f);

        // 1 + 5 = 6 s is past the time-out, which still has to release the held formats although
        // no banner may load.
        Assert.True(Tamberlo.RewardedVideo.IsLoaded);
        Assert.Null(MaxSdk.Banner.ViewOf(Fast));
        Assert.Null(MaxSdk.Banner.ViewOf(Default));
        Assert.False(Tamberlo.Banner.IsShowing);
        // Long enough for several ten-second polls, had a multi banner been left running.
        RunRealTime(40f);
        Assert.Null(MaxSdk.Banner.ViewOf(Default));
    }

    [Fact]
    public void Buying_no_ads_with_the_multi_banner_up_removes_every_banner_view_for_good()
    {
        StartAds();
        RunRealTime(1f);
        Assert.True(Showing(Fast));

        Fanwick.AddItem("noads", 1);
        RunRealTime(40f);

        Assert.Null(MaxSdk.Banner.ViewOf(Fast));
        Assert.Null(MaxSdk.Banner.ViewOf(Default));
        Assert.True(Tamberlo.Banner.IsDestroyed);
    }

    [Fact]
    public void An_mrec_is_drawn_three_hundred_by_two_hundred_fifty_in_the_middle_with_its_placement()
    {
        StartAds();
        // Gets past the fast phase, which would otherwise hold the MREC load.
        RunRealTime(1f);
        Tamberlo.Mrec.Load();
        RunRealTime(0.5f);
        Tamberlo.Mrec.Show("shop_mrec");
        RunRealTime(0.5f);

        var view = MaxSdk.Mrec.ViewOf("mrec")!;
        Assert.True(view.IsVisible);
        var area = MaxSdk.SafeAreaDp;
        // Centred in the safe area: one 400 wide and 800 high would give x = (400 - 300) / 2 = 50
        // and y = (800 - 250) / 2 = 275.
        Assert.Equal(new Rect((area.width - 300f) / 2f, (area.height - 250f) / 2f, 300f, 250f), view.LayoutDp);
        Assert.Equal("shop_mrec", view.Placement);
        Assert.Equal("MREC", Tamberlo.Mrec.Data!.Format);
    }

    [Fact]
    public void An_app_open_ad_shows_its_own_screen_and_reloads_after_its_close()
    {
        StartAds();
        Tamberlo.AppOpen.Load();
        RunRealTime(0.5f);
        var closed = new List<bool>();
        Tamberlo.AppOpen.Closed += closed.Add;
        Tamberlo.AppOpen.Show("return");
        RunRealTime(0.2f);

        Assert.True(Tamberlo.AppOpen.IsShowing);
        Card.Close();
        RunRealTime(0.5f);
        Assert.Equal([true], closed);
        Assert.True(Tamberlo.AppOpen.IsLoaded);
        // The banner stayed up throughout.
        Assert.True(Tamberlo.Banner.IsShowing);
    }

    /// <summary>
    /// Case does not matter in the network name. The margin is not constant: 20 less at 400 and 800
    /// but 50 less at 1000, so subtracting 20 throughout would break the third case.
    /// </summary>
    [Theory]
    [InlineData("Google AdMob", 400f, 380f)]
    [InlineData("google admob", 800f, 780f)]
    [InlineData("GOOGLE ADMOB", 1000f, 950f)]
    [InlineData("AppLovin", 400f, 400f)]
    public void A_banner_is_as_wide_as_the_safe_area_except_for_the_network_with_fixed_sizes(string network, float screenDp, float width) =>
        Assert.Equal(width, UnitBannerAd.WidthFor(network, screenDp), 3);

    /// <summary>
    /// 2340 / 2.75 = 850.909 is the height and 50 / 2.75 = 18.182 the offset. From the bottom that
    /// gives 850.909 - 50 - 18.182 = 782.727, from the top 18.182; the centred position ignores the
    /// offset.
    /// </summary>
    [Theory]
    [InlineData(MaxBannerPosition.BottomCenter, 782.727f)]
    [InlineData(MaxBannerPosition.TopLeft, 18.182f)]
    [InlineData(MaxBannerPosition.Centered, 0f)]
    public void A_banner_offset_from_its_edge_is_placed_from_the_safe_area_and_its_height(MaxBannerPosition position, float top) =>
        Assert.Equal(top, UnitBannerAd.OffsetTop(position, 50, 2340f, 2.75f, 50f), 2);

    [Fact]
    public void Units_of_one_id_are_one_object_whatever_the_surrounding_white_space()
    {
        // Spaces and tabs around the id don't count, so callers that pass the same id share one
        // banner object and its state.
        Assert.Same(UnitBannerAd.New("unit-a"), UnitBannerAd.New("  unit-a \t"));
        Assert.NotSame(UnitBannerAd.New("unit-a"), UnitBannerAd.New("unit-b"));
    }
}
