using System.Numerics;
using CarBattle.Core;
using Engine.Rendering;

namespace Game.Tests.Frontend;

/// <summary>A test scene of its own: an orthographic camera of size 5 at z -10 and what the test builds under it.</summary>
internal static class CameraScene
{
    public const string Name = "Test/CameraScene";

    public static GameHarness Open(Action<Camera> build)
    {
        var game = new GameHarness(register: runtime => runtime.Scenes.Register(Name, _ =>
            build(SceneParts.MainCamera(new Vector3(0f, 0f, -10f), 5f, Color.White))));
        _ = App.Instance;
        game.Runtime.Scenes.LoadSceneNow(Name);
        game.Step();
        return game;
    }
}
