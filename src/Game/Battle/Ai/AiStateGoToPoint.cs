using Engine.Objects;

namespace CarBattle.Battle;

/// <summary>
/// A level's errand for the enemy: drive to a point, then across an area; once inside it goes back to attacking,
/// and touching the player's car on the way sends it off escaping. Whoever creates it sets its type, target and
/// phase (in its enter callback) and whether the car is in the area.
/// </summary>
public sealed class AiStateGoToPoint : AiState
{
    public StateCallback? m_nextStateOverride;
    public Action? m_actionEnter;
    public Action? m_actionUpdate;
    public Action? m_actionExit;
    public SpecialStatePhase m_phase;
    public Transform? m_targetTrans;
    public bool m_isInArea;

    public AiStateGoToPoint(enum_AiStateType type) => m_type = type;

    public override void Init(AiComponent parent)
    {
        m_parent = parent;
        m_Car = parent.m_enemyCar;
    }

    public override void OnEnter() => m_actionEnter?.Invoke();

    public override void OnUpdate()
    {
        m_actionUpdate?.Invoke();
        if (m_Car is not { IsAlive: true } car) return;
        float x = car.Transform.Position.X;
        switch (m_phase)
        {
            case SpecialStatePhase.prepare_Left when m_targetTrans is { GameObject.IsAlive: true } left && x >= left.Position.X:
                m_phase = SpecialStatePhase.enter;
                car.MoveState = CarMoveState.LeftMove;
                break;
            case SpecialStatePhase.prepare_Right when m_targetTrans is { GameObject.IsAlive: true } right && x <= right.Position.X:
                m_phase = SpecialStatePhase.enter;
                car.MoveState = CarMoveState.RightMove;
                break;
            case SpecialStatePhase.enter when m_isInArea:
                m_phase = SpecialStatePhase.end;
                break;
        }
    }

    public override void OnExit(enum_AiStateType next)
    {
        m_actionExit?.Invoke();
        m_phase = SpecialStatePhase.none;
        m_targetTrans = null;
    }

    public override enum_AiStateType GetNextStateType()
    {
        if (InContact || m_Car?.m_needChangeIntoEscape == true) return enum_AiStateType.escape;
        return m_phase == SpecialStatePhase.end ? enum_AiStateType.attack : m_type;
    }

    public override void AddNextStateOverride(StateCallback callback) => m_nextStateOverride += callback;

    public override void RemoveNextStateOverride(StateCallback callback) => m_nextStateOverride -= callback;
}
