/*
 * Runs the launcher inside the test process and checks how a run ends: by a real operating system
 * signal, or after a component has thrown. The callback given to LaunchRun.Run gets the runtime
 * before the frames start, so the tests register scenes and hook Quitting and FrameStarting there.
 * Locals captured by those hooks carry what was seen out to the assertions, which follow once Run
 * has returned.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using CarBattle.Core;
using Engine.Hosting;
using Engine.Objects;

namespace Game.Tests.Launcher;

/// <summary>Every launcher run listens for the signals: this collection runs alone, so its signals reach no other run.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SignalCollection
{
    public const string Name = "signals";
}

[Collection(SignalCollection.Name)]
public sealed class ShutdownTests
{
    private const int SigInt = 2, SigTerm = 15;

    /// <summary>
    /// This is the C library's kill, so the signal test needs a Unix-like system. It returns 0 when
    /// the signal was sent.
    /// </summary>
    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);

    [Theory]
    [InlineData(SigTerm)]
    [InlineData(SigInt)]
    public void A_signal_ends_the_run_like_a_closed_window_with_its_dump_written(int signal)
    {
        using var run = new LaunchRun();
        string dump = run.File("end.json");
        bool quitHeard = false, timedOut = false;
        int frames = 0;
        var watch = new Stopwatch();

        // No --frames: only the signal ends this run (or the guard, which fails the test).
        int code = run.Run(["--headless", "--scene", ProbeScene.Name, "--dump", dump], runtime =>
        {
            ProbeScene.Register(runtime);
            runtime.Quitting += () => quitHeard = true;
            runtime.FrameStarting += r =>
            {
                // The counter equals 3 only once, so one signal is sent. The preference is written
                // just before it, which leaves the shutdown to get the value to disk.
                if (++frames == 3)
                {
                    Engine.Storage.Prefs.SetInt("beforeTheSignal", 1);
                    watch.Start();
                    Assert.Equal(0, Kill(Environment.ProcessId, signal));
                }
                // A guard only: the signal's handler runs on a pool thread, which a loaded machine may start late.
                if (watch.Elapsed > TimeSpan.FromSeconds(10))
                {
                    // Asking to quit lets Run return, so a lost signal shows as a failed assertion
                    // and not as a hung test.
                    timedOut = true;
                    r.RequestQuit();
                }
            };
        });

        // This comes first because a run ended by the guard could still satisfy the checks below
        // it.
        Assert.False(timedOut, "the run did not end within ten seconds of the signal");
        Assert.Equal(0, code);
        Assert.Equal("", run.Stderr);
        Assert.True(quitHeard);
        Assert.True(File.Exists(dump));
        // A new store opened on the run's data folder reads what was saved there, not what the
        // finished run held in memory.
        Assert.Equal(1, new Engine.Storage.PreferenceStore(run.DataDir).GetInt("beforeTheSignal"));
    }

    [Fact]
    public void A_fault_caught_in_the_release_model_reaches_standard_error_with_its_stack()
    {
        using var run = new LaunchRun();
        bool logWasOff = false;

        int code = run.Run(["--headless", "--frames", "3", "--scene", "Faulty", "--model", "release"], runtime =>
        {
            runtime.Scenes.Register("Faulty", _ =>
            {
                new GameObject("AppBoot").AddComponent<AppBoot>();
                new GameObject("Wheel").AddComponent<FaultyWheel>();
            });
            // The log's state is sampled while the runtime is still quitting. It must be off,
            // which shows that the fault reached standard error without the log being enabled.
            runtime.Quitting += () => logWasOff = !runtime.Log.Enabled;
        });

        Assert.Equal(0, code);
        Assert.True(logWasOff);
        Assert.Contains("error: ", run.Stderr, StringComparison.Ordinal);
        Assert.Contains("System.InvalidOperationException: the wheel fell off", run.Stderr, StringComparison.Ordinal);
        // The expected text spells out the namespace, both class names and the method, so renaming
        // any of them means changing this string.
        Assert.Contains("at Game.Tests.Launcher.ShutdownTests.FaultyWheel.OnUpdate()", run.Stderr, StringComparison.Ordinal);
    }

    private sealed class FaultyWheel : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException("the wheel fell off");
    }
}
