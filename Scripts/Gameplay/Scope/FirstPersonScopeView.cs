/*
 * Keeps two goals apart from what the camera shows: currentFov for the lens and m_TargetRotation
 * for the look. The zoom setters only recompute currentFov; StateChange stamps the time an easing
 * starts, and UpdateFieldOfView moves the lens towards the goal on later calls. Rotate adds the
 * look input to m_Pitch and m_Yaw, which are offsets from the base that SetBaseRotation stores.
 * Initialize creates the follow target and finds the noise, so it has to run before
 * AttachCharacter can hang the target on the head.
 */
using System.Numerics;
using Engine;
using KorvessaGames.GameUtilities;
using Platform.CharacterController;

namespace Game;

/// <summary>
/// The scope's first-person view: it turns from the base rotation the level sets, within pitch and yaw limits,
/// narrows the field of view by the weapon's zoom and the zoom assist with a smoothstep easing, and sways by
/// the weapon's stability through the virtual camera's noise.
/// </summary>
public sealed class FirstPersonScopeView : VirtualCameraViewType
{
    /// <summary>The lowest field of view in degrees; no zoom narrows the view further.</summary>
    public const float MinFieldOfView = 1f;

    public float m_MinPitchLimit = -72f;
    public float m_MaxPitchLimit = 72f;
    public float m_MinYawLimit = -72f;
    public float m_MaxYawLimit = 72f;
    public float m_shakeAmplitude = 1f;
    public float m_stability;
    public MultiChannelNoise? _scopeNoise;
    public Transform? m_Target;
    public bool m_zoomAssist;
    public bool m_weaponZoom;
    /// <summary>
    /// Degrees taken off the base field of view at full input, with the zoom assist's share already
    /// left out.
    /// </summary>
    public float m_weaponZoomAmount;
    public float m_weaponZoomInput;
    /// <summary>
    /// The field of view to reach, not the one on screen.
    /// </summary>
    public float currentFov;
    private int _cullingMask = ~0;
    private Camera? _renderingCamera;

    public override bool FirstPersonPerspective => true;
    public override float Yaw => m_Yaw;

    public float FieldOfView { get => m_FieldOfView; set { m_FieldOfView = value; UpdateCurrentFov(); } }
    public float ShakeAmplitude { get => m_shakeAmplitude; set => m_shakeAmplitude = value; }
    public bool ZoomAssist { get => m_zoomAssist; set { m_zoomAssist = value; UpdateCurrentFov(); } }
    public bool WeaponZoom { get => m_weaponZoom; set { m_weaponZoom = value; UpdateCurrentFov(); } }
    public float WeaponZoomInput { get => m_weaponZoomInput; set { m_weaponZoomInput = value; UpdateCurrentFov(); } }

    /// <summary>The layers the rendering camera shows in first person; a change applies at once while the character is in first person.</summary>
    public int CullingMask
    {
        get => _cullingMask;
        set
        {
            if (value == _cullingMask) return;
            _cullingMask = value;
            if (InFirstPerson && RenderingCamera is { } camera) camera.cullingMask = value;
        }
    }

    private static GameConfig Config => PlayerDataManager.Config;

    private bool InFirstPerson => CameraController?.ActiveViewType is { FirstPersonPerspective: true };

    /// <summary>
    /// Only a found camera is cached; while there is none, each read looks again.
    /// </summary>
    private Camera? RenderingCamera => _renderingCamera ??= CameraController?.GetComponent<Camera>();

    public override void Initialize()
    {
        VirtualCamera ??= CameraController?.VirtualCamera;
        _scopeNoise = VirtualCamera?.Noise;
        Debug.Log("FirstPersonScopeView noise: " + (_scopeNoise is null ? "none" : _scopeNoise.gameObject.name));
        m_Target = new GameObject("Scope Target").transform;
        if (VirtualCamera is not null) VirtualCamera.Follow = m_Target;
        m_zoomAssist = false;
        UpdateCurrentFov();
    }

    private void UpdateCurrentFov()
    {
        // Both reductions are in degrees and add up, so the floor below keeps the result at 1 or
        // more.
        var fov = m_FieldOfView - (m_weaponZoom ? m_weaponZoomAmount * m_weaponZoomInput : 0f) - (m_zoomAssist ? Config.zoomAssistFov : 0f);
        currentFov = MathF.Max(MinFieldOfView, fov);
    }

    public void SetWeaponZoom(float weaponZoom)
    {
        var f = m_FieldOfView;
        // Outside MilitaryOps the weapon zoom takes nothing off until WeaponZoomInput is raised.
        m_weaponZoomInput = PlayerData.LevelMode == LevelType.MilitaryOps ? 1f : 0f;
        // A zoom below 1 would widen the view; it applies no zoom.
        var narrowed = weaponZoom < 1f ? f : Math.Clamp(f / weaponZoom, 0f, f);
        // The assist is subtracted here because UpdateCurrentFov subtracts it again. With base 60,
        // zoom 4 and an assist of 10, the amount is 60 - 15 - 10 = 35, and both together give 60 -
        // 35 - 10 = 15, a true 4x.
        m_weaponZoomAmount = Math.Clamp(f - narrowed - Config.zoomAssistFov, 0f, f);
    }

    public float ZoomMultiplierToFovValue(float scopeZoom) => scopeZoom < 1f ? 0f : m_FieldOfView - Math.Clamp(m_FieldOfView / scopeZoom, 0f, m_FieldOfView);

