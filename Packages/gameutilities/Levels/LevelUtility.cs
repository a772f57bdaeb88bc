/*
 * Keeps its state in static members, which the registered domain reset puts back to their starting
 * values. LoadLevel fills CurrentLevel, and it is emptied either when the level reports itself
 * unloaded or when ClearFailedLevel gives it up. Callers fill an extra-parameter dictionary before
 * the matching send, which empties it afterwards. StartLevelTimer subscribes to pause changes on
 * first use, OnPauseStateChanged adds finished pauses to LevelTimeStat, and StopLevelTimer reads
 * the duration and puts a new record in place.
 */
using System.Globalization;
using Engine;
using KorvessaGames.Orlisk.Managers;
using KorvessaGames.Utilities;
using KorvessaGames.VantrellModule;

namespace KorvessaGames.GameUtilities;

/// <summary>
/// The one level loaded at a time, the player's level-ups with their analytics events, and the level timer,
/// which takes the periods in which the application was paused out of a level's duration.
/// </summary>
public static class LevelUtility
{
    private static ILog Logger { get; } = LogManager.GetLogger("LevelUtility");

    private static bool _timingInitialized;
    /// <summary>
    /// The pause in progress: pausing sets start, resuming sets end, and it moves into
    /// LevelTimeStat only once both are set.
    /// </summary>
    private static (DateTime? start, DateTime? end) _pauseInterval;

    static LevelUtility() => Domain.RegisterReset(static () =>
    {
        CurrentLevel = null;
        _timingInitialized = false;
        _pauseInterval = default;
        LevelTimeStat = new LevelTimeStat();
        LevelUpExtraParameters.Clear();
        LevelStartExtraParameters.Clear();
        LevelCompleteExtraParameters.Clear();
        LevelFailExtraParameters.Clear();
    });

    public static LevelBase? CurrentLevel { get; private set; }

    public static Dictionary<string, object> LevelUpExtraParameters { get; } = new();
    public static Dictionary<string, object> LevelStartExtraParameters { get; } = new();
    public static Dictionary<string, object> LevelCompleteExtraParameters { get; } = new();
    public static Dictionary<string, object> LevelFailExtraParameters { get; } = new();

    public static LevelTimeStat LevelTimeStat { get; set; } = new();

    public static void LoadLevel(LevelBase level, Action? onLoaded, Action? onLoading)
    {
        if (CurrentLevel is not null)
        {
            Logger.Error("Current Level is not unloaded!");
            return;
        }
        // Set before Load, because the level's root behaviour looks up CurrentLevel when it awakes
        // in order to bind itself and report the level loaded.
        CurrentLevel = level;
        level.Load(onLoaded, onLoading);
    }

    public static void UnloadCurrentLevel(Action? onUnloaded, Action? onUnloading)
    {
        if (CurrentLevel is not { } level)
        {
            Logger.Error("CurrentLevel is already null");
            return;
        }
        // CurrentLevel stays set until the level reports back, so the behaviour being destroyed
        // can still unbind from it, and LoadLevel refuses a new level meanwhile. It is cleared
        // before onUnloaded runs, so that callback may load the next level.
        level.Unload(() =>
        {
            CurrentLevel = null;
            onUnloaded?.Invoke();
        }, onUnloading);
    }

    /// <summary>Drops a level whose load failed, undoing what it had loaded, so the next load can run.</summary>
    public static void ClearFailedLevel()
    {
        if (CurrentLevel is not { } level) return;
        // Cleared before Abandon, so whatever that call triggers already finds no current level.
        CurrentLevel = null;
        level.Abandon();
    }

    public static void LevelUp(bool sendEvent, bool autoSave)
    {
        var level = PlayerData.Level + 1;
        PlayerData.Level = level;
        Logger.InfoFormat("Level is now {0}", level);
        if (autoSave) PlayerData.SaveManually();
        if (sendEvent)
        {
            Vantrell.Service<IAdjustAnalyticsService>()?.SendCustom(VantrellUtility.GetLevelEventName(level, "up"), null);
            Vantrell.Service<IFirebaseAnalyticsService>()?.SendLevelUp((long)level, LevelUpExtraParameters);
        }
        // Runs even when sendEvent is false, so parameters meant for a skipped event don't end up
        // in a later level-up.
        LevelUpExtraParameters.Clear();
    }

