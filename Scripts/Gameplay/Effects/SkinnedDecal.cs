using System.Numerics;
using Engine;
using Platform.Decals;

namespace Game;

/// <summary>When enabled, projects its decal (a blood splat) onto the character its forward axis points at.</summary>
public sealed class SkinnedDecal : MonoBehaviour
{
    private const float ProjectionDepth = 0.5f;

    public LayerMask targetLayers = LayerMask.GetMask("Enemy", "NPC");
    public float rayLength = 0.5f;
    public Material? projector;
    public Vector2 size = new(0.1f, 0.1f);

    protected override void OnEnable()
    {
        if (projector is null) return;
        var origin = transform.position;
        var rotation = transform.rotation;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        if (!Physics.Raycast(origin, forward, out var hit, rayLength, targetLayers, QueryTriggerInteraction.Ignore)) return;
        if (hit.collider.GetComponentInParent<CharacterBehaviour>() is not { } character) return;
        // A character's drawn body is the renderers of its parts, all under its own object.
        SkinnedMeshDecals.RenderDecal(character.transform, projector, origin, rotation, size, ProjectionDepth, SkinnedMeshDecals.DefaultTextureName);
    }
}
