using System.Numerics;
using CarBattle.Core;
using CarBattle.Battle;
using Engine.Hosting;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace CarBattle.Debug;

/// <summary>
/// The car test course: flat ground with a bump, a slope up to a plateau and a wall, the player's default car on
/// the left driven by the keys A and D, and an enemy car standing still in the middle.
/// </summary>
public static class TestCourseScene
{
    public const string SceneName = "TestCourse";
    public const string PlayerCarName = CarCatalog.DefaultPlayerCar;
    public const string EnemyCarName = "experiencecarenemybasic1big";
    public static readonly Vector2 PlayerStart = new(-8f, -1.9f);
    public static readonly Vector2 EnemyStart = new(0.5f, -1.9f);
    public const float GroundTop = -3f;

    private static readonly Color Soil = Color.FromHex("#B87A45");
    private static readonly Color Grass = Color.FromHex("#5CBF3A");
    private static readonly Color Brick = Color.FromHex("#E07A4F");

    public static void Register(Runtime runtime)
    {
        DevTestArt.Register(runtime.Pictures);
        runtime.Scenes.Register(SceneName, Build);
    }

    private static void Build(Scene scene)
    {
        SceneParts.MainCamera(new Vector3(0f, 0.8f, -10f), 7f, Color.FromHex("#8FD3FF"));

        SceneParts.Sprite("Sky", DevTestArt.Sky, new Vector3(0f, 1f, 50f), new Vector2(34f, 16f), -100);
        SceneParts.Sprite("Sun", DevTestArt.Sun, new Vector3(-9f, 5.5f, 40f), new Vector2(2.6f, 2.6f), -90);
        SceneParts.Sprite("Cloud A", DevTestArt.Cloud, new Vector3(4f, 5.2f, 30f), new Vector2(3.4f, 2f), -80);
        SceneParts.Sprite("Cloud B", DevTestArt.Cloud, new Vector3(-3f, 6.2f, 30f), new Vector2(2.4f, 1.4f), -80);

        // Ground pieces: outline points run counter-clockwise.
        Ground("Flat", new[] { new Vector2(-16f, -7f), new Vector2(3f, -7f), new Vector2(3f, GroundTop), new Vector2(-16f, GroundTop) });
        Ground("Bump", Bump(new Vector2(-3.2f, GroundTop), 1.4f, 0.35f));
        Ground("Slope", new[] { new Vector2(3f, -7f), new Vector2(9f, -7f), new Vector2(9f, -0.8f), new Vector2(3f, GroundTop) });
        Ground("Plateau", new[] { new Vector2(9f, -7f), new Vector2(16f, -7f), new Vector2(16f, -0.8f), new Vector2(9f, -0.8f) });
        Ground("Wall", new[] { new Vector2(12f, -0.8f), new Vector2(12.8f, -0.8f), new Vector2(12.8f, 2f), new Vector2(12f, 2f) }, Brick);
        Ground("LeftWall", new[] { new Vector2(-12.6f, GroundTop), new Vector2(-11.8f, GroundTop), new Vector2(-11.8f, 1f), new Vector2(-12.6f, 1f) }, Brick);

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

    private static void Ground(string name, Vector2[] outline, Color? fill = null)
    {
        var go = new GameObject(name) { Tag = CarTags.Ground, Layer = GameLayers.Ground };
        var collider = go.AddComponent<PolygonCollider2D>();
        collider.Points = outline;
        collider.Friction = CarTuning.GroundFriction;
        var mesh = go.AddComponent<MeshRenderer2D>();
        mesh.SetPolygon(outline);
        mesh.Color = fill ?? Soil;
        mesh.SortingOrder = -10;
        if (fill is not null)
        {
            // Walls get a dark outline all round; ground pieces only their grassy top, so they read as one hill.
            var edge = new GameObject(name + " Edge", go.Transform).AddComponent<LineRenderer>();
            edge.Loop = true;
            edge.Width = 0.08f;
            edge.Color = Stroke.DarkInk;
            edge.SortingOrder = -8;
            edge.SetPoints(outline);
            return;
        }
        // Grass along the upper edges.
        var top = outline.Where(p => p.Y > -6.5f).ToArray();
        var grass = new GameObject(name + " Grass", go.Transform).AddComponent<LineRenderer>();
        grass.Width = 0.3f;
        grass.Color = Grass;
        grass.SortingOrder = -7;
        grass.SetPoints(top.Length >= 2 ? top : outline);
    }

}
