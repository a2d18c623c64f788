/*
 * Covers things that hang on a car and act on it or follow it over time: effects with a limited
 * life, buoyancy in magma and the capsule that tows the emoji holder. Each test builds its own
 * world, attaches the component by hand, runs simulated time and compares the state before and
 * after a limit passes.
 */
using System.Numerics;
using CarBattle.Battle;
using Engine.Objects;
using Engine.Physics;

namespace Game.Tests.Battle;

public class AttachedEffectTests
{
    private const string Basic = "experiencecarplayerbasic1big";

    [Fact]
    public void Ghost_and_electric_effects_run_out_and_then_count_as_detached()
    {
        using var w = new BattleWorld();
        var car = w.RestingCar(Basic);
        // Both effects are children of the car, so without a rotation of its own the ghost would
        // turn along with it.
        var ghost = new GameObject("Ghost", car.Transform).AddComponent<GhostParticle>();
        ghost.m_timerWholeLife = 1f;
        ghost.m_fixedRotation = 0f;
        ghost.ResetLife();
        var sparks = new GameObject("Sparks", car.Transform).AddComponent<ElectricEffect>();
        sparks.m_timerWholeLife = 2f;
        sparks.RestartLife();
        car.AttachedGhostParticle = ghost;
        car.AttachedElectricEffect = sparks;
        car.m_rigidSelf!.AngularVelocity = 90f;

        w.Seconds(0.5f);
        Assert.Equal(0f, ghost.Transform.Rotation, 1);   // the haze stays upright while the car turns
        w.Seconds(0.6f);
        // 1.1 s have passed: the ghost's 1 s is over, while the sparks still have 0.9 s of their 2
        // s.
        Assert.Null(car.AttachedGhostParticle);
        Assert.Same(sparks, car.AttachedElectricEffect);
        // Restarting grants the full 2 s again, so the sparks outlive the 2 s mark of their first
        // life and end between 1.5 s and 2.1 s from here.
        sparks.RestartLife();
        w.Seconds(1.5f);
        Assert.Same(sparks, car.AttachedElectricEffect);
        w.Seconds(0.6f);
        Assert.Null(car.AttachedElectricEffect);
    }

    [Fact]
    public void In_magma_the_buoyancy_holds_the_car_slow_and_only_its_first_set_up_counts()
    {
        using var w = new BattleWorld();
        var car = w.Car(Basic, new Vector2(0f, 30f));
        var buoyancy = car.GameObject.AddComponent<Buoyancy>();
        buoyancy.Setup(2f, 2f, 2f);
        // If this second call counted, the speed measured below would not stay within 2.5 u/s.
        buoyancy.Setup(9f, 9f, 9f);
        Assert.Same(buoyancy, car.m_buoyancy);
        buoyancy.SetActive(true);
        car.m_isInMagma = true;
        w.Seconds(1f);
        Assert.InRange(car.m_rigidSelf!.Velocity.Y, -2.5f, 0f);   // held near 2 u/s; a free fall would be at -9.8 by now
        car.m_isInMagma = false;
        w.Seconds(0.5f);
        // Half a second of free fall adds about 4.9 u/s, enough to pass 4 even from a standstill.
        Assert.True(car.m_rigidSelf.Velocity.Y < -4f);
    }

    [Fact]
    public void The_capsule_above_the_car_keeps_the_emoji_holder_on_its_leash()
    {
        using var w = new BattleWorld();
        var car = w.RestingCar(Basic);
        var capsuleObject = new GameObject("TestCapsule", car.Transform);
        capsuleObject.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        var shape = capsuleObject.AddComponent<CapsuleCollider2D>();
        shape.Size = new Vector2(0.6f, 1.2f);
        shape.IsTrigger = true;
        var capsule = capsuleObject.AddComponent<TestCapsule>();
        var holder = new GameObject("Emoji holder");
        // Starts far beyond the leash and is no child of the car, so it gets near the capsule by
        // being pulled there.
        holder.Transform.Position = new Vector3(20f, 20f, 0f);
        capsule.m_transFollow = holder.Transform;
        w.Steps(2);

        // The middle of the capsule's upper edge is the point the holder is drawn to. It is worked
        // out again after the wait because the car may have moved.
        var top = shape.Bounds.Center + new Vector2(0f, shape.Bounds.Extents.Y);
        Assert.True(Vector2.Distance(holder.Transform.Position2, top) <= capsule.m_limitDistance + 1e-3f, $"{holder.Transform.Position2} vs {top}");
        w.Seconds(1f);
        top = shape.Bounds.Center + new Vector2(0f, shape.Bounds.Extents.Y);
        // Within a second the holder has closed in on the point itself, not merely come inside the
        // leash length.
        Assert.True(Vector2.Distance(holder.Transform.Position2, top) < 0.05f, $"{holder.Transform.Position2} vs {top}");
    }
}
