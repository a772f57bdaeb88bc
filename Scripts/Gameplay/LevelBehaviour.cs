using Engine;
using KorvessaGames.GameUtilities;

namespace Game;

/// <summary>
/// The root behaviour of a level: where the player starts and the level's stages, in order. It binds itself
/// to the current level container, which reports the level loaded (and unloaded when it goes), and reports
/// the level's end through <see cref="GameOver"/>.
/// </summary>
public class LevelBehaviour : LevelBehaviourBase
{
    public Transform? playerStart;
    public List<Transform> stages = new();

    /// <summary>Raised once, when the level ends, with the reason.</summary>
    public event Action<GameOverType>? GameOver;

    /// <summary>Raised at every stage end: true when the stage was won.</summary>
    public event Action<bool>? OnStageEnd;

    /// <summary>Ends the level as won at once, without a stage end.</summary>
    public void Win() => GameOver?.Invoke(GameOverType.Win);

    /// <summary>Ends the level as lost at once, without a stage end.</summary>
    public void Lose(GameOverType type) => GameOver?.Invoke(type);

    protected void RaiseStageEnd(bool won) => OnStageEnd?.Invoke(won);

    protected override void Bind(LevelBehaviourBase? behaviour)
    {
        base.Bind(behaviour);
        if (LevelUtility.CurrentLevel is LevelContainer container) container.BehaviourBase = behaviour;
    }
}
