/*
 * Checks rays and overlap queries against colliders placed at known spots. No test advances time,
 * so colliders must be found as soon as they are created. Block supplies most of the shapes, and
 * the expected distances follow from its unit size. Expected arrays are compared in order, so the
 * order of the results is tested as well as their content.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// Leaves the size at its default, a unit square, so a block's faces lie 0.5 from its centre.
    /// </summary>
    private static BoxCollider2D Block(string name, Vector2 at, int layer = PhysicsLayers.Default)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position2 = at;
        return go.AddComponent<BoxCollider2D>();
    }

    [Fact]
    public void A_ray_reports_every_collider_once_sorted_by_distance_within_its_layers()
    {
        using var w = new PhysicsTestWorld();
        var near = Block("Near", new Vector2(3f, 0f));
        var shelf = Block("Shelf", new Vector2(6f, 0f), TestLayers.Shelf);
        var far = Block("Far", new Vector2(9f, 0f));
        var groundObject = new GameObject("Ground") { Layer = TestLayers.Floor };
        // The ray along y = 0 meets this line exactly at the point its two edges share, yet the
        // collider must be reported only once.
        groundObject.AddComponent<EdgeCollider2D>().Points = new[] { new Vector2(12f, -5f), new Vector2(12f, 0f), new Vector2(12f, 5f) };

        var all = w.Physics.RaycastAll(Vector2.Zero, new Vector2(1f, 0f));
        Assert.Equal(new[] { "Near", "Shelf", "Far", "Ground" }, all.Select(h => h.Collider.Name));
        // Near faces lie half a unit before the centres: 3 - 0.5 = 2.5, and likewise 5.5 and 8.5.
        // The edge has no thickness and gives 12.
        Assert.Equal(new[] { 2.5f, 5.5f, 8.5f, 12f }, all.Select(h => MathF.Round(h.Distance, 3)));
        Assert.Equal(-1f, all[0].Normal.X, 3);

        var masked = w.Physics.RaycastAll(Vector2.Zero, new Vector2(1f, 0f), 100f, LayerMask.GetMask("Shelf", "Floor"));
        Assert.Equal(new[] { "Shelf", "Ground" }, masked.Select(h => h.Collider.Name));

        Assert.Equal(near, w.Physics.Raycast(Vector2.Zero, new Vector2(1f, 0f))!.Value.Collider);
        // The first face is 2.5 away, beyond the ray's reach of 2.
        Assert.Null(w.Physics.Raycast(Vector2.Zero, new Vector2(1f, 0f), 2f));
        Assert.Null(w.Physics.Raycast(Vector2.Zero, new Vector2(-1f, 0f)));
        Assert.NotNull(shelf);
        Assert.NotNull(far);
    }

    [Fact]
    public void A_ray_starting_inside_a_shape_hits_it_only_when_asked()
    {
        using var w = new PhysicsTestWorld();
        var box = Block("Box", Vector2.Zero);
        var beyond = Block("Beyond", new Vector2(5f, 0f));

        var outward = w.Physics.Raycast(Vector2.Zero, new Vector2(1f, 0f));
        var inside = w.Physics.Raycast(Vector2.Zero, new Vector2(1f, 0f), startInside: true);

        // By default the box around the starting point is skipped and the ray goes on to the next
        // one. With startInside it is hit at distance 0.
        Assert.Equal(beyond, outward!.Value.Collider);
        Assert.Equal(box, inside!.Value.Collider);
        Assert.Equal(0f, inside.Value.Distance);
        Assert.Equal(2, w.Physics.RaycastAll(Vector2.Zero, new Vector2(1f, 0f), startInside: true).Length);
    }

    [Fact]
    public void Triggers_can_be_left_out_of_rays()
    {
        using var w = new PhysicsTestWorld();
        Block("Zone", new Vector2(2f, 0f)).IsTrigger = true;
        var wall = Block("Wall", new Vector2(5f, 0f));

        // Rays hit triggers unless told otherwise.
        Assert.Equal("Zone", w.Physics.Raycast(Vector2.Zero, Vector2.UnitX)!.Value.Collider.Name);
        Assert.Equal(wall, w.Physics.Raycast(Vector2.Zero, Vector2.UnitX, hitTriggers: false)!.Value.Collider);
    }

    [Fact]
    public void Point_circle_and_box_overlaps_return_the_colliders_they_touch()
    {
        using var w = new PhysicsTestWorld();
        var a = Block("A", new Vector2(0f, 0f));
        var b = Block("B", new Vector2(3f, 0f), TestLayers.Shelf);
        var ballObject = new GameObject("Ball");
        ballObject.Transform.Position2 = new Vector2(0f, 4f);
        var ball = ballObject.AddComponent<CircleCollider2D>();

        Assert.Equal(a, w.Physics.OverlapPoint(new Vector2(0.4f, 0.4f)));
        Assert.Null(w.Physics.OverlapPoint(new Vector2(1.5f, 0f)));
        // The point lies 1 away from both A's right face (0.5) and B's left face (2.5), so a
        // radius of 1.1 reaches both and 0.9 reaches neither.
        Assert.Equal(new Collider2D[] { a, b }, w.Physics.OverlapCircleAll(new Vector2(1.5f, 0f), 1.1f));
        Assert.Empty(w.Physics.OverlapCircleAll(new Vector2(1.5f, 0f), 0.9f));
        Assert.Equal(new Collider2D[] { b }, w.Physics.OverlapCircleAll(new Vector2(1.5f, 0f), 1.1f, LayerMask.GetMask("Shelf")));
        // The box spans y from -0.1 to 4.1, enough to overlap A and take in the ball's centre at
        // 4.
        Assert.Equal(new Collider2D[] { a, ball }, w.Physics.OverlapBoxAll(new Vector2(0f, 2f), new Vector2(0.5f, 4.2f)));
        // Turned by 90 degrees the same box lies across and misses the ball.
        Assert.Equal(new Collider2D[] { a }, w.Physics.OverlapBoxAll(new Vector2(0f, 0.5f), new Vector2(0.5f, 4.2f), 90f));
    }

    [Fact]
    public void The_static_entry_points_use_the_running_game()
    {
        using var w = new PhysicsTestWorld();
        var a = Block("A", Vector2.Zero);

        // No world is passed in: Physics2D has to find the one that w started.
        Assert.Equal(a, Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Equal(a, Physics2D.Raycast(new Vector2(-5f, 0f), Vector2.UnitX)!.Value.Collider);
        Assert.Equal(new Vector2(0f, -9.81f), Physics2D.Gravity);
    }
}
