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

    protected sealed override void OnEnable()
    {
        RenderSystem.Install(GameObject.Runtime!).AddRenderer(this);
        OnShown();
    }

    /// <summary>Runs each time the renderer has joined the drawing (it became active and enabled).</summary>
    protected virtual void OnShown() { }

    protected sealed override void OnDisable() => GameObject.Runtime?.GetSystem<RenderSystem>()?.RemoveRenderer(this);
}
