using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A camera's projection frozen for one frame and one window size: the renderers' fast path, and the one place
/// the placement maths lives.
/// </summary>
public readonly struct CameraView
{
    private readonly Vector3 _eye;
    private readonly float _cos;
    private readonly float _sin;
    private readonly float _orthoScale;
    private readonly float _perspectiveFactor;

    public CameraView(Vector4 pixelRect, Vector3 eye, float rotationDegrees, bool perspective, float orthographicSize,
        float fieldOfView, float nearClip)
    {
        PixelRect = pixelRect;
        _eye = eye;
        float r = rotationDegrees * (MathF.PI / 180f);
        _cos = MathF.Cos(r);
        _sin = MathF.Sin(r);
        IsPerspective = perspective;
        NearClip = nearClip;
        _orthoScale = pixelRect.W / (2f * MathF.Max(orthographicSize, 1e-6f));
        float halfTan = MathF.Tan(Math.Clamp(fieldOfView, 1f, 179f) * 0.5f * (MathF.PI / 180f));
        _perspectiveFactor = pixelRect.W / (2f * halfTan);
    }

    /// <summary>Left, top, width, height in window pixels.</summary>
    public Vector4 PixelRect { get; }
    public bool IsPerspective { get; }
    public float NearClip { get; }
    public Vector3 Eye => _eye;

    private Vector2 Centre => new(PixelRect.X + PixelRect.Z * 0.5f, PixelRect.Y + PixelRect.W * 0.5f);

    /// <summary>Window pixels per world unit at world depth <paramref name="z"/>; 0 behind a perspective camera.</summary>
    public float PixelsPerUnit(float z)
    {
        if (!IsPerspective) return _orthoScale;
        float distance = z - _eye.Z;
        return distance <= 1e-6f ? 0f : _perspectiveFactor / distance;
    }

    /// <summary>True when a point at depth <paramref name="z"/> can be drawn (in front of a perspective camera's near plane).</summary>
    public bool CanDraw(float z) => !IsPerspective || z - _eye.Z >= NearClip;

    public Vector2 WorldToScreen(Vector2 world, float z)
    {
        float scale = PixelsPerUnit(z);
        float dx = world.X - _eye.X;
        float dy = world.Y - _eye.Y;
        // Into the camera's frame: rotate by minus its rotation.
        float vx = dx * _cos + dy * _sin;
        float vy = -dx * _sin + dy * _cos;
        var c = Centre;
        return new Vector2(c.X + vx * scale, c.Y - vy * scale);
    }

    /// <summary>Maps points that share the depth <paramref name="z"/> in place, finding their scale once.</summary>
    public void WorldToScreen(Span<Vector2> points, float z)
    {
        float scale = PixelsPerUnit(z);
        var c = Centre;
        for (int i = 0; i < points.Length; i++)
        {
            float dx = points[i].X - _eye.X;
            float dy = points[i].Y - _eye.Y;
            float vx = dx * _cos + dy * _sin;
            float vy = -dx * _sin + dy * _cos;
            points[i] = new Vector2(c.X + vx * scale, c.Y - vy * scale);
        }
    }

    public Vector3 WorldToScreen(Vector3 world)
    {
        var s = WorldToScreen(new Vector2(world.X, world.Y), world.Z);
        return new Vector3(s, world.Z - _eye.Z);
    }

    public Vector3 ScreenToWorld(Vector2 screen, float z)
    {
        float scale = PixelsPerUnit(z);
        if (scale <= 0f) return new Vector3(_eye.X, _eye.Y, z);
        var c = Centre;
        float vx = (screen.X - c.X) / scale;
        float vy = (c.Y - screen.Y) / scale;
        float dx = vx * _cos - vy * _sin;
        float dy = vx * _sin + vy * _cos;
        return new Vector3(_eye.X + dx, _eye.Y + dy, z);
    }

    /// <summary>
    /// The very same projection, to the bit: what was placed with one view is placed again the same with the other.
    /// </summary>
    internal bool SameAs(in CameraView other) =>
        Same(PixelRect.X, other.PixelRect.X) && Same(PixelRect.Y, other.PixelRect.Y) && Same(PixelRect.Z, other.PixelRect.Z) &&
        Same(PixelRect.W, other.PixelRect.W) && Same(_eye.X, other._eye.X) && Same(_eye.Y, other._eye.Y) && Same(_eye.Z, other._eye.Z) &&
        Same(_cos, other._cos) && Same(_sin, other._sin) && IsPerspective == other.IsPerspective && Same(NearClip, other.NearClip) &&
        Same(_orthoScale, other._orthoScale) && Same(_perspectiveFactor, other._perspectiveFactor);

    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    /// <summary>Whether a screen box overlaps the viewport (with a margin for outlines and rounding).</summary>
    public bool Overlaps(Vector2 min, Vector2 max, float margin = 2f) =>
        max.X >= PixelRect.X - margin && min.X <= PixelRect.X + PixelRect.Z + margin &&
        max.Y >= PixelRect.Y - margin && min.Y <= PixelRect.Y + PixelRect.W + margin;
}
