/*
 * Tests how a level is picked, how loading progress adds up, and how time scale, level timer and
 * level events behave. The level tests call UseCatalogue to put a small order table and config in
 * place, then set PlayerData and ask the Manager. The loading tests run coroutines on the Manager
 * and step frames through Loop. Chronos, LevelUtility and PauseStateManager hold static state, so
 * the order of calls within a test matters.
 */
using Engine;
using Game;
using KorvessaGames.GameUtilities;
using KorvessaGames.Orlisk.Managers;
using Newtonsoft.Json;
using Platform.CharacterController;
using Platform.Tweening;

namespace Flow.Tests;

/// <summary>Level choice by city order and number, the loading sequence's progress, the time scale and the level timer.</summary>
public sealed class LevelChoiceAndTimingTests : LevelWorld
{
    /// <summary>
    /// One 13-number level record: city, mode 1 (story), template, both damage multipliers 1, then
    /// zeros but for a reload time of 10.
    /// </summary>
    private static string Level(int city, int template) => $"{city},1,{template},1,1,0,0,0,0,0,10,0,0";

    /// <summary>
    /// Builds one variant: city 1 with templates 1 to 10, city 3 with template 20 alone and city 2
    /// with nothing, so the template found tells which city and level was chosen.
    /// </summary>
    private void UseCatalogue(int[] cityOrders, int variantIndex = 0)
    {
        var tenLevels = string.Join(",", Enumerable.Range(1, 10).Select(i => Level(1, i)));
        var variant = JsonConvert.DeserializeObject<CityLevelOrdersType>("[" + tenLevels + "," + Level(3, 20) + "]")!;
        Resources.Register(LevelConfig.ResourcePath, () => new LevelConfig { cityOrders = cityOrders, cityLevelOrders = [variant] });
        UseGameConfig(new GameConfig { cityLevelOrdersIndex = variantIndex });
    }

    /// <summary>
    /// With the order [3, 1, 2], city 1 at level 4 gives template 4. Levels 11, 25 and 0 lie
    /// outside the ten and give template 10, the last. City 5 lies outside the order and gives
    /// template 20, from city 3 at its head.
    /// </summary>
    [Theory]
    [InlineData(1, 4UL, 4)]
    [InlineData(1, 11UL, 10)]
    [InlineData(1, 25UL, 10)]
    [InlineData(1, 0UL, 10)]
    [InlineData(5, 1UL, 20)]
    public void The_choice_follows_the_city_order_and_wraps_past_the_last_level(int city, ulong level, int template)
    {
        UseCatalogue([3, 1, 2]);
        PlayerData.City = city;
        PlayerData.Level = level;
        PlayerData.LevelTestMode = true;

        Manager.GetActiveLevelData();

        Assert.Equal(template, Manager.CurrentLevelData!.levelPrefabID);
        Assert.False(PlayerData.LevelTestMode);
    }

    /// <summary>
    /// With ten levels, 11 is one past the end and stays 11, while 25 is brought back to 10.
    /// </summary>
    [Theory]
    [InlineData(11UL, 11UL)]
    [InlineData(25UL, 10UL)]
    public void Arranging_the_index_brings_only_numbers_well_past_the_end_back(ulong level, ulong arranged)
    {
        UseCatalogue([1]);
        PlayerData.Level = level;
        Manager.ArrangeLevelIndex();
        Assert.Equal(arranged, PlayerData.Level);
    }

    [Fact]
    public void A_variant_index_outside_the_table_falls_back_to_the_first_with_an_error()
    {
        // The table holds one variant, so index 4 is out of range and the counts come from variant
        // 0: ten story levels, no military ones.
        UseCatalogue([1], variantIndex: 4);
        Assert.Equal(10, Manager.GetLevelOrderListCount(LevelType.StoryMode));
        Assert.Equal(0, Manager.GetLevelOrderListCount(LevelType.MilitaryOps));
        Assert.Contains(Errors, e => e.Contains("cityLevelOrdersIndex 4"));
    }

    private sealed class ReportingOperation(float[] reports) : BaseLoadingOperation(null)
    {
        public override System.Collections.IEnumerator StartOperation()
        {
            foreach (var report in reports)
            {
                OnUpdate?.Invoke(report);
                yield return null;
            }
        }
    }

