namespace Engine.Audio.Synthesis;

/// <summary>
/// Attack, decay, sustain, release. The note is held for a gate time; the release follows it. Curves are
/// exponential-ish (squared), which sounds natural for plucks and percussion.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A quick attack and a ring-out, for plucks, bells and hits.</summary>
    public static Envelope Pluck => new(0.004f, 0.25f, 0f, 0.05f);

    /// <summary>Rises, holds, falls: for held notes and hums.</summary>
    public static Envelope Organ => new(0.01f, 0.05f, 0.8f, 0.08f);

    /// <summary>A percussive click.</summary>
    public static Envelope Click => new(0.001f, 0.03f, 0f, 0.01f);

    /// <summary>Seconds the sound lasts when the gate is held for <paramref name="gate"/> seconds.</summary>
    public float Duration(float gate) => MathF.Max(gate, Attack) + Release;

    /// <summary>The level 0..1 at <paramref name="t"/> seconds after the note started.</summary>
    public float Level(float t, float gate)
    {
        if (t < 0) return 0f;
        if (t >= gate) return HeldLevel(gate) * ReleaseLevel(t - gate);
        return HeldLevel(t);
    }

    private float HeldLevel(float t)
    {
        if (t < Attack) return Attack <= 0 ? 1f : t / Attack;
        float d = t - Attack;
        if (Decay <= 0) return Sustain;
        if (d >= Decay) return Sustain;
        float k = 1f - d / Decay;
        return Sustain + (1f - Sustain) * k * k;
    }

    private float ReleaseLevel(float t)
    {
        if (Release <= 0) return t > 0 ? 0f : 1f;
        if (t >= Release) return 0f;
        float k = 1f - t / Release;
        return k * k;
    }
}
