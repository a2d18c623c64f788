using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Hosting;

namespace CarBattle.Launcher;

/// <summary>
/// The game's state as indented JSON, for checking a scripted run from outside: clocks, the active scene, every
/// live object of the active and the persistent scene (parents first), the stored preferences and the log so far.
/// Numbers are written invariantly; a NaN or infinite number is written as null, which JSON can hold.
/// </summary>
internal static class StateDump
{
    public static string ToJson(Runtime runtime)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions
        {
            Indented = true,
            // A file for people and tools, never HTML: keep log mark-up and non-Latin names readable.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        }))
        {
            Write(w, runtime);
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Writes the dump to <paramref name="path"/>, creating its folder; false with the reason when it cannot.</summary>
    public static bool TryWrite(Runtime runtime, string path, out string error)
    {
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllText(path, ToJson(runtime) + "\n");
            error = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"the dump could not be written to {path}: {e.Message}";
            return false;
        }
    }

    private static void Write(Utf8JsonWriter w, Runtime runtime)
    {
        w.WriteStartObject();
        w.WritePropertyName("time");
        Number(w, runtime.Time.Time);
        w.WritePropertyName("realTime");
        Number(w, runtime.Time.UnscaledTime);
        w.WritePropertyName("timeScale");
        Number(w, runtime.Time.TimeScale);
        w.WriteString("scene", runtime.Scenes.Active.Name);

        w.WriteStartArray("objects");
        foreach (var o in runtime.Scenes.AllObjects())
        {
            w.WriteStartObject();
            w.WriteString("path", o.Transform.Path);
            w.WriteString("name", o.Name);
            w.WriteBoolean("active", o.ActiveInHierarchy);
            var p = o.Transform.Position;
            w.WriteStartArray("position");
            Number(w, p.X);
            Number(w, p.Y);
            Number(w, p.Z);
            w.WriteEndArray();
            w.WriteStartArray("components");
            foreach (var c in o.Components) w.WriteStringValue(c.GetType().Name);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndArray();

        w.WriteStartObject("prefs");
        foreach (var key in runtime.Prefs.Keys.OrderBy(k => k, StringComparer.Ordinal))
        {
            switch (runtime.Prefs.GetValue(key))
            {
                case int i: w.WriteNumber(key, i); break;
                case float f: w.WritePropertyName(key); Number(w, f); break;
                case string s: w.WriteString(key, s); break;
                default: w.WriteNull(key); break;
            }
        }
        w.WriteEndObject();

        w.WriteStartArray("log");
        foreach (var entry in runtime.Log.Recent) w.WriteStringValue(entry.Text);
        w.WriteEndArray();
        FrameTimesDump.Write(w, runtime);
        w.WriteEndObject();
    }

    private static void Number(Utf8JsonWriter w, double value)
    {
        if (double.IsFinite(value)) w.WriteNumberValue(value);
        else w.WriteNullValue();
    }

    // Floats are written in their own shortest form, so 0.1f reads 0.1 rather than 0.10000000149011612.
    private static void Number(Utf8JsonWriter w, float value)
    {
        if (float.IsFinite(value)) w.WriteNumberValue(value);
        else w.WriteNullValue();
    }
}
