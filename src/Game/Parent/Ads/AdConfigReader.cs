using System.Reflection;
using System.Text.Json;
using Engine.Diagnostics;

namespace CarBattle.Parent.Ads;

/// <summary>
/// Reads the two house-ad configurations into their records, field by exact name. The text comes from a server,
/// so the reading is strict: JSON without comments or trailing commas, at most 16 levels deep, a value of the wrong
/// type refuses the whole document; members the records do not know are skipped, missing lists stay empty, lists
/// keep their first <see cref="MaxListEntries"/> entries, counts are clamped to 0 … <see cref="MaxListEntries"/>,
/// colour channels to 0 … 255, and a string longer than <see cref="MaxStringLength"/> refuses the document.
/// A refused document reads as no configuration, with one log line that says why.
/// </summary>
public static class AdConfigReader
{
    public const int MaxDepth = 16;
    public const int MaxListEntries = 256;
    public const int MaxStringLength = 2048;

    // Counts of things to show; a negative or huge count from the server must not size anything.
    private static readonly HashSet<string> Counts = new(StringComparer.Ordinal)
    {
        nameof(AdMessage.PosterNum), nameof(AdMessage.AppMaxNum), nameof(AdMessage.GoogleMaxNum), nameof(AdMessage.AmazonMaxNum),
        nameof(AdMessage.HuaWeiMaxNum), nameof(AdMessage.OthersMaxNum), nameof(AiAdMessage.MaxNum),
    };

    public static AdMessage? ReadAdMessage(ReadOnlySpan<byte> json, string source) => Read<AdMessage>(json, source);

    public static AiAdMessage? ReadAiAdMessage(ReadOnlySpan<byte> json, string source) => Read<AiAdMessage>(json, source);

    private static T? Read<T>(ReadOnlySpan<byte> json, string source) where T : class, new()
    {
        try
        {
            // The reader checks UTF-8 only where it reads a string, which would throw from deep inside.
            if (!System.Text.Unicode.Utf8.IsValid(json)) throw new FormatException("the document is not UTF-8 text");
            using var doc = JsonDocument.Parse(json.ToArray(), new JsonDocumentOptions
            {
                MaxDepth = MaxDepth,
                AllowTrailingCommas = false,
                CommentHandling = JsonCommentHandling.Disallow,
            });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the document is not one JSON object");
            var record = new T();
            Fill(record, doc.RootElement);
            return record;
        }
        catch (Exception e) when (e is JsonException or FormatException or ArgumentException or InvalidOperationException)
        {
            Log.Warning($"House-ad configuration from {source} not used: {e.Message}");
            return null;
        }
    }

    private static void Fill(object record, JsonElement element)
    {
        var fields = record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance);
        foreach (var property in element.EnumerateObject())
        {
            var field = Array.Find(fields, f => f.Name == property.Name);
            if (field is null) continue;
            field.SetValue(record, Value(field.FieldType, property.Name, property.Value));
        }
    }

    private static object? Value(Type type, string name, JsonElement value)
    {
        if (type == typeof(int))
        {
            int number = Int(name, value);
            return Counts.Contains(name) ? Math.Clamp(number, 0, MaxListEntries) : number;
        }
        if (type == typeof(bool))
        {
            return value.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Wrong(name, "true or false", value),
            };
        }
        if (type == typeof(string))
        {
            if (value.ValueKind != JsonValueKind.String) throw Wrong(name, "a string", value);
            var text = value.GetString()!;
            if (text.Length > MaxStringLength) throw new FormatException($"\"{name}\" is longer than {MaxStringLength} characters");
            return text;
        }
        if (type == typeof(AdColor))
        {
            if (value.ValueKind == JsonValueKind.Null) return null;
            if (value.ValueKind != JsonValueKind.Object) throw Wrong(name, "a colour object", value);
            var colour = new AdColor();
            foreach (var channel in value.EnumerateObject())
            {
                int v = Math.Clamp(Int(name + "." + channel.Name, channel.Value), 0, 255);
                switch (channel.Name)
                {
                    case "r": colour.r = v; break;
                    case "g": colour.g = v; break;
                    case "b": colour.b = v; break;
                    case "a": colour.a = v; break;
                }
            }
            return colour;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            if (value.ValueKind == JsonValueKind.Null) return Activator.CreateInstance(type);
            if (value.ValueKind != JsonValueKind.Array) throw Wrong(name, "a list", value);
            var itemType = type.GetGenericArguments()[0];
            var list = (System.Collections.IList)Activator.CreateInstance(type)!;
            foreach (var entry in value.EnumerateArray())
            {
                if (list.Count == MaxListEntries) break;
                if (itemType == typeof(int))
                {
                    list.Add(Int(name, entry));
                    continue;
                }
                if (entry.ValueKind != JsonValueKind.Object) throw Wrong(name, "a list of objects", entry);
                var item = Activator.CreateInstance(itemType)!;
                Fill(item, entry);
                list.Add(item);
            }
            return list;
        }
        // A field of a type the file cannot carry (none today) is left as it is.
        return null;
    }

    private static int Int(string name, JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number) ? number : throw Wrong(name, "an integer", value);

    private static FormatException Wrong(string name, string expected, JsonElement value)
    {
        var raw = value.GetRawText();
        if (raw.Length > 40) raw = raw[..40] + "…";
        return new FormatException($"\"{name}\" must be {expected}, not {raw}");
    }
}
