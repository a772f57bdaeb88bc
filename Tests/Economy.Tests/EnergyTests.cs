/*
 * Checks how energy is spent, recharged and made unlimited, through EnergyManager and the quantity
 * kept in the inventory. StartEnergy brings up the inventory first, subscribes the three recording
 * lists, then runs one frame so the manager starts its clock. Each test then moves Now by hand
 * and, where a recharge step is wanted, runs the loop for a moment, because the fixed economy
 * clock does not advance with the frames. Results are read from the inventory, from the stored
 * preference text and from the last recorded event. Tests about a closed game call Restart and
 * then StartEnergy again.
 */
using System.Globalization;
using Engine;
using Game;
using KorvessaGames.FanwickModule;

namespace Economy.Tests;

/// <summary>Energy over the shipped item database: 15 to start with, a ceiling of 15 and a 5-minute period.</summary>
public sealed class EnergyTests : EconomyTest
{
    /// <summary>
    /// The three lists keep event texts in the order they arrive, so [^1] is the latest report.
    /// They belong to the test and not to a run, so they still hold earlier texts after Restart.
    /// </summary>
    private readonly List<string> _amounts = [];
    private readonly List<string> _ticks = [];
    private readonly List<string> _full = [];

    private static int Energy => Fanwick.GetOwnedQuantity(FanwickItemIds.Energy);

    private static string StoredRechargeStart => PlayerPrefs.GetString(EnergyManager.RechargeStartTimeKey);

    /// <summary>
    /// Formats as the manager's stored text does; the invariant culture keeps the machine's
    /// regional separators out of the comparison.
    /// </summary>
    private static string Text(DateTime time) => time.ToString(EnergyManager.Format, CultureInfo.InvariantCulture);

    /// <summary>Starts the inventory and the manager, which starts its clock at its first frame.</summary>
    private EnergyManager StartEnergy()
    {
        // The inventory has to be ready before the manager's first frame, since energy is an
        // inventory quantity. The handlers are attached before that frame so its first reports are
        // recorded too.
        StartInventory();
        EnergyManager.OnEnergyAmountChanged += _amounts.Add;
        EnergyManager.OnEnergyTimerTick += _ticks.Add;
        EnergyManager.OnEnergyIsFull += _full.Add;
        var manager = EnergyManager.Instance;
        Loop.RunFrames(1);
        return manager;
    }

    /// <summary>
    /// With 5 spent, 17 minutes hold three whole periods: energy goes from 10 to 13, the stored
    /// start moves on by 15 minutes and the 2 minutes left over leave 03:00. In 120 minutes 24
    /// periods pass, but the credit stops at the ceiling of 15 and the stored start becomes the
    /// current time.
    /// </summary>
    [Theory]
    [InlineData(17, 13, "03:00", 15)]
    [InlineData(120, 15, "FULL", 120)]
    public void Periods_that_passed_while_the_game_was_closed_are_credited_at_the_next_start(int minutesClosed, int energy, string lastTick, int storedStartMinutes)
    {
        var spentAt = Now;
        StartEnergy().SpentEnergy(5);
        Assert.Equal((10, Text(spentAt)), (Energy, StoredRechargeStart));

        Restart();
        // The clock moves between the two runs, so the new manager meets the whole gap at its
        // first frame.
        Now = spentAt.AddMinutes(minutesClosed);
        var manager = StartEnergy();

        Assert.Equal(energy, Energy);
        Assert.Equal(lastTick, _ticks[^1]);
        Assert.Equal(Text(spentAt.AddMinutes(storedStartMinutes)), StoredRechargeStart);
        if (energy < 15) Assert.Equal(TimeSpan.FromMinutes(3), manager.GetRemainingTimeDuration());
        else Assert.Contains((LogType.Log, "Recharge timer stopped. 15"), TakeLines());
    }

    /// <summary>
    /// A period counts only once the clock is past its end: at exactly 5 minutes the timer shows
    /// 00:00 and energy stays 10; half a second later it is 11.
    /// </summary>
    [Fact]
    public void A_period_that_has_just_run_out_credits_nothing_until_the_next_step()
    {
        var spentAt = Now;
        StartEnergy().SpentEnergy(5);
        Assert.Equal(["10"], _amounts);

        Now = spentAt.AddMinutes(5);
        Loop.RunFor(0.6f);
        Assert.Equal((10, "00:00"), (Energy, _ticks[^1]));

        Now = spentAt.AddMinutes(5).AddSeconds(0.5);
        Loop.RunFor(0.6f);
        Assert.Equal(11, Energy);
        // The new period starts where the old one ended, not at the moment of the credit, so the
        // extra half second is not lost to the player.
        Assert.Equal(Text(spentAt.AddMinutes(5)), StoredRechargeStart);
    }

