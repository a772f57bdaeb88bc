using System.Numerics;

namespace Platform.Splines;

/// <summary>How a spline passes its knots: straight segments, or a Catmull-Rom curve through every knot.</summary>
public enum SplineKind { Polyline, CatmullRom }

/// <summary>
/// A path through knots in its container's space. Normalised time runs 0..1 evenly over the length, so a
/// walker that advances t by speed × dt / length keeps its speed on long and short segments alike. The length
/// table is rebuilt only when the knots change; evaluating allocates nothing.
/// </summary>
public sealed class Spline
{
    private const int SamplesPerSegment = 16;

    private readonly List<Vector3> _knots = new();
    private float[] _lengths = [];
    private bool _dirty = true;
    private SplineKind _kind;
    private bool _closed;

    public Spline(SplineKind kind = SplineKind.CatmullRom, bool closed = false)
    {
        _kind = kind;
        _closed = closed;
    }

    public SplineKind Kind
    {
        get => _kind;
        set { _kind = value; _dirty = true; }
    }

    /// <summary>Whether the last knot joins the first again.</summary>
    public bool Closed
    {
        get => _closed;
        set { _closed = value; _dirty = true; }
    }

    public int Count => _knots.Count;

    public Vector3 this[int index] => _knots[index];

    public void Add(Vector3 knot)
    {
        _knots.Add(knot);
        _dirty = true;
    }

    public void SetKnots(IEnumerable<Vector3> knots)
    {
        _knots.Clear();
        _knots.AddRange(knots);
        _dirty = true;
    }

    private int SegmentCount => _knots.Count < 2 ? 0 : _closed ? _knots.Count : _knots.Count - 1;

    /// <summary>The whole length, measured along the curve.</summary>
    public float GetLength()
    {
        Measure();
        return _lengths.Length == 0 ? 0f : _lengths[^1];
    }

    /// <summary>The point at normalised time <paramref name="t"/> (0 = start, 1 = end), evenly by length.</summary>
    public Vector3 EvaluatePosition(float t) => PositionAtDistance(Math.Clamp(t, 0f, 1f) * GetLength());

    /// <summary>The unit direction of travel at normalised time <paramref name="t"/>.</summary>
    public Vector3 EvaluateTangent(float t) => TangentAtDistance(Math.Clamp(t, 0f, 1f) * GetLength());

    public Vector3 PositionAtDistance(float distance)
    {
        if (_knots.Count == 0) return Vector3.Zero;
        if (_knots.Count == 1) return _knots[0];
        var (segment, local) = Locate(distance);
        return Point(segment, local);
    }

    public Vector3 TangentAtDistance(float distance)
    {
        if (_knots.Count < 2) return Vector3.UnitZ;
        var (segment, local) = Locate(distance);
        var tangent = Derivative(segment, local);
        if (tangent.LengthSquared() < 1e-10f) tangent = Knot(segment + 1) - Knot(segment);
        return tangent.LengthSquared() < 1e-10f ? Vector3.UnitZ : Vector3.Normalize(tangent);
    }

    /// <summary>The segment and the curve parameter in it at a distance along the spline.</summary>
    private (int segment, float local) Locate(float distance)
    {
        Measure();
        var samples = _lengths.Length - 1;
        if (samples <= 0) return (0, 0f);
        distance = Math.Clamp(distance, 0f, _lengths[samples]);
        var low = 0;
        var high = samples;
        while (high - low > 1)
        {
            var mid = (low + high) >> 1;
            if (_lengths[mid] <= distance) low = mid;
            else high = mid;
        }
        var span = _lengths[high] - _lengths[low];
        var fraction = span > 1e-9f ? (distance - _lengths[low]) / span : 0f;
        var sample = low + fraction;
        var segment = Math.Min((int)(sample / SamplesPerSegment), SegmentCount - 1);
        return (segment, Math.Clamp(sample / SamplesPerSegment - segment, 0f, 1f));
    }

    private void Measure()
    {
        if (!_dirty) return;
        _dirty = false;
        var segments = SegmentCount;
        if (segments == 0)
        {
            _lengths = [];
            return;
        }
        var count = segments * SamplesPerSegment + 1;
        if (_lengths.Length != count) _lengths = new float[count];
        _lengths[0] = 0f;
        var previous = Point(0, 0f);
        for (var i = 1; i < count; i++)
        {
            var segment = Math.Min((i - 1) / SamplesPerSegment, segments - 1);
            var local = (float)(i - segment * SamplesPerSegment) / SamplesPerSegment;
            var point = Point(segment, local);
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(previous, point);
            previous = point;
        }
    }

    private Vector3 Knot(int index)
    {
        var count = _knots.Count;
        if (_closed) return _knots[((index % count) + count) % count];
        return _knots[Math.Clamp(index, 0, count - 1)];
    }

    private Vector3 Point(int segment, float t)
    {
        var p1 = Knot(segment);
        var p2 = Knot(segment + 1);
        if (_kind == SplineKind.Polyline) return Vector3.Lerp(p1, p2, t);
        var p0 = Knot(segment - 1);
        var p3 = Knot(segment + 2);
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    private Vector3 Derivative(int segment, float t)
    {
        var p1 = Knot(segment);
        var p2 = Knot(segment + 1);
        if (_kind == SplineKind.Polyline) return p2 - p1;
        var p0 = Knot(segment - 1);
        var p3 = Knot(segment + 2);
        return 0.5f * ((p2 - p0) + 2f * (2f * p0 - 5f * p1 + 4f * p2 - p3) * t + 3f * (3f * p1 - p0 - 3f * p2 + p3) * t * t);
    }
}
