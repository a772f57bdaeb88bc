namespace Game;

/// <summary>Where the player is: in a level or in the menu.</summary>
public enum UserState
{
    InGame = 0,
    MainMenu = 1,
}
