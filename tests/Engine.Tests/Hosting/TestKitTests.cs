using Engine.Input;
using Engine.Objects;

namespace Engine.Tests.Hosting;

/// <summary>The shared test kit's own promises, which every scenario test leans on.</summary>
public class TestKitTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.25f, 15)]
    [InlineData(0.1f, 6)]          // 0.1 × 60 lands a hair above 6 in floats: still 6 frames
    [InlineData(0.3f, 18)]
    [InlineData(1f / 120f, 1)]     // half a frame still needs a frame
    [InlineData(0.505f, 31)]       // 30.3 frames: rounding to the nearest would stop at 30, short of the time
    [InlineData(2.5f, 150)]
    public void Seconds_become_the_fewest_frames_that_reach_them(float seconds, int frames) =>
        Assert.Equal(frames, Frames.For(seconds));

    private sealed class KeyCounter : Component
    {
        public int Downs;
        public int Ups;

        protected override void OnUpdate()
        {
            var input = GameObject.Runtime!.Input;
            if (input.GetKeyDown(Key.Space)) Downs++;
            if (input.GetKeyUp(Key.Space)) Ups++;
        }
    }

    [Fact]
    public void Run_until_counts_the_frames_it_took_and_fails_clearly_at_its_limit()
    {
        using var game = new TestGame();
        var counter = new GameObject("Counter").AddComponent<KeyCounter>();
        game.Step();

        Assert.Equal(0, game.RunUntil(() => true, 10));
        game.KeyDown(Key.Space);
        Assert.Equal(1, game.RunUntil(() => counter.Downs == 1, 10, "the key press"));

        var e = Assert.Throws<TimeoutException>(() => game.RunUntil(() => counter.Ups == 1, 30, "the key release"));
        Assert.Equal("the key release did not hold within 30 frames (0.5 s)", e.Message);
        game.KeyUp(Key.Space);
        Assert.Equal(1, game.RunUntil(() => counter.Ups == 1, 1));
        game.TapKey(Key.Space);
        Assert.Equal((2, 2), (counter.Downs, counter.Ups));
    }
}
