/*
 * Puts a good, missing, endless, blocking or oversized file in each place a run reads from, then
 * checks the exit code, the message and the time taken. Place chooses the path, Make creates the
 * file there, and Cases pairs each combination with its expected outcome. The theory runs the
 * launcher on a separate thread and looks at the results only after that thread has ended. A last
 * test shows that a readable preferences file gets through with its values.
 */
using System.Diagnostics;
using CarBattle.Launcher;
using Engine.Storage;

namespace Game.Tests.Launcher;

/// <summary>
/// The files a run reads from outside, each of every kind a hostile machine can put there. The command line's
/// files (the script, settings.json) stop the start with exit 2 and a clear message; stored preferences that
/// cannot be read are set aside, reported, and the game starts without them. Nothing waits on a file without end.
/// </summary>
public sealed class OutsideFileTests
{
    public enum Target { Script, Settings, Prefs }

    /// <summary>
    /// Only the script path is free to choose; the other two are where the launcher looks by
    /// itself, so the file must lie exactly there.
    /// </summary>
    private static string Place(LaunchRun run, Target target) => target switch
    {
        Target.Script => run.File("input.txt"),
        Target.Settings => run.SettingsPath,
        _ => Path.Combine(run.DataDir, PreferenceStore.FileName),
    };

    /// <summary>
    /// An unlisted kind such as "missing" matches no case, so only the parent directory is made and
    /// the path stays empty.
    /// </summary>
    private static void Make(string path, string kind, Target target)
    {
        // The data folder may not exist before the first run, so it is created here for the
        // preferences file.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (File.Exists(path)) File.Delete(path);
        switch (kind)
        {
            case "regular":
                File.WriteAllText(path, target switch
                {
                    Target.Script => "0 key-down A\n",
                    Target.Settings => "{ \"kidlock\": true }",
                    _ => "{\"format\":1,\"values\":{\"CoinNum\":{\"type\":\"int\",\"value\":7}}}",
                });
                break;
            case "a directory": Directory.CreateDirectory(path); break;
            case "/dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            // Opening a pipe for reading normally blocks until a writer appears, and none does
            // here. The mkfifo command ties this case to Unix-like systems.
            case "a named pipe": Process.Start("mkfifo", path).WaitForExit(); break;
            case "over the limit":
                int limit = target switch
                {
                    Target.Script => InputScript.MaxBytes,
                    Target.Settings => SettingsFile.MaxBytes,
                    _ => PreferenceStore.MaxFileBytes,
                };
                // The braces bring the file to two bytes over the limit, 1048578 for a script. All
                // characters are ASCII, so characters and bytes agree.
                File.WriteAllText(path, "{" + new string(' ', limit) + "}");
                break;
        }
    }

    /// <summary>
    /// {0} stands for the file's path and is filled in by the test. A null message means the error
    /// stream must stay empty.
    /// </summary>
    public static TheoryData<Target, string, int, string?> Cases => new()
    {
        { Target.Script, "regular", 0, null },
        { Target.Script, "missing", 2, "--script: {0} does not exist" },
        { Target.Script, "a directory", 2, "--script: {0} is a directory, not a regular file" },
        { Target.Script, "/dev/zero", 2, "--script: {0} is a device, not a regular file" },
        { Target.Script, "a named pipe", 2, "--script: {0} is a named pipe, not a regular file" },
        { Target.Script, "over the limit", 2, "--script: {0} holds more than 1048576 bytes" },
        { Target.Settings, "regular", 0, null },
        { Target.Settings, "missing", 0, null },
        { Target.Settings, "a directory", 2, "{0} is a directory, not a regular file" },
        { Target.Settings, "/dev/zero", 2, "{0} is a device, not a regular file" },
        { Target.Settings, "a named pipe", 2, "{0} is a named pipe, not a regular file" },
        { Target.Settings, "over the limit", 2, "{0} holds more than 65536 bytes" },
        { Target.Prefs, "regular", 0, null },
        { Target.Prefs, "missing", 0, null },
        { Target.Prefs, "a directory", 0, "Preferences could not be saved to {0}: {0} is a directory. Changes are kept" },
        { Target.Prefs, "/dev/zero", 0, "Stored preferences could not be read (it is a device, not a regular file); the file was kept as {0}.corrupt-" },
        { Target.Prefs, "a named pipe", 0, "Stored preferences could not be read (it is a named pipe, not a regular file); the file was kept as {0}.corrupt-" },
        { Target.Prefs, "over the limit", 0, "Stored preferences could not be read ({0} holds more than 4194304 bytes); the file was kept as {0}.corrupt-" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_kind_of_file_ends_in_a_clear_message_or_a_normal_run_within_a_second(Target target, string kind, int exitCode, string? message)
    {
        using var run = new LaunchRun();
        string path = Place(run, target);
        Make(path, kind, target);
        string[] args = ["--headless", "--frames", "2", "--scene", ProbeScene.Name, "--model", "release",
            .. target == Target.Script ? new[] { "--script", path } : []];

        // The starter thread assigns this, and the Join below makes the value visible here. Until
        // then -1 matches no expected code.
        int code = -1;
        var watch = Stopwatch.StartNew();
        // Its own thread, so that a start that blocks on a pipe fails the test instead of hanging it.
        var starter = new Thread(() => code = run.Run(args, ProbeScene.Register)) { IsBackground = true };
        starter.Start();
        Assert.True(starter.Join(TimeSpan.FromSeconds(10)), $"{target} as {kind}: the run did not end");
        // Refusals come before the game boots; a run boots the game's content too.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(exitCode == 0 ? 5 : 1), $"{target} as {kind}: took {watch.Elapsed}");

        Assert.Equal(exitCode, code);
        if (message is null)
        {
            Assert.Equal("", run.Stderr);
            return;
        }
        string expected = string.Format(System.Globalization.CultureInfo.InvariantCulture, message, path);
        // Exactly one line may carry the message, so a problem reported twice fails as well.
        Assert.Equal(1, run.Stderr.Split('\n').Count(l => l.Contains(expected, StringComparison.Ordinal)));
        // A directory is left out because it is not set aside: it stays in place, and the
        // complaint is about saving.
        if (target == Target.Prefs && kind != "a directory")
        {
            // Set aside intact: the link or pipe itself, or the whole file, beside a fresh one.
            var kept = Directory.GetFileSystemEntries(run.DataDir, PreferenceStore.FileName + ".corrupt-*");
            Assert.Single(kept);
            // The link to /dev/zero still counts as a device under its new name, since KindOf
            // judges what the link points to.
            Assert.Equal(kind == "over the limit" ? FileKind.Regular : kind == "/dev/zero" ? FileKind.Device : FileKind.NamedPipe,
                BoundedFile.KindOf(kept[0]));
        }
    }

    [Fact]
    public void Preferences_read_from_a_regular_file_reach_the_game()
    {
        using var run = new LaunchRun();
        Make(Place(run, Target.Prefs), "regular", Target.Prefs);
        int coins = -1;
        // The callback reads the value during registration, so the preferences must already be
        // loaded by then. It also registers the probe scene, which the --scene option names.
        Assert.Equal(0, run.Run(["--headless", "--frames", "1", "--scene", ProbeScene.Name], runtime =>
        {
            ProbeScene.Register(runtime);
            coins = runtime.Prefs.GetInt("CoinNum");
        }));
        // Seven is the value Make wrote; -1 would mean that the callback never ran.
        Assert.Equal(7, coins);
    }
}
