using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace PosePatrol.Engine;

/// A 2-D collision shape on a scene object. It rides on the nearest <see cref="Rigidbody2D"/> of its object or
/// ancestors; without one it is static (on a hidden static body that follows the transform). Its physics layer is
/// the object's <see cref="SceneObject.Layer"/>. Sizes are metres in the object's local space (scale applies).
public abstract class Collider2D : Component
{
    private static int _nextId;
    private bool _isTrigger;
    private Vector2 _offset;
    private float _density = 1f;
    private float _friction = 0.4f;
    private float _bounciness;
    private PhysicsSystem? _system;
    private Rigidbody2D? _owner;
    private Body? _ownBody;
    private Matrix3x2 _baked;
    private bool _shapeDirty = true;
    private int _appliedLayer = -1;
    private int _appliedMatrix = -1;
    private Vector2 _placedPosition;
    private float _placedAngle = float.NaN;
    private KeptShapes? _kept;
    private InPlaceReshape? _reshape;
    private object? _builtKey;
    private float _builtDensity;
    private Vector2 _builtOffset;

    internal readonly int Id = Interlocked.Increment(ref _nextId);
    internal readonly List<Fixture> Fixtures = new();
    internal Body? Body;
    internal bool NeedsAttach = true;

    /// A sensor reports overlaps (trigger callbacks) and does not push.
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            foreach (var f in Fixtures) f.IsSensor = value;
            if (Body != null) Body.Awake = true;
        }
    }

    /// Shift of the shape in the object's local space, metres.
    public Vector2 Offset
    {
        get => _offset;
        set { if (_offset != value) { _offset = value; MarkShapeDirty(); } }
    }

    /// Mass per square metre, kg/m² (the body's mass comes from it unless set on the body).
    public float Density
    {
        get => _density;
        set { if (_density != value) { _density = MathF.Max(0f, value); MarkShapeDirty(); } }
    }

    /// Friction coefficient.
    public float Friction
    {
        get => _friction;
        set { _friction = value; foreach (var f in Fixtures) f.Friction = value; }
    }

    /// Restitution: 0 no bounce, 1 full bounce.
    public float Bounciness
    {
        get => _bounciness;
        set { _bounciness = value; foreach (var f in Fixtures) f.Restitution = value; }
    }

    /// The rigid body carrying this collider, or null when it is static.
    public Rigidbody2D? AttachedRigidbody => _owner;

    /// Number of physics pieces the shape is made of right now (0 when disabled or empty).
    public int ShapeCount => Fixtures.Count;

    /// Whether a world point (metres) lies inside the shape.
    public bool OverlapPoint(Vector2 point)
    {
        _system?.SyncIfAuto();
        var p = point.ToAether();
        foreach (var f in Fixtures)
            if (f.Body.Enabled && f.TestPoint(ref p)) return true;
        return false;
    }

    /// The shape changed: it is rebuilt before the next step or query.
    protected void MarkShapeDirty() => _shapeDirty = true;

    /// Names the current shape when it is worth keeping its fixtures for a switch back (an
    /// outline shared between poses); null builds new fixtures on every change.
    private protected virtual object? ShapeKey => null;

    // Emits the shape in the object's local space (metres), offset included.
    private protected abstract void BuildShape(ShapeSink sink);

    /// Registers with the physics world.
    protected internal override void OnEnable()
    {
        _system = GameHost.Require().Physics;
        _system.Register(this);
        NeedsAttach = true;
    }

    /// Leaves the physics world; touching colliders get exit callbacks on the next step.
    protected internal override void OnDisable()
    {
        if (_system == null) return;
        _system.WhenUnlocked(Detach);
        _system.Unregister(this);
    }

    internal void Sync(PhysicsSystem system)
    {
        if (NeedsAttach) Attach(system);
        if (Body == null) return;
        if (!ComputeToBody(out var toBody))
        {
            Attach(system);
            if (Body == null || !ComputeToBody(out toBody)) return;
        }
        if (!_shapeDirty && toBody != _baked && _reshape != null && _reshape.TryMove(Fixtures, Body, toBody)) Moved(toBody);
        else if (_shapeDirty || toBody != _baked) Rebuild(system, toBody);
        if (SceneObject.Layer != _appliedLayer || system.MatrixVersion != _appliedMatrix) ApplyFilter(system);
        if (_ownBody != null) PlaceOwnBody();
    }

    // Rides on the nearest live rigid body above, or on a hidden static body of its own.
    private void Attach(PhysicsSystem system)
    {
        NeedsAttach = false;
        var owner = FindOwner();
        if (owner != null && owner == _owner && Body == owner.Body) return;
        if (owner == null && _ownBody != null && _owner == null) return;
        Detach();
        if (owner != null)
        {
            _owner = owner;
            Body = owner.Body;
            owner.Colliders.Add(this);
        }
        else
        {
            var p = Transform.Position;
            _placedPosition = new Vector2(p.X, p.Y);
            _placedAngle = Transform.EulerAngles.Z;
            _ownBody = system.CreateStaticBody(this, _placedPosition, _placedAngle * AetherConvert.DegToRad);
            Body = _ownBody;
        }
        _shapeDirty = true;
        NeedsAttach = false;
    }

    private Rigidbody2D? FindOwner()
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var rb = t.SceneObject.GetComponent<Rigidbody2D>();
            if (rb != null && rb.Body != null) return rb;
        }
        return null;
    }

    // Removes the fixtures and lets go of the body; the next sync attaches again.
    internal void Detach()
    {
        RemoveFixtures();
        _kept?.Clear();
        _owner?.Colliders.Remove(this);
        _owner?.OnShapesChanged();
        _owner = null;
        if (_ownBody != null) _system?.RemoveBody(_ownBody);
        _ownBody = null;
        Body = null;
        _shapeDirty = true;
        NeedsAttach = true;
    }

    private void RemoveFixtures()
    {
        if (Body != null && Body.World != null)
            foreach (var f in Fixtures) Body.Remove(f);
        Fixtures.Clear();
    }

    // Local-to-body matrix: this object's chain up to the body's object, then that object's scale.
    // False when the body's object is no longer above this one (the object was moved elsewhere).
    private bool ComputeToBody(out Matrix3x2 toBody)
    {
        var bodyObject = _owner?.SceneObject ?? SceneObject;
        toBody = Matrix3x2.Identity;
        var t = Transform;
        while (t.SceneObject != bodyObject)
        {
            toBody *= LocalMatrix(t);
            t = t.Parent!;
            if (t == null) return false;
        }
        var s = t.LossyScale;
        toBody *= Matrix3x2.CreateScale(s.X, s.Y);
        return true;
    }

    private static Matrix3x2 LocalMatrix(Transform t)
    {
        var s = t.LocalScale;
        var p = t.LocalPosition;
        return Matrix3x2.CreateScale(s.X, s.Y)
               * Matrix3x2.CreateRotation(t.LocalEulerAngles.Z * AetherConvert.DegToRad)
               * Matrix3x2.CreateTranslation(p.X, p.Y);
    }

    private void Rebuild(PhysicsSystem system, Matrix3x2 toBody)
    {
        bool shapeChanged = _shapeDirty;
        KeepFixtures();
        RemoveFixtures();
        _baked = toBody;
        _shapeDirty = false;
        _builtKey = ShapeKey;
        _builtDensity = _density;
        _builtOffset = _offset;
        if (_builtKey == null || _kept == null || !_kept.TryTake(_builtKey, Body!, toBody, _offset, _density, Fixtures))
        {
            system.Sink.Begin(this, Body!, toBody);
            BuildShape(system.Sink);
        }
        else PutBack();
        // Only a new shape or body readies the others: a scale that keeps changing would rebuild them every time.
        if (shapeChanged) BuildReadyShapes(system, toBody);
        _appliedLayer = -1;
        ApplyFilter(system);
        (_reshape ??= new InPlaceReshape()).Remember(Fixtures, toBody);
        Body!.Awake = true;
        _owner?.OnShapesChanged();
    }

    // Only the placement on the body changed and the pieces were moved where they are.
    private void Moved(Matrix3x2 toBody)
    {
        _baked = toBody;
        Body!.Awake = true;
        _owner?.OnShapesChanged();
    }

    /// Names the shapes to build beside the current one and keep for a switch to them (a character's other poses).
    private protected virtual IReadOnlyList<object>? ReadyKeys => null;

    // Emits the shape named <paramref name="key"/> (one of <see cref="ReadyKeys"/>), offset included.
    private protected virtual void BuildReadyShape(object key, ShapeSink sink) { }

    private readonly List<Fixture> _readyFixtures = new();

    // The shapes named ready are built once on this body and kept, so switching to one later builds nothing.
    private void BuildReadyShapes(PhysicsSystem system, Matrix3x2 toBody)
    {
        var keys = ReadyKeys;
        if (keys == null || Body?.World == null) return;
        int most = Fixtures.Count;
        for (int i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            if (ReferenceEquals(key, _builtKey) || (_kept != null && _kept.Has(key, Body, toBody, _offset, _density))) continue;
            _readyFixtures.Clear();
            system.Sink.Begin(this, Body, toBody, _readyFixtures);
            BuildReadyShape(key, system.Sink);
            foreach (var f in _readyFixtures) Body.Remove(f);
            most = Math.Max(most, _readyFixtures.Count);
            (_kept ??= new KeptShapes()).Keep(key, Body, toBody, _offset, _density, _readyFixtures);
        }
        _readyFixtures.Clear();
        // The shape shown now is kept too once another one is taken.
        _kept?.Reserve(keys.Count + 1, most);
    }

    // The fixtures of a named shape are kept when they come off, for a switch back to it.
    private void KeepFixtures()
    {
        if (_builtKey == null || Body?.World == null || Fixtures.Count == 0) return;
        foreach (var f in Fixtures) Body.Remove(f);
        (_kept ??= new KeptShapes()).Keep(_builtKey, Body, _baked, _builtOffset, _builtDensity, Fixtures);
        Fixtures.Clear();
    }

    private void PutBack()
    {
        foreach (var f in Fixtures)
        {
            Body!.Add(f);
            f.IsSensor = _isTrigger;
            f.Friction = _friction;
            f.Restitution = _bounciness;
        }
    }

    private void ApplyFilter(PhysicsSystem system)
    {
        int layer = Math.Clamp(SceneObject.Layer, 0, LayerMask.LayerCount - 1);
        _appliedLayer = SceneObject.Layer;
        _appliedMatrix = system.MatrixVersion;
        var category = (Category)(1 << layer);
        var collides = (Category)system.GetLayerCollisionMask(layer);
        foreach (var f in Fixtures)
        {
            if (f.CollisionCategories != category) f.CollisionCategories = category;
            if (f.CollidesWith != collides) f.CollidesWith = collides;
        }
    }

    private void PlaceOwnBody()
    {
        var p = Transform.Position;
        float angle = Transform.EulerAngles.Z;
        if (p.X == _placedPosition.X && p.Y == _placedPosition.Y && angle == _placedAngle) return;
        _placedPosition = new Vector2(p.X, p.Y);
        _placedAngle = angle;
        _ownBody!.SetTransform(new AVector2(p.X, p.Y), angle * AetherConvert.DegToRad);
    }
}
