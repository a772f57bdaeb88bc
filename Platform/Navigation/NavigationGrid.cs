using System.Numerics;
using Engine;

namespace Platform.Navigation;

/// <summary>
/// The walkable ground of a level as a grid of cells: a cell is open when it lies in one of the authored
/// walkable rectangles and no solid static collider stands within an agent's radius of it between knee and
/// head height. Built once per level scene; the queries allocate nothing.
/// </summary>
public sealed class NavigationGrid
{
    public const float AgentRadius = 0.3f;
    // Kerbs and steps are walked over; anything reaching above this blocks.
    private const float StepHeight = 0.3f;
    private const float AgentHeight = 1.8f;

    private static readonly int ObstacleLayers = LayerMask.GetMask("Default", "Props", "Water");
    private static readonly Dictionary<WalkableGround, NavigationGrid> Built = new();

    private readonly bool[] _open;
    private readonly float[] _height;
    private PathFinder? _paths;

    static NavigationGrid() => Domain.RegisterReset(static () => Built.Clear());

    private NavigationGrid(Vector2 origin, int width, int depth, float cellSize)
    {
        Origin = origin;
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        _open = new bool[width * depth];
        _height = new float[width * depth];
    }

    public Vector2 Origin { get; }
    public int Width { get; }
    public int Depth { get; }
    public float CellSize { get; }
    public int CellCount => _open.Length;

    /// <summary>The one path finder of this grid, shared by its agents (paths are found one at a time on the main thread).</summary>
    public PathFinder Paths => _paths ??= new PathFinder(this);

    /// <summary>The grid of the loaded level's walkable ground, built on first use; null when the scene authors none.</summary>
    public static NavigationGrid? Current()
    {
        if (EngineObject.FindObjectOfType<WalkableGround>() is not { } ground) return null;
        if (Built.TryGetValue(ground, out var grid)) return grid;
        grid = Build(ground);
        Built[ground] = grid;
        return grid;
    }

    public static NavigationGrid Build(WalkableGround ground)
    {
        var cell = ground.cellSize;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var area in ground.areas)
        {
            min = Vector2.Min(min, area.Min);
            max = Vector2.Max(max, area.Max);
        }
        if (ground.areas.Count == 0) min = max = Vector2.Zero;
        var width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cell));
        var depth = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / cell));
        var grid = new NavigationGrid(min, width, depth, cell);
        grid.MarkAreas(ground.areas);
        foreach (var collider in EngineObject.FindObjectsOfType<Collider>()) grid.Block(collider);
        return grid;
    }

    public bool IsOpen(int index) => index >= 0 && index < _open.Length && _open[index];

    public bool IsOpen(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth && _open[z * Width + x];

    public int IndexOf(Vector3 position) => CellOf(position, out var x, out var z) ? z * Width + x : -1;

    public bool CellOf(Vector3 position, out int x, out int z)
    {
        x = (int)MathF.Floor((position.X - Origin.X) / CellSize);
        z = (int)MathF.Floor((position.Z - Origin.Y) / CellSize);
        return x >= 0 && z >= 0 && x < Width && z < Depth;
    }

    public Vector3 CenterOf(int index)
    {
        var x = index % Width;
        var z = index / Width;
        return new Vector3(Origin.X + (x + 0.5f) * CellSize, _height[index], Origin.Y + (z + 0.5f) * CellSize);
    }

    /// <summary>The ground height under a point: the cell's, or the point's own off the grid.</summary>
    public float HeightAt(Vector3 position)
    {
        var index = IndexOf(position);
        return index >= 0 ? _height[index] : position.Y;
    }

    /// <summary>The open cell nearest to a point, searched ring by ring up to <paramref name="maxRings"/>; -1 when none.</summary>
    public int NearestOpen(Vector3 position, int maxRings = 40)
    {
        CellOf(position, out var cx, out var cz);
        cx = Math.Clamp(cx, 0, Width - 1);
        cz = Math.Clamp(cz, 0, Depth - 1);
        if (_open[cz * Width + cx]) return cz * Width + cx;
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var ring = 1; ring <= maxRings; ring++)
        {
            for (var dz = -ring; dz <= ring; dz++)
                for (var dx = -ring; dx <= ring; dx++)
                {
                    if (Math.Abs(dx) != ring && Math.Abs(dz) != ring) continue;
                    var x = cx + dx;
                    var z = cz + dz;
                    if (!IsOpen(x, z)) continue;
                    var distance = Vector3.DistanceSquared(CenterOf(z * Width + x) with { Y = position.Y }, position);
                    if (distance >= bestDistance) continue;
                    bestDistance = distance;
                    best = z * Width + x;
                }
            if (best >= 0) return best;
        }
        return -1;
    }

    /// <summary>Whether a straight walk between two points crosses open cells only.</summary>
    public bool LineIsOpen(Vector3 from, Vector3 to)
    {
        var delta = to - from;
        delta.Y = 0f;
        var steps = (int)MathF.Ceiling(delta.Length() / (CellSize * 0.25f));
        for (var i = 0; i <= steps; i++)
        {
            var point = steps == 0 ? from : from + delta * (i / (float)steps);
            if (!IsOpen(IndexOf(point))) return false;
        }
        return true;
    }

    private void MarkAreas(List<WalkableRect> areas)
    {
        for (var z = 0; z < Depth; z++)
            for (var x = 0; x < Width; x++)
            {
                var cx = Origin.X + (x + 0.5f) * CellSize;
                var cz = Origin.Y + (z + 0.5f) * CellSize;
                foreach (var area in areas)
                {
                    if (!area.Contains(cx, cz)) continue;
                    _open[z * Width + x] = true;
                    _height[z * Width + x] = area.Height;
                    break;
                }
            }
    }

    private void Block(Collider collider)
    {
        if (collider.isTrigger || !collider.enabled || (ObstacleLayers & (1 << collider.gameObject.layer)) == 0) return;
        if (collider.attachedRigidbody is not null) return;
        var bounds = collider.bounds;
        var reach = new Vector2(AgentRadius);
        var from = new Vector2(bounds.min.X, bounds.min.Z) - reach;
        var to = new Vector2(bounds.max.X, bounds.max.Z) + reach;
        var x0 = Math.Max(0, (int)MathF.Floor((from.X - Origin.X) / CellSize));
        var z0 = Math.Max(0, (int)MathF.Floor((from.Y - Origin.Y) / CellSize));
        var x1 = Math.Min(Width - 1, (int)MathF.Floor((to.X - Origin.X) / CellSize));
        var z1 = Math.Min(Depth - 1, (int)MathF.Floor((to.Y - Origin.Y) / CellSize));
        for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++)
            {
                var index = z * Width + x;
                if (!_open[index]) continue;
                var ground = _height[index];
                if (bounds.max.Y < ground + StepHeight || bounds.min.Y > ground + AgentHeight) continue;
                var center = CenterOf(index);
                var probe = center with { Y = Math.Clamp(ground + AgentHeight * 0.5f, MathF.Max(bounds.min.Y, ground + StepHeight), MathF.Min(bounds.max.Y, ground + AgentHeight)) };
                var closest = collider.ClosestPoint(probe);
                var flat = new Vector2(closest.X - probe.X, closest.Z - probe.Z);
                if (flat.LengthSquared() <= AgentRadius * AgentRadius) _open[index] = false;
            }
    }
}
