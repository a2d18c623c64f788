/*
 * Runs the animator and sprite tweens in a full Runtime with a headless backend, so that the path
 * from figure to SpriteRenderer to draw command is covered too. Each test builds its objects after
 * the runtime, steps it, then reads the renderers or the frame kept by the backend.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Hosting;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Animation;

public class SkeletonDrawingTests
{
    [Fact]
    public void Parts_made_by_the_animator_are_drawn_and_follow_the_figures_colour()
    {
        // KeepFrames makes the backend hold on to its draw commands, which LastFrame reads below.
        using var runtime = new Runtime(new RuntimeOptions { Backend = new HeadlessBackend { KeepFrames = true } });
        var data = new SkeletonData("Blob")
            .AddPart(new SkeletonPartData("Body", "Engine/White") { Size = new Vector2(2f, 1f), DrawOrder = 1 })
            .AddPart(new SkeletonPartData("Hat", "Engine/White") { Parent = "Body", Position = new Vector2(0f, 0.8f), DrawOrder = 2 });
        new GameObject("Camera").AddComponent<Camera>();
        var figure = new GameObject("Figure").AddComponent<SkeletonAnimator>();
        figure.SetData(data);

        // Set before the first step, so that one frame must both tint the parts and draw them.
        figure.Color = new Color(1f, 0f, 0f, 0.5f);
        runtime.Step();

        var body = figure.FindPart("Body")!.GetComponent<SpriteRenderer>()!;
        Assert.Equal(new Vector2(2f, 1f), body.Size);
        Assert.Equal(1, body.SortingOrder);
        Assert.Equal(0.5f, body.Color.A, 3);
        var backend = (HeadlessBackend)runtime.Backend;
        // One quad for each of the two parts, which share a texture.
        Assert.Equal(2, backend.LastFrame.Count(c => c.Kind == DrawKind.Quad && c.Texture.Name == "Engine/White"));
    }

    [Fact]
    public void A_sprite_fades_with_a_tween()
    {
        using var runtime = new Runtime();
        var sprite = new GameObject("Sprite").AddComponent<SpriteRenderer>();

        sprite.TweenFade(0f, 0.5f).SetEase(Ease.Linear);
        // In sixtieths of a second the fade takes 30 frames. The range allows for 15 or 16 of them
        // having counted: 0.5 or about 0.47.
        for (int i = 0; i < 16; i++) runtime.Step();
        Assert.InRange(sprite.Color.A, 0.45f, 0.55f);
        // 36 frames in all pass the end, where alpha must be exactly 0.
        for (int i = 0; i < 20; i++) runtime.Step();

        Assert.Equal(0f, sprite.Color.A);
    }
}
