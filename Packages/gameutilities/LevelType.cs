namespace KorvessaGames.GameUtilities;

/// <summary>The kinds of level every city offers; the values are stored and fixed.</summary>
public enum LevelType
{
    StoryMode = 1,
    SpecialOps = 2,
    MilitaryOps = 3,
}
