namespace KorvessaGames.Utilities;

/// <summary>The logger configuration asset: logger names with a fixed threshold.</summary>
public sealed class LoggerConfig
{
    public Dictionary<string, LogLevel> Loggers = new(StringComparer.Ordinal);
}
