using System.Numerics;
using Engine;

namespace Platform.CharacterController;

/// <summary>Where a character looks from and towards: the camera controller, or a stand-in during a cinematic.</summary>
public interface ILookSource
{
    GameObject GameObject { get; }
    Transform Transform { get; }
    float LookDirectionDistance { get; }
    float Pitch { get; }
    Vector3 LookPosition(bool characterLookPosition);
    Vector3 LookDirection(bool characterLookDirection);
    Vector3 LookDirection(Vector3 lookPosition, bool characterLookDirection, int layerMask, bool includeRecoil, bool includeMovementSpread);
}
