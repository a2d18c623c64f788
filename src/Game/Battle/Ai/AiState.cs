using Engine.Time;

namespace CarBattle.Battle;

/// <summary>
/// One state of the enemy's machine. Each frame the machine updates the current state, then asks it which type
/// comes next; a different answer switches states (exit, then the next one's enter).
/// </summary>
public abstract class AiState
{
    public AiComponent? m_parent;
    public EnemyCarBase? m_Car;
    public enum_AiStateType m_type;
    public SpecialState? m_specialState;
    public Action? EnterEvent;

    public abstract void OnEnter();
    public abstract void OnExit(enum_AiStateType next);
    public abstract void OnUpdate();
    public abstract void Init(AiComponent parent);
    public abstract enum_AiStateType GetNextStateType();
    public abstract void AddNextStateOverride(StateCallback callback);
    public abstract void RemoveNextStateOverride(StateCallback callback);

    public void SetSpecialState(SpecialState? state) => m_specialState = state;

    /// <summary>The enemy's frame sensor presses against a part of the player's car.</summary>
    protected bool InContact => m_Car is { IsAlive: true } car && car.IsShelfTouching;

    protected static float FrameTime => Clock.DeltaTime;

    /// <summary>The controller of the level decides this frame, when there is one and it wants to.</summary>
    protected bool SpecialControls => m_specialState is not null && m_specialState.IsControlling();

    /// <summary>Drives at the player (<paramref name="toward"/>) or away from it, by their x positions.</summary>
    protected void Steer(bool toward)
    {
        if (SpecialControls) return;
        if (m_Car is not { IsAlive: true } car || m_parent?.m_playerCar is not { IsAlive: true } player) return;
        bool playerOnLeft = player.Transform.Position.X <= car.Transform.Position.X;
        var state = playerOnLeft == toward ? CarMoveState.LeftMove : CarMoveState.RightMove;
        if (car.m_carMoveState != state) car.MoveState = state;
    }

    protected void Bind(AiComponent parent, enum_AiStateType type)
    {
        m_parent = parent;
        m_Car = parent.m_enemyCar;
        m_type = type;
    }
}
