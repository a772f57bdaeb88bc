using Engine;

namespace Platform.CharacterController;

/// <summary>A kind of impact (a bullet, a heavy bullet, an explosion): with the surface hit it picks the effect.</summary>
public sealed class SurfaceImpact
{
    public SurfaceImpact(string name, float size = 1f)
    {
        Name = name;
        Size = size;
    }

    public string Name { get; }
    public float Size { get; }
}

/// <summary>What a collider is made of, which colours the effects of hits on it.</summary>
public enum SurfaceType { Concrete, Metal, Wood, Flesh }

/// <summary>Marks an object's colliders as one surface; objects without it count as concrete.</summary>
public sealed class SurfaceIdentifier : MonoBehaviour
{
    public SurfaceType SurfaceType = SurfaceType.Concrete;
}
