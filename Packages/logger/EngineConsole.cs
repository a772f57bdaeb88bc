/*
 * Joins tag and message into one line and picks the engine's warning, error or plain console call
 * by level; exceptions are passed on whole.
 */
namespace KorvessaGames.Utilities;

/// <summary>Where loggers write: the engine console, one tagged entry per message.</summary>
internal static class EngineConsole
{
    public static void Write(LogLevel level, string tag, string text)
    {
        var line = tag + ": " + text;
        switch (level)
        {
            case LogLevel.Warn:
                Engine.Debug.LogWarning(line);
                break;
            case LogLevel.Error:
            case LogLevel.Fatal:
                Engine.Debug.LogError(line);
                break;
            // Takes Info and any level without a case above, so none is dropped.
            default:
                Engine.Debug.Log(line);
                break;
        }
    }

    public static void WriteException(Exception exception) => Engine.Debug.LogException(exception);
}
