using System.Numerics;
using Engine.Diagnostics;
using Engine.Objects;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>
/// Turns the solver's contacts into enter, stay and exit events per pair of colliders. The solver keeps one
/// contact per pair of child shapes (a chain ground has one per segment, a concave polygon one per piece), so the
/// pairs are counted here after each step from the touching contacts: a ball rolling along many segments touches
/// the ground once. Impact speeds are caught when a contact starts, before the solver separates the two.
/// Nothing here runs user code inside the step; <see cref="Deliver"/> runs after it.
/// </summary>
internal sealed class ContactTracker
{
    // Pairs are kept for reuse once their contact has ended, so shapes that touch again and again allocate nothing.
    private sealed class Pair
    {
        public void Begin(long key, Collider2D a, Collider2D b)
        {
            Key = key;
            A = a;
            B = b;
            BodyA = null;
            BodyB = null;
            BodyObjectA = null;
            BodyObjectB = null;
            IsNew = true;
            Trigger = false;
            SeenTrigger = false;
            Stamp = 0;
            Impact = Vector2.Zero;
            Points.Clear();
        }

        public long Key;
        public Collider2D A = null!;
        public Collider2D B = null!;
        public Rigidbody2D? BodyA;
        public Rigidbody2D? BodyB;
        public GameObject? BodyObjectA;
        public GameObject? BodyObjectB;
        public bool IsNew = true;
        public bool Trigger;
        public bool SeenTrigger;
        public int Stamp;
        public Vector2 Impact;
        public readonly List<(Vector2 Point, Vector2 NormalAB, float Impulse)> Points = new();

        // What each side's listeners are handed while the contact goes on, filled again at every step.
        public readonly Collision2D SeenByA = new();
        public readonly Collision2D SeenByB = new();
    }

    private enum Kind { Enter, Stay, Exit }

    private readonly record struct PendingEvent(Pair Pair, Kind Kind, bool Trigger);

    private readonly Dictionary<long, Pair> _pairs = new();
    private readonly Dictionary<long, Vector2> _impacts = new();
    private List<Pair> _current = new();
    private List<Pair> _previous = new();
    private readonly List<PendingEvent> _changes = new();
    private readonly List<PendingEvent> _stays = new();
    private readonly Stack<Pair> _spare = new();
    private readonly List<Pair> _ended = new();
    private readonly List<Component> _targets = new();
    // The listeners being called: copied from the targets, because a listener may destroy anything.
    private readonly List<Component> _calling = new();
    private bool _delivering;
    private int _stamp;

