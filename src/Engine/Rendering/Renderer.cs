using Engine.Objects;

namespace Engine.Rendering;

/// <summary>
/// Something drawn by the cameras that see its object's layer. A renderer joins the <see cref="RenderSystem"/> when it
/// becomes active and enabled and leaves it when it stops, so drawing never scans the scene.
/// </summary>
public abstract class Renderer : Component
{
    internal int RenderIndex = -1;

    /// <summary>Higher orders draw on top; within one order, farther objects (greater z) draw first.</summary>
    [field: EditorField] public int SortingOrder { get; set; }

    /// <summary>Submits this frame's commands for one camera; <see cref="RenderContext.View"/> places them.</summary>
    protected internal abstract void Draw(RenderContext context);

    /// <summary>
    /// Widens <paramref name="min"/>/<paramref name="max"/> (window pixels) to what this renderer covers in
    /// <paramref name="view"/>; false when it draws nothing there. For tools and tests, never for drawing.
    /// </summary>
    protected internal virtual bool ExtendScreenBox(in CameraView view, ref System.Numerics.Vector2 min, ref System.Numerics.Vector2 max) => false;

    protected sealed override void OnEnable() => RenderSystem.Install(GameObject.Runtime!).AddRenderer(this);

    protected sealed override void OnDisable() => GameObject.Runtime?.GetSystem<RenderSystem>()?.RemoveRenderer(this);
}
