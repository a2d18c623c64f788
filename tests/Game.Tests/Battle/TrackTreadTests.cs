/*
 * Checks the tracks of a tracked car in two parts: the tread animation, whose speed has to follow
 * the car's real speed, and the belt, whose outline has to wrap the wheels. The belt's hull and
 * sort are tested alone on sampled wheel circles and then on a driving car. Both belt tests rest
 * on Cross, whose sign tells on which side of an edge a point lies.
 */
using System.Numerics;
using CarBattle.Battle;
using Engine.Animation;

namespace Game.Tests.Battle;

public class TrackTreadTests
{
    [Fact]
    public void The_treads_run_as_fast_as_the_car_and_stand_still_on_a_pinned_car()
    {
        using var w = new BattleWorld();
        var car = w.CarOnLongFloor("experiencecarplayertechnology2big");
        car.Init(null);
        car.MoveState = CarMoveState.RightMove;
        w.Seconds(3f);
        var anim = car.GetComponentInChildren<TrackAnim>()!;
        var treads = anim.m_trackSkeletonAnim!;
        float speed = MathF.Abs(car.m_rigidSelf!.Velocity.X);
        // Without real movement the comparison below could pass with both sides near zero.
        Assert.True(speed > 5f);
        // The time scale is the speed as a multiple of m_treadSpeedAtPace, so a car at exactly
        // that speed plays the animation at 1. One decimal is compared.
        Assert.Equal(speed / anim.m_treadSpeedAtPace, treads.TimeScale, 1);

        // Held in place with the button still down: the treads stop with the car.
        car.m_rigidSelf.Constraints = Engine.Physics.RigidbodyConstraints2D.FreezeAll;
        w.Seconds(0.5f);
        Assert.True(treads.TimeScale < 0.05f, $"treads still at {treads.TimeScale}");
        // The move state still asks for driving, so the treads must have stopped because of the
        // speed and not because of the button.
        Assert.Equal(CarMoveState.RightMove, car.MoveState);
    }
}

public class TrackBeltOutlineTests
{
    private const int SamplesPerWheel = 16;

    /// <summary>
    /// Layouts that strain a hull: wheels listed in either direction, overlapping, sharing one x,
    /// and one wholly inside another. In the last, the small wheel reaches 0.1 + 0.2 = 0.3 from the
    /// centre of a wheel of radius 1, so it may not add a corner.
    /// </summary>
    public static TheoryData<string, Vector2[], float[]> Wheels => new()
    {
        { "left to right", new[] { new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(2f, 0.1f), new Vector2(3f, 0f) }, new[] { 0.5f, 0.3f, 0.3f, 0.5f } },
        { "right to left", new[] { new Vector2(3f, 0f), new Vector2(2f, -0.2f), new Vector2(1f, -0.2f), new Vector2(0f, 0f) }, new[] { 0.6f, 0.3f, 0.3f, 0.6f } },
        { "overlapping", new[] { new Vector2(0f, 0f), new Vector2(0.2f, 0.05f), new Vector2(0.1f, -0.05f) }, new[] { 0.5f, 0.5f, 0.4f } },
        { "stacked on one x", new[] { new Vector2(1f, 0f), new Vector2(1f, 2f), new Vector2(1f, 1f) }, new[] { 0.5f, 0.5f, 0.25f } },
        { "one inside another", new[] { new Vector2(-4f, 7f), new Vector2(-4.1f, 7f) }, new[] { 1f, 0.2f } },
    };

    [Theory]
    [MemberData(nameof(Wheels))]
    public void The_belt_is_the_convex_outline_of_the_wheel_circles(string layout, Vector2[] centres, float[] radii)
    {
        var samples = new List<Vector2>();
        for (int i = 0; i < centres.Length; i++)
        {
            for (int k = 0; k < SamplesPerWheel; k++)
            {
                float a = k * MathF.Tau / SamplesPerWheel;
                samples.Add(centres[i] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radii[i]);
            }
        }
        var points = samples.ToArray();
        var hull = new Vector2[points.Length + 1];
        // ConvexHull fills the caller's buffer and returns how many entries it used; the rest of
        // the buffer is not part of the outline.
        int count = TrackBelt.ConvexHull(points, hull);
        var outline = hull[..count];

        Assert.True(count >= 3, layout);
        // The outline has to start at the leftmost sample, the lowest one where several share that
        // x.
        Assert.Equal(samples.OrderBy(p => p.X).ThenBy(p => p.Y).First(), outline[0]);
        Assert.All(outline, p => Assert.Contains(p, samples));
        // The first corner is not repeated at the end, which is why the loops close the outline
        // with a remainder by count.
        Assert.Equal(outline.Length, outline.Distinct().Count());
        for (int i = 0; i < count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % count];
            // Counter-clockwise and strictly convex: every sample on or left of every edge, the next corner beyond it.
            Assert.True(Cross(a, b, outline[(i + 2) % count]) > 0f, $"{layout}: corner {i + 1} is not convex");
            Assert.All(samples, p => Assert.True(Cross(a, b, p) >= -1e-5f, $"{layout}: {p} lies outside edge {i}"));
        }
    }

    [Fact]
    public void The_sort_orders_by_x_then_y_whatever_order_the_points_come_in()
    {
        var rng = new Random(5);
        // Each coordinate has ten possible values, so 200 points share 100 positions and
        // duplicates and equal x values are certain. The fixed seed keeps the order the same from
        // run to run.
        var points = Enumerable.Range(0, 200).Select(_ => new Vector2(rng.Next(-5, 5) * 0.5f, rng.Next(-5, 5) * 0.5f)).ToArray();
        var expected = points.OrderBy(p => p.X).ThenBy(p => p.Y).ToArray();
        TrackBelt.SortLeftToRight(points);
        Assert.Equal(expected, points);
    }

    [Fact]
    public void A_tracked_car_driving_over_the_floor_keeps_its_belt_round_its_wheels()
    {
        using var w = new BattleWorld();
        var car = w.CarOnLongFloor("experiencecarplayertechnology2big");
        car.Init(null);
        car.MoveState = CarMoveState.RightMove;
        w.Seconds(2f);
        var belt = car.GetComponentInChildren<TrackBelt>()!;
        var outline = belt.m_outer!.Points;
        Assert.True(outline.Count >= 3);
        for (int i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Count];
            for (int wheel = 0; wheel < belt.m_controlPoints.Count; wheel++)
            {
                // The wheel's centre is inside the belt by at least its radius (the samples sit on the circle).
                var c = belt.m_controlPoints[wheel].Position2;
                // Cross divided by the edge's length is the centre's distance from the edge line,
                // positive on the inner side. For an edge from (0,0) to (2,0) and a centre at
                // (1,0.5) it is 1 / 2 = 0.5.
                float distance = Cross(a, b, c) / Vector2.Distance(a, b);
                // Radii are in the belt's local units while the points compared are in world
                // units, hence the scale; its absolute value allows for a mirrored car.
                float r = belt.m_radii[wheel] * MathF.Abs(belt.Transform.LossyScale.X);
                // A straight edge between two neighbouring samples cuts inside the circle, to r
                // times cos(pi/16), about 0.981 r. A wheel of radius 0.5 may therefore come as
                // near as 0.490, less a small rounding margin.
                Assert.True(distance >= r * MathF.Cos(MathF.PI / SamplesPerWheel) - 1e-4f, $"wheel {wheel} pokes out of edge {i}");
            }
        }
    }

    /// <summary>
    /// Twice the signed area of the triangle o, a, b: positive when b lies left of the line from o
    /// to a, zero when the three are in line.
    /// </summary>
    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}
