using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace PosePatrol.Engine;

/// Turns Aether's touching contacts into enter/stay/exit callbacks per collider pair, after the step.
/// It compares the touching pairs of this step with the last one instead of hooking Aether's callbacks, so
/// nothing runs while the world is locked, and a collider that is removed or switched off simply stops
/// touching: its partners get their exit on the next step.
internal sealed class ContactTracker
{
    private enum Kind { TriggerEnter, TriggerStay, TriggerExit, CollisionEnter, CollisionExit }

    private sealed class Pair
    {
        public Collider2D A = null!, B = null!;
        public Rigidbody2D? BodyA, BodyB;
        public long Key;
        public int Stamp;
        public bool Trigger;
    }

    private struct Event
    {
        public Kind Kind;
        public Collider2D A, B;
        public Rigidbody2D? BodyA, BodyB;
        public int PointCount;
        public AVector2 Normal, P0, P1;
    }

    // Sized for a busy level up front, so pairs coming and going do not grow lists mid-game.
    private const int Capacity = 64;

    private readonly Dictionary<long, Pair> _byKey = new(Capacity);
    private readonly List<Pair> _pairs = new(Capacity);
    private readonly Stack<Pair> _free = new(Capacity);
    private readonly List<Event> _events = new(Capacity);
    private readonly List<Component> _targets = new(16);
    private readonly Collision2D _sideA = new(null!, null!);
    private readonly Collision2D _sideB = new(null!, null!);
    private int _stamp;

    public ContactTracker()
    {
        for (int i = 0; i < Capacity / 2; i++) _free.Push(new Pair());
    }

    /// Number of collider pairs touching after the last step.
    public int PairCount => _pairs.Count;

    public void Update(World world)
    {
        _events.Clear();
        _stamp++;
        ContactListHead head = world.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
            if (c.IsTouching && c.Enabled) Touch(c);
        DropStale();
        for (int i = 0; i < _events.Count; i++) Deliver(_events[i]);
        _events.Clear();
    }

    /// Forgets every pair without callbacks (the world is going away).
    public void Clear()
    {
        _byKey.Clear();
        _pairs.Clear();
        _events.Clear();
    }

    private void Touch(Contact c)
    {
        if (c.FixtureA.Tag is not Collider2D a || c.FixtureB.Tag is not Collider2D b || a == b) return;
        if (a.Id > b.Id) (a, b) = (b, a);
        long key = ((long)a.Id << 32) | (uint)b.Id;
        bool trigger = a.IsTrigger || b.IsTrigger;
        if (!_byKey.TryGetValue(key, out var pair))
        {
            pair = Rent(a, b, key, trigger);
            Add(trigger ? Kind.TriggerEnter : Kind.CollisionEnter, pair, c);
            return;
        }
        if (pair.Stamp == _stamp) return;
        pair.Stamp = _stamp;
        if (pair.Trigger != trigger)
        {
            // A collider turned sensor or solid while touching: end one kind of contact, begin the other.
            Add(pair.Trigger ? Kind.TriggerExit : Kind.CollisionExit, pair, null);
            pair.Trigger = trigger;
            Add(trigger ? Kind.TriggerEnter : Kind.CollisionEnter, pair, c);
        }
        else if (trigger) Add(Kind.TriggerStay, pair, null);
    }

    private Pair Rent(Collider2D a, Collider2D b, long key, bool trigger)
    {
        var pair = _free.Count > 0 ? _free.Pop() : new Pair();
        pair.A = a; pair.B = b;
        pair.BodyA = a.AttachedRigidbody; pair.BodyB = b.AttachedRigidbody;
        pair.Key = key; pair.Stamp = _stamp; pair.Trigger = trigger;
        _byKey.Add(key, pair);
        _pairs.Add(pair);
        return pair;
    }

    private void DropStale()
    {
        int kept = 0;
        for (int i = 0; i < _pairs.Count; i++)
        {
            var pair = _pairs[i];
            if (pair.Stamp == _stamp) { _pairs[kept++] = pair; continue; }
            Add(pair.Trigger ? Kind.TriggerExit : Kind.CollisionExit, pair, null);
            _byKey.Remove(pair.Key);
            _free.Push(pair);
        }
        _pairs.RemoveRange(kept, _pairs.Count - kept);
    }

    // Contact points are read now: a callback may remove fixtures and recycle Aether's contact before delivery.
    private void Add(Kind kind, Pair pair, Contact? contact)
    {
        var e = new Event { Kind = kind, A = pair.A, B = pair.B, BodyA = pair.BodyA, BodyB = pair.BodyB };
        if (contact != null && kind == Kind.CollisionEnter)
        {
            contact.GetWorldManifold(out e.Normal, out FixedArray2<AVector2> points);
            e.PointCount = contact.Manifold.PointCount;
            e.P0 = points[0];
            e.P1 = points[1];
            // Aether's normal points from its fixture A to B; make it point from our B to our A.
            if (contact.FixtureA.Tag == pair.A) e.Normal = -e.Normal;
        }
        _events.Add(e);
    }

    private void Deliver(in Event e)
    {
        switch (e.Kind)
        {
            case Kind.CollisionEnter or Kind.CollisionExit:
                FillCollisions(e);
                Send(e.A, e.BodyA, e.Kind, e.B, _sideA);
                Send(e.B, e.BodyB, e.Kind, e.A, _sideB);
                break;
            default:
                Send(e.A, e.BodyA, e.Kind, e.B, null);
                Send(e.B, e.BodyB, e.Kind, e.A, null);
                break;
        }
    }

    private void FillCollisions(in Event e)
    {
        _sideA.Set(e.A, e.B, e.BodyA, e.BodyB);
        _sideB.Set(e.B, e.A, e.BodyB, e.BodyA);
        if (e.PointCount == 0) return;
        var n = e.Normal.ToNumerics();
        var va = e.BodyA?.Velocity ?? default;
        var vb = e.BodyB?.Velocity ?? default;
        _sideA.SetContacts(e.PointCount, n, e.P0.ToNumerics(), e.P1.ToNumerics(), va - vb);
        _sideB.SetContacts(e.PointCount, -n, e.P0.ToNumerics(), e.P1.ToNumerics(), vb - va);
    }

    // Calls the hook on the collider's object and, when different, on its rigid body's object.
    private void Send(Collider2D self, Rigidbody2D? body, Kind kind, Collider2D other, Collision2D? collision)
    {
        SendTo(self.SceneObject, kind, other, collision);
        if (body != null && body.SceneObject != self.SceneObject) SendTo(body.SceneObject, kind, other, collision);
    }

    private void SendTo(SceneObject obj, Kind kind, Collider2D other, Collision2D? collision)
    {
        if (obj.IsDestroyed) return;
        _targets.Clear();
        _targets.AddRange(obj.Components);
        for (int i = 0; i < _targets.Count; i++)
        {
            var c = _targets[i];
            if (!c.IsActiveAndEnabled) continue;
            switch (kind)
            {
                case Kind.TriggerEnter: c.OnTriggerEnter2D(other); break;
                case Kind.TriggerStay: c.OnTriggerStay2D(other); break;
                case Kind.TriggerExit: c.OnTriggerExit2D(other); break;
                case Kind.CollisionEnter: c.OnCollisionEnter2D(collision!); break;
                default: c.OnCollisionExit2D(collision!); break;
            }
        }
        _targets.Clear();
    }
}
