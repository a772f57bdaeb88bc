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

/// <summary>The kinds of bystander; each number is the reason its death ends the stage with.</summary>
public enum NpcType
{
    Civilian = 1,
    Police = 2,
    Hostage = 3,
}

/// <summary>What the player's in-level screen is doing.</summary>
public enum UserInGameState
{
    Default = 0,
    Scope = 1,
    Tutorial = 2,
    LevelStartFreeze = 3,
}

public enum StageEndState
{
    Fail = 0,
    Success = 1,
}
