/*
 * Adds level-named logging calls to plain objects, loggers and engine objects, and a Log call to
 * exceptions. Each level method hands its receiver and a level function of LogManager to a Gate
 * overload, which finds the logger and returns a LogMethod or null; the entry is written only
 * through a non-null result, so a refused call is silent. The compiler picks the overload by the
 * receiver's declared type, not its run-time type, and that choice decides the logger's name. The
 * class keeps no state of its own.
 */
using Engine;

namespace KorvessaGames.Utilities;

/// <summary>
/// Logging from anything: a plain object logs under its short type name, an engine object under its
/// object name, an exception under its source. A missing or destroyed receiver writes nothing.
/// </summary>
public static class Extensions
{
    // Any object, under its short type name.
    public static void Debug(this object? src, object? message) => Gate(src, LogManager.Debug)?.Call(message);
    /// <summary>
    /// The caller has built the message before Gate is asked, so a costly string is paid for even
    /// when nothing is written.
    /// </summary>
    public static void Info(this object? src, object? message) => Gate(src, LogManager.Info)?.Call(message);
    public static void Warn(this object? src, object? message) => Gate(src, LogManager.Warn)?.Call(message);
    public static void Error(this object? src, object? message) => Gate(src, LogManager.Error)?.Call(message);
    public static void Fatal(this object? src, object? message) => Gate(src, LogManager.Fatal)?.Call(message);

    /// <summary>
    /// The logger is still named after the type of src; the context is only passed along,
    /// unchecked, so a null one does not stop the entry.
    /// </summary>
    public static void Debug(this object? src, EngineObject? context, object? message) => Gate(src, LogManager.Debug)?.Call(context, message);
    public static void Info(this object? src, EngineObject? context, object? message) => Gate(src, LogManager.Info)?.Call(context, message);
    public static void Warn(this object? src, EngineObject? context, object? message) => Gate(src, LogManager.Warn)?.Call(context, message);
    public static void Error(this object? src, EngineObject? context, object? message) => Gate(src, LogManager.Error)?.Call(context, message);

    /// <summary>
    /// Format and arguments travel separately to CallFormat, and only once Gate has given a method,
    /// so a refused call does no formatting. The caller still evaluates the arguments.
    /// </summary>
    public static void DebugFormat(this object? src, EngineObject? context, string format, params object?[] args) => Gate(src, LogManager.Debug)?.CallFormat(context, format, args);
    public static void InfoFormat(this object? src, EngineObject? context, string format, params object?[] args) => Gate(src, LogManager.Info)?.CallFormat(context, format, args);
    public static void WarnFormat(this object? src, EngineObject? context, string format, params object?[] args) => Gate(src, LogManager.Warn)?.CallFormat(context, format, args);

    // A logger, with the object the message is about.
    public static void Debug(this ILog? log, EngineObject? context, object? message) => Gate(log, LogManager.Debug)?.Call(context, message);
    /// <summary>
    /// A null log writes nothing, so callers need no test of their own. Without this ILog set, such
    /// a call would bind to the object overloads and log under the logger class's type name.
    /// </summary>
    public static void Info(this ILog? log, EngineObject? context, object? message) => Gate(log, LogManager.Info)?.Call(context, message);
    public static void Warn(this ILog? log, EngineObject? context, object? message) => Gate(log, LogManager.Warn)?.Call(context, message);
    public static void Error(this ILog? log, EngineObject? context, object? message) => Gate(log, LogManager.Error)?.Call(context, message);
    public static void Fatal(this ILog? log, EngineObject? context, object? message) => Gate(log, LogManager.Fatal)?.Call(context, message);

    public static void DebugFormat(this ILog? log, EngineObject? context, string format, params object?[] args) => Gate(log, LogManager.Debug)?.CallFormat(context, format, args);
    public static void InfoFormat(this ILog? log, EngineObject? context, string format, params object?[] args) => Gate(log, LogManager.Info)?.CallFormat(context, format, args);
    public static void WarnFormat(this ILog? log, EngineObject? context, string format, params object?[] args) => Gate(log, LogManager.Warn)?.CallFormat(context, format, args);
    public static void ErrorFormat(this ILog? log, EngineObject? context, string format, params object?[] args) => Gate(log, LogManager.Error)?.CallFormat(context, format, args);
    public static void FatalFormat(this ILog? log, EngineObject? context, string format, params object?[] args) => Gate(log, LogManager.Fatal)?.CallFormat(context, format, args);

