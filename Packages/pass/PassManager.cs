using Engine;
using KorvessaGames.GameUtilities;
using KorvessaGames.Utilities;

namespace KorvessaGames.PassModule;

/// <summary>The season-pass engine. For now it has no seasons: points are kept, and nothing ever expires.</summary>
public static class PassManager
{
    [AddToLoggerConfig(LoggerName, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private const string LoggerName = "PassManager";

    static PassManager() => Domain.RegisterReset(static () => HasExpiredSeason = false);

    private static ILog Logger => LogManager.GetLogger(LoggerName);

    /// <summary>Set when a season ends, cleared when the expired-pass popup opens.</summary>
    public static bool HasExpiredSeason { get; set; }

    /// <summary>Whether a season is running; none runs yet.</summary>
    public static bool HasActiveSeason => false;

    /// <summary>Starts the season pass; called once, after the inventory has reported.</summary>
    public static void InitializeModule() => Logger.Info("Season pass started.");

    /// <summary>Adds to the stored pass points, never past the largest count; a negative amount adds nothing.</summary>
    public static void AddPassPoints(int points)
    {
        if (points <= 0) return;
        PlayerData.PassPoints = (int)Math.Min((long)PlayerData.PassPoints + points, int.MaxValue);
    }

    /// <summary>Ends the active season and starts the scheduled one; with no seasons there is nothing to end.</summary>
    public static void ResetSeason() => Logger.Info("No season is running; nothing to reset.");
}
