using KorvessaGames.GameUtilities;

namespace Game;

public sealed class LevelRewardData
{
    public LevelRewardType type;
    public int reward;
}

public sealed class LevelRequirement
{
    public WeaponLevelData weaponLevelData = new();
}

/// <summary>One level of a mode's list.</summary>
public sealed class LevelListData
{
    /// <summary>The number of the level's template; 0 means the entry has none.</summary>
    public int levelPrefabID;
    public float enemyDamageMultiplier = 1f;
    public float headShotMultiplier = 1f;

    /// <summary>Seconds of game time per enemy of a stage before the player's time is over; 0 disables it.</summary>
    public float playerLevelLifeTime;
    public List<LevelRewardData> rewards = new();
    public LevelRequirement requirements = new();
}

/// <summary>The ordered levels of one mode: level k is element k-1.</summary>
public sealed class ListContainer
{
    public List<LevelListData> levelList = new();
}

/// <summary>The level lists of one city by mode; a mode the city lacks has no entry.</summary>
public sealed class CityLevelOrderList
{
    /// <summary>The 1-based city number.</summary>
    public int cityIndex;
    public Dictionary<LevelType, ListContainer> levelOrders = new();
}
