namespace Engine;

/// <summary>The listener of every source: while paused, playing sounds hold where they are and resume after.</summary>
public static class AudioListener
{
    static AudioListener() => Domain.RegisterReset(static () => pause = false);

    public static bool pause { get; set; }
}