    public static long Key(Collider2D a, Collider2D b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    public int PairCount => _pairs.Count;

    public void BeginStep() => _impacts.Clear();

    /// <summary>Solver callback, inside the step: remembers how fast the pair met. Reads only.</summary>
    public bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b || a == b) return true;
        long key = Key(a, b);
        if (_impacts.ContainsKey(key)) return true;
        var bodyA = contact.FixtureA.Body;
        var bodyB = contact.FixtureB.Body;
        AVec point;
        if (contact.Manifold.PointCount > 0)
        {
            contact.GetWorldManifold(out _, out var points);
            point = points[0];
        }
        else
        {
            point = bodyB.WorldCenter;
        }
        var va = bodyA.GetLinearVelocityFromWorldPoint(point).ToNumerics();
        var vb = bodyB.GetLinearVelocityFromWorldPoint(point).ToNumerics();
        // Stored as the higher id's velocity minus the lower id's, the pair's own orientation.
        _impacts[key] = a.Id < b.Id ? vb - va : va - vb;
        return true;
    }

    /// <summary>After the step: which pairs touch now, and what changed since the last step.</summary>
    public void Scan(World world)
    {
        _stamp++;
        _current.Clear();
        var head = world.ContactManager.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching) continue;
            if (c.FixtureA.Tag is not Collider2D ca || c.FixtureB.Tag is not Collider2D cb || ca == cb) continue;
            long key = Key(ca, cb);
            if (!_pairs.TryGetValue(key, out var pair))
            {
                pair = _spare.Count > 0 ? _spare.Pop() : new Pair();
                if (ca.Id < cb.Id) pair.Begin(key, ca, cb);
                else pair.Begin(key, cb, ca);
                _pairs.Add(key, pair);
            }
            if (pair.Stamp != _stamp)
            {
                pair.Stamp = _stamp;
                pair.Points.Clear();
                pair.SeenTrigger = false;
                pair.BodyA = pair.A.HostBody;
                pair.BodyB = pair.B.HostBody;
                pair.BodyObjectA = pair.BodyA?.GameObject;
                pair.BodyObjectB = pair.BodyB?.GameObject;
                _current.Add(pair);
            }
            bool sensor = c.FixtureA.IsSensor || c.FixtureB.IsSensor;
            pair.SeenTrigger |= sensor;
            if (!sensor && c.Manifold.PointCount > 0)
            {
                c.GetWorldManifold(out var normal, out var points);
                var n = normal.ToNumerics();
                if (ca != pair.A) n = -n;
                for (int i = 0; i < c.Manifold.PointCount; i++)
                {
                    pair.Points.Add((points[i].ToNumerics(), n, c.Manifold.Points[i].NormalImpulse));
                }
            }
        }

        _changes.Clear();
        _stays.Clear();
        foreach (var pair in _current)
        {
            if (pair.IsNew)
            {
                pair.IsNew = false;
                pair.Trigger = pair.SeenTrigger;
                pair.Impact = _impacts.TryGetValue(pair.Key, out var impact) ? impact : CurrentRelativeVelocity(pair);
                Count(pair, +1);
                _changes.Add(new PendingEvent(pair, Kind.Enter, pair.Trigger));
            }
            else if (pair.Trigger != pair.SeenTrigger)
            {
                // A collider turned into a trigger (or back) while touching: one kind of contact ends, the other starts.
                _changes.Add(new PendingEvent(pair, Kind.Exit, pair.Trigger));
                Count(pair, -1);
                pair.Trigger = pair.SeenTrigger;
                pair.Impact = CurrentRelativeVelocity(pair);
                Count(pair, +1);
                _changes.Add(new PendingEvent(pair, Kind.Enter, pair.Trigger));
            }
            else
            {
                _stays.Add(new PendingEvent(pair, Kind.Stay, pair.Trigger));
            }
        }
        foreach (var pair in _previous)
        {
            if (pair.Stamp == _stamp) continue;
            _pairs.Remove(pair.Key);
            Count(pair, -1);
            pair.Points.Clear();
            _changes.Add(new PendingEvent(pair, Kind.Exit, pair.Trigger));
            _ended.Add(pair);
        }
        (_previous, _current) = (_current, _previous);
    }

    /// <summary>Calls the listeners: starts and ends first, then the contacts that go on.</summary>
    public void Deliver()
    {
        foreach (var e in _changes) Deliver(e);
        foreach (var e in _stays) Deliver(e);
        _changes.Clear();
        _stays.Clear();
        // An ended pair is no longer referred to by any event or list: it can serve the next contact.
        foreach (var pair in _ended)
        {
            if (!_pairs.ContainsKey(pair.Key) || !ReferenceEquals(_pairs[pair.Key], pair)) _spare.Push(pair);
        }
        _ended.Clear();
    }

    public bool IsTouching(Collider2D a, Collider2D b) => a.Id != 0 && b.Id != 0 && _pairs.TryGetValue(Key(a, b), out var p) && !p.IsNew;

    public bool IsTouching(Rigidbody2D body, Collider2D other)
    {
        foreach (var p in _previous)
        {
            if ((p.A == other && p.B.HostBody == body) || (p.B == other && p.A.HostBody == body)) return true;
        }
        return false;
    }

    public bool IsTouchingLayers(Collider2D collider, int layerMask)
    {
        foreach (var p in _previous)
        {
            Collider2D? other = p.A == collider ? p.B : p.B == collider ? p.A : null;
            if (other is not null && (layerMask & (1 << other.GameObject.Layer)) != 0) return true;
        }
        return false;
    }

    /// <summary>The pairs touching now, for the debug view.</summary>
    public IEnumerable<Vector2> ContactPoints()
    {
        foreach (var p in _previous)
        {
            foreach (var point in p.Points) yield return point.Point;
        }
    }

    private static void Count(Pair pair, int delta)
    {
        if (pair.Trigger)
        {
            pair.A.TriggerContacts += delta;
            pair.B.TriggerContacts += delta;
        }
        else
        {
            pair.A.SolidContacts += delta;
            pair.B.SolidContacts += delta;
        }
    }

    private static Vector2 CurrentRelativeVelocity(Pair pair)
    {
        var point = pair.Points.Count > 0 ? pair.Points[0].Point : pair.B.Transform.Position2;
        return VelocityAt(pair.B, point) - VelocityAt(pair.A, point);
    }

    private static Vector2 VelocityAt(Collider2D collider, Vector2 point)
    {
        var body = collider.HostBody;
        return body is { Native: not null } ? body.GetPointVelocity(point) : Vector2.Zero;
    }

    private void Deliver(PendingEvent e)
    {
        var pair = e.Pair;
        if (e.Kind != Kind.Exit && (!pair.A.IsAlive || !pair.B.IsAlive)) return;
        DeliverSide(e, pair.A, pair.B, pair.BodyA, pair.BodyObjectA, selfIsA: true);
        if (e.Kind != Kind.Exit && (!pair.A.IsAlive || !pair.B.IsAlive)) return;
        DeliverSide(e, pair.B, pair.A, pair.BodyB, pair.BodyObjectB, selfIsA: false);
    }

    private void DeliverSide(PendingEvent e, Collider2D self, Collider2D other, Rigidbody2D? body, GameObject? bodyObject, bool selfIsA)
    {
        if (!self.IsAlive || !self.GameObject.ActiveInHierarchy) return;
        _targets.Clear();
        CollectTargets(self.Listeners.Of(self.GameObject, e.Trigger));
        if (bodyObject is not null && bodyObject != self.GameObject && bodyObject.IsAlive && bodyObject.ActiveInHierarchy)
        {
            CollectTargets(body!.Listeners.Of(bodyObject, e.Trigger));
        }
        if (_targets.Count == 0) return;

        Collision2D? collision = e.Trigger ? null : FillCollision(e, self, other, selfIsA);
        // Listeners may destroy anything: the list is copied first (a fresh copy should one ever deliver again from
        // inside a listener).
        List<Component> targets = _delivering ? new List<Component>(_targets) : _calling;
        if (!_delivering)
        {
            _calling.Clear();
            _calling.AddRange(_targets);
        }
        bool outer = !_delivering;
        _delivering = true;
        try
        {
            CallTargets(targets, e, other, collision);
        }
        finally
        {
            if (outer)
            {
                _delivering = false;
                _calling.Clear();
            }
        }
    }

    private static void CallTargets(List<Component> targets, PendingEvent e, Collider2D other, Collision2D? collision)
    {
        for (int t = 0; t < targets.Count; t++)
        {
            var target = targets[t];
            if (target.Destroyed) continue;
            try
            {
                if (e.Trigger)
                {
                    var listener = (ITriggerListener)target;
                    switch (e.Kind)
                    {
                        case Kind.Enter: listener.OnTriggerEnter(other); break;
                        case Kind.Stay: listener.OnTriggerStay(other); break;
                        default: listener.OnTriggerExit(other); break;
                    }
                }
                else
                {
                    var listener = (ICollisionListener)target;
                    switch (e.Kind)
                    {
                        case Kind.Enter: listener.OnCollisionEnter(collision!); break;
                        case Kind.Stay: listener.OnCollisionStay(collision!); break;
                        default: listener.OnCollisionExit(collision!); break;
                    }
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, target.ToString());
            }
        }
    }

    private void CollectTargets(List<Component> listeners)
    {
        for (int i = 0; i < listeners.Count; i++)
        {
            if (!listeners[i].Destroyed) _targets.Add(listeners[i]);
        }
    }

    private static Collision2D FillCollision(PendingEvent e, Collider2D self, Collider2D other, bool selfIsA)
    {
        var pair = e.Pair;
        // A start or an end happens once per contact and its report may be kept; the reports of a contact that goes
        // on come every step, so each side's is filled again rather than made anew.
        var collision = e.Kind == Kind.Stay ? selfIsA ? pair.SeenByA : pair.SeenByB : new Collision2D();
        var relative = e.Kind == Kind.Enter ? pair.Impact : CurrentRelativeVelocity(pair);
        collision.Set(self, other, pair.Points.Count, selfIsA ? relative : -relative);
        for (int i = 0; i < pair.Points.Count; i++)
        {
            var (point, normalAB, impulse) = pair.Points[i];
            // The solver's normal points from A to B; each side sees it pointing from the other toward itself.
            collision.SetContact(i, new ContactPoint2D(point, selfIsA ? -normalAB : normalAB, impulse, other, self));
        }
        return collision;
    }
}
