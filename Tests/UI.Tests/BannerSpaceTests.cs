/*
 * Checks that the screens and the popup container start where a showing banner ends, and that
 * gaining the no-ads item removes the banner and gives the screens their full height back.
 */
using Engine;
using Game;
using GameTestSupport;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.TamberloModule;
using Platform.MaxSdk;

namespace UI.Tests;

public sealed class BannerSpaceTests : ShellWorld
{
    [Fact]
    public void The_screens_sit_on_top_of_a_showing_banner_and_take_the_whole_height_again_after_no_ads()
    {
        // This is the item granted further down; it is named before the ads start.
        Tamberlo.Config!.NoAdsItem = new Item { id = FanwickItemIds.Noads };
        TestAds.Start(TestRewardedAnswer.Player, RunFrames, withBanners: true);
        BuildShell();
        Assert.True(RunUntil(static () => Tamberlo.Banner.IsShowing));
        RunFrames(2);

        var screens = Manager.GetScreenContainer()!;
        var banner = (RectTransform)MaxSdk.Banner.ViewOf("banner-fast")!.Face.transform;
        var bannerRect = banner.GetCanvasRect();
        // The banner spans 0 to 150 on the canvas, so both containers must begin at 150.
        Assert.Equal(0f, bannerRect.yMin, 1);
        Assert.Equal(150f, bannerRect.height, 1);
        Assert.Equal(bannerRect.yMax, screens.GetCanvasRect().yMin, 1);
        Assert.Equal(bannerRect.yMax, Manager.PopupSafeContainer!.GetCanvasRect().yMin, 1);

        Fanwick.AddItem(FanwickItemIds.Noads, 1);
        RunFrames(2);
        Assert.Equal(0f, screens.GetCanvasRect().yMin, 1);
        Assert.Null(MaxSdk.Banner.ViewOf("banner-fast"));
    }
}
