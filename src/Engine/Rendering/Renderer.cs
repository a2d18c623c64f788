using Engine.Objects;

namespace Engine.Rendering;

/// <summary>
/// Something drawn by the cameras that see its object's layer. A renderer joins the <see cref="RenderSystem"/> when it
/// becomes active and enabled and leaves it when it stops, so drawing never scans the scene.
/// </summary>
public abstract class Renderer : Component
{
    internal int RenderIndex = -1;
    private long _seenInPass = -1;

    /// <summary>Higher orders draw on top; within one order, farther objects (greater z) draw first.</summary>
    [field: EditorField] public int SortingOrder { get; set; }

    /// <summary>The materials this renderer shares with others; the built-in drawing needs none.</summary>
    [field: EditorField] public Material[] SharedMaterials { get; set; } = Array.Empty<Material>();

    /// <summary>
    /// Whether the latest drawing of the world showed this renderer through at least one camera: false when it was
    /// culled, off, transparent or on a layer no camera sees. Renderers that cull themselves report it (sprites do).
    /// </summary>
    public bool IsVisible => _seenInPass >= 0 && GameObject.Runtime?.GetSystem<RenderSystem>()?.DrawPass == _seenInPass;

    /// <summary>Called by a renderer that passed its own culling and drew for the camera of <paramref name="context"/>.</summary>
    protected void MarkSeen(RenderContext context) => _seenInPass = context.DrawPass;

    /// <summary>Submits this frame's commands for one camera; <see cref="RenderContext.View"/> places them.</summary>
    protected internal abstract void Draw(RenderContext context);

    protected sealed override void OnEnable() => RenderSystem.Install(GameObject.Runtime!).AddRenderer(this);

    protected sealed override void OnDisable() => GameObject.Runtime?.GetSystem<RenderSystem>()?.RemoveRenderer(this);
}
