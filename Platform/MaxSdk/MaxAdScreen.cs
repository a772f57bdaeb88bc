/*
 * Runs one full-screen ad from opening to closing and reports what happens to the format that
 * opened it. Open stores the format and ad, builds the controls and publishes the screen as
 * Current. Update then adds up elapsed time, which decides when a reward is earned or an
 * interstitial's close button appears, and what the status line says. Clicks, the finished
 * countdown and closing each go back to the format with the ad and its unit identifier.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Platform.MaxSdk;

/// <summary>
/// The SDK's full-screen ad, over everything the game shows. An interstitial can be closed after two seconds;
/// a rewarded one counts five seconds down and earns its reward only when the countdown runs out.
/// </summary>
public sealed class MaxAdScreen : Behaviour
{
    public const int SortingOrder = 2000;
    public const float InterstitialCloseDelay = 2f;
    public const float RewardedCountdown = 5f;

    private static readonly Color Backdrop = new(0.08f, 0.09f, 0.12f, 1f);
    private static readonly Color Muted = new(0.62f, 0.64f, 0.70f, 1f);
    private static readonly Color LinkFace = new(0.18f, 0.45f, 0.85f, 1f);

    private MaxFullScreenFormat _format = null!;
    private MaxAdInfo _ad = null!;
    private Text _status = null!;
    private float _elapsed;
    /// <summary>
    /// Starts at -1, which no countdown yields, so the first ShowSecondsLeft call writes its text.
    /// </summary>
    private int _shownSecond = -1;
    private bool _rewarded;
    private bool _closed;

    /// <summary>The ad on screen, or null.</summary>
    public static MaxAdScreen? Current { get; private set; }

    public Button CloseButton { get; private set; } = null!;
    public Button LearnMoreButton { get; private set; } = null!;
    public bool RewardEarned { get; private set; }
    public string StatusText => _status.text;

    static MaxAdScreen() => Domain.RegisterReset(static () => Current = null);

    /// <summary>The ad unit whose ad is on screen.</summary>
    public string AdUnitId => _ad.AdUnitIdentifier;

    /// <summary>
    /// The fields must be set before Build, which reads the ad's texts and uses _rewarded to choose
    /// the title, the close button's state and the first status.
    /// </summary>
    internal static MaxAdScreen Open(MaxFullScreenFormat format, MaxAdInfo ad)
    {
        var root = MaxWidgets.Canvas("Max Ad Screen", SortingOrder);
        var screen = root.gameObject.AddComponent<MaxAdScreen>();
        screen._format = format;
        screen._ad = ad;
        screen._rewarded = format is MaxRewardedFormat;
        screen.Build(root);
        Current = screen;
        return screen;
    }

    /// <summary>Closes the screen, as the close button does; a rewarded ad closed before its countdown ends earns nothing.</summary>
    public void Close()
    {
        // The format must hear of the closing once, however often Close is called.
        if (_closed) return;
        _closed = true;
        if (Current == this) Current = null;
        Destroy(gameObject);
        // Called after Current is released, so a format that opens another ad from here does not
        // have its new screen cleared.
        _format.OnScreenClosed(_ad.AdUnitIdentifier, _ad);
    }

    /// <summary>Runs the countdown out, as waiting does.</summary>
    public void FinishCountdown()
    {
        // Does nothing for an interstitial or a reward already earned. The flag is set before the
        // format is told, so a call back into this method returns here.
        if (!_rewarded || RewardEarned) return;
        RewardEarned = true;
        _format.OnCountdownFinished(_ad.AdUnitIdentifier, _ad);
    }

    protected override void Update()
    {
        // Destroy may leave the object alive until the frame ends; a closed ad must not go on to
        // earn its reward.
        if (_closed) return;
        // Unscaled: the game's time stands still while an ad is up.
        _elapsed += Time.unscaledDeltaTime;
        if (_rewarded)
        {
            // Tested before the text is refreshed, so the reward is reported in the same frame the
            // status turns to "Reward earned".
            if (!RewardEarned && _elapsed >= RewardedCountdown) FinishCountdown();
            ShowSecondsLeft(RewardedCountdown);
        }
        else
        {
            // Only the hidden button enforces the delay; Close itself does not check the time.
            if (!CloseButton.gameObject.activeSelf && _elapsed >= InterstitialCloseDelay) CloseButton.gameObject.SetActive(true);
            ShowSecondsLeft(InterstitialCloseDelay);
        }
    }

    private void ShowSecondsLeft(float total)
    {
        // Rounds up, so a started second counts whole: with a total of 5, 4.2 s elapsed leaves 0.8
        // and shows 1. Past the total the value stays at 0.
        var left = (int)MathF.Ceiling(MathF.Max(0f, total - _elapsed));
        // Update calls this every frame, but the text is set only when the whole second changes.
        if (left == _shownSecond) return;
        _shownSecond = left;
        if (_rewarded) _status.text = left > 0 ? "Reward in " + left.ToString(CultureInfo.InvariantCulture) + " s" : "Reward earned";
        else _status.text = left > 0 ? "Close in " + left.ToString(CultureInfo.InvariantCulture) + " s" : "";
    }

    /// <summary>
    /// Only reports the click; the screen stays open and the countdown goes on.
    /// </summary>
    private void OnLearnMore() => _format.OnScreenClicked(_ad.AdUnitIdentifier, _ad);

    private void Build(RectTransform root)
    {
        MaxWidgets.Backdrop(root, Backdrop);

        MaxWidgets.TextAt(root, "Network", "Ad by " + _ad.NetworkName, 36f, Muted, false, 0.72f);
        MaxWidgets.TextAt(root, "Title", _rewarded ? "Rewarded video" : _format.ScreenTitle, 84f, MaxWidgets.Ink, true, 0.60f);
        // An ad without a placement gets no line here; the other lines keep their fixed heights.
        if (!string.IsNullOrEmpty(_ad.Placement)) MaxWidgets.TextAt(root, "Placement", _ad.Placement, 36f, Muted, false, 0.53f);
        MaxWidgets.TextAt(root, "Unit", _ad.AdUnitIdentifier, 30f, Muted, false, 0.49f);
        _status = MaxWidgets.TextAt(root, "Status", "", 56f, MaxWidgets.Ink, true, 0.40f);

        LearnMoreButton = MaxWidgets.ButtonAt(root, "Learn More", "Learn more", LinkFace, MaxWidgets.Ink, 52f);
        var link = (RectTransform)LearnMoreButton.transform;
        link.anchorMin = link.anchorMax = new Vector2(0.5f, 0.22f);
        link.pivot = new Vector2(0.5f, 0.5f);
        link.sizeDelta = new Vector2(520f, 130f);
        LearnMoreButton.onClick.AddListener(OnLearnMore);

        CloseButton = MaxWidgets.CloseButton(root);
        CloseButton.onClick.AddListener(Close);
        // A rewarded ad can be closed from the start, giving up the reward; an interstitial's
        // button stays hidden until Update shows it.
        CloseButton.gameObject.SetActive(_rewarded);
        // Needs _status, created above, and fills it before the first Update: "Reward in 5 s" or
        // "Close in 2 s".
        ShowSecondsLeft(_rewarded ? RewardedCountdown : InterstitialCloseDelay);
    }
}
