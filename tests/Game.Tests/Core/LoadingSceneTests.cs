/*
 * Loads the loading scene directly, without a real scene switch around it, and checks its
 * animation, its start-up of the application and its generated pictures. The first two tests look
 * objects up by path after a step, and the last one renders the pictures without loading the
 * scene.
 */
using CarBattle.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.Time;

namespace Game.Tests.Core;

public class LoadingSceneTests
{
    [Fact]
    public void The_loading_screen_turns_its_wheel_even_while_time_stands_still()
    {
        using var game = new GameHarness();
        game.Runtime.Scenes.LoadSceneNow(LoadingScene.SceneName);
        // Time stops before the first step, so any turning of the wheel has to come from a clock
        // that ignores the time scale.
        Clock.TimeScale = 0f;
        game.Step();
        var wheel = GameObject.Find("Spinner/Wheel")!;
        float before = wheel.Transform.LocalRotation;

        game.Step(30);

        Assert.NotEqual(before, wheel.Transform.LocalRotation);
        Assert.Contains(game.Backend.LastFrame, c => c.Kind == DrawKind.Quad && c.Texture.Name == LoadingArt.Wheel);
        Assert.Contains(game.Backend.LastFrame, c => c.Kind == DrawKind.Quad && c.Texture.Name == LoadingArt.Background);
        Assert.DoesNotContain(game.Log.Entries, e => e.Level == Engine.Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void Started_as_the_first_scene_it_boots_the_application_like_any_other()
    {
        using var game = new GameHarness();
        // Shows that the harness alone makes no application, so the one found below came with the
        // scene.
        Assert.Null(GameObject.Find("App"));

        game.Runtime.Scenes.LoadSceneNow(LoadingScene.SceneName);
        game.Step();

        Assert.NotNull(GameObject.Find("App/MgrData"));
        Assert.NotNull(GameObject.Find("App/MgrLevel"));
        Assert.NotNull(GameObject.Find("Spinner/Wheel"));
    }

    [Fact]
    public void Its_pictures_render()
    {
        using var game = new GameHarness();
        foreach (var name in new[] { LoadingArt.Background, LoadingArt.Wheel, LoadingArt.Dot })
        {
            var image = game.Runtime.Pictures.Render(new TextureKey(name, 64, 64))!;
            // Pixel i takes bytes 4i to 4i + 3 with alpha last, so pixel 2 has its alpha in byte
            // 11. One pixel of the 4096 that is not fully transparent is enough.
            Assert.Contains(Enumerable.Range(0, 64 * 64), i => image.Pixels[i * 4 + 3] > 0);
        }
    }
}
