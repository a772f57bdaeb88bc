/*
 * Initialize, called as the kill-shot sequence starts, copies the player camera's pose, pitch and
 * look distance, then raises the attach event for the player with this object as look source. From
 * then on look queries are answered from this object's own transform and the copied numbers, and
 * OnDestroy raises the same event with the camera controller.
 */
using System.Numerics;
using Engine;
using Platform.CharacterController;

namespace Game;

/// <summary>Stands in for the player's camera as the character's look source while the kill shot plays, frozen where the shot left.</summary>
public sealed class BulletSlowMotionLookSource : MonoBehaviour, ILookSource
{
    public float m_pitch;
    public float m_lookDirectionDistance;

    private GameObject? _player;
    private CameraController? _controller;

    public GameObject GameObject => gameObject;
    public Transform Transform => transform;
    public float LookDirectionDistance => m_lookDirectionDistance;
    public float Pitch => m_pitch;

    public Vector3 LookPosition(bool characterLookPosition) => transform.position;

    public Vector3 LookDirection(bool characterLookDirection) => transform.forward;

    /// <summary>
    /// The arguments are ignored, so recoil and movement spread do not turn the direction.
    /// </summary>
    public Vector3 LookDirection(Vector3 lookPosition, bool characterLookDirection, int layerMask, bool includeRecoil, bool includeMovementSpread) =>
        transform.forward;

    public void Initialize()
    {
        var player = LevelManager.Instance.playerLocomotion;
        // Returning here leaves both fields null, so OnDestroy hands nothing back.
        if (player is null || PlayerCamera.Of(player) is not { } controller) return;
        _player = player;
        _controller = controller;
        m_pitch = controller.Pitch;
        m_lookDirectionDistance = controller.LookDirectionDistance;
        var direction = controller.LookDirection(false);
        transform.SetPositionAndRotation(controller.LookPosition(false), MathX.LookRotation(direction, Vector3.UnitY));
        // Raised last, so listeners already find the copied pose and pitch.
        InLevelEvents.OnCharacterAttachLookSource.Raise(player, this);
    }

    protected override void OnDestroy()
    {
        // The look goes back to the camera it was taken from.
        if (_player is not null && _controller is not null)
            InLevelEvents.OnCharacterAttachLookSource.Raise(_player, _controller);
    }
}
