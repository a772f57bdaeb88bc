/*
 * Exercises the small widgets: a button that scales when pressed, a toggle, a wiggling alert badge
 * and the number formatting used for counts and stats. Input is simulated by calling the pointer
 * methods or the click event directly, and the fake clock is then advanced to a chosen point of
 * the animation. Sound and haptic calls go to a recorder installed for each test, so the tests can
 * assert which were made and in what order.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using KorvessaGames.QuenmarkCore.Widgets;

namespace Quenmark.Tests;

public sealed class WidgetTests : QuenmarkTest
{
    /// <summary>
    /// Writes both kinds of feedback into one list, so their relative order can be compared as
    /// well.
    /// </summary>
    private sealed class CountingFeedback : IButtonFeedback
    {
        public readonly List<string> Calls = new();
        public void PlayButtonClick() => Calls.Add("click sound");
        public void QZButtonVibration() => Calls.Add("selection haptic");
    }

    private static readonly PointerEventData Pointer = new();
    private readonly CountingFeedback _feedback = new();

    /// <summary>
    /// Current is static and outlives a test. A new recorder before each one keeps earlier calls
    /// out of the count.
    /// </summary>
    public WidgetTests() => ButtonFeedback.Current = _feedback;

    /// <summary>
    /// Both components sit on one object, so switching off interactable on the Button governs how
    /// the other responds.
    /// </summary>
    private static (Button button, QZButton pressable) NewButton()
    {
        var go = NewUI("Button", null, typeof(Image), typeof(Button), typeof(QZButton));
        return (go.GetComponent<Button>()!, go.GetComponent<QZButton>()!);
    }

    private static float Scale(Component c) => c.transform.localScale.X;

    [Fact]
    public void A_pressed_button_shrinks_and_springs_back_on_real_time_and_a_click_plays_sound_and_haptic()
    {
        Time.timeScale = 0f;
        var (_, pressable) = NewButton();

        pressable.OnPointerDown(Pointer);
        // After 0.1 s the press has settled at 0.95. The release is read twice: 0.1 s in, while it
        // swings past 1, and after 0.25 s in total, when it has come to rest.
        RunFor(0.1f);
        var pressed = Scale(pressable);
        pressable.OnPointerUp(Pointer);
        RunFor(0.1f);
        var overshooting = Scale(pressable);
        RunFor(0.15f);
        pressable.OnPointerClick(Pointer);

        Assert.Equal(0.95f, pressed, 4);
        Assert.True(overshooting > 1f);
        Assert.Equal(1f, Scale(pressable), 4);
        Assert.Equal(["click sound", "selection haptic"], _feedback.Calls);
    }

    [Fact]
    public void A_button_that_is_not_interactable_stays_still_and_silent()
    {
        var (button, pressable) = NewButton();
        button.interactable = false;

        pressable.OnPointerDown(Pointer);
        RunFor(0.2f);
        pressable.OnPointerUp(Pointer);
        pressable.OnPointerClick(Pointer);
        RunFor(0.3f);

        // Compared without a tolerance, because no scaling may have started at all.
        Assert.Equal(1f, Scale(pressable));
        Assert.Empty(_feedback.Calls);
    }

    [Fact]
    public void A_button_that_stops_being_interactable_while_held_still_springs_back()
    {
        var (button, pressable) = NewButton();
        pressable.OnPointerDown(Pointer);
        RunFor(0.1f);

        // The release must be handled even though the button no longer accepts input, or it would
        // stay at 0.95.
        button.interactable = false;
        pressable.OnPointerUp(Pointer);
        RunFor(0.25f);

        Assert.Equal(1f, Scale(pressable), 4);
    }

    [Fact]
    public void Without_shake_a_button_never_scales_but_still_clicks()
    {
        var (_, pressable) = NewButton();
        // Turns off the scaling only; sound and haptic still follow the click.
        pressable.shake = false;

        pressable.OnPointerDown(Pointer);
        RunFor(0.1f);
        pressable.OnPointerClick(Pointer);

        Assert.Equal(1f, Scale(pressable));
        Assert.Equal(["click sound", "selection haptic"], _feedback.Calls);
    }

    [Fact]
    public void A_button_hidden_mid_press_jumps_to_the_end_of_its_scaling()
    {
        var (_, pressable) = NewButton();
        pressable.OnPointerDown(Pointer);
        // Two frames are about 0.033 s, too early for the press to be complete. Hiding the button
        // must finish it at 0.95, not undo it.
        RunFrames(2);

        pressable.gameObject.SetActive(false);

        Assert.Equal(0.95f, Scale(pressable), 4);
    }

    [Fact]
    public void A_toggle_shows_its_state_and_reports_every_set_and_a_tap_flips_it_with_a_click()
    {
        var go = NewUI("Toggle", null, typeof(Image), typeof(Button), typeof(ToggleSystem));
        var toggle = go.GetComponent<ToggleSystem>()!;
        // Both objects are assigned before the first SetState, which switches one on and the other
        // off.
        toggle.onToggle = NewUI("On", go.transform);
        toggle.offToggle = NewUI("Off", go.transform);
        var changes = new List<bool>();
        toggle.OnChange += changes.Add;

        toggle.SetState(true);
        // Setting the same state again is reported again. The click then flips it to false, giving
        // three reports but one sound, so SetState on its own is silent.
        toggle.SetState(true);
        var shownOn = (toggle.onToggle.activeSelf, toggle.offToggle.activeSelf);
        toggle.Button!.onClick.Invoke();

        Assert.Equal((true, false), shownOn);
        Assert.Equal([true, true, false], changes);
        Assert.False(toggle.IsOn);
        Assert.Equal((false, true), (toggle.onToggle.activeSelf, toggle.offToggle.activeSelf));
        Assert.Equal(["click sound"], _feedback.Calls);
    }

    [Fact]
    public void An_alert_badge_rests_then_wiggles_and_shown_again_starts_over_upright()
    {
        Time.timeScale = 0f;
        var badge = NewUI("Badge").AddComponent<AlertAnimation>();

        // The in-out ease spans the whole loop, so the rest looks a little shorter than 2 s.
        RunFor(1.5f);
        var restingAngle = badge.transform.localRotation;
        RunFor(0.7f);
        var wiggling = badge.transform.localRotation;
        badge.gameObject.SetActive(false);
        // Read before any frame runs, so the upright angle must come from the deactivation itself.
        var hidden = badge.transform.localRotation;
        badge.gameObject.SetActive(true);
        RunFor(1.5f);

        Assert.Equal(Quaternion.Identity, restingAngle);
        Assert.NotEqual(Quaternion.Identity, wiggling);
        Assert.Equal(Quaternion.Identity, hidden);
        Assert.Equal(Quaternion.Identity, badge.transform.localRotation);
    }

    /// <summary>
    /// Only values from 1000 up are shortened: 1234 / 1000 = 1.234 becomes 1.2k, and a whole 1
    /// drops its decimal. Negative numbers stay as they are, even -1500.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-1500, "-1500")]
    [InlineData(999, "999")]
    [InlineData(1000, "1k")]
    [InlineData(1234, "1.2k")]
    [InlineData(15600, "15.6k")]
    public void Counts_from_a_thousand_on_read_in_thousands(int number, string text) =>
        Assert.Equal(text, InInvariantCulture(() => StringUtility.FormatNumber(number)));

    /// <summary>
    /// 2.9999998f is the nearest float below 3 and must read as 3, so rounding comes before
    /// trailing zeros are dropped. The signed form puts a plus before zero too, while a negative
    /// number keeps only its own minus.
    /// </summary>
    [Theory]
    [InlineData(2f, "2", "+2")]
    [InlineData(2.5f, "2.5", "+2.5")]
    [InlineData(2.25f, "2.25", "+2.25")]
    [InlineData(2.9999998f, "3", "+3")]
    [InlineData(0f, "0", "+0")]
    [InlineData(-0.5f, "-0.5", "-0.5")]
    [InlineData(-3f, "-3", "-3")]
    public void Stats_show_as_few_decimals_as_they_need(float number, string plain, string signed)
    {
        Assert.Equal(plain, InInvariantCulture(() => StringUtility.FormatFloatNumber(number)));
        Assert.Equal(signed, InInvariantCulture(() => StringUtility.FormatFloatNumberWithSign(number)));
    }

    /// <summary>
    /// Takes a delegate so that the formatting runs while the culture is swapped; otherwise a
    /// machine with a decimal comma would give 2,5. The previous culture comes back even when the
    /// call throws.
    /// </summary>
    private static string InInvariantCulture(Func<string> format)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try { return format(); }
        finally { CultureInfo.CurrentCulture = previous; }
    }
}
