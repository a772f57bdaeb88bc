namespace Platform.CharacterController;

/// <summary>How an ability starts: by itself once it may, only when asked, or on a press of its input.</summary>
public enum AbilityStartType { Automatic, Manual, ButtonDown }

/// <summary>How an ability stops: by itself once it may, or only when asked.</summary>
public enum AbilityStopType { Automatic, Manual }

/// <summary>
/// Something a character does for a while (move, change speed, fall as a ragdoll). The locomotion starts and
/// stops it; an active ability gets a step at every fixed update.
/// </summary>
public abstract class Ability
{
    public AbilityStartType StartType = AbilityStartType.Manual;
    public AbilityStopType StopType = AbilityStopType.Manual;

    /// <summary>The player-input button that starts a <see cref="AbilityStartType.ButtonDown"/> ability.</summary>
    public string InputName = "";

    public CharacterLocomotion? Locomotion { get; internal set; }
    public bool IsActive { get; private set; }

    /// <summary>A disabled ability never starts.</summary>
    public bool Enabled { get; set; } = true;

    public virtual bool CanStartAbility() => true;

    /// <summary>Whether a running ability lets itself be stopped; <paramref name="force"/> is a stop that must happen.</summary>
    public virtual bool CanStopAbility(bool force) => true;

    internal void Start()
    {
        IsActive = true;
        AbilityStarted();
    }

    internal void Stop(bool force)
    {
        IsActive = false;
        AbilityStopped(force);
    }

    /// <summary>A copy of this ability for another character, inactive, with no state of its own yet.</summary>
    internal Ability CloneFor(CharacterLocomotion owner)
    {
        var copy = (Ability)MemberwiseClone();
        copy.Locomotion = owner;
        copy.IsActive = false;
        copy.OnCloned();
        return copy;
    }

    protected virtual void OnCloned() { }

    /// <summary>Set-up once the character's locomotion wakes, after any copying.</summary>
    protected internal virtual void Awake() { }

    /// <summary>The character's locomotion is going away.</summary>
    protected internal virtual void OnDestroy() { }
    protected virtual void AbilityStarted() { }
    protected virtual void AbilityStopped(bool force) { }
    protected internal virtual void FixedStep(float deltaTime) { }

    /// <summary>A step at every frame, active or not, for an ability that watches for its own start.</summary>
    protected internal virtual void FrameStep(float deltaTime) { }
}

/// <summary>A run: the character moves faster while it is active.</summary>
public sealed class SpeedChange : Ability
{
    public float SpeedChangeMultiplier = 2f;
}

/// <summary>Walks the character to a destination on the walkable ground, straight for now.</summary>
public sealed class NavMeshAgentMovement : Ability
{
    public float WalkSpeed = 1.4f;
    private System.Numerics.Vector3 _destination;

    /// <summary>Starts the walk; refused when the character cannot move.</summary>
    public bool SetDestination(System.Numerics.Vector3 destination)
    {
        if (Locomotion is not { enabled: true } locomotion) return false;
        _destination = destination;
        return IsActive || locomotion.TryStartAbility(this);
    }

    protected internal override void FixedStep(float deltaTime)
    {
        var locomotion = Locomotion!;
        var speed = WalkSpeed * (locomotion.GetAbility<SpeedChange>() is { IsActive: true } run ? run.SpeedChangeMultiplier : 1f);
        var position = locomotion.transform.position;
        var toGo = _destination - position;
        var step = speed * deltaTime * locomotion.TimeScale;
        if (toGo.Length() <= step)
        {
            locomotion.transform.position = _destination;
            locomotion.TryStopAbility(this, true);
            return;
        }
        locomotion.transform.position = position + System.Numerics.Vector3.Normalize(toGo) * step;
    }
}

/// <summary>A reload of the held item; a transition waits for it to finish.</summary>
public sealed class ReloadItemAbility : Ability
{
}
