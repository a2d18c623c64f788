using System.Collections;
using System.Globalization;
using CarBattle.Parent.Ads;
using Engine.Diagnostics;
using Engine.Net;
using Engine.Platform;
using Engine.Rendering;
using Engine.Storage;
using Engine.Time;

namespace CarBattle.Core;

/// <summary>
/// The local copy of both house-ad configurations and the pictures they name. Once per start two routines fetch
/// the server's configuration, download what is new or missing, and only then replace the local configuration;
/// pictures that failed wait in a stored list and are tried first next time. Every picture is checked (a PNG or
/// JPEG of at most 2048x2048 that decodes) before it is written, and every write goes through a temporary file.
/// </summary>
public sealed partial class MgrData
{
    public const string AdMissingKey = "ADMissingTexturePathCollection";
    public const string AiAdMissingKey = "AIADMissingTexturePathCollection";
    public const string ProductIcpKey = "product_ICP";
    public const string AdConfigName = "AdConfig.json";
    public const string AdTopConfigName = "AdTopConfig.json";
    public const char MissingSeparator = '|';

    /// <summary>More missing pictures than this are not remembered: a broken server must not grow the preferences.</summary>
    public const int MaxMissingEntries = 64;

    public const string AdsOffLine = "House ads are off: no ad server is set for this edition, nothing is contacted.";

    // The four ad servers by store family, from the build settings; empty for none.
    public string m_adServerGoogle = "";
    public string m_adServerAmazon = "";
    public string m_adServerHuaWei = "";
    public string m_adServerApple = "";

    /// <summary>Time-out and body limit of a configuration download (tests shorten them).</summary>
    public WebRequestLimits AdConfigLimits { get; set; } = WebRequestLimits.Configuration;

    /// <summary>Time-out and body limit of a picture download.</summary>
    public WebRequestLimits AdPictureLimits { get; set; } = WebRequestLimits.Picture;

    private readonly HashSet<string> _refusedPictureNames = new(StringComparer.Ordinal);
    private bool _adsOffLogged;

    /// <summary>The ad server of the build's edition, or "" when it has none.</summary>
    public string GetAdServer() => AdEdition.Of(App.Instance._ExportType) switch
    {
        AdEdition.Family.Google => m_adServerGoogle,
        AdEdition.Family.Amazon => m_adServerAmazon,
        AdEdition.Family.HuaWei => m_adServerHuaWei,
        AdEdition.Family.Apple => m_adServerApple,
        _ => "",
    };

    /// <summary>The base of "AdConfig.json" and its pictures; "" without a server (never a relative address).</summary>
    public string GetAdServerRoot() => GetAdServer() is { Length: > 0 } server ? server + "/ad2/" : "";

    /// <summary>The base of "AdTopConfig.json" and its icons; "" without a server.</summary>
    public string GetTopAdServerRoot() => GetAdServer() is { Length: > 0 } server ? server + "/adtop/" : "";

    /// <summary>Whether house ads can be fetched at all; says so once per run when they cannot.</summary>
    public bool AdsAvailable()
    {
        if (GetAdServer().Length > 0) return true;
        if (!_adsOffLogged)
        {
            _adsOffLogged = true;
            Log.Info(AdsOffLine);
        }
        return false;
    }

    /// <summary>Refreshes the cached house-ad list when caching is on and there is a server.</summary>
    public void StartAdCaching()
    {
        if (!isCachaAD || !AdsAvailable()) return;
        StartRoutine(LoadAdRoutine());
    }

    /// <summary>Refreshes the cached top-panel icons when caching is on and there is a server.</summary>
    public void StartTopAdCaching()
    {
        if (!isCachaAD || !AdsAvailable()) return;
        StartRoutine(LoadAiAdRoutine());
    }

    /// <summary>The site filing number last read from the game's own house-ad entry.</summary>
    public string GetProductIcp() => PrefsStore.HasKey(ProductIcpKey) ? PrefsStore.GetString(ProductIcpKey) : "";

    public void SetProductIcp(string icp)
    {
        if (icp != GetProductIcp()) PrefsStore.SetString(ProductIcpKey, icp);
    }

    public static string KindFolder(AdCacheKind kind) => kind == AdCacheKind.AD ? "AD" : "AIAD";

    /// <summary>The picture folder of a kind: "AD/Texture" or "AIAD/Texture" in the data folder.</summary>
    public string TextureFolder(AdCacheKind kind) => Path.Combine(Device.PersistentDataPath, KindFolder(kind), "Texture");

