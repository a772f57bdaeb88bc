/*
 * Starts a banner over a level whose HUD is already built, then measures that HUD twice: by the
 * rectangles of its canvas's direct children and by what the render list really draws. Frames are
 * run between switching controls on and measuring, so the layout has settled.
 */
using Engine;
using Engine.UI;
using Game.UI;
using GameTestSupport;
using KorvessaGames.TamberloModule;
using Platform.MaxSdk;

namespace Gameplay.Tests;

/// <summary>The level's HUD sits above a showing banner as the menu's screens do.</summary>
public sealed class HudBannerSpaceTests : InLevelWorld
{
    [Fact]
    public void Every_hud_control_and_the_hud_s_areas_sit_above_a_showing_banner()
    {
        Screen.width = 540;
        Screen.height = 960;
        var (hud, _, _) = BuildLevelWithHud();
        TestAds.Start(TestRewardedAnswer.Player, RunFrames, withBanners: true);
        Assert.True(Loop.RunUntil(static () => Tamberlo.Banner.IsShowing, 2f), "the banner shows");
        // The controls a level shows at times: the safety switch, the close button and the health bar.
        hud.unlockToggleButton!.gameObject.SetActive(true);
        hud.closeButton!.gameObject.SetActive(true);
        hud.canvas!.GetComponentInChildren<PlayerHitIndicator>(true)!.healthBar!.SetActive(true);
        RunFrames(2);

        // Screen rectangles are measured downwards, so yMax is a lower edge and must not exceed
        // this line.
        var bannerTop = Screen.height - BannerSpace.BannerHeightPixels;
        var hudCanvas = hud.canvas.gameObject;
        var areas = Enumerable.Range(0, hudCanvas.transform.childCount).Select(i => (RectTransform)hudCanvas.transform.GetChild(i)).ToList();
        Assert.NotEmpty(areas);
        // Areas must end exactly at the banner's top, to one decimal, while drawn controls may end
        // anywhere above it.
        Assert.All(areas, area => Assert.Equal(bannerTop, UIRenderList.ToScreen(area.GetCanvasRect(), hud.canvas.scaleFactor).yMax, 1));
        var drawn = new List<UIDrawItem>();
        UIRenderList.Build(drawn);
        var controls = drawn.Where(d => d.Graphic.transform.IsChildOf(hudCanvas.transform)).ToList();
        Assert.NotEmpty(controls);
        // Half a pixel is allowed for rounding, and offenders are listed by name and rectangle in
        // the failure message.
        Assert.Empty(controls.Where(d => d.ScreenRect.yMax > bannerTop + 0.5f).Select(d => d.Graphic.gameObject.name + " at " + d.ScreenRect));
    }
}
