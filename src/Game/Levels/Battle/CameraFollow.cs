using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Time;

namespace CarBattle.Levels;

/// <summary>
/// A plain follow camera with optional bounds: after each frame's updates it moves toward its target (reaching it
/// once the game clock has passed one over the follow rate), then keeps inside the bounds, which are narrowed for
/// screens wider than the reference so a wide screen's centre travels less.
/// </summary>
public sealed class CameraFollow : Component
{
    public Vector2 _DefaultResolution = new(1024f, 768f);
    public float _XSmooth = 1f;
    public float _YSmooth = 1f;
    public Vector2 _MaxXAndY;
    public Vector2 _MinXAndY;
    public Transform? _Target;
    public float _XOffset;
    public float _YOffset;
    public Transform? m_transSelf;
    public bool m_useBounds;

    protected override void OnCreate()
    {
        m_transSelf = Transform;
        if (_MaxXAndY == Vector2.Zero && _MinXAndY == Vector2.Zero)
        {
            m_useBounds = false;
            return;
        }
        m_useBounds = true;
        var camera = GetComponent<Camera>();
        float aspect = camera?.Aspect ?? _DefaultResolution.X / _DefaultResolution.Y;
        float w = (aspect - _DefaultResolution.X / _DefaultResolution.Y) * HalfHeight(camera);
        _MaxXAndY.X -= w;
        _MinXAndY.X += w;
    }

    /// <summary>
    /// Half the height the camera shows: its orthographic size, or for the perspective battle camera the half height
    /// it shows at the plane of the battle.
    /// </summary>
    private static float HalfHeight(Camera? camera)
    {
        if (camera is null) return 0f;
        if (!camera.Perspective) return camera.OrthographicSize;
        return camera.ViewSize(0f).Y * 0.5f;
    }

    protected override void OnLateUpdate()
    {
        if (_Target is not { GameObject.IsAlive: true } target) return;
        float time = (float)Clock.Time;
        var p = Transform.Position;
        var goal = target.Position;
        float x = p.X + (goal.X - p.X) * MathF.Min(time * _XSmooth, 1f) + _XOffset;
        float y = p.Y + (goal.Y - p.Y) * MathF.Min(time * _YSmooth, 1f) + _YOffset;
        if (m_useBounds)
        {
            y = MathF.Min(y, _MaxXAndY.Y);
            x = MathF.Min(x, _MaxXAndY.X);
            x = MathF.Max(x, _MinXAndY.X);
            y = MathF.Max(y, _MinXAndY.Y);
        }
        Transform.Position = new Vector3(x, y, p.Z);
    }
}
