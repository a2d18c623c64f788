/*
 * Projects a widget's corners to the screen, skips it when out of view, and otherwise queues one
 * tinted quad and returns its texture key.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>The one way widgets put a picture on their rectangle.</summary>
internal static class UIQuad
{
    public static TextureKey Draw(UIWidget widget, UIDrawContext context, string picture, bool flipX, bool flipY)
    {
        Span<Vector2> p = stackalloc Vector2[4];
        widget.GetWorldCorners(p);
        // Swapping corners mirrors the picture over the same area; both flips together make a half
        // turn, with p[0] and p[2] trading places.
        if (flipX)
        {
            (p[0], p[1]) = (p[1], p[0]);
            (p[3], p[2]) = (p[2], p[3]);
        }
        if (flipY)
        {
            (p[0], p[3]) = (p[3], p[0]);
            (p[1], p[2]) = (p[2], p[1]);
        }
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            p[i] = context.ToScreen(p[i]);
            min = Vector2.Min(min, p[i]);
            max = Vector2.Max(max, p[i]);
        }
        // A default key tells the caller that nothing was queued.
        if (!context.Visible(min, max)) return default;
        // Without a native size, the key's size comes from the projected edge lengths, which
        // either flip leaves as width and height.
        var native = widget.GameObject.Runtime?.Pictures.NativeSize(picture);
        var key = native is { } size
            ? new TextureKey(picture, size.Width, size.Height)
            : new TextureKey(picture, SpriteRenderer.PictureSizeFor(Vector2.Distance(p[0], p[1])), SpriteRenderer.PictureSizeFor(Vector2.Distance(p[0], p[3])));
        context.Frame.AddQuad(key, p[0], p[1], p[2], p[3], context.Tint(widget.Color), context.SortKey());
        return key;
    }
}
