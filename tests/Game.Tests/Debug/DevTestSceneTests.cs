/*
 * Runs the debug test scene on a headless backend and judges it by the draw commands of its
 * frames. Content is registered and the scene loaded first; one step gives the car's starting
 * point, and 119 more let it drive before the last frame is searched for the car, the texts and
 * the pictures. The log capture listens throughout, so an error at any stage fails the test.
 */
using CarBattle;
using CarBattle.Core;
using CarBattle.Debug;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;

namespace Game.Tests.Debug;

public class DevTestSceneTests
{
    [Fact]
    public void Test_scene_draws_its_pictures_and_texts_and_the_car_drives()
    {
        var backend = new HeadlessBackend { KeepFrames = true };
        using var runtime = new Runtime(new RuntimeOptions { Backend = backend });
        // The sink is attached before the content is registered, so that errors logged while
        // registering or loading reach the last assertion too.
        var log = new LogCapture();
        runtime.Log.AddSink(log);
        GameContent.Register(runtime, new BuildSettings());
        runtime.Scenes.LoadSceneNow(DevTestScene.SceneName);

        runtime.Step();
        // Single also demands that the car's picture is drawn exactly once a frame; a second car
        // quad would throw here.
        var carAtStart = backend.LastFrame.Single(c => c.Kind == DrawKind.Quad && c.Texture.Name == DevTestArt.Car).P0;
        var wheel = runtime.Scenes.Active.RootObjects.Single(o => o.Name == "Car").FindChild("Wheel Front")!;
        for (int i = 0; i < 119; i++) runtime.Step();

        var frame = backend.LastFrame;
        var carNow = frame.Single(c => c.Kind == DrawKind.Quad && c.Texture.Name == DevTestArt.Car).P0;
        Assert.True(carNow.X - carAtStart.X > 100f, $"the car stayed near {carAtStart}");
        Assert.NotEqual(0f, wheel.Transform.LocalRotation);

        var drawnTexts = frame.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text).ToList();
        // World text is drawn shaped (the Arabic greeting joined, right to left); the UI's labels come on top.
        Assert.All(DevTestScene.Texts, t => Assert.Contains(Engine.UI.Text.TextShaper.ToVisual(t), drawnTexts));
        // First is enough here, since a picture such as the wheel may be drawn more than once in a
        // frame.
        foreach (var name in new[] { DevTestArt.Sky, DevTestArt.Sun, DevTestArt.Cloud, DevTestArt.Ground, DevTestArt.Tomato, DevTestArt.Wheel })
        {
            var quad = frame.First(c => c.Kind == DrawKind.Quad && c.Texture.Name == name);
            Assert.NotNull(runtime.Pictures.Render(quad.Texture));
        }
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }
}
