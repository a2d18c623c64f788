using Engine.Hosting;

namespace TestKit;

/// <summary>A bare engine, no game content: a fresh headless runtime with seed 1.</summary>
public sealed class TestGame : HeadlessGame
{
    public TestGame(string? dataFolder = null, int width = 1280, int height = 720)
        : base(new HeadlessBackend(width, height), new RuntimeOptions { DataFolder = dataFolder, Seed = 1 })
    {
    }
}
