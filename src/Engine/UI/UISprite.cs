using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A named picture of the <see cref="PictureLibrary"/> stretched over the widget's rectangle, tinted by its colour.
/// Drawings are asked for at about the size they cover on screen, like the world's sprites.
/// </summary>
public sealed class UISprite : UIWidget
{
    [field: EditorField] public string? Picture { get; set; }

    /// <summary>The set of pictures this sprite's picture belongs to, for those that flip through it.</summary>
    [field: EditorField] public UIAtlas? Atlas { get; set; }
    [field: EditorField] public bool FlipX { get; set; }
    [field: EditorField] public bool FlipY { get; set; }

    /// <summary>The last key submitted, for tools and tests.</summary>
    public TextureKey LastTexture { get; private set; }

    /// <summary>Sets the size to the picture's own (fixed images only).</summary>
    public void MakePixelPerfect()
    {
        if (Picture is not null && GameObject.Runtime?.Pictures.NativeSize(Picture) is { } size) Size = new Vector2(size.Width, size.Height);
    }

    protected internal override void Draw(UIDrawContext context)
    {
        if (string.IsNullOrEmpty(Picture)) return;
        LastTexture = UIQuad.Draw(this, context, Picture, FlipX, FlipY);
    }
}
