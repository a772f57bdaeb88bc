using System.Globalization;
using System.Text;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.Utilities;
using KorvessaGames.VantrellModule;
using Game.PerformanceSystem;

namespace Game.Managers;

/// <summary>
/// The game's analytics front: level start, end and restart to the analytics and attribution providers, and
/// every custom event with the four common level parameters.
/// </summary>
public static class AnalyticsManager
{
    public const string UIActionEvent = "ui_action";
    public const string ActionTypeParameter = "action_type";
    public const string ActionNameParameter = "action_name";

    public const string LevelRestartEvent = "level_restart";
    public const string LevelNameParameter = "level_name";
    public const string LevelEndReasonParameter = "level_end_reason";
    public const string LevelCompletionTimeParameter = "level_completion_time";

    /// <summary>The engine preference holding when the running level started (the binary form of a UTC time).</summary>
    public const string LevelStartDateKey = "LevelStartDate";

    private static readonly Dictionary<string, int> ProcessCounts = new(StringComparer.Ordinal);

    static AnalyticsManager() => Engine.Domain.RegisterReset(static () => ProcessCounts.Clear());

    private static ILog Log => LogManager.GetLogger(nameof(AnalyticsManager));

    private static IFirebaseAnalyticsService? FirebaseService => Vantrell.Service<IFirebaseAnalyticsService>();

    private static IAdjustAnalyticsService? AdjustService => Vantrell.Service<IAdjustAnalyticsService>();

    /// <summary>Notes when the level started, then sends its start.</summary>
    public static void SendStartEvent()
    {
        Engine.PlayerPrefs.SetString(LevelStartDateKey, DateTime.UtcNow.ToBinary().ToString(CultureInfo.InvariantCulture));
        var levelName = LevelName;
        var parameters = AddLevelParameters(new Dictionary<string, object>());
        Trace("level_start", parameters);
        FirebaseService?.SendLevelStart(levelName, parameters);
        SendAttribution(levelName + "_start");
    }

    /// <summary>Sends the level's end with its reason, for a win its duration, and the level's frame-rate report when there is one.</summary>
    public static void SendCompleteEvent(GameOverType levelEndReason)
    {
        var won = levelEndReason == GameOverType.Win;
        var levelName = LevelName;
        var parameters = AddLevelParameters(new Dictionary<string, object>());
        parameters[LevelEndReasonParameter] = levelEndReason.ToString();
        if (won) parameters[LevelCompletionTimeParameter] = SecondsSinceLevelStart();
        if (PerformanceTracker.Instance?.GenerateReport() is { } report)
        {
            parameters["level_performance_report_samples"] = report.Samples;
            parameters["level_performance_report_duration"] = report.Duration;
            parameters["level_performance_report_min_fps"] = report.MinFPS;
            parameters["level_performance_report_max_fps"] = report.MaxFPS;
            parameters["level_performance_report_median_fps"] = report.MedianFPS;
            parameters["level_performance_report_average_fps"] = report.AverageFPS;
            parameters["level_performance_report_p10"] = report.P10;
            parameters["level_performance_report_p25"] = report.P25;
            parameters["level_performance_report_p75"] = report.P75;
            parameters["level_performance_report_p90"] = report.P90;
        }
        Trace("level_end", parameters);
        FirebaseService?.SendLevelEnd(levelName, won, parameters);
        SendAttribution(levelName + (won ? "_complete" : "_fail"));
    }

    /// <summary>Sends "level_restart" with the level's name; the start time stays until the next start.</summary>
    public static void SendRestartEvent()
    {
        var levelName = LevelName;
        var parameters = AddLevelParameters(new Dictionary<string, object>());
        parameters[LevelNameParameter] = levelName;
        Trace(LevelRestartEvent, parameters);
        FirebaseService?.SendCustom(LevelRestartEvent, parameters);
        SendAttribution(levelName + "_restart");
    }

    /// <summary>"{name}_Count_{n}": a name's count starts at 1 and grows by one on each later call with <paramref name="increment"/>.</summary>
    public static string GetDrumwynProcessNameWithCount(string processName, bool increment)
    {
        if (!ProcessCounts.TryGetValue(processName, out var count)) count = 1;
        else if (increment) count++;
        ProcessCounts[processName] = count;
        return string.Format(CultureInfo.InvariantCulture, "{0}_Count_{1}", processName, count);
    }

    /// <summary>Sends "ui_action" with the action's type and name added to <paramref name="parameters"/>.</summary>
    public static void SendFirebaseUIEvent(string actionType, string actionName, Dictionary<string, object>? parameters = null)
    {
        parameters ??= new Dictionary<string, object>();
        parameters[ActionTypeParameter] = actionType;
        parameters[ActionNameParameter] = actionName;
        SendFirebaseCustomEvent(UIActionEvent, parameters);
    }

