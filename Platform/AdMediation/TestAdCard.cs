using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Platform.AdMediation;

/// <summary>
/// The test network's full-screen ad, over everything the game shows. An interstitial can be closed after
/// two seconds; a rewarded one counts five seconds down and earns its reward only when the countdown runs out.
/// </summary>
public sealed class TestAdCard : Behaviour
{
    public const int SortingOrder = 2000;
    public const float InterstitialCloseDelay = 2f;
    public const float RewardedCountdown = 5f;

    private static readonly Color Backdrop = new(0.08f, 0.09f, 0.12f, 1f);
    private static readonly Color Ink = new(0.95f, 0.95f, 0.97f, 1f);
    private static readonly Color Muted = new(0.62f, 0.64f, 0.70f, 1f);
    private static readonly Color CloseFace = new(0.25f, 0.27f, 0.32f, 1f);

    private TestAdUnit _unit = null!;
    private Text _status = null!;
    private float _elapsed;
    private int _shownSecond = -1;
    private bool _rewarded;
    private bool _closed;

    /// <summary>The card on screen, or null.</summary>
    public static TestAdCard? Current { get; private set; }

    public Button CloseButton { get; private set; } = null!;
    public bool RewardEarned { get; private set; }
    public string StatusText => _status.text;

    static TestAdCard() => Domain.RegisterReset(static () => Current = null);

    internal static TestAdCard Open(TestAdUnit unit, string? placement)
    {
        var root = SheetLayout.OverlayCanvas("Test Ad Card", SortingOrder);
        var card = root.AddComponent<TestAdCard>();
        card._unit = unit;
        card._rewarded = unit.Format == TestAdFormat.Rewarded;
        card.Build((RectTransform)root.transform, placement);
        Current = card;
        return card;
    }

    /// <summary>Closes the card, as the close button does; a rewarded card closed before its countdown ends earns nothing.</summary>
    public void Close()
    {
        if (_closed) return;
        _closed = true;
        if (Current == this) Current = null;
        Destroy(gameObject);
        _unit.OnCardClosed();
    }

    /// <summary>Runs the countdown out, as waiting does.</summary>
    public void FinishCountdown()
    {
        if (!_rewarded || RewardEarned) return;
        RewardEarned = true;
        _unit.OnCountdownFinished();
    }

    protected override void Update()
    {
        if (_closed) return;
        // Unscaled: the game's time stands still while an ad is up.
        _elapsed += Time.unscaledDeltaTime;
        if (_rewarded)
        {
            if (!RewardEarned && _elapsed >= RewardedCountdown) FinishCountdown();
            ShowSecondsLeft(RewardedCountdown);
        }
        else
        {
            if (!CloseButton.gameObject.activeSelf && _elapsed >= InterstitialCloseDelay) CloseButton.gameObject.SetActive(true);
            ShowSecondsLeft(InterstitialCloseDelay);
        }
    }

    private void ShowSecondsLeft(float total)
    {
        var left = (int)MathF.Ceiling(MathF.Max(0f, total - _elapsed));
        if (left == _shownSecond) return;
        _shownSecond = left;
        if (_rewarded) _status.text = left > 0 ? "Reward in " + left.ToString(CultureInfo.InvariantCulture) + " s" : "Reward earned";
        else _status.text = left > 0 ? "Close in " + left.ToString(CultureInfo.InvariantCulture) + " s" : "";
    }

    private void Build(RectTransform root, string? placement)
    {
        var backdrop = Node("Backdrop", root);
        backdrop.Stretch();
        backdrop.gameObject.AddComponent<Image>().color = Backdrop;
        // Swallows taps so nothing under the ad reacts.
        backdrop.gameObject.AddComponent<Button>();

        TextAt(root, "Network", "Test ad network", 36f, Muted, false, 0.70f);
        TextAt(root, "Title", _rewarded ? "Rewarded video" : "Interstitial", 84f, Ink, true, 0.58f);
        if (!string.IsNullOrEmpty(placement)) TextAt(root, "Placement", placement, 36f, Muted, false, 0.50f);
        _status = TextAt(root, "Status", "", 56f, Ink, true, 0.40f);

        var close = Node("Close", root);
        close.anchorMin = close.anchorMax = new Vector2(1f, 1f);
        close.pivot = new Vector2(1f, 1f);
        close.anchoredPosition = new Vector2(-40f, -60f);
        close.sizeDelta = new Vector2(120f, 120f);
        var face = close.gameObject.AddComponent<Image>();
        face.color = CloseFace;
        CloseButton = close.gameObject.AddComponent<Button>();
        CloseButton.targetGraphic = face;
        CloseButton.onClick.AddListener(Close);
        var cross = Node("Caption", close);
        cross.Stretch();
        var text = cross.gameObject.AddComponent<Text>();
        text.text = "X";
        text.fontSize = 64f;
        text.color = Ink;
        text.bold = true;
        close.gameObject.SetActive(_rewarded);
        ShowSecondsLeft(_rewarded ? RewardedCountdown : InterstitialCloseDelay);
    }

    private static RectTransform Node(string name, Transform parent)
    {
        var node = new GameObject(name, typeof(RectTransform));
        node.transform.SetParent(parent, false);
        return (RectTransform)node.transform;
    }

    private static Text TextAt(RectTransform root, string name, string value, float size, Color color, bool bold, float heightFraction)
    {
        var node = Node(name, root);
        node.anchorMin = node.anchorMax = new Vector2(0.5f, heightFraction);
        node.pivot = new Vector2(0.5f, 0.5f);
        node.sizeDelta = new Vector2(1000f, size * 1.6f);
        var label = node.gameObject.AddComponent<Text>();
        label.text = value;
        label.fontSize = size;
        label.color = color;
        label.bold = bold;
        label.richText = false;
        return label;
    }
}
