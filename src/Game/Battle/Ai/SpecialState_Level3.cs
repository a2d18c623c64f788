using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Time;

namespace CarBattle.Battle;

/// <summary>
/// Level 3-3's hand on the enemy's wheel: near the two marked areas by the magma pits the car's own steering is
/// suspended, and every 0.2 s it mostly brakes or turns away from the area, now and then keeping on toward it.
/// </summary>
public sealed class SpecialState_Level3 : Component, SpecialState
{
    public const float DecisionSeconds = 0.2f;
    public const float KeepTowardChance = 0.1f;
    public const float BrakeBelow = 0.5f;
    public static readonly List<string> AreaTags = new() { CarTags.Level3LeftArea, CarTags.Level3RightArea };

    public EnemyCarBase? m_enemyCar;
    public CarBase? m_playerCar;
    public List<CarCollider> m_carColliders = new();
    public Level3AreaState m_areaState;
    public float m_timerDecision;

    /// <summary>
    /// Gives the enemy car the controller and hands it to every state of its AI: what level 3-3 does once the AI
    /// has been initialised.
    /// </summary>
    public static SpecialState_Level3 AttachTo(EnemyCarBase car)
    {
        var special = car.GameObject.AddComponent<SpecialState_Level3>();
        special.Bind(car);
        if (car.GetComponentInChildren<AiComponent>(includeInactive: true) is { } ai)
        {
            foreach (var state in ai.m_AiStateArray) state.SetSpecialState(special);
        }
        return special;
    }

    public void Bind(EnemyCarBase car)
    {
        m_enemyCar = car;
        m_carColliders.Clear();
        foreach (var wheel in car.m_wheels)
        {
            if (wheel.wheelCollider is { } collider) Watch(collider);
        }
        if (car.GetComponent<Collider2D>() is { } own) Watch(own);
        if (car.GetComponentInChildren<HitTrigger>(includeInactive: true)?.GetComponent<Collider2D>() is { } hit) Watch(hit);
        m_playerCar = GameObject.FindObjectsOfType<CarBase>().FirstOrDefault(c => c.m_isPlayer);
    }

    private void Watch(Collider2D collider)
    {
        var relay = collider.GameObject.AddComponent<CarCollider>();
        relay.SetTags(AreaTags);
        m_carColliders.Add(relay);
    }

    protected override void OnUpdate() => m_timerDecision -= Clock.DeltaTime;

    public void UpdateAreaState()
    {
        foreach (var relay in m_carColliders)
        {
            if (relay is null || !relay.IsAlive) continue;
            if (relay.IsInTriggerTag(CarTags.Level3LeftArea)) { m_areaState = Level3AreaState.inLeftArea; return; }
            if (relay.IsInTriggerTag(CarTags.Level3RightArea)) { m_areaState = Level3AreaState.inRightArea; return; }
        }
        m_areaState = Level3AreaState.none;
    }

    public bool IsControlling()
    {
        if (m_timerDecision <= 0f) UpdateAreaState();
        if (m_areaState == Level3AreaState.none)
        {
            m_timerDecision = 0f;
            return false;
        }
        if (m_timerDecision > 0f) return true;
        m_timerDecision = DecisionSeconds;
        if (m_enemyCar is not { IsAlive: true } car) return true;
        float v = Rng.Value;
        var toward = m_areaState == Level3AreaState.inLeftArea ? CarMoveState.LeftMove : CarMoveState.RightMove;
        var away = toward == CarMoveState.LeftMove ? CarMoveState.RightMove : CarMoveState.LeftMove;
        switch (car.m_carMoveState)
        {
            case CarMoveState.LeftMove or CarMoveState.RightMove:
                car.MoveState = v < KeepTowardChance ? toward : v < BrakeBelow ? CarMoveState.Brake : away;
                break;
            case CarMoveState.Brake:
                car.MoveState = v < BrakeBelow ? CarMoveState.Brake : away;
                break;
            case CarMoveState.Idle:
                return false;
        }
        return true;
    }
}
