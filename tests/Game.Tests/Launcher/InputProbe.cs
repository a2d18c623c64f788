using System.Globalization;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Objects;

namespace Game.Tests.Launcher;

/// <summary>
/// Writes what reached the game's input to the log, one line per edge with its frame, and keeps a few preferences,
/// so a launcher run can be checked from its dump alone. Releasing D pauses game time.
/// </summary>
public sealed class InputProbe : Component
{
    protected override void OnStart()
    {
        var runtime = Runtime.Current!;
        runtime.Prefs.SetString("probe.scene", "started");
        runtime.Prefs.SetFloat("probe.speed", 2.5f);
        runtime.Prefs.SetInt("probe.roll", runtime.Random.Range(0, 1_000_000));
    }

    protected override void OnUpdate()
    {
        var runtime = Runtime.Current!;
        var input = runtime.Input;
        long frame = runtime.Time.FrameCount;
        foreach (var e in input.FrameEvents)
        {
            string what = e.Kind is InputEventKind.KeyDown or InputEventKind.KeyUp
                ? e.Key.ToString()
                : string.Create(CultureInfo.InvariantCulture, $"{e.Position.X:0.##},{e.Position.Y:0.##}");
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"frame {frame}: {e.Kind} {what}"));
        }
        if (input.GetKey(Key.D)) runtime.Prefs.SetInt("held.D", runtime.Prefs.GetInt("held.D") + 1);
        if (input.GetKeyUp(Key.D)) runtime.Time.TimeScale = 0f;
    }
}
