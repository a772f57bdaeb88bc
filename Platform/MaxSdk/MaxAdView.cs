using System.Numerics;
using Engine;
using Engine.UI;

namespace Platform.MaxSdk;

/// <summary>
/// The SDK's view of one banner or medium-rectangle unit, drawn over the game at its anchor inside the screen's
/// safe area. It shows the ad it was last filled with, is paid once per ad while on screen, and asks its format for
/// a new ad every <see cref="MaxAdViewFormat.RefreshSeconds"/> while it holds one.
/// </summary>
public sealed class MaxAdView : Behaviour
{
    private static readonly Color Ink = new(0.12f, 0.13f, 0.16f, 1f);
    private static readonly Color Muted = new(0.38f, 0.40f, 0.45f, 1f);
    private static readonly Color BadgeFace = new(0.96f, 0.72f, 0.16f, 1f);

    private MaxAdViewFormat _format = null!;
    private RectTransform _face = null!;
    private Image _background = null!;
    private Text _title = null!;
    private Text _detail = null!;
    private Text _badge = null!;
    private RectTransform _badgeNode = null!;
    private MaxBannerPosition? _anchor;
    private Vector2 _pointDp;
    private MaxAdInfo? _paidAd;
    private double _refreshAt;
    private int _laidOutWidth;
    private int _laidOutHeight;
    private float _widthDp;

    public string AdUnitId { get; private set; } = "";

    /// <summary>The ad the view shows; null until the first load has filled it.</summary>
    public MaxAdInfo? Ad { get; private set; }

    public bool IsVisible { get; private set; }

    public bool IsRemoved { get; private set; }

    public string? Placement { get; internal set; }

    public string? CustomData { get; internal set; }

    public Dictionary<string, string> ExtraParameters { get; } = new(StringComparer.Ordinal);

    /// <summary>The tap target of the ad, as a player taps it.</summary>
    public Button Face { get; private set; } = null!;

    /// <summary>The width asked for, in density-independent pixels; 0 for the format's own.</summary>
    public float WidthDp
    {
        get => _widthDp;
        internal set
        {
            _widthDp = value;
            Layout();
        }
    }

    public Color Background
    {
        get => _background.color;
        internal set => _background.color = value;
    }

    /// <summary>Where the view is, in density-independent pixels from the screen's top left corner.</summary>
    public Rect LayoutDp
    {
        get
        {
            var (width, height) = _format.SizeDp(_widthDp);
            if (_anchor is not { } anchor) return new Rect(_pointDp.X, _pointDp.Y, width, height);
            var area = MaxSdk.SafeAreaDp;
            var (ax, ay) = Anchor(anchor);
            return new Rect(area.x + (area.width - width) * ax, area.y + (area.height - height) * (1f - ay), width, height);
        }
    }

    internal static MaxAdView Open(MaxAdViewFormat format, string adUnitId)
    {
        var root = MaxWidgets.Canvas("Max Ad View " + adUnitId, MaxAdViewFormat.SortingOrder);
        var view = root.gameObject.AddComponent<MaxAdView>();
        view._format = format;
        view.AdUnitId = adUnitId;
        view.Build(root);
        return view;
    }

    internal void Place(MaxBannerPosition anchor)
    {
        _anchor = anchor;
        Layout();
    }

    internal void Place(float xDp, float yDp)
    {
        _anchor = null;
        _pointDp = new Vector2(xDp, yDp);
        Layout();
    }

    internal void SetVisible(bool visible)
    {
        IsVisible = visible;
        _face.gameObject.SetActive(visible);
        PayIfShown();
    }

    internal void Fill(MaxAdInfo ad)
    {
        Ad = ad;
        _refreshAt = Time.realtimeSinceStartupAsDouble + MaxAdViewFormat.RefreshSeconds;
        _title.text = _format.Title;
        _detail.text = "Ad by " + ad.NetworkName + " · " + ad.CreativeIdentifier;
        PayIfShown();
    }

    internal void Remove()
    {
        IsRemoved = true;
        Destroy(gameObject);
    }

