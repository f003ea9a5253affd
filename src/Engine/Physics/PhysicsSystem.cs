using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace PosePatrol.Engine;

/// The 2-D physics world (one Aether world, metres, y up). The host steps it every fixed step; after each step
/// bodies write their transforms and contact callbacks go out. Queries: <see cref="Physics2D"/>.
public sealed partial class PhysicsSystem : IDisposable
{
    /// Gravity of a new world, m/s².
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    // Offset used to separate two dynamic bodies created at exactly one spot, metres.
    private const float NudgeDistance = 0.001f;

    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly List<IPhysicsJoint> _joints = new();
    private readonly List<Action> _deferred = new();
    private readonly ContactTracker _contacts = new();
    private Body? _ground;
    private bool _disposed;

    /// A fresh world; also resets the layer names to the built-ins.
    public PhysicsSystem()
    {
        LayerMask.ResetNames();
        ContinuousCollision = true;
        World = new World(DefaultGravity.ToAether());
        Array.Fill(_layerMasks, -1);
    }

    internal World World { get; }

    internal ShapeSink Sink { get; } = new();

    /// Gravity, m/s².
    public Vector2 Gravity
    {
        get => World.Gravity.ToNumerics();
        set => World.Gravity = value.ToAether();
    }

    /// Sweeps fast bodies so they cannot pass through static ones (default on). Aether keeps this setting
    /// process-wide; its sweep allocates about 0.25-3 KB per step while bodies move, the rest of a step nothing.
    public bool ContinuousCollision
    {
        get => nkast.Aether.Physics2D.Settings.ContinuousPhysics;
        set => nkast.Aether.Physics2D.Settings.ContinuousPhysics = value;
    }

    /// Steps run so far.
    public int StepCount { get; private set; }

    /// Rigid bodies in the world.
    public int BodyCount => _bodies.Count;

    /// Enabled colliders in the world.
    public int ColliderCount => _colliders.Count;

    /// Collider pairs touching after the last step.
    public int ContactPairCount => _contacts.PairCount;

    // Aether throws when bodies change inside its step. Our callbacks run after it, so this only guards
    // against changes made from inside Aether: they are queued and run right after the step.
    private bool Locked => World.IsLocked;

    internal void WhenUnlocked(Action change)
    {
        if (Locked) _deferred.Add(change);
        else change();
    }

    internal Body GroundBody => _ground ??= World.CreateBody(AVector2.Zero, 0f, BodyType.Static);

    /// Advances the world by <paramref name="dt"/> seconds and sends the contact callbacks.
    internal void Step(float dt)
    {
        if (_disposed || dt <= 0f) return;
        RunDeferred();
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].BeforeStep(dt);
        SyncColliders();
        var gravity = World.Gravity;
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].ApplyGravity(gravity);
        for (int i = 0; i < _joints.Count; i++) _joints[i].Sync(this);
        World.Step(dt);
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].AfterStep();
        RunDeferred();
        StepCount++;
        _contacts.Update(World);
        RunDeferred();
    }

    /// Runs one step of <paramref name="seconds"/> now, outside the frame, with its contact callbacks
    /// (for tools and measurements; the host steps the world by itself).
    public void Simulate(float seconds) => Step(seconds);

    /// Brings colliders up to date with their objects (shape, scale, layer, static placement) without stepping.
    public void SyncTransforms()
    {
        if (_disposed) return;
        SyncColliders();
    }

    internal void SyncIfAuto()
    {
        if (AutoSyncTransforms) SyncTransforms();
    }

    private void SyncColliders()
    {
        for (int i = 0; i < _colliders.Count; i++) _colliders[i].Sync(this);
    }

    internal void Register(Rigidbody2D body) { if (!_bodies.Contains(body)) _bodies.Add(body); }

    internal void Unregister(Rigidbody2D body) => _bodies.Remove(body);

    internal void Register(Collider2D collider) { if (!_colliders.Contains(collider)) _colliders.Add(collider); }

    internal void Unregister(Collider2D collider) => _colliders.Remove(collider);

    internal void Register(IPhysicsJoint joint) { if (!_joints.Contains(joint)) _joints.Add(joint); }

    internal void Unregister(IPhysicsJoint joint) => _joints.Remove(joint);

    internal Body CreateStaticBody(Collider2D owner, Vector2 position, float angleRadians)
    {
        var body = World.CreateBody(position.ToAether(), angleRadians, BodyType.Static);
        body.Tag = owner;
        return body;
    }

    internal void RemoveBody(Body body)
    {
        if (_disposed || body.World == null) return;
        if (Locked) { _deferred.Add(() => RemoveBody(body)); return; }
        World.Remove(body);
    }

    internal void RemoveJoint(Joint joint)
    {
        if (_disposed || joint.World == null) return;
        if (Locked) { _deferred.Add(() => RemoveJoint(joint)); return; }
        World.Remove(joint);
    }

    // Colliders below a new body ride on it from the next sync.
    internal void ReattachBelow(SceneObject root)
    {
        for (int i = 0; i < _colliders.Count; i++)
            if (_colliders[i].Transform.IsChildOf(root.Transform)) _colliders[i].NeedsAttach = true;
    }

    // Two dynamic bodies at exactly one position can stall Aether's solver; move the newcomer a millimetre.
    internal void NudgeIfCoincident(Rigidbody2D moved)
    {
        var body = moved.Body;
        if (body == null) return;
        for (int attempt = 0; attempt < 8 && FindCoincident(moved, body.Position) is { } other; attempt++)
        {
            body.SetTransform(body.Position + new AVector2(NudgeDistance, 0f), body.Rotation);
            Log.Info($"[Physics] '{moved.Name}' started exactly where '{other.Name}' is; moved it {NudgeDistance * 1000:0} mm along x.");
        }
    }

    private Rigidbody2D? FindCoincident(Rigidbody2D moved, AVector2 position)
    {
        foreach (var other in _bodies)
        {
            if (other == moved || other.Body == null || other.BodyType != RigidbodyType2D.Dynamic) continue;
            if (other.Body.Position == position) return other;
        }
        return null;
    }

    private void RunDeferred()
    {
        if (_deferred.Count == 0) return;
        var pending = _deferred.ToArray();
        _deferred.Clear();
        foreach (var action in pending) action();
    }

    /// Releases the world.
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _contacts.Clear();
        _deferred.Clear();
        World.Clear();
    }
}
