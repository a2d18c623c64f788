using CarBattle.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Objects;

namespace CarBattle.Battle;

/// <summary>
/// Developer keys on the test course, in the test model only: 1 hits the player's car, 2 freezes it, 3 covers it
/// in snow, 4 gives it a power-up and 5 lets its driver float away, so each effect can be looked at in the window.
/// </summary>
public sealed class PlayerCarTestKeys : Component
{
    public CarBase? m_car;

    protected override void OnCreate() => m_car ??= GetComponent<CarBase>();

    protected override void OnUpdate()
    {
        if (m_car is not { IsAlive: true } car || Runtime.Current is not { } runtime) return;
        if (!App.EnsureInstance() || App.Instance._ExportModel != ExportModel.Debug) return;
        var input = runtime.Input;
        if (input.GetKeyDown(Key.Digit1)) car.TryBeHit(car.Transform.Position2);
        if (input.GetKeyDown(Key.Digit2)) car.OnIceBallHit(car.GameObject);
        if (input.GetKeyDown(Key.Digit3)) car.OnSnowBallHit(car.GameObject);
        if (input.GetKeyDown(Key.Digit4)) car.EnterImproveEffect();
        if (input.GetKeyDown(Key.Digit5)) car.ReleaseDriverBalloon();
    }
}
