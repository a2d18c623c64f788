using Engine.Animation;
using Engine.Rendering;

namespace CarBattle.Battle;

/// <summary>
/// The driving numbers of every car template, per size. Sizes change the body scale, the wheel size and the mass,
/// never the shape. The values were chosen on the test course: a car climbs its slope, does not flip itself on flat
/// ground by driving alone, and is shoved about by the other car's ram.
/// </summary>
public static class CarTuning
{
    public sealed record SizeTuning(
        float Scale,
        float BodyMass,
        float WheelMass,
        float Acceleration,
        float MaxVelocity,
        float MaxAngularVelocity,
        float SuspensionFrequency,
        float SuspensionDamping,
        float InAirTorque);

    // Big cars are heavy and steady, small ones quick and light; all top out near the same speed so battles stay fair.
    public static readonly SizeTuning Big = new(1.0f, 4.0f, 0.35f, 190f, 7.5f, 1300f, 4.0f, 0.7f, 55f);
    public static readonly SizeTuning Medium = new(0.85f, 3.0f, 0.27f, 150f, 7.5f, 1450f, 4.4f, 0.7f, 30f);
    public static readonly SizeTuning Small = new(0.72f, 2.2f, 0.2f, 115f, 7.5f, 1600f, 4.8f, 0.7f, 16f);

    /// <summary>The wheel radius the sizes' accelerations were chosen for (the family car's).</summary>
    public const float ReferenceWheelRadius = 0.42f;

    /// <summary>How far above the rolling spin at top speed a car's wheel-spin cap sits.</summary>
    public const float SpinCapHeadroom = 1.2f;

    /// <summary>
    /// The drive's push on the ground falls with the square of the wheel radius (the torque is divided by the
    /// radius, and so is the push it makes): big wheels get the acceleration scaled back up, small track wheels
    /// scaled down, so every kind of a size picks up speed alike.
    /// </summary>
    public static float AccelerationFor(SizeTuning size, CarShape shape)
    {
        float mean = shape.Wheels.Average(w => w.Radius);
        return size.Acceleration * (mean / ReferenceWheelRadius) * (mean / ReferenceWheelRadius);
    }

    /// <summary>
    /// The wheel-spin cap: the size's own, raised where the smallest wheel must spin faster to roll at top speed,
    /// so that the body's speed cap, not the spin cap, is what a car tops out at.
    /// </summary>
    public static float SpinCapFor(SizeTuning size, CarShape shape)
    {
        float smallest = shape.Wheels.Min(w => w.Radius) * size.Scale;
        float rolling = size.MaxVelocity / smallest * (180f / MathF.PI);
        return MathF.Max(size.MaxAngularVelocity, rolling * SpinCapHeadroom);
    }

    public static SizeTuning For(CarSizeType size) => size switch
    {
        CarSizeType.middle => Medium,
        CarSizeType.small => Small,
        _ => Big,
    };

    /// <summary>Tyre grip, restored when snow melts; the ground's own friction multiplies with it.</summary>
    public const float WheelFriction = 1.2f;
    public const float WheelBounciness = 0.05f;
    public const float BodyFriction = 0.35f;
    public const float GroundFriction = 0.9f;

    /// <summary>The monster truck's big wheels sit on a softer, longer spring.</summary>
    public const float MonsterSuspensionSoftening = 0.75f;

    /// <summary>Knock-back impulse when a car lands on its roof, per unit of body mass.</summary>
    public const float HitGroundImpulsePerMass = 2.5f;

    public const float InvincibleInterval = 1.5f;

    /// <summary>The stuck timer's ceiling (s); the level's rescue reads it against its own thresholds.</summary>
    public const float StuckLimit = 5f;

    /// <summary>The computer's health bar always stands this high, mirrored from the player's.</summary>
    public const float EnemyBarHeight = 6.1f;
    public const int HealthSegments = 7;

    /// <summary>Torque scale while the frames of two cars press together, whatever the speed.</summary>
    public const float ShelfTorqueScale = 2f;

    /// <summary>The body's spin damping once a wheel is on the ground again.</summary>
    public const float GroundedBodyAngularDrag = 0.3f;

    /// <summary>Tyre grip under snow.</summary>
    public const float SnowFriction = 0.2f;

    /// <summary>How fast (s) the engine hum falls back to idle; the top pitch and volume it reaches at full speed.</summary>
    public const float EngineFadeTime = 0.3f;
    public const float EngineTopPitch = 1.4f;
    public const float EngineTopVolume = 1.4f;
    public const float MotorTopPitch = 2f;

    /// <summary>
    /// Falling snow and ice bits around a frozen or snowed car, per second: a few while it stands, many while it
    /// slides (squared speeds below which it counts as standing). The power-up sparkle.
    /// </summary>
    public static readonly FloatRange NoParticles = new(0f, 0f);
    public static readonly FloatRange FrozenSlowRate = new(2f, 3f);
    public static readonly FloatRange FrozenFastRate = new(5f, 8f);
    public const float FrozenSlowSpeedSquared = 9f;
    public static readonly FloatRange SnowSlowRate = new(6f, 8f);
    public static readonly FloatRange SnowFastRate = new(15f, 18f);
    public const float SnowSlowSpeedSquared = 3f;
    public static readonly FloatRange ImproveSparkleRate = new(2f, 3f);

