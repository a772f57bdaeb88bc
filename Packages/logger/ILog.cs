/*
 * Declares the logging contract that Logger implements and LogMethod forwards to, with the same
 * three call shapes for each level.
 */
namespace KorvessaGames.Utilities;

/// <summary>A named logger. Messages are any object, written by their text form.</summary>
public interface ILog
{
    /// <summary>
    /// In Logger this is the logger's own threshold only: with Level at Debug and
    /// LogManager.GlobalLevel at Warn, an Info message is still dropped, so test the enabled flags
    /// instead.
    /// </summary>
    LogLevel Level { get; }

    void Debug(object? message);
    void Debug(object? message, Exception? exception);
    void DebugFormat(string format, params object?[] args);

    void Info(object? message);
    void Info(object? message, Exception? exception);
    void InfoFormat(string format, params object?[] args);

    void Warn(object? message);
    void Warn(object? message, Exception? exception);
    void WarnFormat(string format, params object?[] args);

    void Error(object? message);
    void Error(object? message, Exception? exception);
    void ErrorFormat(string format, params object?[] args);

    void Fatal(object? message);
    void Fatal(object? message, Exception? exception);
    void FatalFormat(string format, params object?[] args);

    bool IsDebugEnabled { get; }
    bool IsInfoEnabled { get; }
    bool IsWarnEnabled { get; }
    bool IsErrorEnabled { get; }
    bool IsFatalEnabled { get; }
}
