using Engine;
using Engine.UI;
using KorvessaGames.TamberloModule;
using Platform.MaxSdk;

namespace Game.UI;

/// <summary>
/// Keeps the bottom of a canvas's areas (the shell's containers, the level's HUD) and of the world's view clear while
/// a banner shows, so the tab bar, the screens, the HUD and the level sit above it; when the banner goes, they take
/// the whole height again.
/// </summary>
public sealed class BannerSpace : Behaviour
{
    private RectTransform[] _areas = [];
    private Canvas? _canvas;
    private bool _keepsWorld;
    private float _applied = -1f;

    /// <summary>The banner's height in screen pixels: the adaptive height for the screen's width.</summary>
    public static float BannerHeightPixels => MaxBannerFormat.AdaptiveHeight(MaxSdk.ScreenWidthDp) * MaxSdk.ScreenDensity;

    /// <summary>Keeps the canvas's areas above the banner, and the world's view with <paramref name="world"/> (one keeper is enough).</summary>
    public void Keep(Canvas canvas, bool world, params RectTransform[] areas)
    {
        _canvas = canvas;
        _keepsWorld = world;
        _areas = areas;
    }

    protected override void LateUpdate()
    {
        if (_canvas is null) return;
        var showing = Tamberlo.Banner.IsShowing;
        if (_keepsWorld) KeepWorldAbove(showing ? BannerHeightPixels : 0f);
        var inset = showing ? BannerHeightPixels / _canvas.scaleFactor : 0f;
        if (inset == _applied) return;
        _applied = inset;
        foreach (var area in _areas) area.Stretch(bottom: inset);
    }

    // The world is drawn above the banner too, so the middle of its view, where a shot goes, is the middle of the
    // scope and its crosshair in the screens above the banner. Cameras come and go with levels: every frame.
    private static void KeepWorldAbove(float bannerPixels)
    {
        var bottom = Math.Clamp(bannerPixels / Math.Max(1, Screen.height), 0f, 1f);
        var view = new Rect(0f, bottom, 1f, 1f - bottom);
        var cameras = Camera.allCameras;
        for (var i = 0; i < cameras.Count; i++)
            if (cameras[i].rect != view) cameras[i].rect = view;
    }
}
