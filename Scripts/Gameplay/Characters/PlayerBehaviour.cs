using System.Numerics;
using Engine;
using KorvessaGames.IsmeretModule;
using Platform.CharacterController;

namespace Game;

/// <summary>
/// The player character: a hit plays its hurt sound and is announced with the health left, so the HUD shows it;
/// its death ends the stage at once and asks for a respawn at the next load.
/// </summary>
public sealed class PlayerBehaviour : MonoBehaviour
{
    public string? hurtSound;

    private CharacterLocomotion? _characterLocomotion;
    private CharacterLocomotionHandler? _characterLocomotionHandler;
    private Health? _health;
    private Respawner? _respawner;

    public CharacterLocomotion? Locomotion => _characterLocomotion;
    public CharacterLocomotionHandler? LocomotionHandler => _characterLocomotionHandler;
    public Health? Health => _health;
    public Respawner? Respawner => _respawner;

    protected override void Awake()
    {
        _characterLocomotion = GetComponent<CharacterLocomotion>();
        _characterLocomotionHandler = GetComponent<CharacterLocomotionHandler>();
        _health = GetComponent<Health>();
        _respawner = GetComponent<Respawner>();
        if (_health is null) return;
        _health.OnDamageEvent += OnDamageEvent;
        _health.OnHealEvent += OnHealEvent;
        _health.OnDeathEvent += OnDeathEvent;
    }

    protected override void OnEnable() => Debug.Log("Player Respawn");

    protected override void OnDestroy()
    {
        if (_health is null) return;
        _health.OnDamageEvent -= OnDamageEvent;
        _health.OnHealEvent -= OnHealEvent;
        _health.OnDeathEvent -= OnDeathEvent;
    }

    public void OnDamageEvent(float amount, Vector3 position, Vector3 force, GameObject? attacker)
    {
        Debug.Log("PLAYER OnDamageEvent");
        // The player is the listener: the hurt sound is heard as the player's own, not from a place.
        if (!string.IsNullOrEmpty(hurtSound)) Ismeret.PlaySingleAudio(hurtSound, null);
        var full = _health is { MaxHealth: > 0f } health ? health.HealthValue / health.MaxHealth : 0f;
        InLevelEvents.OnPlayerHit.Raise(new PlayerHit(Math.Clamp(full, 0f, 1f), attacker is null ? null : attacker.transform.position));
    }

    public void OnHealEvent(float amount) => Debug.Log("PLAYER OnHealEvent");

    public void OnDeathEvent(Vector3 position, Vector3 force, GameObject? attacker, GameObject? hitObject)
    {
        Debug.Log("PLAYER OnDeathEvent");
        LevelManager.Instance.CurrentLevelBehaviour?.ForceToEndStage(GameOverType.PlayerDied);
        LevelManager.Instance.isPlayerNeedRespawn = true;
        Debug.Log("Player Respawn");
    }
}