    /// <summary>
    /// Only a spend from full starts a period. The second spend, 2 minutes in, takes 12 down to 7
    /// but leaves the stored start alone, so 3 minutes remain; restarting the period would give 5.
    /// </summary>
    [Fact]
    public void A_spend_below_the_ceiling_keeps_the_running_period()
    {
        var spentAt = Now;
        var manager = StartEnergy();
        manager.SpentEnergy(3);

        Now = spentAt.AddMinutes(2);
        manager.SpentEnergy(5);

        Assert.Equal((7, Text(spentAt)), (Energy, StoredRechargeStart));
        Assert.Equal(TimeSpan.FromMinutes(3), manager.GetRemainingTimeDuration());
    }

    /// <summary>
    /// Follows one window from grant to expiry. While it is open a spend costs nothing and even
    /// 1000 counts as enough; after it the ordinary quantity and ceiling apply again.
    /// </summary>
    [Fact]
    public void An_unlimited_window_makes_levels_free_survives_a_restart_and_then_gives_way_to_the_recharge()
    {
        var grantedAt = Now;
        var manager = StartEnergy();
        manager.UnlimitedEnergyTimeInSeconds = 3600;
        Assert.Equal((true, "∞", "1:00:00"), (manager.HasUnlimitedEnergy, _amounts[^1], _ticks[^1]));

        manager.SpentEnergy(5);
        Assert.True(manager.IsThereEnoughEnergy(1000));
        Assert.Equal(15, Energy);

        Restart();
        Now = grantedAt.AddMinutes(30);
        manager = StartEnergy();
        Assert.True(manager.HasUnlimitedEnergy);
        // Assigning during an open window extends it: 30 minutes are left of the hour, and 600
        // seconds more make 40:00. The end thus moves to 70 minutes after the grant, which is why
        // the expiry check below uses 70 minutes and one second.
        manager.UnlimitedEnergyTimeInSeconds = 600;
        Loop.RunFor(0.6f);
        Assert.Equal((true, "40:00"), (manager.HasUnlimitedEnergy, _ticks[^1]));

        Now = grantedAt.AddMinutes(70).AddSeconds(1);
        Loop.RunFor(0.6f);

        Assert.False(manager.HasUnlimitedEnergy);
        Assert.Equal(("15", "FULL"), (_amounts[^1], _ticks[^1]));
        Assert.False(manager.IsThereEnoughEnergy(16));
    }

    /// <summary>
    /// The elapsed time is held at zero when the clock goes back, so a window of 3600 seconds shows
    /// at most 1:00:00. Moving on 20 minutes leaves 40:00, and 61 minutes closes it.
    /// </summary>
    [Theory]
    [InlineData(-1500, true, "1:00:00")]
    [InlineData(-1, true, "1:00:00")]
    [InlineData(20, true, "40:00")]
    [InlineData(61, false, "FULL")]
    public void After_the_clock_moves_the_unlimited_time_left_stays_within_the_window(int minutesMoved, bool unlimited, string tick)
    {
        var grantedAt = Now;
        StartEnergy().UnlimitedEnergyTimeInSeconds = 3600;
        Restart();
        Now = grantedAt.AddMinutes(minutesMoved);

        var manager = StartEnergy();
        Loop.RunFor(0.6f);

        Assert.Equal((unlimited, tick), (manager.HasUnlimitedEnergy, _ticks[^1]));
    }

    [Theory]
    [InlineData(5400, "1:30:00")]
    [InlineData(3599, "59:59")]
    public void The_unlimited_timer_shows_hours_only_from_an_hour_on(int seconds, string tick)
    {
        StartEnergy().UnlimitedEnergyTimeInSeconds = seconds;

        Assert.Equal(tick, _ticks[^1]);
    }

    [Theory]
    [InlineData(false, 300)]
    [InlineData(true, 99)]
    public void The_weekly_subscription_shortens_the_recharge_period(bool subscribed, int seconds)
    {
        StartInventory();
        // The subscription is owned before the manager's first frame, so the period is already the
        // short one when it is read.
        if (subscribed) Fanwick.AddItem(FanwickItemIds.Subscription_Weekly, 1);
        var manager = EnergyManager.Instance;
        Loop.RunFrames(1);

        Assert.Equal(TimeSpan.FromSeconds(seconds), manager.GetEnergyFillTimeSpan());
    }

