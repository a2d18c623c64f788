using System.Text.Json;

namespace TestKit;

/// <summary>
/// A sample set for the house-ad fixture server: a list configuration with <paramref name="apps"/> advertised apps
/// (ids 1 …) plus the game's own entry, a top-panel configuration whose own unit lists three of them, and a bright
/// generated picture for every name they carry. Posters are PNG data under ".jpg" names (the game accepts either
/// signature), since no JPEG encoder is at hand.
/// </summary>
public static class AdSamples
{
    public static Dictionary<string, byte[]> Build(int ownId, int apps = 8)
    {
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        var items = new List<Dictionary<string, object>>();
        var units = new List<Dictionary<string, object>>();
        var ids = Enumerable.Range(1, apps).ToList();
        foreach (var id in ids.Append(ownId))
        {
            string store = $"https://store.example/app/{id}";
            items.Add(new()
            {
                ["AppID"] = id, ["Version"] = 1, ["RandomAd"] = id != ownId, ["RandomAdPoster"] = id != ownId,
                ["IconChineseName"] = $"游戏{id}", ["IconEnglishName"] = $"Game {id}",
                ["GoogleAdd"] = store, ["AmazonAdd"] = store, ["HuaWeiAdd"] = store, ["AppleAdd"] = store,
                ["TitleButtonTexNameEn"] = $"title{id}_en", ["TitleButtonTexNameCn"] = $"title{id}_cn",
                ["BigAdTexName"] = $"poster{id}", ["IconAdTexName"] = $"icon{id}",
                ["ICP"] = id == ownId ? "ICP-0000-27" : "",
            });
            files[$"/ad2/Texture/title{id}_en.png"] = PngFile.Sample(200, 80, id);
            files[$"/ad2/Texture/title{id}_cn.png"] = PngFile.Sample(200, 80, id + 1);
            files[$"/ad2/Texture/icon{id}.png"] = PngFile.Sample(100, 100, id);
            files[$"/ad2/Texture/poster{id}.jpg"] = PngFile.Sample(278, 134, id);
            var top = ids.Take(3).ToList();
            units.Add(new()
            {
                ["AppID"] = id, ["Version"] = 1, ["iconName"] = $"top{id}",
                ["GoogleAdd"] = store, ["AmazonAdd"] = store, ["HuaWeiAdd"] = store, ["AppleAdd"] = store,
                ["GoogleFixedAdList"] = top, ["GoogleSmartAdList"] = top, ["AmazonFixedAdList"] = top, ["AmazonSmartAdList"] = top,
                ["HuaWeiFixedAdList"] = top, ["HuaWeiSmartAdList"] = top, ["AppleFixedAdList"] = top, ["AppleSmartAdList"] = top,
            });
            files[$"/adtop/Texture/top{id}.png"] = PngFile.Sample(82, 82, id + 3);
        }
        var list = new Dictionary<string, object>
        {
            ["Type"] = 0, ["PosterNum"] = 5, ["AppMaxNum"] = apps, ["GoogleMaxNum"] = apps, ["AmazonMaxNum"] = apps, ["HuaWeiMaxNum"] = apps,
            ["PosterList"] = ids.Take(5).ToList(), ["GoogleList"] = ids, ["AppleList"] = ids, ["AmazonList"] = ids, ["HuaWeiList"] = ids,
            ["ADItemMessages"] = items,
        };
        var topConfig = new Dictionary<string, object>
        {
            ["Type"] = 1, ["MaxNum"] = 3, ["BGColor"] = new Dictionary<string, int> { ["r"] = 255, ["g"] = 244, ["b"] = 200, ["a"] = 255 },
            ["ADUnitMessages"] = units,
        };
        files["/ad2/AdConfig.json"] = JsonSerializer.SerializeToUtf8Bytes(list, new JsonSerializerOptions { WriteIndented = true });
        files["/adtop/AdTopConfig.json"] = JsonSerializer.SerializeToUtf8Bytes(topConfig, new JsonSerializerOptions { WriteIndented = true });
        return files;
    }

    /// <summary>Writes the sample set under <paramref name="folder"/> ("ad2/…", "adtop/…").</summary>
    public static void WriteFolder(string folder, int ownId)
    {
        foreach (var (path, bytes) in Build(ownId))
        {
            var full = Path.Combine(folder, path.TrimStart('/'));
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, bytes);
        }
    }
}
