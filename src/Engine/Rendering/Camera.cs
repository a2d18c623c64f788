using System.Numerics;
using Engine.Hosting;
using Engine.Objects;

namespace Engine.Rendering;

/// <summary>
/// Looks at the world from its object's position and rotation, toward +z. World y is up; screen coordinates are
/// window pixels from the top left, y down, as input reports them. An orthographic camera shows
/// 2 x <see cref="OrthographicSize"/> world units from the bottom to the top of its viewport, whatever the window's
/// aspect. A perspective one shows more the farther a point lies: at distance d it shows
/// 2 d tan(<see cref="FieldOfView"/> / 2) units. Cameras draw in the order of <see cref="Depth"/>.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    // Its rank among the cameras drawn in the last frame, -1 when it was not drawn.
    internal int DrawIndex = -1;

    [field: EditorField] public float OrthographicSize { get; set; } = 5f;
    [field: EditorField] public bool Perspective { get; set; }

    /// <summary>Vertical field of view in degrees, for a perspective camera.</summary>
    [field: EditorField] public float FieldOfView { get; set; } = 60f;

    /// <summary>Points nearer than this (or behind the camera) are not drawn by a perspective camera.</summary>
    [field: EditorField] public float NearClip { get; set; } = 0.3f;

    [field: EditorField] public float Depth { get; set; }
    [field: EditorField] public CameraClear Clear { get; set; } = CameraClear.SolidColor;
    [field: EditorField] public Color Background { get; set; } = new(0.53f, 0.78f, 0.96f);

    /// <summary>Bit n set: objects on layer n are drawn.</summary>
    [field: EditorField] public int CullingMask { get; set; } = ~0;

    /// <summary>
    /// Draws after the world and the UI (draw-list layers from <see cref="RenderSystem.FirstOverlayLayer"/>) and
    /// clears nothing, whatever <see cref="Clear"/> says. The layers it sees belong to the overlay pass: world
    /// cameras leave them alone while it is enabled, so give it only its own layers. It is never the main camera.
    /// </summary>
    [field: EditorField] public bool Overlay { get; set; }

    /// <summary>The part of the window drawn into, normalised: x, y from the bottom left, then width and height.</summary>
    [field: EditorField] public Vector4 Viewport { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>
    /// Moves the view away from the object's position without moving the object (a <see cref="CameraShake"/>
    /// writes it), so whatever places the camera, a follower or a tween, never fights the shake.
    /// </summary>
    public Vector2 ShakeOffset { get; set; }

    /// <summary>The first enabled world camera tagged <see cref="MainCameraTag"/>, or else the enabled one of lowest depth.</summary>
    public static Camera? Main => Runtime.Current is { } runtime ? runtime.System<RenderSystem>().MainCamera : null;

    public bool Sees(int layer) => layer is >= 0 and < 32 && (CullingMask & (1 << layer)) != 0;

    /// <summary>The viewport in window pixels: left, top, width, height.</summary>
    public Vector4 PixelRect => View.PixelRect;

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.W > 0f ? r.Z / r.W : 1f;
        }
    }

    /// <summary>The projection as it stands now, for the current window size.</summary>
    public CameraView View => ViewFor(ScreenSize());

    internal CameraView ViewFor((int Width, int Height) screen)
    {
        var v = Viewport;
        float w = v.Z * screen.Width;
        float h = v.W * screen.Height;
        var rect = new Vector4(v.X * screen.Width, screen.Height - (v.Y * screen.Height + h), w, h);
        return new CameraView(rect, Transform.Position + new Vector3(ShakeOffset, 0f), Transform.Rotation, Perspective, OrthographicSize, FieldOfView, NearClip);
    }

    /// <summary>Window pixels per world unit for a point at world depth <paramref name="z"/>.</summary>
    public float PixelsPerUnit(float z = 0f) => View.PixelsPerUnit(z);

    /// <summary>Window pixels (x, y) of a world point, and in z its distance in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 world) => View.WorldToScreen(world);

    public Vector2 WorldToScreen(Vector2 world) => View.WorldToScreen(world, 0f);

    /// <summary>The world point on the plane at depth <paramref name="z"/> under a window pixel.</summary>
    public Vector3 ScreenToWorld(Vector2 screen, float z = 0f) => View.ScreenToWorld(screen, z);

    /// <summary>From viewport coordinates ((0, 0) bottom left, (1, 1) top right) to the world at depth <paramref name="z"/>.</summary>
    public Vector3 ViewportToWorld(Vector2 viewport, float z = 0f)
    {
        var rect = PixelRect;
        return ScreenToWorld(new Vector2(rect.X + viewport.X * rect.Z, rect.Y + (1f - viewport.Y) * rect.W), z);
    }

    public Vector2 WorldToViewport(Vector3 world)
    {
        var rect = PixelRect;
        var s = WorldToScreen(world);
        return new Vector2(rect.Z > 0 ? (s.X - rect.X) / rect.Z : 0f, rect.W > 0 ? 1f - (s.Y - rect.Y) / rect.W : 0f);
    }

    /// <summary>World size of the view at depth <paramref name="z"/>: width, height.</summary>
    public Vector2 ViewSize(float z = 0f)
    {
        var view = View;
        float ppu = view.PixelsPerUnit(z);
        return ppu <= 0f ? Vector2.Zero : new Vector2(view.PixelRect.Z, view.PixelRect.W) / ppu;
    }

    // A camera outside a running game (a template) assumes the 720p window the art is drawn for.
    private (int Width, int Height) ScreenSize() =>
        GameObject.Runtime is { } runtime ? (Math.Max(1, runtime.Backend.Width), Math.Max(1, runtime.Backend.Height)) : (1280, 720);

    protected override void OnEnable() => GameObject.Runtime!.System<RenderSystem>().AddCamera(this);

    protected override void OnDisable() => GameObject.Runtime?.GetSystem<RenderSystem>()?.RemoveCamera(this);
}
