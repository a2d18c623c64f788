using System.Numerics;
using Engine.Objects;

namespace Engine.Rendering;

/// <summary>
/// A polyline of <see cref="Width"/> world units through points in the object's space (or the world's), with round
/// joins so that thick lines bend without gaps.
/// </summary>
public sealed class LineRenderer : Renderer
{
    [EditorField] private Vector2[] _points = Array.Empty<Vector2>();

    [field: EditorField] public float Width { get; set; } = 0.1f;
    [field: EditorField] public Color Color { get; set; } = Color.White;

    /// <summary>Joins the last point back to the first.</summary>
    [field: EditorField] public bool Loop { get; set; }

    /// <summary>Points are world positions, untouched by the object's transform.</summary>
    [field: EditorField] public bool UseWorldSpace { get; set; }

    /// <summary>Draws a disc at every join and end, which hides the notches between thick segments.</summary>
    [field: EditorField] public bool RoundJoins { get; set; } = true;

    public IReadOnlyList<Vector2> Points => _points;

    public void SetPoints(ReadOnlySpan<Vector2> points)
    {
        // Lines that move every frame keep their length: their array is filled again rather than replaced.
        if (_points.Length != points.Length) _points = new Vector2[points.Length];
        points.CopyTo(_points);
    }

    public void SetPoint(int index, Vector2 point) => _points[index] = point;

    protected internal override bool ExtendScreenBox(in CameraView view, ref Vector2 min, ref Vector2 max)
    {
        float z = UseWorldSpace ? 0f : Transform.Position.Z;
        if (_points.Length < 2 || Width <= 0f || !view.CanDraw(z)) return false;
        var m = Transform.LocalToWorld;
        var half = new Vector2(Width * view.PixelsPerUnit(z) * 0.5f);
        foreach (var point in _points)
        {
            var s = ToScreen(view, m, point, z);
            UI.ScreenBounds.Extend(s - half, ref min, ref max);
            UI.ScreenBounds.Extend(s + half, ref min, ref max);
        }
        return true;
    }

    protected internal override void Draw(RenderContext context)
    {
        int n = _points.Length;
        if (n < 2 || Color.A <= 0f || Width <= 0f) return;
        var view = context.View;
        float z = UseWorldSpace ? 0f : Transform.Position.Z;
        if (!view.CanDraw(z)) return;
        float thickness = Width * view.PixelsPerUnit(z);
        if (thickness <= 0f) return;

        var m = Transform.LocalToWorld;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < n; i++)
        {
            var s = ToScreen(view, m, _points[i], z);
            min = Vector2.Min(min, s);
            max = Vector2.Max(max, s);
        }
        if (!view.Overlaps(min, max, thickness)) return;

        var frame = context.Frame;
        int segments = Loop ? n : n - 1;
        bool joins = RoundJoins && thickness >= 3f;
        if (frame.CountOnly)
        {
            frame.AddUnkept(segments + (joins ? n : 0));
            return;
        }
        var previous = ToScreen(view, m, _points[0], z);
        for (int i = 1; i <= segments; i++)
        {
            var next = ToScreen(view, m, _points[i % n], z);
            frame.AddLine(previous, next, thickness, Color, context.SortKey(SortingOrder, z));
            previous = next;
        }
        if (!joins) return;
        var disc = new TextureKey(RenderSystem.DiscPicture, SpriteRenderer.PictureSizeFor(thickness), SpriteRenderer.PictureSizeFor(thickness));
        float r = thickness * 0.5f;
        for (int i = 0; i < n; i++)
        {
            var c = ToScreen(view, m, _points[i], z);
            frame.AddQuad(disc, c + new Vector2(-r, -r), c + new Vector2(r, -r), c + new Vector2(r, r), c + new Vector2(-r, r), Color,
                context.SortKey(SortingOrder, z));
        }
    }

    private Vector2 ToScreen(CameraView view, Matrix3x2 m, Vector2 point, float z) =>
        view.WorldToScreen(UseWorldSpace ? point : Vector2.Transform(point, m), z);
}
