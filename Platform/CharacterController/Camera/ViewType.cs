using System.Numerics;
using Engine;

namespace Platform.CharacterController;

/// <summary>One way the camera controller places the camera (first person, third person, a scope).</summary>
public abstract class ViewType
{
    public CameraController? CameraController { get; internal set; }
    public GameObject? Character { get; protected set; }

    public abstract bool FirstPersonPerspective { get; }
    public abstract float Pitch { get; }
    public abstract float Yaw { get; }
    public abstract Quaternion CharacterRotation { get; }
    public abstract float LookDirectionDistance { get; }

    /// <summary>Set-up, once, when the controller takes the view type.</summary>
    public virtual void Initialize() { }

    public virtual void AttachCharacter(GameObject? character) => Character = character;

    public virtual void ChangeViewType(bool activate, float pitch, float yaw, Quaternion characterRotation) { }

    public abstract Quaternion Rotate(float horizontalMovement, float verticalMovement, bool immediateUpdate);

    public abstract Vector3 Move(bool immediateUpdate);

    public virtual void UpdateFieldOfView(bool immediateUpdate) { }

    /// <summary>Run when the character's state set changes.</summary>
    public virtual void StateChange() { }

    public virtual Vector3 LookDirection(Vector3 lookPosition, bool characterLookDirection, int layerMask, bool includeRecoil, bool includeMovementSpread) =>
        CameraController is { } controller ? Vector3.Transform(Vector3.UnitZ, controller.transform.rotation) : Vector3.UnitZ;

    /// <summary>An angle moved by a step and kept within limits, all in degrees.</summary>
    public static float ClampAngle(float angle, float step, float min, float max) => Math.Clamp(ClampInnerAngle(angle + step), min, max);

    /// <summary>An angle wrapped into -180..180 degrees.</summary>
    public static float ClampInnerAngle(float angle)
    {
        angle %= 360f;
        if (angle > 180f) angle -= 360f;
        else if (angle < -180f) angle += 360f;
        return angle;
    }
}

/// <summary>
/// A view through a virtual camera: pitch and yaw from a base rotation, position and rotation springs with
/// secondary springs for recoil, and a lens field of view that is damped towards its target.
/// </summary>
public abstract class VirtualCameraViewType : ViewType
{
    protected float m_Pitch;
    protected float m_Yaw;
    protected Quaternion m_BaseCharacterRotation = Quaternion.Identity;
    protected Quaternion m_BasePitchRotation = Quaternion.Identity;
    public readonly Spring m_PositionSpring = new();
    public readonly Spring m_RotationSpring = new();
    public readonly Spring m_SecondaryPositionSpring = new() { Stiffness = 0.1f, Damping = 0.3f };
    public readonly Spring m_SecondaryRotationSpring = new() { Stiffness = 0.1f, Damping = 0.3f };
    protected float m_FieldOfView = 60f;
    protected float m_FieldOfViewDamping = 0.2f;
    protected float m_FieldOfViewChangeTime;
    protected Quaternion m_TargetRotation = Quaternion.Identity;
    private (Vector3 value, Vector3 velocity) _savedPosition, _savedRotation;

    public VirtualCamera? VirtualCamera { get; set; }

    public override float Pitch => m_Pitch;
    public override float Yaw => m_Yaw;
    public override Quaternion CharacterRotation => m_BaseCharacterRotation;
    public override float LookDirectionDistance => 100f;

    public float FieldOfViewDamping { get => m_FieldOfViewDamping; set => m_FieldOfViewDamping = value; }
    public float FieldOfViewChangeTime { get => m_FieldOfViewChangeTime; set => m_FieldOfViewChangeTime = value; }

    public override void ChangeViewType(bool activate, float pitch, float yaw, Quaternion characterRotation)
    {
        if (activate) m_BaseCharacterRotation = characterRotation;
    }

    /// <summary>The springs and the world-up rule applied to the target rotation; the camera's final rotation.</summary>
    protected Quaternion RotateStep()
    {
        var delta = Time.deltaTime;
        m_RotationSpring.Tick(delta);
        m_SecondaryRotationSpring.Tick(delta);
        return Quaternion.Normalize(m_TargetRotation);
    }

    public override Vector3 Move(bool immediateUpdate)
    {
        var delta = Time.deltaTime;
        m_PositionSpring.Tick(delta);
        m_SecondaryPositionSpring.Tick(delta);
        var follow = VirtualCamera?.Follow;
        var anchor = follow is not null ? follow.position : CameraController?.transform.position ?? Vector3.Zero;
        return anchor + Vector3.Transform(m_PositionSpring.Value + m_SecondaryPositionSpring.Value, m_TargetRotation);
    }

    /// <summary>Keeps the springs as they are across a state change, which would otherwise reset them.</summary>
    protected void SaveSprings()
    {
        _savedPosition = (m_PositionSpring.Value, m_PositionSpring.Velocity);
        _savedRotation = (m_RotationSpring.Value, m_RotationSpring.Velocity);
    }

    protected void RestoreSprings()
    {
        (m_PositionSpring.Value, m_PositionSpring.Velocity) = _savedPosition;
        (m_RotationSpring.Value, m_RotationSpring.Velocity) = _savedRotation;
    }

    /// <summary>Adds a kick to the secondary springs (recoil); the rotation in degrees.</summary>
    public void AddSecondaryForce(Vector3 positionalForce, Vector3 rotationalForce)
    {
        m_SecondaryPositionSpring.AddForce(positionalForce);
        m_SecondaryRotationSpring.AddForce(rotationalForce);
    }
}
