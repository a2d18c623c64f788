/*
 * Checks how a driver figure is joined to the player's car, how its springs and drag follow the
 * driving, how it leaves on a balloon, and what the driver templates and looks must contain. Tests
 * that need the running game make their own BattleWorld and dispose of it at the end, so no state
 * passes between them. The car tests go through SeatedCar first, then set MoveState or release the
 * driver, let simulated time run and read the parts again. The catalogue tests load templates or
 * looks directly and never build a car.
 */
using System.Numerics;
using CarBattle.Battle;
using Engine.Animation;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Tests.Battle;

public class DriverTests
{
    private const string Basic = "experiencecarplayerbasic1big";

    /// <summary>
    /// Gives a car whose driver is already welded in. Init comes before the wait, and the half
    /// second at Idle lets seating finish while the springs are still at their resting frequency,
    /// which the spring test takes as its starting value of 1.
    /// </summary>
    private static PlayerCar SeatedCar(BattleWorld w)
    {
        var car = (PlayerCar)w.CarOnLongFloor(Basic);
        car.Init(null);
        car.MoveState = CarMoveState.Idle;
        w.Seconds(0.5f);
        return car;
    }

    [Fact]
    public void The_player_car_seats_its_driver_by_a_weld_and_binds_its_springs()
    {
        using var w = new BattleWorld();
        var car = SeatedCar(w);
        Assert.True(car.m_driverSeated);
        var driver = car.m_rigidDriver!;
        // Parent and weld are separate links: the parent places the figure at the seat in the
        // hierarchy, while the joint ties its rigid body to the car's body in the physics.
        Assert.Same(car.m_transDriverPos, driver.Transform.Parent);
        Assert.Same(car.m_rigidSelf, driver.GetComponent<FixedJoint2D>()!.ConnectedBody);
        var springs = driver.GetComponent<ExperienceDriver>()!;
        Assert.Same(car, springs.m_car);
        Assert.NotEmpty(springs.m_springJoints);
        // A tiny tolerance instead of exact zero, because the weld is solved by the physics and
        // may leave a rounding error.
        Assert.True(driver.Transform.LocalPosition.AsVector2().Length() < 1e-4f);
    }

    [Fact]
    public void Four_seconds_of_driving_from_rest_stiffen_the_springs_to_41_and_standing_loosens_them()
    {
        using var w = new BattleWorld();
        var car = SeatedCar(w);
        var springs = car.m_rigidDriver!.GetComponent<ExperienceDriver>()!;
        Assert.All(springs.m_springJoints, s => Assert.Equal(1f, s.Frequency, 3));

        // Moving adds about 10 to the frequency per second: 1 + 4 × 10 = 41. Precision 0 compares
        // whole numbers, so a step more or less does not matter.
        car.MoveState = CarMoveState.RightMove;
        w.Seconds(4f);
        Assert.All(springs.m_springJoints, s => Assert.Equal(41f, s.Frequency, 0));
        // The drag formula would go below zero after 4/3 s: it stops at zero.
        Assert.Equal(0f, car.m_rigidDriver.AngularDrag);

        // Standing takes off about 5 per second, half the rate of the rise: 41 − 4 × 5 = 21. The
        // springs therefore do not drop back to 1 at once when the car stops.
        car.MoveState = CarMoveState.Idle;
        w.Seconds(4f);
        Assert.All(springs.m_springJoints, s => Assert.Equal(21f, s.Frequency, 0));
        // Alternates three seconds of driving left with three of standing, 18 seconds in all, to
        // show that the timer behind the frequency stays between zero and its whole time however
        // often the direction of change turns.
        for (int i = 0; i < 6; i++)
        {
            car.MoveState = i % 2 == 0 ? CarMoveState.LeftMove : CarMoveState.Idle;
            w.Seconds(3f);
            Assert.InRange(springs.m_timer, 0f, springs.m_timerWholeTime);
        }
    }

