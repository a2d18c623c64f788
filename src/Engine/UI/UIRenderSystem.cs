using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Draws every UI: for each root with an enabled camera (in order of camera depth, each on its own draw-list layer
/// from <see cref="RenderSystem.FirstUiLayer"/>), the widgets below it, grouped by panel (panels by depth, then tree
/// order), within a panel by widget depth, then tree order. A clipping panel's group is wrapped in a clip. The same
/// walk gives the event system each object's place in that order and the clip it lies in.
/// </summary>
public sealed class UIRenderSystem : EngineSystem
{
    private struct Slot
    {
        public int Depth;
        public int Sequence;
        public Color Color;
        public bool Clipped;
        public Vector4 Clip; // left, top, right, bottom in window pixels
        public UIRoot Root;
    }

    private struct Entry
    {
        public UIWidget Widget;
        public int Slot;
        public int Sequence;
    }

    private readonly List<UIRoot> _roots = new();
    private readonly List<UIRoot> _drawOrder = new();
    private readonly List<Slot> _slots = new();
    private readonly List<Entry> _entries = new();
    private readonly Dictionary<GameObject, int> _objectSlots = new();
    private readonly Dictionary<GameObject, int> _ranks = new();
    private readonly List<(UIRoot Root, int First, int Count)> _rootRanges = new();
    private readonly UIDrawContext _context = new();
    private readonly Comparison<Entry> _compareEntries;
    private int _sequence;

    public UIRenderSystem() => _compareEntries = CompareEntries;

    /// <summary>Drawn after the world's cameras; the order only matters for systems that share a phase.</summary>
    public override int Order => 100;

    public IReadOnlyList<UIRoot> Roots => _roots;

    internal void AddRoot(UIRoot root)
    {
        if (!_roots.Contains(root)) _roots.Add(root);
    }

    internal void RemoveRoot(UIRoot root) => _roots.Remove(root);

    /// <summary>How many widgets the last walk found (drawn or not).</summary>
    public int WidgetCount => _entries.Count;

    /// <summary>
    /// Walks every UI and sorts its widgets. Afterwards <see cref="RankOf"/> and <see cref="ClipAllows"/> answer
    /// for the state of this moment.
    /// </summary>
    internal void Refresh()
    {
        _slots.Clear();
        _entries.Clear();
        _objectSlots.Clear();
        _ranks.Clear();
        _rootRanges.Clear();
        _sequence = 0;

        _drawOrder.Clear();
        foreach (var root in _roots)
        {
            if (root.IsActiveAndEnabled && root.Camera is { IsActiveAndEnabled: true }) _drawOrder.Add(root);
        }
        // Stable insertion sort by camera depth: lower draws first.
        for (int i = 1; i < _drawOrder.Count; i++)
        {
            var r = _drawOrder[i];
            float d = r.Camera!.Depth;
            int j = i - 1;
            while (j >= 0 && _drawOrder[j].Camera!.Depth > d)
            {
                _drawOrder[j + 1] = _drawOrder[j];
                j--;
            }
            _drawOrder[j + 1] = r;
        }

        foreach (var root in _drawOrder)
        {
            var view = root.View;
            int first = _entries.Count;
            _slots.Add(new Slot { Depth = 0, Sequence = _sequence++, Color = Color.White, Root = root });
            Walk(root.Transform, _slots.Count - 1, view);
            int count = _entries.Count - first;
            // Sorting a span with a cached comparison allocates nothing, unlike a list sort with a comparer.
            CollectionsMarshal.AsSpan(_entries).Slice(first, count).Sort(_compareEntries);
            for (int i = first; i < first + count; i++)
            {
                var go = _entries[i].Widget.GameObject;
                _ranks[go] = i;
                var slot = _slots[_entries[i].Slot];
                _entries[i].Widget.FinalAlpha = _entries[i].Widget.Color.A * slot.Color.A;
            }
            _rootRanges.Add((root, first, count));
        }
    }

    private void Walk(Transform t, int slot, CameraView view)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is UIPanel panel && panel.IsActiveAndEnabled)
            {
                slot = AddSlot(panel, slot, view);
                break;
            }
        }
        _objectSlots[go] = slot;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is UIWidget widget && widget.IsActiveAndEnabled)
            {
                _entries.Add(new Entry { Widget = widget, Slot = slot, Sequence = _sequence++ });
            }
        }
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), slot, view);
    }

    private int AddSlot(UIPanel panel, int parentSlot, CameraView view)
    {
        var parent = _slots[parentSlot];
        var slot = new Slot
        {
            Depth = panel.Depth,
            Sequence = _sequence++,
            Color = parent.Color * panel.Color,
            Clipped = parent.Clipped,
            Clip = parent.Clip,
            Root = parent.Root,
        };
        if (panel.Clipping)
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            panel.GetClipCorners(corners);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            for (int i = 0; i < 4; i++)
            {
                var s = view.WorldToScreen(corners[i], 0f);
                min = Vector2.Min(min, s);
                max = Vector2.Max(max, s);
            }
            var rect = new Vector4(min.X, min.Y, max.X, max.Y);
            if (slot.Clipped)
            {
                rect = new Vector4(MathF.Max(rect.X, slot.Clip.X), MathF.Max(rect.Y, slot.Clip.Y),
                    MathF.Min(rect.Z, slot.Clip.Z), MathF.Min(rect.W, slot.Clip.W));
            }
            slot.Clipped = true;
            slot.Clip = rect;
        }
        _slots.Add(slot);
        return _slots.Count - 1;
    }

    private int CompareEntries(Entry a, Entry b)
    {
        if (a.Slot != b.Slot)
        {
            var sa = _slots[a.Slot];
            var sb = _slots[b.Slot];
            int c = sa.Depth.CompareTo(sb.Depth);
            if (c != 0) return c;
            return sa.Sequence.CompareTo(sb.Sequence);
        }
        int d = a.Widget.Depth.CompareTo(b.Widget.Depth);
        return d != 0 ? d : a.Sequence.CompareTo(b.Sequence);
    }

    /// <summary>
    /// An object's place in its UI's drawing order (higher is on top): that of its own widget, or else of the
    /// first widget below it; -1 for an object with neither.
    /// </summary>
    internal int RankOf(GameObject go)
    {
        if (_ranks.TryGetValue(go, out int rank)) return rank;
        var below = go.GetComponentInChildren<UIWidget>();
        return below is not null && _ranks.TryGetValue(below.GameObject, out rank) ? rank : -1;
    }

    /// <summary>The root whose walk reached the object, or null.</summary>
    internal UIRoot? RootOf(GameObject go) => _objectSlots.TryGetValue(go, out int s) ? _slots[s].Root : null;

    /// <summary>Whether the object belongs to a UI (drawn or not), so that world cameras leave it alone.</summary>
    internal bool IsUIObject(GameObject go) => _objectSlots.ContainsKey(go) || go.GetComponentInParent<UIRoot>() is not null;

    /// <summary>Whether the clipping panels above an object let a window pixel through; false for an object no UI walk reached.</summary>
    internal bool ClipAllows(GameObject go, Vector2 screen)
    {
        if (!_objectSlots.TryGetValue(go, out int s)) return false;
        var slot = _slots[s];
        if (!slot.Clipped) return true;
        return screen.X >= slot.Clip.X && screen.X <= slot.Clip.Z && screen.Y >= slot.Clip.Y && screen.Y <= slot.Clip.W;
    }

    // Drawing the widgets tells nobody anything: a preview is an ordinary pass into another list.
    protected internal override void OnDrawPreview(DrawList frame) => OnDraw(frame);

    protected internal override void OnDraw(DrawList frame)
    {
        Refresh();
        int layer = RenderSystem.FirstUiLayer;
        foreach (var (root, first, count) in _rootRanges)
        {
            _context.SetCamera(root.View, frame, layer);
            int currentSlot = -1;
            bool clipOpen = false;
            bool hidden = false;
            for (int i = first; i < first + count; i++)
            {
                var entry = _entries[i];
                _context.Order = i - first;
                if (entry.Slot != currentSlot)
                {
                    if (clipOpen) frame.PopClip(frame.MakeSortKey(layer, _context.Order));
                    clipOpen = false;
                    currentSlot = entry.Slot;
                    var slot = _slots[currentSlot];
                    _context.SetPanel(slot.Color, slot.Clipped ? slot.Clip : null);
                    hidden = slot.Clipped && (slot.Clip.Z <= slot.Clip.X || slot.Clip.W <= slot.Clip.Y);
                    if (slot.Clipped && !hidden)
                    {
                        frame.PushClip(new Vector2(slot.Clip.X, slot.Clip.Y), new Vector2(slot.Clip.Z, slot.Clip.W), frame.MakeSortKey(layer, _context.Order));
                        clipOpen = true;
                    }
                }
                if (hidden || entry.Widget.FinalAlpha <= 0f) continue;
                try
                {
                    entry.Widget.Draw(_context);
                }
                catch (Exception e)
                {
                    Log.Exception(e, entry.Widget.ToString());
                }
            }
            if (clipOpen) frame.PopClip(frame.MakeSortKey(layer, Math.Max(0, count - 1)));
            if (layer < RenderSystem.FirstOverlayLayer - 1) layer++;
        }
    }
}
