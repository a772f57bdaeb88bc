using Engine;

namespace KorvessaGames.GameUtilities;

/// <summary>
/// The root behaviour of a level. Created, it binds itself to the current level (which reports the level
/// loaded) and initialises; destroyed, it disposes and unbinds (which reports the level unloaded).
/// </summary>
public abstract class LevelBehaviourBase : MonoBehaviour
{
    public virtual void Initialize()
    {
    }

    public virtual void Dispose()
    {
    }

    protected override void Awake()
    {
        Bind(this);
        Initialize();
    }

    protected override void OnDestroy()
    {
        Dispose();
        Bind(null);
    }

    /// <summary>Binds to the current level; the game's level behaviour binds to its own level kind as well.</summary>
    protected virtual void Bind(LevelBehaviourBase? behaviour)
    {
        if (LevelUtility.CurrentLevel is PrefabLevelBase prefabLevel) prefabLevel.BehaviourBase = behaviour;
    }
}
