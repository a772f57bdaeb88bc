/*
 * Sends currency icons from the screen centre to a counter or tab button and checks arrivals,
 * completions and what stays on screen. The constructor builds the shell for each test, and most
 * tests start a fly through FlyGold, which collects the callbacks in _arrivals and _completions.
 * The last icon of a fly reports as the completion, so n icons give n - 1 arrivals.
 */
using System.Numerics;
using Engine;
using Game;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;

namespace UI.Tests;

public sealed class FlyCurrencyTests : ShellWorld
{
    private static readonly Vector3 ScreenCentre = new(540f, 960f, 0f);

    private readonly List<float> _arrivals = new();
    private int _completions;

    public FlyCurrencyTests()
    {
        // Emptied before the shell is built, so the gold counter starts at 0.
        Fanwick.SetOwnedQuantity(Gold.id, 0);
        BuildShell();
    }

    /// <summary>
    /// Looks below the manager first and falls back to its canvas.
    /// </summary>
    private static FlyCurrencyController Fly => Manager.GetComponentInChildren<FlyCurrencyController>() ??
        Manager.Canvas!.GetComponentInChildren<FlyCurrencyController>()!;

    private static int IconsOnScreen => Fly.GetComponentsInChildren<UIParticleEffect>().Sum(effect => effect.AliveCount);

    private void FlyGold(int amount, bool auto = true) =>
        Manager.FlyCurrency(Gold, amount, ScreenCentre, auto, auto, _arrivals.Add, () => _completions++);

    [Fact]
    public void A_fly_of_120_gold_flies_50_icons_and_the_counter_ends_on_the_new_value()
    {
        // Switched on before the gold is added; otherwise the counter would jump to 120 at once
        // instead of waiting for the icons.
        Manager.SetCurrencyPanelUpdateMode(Gold, true);
        Fanwick.AddItem(Gold.id, 120);

        FlyGold(120);
        RunFor(Fly.attractDelay);
        var shownBeforeArrivals = CounterText(Gold);
        var completed = RunUntil(() => _completions > 0);
        var shownAtCompletion = int.Parse(CounterText(Gold));
        Manager.SetCurrencyPanelUpdateMode(Gold, false);
        RunFrames(1);

        Assert.Equal("0", shownBeforeArrivals);
        Assert.True(completed);
        // Every icon but the last reports its arrival; the last one completes the fly.
        Assert.Equal(49, _arrivals.Count);
        Assert.All(_arrivals, share => Assert.Equal(1f / 50f, share));
        // The counter may still be running up at this point, so a range is accepted. The exact 120
        // is required once the mode is off and a frame has passed.
        Assert.InRange(shownAtCompletion, 100, 120);
        Assert.Equal("120", CounterText(Gold));
        Assert.Equal(0, IconsOnScreen);
        Assert.Equal(0, Fly.RunningGroups);
    }

    [Fact]
    public void The_icons_fly_while_the_game_is_frozen()
    {
        // Scaled time stands still here, so the fly has to finish on unscaled time.
        Time.timeScale = 0f;

        FlyGold(10);

        Assert.True(RunUntil(() => _completions == 1, timeoutSeconds: 3f));
        Assert.Equal(9, _arrivals.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_fly_of_no_icons_completes_at_once_and_ends_the_count(int amount)
    {
        Manager.SetCurrencyPanelUpdateMode(Gold, true);
        Fanwick.AddItem(Gold.id, 30);

        FlyGold(amount);
        // Read before any frame runs, to prove that the completion came from within the call.
        var completedAtOnce = _completions;
        Manager.SetCurrencyPanelUpdateMode(Gold, false);
        RunFrames(1);

        Assert.Equal(1, completedAtOnce);
        Assert.Empty(_arrivals);
        Assert.Equal(0, Fly.RunningGroups);
        Assert.Equal("30", CounterText(Gold));
    }

    [Fact]
    public void A_currency_without_a_counter_flies_nothing_and_completes_at_once()
    {
        // Keys have no counter in the currency panels, so the fly ends with a warning rather than
        // leaving its caller waiting.
        var key = ItemDatabase.Find<Currency>(FanwickItemIds.Key)!;

        Manager.FlyCurrency(key, 10, ScreenCentre, true, true, _arrivals.Add, () => _completions++);

        Assert.Equal(1, _completions);
        Assert.Equal(0, Fly.RunningGroups);
        Assert.Contains(Warnings(), w => w.Contains("no panel for key"));
    }

    [Fact]
    public void Two_flies_into_one_counter_each_count_only_their_own_icons()
    {
        var small = new List<float>();
        var smallDone = 0;
        Manager.FlyCurrency(Gold, 3, ScreenCentre, false, false, small.Add, () => smallDone++);
        FlyGold(30, auto: false);

        // Waits for the larger fly only; the small one must be done by then with 3 - 1 = 2
        // arrivals, and none of its icons counted among the other's 29.
        RunUntil(() => _completions == 1);

        Assert.Equal(1, smallDone);
        Assert.Equal(2, small.Count);
        Assert.Equal(29, _arrivals.Count);
    }

    [Fact]
    public void Stopping_every_fly_takes_the_icons_away_without_completions()
    {
        FlyGold(20);
        RunFor(0.3f);

        Manager.StopAllFlyCurrencySequences();
        // Runs on well past the stop, so a callback that was still pending would show up.
        RunFor(3f);

        Assert.Equal(0, _completions);
        Assert.Empty(_arrivals);
        Assert.Equal(0, IconsOnScreen);
        Assert.Empty(Fly.GetComponentsInChildren<UIParticleEffect>());
    }

    [Fact]
    public void A_fly_whose_counter_disappears_completes_after_its_time_out()
    {
        FlyGold(5);
        TopBar.gameObject.SetActive(false);

        // With its target gone the fly must not end at the usual time, but only once FlightTimeout
        // has run out. Callers can therefore rely on a completion even then.
        var completedEarly = RunUntil(() => _completions > 0, timeoutSeconds: Fly.attractDelay + 1f);
        var completed = RunUntil(() => _completions > 0, timeoutSeconds: FlyCurrencyGroup.FlightTimeout + 1f);

        Assert.False(completedEarly);
        Assert.True(completed);
        Assert.Equal(0, IconsOnScreen);
    }

    [Fact]
    public void Icons_fly_into_a_tab_button()
    {
        PlayerData.IsGachaDiscovered = true;
        // The shell was already built in the constructor, so the tab's lock has to be worked out
        // again after the flag changes.
        TabBar.ValidateTabLockState(TabTypes.Gacha);

        // No currency is passed; the four icons give three arrivals and the completion.
        Manager.FlyToTab(null, 4, 1f, ScreenCentre, TabTypes.Gacha, _arrivals.Add, () => _completions++);

        Assert.True(RunUntil(() => _completions == 1, timeoutSeconds: 3f));
        Assert.Equal(3, _arrivals.Count);
    }
}
