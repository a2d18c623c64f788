using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace CarBattle.Battle;

/// <summary>
/// A car's driver in and out of its seat. Seating puts a driver made from its template into the seat at its own
/// scale, binds its springs to the car, welds it to the body, then switches it on (templates are stored switched
/// off). Releasing lets the beaten car's driver go: it stops, stays where it is, turns upright, is drawn over the
/// whole battle (the player's in front of the computer's), blows up its balloon and floats away.
/// </summary>
public static class CarDriverSeat
{
    public static void Seat(CarBase car, GameObject driver)
    {
        driver.Transform.LocalScale = Vector3.One;
        if (car.m_transDriverPos is not null)
        {
            driver.Transform.SetParent(car.m_transDriverPos, worldPositionStays: true);
            driver.Transform.LocalPosition = Vector3.Zero;
        }
        car.m_driverSeated = true;
        // A figure without the spring driver is still seated by its own body and weld.
        var seated = driver.GetComponentInChildren<ExperienceDriver>(includeInactive: true);
        seated?.Init(car);
        car.m_rigidDriver = seated?.m_rigidBody ?? driver.GetComponent<Rigidbody2D>() ?? driver.GetComponentInChildren<Rigidbody2D>(includeInactive: true);
        var weld = seated?.m_fixedJointBody ?? car.m_rigidDriver?.GetComponent<FixedJoint2D>();
        if (weld is not null) weld.ConnectedBody = car.m_rigidSelf;
        driver.SetActive(true);
    }

    public static void Release(CarBase car)
    {
        if (car.m_rigidDriver is null || !car.m_rigidDriver.IsAlive) return;
        car.m_rigidDriver.Velocity = Vector2.Zero;
        car.m_rigidDriver.AngularVelocity = 0f;
        car.m_rigidDriver.BodyType = RigidbodyType2D.Kinematic;
        if (car.m_rigidDriver.GetComponent<FixedJoint2D>() is { } joint) joint.Enabled = false;
        var driver = car.m_rigidDriver.Transform;
        driver.SetParent(null, worldPositionStays: true);
        // The floating driver is drawn over the whole battle; the player's in front of the computer's.
        var group = car.m_rigidDriver.GetComponent<SortingGroup>() ?? car.m_rigidDriver.GameObject.AddComponent<SortingGroup>();
        group.SortingOrder = car.m_isPlayer ? CarTuning.PlayerBalloonOrder : CarTuning.EnemyBalloonOrder;
        driver.Rotation = 0f;
        car.m_skeletonBallon = car.m_rigidDriver.GetComponentInChildren<SkeletonAnimator>(includeInactive: true);
        if (car.m_skeletonBallon is not null)
        {
            car.m_skeletonBallon.GameObject.SetActive(true);
            car.m_skeletonBallon.SetAnimation(0, "start", false);
            car.m_skeletonBallon.AddAnimation(0, "idle", true);
        }
        driver.TweenMoveY(driver.Position.Y + CarTuning.BalloonRise, CarTuning.BalloonRiseTime).SetEase(Ease.Linear);
    }
}
