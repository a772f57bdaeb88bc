/*
 * Runs the season pass through whole scenarios and checks what the player ends up owning and what
 * is stored. A test opens the pass with StartPass, adds points or passes, then moves the clock and
 * runs the season check, or quits and starts again with RestartAt. Results are read from
 * PassManager, from PlayerData and from the Wallet counts, usually as a difference from a wallet
 * taken just before the step under test. Tests that care about notifications call RecordEvents
 * after the setup, so the setup's own events stay out of the list.
 */
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.PassModule;
using KorvessaGames.PassModule.SeasonEnds;

namespace Economy.Tests.Pass;

public sealed class PassManagerTests : PassTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test, so the list starts empty each time.
    /// </summary>
    private readonly List<string> _events = [];

    /// <summary>
    /// Turns the pass's events into short strings in one list, so that both their content and their
    /// order can be compared. Call it after StartPass or any other step whose events should not be
    /// counted.
    /// </summary>
    private void RecordEvents()
    {
        PassManager.OnPassLevelChanged += level => _events.Add("level " + level);
        PassManager.OnPassProgressChanged += progress => _events.Add($"progress {progress.points}/{progress.level}");
        PassManager.OnPassRewardClaimed += reward => _events.Add($"claimed {reward.item!.id} {reward.quantity}");
        // The season is read while the event is being raised, so "start april" also shows that the
        // new season is already in place when listeners hear of it.
        PassManager.OnSeasonStart += () => _events.Add("start " + PassManager.ActiveSeason?.SeasonID);
        PassManager.OnSeasonEnd += () => _events.Add("end");
    }

    [Fact]
    public void A_new_player_starts_the_scheduled_season_from_zero_with_its_free_pass()
    {
        StartPass();

        Assert.Equal("march", PassManager.ActiveSeason?.SeasonID);
        Assert.Equal((0, 0, 3), (PlayerData.PassPoints, PassManager.SeasonLevel, PassManager.SeasonsLevelLength));
        Assert.Equal((1, 0), (Owned(FreePass), Owned(PremiumPass)));
        Assert.Equal([[false, false, false], [false, false, false]], PlayerData.PassStatus);
        // The stored start date is the schedule's 1 March, not 14 March 09:00 when this player
        // joined. Later runs use these stored fields to recognise the season.
        Assert.Equal((true, MarchStart, "march"), (PlayerData.HasActivePass, PlayerData.PassStartDate, PlayerData.ActiveSeasonPassPoolId));
        Assert.Equal([FreePass, PremiumPass], PlayerData.ActiveSeasonPassTrackIDs);
        // One number per track: the level up to which the loop has already paid. It begins at the
        // row count, 3, because levels 1 to 3 are paid by the rows themselves.
        Assert.Equal([3, 3], PlayerData.PassEndSingleRewardLoopStatus);
        // 13 days and 9 hours of the 31 have passed, which leaves 17 days and 15 hours.
        Assert.Equal(TimeSpan.FromDays(31) - (Now - MarchStart), PassManager.GetRemainingTimeDuration());
    }

    /// <summary>
    /// With rows of 100, 200 and 300, adding 350 uses 300 for two levels and leaves 50. Adding 1000
    /// uses 600 for three rows, and the other 400 buys four levels at 100 each, giving level 7. A
    /// rate of 0 stops levelling after the table, so 700 and then 500 stay at level 3 with 600
    /// points. Several levels gained in one addition raise a single level event, and zero or
    /// negative additions change nothing.
    /// </summary>
    public static TheoryData<int[], int, int, int, bool, int> Points() => new()
    {
        // additions, level reached, points left, fixed rate, fixed only, level-change events
        { [350], 2, 50, 100, false, 1 },
        { [100], 1, 0, 100, false, 1 },
        { [60, 40, 199], 1, 199, 100, false, 1 },
        { [1000], 7, 0, 100, false, 1 },
        { [700, 50], 3, 150, 0, false, 1 },
        { [700, 500], 3, 600, 0, false, 1 },
        { [250], 0, 250, 0, true, 0 },
        { [250], 5, 0, 50, true, 1 },
        { [0, -40], 0, 0, 100, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Points_level_up_along_the_table_and_at_the_fixed_rate_beyond_it(int[] additions, int level, int points, int fixedPoint, bool fixedOnly,
        int levelEvents)
    {
        StartPass();
        var table = PassManager.ActiveSeason!.Levels;
        // The active season's own table is changed, so this has to happen after StartPass and
        // before the first points are added.
        table.fixedPoint = fixedPoint;
        table.useFixedPoints = fixedOnly;
        RecordEvents();

        foreach (var addition in additions) PassManager.AddPassPoints(addition);

        Assert.Equal((level, points), (PassManager.SeasonLevel, PlayerData.PassPoints));
        Assert.Equal(level, PlayerData.PassLevel);
        Assert.Equal(levelEvents, _events.Count(static e => e.StartsWith("level", StringComparison.Ordinal)));
        if (_events.Count > 0) Assert.Equal($"progress {points}/{level}", _events[^1]);
        // Each level change is told first, then the progress at that level.
        for (var i = 0; i < _events.Count; i++)
        {
            // "level " is six characters long, so the slice leaves the number, which must match
            // the level that ends the next entry. A level event with nothing after it would index
            // past the list and fail the test.
            if (_events[i].StartsWith("level ", StringComparison.Ordinal)) Assert.EndsWith("/" + _events[i][6..], _events[i + 1]);
        }
    }

    [Fact]
    public void A_slot_pays_once_from_its_level_on_and_the_premium_track_only_after_its_pass()
    {
        StartPass();
        PassManager.AddPassPoints(100);
        RecordEvents();
        var before = Wallet();

        // 100 points give level 1. Slot 1 of the free track needs level 2, and slot 0 of the
        // premium track is within reach but its pass is not owned, so both claims are refused.
        Assert.False(PassManager.ClaimReward(0, 1, true));
        Assert.False(PassManager.ClaimReward(1, 0, true));
        Assert.True(PassManager.HasAvailableRewards());
        Assert.True(PassManager.ClaimReward(0, 0, true));
        Assert.False(PassManager.ClaimReward(0, 0, true));
        Assert.False(PassManager.HasAvailableRewards());
        Assert.Equal((before.money + 100, before.gold, before.key), Wallet());

        Fanwick.AddItem(PremiumPass, 1);
        Assert.True(PassManager.IsTrackActivated(1));
        Assert.True(PassManager.HasAvailableRewards());
        Assert.True(PassManager.ClaimReward(1, 0, true));
        Assert.Equal((before.money + 100, before.gold + 50, before.key), Wallet());
        Assert.Equal(["claimed money 100", "claimed gold 50"], _events);
        // Track 2 and slot 5 do not exist here; an index out of range must give false rather than
        // an exception.
        Assert.False(PassManager.ClaimReward(2, 0, true));
        Assert.False(PassManager.ClaimReward(0, 5, true));

        RestartAt(Now);
        Assert.Equal([[true, false, false], [true, false, false]], PlayerData.PassStatus);
        Assert.False(PassManager.ClaimReward(0, 0, true));
        Assert.Equal((before.money + 100, before.gold + 50, before.key), Wallet());
    }

    [Fact]
    public void The_loop_pays_the_copies_earned_past_the_rows_once_and_only_to_an_activated_track()
    {
        StartPass();
        var loop = (SingleRewardLoop)PassManager.ActiveSeason!.Pass.end!;
        // 600 points fill the three rows and 200 more buy two levels, so the level is 5 and each
        // track has 5 - 3 = 2 loop copies waiting, activated or not.
        PassManager.AddPassPoints(600 + 200);
        Assert.Equal(5, PassManager.SeasonLevel);
        Assert.Equal((2, 2), (loop.GetLoopCount(0), loop.GetLoopCount(1)));
        var before = Wallet();

        // Track 1 has no pass and keeps its copies. The first claim on track 0 pays 2 x 10 money
        // and moves its status to 5, so the second finds nothing left.
        PassManager.ClaimEndRewardsOfTrack(1);
        PassManager.ClaimEndRewardsOfTrack(0);
        PassManager.ClaimEndRewardsOfTrack(0);

        Assert.Equal((before.money + 20, before.gold, before.key), Wallet());
        Assert.Equal((0, 2), (loop.GetLoopCount(0), loop.GetLoopCount(1)));
        Assert.Equal([5, 3], PlayerData.PassEndSingleRewardLoopStatus);

        // Level 6 against statuses of 5 and 3 leaves one copy for the free track and three for the
        // premium one, and the restart must give the same counts from the stored data.
        PassManager.AddPassPoints(100);
        Assert.Equal(1, loop.GetLoopCount(0));
        RestartAt(Now);
        Assert.Equal((1, 3), (loop.GetLoopCount(0), loop.GetLoopCount(1)));
    }

    [Fact]
    public void A_stored_loop_status_of_another_length_starts_again_from_the_row_count()
    {
        StartPass();
        PassManager.AddPassPoints(600 + 300);
        // One entry cannot match two tracks, so the next start drops it and writes the row count
        // for both. At level 6 that makes 6 - 3 = 3 copies claimable again.
        PlayerData.PassEndSingleRewardLoopStatus = [1];

        RestartAt(Now);

        Assert.Equal([3, 3], PlayerData.PassEndSingleRewardLoopStatus);
        Assert.Equal(3, ((SingleRewardLoop)PassManager.ActiveSeason!.Pass.end!).GetLoopCount(0));
    }

    [Fact]
    public void A_season_ending_in_play_pays_its_activated_tracks_takes_its_passes_back_and_starts_the_next()
    {
        StartPass();
        Fanwick.AddItem(PremiumPass, 1);
        PassManager.AddPassPoints(100 + 200 + 300 + 200);
        PassManager.ClaimReward(0, 0, true);
        // Taking the pass away before the end shows that activation is judged when the season
        // closes, not when the points were earned. The wallet is read after this, so the slot
        // claimed above is not part of the expected payout.
        Fanwick.RemoveItem(PremiumPass, 1);
        var before = Wallet();
        RecordEvents();

        // One tick before the end the check must leave March running; at the exact start of April
        // it must switch.
        Now = AprilStart.AddTicks(-1);
        RunCheck();
        Assert.Equal("march", PassManager.ActiveSeason?.SeasonID);
        Now = AprilStart;
        RunCheck();

        // Free slots 1 and 2 and two loop copies of the free track; the premium track, no longer owned, pays nothing.
        Assert.Equal((before.money + 300 + 20, before.gold + 5, before.key), Wallet());
        Assert.True(PassManager.HasExpiredSeason);
        Assert.Equal(["end", "start april"], _events.Where(static e => e is "end" or "start april"));
        Assert.Equal("april", PassManager.ActiveSeason?.SeasonID);
        Assert.Equal((0, 0, 1, 0), (PlayerData.PassPoints, PassManager.SeasonLevel, Owned(FreePass), Owned(PremiumPass)));
        Assert.Equal([[false, false, false], [false, false, false]], PlayerData.PassStatus);
        Assert.Equal(AprilStart, PlayerData.PassStartDate);
    }

    [Fact]
    public void A_season_that_expired_offline_pays_what_was_earned_removes_its_passes_and_the_next_starts_at_the_first_check()
    {
        StartPass();
        Fanwick.AddItem(PremiumPass, 1);
        PassManager.AddPassPoints(100 + 200);
        var before = Wallet();

        RestartAt(AprilStart.AddDays(3));

        Assert.Contains("PassManager: Previous season expired while player was offline.", Logged.Select(static l => l.line.Split('\n')[0]));
        // Level 2 with both passes pays two slots on each track: 100 money and 5 gold from the
        // free one, 50 gold and 1 key from the premium one.
        Assert.Equal((before.money + 100, before.gold + 5 + 50, before.key + 1), Wallet());
        Assert.True(PassManager.HasExpiredSeason);
        Assert.Null(PassManager.ActiveSeason);
        Assert.Equal((0, 0, false), (Owned(FreePass), Owned(PremiumPass), PlayerData.HasActivePass));

        // Start-up only closes the old season. April begins with the first periodic check, which
        // also gives its free pass.
        RunCheck();
        Assert.Equal("april", PassManager.ActiveSeason?.SeasonID);
        Assert.Equal((1, 0), (Owned(FreePass), Owned(PremiumPass)));
    }

    [Fact]
    public void A_player_whose_season_is_still_scheduled_continues_it()
    {
        StartPass();
        PassManager.AddPassPoints(150);
        PassManager.ClaimReward(0, 0, true);

        RestartAt(Now.AddDays(2));

        Assert.Equal((1, 50, 1), (PassManager.SeasonLevel, PlayerData.PassPoints, Owned(FreePass)));
        Assert.Equal([[true, false, false], [false, false, false]], PlayerData.PassStatus);
        Assert.False(PassManager.HasExpiredSeason);
    }

    [Fact]
    public void A_stored_season_gone_from_the_pool_ends_without_claims_and_without_the_expired_popup()
    {
        StartPass();
        PassManager.AddPassPoints(150);
        // No pool entry has this id, so the rewards of the stored season cannot be looked up. The
        // level 1 reward is therefore lost with a log line, while the free pass is still taken
        // back.
        PlayerData.ActiveSeasonPassPoolId = "retired";
        var before = Wallet();

        RestartAt(AprilStart.AddDays(1));

        Assert.Equal(before, Wallet());
        Assert.False(PassManager.HasExpiredSeason);
        Assert.Equal(0, Owned(FreePass));
        Assert.Contains(Logged, static l => l.line.StartsWith("PassManager: Unclaimed rewards were lost", StringComparison.Ordinal));
    }

    [Fact]
    public void The_season_check_stops_without_focus_and_resumes_when_focus_returns()
    {
        StartPass();
        Engine.Application.SetFocus(false);
        RunCheck();
        // The clock passes the season's end while focus is away, and two more checks' worth of
        // time must not end March.
        Now = AprilStart;
        RunCheck();
        RunCheck();
        Assert.Equal("march", PassManager.ActiveSeason?.SeasonID);

        Engine.Application.SetFocus(true);
        RunCheck();

        Assert.Equal("april", PassManager.ActiveSeason?.SeasonID);
    }

    [Fact]
    public void The_debug_reset_ends_the_season_paying_it_and_starts_it_again_from_zero()
    {
        StartPass();
        PassManager.AddPassPoints(100);
        var before = Wallet();

        PassManager.ResetSeason();

        Assert.Equal((before.money + 100, before.gold, before.key), Wallet());
        Assert.Equal(("march", 0, 1), (PassManager.ActiveSeason?.SeasonID, PassManager.SeasonLevel, Owned(FreePass)));
        // The slot is refused because the restarted season is at level 0, even though its claim
        // status was cleared.
        Assert.True(PassManager.ClaimReward(0, 0, true) is false);
    }

    [Fact]
    public void Without_a_season_points_are_dropped_and_nothing_can_be_claimed()
    {
        // July lies outside both schedules. The clock must be set before StartPass, which picks
        // the season from it.
        Now = new DateTime(2031, 7, 1, 0, 0, 0, DateTimeKind.Utc);
        StartPass();

        PassManager.AddPassPoints(500);

        Assert.Null(PassManager.ActiveSeason);
        Assert.Equal((0, 0), (PlayerData.PassPoints, PassManager.SeasonLevel));
        Assert.False(PassManager.ClaimReward(0, 0, true));
        Assert.False(PassManager.HasAvailableRewards());
        Assert.Equal(TimeSpan.Zero, PassManager.GetRemainingTimeDuration());
        Assert.Equal(PassLevel.None, PassManager.GetPassLevelSlot(0));
    }
}
