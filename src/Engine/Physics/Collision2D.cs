using System.Numerics;
using Engine.Objects;

namespace Engine.Physics;

/// <summary>
/// A contact between two solid colliders as one of them sees it. <see cref="Self"/> is the collider whose object
/// (or whose body's object) receives the event, <see cref="Other"/> the one it touches. The report of a contact
/// that goes on is filled again at every step: keep its values, not the report.
/// </summary>
public sealed class Collision2D
{
    private ContactPoint2D[] _contacts = Array.Empty<ContactPoint2D>();
    private int _count;
    private readonly ContactView _view;

    internal Collision2D() => _view = new ContactView(this);

    // The physics layer keeps one of these per touching pair and side and fills it again for every stay event, so
    // that a contact going on allocates nothing; a listener that keeps a stay report copies the values it needs.
    internal void Set(Collider2D self, Collider2D other, int contactCount, Vector2 relativeVelocity)
    {
        Self = self;
        Other = other;
        OtherBody = other.AttachedRigidbody;
        OtherObject = other.GameObject;
        if (_contacts.Length < contactCount) _contacts = new ContactPoint2D[Math.Max(contactCount, 2)];
        _count = contactCount;
        RelativeVelocity = relativeVelocity;
    }

    internal void SetContact(int index, in ContactPoint2D contact) => _contacts[index] = contact;

    public Collider2D Self { get; private set; } = null!;
    public Collider2D Other { get; private set; } = null!;

    /// <summary>The body the other collider belongs to; null for a collider with no body above it.</summary>
    public Rigidbody2D? OtherBody { get; private set; }

    public GameObject OtherObject { get; private set; } = null!;

    /// <summary>The contact points of this step, empty for an ended contact.</summary>
    public IReadOnlyList<ContactPoint2D> Contacts => _view;

    public int ContactCount => _count;

    public ContactPoint2D GetContact(int index) =>
        (uint)index < (uint)_count ? _contacts[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The normal of the first contact point (from the other toward self), or zero without points.</summary>
    public Vector2 Normal => _count > 0 ? _contacts[0].Normal : Vector2.Zero;

    /// <summary>
    /// The other's velocity minus self's at the first contact point. For a starting contact it is measured just
    /// before the solver separated them, so it tells how hard they met.
    /// </summary>
    public Vector2 RelativeVelocity { get; private set; }

    public float RelativeSpeed => RelativeVelocity.Length();

    private sealed class ContactView : IReadOnlyList<ContactPoint2D>
    {
        private readonly Collision2D _owner;

        public ContactView(Collision2D owner) => _owner = owner;

        public ContactPoint2D this[int index] => _owner.GetContact(index);

        public int Count => _owner._count;

        public IEnumerator<ContactPoint2D> GetEnumerator()
        {
            for (int i = 0; i < _owner._count; i++) yield return _owner._contacts[i];
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
