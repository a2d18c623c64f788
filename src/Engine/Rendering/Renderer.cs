using Engine.Objects;

namespace Engine.Rendering;

/// <summary>
/// Something drawn by the cameras that see its object's layer. A renderer joins the <see cref="RenderSystem"/> when it
/// becomes active and enabled and leaves it when it stops, so drawing never scans the scene.
/// </summary>
public abstract class Renderer : Component
{
    internal int RenderIndex = -1;

    // Bit n: the camera drawn n-th in the last frame got something from this renderer.
    internal ulong VisibleMask;
    internal bool WasVisible;
    internal SortingGroup? Group;

    private Material? _material;

    /// <summary>Higher orders draw on top; within one order, farther objects (greater z) draw first.</summary>
    [field: EditorField] public int SortingOrder { get; set; }

    /// <summary>
    /// The materials this renderer shares with others, as content from outside (an asset bundle) lists them; the
    /// built-in drawing needs none.
    /// </summary>
    [field: EditorField] public Material[] SharedMaterials { get; set; } = Array.Empty<Material>();

    /// <summary>This renderer's own drawing parameters, made on first use (see <see cref="Rendering.Material"/>).</summary>
    public Material Material => _material ??= new Material();

    /// <summary>The material when one was ever asked for: the drawing's fast path skips renderers without.</summary>
    protected Material? MaterialOrNull => _material;

    /// <summary>
    /// On screen for some camera in the last frame drawn: inside its view, on a layer it sees, and drawn (a fully
    /// transparent or empty renderer is not on screen). Components on the object that are
    /// <see cref="IVisibilityListener"/>s hear when this changes.
    /// </summary>
    public bool IsVisible => WasVisible && RenderIndex >= 0;

    /// <summary>On screen for <paramref name="camera"/> in the last frame drawn.</summary>
    public bool IsVisibleFrom(Camera camera)
    {
        int index = camera.DrawIndex;
        return RenderIndex >= 0 && index >= 0 && (VisibleMask & (1UL << Math.Min(index, 63))) != 0;
    }

    /// <summary>Submits this frame's commands for one camera; <see cref="RenderContext.View"/> places them.</summary>
    protected internal abstract void Draw(RenderContext context);

    /// <summary>A copy draws with its own material, equal to the original's; a subclass that overrides this calls it.</summary>
    protected override void OnCopied(Component source, CopyMap map) => _material = ((Renderer)source)._material?.Clone();

    /// <summary>
    /// Widens <paramref name="min"/>/<paramref name="max"/> (window pixels) to what this renderer covers in
    /// <paramref name="view"/>; false when it draws nothing there. For tools and tests, never for drawing.
    /// </summary>
    protected internal virtual bool ExtendScreenBox(in CameraView view, ref System.Numerics.Vector2 min, ref System.Numerics.Vector2 max) => false;

    protected sealed override void OnEnable()
    {
        GameObject.Runtime!.System<RenderSystem>().AddRenderer(this);
        OnShown();
    }

    /// <summary>Runs each time the renderer has joined the drawing (it became active and enabled).</summary>
    protected virtual void OnShown() { }

    protected sealed override void OnDisable() => GameObject.Runtime?.GetSystem<RenderSystem>()?.RemoveRenderer(this);
}
