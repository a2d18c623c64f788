/*
 * Plays SpriteAnimation on a UISprite and checks which picture shows on which frame. Make builds
 * the pair on an inactive object, lets the test configure it and then activates it; Film steps the
 * harness and notes the picture after each frame, and Runs turns that list into lengths. The
 * animation takes its frames from the atlas pictures that begin with its prefix. Expected counts
 * rest on 60 frames a second, so a change to the clock step would move them.
 */
using CarBattle.Core;
using Engine.Objects;
using Engine.Time;
using Engine.UI;
using static CarBattle.Core.SpriteAnimation;

namespace Game.Tests.Core;

/// <summary>A flip-book on a UI sprite, stepped on the fixed 1/60 s clock.</summary>
public sealed class SpriteAnimationTests : IDisposable
{
    /// <summary>
    /// The last name lacks the "fly" prefix, so it shows up only if the filter fails or a test asks
    /// for it.
    /// </summary>
    private static readonly string[] Pictures = { "fly1", "fly2", "fly3", "other" };

    private readonly GameHarness _game = new();

    public SpriteAnimationTests() => _game.Step();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// With no pictures given, the atlas gets the default four. The object stays inactive until the
    /// end so that the animation starts with its final settings, and configure runs after the
    /// prefix is set so that it can replace it.
    /// </summary>
    private (SpriteAnimation Animation, UISprite Sprite) Make(Action<SpriteAnimation> configure, params string[] pictures)
    {
        var go = new GameObject("Bird");
        go.SetActive(false);
        var sprite = go.AddComponent<UISprite>();
        sprite.Atlas = new UIAtlas("Birds", pictures.Length == 0 ? Pictures : pictures);
        var animation = go.AddComponent<SpriteAnimation>();
        animation.m_Prefix = "fly";
        configure(animation);
        go.SetActive(true);
        return (animation, sprite);
    }

    /// <summary>The picture shown after each frame, for <paramref name="frames"/> frames.</summary>
    private List<string?> Film(UISprite sprite, int frames)
    {
        var film = new List<string?>();
        for (int i = 0; i < frames; i++)
        {
            _game.Step();
            film.Add(sprite.Picture);
        }
        return film;
    }

    /// <summary>The film as runs of one picture: (picture, frames shown).</summary>
    private static List<(string? Picture, int Frames)> Runs(List<string?> film)
    {
        // A picture that comes back later starts a new run: fly1, fly1, fly2, fly1 gives (fly1,
        // 2), (fly2, 1), (fly1, 1). Distinct would lose that return.
        var runs = new List<(string?, int)>();
        foreach (var p in film)
        {
            if (runs.Count > 0 && runs[^1].Item1 == p) runs[^1] = (p, runs[^1].Item2 + 1);
            else runs.Add((p, 1));
        }
        return runs;
    }

    [Fact]
    public void Frames_are_the_atlas_pictures_with_the_prefix_in_ordinal_order()
    {
        var (animation, _) = Make(_ => { }, "run1", "run2", "walk", "run10");
        // The "fly" prefix from Make matches nothing in this atlas, so the names below come from
        // setting the property. Ordinal order compares characters, which puts run10 before run2.
        animation.Prefix = "run";

        Assert.Equal(new[] { "run1", "run10", "run2" }, animation.m_frameNames);
    }

    [Fact]
    public void Each_frame_shows_for_its_default_time_and_a_loop_starts_again()
    {
        var (_, sprite) = Make(_ => { });
        // Five runs of seven frames need 35, so 40 frames leave the fifth run complete and
        // countable. The first run is left out of the count because it includes the start.
        var film = Film(sprite, 40);

        // 0.1 s is six frames; a frame changes on the first frame past its time, so each is shown seven.
        var runs = Runs(film);
        Assert.Equal(new[] { "fly1", "fly2", "fly3", "fly1", "fly2" }, runs.Take(5).Select(r => r.Picture));
        Assert.All(runs.Skip(1).Take(4), r => Assert.Equal(7, r.Frames));
        Assert.DoesNotContain("other", film);
    }

    [Fact]
    public void A_single_frame_is_shown_and_nothing_animates()
    {
        var (animation, sprite) = Make(a => a.m_Prefix = "other");
        var film = Film(sprite, 30);

        Assert.All(film, p => Assert.Equal("other", p));
        // Having nothing to change to doesn't end the animation: it still reports that it plays.
        Assert.True(animation.IsPlaying);
    }

