using Engine;
using Platform.CharacterController;

namespace Game;

/// <summary>
/// Carries the character along with a moving object: while it runs the target is the character's moving
/// platform. Only a target whose player start says to move with objects is taken; while one is set, the
/// ability stops only when forced.
/// </summary>
public sealed class MoveOnObject : Ability
{
    /// <summary>The object that the character should move with.</summary>
    public Transform? m_Target;
    public bool m_RotateCameraTowardsTarget = true;
    private PlayerInitialPositionBehaviour? m_PlayerInitialPositionBehaviour;

    public MoveOnObject() => StopType = AbilityStopType.Automatic;

    public Transform? Target
    {
        get => m_Target;
        set
        {
            var previous = m_Target;
            m_Target = value;
            m_PlayerInitialPositionBehaviour = value?.GetComponent<PlayerInitialPositionBehaviour>();
            // An ordinary perch stands still: it is no ride, and nothing is wrong with it.
            if (value is not null && m_PlayerInitialPositionBehaviour is null)
                Debug.Log("Error: The target " + value.name + " does not have the PlayerInitialPositionBehaviour Object component.");
            if (value is not null && m_PlayerInitialPositionBehaviour is not { MoveWithObjects: true }) m_Target = null;
            if (IsActive && previous is not null && m_Target != previous) Locomotion?.SetMovingPlatform(m_Target, true);
        }
    }

    protected override void Awake()
    {
        if (m_Target is not null) Target = m_Target;
    }

    // A target destroyed with its level counts as none, so the ride ends by itself after the level goes.
    public override bool CanStartAbility() => m_Target && base.CanStartAbility();

    public override bool CanStopAbility(bool force)
    {
        if (force) return true;
        return !m_Target && base.CanStopAbility(force);
    }

    protected override void AbilityStarted() => Locomotion?.SetMovingPlatform(m_Target, true);

    protected override void AbilityStopped(bool force) => Locomotion?.SetMovingPlatform(null, true);
}
