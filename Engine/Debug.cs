namespace Engine;

public enum LogType { Log, Warning, Error, Exception }

/// <summary>The engine console. Lines go to standard output unless a sink is attached.</summary>
public static class Debug
{
    /// <summary>Raised for every line, on the thread that logged it.</summary>
    public static event Action<LogType, string>? LineLogged;

    public static bool WriteToConsole { get; set; } = true;

    public static void Log(object? message) => Write(LogType.Log, message?.ToString() ?? "Null");
    public static void LogWarning(object? message) => Write(LogType.Warning, message?.ToString() ?? "Null");
    public static void LogError(object? message) => Write(LogType.Error, message?.ToString() ?? "Null");
    public static void LogException(Exception exception) => Write(LogType.Exception, exception.ToString());

    private static void Write(LogType type, string line)
    {
        if (WriteToConsole)
        {
            var writer = type == LogType.Log ? Console.Out : Console.Error;
            writer.WriteLine(line);
        }
        LineLogged?.Invoke(type, line);
    }

    internal static void Reset()
    {
        LineLogged = null;
        WriteToConsole = true;
    }
}
