using Engine;
using KorvessaGames.GameUtilities;

namespace Game;

/// <summary>
/// The root behaviour of a level: where the player starts and the level's stages, in order. It binds itself
/// to the current level container, which reports the level loaded (and unloaded when it goes).
/// </summary>
public class LevelBehaviour : LevelBehaviourBase
{
    public Transform? playerStart;
    public List<Transform> stages = new();

    protected override void Bind(LevelBehaviourBase? behaviour)
    {
        base.Bind(behaviour);
        if (LevelUtility.CurrentLevel is LevelContainer container) container.BehaviourBase = behaviour;
    }
}
