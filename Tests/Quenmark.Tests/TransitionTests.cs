/*
 * Plays open and close transitions frame by frame on a fake clock and checks the look, the state
 * flags and the order of the events raised. Two families are driven: a tween view built from a
 * sequence, and views that interpolate one open amount into scale, alpha or a curve. Helper
 * methods build each view, put it in its closed look and then hook its four events into a shared
 * list, so set-up leaves no trace there. Times are counted in frames of a sixtieth of a second,
 * which is why most tests stop just before an end and then step over it.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using KorvessaGames.QuenmarkCore;
using KorvessaGames.QuenmarkTween;
using Platform.Tweening;

namespace Quenmark.Tests;

/// <summary>A popup-like view: the content scales up while a dimming backdrop fades in, on real time.</summary>
public sealed class DimmedPopupView : TweenView
{
    /// <summary>
    /// At 60 frames a second this is 18 frames, so the open is still unfinished after 17.
    /// </summary>
    public const float Duration = 0.3f;
    public const float BackgroundAlpha = 0.6f;

    /// <summary>
    /// Has to be assigned before the first reset or transition, since both dereference it.
    /// </summary>
    public Image Background { get; set; } = null!;
    /// <summary>
    /// Relies on ContentRoot being set, which is why NewPopup validates the view before using it.
    /// </summary>
    public Transform Content => ContentRoot!.transform;

    protected override void TweenReset()
    {
        // Writes the fully closed look directly, without a tween. Only the alpha of the backdrop
        // changes; its colour stays.
        Content.localScale = Vector3.Zero;
        Background.color = Background.color.WithAlpha(0f);
    }

    protected override Tween TweenOpen() => Transition(1f, BackgroundAlpha);
    protected override Tween TweenClose() => Transition(0f, 0f);

    /// <summary>
    /// Join starts the fade together with the scaling, so the whole sequence lasts 0.3 s and not
    /// 0.6 s. Each tween starts from the look of the moment, and the linear ease makes values in
    /// between easy to predict. SetUpdate(true) keeps it running while the time scale is zero.
    /// </summary>
    private Sequence Transition(float scale, float alpha) => Tweens.Sequence()
        .Append(Content.ScaleTo(scale, Duration).SetEase(Ease.Linear))
        .Join(Background.FadeTo(alpha, Duration).SetEase(Ease.Linear))
        .SetUpdate(true);

    protected override void AddHandlers() { }
    protected override void RemoveHandlers() { }
}

public sealed class TransitionTests : QuenmarkTest
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the list starts empty every
    /// time.
    /// </summary>
    private readonly List<string> _events = new();

    /// <summary>
    /// Handing the view back with its own type lets a builder subscribe and return in one
    /// expression.
    /// </summary>
    private T Listen<T>(T view) where T : View
    {
        view.OnOpenBegin += () => _events.Add("open begin");
        view.OnOpenEnd += () => _events.Add("open end");
        view.OnCloseBegin += () => _events.Add("close begin");
        view.OnCloseEnd += () => _events.Add("close end");
        return view;
    }

    private DimmedPopupView NewPopup()
    {
        var view = NewUI("Popup").AddComponent<DimmedPopupView>();
        // Running the reset hook is what makes this view return to its closed look before each
        // later open; the reopening test depends on it.
        view.Reset();
        view.OnValidate();
        view.Background = NewUI("Background", view.transform, typeof(Image)).GetComponent<Image>()!;
        // Comes after the backdrop is assigned, because TweenReset writes to its colour.
        view.ResetView();
        return Listen(view);
    }

    [Fact]
    public void A_tween_view_opens_and_closes_on_real_time_while_the_game_is_frozen()
    {
        Time.timeScale = 0f;
        var popup = NewPopup();

        popup.Open();
        RunFor(DimmedPopupView.Duration - Frame);
        var openBeforeTheEnd = popup.IsOpen;
        RunFrames(1);
        // Read before Close, which would start moving both values back.
        var (openScale, openAlpha) = (popup.Content.localScale.X, popup.Background.color.a);
        popup.Close();
        RunFor(DimmedPopupView.Duration);

        Assert.False(openBeforeTheEnd);
        Assert.Equal((1f, DimmedPopupView.BackgroundAlpha), (openScale, openAlpha));
        Assert.Equal(Vector3.Zero, popup.Content.localScale);
        Assert.Equal(["open begin", "open end", "close begin", "close end"], _events);
        Assert.False(popup.IsOpen);
    }

    [Fact]
    public void A_close_halfway_through_the_open_kills_it_and_turns_back_from_the_look_reached()
    {
        // Halfway through the open the scale is 0.5. The close tween runs from there to 0 over its
        // full 0.3 s, so after 0.15 s it stands at 0.25 and needs another 0.15 s to finish. The
        // killed open must not report its end.
        var popup = NewPopup();
        popup.Open();
        RunFor(DimmedPopupView.Duration / 2f);

        popup.Close();
        RunFor(DimmedPopupView.Duration / 2f);
        var scaleHalfwayBack = popup.Content.localScale.X;
        RunFor(DimmedPopupView.Duration / 2f);

        Assert.Equal(0.25f, scaleHalfwayBack, 3);
        Assert.Equal(["open begin", "close begin", "close end"], _events);
        Assert.False(popup.IsOpen);
    }

    [Fact]
    public void Opening_an_open_tween_view_plays_the_open_again_and_ends_it_again()
    {
        var popup = NewPopup();
        popup.Open();
        RunFor(DimmedPopupView.Duration);

        // No close comes in between. The reset puts the scale back to 0 inside the call, before a
        // frame runs, and the open events are raised a second time.
        popup.Open();
        var scaleAfterReset = popup.Content.localScale.X;
        RunFor(DimmedPopupView.Duration);

        Assert.Equal(0f, scaleAfterReset);
        Assert.Equal(["open begin", "open end", "open begin", "open end"], _events);
        Assert.True(popup.IsOpen);
    }

    private StandaloneScaledView NewScaledView()
    {
        var view = NewUI("Scaled").AddComponent<StandaloneScaledView>();
        view.OnValidate();
        view.CreateInputLock();
        // Half a second is 30 frames, the count on which the frame numbers in the tests below
        // rest.
        view.Duration = 0.5f;
        view.ResetView();
        return Listen(view);
    }

    /// <summary>
    /// The lock is read from the overlay's own active flag. CreateInputLock must have run, or there
    /// is no overlay to find.
    /// </summary>
    private static bool InputLocked(View view) => view.FindInChildren("LockOverlay")!.activeSelf;

    [Fact]
    public void An_interpolated_view_takes_its_duration_of_real_time_at_time_scale_zero_and_locks_input_meanwhile()
    {
        Time.timeScale = 0f;
        var view = NewScaledView();

        view.Open();
        // Frame 29 of 30 is the last one on which the view is still opening; the next one must
        // both finish it and release the lock.
        RunFrames(29);
        var (openBeforeTheEnd, lockedWhileOpening) = (view.IsOpen, InputLocked(view));
        RunFrames(1);

        Assert.False(openBeforeTheEnd);
        Assert.True(lockedWhileOpening);
        Assert.True(view.IsOpen);
        Assert.False(InputLocked(view));
        Assert.Equal(Vector3.One, view.FindInChildren("Root")!.transform.localScale);
    }

    [Fact]
    public void A_reversal_takes_only_the_part_travelled_and_the_locks_stay_on_until_it_ends()
    {
        var view = NewScaledView();
        view.Open();
        // Thirteen frames out need about thirteen frames back, not the full 30. The view is
        // therefore still closing after 11 frames and done after 13, with its root switched off.
        RunFrames(13);

        view.Close();
        RunFrames(11);
        var (closingStill, lockedWhileClosing) = (view.IsClosing, InputLocked(view));
        RunFrames(2);

        Assert.True(closingStill);
        Assert.True(lockedWhileClosing);
        Assert.False(view.IsClosing);
        Assert.False(InputLocked(view));
        Assert.False(view.FindInChildren("Root")!.activeSelf);
        Assert.Equal(["open begin", "close begin", "close end"], _events);
    }

    [Fact]
    public void An_interpolated_view_on_an_inactive_object_completes_at_once()
    {
        var view = NewScaledView();
        // No frame is run after this, so the open has to reach its end inside the call, with both
        // events raised and the lock released.
        view.gameObject.SetActive(false);

        view.Open();

        Assert.True(view.IsOpen);
        Assert.False(InputLocked(view));
        Assert.Equal(Vector3.One, view.FindInChildren("Root")!.transform.localScale);
        Assert.Equal(["open begin", "open end"], _events);
    }

    [Fact]
    public void A_fade_view_fades_the_alpha_of_its_own_image_only()
    {
        var go = NewUI("Fade", null, typeof(Image));
        var image = go.GetComponent<Image>()!;
        image.color = new Color(0.2f, 0.4f, 0.6f);
        var view = go.AddComponent<StandaloneFadedView>();
        view.OnValidate();

        view.Open();
        // Each frame shows the amount reached by the one before.
        RunFrames(16);

        // The alpha is rounded to three decimals to absorb the error summed over the frames. Red,
        // green and blue are compared exactly, as the fade must not touch them.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), image.color with { a = MathF.Round(image.color.a, 3) });
    }

    [Fact]
    public void A_fade_view_needs_something_with_a_colour()
    {
        var view = NewUI("Nothing").AddComponent<StandaloneFadedView>();

        var error = Assert.Throws<NotSupportedException>(view.OnValidate);
        Assert.Equal("There is no suitable component with color element.", error.Message);
    }

    /// <summary>
    /// The expected values fit 3t² - 2t³: for 0.25 that is 0.1875 - 0.03125 = 0.15625, less than
    /// the linear 0.25, while the midpoint stays at 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.25f, 0.15625f)]
    public void The_default_curve_is_slow_at_both_ends(float amount, float shown)
    {
        var view = NewUI("Curve").AddComponent<StandaloneCurveFadeView>();

        Assert.Equal(shown, view.Evaluate(amount), 5);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scale_view_shown_a_quarter_closed_stands_three_quarters_open_in_both_forms(bool modelBound)
    {
        var go = NewUI("Scaled");
        // Both forms are driven through one interface, so the same assertions cover the plain view
        // and the one bound to a model.
        IProbedLerpView view;
        if (modelBound)
        {
            var bound = go.AddComponent<ProbedScaledScoreView>();
            bound.OnValidate();
            view = bound;
        }
        else
        {
            var plain = go.AddComponent<ProbedScaledView>();
            plain.OnValidate();
            view = plain;
        }

        // The argument counts from the open end: 0.25 closed leaves an open amount of 1 - 0.25 =
        // 0.75, which is also the scale.
        view.ShowClosed(0.25f);

        Assert.Equal(0.75f, view.OpenAmount);
        Assert.Equal(new Vector3(0.75f), go.transform.Find("Root")!.localScale);
    }

    [Fact]
    public void A_fade_view_shown_a_quarter_closed_opens_from_there_in_a_quarter_of_its_duration()
    {
        var go = NewUI("Fade", null, typeof(Image));
        var image = go.GetComponent<Image>()!;
        var view = go.AddComponent<ProbedFadedView>();
        view.OnValidate();
        view.Duration = 0.5f;

        view.ShowClosed(0.25f);
        var alpha = image.color.a;
        view.Open();
        // A quarter of 0.5 s is 0.125 s, or 7.5 frames; two more frames cover the rounding and the
        // frame of delay. A full-length open would still be running by then.
        RunFor(0.125f + 2 * Frame);

        Assert.Equal(0.75f, alpha);
        Assert.True(view.IsOpen);
        Assert.Equal(1f, image.color.a);
    }
}
