namespace Game;

/// <summary>The level transition a loading screen runs; it travels with the screen-closed event.</summary>
public enum LoadingType
{
    LoadMenu = 0,
    LoadLevel = 1,
    RestartLevel = 2,
}
