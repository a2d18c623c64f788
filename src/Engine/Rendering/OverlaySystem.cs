using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Rendering;

/// <summary>Draws the <see cref="ScreenOverlay"/> components above everything else, overlay cameras included, in their order.</summary>
public sealed class OverlaySystem : EngineSystem
{
    /// <summary>After the world and the UI systems.</summary>
    public override int Order => 1000;

    private readonly List<ScreenOverlay> _overlays = new();
    private readonly Func<int, long> _key;
    private DrawList? _frame;

    public OverlaySystem() => _key = order => _frame!.MakeSortKey(RenderSystem.ScreenOverlayLayer, order);

    internal void Add(ScreenOverlay overlay)
    {
        if (!_overlays.Contains(overlay)) _overlays.Add(overlay);
    }

    internal void Remove(ScreenOverlay overlay) => _overlays.Remove(overlay);

    protected internal override void OnDrawPreview(DrawList frame) => OnDraw(frame);

    protected internal override void OnDraw(DrawList frame)
    {
        if (_overlays.Count == 0) return;
        _frame = frame;
        var size = new Vector2(Math.Max(1, Runtime.Backend.Width), Math.Max(1, Runtime.Backend.Height));
        // A stable sort by order: overlays of equal order keep the order they were enabled in.
        for (int i = 1; i < _overlays.Count; i++)
        {
            var item = _overlays[i];
            int j = i - 1;
            while (j >= 0 && _overlays[j].OverlayOrder > item.OverlayOrder)
            {
                _overlays[j + 1] = _overlays[j];
                j--;
            }
            _overlays[j + 1] = item;
        }
        for (int i = 0; i < _overlays.Count; i++)
        {
            try
            {
                _overlays[i].DrawOverlay(frame, size, _key);
            }
            catch (Exception e)
            {
                Log.Exception(e, _overlays[i].ToString());
            }
        }
    }
}
