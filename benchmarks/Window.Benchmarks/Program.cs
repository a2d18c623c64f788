using System.Diagnostics;
using System.Globalization;
using CarBattle.Core;
using CarBattle.Debug;
using CarBattle.Launcher;
using Engine.Desktop;
using Engine.Hosting;
using Engine.Rendering;

namespace Window.Benchmarks;

/// <summary>
/// The game as a player sees it, in a real window (run it under Xvfb through run.sh): how long after the process
/// started the first frame was on screen, the longest frame around every scene change of the developer scenes, the
/// frame times of each screen, and the peak resident memory. "anchor" measures a bare window of the same size
/// (the backend clearing and presenting an empty frame) in its own process, as the yardstick of the same run.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string mode = args.Length > 0 ? args[0] : "game";
        return mode switch
        {
            "anchor" => Anchor(),
            "game" => Game(args.Skip(1).ToArray()),
            "road" => Road(args.Skip(1).ToArray()),
            _ => Usage(),
        };
    }

    private static int Usage()
    {
        Console.Error.WriteLine("usage: Window.Benchmarks anchor | game [--scene NAME] [launcher options] | road [launcher options]");
        return 2;
    }

    private static double SinceProcessStart() =>
        (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    private static int Anchor()
    {
        string fonts = Path.Combine(AppContext.BaseDirectory, "content", "fonts");
        if (!DesktopBackend.TryOpen(1280, 720, "anchor", fonts, out var backend, out var error) || backend is null)
        {
            Console.Error.WriteLine(error);
            return 1;
        }
        using (backend)
        {
            backend.Uncapped = true;
            var frame = new DrawList();
            var pictures = new PictureLibrary();
            var times = new Engine.Diagnostics.FrameTimes();
            double firstFrame = 0;
            for (int i = 0; i < 300; i++)
            {
                backend.BeginFrame();
                times.BeginFrame();
                backend.Present(frame, pictures);
                times.EndFrame();
                if (i == 0) firstFrame = SinceProcessStart();
            }
            Report("anchor", firstFrame, times, Array.Empty<(string, double)>());
        }
        return 0;
    }

    // What the benchmark does, in real seconds after start: the load-mode panel's buttons, as a player presses them.
    private static readonly (double At, LoadType Mode)[] Switches =
    {
        (1.5, LoadType.Default),           // DevTest -> DevTest2, first visit, behind the curtain
        (8.0, LoadType.LoadingFadeAsync),  // -> "Loading" -> DevTest, back after more than five seconds away
        (13.0, LoadType.FadeAsync),        // -> DevTest2 again
        (16.0, LoadType.CustomAsync),      // -> DevTest
    };

    private const double EndSeconds = 19.0;

    // The player's road from a first start, as the front end's scripted road plays it: the splash and the intro on
    // their own, the title's start button, a driver and a car, the level choice, the funfair level, a battle charged
    // to its end and the garage again. Taps go to objects by name, so the road does not depend on the window size.
    private static readonly string RoadScript = string.Join('\n', new[]
    {
        "6.5 tap 640 360",
        "9 tap-object StartButton",
        "14 tap-object Driver1",
        "15 tap-object NextButton",
        "17.5 tap-object Button21",
        "19 tap-object NextButton",
        "21.5 drag 1000 380 700 380 0.4",
        "23.5 tap-object Level 6_1",
        "28 key-down D",
    }.Concat(Enumerable.Range(29, 62).SelectMany(t => new[] { $"{t} key-down E", $"{t}.1 key-up E" }))
     .Append("100 quit")) + "\n";

    private static int Road(string[] extra)
    {
        string script = Path.Combine(Path.GetTempPath(), $"carbattle-window-road-{Environment.ProcessId}.txt");
        File.WriteAllText(script, RoadScript);
        try
        {
            return Game(["--seed", "2", "--script", script, .. extra], walk: false, endSeconds: double.MaxValue);
        }
        finally
        {
            File.Delete(script);
        }
    }

    private static int Game(string[] extra) =>
        Game(extra, walk: !extra.Contains("--scene") || extra.Contains("DevTest"), endSeconds: EndSeconds);

    private static int Game(string[] extra, bool walk, double endSeconds)
    {
        bool scripted = extra.Contains("--script");
        var times = new List<(string Scene, double Ms)>();
        var changes = new List<(int Frame, string Scene)>();
        double firstFrame = 0, firstFrameStart = 0;
        Runtime? game = null;
        int next = 0;
        string scene = "";
        // Resident memory sampled twice a second, the highest per screen: where the process's peak is reached.
        var residentByScene = new Dictionary<string, double>();

        void OnFrame(Runtime runtime)
        {
            if (firstFrameStart == 0 && runtime.Time.FrameCount == 0) firstFrameStart = SinceProcessStart();
            if (firstFrame == 0 && runtime.Time.FrameCount == 1)
                firstFrame = SinceProcessStart();
            if (runtime.FrameTimes.Count > times.Count) times.Add((scene, runtime.FrameTimes.LastMilliseconds));
            if (runtime.Time.FrameCount % 30 == 0)
                residentByScene[scene] = Math.Max(residentByScene.GetValueOrDefault(scene), StatusMiB("VmRSS:"));
            if (runtime.Scenes.Active.Name != scene)
            {
                scene = runtime.Scenes.Active.Name;
                changes.Add((times.Count, scene));
            }
            double now = runtime.Backend.Now;
            if (walk && next < Switches.Length && now >= Switches[next].At)
            {
                var panel = runtime.Scenes.FindObjectOfType<LoadModePanel>(includeInactive: false);
                if (panel is not null) runtime.Routines.Start(panel, Press(panel, Switches[next].Mode));
                next++;
            }
            if (now >= (walk ? endSeconds : scripted ? double.MaxValue : 5.0)) runtime.RequestQuit();
        }

        var launcher = new GameLauncher
        {
            LogToTerminal = false,
            ExtraRegistration = (runtime, _) =>
            {
                game = runtime;
                runtime.FrameStarting += OnFrame;
            },
        };
        // A scripted road starts as a first start does, with no preferences.
        string data = Path.Combine(Path.GetTempPath(), scripted ? $"carbattle-window-road-{Environment.ProcessId}" : "carbattle-window-bench");
        int code;
        try
        {
            code = launcher.Run(["--model", "test", "--uncapped", "--data-dir", data, .. extra], Console.Out, Console.Error);
        }
        finally
        {
            if (scripted && Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
        if (code != 0 || game is null) return code == 0 ? 1 : code;

        var aroundChanges = new List<(string, double)>();
        for (int c = 1; c < changes.Count; c++)
        {
            var (frame, name) = changes[c];
            // From the frames before the switch (the curtain closing) to two seconds after it.
            int from = Math.Max(0, frame - 30), to = Math.Min(times.Count, frame + 120);
            double longest = 0;
            for (int i = from; i < to; i++) longest = Math.Max(longest, times[i].Ms);
            aroundChanges.Add(($"{changes[c - 1].Scene} -> {name}", longest));
        }
        Report(scripted ? "road" : walk ? "game" : string.Join(' ', extra), firstFrame, game.FrameTimes, aroundChanges);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  the first frame itself: {firstFrame - firstFrameStart:F0} ms (window, content and scene before it: {firstFrameStart:F0} ms)"));
        // The ten longest frames, to see where a stall falls.
        if (Environment.GetEnvironmentVariable("WINDOW_BENCH_LONGEST") == "1")
        {
            foreach (var i in Enumerable.Range(0, times.Count).OrderByDescending(i => times[i].Ms).Take(10))
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  long frame {i} in {times[i].Scene}: {times[i].Ms:F1} ms"));
        }
        foreach (var group in times.GroupBy(t => t.Scene))
        {
            var sorted = group.Select(t => t.Ms).Order().ToArray();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  screen {group.Key}: {sorted.Length} frames, median {sorted[sorted.Length / 2]:F2} ms, p95 {sorted[(int)(sorted.Length * 0.95)]:F2} ms, resident up to {residentByScene.GetValueOrDefault(group.Key):F0} MiB"));
        }
        return 0;
    }

    // The button is pressed inside the frame, as a player's click is handled, so the frame's time includes what the
    // switch does at once: the routine resumes in the next frame's routine phase.
    private static System.Collections.IEnumerator Press(LoadModePanel panel, LoadType mode)
    {
        yield return null;
        panel.Switch(mode);
    }

    private static void Report(string what, double firstFrameMs, Engine.Diagnostics.FrameTimes times, IEnumerable<(string Change, double LongestMs)> changes)
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{what}: first frame {firstFrameMs:F0} ms after process start; frames {times.Count}, mean {times.MeanMilliseconds:F2} ms, p95 {times.Percentile(0.95):F2} ms, max {times.MaxMilliseconds:F1} ms; peak RSS {PeakResidentMiB():F0} MiB, managed heap at the end {GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:F0} MiB committed"));
        foreach (var (change, longest) in changes)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  change {change}: longest frame {longest:F1} ms"));
    }

    private static double PeakResidentMiB() => StatusMiB("VmHWM:");

    private static double StatusMiB(string field)
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (!line.StartsWith(field, StringComparison.Ordinal)) continue;
            var kb = line[field.Length..].Trim().Split(' ')[0];
            return double.Parse(kb, CultureInfo.InvariantCulture) / 1024.0;
        }
        return 0;
    }
}
