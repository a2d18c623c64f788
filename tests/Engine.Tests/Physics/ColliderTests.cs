/*
 * Checks how colliders take their shape, scale, material and owning body from the objects around
 * them, and how changes made between steps reach the simulation. ColliderTests probes shapes with
 * point and ray queries and lets crates rest, slide or fall. PhysicsMathTest.Rotate places the
 * crate on its slope. ColliderPlacementTests covers a collider without a body of its own: it runs
 * enough steps for things to settle, changes something above the collider, and then checks where a
 * dropped ball rests or which body the collider reports.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class ColliderTests
{
    /// <summary>
    /// A foot 4 wide and an upright 4 high, both 1 thick, listed counter-clockwise. The notch is
    /// the open area where x and y are both above 1.
    /// </summary>
    private static readonly Vector2[] LShape =
    {
        new(0f, 0f), new(4f, 0f), new(4f, 1f), new(1f, 1f), new(1f, 4f), new(0f, 4f),
    };

    [Theory]
    [InlineData(0.5f, 0.5f, true)]    // the corner block
    [InlineData(3.5f, 0.5f, true)]    // the foot
    [InlineData(0.5f, 3.5f, true)]    // the upright
    [InlineData(2.5f, 2.5f, false)]   // the notch: the hull would fill it
    [InlineData(3.5f, 3.5f, false)]
    public void A_concave_polygon_is_solid_in_its_arms_and_empty_in_its_notch(float x, float y, bool solid)
    {
        using var w = new PhysicsTestWorld();
        var go = new GameObject("L");
        var polygon = go.AddComponent<PolygonCollider2D>();
        polygon.Points = LShape;

        // A concave outline cannot be a single convex shape, so it has to be split into at least
        // two pieces.
        Assert.True(polygon.PieceCount >= 2);
        Assert.Equal(solid, polygon.OverlapPoint(new Vector2(x, y)));
        // In the notch the world query finds nothing, and null compared with the polygon gives the
        // expected false.
        Assert.Equal(solid, w.Physics.OverlapPoint(new Vector2(x, y)) == polygon);
    }

    [Fact]
    public void Rays_enter_the_notch_of_a_concave_polygon_and_stop_at_its_inner_walls()
    {
        using var w = new PhysicsTestWorld();
        var go = new GameObject("L");
        go.AddComponent<PolygonCollider2D>().Points = LShape;

        // The ray passes through the notch and meets the foot's top at y = 1, 5 units down. A
        // convex hull would have stopped it at y = 2.5.
        var down = w.Physics.Raycast(new Vector2(2.5f, 6f), new Vector2(0f, -1f));
        var left = w.Physics.Raycast(new Vector2(6f, 2.5f), new Vector2(-1f, 0f));

        Assert.NotNull(down);
        Assert.Equal(1f, down.Value.Point.Y, 3);
        Assert.Equal(5f, down.Value.Distance, 3);
        Assert.Equal(1f, down.Value.Normal.Y, 3);
        Assert.Equal(1f, left!.Value.Point.X, 3);
    }

    [Fact]
    public void The_object_scale_applies_to_shapes_and_a_negative_scale_mirrors_them()
    {
        using var w = new PhysicsTestWorld();
        var go = new GameObject("Mirrored");
        go.Transform.LocalScale = new Vector3(-2f, 1f, 1f);
        var polygon = go.AddComponent<PolygonCollider2D>();
        polygon.Points = new[] { new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 1f) };
        var circleObject = new GameObject("Circle");
        circleObject.Transform.Position2 = new Vector2(10f, 0f);
        circleObject.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        circleObject.AddComponent<CircleCollider2D>().Radius = 0.5f;

        // Scaled by -2 the triangle has its corners at (0, 0), (-2, 0) and (0, 1). At x = -1.5 it
        // is 0.25 high, so 0.2 is just inside. The second point lies in the unscaled triangle,
        // which must now be empty.
        Assert.True(polygon.OverlapPoint(new Vector2(-1.5f, 0.2f)));
        Assert.False(polygon.OverlapPoint(new Vector2(0.5f, 0.2f)));
        // The radius 0.5 grows to 1.5 and reaches x = 11.5; unscaled it would end at 10.5.
        Assert.NotNull(w.Physics.OverlapPoint(new Vector2(11.4f, 0f)));
    }

    [Fact]
    public void Friction_lowered_while_resting_on_a_slope_reaches_the_touching_contact()
    {
        using var w = new PhysicsTestWorld();
        var slopeObject = new GameObject("Slope");
        slopeObject.Transform.Rotation = 20f;
        var slope = slopeObject.AddComponent<BoxCollider2D>();
        slope.Size = new Vector2(30f, 1f);
        slope.Friction = 0.8f;
        // In the slope's own frame the crate's centre is 1.02 above the middle: two halves of 0.5
        // plus a gap of 0.02. Turning that offset by 20 degrees sets it squarely above the
        // surface.
        var crate = w.Box(PhysicsMathTest.Rotate(new Vector2(0f, 1.02f), 20f), name: "Crate");
        crate.Transform.Rotation = 20f;
        var crateCollider = crate.GetComponent<BoxCollider2D>()!;
        crateCollider.Friction = 0.8f;
        w.Seconds(1f);
        var rest = crate.Position;
        w.Seconds(0.5f);
        // The tangent of 20 degrees is about 0.36, well below the friction of 0.8, so the crate
        // must hold.
        Assert.True(Vector2.Distance(rest, crate.Position) < 0.02f);

        // The contact was made with the old friction and never breaks, so the new value has to
        // reach it while it lasts.
        crateCollider.Friction = 0f;
        w.Seconds(0.5f);

        // Without friction the crate gains about 3.36 units a second each second, which is some
        // 0.42 units in half a second. The slope rises to the right, so the slide goes towards
        // negative X.
        Assert.True(Vector2.Distance(rest, crate.Position) > 0.3f);
        Assert.True(crate.Velocity.X < -0.5f);
    }

    [Fact]
    public void A_shared_material_changes_every_collider_that_uses_it()
    {
        using var w = new PhysicsTestWorld();
        var ice = new PhysicsMaterial2D("Ice") { Friction = 0.5f };
        var a = w.Box(Vector2.Zero, name: "A").GetComponent<BoxCollider2D>()!;
        var b = w.Box(new Vector2(3f, 0f), name: "B").GetComponent<BoxCollider2D>()!;
        a.SharedMaterial = ice;
        b.SharedMaterial = ice;

        // Changed after both colliders took the material. One is checked through its own property,
        // the other through its fixture, which the simulation uses.
        ice.Friction = 0.05f;
        w.Steps(1);

        Assert.Equal(0.05f, a.Friction);
        Assert.Equal(0.05f, b.Fixtures[0].Friction);
    }

    [Fact]
    public void A_collider_without_a_body_joins_one_added_later_and_follows_its_object_when_static()
    {
        using var w = new PhysicsTestWorld();
        var go = new GameObject("Crate");
        var box = go.AddComponent<BoxCollider2D>();
        Assert.Null(box.AttachedRigidbody);

        go.Transform.Position2 = new Vector2(5f, 0f);
        w.Steps(1);
        // The collider was moved after it was made. With no body to carry it, the step has to
        // bring its shape to the new place.
        Assert.Equal(box, w.Physics.OverlapPoint(new Vector2(5f, 0f)));

        var body = go.AddComponent<Rigidbody2D>();
        // The link and the mass are there as soon as the body is added, with no step between.
        Assert.Equal(body, box.AttachedRigidbody);
        Assert.Equal(1f, body.Mass, 4);
    }

    [Fact]
    public void A_disabled_collider_stops_colliding_and_an_enabled_one_starts_again()
    {
        using var w = new PhysicsTestWorld();
        var ground = w.Ground(top: 0f);
        var crate = w.Box(new Vector2(0f, 0.6f), name: "Crate");
        w.Seconds(0.3f);

        // The crate is already resting on the ground, so removing the collider must also release a
        // body that has stopped moving.
        ground.Enabled = false;
        w.Seconds(0.6f);
        Assert.True(crate.Position.Y < 0f);

        crate.Transform.Position2 = new Vector2(0f, 2f);
        // Clears the speed gained while falling, so the crate drops afresh from 2 and has time to
        // settle within the second.
        crate.Velocity = Vector2.Zero;
        ground.Enabled = true;
        w.Seconds(1f);
        Assert.InRange(crate.Position.Y, 0.45f, 0.55f);
    }
}

internal static class PhysicsMathTest
{
    /// <summary>
    /// Turns a vector counter-clockwise about the origin: (1, 0) by 90 degrees becomes (0, 1).
    /// </summary>
    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(r) * v.X - MathF.Sin(r) * v.Y, MathF.Sin(r) * v.X + MathF.Cos(r) * v.Y);
    }
}

/// <summary>
/// In Changes the rest height is the shelf's centre plus half its height plus the ball's radius of
/// 0.5. Unchanged that is 0 + 0.5 + 0.5 = 1; with the parent stretched three times it is 1.5 + 0.5
/// = 2.
/// </summary>
public class ColliderPlacementTests
{
    // What happens above a collider between steps, and where the centre of a ball dropped onto it must then rest.
    public static TheoryData<string, Action<GameObject, GameObject>, float> Changes => new()
    {
        { "nothing", (_, _) => { }, 1f },
        { "its parent moves", (_, parent) => parent.Transform.Position2 = new Vector2(0f, 2f), 3f },
        { "its parent grows", (_, parent) => parent.Transform.LocalScale = new Vector3(1f, 3f, 1f), 2f },
        { "it moves to another parent", (shelf, _) => shelf.Transform.SetParent(new GameObject("Raised") { Transform = { Position2 = new Vector2(0f, -3f) } }.Transform, false), -2f },
        { "its parent becomes a body held still", (_, parent) =>
            {
                var rb = parent.AddComponent<Rigidbody2D>();
                // A kinematic body is not pulled down by gravity, so the shelf stays at 1 and the
                // ball rests at 2.
                rb.BodyType = RigidbodyType2D.Kinematic;
                parent.Transform.Position2 = new Vector2(0f, 1f);
            }, 2f },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_still_collider_follows_whatever_moves_it_after_steps_without_change(string what, Action<GameObject, GameObject> change, float restY)
    {
        using var w = new PhysicsTestWorld();
        var parent = new GameObject("Stand");
        var shelf = new GameObject("Shelf", parent.Transform);
        shelf.AddComponent<BoxCollider2D>().Size = new Vector2(20f, 1f);
        // Made first: a body joining the world would have every collider look for its body again.
        var ball = w.Circle(new Vector2(100f, 0f));
        w.Steps(20);
        // Copied into an array, so the later comparison is with the fixtures as they were now,
        // even if the collider's own list changes.
        var fixtures = shelf.GetComponent<BoxCollider2D>()!.Fixtures.ToArray();
        w.Steps(20);
        Assert.Equal(fixtures, shelf.GetComponent<BoxCollider2D>()!.Fixtures);   // steady steps keep what was built

        change(shelf, parent);
        // Gives the change one step to take effect before the ball arrives.
        w.Steps(1);
        // One unit above the expected rest height, over the middle of the shelf. The ball has been
        // falling far to the side until now, so its speed is cleared too.
        ball.Transform.Position2 = new Vector2(0f, restY + 1f);
        ball.Velocity = Vector2.Zero;
        w.Seconds(2f);

        Assert.True(MathF.Abs(ball.Transform.Position2.Y - restY) < 0.05f, $"{what}: the ball rests at {ball.Transform.Position2.Y}, not {restY}");
    }

    [Fact]
    public void A_still_collider_joins_a_body_added_above_it_and_one_it_is_moved_under_in_place()
    {
        using var w = new PhysicsTestWorld();
        var stand = new GameObject("Stand");
        var collider = new GameObject("Shelf", stand.Transform).AddComponent<BoxCollider2D>();
        var cart = w.Box(new Vector2(10f, 10f), name: "Cart");
        // Held in place, so the cart is still at (10, 10) when the shelf is moved under it.
        cart.BodyType = RigidbodyType2D.Kinematic;
        w.Steps(20);
        Assert.Null(collider.HostBody);

        var lift = stand.AddComponent<Rigidbody2D>();
        lift.BodyType = RigidbodyType2D.Kinematic;   // held where it is: the shelf's pose does not change
        // Nothing moves here, so the collider has to notice the new body itself and cannot rely on
        // a change of pose.
        w.Steps(20);
        Assert.Same(lift, collider.HostBody);

        // Keeping the world pose means that again only the ancestry changes, and one step must be
        // enough to move the collider from the lift to the cart.
        collider.Transform.SetParent(cart.Transform, true);
        w.Steps(1);
        Assert.Same(cart, collider.HostBody);
    }
}
