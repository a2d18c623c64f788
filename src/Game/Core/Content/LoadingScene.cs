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
        SceneParts.MainCamera(new Vector3(0f, 0f, -10f), 5f, Color.FromHex("#8FD8F0"));
        new GameObject("AppBoot").AddComponent<AppBoot>();

        // Wide enough for 20:9 screens.
        SceneParts.Sprite("Background", LoadingArt.Background, new Vector3(0f, 0f, 20f), new Vector2(23f, 10.5f), -10);

        var spinner = new GameObject("Spinner").AddComponent<LoadingSpinner>();
        spinner.m_wheel = SceneParts.Sprite("Wheel", LoadingArt.Wheel, new Vector3(0f, 0.4f, 0f), new Vector2(3f, 3f), 0, spinner.Transform).Transform;

        for (int i = 0; i < 3; i++)
        {
            var dot = SceneParts.Sprite("Dot " + (i + 1), LoadingArt.Dot, new Vector3(-0.6f + i * 0.6f, -1.8f, 0f), new Vector2(0.35f, 0.35f), 0,
                spinner.Transform);
            spinner.m_dots.Add(dot.Transform);
        }
    }
}