    public void SetStability(float stability)
    {
        m_stability = stability;
        // Without noise the stability is still stored, and StateChange applies it once noise
        // exists.
        if (_scopeNoise is not null) _scopeNoise.AmplitudeGain = m_shakeAmplitude * stability;
    }

    public void SetBaseRotation(Quaternion playerRotation, bool justBase)
    {
        var e = MathX.ToEuler(playerRotation);
        // Only the heading goes into the character's base; pitch is kept apart and roll is
        // dropped.
        m_BaseCharacterRotation = MathX.Euler(0f, Positive(e.Y), 0f);
        // Stopping here keeps the player's current look offsets and the old base pitch.
        if (justBase) return;
        m_BasePitchRotation = MathX.Euler(Positive(e.X), 0f, 0f);
        m_Pitch = 0f;
        m_Yaw = 0f;
    }

    /// <summary>
    /// The % operator keeps the sign, so -10 becomes 350 by way of the added 360.
    /// </summary>
    private static float Positive(float degrees) => (degrees % 360f + 360f) % 360f;

    public override void AttachCharacter(GameObject? character)
    {
        base.AttachCharacter(character);
        if (character is null || m_Target is null) return;
        if (character.transform.FindDeep(PlayerCharacter.HeadName) is not { } head) return;
        m_Target.SetParent(head, false);
        m_Target.localPosition = Vector3.Zero;
    }

    public override void ChangeViewType(bool activate, float pitch, float yaw, Quaternion characterRotation)
    {
        base.ChangeViewType(activate, pitch, yaw, characterRotation);
        if (!activate) return;
        m_Pitch = pitch;
        m_Yaw = yaw;
        // The CullingMask setter skips the camera outside first person, so a mask changed
        // meanwhile reaches it here.
        if (RenderingCamera is { } camera) camera.cullingMask = _cullingMask;
    }

    public override void UpdateFieldOfView(bool immediateUpdate)
    {
        // Exact comparison works because at t = 1 the blend yields currentFov itself.
        if (VirtualCamera is not { } virtualCamera || virtualCamera.lensFieldOfView == currentFov) return;
        var t = 1f;
        if (!immediateUpdate && m_FieldOfViewDamping != 0f)
        {
            var timeScale = Character?.GetComponent<CharacterLocomotion>()?.TimeScale ?? 1f;
            // Slowed time stretches the easing: damping 0.25 at time scale 0.5 takes 0.5 seconds.
            // The minimum prevents division by zero.
            t = (Time.time - m_FieldOfViewChangeTime) / (m_FieldOfViewDamping / MathF.Max(timeScale, 0.0001f));
        }
        t = Math.Clamp(t, 0f, 1f);
        var s = 3f * t * t - 2f * t * t * t;
        // Each call blends from the camera's present value, not a stored start, so the lens closes
        // in faster than a plain smoothstep.
        var present = RenderingCamera?.fieldOfView ?? virtualCamera.lensFieldOfView;
        virtualCamera.lensFieldOfView = (1f - s) * present + s * currentFov;
    }

    public override void StateChange()
    {
        SaveSprings();
        var cameraFov = RenderingCamera?.fieldOfView ?? VirtualCamera?.lensFieldOfView ?? currentFov;
        if (cameraFov != currentFov)
        {
            m_FieldOfViewChangeTime = Time.time;
            // Without damping the lens goes halfway first, 60 to 20 giving 40, and the next
            // UpdateFieldOfView completes it.
            if (CameraController?.ActiveViewType == this && m_FieldOfViewDamping == 0f && VirtualCamera is { } virtualCamera)
                virtualCamera.lensFieldOfView = (cameraFov + currentFov) * 0.5f;
        }
        RestoreSprings();
        // Setting ShakeAmplitude does not touch the noise; the new value arrives here or in
        // SetStability.
        if (_scopeNoise is not null) _scopeNoise.AmplitudeGain = m_stability * m_shakeAmplitude;
    }

    public override Quaternion Rotate(float horizontalMovement, float verticalMovement, bool immediateUpdate)
    {
        // A range of 180 degrees or more turns the limit off; the default -72 to 72 spans 144, so
        // it holds.
        m_Pitch = MathF.Abs(m_MinPitchLimit - m_MaxPitchLimit) < 180f
            ? ClampAngle(m_Pitch, -verticalMovement, m_MinPitchLimit, m_MaxPitchLimit) : m_Pitch - verticalMovement;
        m_Yaw = MathF.Abs(m_MinYawLimit - m_MaxYawLimit) < 180f
            ? ClampAngle(m_Yaw, horizontalMovement, m_MinYawLimit, m_MaxYawLimit) : m_Yaw + horizontalMovement;
        m_Pitch = ClampInnerAngle(m_Pitch);
        m_Yaw = ClampInnerAngle(m_Yaw);
        var r = m_BaseCharacterRotation * MathX.Euler(m_Pitch, m_Yaw, 0f);
        // The limits bound only the offsets: at zero yaw, a base pitch of 10 and an offset of 72
        // give 82, before the springs add theirs.
        m_TargetRotation = r * m_BasePitchRotation * MathX.Euler(m_RotationSpring.Value) * MathX.Euler(m_SecondaryRotationSpring.Value);
        // Setting the world rotation stops the head's own turning from steering the view.
        if (m_Target is not null) m_Target.rotation = m_TargetRotation;
        return RotateStep();
    }
}