    public static void SendLevelStartEvents(ulong level)
    {
        SendAttribution(level, "start");
        Vantrell.Service<IFirebaseAnalyticsService>()?.SendLevelStart(LevelName(level), LevelStartExtraParameters);
        LevelStartExtraParameters.Clear();
    }

    public static void SendLevelCompleteEvents(ulong level)
    {
        SendAttribution(level, "complete");
        Vantrell.Service<IFirebaseAnalyticsService>()?.SendLevelEnd(LevelName(level), true, LevelCompleteExtraParameters);
        LevelCompleteExtraParameters.Clear();
    }

    public static void SendLevelFailEvents(ulong level)
    {
        SendAttribution(level, "fail");
        Vantrell.Service<IFirebaseAnalyticsService>()?.SendLevelEnd(LevelName(level), false, LevelFailExtraParameters);
        LevelFailExtraParameters.Clear();
    }

    public static void StartLevelTimer()
    {
        // Has to come before StartTime is set, because InitializeTiming replaces the record that
        // holds it.
        if (!_timingInitialized) InitializeTiming();
        var now = DateTime.UtcNow;
        LevelTimeStat.StartTime = now;
        // A pause that began before this start belongs to no level.
        _pauseInterval = default;
        Logger.Info(string.Format(CultureInfo.InvariantCulture, "Timer has started at {0:G}.", now));
    }

    public static double StopLevelTimer()
    {
        // Catches only a stop before the first start; a later stop without a new start returns 0,
        // since the fresh record has no StartTime.
        if (!_timingInitialized)
        {
            Logger.Error("Timer has not been started.");
            return 0d;
        }
        var now = DateTime.UtcNow;
        LevelTimeStat.EndTime = now;
        // Read after EndTime is set, as Duration is 0 until then. A level that runs 300 seconds
        // with one 60-second pause gives 240.
        var duration = LevelTimeStat.Duration;
        Logger.Info(string.Format(CultureInfo.InvariantCulture, "Timer has stopped at {0:G}. Duration: {1}", now, duration));
        LevelTimeStat = new LevelTimeStat();
        _pauseInterval = default;
        return duration;
    }

    private static void InitializeTiming()
    {
        LevelTimeStat = new LevelTimeStat();
        _timingInitialized = true;
        // The _timingInitialized flag keeps this to one subscription, so a pause is not recorded
        // twice.
        PauseStateManager.Paused.Subscribe(OnPauseStateChanged);
    }

    private static void OnPauseStateChanged(bool init, bool paused)
    {
        // The subscription's own first call is not a change of state.
        if (init || LevelTimeStat.StartTime is null) return;
        var now = DateTime.UtcNow;
        if (paused)
        {
            _pauseInterval.start = now;
            return;
        }
        _pauseInterval.end = now;
        // If the timer started during a pause, start is null here, so the resume adds no interval;
        // the leftover end is overwritten by the next resume.
        if (_pauseInterval is { start: { } start, end: { } end })
        {
            // A clock set back during the pause must not add time to the level.
            if (end > start)
            {
                LevelTimeStat.PauseIntervals.Add((start, end));
                Logger.Info(string.Format(CultureInfo.InvariantCulture, "Level had been paused for {0} seconds.", (end - start).TotalSeconds));
            }
            _pauseInterval = default;
        }
    }

    private static void SendAttribution(ulong level, string eventType) =>
        Vantrell.Service<IAdjustAnalyticsService>()?.SendCustom(VantrellUtility.GetLevelEventName(level, eventType), null);

    /// <summary>
    /// Formats culture-independently, so level 12 is "level12" on any device.
    /// </summary>
    private static string LevelName(ulong level) => "level" + level.ToString(CultureInfo.InvariantCulture);
}
