using System.Numerics;
using Engine.UI;

namespace Engine;

/// <summary>A float property of an object that a state's curve can move.</summary>
public sealed class AnimatedProperty
{
    private readonly Action<Transform, float> _apply;

    public AnimatedProperty(Action<Transform, float> apply) => _apply = apply ?? throw new ArgumentNullException(nameof(apply));

    /// <summary>The alpha of the object's canvas group; an object without one is left alone.</summary>
    public static readonly AnimatedProperty CanvasGroupAlpha = new(static (target, value) =>
    {
        if (target.GetComponent<CanvasGroup>() is { } group) group.alpha = value;
    });

    /// <summary>The same local scale on all three axes.</summary>
    public static readonly AnimatedProperty UniformScale = new(static (target, value) => target.localScale = new Vector3(value));

    internal void Apply(Transform target, float value) => _apply(target, value);
}
