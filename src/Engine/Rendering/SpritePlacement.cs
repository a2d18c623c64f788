using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Where a sprite's picture landed on one camera's screen, and whether it was there at all. Backgrounds and props
/// stand still under a still camera for most frames: while nothing that places the picture changed (the camera's
/// view, the object's world pose, the sprite's size, pivot, flips and picture, the picture library), the corners,
/// the culling and the picture key of the last frame are the ones this frame would find again.
/// </summary>
internal struct SpritePlacement
{
    private bool _known;
    private int _viewId;
    private int _transformVersion;
    private Vector2 _size;
    private Vector2 _pivot;
    private bool _flipX;
    private bool _flipY;
    private string? _picture;
    private PictureLibrary? _library;
    private int _libraryChanges;

    public bool OnScreen;
    public Vector2 P0, P1, P2, P3;
    public TextureKey Texture;

    public readonly bool Holds(int viewId, int transformVersion, SpriteRenderer sprite, PictureLibrary? library) =>
        _known && viewId == _viewId && transformVersion == _transformVersion && _size == sprite.Size && _pivot == sprite.Pivot &&
        _flipX == sprite.FlipX && _flipY == sprite.FlipY && ReferenceEquals(_picture, sprite.Picture) && library == _library &&
        (library is null || library.Changes == _libraryChanges);

    public void Remember(int viewId, int transformVersion, SpriteRenderer sprite, PictureLibrary? library)
    {
        _known = true;
        _viewId = viewId;
        _transformVersion = transformVersion;
        _size = sprite.Size;
        _pivot = sprite.Pivot;
        _flipX = sprite.FlipX;
        _flipY = sprite.FlipY;
        _picture = sprite.Picture;
        _library = library;
        _libraryChanges = library?.Changes ?? 0;
    }
}
