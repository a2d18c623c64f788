using System.Numerics;
using Engine.Objects;
using Engine.Time;

namespace CarBattle.Core;

/// <summary>
/// Keeps the "Loading" screen alive: the tyre rolls and three dots hop in turn. It counts real time, so it moves
/// even while the game's time is stopped.
/// </summary>
public sealed class LoadingSpinner : Component
{
    public Transform? m_wheel;
    public List<Transform> m_dots = new();
    public float m_degreesPerSecond = -240f;
    public float m_hopHeight = 0.25f;

    private float _elapsed;
    private readonly List<Vector3> _dotRests = new();

    protected override void OnStart()
    {
        foreach (var dot in m_dots) _dotRests.Add(dot.LocalPosition);
    }

    protected override void OnUpdate()
    {
        float dt = Clock.UnscaledDeltaTime;
        _elapsed += dt;
        if (m_wheel is not null) m_wheel.LocalRotation += m_degreesPerSecond * dt;
        for (int i = 0; i < m_dots.Count && i < _dotRests.Count; i++)
        {
            float phase = _elapsed * 4f - i * 0.7f;
            float hop = MathF.Max(0f, MathF.Sin(phase));
            m_dots[i].LocalPosition = _dotRests[i] + new Vector3(0f, hop * m_hopHeight, 0f);
        }
    }
}
