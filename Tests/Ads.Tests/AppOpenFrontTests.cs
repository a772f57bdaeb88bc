/*
 * Checks the app-open front against a fake service whose loads, displays and closes happen when
 * the test triggers them. The usual path is Load on the front, FinishLoad on the fake, Show on the
 * front, then Display and Close on the fake. ConfigureAds has to be set before StartFakeAds, which
 * applies it to the module's configuration. AdvanceRealTime then ages the caps, and the fake's
 * ShowTags and LoadCalls tell whether a call got past the front.
 */
using Engine;
using KorvessaGames.TamberloModule;

namespace Ads.Tests;

public sealed class AppOpenFrontTests : FakeAdsWorld
{
    [Fact]
    public void A_show_within_the_cap_after_a_close_is_refused_with_the_seconds_left_and_reaches_the_service_after_it()
    {
        ConfigureAds = static c => c.AppOpenShowCap = 30;
        StartFakeAds();
        var events = new List<string>();
        Tamberlo.AppOpen.FailedToShow += () => events.Add("failed");
        Tamberlo.AppOpen.Capped += () => events.Add("capped");
        Tamberlo.AppOpen.Load();
        Fake.AppOpen.FinishLoad();
        Tamberlo.AppOpen.Show("return");
        Fake.AppOpen.Display();
        Fake.AppOpen.Close();
        // The first load came from the test, the second from the reload after the close; that same
        // close armed the 30 s cap.
        Assert.Equal(2, Fake.AppOpen.LoadCalls);
        Fake.AppOpen.FinishLoad();

        AdvanceRealTime(10f);
        Tamberlo.AppOpen.Show("return");
        Assert.Equal(["failed", "capped"], events);
        Assert.Equal(["return"], Fake.AppOpen.ShowTags);
        // Ten of the 30 seconds have passed, so about 20 are left and the text is matched up to
        // the 2.
        Assert.Contains(LinesOf(LogType.Error), static l => l.Contains("Can't show open ads. Wait 2", StringComparison.Ordinal));

        // 10 + 21 = 31 seconds, just past the cap.
        AdvanceRealTime(21f);
        Tamberlo.AppOpen.Show("return");
        Assert.Equal(["return", "return"], Fake.AppOpen.ShowTags);
    }

    [Fact]
    public void With_reload_after_close_off_a_close_neither_arms_the_cap_nor_reloads()
    {
        ConfigureAds = static c =>
        {
            c.AppOpenShowCap = 30;
            c.AutoLoadAppOpenAfterClose = false;
        };
        StartFakeAds();
        Tamberlo.AppOpen.Load();
        Fake.AppOpen.FinishLoad();
        Tamberlo.AppOpen.Show(null);
        Fake.AppOpen.Display();
        Fake.AppOpen.Close();

        Assert.False(Tamberlo.AppOpen.IsCapped);
        Assert.Equal(1, Fake.AppOpen.LoadCalls);
    }

    [Fact]
    public void A_first_run_refuses_app_open_shows_for_its_first_cap_and_leaves_the_banner_alone()
    {
        ConfigureAds = static c => c.FirstAppOpenShowCap = 60;
        StartFakeAds();
        Fake.Banner.FinishLoad();
        Tamberlo.AppOpen.Load();
        Fake.AppOpen.FinishLoad();
        Assert.InRange(Tamberlo.AppOpen.Cooldown, 59, 60);
        Tamberlo.AppOpen.Show(null);
        Assert.Empty(Fake.AppOpen.ShowTags);

        AdvanceRealTime(61f);
        Tamberlo.AppOpen.Show(null);
        Fake.AppOpen.Display();
        Assert.Single(Fake.AppOpen.ShowTags);
        Assert.True(Tamberlo.Banner.IsShowing);
        Assert.False(Tamberlo.AppOpen.WillHideBannerOnShown);
    }

    [Fact]
    public void The_app_open_ad_loads_at_start_only_when_asked_and_not_under_no_ads()
    {
        ConfigureAds = static c => c.AutoLoadAppOpenAfterInit = true;
        StartFakeAds();
        Assert.Equal(1, Fake.AppOpen.LoadCalls);
        Assert.Equal(0, Fake.Mrec.LoadCalls);

        KorvessaGames.FanwickModule.Fanwick.AddItem(NoAdsId, 1);
        Tamberlo.AppOpen.Load();
        // The fake counts a load call even when it ignores it, so an unchanged 1 proves that the
        // front stopped the call.
        Assert.Equal(1, Fake.AppOpen.LoadCalls);
        Assert.False(Tamberlo.AppOpen.Enabled);
    }
}
