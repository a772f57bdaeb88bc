/*
 * Stores a local placement and derives the world placement from it through the chain of parents.
 * Setters of local values mark this transform and its descendants stale; reading a matrix or a
 * non-root rotation refreshes it, refreshing stale parents on the way. World setters convert into
 * the parent's space and then go through the local setters. SetParent ties this to the scene's
 * root list and to World's activation, so links should be changed through it rather than by
 * editing Children.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Placement of an object: local position, rotation and scale under an optional parent.
/// Left-handed like the game's content: +X right, +Y up, +Z forward. Sibling index is draw order.
/// The world matrix and rotation are kept and worked out again only after this transform or a parent changed.
/// </summary>
public class Transform : Component
{
    /// <summary>
    /// List order is the sibling index, and each child's _parent must point back here.
    /// </summary>
    internal List<Transform> Children = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    // A stale transform's children are all stale too, so marking can stop at one already stale.
    private bool _worldStale = true;
    /// <summary>
    /// Tracked apart from _worldStale so that the inverse is worked out only when someone asks for
    /// it.
    /// </summary>
    private bool _inverseKnown;
    private Matrix4x4 _localToWorld;
    private Matrix4x4 _worldToLocal;
    private Quaternion _worldRotation;

    public Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value) return;
            _localPosition = value;
            InvalidateWorld();
        }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation == value) return;
            _localRotation = value;
            InvalidateWorld();
        }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value) return;
            _localScale = value;
            InvalidateWorld();
            // Scale notifies subclasses while position and rotation do not.
            OnPlacementInputChanged();
        }
    }

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public int childCount => Children.Count;
    public Transform GetChild(int index) => Children[index];

    /// <summary>Local-to-world matrix (row vectors: world = local × matrix).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (_worldStale) RefreshWorld();
            return _localToWorld;
        }
    }

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            if (_worldStale) RefreshWorld();
            if (!_inverseKnown)
            {
                // A matrix with a zero scale has no inverse; identity stands in, so points then
                // pass through unconverted.
                _worldToLocal = Matrix4x4.Invert(_localToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
                _inverseKnown = true;
            }
            return _worldToLocal;
        }
    }

    private void RefreshWorld()
    {
        // With row vectors the leftmost step applies first: scale 2 at position (5, 0, 0) takes
        // the point (1, 0, 0) to (2, 0, 0) and then to (7, 0, 0).
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        // Reading the parent's matrix refreshes the parent first, which keeps the rule that a
        // fresh transform has no stale ancestor.
        _localToWorld = _parent is null ? local : local * _parent.localToWorldMatrix;
        // Kept beside the matrix because a rotation cannot be read back reliably from a matrix
        // with scale in it; normalizing stops rounding errors from building up down the chain.
        _worldRotation = _parent is null ? _localRotation : Quaternion.Normalize(_parent.rotation * _localRotation);
        _worldStale = false;
    }

    private void InvalidateWorld()
    {
        _inverseKnown = false;
        if (_worldStale) return;
        _worldStale = true;
        var children = Children;
        for (var i = 0; i < children.Count; i++) children[i].InvalidateWorld();
    }

    public Vector3 position
    {
        get => _parent is null ? localPosition : _parent.TransformPoint(localPosition);
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get
        {
            if (_parent is null) return _localRotation;
            if (_worldStale) RefreshWorld();
            return _worldRotation;
        }
        // Solves world = parent * local for the local rotation, hence the inverse on the left.
        set => localRotation = _parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(_parent.rotation) * value);
    }

    /// <summary>
    /// Multiplies axis by axis and ignores rotation, so under a rotated parent with uneven scale it
    /// is only an approximation.
    /// </summary>
    public Vector3 lossyScale => _parent is null ? localScale : localScale * _parent.lossyScale;

    public Vector3 eulerAngles
    {
        get => MathX.ToEuler(rotation);
        set => rotation = MathX.Euler(value);
    }

    public Vector3 localEulerAngles
    {
        get => MathX.ToEuler(localRotation);
        set => localRotation = MathX.Euler(value);
    }

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, worldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, rotation);
    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(rotation));

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        // The order does not matter: each setter converts through the parent and leaves the other
        // value alone.
        position = worldPosition;
        rotation = worldRotation;
    }

    public void LookAt(Vector3 worldTarget)
    {
        var direction = worldTarget - position;
        // A target within a millionth of a unit gives no usable direction, so the rotation is left
        // as it is.
        if (direction.LengthSquared() < 1e-12f) return;
        rotation = MathX.LookRotation(direction, Vector3.UnitY);
    }

    /// <summary>
    /// Moves along world axes, whereas Rotate below multiplies on the right and so turns about the
    /// transform's own axes.
    /// </summary>
    public void Translate(Vector3 delta) => position += delta;
    public void Rotate(Vector3 eulerDegrees) => localRotation = Quaternion.Normalize(localRotation * MathX.Euler(eulerDegrees));

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world placement is kept, otherwise the local one.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent || newParent == this) return;
        // A loop in the parent chain would make every walk up to the root endless.
        for (var t = newParent; t is not null; t = t._parent)
            if (t == this) throw new InvalidOperationException("A transform cannot become its own descendant.");

        // Read before the links change, because these values depend on the old parent.
        var worldPosition = position;
        var worldRotation = rotation;
        var worldScale = lossyScale;

        if (_parent is not null) _parent.Children.Remove(this);
        else gameObject.OwnerScene?.RemoveRoot(gameObject);

        _parent = newParent;
        // Needed even when the local values stay the same, since the new parent gives them another
        // meaning. It also keeps the rule on stale children if the new parent is itself stale.
        InvalidateWorld();
        if (newParent is not null)
        {
            newParent.Children.Add(this);
            World.SetSceneRecursive(gameObject, newParent.gameObject.OwnerScene);
        }
        else
        {
            // A detached root keeps its scene; one that had none goes to the scene where new
            // objects are created.
            var scene = gameObject.OwnerScene ?? SceneManager.CreationScene();
            World.SetSceneRecursive(gameObject, scene);
            scene?.AddRoot(gameObject);
        }

        if (worldPositionStays)
        {
            // Now converted through the new parent: world (5, 0, 0) under an unscaled, unrotated
            // parent at (2, 0, 0) becomes local (3, 0, 0).
            position = worldPosition;
            rotation = worldRotation;
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            // A world scale of 6 under a parent scale of 2 becomes a local 3; an axis where the
            // parent's scale is zero takes the world value undivided.
            localScale = new Vector3(Safe(worldScale.X, parentScale.X), Safe(worldScale.Y, parentScale.Y), Safe(worldScale.Z, parentScale.Z));
        }
        OnPlacementInputChanged();
        // The new parent may be active where the old one was not, or the reverse.
        World.RefreshActivation(gameObject);
    }

    private static float Safe(float value, float divisor) => divisor == 0f ? value : value / divisor;

    public int GetSiblingIndex()
    {
        if (_parent is not null) return _parent.Children.IndexOf(this);
        return gameObject.OwnerScene?.RootIndexOf(gameObject) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        var list = _parent?.Children;
        if (list is null)
        {
            gameObject.OwnerScene?.MoveRoot(gameObject, index);
            return;
        }
        list.Remove(this);
        // The index counts positions after removal: in [A, B, C], moving A to int.MaxValue clamps
        // to 2 and gives [B, C, A].
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        OnPlacementInputChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>The first direct child with the given name, or a path "a/b/c" of names.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Takes the first match at each level without going back: if the first "a" has no "b",
            // then "a/b" gives null even when a second "a" has one.
            foreach (var child in current.Children)
                if (child.name == part) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var t = this; t is not null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    internal void DetachFromParentForDestroy()
    {
        // Unlike SetParent, this neither adds the object to a scene's roots nor refreshes
        // activation.
        _parent?.Children.Remove(this);
        _parent = null;
        InvalidateWorld();
    }

    /// <summary>Its scale, parent, place among siblings or activation changed; UI rects drop what they worked out.</summary>
    internal virtual void OnPlacementInputChanged() { }

    internal virtual void CopyPlacementTo(Transform target)
    {
        target.localPosition = localPosition;
        target.localRotation = localRotation;
        target.localScale = localScale;
    }

    /// <summary>Places a fresh copy: under a parent keeping its local placement, else as a root of the active scene.</summary>
    internal void SetParentForCopy(Transform? newParent)
    {
        if (newParent is not null)
        {
            SetParent(newParent, worldPositionStays: false);
            return;
        }
        var scene = SceneManager.CreationScene();
        // The copy has no parent or scene yet, so it is entered directly; SetParent(null) would
        // return early and leave it outside.
        World.SetSceneRecursive(gameObject, scene);
        scene?.AddRoot(gameObject);
    }

    /// <summary>Children as a copy, safe to iterate while the hierarchy changes.</summary>
    public Transform[] GetChildren() => Children.ToArray();
}
