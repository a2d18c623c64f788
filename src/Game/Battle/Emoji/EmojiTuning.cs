using System.Numerics;
using Engine.Animation;

namespace CarBattle.Battle;

/// <summary>The bubbles' sizes and timings: a quick pop with a little overshoot, then two squash-and-stretch beats.</summary>
public static class EmojiTuning
{
    public const float SizeHidden = 0f;
    public const float SizeShown = 1f;
    public const float ScaleSeconds = 0.3f;
    public static readonly Curve PopCurve = new(new Keyframe(0f, 0f), new Keyframe(0.65f, 1.18f), new Keyframe(1f, 1f));

    public static readonly Vector3 PulseWide = new(1.12f, 0.9f, 1f);
    public static readonly Vector3 PulseTall = new(0.94f, 1.07f, 1f);
    public const float PulseWideSeconds = 0.16f;
    public const float PulseTallSeconds = 0.2f;
    public const float PulseDelay = 0.3f;

    /// <summary>The bubble's picture in world units (the bar scales it further) and the face inside it.</summary>
    public static readonly Vector2 BubbleSize = new(2.3f, 2.3f);
    public static readonly Vector2 FaceSize = new(1.45f, 1.45f);
    public const float FaceRaise = 0.13f;
    public const int BubbleOrder = 20;
    public const int FaceOrder = 21;

    /// <summary>Where the bubble hangs beside its holder.</summary>
    public static readonly Vector3 LeftAnchor = new(-1.35f, -0.3f, 0f);
    public static readonly Vector3 RightAnchor = new(1.35f, -0.3f, 0f);
}
