/*
 * Pairs a logger with one level so a caller can write LogManager.Debug(logger)?.Call(text). The
 * LogManager factories return null when the level is disabled, and the null-conditional call then
 * skips building the arguments too. Each overload switches on the stored level and forwards to the
 * matching logger method. Logger tests its thresholds again while writing, so holding a LogMethod
 * does not guarantee output if a level changes in between.
 */
using Engine;

namespace KorvessaGames.Utilities;

/// <summary>A logger bound to one level; each call goes to that level's operation. Off binds nothing.</summary>
public readonly struct LogMethod
{
    public readonly ILog log;
    /// <summary>
    /// Fixed at construction and not checked against the logger's threshold here; a default struct
    /// holds Debug, the zero value, together with a null log.
    /// </summary>
    public readonly LogLevel logType;

    public LogMethod(ILog log, LogLevel logType)
    {
        this.log = log;
        this.logType = logType;
    }

    public void Call(object? message)
    {
        // There is no default case, so Off (5) or an undefined value falls through and writes
        // nothing.
        switch (logType)
        {
            case LogLevel.Debug: log.Debug(message); break;
            case LogLevel.Info: log.Info(message); break;
            case LogLevel.Warn: log.Warn(message); break;
            case LogLevel.Error: log.Error(message); break;
            case LogLevel.Fatal: log.Fatal(message); break;
        }
    }

    /// <summary>
    /// With a Logger behind it, the message is written first and the exception follows as a
    /// separate console entry; a null exception leaves just the message.
    /// </summary>
    public void Call(object? message, Exception? exception)
    {
        switch (logType)
        {
            case LogLevel.Debug: log.Debug(message, exception); break;
            case LogLevel.Info: log.Info(message, exception); break;
            case LogLevel.Warn: log.Warn(message, exception); break;
            case LogLevel.Error: log.Error(message, exception); break;
            case LogLevel.Fatal: log.Fatal(message, exception); break;
        }
    }

    public void CallFormat(string format, params object?[] args)
    {
        switch (logType)
        {
            // The array is handed on as the params array itself, not wrapped:
            // CallFormat("{0}-{1}", 1, 2) reaches the logger with two values and gives "1-2".
            case LogLevel.Debug: log.DebugFormat(format, args); break;
            case LogLevel.Info: log.InfoFormat(format, args); break;
            case LogLevel.Warn: log.WarnFormat(format, args); break;
            case LogLevel.Error: log.ErrorFormat(format, args); break;
            case LogLevel.Fatal: log.FatalFormat(format, args); break;
        }
    }

    /// <summary>Only a <see cref="Logger"/> takes a context object; any other logger writes nothing.</summary>
    public void Call(EngineObject? context, object? message)
    {
        // ILog has no context overloads, so the concrete type is needed; a null log also fails
        // this test and returns.
        if (log is not Logger logger) return;
        switch (logType)
        {
            // The context moves to second place, and its static type picks the EngineObject
            // overload over the Exception one, even when it is null.
            case LogLevel.Debug: logger.Debug(message, context); break;
            case LogLevel.Info: logger.Info(message, context); break;
            case LogLevel.Warn: logger.Warn(message, context); break;
            case LogLevel.Error: logger.Error(message, context); break;
            case LogLevel.Fatal: logger.Fatal(message, context); break;
        }
    }

    public void Call(EngineObject? context, object? message, Exception? exception)
    {
        if (log is not Logger logger) return;
        switch (logType)
        {
            case LogLevel.Debug: logger.Debug(message, exception, context); break;
            case LogLevel.Info: logger.Info(message, exception, context); break;
            case LogLevel.Warn: logger.Warn(message, exception, context); break;
            case LogLevel.Error: logger.Error(message, exception, context); break;
            case LogLevel.Fatal: logger.Fatal(message, exception, context); break;
        }
    }

    public void CallFormat(EngineObject? context, string format, params object?[] args)
    {
        if (log is not Logger logger) return;
        switch (logType)
        {
            case LogLevel.Debug: logger.DebugFormat(context, format, args); break;
            case LogLevel.Info: logger.InfoFormat(context, format, args); break;
            case LogLevel.Warn: logger.WarnFormat(context, format, args); break;
            case LogLevel.Error: logger.ErrorFormat(context, format, args); break;
            case LogLevel.Fatal: logger.FatalFormat(context, format, args); break;
        }
    }
}