    // An engine object, under its object name.
    public static void Debug(this EngineObject? src, object? message) => Gate(src, LogManager.Debug)?.Call(src, message);
    /// <summary>
    /// Here src serves twice: its name selects the logger and the object itself becomes the entry's
    /// context.
    /// </summary>
    public static void Info(this EngineObject? src, object? message) => Gate(src, LogManager.Info)?.Call(src, message);
    public static void Warn(this EngineObject? src, object? message) => Gate(src, LogManager.Warn)?.Call(src, message);
    public static void Error(this EngineObject? src, object? message) => Gate(src, LogManager.Error)?.Call(src, message);
    public static void Fatal(this EngineObject? src, object? message) => Gate(src, LogManager.Fatal)?.Call(src, message);

    public static void DebugFormat(this EngineObject? src, string format, params object?[] args) => Gate(src, LogManager.Debug)?.CallFormat(src, format, args);
    public static void InfoFormat(this EngineObject? src, string format, params object?[] args) => Gate(src, LogManager.Info)?.CallFormat(src, format, args);
    public static void WarnFormat(this EngineObject? src, string format, params object?[] args) => Gate(src, LogManager.Warn)?.CallFormat(src, format, args);
    public static void ErrorFormat(this EngineObject? src, string format, params object?[] args) => Gate(src, LogManager.Error)?.CallFormat(src, format, args);
    public static void FatalFormat(this EngineObject? src, string format, params object?[] args) => Gate(src, LogManager.Fatal)?.CallFormat(src, format, args);

    /// <summary>
    /// Only src is tested and names the logger. With src named "Door" and a context named "Lamp",
    /// the entry goes to logger "Door" and carries Lamp as its context.
    /// </summary>
    public static void Debug(this EngineObject? src, EngineObject? context, object? message) => Gate(src, LogManager.Debug)?.Call(context, message);
    public static void Info(this EngineObject? src, EngineObject? context, object? message) => Gate(src, LogManager.Info)?.Call(context, message);
    public static void Warn(this EngineObject? src, EngineObject? context, object? message) => Gate(src, LogManager.Warn)?.Call(context, message);
    public static void Error(this EngineObject? src, EngineObject? context, object? message) => Gate(src, LogManager.Error)?.Call(context, message);
    public static void Fatal(this EngineObject? src, EngineObject? context, object? message) => Gate(src, LogManager.Fatal)?.Call(context, message);

    public static void DebugFormat(this EngineObject? src, EngineObject? context, string format, params object?[] args) => Gate(src, LogManager.Debug)?.CallFormat(context, format, args);
    public static void InfoFormat(this EngineObject? src, EngineObject? context, string format, params object?[] args) => Gate(src, LogManager.Info)?.CallFormat(context, format, args);
    public static void WarnFormat(this EngineObject? src, EngineObject? context, string format, params object?[] args) => Gate(src, LogManager.Warn)?.CallFormat(context, format, args);
    public static void ErrorFormat(this EngineObject? src, EngineObject? context, string format, params object?[] args) => Gate(src, LogManager.Error)?.CallFormat(context, format, args);
    public static void FatalFormat(this EngineObject? src, EngineObject? context, string format, params object?[] args) => Gate(src, LogManager.Fatal)?.CallFormat(context, format, args);

    /// <summary>Writes an exception at Fatal under the name of the component that raised it; without a source nothing is written.</summary>
    public static void Log(this Exception? ex, object? message)
    {
        // The pattern rejects both a null and an empty Source. An exception that was created but
        // never thrown has a null Source unless one was set, so it is not written here.
        if (ex?.Source is not { Length: > 0 } source) return;
        LogManager.Fatal(LogManager.GetLogger(source))?.Call(message, ex);
    }

    /// <summary>Writes an exception at Fatal under the context object's name.</summary>
    public static void Log(this Exception? ex, object? message, EngineObject? context)
    {
        // Tests the context as well as the exception, since the context's name is read next. The
        // exception's Source plays no part, so one that was never thrown is written too.
        if (ex is null || !context) return;
        LogManager.Fatal(LogManager.GetLogger(context!.name))?.Call(context, message, ex);
    }

    /// <summary>
    /// Name is the type's short name without its namespace, so two classes called Door in different
    /// namespaces share one logger. The lookup runs on each call with a non-null src, before the
    /// level is asked.
    /// </summary>
    private static LogMethod? Gate(object? src, Func<ILog, LogMethod?> gate) =>
        src is null ? null : gate(LogManager.GetLogger(src.GetType().Name));

    /// <summary>
    /// The logger is used as given, with no lookup by name.
    /// </summary>
    private static LogMethod? Gate(ILog? log, Func<ILog, LogMethod?> gate) => log is null ? null : gate(log);

    /// <summary>
    /// The truth test on src, unlike a plain null check, also turns away a destroyed object before
    /// its name is read. The name is read anew on each call, so an object renamed from "A" to "B"
    /// logs under "B" from then on.
    /// </summary>
    private static LogMethod? Gate(EngineObject? src, Func<ILog, LogMethod?> gate) =>
        src ? gate(LogManager.GetLogger(src!.name)) : null;
}
