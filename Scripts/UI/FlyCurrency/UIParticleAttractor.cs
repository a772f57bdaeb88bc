using System.Numerics;
using Engine;

namespace Game.UI;

/// <summary>
/// A target that fly effects pull their icons into, such as a currency counter's icon or a tab button.
/// Effects handed to it steer their icons to its pivot and report every icon that arrives.
/// </summary>
public sealed class UIParticleAttractor : MonoBehaviour
{
    /// <summary>An icon of the given effect reached the target.</summary>
    public event Action<UIParticleEffect>? OnAttracted;

    public Vector2 CanvasPoint => ((RectTransform)transform).CanvasPoint();

    public void AddParticleSystem(UIParticleEffect effect) => effect.Target = this;

    public void RemoveParticleSystem(UIParticleEffect effect)
    {
        if (effect.Target == this) effect.Target = null;
    }

    internal void Attracted(UIParticleEffect effect) => OnAttracted?.Invoke(effect);
}
