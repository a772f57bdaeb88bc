namespace Game.UI;

/// <summary>The kind of short info shown over a level.</summary>
public enum InGameInfoType
{
    None = 0,
    Wound = 1,
    HeadShotDead = 2,
    NoWinStreak = 3,
    NPCShot = 4,
}
