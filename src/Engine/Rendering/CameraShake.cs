using System.Numerics;
using Engine.Maths;
using Engine.Objects;

namespace Engine.Rendering;

/// <summary>
/// Shakes the view of the camera on its object: along a zigzag through <c>vibrato</c> points over the shake, each
/// roughly opposite the last, shrinking to nothing at the end, with the corners smoothed. It counts real time by
/// default, so a hit still shakes the screen while the game is paused or slowed. The object itself never moves:
/// the shake goes through <see cref="Camera.ShakeOffset"/>.
/// </summary>
public sealed class CameraShake : Component
{
    private Vector2[] _points = new Vector2[8];
    private int _pointCount;
    private float _duration;
    private float _swing;
    private float _elapsed;
    private float _smoothness;
    private bool _realTime = true;
    private Vector2 _offset;
    private Vector2 _velocity;
    private bool _settling;

    /// <summary>True from the start of a shake until the view is back at rest.</summary>
    public bool IsShaking => _pointCount > 0 || _settling;

    /// <summary>How far the view stands from the camera's position now.</summary>
    public Vector2 Offset => _offset;

    /// <summary>
    /// Starts a shake (replacing one that runs) of <paramref name="duration"/> seconds, at most
    /// <paramref name="strength"/> world units along x and y. <paramref name="randomness"/> (0 to 1) turns each swing
    /// up to that part of a half turn away from straight back; <paramref name="initialAngle"/> in degrees, or
    /// negative for a random first direction; <paramref name="smoothness"/> is how many seconds the view lags behind
    /// the zigzag, rounding its corners (at most a quarter of one swing, so a short shake keeps its strength).
    /// </summary>
    public void Shake(float duration, Vector2 strength, int vibrato = 10, float randomness = 0.1f, float initialAngle = -1f,
        float smoothness = 0.1f, bool ignoreTimeScale = true)
    {
        if (!(duration > 0f) || strength == Vector2.Zero) return;
        var random = GameObject.Runtime?.Random ?? new GameRandom(0);
        int count = Math.Max(1, vibrato);
        if (_points.Length < count) _points = new Vector2[count];
        float angle = initialAngle >= 0f ? initialAngle : random.Range(0f, 360f);
        float spread = Math.Clamp(randomness, 0f, 1f) * 180f;
        for (int i = 0; i < count; i++)
        {
            float amplitude = 1f - (float)i / count;
            float radians = angle * MathUtil.Deg2Rad;
            _points[i] = new Vector2(MathF.Cos(radians) * strength.X, MathF.Sin(radians) * strength.Y) * amplitude;
            angle += 180f + random.Range(-spread, spread);
        }
        _pointCount = count;
        _duration = duration;
        _swing = duration / (count + 1);
        _elapsed = 0f;
        _smoothness = MathF.Max(0f, smoothness);
        _realTime = ignoreTimeScale;
        _settling = false;
    }

    /// <summary>Ends the shake at once: the view is back on the camera.</summary>
    public void StopShaking()
    {
        _pointCount = 0;
        _settling = false;
        _offset = Vector2.Zero;
        _velocity = Vector2.Zero;
        Apply();
    }

    protected override void OnLateUpdate()
    {
        if (!IsShaking) return;
        var time = GameObject.Runtime!.Time;
        float dt = _realTime ? time.UnscaledDeltaTime : time.DeltaTime;
        Vector2 target = Vector2.Zero;
        if (_pointCount > 0)
        {
            _elapsed += dt;
            if (_elapsed >= _duration)
            {
                _pointCount = 0;
                _settling = true;
            }
            else
            {
                target = PathAt(_elapsed / _duration);
            }
        }
        _offset = Glide(_offset, target, dt, MathF.Min(_smoothness, _swing * 0.25f));
        // Back within a thousandth of a unit and nearly still: at rest.
        if (_settling && _offset.LengthSquared() < 1e-6f && _velocity.LengthSquared() < 1e-4f)
        {
            _settling = false;
            _offset = Vector2.Zero;
            _velocity = Vector2.Zero;
        }
        Apply();
    }

    protected override void OnDisable() => StopShaking();

    /// <summary>The zigzag at a fraction of the shake: from rest through every point and back to rest, straight between them.</summary>
    private Vector2 PathAt(float progress)
    {
        float f = Math.Clamp(progress, 0f, 1f) * (_pointCount + 1);
        int k = Math.Min((int)f, _pointCount);
        float t = f - k;
        var from = k == 0 ? Vector2.Zero : _points[k - 1];
        var to = k == _pointCount ? Vector2.Zero : _points[k];
        return Vector2.Lerp(from, to, t);
    }

    // A critically damped spring behind the path: corners are rounded off, and it never overshoots wildly.
    private Vector2 Glide(Vector2 current, Vector2 target, float dt, float smoothTime)
    {
        if (smoothTime <= 0f)
        {
            _velocity = Vector2.Zero;
            return target;
        }
        return new Vector2(MathUtil.SmoothDamp(current.X, target.X, ref _velocity.X, smoothTime, dt),
            MathUtil.SmoothDamp(current.Y, target.Y, ref _velocity.Y, smoothTime, dt));
    }

    private void Apply()
    {
        var camera = GetComponent<Camera>();
        if (camera is not null) camera.ShakeOffset = _offset;
    }
}
