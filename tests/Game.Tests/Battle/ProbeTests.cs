/*
 * Drives a course world through six slices of 0.2 s and writes the player's wheels, body and
 * ground contacts, and the enemy's position and rotation, to the test output. It asserts nothing,
 * so it fails only when something throws.
 */
using CarBattle.Battle;
using Engine.Input;
using Xunit.Abstractions;
namespace Game.Tests.Battle;
public class ProbeTests(ITestOutputHelper o)
{
    [Fact]
    public void Probe()
    {
        using var w = new CourseWorld();
        for (int i = 0; i < 6; i++)
        {
            // Three slices pass without input before D goes down, so the first three lines show
            // the car at rest for comparison.
            if (i == 3) w.Press(Key.D);
            if (i == 20) w.Release(Key.D);
            w.Seconds(0.2f);
            var p = w.Player; var rb = p.m_rigidSelf!;
            o.WriteLine("over " + string.Join(",", Engine.Physics.Physics2D.OverlapCircleAll(p.m_wheelRigids[1].Position, 0.3f, -1).Select(c => c.GameObject.Transform.Path))); o.WriteLine(string.Join(" ", p.m_wheelRigids.Select(x => x.Position.ToString()))+" touching "+string.Join(",",p.m_wheels.Select(x=>x.wheelCollider!.TouchingCount))); o.WriteLine($"{i*0.2f:F1} pos {rb.Position} rot {rb.Rotation:F1} v {rb.Velocity} ground {string.Join(",", p.m_wheels.Select(x => x.m_grounds.Count))} w {string.Join(",", p.m_wheelRigids.Select(x => x.AngularVelocity.ToString("F0")))} state {p.MoveState} enemy {w.Enemy.Transform.Position2} er {w.Enemy.m_rigidSelf!.Rotation:F1}");
        }
    }
}