    [Fact]
    public void A_released_driver_floats_up_on_its_balloon_in_front_of_everything()
    {
        using var w = new BattleWorld();
        var car = SeatedCar(w);
        var driver = car.m_rigidDriver!;
        // Taken before the release, since the rise is measured from the seat's height.
        float y = driver.Transform.Position.Y;

        car.ReleaseDriverBalloon();

        // The figure must be cut loose in both ways: without a parent it no longer follows the
        // car's transform, and with the joint disabled the car's body no longer holds it. Being
        // kinematic, it is not pulled down by gravity either.
        Assert.Null(driver.Transform.Parent);
        Assert.Equal(RigidbodyType2D.Kinematic, driver.BodyType);
        Assert.False(driver.GetComponent<FixedJoint2D>()!.Enabled);
        Assert.Equal(805, driver.GetComponent<SortingGroup>()!.SortingOrder);
        Assert.True(car.m_skeletonBallon!.GameObject.ActiveSelf);
        Assert.Equal(DriverTemplates.Start, car.m_skeletonBallon.GetCurrent(0)!.Animation.Name);
        // Three seconds are enough for the start animation to hand over to the idle one, and they
        // lift the driver by 3 units, so it climbs at about one unit per second.
        w.Seconds(3f);
        Assert.Equal(DriverTemplates.Idle, car.m_skeletonBallon.GetCurrent(0)!.Animation.Name);
        Assert.Equal(y + 3f, driver.Transform.Position.Y, 1);
    }

    [Fact]
    public void Every_driver_template_is_a_sprung_figure_with_a_weld_and_a_switched_off_balloon()
    {
        using var w = new BattleWorld();
        var names = DriverCatalog.All().Select(d => d.Name).ToList();
        // With 28 garage drivers this makes 28 × 2 + 2 = 58 names. Distinct makes a name listed
        // twice lower the count and fail the test.
        Assert.Equal(DriverCatalog.GarageDriverCount * 2 + 2, names.Distinct().Count());
        foreach (var name in names)
        {
            var template = w.Game.Runtime.Resources.Load<GameObject>(CarTemplates.PathOf(name));
            Assert.NotNull(template);
            Assert.NotNull(template!.GetComponent<FixedJoint2D>());
            var driver = template.GetComponent<ExperienceDriver>()!;
            Assert.Same(template.GetComponent<Rigidbody2D>(), driver.m_rigidBody);
            Assert.NotEmpty(driver.m_springJoints);
            // The balloon's object is switched off in the template, so the search finds it only
            // with inactive children included.
            var balloon = template.GetComponentInChildren<SkeletonAnimator>(includeInactive: true)!;
            Assert.False(balloon.GameObject.ActiveSelf);
            // The release plays these two animations by name, so a balloon skeleton without either
            // of them must be caught here.
            var data = w.Game.Runtime.Resources.Load<SkeletonData>(SkeletonData.ResourcePath(balloon.DataName!))!;
            Assert.NotNull(data.FindAnimation(DriverTemplates.Start));
            Assert.NotNull(data.FindAnimation(DriverTemplates.Idle));
        }
        // The computer's driver faces left by its geometry, not by a negative scale.
        var enemy = w.Game.Runtime.Resources.Load<GameObject>(CarTemplates.PathOf(DriverCatalog.EnemyDriver))!;
        Assert.True(enemy.Transform.LocalScale.X > 0f);
        // Inactive children are left out, so the switched-off balloon's renderers are not required
        // to be flipped. The head's negative x below shows that the parts' positions are mirrored
        // as well as their pictures.
        Assert.All(enemy.GetComponentsInChildren<SpriteRenderer>(includeInactive: false), s => Assert.True(s.FlipX));
        Assert.True(enemy.FindChild("Head")!.Transform.LocalPosition.X < 0f);
    }

    [Fact]
    public void The_28_garage_drivers_each_look_different()
    {
        var looks = Enumerable.Range(0, DriverCatalog.GarageDriverCount).Select(DriverArt.LookOf).ToList();
        // Animal and goggles alone must already tell the 28 apart; a difference only in some other
        // part of the look would not be enough.
        Assert.Equal(28, looks.Select(l => (l.Animal, l.Goggles)).Distinct().Count());
        Assert.Equal(28, looks.Distinct().Count());
        Assert.DoesNotContain(looks, l => l.Animal == DriverArt.EnemyLook.Animal);
    }

    [Fact]
    public void An_older_head_damper_without_a_car_says_so_and_still_damps_its_head()
    {
        using var w = new BattleWorld();
        // The figure has no parent, so the damper cannot find a car above it. It must log that and
        // carry on, not throw.
        var figure = new GameObject("Loose figure");
        var head = figure.AddComponent<Rigidbody2D>();
        var damper = figure.AddComponent<Driver>();
        damper.m_rigidHead = head;
        damper.m_targetAngularDrag = 1.5f;
        w.Steps(2);
        Assert.Contains("找不到父车辆", w.Game.Log.Lines);
        Assert.Equal(1.5f, head.AngularDrag);
        // A raised target is approached gradually: two seconds after the change from 1.5 to 10 the
        // drag has passed 2 but is still short of 10.
        damper.m_targetAngularDrag = 10f;
        w.Seconds(2f);
        Assert.InRange(head.AngularDrag, 2f, 9.9f);
    }
}
