using System.Globalization;
using System.Text;
using KorvessaGames.GameUtilities;
using KorvessaGames.Utilities;

namespace Game;

/// <summary>
/// The game's analytics front. Until the analytics providers are wired in, every event is written to the
/// log with its parameters, so screens can already report what they do.
/// </summary>
public static class AnalyticsManager
{
    public const string UIActionEvent = "ui_action";
    public const string ActionTypeParameter = "action_type";
    public const string ActionNameParameter = "action_name";

    public const string LevelRestartEvent = "level_restart";
    public const string LevelStartEvent = "level_start";
    public const string LevelEndEvent = "level_end";
    public const string LevelNameParameter = "level_name";
    public const string SuccessParameter = "success";
    public const string ReasonParameter = "reason";
    public const string CompletionTimeParameter = "completion_time";

    /// <summary>The engine preference holding when the running level started (UTC, round-trip text).</summary>
    public const string LevelStartDateKey = "LevelStartDate";

    private static readonly Dictionary<string, int> ProcessCounts = new(StringComparer.Ordinal);

    static AnalyticsManager() => Engine.Domain.RegisterReset(static () => ProcessCounts.Clear());

    private static ILog Log => LogManager.GetLogger(nameof(AnalyticsManager));

    /// <summary>Sends "level_restart" with the level's name.</summary>
    public static void SendRestartEvent() =>
        Send(LevelRestartEvent, new Dictionary<string, object> { [LevelNameParameter] = LevelName });

    /// <summary>Notes when the level started, then sends its start.</summary>
    public static void SendStartEvent()
    {
        Engine.PlayerPrefs.SetString(LevelStartDateKey, DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture));
        Send(LevelStartEvent, new Dictionary<string, object> { [LevelNameParameter] = LevelName });
        LevelUtility.SendLevelStartEvents(PlayerData.Level);
    }

    /// <summary>Sends the level's end: its success and reason, and for a win the seconds since its start.</summary>
    public static void SendCompleteEvent(Game.GameOverType levelEndReason)
    {
        var won = levelEndReason == Game.GameOverType.Win;
        var parameters = new Dictionary<string, object>
        {
            [LevelNameParameter] = LevelName,
            [SuccessParameter] = won,
            [ReasonParameter] = levelEndReason.ToString(),
        };
        if (won) parameters[CompletionTimeParameter] = SecondsSinceLevelStart();
        Send(LevelEndEvent, parameters);
        if (won) LevelUtility.SendLevelCompleteEvents(PlayerData.Level);
        else LevelUtility.SendLevelFailEvents(PlayerData.Level);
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
        Send(UIActionEvent, parameters);
    }

    /// <summary>Sends a game event with its parameters.</summary>
    public static void SendFirebaseCustomEvent(string eventName, Dictionary<string, object>? parameters = null) =>
        Send(eventName, parameters ?? new Dictionary<string, object>());

    /// <summary>As <see cref="SendFirebaseCustomEvent"/>, with the owned "money", "gold" and "energy" added first.</summary>
    public static void SendFirebaseCustomEventWithSnapshot(string eventName, Dictionary<string, object>? parameters = null) =>
        SendFirebaseCustomEvent(eventName, WithSnapshot(parameters));

    /// <summary>As <see cref="SendFirebaseUIEvent"/>, with the owned "money", "gold" and "energy" added first.</summary>
    public static void SendFirebaseUIEventWithSnapshot(string actionType, string actionName, Dictionary<string, object>? parameters = null) =>
        SendFirebaseUIEvent(actionType, actionName, WithSnapshot(parameters));

    private static Dictionary<string, object> WithSnapshot(Dictionary<string, object>? parameters)
    {
        parameters ??= new Dictionary<string, object>();
        parameters["money"] = KorvessaGames.FanwickModule.Fanwick.GetOwnedQuantity(FanwickItemIds.Money);
        parameters["gold"] = KorvessaGames.FanwickModule.Fanwick.GetOwnedQuantity(FanwickItemIds.Gold);
        parameters["energy"] = KorvessaGames.FanwickModule.Fanwick.GetOwnedQuantity(FanwickItemIds.Energy);
        return parameters;
    }

    /// <summary>Sets an analytics user property.</summary>
    public static void SetUserProperty(string name, string value) => Log.Info($"user property {name}={value}");

    private static string LevelName => "level" + PlayerData.Level.ToString(CultureInfo.InvariantCulture);

    // A missing or unreadable start time counts as no time at all.
    private static long SecondsSinceLevelStart() =>
        DateTime.TryParse(Engine.PlayerPrefs.GetString(LevelStartDateKey), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var start)
            ? Math.Max(0L, (long)(DateTime.UtcNow - start).TotalSeconds)
            : 0L;

    private static void Send(string eventName, Dictionary<string, object> parameters)
    {
        var line = new StringBuilder(eventName);
        foreach (var (name, value) in parameters) line.Append(' ').Append(name).Append('=').Append(value);
        Log.Info(line.ToString());
    }
}
