using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// One point where two colliders touch, seen from one of them: <see cref="Normal"/> points from the other
/// collider toward this one.
/// </summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal, float NormalImpulse, Collider2D Other, Collider2D Self);
