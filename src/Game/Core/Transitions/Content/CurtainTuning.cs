using System.Numerics;
using Engine.Animation;

namespace CarBattle.Core;

/// <summary>
/// The curtain's timings, eases and layout. The edges and doors together stay under half a second: scene loads
/// clear every tween 0.5 s after the close, and a curtain cut off half way would show a gap.
/// </summary>
public static class CurtainTuning
{
    public const float EdgeSeconds = 0.22f;
    public const float DoorSeconds = 0.24f;

    /// <summary>The figures step out just after the doors have met.</summary>
    public const float FiguresDelaySeconds = 0.5f;

    /// <summary>The velvet drops fast and lands softly.</summary>
    public static readonly Curve EdgeCurve = new(new Keyframe(0f, 0f, 0f, 2.4f), new Keyframe(1f, 1f, 0f, 0f));

    /// <summary>The gold bands overshoot a touch and settle, like a heavy hem.</summary>
    public static readonly Curve DoorCurve = new(new Keyframe(0f, 0f, 0f, 1.8f), new Keyframe(0.72f, 1.04f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));

    /// <summary>Where the closing parts stop: the velvet halves overlap by a hair so no seam shows.</summary>
    public const float EdgeUpClosedY = -0.005f;
    public const float EdgeDownClosedY = 0.005f;
    public const float DoorClosedY = 0f;

    /// <summary>The curtain's own camera: ten units from the bottom of the screen to the top, centred on world y 0.</summary>
    public const float ViewHalfHeight = 5f;
    public const float CameraDistance = 10f;

    /// <summary>Open, each part waits just beyond the screen's edge.</summary>
    public const float OpenY = ViewHalfHeight + 0.25f;

    /// <summary>Wide enough to cover a 21:9 window; the folds repeat across it.</summary>
    public const float Width = 26f;
    public const int Folds = 13;
    public const float EdgeHeight = ViewHalfHeight + 0.6f;
    public const float DoorHeight = 1.25f;
    public const float HemHeight = 0.55f;
    public const float MedallionSize = 1.7f;

    /// <summary>The layer only the curtain's camera looks at.</summary>
    public const int Layer = 31;

    /// <summary>Figures stand in the velvet, one in each half, well inside their part so they leave with it.</summary>
    public static readonly Vector2 FigureUpPosition = new(-3.4f, 2.55f);
    public static readonly Vector2 FigureDownPosition = new(3.4f, -2.45f);
    public static readonly Vector2 FigureSize = new(2.2f, 1.6f);
    public const float IdleSeconds = 1.6f;
}