    [Theory]
    [InlineData(LastFrameType.Null, false, "fly3", 1f)]     // stays on its last frame
    [InlineData(LastFrameType.Empty, true, "fly3", 0f)]     // hidden, even when the editor asked for a loop
    [InlineData(LastFrameType.FirstFrame, true, "fly1", 1f)]
    public void A_finished_animation_ends_as_its_end_type_says(LastFrameType end, bool loopInEditor, string last, float alpha)
    {
        var (animation, sprite) = Make(a =>
        {
            a.m_LastFrameType = end;
            a.m_Loop = loopInEditor && end != LastFrameType.Null;
        });
        // Three frames of about seven steps end near step 21, so 60 leaves ample time to finish.
        var film = Film(sprite, 60);

        Assert.False(animation.IsPlaying);
        Assert.Equal(last, sprite.Picture);
        Assert.Equal(alpha, sprite.Alpha);
        // The index goes back to 0 in all three cases, even where fly3 stays on screen, so it
        // doesn't tell which picture is showing.
        Assert.Equal(0, animation.m_frameIndex);
        Assert.Equal(new[] { "fly1", "fly2", "fly3" }, film.Distinct().Take(3));
        // The loop was switched on in the setup and is off afterwards: this end type overrides it,
        // or the animation would never finish.
        if (end == LastFrameType.Empty) Assert.False(animation.m_Loop);
    }

    [Fact]
    public void A_delay_holds_the_sprite_hidden_and_the_first_change_comes_after_delay_and_frame_time()
    {
        var (_, sprite) = Make(a =>
        {
            a.m_Delay = 0.5f;
            a.m_StartHide = true;
        });
        var film = new List<(string? Picture, float Alpha)>();
        for (int i = 0; i < 45; i++)
        {
            _game.Step();
            film.Add((sprite.Picture, sprite.Alpha));
        }

        // Indexes count from zero, so index 29 is the picture after the 30th step, at 0.5 s. The
        // frame time of 0.1 s runs only after the delay, which puts the change near index 35. One
        // or two frames of slack cover rounding.
        int shown = film.FindIndex(f => f.Alpha == 1f);
        int changed = film.FindIndex(f => f.Picture == "fly2");
        Assert.InRange(shown, 29, 31);      // 0.5 s
        Assert.InRange(changed, 35, 37);    // 0.6 s
    }

    [Fact]
    public void Backward_play_from_the_first_frame_starts_on_the_last()
    {
        // Automatic play is off, so the step passes without starting anything and Play sets the
        // direction from rest.
        var (animation, sprite) = Make(a => a.m_AutoPlay = false);
        _game.Step();
        animation.Play(false);

        // Checked before any step: Play itself puts the last frame on the sprite.
        Assert.Equal("fly3", sprite.Picture);
        Assert.Equal(new[] { "fly3", "fly2", "fly1" }, Film(sprite, 20).Distinct());
    }

    [Fact]
    public void A_time_table_shorter_than_the_frames_is_padded_with_the_default_time()
    {
        var (animation, sprite) = Make(a => a.m_FixedDeltas = new[] { 0.3f });
        // The first picture's second turn must end inside the film: at most about 19 + 7 + 7 + 19
        // = 52 frames, so 60 are enough.
        var film = Film(sprite, 60);

        Assert.Equal(new[] { 0.3f, 0.1f, 0.1f }, animation.m_FixedDeltas);
        var runs = Runs(film);
        Assert.Equal(new[] { "fly1", "fly2", "fly3", "fly1" }, runs.Take(4).Select(r => r.Picture));
        // The default 0.1 s on the two frames it lacked, then 0.3 s on the first again (18 or 19 frames of 1/60 s).
        Assert.Equal(new[] { 7, 7 }, runs.Skip(1).Take(2).Select(r => r.Frames));
        Assert.InRange(runs[3].Frames, 18, 19);
    }

    [Fact]
    public void A_paused_game_freezes_the_animation_and_set_frame_stops_it()
    {
        var (animation, sprite) = Make(_ => { });
        // Three steps are 0.05 s, half a frame time, so fly1 is still showing when time stops. The
        // 30 frames that follow would otherwise bring several changes.
        _game.Step(3);
        Clock.TimeScale = 0f;
        Assert.All(Film(sprite, 30), p => Assert.Equal("fly1", p));

        // Time must run again before SetFrame is tried, or the picture would hold still for the
        // wrong reason.
        Clock.TimeScale = 1f;
        // Frames count from zero, so 2 is fly3.
        animation.SetFrame(2);
        Assert.False(animation.IsPlaying);
        Assert.All(Film(sprite, 20), p => Assert.Equal("fly3", p));
    }

    [Fact]
    public void Without_an_atlas_nothing_plays_and_nothing_fails()
    {
        // Built active and without an atlas, so the animation starts with no pictures to choose
        // from; it must leave the sprite's own picture alone and log no error.
        var go = new GameObject("Plain");
        var sprite = go.AddComponent<UISprite>();
        sprite.Picture = "still";
        var animation = go.AddComponent<SpriteAnimation>();
        _game.Step(20);

        Assert.Empty(animation.m_frameNames);
        Assert.Equal("still", sprite.Picture);
        Assert.DoesNotContain(_game.Log.Entries, e => e.Level == Engine.Diagnostics.LogLevel.Error);
    }
}
