using System.Diagnostics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop.Drawing;

/// <summary>
/// Uploads each picture once per key and version and keeps the texture while its scene lives; a texture not drawn
/// for a while is freed when it belongs to a scene that has gone, or when it is a passing size of its picture (a
/// zoom, a resize), so neither pile up.
/// <para>
/// Pictures are rasterised by the <see cref="PicturePreparer"/>'s workers, never by the frame: a scene's pictures
/// are asked for while it loads, and a frame first asks for all of its missing ones at once. A picture shown at a
/// new size is drawn from the size already uploaded until the new one is ready; only a picture never seen before
/// makes the frame wait, and then for all of them together. Pixels are dropped as soon as they are uploaded.
/// </para>
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    // About five seconds at 60 frames per second.
    public const int UnusedFramesBeforeEviction = 300;

    // Uploads of pictures prepared ahead stop for the frame once they have taken this long.
    private const double UploadBudgetMilliseconds = 4.0;

    private sealed class Entry
    {
        public Texture2D Texture;
        public bool HasTexture;
        public int Version;
        public long LastUsedFrame;
    }

    private readonly Dictionary<TextureKey, Entry> _entries = new();
    // The newest uploaded texture of each picture name: what a new size of it is drawn with until it is ready.
    private readonly Dictionary<string, TextureKey> _newestByName = new(StringComparer.Ordinal);
    private readonly List<TextureKey> _evict = new();
    private readonly List<TextureKey> _ahead = new();
    private readonly PicturePreparer _preparer = new();
    private long _frame;

    // The frame at which the scene now shown began to load: what was drawn since belongs to it.
    private long _sceneStart;

    public int Count => _entries.Count;

    /// <summary>Starts rasterising, off the frame, every picture of <paramref name="frame"/> that has no texture yet.</summary>
    public void PrepareMissing(DrawList frame, PictureLibrary pictures)
    {
        for (int i = 0; i < frame.Count; i++)
        {
            ref var command = ref frame.InOrder(i);
            if (command.Kind == DrawKind.Quad) PrepareIfMissing(command.Texture, pictures);
        }
    }

    /// <summary>
    /// True when <paramref name="frame"/> draws a picture that is still being rasterised and has no other size to
    /// stand in for it: drawing the frame now would wait for it.
    /// </summary>
    public bool IsWaitingFor(DrawList frame, PictureLibrary pictures)
    {
        for (int i = 0; i < frame.Count; i++)
        {
            ref var command = ref frame.InOrder(i);
            if (command.Kind != DrawKind.Quad) continue;
            var key = command.Texture;
            int version = pictures.VersionOf(key.Name);
            if (_entries.TryGetValue(key, out var entry) && entry.Version == version) continue;
            if (!_preparer.IsRequested(key, version) || _preparer.IsReady(key, version)) continue;
            if (_newestByName.TryGetValue(key.Name, out var other) && _entries.TryGetValue(other, out var stand)
                && stand.HasTexture && stand.Version == version) continue;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Uploads the pictures <paramref name="frame"/> draws that are rasterised but have no texture yet, within the
    /// frame's upload budget (at least one); true when none is left, so drawing the frame now uploads nothing more.
    /// </summary>
    public bool UploadReadyFor(DrawList frame, PictureLibrary pictures)
    {
        long start = Stopwatch.GetTimestamp();
        bool first = true;
        for (int i = 0; i < frame.Count; i++)
        {
            ref var command = ref frame.InOrder(i);
            if (command.Kind != DrawKind.Quad) continue;
            var key = command.Texture;
            int version = pictures.VersionOf(key.Name);
            if (_entries.TryGetValue(key, out var entry) && entry.Version == version && entry.HasTexture) continue;
            if (!_preparer.IsReady(key, version)) continue;
            if (!first && Stopwatch.GetElapsedTime(start).TotalMilliseconds > UploadBudgetMilliseconds) return false;
            first = false;
            UploadReady(key, pictures, version);
        }
        return true;
    }

    /// <summary>Starts rasterising pictures that a scene being loaded will draw; they are uploaded a few at a frame.</summary>
    public void PrepareAhead(IEnumerable<TextureKey> keys, PictureLibrary pictures)
    {
        _sceneStart = _frame;
        foreach (var key in keys)
        {
            if (PrepareIfMissing(key, pictures)) _ahead.Add(key);
        }
    }

    private bool PrepareIfMissing(TextureKey key, PictureLibrary pictures)
    {
        int version = pictures.VersionOf(key.Name);
        if (_entries.TryGetValue(key, out var entry) && entry.Version == version) return false;
        return _preparer.Request(key, pictures);
    }

    /// <summary>The texture for a key, or false when the library has no such picture (nothing is drawn).</summary>
    public bool TryGet(TextureKey key, PictureLibrary pictures, out Texture2D texture)
    {
        int version = pictures.VersionOf(key.Name);
        if (!_entries.TryGetValue(key, out var entry) || entry.Version != version)
        {
            if (TryStandIn(key, version, pictures, out texture)) return true;
            entry ??= new Entry();
            _entries[key] = entry;
            if (entry.Version != version || !entry.HasTexture) Release(entry);
            Upload(entry, key, pictures, version, wait: true);
        }
        entry.LastUsedFrame = _frame;
        texture = entry.Texture;
        return entry.HasTexture;
    }

    // Another size of the same picture stands in while this size is prepared (it is asked for now if it was not).
    private bool TryStandIn(TextureKey key, int version, PictureLibrary pictures, out Texture2D texture)
    {
        texture = default;
        if (_preparer.IsReady(key, version)) return false;
        if (!_newestByName.TryGetValue(key.Name, out var other) || !_entries.TryGetValue(other, out var stand)
            || !stand.HasTexture || stand.Version != version) return false;
        _preparer.Request(key, pictures);
        stand.LastUsedFrame = _frame;
        texture = stand.Texture;
        return true;
    }

    private void Upload(Entry entry, TextureKey key, PictureLibrary pictures, int version, bool wait)
    {
        entry.Version = version;
        if (!_preparer.IsRequested(key, version)) _preparer.Request(key, pictures);
        if (!_preparer.TryTake(key, version, wait, out var picture) || picture is null) return;
        fixed (byte* pixels = picture.Pixels)
        {
            if (TryTakeGoneTexture(picture.Width, picture.Height, out var recycled))
            {
                Raylib.UpdateTexture(recycled, pixels);
                entry.Texture = recycled;
            }
            else
            {
                var image = new Image
                {
                    Data = pixels, Width = picture.Width, Height = picture.Height, Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                entry.Texture = Raylib.LoadTextureFromImage(image);
            }
        }
        entry.HasTexture = entry.Texture.Id != 0;
        if (!entry.HasTexture) return;
        Raylib.SetTextureFilter(entry.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(entry.Texture, TextureWrap.Clamp);
        _newestByName[key.Name] = key;
    }

    // A texture of a scene that has gone, of the same size, not drawn since the frame before last, is taken over for
    // a new picture instead of waiting out its unused frames: the new scene's full-screen pictures then replace the
    // old scene's in place rather than sit beside them until the old ones are freed.
    private bool TryTakeGoneTexture(int width, int height, out Texture2D texture)
    {
        foreach (var (key, entry) in _entries)
        {
            if (!entry.HasTexture || entry.Texture.Width != width || entry.Texture.Height != height) continue;
            if (entry.LastUsedFrame >= _sceneStart || entry.LastUsedFrame >= _frame - 1) continue;
            texture = entry.Texture;
            entry.HasTexture = false;
            entry.Texture = default;
            _entries.Remove(key);
            if (_newestByName.TryGetValue(key.Name, out var newest) && newest == key) _newestByName.Remove(key.Name);
            return true;
        }
        texture = default;
        return false;
    }

    /// <summary>
    /// Ends a frame: uploads what was prepared ahead, within a small budget, and frees textures that have gone unused
    /// too long.
    /// </summary>
    public void EndFrame(PictureLibrary pictures)
    {
        UploadPreparedAhead(pictures);
        foreach (var (key, entry) in _entries)
        {
            if (_frame - entry.LastUsedFrame <= UnusedFramesBeforeEviction) continue;
            bool sceneGone = entry.LastUsedFrame < _sceneStart;
            bool passingSize = !_newestByName.TryGetValue(key.Name, out var newest) || newest != key;
            if (sceneGone || passingSize) _evict.Add(key);
        }
        foreach (var key in _evict)
        {
            Release(_entries[key]);
            _entries.Remove(key);
            if (_newestByName.TryGetValue(key.Name, out var newest) && newest == key) _newestByName.Remove(key.Name);
        }
        _evict.Clear();
        _frame++;
    }

    private void UploadPreparedAhead(PictureLibrary pictures)
    {
        if (_ahead.Count == 0) return;
        long start = Stopwatch.GetTimestamp();
        int write = 0;
        for (int read = 0; read < _ahead.Count; read++)
        {
            var key = _ahead[read];
            int version = pictures.VersionOf(key.Name);
            bool overBudget = Stopwatch.GetElapsedTime(start).TotalMilliseconds > UploadBudgetMilliseconds;
            if (!_preparer.IsRequested(key, version)) continue;
            if (overBudget || !_preparer.IsReady(key, version))
            {
                _ahead[write++] = key;
                continue;
            }
            UploadReady(key, pictures, version);
        }
        _ahead.RemoveRange(write, _ahead.Count - write);
    }

    // Uploads a rasterised picture into its entry, made if there is none, in place of any older texture. It counts
    // as used now: one made ready for a scene waits for that scene to be drawn.
    private void UploadReady(TextureKey key, PictureLibrary pictures, int version)
    {
        if (!_entries.TryGetValue(key, out var entry))
        {
            entry = new Entry();
            _entries[key] = entry;
        }
        Release(entry);
        Upload(entry, key, pictures, version, wait: false);
        entry.LastUsedFrame = _frame;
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
        _newestByName.Clear();
        _preparer.Clear();
    }
}
