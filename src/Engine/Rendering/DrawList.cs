using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// The frame's drawing, in window pixels. Renderers add commands with a sort key; the host draws them in key order
/// (stable, so equal keys keep their order). The list is reused from frame to frame.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] _commands = new DrawCommand[256];
    private int[] _order = new int[256];
    private long[] _keys = new long[256];
    private int _count;
    private long _sequence;

    public int Count => _count;

    /// <summary>
    /// When set, commands are only counted, not kept: nobody draws this frame (a headless run), but the renderers
    /// still run, and what they would have drawn still makes them visible. Sorting and gathering then do nothing,
    /// and the commands cannot be read back.
    /// </summary>
    public bool CountOnly { get; set; }

    public Color Background { get; set; } = new(0.53f, 0.78f, 0.96f);

    public void Clear()
    {
        _count = 0;
        _sequence = 0;
    }

    public ref DrawCommand this[int index] => ref _commands[index];

    /// <summary>
    /// In a count-only frame, counts <paramref name="commands"/> that a renderer would have added, so that it can
    /// skip building commands nobody keeps. Only renderers that checked <see cref="CountOnly"/> call it.
    /// </summary>
    public void AddUnkept(int commands)
    {
        if (!CountOnly) throw new InvalidOperationException("Only a count-only frame can take commands without their contents.");
        _count += commands;
    }

    public void Add(in DrawCommand command)
    {
        if (CountOnly)
        {
            _count++;
            return;
        }
        if (_count == _commands.Length)
        {
            Array.Resize(ref _commands, _count * 2);
            Array.Resize(ref _order, _count * 2);
            Array.Resize(ref _keys, _count * 2);
        }
        _commands[_count] = command;
        _order[_count] = _count;
        _count++;
    }

    /// <summary>
    /// Builds a sort key from a layer (cameras, then UI, then overlays), an order within it and the submission
    /// sequence, so that sorting is stable.
    /// </summary>
    public long MakeSortKey(int layer, int order)
    {
        long seq = _sequence++ & 0xFFFFFF;
        return ((long)(layer & 0xFF) << 56) | ((long)((order + (1 << 23)) & 0xFFFFFFFF) << 24) | seq;
    }

    /// <summary>The layer a sort key was made for.</summary>
    public static int LayerOf(long sortKey) => (int)((ulong)sortKey >> 56);

    public const int MinDepthOrder = -(1 << 13);
    public const int MaxDepthOrder = (1 << 13) - 1;

    // Depth keys: 18 bits of distance at 1/1024 world unit, over +-128 units from the camera.
    private const int DepthBits = 18;
    private const float DepthResolution = 1024f;

    /// <summary>
    /// A sort key for world drawing: by layer, then <paramref name="order"/> (clamped to
    /// <see cref="MinDepthOrder"/>..<see cref="MaxDepthOrder"/>), then <paramref name="distance"/> from the camera,
    /// farther first, then submission. Keys of this kind and of <see cref="MakeSortKey(int, int)"/> should not share a layer.
    /// </summary>
    public long MakeSortKey(int layer, int order, float distance)
    {
        long seq = _sequence++ & 0xFFFFFF;
        long o = Math.Clamp(order, MinDepthOrder, MaxDepthOrder) - MinDepthOrder;
        const long maxBucket = (1L << DepthBits) - 1;
        float scaled = float.IsNaN(distance) ? 0f : Math.Clamp(distance * DepthResolution, -(1 << (DepthBits - 1)), 1 << (DepthBits - 1));
        long bucket = Math.Clamp((1L << (DepthBits - 1)) - (long)MathF.Round(scaled), 0L, maxBucket);
        return ((long)(layer & 0xFF) << 56) | (((o << DepthBits) | bucket) << 24) | seq;
    }

    public void AddQuad(TextureKey texture, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color tint, long sortKey) =>
        Add(new DrawCommand
        {
            Kind = DrawKind.Quad, Texture = texture, P0 = topLeft, P1 = topRight, P2 = bottomRight, P3 = bottomLeft,
            UvMin = Vector2.Zero, UvMax = Vector2.One, Color = tint, SortKey = sortKey,
        });

    /// <summary>A textured quad with an added colour and a shine over its picture (see <see cref="DrawCommand.Overlay"/>).</summary>
    public void AddQuad(TextureKey texture, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color tint,
        Color overlay, float shine, long sortKey) =>
        Add(new DrawCommand
        {
            Kind = DrawKind.Quad, Texture = texture, P0 = topLeft, P1 = topRight, P2 = bottomRight, P3 = bottomLeft,
            UvMin = Vector2.Zero, UvMax = Vector2.One, Color = tint, Overlay = overlay, Shine = shine, SortKey = sortKey,
        });

    public void AddLine(Vector2 from, Vector2 to, float thickness, Color color, long sortKey) =>
        Add(new DrawCommand { Kind = DrawKind.Line, P0 = from, P1 = to, Thickness = thickness, Color = color, SortKey = sortKey });

    public void AddTriangles(Vector2[] vertices, int count, Color color, long sortKey) =>
        Add(new DrawCommand { Kind = DrawKind.Triangles, Vertices = vertices, VertexCount = count, Color = color, SortKey = sortKey });

    public void AddText(string text, Vector2 topLeft, float fontSize, Color color, long sortKey) =>
        Add(new DrawCommand { Kind = DrawKind.Text, Text = text, P0 = topLeft, FontSize = fontSize, Color = color, SortKey = sortKey });

    public void PushClip(Vector2 topLeft, Vector2 bottomRight, long sortKey) =>
        Add(new DrawCommand { Kind = DrawKind.PushClip, P0 = topLeft, P1 = bottomRight, SortKey = sortKey });

    public void PopClip(long sortKey) => Add(new DrawCommand { Kind = DrawKind.PopClip, SortKey = sortKey });

    /// <summary>
    /// Turns the commands added since <paramref name="start"/> into one block at <paramref name="blockKey"/>'s
    /// place: sorted among themselves by their own keys, then given that key's layer and order, one after another.
    /// </summary>
    public void Gather(int start, long blockKey)
    {
        int n = _count - start;
        if (CountOnly || start < 0 || n <= 0) return;
        for (int i = start; i < _count; i++) _keys[i] = _commands[i].SortKey ^ long.MinValue;
        Array.Sort(_keys, _commands, start, n);
        long prefix = blockKey & ~0xFFFFFFL;
        for (int i = start; i < _count; i++) _commands[i].SortKey = prefix | (_sequence++ & 0xFFFFFF);
    }

    /// <summary>Sorts by key; afterwards <see cref="InOrder"/> walks the commands in drawing order.</summary>
    public void Sort()
    {
        if (CountOnly) return;
        for (int i = 0; i < _count; i++)
        {
            _order[i] = i;
            // Keys are unsigned: overlay layers (128 and up) set the top bit, which must sort last, not first.
            _keys[i] = _commands[i].SortKey ^ long.MinValue;
        }
        Array.Sort(_keys, _order, 0, _count);
    }

    public ref DrawCommand InOrder(int index) => ref _commands[_order[index]];

    /// <summary>Adds the picture of every quad of the sorted frame to <paramref name="into"/> (none for a count-only frame, which keeps no commands).</summary>
    public void AddPicturesTo(ISet<TextureKey> into)
    {
        if (CountOnly) return;
        for (int i = 0; i < _count; i++)
        {
            ref var command = ref InOrder(i);
            if (command.Kind == DrawKind.Quad) into.Add(command.Texture);
        }
    }
}
