using System.Numerics;
using Engine.Maths;
using Engine.Objects;

namespace Engine.Animation;

/// <summary>
/// Shakes a transform's position around where it stood: it zigzags through <c>vibrato</c> points a second, each
/// roughly opposite the last (within <c>randomness</c> degrees), scaled per axis by the strength, and comes back to
/// the start at the end. With fade-out the swings shrink towards the end. The ease runs along the whole path.
/// </summary>
public sealed class ShakeTweener : Tween
{
    private readonly Transform _transform;
    private readonly bool _local;
    private readonly Vector3 _strength;
    private readonly int _vibrato;
    private readonly float _randomness;
    private readonly bool _snapping;
    private readonly bool _fadeOut;
    private readonly GameRandom _random;
    private Vector3[] _points = Array.Empty<Vector3>();
    private Vector3 _origin;

    internal ShakeTweener(Transform transform, bool local, float duration, Vector3 strength, int vibrato, float randomness,
        bool snapping, bool fadeOut, GameRandom random) : base(duration)
    {
        _transform = transform;
        _local = local;
        _strength = strength;
        _vibrato = Math.Max(1, vibrato);
        _randomness = Math.Clamp(randomness, 0f, 180f);
        _snapping = snapping;
        _fadeOut = fadeOut;
        _random = random;
    }

    protected override void Startup()
    {
        _origin = _local ? _transform.LocalPosition : _transform.Position;
        int count = Math.Max(2, (int)MathF.Round(_vibrato * Duration));
        _points = new Vector3[count + 1];
        float angle = _random.Range(0f, 360f);
        for (int i = 1; i < count; i++)
        {
            float amplitude = _fadeOut ? 1f - (float)i / count : 1f;
            float radians = angle * (MathF.PI / 180f);
            float z = _random.Range(-1f, 1f);
            _points[i] = new Vector3(MathF.Cos(radians) * _strength.X, MathF.Sin(radians) * _strength.Y, z * _strength.Z) * amplitude;
            angle += 180f + _random.Range(-_randomness, _randomness);
        }
        // The first point is the origin and the last brings the shake home.
        _points[0] = Vector3.Zero;
        _points[count] = Vector3.Zero;
    }

    protected override void Render(int previousLoop, int loop, double position)
    {
        float eased = EasedProgress(loop, position);
        int segments = _points.Length - 1;
        float f = Math.Clamp(eased, 0f, 1f) * segments;
        int k = Math.Min((int)f, segments - 1);
        float t = f - k;
        var offset = _points[k] * (1f - t) + _points[k + 1] * t;
        var p = _origin + offset;
        if (_snapping) p = new Vector3(MathF.Round(p.X), MathF.Round(p.Y), MathF.Round(p.Z));
        if (_local) _transform.LocalPosition = p;
        else _transform.Position = p;
    }
}
