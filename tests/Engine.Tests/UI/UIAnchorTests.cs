/*
 * Checks that UIAnchor moves its object to the chosen side of the visible UI area and moves it
 * again when the window gets wider. The scene is built on load, the first step places the object
 * and the second picks up the new width.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Tests.Hosting;
using Engine.UI;

namespace Engine.Tests.UI;

public class UIAnchorTests
{
    [Theory]
    [InlineData(UIAnchorSide.TopLeft, -640f, 384f)]
    [InlineData(UIAnchorSide.Top, 0f, 384f)]
    [InlineData(UIAnchorSide.BottomRight, 640f, -384f)]
    [InlineData(UIAnchorSide.Left, -640f, 0f)]
    [InlineData(UIAnchorSide.Center, 0f, 0f)]
    public void An_anchor_holds_its_object_to_its_side_of_the_screen_and_follows_a_resize(UIAnchorSide side, float x, float y)
    {
        using var game = new TestGame();
        game.Backend.Width = 1280;
        game.Backend.Height = 768;
        game.Runtime.Scenes.Register("A", _ =>
        {
            var root = UIRoot.Create();
            var corner = new GameObject("Corner", root.Transform);
            // The anchor replaces X and Y, but the Z of 3 must survive.
            corner.Transform.LocalPosition = new Vector3(5f, 5f, 3f);
            corner.AddComponent<UIAnchor>().Side = side;
        });
        game.Runtime.Scenes.LoadSceneNow("A");
        game.Step();

        var anchored = GameObject.Find("UI Root/Corner")!;
        Assert.Equal(new Vector3(x, y, 3f), anchored.Transform.LocalPosition);
        game.Backend.Width = 1536;
        game.Step();
        // The width grows by 1536 / 1280 = 1.2, so a left edge at -640 moves to -768, and a
        // centred X stays 0.
        Assert.Equal(x * 1.2f, anchored.Transform.LocalPosition.X, 3);
    }
}