    /// <summary>
    /// 36,000,000 minutes is 2,160,000,000 seconds, just above int.MaxValue (2,147,483,647), so it
    /// falls back to 5 minutes like zero and negative values do.
    /// </summary>
    [Theory]
    [InlineData(10, 600)]
    [InlineData(0, 300)]
    [InlineData(-3, 300)]
    [InlineData(int.MaxValue, 300)]
    [InlineData(36_000_000, 300)]
    public void The_recharge_period_follows_the_game_configuration_and_a_period_that_never_ends_or_overflows_falls_back(int minutes, int seconds)
    {
        Resources.Register("Config/GameConfig", () => new KorvessaGames.GameUtilities.GameConfig { rechargeMinutes = minutes });
        StartInventory();
        var manager = EnergyManager.Instance;
        Loop.RunFrames(1);

        Assert.Equal(TimeSpan.FromSeconds(seconds), manager.GetEnergyFillTimeSpan());
        // An error is expected exactly when the period differs from the configured one. The 60L
        // makes the product a long, so int.MaxValue minutes cannot wrap round in the check itself.
        Assert.Equal(seconds != minutes * 60L, ErrorLines().Any(line => line.StartsWith("Config/GameConfig: rechargeMinutes = " + minutes, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_spend_reports_the_energy_left()
    {
        var manager = StartEnergy();
        // Drops the start-up lines, so the line found below comes from the spend.
        TakeLines();

        manager.SpentEnergy(5);

        Assert.Contains(TakeLines(), l => l.line.StartsWith("AnalyticsManager: energy_spend current_energy=10", StringComparison.Ordinal));
    }

    /// <summary>
    /// The result is the maximum of three numbers: 40 owned is not cut to 15, a fill of 30 beats
    /// both others, and a fill of 0 still reaches the ceiling.
    /// </summary>
    [Theory]
    [InlineData(40, 0, 40)]
    [InlineData(3, 30, 30)]
    [InlineData(3, 0, 15)]
    public void A_fill_gives_the_largest_of_the_energy_owned_the_fill_and_the_ceiling(int owned, int fill, int filled)
    {
        var manager = StartEnergy();
        Fanwick.SetOwnedQuantity(FanwickItemIds.Energy, owned);

        manager.FillEnergy(fill);

        Assert.Equal(filled, Energy);
        Assert.Equal((filled.ToString(CultureInfo.InvariantCulture), "FULL"), (_amounts[^1], _full[^1]));
    }

    [Fact]
    public void Restoring_past_the_ceiling_stops_at_full_and_says_so_once()
    {
        var manager = StartEnergy();
        manager.SpentEnergy(1);
        // Forgets earlier full reports, so the count of one below belongs to the restore from 14
        // towards 16 alone.
        _full.Clear();

        manager.RestoreEnergy(2);

        Assert.Equal((15, 1), (Energy, _full.Count));
    }

    /// <summary>
    /// The two dated texts name 9:21:53, five minutes before the test's clock. Had they been
    /// accepted, no time would be left; a full 5 minutes shows that the period began anew.
    /// </summary>
    [Theory]
    [InlineData("03/14/2031 9:21:53")]
    [InlineData("2031-03-14T09:21:53Z")]
    [InlineData("")]
    public void A_recharge_start_that_does_not_parse_counts_as_missing(string stored)
    {
        var manager = StartEnergy();
        manager.SpentEnergy(5);
        PlayerPrefs.SetString(EnergyManager.RechargeStartTimeKey, stored);

        manager.StartRechargeTimer();

        Assert.Equal(TimeSpan.FromMinutes(5), manager.GetRemainingTimeDuration());
    }

    /// <summary>
    /// Without the correction a start 3 hours ahead would hold back the recharge until the clock
    /// caught up. The corrected time is also written back to the preferences.
    /// </summary>
    [Fact]
    public void A_recharge_start_ahead_of_the_clock_is_taken_as_now_and_kept()
    {
        var manager = StartEnergy();
        manager.SpentEnergy(5);
        PlayerPrefs.SetString(EnergyManager.RechargeStartTimeKey, Text(Now.AddHours(3)));

        manager.StartRechargeTimer();

        Assert.Equal((TimeSpan.FromMinutes(5), Text(Now)), (manager.GetRemainingTimeDuration(), StoredRechargeStart));
    }

    /// <summary>
    /// No frame runs after the clock moves, so nothing is credited and only the clamp is seen: an
    /// hour back gives 5 minutes, not 65, and 7 minutes on gives 0, not -2.
    /// </summary>
    [Theory]
    [InlineData(-60, 5)]
    [InlineData(7, 0)]
    public void The_time_left_in_a_period_stays_within_the_period_whatever_the_clock_does(int clockMovedMinutes, int minutesLeft)
    {
        var manager = StartEnergy();
        manager.SpentEnergy(5);

        Now = Now.AddMinutes(clockMovedMinutes);

        Assert.Equal(TimeSpan.FromMinutes(minutesLeft), manager.GetRemainingTimeDuration());
    }

    /// <summary>
    /// The stored length alone opens nothing: without a readable start the window is closed, yet
    /// the property still returns the saved 3600.
    /// </summary>
    [Fact]
    public void An_unlimited_start_that_does_not_parse_opens_no_window()
    {
        PlayerPrefs.SetString("UnlimitedTimeStartTime", "yesterday");
        PlayerPrefs.SetInt("UnlimitedEnergyTimeInSeconds", 3600);

        var manager = StartEnergy();

        Assert.False(manager.HasUnlimitedEnergy);
        Assert.Equal(3600, manager.UnlimitedEnergyTimeInSeconds);
    }
}
