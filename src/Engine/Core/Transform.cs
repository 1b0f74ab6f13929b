using System.Numerics;

namespace Engine;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, plus the hierarchy.
/// Units: world units for positions, degrees for Euler angles. Euler angles apply z, then x,
/// then y. <see cref="LocalAngles"/> returns what was last set (not normalised), so a
/// tween from 0 to −30 degrees reads −30; world angles read back normalised to [0, 360).
/// </summary>
public sealed class Transform : Component
{
    internal readonly List<Transform> children = new(0);
    private Transform? _parent;
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _dirty = true;

    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public int ChildCount => children.Count;

    /// <summary>The child at <paramref name="index"/> in sibling order.</summary>
    public Transform GetChild(int index) => children[index];

    public IReadOnlyList<Transform> Children => children;

    /// <summary>
    /// Makes room for <paramref name="count"/> more children than it has, so that objects put under it later (a pool's
    /// coins coming and going) do not grow its list in the middle of play.
    /// </summary>
    public void MakeRoomForChildren(int count) => children.EnsureCapacity(children.Count + Math.Max(0, count));

    public int GetSiblingIndex() => _parent?.children.IndexOf(this) ?? World.Current.RootIndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (_parent is null) return;
        var list = _parent.children;
        list.Remove(this);
        // Clamp runs after Remove has shortened the list: with three children, int.MaxValue
        // becomes 2 and the transform lands last.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A descendant by name, or by a path of names separated by '/'. Inactive children are found too.</summary>
    public Transform? FindChild(string path)
    {
        var t = this;
        // Each part is matched only against direct children of the transform found so far, first
        // in sibling order: "a/b" takes a from this one's children, then b from a's.
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.Owner.Name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        // The walk starts at this transform itself, so it counts as its own child; SetParent
        // relies on this to refuse a transform as its own parent.
        for (var t = this; t is not null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>Moves this transform under <paramref name="newParent"/> (null: the scene root).</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        if (newParent is not null && newParent.IsChildOf(this))
            throw new InvalidOperationException("A transform cannot become a child of its own descendant.");
        Vector3 pos = default, scale = default;
        Quaternion rot = default;
        // The world pose must be read before the links change, since these getters go through the
        // current parent.
        if (worldPositionStays) { pos = Position; rot = Rotation; scale = WorldScale; }
        bool wasActive = Owner.IsShownInTree;
        if (_parent is not null) _parent.children.Remove(this);
        else World.Current.RemoveRoot(this);
        _parent = newParent;
        if (_parent is not null) _parent.children.Add(this);
        else World.Current.AddRoot(this);
        MarkDirty();
        // Each value is turned back into the new parent's space: a world scale of 2 under a parent
        // scaled 4 gives a local scale of 0.5.
        if (worldPositionStays)
        {
            Position = pos;
            Rotation = rot;
            var ps = _parent?.WorldScale ?? Vector3.One;
            LocalScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        // A new parent alone can show or hide the object, so visibility is compared across the
        // move and the World is told only when it differs.
        bool isActive = Owner.IsShownInTree;
        if (wasActive != isActive) World.Current.OnHierarchyActiveChanged(Owner, isActive);
    }

    /// <summary>
    /// A parent scale of 0 can't be divided out, so the world value is kept as the local one.
    /// </summary>
    private static float Div(float a, float b) => b == 0 ? a : a / b;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 LocalAngles
    {
        get => _localEuler;
        set
        {
            _localEuler = value;
            _localRotation = EulerMath.ToQuaternion(value);
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            _localEuler = EulerMath.ToEuler(_localRotation);
            MarkDirty();
        }
    }

    public Vector3 Position
    {
        get { var m = LocalToWorld; return new Vector3(m.M41, m.M42, m.M43); }
        set
        {
            if (_parent is null) LocalPosition = value;
            else LocalPosition = _parent.ToLocalPoint(value);
        }
    }

    public Quaternion Rotation
    {
        // The right-hand factor is applied first: own rotation, then the parent's. The setter
        // takes the parent's away with its inverse on the left.
        get => _parent is null ? _localRotation : _parent.Rotation * _localRotation;
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 Angles
    {
        // A root hands back its stored angles, so −30 set through LocalAngles reads −30; a child's
        // are rebuilt from the combined quaternion.
        get => _parent is null ? _localEuler : EulerMath.ToEuler(Rotation);
        set
        {
            if (_parent is null) LocalAngles = value;
            else Rotation = EulerMath.ToQuaternion(value);
        }
    }

    /// <summary>World scale as the product of the local scales (ignores skew from rotated parents).</summary>
    public Vector3 WorldScale => _parent is null ? _localScale : _parent.WorldScale * _localScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>Row-vector matrix: a local point p maps to p × M in world space.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_dirty)
            {
                // Scale, rotation, then translation, in row-vector order: with scale 2, no
                // rotation and position 3, a local x of 1 becomes 1 × 2 + 3 = 5. The parent's
                // matrix is applied after that.
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
                _world = _parent is null ? local : local * _parent.LocalToWorld;
                _dirty = false;
            }
            return _world;
        }
    }

    /// <summary>
    /// A scale of 0 on an axis leaves no inverse; identity is then used, so ToLocalPoint returns
    /// the point unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 ToWorldPoint(Vector3 p) => Vector3.Transform(p, LocalToWorld);
    public Vector3 ToLocalPoint(Vector3 p) => Vector3.Transform(p, WorldToLocal);
    public Vector3 ToWorldDirection(Vector3 d) => Vector3.Transform(d, Rotation);

    public void Translate(Vector3 delta) => Position += delta;

    public void Rotate(Vector3 eulerDelta) => LocalAngles += eulerDelta;

    private void MarkDirty()
    {
        // A dirty leaf has nothing left to mark; with children the walk goes on even if this one
        // is already dirty.
        if (_dirty && children.Count == 0) return;
        _dirty = true;
        foreach (var c in children) c.MarkDirty();
    }

    internal void ForceDirty()
    {
        _dirty = true;
        foreach (var c in children) c.ForceDirty();
    }

    internal void DetachForDestroy()
    {
        if (_parent is not null) _parent.children.Remove(this);
        else World.Current.RemoveRoot(this);
        _parent = null;
    }

    /// <summary>
    /// Writes the fields directly, so angles and quaternion both stay as the source had them,
    /// neither derived from the other.
    /// </summary>
    internal void CopyLocalFrom(Transform src)
    {
        _localPosition = src._localPosition;
        _localEuler = src._localEuler;
        _localRotation = src._localRotation;
        _localScale = src._localScale;
        _dirty = true;
    }
}
