using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A camera that touches are cast through: the UI camera of a <see cref="UIRoot"/>, or a world camera. Mouse input
/// (pointer 0) and touch input (other pointers) can be switched off per camera, and only objects on the layers of
/// <see cref="EventMask"/> are hit.
/// </summary>
public interface IEventCamera
{
    GameObject GameObject { get; }

    /// <summary>True for a UI camera, false for a camera looking at the world.</summary>
    bool IsUI { get; }

    float Depth { get; }
    bool MouseInput { get; }
    bool TouchInput { get; }
    int EventMask { get; }
    bool IsActiveAndEnabled { get; }

    /// <summary>The projection for the current window size.</summary>
    CameraView View { get; }
}

/// <summary>Placement helpers shared by every event camera.</summary>
public static class EventCameraExtensions
{
    /// <summary>The point at depth <paramref name="z"/> under a window pixel: the drag plane of a pressed object.</summary>
    public static Vector3 ScreenToWorld(this IEventCamera camera, Vector2 screen, float z = 0f) => camera.View.ScreenToWorld(screen, z);

    public static Vector2 WorldToScreen(this IEventCamera camera, Vector3 world) => camera.View.WorldToScreen(new Vector2(world.X, world.Y), world.Z);

    public static bool ContainsScreenPoint(this IEventCamera camera, Vector2 screen)
    {
        var r = camera.View.PixelRect;
        return screen.X >= r.X && screen.Y >= r.Y && screen.X < r.X + r.Z && screen.Y < r.Y + r.W;
    }

    /// <summary>Whether input from this pointer (0: the mouse) reaches the camera.</summary>
    public static bool Accepts(this IEventCamera camera, int pointerId) => pointerId == 0 ? camera.MouseInput : camera.TouchInput;
}
