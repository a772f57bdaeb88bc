/*
 * Closes one generic level holder over three concrete level kinds, giving each a non-generic asset
 * type of its own.
 */
namespace KorvessaGames.GameUtilities;

/// <summary>A configuration asset that holds one level.</summary>
public abstract class LevelBaseSO<T> where T : LevelBase
{
    public T? Level;
}

public sealed class PrefabLevelBaseSO : LevelBaseSO<PrefabLevelBase>;

public sealed class SceneLevelBaseSO : LevelBaseSO<SceneLevelBase>;

public sealed class PrefabWithSceneLevelSO : LevelBaseSO<PrefabWithSceneLevel>;
