/*
 * Runs the whole launcher in-process without a window and judges each run by its exit code, its
 * error text and the JSON dump it leaves on disk. Most tests write a small input script, run it
 * against ProbeScene, and read back the log lines and preferences that InputProbe recorded during
 * the run. The dump is written by the launcher itself, so it can be read only after Run has
 * returned. Each run works in the folder of its own LaunchRun, so nothing stored by one run
 * reaches another.
 */
using System.Text.Json;

namespace Game.Tests.Launcher;

public sealed class HeadlessRunTests
{
    // The engine adds each frame's delta as a float.
    private const double Frame = (double)(float)(1.0 / 60.0);

    private static JsonElement ReadDump(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        // The clone outlives the document, which is disposed on return; the plain root element
        // could no longer be read by the caller.
        return doc.RootElement.Clone();
    }

    private static string[] Strings(JsonElement array) => array.EnumerateArray().Select(e => e.GetString()!).ToArray();

    [Fact]
    public void A_scripted_run_reaches_the_game_and_its_dump_shows_the_state()
    {
        using var run = new LaunchRun();
        // An event fires in the first frame whose start has reached its time. The float nearest
        // 1/60 lies slightly above it, so six deltas do reach 0.1 s and the tap falls in frame 7;
        // likewise 0.25 s falls in frame 16 and 0.4 s in frame 25.
        string script = run.Write("input.txt", """
            # hold D for a quarter second, tap once meanwhile and once after the pause
            0 key-down D
            0.1 tap 100.5 200
            0.2 dump mid.json
            0.25 key-up D
            0.4 tap 5 6
            """.Replace("mid.json", run.File("mid.json")));

        int code = run.Run(["--headless", "--frames", "30", "--scene", ProbeScene.Name, "--seed", "5", "--script", script,
            "--dump", run.File("end.json")], ProbeScene.Register);

        Assert.Equal(0, code);
        Assert.Equal("", run.Stderr);

        var end = ReadDump(run.File("end.json"));
        // Frame n runs at (n-1)/60 s. Releasing D in frame 16 paused game time; the real clock ran on.
        Assert.Equal(15 * Frame, end.GetProperty("time").GetDouble(), 9);
        // Thirty frames make 29 steps, because the first frame starts at zero. Comparing to nine
        // decimals absorbs the rounding of the repeated additions.
        Assert.Equal(29 * Frame, end.GetProperty("realTime").GetDouble(), 9);
        Assert.Equal(0, end.GetProperty("timeScale").GetDouble());
        Assert.Equal(ProbeScene.Name, end.GetProperty("scene").GetString());

        // Objects are flattened to tuples of strings so one comparison covers them all. Raw number
        // text is kept, and a JSON null becomes the word "null".
        var objects = end.GetProperty("objects").EnumerateArray().Select(o => (
            Path: o.GetProperty("path").GetString()!,
            Name: o.GetProperty("name").GetString()!,
            Active: o.GetProperty("active").GetBoolean(),
            Position: string.Join(' ', o.GetProperty("position").EnumerateArray().Select(p => p.ValueKind == JsonValueKind.Null ? "null" : p.GetRawText())),
            Components: string.Join(' ', Strings(o.GetProperty("components"))))).ToArray();
        // Positions are in world space: Car sits at local 3,0,0 under Arena at 1,2,0, which gives
        // 4 2 0. Ghost has NaN coordinates, which JSON numbers cannot express, so they appear as
        // null; being inactive does not keep it out of the dump.
        Assert.Equal(
            new[]
            {
                ("Arena", "Arena", true, "1 2 0", ""),
                ("Arena/Car", "Car", true, "4 2 0", "InputProbe"),
                ("Arena/Ghost", "Ghost", false, "null null 0", ""),
                ("Keeper", "Keeper", true, "0 0 0", ""),
            },
            objects);

        var prefs = end.GetProperty("prefs");
        // The names come out sorted, not in the order they were set: the probe writes probe.scene
        // first and held.D last.
        Assert.Equal(
            new[] { "held.D", "probe.roll", "probe.scene", "probe.speed" },
            prefs.EnumerateObject().Select(p => p.Name).ToArray());
        // D counts as held in frames 1 to 15; in frame 16 it is already up.
        Assert.Equal(15, prefs.GetProperty("held.D").GetInt32());
        Assert.Equal("started", prefs.GetProperty("probe.scene").GetString());
        Assert.Equal(2.5, prefs.GetProperty("probe.speed").GetDouble());

        // Each tap is a press and, one frame later, a release at the same point, even with game time paused.
        Assert.Equal(
            new[]
            {
                "frame 1: KeyDown D",
                "frame 7: PointerDown 100.5,200",
                "frame 8: PointerUp 100.5,200",
                "frame 16: KeyUp D",
                "frame 25: PointerDown 5,6",
                "frame 26: PointerUp 5,6",
            },
            Strings(end.GetProperty("log")));

        // A script dump is taken when its frame has ended: frame 13 ran at 12/60 s.
        var mid = ReadDump(run.File("mid.json"));
        Assert.Equal(12 * Frame, mid.GetProperty("realTime").GetDouble(), 9);
        // Thirteen, not twelve, because the update of frame 13 is already counted when the dump is
        // taken.
        Assert.Equal(13, mid.GetProperty("prefs").GetProperty("held.D").GetInt32());
        // The key press and both halves of the first tap; the release of D comes later.
        Assert.Equal(3, mid.GetProperty("log").GetArrayLength());
    }

