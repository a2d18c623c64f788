using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A procedural picture: shapes on a design canvas of <see cref="Width"/> x <see cref="Height"/> units, painted in
/// order (later shapes on top). It renders at any pixel size by scaling the canvas, with anti-aliased edges and
/// straight alpha, so the host can ask for exactly the size a sprite is shown at.
/// </summary>
public sealed class Drawing
{
    private readonly List<Shape> _shapes = new();

    public Drawing(float width, float height)
    {
        if (width <= 0f || height <= 0f) throw new ArgumentOutOfRangeException(nameof(width), "A canvas needs a positive size.");
        Width = width;
        Height = height;
    }

    public float Width { get; }
    public float Height { get; }
    public IReadOnlyList<Shape> Shapes => _shapes;

    public T Add<T>(T shape) where T : Shape
    {
        _shapes.Add(shape);
        return shape;
    }

    /// <summary>Adds every shape of <paramref name="other"/> (shared, not copied) on top of this drawing's.</summary>
    public void AddAll(Drawing other) => _shapes.AddRange(other._shapes);

    public PixelImage Render(int width, int height) => DrawingRasterizer.Render(this, width, height);

    /// <summary>Makes the drawing available to sprites under <paramref name="name"/>, rendered at whatever size they need.</summary>
    public void Register(PictureLibrary library, string name) => library.Register(name, Render);
}
