/*
 * Shows a modal star-rating sheet built in code, and supplies the host object that delays the
 * review service's answers. Open creates the canvas, keeps the caller's callback, builds the
 * controls and publishes the sheet as Current. Tapping a star goes through Rate, which unlocks
 * Submit; Submit and Not now both end in Close, which runs the callback. The chosen star count
 * stays on the sheet and is not passed to the callback. ReviewHost lives on its own object and
 * does not depend on a sheet being open.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using static Engine.UI.SheetLayout;

namespace Platform.InAppReview;

/// <summary>The store's review sheet over the game: five stars, Submit and Not now. The store keeps the review; the game only learns that the sheet closed.</summary>
public sealed class ReviewSheet : Behaviour
{
    public const int SortingOrder = 1400;

    private static readonly Color Scrim = new(0f, 0f, 0f, 0.6f);
    private static readonly Color Sheet = new(1f, 1f, 1f, 1f);
    private static readonly Color Ink = new(0.13f, 0.13f, 0.15f, 1f);
    private static readonly Color Muted = new(0.42f, 0.43f, 0.47f, 1f);
    private static readonly Color Accent = new(0.0f, 0.53f, 0.35f, 1f);
    private static readonly Color StarOff = new(0.80f, 0.81f, 0.84f, 1f);
    private static readonly Color StarOn = new(0.98f, 0.74f, 0.10f, 1f);

    private static ReviewHost? _host;
    private readonly List<Image> _stars = new();
    private Action? _onClosed;
    private bool _closed;

    static ReviewSheet() => Domain.RegisterReset(static () =>
    {
        _host = null;
        Current = null;
    });

    /// <summary>The sheet on screen, or null.</summary>
    public static ReviewSheet? Current { get; private set; }

    public Button SubmitButton { get; private set; } = null!;
    public Button NotNowButton { get; private set; } = null!;
    public int Stars { get; private set; }

    internal static ReviewHost Host
    {
        get
        {
            if (_host != null) return _host;
            var root = new GameObject("In-App Review");
            // The host outlives scene loads, so answers still queued during one are not lost with
            // the scene.
            DontDestroyOnLoad(root);
            return _host = root.AddComponent<ReviewHost>();
        }
    }

    /// <summary>
    /// Build runs before Current is set, so whoever reads Current finds the buttons already in
    /// place.
    /// </summary>
    internal static void Open(Action onClosed)
    {
        var root = SheetLayout.OverlayCanvas("Review Sheet", SortingOrder);
        var sheet = root.AddComponent<ReviewSheet>();
        sheet._onClosed = onClosed;
        sheet.Build((RectTransform)root.transform);
        Current = sheet;
    }

    /// <summary>
    /// Rate(3) lights indexes 0 to 2 and greys 3 and 4; Rate(0) greys them all and locks Submit
    /// again.
    /// </summary>
    public void Rate(int stars)
    {
        Stars = stars;
        for (var i = 0; i < _stars.Count; i++) _stars[i].color = i < stars ? StarOn : StarOff;
        SubmitButton.interactable = stars > 0;
    }

    /// <summary>Leaves the sheet, as Submit or Not now does.</summary>
    public void Close()
    {
        // Both buttons and outside callers lead here; only the first call may run the callback.
        if (_closed) return;
        _closed = true;
        if (Current == this) Current = null;
        Destroy(gameObject);
        // Runs last, when Current no longer points here, so the callback can open another sheet.
        _onClosed?.Invoke();
    }

    private void Build(RectTransform root)
    {
        var scrim = Child("Scrim", root);
        scrim.Stretch();
        scrim.gameObject.AddComponent<Image>().color = Scrim;
        // This button has no listener: a tap beside the panel lands on it and closes nothing.
        scrim.gameObject.AddComponent<Button>();

        var panel = Child("Sheet", root);
        // Anchored along the whole bottom edge with its pivot there, the panel takes the full
        // width and rises 720 units.
        panel.anchorMin = Vector2.Zero;
        panel.anchorMax = new Vector2(1f, 0f);
        panel.pivot = new Vector2(0.5f, 0f);
        panel.sizeDelta = new Vector2(0f, 720f);
        panel.gameObject.AddComponent<Image>().color = Sheet;

        Label(panel, "Store", "Desktop store · review", 30f, Muted, false, -50f, new Vector2(960f, 44f));
        Label(panel, "Title", "Rate " + Application.productName, 56f, Ink, true, -140f, new Vector2(960f, 80f));
        Label(panel, "Hint", "Tap a star to rate it on the store", 36f, Muted, false, -220f, new Vector2(960f, 56f));
        for (var i = 0; i < 5; i++)
        {
            // A copy for each pass: the listeners would all share i, which is 5 once the loop has
            // ended.
            var stars = i + 1;
            // Centres lie 170 apart around the middle: i = 0 to 4 gives x = -340, -170, 0, 170,
            // 340.
            var star = FilledButton(panel, "Star " + stars, stars.ToString(System.Globalization.CultureInfo.InvariantCulture), StarOff, Ink, -340f, new Vector2(130f, 130f), 56f);
            ((RectTransform)star.transform).anchoredPosition = new Vector2((i - 2) * 170f, -340f);
            star.onClick.AddListener(() => Rate(stars));
            // Added in order, so index i holds star i + 1, as Rate expects.
            _stars.Add((Image)star.targetGraphic!);
        }

        SubmitButton = FilledButton(panel, "Submit", "Submit", Accent, Color.white, -510f, new Vector2(960f, 100f), 44f);
        SubmitButton.onClick.AddListener(Close);
        SubmitButton.interactable = false;
        NotNowButton = FilledButton(panel, "Not Now", "Not now", Sheet, Accent, -630f, new Vector2(960f, 90f), 40f);
        NotNowButton.onClick.AddListener(Close);
    }
}

/// <summary>Runs the review service's answers a frame later, on the main thread.</summary>
internal sealed class ReviewHost : Behaviour
{
    private readonly List<Action> _pending = new();
    private readonly List<Action> _due = new();

    public void Later(Action answer) => _pending.Add(answer);

    protected override void Update()
    {
        if (_pending.Count == 0) return;
        // Answers run from a copy because one may call Later, and adding to a list while foreach
        // walks it throws. Such a new answer waits in _pending for the next Update.
        _due.AddRange(_pending);
        _pending.Clear();
        foreach (var answer in _due) answer();
        _due.Clear();
    }
}
