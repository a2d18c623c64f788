/*
 * Checks that AE_Audio turns animation events and direct calls into sounds, and that its IfVisible
 * methods stay silent for a sprite off screen. Make builds the sprite with its animator and audio
 * component in front of the camera set up by the constructor. Sounds leave two kinds of trace:
 * overlapping plays create one-shot objects, which Step gathers into _copies and Played turns into
 * clip names, while named sounds are looked up with GetAudioSource. Frames have to be run through
 * Step here, as a plain harness step would record no copies.
 */
using System.Numerics;
using CarBattle.Core;
using Engine.Animation;
using Engine.Audio;
using Engine.Objects;
using Engine.Rendering;

namespace Game.Tests.Core;

/// <summary>An animated sprite whose animation events play sounds, seen (or not) by a camera.</summary>
public sealed class AE_AudioTests : IDisposable
{
    private static readonly string[] Clips = { "act_hit_box", "act_hit_can", "act_hit_pie" };

    private readonly GameHarness _game = new(register: runtime =>
    {
        // Each clip is a tenth of a second of silence, registered under the audio folder so that
        // it loads by its bare name without a sound file.
        foreach (var name in Clips) runtime.Resources.Add("Audios/" + name, new AudioClip(name, new float[AudioClip.DefaultSampleRate / 10]));
    });

    // Every one-shot copy seen so far; each play makes its own object.
    private readonly HashSet<GameObject> _copies = new(ReferenceEqualityComparer.Instance);

    public AE_AudioTests()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.OrthographicSize = 5f;
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    private (AE_Audio Audio, SkeletonAnimator Animator) Make(Vector2 at, SkeletonAnimationData? animation = null)
    {
        var go = new GameObject("Bird");
        go.Transform.Position = new Vector3(at, 0f);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Picture = "bird";
        var data = new SkeletonData("Bird").AddPart(new SkeletonPartData("Body", "bird_body"));
        // Tests that call the audio component directly pass no animation and get an empty
        // one-second idle.
        data.AddAnimation(animation ?? new SkeletonAnimationData("idle", 1f));
        var animator = go.AddComponent<SkeletonAnimator>();
        animator.SetData(data);
        var audio = go.AddComponent<AE_Audio>();
        // Lets the new components run for two frames before a test uses them.
        Step(2);
        return (audio, animator);
    }

    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            _game.Step();
            if (GameObject.Find(MgrAudio.MultAudioRootName) is { } root)
            {
                // Looked up after each frame and not once at the end, because the copy of a short
                // clip may be gone by then. The set compares by reference, so a copy seen in
                // several frames counts once while two plays of one clip count twice.
                foreach (var child in root.Transform.Children) _copies.Add(child.GameObject);
            }
        }
    }

    /// <summary>The clip of every one-shot played so far, in no particular order.</summary>
    private List<string> Played() => _copies.Select(c => c.Name[MgrAudio.OneShotPrefix.Length..]).ToList();

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]   // two passes of a looping animation: once each
    public void An_animation_event_plays_its_clip_once_per_pass(bool loop, int plays)
    {
        var (_, animator) = Make(Vector2.Zero, new SkeletonAnimationData("peck", 0.5f).Event(0.2f, nameof(AE_Audio.PlayOverlapping), "act_hit_box"));
        animator.SetAnimation(0, "peck", loop);
        // 55 frames are about 0.92 s. The event at 0.2 s of a 0.5 s loop comes at 0.2 and 0.7,
        // with the third not due until 1.2; without looping only the first happens.
        Step(55);

        Assert.Equal(Enumerable.Repeat("act_hit_box", plays), Played());
    }

    [Fact]
    public void A_named_sound_event_plays_through_the_named_channel_and_a_stop_event_stops_it()
    {
        // The last event, wingbeat, carries a name that is no sound method, so the animation also
        // has to get past an event that is not meant for the audio component.
        var (_, animator) = Make(Vector2.Zero, new SkeletonAnimationData("sing", 0.5f)
            .Event(0.1f, nameof(AE_Audio.PlayLoop), "act_hit_can")
            .Event(0.3f, nameof(AE_Audio.StopSound), "act_hit_can")
            .Event(0.35f, "wingbeat"));
        animator.SetAnimation(0, "sing", false);
        // 12 frames are 0.2 s, between the start event at 0.1 and the stop event at 0.3; the next
        // 12 reach 0.4 s, past both the stop and the unrelated event.
        Step(12);
        var source = App.Audio.GetAudioSource("act_hit_can");
        Assert.True(source is { IsPlaying: true, Loop: true });

        Step(12);
        Assert.False(source.IsPlaying);
        // The named channel reuses its own source and leaves no one-shot copy.
        Assert.Empty(Played());
    }

    [Theory]
    [InlineData("act_hit_box act_hit_can  act_hit_pie", 0f, 3)]
    [InlineData("  act_hit_pie\t", 0f, 1)]      // blanks around one name still name that one
    [InlineData("act_hit_box act_hit_can", 40f, 0)]  // off screen: silent
    public void A_random_pick_plays_one_of_the_blank_separated_names_while_visible(string names, float x, int distinct)
    {
        var (audio, _) = Make(new Vector2(x, 0f));
        // With 30 picks among three names, the chance that one of them is never picked is about 3
        // * (2/3)^30, roughly 1 in 60,000, so requiring all of them is stable in practice.
        for (int i = 0; i < 30; i++)
        {
            audio.PlayRandomIfVisible(names);
            Step(1);
        }

        var played = Played();
        Assert.Equal(distinct, played.Distinct().Count());
        Assert.Equal(distinct == 0 ? 0 : 30, played.Count);
        Assert.All(played, p => Assert.Contains(p, AE_Audio.SplitNames(names)));
        // An empty name from the double blank or the trailing tab would be asked for as a clip and
        // show up here as missing.
        Assert.False(_game.Log.Contains(MgrAudio.MissingClip));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(40f, false)]
    public void The_if_visible_sounds_follow_the_sprites_visibility(float x, bool heard)
    {
        var (audio, _) = Make(new Vector2(x, 0f));
        audio.PlayOverlappingIfVisible("act_hit_box");
        audio.PlaySoundIfVisible("act_hit_pie");
        Step(1);

        Assert.Equal(heard ? new[] { "act_hit_box" } : Array.Empty<string>(), Played());
        // PlaySoundIfVisible uses the named channel, so its trace is an audio source under the
        // clip's name; when the sprite is out of view no such source has been made.
        Assert.Equal(heard, App.Audio.GetAudioSource("act_hit_pie") is not null);
    }

    /// <summary>
    /// Runs of blanks act as one separator, and a blank or empty list gives an empty array, not one
    /// holding an empty name.
    /// </summary>
    [Theory]
    [InlineData("a b  c", new[] { "a", "b", "c" })]
    [InlineData("  ", new string[0])]
    [InlineData("", new string[0])]
    [InlineData("one", new[] { "one" })]
    public void Splitting_a_sound_list_gives_no_empty_names(string names, string[] parts) =>
        Assert.Equal(parts, AE_Audio.SplitNames(names));
}
