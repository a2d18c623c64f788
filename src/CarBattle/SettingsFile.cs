/*
 * Turns the bytes of a JSON settings file into a BuildSettings value, or stops with a
 * LaunchException that says what is wrong. Load reads the file under a size limit and hands the
 * bytes to Parse, which also works alone on bytes from elsewhere. Parse starts from the defaults
 * and lets each key replace one setting, so the order of keys does not matter. The first bad key
 * aborts the whole parse, and no half-applied settings are returned.
 */
using System.Text.Json;
using CarBattle.Core;
using Engine.Storage;

namespace CarBattle.Launcher;

/// <summary>
/// settings.json beside the executable: the build settings a build was made with. Every key is optional (a missing
/// key or a missing file keeps the default); an unknown key, a repeated key or a bad value is an error, since a
/// typing slip in a build setting must not pass unnoticed.
/// </summary>
internal static class SettingsFile
{
    public const string FileName = "settings.json";
    public const int MaxBytes = 64 * 1024;
    /// <summary>
    /// The deepest valid file needs two levels, the root object and the "linkhosts" array.
    /// {"linkhosts":[[["a"]]]} has four, so it still parses and is refused by Hosts; one more level
    /// fails earlier, as invalid JSON.
    /// </summary>
    private const int MaxDepth = 4;

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, FileName);

    /// <summary>The file's settings, or the defaults when there is no file.</summary>
    public static BuildSettings Load(string path)
    {
        byte[] bytes;
        try
        {
            bytes = BoundedFile.ReadAllBytes(path, MaxBytes);
        }
        catch (FileNotFoundException)
        {
            // FileNotFoundException is itself an IOException, so this catch must stay ahead of the
            // general one below, or a missing file would become an error.
            return new BuildSettings();
        }
        catch (FileRefusedException e)
        {
            throw new LaunchException(e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Error(path, e.Message);
        }
        return Parse(bytes, path);
    }

    /// <summary>
    /// An empty file is not valid JSON and is refused, while {} gives the defaults. The document
    /// reads from this memory without copying it, so the bytes must not change during the call.
    /// </summary>
    public static BuildSettings Parse(ReadOnlyMemory<byte> json, string path)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions
            {
                MaxDepth = MaxDepth,
                AllowTrailingCommas = false,
                CommentHandling = JsonCommentHandling.Disallow,
            });
        }
        catch (JsonException e)
        {
            throw Error(path, $"not valid JSON ({e.Message})");
        }

        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw Error(path, "the file must hold one JSON object");
            var settings = new BuildSettings();
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var property in root.EnumerateObject())
            {
                // Names compare by exact case: "Model" beside "model" is no repeat, but falls
                // through to the unknown-key arm.
                if (!seen.Add(property.Name)) throw Error(path, $"\"{property.Name}\" appears twice");
                var value = property.Value;
                // Each arm copies the settings with one property changed. A new key needs its own
                // arm and a place in the known list of the last arm's message, which is written by
                // hand.
                settings = property.Name switch
                {
                    "model" => settings with { Model = SettingValues.TryParseModel(Text(path, property), out var m) ? m : throw Bad(path, property, SettingValues.Models) },
                    "edition" => settings with { Edition = SettingValues.TryParseEdition(Text(path, property), out var e) ? e : throw Bad(path, property, SettingValues.Editions) },
                    "assets" => settings with { Assets = SettingValues.TryParseAssets(Text(path, property), out var a) ? a : throw Bad(path, property, SettingValues.AssetTypes) },
                    "kidlock" => settings with
                    {
                        UseKidLock = value.ValueKind switch
                        {
                            JsonValueKind.True => true,
                            JsonValueKind.False => false,
                            _ => throw Error(path, $"\"kidlock\" must be true or false, not {value.GetRawText()}"),
                        },
                    },
                    "lang" => settings with
                    {
                        LanguageCode = value.ValueKind == JsonValueKind.Null
                            ? null
                            : LanguageCodes.Normalize(Text(path, property)) ?? throw Bad(path, property, string.Join(' ', LanguageCodes.All) + " or null"),
                    },
                    "httplinks" => settings with
                    {
                        AllowHttpLinks = value.ValueKind switch
                        {
                            JsonValueKind.True => true,
                            JsonValueKind.False => false,
                            _ => throw Error(path, $"\"httplinks\" must be true or false, not {value.GetRawText()}"),
                        },
                    },
                    "linkhosts" => settings with { LinkHosts = Hosts(path, property) },
                    "adservergoogle" => settings with { AdServerGoogle = AdServer(path, property) },
                    "adserveramazon" => settings with { AdServerAmazon = AdServer(path, property) },
                    "adserverhuawei" => settings with { AdServerHuaWei = AdServer(path, property) },
                    "adserverapple" => settings with { AdServerApple = AdServer(path, property) },
                    _ => throw Error(path, $"unknown key \"{property.Name}\" (known: model, edition, assets, kidlock, lang, httplinks, linkhosts, adservergoogle, adserveramazon, adserverhuawei, adserverapple)"),
                };
            }
            return settings;
        }
    }

    private static IReadOnlyList<string>? Hosts(string path, JsonProperty property)
    {
        var value = property.Value;
        // JSON null is a valid value here and is kept apart from a list.
        if (value.ValueKind == JsonValueKind.Null) return null;
        // The order of the tests matters: EnumerateArray throws on anything but an array, and
        // GetString throws on a number, so both kinds are checked before the names are read.
        if (value.ValueKind != JsonValueKind.Array || value.EnumerateArray().Any(v => v.ValueKind != JsonValueKind.String)
            || !SettingValues.TryParseHosts(value.EnumerateArray().Select(v => v.GetString()!), out var hosts))
            throw Error(path, $"\"linkhosts\" must be null or a list of 1 to {SettingValues.MaxLinkHosts} host names, not {value.GetRawText()}");
        return hosts;
    }

    /// <summary>
    /// Returns the root that TryParseAdServer hands back, not the raw text. Null is refused by
    /// Text, unlike for "lang" and "linkhosts".
    /// </summary>
    private static string AdServer(string path, JsonProperty property) =>
        SettingValues.TryParseAdServer(Text(path, property), out var root)
            ? root
            : throw Error(path, $"\"{property.Name}\": {property.Value.GetRawText()} {SettingValues.AdServerRule}");

    /// <summary>
    /// GetString returns null for a JSON null, so the kind check is what makes the result non-null.
    /// </summary>
    private static string Text(string path, JsonProperty property) =>
        property.Value.ValueKind == JsonValueKind.String
            ? property.Value.GetString()!
            : throw Error(path, $"\"{property.Name}\" must be a string, not {property.Value.GetRawText()}");

    /// <summary>
    /// Builds the exception without throwing it, so that callers can use it in a throw expression.
    /// </summary>
    private static LaunchException Bad(string path, JsonProperty property, string expected) =>
        Error(path, $"\"{property.Name}\": {property.Value.GetRawText()} is not one of {expected}");

    private static LaunchException Error(string path, string what) => new($"{path}: {what}");
}
