/*
 * Taps the physics toggle key in a debug and a release build and checks that the collider outlines
 * appear only in the debug one.
 */
using CarBattle.Core;
using CarBattle.Debug;
using Engine.Objects;
using Engine.Physics;

namespace Game.Tests.Debug;

public class PhysicsDebugToggleTests
{
    [Theory]
    [InlineData(ExportModel.Debug, true)]
    [InlineData(ExportModel.Release, false)]
    public void The_key_shows_the_physics_only_in_the_test_model(ExportModel model, bool shows)
    {
        using var game = new GameHarness(new BuildSettings { Model = model });
        _ = App.Instance;
        new GameObject("Box").AddComponent<BoxCollider2D>();
        game.Step();

        game.TapKey(PhysicsDebugToggle.ToggleKey);

        // A missing debug view counts as not shown, so the release case passes whether the system
        // is absent or merely hidden.
        Assert.Equal(shows, game.Runtime.GetSystem<PhysicsDebugView>()?.Visible ?? false);
        if (shows) Assert.Contains(game.Backend.LastFrame, c => c.Kind == Engine.Rendering.DrawKind.Line);
    }
}
