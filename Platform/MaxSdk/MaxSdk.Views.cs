using Engine;

namespace Platform.MaxSdk;

/// <summary>The SDK's ad-view formats, its app-open format and the screen measures its views are laid out in.</summary>
public static partial class MaxSdk
{
    /// <summary>Density-independent pixels across the safe area: a phone-sized width, whatever the window.</summary>
    public const float ScreenWidthDp = 360f;

    private static MaxBannerFormat? _banner;
    private static MaxAdViewFormat? _mrec;
    private static MaxFullScreenFormat? _appOpen;

    public static MaxBannerFormat Banner => _banner ??= new MaxBannerFormat();

    public static MaxAdViewFormat Mrec => _mrec ??= new MaxAdViewFormat("MREC", "Test medium rectangle");

    public static MaxFullScreenFormat AppOpen => _appOpen ??= new MaxFullScreenFormat("APPOPEN") { ScreenTitle = "Welcome back" };

    /// <summary>Screen pixels per density-independent pixel.</summary>
    public static float ScreenDensity => Screen.safeArea.width / ScreenWidthDp;

    /// <summary>The safe area in density-independent pixels from the screen's top left corner.</summary>
    public static Rect SafeAreaDp
    {
        get
        {
            var area = Screen.safeArea;
            var density = ScreenDensity;
            return new Rect(area.x / density, (Screen.height - area.yMax) / density, area.width / density, area.height / density);
        }
    }

    private static void ResetViews()
    {
        _banner = null;
        _mrec = null;
        _appOpen = null;
    }
}
