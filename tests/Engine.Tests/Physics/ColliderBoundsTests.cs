/*
 * Checks the world-space bounds of the collider shapes under rotation, scale and mirroring, and
 * that simulated bodies touch the ground where those bounds say. Make() builds a named shape on an
 * object whose pose is already set, and the bounds theory compares the result with corners worked
 * out by hand around (10, 20). The remaining tests let a box and capsules fall, and look at the
 * capsule's area and round ends through its mass and point queries.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class ColliderBoundsTests
{
    /// <summary>
    /// The names must match the first column of the theory's data. The sizes and offsets here are
    /// what the expected corners are derived from, so the two change together.
    /// </summary>
    private static Collider2D Make(GameObject go, string kind)
    {
        switch (kind)
        {
            case "box":
                var box = go.AddComponent<BoxCollider2D>();
                box.Size = new Vector2(2f, 1f);
                box.Offset = new Vector2(1f, 0f);
                return box;
            case "turned box":
                var turned = go.AddComponent<BoxCollider2D>();
                turned.Size = new Vector2(2f, 1f);
                // Turns the shape inside its collider while the object stays upright, so 2 x 1
                // becomes 1 wide and 2 high.
                turned.Angle = 90f;
                return turned;
            case "circle":
                var circle = go.AddComponent<CircleCollider2D>();
                circle.Radius = 0.5f;
                circle.Offset = new Vector2(0f, 1f);
                return circle;
            case "polygon":
                var polygon = go.AddComponent<PolygonCollider2D>();
                polygon.Points = new[] { new Vector2(0f, 0f), new Vector2(2f, 0f), new Vector2(0f, 1f) };
                return polygon;
            case "edge":
                var edge = go.AddComponent<EdgeCollider2D>();
                edge.Points = new[] { new Vector2(-1f, 0f), new Vector2(0f, 0.5f), new Vector2(1f, 0f) };
                return edge;
            case "capsule":
                var capsule = go.AddComponent<CapsuleCollider2D>();
                // No direction is set here, and the data expects the shape to stand upright, 1
                // wide and 3 high.
                capsule.Size = new Vector2(1f, 3f);
                return capsule;
            // Taken for "flat capsule", and equally for any name without a case of its own.
            default:
                var flat = go.AddComponent<CapsuleCollider2D>();
                flat.Size = new Vector2(3f, 1f);
                flat.Direction = CapsuleDirection2D.Horizontal;
                return flat;
        }
    }

    /// <summary>
    /// The 1 x 3 capsule with its width doubled shows the least obvious rule. Its end centres stay
    /// 2 apart while the radius grows from 0.5 to 1, so the height becomes 2 + 2 * 1 = 4, from 18
    /// to 22.
    /// </summary>
    [Theory]
    // kind, rotation, scale x, scale y: expected min and max around the object at (10, 20)
    [InlineData("box", 0f, 1f, 1f, 10f, 19.5f, 12f, 20.5f)]
    [InlineData("box", 90f, 1f, 1f, 9.5f, 20f, 10.5f, 22f)]        // the offset turns with the object
    [InlineData("box", 0f, -1f, 2f, 8f, 19f, 10f, 21f)]             // mirrored and stretched
    [InlineData("turned box", 0f, 1f, 1f, 9.5f, 19f, 10.5f, 21f)]
    [InlineData("circle", 0f, 3f, 1f, 8.5f, 19.5f, 11.5f, 22.5f)]  // round, as large as the larger axis
    [InlineData("polygon", 90f, 1f, 1f, 9f, 20f, 10f, 22f)]
    [InlineData("edge", 180f, 2f, 2f, 8f, 19f, 12f, 20f)]
    [InlineData("capsule", 0f, 1f, 1f, 9.5f, 18.5f, 10.5f, 21.5f)]
    [InlineData("capsule", 90f, 1f, 1f, 8.5f, 19.5f, 11.5f, 20.5f)]
    [InlineData("capsule", 0f, 2f, 1f, 9f, 18f, 11f, 22f)]         // wider: the ends grow and stay round
    [InlineData("flat capsule", 0f, 1f, 1f, 8.5f, 19.5f, 11.5f, 20.5f)]
    public void Bounds_hold_the_shape_in_world_units_after_rotation_and_scale(string kind, float rotation, float sx, float sy,
        float minX, float minY, float maxX, float maxY)
    {
        using var w = new PhysicsTestWorld();
        var go = new GameObject(kind);
        go.Transform.Position2 = new Vector2(10f, 20f);
        go.Transform.Rotation = rotation;
        go.Transform.LocalScale = new Vector3(sx, sy, 1f);
        var collider = Make(go, kind);

        // Read with no step run, so the bounds must reflect the object's pose straight away.
        var bounds = collider.Bounds;
        Assert.Equal(minX, bounds.Min.X, 3);
        Assert.Equal(minY, bounds.Min.Y, 3);
        Assert.Equal(maxX, bounds.Max.X, 3);
        Assert.Equal(maxY, bounds.Max.Y, 3);
    }

    [Fact]
    public void Bounds_follow_a_falling_body()
    {
        using var w = new PhysicsTestWorld();
        w.Ground();
        var body = w.Box(new Vector2(0f, 5f), new Vector2(2f, 1f));
        var collider = body.GetComponent<BoxCollider2D>()!;
        Assert.Equal(4.5f, collider.Bounds.Min.Y, 3);

        w.Seconds(3f);

        Assert.Equal(0f, collider.Bounds.Min.Y, 1);
        // Extents are half sizes. Three decimals also show that the box landed level, since a tilt
        // would widen its bounds.
        Assert.Equal(1f, collider.Bounds.Extents.X, 3);
        Assert.Equal(0.5f, collider.Bounds.Extents.Y, 3);
    }

    [Theory]
    [InlineData(CapsuleDirection2D.Vertical, 1.5f)]     // stands on a round end
    [InlineData(CapsuleDirection2D.Horizontal, 0.5f)]   // lies on its side
    public void A_capsule_rests_on_the_ground_at_its_half_height(CapsuleDirection2D direction, float restingY)
    {
        using var w = new PhysicsTestWorld();
        w.Ground();
        var go = new GameObject("Pill");
        go.Transform.Position2 = new Vector2(0f, 3f);
        var capsule = go.AddComponent<CapsuleCollider2D>();
        // The size is swapped along with the direction, so both cases drop the same pill, once
        // upright and once lying.
        capsule.Size = direction == CapsuleDirection2D.Vertical ? new Vector2(1f, 3f) : new Vector2(3f, 1f);
        capsule.Direction = direction;
        var body = go.AddComponent<Rigidbody2D>();
        // Without this the upright capsule could topple off its round end and come to rest at the
        // lower height.
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;

        w.Seconds(3f);

        Assert.Equal(restingY, body.Position.Y, 1);
        Assert.Equal(0f, capsule.Bounds.Min.Y, 1);
    }

    [Fact]
    public void A_capsule_weighs_what_its_area_holds_and_is_empty_beyond_its_round_ends()
    {
        using var w = new PhysicsTestWorld();
        var go = new GameObject("Pill");
        var capsule = go.AddComponent<CapsuleCollider2D>();
        capsule.Size = new Vector2(1f, 3f);
        capsule.Density = 2f;
        var body = go.AddComponent<Rigidbody2D>();
        body.UseAutoMass = true;
        w.Frames(1);

        // A 1 x 2 box between two half discs of radius 0.5.
        Assert.Equal(2f * (2f + MathF.PI * 0.25f), body.Mass, 3);
        // The upper end is centred at (0, 1) with radius 0.5. This point is 0.636 away from that
        // centre and so outside, while the next one is 0.45 away and inside. Both point queries
        // have to agree.
        var corner = new Vector2(0.45f, 1.45f);   // inside the bounding box, outside the round end
        var end = new Vector2(0f, 1.45f);
        Assert.False(capsule.OverlapPoint(corner));
        Assert.False(capsule.ContainsWorldPoint(corner));
        Assert.True(capsule.OverlapPoint(end));
        Assert.True(capsule.ContainsWorldPoint(end));
    }

    [Fact]
    public void A_capsule_shorter_than_it_is_wide_is_a_circle_of_its_width()
    {
        using var w = new PhysicsTestWorld();
        var go = new GameObject("Disc");
        var capsule = go.AddComponent<CapsuleCollider2D>();
        // The capsule is vertical by default, and a height of 1 leaves nothing between ends of
        // radius 1. The ends merge into one disc, which reaches 1 up and down although the height
        // asked for is less.
        capsule.Size = new Vector2(2f, 1f);
        w.Frames(1);

        Assert.Equal(new Vector2(-1f, -1f), capsule.Bounds.Min);
        Assert.True(capsule.OverlapPoint(new Vector2(0f, 0.95f)));
        // This lies within the bounds but 1.13 from the centre, so a square or a box would wrongly
        // hold it.
        Assert.False(capsule.OverlapPoint(new Vector2(0.8f, 0.8f)));
    }
}
