/*
 * Drives SkeletonAnimator frame by frame in an AnimationWorld and checks poses, callbacks,
 * queueing, tracks, tinting and copying. Nearly all tests start from MakeFigure, which puts the
 * data from Figure on a fresh object; they then start an animation, step the world and read the
 * parts or the recorded callbacks. A step is a sixtieth of a second, so 15 steps are 0.25 s and
 * the half-second idle takes 30. Tests share no state, since each makes and disposes its own
 * world.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Animation;

public class SkeletonAnimatorTests
{
    /// <summary>
    /// Only stores the colour it is given, so that a test can read back what the figure passes on
    /// to components beside a part.
    /// </summary>
    private sealed class Sprite : Component, IColorTarget
    {
        public Color Color { get; set; }
    }

    /// <summary>A little figure: a body with an arm, an appearing animation, an idle swing and a countdown.</summary>
    private static SkeletonData Figure()
    {
        // The arm's position is relative to its parent: (0.5, 0) on a body at (0, 1) puts it at
        // (0.5, 1) in the world. Tests below rely on these numbers, so changing the figure means
        // reworking their expected values.
        var data = new SkeletonData("Hero")
            .AddPart(new SkeletonPartData("Body", "hero_body") { Position = new Vector2(0f, 1f), DrawOrder = 1 })
            .AddPart(new SkeletonPartData("Arm", "hero_arm") { Parent = "Body", Position = new Vector2(0.5f, 0f), Pivot = new Vector2(0f, 0.5f), DrawOrder = 2 });
        // Keys are pairs of time and value. Both ramps run from 0 to 1, so halfway, at 0.25 s,
        // scale and alpha are each 0.5.
        data.AddAnimation(new SkeletonAnimationData("start", 0.5f)
            .Key("Body", SkeletonChannel.ScaleX, (0f, 0f), (0.5f, 1f))
            .Key("Body", SkeletonChannel.Alpha, (0f, 0f), (0.5f, 1f)));
        // The arm swings up to 30 degrees at 0.25 s and back to 0 at 0.5 s, which gives 24 degrees
        // at 0.2 s. The body's Y keys are added to its rest position: at 0.2 s the key value is
        // 0.4 and the body stands at 1.4.
        data.AddAnimation(new SkeletonAnimationData("idle", 0.5f)
            .Key("Arm", SkeletonChannel.Rotation, (0f, 0f), (0.25f, 30f), (0.5f, 0f))
            .Key("Body", SkeletonChannel.Y, (0f, 0f), (0.5f, 1f))
            .Event(0.25f, "swing"));
        // The first event sits at time 0, so a looping pass fires it again at the very moment it
        // begins.
        data.AddAnimation(new SkeletonAnimationData("count", 1f)
            .Event(0f, "3").Event(0.25f, "2").Event(0.5f, "1").Event(0.75f, "GO"));
        // Both keys hold 90 degrees, an angle idle never reaches, so whenever wave drives the arm
        // it shows at once and without rounding.
        data.AddAnimation(new SkeletonAnimationData("wave", 0.5f)
            .Key("Arm", SkeletonChannel.Rotation, (0f, 90f), (0.5f, 90f)));
        return data;
    }

    /// <summary>
    /// Builds the figure on a new object, with the real-time kind of animator if asked. SetData
    /// creates the part objects at once, so callers may use FindPart before the first step.
    /// </summary>
    private static SkeletonAnimator MakeFigure(AnimationWorld world, bool realTime = false)
    {
        var go = world.Make("Figure");
        SkeletonAnimator animator = realTime ? go.AddComponent<RealTimeSkeletonAnimator>() : go.AddComponent<SkeletonAnimator>();
        animator.SetData(Figure());
        return animator;
    }

    [Fact]
    public void Parts_are_child_objects_in_rest_pose_carrying_their_picture_pivot_and_order()
    {
        using var world = new AnimationWorld();
        var animator = MakeFigure(world);

        var arm = animator.GameObject.FindChild("Body/Arm")!.GetComponent<SkeletonPart>()!;
        Assert.Equal("hero_arm", arm.Picture);
        Assert.Equal(new Vector2(0f, 0.5f), arm.Pivot);
        Assert.Equal(2, arm.DrawOrder);
        // The world position adds the body's rest offset to the arm's own: (0 + 0.5, 1 + 0).
        Assert.Equal(new Vector3(0.5f, 1f, 0f), arm.Transform.Position);
        Assert.Same(arm, animator.FindPart("Arm"));
    }

    [Fact]
    public void A_looping_animation_moves_the_parts_and_reports_completion_every_pass()
    {
        using var world = new AnimationWorld();
        var animator = MakeFigure(world);
        int entryCompletes = 0, animatorCompletes = 0;
        var entry = animator.SetAnimation(0, "idle", loop: true)!;
        entry.Complete += _ => entryCompletes++;
        animator.Complete += _ => animatorCompletes++;
        var arm = animator.FindPart("Arm")!.Transform;

        // 15 frames reach 0.25 s, the top of the swing, with the first pass still under way.
        world.Step(15);
        Assert.Equal(30f, arm.LocalRotation, 3);
        Assert.Equal(0, entryCompletes);
        // Frame 30 ends the first pass.
        world.Step(15);
        Assert.Equal(1, entryCompletes);
        // 105 frames are 1.75 s, or three and a half passes: three completions, and the arm is at
        // the top of its swing again.
        world.Step(75);

        Assert.Equal(3, entryCompletes);
        Assert.Equal(3, animatorCompletes);
        Assert.Equal(30f, arm.LocalRotation, 3);
        // Looping keeps the same entry instead of making one per pass, so handlers put on the
        // entry go on firing.
        Assert.Same(entry, animator.GetCurrent(0));
    }

    [Fact]
    public void A_queued_animation_follows_when_the_current_one_ends()
    {
        using var world = new AnimationWorld();
        var animator = MakeFigure(world);
        var started = new List<string>();
        var ended = new List<string>();
        // The handlers are attached before SetAnimation, so the start of the first animation is
        // recorded as well.
        animator.Start += e => started.Add(e.Name);
        animator.End += e => ended.Add(e.Name);
        animator.SetAnimation(0, "start", loop: false);
        // A delay of 0 means right at the end of the current animation, not at once: halfway
        // through, "start" is still the current one.
        animator.AddAnimation(0, "idle", loop: true, delay: 0f);
        var body = animator.FindPart("Body")!;

        world.Step(15);
        Assert.Equal("start", animator.GetCurrent(0)!.Name);
        // Frame 15 is the middle of both ramps from 0 to 1.
        Assert.Equal(0.5f, body.Transform.LocalScale.X, 3);
        Assert.Equal(0.5f, body.Color.A, 3);
        world.Step(15);

        Assert.Equal("idle", animator.GetCurrent(0)!.Name);
        Assert.Equal(new[] { "start", "idle" }, started);
        Assert.Equal(new[] { "start" }, ended);
        // The rest pose comes back for channels the new animation leaves alone.
        Assert.Equal(1f, body.Transform.LocalScale.X);
        Assert.Equal(1f, body.Color.A);
    }

    [Fact]
    public void Queued_after_a_looping_animation_it_waits_for_the_end_of_the_pass_under_way()
    {
        using var world = new AnimationWorld();
        var animator = MakeFigure(world);
        animator.SetAnimation(0, "idle", loop: true);
        // 40 frames are one full pass of 30 and 10 frames of the second, so the queued animation
        // is added in the middle of a pass.
        world.Step(40);

        animator.AddAnimation(0, "wave", loop: false);
        // The second pass ends at frame 60. These 19 frames reach 59, where idle must still play,
        // and the next one makes the switch.
        world.Step(19);
        Assert.Equal("idle", animator.GetCurrent(0)!.Name);
        world.Step(1);
        Assert.Equal("wave", animator.GetCurrent(0)!.Name);
        // The pose of the new animation is applied in the same frame as the switch.
        Assert.Equal(90f, animator.FindPart("Arm")!.Transform.LocalRotation);
    }

    [Fact]
    public void Events_fire_once_per_pass_in_order()
    {
        using var world = new AnimationWorld();
        var animator = MakeFigure(world);
        var heard = new List<string>();
        animator.Event += (_, e) => heard.Add(e.Name);

        animator.SetAnimation(0, "count", loop: false);
        // Two seconds are twice the length of the animation, so the extra second shows that a
        // finished one fires nothing more.
        world.Step(120);
        Assert.Equal(new[] { "3", "2", "1", "GO" }, heard);

        heard.Clear();
        animator.SetAnimation(0, "count", loop: true);
        // Two full passes give eight events. The third begins exactly at 2 s and its event at time
        // 0 fires in that same frame, which makes nine.
        world.Step(120);
        Assert.Equal(new[] { "3", "2", "1", "GO", "3", "2", "1", "GO", "3" }, heard);
    }

    [Theory]
    [InlineData(false, 0f, 0)]    // paused game: a game-time figure stands still
    [InlineData(true, 0f, 2)]     // ...a real-time one keeps going
    [InlineData(false, 0.5f, 1)]  // half speed
    [InlineData(true, 0.3f, 2)]
    public void Real_time_figures_ignore_the_games_time_scale(bool realTime, float timeScale, int passes)
    {
        using var world = new AnimationWorld();
        var animator = MakeFigure(world, realTime);
        int completes = 0;
        animator.SetAnimation(0, "idle", loop: true)!.Complete += _ => completes++;
        // Set before the first step, so the whole run goes at this speed.
        world.TimeScale = timeScale;

        // 60 frames are 1 s of real time, enough for two passes of idle. At half speed a game-time
        // figure sees only 0.5 s, which is one pass.
        world.Step(60);

        Assert.Equal(passes, completes);
    }

    [Fact]
    public void A_missing_animation_logs_a_warning_and_changes_nothing()
    {
        using var world = new AnimationWorld();
        var animator = MakeFigure(world);
        // Kept to show by identity that the failed calls below neither restart nor replace the
        // entry.
        var playing = animator.SetAnimation(0, "idle", loop: true);

        // An unknown name gives null instead of an exception, for setting and for queueing alike,
        // so callers must expect null.
        Assert.Null(animator.SetAnimation(0, "win_appear", loop: false));
        Assert.Null(animator.AddAnimation(0, "win_idle", loop: true));

        Assert.Same(playing, animator.GetCurrent(0));
        // Only a fragment of the message is matched, so the words around it may change but the
        // quoted name must stay.
        Assert.Contains(world.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("'win_appear' not found", StringComparison.Ordinal));
    }

    [Fact]
    public void Figure_colour_and_alpha_tint_every_part_and_reach_their_sprites()
    {
        using var world = new AnimationWorld();
        var animator = MakeFigure(world);
        var arm = animator.FindPart("Arm")!;
        // Added after the figure was built, so the colour has to reach components that join a
        // part's object later.
        var sprite = arm.GameObject.AddComponent<Sprite>();

        animator.Color = new Color(1f, 0.5f, 0.5f, 1f);
        // The fade changes alpha alone. With a linear ease, 15 of its 30 frames leave exactly 0.5,
        // while red, green and blue keep the tint set above.
        animator.TweenFade(0f, 0.5f).SetEase(Ease.Linear);
        world.Step(15);

        Assert.Equal(new Color(1f, 0.5f, 0.5f, 0.5f), sprite.Color);
        world.Step(15);
        Assert.Equal(0f, arm.Color.A);
    }

    [Fact]
    public void Higher_tracks_override_the_channels_they_key_and_time_scales_multiply()
    {
        using var world = new AnimationWorld();
        var animator = MakeFigure(world);
        animator.SetAnimation(0, "idle", loop: true);
        animator.SetAnimation(1, "wave", loop: true);
        // Doubles the animator's own speed on both tracks: 6 frames are 0.1 s of game time and 0.2
        // s of animation.
        animator.TimeScale = 2f;
        var body = animator.FindPart("Body")!.Transform;
        var arm = animator.FindPart("Arm")!.Transform;

        world.Step(6);

        // Both tracks key the arm's rotation and the higher one wins. Wave has no key for the
        // body, so its Y still comes from idle: 1 + 0.2 / 0.5.
        Assert.Equal(90f, arm.LocalRotation);
        Assert.Equal(1f + 0.4f, body.LocalPosition.Y, 3);
        // Clearing the track poses the figure again at once, with no step: the arm falls back to
        // idle's 30 * 0.2 / 0.25 = 24 degrees.
        animator.ClearTrack(1);
        Assert.Equal(24f, arm.LocalRotation, 3);
    }

    [Fact]
    public void A_template_copy_finds_its_figure_by_name_and_starts_its_animation()
    {
        using var world = new AnimationWorld();
        // Must come before the load below, which looks the figure up by the path made from its
        // name.
        Figure().Register(world.Runtime.Resources);
        var template = GameObject.CreateDetached("Title");
        var animator = template.AddComponent<SkeletonAnimator>();
        animator.SetData(world.Runtime.Resources.Load<SkeletonData>(SkeletonData.ResourcePath("Hero"))!);
        // Set on the template alone; the copy has to carry it over and start playing without a
        // call to SetAnimation.
        animator.StartAnimation = "idle";

        var copy = GameObject.Instantiate(template).GetComponent<SkeletonAnimator>()!;
        world.Step(15);

        Assert.Equal("idle", copy.GetCurrent(0)!.Name);
        // The template already had its parts as children when it was copied. A single child, the
        // body, shows that the copy did not end up with a second set.
        Assert.Single(copy.GameObject.Transform.Children);
        Assert.Equal(30f, copy.FindPart("Arm")!.Transform.LocalRotation, 3);
        // The template's arm stays at rest: the copy moves parts of its own, and the detached
        // template does not play.
        Assert.Equal(0f, animator.FindPart("Arm")!.Transform.LocalRotation);
    }

    [Fact]
    public void Figure_data_rejects_channels_for_unknown_parts()
    {
        var data = Figure();
        // Built outside the Throws check because keying an unknown part is accepted here; the
        // names are checked only when the animation is added to a figure.
        var broken = new SkeletonAnimationData("broken", 1f).Key("Tail", SkeletonChannel.X, (0f, 0f));

        var error = Assert.Throws<ArgumentException>(() => data.AddAnimation(broken));
        Assert.Contains("Tail", error.Message);
    }
}
