using Engine.Animation;

namespace CarBattle.Core;

/// <summary>
/// Tuned values of the shared game data that designers would set on the "App" template.
/// </summary>
public static class CoreTuning
{
    /// <summary>A frozen car shivers hard at first and settles: strength over the shake's normalised time.</summary>
    public static readonly Curve FrozenShakeCurve = new(new Keyframe(0f, 1f, 0f, -1.6f), new Keyframe(1f, 0f, -0.4f, 0f));
    public const float FrozenShakeStrength = 0.12f;
    public const int FrozenShakeVibrato = 14;

    /// <summary>The health bar's refill glow: flares, then fades.</summary>
    public static readonly Curve AdditiveBloodAlphaCurve = new(new Keyframe(0f, 0f, 4f, 4f), new Keyframe(0.25f, 1f), new Keyframe(1f, 0f));

    /// <summary>The same glow grows a little past full size and settles back.</summary>
    public static readonly Curve AdditiveBloodScaleCurve = new(new Keyframe(0f, 0f, 3f, 3f), new Keyframe(0.6f, 1.1f), new Keyframe(1f, 1f));

    /// <summary>Car and driver cards glide with a soft landing.</summary>
    public static readonly Curve ChooseCarButtonCurve = new(new Keyframe(0f, 0f, 0f, 2.2f), new Keyframe(1f, 1f, 0f, 0f));

    /// <summary>How far a flung strip keeps going (world units) by the length of its last drag step (world units).</summary>
    public static readonly Curve InertiaDistanceCurve = new(new Keyframe(0f, 0f), new Keyframe(0.15f, 1.5f), new Keyframe(1f, 8f), new Keyframe(3f, 16f));

    /// <summary>How long that glide lasts (seconds) by the same step.</summary>
    public static readonly Curve InertiaDurationCurve = new(new Keyframe(0f, 0.2f), new Keyframe(0.15f, 0.4f), new Keyframe(1f, 0.8f), new Keyframe(3f, 1.2f));
}
