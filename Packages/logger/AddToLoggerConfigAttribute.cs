namespace KorvessaGames.Utilities;

/// <summary>The levels a logger entry of the configuration asset is registered with.</summary>
public readonly record struct LoggerSettings(LogLevel ConsoleLogLevel, LogLevel FileLogLevel, LogLevel ReportLogLevel);

/// <summary>
/// Marks a logger field with the entry it registers in the logger configuration asset.
/// Registration data only: nothing reads it at run time.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AddToLoggerConfigAttribute : Attribute
{
    public string Name { get; }
    public LoggerSettings LoggerSettings { get; }

    public AddToLoggerConfigAttribute(string name, LogLevel consoleLogLevel = LogLevel.Info,
        LogLevel fileLogLevel = LogLevel.Off, LogLevel reportLogLevel = LogLevel.Off)
    {
        Name = name;
        LoggerSettings = new LoggerSettings(consoleLogLevel, fileLogLevel, reportLogLevel);
    }
}
