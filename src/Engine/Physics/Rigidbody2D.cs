using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace PosePatrol.Engine;

/// A 2-D rigid body on a scene object; the colliders of the object and its children ride on it.
/// Dynamic bodies drive the transform after every step; kinematic and static bodies follow it
/// (a kinematic body moved by its transform or <see cref="MovePosition"/> travels there over one step,
/// so joints and contacts see a velocity rather than a jump). Units: metres, seconds, kg, degrees.
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D _type = RigidbodyType2D.Dynamic;
    private float _gravityScale = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private float _mass = 1f;
    private bool _useAutoMass = true;
    private bool _freezeRotation;
    private bool _continuous;
    private bool _simulated = true;
    private Vector2 _velocity;
    private float _angularVelocity;
    private Vector2? _movePosition;
    private float? _moveRotation;
    private bool _driven;
    private AVector2 _savedVelocity;
    private float _savedAngular;
    private Vector2 _syncedPosition;
    private float _syncedAngle;
    private AVector2 _writtenPosition;
    private float _writtenAngle;
    private PhysicsSystem? _system;

    internal Body? Body;
    internal readonly List<Collider2D> Colliders = new();

    /// Dynamic, kinematic or static.
    public RigidbodyType2D BodyType
    {
        get => _type;
        set
        {
            if (_type == value) return;
            _type = value;
            if (Body == null) return;
            Body.BodyType = ToAether(value);
            ApplyGravityMode();
            ApplyMass();
            Body.Awake = true;
            if (value == RigidbodyType2D.Dynamic) _system!.NudgeIfCoincident(this);
        }
    }

    /// Shorthand for <see cref="BodyType"/> Kinematic (true) or Dynamic (false).
    public bool IsKinematic
    {
        get => _type == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// Multiplier of the world's gravity for this body (0 floats).
    public float GravityScale
    {
        get => _gravityScale;
        set { _gravityScale = value; ApplyGravityMode(); if (Body != null) Body.Awake = true; }
    }

    /// Mass in kg: from the colliders' density while <see cref="UseAutoMass"/>, else as set (setting it turns auto mass off).
    public float Mass
    {
        get => Body != null && _type == RigidbodyType2D.Dynamic ? Body.Mass : _mass;
        set { _mass = MathF.Max(1e-4f, value); _useAutoMass = false; ApplyMass(); }
    }

    /// Whether the mass comes from the colliders' area and density (default) or from <see cref="Mass"/>.
    public bool UseAutoMass
    {
        get => _useAutoMass;
        set { _useAutoMass = value; ApplyMass(); }
    }

    /// Linear velocity, metres per second.
    public Vector2 Velocity
    {
        get => Body != null ? Body.LinearVelocity.ToNumerics() : _velocity;
        set
        {
            _velocity = value;
            if (Body == null) return;
            Body.LinearVelocity = value.ToAether();
            if (value != Vector2.Zero) Body.Awake = true;
        }
    }

    /// Angular velocity, degrees per second (counter-clockwise positive).
    public float AngularVelocity
    {
        get => Body != null ? Body.AngularVelocity * AetherConvert.RadToDeg : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body == null) return;
            Body.AngularVelocity = value * AetherConvert.DegToRad;
            if (value != 0) Body.Awake = true;
        }
    }

    /// Keeps the body from turning.
    public bool FreezeRotation
    {
        get => _freezeRotation;
        set { _freezeRotation = value; if (Body != null) Body.FixedRotation = value; }
    }

    /// Sweeps this body against moving bodies too, not only static ones (a fast, thin body then cannot pass
    /// through another), while it moves fast enough to pass through something in one step.
    public bool ContinuousCollision
    {
        get => _continuous;
        set { _continuous = value; if (Body != null) Body.IsBullet = value; }
    }

    /// Linear damping, 1/s.
    public float Drag
    {
        get => _drag;
        set { _drag = MathF.Max(0f, value); if (Body != null) Body.LinearDamping = _drag; }
    }

    /// Angular damping, 1/s.
    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = MathF.Max(0f, value); if (Body != null) Body.AngularDamping = _angularDrag; }
    }

    /// Takes part in the simulation; when off the body and its colliders are left out of steps, contacts and queries.
    public bool Simulated
    {
        get => _simulated;
        set { _simulated = value; if (Body != null) Body.Enabled = value; }
    }

    /// World position of the body, metres; setting it jumps there at once (transform included), without travel.
    public Vector2 Position
    {
        get => Body != null ? Body.Position.ToNumerics() : new Vector2(Transform.Position.X, Transform.Position.Y);
        set
        {
            _movePosition = null;
            if (Body == null) { var z = Transform.Position.Z; Transform.Position = new Vector3(value, z); return; }
            Body.SetTransform(value.ToAether(), Body.Rotation);
            Body.Awake = true;
            _writtenPosition = Body.Position;
            _writtenAngle = Body.Rotation;
            WriteTransform(Body.Position, Body.Rotation);
            if (_type == RigidbodyType2D.Dynamic) _system!.NudgeIfCoincident(this);
        }
    }

    /// World angle of the body, degrees.
    public float Rotation => Body != null ? Body.Rotation * AetherConvert.RadToDeg : Transform.EulerAngles.Z;

    /// Whether the body is awake (a resting body falls asleep and costs nothing).
    public bool IsAwake => Body?.Awake ?? false;

    /// Colliders riding on this body.
    public int AttachedColliderCount => Colliders.Count;

    /// Moves the body to a world position (metres) during the next step, as a velocity.
    public void MovePosition(Vector2 position) => _movePosition = position;

    /// Turns the body to a world angle (degrees) during the next step.
    public void MoveRotation(float angle) => _moveRotation = angle;

    /// Applies a force (N) at the centre of mass, or an impulse (N·s).
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body == null || _type != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Force) Body.ApplyForce(force.ToAether());
        else Body.ApplyLinearImpulse(force.ToAether());
    }

    /// Applies a torque (N·m), or an angular impulse (N·m·s).
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body == null || _type != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Force) Body.ApplyTorque(torque);
        else Body.ApplyAngularImpulse(torque);
    }

    /// Wakes the body.
    public void WakeUp()
    {
        if (Body != null) Body.Awake = true;
    }

    /// Creates the body where the transform is.
    protected internal override void OnEnable()
    {
        _system = GameHost.Require().Physics;
        _system.Register(this);
        _system.WhenUnlocked(() => { if (IsActiveAndEnabled && Body == null) CreateBody(); });
    }

    /// Removes the body; its colliders fall back to the next body up or become static.
    protected internal override void OnDisable()
    {
        _system?.WhenUnlocked(DestroyBody);
        _system?.Unregister(this);
    }

    private void CreateBody()
    {
        var system = _system!;
        var p = Transform.Position;
        float angle = Transform.EulerAngles.Z;
        Body = system.World.CreateBody(new AVector2(p.X, p.Y), angle * AetherConvert.DegToRad, ToAether(_type));
        Body.Tag = this;
        Body.FixedRotation = _freezeRotation;
        Body.IsBullet = _continuous;
        Body.LinearDamping = _drag;
        Body.AngularDamping = _angularDrag;
        Body.LinearVelocity = _velocity.ToAether();
        Body.AngularVelocity = _angularVelocity * AetherConvert.DegToRad;
        Body.Enabled = _simulated;
        ApplyGravityMode();
        _syncedPosition = new Vector2(p.X, p.Y);
        _syncedAngle = angle;
        _writtenPosition = Body.Position;
        _writtenAngle = Body.Rotation;
        if (_type == RigidbodyType2D.Dynamic) system.NudgeIfCoincident(this);
        system.ReattachBelow(SceneObject);
    }

    private void DestroyBody()
    {
        if (Body == null) return;
        _velocity = Body.LinearVelocity.ToNumerics();
        _angularVelocity = Body.AngularVelocity * AetherConvert.RadToDeg;
        var riders = Colliders.ToArray();
        foreach (var c in riders) c.Detach();
        Colliders.Clear();
        _system!.RemoveBody(Body);
        Body = null;
    }

    internal void OnShapesChanged() => ApplyMass();

    private void ApplyMass()
    {
        if (Body == null || _type != RigidbodyType2D.Dynamic) return;
        Body.ResetMassData();
        if (_useAutoMass) return;
        float auto = Body.Mass, inertia = Body.Inertia;
        Body.Mass = _mass;
        if (auto > 0 && !_freezeRotation) Body.Inertia = inertia * _mass / auto;
    }

    // Aether has no per-body gravity scale: a scaled body ignores world gravity and gets its own force each step.
    private void ApplyGravityMode()
    {
        if (Body != null) Body.IgnoreGravity = _gravityScale != 1f;
    }

    internal void BeforeStep(float dt)
    {
        if (Body == null || !Body.Enabled) return;
        FollowTransform();
        ApplyMove(dt);
        if (_continuous) SweepWhileFast(dt);
    }

    // Moving less than this in a step (metres, a turn counted at a metre from the centre), a body cannot pass
    // through anything, so it is swept against moving bodies only while faster: each swept pair costs the
    // physics engine garbage every step, and a pile at rest has many.
    private const float SweepTravel = 0.05f;

    private void SweepWhileFast(float dt)
    {
        float travel = (Body!.LinearVelocity.Length() + MathF.Abs(Body.AngularVelocity)) * dt;
        bool fast = travel > SweepTravel;
        if (Body.IsBullet != fast) Body.IsBullet = fast;
    }

    // Runs after the colliders are synced, so the mass is that of the current shapes.
    internal void ApplyGravity(AVector2 gravity)
    {
        if (Body == null || !Body.Enabled || _type != RigidbodyType2D.Dynamic) return;
        if (_gravityScale != 1f && _gravityScale != 0f && Body.Awake) Body.ApplyForce(gravity * (_gravityScale * Body.Mass));
    }

    // Someone moved the transform since the last step: a dynamic or static body jumps there, a kinematic one travels.
    private void FollowTransform()
    {
        var p = Transform.Position;
        float angle = Transform.EulerAngles.Z;
        if (p.X == _syncedPosition.X && p.Y == _syncedPosition.Y && angle == _syncedAngle) return;
        _syncedPosition = new Vector2(p.X, p.Y);
        _syncedAngle = angle;
        if (_type == RigidbodyType2D.Kinematic)
        {
            _movePosition ??= _syncedPosition;
            _moveRotation ??= angle;
            return;
        }
        Body!.SetTransform(new AVector2(p.X, p.Y), angle * AetherConvert.DegToRad);
        Body.Awake = true;
        _writtenPosition = Body.Position;
        _writtenAngle = Body.Rotation;
        if (_type == RigidbodyType2D.Dynamic) _system!.NudgeIfCoincident(this);
    }

    private void ApplyMove(float dt)
    {
        if (_movePosition == null && _moveRotation == null) return;
        var body = Body!;
        _savedVelocity = body.LinearVelocity;
        _savedAngular = body.AngularVelocity;
        _driven = true;
        if (_movePosition is { } target) body.LinearVelocity = (target.ToAether() - body.Position) / dt;
        if (_moveRotation is { } angle && !_freezeRotation)
            body.AngularVelocity = WrapPi(angle * AetherConvert.DegToRad - body.Rotation) / dt;
        body.Awake = true;
        _movePosition = null;
        _moveRotation = null;
    }

    internal void AfterStep()
    {
        if (Body == null || !Body.Enabled) return;
        if (_driven)
        {
            Body.LinearVelocity = _savedVelocity;
            Body.AngularVelocity = _savedAngular;
            _driven = false;
        }
        if (_type == RigidbodyType2D.Static) return;
        var bp = Body.Position;
        float br = Body.Rotation;
        if (bp == _writtenPosition && br == _writtenAngle) return;
        _writtenPosition = bp;
        _writtenAngle = br;
        WriteTransform(bp, br);
    }

    private void WriteTransform(AVector2 position, float rotation)
    {
        var t = Transform;
        t.Position = new Vector3(position.X, position.Y, t.Position.Z);
        var e = t.EulerAngles;
        t.EulerAngles = new Vector3(e.X, e.Y, rotation * AetherConvert.RadToDeg);
        var p = t.Position;
        _syncedPosition = new Vector2(p.X, p.Y);
        _syncedAngle = t.EulerAngles.Z;
    }

    // Shortest turn, in (-pi, pi].
    private static float WrapPi(float radians) => MathF.IEEERemainder(radians, 2f * MathF.PI);

    private static AetherBodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => AetherBodyType.Kinematic,
        RigidbodyType2D.Static => AetherBodyType.Static,
        _ => AetherBodyType.Dynamic,
    };
}
