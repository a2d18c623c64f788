using Engine.Hosting;
using Engine.Input;
using Engine.Objects;

namespace CarBattle.Battle;

/// <summary>
/// Drives a car's move state from the keyboard: A left, D right, nothing held idles. Used on the test course, where
/// there are no on-screen controls.
/// </summary>
public sealed class KeyboardCarDriver : Component
{
    public CarBase? m_car;
    public Key m_leftKey = Key.A;
    public Key m_rightKey = Key.D;

    protected override void OnCreate() => m_car ??= GetComponent<CarBase>();

    protected override void OnUpdate()
    {
        if (m_car is null || Runtime.Current is not { } runtime) return;
        bool left = runtime.Input.GetKey(m_leftKey), right = runtime.Input.GetKey(m_rightKey);
        var state = left == right ? CarMoveState.Idle : left ? CarMoveState.LeftMove : CarMoveState.RightMove;
        if (state != m_car.m_carMoveState) m_car.MoveState = state;
        m_car.LastMoveDirection = m_car.MoveState;
    }
}
