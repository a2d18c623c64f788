/*
 * Replays a frame's draw list through Raylib, one command at a time in the list's order. Quads get
 * their texture from the cache and pass through the material shader only when they carry an
 * overlay or shine, while triangles, lines and text are drawn directly. Clip commands keep a stack
 * that narrows the scissor area for the commands between a push and its pop, so reordering
 * commands across them changes what is visible. The stack starts and ends each frame empty.
 */
using System.Numerics;
using Engine.Desktop.Text;
using Engine.Rendering;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Engine.Desktop.Drawing;

/// <summary>Turns the frame's sorted draw list into drawing-library calls.</summary>
internal sealed class FramePainter : IDisposable
{
    private readonly TextureCache _textures;
    /// <summary>
    /// Owned here, unlike the cache and text painter, which are passed in and not disposed. Its
    /// shader is compiled at the first shaded quad, not at construction.
    /// </summary>
    private readonly MaterialShader _material = new();
    private readonly TextPainter _text;
    /// <summary>
    /// Each entry is already cut to the one beneath it, so the top alone describes the visible
    /// area.
    /// </summary>
    private readonly Stack<(int X, int Y, int W, int H)> _clips = new();

    public FramePainter(TextureCache textures, TextPainter text)
    {
        _textures = textures;
        _text = text;
    }

    public void Paint(DrawList frame, PictureLibrary pictures)
    {
        _clips.Clear();
        for (int i = 0; i < frame.Count; i++)
        {
            ref var command = ref frame.InOrder(i);
            switch (command.Kind)
            {
                case DrawKind.Quad: DrawQuad(in command, pictures); break;
                case DrawKind.Triangles: DrawTriangles(in command); break;
                case DrawKind.Line:
                    Raylib.DrawLineEx(command.P0, command.P1, MathF.Max(command.Thickness, 1f), ToRaylib(command.Color));
                    break;
                case DrawKind.Text:
                    if (command.Text is not null) _text.Draw(command.Text, command.P0, command.FontSize, command.Color);
                    break;
                case DrawKind.PushClip: PushClip(command.P0, command.P1); break;
                case DrawKind.PopClip: PopClip(); break;
            }
        }
        // An unbalanced list must not leave the next frame clipped.
        if (_clips.Count > 0) Raylib.EndScissorMode();
        _clips.Clear();
    }

    public static RColor ToRaylib(Engine.Rendering.Color c) => new(c.R8, c.G8, c.B8, c.A8);

    public void Dispose() => _material.Dispose();

    private void DrawQuad(in DrawCommand command, PictureLibrary pictures)
    {
        if (!_textures.TryGet(command.Texture, pictures, out var texture)) return;
        // Begin flushes the batch, so plain quads skip it. When it returns false no shader mode
        // was started: the quad is drawn plain and End must not run.
        bool shaded = (command.Overlay.A > 0f || command.Shine > 0f) && _material.Begin(command.Overlay, command.Shine);
        DrawTexturedQuad(in command, texture);
        if (shaded) _material.End();
    }

    private static void DrawTexturedQuad(in DrawCommand command, Texture2D texture)
    {
        var tint = ToRaylib(command.Color);
        Vector2 uv0 = command.UvMin, uv1 = command.UvMax;

        // Axis-aligned quads (most sprites and all UI) go through the library's own call.
        if (command.P0.Y == command.P1.Y && command.P1.X == command.P2.X && command.P2.Y == command.P3.Y
            && command.P3.X == command.P0.X && command.P1.X >= command.P0.X && command.P3.Y >= command.P0.Y)
        {
            // UVs are fractions of the texture, the library wants pixels: U from 0.25 to 0.75 on a
            // 64-pixel-wide texture gives X 16 and width 32.
            var source = new Rectangle(uv0.X * texture.Width, uv0.Y * texture.Height,
                (uv1.X - uv0.X) * texture.Width, (uv1.Y - uv0.Y) * texture.Height);
            var target = new Rectangle(command.P0.X, command.P0.Y, command.P1.X - command.P0.X, command.P3.Y - command.P0.Y);
            Raylib.DrawTexturePro(texture, source, target, Vector2.Zero, 0f, tint);
            return;
        }

        // Rotated, mirrored or skewed: the four corners as given.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        // Corners go out as P0, P3, P2, P1, counter-clockwise on screen for an upright quad; each
        // UV pair must stay with its corner.
        Rlgl.TexCoord2f(uv0.X, uv0.Y); Rlgl.Vertex2f(command.P0.X, command.P0.Y);
        Rlgl.TexCoord2f(uv0.X, uv1.Y); Rlgl.Vertex2f(command.P3.X, command.P3.Y);
        Rlgl.TexCoord2f(uv1.X, uv1.Y); Rlgl.Vertex2f(command.P2.X, command.P2.Y);
        Rlgl.TexCoord2f(uv1.X, uv0.Y); Rlgl.Vertex2f(command.P1.X, command.P1.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void DrawTriangles(in DrawCommand command)
    {
        var v = command.Vertices;
        if (v is null) return;
        var color = ToRaylib(command.Color);
        // Cuts to whole triangles within the array: a VertexCount of 8 with 10 vertices present
        // gives 6, and the last two are ignored.
        int count = Math.Min(command.VertexCount, v.Length) / 3 * 3;
        for (int i = 0; i < count; i += 3)
        {
            Vector2 a = v[i], b = v[i + 1], c = v[i + 2];
            // The library drops triangles wound the other way (y down: it wants a negative cross product).
            float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            // For (0,0), (10,0), (0,10) the cross product is 100, so b and c trade places and it
            // becomes -100.
            if (cross > 0f) (b, c) = (c, b);
            Raylib.DrawTriangle(a, b, c, color);
        }
    }

    private void PushClip(Vector2 topLeft, Vector2 bottomRight)
    {
        // Rounds outward so partly covered edge pixels stay visible: 10.4 to 20.2 becomes 10 to
        // 21. Min and Max accept the corners in either order.
        int x0 = (int)MathF.Floor(MathF.Min(topLeft.X, bottomRight.X));
        int y0 = (int)MathF.Floor(MathF.Min(topLeft.Y, bottomRight.Y));
        int x1 = (int)MathF.Ceiling(MathF.Max(topLeft.X, bottomRight.X));
        int y1 = (int)MathF.Ceiling(MathF.Max(topLeft.Y, bottomRight.Y));
        if (_clips.TryPeek(out var outer))
        {
            x0 = Math.Max(x0, outer.X);
            y0 = Math.Max(y0, outer.Y);
            x1 = Math.Min(x1, outer.X + outer.W);
            y1 = Math.Min(y1, outer.Y + outer.H);
        }
        // Inside an outer clip spanning 0 to 100, a clip from 120 to 150 yields x0 120 and x1 100;
        // the width is held at 0, hiding everything, instead of going negative.
        var clip = (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        _clips.Push(clip);
        Raylib.BeginScissorMode(clip.x0, clip.y0, clip.Item3, clip.Item4);
    }

    private void PopClip()
    {
        // A pop without a matching push is ignored.
        if (!_clips.TryPop(out _)) return;
        // The library holds a single scissor rectangle, not a nest of them, so the outer one has
        // to be set again.
        if (_clips.TryPeek(out var outer)) Raylib.BeginScissorMode(outer.X, outer.Y, outer.W, outer.H);
        else Raylib.EndScissorMode();
    }
}
