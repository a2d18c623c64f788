using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The top of a UI: its children are widgets laid out in UI units, with (0, 0) at the centre of the window and y up.
/// The UI is always <see cref="ManualHeight"/> units tall, whatever the window; its width follows the window's
/// aspect (1365 units for a 16:9 window, 1024 for 4:3). 768 units is the height the screens were laid out for.
/// A root draws and takes touches through the <see cref="UICamera"/> among its children, made at creation when
/// there is none.
/// </summary>
public sealed class UIRoot : Component
{
    public const string DefaultName = "UI Root";
    public const int DefaultManualHeight = 768;

    [field: EditorField] public int ManualHeight { get; set; } = DefaultManualHeight;

    /// <summary>Makes an object "UI Root" with a root and its camera at the root of the running scene.</summary>
    public static UIRoot Create(string name = DefaultName, float cameraDepth = 10f)
    {
        var go = new GameObject(name);
        var cameraObject = new GameObject("Camera", go.Transform);
        cameraObject.Layer = go.Layer;
        cameraObject.AddComponent<UICamera>().Depth = cameraDepth;
        return go.AddComponent<UIRoot>();
    }

    public UICamera? Camera => GameObject.GetComponentInChildren<UICamera>();

    public float ActiveHeight => Math.Max(1, ManualHeight);
    public float ActiveWidth => ActiveHeight * Aspect;

    /// <summary>Window pixels per UI unit.</summary>
    public float PixelsPerUnit => ScreenSize.Y / ActiveHeight;

    /// <summary>UI units per window pixel.</summary>
    public float PixelSizeAdjustment => ActiveHeight / ScreenSize.Y;

    public Vector2 ScreenSize
    {
        get
        {
            var runtime = GameObject.Runtime ?? Runtime.Current;
            return runtime is null ? new Vector2(1280, 720) : new Vector2(Math.Max(1, runtime.Backend.Width), Math.Max(1, runtime.Backend.Height));
        }
    }

    private float Aspect => ScreenSize.X / ScreenSize.Y;

    /// <summary>
    /// The UI's projection: orthographic over the whole window, centred on the root and turned with it, showing
    /// <see cref="ActiveHeight"/> of the root's units from the bottom to the top.
    /// </summary>
    public CameraView View
    {
        get
        {
            var size = ScreenSize;
            float scale = MathF.Abs(Transform.LossyScale.Y);
            if (scale <= 0f) scale = 1f;
            return new CameraView(new Vector4(0f, 0f, size.X, size.Y), Transform.Position, Transform.Rotation, false,
                ActiveHeight * 0.5f * scale, 60f, 0f);
        }
    }

    /// <summary>A window pixel as a point in the root's units (its local space).</summary>
    public Vector2 ScreenToUI(Vector2 screen)
    {
        var world = View.ScreenToWorld(screen, Transform.Position.Z);
        return Transform.InverseTransformPoint(new Vector2(world.X, world.Y));
    }

    /// <summary>A point in the root's units as a window pixel.</summary>
    public Vector2 UIToScreen(Vector2 ui) => View.WorldToScreen(Transform.TransformPoint(ui), Transform.Position.Z);

    /// <summary>
    /// Copies <paramref name="template"/> as a child of <paramref name="parent"/> at local zero, unrotated, at scale
    /// one and on the parent's layer: how views are opened on a UI.
    /// </summary>
    public static GameObject AddChild(GameObject parent, GameObject template)
    {
        var copy = GameObject.Instantiate(template, parent.Transform);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = 0f;
        copy.Transform.LocalScale = Vector3.One;
        SetLayerRecursively(copy, parent.Layer);
        return copy;
    }

    /// <summary>Makes an empty child of <paramref name="parent"/> on its layer.</summary>
    public static GameObject AddChild(GameObject parent, string name)
    {
        var go = new GameObject(name, parent.Transform) { Layer = parent.Layer };
        return go;
    }

    private static void SetLayerRecursively(GameObject go, int layer)
    {
        go.Layer = layer;
        for (int i = 0; i < go.Transform.ChildCount; i++) SetLayerRecursively(go.Transform.GetChild(i).GameObject, layer);
    }

    protected override void OnCreate()
    {
        if (GameObject.GetComponentInChildren<UICamera>(includeInactive: true) is null)
        {
            var cameraObject = new GameObject("Camera", Transform) { Layer = GameObject.Layer };
            cameraObject.AddComponent<UICamera>();
        }
    }

    protected override void OnEnable() => GameObject.Runtime!.System<UIRenderSystem>().AddRoot(this);

    protected override void OnDisable() => GameObject.Runtime?.GetSystem<UIRenderSystem>()?.RemoveRoot(this);
}
