namespace Game;

/// <summary>Why a stage or a level ended. The NPC reasons share their numbers with the NPC kinds.</summary>
public enum GameOverType
{
    Win = 0,
    CivilianDied = 1,
    PoliceDied = 2,
    HostageDied = 3,
    PlayerDied = 4,
    TargetEscaped = 5,
    AttackNotBlocked = 6,
}
