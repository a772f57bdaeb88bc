using Engine;

namespace KorvessaGames.Utilities;

/// <summary>
/// The registry of named loggers. On first use it reads "Config/LoggerConfig": every name listed there
/// gets a logger with that fixed threshold; any other name follows <see cref="GlobalLevel"/>.
/// </summary>
public static class LogManager
{
    public const string ConfigPath = "Config/LoggerConfig";

    private static readonly object Gate = new();
    private static Dictionary<string, Logger>? _loggers;

    static LogManager() => Domain.RegisterReset(static () =>
    {
        lock (Gate) _loggers = null;
        GlobalLevel = LogLevel.Debug;
    });

    /// <summary>The global threshold; a message must pass it as well as its logger's own.</summary>
    public static LogLevel GlobalLevel { get; set; } = LogLevel.Debug;

    public static IReadOnlyDictionary<string, Logger> Loggers
    {
        get { lock (Gate) return Registry; }
    }

    /// <summary>The logger of that name: the registered one whatever <paramref name="levelFunc"/> is, else a new one, registered.</summary>
    public static ILog GetLogger(string name, Func<LogLevel>? levelFunc = null)
    {
        lock (Gate)
        {
            var registry = Registry;
            if (registry.TryGetValue(name, out var existing)) return existing;
            var created = new Logger(name, levelFunc);
            registry.Add(name, created);
            return created;
        }
    }

    /// <summary>Registers a logger with a fixed threshold unless the name is taken.</summary>
    public static void CreateLogger(string name, LogLevel level)
    {
        lock (Gate) Registry.TryAdd(name, new Logger(name, level));
    }

    public static LogMethod? Debug(ILog logger) => logger.IsDebugEnabled ? new LogMethod(logger, LogLevel.Debug) : null;
    public static LogMethod? Info(ILog logger) => logger.IsInfoEnabled ? new LogMethod(logger, LogLevel.Info) : null;
    public static LogMethod? Warn(ILog logger) => logger.IsWarnEnabled ? new LogMethod(logger, LogLevel.Warn) : null;
    public static LogMethod? Error(ILog logger) => logger.IsErrorEnabled ? new LogMethod(logger, LogLevel.Error) : null;
    public static LogMethod? Fatal(ILog logger) => logger.IsFatalEnabled ? new LogMethod(logger, LogLevel.Fatal) : null;

    // Callers hold the gate.
    private static Dictionary<string, Logger> Registry
    {
        get
        {
            if (_loggers is not null) return _loggers;
            _loggers = new Dictionary<string, Logger>(StringComparer.Ordinal);
            if (Resources.Load<LoggerConfig>(ConfigPath) is { } config)
                foreach (var (name, level) in config.Loggers)
                    _loggers.TryAdd(name, new Logger(name, level));
            return _loggers;
        }
    }
}
