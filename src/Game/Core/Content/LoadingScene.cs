using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Rendering;

namespace CarBattle.Core;

/// <summary>
/// The intermediate scene shown while a level loads behind it: a background and a turning tyre. Nothing in it
/// answers the back key.
/// </summary>
public static class LoadingScene
{
    public const string SceneName = SceneNames.Loading;

    public static void Register(Runtime runtime)
    {
        LoadingArt.Register(runtime.Pictures);
        runtime.Scenes.Register(SceneName, Build);
    }

    private static void Build(Scene scene)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.Background = Color.FromHex("#8FD8F0");

        var background = new GameObject("Background");
        background.Transform.Position = new Vector3(0f, 0f, 20f);
        var backgroundSprite = background.AddComponent<SpriteRenderer>();
        backgroundSprite.Picture = LoadingArt.Background;
        // Wide enough for 20:9 screens.
        backgroundSprite.Size = new Vector2(23f, 10.5f);
        backgroundSprite.SortingOrder = -10;

        var spinner = new GameObject("Spinner").AddComponent<LoadingSpinner>();
        var wheel = new GameObject("Wheel", spinner.Transform);
        wheel.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        var wheelSprite = wheel.AddComponent<SpriteRenderer>();
        wheelSprite.Picture = LoadingArt.Wheel;
        wheelSprite.Size = new Vector2(3f, 3f);
        spinner.m_wheel = wheel.Transform;

        for (int i = 0; i < 3; i++)
        {
            var dot = new GameObject("Dot " + (i + 1), spinner.Transform);
            dot.Transform.LocalPosition = new Vector3(-0.6f + i * 0.6f, -1.8f, 0f);
            var dotSprite = dot.AddComponent<SpriteRenderer>();
            dotSprite.Picture = LoadingArt.Dot;
            dotSprite.Size = new Vector2(0.35f, 0.35f);
            spinner.m_dots.Add(dot.Transform);
        }
    }
}
