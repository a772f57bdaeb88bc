using System.Numerics;

namespace Platform.Navigation;

/// <summary>
/// A* over the open cells of a grid (eight neighbours, no cutting past a blocked corner), then the path pulled
/// tight to the corners a walker must turn at. Its buffers are sized to the grid once and reused.
/// </summary>
public sealed class PathFinder
{
    private static readonly (int dx, int dz, float cost)[] Steps =
    [
        (1, 0, 1f), (-1, 0, 1f), (0, 1, 1f), (0, -1, 1f),
        (1, 1, 1.41421f), (1, -1, 1.41421f), (-1, 1, 1.41421f), (-1, -1, 1.41421f),
    ];

    private readonly NavigationGrid _grid;
    private readonly float[] _cost;
    private readonly int[] _from;
    private readonly int[] _visit;
    private readonly List<int> _cells = new();
    private int[] _heap;
    private float[] _heapKey;
    private int _heapCount;
    private int _stamp;

    public PathFinder(NavigationGrid grid)
    {
        _grid = grid;
        _cost = new float[grid.CellCount];
        _from = new int[grid.CellCount];
        _visit = new int[grid.CellCount];
        _heap = new int[256];
        _heapKey = new float[256];
    }

    /// <summary>
    /// Writes the corners from <paramref name="start"/> to <paramref name="goal"/> (the goal moved to the nearest open
    /// cell when blocked) into <paramref name="corners"/>; false when no open path joins them.
    /// </summary>
    public bool FindPath(Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        corners.Clear();
        var startCell = _grid.NearestOpen(start);
        var goalCell = _grid.NearestOpen(goal);
        if (startCell < 0 || goalCell < 0) return false;
        var end = _grid.IsOpen(_grid.IndexOf(goal)) ? goal with { Y = _grid.HeightAt(goal) } : _grid.CenterOf(goalCell);
        if (!Search(startCell, goalCell)) return false;
        _cells.Clear();
        for (var cell = goalCell; cell != startCell; cell = _from[cell]) _cells.Add(cell);
        _cells.Reverse();
        Pull(start, end, corners);
        return true;
    }

    private bool Search(int startCell, int goalCell)
    {
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_visit);
            _stamp = 1;
        }
        _heapCount = 0;
        var goalCenter = _grid.CenterOf(goalCell);
        _visit[startCell] = _stamp;
        _cost[startCell] = 0f;
        _from[startCell] = startCell;
        Push(startCell, 0f);
        var width = _grid.Width;
        while (_heapCount > 0)
        {
            var (cell, key) = Pop();
            if (cell == goalCell) return true;
            var x = cell % width;
            var z = cell / width;
            // A stale entry: the cell was reached more cheaply since it was pushed.
            if (key > _cost[cell] + Heuristic(cell, goalCenter) + 1e-4f) continue;
            foreach (var (dx, dz, step) in Steps)
            {
                var nx = x + dx;
                var nz = z + dz;
                if (!_grid.IsOpen(nx, nz)) continue;
                if (dx != 0 && dz != 0 && (!_grid.IsOpen(x + dx, z) || !_grid.IsOpen(x, z + dz))) continue;
                var next = nz * width + nx;
                var cost = _cost[cell] + step;
                if (_visit[next] == _stamp && _cost[next] <= cost) continue;
                _visit[next] = _stamp;
                _cost[next] = cost;
                _from[next] = cell;
                Push(next, cost + Heuristic(next, goalCenter));
            }
        }
        return false;
    }

    private float Heuristic(int cell, Vector3 goal)
    {
        var center = _grid.CenterOf(cell);
        return MathF.Sqrt((center.X - goal.X) * (center.X - goal.X) + (center.Z - goal.Z) * (center.Z - goal.Z)) / _grid.CellSize;
    }

    // Keeps only the corners where the straight line to the next kept point would cross a blocked cell.
    private void Pull(Vector3 start, Vector3 end, List<Vector3> corners)
    {
        var anchor = start;
        var last = -1;
        for (var i = 0; i < _cells.Count; i++)
        {
            var point = i == _cells.Count - 1 ? end : _grid.CenterOf(_cells[i]);
            if (_grid.LineIsOpen(anchor, point))
            {
                last = i;
                continue;
            }
            if (last < 0) last = i;
            anchor = _grid.CenterOf(_cells[last]);
            corners.Add(anchor);
            last = i;
        }
        corners.Add(end);
    }

    private void Push(int cell, float key)
    {
        if (_heapCount == _heap.Length)
        {
            Array.Resize(ref _heap, _heap.Length * 2);
            Array.Resize(ref _heapKey, _heapKey.Length * 2);
        }
        var i = _heapCount++;
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (_heapKey[parent] <= key) break;
            _heap[i] = _heap[parent];
            _heapKey[i] = _heapKey[parent];
            i = parent;
        }
        _heap[i] = cell;
        _heapKey[i] = key;
    }

    private (int cell, float key) Pop()
    {
        var top = (_heap[0], _heapKey[0]);
        var cell = _heap[--_heapCount];
        var key = _heapKey[_heapCount];
        var i = 0;
        while (true)
        {
            var child = i * 2 + 1;
            if (child >= _heapCount) break;
            if (child + 1 < _heapCount && _heapKey[child + 1] < _heapKey[child]) child++;
            if (_heapKey[child] >= key) break;
            _heap[i] = _heap[child];
            _heapKey[i] = _heapKey[child];
            i = child;
        }
        _heap[i] = cell;
        _heapKey[i] = key;
        return top;
    }
}
