using System.Globalization;
using Engine;
using Engine.UI;

namespace Utilities.Tests;

public sealed class NumberAnimatorTests : UtilityTest
{
    private readonly Text _label = new GameObject("Counter").AddComponent<Text>();

    [Fact]
    public void A_count_shows_its_start_first_rounds_ties_to_even_and_ends_on_the_tick_after_reaching_the_end()
    {
        var animator = new NumberAnimator(_label, updateDuration: 1f, value => value.ToString(CultureInfo.InvariantCulture));
        animator.InitializeValue(0);
        animator.UpdateValue(3);
        Assert.Equal("0", _label.text);

        var shown = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            animator.Tick(0.5f);
            shown.Add(_label.text);
        }

        // 0 (t 0), 1.5 rounds to 2 (t 0.5), then t has reached 1 and the target shows; the count has ended.
        Assert.Equal(["0", "2", "3", "3"], shown);
        Assert.Equal(3, animator.Value);
    }

    [Fact]
    public void Counting_to_the_value_shown_keeps_showing_it_and_a_new_count_starts_from_the_value_shown()
    {
        var animator = new NumberAnimator(_label, updateDuration: 1f, value => "#" + value);
        animator.InitializeValue(10);
        animator.UpdateValue(10);
        animator.Tick(0.25f);
        animator.Tick(0.25f);
        Assert.Equal("#10", _label.text);

        animator.UpdateValue(20);
        animator.Tick(0.5f);
        animator.Tick(0.5f);
        Assert.Equal(15, animator.Value);
        animator.UpdateValue(5);
        animator.Tick(0.1f);
        Assert.Equal("#15", _label.text);
    }

    [Fact]
    public void Without_a_formatter_the_number_is_grouped_by_the_current_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            new NumberAnimator(_label, updateDuration: 0.5f).InitializeValue(1234567);
            Assert.Equal("1.234.567", _label.text);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
