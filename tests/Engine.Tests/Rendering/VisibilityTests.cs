/*
 * Tests when a renderer counts as visible and what listeners on its object are told. Tests place
 * sprites and lines inside or outside a camera's view, run frames with Step, and then read
 * IsVisible, IsVisibleFrom or the events gathered by VisibilityLog. Visibility is checked after a
 * frame has run, so a change to position, colour or state is followed by a Step before the
 * assertion. Some tests also run with drawing turned off, where the results must stay the same.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class VisibilityTests
{
    private sealed class VisibilityLog : Component, IVisibilityListener
    {
        /// <summary>
        /// Keeps order and repeats, so comparing the whole list also catches a call made twice or
        /// in the wrong order.
        /// </summary>
        public readonly List<string> Events = new();
        public void OnBecameVisible() => Events.Add("visible");
        public void OnBecameInvisible() => Events.Add("invisible");
    }

    /// <summary>A sprite in the middle of a camera's view, with a listener on its object.</summary>
    private static (SpriteRenderer Sprite, VisibilityLog Log) Watched(RenderFixture f)
    {
        f.AddCamera(5f);
        var sprite = f.AddSprite("Marker", Vector2.Zero, Vector2.One);
        return (sprite, sprite.GameObject.AddComponent<VisibilityLog>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sprite_leaving_and_entering_the_view_reports_it_once_each_way(bool draws)
    {
        // With draws false nothing is rendered, yet visibility and its events must come out the
        // same.
        using var f = new RenderFixture(draws: draws);
        var (sprite, log) = Watched(f);
        Assert.False(sprite.IsVisible);

        f.Step();
        // A second frame in view must not add another "visible"; the extra frame out of view
        // further down checks the same for "invisible".
        f.Step();
        Assert.True(sprite.IsVisible);
        sprite.Transform.Position2 = new Vector2(40f, 0f);
        f.Step();
        Assert.False(sprite.IsVisible);
        f.Step();
        // With 5 as half the view's height, half its width is 5 * 16 / 9, about 8.89. The sprite
        // is one unit wide, so its left edge is at 9.3 - 0.5 = 8.8: the centre is outside, but a
        // sliver is still in view.
        sprite.Transform.Position2 = new Vector2(9.3f, 0f);   // just inside the right edge of a 16:9 view
        f.Step();

        Assert.True(sprite.IsVisible);
        Assert.Equal(new[] { "visible", "invisible", "visible" }, log.Events);
    }

    [Fact]
    public void A_frame_nobody_draws_counts_the_same_commands_and_sees_the_same_renderers()
    {
        using var drawn = new RenderFixture();
        using var counted = new RenderFixture(draws: false);
        var seen = new List<bool>[2];
        int[] commands = new int[2];
        var textures = new TextureKey[2][];
        foreach (var (f, i) in new[] { (drawn, 0), (counted, 1) })
        {
            // Both runtimes are alive at once and new GameObject takes no runtime, so the right
            // one must be current before the scene is built.
            f.Runtime.MakeCurrent();
            f.AddCamera(5f);
            var group = new GameObject("Group");
            group.AddComponent<SortingGroup>();
            var sprites = new[]
            {
                f.AddSprite("Inside", Vector2.Zero, Vector2.One),
                f.AddSprite("Grouped", new Vector2(1f, 0f), Vector2.One, parent: group.Transform),
                f.AddSprite("Away", new Vector2(40f, 0f), Vector2.One),
                f.AddSprite("Clear", Vector2.Zero, Vector2.One),
            };
            // This sprite is in the middle of the view, so only its zero alpha can make it count
            // as unseen.
            sprites[3].Color = Color.White with { A = 0f };
            // Lines with round joins (thick), without (thin), closed, and out of view.
            var lines = new[] { Line(f, "Thick", 0.1f, loop: false, Vector2.Zero), Line(f, "Thin", 0.02f, loop: false, Vector2.Zero),
                Line(f, "Closed", 0.1f, loop: true, Vector2.Zero), Line(f, "Far", 0.1f, loop: false, new Vector2(40f, 0f)) };
            f.Step();
            commands[i] = f.Backend.LastCommandCount;
            seen[i] = sprites.Select(s => s.IsVisible).Concat(lines.Select(l => l.IsVisible)).ToList();
            textures[i] = sprites.Select(s => s.LastTexture).ToArray();
        }

        Assert.False(counted.Backend.DrawsFrames);
        Assert.True(counted.Runtime.Frame.CountOnly);
        // The counting run keeps no commands, only their number, so the comparison below goes by
        // LastCommandCount.
        Assert.Empty(counted.Backend.LastFrame);
        // Without this, two runs that both counted nothing would pass as equal.
        Assert.True(commands[0] > 0);
        Assert.Equal(commands[0], commands[1]);
        // Sprites come first, then lines: Inside, Grouped, Away, Clear, Thick, Thin, Closed, Far.
        Assert.Equal(new[] { true, true, false, false, true, true, true, false }, seen[0]);
        Assert.Equal(seen[0], seen[1]);
        Assert.Equal(textures[0], textures[1]);
    }

    private static LineRenderer Line(RenderFixture f, string name, float width, bool loop, Vector2 at)
    {
        var line = new GameObject(name).AddComponent<LineRenderer>();
        // Three points form a right angle, which gives even an open line one corner to join.
        line.SetPoints(new[] { at, at + new Vector2(1f, 0f), at + new Vector2(1f, 1f) });
        line.Width = width;
        line.Loop = loop;
        return line;
    }

    [Fact]
    public void Visibility_is_told_per_camera_by_what_each_one_sees()
    {
        using var f = new RenderFixture();
        var world = f.AddCamera(5f, name: "World");
        // The cameras stand 100 units apart and see about 8.9 units to either side, so neither
        // view reaches the other's sprite.
        var side = f.AddCamera(5f, new Vector3(100f, 0f, -10f), depth: 1f, name: "Side");
        side.Clear = CameraClear.Nothing;
        var here = f.AddSprite("Here", Vector2.Zero, Vector2.One);
        var there = f.AddSprite("There", new Vector2(100f, 0f), Vector2.One);
        var hidden = f.AddSprite("Hidden", Vector2.Zero, Vector2.One);
        // The sprite lies at the origin, within World's view, so only its layer keeps it out: ~(1
        // << 5) sets every mask bit except that of layer 5.
        hidden.GameObject.Layer = 5;
        world.CullingMask = ~(1 << 5);
        side.CullingMask = ~(1 << 5);

        f.Step();

        Assert.True(here.IsVisibleFrom(world));
        Assert.False(here.IsVisibleFrom(side));
        Assert.True(there.IsVisibleFrom(side));
        Assert.False(there.IsVisibleFrom(world));
        // Being seen by one camera is enough for IsVisible, even though World does not see this
        // sprite.
        Assert.True(there.IsVisible);
        Assert.False(hidden.IsVisible);
    }

    [Fact]
    public void A_renderer_switched_off_or_made_transparent_leaves_the_screen_and_its_listener_hears_it()
    {
        using var f = new RenderFixture();
        var (sprite, log) = Watched(f);
        f.Step();

        sprite.Enabled = false;
        // Each change gets its own frame, because two opposite changes within one frame leave no
        // event, as the last step of this test shows.
        f.Step();
        Assert.False(sprite.IsVisible);
        sprite.Enabled = true;
        f.Step();
        sprite.Color = Color.White.WithAlpha(0f);
        f.Step();
        Assert.False(sprite.IsVisible);
        sprite.Color = Color.White;
        f.Step();
        // Switched off and on again within one frame: it never left the screen.
        sprite.Enabled = false;
        sprite.Enabled = true;
        f.Step();

        Assert.Equal(new[] { "visible", "invisible", "visible", "invisible", "visible" }, log.Events);
    }

    [Fact]
    public void An_object_switched_off_tells_nobody_and_is_seen_again_when_switched_on()
    {
        using var f = new RenderFixture();
        var (sprite, log) = Watched(f);
        f.Step();

        sprite.GameObject.SetActive(false);
        f.Step();
        Assert.False(sprite.IsVisible);
        sprite.GameObject.SetActive(true);
        f.Step();

        Assert.True(sprite.IsVisible);
        // Deactivating the object clears IsVisible without an "invisible" event, unlike disabling
        // the renderer. A listener can therefore hear "visible" twice in a row.
        Assert.Equal(new[] { "visible", "visible" }, log.Events);
    }
}