    public string ConfigPath(AdCacheKind kind) =>
        Path.Combine(Device.PersistentDataPath, KindFolder(kind), kind == AdCacheKind.AD ? AdConfigName : AdTopConfigName);

    /// <summary>
    /// Where <paramref name="name"/> is cached, or null when the name is refused (logged once per name and run).
    /// The download, the existence test and the views all go through here.
    /// </summary>
    public string? CachedPicturePath(AdCacheKind kind, string name)
    {
        if (AdPictureName.CachePath(TextureFolder(kind), name) is { } path) return path;
        if (_refusedPictureNames.Add(name)) Log.Warning("House-ad picture name refused: " + Printable(name));
        return null;
    }

    /// <summary>Whether the picture is in the cache under its cache name.</summary>
    public bool IsPictureCached(AdCacheKind kind, string name) => CachedPicturePath(kind, name) is { } path && File.Exists(path);

    public IEnumerator DownloadAdTextureRoutine(AdCacheKind kind, string baseUrl, string folder, string name)
    {
        if (AdPictureName.IsAbsent(name) || IsQuietBlank(name)) yield break;
        if (AdPictureName.CachePath(folder, name) is not { } path)
        {
            CachedPicturePath(kind, name);
            yield break;
        }
        using var request = WebRequest.Get(baseUrl + name, AdPictureLimits);
        yield return request.Send();
        if (request.Result != WebRequestResult.Success)
        {
            AddMissingTexture(kind, name);
            Log.Warning(request.Error + ":" + baseUrl + name);
            yield break;
        }
        var bytes = request.Data;
        if (PictureDecoder.TryDecode(bytes, out var error) is null)
        {
            AddMissingTexture(kind, name);
            Log.Warning(error + ":" + baseUrl + name);
            yield break;
        }
        if (!WriteAtomically(path, bytes)) yield break;
        RemoveMissingTexture(kind, name);
        Log.Info("缓存路径：" + path);
    }

    // ".png" alone comes from a configuration that left a picture out: nothing to fetch and nothing to say.
    private static bool IsQuietBlank(string name) => name.IndexOf('.') == 0 && name.LastIndexOf('.') == 0;

    public void AddMissingTexture(AdCacheKind kind, string name)
    {
        if (name.Contains(MissingSeparator) || AdPictureName.CacheFileName(name) is null) return;
        var entries = ReadMissing(kind);
        // Whole entries only: a name that is part of a listed name is a different picture.
        if (entries.Contains(name)) return;
        if (entries.Count >= MaxMissingEntries)
        {
            Log.Warning($"House-ad missing list full ({MaxMissingEntries}); not remembered: {name}");
            return;
        }
        entries.Add(name);
        var list = Join(entries);
        Log.Info(list);
        PrefsStore.SetString(MissingKey(kind), list);
    }

    public void RemoveMissingTexture(AdCacheKind kind, string name)
    {
        var entries = ReadMissing(kind);
        if (entries.RemoveAll(e => e == name) > 0) PrefsStore.SetString(MissingKey(kind), Join(entries));
    }

    public List<string> GetMissingTextures(AdCacheKind kind)
    {
        var entries = ReadMissing(kind);
        for (int i = 0; i < entries.Count; i++) Log.Info(i.ToString(CultureInfo.InvariantCulture) + " " + entries[i]);
        return entries;
    }

    private static string MissingKey(AdCacheKind kind) => kind == AdCacheKind.AD ? AdMissingKey : AiAdMissingKey;

    private static string Join(List<string> entries) => string.Concat(entries.Select(e => e + MissingSeparator));

