using Engine;

namespace Game;

/// <summary>How an enemy died: what the scores, the toast and the last kill's vibration are made of.</summary>
public readonly record struct EnemyKill(bool HeadShot, bool Explosive, bool Moving, bool LastOfLevel);

/// <summary>
/// What happens to the people of a level, told to whoever cares: the screens show their toasts, the game
/// manager scores, the haptics vibrate. The characters announce; they never call a screen.
/// </summary>
public static class LevelAnnouncements
{
    static LevelAnnouncements() => Domain.RegisterReset(static () =>
    {
        EnemyWounded = null;
        BystanderWounded = null;
        EnemyKilled = null;
        StageEnding = null;
    });

    /// <summary>An enemy survived a hit with health left.</summary>
    public static event Action? EnemyWounded;

    /// <summary>A civilian, police officer or hostage survived a hit with health left.</summary>
    public static event Action? BystanderWounded;

    /// <summary>An enemy died, and how.</summary>
    public static event Action<EnemyKill>? EnemyKilled;

    /// <summary>A stage has begun to end for this reason (its end event may follow after a delay).</summary>
    public static event Action<GameOverType>? StageEnding;

    public static void AnnounceEnemyWounded() => EnemyWounded?.Invoke();

    public static void AnnounceBystanderWounded() => BystanderWounded?.Invoke();

    public static void AnnounceEnemyKilled(EnemyKill kill) => EnemyKilled?.Invoke(kill);

    public static void AnnounceStageEnding(GameOverType reason) => StageEnding?.Invoke(reason);
}
