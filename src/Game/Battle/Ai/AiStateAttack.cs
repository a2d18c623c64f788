using Engine.Maths;
using Engine.Objects;

namespace CarBattle.Battle;

/// <summary>
/// Drives at the player, pushes for a short random time (counted only while the cars touch), then backs off. Three
/// attacks in ten push not at all: they back off at the first touch.
/// </summary>
public sealed class AiStateAttack : AiState
{
    public const float NoPushChance = 0.3f;
    public const float PushMin = 0.3f;
    public const float PushMax = 0.8f;

    public Transform? m_playerTrans;
    public float m_timer;
    public float m_attackTime;
    public enum_AiStateType m_overrideType;
    public StateCallback? m_nextStateOverride;

    public override void Init(AiComponent parent)
    {
        Bind(parent, enum_AiStateType.attack);
        m_playerTrans = parent.m_playerCar?.Transform;
        m_timer = 0f;
    }

    public override void OnEnter()
    {
        m_timer = 0f;
        if (m_Car is not null) m_Car.m_needChangeIntoAttack = false;
        m_attackTime = Rng.Value < NoPushChance ? 0f : Rng.Range(PushMin, PushMax);
    }

    public override void OnUpdate() => Steer(toward: true);

    public override void OnExit(enum_AiStateType next) { }

    public override enum_AiStateType GetNextStateType()
    {
        if (m_nextStateOverride is not null)
        {
            // A multicast override answers with its last subscriber; "attack" lets the normal rules decide.
            m_overrideType = m_nextStateOverride();
            if (m_overrideType != enum_AiStateType.attack) return m_overrideType;
        }
        if (m_Car?.m_needChangeIntoEscape == true) return enum_AiStateType.escape;
        if (!InContact) return enum_AiStateType.attack;
        if (m_attackTime <= 0f) return enum_AiStateType.escape;
        m_timer += FrameTime;
        return m_timer >= m_attackTime ? enum_AiStateType.escape : enum_AiStateType.attack;
    }

    public override void AddNextStateOverride(StateCallback callback) => m_nextStateOverride += callback;

    public override void RemoveNextStateOverride(StateCallback callback) => m_nextStateOverride -= callback;
}
