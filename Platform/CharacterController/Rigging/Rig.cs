using System.Numerics;
using Engine;

namespace Platform.CharacterController;

/// <summary>An aiming rig: its weight blends the aim pose over the animated one (0 = off).</summary>
public sealed class Rig : MonoBehaviour
{
    public float weight = 1f;
}

/// <summary>Moves a target towards its weighted source positions: the aim target of a rig.</summary>
public sealed class MultiPositionConstraint : MonoBehaviour
{
    private readonly List<(Transform source, float weight)> _sources = new();

    public int SourceCount => _sources.Count;

    public (Transform source, float weight) GetSource(int index) => _sources[index];

    public void SetSource(int index, Transform source, float weight)
    {
        if (index < _sources.Count) _sources[index] = (source, weight);
        else _sources.Add((source, weight));
    }

    /// <summary>The weighted position of the live sources, or null when there is none.</summary>
    public Vector3? Target
    {
        get
        {
            var sum = Vector3.Zero;
            var total = 0f;
            foreach (var (source, weight) in _sources)
            {
                if (!source || weight <= 0f) continue;
                sum += source.position * weight;
                total += weight;
            }
            return total > 0f ? sum / total : null;
        }
    }
}