    /// <summary>Sends a game event with its parameters.</summary>
    public static void SendFirebaseCustomEvent(string eventName, Dictionary<string, object>? parameters = null)
    {
        var sent = AddLevelParameters(parameters ?? new Dictionary<string, object>());
        Trace(eventName, sent);
        FirebaseService?.SendCustom(eventName, sent);
    }

    /// <summary>As <see cref="SendFirebaseCustomEvent"/>, with the owned "money", "gold" and "energy" added first.</summary>
    public static void SendFirebaseCustomEventWithSnapshot(string eventName, Dictionary<string, object>? parameters = null)
    {
        parameters ??= new Dictionary<string, object>();
        AddCurrencySnapshot(parameters);
        SendFirebaseCustomEvent(eventName, parameters);
    }

    /// <summary>As <see cref="SendFirebaseUIEvent"/>, with the owned "money", "gold" and "energy" added first.</summary>
    public static void SendFirebaseUIEventWithSnapshot(string actionType, string actionName, Dictionary<string, object>? parameters = null)
    {
        parameters ??= new Dictionary<string, object>();
        AddCurrencySnapshot(parameters);
        SendFirebaseUIEvent(actionType, actionName, parameters);
    }

    /// <summary>As <see cref="SendFirebaseUIEventWithSnapshot"/>, with the four boosters' owned counts added first.</summary>
    public static void SendFirebaseBoosterEventWithSnapshot(string actionType, string actionName, Dictionary<string, object>? parameters = null)
    {
        parameters ??= new Dictionary<string, object>();
        parameters["slowMo"] = Owned(FanwickItemIds.Slow_Motion);
        parameters["silentBullet"] = Owned(FanwickItemIds.Silent_Bullet);
        parameters["doubleDamageBullet"] = Owned(FanwickItemIds.Double_Damage_Bullet);
        parameters["explosiveBullet"] = Owned(FanwickItemIds.Explosive_Bullet);
        SendFirebaseUIEventWithSnapshot(actionType, actionName, parameters);
    }

    private static void AddCurrencySnapshot(Dictionary<string, object> parameters)
    {
        parameters["money"] = Owned(FanwickItemIds.Money);
        parameters["gold"] = Owned(FanwickItemIds.Gold);
        parameters["energy"] = Owned(FanwickItemIds.Energy);
    }

    private static int Owned(string itemId) => KorvessaGames.FanwickModule.Fanwick.GetOwnedQuantity(itemId);

    /// <summary>Sets an analytics user property.</summary>
    public static void SetUserProperty(string name, string value)
    {
        Log.Info($"user property {name}={value}");
        FirebaseService?.SetUserProperty(name, value);
    }

    /// <summary>"city0_storymode_level12": the city, the level mode in lower case and the level.</summary>
    public static string LevelName => LevelNameOf(PlayerData.City, PlayerData.LevelMode, PlayerData.Level);

    public static string LevelNameOf(int city, LevelType mode, ulong level) =>
        "city" + city.ToString(CultureInfo.InvariantCulture) + "_" + mode.ToString().ToLowerInvariant() + "_level" + level.ToString(CultureInfo.InvariantCulture);

    // Adds, not sets: a caller's map that already holds one of these keys is a fault, and the event is not sent.
    private static Dictionary<string, object> AddLevelParameters(Dictionary<string, object> parameters)
    {
        parameters.Add("city_index", PlayerData.City.ToString(CultureInfo.InvariantCulture));
        parameters.Add("level_mode", PlayerData.LevelMode.ToString());
        parameters.Add("level_index", PlayerData.Level.ToString(CultureInfo.InvariantCulture));
        parameters.Add("player_segment", PlayerData.Segmentation.ToString());
        return parameters;
    }

    // One readable line per event, so the game's log shows what was reported.
    private static void Trace(string eventName, Dictionary<string, object> parameters)
    {
        var line = new StringBuilder(eventName);
        foreach (var (name, value) in parameters) line.Append(' ').Append(name).Append('=').Append(Convert.ToString(value, CultureInfo.InvariantCulture));
        Log.Info(line.ToString());
    }

    private static void SendAttribution(string eventName)
    {
        AdjustService?.SendCustom(eventName, null);
        Engine.Debug.Log("TriggerEvent (" + eventName + ")");
    }

    // A missing or unreadable start time counts as now.
    private static int SecondsSinceLevelStart()
    {
        var now = DateTime.UtcNow;
        var start = now;
        if (long.TryParse(Engine.PlayerPrefs.GetString(LevelStartDateKey), NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary))
        {
            try { start = DateTime.FromBinary(binary); }
            catch (ArgumentException) { Engine.Debug.LogError("LevelStartDate is unreadable; the level counts as just started."); }
        }
        return (int)(now - start).TotalSeconds;
    }
}
