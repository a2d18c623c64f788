using Engine.Diagnostics;
using Engine.Objects;

namespace CarBattle.Battle;

/// <summary>
/// The enemy's steering: a small state machine whose only output is the car's move state. It waits, attacks and
/// escapes, moved between them by the requests the car's hit rules raise; levels add states of their own. At
/// most one switch a frame; the new state's update runs from the next frame.
/// </summary>
public sealed class AiComponent : Component, IRotateAi
{
    public EnemyCarBase? m_enemyCar;
    public CarBase? m_playerCar;
    public AiState? m_curState;
    public AiState? m_defaultState;
    public enum_AiStateType m_targetStateType;
    public List<AiState> m_AiStateArray = new();
    public float m_escapeDistanceMax;

    public bool HasCurrentState => m_curState is not null;

    public bool IsAttacking => m_curState?.m_type == enum_AiStateType.attack;

    /// <summary>Called once by the level after the car's own set-up and after <see cref="m_playerCar"/> is set.</summary>
    public void Init()
    {
        m_enemyCar = GetComponent<EnemyCarBase>();
        CreateStates();
        // The first state starts without its enter step.
        m_curState = m_defaultState;
    }

    public void CreateStates()
    {
        m_AiStateArray = new List<AiState>();
        AddState(new AiStateAttack());
        AddState(new AiStateEscape());
        var wait = new AiStateWait();
        AddState(wait);
        m_defaultState = wait;
    }

    public void AddState(AiState state)
    {
        state.Init(this);
        m_AiStateArray.Add(state);
    }

    public AiState? GetState(enum_AiStateType type)
    {
        foreach (var state in m_AiStateArray)
        {
            if (state.m_type == type) return state;
        }
        Log.Info(string.Format("找不到{0}的状态", type));
        return m_defaultState;
    }

    public AiState? GetTargetState()
    {
        foreach (var state in m_AiStateArray)
        {
            if (state.m_type == m_targetStateType) return state;
        }
        return m_defaultState;
    }

    protected override void OnUpdate()
    {
        var current = m_curState;
        if (current is null) return;
        current.OnUpdate();
        var next = current.GetNextStateType();
        m_targetStateType = next;
        if (next == current.m_type) return;
        current.OnExit(next);
        var target = GetTargetState();
        target?.OnEnter();
        m_curState = target;
    }
}
