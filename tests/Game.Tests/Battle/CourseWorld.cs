/*
 * Loads the test course at once and looks up its two cars by name, so a test can press keys, run
 * time and read positions. Disposing it disposes the game.
 */
using System.Numerics;
using CarBattle.Battle;
using CarBattle.Core;
using CarBattle.Debug;
using Engine.Input;
using Engine.Objects;

namespace Game.Tests.Battle;

/// <summary>The test course loaded in a headless game, with its two cars at hand and keys to press.</summary>
public sealed class CourseWorld : IDisposable
{
    public CourseWorld(BuildSettings? settings = null)
    {
        Game = new GameHarness(settings);
        // The scene must be loaded before the lookups below, which take for granted that both cars
        // exist.
        Game.Runtime.Scenes.LoadSceneNow(TestCourseScene.SceneName);
        Player = GameObject.Find(TestCourseScene.PlayerCarName)!.GetComponent<CarBase>()!;
        Enemy = GameObject.Find(TestCourseScene.EnemyCarName)!.GetComponent<CarBase>()!;
    }

    public GameHarness Game { get; }
    public CarBase Player { get; }
    public CarBase Enemy { get; }

    public void Seconds(float seconds) => Game.RunSeconds(seconds);

    public void Press(Key key) => Game.KeyDown(key);
    public void Release(Key key) => Game.KeyUp(key);

    public Vector2 PlayerPosition => Player.Transform.Position2;

    public void Dispose() => Game.Dispose();
}
