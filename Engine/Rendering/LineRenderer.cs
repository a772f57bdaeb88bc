/*
 * Keeps a static list of enabled lines, which OnEnable and OnDisable maintain and Visible exposes
 * live, without copying.
 */
using System.Numerics;

namespace Engine;

/// <summary>A straight coloured line between two world points (a tracer), drawn by the host.</summary>
public sealed class LineRenderer : Behaviour
{
    private static readonly List<LineRenderer> Enabled = new();
    /// <summary>
    /// Both ends start at the origin; an index other than 0 or 1 throws.
    /// </summary>
    private readonly Vector3[] _positions = new Vector3[2];

    public Color startColor { get; set; } = Color.white;
    public float widthMultiplier { get; set; } = 0.02f;
    public int positionCount => _positions.Length;

    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;

    public static IReadOnlyList<LineRenderer> Visible => Enabled;

    protected override void OnEnable() => Enabled.Add(this);
    protected override void OnDisable() => Enabled.Remove(this);

    /// <summary>
    /// Runs once, before the first instance or static access, so Clear is registered a single time.
    /// </summary>
    static LineRenderer() => Domain.RegisterReset(Enabled.Clear);
}
