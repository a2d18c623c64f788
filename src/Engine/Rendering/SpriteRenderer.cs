using System.Numerics;
using Engine.Objects;

namespace Engine.Rendering;

/// <summary>
/// Shows a named picture on a rectangle of <see cref="Size"/> world units around <see cref="Pivot"/>, carried by the
/// object's world transform (rotation, scale, mirroring). The picture is asked for at about the size it covers on
/// screen, in coarse steps, so it stays crisp at any window size without a new rendering every frame. Its
/// <see cref="Renderer.Material"/> adds a colour and a shine over the picture.
/// </summary>
public sealed class SpriteRenderer : Renderer, Animation.IColorTarget
{
    public const int MaxPictureSize = 2048;

    [field: EditorField] public string? Picture { get; set; }
    [field: EditorField] public Vector2 Size { get; set; } = Vector2.One;
    [field: EditorField] public Color Color { get; set; } = Color.White;
    [field: EditorField] public bool FlipX { get; set; }
    [field: EditorField] public bool FlipY { get; set; }

    /// <summary>The point of the rectangle at the object's position: (0, 0) bottom left, (1, 1) top right.</summary>
    [field: EditorField] public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The last key submitted, for tools and tests.</summary>
    public TextureKey LastTexture { get; private set; }

    /// <summary>
    /// The pixel size a picture is rendered at to cover <paramref name="pixels"/> on screen: rounded up to steps of an
    /// eighth of the next power of two (at least 8), so sizes change in steps of about 12 % and are cached by the host.
    /// </summary>
    public static int PictureSizeFor(float pixels)
    {
        if (!(pixels > 8f)) return 8;
        int n = (int)MathF.Min(MathF.Ceiling(pixels), MaxPictureSize);
        int step = Math.Max(8, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)n) / 8);
        return Math.Min(MaxPictureSize, (n + step - 1) / step * step);
    }

    /// <summary>The rectangle's corners in world space: top left, top right, bottom right, bottom left of the picture.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var m = Transform.LocalToWorld;
        float left = -Pivot.X * Size.X, right = left + Size.X;
        float bottom = -Pivot.Y * Size.Y, top = bottom + Size.Y;
        if (FlipX) (left, right) = (right, left);
        if (FlipY) (bottom, top) = (top, bottom);
        corners[0] = Vector2.Transform(new Vector2(left, top), m);
        corners[1] = Vector2.Transform(new Vector2(right, top), m);
        corners[2] = Vector2.Transform(new Vector2(right, bottom), m);
        corners[3] = Vector2.Transform(new Vector2(left, bottom), m);
    }

    protected internal override bool ExtendScreenBox(in CameraView view, ref Vector2 min, ref Vector2 max)
    {
        float z = Transform.Position.Z;
        if (string.IsNullOrEmpty(Picture) || !view.CanDraw(z)) return false;
        Span<Vector2> p = stackalloc Vector2[4];
        GetWorldCorners(p);
        for (int i = 0; i < 4; i++) UI.ScreenBounds.Extend(view.WorldToScreen(p[i], z), ref min, ref max);
        return true;
    }

    // The picture's own size as last looked up, kept until the picture or the library changes.
    private string? _sizedPicture;
    private PictureLibrary? _sizedLibrary;
    private int _sizedChanges;
    private (int Width, int Height)? _nativeSize;

    private (int Width, int Height)? NativeSize(string picture)
    {
        var library = GameObject.Runtime?.Pictures;
        if (library is null) return null;
        if (!ReferenceEquals(picture, _sizedPicture) || library != _sizedLibrary || library.Changes != _sizedChanges)
        {
            _nativeSize = library.NativeSize(picture);
            _sizedPicture = picture;
            _sizedLibrary = library;
            _sizedChanges = library.Changes;
        }
        return _nativeSize;
    }

    // The last placement on each camera's screen, by the camera's index in the frame.
    private SpritePlacement[] _placements = Array.Empty<SpritePlacement>();

    protected internal override void Draw(RenderContext context)
    {
        if (string.IsNullOrEmpty(Picture) || Color.A <= 0f) return;
        var view = context.View;
        var transform = Transform;
        float z = transform.Position.Z;
        if (!view.CanDraw(z)) return;

        if (_placements.Length <= context.CameraIndex) Array.Resize(ref _placements, context.CameraIndex + 1);
        ref var placed = ref _placements[context.CameraIndex];
        int version = transform.Version;
        var library = GameObject.Runtime?.Pictures;
        if (!placed.Holds(context.ViewId, version, this, library)) Place(ref placed, context.ViewId, view, z, version, library);
        if (!placed.OnScreen) return;

        var key = placed.Texture;
        LastTexture = key;
        if (context.Frame.CountOnly)
        {
            context.Frame.AddUnkept(1);
            return;
        }
        var material = MaterialOrNull;
        context.Frame.AddQuad(key, placed.P0, placed.P1, placed.P2, placed.P3, Color, material?.Overlay ?? Color.Clear,
            material?.Shine ?? 0f, context.SortKey(SortingOrder, z));
    }

    /// <summary>Finds the picture's corners on the screen, whether they reach it, and the picture's key.</summary>
    private void Place(ref SpritePlacement placed, int viewId, in CameraView view, float z, int version, PictureLibrary? library)
    {
        placed.Remember(viewId, version, this, library);
        Span<Vector2> p = stackalloc Vector2[4];
        GetWorldCorners(p);
        view.WorldToScreen(p, z);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            min = Vector2.Min(min, p[i]);
            max = Vector2.Max(max, p[i]);
        }
        placed.OnScreen = view.Overlaps(min, max);
        if (!placed.OnScreen) return;

        var native = NativeSize(Picture!);
        placed.Texture = native is { } size
            ? new TextureKey(Picture!, size.Width, size.Height)
            : new TextureKey(Picture!, PictureSizeFor(Vector2.Distance(p[0], p[1])), PictureSizeFor(Vector2.Distance(p[0], p[3])));
        placed.P0 = p[0];
        placed.P1 = p[1];
        placed.P2 = p[2];
        placed.P3 = p[3];
    }
}