    /// <summary>
    /// The player's jump: a push down that loads the springs, then after a moment the kick up (and a third of it
    /// sideways). The impulses are fixed, so a heavier car jumps less: the kick changes the speed by 400 / mass.
    /// </summary>
    public const float JumpImpulse = 400f;
    public const float JumpPreload = 200f;
    public const float JumpKickDelay = 0.2f;
    public const float JumpAngularDrag = 20f;

    /// <summary>How long (s) after a brush with the other car ends before the next one bonks again.</summary>
    public const float CrashSoundRest = 0.5f;

    /// <summary>The laser's stun and rotation lock (s) and its push up and away.</summary>
    public const float LaserStun = 0.5f;
    public const float LaserPush = 300f;

    /// <summary>The freeze: 4 s held still, then 1 s of shaking; the ice block grows in from a third of its size.</summary>
    public const float FrozenStillTime = 4f;
    public const float FrozenShakeTime = 1f;
    public const float IceBlockStartScale = 0.3f;
    public const float IceBlockGrowTime = 0.25f;
    public const float IceBlockRemoveDelay = 0.1f;

    /// <summary>A beaten driver floats up this far, a unit a second, drawn over everything.</summary>
    public const float BalloonRise = 30f;
    public const float BalloonRiseTime = 30f;
    public const int PlayerBalloonOrder = 805;
    public const int EnemyBalloonOrder = 795;

    /// <summary>The blink after a tint switches on: first leg, shortened by this each blink down to the shortest.</summary>
    public const float FlashFirstLeg = 0.7f;
    public const float FlashLegShortening = 0.2f;
    public const float FlashShortestLeg = 0.2f;

    /// <summary>Centre of mass below the body's middle (local units): a low car is hard to tip.</summary>
    public const float MassCentreY = -0.3f;

    /// <summary>Torque scale by the squared body speed: full pull from standstill, a third near the top speed.</summary>
    public static Curve TorqueBySpeedSquared(float maxVelocity) => new(
        new Keyframe(0f, 1f),
        new Keyframe(maxVelocity * maxVelocity * 0.5f, 0.7f),
        new Keyframe(maxVelocity * maxVelocity, 0.35f));

    /// <summary>Torque scale by the time all wheels have been off the ground.</summary>
    public static readonly Curve TorqueByAirTime = new(new Keyframe(0f, 1f), new Keyframe(1f, 0.5f));

    /// <summary>Caps the torque a track wheel takes, so the short tracked wheels do not spin out.</summary>
    public static readonly Curve TrackResetTorque = Curve.Linear(0f, 0f, 40f, 25f);

    /// <summary>Track-wheel suspension frequency by travel from rest: the further it is pushed, the stiffer.</summary>
    public static Curve TrackFrequency(float baseFrequency) => new(
        new Keyframe(0f, baseFrequency), new Keyframe(0.15f, baseFrequency * 1.6f), new Keyframe(0.3f, baseFrequency * 3f));

    /// <summary>Spin (deg/s) up to which the in-air torque is still added.</summary>
    public const float InAirSpinLimit = 240f;
    public const float GroundSpinLimit = 120f;
    public const float GroundTorqueShare = 0.3f;

    /// <summary>
    /// The left in-air torque over the angle: -180..0 is the enemy's reading of a clockwise tilt (pushed back
    /// counter-clockwise), 0..180 a counter-clockwise tilt for both cars (pushed clockwise), 180..360 the player's
    /// reading of a clockwise tilt, where the left button only turns gently on.
    /// </summary>
    public static Curve LeftInAirTorque(float t) => new(
        new Keyframe(-180f, t), new Keyframe(-20f, t * 0.6f), new Keyframe(0f, 0f),
        new Keyframe(20f, -t * 0.6f), new Keyframe(180f, -t), new Keyframe(181f, -t * 0.35f), new Keyframe(360f, -t * 0.1f));

    public static Curve LeftInAirLimit(float limit) => new(
        new Keyframe(-180f, limit), new Keyframe(-1f, limit), new Keyframe(0f, 0f), new Keyframe(1f, -limit), new Keyframe(360f, -limit));

    /// <summary>The right button's torque (counter-clockwise), strongest where that rights the car.</summary>
    public static Curve RightInAirTorque(float t) => new(
        new Keyframe(0f, t * 0.1f), new Keyframe(179f, t * 0.35f), new Keyframe(180f, t), new Keyframe(340f, t * 0.6f), new Keyframe(360f, 0f));

    public static Curve RightInAirLimit(float limit) => Curve.Constant(limit);
}