    [Fact]
    public void The_sequence_turns_each_operations_progress_into_its_share_and_a_task_reports_nothing()
    {
        var sequence = new LoadingSequence();
        var seen = new List<float>();
        sequence.OnUpdate(() => seen.Add(sequence.Progress));
        sequence.AppendAsyncTask(static () => { }, null);
        var operations = typeof(LoadingSequence).GetField("_operations", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        var list = (List<BaseLoadingOperation>)operations.GetValue(sequence)!;
        list.Add(new ReportingOperation([0.5f, 1f]));
        list.Add(new ReportingOperation([1f]));

        Manager.StartCoroutine(sequence.StartSequence());
        Loop.RunFrames(6);

        // Three operations share the bar, and the finished task counts as one whole share: (1 +
        // 0.5) / 3 = 0.5, (1 + 1) / 3 = 2/3, (2 + 1) / 3 = 1.
        Assert.Equal([0.5f, 2f / 3f, 1f], seen);
    }

    [Fact]
    public void A_level_operation_rises_with_frame_time_to_at_most_nine_tenths_then_jumps_to_its_end()
    {
        var level = LevelTemplates.Load(LevelType.StoryMode, 1)!.Level!;
        var reports = new List<float>();
        var operation = new LoadWithLevelUtilityOperation(level, null, null, null) { OnUpdate = reports.Add };
        Manager.StartCoroutine(operation.StartOperation());
        Assert.True(Loop.RunUntil(() => reports.Count > 0 && reports[^1] == 1f, 10f));

        Assert.All(reports.SkipLast(1), p => Assert.InRange(p, 0f, 0.9f));
        Assert.Equal(reports.SkipLast(1).Order(), reports.SkipLast(1));
    }

    [Fact]
    public void The_time_scale_is_set_at_once_or_eased_and_every_change_is_sent()
    {
        var sent = new List<float>();
        InLevelEvents.TimeScaleChanged.Register(sent.Add);

        Chronos.SetTimeScale(0.25f, true, true);
        Assert.Equal(0.005f, Time.fixedDeltaTime, 5);
        Chronos.SetTimeScale(1f, false, true);
        // The second argument is false here, so the fixed step keeps the 0.005 of the call before,
        // though the scale is back at 1.
        Assert.Equal(0.02f * 0.25f, Time.fixedDeltaTime, 5);

        sent.Clear();
        Chronos.SetTimeScale(0.2f, 0.5f, Ease.Linear, false);
        Loop.RunFor(1f);
        Assert.True(sent.Count > 2);
        Assert.Equal(0.2f, sent[^1], 4);

        Chronos.SetTimeScale(1f, 0.5f, Ease.Linear, false);
        Loop.RunFrames(2);
        // This comes two frames into the ease back to 1: the ease must stop, or it would write
        // over the 0.
        Chronos.SetTimeScale(0f, false, true);
        Loop.RunFor(1f);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void The_timer_leaves_out_pauses_and_forgets_a_pause_begun_before_its_start()
    {
        PauseStateManager.Paused.Value = true;
        LevelUtility.StartLevelTimer();
        PauseStateManager.Paused.Value = false;
        Assert.Empty(LevelUtility.LevelTimeStat.PauseIntervals);

        PauseStateManager.Paused.Value = true;
        // Real time has to pass for the interval's end to lie after its start.
        Thread.Sleep(20);
        PauseStateManager.Paused.Value = false;
        var pause = Assert.Single(LevelUtility.LevelTimeStat.PauseIntervals);
        Assert.True(pause.end > pause.start);

        var stat = new LevelTimeStat { StartTime = new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc) };
        stat.EndTime = stat.StartTime.Value.AddSeconds(100);
        // 100 seconds less the pause from 10 to 40 leaves 70.
        stat.PauseIntervals.Add((stat.StartTime.Value.AddSeconds(10), stat.StartTime.Value.AddSeconds(40)));
        Assert.Equal(70d, stat.Duration, 6);

        Assert.True(LevelUtility.StopLevelTimer() >= 0d);
        Assert.Equal(0d, LevelUtility.StopLevelTimer());
    }

    [Fact]
    public void A_handler_hears_only_its_own_argument_list_and_object()
    {
        var heard = 0;
        InLevelEvents.OnEnableGameplayInput.Register(Player, _ => heard++);
        // Three misses: the right name and object with a float in place of the bool, then no
        // object, then another object.
        EventHub.ExecuteEvent(Player, InLevelEvents.OnEnableGameplayInput.Name, 1f);
        InLevelEvents.OnEnableGameplayInput.Raise(true);
        InLevelEvents.OnEnableGameplayInput.Raise(Manager.gameObject, true);
        Assert.Equal(0, heard);
        InLevelEvents.OnEnableGameplayInput.Raise(Player, true);
        Assert.Equal(1, heard);
    }
}
