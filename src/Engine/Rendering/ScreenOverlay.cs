using System.Numerics;
using Engine.Objects;

namespace Engine.Rendering;

/// <summary>
/// A component that draws straight onto the window after the world and the UI: veils, flashes, debug read-outs.
/// It is called once per drawn frame with the window size in pixels.
/// </summary>
public abstract class ScreenOverlay : Component
{
    /// <summary>Overlays draw in this order, lower first.</summary>
    [field: EditorField] public int OverlayOrder { get; set; }

    /// <summary>Draws this frame's overlay; <paramref name="key"/> makes sort keys in the overlay layer.</summary>
    protected internal abstract void DrawOverlay(DrawList frame, Vector2 screenSize, Func<int, long> key);

    protected override void OnEnable() => GameObject.Runtime!.System<OverlaySystem>().Add(this);

    protected override void OnDisable() => GameObject.Runtime?.GetSystem<OverlaySystem>()?.Remove(this);
}
