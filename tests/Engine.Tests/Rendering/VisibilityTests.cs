using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class VisibilityTests
{
    [Fact]
    public void A_sprite_is_visible_only_while_the_last_drawing_showed_it()
    {
        using var fixture = new RenderFixture();
        fixture.AddCamera();
        var sprite = fixture.AddSprite("bird", Vector2.Zero, Vector2.One);
        Assert.False(sprite.IsVisible);

        fixture.Step();
        Assert.True(sprite.IsVisible);

        sprite.Transform.Position = new Vector3(50f, 0f, 0f);   // out of the camera's view
        fixture.Step();
        Assert.False(sprite.IsVisible);

        sprite.Transform.Position = Vector3.Zero;
        sprite.Color = Color.White with { A = 0f };
        fixture.Step();
        Assert.False(sprite.IsVisible);

        sprite.Color = Color.White;
        sprite.Enabled = false;
        fixture.Step();
        Assert.False(sprite.IsVisible);
    }

    [Fact]
    public void Without_a_camera_nothing_is_visible()
    {
        using var fixture = new RenderFixture();
        var sprite = fixture.AddSprite("bird", Vector2.Zero, Vector2.One);
        fixture.Step();

        Assert.False(sprite.IsVisible);
    }
}
