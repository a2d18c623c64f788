using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace CarBattle.Debug;

/// <summary>
/// In the test model, a key shows the physics shapes, joints and contacts over the game, seen through the main
/// camera. It lives on the debug console, so release builds never have it.
/// </summary>
public sealed class PhysicsDebugToggle : Component
{
    public const Key ToggleKey = Key.F9;

    public bool IsShowing => Runtime.Current?.System<PhysicsDebugView>().Visible ?? false;

    protected override void OnUpdate()
    {
        if (!Keyboard.PressedThisFrame(ToggleKey) || Runtime.Current is not { } runtime) return;
        var view = runtime.System<PhysicsDebugView>();
        view.WorldToScreen = WorldToScreen;
        view.Visible = !view.Visible;
    }

    private static Vector2 WorldToScreen(Vector2 world) => Camera.Main?.WorldToScreen(world) ?? world;
}
