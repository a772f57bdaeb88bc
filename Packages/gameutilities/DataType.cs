namespace KorvessaGames.GameUtilities;

/// <summary>Where the player data store keeps its blob; the values are fixed.</summary>
public enum DataType
{
    Preferences = 0,
    PersistentData = 1,
}
