using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A picture that is swapped at run time, such as a downloaded icon: either a <see cref="PixelImage"/> handed to
/// <see cref="Image"/> (kept in the picture library under a name of its own while the widget lives) or any
/// picture of the library by <see cref="Picture"/>.
/// </summary>
public sealed class UITexture : UIWidget
{
    private static int _nextId;
    private PixelImage? _image;
    private string? _ownName;
    private PixelImage? _pendingImage; // an original's image, taken over when the copy is created

    [field: EditorField] public string? Picture { get; set; }

    public PixelImage? Image
    {
        get => _image;
        set
        {
            _image = value;
            var pictures = GameObject.Runtime?.Pictures;
            if (value is null)
            {
                if (_ownName is not null) pictures?.Remove(_ownName);
                if (Picture == _ownName) Picture = null;
                return;
            }
            _ownName ??= "UI/Texture/" + Interlocked.Increment(ref _nextId).ToString(System.Globalization.CultureInfo.InvariantCulture);
            pictures?.SetImage(_ownName, value);
            Picture = _ownName;
        }
    }

    /// <summary>Sets the size to the image's own.</summary>
    public void MakePixelPerfect()
    {
        if (_image is not null) Size = new Vector2(_image.Width, _image.Height);
        else if (Picture is not null && GameObject.Runtime?.Pictures.NativeSize(Picture) is { } size) Size = new Vector2(size.Width, size.Height);
    }

    protected internal override void Draw(UIDrawContext context)
    {
        if (string.IsNullOrEmpty(Picture)) return;
        UIQuad.Draw(this, context, Picture, false, false);
    }

    protected override void OnCopied(Component source, CopyMap map)
    {
        // A copy shows the same image under a name of its own, so destroying one never blanks the other.
        _ownName = null;
        var original = (UITexture)source;
        if (original._image is not null && original.Picture == original._ownName)
        {
            Picture = null;
            _pendingImage = original._image;
        }
    }


    protected override void OnCreate()
    {
        if (_pendingImage is not null)
        {
            Image = _pendingImage;
            _pendingImage = null;
        }
    }

    protected override void OnDestroyed()
    {
        if (_ownName is not null) GameObject.Runtime?.Pictures.Remove(_ownName);
    }
}