    protected override void Update()
    {
        if (Screen.width != _laidOutWidth || Screen.height != _laidOutHeight) Layout();
        if (Ad is null || !IsVisible || Time.realtimeSinceStartupAsDouble < _refreshAt) return;
        // The next refresh is timed from this one; a load that fails keeps the ad on screen.
        _refreshAt = Time.realtimeSinceStartupAsDouble + MaxAdViewFormat.RefreshSeconds;
        _format.StartLoad(this);
    }

    private void PayIfShown()
    {
        if (!IsVisible || Ad is not { } ad || ReferenceEquals(ad, _paidAd)) return;
        _paidAd = ad;
        _format.OnImpression(this, ad);
    }

    private void Layout()
    {
        _laidOutWidth = Screen.width;
        _laidOutHeight = Screen.height;
        var canvas = GetComponent<Canvas>()!;
        // Density-independent pixels to screen pixels to canvas units.
        var scale = MaxSdk.ScreenDensity / canvas.scaleFactor;
        var rect = LayoutDp;
        _face.anchorMin = _face.anchorMax = new Vector2(0f, 1f);
        _face.pivot = new Vector2(0f, 1f);
        _face.anchoredPosition = new Vector2(rect.x * scale, -rect.y * scale);
        _face.sizeDelta = new Vector2(rect.width * scale, rect.height * scale);
        var large = rect.height > 100f;
        _title.fontSize = (large ? 20f : 17f) * scale;
        _detail.fontSize = (large ? 13f : 11f) * scale;
        _badgeNode.sizeDelta = new Vector2(26f, 16f) * scale;
        _badge.fontSize = 11f * scale;
    }

    private static (float x, float y) Anchor(MaxBannerPosition anchor) => anchor switch
    {
        MaxBannerPosition.TopLeft => (0f, 1f),
        MaxBannerPosition.TopCenter => (0.5f, 1f),
        MaxBannerPosition.TopRight => (1f, 1f),
        MaxBannerPosition.CenterLeft => (0f, 0.5f),
        MaxBannerPosition.CenterRight => (1f, 0.5f),
        MaxBannerPosition.BottomLeft => (0f, 0f),
        MaxBannerPosition.BottomCenter => (0.5f, 0f),
        MaxBannerPosition.BottomRight => (1f, 0f),
        _ => (0.5f, 0.5f),
    };

    private void Build(RectTransform root)
    {
        _face = SheetLayout.Child("Face", root);
        _background = _face.gameObject.AddComponent<Image>();
        _background.color = new Color(1f, 1f, 1f, 1f);
        Face = _face.gameObject.AddComponent<Button>();
        Face.targetGraphic = _background;
        Face.onClick.AddListener(() => _format.OnViewClicked(this));

        _badgeNode = SheetLayout.Child("Badge", _face);
        var badge = _badgeNode;
        badge.anchorMin = badge.anchorMax = badge.pivot = new Vector2(0f, 1f);
        badge.gameObject.AddComponent<Image>().color = BadgeFace;
        var badgeText = SheetLayout.Child("Caption", badge);
        badgeText.Stretch();
        _badge = SheetLayout.Label(badgeText, "Ad", 20f, Ink, true);

        _title = Line(_face, "Title", 0.45f, 1f, Ink, true);
        _detail = Line(_face, "Detail", 0f, 0.5f, Muted, false);
        _face.gameObject.SetActive(false);
    }

    /// <summary>Fills the part of the parent between the two anchors.</summary>
    private static void Span(RectTransform node, Vector2 min, Vector2 max)
    {
        node.Stretch();
        node.anchorMin = min;
        node.anchorMax = max;
    }

    private static Text Line(RectTransform face, string name, float bottom, float top, Color color, bool bold)
    {
        var node = SheetLayout.Child(name, face);
        Span(node, new Vector2(0.1f, bottom), new Vector2(0.98f, top));
        var text = SheetLayout.Label(node, "", 20f, color, bold);
        text.wordWrap = false;
        return text;
    }
}
