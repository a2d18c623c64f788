using System.Text.Json;
using CarBattle.Core;
using Engine.Hosting;

namespace CarBattle.Launcher;

/// <summary>
/// The dump's frame-time figures: count, mean, 95th percentile and longest of each frame's own work after the first,
/// in milliseconds. Only the test model writes them: they differ from run to run, and a release dump stays as it was.
/// </summary>
internal static class FrameTimesDump
{
    public static void Write(Utf8JsonWriter w, Runtime runtime)
    {
        if (runtime.Scenes.FindObjectOfType<App>(includeInactive: false) is not { _ExportModel: ExportModel.Debug }) return;
        var times = runtime.FrameTimes;
        w.WriteStartObject("frames");
        w.WriteNumber("count", times.Count);
        w.WriteNumber("meanMs", Math.Round(times.MeanMilliseconds, 3));
        w.WriteNumber("p95Ms", Math.Round(times.Percentile(0.95), 3));
        w.WriteNumber("maxMs", Math.Round(times.MaxMilliseconds, 3));
        w.WriteEndObject();
    }
}
