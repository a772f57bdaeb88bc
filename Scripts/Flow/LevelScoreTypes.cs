namespace Game;

/// <summary>The kinds of in-level score; each pays the money of its own configuration field.</summary>
public enum LevelScoreTypes
{
    HeadShot = 0,
    MovingKill = 1,
    ExplosiveKill = 2,
    MultipleKill = 3,
    AccidentalKill = 4,
    BodyDisposalKill = 5,
}
