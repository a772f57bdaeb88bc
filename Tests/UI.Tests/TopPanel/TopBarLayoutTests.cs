/*
 * Builds the shell at five screen sizes and checks by geometry that no pieces of the top bar
 * collide. The screen size, text measurer and owned amounts are set before BuildShell, so the
 * first layout already works with them, and the drawn rectangles are read back two frames later.
 * Each currency panel is checked within itself first; then the whole panels and the settings
 * button are checked against the screen edges and one another.
 */
using System.Numerics;
using Engine;
using static UI.Tests.LayoutCheck;
using Engine.UI;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;

namespace UI.Tests;

/// <summary>Where the top bar's pieces land on screens of every shape the window allows.</summary>
public sealed class TopBarLayoutTests : ShellWorld
{
    /// <summary>Wider glyphs than any font the window draws with, so a fit here is a fit there.</summary>
    private sealed class WideMeasurer : ITextMeasurer
    {
        /// <summary>
        /// Weight is ignored: ten characters at size 20 measure 10 * 20 * 0.8 = 160, bold or not.
        /// </summary>
        public float Width(string text, float fontSize, bool bold) => text.Length * fontSize * 0.8f;
    }

    private const float Exact = 0.01f;

    [Theory]
    [InlineData(270, 480)]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(270, 900)]
    [InlineData(1280, 480)]
    public void Counters_icons_add_buttons_and_the_settings_button_never_overlap(int width, int height)
    {
        Screen.width = width;
        Screen.height = height;
        TextMetrics.measurer = new WideMeasurer();
        // The add buttons stay hidden until the store is discovered, and without them the panels
        // would not be tested at their fullest.
        PlayerData.IsStoreDiscovered = true;
        // The largest amount an int can hold puts the counter under the most strain.
        Fanwick.SetOwnedQuantity(Money.id, int.MaxValue);
        Fanwick.SetOwnedQuantity(Gold.id, 50);
        BuildShell();
        RunFrames(2);

        var settings = ScreenRect(TopBar.GetComponent<TopPanelView>()!.settingsButton!.transform);
        var pieces = new List<(string name, Rect rect)> { ("settings", settings) };
        foreach (var currency in new[] { Money, Gold, EnergyItem })
        {
            var view = Panel(currency).GetComponent<CurrencyPanelView>()!;
            var panel = ScreenRect(view.transform);
            var icon = ScreenRect(view.currencyIcon!.transform);
            var add = ScreenRect(view.addButton!.transform);
            // Measured from the drawn text, since a text can be wider or narrower than its own
            // box.
            var count = DrawnExtent(view.valueText!);
            Assert.True(view.addButton.gameObject.activeInHierarchy);
            Assert.True(Inside(panel, count, Exact) && Inside(panel, add, Exact), $"{currency.id}: a piece leaves its panel at {width}x{height}");
            AssertApart(currency.id + " icon", icon, currency.id + " count", count);
            AssertApart(currency.id + " count", count, currency.id + " add", add);
            pieces.Add((currency.id, panel));
        }
        for (var i = 0; i < pieces.Count; i++)
        {
            Assert.True(Inside(new Rect(0, 0, width, height), pieces[i].rect, Exact), $"{pieces[i].name} leaves the {width}x{height} screen");
            // Starting at i + 1 compares each pair once: four pieces give 3 + 2 + 1 = 6 checks.
            for (var j = i + 1; j < pieces.Count; j++) AssertApart(pieces[i].name, pieces[i].rect, pieces[j].name, pieces[j].rect);
        }
    }

    private static void AssertApart(string a, Rect first, string b, Rect second) =>
        Assert.False(Overlap(first, second, Exact), $"{a} {first} overlaps {b} {second}");
}
