using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using CarBattle.Core;
using Engine.Audio;
using Engine.Hosting;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace CarBattle.Launcher;

/// <summary>
/// The game's state as indented JSON, for checking a scripted run from outside: clocks, the active scene, every
/// live object of the active and the persistent scene (parents first) with its place in the window ("screen":
/// left, top, width, height in window pixels, absent off screen) and the text it shows, the stored preferences
/// and the log so far; what the player heard ("sounds": the clips started, the last 500, when the run kept them;
/// "music": the loop playing now), the links the game asked to open ("links", each opened or refused) and the
/// store reviews it asked for ("reviews").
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
            if (ScreenBounds.TryGet(o, out var screen))
            {
                w.WriteStartArray("screen");
                Number(w, screen.X);
                Number(w, screen.Y);
                Number(w, screen.Z);
                Number(w, screen.W);
                w.WriteEndArray();
            }
            if (TextOf(o) is { } text) w.WriteString("text", text);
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

        WriteHeard(w, runtime);
        w.WriteStartArray("links");
        foreach (var link in runtime.Outside.Links)
        {
            w.WriteStartObject();
            w.WriteString("url", link.Url);
            w.WriteString("result", link.Opened ? "opened" : "refused");
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteNumber("reviews", runtime.Outside.ReviewsRequested);

        w.WriteStartArray("log");
        foreach (var entry in runtime.Log.Recent) w.WriteStringValue(entry.Text);
        w.WriteEndArray();
        FrameTimesDump.Write(w, runtime);
        w.WriteEndObject();
    }

    // The clips started (when the run kept a log of them) and the music playing now.
    private static void WriteHeard(Utf8JsonWriter w, Runtime runtime)
    {
        w.WriteStartArray("sounds");
        if (runtime.GetSystem<AudioSystem>()?.StartedClips is { } started)
        {
            foreach (var e in started.Entries)
            {
                w.WriteStartObject();
                w.WritePropertyName("t");
                Number(w, e.Time);
                w.WriteString("clip", e.Clip);
                w.WriteString("source", e.Source);
                w.WriteEndObject();
            }
        }
        w.WriteEndArray();
        if (runtime.Scenes.FindObjectOfType<MgrAudio>(false)?.MusicClip() is { } music) w.WriteString("music", music);
        else w.WriteNull("music");
    }

    // What the object's text component shows now: the label's own text, already in the game's language.
    private static string? TextOf(GameObject o)
    {
        foreach (var c in o.Components)
        {
            if (c is UILabel label) return label.Text;
            if (c is TextRenderer renderer) return renderer.Text;
        }
        return null;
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
