using System.Globalization;
using Engine;

namespace Platform.MaxSdk;

/// <summary>
/// An ad-view format of the SDK (banner, medium rectangle): one view per ad unit id, created at a screen anchor or
/// a point, which loads by itself and goes on refreshing with a new ad every <see cref="RefreshSeconds"/>; one list
/// of callbacks is shared by every unit of the format, each callback carrying the ad unit id it concerns.
/// </summary>
public class MaxAdViewFormat
{
    public const float RefreshSeconds = 30f;
    public const int SortingOrder = 900;

    private readonly Dictionary<string, MaxAdView> _views = new(StringComparer.Ordinal);
    private int _creatives;

    internal MaxAdViewFormat(string formatText, string title)
    {
        FormatText = formatText;
        Title = title;
    }

    /// <summary>The format text the SDK puts in its ad information.</summary>
    public string FormatText { get; }

    /// <summary>What the view says it is.</summary>
    internal string Title { get; }

    public event Action<string, MaxAdInfo>? Loaded;
    public event Action<string, MaxErrorInfo>? LoadFailed;
    public event Action<string, MaxAdInfo>? Clicked;
    public event Action<string, MaxAdInfo>? RevenuePaid;
    public event Action<string, MaxAdInfo>? Expanded;
    public event Action<string, MaxAdInfo>? Collapsed;

    /// <summary>Makes the unit's view anchored at the position, hidden, and starts loading into it; a view it had is replaced.</summary>
    public void Create(string adUnitId, MaxBannerPosition position) => Replace(adUnitId).Place(position);

    /// <summary>Makes the unit's view with its top left corner at a point in density-independent pixels.</summary>
    public void Create(string adUnitId, float x, float y) => Replace(adUnitId).Place(x, y);

    public void SetCustomData(string adUnitId, string customData) => WithView(adUnitId, view => view.CustomData = customData);

    /// <summary>The placement reported back in the ad information of later ads.</summary>
    public void SetPlacement(string adUnitId, string placement) => WithView(adUnitId, view => view.Placement = placement);

    public void Show(string adUnitId) => WithView(adUnitId, static view => view.SetVisible(true));

    public void Hide(string adUnitId) => WithView(adUnitId, static view => view.SetVisible(false));

    public void Destroy(string adUnitId)
    {
        if (!_views.Remove(adUnitId, out var view)) return;
        view.Remove();
    }

    /// <summary>The view's rectangle in density-independent pixels from the top left corner; empty without a view.</summary>
    public Rect GetLayout(string adUnitId) => _views.TryGetValue(adUnitId, out var view) ? view.LayoutDp : default;

    /// <summary>The unit's view, for tests and the window; null without one.</summary>
    public MaxAdView? ViewOf(string adUnitId) => _views.GetValueOrDefault(adUnitId);

    /// <summary>Width and height of a view in density-independent pixels, from the width it was given (0: none).</summary>
    internal virtual (float width, float height) SizeDp(float widthDp) => (300f, 250f);

    internal void WithView(string adUnitId, Action<MaxAdView> change)
    {
        if (_views.TryGetValue(adUnitId, out var view)) change(view);
    }

    internal void StartLoad(MaxAdView view)
    {
        var adUnitId = view.AdUnitId;
        if (!MaxSdk.IsInitialized)
        {
            var error = new MaxErrorInfo(TestAdNetwork.NotInitializedErrorCode, "SDK not initialized");
            MaxCallbacks.Raise(() => LoadFailed?.Invoke(adUnitId, error));
            return;
        }
        var script = TestAdNetwork.ScriptOf(adUnitId);
        if (script.Fill == TestAdFill.NoAnswer) return;
        MaxSdkHost.Instance.After(script.LoadSeconds, () => FinishLoad(view, script));
    }

    internal void OnViewClicked(MaxAdView view)
    {
        if (view.Ad is not { } ad) return;
        var adUnitId = view.AdUnitId;
        MaxCallbacks.Raise(() => Clicked?.Invoke(adUnitId, ad));
        MaxCallbacks.Raise(() => Expanded?.Invoke(adUnitId, ad));
        MaxCallbacks.Raise(() => Collapsed?.Invoke(adUnitId, ad));
    }

    /// <summary>An impression: the view is on screen with an ad it has not been paid for.</summary>
    internal void OnImpression(MaxAdView view, MaxAdInfo ad)
    {
        var adUnitId = view.AdUnitId;
        MaxCallbacks.Raise(() => RevenuePaid?.Invoke(adUnitId, ad));
    }

    private MaxAdView Replace(string adUnitId)
    {
        Destroy(adUnitId);
        var view = MaxAdView.Open(this, adUnitId);
        _views.Add(adUnitId, view);
        StartLoad(view);
        return view;
    }

    private void FinishLoad(MaxAdView view, TestAdScript script)
    {
        if (view.IsRemoved) return;
        var adUnitId = view.AdUnitId;
        switch (script.Fill)
        {
            case TestAdFill.Fill:
                _creatives++;
                var ad = new MaxAdInfo(adUnitId, FormatText, TestAdNetwork.NetworkName, "test-placement-" + adUnitId, view.Placement ?? "",
                    "test-creative-" + _creatives.ToString(CultureInfo.InvariantCulture), script.Revenue, (long)(script.LoadSeconds * 1000));
                view.Fill(ad);
                MaxCallbacks.Raise(() => Loaded?.Invoke(adUnitId, ad));
                break;
            case TestAdFill.NoFill:
                var noFill = new MaxErrorInfo(TestAdNetwork.NoFillErrorCode, "No fill");
                MaxCallbacks.Raise(() => LoadFailed?.Invoke(adUnitId, noFill));
                break;
            default:
                var failure = new MaxErrorInfo(TestAdNetwork.LoadFailedErrorCode, "Ad load failed");
                MaxCallbacks.Raise(() => LoadFailed?.Invoke(adUnitId, failure));
                break;
        }
    }
}

/// <summary>The banner format: views as wide as asked, as high as the adaptive height for that width, with the banner's settings.</summary>
public sealed class MaxBannerFormat : MaxAdViewFormat
{
    internal MaxBannerFormat() : base("BANNER", "Test banner")
    {
    }

    /// <summary>The SDK's adaptive banner height for a width, both in density-independent pixels.</summary>
    public static float AdaptiveHeight(float widthDp) => widthDp >= 728f ? 90f : 50f;

    public void SetWidth(string adUnitId, float widthDp) => WithView(adUnitId, view => view.WidthDp = widthDp);

    public void SetExtraParameter(string adUnitId, string key, string value) => WithView(adUnitId, view => view.ExtraParameters[key] = value);

    public void SetBackgroundColor(string adUnitId, Color color) => WithView(adUnitId, view => view.Background = color);

    internal override (float width, float height) SizeDp(float widthDp)
    {
        var width = widthDp > 0 ? widthDp : MaxSdk.ScreenWidthDp;
        return (width, AdaptiveHeight(width));
    }
}
