namespace Engine.Rendering;

/// <summary>The look of each particle: small pictures drawn once per run and tinted by the particle's colour.</summary>
public enum ParticleShape
{
    /// <summary>A soft round puff that fades at its rim: dust, sprays, glows.</summary>
    Dust,
    /// <summary>A pointed ice shard with a light facet.</summary>
    Shard,
    /// <summary>A six-armed snowflake.</summary>
    Snowflake,
    /// <summary>A four-pointed twinkle: magic, glints, electric sparks.</summary>
    Sparkle,
    /// <summary>A round cloud of bumps: smoke, exhaust, steam.</summary>
    Smoke,
    /// <summary>A small rounded paper strip.</summary>
    Confetti,
    /// <summary>A bright core in a glow with short rays: firework bursts.</summary>
    Firework,
    /// <summary>A gold coin with a shine (already gold: leave the colour white).</summary>
    Coin,
}
