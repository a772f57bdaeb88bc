namespace Game;

/// <summary>What the player is doing in a level: looking around, aiming through the scope, in a tutorial, or waiting frozen for Play.</summary>
public enum UserInGameState
{
    Default = 0,
    Scope = 1,
    Tutorial = 2,
    LevelStartFreeze = 3,
}
