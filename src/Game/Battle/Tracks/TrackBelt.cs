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

    // The samples' directions round a wheel, taken from left to right: a wheel's samples come out nearly in the
    // order the hull wants them, so sorting all the wheels' samples moves few of them.
    private static readonly Vector2[] Directions = LeftToRight(UnitCircle());

    public List<Transform> m_controlPoints = new();
    public List<float> m_radii = new();
    public LineRenderer? m_outer;
    public LineRenderer? m_inner;

    private Vector2[] _samples = Array.Empty<Vector2>();
    private Vector2[] _hull = Array.Empty<Vector2>();

    // What the belt was last drawn around: a car standing still (or a belt whose wheels did not move) keeps it.
    private Vector2[] _drawnCentres = Array.Empty<Vector2>();
    private float[] _drawnRadii = Array.Empty<float>();
    private int[] _wheelOrder = Array.Empty<int>();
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
            _wheelOrder = new int[n];
            _drawnScale = float.NaN;
        }
        float scale = MathF.Abs(Transform.LossyScale.X);
        if (!Changed(n, scale)) return;
        // Wheel by wheel from the left (a car facing the other way lists them from the right), so that the
        // samples come nearly sorted.
        OrderWheelsFromLeft(n);
        for (int w = 0; w < n; w++)
        {
            int i = _wheelOrder[w];
            var c = _drawnCentres[i];
            float r = m_radii[i] * scale;
            for (int k = 0; k < SamplesPerWheel; k++) _samples[w * SamplesPerWheel + k] = c + Directions[k] * r;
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

    private void OrderWheelsFromLeft(int n)
    {
        for (int i = 0; i < n; i++)
        {
            int wheel = i, j = i - 1;
            while (j >= 0 && _drawnCentres[_wheelOrder[j]].X > _drawnCentres[wheel].X)
            {
                _wheelOrder[j + 1] = _wheelOrder[j];
                j--;
            }
            _wheelOrder[j + 1] = wheel;
        }
    }

    private static Vector2[] UnitCircle()
    {
        var directions = new Vector2[SamplesPerWheel];
        for (int k = 0; k < SamplesPerWheel; k++)
        {
            float a = k * MathF.Tau / SamplesPerWheel;
            directions[k] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return directions;
    }

    private static Vector2[] LeftToRight(Vector2[] points)
    {
        SortLeftToRight(points);
        return points;
    }

    // Monotone chain; the points are sorted in place, the hull written counter-clockwise without repeating the first.
    internal static int ConvexHull(Vector2[] pts, Vector2[] hull)
    {
        SortLeftToRight(pts);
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

    // By x, then y. An insertion sort: the samples arrive in runs already in this order, wheel after wheel along the
    // track, so it only shifts the few that overlapping wheels interleave (and compares without a delegate call).
    internal static void SortLeftToRight(Span<Vector2> points)
    {
        for (int i = 1; i < points.Length; i++)
        {
            var p = points[i];
            int j = i - 1;
            while (j >= 0 && Before(p, points[j]))
            {
                points[j + 1] = points[j];
                j--;
            }
            points[j + 1] = p;
        }
    }

    private static bool Before(Vector2 a, Vector2 b) => a.X < b.X || (a.X == b.X && a.Y < b.Y);

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}
