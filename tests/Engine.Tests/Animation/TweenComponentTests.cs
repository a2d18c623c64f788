/*
 * Checks the tween components that sit on a game object and move, scale, turn or fade it. They are
 * used in two ways: set up by hand and then played, or made and started in one call by the static
 * Begin methods. AnimationWorld steps sixtieths of a second, so a 0.5 s tween ends on frame 30.
 * The Enabled flag is what ties it together: a tween runs only while enabled, and clears the flag
 * itself when a single run ends.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Animation;

public class TweenComponentTests
{
    /// <summary>
    /// Its red, green and blue all differ, so a fade that touched more than alpha would show.
    /// </summary>
    private sealed class Picture : Component, IColorTarget
    {
        public Color Color { get; set; } = new(0.2f, 0.4f, 0.6f, 1f);
    }

    /// <summary>
    /// The slide covers 4 units of Y in 30 frames, from -3 to 1, so its midpoint is -1.
    /// </summary>
    private static TweenPosition SetUpSlide(GameObject go, TweenStyle style = TweenStyle.Once)
    {
        // As a scene sets it up: configured, disabled, waiting to be played.
        var tween = go.AddComponent<TweenPosition>();
        tween.Enabled = false;
        tween.From = new Vector3(0f, -3f, 0f);
        tween.To = new Vector3(0f, 1f, 0f);
        tween.Duration = 0.5f;
        tween.Style = style;
        return tween;
    }

    [Fact]
    public void Play_forward_runs_to_the_end_disables_itself_and_reports_once()
    {
        using var world = new AnimationWorld();
        var go = world.Make();
        var tween = SetUpSlide(go);
        int finished = 0;
        tween.OnFinished.Add(() => finished++);

        // While disabled the tween does not even apply From: the object stays at zero instead of Y
        // -3.
        world.Step(10);
        Assert.Equal(Vector3.Zero, go.Transform.LocalPosition);

        // Applies From at once, with no step and while the tween is still disabled.
        tween.ResetToBeginning();
        Assert.Equal(new Vector3(0f, -3f, 0f), go.Transform.LocalPosition);
        tween.PlayForward();
        // One frame short of the end; the next step lands on To, disables the tween and reports.
        world.Step(29);
        Assert.True(tween.Enabled);
        world.Step();

        Assert.Equal(new Vector3(0f, 1f, 0f), go.Transform.LocalPosition);
        Assert.False(tween.Enabled);
        Assert.Equal(1, finished);
        world.Step(30);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Play_reverse_goes_back_from_where_it_stands_with_a_new_curve()
    {
        using var world = new AnimationWorld();
        var go = world.Make();
        var tween = SetUpSlide(go);
        tween.PlayForward();
        world.Step(30);

        // The curve is replaced while the tween stands at its end. This one gives 0.5 at its
        // midpoint, so 15 frames back lead to -3 + 4 * 0.5 = -1.
        tween.Curve = Curve.EaseInOut(0f, 0f, 1f, 1f);
        tween.PlayReverse();
        world.Step(15);
        Assert.Equal(-1f, go.Transform.LocalPosition.Y, 3);
        world.Step(15);

        Assert.Equal(new Vector3(0f, -3f, 0f), go.Transform.LocalPosition);
        Assert.False(tween.Enabled);
        // Factor is the position along the slide, so a finished reverse run leaves it at 0.
        Assert.Equal(0f, tween.Factor);
    }

    [Fact]
    public void Ping_pong_goes_there_and_back_while_enabled()
    {
        using var world = new AnimationWorld();
        var go = world.Make();
        var tween = SetUpSlide(go, TweenStyle.PingPong);
        tween.ResetToBeginning();
        tween.PlayForward();

        world.Step(30);
        Assert.Equal(1f, go.Transform.LocalPosition.Y, 3);
        world.Step(30);
        Assert.Equal(-3f, go.Transform.LocalPosition.Y, 3);
        // 75 frames are one way up, one way down and half of the next way up, so Y is -1 again.
        // The tween is still enabled because this style has no end.
        world.Step(15);
        Assert.Equal(-1f, go.Transform.LocalPosition.Y, 3);
        Assert.True(tween.Enabled);

        // Disabling is how to stop an endless tween; the object stays where it is.
        tween.Enabled = false;
        float stopped = go.Transform.LocalPosition.Y;
        world.Step(10);
        Assert.Equal(stopped, go.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_new_scale_tween_replaces_the_running_one_on_the_same_object()
    {
        using var world = new AnimationWorld();
        var go = world.Make();
        bool firstFinished = false, secondFinished = false;
        var first = TweenScale.Begin(go, 0.1f, new Vector3(1.1f));
        first.OnFinished.Add(() => firstFinished = true);
        // Half of the first tween's 6 frames, so it is replaced before it can finish.
        world.Step(3);
        float reached = go.Transform.LocalScale.X;

        // Begin reuses the component already on the object and takes the present scale as From, so
        // the change of direction causes no jump.
        var second = TweenScale.Begin(go, 0.09f, new Vector3(0.9f));
        second.OnFinished.Add(() => secondFinished = true);
        Assert.Same(first, second);
        Assert.Single(go.GetComponents<TweenScale>());
        Assert.Equal(new Vector3(reached), second.From);

        // 0.09 s are 5.4 frames, so the sixth one ends the tween.
        world.Step(6);
        Assert.Equal(new Vector3(0.9f), go.Transform.LocalScale);
        // Both variables hold the same component, so this shows that Begin dropped the handlers of
        // the interrupted run.
        Assert.False(firstFinished);
        Assert.True(secondFinished);
    }

    [Fact]
    public void A_tween_that_ignores_the_time_scale_runs_while_the_game_is_paused()
    {
        using var world = new AnimationWorld();
        var paused = world.Make("Paused");
        var realTime = world.Make("RealTime");
        world.TimeScale = 0f;

        TweenPosition.Begin(paused, 0.3f, new Vector3(5f, 0f, 0f));
        // The flag is set after Begin but before the first step, so it holds for all 18 frames of
        // the 0.3 s.
        TweenPosition.Begin(realTime, 0.3f, new Vector3(5f, 0f, 0f)).IgnoreTimeScale = true;
        world.Step(18);

        Assert.Equal(Vector3.Zero, paused.Transform.LocalPosition);
        Assert.Equal(new Vector3(5f, 0f, 0f), realTime.Transform.LocalPosition);
    }

    [Fact]
    public void Delay_loop_and_zero_length_begin()
    {
        using var world = new AnimationWorld();
        var go = world.Make();
        // Runs without a play call, because a component just added is enabled.
        var spin = go.AddComponent<TweenRotation>();
        spin.From = 0f;
        spin.To = 90f;
        spin.Duration = 0.5f;
        spin.Delay = 0.25f;
        spin.Style = TweenStyle.Loop;

        world.Step(15);
        Assert.Equal(0f, go.Transform.LocalRotation, 3);
        // 15 frames of delay have passed. These 45 are one full turn of 30 and half of the next,
        // without the delay being repeated: 45 degrees.
        world.Step(30 + 15);
        Assert.Equal(45f, go.Transform.LocalRotation, 1);

        var other = world.Make("Other");
        // With a duration of 0 Begin applies the target itself and leaves the tween disabled, so
        // no step is needed.
        var instant = TweenScale.Begin(other, 0f, new Vector3(2f));
        Assert.Equal(new Vector3(2f), other.Transform.LocalScale);
        Assert.False(instant.Enabled);
    }

    [Fact]
    public void Alpha_tweens_fade_a_colour_target_and_keep_its_tint()
    {
        using var world = new AnimationWorld();
        var go = world.Make();
        var picture = go.AddComponent<Picture>();

        TweenAlpha.Begin(go, 0.3f, 0f);
        // The fade starts from the picture's own alpha of 1, so half of its 18 frames give 0.5.
        world.Step(9);
        Assert.Equal(0.5f, picture.Color.A, 3);
        world.Step(9);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), picture.Color);
    }
}
