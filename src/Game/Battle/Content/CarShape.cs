/*
 * Supplies the fixed geometry that CarTemplates.Build turns into colliders, wheels, seat and roof
 * sensors. For picks one set of hand-placed coordinates by kind and, for technology cars, by
 * whether they are tracked. The points face right around the body's origin; mirroring for enemies
 * and scaling by size happen in the caller, so the values here must stay unmirrored and unscaled.
 */
using System.Numerics;

namespace CarBattle.Battle;

/// <summary>
/// The silhouette of a car kind at full size, facing right, in body-local units: the outline that is both drawn and
/// collided with, the wheels, the roof line and the driver's seat. Sizes scale the whole body; numbers never change it.
/// </summary>
public sealed record CarShape(Vector2[] Outline, (Vector2 Centre, float Radius)[] Wheels, float RoofY, Vector2 Seat, float SuspensionScale = 1f)
{
    /// <summary>
    /// The shapes below fit inside these half extents: the furthest outline point is 1.78 from the
    /// centre and the lowest wheel edge is the monster's, at -0.62 - 0.68 = -1.30.
    /// </summary>
    public const float HalfWidth = 2.1f;
    public const float HalfHeight = 1.5f;

    private static Vector2 P(float x, float y) => new(x, y);

    /// <summary>
    /// The tracked flag is read only after the five named kinds have failed to match, so it has no
    /// effect on them. Outlines run counter-clockwise from the lower rear corner, and RoofY repeats
    /// the highest outline Y, so change both together.
    /// </summary>
    public static CarShape For(CarKind kind, bool tracked) => kind switch
    {
        CarKind.basic => new(
            new[] { P(-1.55f, -0.3f), P(1.55f, -0.3f), P(1.62f, 0.12f), P(1.3f, 0.38f), P(0.6f, 0.46f), P(0.3f, 0.98f), P(-0.75f, 0.98f), P(-1.15f, 0.46f), P(-1.58f, 0.34f) },
            new[] { (P(-0.95f, -0.42f), 0.42f), (P(0.95f, -0.42f), 0.42f) }, 0.98f, P(-0.25f, 0.45f)),
        CarKind.engine => new(
            new[] { P(-1.75f, -0.25f), P(1.72f, -0.25f), P(1.78f, 0.08f), P(1.05f, 0.3f), P(1.0f, 0.78f), P(0.3f, 0.78f), P(0.25f, 0.34f), P(-0.35f, 0.36f), P(-0.55f, 0.85f), P(-1.25f, 0.85f), P(-1.5f, 0.36f), P(-1.78f, 0.3f) },
            new[] { (P(-1.05f, -0.32f), 0.52f), (P(1.15f, -0.4f), 0.38f) }, 0.85f, P(-0.9f, 0.42f)),
        CarKind.ghost => new(
            new[] { P(-1.5f, -0.3f), P(1.5f, -0.3f), P(1.6f, 0.2f), P(1.1f, 0.72f), P(0.3f, 1.05f), P(-0.5f, 1.0f), P(-1.15f, 0.7f), P(-1.55f, 0.3f) },
            new[] { (P(-0.95f, -0.42f), 0.4f), (P(0.95f, -0.42f), 0.4f) }, 1.05f, P(-0.3f, 0.45f)),
        CarKind.monster => new(
            new[] { P(-1.6f, -0.12f), P(1.6f, -0.12f), P(1.72f, 0.3f), P(1.2f, 0.52f), P(0.6f, 0.56f), P(0.35f, 1.05f), P(-0.7f, 1.05f), P(-1.0f, 0.56f), P(-1.62f, 0.5f) },
            new[] { (P(-1.05f, -0.62f), 0.68f), (P(1.05f, -0.62f), 0.68f) }, 1.05f, P(-0.2f, 0.58f), CarTuning.MonsterSuspensionSoftening),
        CarKind.myth => new(
            new[] { P(-1.55f, -0.3f), P(1.55f, -0.3f), P(1.72f, 0.05f), P(1.45f, 0.36f), P(0.6f, 0.46f), P(0.3f, 0.92f), P(-0.7f, 0.92f), P(-1.1f, 0.46f), P(-1.58f, 0.36f) },
            new[] { (P(-0.95f, -0.42f), 0.42f), (P(0.95f, -0.42f), 0.42f) }, 0.92f, P(-0.2f, 0.45f)),
        _ when tracked => new(
            new[] { P(-1.6f, -0.2f), P(1.6f, -0.2f), P(1.66f, 0.3f), P(1.3f, 0.52f), P(0.7f, 0.56f), P(0.5f, 1.0f), P(-0.9f, 1.0f), P(-1.1f, 0.56f), P(-1.62f, 0.5f) },
            new[] { (P(-1.2f, -0.5f), 0.32f), (P(-0.4f, -0.55f), 0.28f), (P(0.4f, -0.55f), 0.28f), (P(1.2f, -0.5f), 0.32f) }, 1.0f, P(-0.2f, 0.58f)),
        _ => new(
            new[] { P(-1.6f, -0.28f), P(1.6f, -0.28f), P(1.66f, 0.3f), P(1.3f, 0.52f), P(0.7f, 0.56f), P(0.5f, 1.0f), P(-0.9f, 1.0f), P(-1.1f, 0.56f), P(-1.62f, 0.5f) },
            new[] { (P(-1.0f, -0.42f), 0.42f), (P(1.0f, -0.42f), 0.42f) }, 1.0f, P(-0.2f, 0.58f)),
    };
}
