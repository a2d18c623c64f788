using System.Numerics;
using Engine.Objects;

namespace Engine.Rendering;

/// <summary>
/// A flat-coloured area in the object's space: a polygon outline (cut into triangles once) or ready triangles.
/// Terrain, water and veils are drawn with it.
/// </summary>
public sealed class MeshRenderer2D : Renderer
{
    [EditorField] private Vector2[] _polygon = Array.Empty<Vector2>();
    [EditorField] private Vector2[] _triangles = Array.Empty<Vector2>();
    [EditorField] private bool _usesPolygon;

    private readonly List<Vector2> _cut = new();
    private bool _dirty = true;
    private int _shapeChanges;
    private Vector2[][] _screen = Array.Empty<Vector2[]>();

    // Terrain lies still under a still camera for most frames: each camera's projected points and culling are kept
    // while neither the camera's view, the object's world pose nor the shape changed.
    private MeshPlacement[] _placements = Array.Empty<MeshPlacement>();

    private struct MeshPlacement
    {
        public bool Known;
        public int ViewId;
        public int TransformVersion;
        public int ShapeChanges;
        public bool OnScreen;
    }

    [field: EditorField] public Color Color { get; set; } = Color.White;

    /// <summary>The triangles drawn, three local points each.</summary>
    public IReadOnlyList<Vector2> Triangles
    {
        get
        {
            EnsureTriangles();
            return _usesPolygon ? _cut : _triangles;
        }
    }

    /// <summary>Fills a simple polygon, convex or concave, given by its outline in local space.</summary>
    public void SetPolygon(ReadOnlySpan<Vector2> outline)
    {
        _polygon = outline.ToArray();
        _usesPolygon = true;
        _dirty = true;
        _shapeChanges++;
    }

    /// <summary>Fills these triangles (three local points each, any winding).</summary>
    public void SetTriangles(ReadOnlySpan<Vector2> vertices)
    {
        if (vertices.Length % 3 != 0) throw new ArgumentException("Triangles come in threes.", nameof(vertices));
        _triangles = vertices.ToArray();
        _usesPolygon = false;
        _dirty = true;
        _shapeChanges++;
    }

    private void EnsureTriangles()
    {
        if (!_dirty) return;
        _dirty = false;
        _cut.Clear();
        if (_usesPolygon) Triangulator.Triangulate(_polygon, _cut);
    }

    protected internal override bool ExtendScreenBox(in CameraView view, ref Vector2 min, ref Vector2 max)
    {
        var triangles = Triangles;
        float z = Transform.Position.Z;
        if (triangles.Count == 0 || !view.CanDraw(z)) return false;
        var m = Transform.LocalToWorld;
        for (int i = 0; i < triangles.Count; i++) UI.ScreenBounds.Extend(view.WorldToScreen(Vector2.Transform(triangles[i], m), z), ref min, ref max);
        return true;
    }

    protected internal override void Draw(RenderContext context)
    {
        if (Color.A <= 0f) return;
        var triangles = Triangles;
        int count = triangles.Count;
        if (count == 0) return;
        var view = context.View;
        var transform = Transform;
        float z = transform.Position.Z;
        if (!view.CanDraw(z)) return;

        // One buffer per camera: the frame keeps a reference to it until the host has drawn.
        int camera = context.CameraIndex;
        if (_screen.Length <= camera)
        {
            Array.Resize(ref _screen, camera + 1);
            Array.Resize(ref _placements, camera + 1);
        }
        ref var buffer = ref _screen[camera];
        ref var placed = ref _placements[camera];
        int version = transform.Version;
        if (!placed.Known || placed.TransformVersion != version || placed.ShapeChanges != _shapeChanges || placed.ViewId != context.ViewId)
        {
            if (buffer is null || buffer.Length < count) buffer = new Vector2[count];
            var m = transform.LocalToWorld;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            for (int i = 0; i < count; i++)
            {
                var s = view.WorldToScreen(Vector2.Transform(triangles[i], m), z);
                buffer[i] = s;
                min = Vector2.Min(min, s);
                max = Vector2.Max(max, s);
            }
            placed = new MeshPlacement { Known = true, ViewId = context.ViewId, TransformVersion = version, ShapeChanges = _shapeChanges, OnScreen = view.Overlaps(min, max) };
        }
        if (!placed.OnScreen) return;
        context.Frame.AddTriangles(buffer!, count, Color, context.SortKey(SortingOrder, z));
    }
}
