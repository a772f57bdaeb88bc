using System.Collections;
using Engine;
using KorvessaGames.GameUtilities;
using KorvessaGames.Utilities;
using Platform.CharacterController;
using Platform.Tweening;

namespace Game;

/// <summary>
/// One stage of a level: its enemies, where the player stands (or the steps that walk the player there),
/// the count of enemy deaths, and its end, which happens once, with the first reason, after its delay.
/// </summary>
public sealed class StageBehaviour : MonoBehaviour
{
    private const float ExplosiveStageEndDelay = 1.25f;

    public List<EnemyBehaviour> enemyBehaviours = new();
    public bool haveTransition;
    public List<StageTransitionOperation> transitionOperations = new();
    public Transform? playerPosition;
    public bool screamWhenStart;
    public bool overrideStageEndDelay;
    public float stageEndDelay;

    private int _deathEnemyCount;
    private bool m_stageEnded;
    private Tween? _pendingEnd;

    /// <summary>Raised when the stage ends; the level behaviour hears it.</summary>
    public event Action<GameOverType>? stageEnd;

    public int EnemyCount => enemyBehaviours.Count;

    public Transform? PlayerPosition => playerPosition;

    public bool HasEnded => m_stageEnded;

    public void Initialize()
    {
        GameStateManager.Instance.StageStarted(EnemyCount);
        _deathEnemyCount = 0;
        foreach (var enemy in enemyBehaviours)
        {
            enemy.EnemyDeath -= OnEnemyDeath;
            enemy.EnemyDeath += OnEnemyDeath;
            enemy.Died -= OnEnemyDied;
            enemy.Died += OnEnemyDied;
        }
        if (screamWhenStart) InLevelEvents.BulletFired.Raise();
        if (haveTransition) StartTransition();
        else if (playerPosition is not null) LevelManager.Instance.InitPlayer(playerPosition);
    }

    /// <summary>Ends the stage once: the first reason wins; a loss vibrates at once; the event follows its delay in real time.</summary>
    public void EndStage(GameOverType endType)
    {
        if (m_stageEnded) return;
        m_stageEnded = true;
        var delay = overrideStageEndDelay ? stageEndDelay : PlayerDataManager.Config.StageEndDelay;
        var firedBullet = BoosterManager.Instance.FiredBulletType;
        LevelAnnouncements.AnnounceStageEnding(endType);
        if (firedBullet == BulletType.Explosive) delay = ExplosiveStageEndDelay;
        if (delay > 0f && endType is not (GameOverType.PlayerDied or GameOverType.TargetEscaped))
            _pendingEnd = Tweens.DelayedCall(delay, () =>
            {
                _pendingEnd = null;
                stageEnd?.Invoke(endType);
            });
        else stageEnd?.Invoke(endType);
    }

    /// <summary>Drops a stage end still waiting for its delay.</summary>
    public void CancelPendingEnd()
    {
        _pendingEnd?.Kill();
        _pendingEnd = null;
    }

    /// <summary>Hooks for the level's assets: the event at once, with no guard or delay.</summary>
    public void Win() => stageEnd?.Invoke(GameOverType.Win);

    public void Lose(GameOverType type) => stageEnd?.Invoke(type);

    // Every death lowers the enemies left; only the deaths the trees report win the stage.
    private void OnEnemyDied() => GameStateManager.Instance.EnemyDied();

    private void OnEnemyDeath()
    {
        _deathEnemyCount++;
        if (_deathEnemyCount >= EnemyCount) EndStage(GameOverType.Win);
    }

    protected override void OnDestroy()
    {
        foreach (var enemy in enemyBehaviours)
        {
            if (!enemy) continue;
            enemy.EnemyDeath -= OnEnemyDeath;
            enemy.Died -= OnEnemyDied;
        }
    }

    /// <summary>Runs on the level's root, so it ends with the level rather than with this stage's object.</summary>
    private void StartTransition()
    {
        if (LevelManager.Instance.CurrentLevelBehaviour is { } level) level.StartCoroutine(Transition());
        else StartCoroutine(Transition());
    }

    private IEnumerator Transition()
    {
        var player = LevelManager.Instance.playerLocomotion;
        var reload = player?.GetComponent<CharacterLocomotion>()?.GetAbility<ReloadItemAbility>();
        while (reload is { IsActive: true }) yield return null;
        GameManager.Instance.DisableControlUI(true);
        foreach (var operation in transitionOperations)
        {
            var step = operation.StartOperation();
            while (!step.IsCompleted) yield return null;
        }
        if (playerPosition is not null) LevelManager.Instance.InitCameraRotation(playerPosition.rotation, false);
        GameManager.Instance.EnableControlUI();
    }
}