    [Fact]
    public void A_drag_moves_every_frame_along_its_line_and_quit_ends_the_run()
    {
        using var run = new LaunchRun();
        string script = run.Write("input.txt", "0 drag 0 0 30 60 0.05\n0.1 quit\n");

        // No frame limit is given, so the script's quit is what ends this run.
        int code = run.Run(["--headless", "--scene", ProbeScene.Name, "--script", script, "--dump", run.File("end.json")],
            ProbeScene.Register);

        Assert.Equal(0, code);
        var end = ReadDump(run.File("end.json"));
        // A drag of 0.05 s spans three frames, so each step covers a third of the line: 10,20,
        // then 20,40, then 30,60. The last move and the release share frame 4.
        Assert.Equal(
            new[]
            {
                "frame 1: PointerDown 0,0",
                "frame 2: PointerMove 10,20",
                "frame 3: PointerMove 20,40",
                "frame 4: PointerMove 30,60",
                "frame 4: PointerUp 30,60",
            },
            Strings(end.GetProperty("log")));
        // quit at 0.1 s ends the run after frame 7.
        Assert.Equal(6 * Frame, end.GetProperty("realTime").GetDouble(), 9);
    }

    [Fact]
    public void The_same_seed_and_script_repeat_the_run_exactly()
    {
        string Dump(int seed)
        {
            // A fresh data folder per call matters: the probe adds to the stored held.D, so a
            // shared folder would make the second dump differ.
            using var run = new LaunchRun();
            string script = run.Write("input.txt", "0 key-down D\n0.05 tap 3 4\n0.1 key-up D\n");
            Assert.Equal(0, run.Run(["--headless", "--frames", "12", "--scene", ProbeScene.Name, "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "--script", script, "--dump", run.File("end.json")], ProbeScene.Register));
            return File.ReadAllText(run.File("end.json"));
        }

        string first = Dump(11);
        // The full text is compared, so a measured time or a folder path in this dump would break
        // the test.
        Assert.Equal(first, Dump(11));
        // The seed shows in probe.roll, which the probe draws from the runtime's random source.
        Assert.NotEqual(first, Dump(12));
    }

    [Fact]
    public void Without_a_scene_the_game_opens_in_its_start_scene()
    {
        using var run = new LaunchRun();

        // Neither a scene name nor a registration is passed, so the game's own content has to
        // supply the scene.
        int code = run.Run(["--headless", "--frames", "3", "--size", "320x200", "--dump", run.File("end.json")]);

        Assert.Equal(0, code);
        var end = ReadDump(run.File("end.json"));
        Assert.Equal(2 * Frame, end.GetProperty("realTime").GetDouble(), 9);
        Assert.Equal(CarBattle.GameContent.StartScene, end.GetProperty("scene").GetString());
        Assert.True(end.GetProperty("objects").GetArrayLength() > 0);
    }

    [Theory]
    [InlineData("test", true)]
    [InlineData("release", false)]   // the figures differ from run to run: a release dump stays repeatable
    public void The_test_model_dump_gives_the_frame_times_of_every_frame_after_the_first(string model, bool written)
    {
        using var run = new LaunchRun();

        int code = run.Run(["--headless", "--frames", "12", "--model", model, "--dump", run.File("end.json")]);

        Assert.Equal(0, code);
        var end = ReadDump(run.File("end.json"));
        Assert.Equal(written, end.TryGetProperty("frames", out var frames));
        if (!written) return;
        // Twelve frames less the first.
        Assert.Equal(11, frames.GetProperty("count").GetInt32());
        double mean = frames.GetProperty("meanMs").GetDouble(), p95 = frames.GetProperty("p95Ms").GetDouble();
        double max = frames.GetProperty("maxMs").GetDouble();
        // Absolute times depend on the machine, so only relations between the figures are checked.
        Assert.True(mean > 0 && mean <= max && p95 <= max, $"mean {mean}, p95 {p95}, max {max}");
    }

    [Fact]
    public void Preferences_are_stored_in_the_data_folder()
    {
        using var run = new LaunchRun();

        Assert.Equal(0, run.Run(["--headless", "--frames", "2", "--scene", ProbeScene.Name], ProbeScene.Register));

        // The probe sets preferences but never asks for a save, so finding one on disk shows that
        // the run stores them before it returns.
        string stored = File.ReadAllText(Path.Combine(run.DataDir, "prefs.json"));
        Assert.Contains("probe.scene", stored, StringComparison.Ordinal);
    }

    [Fact]
    public void A_dump_that_cannot_be_written_fails_the_run_with_1()
    {
        using var run = new LaunchRun();
        // An ordinary file stands where the dump path needs a directory, so the write fails
        // whatever rights the user has.
        string blocker = run.Write("file", "");

        int code = run.Run(["--headless", "--frames", "1", "--dump", Path.Combine(blocker, "end.json")]);

        // Exit 1 marks a run that failed at its output; a refused script gives 2.
        Assert.Equal(1, code);
        Assert.Contains("the dump could not be written", run.Stderr, StringComparison.Ordinal);
    }
}
