using Engine.Maths;
using Engine.Objects;

namespace CarBattle.Battle;

/// <summary>
/// Drives away from the player for 2 to 3 s, or until told to attack. The timer runs twice as fast while the cars
/// are apart (once in the update, once in the next-state check), so a clean getaway is over in about half that.
/// While a request to escape stands, only a request to attack ends it.
/// </summary>
public sealed class AiStateEscape : AiState
{
    public const float EscapeMin = 2f;
    public const float EscapeMax = 3f;

    public float m_timer;
    public float m_escapeTime;
    public Transform? m_playerTrans;
    public StateCallback? m_nextStateOverride;

    public override void Init(AiComponent parent)
    {
        Bind(parent, enum_AiStateType.escape);
        m_playerTrans = parent.m_playerCar?.Transform;
    }

    public override void OnEnter()
    {
        m_timer = 0f;
        if (m_Car?.m_needChangeIntoEscape != true) m_escapeTime = Rng.Range(EscapeMin, EscapeMax);
    }

    public override void OnUpdate()
    {
        if (!InContact) m_timer += FrameTime;
        Steer(toward: false);
    }

    public override void OnExit(enum_AiStateType next)
    {
        if (m_Car is not null) m_Car.m_needChangeIntoEscape = false;
    }

    public override enum_AiStateType GetNextStateType()
    {
        m_timer += FrameTime;
        var car = m_Car;
        if (car is null) return enum_AiStateType.escape;
        if (car.m_needChangeIntoAttack) return enum_AiStateType.attack;
        if (!car.m_needChangeIntoEscape && m_timer >= m_escapeTime) return enum_AiStateType.attack;
        return enum_AiStateType.escape;
    }

    public override void AddNextStateOverride(StateCallback callback) => m_nextStateOverride += callback;

    public override void RemoveNextStateOverride(StateCallback callback) => m_nextStateOverride -= callback;
}
