using System.Numerics;
using Engine.Objects;

namespace Engine.Physics;

/// <summary>
/// A contact between two solid colliders as one of them sees it. <see cref="Self"/> is the collider whose object
/// (or whose body's object) receives the event, <see cref="Other"/> the one it touches.
/// </summary>
public sealed class Collision2D
{
    private readonly ContactPoint2D[] _contacts;

    internal Collision2D(Collider2D self, Collider2D other, ContactPoint2D[] contacts, Vector2 relativeVelocity)
    {
        Self = self;
        Other = other;
        OtherBody = other.AttachedRigidbody;
        OtherObject = other.GameObject;
        _contacts = contacts;
        RelativeVelocity = relativeVelocity;
    }

    public Collider2D Self { get; }
    public Collider2D Other { get; }

    /// <summary>The body the other collider belongs to; null for a collider with no body above it.</summary>
    public Rigidbody2D? OtherBody { get; }

    public GameObject OtherObject { get; }

    /// <summary>The contact points of this step, empty for an ended contact.</summary>
    public IReadOnlyList<ContactPoint2D> Contacts => _contacts;

    public int ContactCount => _contacts.Length;

    public ContactPoint2D GetContact(int index) => _contacts[index];

    /// <summary>The normal of the first contact point (from the other toward self), or zero without points.</summary>
    public Vector2 Normal => _contacts.Length > 0 ? _contacts[0].Normal : Vector2.Zero;

    /// <summary>
    /// The other's velocity minus self's at the first contact point. For a starting contact it is measured just
    /// before the solver separated them, so it tells how hard they met.
    /// </summary>
    public Vector2 RelativeVelocity { get; }

    public float RelativeSpeed => RelativeVelocity.Length();
}
