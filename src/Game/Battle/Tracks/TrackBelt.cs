using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace CarBattle.Battle;

/// <summary>
/// Draws the caterpillar belt around the track's control points (which follow the wheels): the outline of all the
/// wheel circles, redrawn after the physics has moved them, so the belt stretches and dips with the suspension.
/// </summary>
public sealed class TrackBelt : Component
{
    private const int SamplesPerWheel = 16;

    public List<Transform> m_controlPoints = new();
    public List<float> m_radii = new();
    public LineRenderer? m_outer;
    public LineRenderer? m_inner;

    private Vector2[] _samples = Array.Empty<Vector2>();
    private Vector2[] _hull = Array.Empty<Vector2>();

    // What the belt was last drawn around: a car standing still (or a belt whose wheels did not move) keeps it.
    private Vector2[] _drawnCentres = Array.Empty<Vector2>();
    private float[] _drawnRadii = Array.Empty<float>();
    private float _drawnScale = float.NaN;

    protected override void OnLateUpdate() => Redraw();

    public void Redraw()
    {
        int n = Math.Min(m_controlPoints.Count, m_radii.Count);
        if (n == 0) return;
        if (_samples.Length != n * SamplesPerWheel)
        {
            _samples = new Vector2[n * SamplesPerWheel];
            _hull = new Vector2[n * SamplesPerWheel + 1];
            _drawnCentres = new Vector2[n];
            _drawnRadii = new float[n];
            _drawnScale = float.NaN;
        }
        float scale = MathF.Abs(Transform.LossyScale.X);
        if (!Changed(n, scale)) return;
        for (int i = 0; i < n; i++)
        {
            var c = m_controlPoints[i].Position2;
            float r = m_radii[i] * scale;
            for (int k = 0; k < SamplesPerWheel; k++)
            {
                float a = k * MathF.Tau / SamplesPerWheel;
                _samples[i * SamplesPerWheel + k] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            }
        }
        int count = ConvexHull(_samples, _hull);
        var points = new ReadOnlySpan<Vector2>(_hull, 0, count);
        m_outer?.SetPoints(points);
        m_inner?.SetPoints(points);
    }

    private bool Changed(int n, float scale)
    {
        bool changed = scale != _drawnScale;
        _drawnScale = scale;
        for (int i = 0; i < n; i++)
        {
            var c = m_controlPoints[i].Position2;
            float r = m_radii[i];
            if (c == _drawnCentres[i] && r == _drawnRadii[i]) continue;
            _drawnCentres[i] = c;
            _drawnRadii[i] = r;
            changed = true;
        }
        return changed;
    }

    // Monotone chain; the points are sorted in place, the hull written counter-clockwise without repeating the first.
    private static int ConvexHull(Vector2[] pts, Vector2[] hull)
    {
        Array.Sort(pts, static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        int k = 0;
        for (int i = 0; i < pts.Length; i++)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], pts[i]) <= 0f) k--;
            hull[k++] = pts[i];
        }
        for (int i = pts.Length - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], pts[i]) <= 0f) k--;
            hull[k++] = pts[i];
        }
        return k - 1;
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}
