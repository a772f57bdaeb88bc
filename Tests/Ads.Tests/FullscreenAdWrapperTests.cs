/*
 * Checks what the full-screen ad wrapper logs as fake ads move from loaded to shown. Each test
 * starts the fake ads, drives load and display by hand through Fake, and then takes the texts
 * logged under the wrapper's own logger name. Settings go into ConfigureAds before StartFakeAds,
 * because the wrapper decides at start whether it runs.
 */
using KorvessaGames.TamberloModule;

namespace Ads.Tests;

public sealed class FullscreenAdWrapperTests : FakeAdsWorld
{
    [Fact]
    public void Each_loaded_full_screen_ad_writes_its_data_and_each_shown_one_its_uid()
    {
        StartFakeAds();
        Fake.Interstitial.FinishLoad(0.0025);
        Fake.RewardedVideo.FinishLoad();
        // Kept before Display, so the UIDs compared below are those of the loaded ads.
        var interstitial = Fake.Interstitial.Data!;
        var rewarded = Fake.RewardedVideo.Data!;
        Tamberlo.Interstitial.Show(null);
        Fake.Interstitial.Display();
        Tamberlo.RewardedVideo.Show("tag");
        Fake.RewardedVideo.Display();
        // Banners are not followed.
        Fake.Banner.FinishLoad();

        var lines = TakeLoggerTexts(TamberloFullscreenAdWrapper.LoggerName);
        // Two loads and two shows make four; a logged banner load would be a fifth.
        Assert.Equal(4, lines.Length);
        // The 0.0025 given to FinishLoad comes out as Ecpm 250, a factor of 100,000.
        Assert.StartsWith("Ad Data - " + interstitial.UID + ":\n  Creative ID: creative-1\n  Ecpm: 250\n  Start Loading Time: ", lines[0]);
        Assert.EndsWith("\n  Ad Format: INTER\n", lines[0]);
        Assert.StartsWith("Ad Data - " + rewarded.UID + ":", lines[1]);
        Assert.Equal("Interstitial " + interstitial.UID + " was shown by Tamberlo. Removing from dictionary.", lines[2]);
        Assert.Equal("Rewarded Video " + rewarded.UID + " was shown by Tamberlo. Removing from dictionary.", lines[3]);
    }

    [Fact]
    public void Switched_off_it_writes_one_line_at_start_and_nothing_after()
    {
        ConfigureAds = static c => c.FullscreenAdWrapperEnabled = false;
        StartFakeAds();
        Fake.Interstitial.FinishLoad();
        Tamberlo.Interstitial.Show(null);
        Fake.Interstitial.Display();

        Assert.Equal(["Not initializing TamberloFullscreenAdWrapper because it is disabled in the config. Requests will fallback to rewarded video..."],
            TakeLoggerTexts(TamberloFullscreenAdWrapper.LoggerName));
    }
}
