/*
 * Parks the enemy AI by answering with its own type until the car's attack or escape flag goes up;
 * the update leaves the move state as it was.
 */
namespace CarBattle.Battle;

/// <summary>Does nothing until a request comes; an attack request beats an escape request.</summary>
public sealed class AiStateWait : AiState
{
    public StateCallback? m_nextStateOverride;

    public override void Init(AiComponent parent) => Bind(parent, enum_AiStateType.wait);

    public override void OnEnter()
    {
        // Uses up the wait request on entry, so it does not linger into later states.
        if (m_Car is not null) m_Car.m_needChangeIntoWait = false;
    }

    public override void OnUpdate() { }

    public override void OnExit(enum_AiStateType next) { }

    public override enum_AiStateType GetNextStateType()
    {
        // Flags are only read here: attack clears its own on entry, escape on exit.
        if (m_Car?.m_needChangeIntoAttack == true) return enum_AiStateType.attack;
        if (m_Car?.m_needChangeIntoEscape == true) return enum_AiStateType.escape;
        return enum_AiStateType.wait;
    }

    public override void AddNextStateOverride(StateCallback callback) => m_nextStateOverride += callback;

    public override void RemoveNextStateOverride(StateCallback callback) => m_nextStateOverride -= callback;
}
