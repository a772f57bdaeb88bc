namespace Game.UI;

/// <summary>Which settings popup to open: the one over a level or the one in the menu.</summary>
public enum SettingsType
{
    InGame = 0,
    MainMenu = 1,
}
