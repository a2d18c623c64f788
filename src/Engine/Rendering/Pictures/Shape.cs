using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// One shape of a <see cref="Drawing"/>, described by its signed distance on the canvas (negative inside), which
/// gives exact anti-aliased edges and outlines at every pixel size. Canvas units, y down; rotations in degrees,
/// clockwise as seen, about <see cref="Pivot"/> (the shape's centre when unset), then the shape moves by
/// <see cref="Offset"/>.
/// </summary>
public abstract class Shape
{
    public Paint Fill { get; set; } = Paint.Solid(Color.White);
    public Stroke? Outline { get; set; }
    public Vector2 Offset { get; set; }
    public float Rotation { get; set; }
    public Vector2? Pivot { get; set; }

    /// <summary>Multiplies the alpha of the whole shape, fill and outline alike.</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>Signed distance from <paramref name="p"/> (shape space) to the edge.</summary>
    public abstract float Distance(Vector2 p);

    /// <summary>Bounds in shape space, before the transform and without the outline.</summary>
    public abstract (Vector2 Min, Vector2 Max) Bounds { get; }

    /// <summary>How far beyond <see cref="Bounds"/> the shape may reach (rounding, thickness).</summary>
    protected internal virtual float BoundsPadding => 0f;

    /// <summary>
    /// How much faster than the distance moved <see cref="Distance"/> may change (1 for exact distances); the
    /// rasteriser skips whole tiles on the strength of it.
    /// </summary>
    protected internal virtual float DistanceSlack => 1f;

    internal Vector2 ResolvedPivot
    {
        get
        {
            if (Pivot is { } pivot) return pivot;
            var (min, max) = Bounds;
            return (min + max) * 0.5f;
        }
    }
}
