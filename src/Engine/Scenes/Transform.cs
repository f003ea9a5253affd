using System.Numerics;

namespace PosePatrol.Engine;

/// Position, rotation and scale of a scene object, relative to its parent.
/// The engine is 2-D: only the Z angle turns a drawing; X and Y angles are kept as data.
/// World y is up; world units are metres.
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;
    private Matrix3x2 _localToWorld = Matrix3x2.Identity;
    private float _worldZ;
    private float _worldAngle;
    private Vector3 _lossyScale = Vector3.One;
    private bool _dirty = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    /// The object this transform belongs to.
    public SceneObject SceneObject { get; }

    /// The parent transform, or null for a root object.
    public Transform? Parent { get; private set; }

    /// Number of direct children.
    public int ChildCount => _children.Count;

    /// The direct child at a sibling index.
    public Transform GetChild(int index) => _children[index];

    /// Position of this transform among its siblings.
    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? SceneObject.Scene?.RootIndexOf(SceneObject) ?? 0;

    /// Moves this transform to a sibling index (clamped); later siblings draw and update later.
    public void SetSiblingIndex(int index)
    {
        if (Parent == null) { SceneObject.Scene?.SetRootIndex(SceneObject, index); return; }
        var list = Parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// Makes this the last sibling.
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// Makes this the first sibling.
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// Local position relative to the parent.
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { if (_localPosition != value) { _localPosition = value; MarkDirty(); } }
    }

    /// Local Euler angles in degrees; Z turns the drawing.
    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set { if (_localEuler != value) { _localEuler = value; MarkDirty(); } }
    }

    /// Local scale; a negative X or Y mirrors.
    public Vector3 LocalScale
    {
        get => _localScale;
        set { if (_localScale != value) { _localScale = value; MarkDirty(); } }
    }

    /// World position.
    public Vector3 Position
    {
        get
        {
            Refresh();
            return new Vector3(_localToWorld.Translation, _worldZ);
        }
        set
        {
            if (Parent == null) { LocalPosition = value; return; }
            Parent.Refresh();
            Matrix3x2.Invert(Parent._localToWorld, out var inv);
            var local = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            float sz = Parent._lossyScale.Z == 0 ? 1f : Parent._lossyScale.Z;
            LocalPosition = new Vector3(local, (value.Z - Parent._worldZ) / sz);
        }
    }

    /// World Euler angles (X and Y as local, Z accumulated through the parents).
    public Vector3 EulerAngles
    {
        get
        {
            Refresh();
            return new Vector3(_localEuler.X, _localEuler.Y, NormalizeAngle(_worldAngle));
        }
        set
        {
            float parentAngle = 0f;
            if (Parent != null) { Parent.Refresh(); parentAngle = Parent._worldAngle; }
            LocalEulerAngles = new Vector3(value.X, value.Y, NormalizeAngle(value.Z - parentAngle));
        }
    }

    /// Product of the scales down the hierarchy.
    public Vector3 LossyScale
    {
        get { Refresh(); return _lossyScale; }
    }

    /// Matrix from local space (row vectors) to world space.
    public Matrix3x2 LocalToWorld
    {
        get { Refresh(); return _localToWorld; }
    }

    /// Local point to world point (2-D).
    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// World point to local point (2-D).
    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Matrix3x2.Invert(LocalToWorld, out var inv);
        return Vector2.Transform(world, inv);
    }

    /// Sets the parent; with <paramref name="worldPositionStays"/> the world placement is kept.
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("A transform cannot become a child of its own descendant.");

        Vector3 worldPos = default, worldEuler = default, lossy = default;
        if (worldPositionStays) { worldPos = Position; worldEuler = EulerAngles; lossy = LossyScale; }

        var oldScene = SceneObject.Scene;
        if (Parent != null) Parent._children.Remove(this);
        else oldScene?.RemoveRoot(SceneObject);

        Parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            SceneObject.MoveToScene(parent.SceneObject.Scene);
        }
        else
        {
            (oldScene ?? SceneManager.ActiveSceneOrNull)?.AddRoot(SceneObject);
        }
        MarkDirty();

        if (worldPositionStays)
        {
            Position = worldPos;
            EulerAngles = worldEuler;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(lossy.X, parentScale.X), Div(lossy.Y, parentScale.Y), Div(lossy.Z, parentScale.Z));
        }
        SceneObject.OnParentChanged();
    }

    /// Finds a direct child by name, or a path of names separated by '/'.
    public Transform? Find(string path)
    {
        // Walked by spans: screens look their parts up each time they open, and split paths were garbage.
        Transform? current = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var part = path.AsSpan(range);
            Transform? next = null;
            for (int i = 0; i < current._children.Count; i++)
                if (part.SequenceEqual(current._children[i].SceneObject.Name)) { next = current._children[i]; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// Whether <paramref name="other"/> is this transform or one of its ancestors.
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent) if (t == other) return true;
        return false;
    }

    internal void DetachChildForDestroy(Transform child) => _children.Remove(child);

    private void MarkDirty()
    {
        if (_dirty) return;
        _dirty = true;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        float radians = _localEuler.Z * (MathF.PI / 180f);
        var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                    * Matrix3x2.CreateRotation(radians)
                    * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
        if (Parent == null)
        {
            _localToWorld = local;
            _worldZ = _localPosition.Z;
            _worldAngle = _localEuler.Z;
            _lossyScale = _localScale;
        }
        else
        {
            Parent.Refresh();
            _localToWorld = local * Parent._localToWorld;
            _worldZ = Parent._worldZ + _localPosition.Z * Parent._lossyScale.Z;
            _worldAngle = Parent._worldAngle + _localEuler.Z;
            _lossyScale = _localScale * Parent._lossyScale;
        }
        _dirty = false;
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    /// Maps an angle into [0, 360).
    public static float NormalizeAngle(float degrees)
    {
        float a = degrees % 360f;
        if (a < 0) a += 360f;
        return a >= 360f ? 0f : a;
    }
}
