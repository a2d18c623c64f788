using System.Numerics;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// Something a touch can land on: UI hit boxes, and the 2D colliders of world objects. An implementation registers
/// itself with <see cref="UIEventSystem.AddHitArea"/> while it is active and enabled, and removes itself when it
/// stops. The event system decides which one is on top (widget depth in the UI, sorting order and z in the world)
/// and delivers the events to <see cref="GameObject"/> (or the first parent that listens).
/// </summary>
public interface IHitArea
{
    GameObject GameObject { get; }

    /// <summary>False while the area should not take touches (disabled, a trigger that opts out, and so on).</summary>
    bool IsHittable { get; }

    /// <summary>Whether a point of the plane, in world units (UI units under a UI root), lies inside the area.</summary>
    bool ContainsWorldPoint(Vector2 point);
}
