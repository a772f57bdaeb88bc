namespace Game;

/// <summary>What the debug options ask of subsystems still to come.</summary>
internal static class ProgressionPlaceholders
{
    /// <summary>The look-acceleration threshold of a player character without its input component.</summary>
    public const float DefaultLookAccelerationThreshold = 0.4f;
}
