namespace KorvessaGames.Utilities;

/// <summary>A message of level L passes a threshold T when T is at most L; Off as a threshold lets nothing pass.</summary>
public enum LogLevel : byte
{
    Debug = 0,
    Info = 1,
    Warn = 2,
    Error = 3,
    Fatal = 4,
    Off = 5,
}
