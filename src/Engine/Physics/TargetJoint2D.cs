using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Vector2 = System.Numerics.Vector2;

namespace PosePatrol.Engine;

/// Pulls a point of this object's dynamic <see cref="Rigidbody2D"/> towards a world <see cref="Target"/> like a
/// damped spring with a force limit (a mouse joint). The limit is what keeps a dragged body from being forced
/// through static shapes: the contacts always win. Switching the component off removes the joint.
public sealed class TargetJoint2D : Component, IPhysicsJoint
{
    private Vector2 _anchor;
    private Vector2 _target;
    private float _maxForce = 1000f;
    private float _frequency = 5f;
    private float _dampingRatio = 0.7f;
    private FixedMouseJoint? _joint;
    private bool _dirty = true;
    private PhysicsSystem? _system;

    /// The pulled point, metres in this object's local space.
    public Vector2 Anchor
    {
        get => _anchor;
        set { _anchor = value; _dirty = true; }
    }

    /// Where the point is pulled to, world metres.
    public Vector2 Target
    {
        get => _target;
        set
        {
            _target = value;
            if (_joint == null) return;
            _joint.WorldAnchorB = value.ToAether();
            _joint.BodyA.Awake = true;
        }
    }

    /// Strongest pull, N.
    public float MaxForce
    {
        get => _maxForce;
        set { _maxForce = MathF.Max(0f, value); if (_joint != null) _joint.MaxForce = _maxForce; }
    }

    /// Stiffness of the pull as an oscillation frequency, Hz.
    public float Frequency
    {
        get => _frequency;
        set { _frequency = MathF.Max(0f, value); if (_joint != null) _joint.Frequency = _frequency; }
    }

    /// Damping of the pull: 0 springy, 1 critically damped.
    public float DampingRatio
    {
        get => _dampingRatio;
        set { _dampingRatio = MathF.Max(0f, value); if (_joint != null) _joint.DampingRatio = _dampingRatio; }
    }

    /// True while the joint exists in the world.
    public bool IsConnected => _joint?.World != null;

    /// Registers the joint; it is made before the next step.
    protected internal override void OnEnable()
    {
        _system = GameHost.Require().Physics;
        _system.Register(this);
        _dirty = true;
    }

    /// Removes the joint.
    protected internal override void OnDisable()
    {
        RemoveJoint();
        _system?.Unregister(this);
    }

    void IPhysicsJoint.Sync(PhysicsSystem system)
    {
        var body = GetComponent<Rigidbody2D>();
        var a = body?.Body;
        if (a == null || !a.Enabled || body!.BodyType != RigidbodyType2D.Dynamic) { RemoveJoint(); return; }
        if (!_dirty && _joint?.World != null && _joint.BodyA == a) return;
        RemoveJoint();
        var s = Transform.LossyScale;
        var world = a.GetWorldPoint(new Vector2(_anchor.X * s.X, _anchor.Y * s.Y).ToAether());
        _joint = new FixedMouseJoint(a, world)
        {
            MaxForce = _maxForce,
            Frequency = _frequency,
            DampingRatio = _dampingRatio,
            WorldAnchorB = _target.ToAether(),
        };
        system.World.Add(_joint);
        a.Awake = true;
        _dirty = false;
    }

    private void RemoveJoint()
    {
        if (_joint?.World != null) _system?.RemoveJoint(_joint);
        _joint = null;
        _dirty = true;
    }
}
