using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;

namespace CarBattle.Frontend;

/// <summary>Which end of an area wider than the view shows first.</summary>
public enum DragRangeSide
{
    Center = 0,
    Left = 1,
    Right = 2,
}

/// <summary>
/// A dragged object kept inside an area sized from the camera's view: an area no wider (or taller) than the view
/// cannot move along that axis; a wider one moves by the excess, and starts at the end <see cref="_Side"/> names.
/// </summary>
public sealed class DragRangeObject : DragObject
{
    public DragRangeSide _Side;
    public Vector2 _MoveRange;
    public Vector2 _FixCenter;
    public Vector3 _CenterPos;
    public Vector2 m_rangeX;
    public Vector2 m_rangeY;
    public Vector3 m_targetPos;
    public Vector3 m_startLocalPos;

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshRange();
    }

    public void RefreshRange()
    {
        var camera = Camera.Main;
        if (camera is not null && camera.Perspective) Log.Warning("Main camera is not orthographic camera!");
        float h = 2f * (camera?.OrthographicSize ?? 5f);
        float w = h * (camera?.Aspect ?? 16f / 9f);
        var p = Transform.Position;
        if (_MoveRange.X < w)
        {
            m_rangeX = new Vector2(_CenterPos.X, _CenterPos.X);
        }
        else
        {
            float half = (_MoveRange.X - w) / 2f;
            if (_Side == DragRangeSide.Left) Transform.Position = new Vector3(p.X + half, p.Y, 0f);
            else if (_Side == DragRangeSide.Right) Transform.Position = new Vector3(p.X - half, p.Y, 0f);
            m_rangeX = new Vector2(_CenterPos.X - half, _CenterPos.X + half);
        }
        if (_MoveRange.Y < h)
        {
            m_rangeY = new Vector2(_CenterPos.Y, _CenterPos.Y);
        }
        else
        {
            float half = (_MoveRange.Y - h) / 2f;
            m_rangeY = new Vector2(_CenterPos.Y - half, _CenterPos.Y + half);
        }
        m_targetPos = Transform.Position;
        m_startLocalPos = Transform.LocalPosition;
    }

    public override void OnDrag(Vector2 delta)
    {
        var keep = _CurrentPos;
        if (!TryStep(out var step)) return;
        _CurrentPos = keep;
        step = ScaleInLocalAxes(step);
        var p = Transform.Position + step;
        m_targetPos = new Vector3(Math.Clamp(p.X, m_rangeX.X, m_rangeX.Y), Math.Clamp(p.Y, m_rangeY.X, m_rangeY.Y), p.Z);
        Transform.Position = m_targetPos;
    }
}
