using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Told while the touch that pressed the object drags, with the step since the last call in the pressing camera's
/// units (UI units for a UI camera, world units at the object's depth for a world camera; the step in window
/// pixels is <see cref="UITouch.Delta"/>). Implemented by components; found on the object or its parents.
/// </summary>
public interface IDragHandler
{
    void OnDrag(Vector2 delta);
}
