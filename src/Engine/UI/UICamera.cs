using Engine.Objects;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// An event camera. Under a <see cref="UIRoot"/> it is the UI's camera: it draws the root's widgets above every
/// world camera (draw-list layers from <see cref="RenderSystem.FirstUiLayer"/>, by <see cref="Depth"/>) and casts
/// touches at the UI's hit areas. On an object with a world <see cref="Rendering.Camera"/> it gives that camera
/// its input switches and event mask. Switching <see cref="MouseInput"/> or <see cref="TouchInput"/> off makes
/// touches pass through this camera to the next one.
/// </summary>
public sealed class UICamera : Component, IEventCamera
{
    /// <summary>Order among UI cameras: higher draws on top and is asked first.</summary>
    [field: EditorField] public float Depth { get; set; } = 10f;
    [field: EditorField] public bool MouseInput { get; set; } = true;
    [field: EditorField] public bool TouchInput { get; set; } = true;

    /// <summary>Bit n set: objects on layer n take touches through this camera.</summary>
    [field: EditorField] public int EventMask { get; set; } = ~0;

    /// <summary>The world camera on the same object, when this is a scene event camera.</summary>
    public Camera? SceneCamera => GetComponent<Camera>();

    public UIRoot? Root => GameObject.GetComponentInParent<UIRoot>();

    public bool IsUI => SceneCamera is null;

    int IEventCamera.EventMask => SceneCamera is { } camera ? EventMask & camera.CullingMask : EventMask;

    float IEventCamera.Depth => SceneCamera?.Depth ?? Depth;

    public CameraView View => SceneCamera?.View ?? Root?.View ?? default;

    /// <summary>Every enabled UI camera of the running game, UI and scene ones alike.</summary>
    public static IReadOnlyList<UICamera> All =>
        Hosting.Runtime.Current?.GetSystem<UIEventSystem>()?.UICameras ?? (IReadOnlyList<UICamera>)Array.Empty<UICamera>();

    /// <summary>Switches mouse and touch input of every UI camera at once.</summary>
    public static void SetInputEnabled(bool enabled)
    {
        foreach (var camera in All)
        {
            camera.MouseInput = enabled;
            camera.TouchInput = enabled;
        }
    }

    protected override void OnEnable() => GameObject.Runtime!.System<UIEventSystem>().AddCamera(this);

    protected override void OnDisable() => GameObject.Runtime?.GetSystem<UIEventSystem>()?.RemoveCamera(this);
}
