using Engine;

namespace Game;

/// <summary>A zone that marks an enemy as having reached its goal when one enters it; the trees read the mark.</summary>
public sealed class IsEnemyReachedBehaviour : MonoBehaviour
{
    public string enemyTag = Tags.Enemy;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag(enemyTag)) GameStateManager.Instance.EnemyReached();
    }
}

/// <summary>A point where an enemy escapes: the stage ends at once with the target gone.</summary>
public sealed class EnemyRunAwayPointBehaviour : MonoBehaviour
{
    public string enemyTag = Tags.Enemy;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag(enemyTag)) LevelManager.Instance.CurrentLevelBehaviour?.ForceToEndStage(GameOverType.TargetEscaped);
    }
}

/// <summary>Where the player stands; on a moving object, the camera's base turns with it at every physics step.</summary>
public sealed class PlayerInitialPositionBehaviour : MonoBehaviour
{
    public bool moveWithObjects;

    public bool MoveWithObjects => moveWithObjects;

    protected override void FixedUpdate()
    {
        if (moveWithObjects) LevelManager.Instance.InitCameraRotation(transform.rotation, true);
    }
}
