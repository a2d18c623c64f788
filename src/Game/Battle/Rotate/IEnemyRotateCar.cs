namespace CarBattle.Battle;

/// <summary>What the enemy's rotate states need of the enemy car: its AI and the seesaw's request to sit level.</summary>
public interface IEnemyRotateCar
{
    IRotateAi? RotateAi { get; }
    bool m_needRotateNormal { get; set; }
}

/// <summary>The enemy AI as the rotate states see it: whether it has a state, and whether that state attacks.</summary>
public interface IRotateAi
{
    bool HasCurrentState { get; }
    bool IsAttacking { get; }
}
