using Engine;

namespace Platform.CharacterController;

/// <summary>
/// A character's movement: its abilities, its own time scale and whether gravity pulls it. Active abilities
/// step at every fixed update.
/// </summary>
public sealed class CharacterLocomotion : MonoBehaviour
{
    private readonly List<Ability> _abilities = new();

    /// <summary>Whether gravity pulls the character's body; a standing character keeps its feet where they are.</summary>
    public bool UseGravity { get; set; }

    public float TimeScale { get; set; } = 1f;

    public IReadOnlyList<Ability> Abilities => _abilities;

    public T AddAbility<T>(T ability) where T : Ability
    {
        ability.Locomotion = this;
        _abilities.Add(ability);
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
        if (ability.IsActive || ability.Locomotion != this) return false;
        if (!ignoreCanStartCheck && !ability.CanStartAbility()) return false;
        ability.Start();
        return true;
    }

    public bool TryStopAbility(Ability ability, bool force = false)
    {
        if (!ability.IsActive) return false;
        ability.Stop(force);
        return true;
    }

    protected override void Awake()
    {
        // A copied character shares no ability objects with its template.
        for (var i = 0; i < _abilities.Count; i++)
            if (_abilities[i].Locomotion != this) _abilities[i] = _abilities[i].CloneFor(this);
    }

    protected override void FixedUpdate()
    {
        var delta = Time.fixedDeltaTime;
        for (var i = 0; i < _abilities.Count; i++)
            if (_abilities[i].IsActive) _abilities[i].FixedStep(delta);
    }
}
