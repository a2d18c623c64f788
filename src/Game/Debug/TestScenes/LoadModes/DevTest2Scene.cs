using System.Numerics;
using CarBattle.Core;
using CarBattle.Parent;
using Engine.Animation;
using Engine.Hosting;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace CarBattle.Debug;

/// <summary>
/// The second developer test scene: a night sky with a sleepy moon and twinkling stars over dark hills, the
/// load-mode panel to switch back and forth under the curtain, and a back key that asks before leaving (Escape
/// opens the confirm dialog, which freezes the scene until answered).
/// </summary>
public static class DevTest2Scene
{
    public const string SceneName = "DevTest2";

    private static readonly Vector2[] StarPlaces =
    {
        new(-9.5f, 4.1f), new(-7.2f, 2.6f), new(-5.1f, 4.4f), new(-3.3f, 3.0f), new(-1.2f, 4.2f), new(0.9f, 2.7f),
        new(2.3f, 4.5f), new(6.8f, 2.4f), new(8.6f, 4.0f), new(10.2f, 2.9f), new(-8.4f, 0.9f), new(9.3f, 1.2f),
    };

    public static void Register(Runtime runtime)
    {
        DevTest2Art.Register(runtime.Pictures);
        runtime.Scenes.Register(SceneName, Build);
    }

    private static void Build(Scene scene)
    {
        SceneParts.MainCamera(new Vector3(0f, 0f, -10f), 5f, Color.FromHex("#141A4A"));

        SceneParts.Sprite("Night Sky", DevTest2Art.NightSky, new Vector3(0f, 0f, 50f), new Vector2(26f, 10f), -100);
        SceneParts.Sprite("Moon", DevTest2Art.Moon, new Vector3(4.6f, 2.7f, 40f), new Vector2(2.8f, 2.8f), -90);
        for (int i = 0; i < StarPlaces.Length; i++)
        {
            float size = 0.45f + (i % 3) * 0.12f;
            var star = SceneParts.Sprite("Star " + i, DevTest2Art.Star, new Vector3(StarPlaces[i], 45f), new Vector2(size, size), -95);
            // Each star twinkles on its own beat.
            star.Transform.TweenLocalScale(0.7f, 0.6f + (i % 4) * 0.15f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).SetDelay(i * 0.07f);
        }
        SceneParts.Sprite("Hills", DevTest2Art.Hills, new Vector3(0f, -3.4f, 10f), new Vector2(26f, 4f), -50);
        var car = SceneParts.Sprite("Parked Car", DevTestArt.Car, new Vector3(-1.5f, -2.4f, 0f), new Vector2(2.4f, 1.5f), 5);
        foreach (var x in new[] { -0.58f, 0.6f })
        {
            var wheel = new GameObject("Wheel", car.Transform);
            wheel.Transform.LocalPosition = new Vector3(x, -0.43f, 0f);
            var sprite = wheel.AddComponent<SpriteRenderer>();
            sprite.Picture = DevTestArt.Wheel;
            sprite.Size = new Vector2(0.66f, 0.66f);
            sprite.SortingOrder = 6;
        }

        var ui = UIRoot.Create();
        LoadModePanel.AddTo(ui.GameObject);

        var back = new GameObject("QuitApp").AddComponent<QuitApp>();
        back._BackType = BackType.EXP;
        back.LevelName = DevTestScene.SceneName;
    }

}
