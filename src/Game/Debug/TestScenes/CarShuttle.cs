using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Time;

namespace CarBattle.Debug;

/// <summary>
/// Drives its object back and forth between two x positions with a pause at each end, turning the car round and
/// rolling its wheels by the distance covered: a routine with frame and timed waits, for the test scene.
/// </summary>
public sealed class CarShuttle : Component
{
    public float m_leftX = -5f;
    public float m_rightX = 5f;
    public float m_speed = 3f;
    public float m_pause = 0.6f;
    public float m_wheelRadius = 0.4f;
    public List<Transform> m_wheels = new();

    /// <summary>Metres driven so far, for tests.</summary>
    public float Distance { get; private set; }

    protected override void OnStart() => StartRoutine(Shuttle());

    private IEnumerator Shuttle()
    {
        float direction = 1f;
        while (true)
        {
            float target = direction > 0f ? m_rightX : m_leftX;
            while (MathF.Abs(Transform.LocalPosition.X - target) > 1e-4f)
            {
                var p = Transform.LocalPosition;
                float step = MathF.Min(MathF.Abs(target - p.X), m_speed * Clock.DeltaTime);
                Transform.LocalPosition = new Vector3(p.X + step * direction, p.Y, p.Z);
                Distance += step;
                // Rolling without slipping; the mirrored car turns the same local spin the right way round.
                float turn = step / m_wheelRadius * (180f / MathF.PI);
                foreach (var wheel in m_wheels) wheel.LocalRotation -= turn;
                yield return null;
            }
            yield return Wait.Seconds(m_pause);
            direction = -direction;
            var s = Transform.LocalScale;
            Transform.LocalScale = new Vector3(direction * MathF.Abs(s.X), s.Y, s.Z);
        }
    }
}
