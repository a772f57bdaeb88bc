using Engine;
using Engine.UI;
using KorvessaGames.TamberloModule;
using Platform.MaxSdk;

namespace Game.UI;

/// <summary>
/// Keeps the bottom of the shell's containers clear while a banner shows, so the tab bar and the screens sit
/// above it; when the banner goes, they take the whole height again.
/// </summary>
public sealed class BannerSpace : Behaviour
{
    private RectTransform[] _areas = [];
    private Canvas? _canvas;
    private float _applied = -1f;

    /// <summary>The banner's height in screen pixels: the adaptive height for the screen's width.</summary>
    public static float BannerHeightPixels => MaxBannerFormat.AdaptiveHeight(MaxSdk.ScreenWidthDp) * MaxSdk.ScreenDensity;

    public void Keep(Canvas canvas, params RectTransform[] areas)
    {
        _canvas = canvas;
        _areas = areas;
    }

    protected override void LateUpdate()
    {
        if (_canvas is null) return;
        var inset = Tamberlo.Banner.IsShowing ? BannerHeightPixels / _canvas.scaleFactor : 0f;
        if (inset == _applied) return;
        _applied = inset;
        foreach (var area in _areas) area.Stretch(bottom: inset);
    }
}
