/*
 * Tests toggles, toggle groups and sliders through both simulated pointer input and direct
 * property changes. NewToggle and NewSlider build the widgets with the child graphics they drive.
 * Listeners collect the reported values in a list, so a test can check which changes were
 * announced and in what order.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class WidgetTests : UITest
{
    /// <summary>
    /// The image on the toggle's own object gives the pointer something to hit; the child image is
    /// the mark that shows the state. Without a group the toggle stands alone.
    /// </summary>
    private Toggle NewToggle(string name, Vector2 corner, ToggleGroup? group = null)
    {
        var rect = Placed(name, Canvas.transform, corner, new Vector2(100, 100), typeof(Image), typeof(Toggle));
        var mark = NewUI($"{name} mark", rect, typeof(Image));
        var toggle = rect.GetComponent<Toggle>()!;
        toggle.graphic = mark.GetComponent<Image>();
        toggle.group = group;
        return toggle;
    }

    [Fact]
    public void A_toggle_flips_on_click_shows_its_mark_and_reports_only_real_changes()
    {
        var toggle = NewToggle("Sound", new Vector2(100, 100));
        var changes = new List<bool>();
        toggle.onValueChanged.AddListener(changes.Add);

        Click(new Vector2(150, 150));
        toggle.isOn = true;
        // Turns the toggle off silently, so the next click turns it on again. That is why two
        // reports of true follow each other with no false between them.
        toggle.SetIsOnWithoutNotify(false);
        Click(new Vector2(150, 150));

        Assert.Equal(new[] { true, true }, changes);
        Assert.True(toggle.isOn);
        Assert.True(toggle.graphic!.enabled);
    }

    [Theory]
    [InlineData("toggle not interactable")]
    [InlineData("canvas group not interactable")]
    public void A_toggle_that_may_not_be_used_ignores_clicks(string setup)
    {
        var toggle = NewToggle("Music", new Vector2(100, 100));
        // A toggle can be blocked by its own flag or by a group on a parent, here the canvas.
        if (setup == "toggle not interactable") toggle.interactable = false;
        else Canvas.gameObject.AddComponent<CanvasGroup>().interactable = false;

        Click(new Vector2(150, 150));

        Assert.False(toggle.isOn);
    }

    [Fact]
    public void In_a_group_turning_one_on_turns_the_other_off_and_the_last_one_on_stays_on()
    {
        var group = Canvas.gameObject.AddComponent<ToggleGroup>();
        var easy = NewToggle("Easy", new Vector2(100, 100), group);
        var hard = NewToggle("Hard", new Vector2(300, 100), group);
        var easyChanges = new List<bool>();
        easy.onValueChanged.AddListener(easyChanges.Add);
        // The listener is already attached, so this gives the first entry, true; turning on the
        // other toggle gives the false.
        easy.isOn = true;

        hard.isOn = true;
        // Clicks the one toggle that is on. The group doesn't allow switching off yet, so the
        // click has no effect; the same click further down, once it is allowed, leaves none on.
        Click(new Vector2(350, 150));

        Assert.Equal(new[] { true, false }, easyChanges);
        Assert.True(hard.isOn);
        group.allowSwitchOff = true;
        Click(new Vector2(350, 150));
        Assert.False(group.AnyTogglesOn());
    }

    private Slider NewSlider(Slider.Direction direction = Slider.Direction.LeftToRight)
    {
        var rect = Placed("Zoom", Canvas.transform, new Vector2(100, 100), new Vector2(400, 40), typeof(Image), typeof(Slider));
        var area = NewUI("Fill Area", rect);
        area.Stretch();
        var fill = NewUI("Fill", area, typeof(Image));
        // With no size of its own, the fill takes its extent from the anchors, which the slider
        // moves with its value.
        fill.sizeDelta = Vector2.Zero;
        var slider = rect.GetComponent<Slider>()!;
        slider.direction = direction;
        slider.fillRect = fill;
        return slider;
    }

    [Fact]
    public void A_slider_clamps_rounds_and_reports_only_real_changes()
    {
        var slider = NewSlider();
        slider.maxValue = 10f;
        slider.wholeNumbers = true;
        var changes = new List<float>();
        slider.onValueChanged.AddListener(changes.Add);

        // 3.4 rounds to 3 and is reported. 3.2 also rounds to 3, so nothing changes. 25 is clamped
        // to 10.
        slider.value = 3.4f;
        slider.value = 3.2f;
        slider.value = 25f;
        // Moves the value off 10 without a report; NaN then becomes 0, which is a real change and
        // is reported.
        slider.SetValueWithoutNotify(4f);
        slider.value = float.NaN;

        Assert.Equal(new[] { 3f, 10f, 0f }, changes);
        Assert.Equal(0f, slider.normalizedValue);
    }

    [Theory]
    [InlineData(Slider.Direction.LeftToRight, 0.25f)]
    [InlineData(Slider.Direction.RightToLeft, 0.75f)]
    public void Pressing_and_dragging_a_slider_sets_its_value_and_stretches_its_fill(Slider.Direction direction, float expected)
    {
        var slider = NewSlider(direction);

        // The slider covers x 100 to 500, so 200 is a quarter of the way: 0.25 from the left or
        // 0.75 from the right. The press alone sets the value, before any movement.
        Press(new Vector2(200, 120));
        Assert.Equal(expected, slider.value, 3);
        MoveTo(new Vector2(260, 120));
        MoveTo(new Vector2(400, 120));
        Release(new Vector2(400, 120));

        // The drag ends at x = 400, three quarters along, which mirrors the starting value in both
        // directions.
        var final = 1f - expected;
        Assert.Equal(final, slider.value, 3);
        var fill = slider.fillRect!.GetCanvasRect();
        Assert.Equal(400f * final, fill.width, 2);
        // Left to right, the fill starts at the left edge, 100. In the other direction it ends at
        // the right edge, 500, so its start depends on its width.
        Assert.Equal(direction == Slider.Direction.LeftToRight ? 100f : 500f - 400f * final, fill.x, 2);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        var slider = NewSlider();
        slider.interactable = false;

        // On a usable slider this press, halfway along, would set 0.5.
        Press(new Vector2(300, 120));

        Assert.Equal(0f, slider.value);
    }
}
