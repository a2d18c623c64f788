using System.Numerics;

namespace Engine.UI;

/// <summary>
/// One tap or one step of a drag as the <see cref="GestureRecognizer"/> reports it, in window pixels: where the
/// pointer is, where it went down, its movement since the last report and the real seconds since it went down.
/// </summary>
public readonly record struct Gesture(int PointerId, Vector2 Position, Vector2 StartPosition, Vector2 Delta, float Duration)
{
    public Vector2 TotalMove => Position - StartPosition;
}
