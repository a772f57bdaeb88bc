using KorvessaGames.GameUtilities;

namespace Game;

/// <summary>The selected city and mode, with the current level compared to an authored one.</summary>
public sealed class IsPlayerPlayedLevels : Condition
{
    public int city;
    public ulong level;
    public CompressionType levelCompressionType;
    public LevelType mode = LevelType.StoryMode;

    public override bool IsConditionMet() =>
        PlayerData.City == city && levelCompressionType.Holds(PlayerData.Level, level) && PlayerData.LevelMode == mode;
}
