using System.Numerics;
using CarBattle.Core;
using CarBattle.Battle;
using CarBattle.Levels;
using Engine.Hosting;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace CarBattle.Debug;

/// <summary>
/// The car test course: flat ground with a bump, a slope up to a plateau and a wall, the player's default car on
/// the left driven by the keys A and D, and an enemy car standing still in the middle. The course is a level
/// record built by the level builder; only its cars and its sky are its own.
/// </summary>
public static class TestCourseScene
{
    public const string SceneName = "TestCourse";
    public const string PlayerCarName = CarCatalog.DefaultPlayerCar;
    public const string EnemyCarName = "experiencecarenemybasic1big";
    public static readonly Vector2 PlayerStart = new(-8f, -1.6f);
    public static readonly Vector2 EnemyStart = new(0.5f, -1.6f);
    public const float GroundTop = -3f;

    /// <summary>The course as a level record: flat ground with a bump, the slope to the plateau, and two walls.</summary>
    public static readonly LevelDefinition Level = new(SceneName, LevelTheme.TestMeadow)
    {
        IsBattle = false,
        CameraCentre = new Vector2(0f, 0.8f),
        PlayerStart = PlayerStart,
        EnemyStart = EnemyStart,
        Solids = new[]
        {
            new SolidDef("Flat", new[] { new Vector2(-19f, -7f), new Vector2(3f, -7f), new Vector2(3f, GroundTop), new Vector2(-19f, GroundTop) }, SolidLook.Grass),
            new SolidDef("Bump", Bump(new Vector2(-3.2f, GroundTop), 1.4f, 0.35f), SolidLook.Grass),
            new SolidDef("Slope", new[] { new Vector2(3f, -7f), new Vector2(9f, -7f), new Vector2(9f, -0.8f), new Vector2(3f, GroundTop) }, SolidLook.Grass),
            new SolidDef("Plateau", new[] { new Vector2(9f, -7f), new Vector2(19f, -7f), new Vector2(19f, -0.8f), new Vector2(9f, -0.8f) }, SolidLook.Grass),
            new SolidDef("Wall", new[] { new Vector2(12f, -0.8f), new Vector2(12.8f, -0.8f), new Vector2(12.8f, 2f), new Vector2(12f, 2f) }, SolidLook.Brick) { IsWall = true },
            new SolidDef("LeftWall", new[] { new Vector2(-12.6f, GroundTop), new Vector2(-11.8f, GroundTop), new Vector2(-11.8f, 1f), new Vector2(-12.6f, 1f) }, SolidLook.Brick) { IsWall = true },
        },
    };

    public static void Register(Runtime runtime)
    {
        DevTestArt.Register(runtime.Pictures);
        LevelCatalog.Register(Level);
        runtime.Scenes.Register(SceneName, Build);
    }

    private static void Build(Scene scene)
    {
        var stage = LevelBuilder.BuildStage(Level);
        stage.Camera.Background = Color.FromHex("#8FD3FF");

        // Drawn on the plane of the course, behind it, so the perspective camera shows them at their size.
        SceneParts.Sprite("Sky", DevTestArt.Sky, new Vector3(0f, 1f, 0f), new Vector2(40f, 17f), -100);
        SceneParts.Sprite("Sun", DevTestArt.Sun, new Vector3(-9f, 5.5f, 0f), new Vector2(2.6f, 2.6f), -90);
        SceneParts.Sprite("Cloud A", DevTestArt.Cloud, new Vector3(4f, 5.2f, 0f), new Vector2(3.4f, 2f), -80);
        SceneParts.Sprite("Cloud B", DevTestArt.Cloud, new Vector3(-3f, 6.2f, 0f), new Vector2(2.4f, 1.4f), -80);

        var player = SpawnCar(PlayerCarName, PlayerStart);
        player.AddComponent<KeyboardCarDriver>();
        player.AddComponent<PlayerCarTestKeys>();
        var playerCar = player.GetComponent<CarBase>()!;
        playerCar.Init(null);
        playerCar.MoveState = CarMoveState.Idle;

        var enemy = SpawnCar(EnemyCarName, EnemyStart);
        var enemyCar = enemy.GetComponent<CarBase>()!;
        enemyCar.Init(null);
        enemyCar.MoveState = CarMoveState.Idle;
    }

    private static GameObject SpawnCar(string name, Vector2 at)
    {
        var template = Runtime.Current!.Resources.Load<GameObject>(CarTemplates.PathOf(name))
                       ?? throw new InvalidOperationException("The car template " + name + " is missing.");
        var car = GameObject.Instantiate(template);
        car.Transform.Position = new Vector3(at, 0f);
        car.SetActive(true);
        return car;
    }

    private static Vector2[] Bump(Vector2 centre, float halfWidth, float height)
    {
        var points = new List<Vector2> { centre + new Vector2(halfWidth, -0.2f) };
        const int steps = 10;
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            float x = halfWidth - 2f * halfWidth * t;
            float y = height * 0.5f * (1f + MathF.Cos(MathF.PI * x / halfWidth));
            points.Add(centre + new Vector2(x, y));
        }
        points.Add(centre + new Vector2(-halfWidth, -0.2f));
        return points.ToArray();
    }
}
