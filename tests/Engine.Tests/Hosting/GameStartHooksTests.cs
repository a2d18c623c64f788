/*
 * Checks that GameStartHooks.Run calls a method marked RunAtGameStart once for a given runtime,
 * even when Run is repeated, and that this runtime is current during the call; the marked method
 * records its calls in static fields that the test reads.
 */
using Engine.Hosting;

namespace Engine.Tests.Hosting;

public class GameStartHooksTests
{
    private static int _runs;
    private static Runtime? _currentWhenRun;

    [RunAtGameStart]
    private static void CountStart()
    {
        _runs++;
        _currentWhenRun = Runtime.Current;
    }

    [Fact]
    public void Marked_methods_run_once_per_game_with_that_game_current()
    {
        using var first = new TestGame();
        using var second = new TestGame();
        // The counter is static and may already have been raised by another run, so the assertions
        // count from this value.
        int before = _runs;

        // The second game is the newest and so the current one; finding the first in the hook
        // shows that Run switches runtimes.
        GameStartHooks.Run(first.Runtime, typeof(GameStartHooksTests).Assembly);
        GameStartHooks.Run(first.Runtime, typeof(GameStartHooksTests).Assembly);
        Assert.Equal(before + 1, _runs);
        Assert.Same(first.Runtime, _currentWhenRun);

        GameStartHooks.Run(second.Runtime, typeof(GameStartHooksTests).Assembly);
        Assert.Equal(before + 2, _runs);
        Assert.Same(second.Runtime, _currentWhenRun);
    }
}
