using System.Globalization;
using Engine;

namespace KorvessaGames.Utilities;

/// <summary>
/// A logger writing to the engine console under its name. A message is written only when both
/// <see cref="LogManager.GlobalLevel"/> and the logger's own threshold let its level pass.
/// The overloads with an engine object take the object the message is about; the engine console
/// has no per-entry object, so the text alone is written.
/// </summary>
public class Logger : ILog
{
    private static string? _applicationIdentifier;

    static Logger() => Domain.RegisterReset(static () => _applicationIdentifier = null);

    /// <summary>The application identifier appended to every line, read once.</summary>
    public static string ApplicationIdentifier => _applicationIdentifier ??= Application.identifier;

    public string Name { get; }

    /// <summary>Yields the logger's threshold each time it is asked.</summary>
    public Func<LogLevel> LevelFunc { get; }

    public Logger(string name, Func<LogLevel>? levelFunc = null)
    {
        Name = name;
        LevelFunc = levelFunc ?? DefaultLogLevelFunc;
    }

    public Logger(string name, LogLevel level) : this(name, () => level) { }

    /// <summary>The threshold of loggers that have none of their own: the global level at the moment of asking.</summary>
    public static LogLevel DefaultLogLevelFunc() => LogManager.GlobalLevel;

    public virtual LogLevel Level => LevelFunc();

    public virtual bool IsDebugEnabled => IsEnabled(LogLevel.Debug);
    public virtual bool IsInfoEnabled => IsEnabled(LogLevel.Info);
    public virtual bool IsWarnEnabled => IsEnabled(LogLevel.Warn);
    public virtual bool IsErrorEnabled => IsEnabled(LogLevel.Error);
    public virtual bool IsFatalEnabled => IsEnabled(LogLevel.Fatal);

    public virtual void Debug(object? message) => Write(LogLevel.Debug, message, null);
    public virtual void Debug(object? message, Exception? exception) => Write(LogLevel.Debug, message, exception);
    public virtual void DebugFormat(string format, params object?[] args) => WriteFormat(LogLevel.Debug, format, args);
    public virtual void Info(object? message) => Write(LogLevel.Info, message, null);
    public virtual void Info(object? message, Exception? exception) => Write(LogLevel.Info, message, exception);
    public virtual void InfoFormat(string format, params object?[] args) => WriteFormat(LogLevel.Info, format, args);
    public virtual void Warn(object? message) => Write(LogLevel.Warn, message, null);
    public virtual void Warn(object? message, Exception? exception) => Write(LogLevel.Warn, message, exception);
    public virtual void WarnFormat(string format, params object?[] args) => WriteFormat(LogLevel.Warn, format, args);
    public virtual void Error(object? message) => Write(LogLevel.Error, message, null);
    public virtual void Error(object? message, Exception? exception) => Write(LogLevel.Error, message, exception);
    public virtual void ErrorFormat(string format, params object?[] args) => WriteFormat(LogLevel.Error, format, args);
    public virtual void Fatal(object? message) => Write(LogLevel.Fatal, message, null);
    public virtual void Fatal(object? message, Exception? exception) => Write(LogLevel.Fatal, message, exception);
    public virtual void FatalFormat(string format, params object?[] args) => WriteFormat(LogLevel.Fatal, format, args);

    public void Debug(object? message, EngineObject? context) => Write(LogLevel.Debug, message, null);
    public void Debug(object? message, Exception? exception, EngineObject? context) => Write(LogLevel.Debug, message, exception);
    public void DebugFormat(EngineObject? context, string message, params object?[] values) => WriteFormat(LogLevel.Debug, message, values);
    public void Info(object? message, EngineObject? context) => Write(LogLevel.Info, message, null);
    public void Info(object? message, Exception? exception, EngineObject? context) => Write(LogLevel.Info, message, exception);
    public void InfoFormat(EngineObject? context, string message, params object?[] values) => WriteFormat(LogLevel.Info, message, values);
    public void Warn(object? message, EngineObject? context) => Write(LogLevel.Warn, message, null);
    public void Warn(object? message, Exception? exception, EngineObject? context) => Write(LogLevel.Warn, message, exception);
    public void WarnFormat(EngineObject? context, string message, params object?[] values) => WriteFormat(LogLevel.Warn, message, values);
    public void Error(object? message, EngineObject? context) => Write(LogLevel.Error, message, null);
    public void Error(object? message, Exception? exception, EngineObject? context) => Write(LogLevel.Error, message, exception);
    public void ErrorFormat(EngineObject? context, string message, params object?[] values) => WriteFormat(LogLevel.Error, message, values);
    public void Fatal(object? message, EngineObject? context) => Write(LogLevel.Fatal, message, null);
    public void Fatal(object? message, Exception? exception, EngineObject? context) => Write(LogLevel.Fatal, message, exception);
    public void FatalFormat(EngineObject? context, string message, params object?[] values) => WriteFormat(LogLevel.Fatal, message, values);

    /// <summary>The text of a message line: "[!] " for Fatal, the message, then the identifier line.</summary>
    public string FormatString(LogLevel level, object? message) =>
        FatalMark(level) + message + string.Format(CultureInfo.InvariantCulture, "\n[{0}]", ApplicationIdentifier);

    /// <summary>The text of a formatted line: "[!] " for Fatal, the formatted text, then the identifier line and a blank.</summary>
    public string FormatString(LogLevel level, string format, object?[] args) =>
        FatalMark(level) + Compose(format, args) + string.Format(CultureInfo.InvariantCulture, "\n[{0}] ", ApplicationIdentifier);

    private bool IsEnabled(LogLevel level) => LogManager.GlobalLevel <= level && LevelFunc() <= level;

    private void Write(LogLevel level, object? message, Exception? exception)
    {
        if (!IsEnabled(level)) return;
        EngineConsole.Write(level, Name, FormatString(level, message));
        if (exception is not null) EngineConsole.WriteException(exception);
    }

    private void WriteFormat(LogLevel level, string format, object?[] args)
    {
        if (!IsEnabled(level)) return;
        EngineConsole.Write(level, Name, FormatString(level, format, args));
    }

    private static string FatalMark(LogLevel level) => level == LogLevel.Fatal ? "[!] " : "";

    // A broken format string must not turn a log call into a crash of the caller: write it as it stands.
    private static string Compose(string format, object?[]? args)
    {
        if (args is null) return format;
        try
        {
            return string.Format(format, args);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
