namespace Engine.Rendering;

/// <summary>
/// The pictures the game can draw, by name: procedural drawings rendered at the size they are shown at, and
/// decoded images (downloads). The host asks for a <see cref="TextureKey"/> once and caches the texture.
/// </summary>
public sealed class PictureLibrary
{
    private readonly Dictionary<string, Func<int, int, PixelImage>> _renderers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PixelImage> _images = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _versions = new(StringComparer.Ordinal);

    /// <summary>A solid white picture, tinted by its users: plain rectangles, veils, backgrounds.</summary>
    public const string WhitePixel = "Engine/White";

    public PictureLibrary()
    {
        Register(WhitePixel, static (w, h) =>
        {
            var image = new PixelImage(w, h);
            Array.Fill(image.Pixels, (byte)255);
            return image;
        });
    }

    public void Register(string name, Func<int, int, PixelImage> renderer)
    {
        _renderers[name] = renderer;
        _images.Remove(name);
        Bump(name);
    }

    /// <summary>Registers (or replaces) a fixed image; a replaced image gets a new version so hosts reload it.</summary>
    public void SetImage(string name, PixelImage image)
    {
        _images[name] = image;
        Bump(name);
    }

    public bool Remove(string name)
    {
        bool removed = _renderers.Remove(name) | _images.Remove(name);
        if (removed) Bump(name);
        return removed;
    }

    public bool Contains(string name) => _renderers.ContainsKey(name) || _images.ContainsKey(name);

    public IEnumerable<string> Names => _renderers.Keys.Concat(_images.Keys).Distinct();

    /// <summary>Changes whenever the picture under this name changes, so a host can drop its cached texture.</summary>
    public int VersionOf(string name) => _versions.TryGetValue(name, out var v) ? v : 0;

    /// <summary>The native size of a fixed image, or null for a drawing that renders at any size.</summary>
    public (int Width, int Height)? NativeSize(string name) =>
        _images.TryGetValue(name, out var image) ? (image.Width, image.Height) : null;

    /// <summary>Renders the picture for a key; unknown names give null (the host draws nothing).</summary>
    public PixelImage? Render(TextureKey key)
    {
        if (_images.TryGetValue(key.Name, out var image)) return image;
        if (_renderers.TryGetValue(key.Name, out var renderer))
        {
            return renderer(Math.Max(1, key.Width), Math.Max(1, key.Height));
        }
        return null;
    }

    /// <summary>
    /// What renders the picture for a key, captured now so that a worker thread can run it while the game goes on
    /// changing the library; null for an unknown name. Drawings are immutable once registered, so this is safe.
    /// </summary>
    public Func<PixelImage?>? RendererFor(TextureKey key)
    {
        if (_images.TryGetValue(key.Name, out var image)) return () => image;
        if (_renderers.TryGetValue(key.Name, out var renderer))
        {
            int width = Math.Max(1, key.Width), height = Math.Max(1, key.Height);
            return () => renderer(width, height);
        }
        return null;
    }

    private void Bump(string name)
    {
        _versions[name] = VersionOf(name) + 1;
        Changes++;
    }

    /// <summary>Bumped whenever any picture is registered, replaced or removed: for callers that keep what they looked up.</summary>
    public int Changes { get; private set; }
}
