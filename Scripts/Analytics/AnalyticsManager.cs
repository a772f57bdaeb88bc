using System.Globalization;
using System.Text;
using KorvessaGames.FanwickModule;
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
    public const string LevelNameParameter = "level_name";

    private static readonly Dictionary<string, int> ProcessCounts = new(StringComparer.Ordinal);

    static AnalyticsManager() => Engine.Domain.RegisterReset(static () => ProcessCounts.Clear());

    private static ILog Log => LogManager.GetLogger(nameof(AnalyticsManager));

    /// <summary>Sends "level_restart" with the level's name.</summary>
    public static void SendRestartEvent() =>
        Send(LevelRestartEvent, new Dictionary<string, object> { [LevelNameParameter] = "level" + PlayerData.Level.ToString(CultureInfo.InvariantCulture) });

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

    /// <summary>As <see cref="SendFirebaseUIEvent"/>, with the owned money, gold and energy added first.</summary>
    public static void SendFirebaseUIEventWithSnapshot(string actionType, string actionName, Dictionary<string, object>? parameters = null)
    {
        parameters ??= new Dictionary<string, object>();
        parameters[FanwickItemIds.Money] = Fanwick.GetOwnedQuantity(FanwickItemIds.Money);
        parameters[FanwickItemIds.Gold] = Fanwick.GetOwnedQuantity(FanwickItemIds.Gold);
        parameters[FanwickItemIds.Energy] = Fanwick.GetOwnedQuantity(FanwickItemIds.Energy);
        SendFirebaseUIEvent(actionType, actionName, parameters);
    }

    /// <summary>Sends a game event with its parameters.</summary>
    public static void SendFirebaseCustomEvent(string eventName, Dictionary<string, object>? parameters = null) =>
        Send(eventName, parameters ?? new Dictionary<string, object>());

    /// <summary>Sets an analytics user property.</summary>
    public static void SetUserProperty(string name, string value) => Log.Info($"user property {name}={value}");

    private static void Send(string eventName, Dictionary<string, object> parameters)
    {
        var line = new StringBuilder(eventName);
        foreach (var (name, value) in parameters) line.Append(' ').Append(name).Append('=').Append(value);
        Log.Info(line.ToString());
    }
}
