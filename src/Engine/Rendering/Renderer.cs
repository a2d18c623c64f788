using Engine.Objects;

namespace Engine.Rendering;

/// <summary>
/// Something drawn by the cameras that see its object's layer. A renderer joins the <see cref="RenderSystem"/> when it
/// becomes active and enabled and leaves it when it stops, so drawing never scans the scene.
/// </summary>
public abstract class Renderer : Component
{
    internal int RenderIndex = -1;

    private Material? _material;

    /// <summary>Higher orders draw on top; within one order, farther objects (greater z) draw first.</summary>
    [field: EditorField] public int SortingOrder { get; set; }

    /// <summary>This renderer's own drawing parameters, made on first use (see <see cref="Rendering.Material"/>).</summary>
    public Material Material => _material ??= new Material();

    /// <summary>The material when one was ever asked for: the drawing's fast path skips renderers without.</summary>
    protected Material? MaterialOrNull => _material;

    /// <summary>Submits this frame's commands for one camera; <see cref="RenderContext.View"/> places them.</summary>
    protected internal abstract void Draw(RenderContext context);

    /// <summary>A copy draws with its own material, equal to the original's; a subclass that overrides this calls it.</summary>
    protected override void OnCopied(Component source, CopyMap map) => _material = ((Renderer)source)._material?.Clone();

    protected sealed override void OnEnable() => RenderSystem.Install(GameObject.Runtime!).AddRenderer(this);

    protected sealed override void OnDisable() => GameObject.Runtime?.GetSystem<RenderSystem>()?.RemoveRenderer(this);
}
