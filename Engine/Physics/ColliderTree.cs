using System.Numerics;

namespace Engine;

/// <summary>What a walk over the tree does with each collider whose box it reaches; a struct, so walks allocate nothing.</summary>
internal interface IColliderVisitor
{
    /// <summary>How far along a ray boxes still matter (a nearest-hit query shortens it as it finds hits).</summary>
    float Reach { get; }

    /// <summary>Handles one collider; false ends the walk.</summary>
    bool Visit(Collider collider);
}

/// <summary>
/// A bounding-volume tree over colliders that stay where they are (the level scene's): built once from their
/// world boxes, then walked by rays and boxes so a query looks at the few colliders near it instead of all.
/// </summary>
internal sealed class ColliderTree
{
    private const int LeafSize = 4;

    private struct Node
    {
        public Vector3 Min, Max;
        // A leaf holds items [Start, Start + Count); an inner node's children are Start and Start + 1.
        public int Start, Count;
    }

    private Node[] _nodes = [];
    private Collider[] _items = [];
    private Vector3[] _itemMin = [];
    private Vector3[] _itemMax = [];
    private int _nodeCount;
    private int _count;

    public int Count => _count;

    public void Build(List<Collider> colliders)
    {
        _count = colliders.Count;
        if (_items.Length < _count)
        {
            _items = new Collider[_count];
            _itemMin = new Vector3[_count];
            _itemMax = new Vector3[_count];
            _nodes = new Node[Math.Max(1, 2 * _count)];
        }
        for (var i = 0; i < _count; i++)
        {
            var bounds = colliders[i].bounds;
            _items[i] = colliders[i];
            _itemMin[i] = bounds.min;
            _itemMax[i] = bounds.max;
        }
        Array.Clear(_items, _count, _items.Length - _count);
        _nodeCount = 1;
        if (_count > 0) Split(0, 0, _count);
    }

    private void Split(int node, int start, int count)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        var centreMin = min;
        var centreMax = max;
        for (var i = start; i < start + count; i++)
        {
            min = Vector3.Min(min, _itemMin[i]);
            max = Vector3.Max(max, _itemMax[i]);
            var centre = (_itemMin[i] + _itemMax[i]) * 0.5f;
            centreMin = Vector3.Min(centreMin, centre);
            centreMax = Vector3.Max(centreMax, centre);
        }
        _nodes[node] = new Node { Min = min, Max = max, Start = start, Count = count };
        if (count <= LeafSize) return;

        // Half the items to each side of the middle along the widest spread of centres.
        var spread = centreMax - centreMin;
        var axis = spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Y >= spread.Z ? 1 : 2;
        var half = count / 2;
        SelectMiddle(start, start + count - 1, start + half, axis);
        var left = _nodeCount;
        _nodeCount += 2;
        _nodes[node].Start = left;
        _nodes[node].Count = 0;
        Split(left, start, half);
        Split(left + 1, start + half, count - half);
    }

    /// <summary>Puts the item whose centre ranks <paramref name="nth"/> along the axis there, smaller ones before it (quickselect).</summary>
    private void SelectMiddle(int low, int high, int nth, int axis)
    {
        while (low < high)
        {
            var pivot = Centre((low + high) / 2, axis);
            int i = low, j = high;
            while (i <= j)
            {
                while (Centre(i, axis) < pivot) i++;
                while (Centre(j, axis) > pivot) j--;
                if (i > j) break;
                Swap(i++, j--);
            }
            if (nth <= j) high = j;
            else if (nth >= i) low = i;
            else return;
        }
    }

    private float Centre(int item, int axis) => axis switch
    {
        0 => _itemMin[item].X + _itemMax[item].X,
        1 => _itemMin[item].Y + _itemMax[item].Y,
        _ => _itemMin[item].Z + _itemMax[item].Z,
    };

    private void Swap(int a, int b)
    {
        (_items[a], _items[b]) = (_items[b], _items[a]);
        (_itemMin[a], _itemMin[b]) = (_itemMin[b], _itemMin[a]);
        (_itemMax[a], _itemMax[b]) = (_itemMax[b], _itemMax[a]);
    }

    /// <summary>Visits every collider whose box the ray meets within the visitor's reach.</summary>
    public void Walk<T>(in Ray ray, ref T visitor) where T : struct, IColliderVisitor
    {
        if (_count == 0) return;
        var origin = ray.origin;
        var inverse = new Vector3(1f / ray.direction.X, 1f / ray.direction.Y, 1f / ray.direction.Z);
        Span<int> stack = stackalloc int[64];
        var top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            ref var node = ref _nodes[stack[--top]];
            if (!Meets(origin, inverse, node.Min, node.Max, visitor.Reach)) continue;
            if (node.Count == 0)
            {
                stack[top++] = node.Start;
                stack[top++] = node.Start + 1;
                continue;
            }
            for (var i = node.Start; i < node.Start + node.Count; i++)
                if (Meets(origin, inverse, _itemMin[i], _itemMax[i], visitor.Reach) && !visitor.Visit(_items[i])) return;
        }
    }

    /// <summary>Visits every collider whose box touches the box from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public void Walk<T>(Vector3 min, Vector3 max, ref T visitor) where T : struct, IColliderVisitor
    {
        if (_count == 0) return;
        Span<int> stack = stackalloc int[64];
        var top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            ref var node = ref _nodes[stack[--top]];
            if (!Touches(min, max, node.Min, node.Max)) continue;
            if (node.Count == 0)
            {
                stack[top++] = node.Start;
                stack[top++] = node.Start + 1;
                continue;
            }
            for (var i = node.Start; i < node.Start + node.Count; i++)
                if (Touches(min, max, _itemMin[i], _itemMax[i]) && !visitor.Visit(_items[i])) return;
        }
    }

    private static bool Touches(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax) =>
        aMin.X <= bMax.X && aMax.X >= bMin.X && aMin.Y <= bMax.Y && aMax.Y >= bMin.Y && aMin.Z <= bMax.Z && aMax.Z >= bMin.Z;

    /// <summary>Slab test of a ray (by its inverse direction) against a box, from the origin to <paramref name="reach"/>; from inside counts.</summary>
    private static bool Meets(Vector3 origin, Vector3 inverse, Vector3 min, Vector3 max, float reach)
    {
        var t1 = (min - origin) * inverse;
        var t2 = (max - origin) * inverse;
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        var enter = MathF.Max(0f, MathF.Max(near.X, MathF.Max(near.Y, near.Z)));
        var exit = MathF.Min(reach, MathF.Min(far.X, MathF.Min(far.Y, far.Z)));
        return enter <= exit;
    }
}
