using Engine.Animation;

namespace CarBattle.Battle;

/// <summary>The enemy's normal state: no torque; it hands over to the in-air state whenever the AI is not attacking.</summary>
public sealed class EnemyCarRotateNormalState : RotateStateBase
{
    public const int AttackStateType = 10;

    public IRotateAi? m_ai;
    public float m_timer;
    public float m_factor = 0.75f;
    public Curve? m_rightMoveCurve;
    public Curve? m_leftMoveCurve;
    public Curve? m_rightMoveCurve_InAir;
    public Curve? m_leftMoveCurve_InAir;
    public float m_value1 = 0.5f;
    public float m_value2 = 0.5f;

    public EnemyCarRotateNormalState() : base(RotateStateType.EnemyRotateNormal) { }

    public override void Init(CarBase car)
    {
        base.Init(car);
        m_stateType = RotateStateType.EnemyRotateNormal;
        m_enemyCar = car as IEnemyRotateCar;
        m_ai = m_enemyCar?.RotateAi;
    }

    public override void OnEnter() => m_timer = 0f;

    public override void OnExit()
    {
        m_timer = 0f;
        if (m_enemyCar is not null) m_enemyCar.m_needRotateNormal = false;
    }

    // With no AI state yet the car counts as attacking: it stays as it is.
    public override RotateStateType GetNextStateType() =>
        m_ai is null || !m_ai.HasCurrentState || m_ai.IsAttacking
            ? RotateStateType.EnemyRotateNormal
            : RotateStateType.EnemyRotateInAir;
}
