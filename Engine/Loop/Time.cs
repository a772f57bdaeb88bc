namespace Engine;

/// <summary>Frame time. Scaled values follow <see cref="timeScale"/>; unscaled and real-time ones do not.</summary>
public static class Time
{
    private static float _timeScale = 1f;

    public static float deltaTime { get; private set; }
    public static float unscaledDeltaTime { get; private set; }
    public static float time => (float)timeAsDouble;
    public static float unscaledTime => (float)unscaledTimeAsDouble;
    // Kept in double so that long sessions and "elapsed ≥ N" waits do not drift by float rounding.
    public static double timeAsDouble { get; private set; }
    public static double unscaledTimeAsDouble { get; private set; }
    public static float fixedDeltaTime { get; set; } = 0.02f;
    public static float fixedTime { get; private set; }
    /// <summary>The longest frame the loop will account for; longer stalls are cut to this.</summary>
    public static float maximumDeltaTime { get; set; } = 1f / 3f;
    public static int frameCount { get; private set; }
    public static bool inFixedTimeStep { get; internal set; }

    /// <summary>Seconds since start-up, read live from the loop's clock.</summary>
    public static float realtimeSinceStartup => (float)realtimeSinceStartupAsDouble;
    public static double realtimeSinceStartupAsDouble => EngineLoop.CurrentClockSeconds();

    public static float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Frames per second the host aims for; -1 is the platform default.</summary>
    public static int targetFrameRate { get; set; } = -1;
    public static int vSyncCount { get; set; } = 1;

    internal static void BeginFrame(float unscaledDelta)
    {
        frameCount++;
        unscaledDeltaTime = MathF.Min(unscaledDelta, maximumDeltaTime);
        deltaTime = unscaledDeltaTime * _timeScale;
        unscaledTimeAsDouble += unscaledDeltaTime;
        timeAsDouble += deltaTime;
    }

    internal static void AdvanceFixed()
    {
        fixedTime += fixedDeltaTime;
    }

    internal static void Reset()
    {
        _timeScale = 1f;
        deltaTime = unscaledDeltaTime = fixedTime = 0f;
        timeAsDouble = unscaledTimeAsDouble = 0;
        fixedDeltaTime = 0.02f;
        maximumDeltaTime = 1f / 3f;
        frameCount = 0;
        targetFrameRate = -1;
        vSyncCount = 1;
        inFixedTimeStep = false;
    }
}
