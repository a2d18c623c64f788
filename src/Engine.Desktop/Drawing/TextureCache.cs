using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop.Drawing;

/// <summary>
/// Uploads each picture once per key and version and keeps the texture while it is drawn; textures not drawn for
/// a while are freed, so pictures rendered at a passing size (a zoom, a resize) do not pile up.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    // About five seconds at 60 frames per second.
    public const int UnusedFramesBeforeEviction = 300;

    private sealed class Entry
    {
        public Texture2D Texture;
        public bool HasTexture;
        public int Version;
        public long LastUsedFrame;
    }

    private readonly Dictionary<TextureKey, Entry> _entries = new();
    private readonly List<TextureKey> _evict = new();
    private long _frame;

    public int Count => _entries.Count;

    /// <summary>The texture for a key, or false when the library has no such picture (nothing is drawn).</summary>
    public bool TryGet(TextureKey key, PictureLibrary pictures, out Texture2D texture)
    {
        int version = pictures.VersionOf(key.Name);
        if (!_entries.TryGetValue(key, out var entry))
        {
            entry = new Entry();
            _entries[key] = entry;
            Upload(entry, key, pictures, version);
        }
        else if (entry.Version != version)
        {
            Release(entry);
            Upload(entry, key, pictures, version);
        }
        entry.LastUsedFrame = _frame;
        texture = entry.Texture;
        return entry.HasTexture;
    }

    private static void Upload(Entry entry, TextureKey key, PictureLibrary pictures, int version)
    {
        entry.Version = version;
        var picture = pictures.Render(key);
        if (picture is null) return;
        fixed (byte* pixels = picture.Pixels)
        {
            var image = new Image
            {
                Data = pixels, Width = picture.Width, Height = picture.Height, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            entry.Texture = Raylib.LoadTextureFromImage(image);
        }
        entry.HasTexture = entry.Texture.Id != 0;
        if (!entry.HasTexture) return;
        Raylib.SetTextureFilter(entry.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(entry.Texture, TextureWrap.Clamp);
    }

    /// <summary>Ends a frame: frees textures that have gone unused too long.</summary>
    public void EndFrame()
    {
        foreach (var (key, entry) in _entries)
            if (_frame - entry.LastUsedFrame > UnusedFramesBeforeEviction) _evict.Add(key);
        foreach (var key in _evict)
        {
            Release(_entries[key]);
            _entries.Remove(key);
        }
        _evict.Clear();
        _frame++;
    }

    private static void Release(Entry entry)
    {
        if (entry.HasTexture) Raylib.UnloadTexture(entry.Texture);
        entry.HasTexture = false;
        entry.Texture = default;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Release(entry);
        _entries.Clear();
    }
}
