/*
 * Checks that the simulation is repeatable: Run builds a scene in a fresh world, simulates it and
 * returns the final poses, and the test compares two such runs bit by bit.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class DeterminismTests
{
    private static List<double> Run()
    {
        using var w = new PhysicsTestWorld();
        var groundObject = new GameObject("Ground") { Layer = TestLayers.Floor };
        groundObject.AddComponent<EdgeCollider2D>().Points =
            Enumerable.Range(0, 60).Select(i => new Vector2(-15f + i * 0.5f, MathF.Sin(i * 0.4f) * 0.4f)).ToArray();
        var bodies = new List<Rigidbody2D>();
        // The fixed seed repeats the same numbers, provided the draws keep their order: x
        // position, then spin, for each body.
        var random = new Random(7);
        for (int i = 0; i < 20; i++)
        {
            var position = new Vector2(-10f + (float)random.NextDouble() * 20f, 2f + i * 0.7f);
            var body = i % 2 == 0 ? new PhysicsTestWorld.Shapes().Box(position) : new PhysicsTestWorld.Shapes().Ball(position);
            body.AngularVelocity = (float)random.NextDouble() * 200f - 100f;
            body.Drag = 0.1f;
            bodies.Add(body);
        }
        w.Seconds(4f);
        return bodies.SelectMany(b => new double[] { b.Position.X, b.Position.Y, b.Rotation, b.Velocity.X }).ToList();
    }

    [Fact]
    public void The_same_scene_gives_bit_for_bit_the_same_poses_twice()
    {
        var first = Run();
        var second = Run();

        Assert.Equal(first.Count, second.Count);
        for (int i = 0; i < first.Count; i++) Assert.Equal(BitConverter.DoubleToInt64Bits(first[i]), BitConverter.DoubleToInt64Bits(second[i]));
        // Guards against an empty pass: without it, two empty or all-zero results would count as
        // equal.
        Assert.Contains(first, v => v != 0d);
    }
}
