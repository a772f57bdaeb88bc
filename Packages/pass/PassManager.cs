using KorvessaGames.Utilities;

namespace KorvessaGames.PassModule;

/// <summary>The season-pass engine. For now it has no seasons: starting it only says so.</summary>
public static class PassManager
{
    [AddToLoggerConfig(LoggerName, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private const string LoggerName = "PassManager";

    private static ILog Logger => LogManager.GetLogger(LoggerName);

    /// <summary>Starts the season pass; called once, after the inventory has reported.</summary>
    public static void InitializeModule() => Logger.Info("Season pass started.");
}
