using System.Numerics;
using Engine;

namespace Platform.Navigation;

/// <summary>
/// Walks its object to a destination over the level's walkable ground at its speed, around the static colliders,
/// turning toward where it goes. Off any authored ground it walks straight. Paths are found when the destination
/// changes, never per frame.
/// </summary>
public sealed class NavMeshAgent : MonoBehaviour
{
    // A destination that moved less than this keeps the path it has.
    private const float RepathDistance = 0.25f;

    private readonly List<Vector3> _corners = new(32);
    private NavigationGrid? _grid;
    private bool _gridLooked;
    private int _corner;
    private Vector3 _destination;

    /// <summary>Metres per second.</summary>
    public float speed = 3.5f;
    /// <summary>Degrees per second of turning.</summary>
    public float angularSpeed = 120f;
    public float stoppingDistance;
    public bool updateRotation = true;
    public bool isStopped;

    public Vector3 destination => _destination;
    public bool hasPath => _corner < _corners.Count;
    /// <summary>Paths are found at once; never pending.</summary>
    public bool pathPending => false;
    public Vector3 velocity { get; private set; }

    /// <summary>Metres left along the path; 0 with no path.</summary>
    public float remainingDistance
    {
        get
        {
            if (!hasPath) return 0f;
            var position = transform.position;
            var total = Flat(_corners[_corner] - position).Length();
            for (var i = _corner + 1; i < _corners.Count; i++) total += Flat(_corners[i] - _corners[i - 1]).Length();
            return total;
        }
    }

    /// <summary>Sets where to walk; false when no path reaches there.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (hasPath && Vector3.DistanceSquared(target, _destination) < RepathDistance * RepathDistance) return true;
        _destination = target;
        _corner = 0;
        var grid = Grid();
        if (grid is null)
        {
            _corners.Clear();
            _corners.Add(target);
            return true;
        }
        return grid.Paths.FindPath(transform.position, target, _corners);
    }

    public void ResetPath()
    {
        _corners.Clear();
        _corner = 0;
        velocity = Vector3.Zero;
    }

    /// <summary>Puts the agent at a point without walking there; its path is dropped.</summary>
    public void Warp(Vector3 position)
    {
        transform.position = position;
        ResetPath();
    }

    protected override void OnDisable() => velocity = Vector3.Zero;

    protected override void Update()
    {
        velocity = Vector3.Zero;
        if (isStopped || !hasPath) return;
        var dt = Time.deltaTime;
        if (dt <= 0f) return;
        var position = transform.position;
        var step = speed * dt;
        var moved = Vector3.Zero;
        while (hasPath && step > 0f)
        {
            var to = Flat(_corners[_corner] - position);
            var distance = to.Length();
            var last = _corner == _corners.Count - 1;
            var stopAt = last ? stoppingDistance : 0f;
            if (distance - stopAt <= step)
            {
                var advance = MathF.Max(0f, distance - stopAt);
                if (distance > 1e-5f) moved += to / distance * advance;
                position += distance > 1e-5f ? to / distance * advance : Vector3.Zero;
                step -= advance;
                _corner++;
                continue;
            }
            moved += to / distance * step;
            position += to / distance * step;
            step = 0f;
        }
        if (_grid is { } grid) position.Y = grid.HeightAt(position);
        transform.position = position;
        velocity = moved / dt;
        if (updateRotation && moved.LengthSquared() > 1e-8f) Turn(Vector3.Normalize(moved), dt);
    }

    private void Turn(Vector3 direction, float dt)
    {
        var current = transform.forward;
        var from = MathF.Atan2(current.X, current.Z);
        var to = MathF.Atan2(direction.X, direction.Z);
        var difference = MathF.IEEERemainder(to - from, MathF.Tau);
        var maxTurn = angularSpeed * MathX.Deg2Rad * dt;
        var yaw = from + Math.Clamp(difference, -maxTurn, maxTurn);
        transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }

    private NavigationGrid? Grid()
    {
        if (_gridLooked) return _grid;
        _gridLooked = true;
        return _grid = NavigationGrid.Current();
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}
