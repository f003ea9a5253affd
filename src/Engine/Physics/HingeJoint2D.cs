using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace PosePatrol.Engine;

/// A hinge (revolute joint) between this object's <see cref="Rigidbody2D"/> and <see cref="ConnectedBody"/>,
/// or a fixed world point when there is none. Switching the component off removes the joint.
/// Anchors are metres: <see cref="Anchor"/> in this object's local space, <see cref="ConnectedAnchor"/> in the
/// connected object's local space (or world space without a connected body).
///
/// Hanging a character from the finger: give a "drag point" object a kinematic body and move its transform to the
/// finger every frame; the kinematic body travels there during each step, so the hinge swings the character
/// instead of jerking it.
/// <code>
/// var drag = new SceneObject("DragPoint").AddComponent&lt;Rigidbody2D&gt;();
/// drag.BodyType = RigidbodyType2D.Kinematic;
/// var hinge = character.AddComponent&lt;HingeJoint2D&gt;();   // the character has a dynamic Rigidbody2D
/// hinge.ConnectedBody = drag;
/// hinge.AutoConfigureConnectedAnchor = false;              // hang exactly at the drag point
/// hinge.Enabled = false;
/// // finger down on the character at world point p (setting Position jumps, moving the transform travels):
/// drag.Position = p;
/// hinge.Anchor = character.Transform.InverseTransformPoint(p);
/// hinge.Enabled = true;
/// // every frame while held:  drag.Transform.Position = new Vector3(finger, 0);
/// // finger up:               hinge.Enabled = false;
/// </code>
public sealed class HingeJoint2D : Component, IPhysicsJoint
{
    private Rigidbody2D? _connected;
    private Vector2 _anchor;
    private Vector2 _connectedAnchor;
    private bool _autoConfigure = true;
    private bool _enableCollision;
    private bool _useLimits;
    private float _lowerAngle, _upperAngle;
    private bool _useMotor;
    private float _motorSpeed;
    private float _maxMotorTorque = 10000f;
    private RevoluteJoint? _joint;
    private bool _dirty = true;
    private PhysicsSystem? _system;

    /// The body at the other end, or null for a fixed world point.
    public Rigidbody2D? ConnectedBody
    {
        get => _connected;
        set { _connected = value; _dirty = true; }
    }

    /// The hinge point on this body, metres in this object's local space.
    public Vector2 Anchor
    {
        get => _anchor;
        set { _anchor = value; _dirty = true; }
    }

    /// The hinge point on the connected body (its local space), or in the world without one; setting it turns auto-configure off.
    public Vector2 ConnectedAnchor
    {
        get => _connectedAnchor;
        set { _connectedAnchor = value; _autoConfigure = false; _dirty = true; }
    }

    /// When on (default), the connected anchor is placed where <see cref="Anchor"/> is whenever the joint is made.
    public bool AutoConfigureConnectedAnchor
    {
        get => _autoConfigure;
        set { _autoConfigure = value; _dirty = true; }
    }

    /// Whether the two bodies still collide with each other.
    public bool EnableCollision
    {
        get => _enableCollision;
        set { _enableCollision = value; if (_joint != null) _joint.CollideConnected = value; }
    }

    /// Limits the turn to [<see cref="LowerAngle"/>, <see cref="UpperAngle"/>] degrees.
    public bool UseLimits
    {
        get => _useLimits;
        set { _useLimits = value; _dirty = true; }
    }

    /// Lowest relative angle, degrees.
    public float LowerAngle
    {
        get => _lowerAngle;
        set { _lowerAngle = value; _dirty = true; }
    }

    /// Highest relative angle, degrees.
    public float UpperAngle
    {
        get => _upperAngle;
        set { _upperAngle = value; _dirty = true; }
    }

    /// Drives the hinge at <see cref="MotorSpeed"/>.
    public bool UseMotor
    {
        get => _useMotor;
        set { _useMotor = value; _dirty = true; }
    }

    /// Motor speed, degrees per second.
    public float MotorSpeed
    {
        get => _motorSpeed;
        set { _motorSpeed = value; _dirty = true; }
    }

    /// Strongest motor torque, N·m.
    public float MaxMotorTorque
    {
        get => _maxMotorTorque;
        set { _maxMotorTorque = value; _dirty = true; }
    }

    /// True while the joint exists in the world (on, with both bodies simulated).
    public bool IsConnected => _joint?.World != null;

    /// The anchor in world space, metres.
    public Vector2 WorldAnchor => Transform.TransformPoint(_anchor);

    /// Relative angle of the two bodies, degrees (0 when not connected).
    public float JointAngle => IsConnected ? _joint!.JointAngle * AetherConvert.RadToDeg : 0f;

    /// Registers the hinge; the joint is made before the next step.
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
        var a = GetComponent<Rigidbody2D>()?.Body;
        var b = _connected == null ? system.GroundBody : _connected.IsActiveAndEnabled ? _connected.Body : null;
        if (a == null || b == null || a == b || !a.Enabled || !b.Enabled) { RemoveJoint(); return; }
        if (_dirty || _joint?.World == null || _joint.BodyA != a || _joint.BodyB != b) { Rebuild(system, a, b); return; }
        // Scale may change while connected (a pickup grows the character): keep the anchors on the same spots.
        var la = LocalAnchorA();
        if (la != _joint.LocalAnchorA) _joint.LocalAnchorA = la;
        var lb = LocalAnchorB();
        if (lb != _joint.LocalAnchorB) _joint.LocalAnchorB = lb;
    }

    private void Rebuild(PhysicsSystem system, Body a, Body b)
    {
        RemoveJoint();
        var la = LocalAnchorA();
        if (_autoConfigure)
        {
            var world = a.GetWorldPoint(la);
            _connectedAnchor = _connected == null ? world.ToNumerics() : Unscale(b.GetLocalPoint(world).ToNumerics(), _connected.Transform);
        }
        _joint = JointFactory.CreateRevoluteJoint(system.World, a, b, la, LocalAnchorB(), false);
        _joint.CollideConnected = _enableCollision;
        _joint.LimitEnabled = _useLimits;
        if (_useLimits) _joint.SetLimits(_lowerAngle * AetherConvert.DegToRad, _upperAngle * AetherConvert.DegToRad);
        _joint.MotorEnabled = _useMotor;
        _joint.MotorSpeed = _motorSpeed * AetherConvert.DegToRad;
        _joint.MaxMotorTorque = _maxMotorTorque;
        a.Awake = true;
        b.Awake = true;
        _dirty = false;
    }

    private void RemoveJoint()
    {
        if (_joint?.World != null) _system?.RemoveJoint(_joint);
        _joint = null;
        _dirty = true;
    }

    private AVector2 LocalAnchorA() => Scale(_anchor, Transform).ToAether();

    private AVector2 LocalAnchorB() => _connected == null ? _connectedAnchor.ToAether() : Scale(_connectedAnchor, _connected.Transform).ToAether();

    private static Vector2 Scale(Vector2 local, Transform t)
    {
        var s = t.LossyScale;
        return new Vector2(local.X * s.X, local.Y * s.Y);
    }

    private static Vector2 Unscale(Vector2 bodyLocal, Transform t)
    {
        var s = t.LossyScale;
        return new Vector2(s.X == 0 ? 0 : bodyLocal.X / s.X, s.Y == 0 ? 0 : bodyLocal.Y / s.Y);
    }
}