    // The stored list as it can be trusted: plain names only, each once, at most the cap.
    private static List<string> ReadMissing(AdCacheKind kind)
    {
        var key = MissingKey(kind);
        var stored = PrefsStore.HasKey(key) ? PrefsStore.GetString(key) : "";
        var entries = new List<string>();
        foreach (var part in stored.Split(MissingSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (entries.Count == MaxMissingEntries) break;
            if (AdPictureName.CacheFileName(part) is not null && !entries.Contains(part)) entries.Add(part);
        }
        return entries;
    }

    public IEnumerator LoadAdRoutine()
    {
        const AdCacheKind kind = AdCacheKind.AD;
        Log.Info("-------------------------------------------LoadAdTextureComplete:开始缓存");
        string root = GetAdServerRoot();
        Log.Info("AD服务器地址：" + root);
        Log.Info("AD保存路径地址：" + Device.PersistentDataPath);
        Log.Info("AD加载本地路径地址：" + LocalCachaUrl);
        yield return Wait.Seconds(0.1f);

        var download = new AdConfigDownload();
        yield return download.Fetch(root + AdConfigName, AdConfigLimits);
        if (download.Bytes is not { } serverBytes) yield break;
        var server = AdConfigReader.ReadAdMessage(serverBytes, root + AdConfigName);
        if (server is null) yield break;

        string folder = TextureFolder(kind);
        if (!EnsureFolder(folder, "AD/Texture文件夹不存在，需要创建新的文件夹")) yield break;
        string configPath = ConfigPath(kind);
        var local = LocalConfiguration(configPath, serverBytes, "AD/AdConfig 不存在，需要创建新的文件", AdConfigReader.ReadAdMessage);

        foreach (var name in GetMissingTextures(kind)) yield return DownloadAdTextureRoutine(kind, root + "Texture/", folder, name);

        double started = Clock.RealtimeSinceStartup;
        var downloads = new List<string>();
        if (local is not null)
        {
            Log.Info(" AD Local config");
            bool chinese = App.Language.languageType == LanguageType.Chinese;
            foreach (var item in server.ADItemMessages) AddDownloads(kind, item, local, chinese, downloads);
        }

        Log.Info("需要下载的文件数量：" + downloads.Count.ToString(CultureInfo.InvariantCulture));
        for (int i = 0; i < downloads.Count; i++)
        {
            Log.Info(i.ToString(CultureInfo.InvariantCulture) + "/" + downloads.Count.ToString(CultureInfo.InvariantCulture));
            yield return DownloadAdTextureRoutine(kind, root + "Texture/", folder, downloads[i]);
        }
        Log.Info("-------------------------------------------LoadAdTextureComplete耗时:" + Seconds(started));
        WriteAtomically(configPath, serverBytes);
    }

    private void AddDownloads(AdCacheKind kind, AdItemMessage item, AdMessage local, bool chinese, List<string> downloads)
    {
        string folder = TextureFolder(kind);
        string title = (chinese ? item.TitleButtonTexNameCn : item.TitleButtonTexNameEn) + ".png";
        string icon = item.IconAdTexName + ".png";
        string poster = item.BigAdTexName + ".jpg";
        foreach (var old in local.ADItemMessages)
        {
            if (old.AppID != item.AppID) continue;
            Log.Info("server/local " + item.Version.ToString(CultureInfo.InvariantCulture) + " : " + old.Version.ToString(CultureInfo.InvariantCulture));
            if (old.Version < item.Version) continue;
            if (item.RandomAdPoster && Wanted(kind, title) && !IsPictureCached(kind, title))
            {
                Log.Info("[补充下载]_btnTexName : " + folder + "/" + title);
                downloads.Add(title);
            }
            if (item.RandomAd && Wanted(kind, icon) && !IsPictureCached(kind, icon))
            {
                Log.Info("[补充下载]_iconTexName : " + folder + "/" + icon);
                downloads.Add(icon);
            }
            if (item.RandomAdPoster && Wanted(kind, poster) && !IsPictureCached(kind, poster))
            {
                Log.Info("[补充下载]_bigAdTexName : " + folder + "/" + poster);
                downloads.Add(poster);
            }
            return;
        }
        Log.Info("[覆盖下载]" + title + "|" + icon + "|" + poster);
        if (item.RandomAd && Wanted(kind, icon)) downloads.Add(icon);
        if (item.RandomAdPoster && Wanted(kind, title)) downloads.Add(title);
        if (item.RandomAdPoster && Wanted(kind, poster)) downloads.Add(poster);
    }

    // A picture the configuration leaves out is skipped quietly; a refused name is logged once and skipped.
    private bool Wanted(AdCacheKind kind, string name) =>
        !AdPictureName.IsAbsent(name) && !IsQuietBlank(name) && CachedPicturePath(kind, name) is not null;

    public IEnumerator LoadAiAdRoutine()
    {
        const AdCacheKind kind = AdCacheKind.AIAD;
        Log.Info("---------------------------------------------------LoadAiAdTextureComplete:开始缓存");
        string root = GetTopAdServerRoot();
        Log.Info("AIAD服务器地址：" + root);
        Log.Info("AIAD保存路径地址：" + Device.PersistentDataPath);
        Log.Info("AIAD加载本地路径地址：" + LocalCachaUrl);
        yield return Wait.Seconds(0.1f);

        var download = new AdConfigDownload();
        yield return download.Fetch(root + AdTopConfigName, AdConfigLimits);
        if (download.Bytes is not { } serverBytes) yield break;
        var server = AdConfigReader.ReadAiAdMessage(serverBytes, root + AdTopConfigName);
        double started = Clock.RealtimeSinceStartup;
        if (server is null) yield break;

        string folder = TextureFolder(kind);
        if (!EnsureFolder(folder, "不存在AIAD/Texture文件夹，路径：" + folder)) yield break;
        string configPath = ConfigPath(kind);
        var local = LocalConfiguration(configPath, serverBytes,
            "不存在AIAD/AdTopConfig.json文件，路径：" + LocalCachaUrl + "AIAD/AdTopConfig.json", AdConfigReader.ReadAiAdMessage);

        foreach (var name in GetMissingTextures(kind)) yield return DownloadAdTextureRoutine(kind, root + "Texture/", folder, name);

        var serverUnits = new List<AdUnitMessage>();
        var localUnits = new List<AdUnitMessage>();
        var edition = App.Instance._ExportType;
        int own = App.Instance._AppID;
        foreach (var unit in server.ADUnitMessages)
        {
            if (unit.AppID != own) continue;
            var ids = AdEdition.TopList(edition, unit, server.Type != 0);
            if (ids is null) continue;
            foreach (var id in ids)
            {
                serverUnits.AddRange(server.ADUnitMessages.Where(u => u.AppID == id));
                if (local is not null)
                {
                    Log.Info("AIAD 本地文件存在，需要对比版本号！");
                    localUnits.AddRange(local.ADUnitMessages.Where(u => u.AppID == id));
                }
                else
                {
                    Log.Info("AIAD 本地文件不存在，需要重新加载！");
                }
            }
        }
        Log.Info("_unitList : " + serverUnits.Count.ToString(CultureInfo.InvariantCulture));

        var downloads = new List<string>();
        foreach (var unit in serverUnits)
        {
            string icon = unit.iconName + ".png";
            if (!Wanted(kind, icon)) continue;
            if (local is not null && localUnits.FirstOrDefault(u => u.AppID == unit.AppID) is { } old)
            {
                bool exists = IsPictureCached(kind, icon);
                Log.Info("该路径：" + folder + "/" + icon + "  是否存在：" + (exists ? "True" : "False"));
                if (old.Version >= unit.Version && exists) continue;
            }
            Log.Info("AIAD覆盖/新增下载" + icon);
            downloads.Add(icon);
        }

        Log.Info("AIAD Download count : " + downloads.Count.ToString(CultureInfo.InvariantCulture));
        foreach (var name in downloads) yield return DownloadAdTextureRoutine(kind, root + "Texture/", folder, name);
        Log.Info("---------------------------------------------------LoadAiAdTextureComplete耗时:" + Seconds(started));
        WriteAtomically(configPath, serverBytes);
    }

    private static string Seconds(double since) =>
        (Clock.RealtimeSinceStartup - since).ToString("0.###", CultureInfo.InvariantCulture);

    // The cached configuration; without one the server's stands in, so a first run compares the server file with
    // itself. It is written only at the end, after the pictures, so an interrupted run leaves no newer configuration.
    private static T? LocalConfiguration<T>(string path, byte[] serverBytes, string missingLine, ReadConfiguration<T> read) where T : class
    {
        if (!File.Exists(path))
        {
            Log.Info(missingLine);
            return read(serverBytes, path);
        }
        try
        {
            return read(BoundedFile.ReadAllBytes(path, WebRequestLimits.Configuration.MaxBodyBytes), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("House-ad configuration " + path + " not read: " + e.Message);
            return null;
        }
    }

    private delegate T? ReadConfiguration<T>(ReadOnlySpan<byte> json, string source) where T : class;

    private static bool EnsureFolder(string folder, string createdLine)
    {
        if (Directory.Exists(folder)) return true;
        Log.Info(createdLine);
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("House-ad cache folder " + folder + " cannot be made: " + e.Message);
            return false;
        }
    }

    // A reader never sees half a file: the bytes go to a temporary file beside the target, renamed into place.
    private static bool WriteAtomically(string path, byte[] bytes)
    {
        string temporary = path + ".part";
        try
        {
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("House-ad cache file " + path + " not written: " + e.Message);
            try
            {
                File.Delete(temporary);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // Left behind, it is harmless: nothing reads a ".part" file.
            }
            return false;
        }
    }

    // Names come from a server: shown in the log without control characters and cut short.
    private static string Printable(string name)
    {
        var cut = name.Length > 80 ? name[..80] + "…" : name;
        return new string(cut.Select(c => char.IsControl(c) ? '?' : c).ToArray());
    }
}
