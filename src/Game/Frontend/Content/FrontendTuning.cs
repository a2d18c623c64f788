using Engine.Animation;

namespace CarBattle.Frontend;

/// <summary>
/// The front end's editor values: the timings of the splash, logo and title, the garage's strips, camera and next
/// button, the level choice's strip and cards, in one place. Values fixed by the game's rules (prices, snap time,
/// glide thresholds) live with the code that applies them.
/// </summary>
public static class FrontendTuning
{
    /// <summary>The id every glide, snap and showcase move of the choice screens carries; a new press kills them.</summary>
    public const string PanelMoveId = "PanelMove";

    // Title: the start button breathes to 1.08 every 1.6 s and pulses to 1.28 over 0.3 s when clicked.
    public const float TitleBreathScale = 1.08f;
    public const float TitleBreathSeconds = 1.6f;
    public const float TitleClickSeconds = 0.3f;
    public static readonly Curve TitleBreathCurve = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
    public static readonly Curve TitleClickCurve = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));

    // Garage.
    public const float StripUpY = -1.75f;
    public const float StripDownY = -9f;
    public const float ViewMoveSeconds = 0.6f;
    public const float CardSelectSeconds = 0.25f;
    public const float CardNormalLimit = 4f;
    public const float CardMaxLimit = 9f;
    // The wrap edges: a chain of n cards 4 apart spans 4n, so the edges stand just over half of that out.
    public const float DriverEdgeX = 28.5f;
    public const float CarEdgeX = 48.5f;
    public const float CardSpacing = 4f;

    /// <summary>How long the garage waits for a display car or driver before it opens anyway.</summary>
    public const float CreateWaitSeconds = 2f;

    // Next button (UI units from the right edge): slides in from beyond it, rests 120 in, breathes to 1.1 every 1.2 s.
    public const float NextStartX = 200f;
    public const float NextEndX = -120f;
    public const float NextMoveSeconds = 0.6f;
    public const float NextBreathScale = 1.1f;
    public const float NextBreathSeconds = 1.2f;
    public static readonly Curve NextBreathCurve = TitleBreathCurve;
    public static readonly Curve NextEnterCurve = new(new Keyframe(0f, 0f, 0f, 2.4f), new Keyframe(0.75f, 1.08f), new Keyframe(1f, 1f));

    // Level choice.
    public const float LevelCardSpacing = 6.6f;
    public const float LevelSelectSeconds = 0.6f;
    public const float LevelShowOffset = 10.23f;
    public const float LevelMoveDistance = 30f;
    public const float LevelMoveSeconds = 1.6f;
    public static readonly Curve LevelShowCurve = new(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, 0f, 0f));
}
