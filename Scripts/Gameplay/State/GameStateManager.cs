using System.Collections;
using Engine;
using KorvessaGames.Orlisk;
using Platform.CharacterController;

namespace Game;

/// <summary>
/// The running level's state in one place: whether the player has fired, whether the stage or level is over,
/// whether an enemy reached its goal or the player's time ran out, the stages and enemies left, the player's
/// screen state and the last game-over reason. It also turns each shot into its consequences.
/// </summary>
public sealed class GameStateManager : SingletonBehaviour<GameStateManager>
{
    private Coroutine? _lifeTimer;
    private InputController? _hud;

    /// <summary>Raised by the damage-all tree task; every enabled character hears it.</summary>
    public event Action<float, IDamageSource?>? DamageAllCharacter;

    public event Action<UserInGameState>? OnUserInGameStateChanged;

    public UserInGameState UserInGameState { get; private set; } = UserInGameState.Default;

    // Each value is written here only, by the operation named for what happened.
    public bool IsShot { get; private set; }
    public bool IsLevelOver { get; private set; }
    public bool IsStageEnd { get; private set; }
    public bool IsEnemyReached { get; private set; }
    public int StagesLeft { get; private set; }
    public int EnemiesLeft { get; private set; }
    public bool PlayerLifeTimeOver { get; internal set; }

    /// <summary>The reason of the last level end, for the win and lose screens.</summary>
    public GameOverType GameOverType { get; private set; } = GameOverType.Win;

    public bool HasDamageAllCharacterListeners => DamageAllCharacter is not null;

    public void InvokeDamageAllCharacter(float amount, IDamageSource? source) => DamageAllCharacter?.Invoke(amount, source);

    public void SetUserInGameState(UserInGameState state)
    {
        if (state == UserInGameState) return;
        UserInGameState = state;
        OnUserInGameStateChanged?.Invoke(state);
    }

    public void OnZoomStateChanged(bool zoomed) => SetUserInGameState(zoomed ? UserInGameState.Scope : UserInGameState.Default);

    /// <summary>One shot of the track pad: the bullet is used, and the first audible shot of the stage is announced and starts the life timer.</summary>
    public void BulletFired()
    {
        var boosters = BoosterManager.Instance;
        boosters.ConsumeSpecialBullet();
        if (boosters.FiredBulletType == BulletType.Silent) return;
        if (!IsShot)
        {
            InLevelEvents.BulletFired.Raise();
            if (PlayerLifeTime() > 0f) _lifeTimer = StartCoroutine(StartPlayerLifeTime());
        }
        IsShot = true;
    }

    public IEnumerator StartPlayerLifeTime()
    {
        yield return new WaitForSeconds(PlayerLifeTime());
        PlayerLifeTimeOver = true;
        _lifeTimer = null;
    }

    /// <summary>A tree task declares a shot, as the player's first audible shot would, without its event or timer.</summary>
    public void DeclareShot() => IsShot = true;

    /// <summary>A stage starts: its flags are cleared and its enemies are all left.</summary>
    public void StageStarted(int enemyCount)
    {
        ResetState();
        EnemiesLeft = enemyCount;
    }

    /// <summary>The level starts a stage with this many stages still to come after it.</summary>
    public void SetStagesLeft(int stagesLeft) => StagesLeft = stagesLeft;

    /// <summary>An enemy of the active stage died.</summary>
    public void EnemyDied() => EnemiesLeft--;

    /// <summary>An enemy entered a zone of its goal; the trees read the mark.</summary>
    public void EnemyReached() => IsEnemyReached = true;

    /// <summary>The active stage has ended, won or lost.</summary>
    public void StageEnded() => IsStageEnd = true;

    /// <summary>The level has ended, for this reason.</summary>
    public void LevelOver(GameOverType reason)
    {
        IsLevelOver = true;
        GameOverType = reason;
    }

    /// <summary>Clears the stage's flags (an enemy's arrival too) and stops the life timer.</summary>
    public void ResetState()
    {
        IsStageEnd = false;
        IsShot = false;
        IsLevelOver = false;
        PlayerLifeTimeOver = false;
        IsEnemyReached = false;
        if (_lifeTimer is not null) StopCoroutine(_lifeTimer);
        _lifeTimer = null;
    }

    public void ChangeZoomInCompleteStatus(bool value)
    {
        if (Platform.TouchControls.TouchTrackPad.HasZoomInCompleteListeners) Platform.TouchControls.TouchTrackPad.RaiseZoomInComplete(value);
    }

    /// <summary>Hears the track pad's shots (once, however often it is called); made at every level start.</summary>
    public void SubscribeShotSignal()
    {
        Platform.TouchControls.TouchTrackPad.BulletFired -= BulletFired;
        Platform.TouchControls.TouchTrackPad.BulletFired += BulletFired;
    }

    protected override void OnEnable()
    {
        SubscribeShotSignal();
        _hud = InputManager.Current?.HudInputController;
        if (_hud is not null) _hud.OnZoomStateChanged += OnZoomStateChanged;
    }

    protected override void OnDisable()
    {
        Platform.TouchControls.TouchTrackPad.BulletFired -= BulletFired;
        if (_hud is not null) _hud.OnZoomStateChanged -= OnZoomStateChanged;
        _hud = null;
    }

    /// <summary>Seconds per enemy of the level times the active stage's enemies; 0 without a level or enemies.</summary>
    private static float PlayerLifeTime()
    {
        var perEnemy = LevelManager.Instance.CurrentLevelData?.playerLevelLifeTime ?? 0f;
        var enemies = LevelManager.Instance.CurrentLevelBehaviour?.ActiveStageEnemyCount ?? 0;
        return perEnemy * enemies;
    }
}
