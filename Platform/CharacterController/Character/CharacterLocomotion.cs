using System.Numerics;
using Engine;

namespace Platform.CharacterController;

/// <summary>
/// A character's movement: its abilities, its own time scale, whether gravity pulls it and the moving platform
/// that carries it. At every fixed update the platform carries the character first, abilities that start or
/// stop by themselves do so, then the active ones step.
/// </summary>
public sealed class CharacterLocomotion : MonoBehaviour
{
    private readonly List<Ability> _abilities = new();
    private Transform? _platform;
    private Vector3 _platformPosition;
    private Quaternion _platformRotation = Quaternion.Identity;
    private bool _awake;

    /// <summary>Whether gravity pulls the character's body; a standing character keeps its feet where they are.</summary>
    public bool UseGravity { get; set; }

    public float TimeScale { get; set; } = 1f;

    public IReadOnlyList<Ability> Abilities => _abilities;

    /// <summary>The object whose movement and turning the character follows, if any.</summary>
    public Transform? MovingPlatform => _platform;

    /// <summary>Whether the platform was set by an override, which only another override replaces.</summary>
    public bool MovingPlatformOverride { get; private set; }

    /// <summary>Adds an ability; one added to a locomotion that is awake already is set up at once.</summary>
    public T AddAbility<T>(T ability) where T : Ability
    {
        ability.Locomotion = this;
        _abilities.Add(ability);
        if (_awake) ability.Awake();
        return ability;
    }

    public T? GetAbility<T>() where T : Ability
    {
        for (var i = 0; i < _abilities.Count; i++)
            if (_abilities[i] is T found) return found;
        return null;
    }

    /// <summary>Starts an ability unless it runs already or refuses; the flags skip the priority and start checks.</summary>
    public bool TryStartAbility(Ability ability, bool ignorePriority = false, bool ignoreCanStartCheck = false)
    {
        if (ability.IsActive || !ability.Enabled || ability.Locomotion != this) return false;
        if (!ignoreCanStartCheck && !ability.CanStartAbility()) return false;
        ability.Start();
        return true;
    }

    /// <summary>Stops a running ability unless it refuses; a forced stop is one it may refuse only by its own rule.</summary>
    public bool TryStopAbility(Ability ability, bool force = false)
    {
        if (!ability.IsActive || !ability.CanStopAbility(force)) return false;
        ability.Stop(force);
        return true;
    }

    /// <summary>
    /// Makes <paramref name="platform"/> (or nothing) the object the character rides from now on. A platform
    /// set with <paramref name="platformOverride"/> is kept against any later call without it.
    /// </summary>
    public bool SetMovingPlatform(Transform? platform, bool platformOverride)
    {
        if (MovingPlatformOverride && !platformOverride) return false;
        _platform = platform;
        MovingPlatformOverride = platformOverride && platform is not null;
        if (platform is not null)
        {
            _platformPosition = platform.position;
            _platformRotation = platform.rotation;
        }
        return true;
    }

    /// <summary>
    /// Forgets the movement of the last step: after the character is put somewhere new, what its platform did
    /// before is not carried over.
    /// </summary>
    public void ResetRotationPosition()
    {
        if (_platform is not { } platform || !platform) return;
        _platformPosition = platform.position;
        _platformRotation = platform.rotation;
    }

    protected override void Awake()
    {
        // A copied character shares no ability objects with its template.
        for (var i = 0; i < _abilities.Count; i++)
            if (_abilities[i].Locomotion != this) _abilities[i] = _abilities[i].CloneFor(this);
        _awake = true;
        for (var i = 0; i < _abilities.Count; i++) _abilities[i].Awake();
    }

    protected override void OnDestroy()
    {
        for (var i = 0; i < _abilities.Count; i++) _abilities[i].OnDestroy();
    }

    protected override void Update()
    {
        var delta = Time.deltaTime;
        for (var i = 0; i < _abilities.Count; i++)
            if (_abilities[i].Enabled) _abilities[i].FrameStep(delta);
    }

    protected override void FixedUpdate()
    {
        CarryWithPlatform();
        for (var i = 0; i < _abilities.Count; i++)
        {
            var ability = _abilities[i];
            if (!ability.IsActive && ability.StartType == AbilityStartType.Automatic) TryStartAbility(ability);
            else if (ability.IsActive && ability.StopType == AbilityStopType.Automatic) TryStopAbility(ability);
        }
        var delta = Time.fixedDeltaTime;
        for (var i = 0; i < _abilities.Count; i++)
            if (_abilities[i].IsActive) _abilities[i].FixedStep(delta);
    }

    // The platform's move and turn since the last step, applied to the character around the platform's old place.
    private void CarryWithPlatform()
    {
        if (_platform is not { } platform) return;
        if (!platform)
        {
            _platform = null;
            MovingPlatformOverride = false;
            return;
        }
        var position = platform.position;
        var rotation = platform.rotation;
        var turn = Quaternion.Concatenate(Quaternion.Inverse(_platformRotation), rotation);
        var character = transform;
        character.SetPositionAndRotation(position + Vector3.Transform(character.position - _platformPosition, turn),
            Quaternion.Normalize(Quaternion.Concatenate(character.rotation, turn)));
        _platformPosition = position;
        _platformRotation = rotation;
    }
}
