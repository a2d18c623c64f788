using System.Numerics;
using BenchmarkDotNet.Attributes;
using CarBattle;
using CarBattle.Battle;
using CarBattle.Core;
using CarBattle.Debug;
using Engine.Hosting;
using Engine.Objects;
using Engine.Platform;

namespace Battle.Benchmarks;

/// <summary>
/// One headless frame of the test course with the enemy under its AI (attacking, pushing, backing off) against the
/// player's car driving back and forth, and both drivers' emoji bubbles reacting twice a second.
/// </summary>
[MemoryDiagnoser]
public class EnemyFrameBenchmarks
{
    // The bubbles hang on a holder over each car, as on the health bar; the bar itself is not what is measured here.
    private sealed class BubbleHolder : Component, IEmojiBar
    {
        public List<EmojiBubble> m_emojiBubbles { get; } = new();
        public Action? m_actionAddBlood { get; set; }
        public Action<int>? m_actionReduceBlood { get; set; }
        public int LastFullIndex => 6;
        public CarBase? Car;

        protected override void OnLateUpdate()
        {
            if (Car is not null) Transform.Position = Car.Transform.Position + new Vector3(0f, 2.5f, 0f);
        }
    }

    private Runtime _runtime = null!;
    private string _folder = "";
    private CarBase _player = null!;
    private BubbleHolder _playerBubbles = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "carbattle-bench", Guid.NewGuid().ToString("N"));
        _runtime = new Runtime(new RuntimeOptions
        {
            Backend = new HeadlessBackend(),
            DataFolder = _folder,
            Seed = 1234,
            Platform = new PlatformInfo { Language = DeviceLanguage.English, PersistentDataPath = _folder },
        });
        GameContent.Register(_runtime, new BuildSettings { Model = ExportModel.Release });
        _runtime.Scenes.LoadSceneNow(TestCourseScene.SceneName);
        _player = GameObject.Find(TestCourseScene.PlayerCarName)!.GetComponent<CarBase>()!;
        var enemy = GameObject.Find(TestCourseScene.EnemyCarName)!.GetComponent<EnemyCarBase>()!;
        GameObject.Destroy(_player.GetComponent<KeyboardCarDriver>());
        var ai = enemy.GetComponent<AiComponent>()!;
        ai.m_playerCar = _player;
        ai.Init();
        enemy.m_needChangeIntoAttack = true;

        _playerBubbles = Holder(_player);
        var enemyBubbles = Holder(enemy);
        new GameObject("Emoji").AddComponent<EmojiManager>().Bind(_playerBubbles, enemyBubbles);
        for (int i = 0; i < 30; i++) _runtime.Step();
    }

    private BubbleHolder Holder(CarBase car)
    {
        var holder = new GameObject(car.Name + " bubbles").AddComponent<BubbleHolder>();
        holder.Car = car;
        foreach (var path in new[] { EmojiTemplates.FirstTemplate, EmojiTemplates.SecondTemplate })
        {
            var bubble = GameObject.Instantiate(_runtime.Resources.Load<GameObject>(path)!).GetComponent<EmojiBubble>()!;
            bubble.AttachToBloodBar(holder, holder.GameObject);
        }
        return holder;
    }

    [Benchmark]
    public void Frame()
    {
        int frame = _frame++;
        _player.MoveState = (frame / 240) % 2 == 0 ? CarMoveState.RightMove : CarMoveState.LeftMove;
        if (frame % 30 == 0) _playerBubbles.m_actionReduceBlood?.Invoke(3);
        _runtime.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
