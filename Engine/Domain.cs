namespace Engine;

/// <summary>
/// Process-wide reset point. Every static that holds world state registers a reset here,
/// so each test (or a fresh start) begins with an empty world.
/// </summary>
public static class Domain
{
    private static readonly List<Action> Resets = new();
    private static readonly object Gate = new();

    /// <summary>Registers a reset; registrations outlive <see cref="Reset"/>.</summary>
    public static void RegisterReset(Action reset)
    {
        lock (Gate) Resets.Add(reset);
    }

    public static void Reset()
    {
        Action[] resets;
        lock (Gate) resets = Resets.ToArray();
        // Objects first (their OnDestroy may still touch other statics), then everything else.
        World.ResetAll();
        foreach (var reset in resets) reset();
        EngineSystems.Reset();
    }
}
