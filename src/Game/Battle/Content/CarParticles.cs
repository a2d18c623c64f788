/*
 * Builds four particle systems under a car's root object and stores each one in a field of the
 * given CarBase, which is how the car reaches them afterwards. Two are single bursts on inactive
 * objects. The other two loop on active objects at a rate of zero, so they emit nothing until
 * RateOverTime is raised. Add sets up each effect, while System makes the child object and the
 * settings they share.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace CarBattle.Battle;

/// <summary>
/// The car's particle effects: ice shards that fly off when a freeze breaks, a frosty burst when it starts, snow and
/// ice bits that keep falling off a frozen or snowed car (their rate is set by the car), and the gold sparkle of a
/// power-up. All of them are children of the car body, scaled with it.
/// </summary>
public static class CarParticles
{
    /// <summary>
    /// Works out as 19, above the tint (16), the shake shine (17) and the ice block (18) from
    /// CarTemplates, so particles draw in front of a frozen car.
    /// </summary>
    public const int Order = CarTemplates.TintOrder + 3;

    private static readonly Color Ice = Color.FromHex("#BFEFFF");
    private static readonly Color IceDeep = Color.FromHex("#6FC3FF");
    private static readonly Color Gold = Color.FromHex("#FFD23F");

    public static void Add(GameObject root, CarBase car, float scale)
    {
        // With a rate of zero, the burst of 18 at time 0 is the whole effect. World space leaves
        // flying shards where they are when the car moves on, and the emitter box is multiplied by
        // scale to match the car's size.
        var shards = System(root, "IceShards", ParticleShape.Shard, active: false);
        shards.Loop = false;
        shards.PlayOnAwake = false;
        shards.Duration = 0.3f;
        shards.RateOverTime = 0f;
        shards.Bursts = new[] { new ParticleBurst(0f, 18) };
        shards.StartLifetime = new FloatRange(0.6f, 1f);
        shards.StartSpeed = new FloatRange(4f, 8f);
        shards.StartSize = new FloatRange(0.2f, 0.4f);
        shards.AngularVelocity = new FloatRange(-360f, 360f);
        shards.ConeAngle = 70f;
        shards.Gravity = 14f;
        shards.EmitterBox = new Vector2(3f, 1.6f) * scale;
        shards.StartColorChoices = new[] { Ice, IceDeep, Color.White };
        shards.SimulationSpace = ParticleSimulationSpace.World;
        car.m_frozenParticle = shards;

        var burst = System(root, "IceBurst", ParticleShape.Snowflake, active: false);
        burst.Loop = false;
        burst.PlayOnAwake = false;
        burst.Duration = 0.3f;
        burst.RateOverTime = 0f;
        burst.Bursts = new[] { new ParticleBurst(0f, 14) };
        burst.StartLifetime = new FloatRange(0.4f, 0.7f);
        burst.StartSpeed = new FloatRange(2f, 4f);
        burst.StartSize = new FloatRange(0.2f, 0.35f);
        burst.ConeAngle = 180f;
        burst.EmitterRadius = 1f * scale;
        burst.StartColor = Color.White;
        burst.ColorOverLifetime = ColorGradient.Between(Color.White, Ice.WithAlpha(0f));
        car.m_frozenParticle_Create = burst;

        // Loops from the start, but the zero rate keeps it silent, so snowfall is controlled
        // through RateOverTime alone. Flakes fade to transparent over their lifetime instead of
        // vanishing abruptly.
        var falling = System(root, "FallingSnow", ParticleShape.Snowflake, active: true);
        falling.Loop = true;
        falling.PlayOnAwake = true;
        falling.RateOverTime = 0f;
        falling.StartLifetime = new FloatRange(0.8f, 1.3f);
        falling.StartSpeed = new FloatRange(0.3f, 0.8f);
        falling.StartSize = new FloatRange(0.12f, 0.25f);
        falling.AngularVelocity = new FloatRange(-90f, 90f);
        falling.Direction = -90f;
        falling.ConeAngle = 30f;
        falling.Gravity = 2f;
        falling.EmitterBox = new Vector2(3f, 0.6f) * scale;
        falling.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        falling.StartColorChoices = new[] { Color.White, Ice };
        falling.ColorOverLifetime = ColorGradient.Between(Color.White, Color.White.WithAlpha(0f));
        falling.SimulationSpace = ParticleSimulationSpace.World;
        car.m_frozenParticle_Continue = falling;

        var sparkle = System(root, "PowerUpSparkle", ParticleShape.Sparkle, active: true);
        sparkle.Loop = true;
        sparkle.PlayOnAwake = true;
        sparkle.RateOverTime = 0f;
        sparkle.StartLifetime = new FloatRange(0.6f, 1f);
        sparkle.StartSpeed = new FloatRange(0.4f, 1f);
        sparkle.StartSize = new FloatRange(0.3f, 0.5f);
        sparkle.ConeAngle = 60f;
        sparkle.EmitterBox = new Vector2(3f, 1.2f) * scale;
        sparkle.StartColorChoices = new[] { Gold, Color.White, Color.FromHex("#FF9AE0") };
        sparkle.ColorOverLifetime = ColorGradient.Between(Color.White, Color.White.WithAlpha(0f));
        sparkle.SimulationSpace = ParticleSimulationSpace.World;
        car.m_particleImproveItem = sparkle;
    }

    private static ParticleSystem System(GameObject root, string name, ParticleShape shape, bool active)
    {
        // The active flag is set before the component is added. The cap of 64 leaves room for the
        // bursts of 18 and 14; for the snow, whose flakes live up to 1.3 seconds, a rate above
        // about 49 a second can reach it.
        var go = new GameObject(name, root.Transform);
        go.SetActive(active);
        var particles = go.AddComponent<ParticleSystem>();
        particles.Shape = shape;
        particles.SortingOrder = Order;
        particles.MaxParticles = 64;
        return particles;
    }
}
