using Engine.Rendering;

namespace Engine.Hosting;

/// <summary>
/// A part of the engine that takes its turn in the frame (physics, tweens, drawing, UI input). Systems run in
/// <see cref="Order"/> within each phase; the component steps run around them as the frame order says.
/// </summary>
public abstract class EngineSystem
{
    public virtual int Order => 0;

    protected internal Runtime Runtime { get; internal set; } = null!;

    // Where the system was added among its runtime's systems: the tie-break between equal orders.
    internal int Sequence { get; set; }

    /// <summary>Once, when the system joins its runtime (<see cref="Runtime"/> is set).</summary>
    protected internal virtual void OnAdded() { }

    /// <summary>After the frame's input was read, before any step.</summary>
    protected internal virtual void OnInput() { }

    /// <summary>In every fixed step, after the components' physics steps: the world step and its events.</summary>
    protected internal virtual void OnFixedStep(float deltaTime) { }

    /// <summary>After the per-frame steps and routines: tweens and animations.</summary>
    protected internal virtual void OnAfterRoutines() { }

    /// <summary>After the late steps: submit what to draw.</summary>
    protected internal virtual void OnDraw(DrawList frame) { }

    /// <summary>
    /// Draws as <see cref="OnDraw"/> would, for a frame that is only looked at, never shown: nothing may learn from it
    /// that it was drawn (see <see cref="Runtime.PreparePicturesOfActiveScene"/>). Systems that draw nothing keep the default.
    /// </summary>
    protected internal virtual void OnDrawPreview(DrawList frame) { }

    /// <summary>After the frame was drawn and the end-of-frame routines ran.</summary>
    protected internal virtual void OnEndOfFrame() { }

    /// <summary>When a scene is unloaded, so that systems drop what belonged to it.</summary>
    protected internal virtual void OnSceneUnloaded(Objects.Scene scene) { }
}
