using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// The stored preferences: a flat map of keys to one int, float or string value each, kept in one file of the
/// persistent data folder. Changes are written at the end of the frame that made them, to a temporary file that
/// is flushed and renamed over the old one, so a crash leaves either the old or the new file, never half of one.
/// A file that cannot be read is set aside beside it and reported; the game then starts with empty preferences.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";
    private const int MaxFileBytes = 4 * 1024 * 1024;

    private enum Kind { Int, Float, String }

    private readonly record struct Entry(Kind Kind, int Int, float Float, string? String);

    private readonly Dictionary<string, Entry> _values = new(StringComparer.Ordinal);
    private readonly string? _path;

    /// <summary>Preferences kept only in memory (tests, tools).</summary>
    public PreferenceStore()
    {
    }

    /// <summary>Preferences stored in <paramref name="folder"/>; the file is read now.</summary>
    public PreferenceStore(string folder)
    {
        Directory.CreateDirectory(folder);
        _path = Path.Combine(folder, FileName);
        Load();
    }

    public string? FilePath => _path;
    public bool IsDirty { get; private set; }
    public IEnumerable<string> Keys => _values.Keys;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) =>
        _values.TryGetValue(key, out var e) && e.Kind == Kind.Int ? e.Int : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        _values.TryGetValue(key, out var e) && e.Kind == Kind.Float ? e.Float : fallback;

    public string GetString(string key, string fallback = "") =>
        _values.TryGetValue(key, out var e) && e.Kind == Kind.String ? e.String ?? "" : fallback;

    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0f, null));
    public void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, 0, value, null));
    public void SetString(string key, string value) => Set(key, new Entry(Kind.String, 0, 0f, value ?? ""));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        IsDirty = true;
    }

    /// <summary>The stored value of a key as an object (int, float or string), for dumps and tools.</summary>
    public object? GetValue(string key) => _values.TryGetValue(key, out var e)
        ? e.Kind switch { Kind.Int => e.Int, Kind.Float => e.Float, _ => e.String }
        : null;

    private void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old == entry) return;
        _values[key] = entry;
        IsDirty = true;
    }

    /// <summary>Writes the file when something changed since the last save.</summary>
    public void Save()
    {
        if (!IsDirty) return;
        IsDirty = false;
        if (_path is null) return;
        string temp = _path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    WriteJson(writer);
                }
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            IsDirty = true;
            Log.Error($"Preferences could not be saved to {_path}: {e.Message}");
        }
    }

    private void WriteJson(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteNumber("format", 1);
        writer.WriteStartObject("values");
        foreach (var (key, e) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            writer.WriteStartObject(key);
            switch (e.Kind)
            {
                case Kind.Int: writer.WriteString("type", "int"); writer.WriteNumber("value", e.Int); break;
                case Kind.Float:
                    writer.WriteString("type", "float");
                    // JSON has no number for NaN or the infinities; they are written by name.
                    if (float.IsFinite(e.Float)) writer.WriteNumber("value", e.Float);
                    else writer.WriteString("value", e.Float.ToString(CultureInfo.InvariantCulture));
                    break;
                default: writer.WriteString("type", "string"); writer.WriteString("value", e.String); break;
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    private void Load()
    {
        if (_path is null || !File.Exists(_path)) return;
        try
        {
            var info = new FileInfo(_path);
            if (info.Length > MaxFileBytes) throw new InvalidDataException($"the file holds {info.Length} bytes");
            var bytes = File.ReadAllBytes(_path);
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 8 });
            var values = doc.RootElement.GetProperty("values");
            foreach (var property in values.EnumerateObject())
            {
                var type = property.Value.GetProperty("type").GetString();
                var value = property.Value.GetProperty("value");
                _values[property.Name] = type switch
                {
                    "int" => new Entry(Kind.Int, value.GetInt32(), 0f, null),
                    "float" => new Entry(Kind.Float, 0, ReadFloat(value), null),
                    "string" => new Entry(Kind.String, 0, 0f, value.GetString() ?? ""),
                    _ => throw new InvalidDataException($"the key '{property.Name}' has the unknown type '{type}'"),
                };
            }
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or KeyNotFoundException
                                      or InvalidOperationException or FormatException or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            SetAside(e.Message);
        }
    }

    private static float ReadFloat(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.String) return value.GetSingle();
        return value.GetString() switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            var other => throw new InvalidDataException($"'{other}' is not a float"),
        };
    }

    private void SetAside(string reason)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = $"{_path}.corrupt-{stamp}";
        for (int n = 1; File.Exists(aside); n++) aside = $"{_path}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(_path!, aside);
            Log.Error($"Stored preferences could not be read ({reason}); the file was kept as {aside} and the game starts with empty preferences.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Stored preferences could not be read ({reason}) nor set aside ({e.Message}); starting with empty preferences.");
        }
    }

    public override string ToString()
    {
        var sb = new StringBuilder();
        foreach (var key in _values.Keys) sb.Append(key).Append('=').Append(GetValue(key)).Append(' ');
        return sb.ToString();
    }
}
