/*
 * Mounts the coin counter in a built shell, sets its model's value and reads the label at the
 * start, about halfway and after the end, under the invariant culture so that text and parsing
 * agree.
 */
using Engine;
using Game.UI;
using KorvessaGames.QuenmarkCore;

namespace UI.Tests;

/// <summary>The coin counter counts its label to each new value over its two seconds.</summary>
public sealed class CoinCounterTests : ShellWorld
{
    [Fact]
    public void A_new_value_is_counted_to_over_two_seconds_from_the_value_shown()
    {
        using var culture = new CultureScope(System.Globalization.CultureInfo.InvariantCulture);
        BuildShell();
        var counter = Manager.PopupSafeContainer!.Mount<CoinController>()!;
        counter.Open();
        RunFrames(1);
        var text = counter.GetComponent<CoinView>()!._coinText!;
        var start = text.text;

        counter.Model.Set(CoinModel.ValueKey, 1000);
        RunFor(1f);
        var halfway = int.Parse(text.text, System.Globalization.CultureInfo.InvariantCulture);
        // Brings the total to 2.1 seconds, just past the two-second count, so the label must have
        // settled.
        RunFor(1.1f);

        Assert.Equal("0", start);
        // An even count from 0 to 1000 stands near 500 after one second; the margin absorbs frame
        // steps.
        Assert.InRange(halfway, 400, 600);
        Assert.Equal("1000", text.text);
    }
}
