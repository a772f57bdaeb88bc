/*
 * Plays the attach and detach sounds of a reload by listening to two events raised for the
 * character object. Enabling registers both handlers and disabling removes them; each handler
 * passes its own sound name to Play, which decides at that moment whether it is heard.
 */
using Engine;
using KorvessaGames.IsmeretModule;
using Platform.CharacterController;

namespace Game;

/// <summary>The rifle's reload sounds: the clip's detach and attach, while enemies are left.</summary>
public sealed class PlayerWeapon : MonoBehaviour
{
    public bool haveSounds = true;
    public string attachSound = "ReloadAttach";
    public string detachSound = "ReloadDetach";
    public GameObject? character;

    private CharacterItem? _characterItem;
    /// <summary>
    /// The object the handlers were registered on, kept so that OnDisable unregisters from that
    /// same one even if character was reassigned meanwhile; a new character takes effect only at
    /// the next enable.
    /// </summary>
    private GameObject? _registeredOn;

    public CharacterItem? CharacterItem => _characterItem;

    protected override void Awake() => _characterItem = GetComponent<CharacterItem>();

    protected override void OnEnable()
    {
        _registeredOn = character;
        if (_registeredOn is null) return;
        InLevelEvents.OnAnimatorItemReloadAttachClip.Register(_registeredOn, OnAttachClip);
        InLevelEvents.OnAnimatorItemReloadDetachClip.Register(_registeredOn, OnDetachClip);
    }

    protected override void OnDisable()
    {
        if (_registeredOn is null) return;
        InLevelEvents.OnAnimatorItemReloadAttachClip.Unregister(_registeredOn, OnAttachClip);
        InLevelEvents.OnAnimatorItemReloadDetachClip.Unregister(_registeredOn, OnDetachClip);
        _registeredOn = null;
    }

    private void OnAttachClip() => Play(attachSound);

    private void OnDetachClip() => Play(detachSound);

    private void Play(string sound)
    {
        if (haveSounds && GameStateManager.Instance.EnemiesLeft != 0) Ismeret.PlaySingleAudio(sound, null);
    }
}
