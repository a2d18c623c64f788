using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// The stored preferences: a flat map of keys to one int, float or string value each, kept in one file of the
/// persistent data folder. Changes are written at the end of the frame that made them, to a temporary file that
/// is flushed and renamed over the old one, so a crash leaves either the old or the new file, never half of one.
/// A file that cannot be read is set aside beside it and reported; the game then starts with empty preferences.
/// <para>
/// When the folder cannot be written, the changes stay in memory: the failure is reported once, the save is tried
/// again after a pause that grows with each failure, and the first save that works writes everything.
/// </para>
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";
    public const int Format = 1;
    public const int MaxFileBytes = 4 * 1024 * 1024;
    public const double FirstRetrySeconds = 1, LongestRetrySeconds = 60;
    private const string SetAsideMark = ".corrupt-";

    private enum Kind { Int, Float, String }

    private readonly record struct Entry(Kind Kind, int Int, float Float, string? String)
    {
        // The same entry as far as the file goes: a float the same bits (minus zero is not zero), or NaN both.
        public bool SameAs(Entry other) =>
            Kind == other.Kind && Int == other.Int && string.Equals(String, other.String, StringComparison.Ordinal)
            && (BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float) || (float.IsNaN(Float) && float.IsNaN(other.Float)));
    }

    private readonly Dictionary<string, Entry> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly string? _folder;
    private readonly Func<double> _clock;
    private bool _failing;
    private double _retryPause;
    private double _retryAt;

    /// <summary>Preferences kept only in memory (tests, tools).</summary>
    public PreferenceStore()
    {
        _clock = () => 0;
    }

    /// <summary>
    /// Preferences stored in <paramref name="folder"/>; the file is read now and the folder is checked for writing.
    /// <paramref name="clock"/> (seconds) paces the retries of failed saves; real time when not given.
    /// </summary>
    public PreferenceStore(string folder, Func<double>? clock = null)
    {
        var started = System.Diagnostics.Stopwatch.StartNew();
        _clock = clock ?? (() => started.Elapsed.TotalSeconds);
        _folder = folder;
        _path = Path.Combine(folder, FileName);
        Load();
        CheckWritable();
    }

    public string? FilePath => _path;
    public bool IsDirty { get; private set; }

    /// <summary>True from a failed save until the next one that works.</summary>
    public bool SaveFailing => _failing;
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
        // Told what it already holds, the store has nothing new to save.
        if (_values.TryGetValue(key, out var old) && old.SameAs(entry)) return;
        _values[key] = entry;
        IsDirty = true;
    }

    /// <summary>
    /// Writes the file when something changed since the last save; after a failed save, only once the pause
    /// before the next try is over.
    /// </summary>
    public void Save()
    {
        if (!IsDirty) return;
        if (_failing && _clock() < _retryAt) return;
        Flush();
    }

    /// <summary>Writes the file now when something changed, pause or not (the last save of a run).</summary>
    public void Flush()
    {
        if (!IsDirty) return;
        if (_path is null)
        {
            IsDirty = false;
            return;
        }
        try
        {
            Write();
            IsDirty = false;
            if (_failing) Log.Info($"Preferences were saved to {_path} again.");
            _failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(e.Message);
        }
    }

    private void Write()
    {
        string temp = _path + ".tmp";
        Directory.CreateDirectory(_folder!);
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
            File.Move(temp, _path!, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    // A probe at start, so that a folder that cannot be written is reported before the player loses a change.
    private void CheckWritable()
    {
        string probe = _path + ".tmp";
        try
        {
            Directory.CreateDirectory(_folder!);
            if (Directory.Exists(_path)) throw new IOException($"{_path} is a directory");
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None))
            {
            }
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(probe);
            Failed(e.Message);
        }
    }

    // One report per run of failures, then tries again after 1, 2, 4 ... up to 60 seconds.
    private void Failed(string reason)
    {
        if (!_failing)
        {
            Log.Error($"Preferences could not be saved to {_path}: {reason.TrimEnd('.')}. Changes are kept and saved as soon as the folder can be written.");
            _failing = true;
            _retryPause = FirstRetrySeconds;
        }
        else
        {
            _retryPause = Math.Min(_retryPause * 2, LongestRetrySeconds);
        }
        _retryAt = _clock() + _retryPause;
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a stale temporary file; the next save replaces it.
        }
    }

    private void WriteJson(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteNumber("format", Format);
        writer.WriteStartObject("values");
        foreach (var (key, e) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            writer.WriteStartObject(key);
            switch (e.Kind)
            {
                case Kind.Int: writer.WriteString("type", "int"); writer.WriteNumber("value", e.Int); break;
                case Kind.Float:
                    writer.WriteString("type", "float");
                    // JSON has no NaN or infinities: those are written as their names.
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
        if (_path is null) return;
        var kind = BoundedFile.KindOf(_path);
        // A directory in the file's place cannot be set aside safely; the check for writing reports it.
        if (kind is FileKind.Missing or FileKind.Directory) return;
        if (kind != FileKind.Regular)
        {
            SetAside($"it is {BoundedFile.Describe(kind)}, not a regular file", content: false);
            return;
        }
        try
        {
            var bytes = BoundedFile.ReadAllBytes(_path, MaxFileBytes);
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 8 });
            var root = doc.RootElement;
            if (!root.GetProperty("format").TryGetInt32(out int format) || format < 1)
                throw new InvalidDataException($"the format {root.GetProperty("format").GetRawText()} is not one this game writes");
            // A newer game may store things this one does not know how to keep: it is never read as this format.
            if (format > Format) throw new InvalidDataException($"the file has format {format}, newer than this game's {Format}");
            var values = root.GetProperty("values");
            foreach (var property in values.EnumerateObject())
            {
                var type = property.Value.GetProperty("type").GetString();
                var value = property.Value.GetProperty("value");
                float single = 0f;
                if (type == "float" && !TryReadFloat(value, out single))
                {
                    Log.Error($"Stored preferences: the float '{property.Name}' = {value.GetRawText()} is outside the range of a float; it was left out.");
                    continue;
                }
                _values[property.Name] = type switch
                {
                    "int" => new Entry(Kind.Int, value.GetInt32(), 0f, null),
                    "float" => new Entry(Kind.Float, 0, single, null),
                    "string" => new Entry(Kind.String, 0, 0f, value.GetString() ?? ""),
                    _ => throw new InvalidDataException($"the key '{property.Name}' has the unknown type '{type}'"),
                };
            }
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or KeyNotFoundException
                                      or InvalidOperationException or FormatException or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            SetAside(e.Message, content: true);
        }
    }

    // False for a number beyond the float range, which would otherwise read as an infinity nobody stored.
    private static bool TryReadFloat(JsonElement value, out float result)
    {
        if (value.ValueKind == JsonValueKind.Number)
        {
            // Rounded as a float, so the largest float written in its shortest form still reads back.
            return value.TryGetSingle(out result) && float.IsFinite(result);
        }
        result = value.GetString() switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            var other => throw new InvalidDataException($"'{other}' is not a float"),
        };
        return true;
    }

    // Keeps the unreadable file beside the new one, once per distinct content: a file that cannot be moved
    // (an immutable one is copied, then cannot be removed) does not gain another copy at every start.
    private void SetAside(string reason, bool content)
    {
        string? kept = content ? FindKeptCopy() : null;
        if (kept is not null)
        {
            Log.Error($"Stored preferences could not be read ({reason}); the same file is already kept as {kept} and the game starts with empty preferences.");
            return;
        }
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = $"{_path}{SetAsideMark}{stamp}";
        for (int n = 1; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{_path}{SetAsideMark}{stamp}-{n}";
        try
        {
            File.Move(_path!, aside);
            Log.Error($"Stored preferences could not be read ({reason}); the file was kept as {aside} and the game starts with empty preferences.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string copy = File.Exists(aside) ? $"; a copy is kept as {aside}" : "";
            Log.Error($"Stored preferences could not be read ({reason}) nor set aside ({e.Message}){copy}; starting with empty preferences.");
        }
    }

    private string? FindKeptCopy()
    {
        try
        {
            var file = new FileInfo(_path!);
            byte[]? hash = null;
            foreach (var candidate in Directory.EnumerateFiles(_folder!, FileName + SetAsideMark + "*"))
            {
                if (BoundedFile.KindOf(candidate) != FileKind.Regular || new FileInfo(candidate).Length != file.Length) continue;
                hash ??= HashOf(_path!);
                if (HashOf(candidate).AsSpan().SequenceEqual(hash)) return candidate;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not knowing the copies only means one more of them.
        }
        return null;
    }

    private static byte[] HashOf(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        return SHA256.HashData(stream);
    }

    public override string ToString()
    {
        var sb = new StringBuilder();
        foreach (var key in _values.Keys) sb.Append(key).Append('=').Append(GetValue(key)).Append(' ');
        return sb.ToString();
    }
}
