/*
 * Checks the draw commands that a frame produces for sprites, meshes, lines and text: their screen
 * positions, order, culling and texture keys. Most tests build a scene through RenderFixture, step
 * it, and compare the commands with pixel positions worked out by hand. Two theories instead
 * change something after a few frames and compare the result with a freshly made twin, which has
 * nothing kept from earlier frames. Many use a 1000 by 1000 window with an orthographic size of 5,
 * so one unit is 100 pixels and the world's origin lies at (500, 500).
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class RenderSystemTests
{
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        // The unit is whatever the caller passes, here pixels: a hundredth of one absorbs the
        // rounding of the rotation.
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void Sprite_under_a_rotated_mirrored_parent_gets_the_right_corners()
    {
        // 100 pixels per unit, origin in the middle of a 1000 x 1000 window.
        using var f = new RenderFixture(1000, 1000);
        f.AddCamera(5f);
        var parent = new GameObject("Parent");
        parent.Transform.LocalPosition = new Vector3(1f, 1f, 0f);
        parent.Transform.LocalRotation = 90f;
        parent.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var sprite = f.AddSprite("Box", new Vector2(1f, 0f), new Vector2(2f, 1f), parent: parent.Transform);

        f.Step();
        var q = f.Only("Box");

        // Parent space: (x, y) -> mirrored (-x, y) -> turned 90 degrees (-y, -x) -> moved by (1, 1). The child sits
        // at parent (1, 0); its picture's top left corner (-1, 0.5) is parent (0, 0.5), world (0.5, 1).
        static Vector2 Screen(float x, float y) => new(500f + x * 100f, 500f - y * 100f);
        AssertNear(Screen(0.5f, 1f), q.P0);    // picture top left
        AssertNear(Screen(0.5f, -1f), q.P1);   // top right: the picture's top edge now runs down the screen
        AssertNear(Screen(1.5f, -1f), q.P2);   // bottom right
        AssertNear(Screen(1.5f, 1f), q.P3);    // bottom left
        // The sprite covers 200 by 100 pixels, and each side is rounded up to a picture size: 224
        // and 112.
        Assert.Equal(new TextureKey("Box", 224, 112), q.Texture);
        Assert.Equal(q.Texture, sprite.LastTexture);
    }

    [Fact]
    public void A_sprite_follows_its_picture_becoming_a_fixed_image_being_replaced_and_removed()
    {
        using var f = new RenderFixture(1000, 1000);
        f.AddCamera(5f);
        var sprite = f.AddSprite("Box", Vector2.Zero, new Vector2(2f, 1f));
        var pictures = f.Runtime.Pictures;
        var drawn = new List<TextureKey>();
        // Looks up the picture by the sprite's current name, so it keeps working after the sprite
        // changes to another one.
        void Frame()
        {
            f.Step();
            drawn.Add(f.Only(sprite.Picture!).Texture);
        }

        Frame();
        // A fixed image brings its own size, so the key becomes 30 by 20 however large the sprite
        // is on screen.
        pictures.SetImage("Box", new PixelImage(30, 20));
        Frame();
        // Same name but a new size: a key kept from the previous frame would still say 30 by 20.
        pictures.SetImage("Box", new PixelImage(64, 16));
        Frame();
        pictures.SetImage("Other", new PixelImage(8, 8));
        sprite.Picture = "Other";
        Frame();
        sprite.Picture = "Box";
        // With the image gone, the key goes back to the size on screen, 224 by 112, as in the
        // first frame.
        pictures.Remove("Box");
        Frame();

        Assert.Equal(new[]
        {
            new TextureKey("Box", 224, 112), new TextureKey("Box", 30, 20), new TextureKey("Box", 64, 16),
            new TextureKey("Other", 8, 8), new TextureKey("Box", 224, 112),
        }, drawn);
    }

    // Each change comes after a frame that placed the sprite, so what was kept from that frame must give way.
    public static TheoryData<string> ChangesAfterAFrame => new()
    {
        "the sprite moves", "the sprite turns", "the sprite is scaled", "its parent moves", "it moves to another parent",
        "the camera moves", "the camera zooms", "the size changes", "the pivot changes", "it is flipped",
        "its picture changes", "its picture becomes a fixed image", "it is switched off and on",
    };

    [Theory]
    [MemberData(nameof(ChangesAfterAFrame))]
    public void A_sprite_changed_after_a_frame_lands_where_a_new_one_in_its_place_would(string change)
    {
        using var f = new RenderFixture(1000, 1000);
        var camera = f.AddCamera(5f);
        var parent = new GameObject("Parent");
        parent.Transform.LocalPosition = new Vector3(1f, 0.5f, 0f);
        // Turned by 45 degrees, so moving the sprite here changes its corners even where its local
        // values stay the same.
        var other = new GameObject("Other parent");
        other.Transform.LocalRotation = 45f;
        var sprite = f.AddSprite("Box", new Vector2(0.5f, 0f), new Vector2(2f, 1f), parent: parent.Transform);
        f.Step();
        // A second, unchanged frame gives the renderer the chance to reuse what it worked out in
        // the first.
        f.Step();

        switch (change)
        {
            case "the sprite moves": sprite.Transform.LocalPosition = new Vector3(-2f, 1f, 0f); break;
            case "the sprite turns": sprite.Transform.LocalRotation = 30f; break;
            case "the sprite is scaled": sprite.Transform.LocalScale = new Vector3(2f, 0.5f, 1f); break;
            case "its parent moves": parent.Transform.LocalPosition = new Vector3(-1f, -2f, 0f); break;
            // Without keeping the world position, the local values stay and the sprite jumps to
            // its new parent's space.
            case "it moves to another parent": sprite.Transform.SetParent(other.Transform, worldPositionStays: false); break;
            case "the camera moves": camera.Transform.Position = new Vector3(1.5f, 0f, -10f); break;
            case "the camera zooms": camera.OrthographicSize = 3f; break;
            case "the size changes": sprite.Size = new Vector2(3f, 3f); break;
            case "the pivot changes": sprite.Pivot = Vector2.Zero; break;
            case "it is flipped": sprite.FlipX = true; break;
            case "its picture changes": sprite.Picture = "Crate"; break;
            // Leaves the corners alone and changes only the texture key, which is why the final
            // comparison includes the texture.
            case "its picture becomes a fixed image": f.Runtime.Pictures.SetImage("Box", new PixelImage(30, 20)); break;
            case "it is switched off and on":
                sprite.GameObject.SetActive(false);
                // The frame in between is needed: switching off and on again between two frames
                // would never be drawn as switched off.
                f.Step();
                sprite.GameObject.SetActive(true);
                break;
        }
        // The twin is made after the change and copies the sprite's final state, so both should
        // land on the same four corners.
        var twin = f.AddSprite(sprite.Picture!, Vector2.Zero, sprite.Size, parent: sprite.Transform.Parent);
        twin.Transform.LocalPosition = sprite.Transform.LocalPosition;
        twin.Transform.LocalRotation = sprite.Transform.LocalRotation;
        twin.Transform.LocalScale = sprite.Transform.LocalScale;
        twin.Pivot = sprite.Pivot;
        twin.FlipX = sprite.FlipX;
        // Both sprites use the same picture, so the colour is what tells their commands apart. The
        // changed sprite keeps its default white.
        twin.Color = Color.White.WithAlpha(0.5f);
        f.Step();

        var quads = f.Backend.LastFrame.Where(c => c.Kind == DrawKind.Quad).ToList();
        var changed = quads.Single(c => c.Color == Color.White);
        var fresh = quads.Single(c => c.Color == twin.Color);
        Assert.Equal((fresh.P0, fresh.P1, fresh.P2, fresh.P3, fresh.Texture), (changed.P0, changed.P1, changed.P2, changed.P3, changed.Texture));
        // The texture the sprite reports must have followed the change as well, not just the
        // command.
        Assert.Equal(fresh.Texture, sprite.LastTexture);
    }

    [Fact]
    public void Flipping_swaps_the_picture_corners()
    {
        using var f = new RenderFixture(1000, 1000);
        f.AddCamera(5f);
        var sprite = f.AddSprite("Box", Vector2.Zero, new Vector2(2f, 1f));
        sprite.FlipX = true;
        f.Step();
        var q = f.Only("Box");
        // The box covers x from 400 to 600 and y from 450 to 550. Unflipped, P0 would be its left
        // top corner at (400, 450), so the flip trades P0 with P1.
        AssertNear(new Vector2(600f, 450f), q.P0);
        AssertNear(new Vector2(400f, 450f), q.P1);
    }

    [Fact]
    public void Drawing_sorts_by_camera_depth_then_order_then_farther_first()
    {
        using var f = new RenderFixture();
        var front = f.AddCamera(depth: 1f, name: "Front");
        // This camera draws second over the whole window, so it must leave the world camera's
        // picture standing.
        front.Clear = CameraClear.Nothing;
        front.CullingMask = 1 << 3;
        // The complement of the other mask, so each sprite is seen by exactly one of the two
        // cameras.
        f.AddCamera(depth: 0f, name: "World").CullingMask = ~(1 << 3);

        f.AddSprite("TopOrder", Vector2.Zero, Vector2.One, order: 5);
        // The cameras stand at z = -10, so this sprite is 9 units away and the next one 12. With
        // equal orders the farther is drawn first.
        f.AddSprite("Near", Vector2.Zero, Vector2.One, order: 0, z: -1f);
        f.AddSprite("Far", Vector2.Zero, Vector2.One, order: 0, z: 2f);
        f.AddSprite("Below", Vector2.Zero, Vector2.One, order: -3);
        // The lowest order of all, yet expected last, because the depth of its camera counts
        // before the order.
        f.AddSprite("Hud", Vector2.Zero, Vector2.One, order: -100).GameObject.Layer = 3;

        var names = f.Step().Where(c => c.Kind == DrawKind.Quad).Select(c => c.Texture.Name).ToList();
        Assert.Equal(new[] { "Below", "Far", "Near", "TopOrder", "Hud" }, names);
    }

    [Fact]
    public void Cameras_cull_by_layer_mask_and_screen_bounds()
    {
        using var f = new RenderFixture();
        var camera = f.AddCamera(5f);
        // Lets through layers 0 and 2 only, so the sprite on layer 5 is dropped although it stands
        // in the middle of the view.
        camera.CullingMask = (1 << 0) | (1 << 2);
        f.AddSprite("Default", Vector2.Zero, Vector2.One);
        f.AddSprite("Seen", Vector2.Zero, Vector2.One).GameObject.Layer = 2;
        f.AddSprite("Hidden", Vector2.Zero, Vector2.One).GameObject.Layer = 5;
        f.AddSprite("Offscreen", new Vector2(20f, 0f), Vector2.One);
        // The view ends at about 8.89 (5 * 1280 / 720) and the sprite begins at 8.8, so a thin
        // strip inside is enough to keep it.
        f.AddSprite("Edge", new Vector2(9.3f, 0f), Vector2.One);   // half out of the 17.8-unit-wide view
        var disabled = f.AddSprite("Disabled", Vector2.Zero, Vector2.One);
        disabled.Enabled = false;
        var inactive = f.AddSprite("Inactive", Vector2.Zero, Vector2.One);
        inactive.GameObject.SetActive(false);

        // A set, since this test is about what is drawn and not in which order.
        var names = f.Step().Where(c => c.Kind == DrawKind.Quad).Select(c => c.Texture.Name).ToHashSet();
        Assert.Equal(new HashSet<string> { "Default", "Seen", "Edge" }, names);

        disabled.Enabled = true;
        GameObject.Destroy(f.Runtime.Scenes.Active.RootObjects.First(o => o.Name == "Seen"));
        // The check reads the second frame after the changes, so it does not depend on whether a
        // destroyed object is still drawn in the first.
        f.Step();
        names = f.Step().Where(c => c.Kind == DrawKind.Quad).Select(c => c.Texture.Name).ToHashSet();
        Assert.Equal(new HashSet<string> { "Default", "Edge", "Disabled" }, names);
    }

    [Fact]
    public void Background_comes_from_the_first_full_window_camera()
    {
        using var f = new RenderFixture();
        var camera = f.AddCamera();
        camera.Background = Color.FromHex("#FFCC00");
        f.Step();
        // The colour is read from the runtime's frame, not from a draw command.
        Assert.Equal(Color.FromHex("#FFCC00"), f.Runtime.Frame.Background);
    }

    /// <summary>
    /// Sizes round up to the next step: 8 stays, 9 goes to 16, and 257 goes as far as 320. Anything
    /// smaller gets 8, and 2048 is the upper limit, so a huge sprite has its picture stretched.
    /// </summary>
    [Theory]
    [InlineData(1f, 8)]
    [InlineData(8f, 8)]
    [InlineData(9f, 16)]
    [InlineData(100f, 112)]
    [InlineData(257f, 320)]
    [InlineData(5000f, 2048)]
    public void Picture_sizes_come_in_coarse_steps(float pixels, int expected) =>
        Assert.Equal(expected, SpriteRenderer.PictureSizeFor(pixels));

    [Fact]
    public void Cameras_that_swap_their_drawing_order_each_see_the_sprites_in_their_own_view()
    {
        using var f = new RenderFixture(1000, 1000);
        var near = f.AddCamera(5f, name: "Near");
        // Standing 100 units to the side, this camera sees neither object, so anything it draws
        // would have to come from the other camera's results.
        var far = f.AddCamera(5f, new Vector3(100f, 0f, -10f), depth: 1f, name: "Far");
        far.Clear = CameraClear.Nothing;
        var sprite = f.AddSprite("Box", Vector2.Zero, Vector2.One);
        var mesh = new GameObject("Ground").AddComponent<MeshRenderer2D>();
        mesh.SetTriangles(new Vector2[] { new(0, 0), new(1, 0), new(0, 1) });
        var before = f.Step().Where(c => c.Kind is DrawKind.Quad or DrawKind.Triangles).Select(c => (c.Kind, c.P0, c.Texture)).ToList();

        // The depth rises from 0 to 2, above the other camera's 1, so this camera now draws second
        // instead of first. Results kept by a camera's place in the order would be mixed up here.
        near.Depth = 2f;
        var after = f.Step().Where(c => c.Kind is DrawKind.Quad or DrawKind.Triangles).Select(c => (c.Kind, c.P0, c.Texture)).ToList();

        // One quad and one set of triangles, both from the near camera. The count keeps two empty
        // frames from passing as equal.
        Assert.Equal(2, before.Count);
        Assert.Equal(before, after);
        // Visibility is asked for each camera separately, so it must follow the camera through the
        // swap.
        Assert.True(sprite.IsVisibleFrom(near) && mesh.IsVisibleFrom(near));
        Assert.False(sprite.IsVisibleFrom(far) || mesh.IsVisibleFrom(far));
    }

    public static TheoryData<string> MeshChangesAfterAFrame => new()
    {
        "the mesh moves", "its parent turns", "the camera moves", "a new outline is set", "triangles replace the outline",
        "it is switched off and on", "it leaves the view", "it comes back into view",
    };

    [Theory]
    [MemberData(nameof(MeshChangesAfterAFrame))]
    public void A_mesh_changed_after_a_frame_draws_what_a_new_one_in_its_place_would(string change)
    {
        using var f = new RenderFixture(1000, 1000);
        var camera = f.AddCamera(5f);
        var parent = new GameObject("Parent");
        Vector2[] outline = { new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2) };
        // Reads the captured outline when it is called, so a twin made after the outline was
        // replaced gets the new shape.
        MeshRenderer2D Mesh(string name)
        {
            var mesh = new GameObject(name, parent.Transform).AddComponent<MeshRenderer2D>();
            mesh.SetPolygon(outline);
            return mesh;
        }
        var ground = Mesh("Ground");
        // Green marks the changed mesh, while the twin keeps the default white.
        ground.Color = Color.Green;
        // The view spans -5 to 5, so this case starts out of sight, and the frames before the
        // change keep a result for a mesh that was not drawn.
        if (change == "it comes back into view") ground.Transform.LocalPosition = new Vector3(40f, 0f, 0f);
        f.Step();
        f.Step();

        switch (change)
        {
            case "the mesh moves": ground.Transform.LocalPosition = new Vector3(-1f, 0.5f, 0f); break;
            case "its parent turns": parent.Transform.LocalRotation = 20f; break;
            case "the camera moves": camera.Transform.Position = new Vector3(0.5f, -1f, -10f); break;
            // Replaces the variable as well as the mesh's shape, because the twin is built from
            // the variable.
            case "a new outline is set": outline = new Vector2[] { new(0, 0), new(3, 0), new(0, 3) }; ground.SetPolygon(outline); break;
            case "triangles replace the outline": ground.SetTriangles(new Vector2[] { new(0, 0), new(1, 0), new(0, 1) }); break;
            case "it is switched off and on":
                ground.Enabled = false;
                // One frame has to pass while the mesh is off, or the renderer would not notice
                // the switch.
                f.Step();
                ground.Enabled = true;
                break;
            case "it leaves the view": ground.Transform.LocalPosition = new Vector3(40f, 0f, 0f); break;
            case "it comes back into view": ground.Transform.LocalPosition = Vector3.Zero; break;
        }
        var twin = Mesh("Twin");
        // Copying the position is enough: no case turns or scales the mesh itself, and a turned
        // parent is shared by both.
        twin.Transform.LocalPosition = ground.Transform.LocalPosition;
        // The helper gave the twin the old outline, so here it takes a copy of the triangles now
        // in use.
        if (change == "triangles replace the outline") twin.SetTriangles(ground.Triangles.ToArray());
        var frame = f.Step();

        var meshes = frame.Where(c => c.Kind == DrawKind.Triangles).ToList();
        // Only the first VertexCount entries belong to the command, so anything behind them in the
        // array is left out of the comparison.
        var fresh = meshes.Where(c => c.Color == Color.White).Select(c => c.Vertices!.Take(c.VertexCount).ToArray()).ToList();
        var changed = meshes.Where(c => c.Color == Color.Green).Select(c => c.Vertices!.Take(c.VertexCount).ToArray()).ToList();
        // Pins the number for the twin first. Otherwise two empty lists would pass in the cases
        // where the mesh should be drawn.
        Assert.Equal(change == "it leaves the view" ? 0 : 1, fresh.Count);
        Assert.Equal(fresh, changed);
        Assert.Equal(fresh.Count == 1, ground.IsVisible);
    }

    [Fact]
    public void Mesh_line_and_text_renderers_emit_screen_space_commands()
    {
        using var f = new RenderFixture(1000, 1000);
        f.AddCamera(5f);
        var ground = new GameObject("Ground").AddComponent<MeshRenderer2D>();
        // An L: six corners, four triangles once cut.
        ground.SetPolygon(new Vector2[] { new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2) });
        ground.Color = Color.Green;
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        // Three points make two segments, and each point also gets a round disc, which the counts
        // below rely on.
        line.SetPoints(new Vector2[] { new(-1, 0), new(-1, 1), new(0, 1) });
        line.Width = 0.2f;
        var text = new GameObject("Label").AddComponent<TextRenderer>();
        text.Text = "Hello\nWorld!";
        text.FontSize = 0.5f;
        text.Anchor = TextAnchor.UpperLeft;
        // Only matters between lines of different length: the anchor places the whole block, and
        // the alignment shifts the shorter line inside it.
        text.Alignment = TextAlignment.Right;

        var frame = f.Step();

        var mesh = frame.Single(c => c.Kind == DrawKind.Triangles);
        // Four triangles with three corners each, since corners are not shared between triangles.
        Assert.Equal(12, mesh.VertexCount);
        float area = 0f;
        for (int i = 0; i < 12; i += 3)
        {
            var a = mesh.Vertices![i];
            var b = mesh.Vertices[i + 1];
            var c = mesh.Vertices[i + 2];
            // Half the cross product of two edges is a triangle's area. The absolute value makes
            // the winding irrelevant, which matters because y is turned over on screen.
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2f;
        }
        // The L is a 2 by 2 square without a 1 by 1 corner, so 3 square units or 30000 square
        // pixels. Overlapping triangles would add up to more, gaps to less.
        Assert.Equal(3f * 100f * 100f, area, 1);

        var lines = frame.Where(c => c.Kind == DrawKind.Line).ToList();
        Assert.Equal(2, lines.Count);
        // The point (-1, 0) lies 100 pixels left of the centre, and the width of 0.2 units becomes
        // 20 pixels.
        Assert.Equal(new Vector2(400f, 500f), lines[0].P0);
        Assert.Equal(20f, lines[0].Thickness, 3);
        Assert.Equal(3, frame.Count(c => c.Kind == DrawKind.Quad && c.Texture.Name == RenderSystem.DiscPicture));

        var texts = frame.Where(c => c.Kind == DrawKind.Text).ToList();
        Assert.Equal(new[] { "Hello", "World!" }, texts.Select(t => t.Text));
        Assert.Equal(50f, texts[0].FontSize, 3);
        // Right-aligned under the upper-left anchor: the longer line starts at the anchor, the shorter one further right.
        Assert.Equal(500f, texts[1].P0.X, 3);
        // A character counts as 0.55 of the font size. The first line has five against six, so it
        // starts one character, 27.5 pixels, further right.
        Assert.Equal(500f + 0.55f * 50f, texts[0].P0.X, 3);
        // The second line sits 60 pixels below the anchor, which is 1.2 times the font size of 50.
        Assert.Equal(500f + 60f, texts[1].P0.Y, 3);
    }

    [Fact]
    public void A_replaced_text_measure_moves_the_alignment()
    {
        // The measure is static and shared by all text, so it is put back in the finally block
        // even when an assertion throws.
        var previous = TextMeasure.LineWidth;
        try
        {
            // Ignores the text and its size, so the expected position depends on this number
            // alone.
            TextMeasure.LineWidth = (line, size) => 200f;
            using var f = new RenderFixture(1000, 1000);
            f.AddCamera(5f);
            var text = new GameObject("Label").AddComponent<TextRenderer>();
            text.Text = "Hi";
            text.Anchor = TextAnchor.MiddleCenter;
            var command = f.Step().Single(c => c.Kind == DrawKind.Text);
            Assert.Equal(400f, command.P0.X, 3);
        }
        finally
        {
            TextMeasure.LineWidth = previous;
        }
    }

    [Fact]
    public void The_runtime_has_one_render_system_from_the_start()
    {
        using var f = new RenderFixture();
        Assert.Same(f.Runtime.System<RenderSystem>(), f.Runtime.System<RenderSystem>());
        // Already there before any frame has run, because lines draw this picture at their points
        // without a scene registering it.
        Assert.True(f.Runtime.Pictures.Contains(RenderSystem.DiscPicture));
    }
}
