using System.Numerics;
using CarBattle.Battle;
using Engine.Objects;

namespace CarBattle.Frontend;

/// <summary>
/// Keeps a tracked display car's belt on its wheels: every frame each track control point goes to its wheel, as
/// the battle's suspension would place it.
/// </summary>
public sealed class GarageCarWheelJoint : Component
{
    public List<TrackControlPoint> m_trackControlPoints = new();

    protected override void OnUpdate()
    {
        foreach (var track in m_trackControlPoints)
        {
            for (int j = 0; j < track.m_transControlPoints_UpDown.Count && j < track.m_wheelColliders.Count; j++)
            {
                var wheel = track.m_wheelColliders[j].Transform.Position;
                var point = track.m_transControlPoints_UpDown[j];
                point.Position = new Vector3(wheel.X, wheel.Y, point.Position.Z);
            }
        }
    }
}
