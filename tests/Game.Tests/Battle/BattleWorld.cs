using System.Numerics;
using CarBattle.Battle;
using CarBattle.Core;
using Engine.Objects;
using Engine.Physics;

namespace Game.Tests.Battle;

/// <summary>A headless game with an empty scene, for cars and ground pieces placed by the test.</summary>
public sealed class BattleWorld : IDisposable
{
    public BattleWorld() => Game = new GameHarness();

    public GameHarness Game { get; }

    public void Steps(int frames) => Game.Step(frames);
    public void Seconds(float seconds) => Game.RunSeconds(seconds);

    public CarBase Car(string name, Vector2 at, float rotation = 0f)
    {
        var template = Game.Runtime.Resources.Load<GameObject>(CarTemplates.PathOf(name))!;
        var copy = GameObject.Instantiate(template);
        copy.Transform.Position = new Vector3(at, 0f);
        copy.Transform.Rotation = rotation;
        copy.SetActive(true);
        return copy.GetComponent<CarBase>()!;
    }

    /// <summary>A car set down on a short floor and left half a second to settle.</summary>
    public CarBase RestingCar(string name)
    {
        Ground("Floor", new Vector2(0f, -1f), new Vector2(60f, 2f));
        var car = Car(name, new Vector2(0f, 1f));
        Seconds(0.5f);
        return car;
    }

    /// <summary>A car at the left end of a floor long enough to drive on for many seconds.</summary>
    public CarBase CarOnLongFloor(string name)
    {
        Ground("Floor", new Vector2(0f, -1f), new Vector2(400f, 2f));
        return Car(name, new Vector2(-150f, 1.2f));
    }

    public GameObject Ground(string name, Vector2 centre, Vector2 size, float angle = 0f, string tag = CarTags.Ground, int layer = GameLayers.Ground)
    {
        var go = new GameObject(name) { Tag = tag, Layer = layer };
        go.Transform.Position = new Vector3(centre, 0f);
        go.Transform.Rotation = angle;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Friction = CarTuning.GroundFriction;
        return go;
    }

    public void Dispose() => Game.Dispose();
}
