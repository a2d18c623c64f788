/*
 * Plays generated clips through the audio manager and checks which sources it creates, keeps,
 * reuses and removes. Named sounds are held in a registry under their name, one-shots get a new
 * source for each call, and object sounds sit on the object that makes them. Several tests stop or
 * restart game time, because playback follows real time while the clean-up of a one-shot follows
 * the clock it was given. Ducking is checked across these kinds with exact volumes.
 */
using CarBattle.Core;
using Engine.Audio;
using Engine.Objects;
using Engine.Time;

namespace Game.Tests.Core;

public class MgrAudioTests
{
    private const float ClipSeconds = 0.5f;

    private static GameHarness Game()
    {
        var game = new GameHarness(register: runtime =>
        {
            foreach (var name in new[] { "bgm_title", "act_hit_box", "vo_cheer" })
            {
                // Half a second of samples at the default rate, filled with a quiet sine, gives a
                // clip whose end can be reached by stepping frames.
                var samples = new float[(int)(ClipSeconds * AudioClip.DefaultSampleRate)];
                for (int i = 0; i < samples.Length; i++) samples[i] = 0.2f * MathF.Sin(i * 0.05f);
                runtime.Resources.Add("Audios/" + name, new AudioClip(name, samples));
            }
        });
        game.Step();
        return game;
    }


    [Fact]
    public void A_looping_named_sound_plays_once_and_a_second_call_changes_nothing()
    {
        using var game = Game();
        var audio = App.Audio;

        var first = audio.PlaySound("bgm_title", true, 0.8f, 1f, null, false)!;
        game.Step(10);
        float time = first.Time;
        // Asks for other settings on purpose. They must be ignored, and since no frame passes
        // before the checks, the playing time must be exactly what it was; a restart would have
        // set it back.
        var second = audio.PlaySound("bgm_title", true, 0.2f, 2f, null, false);

        Assert.Same(first, second);
        Assert.Equal(0.8f, first.Volume);
        Assert.Equal(time, first.Time);
        Assert.Single(GameObject.Find(MgrAudio.AudioRootName)!.Transform.Children, c => c.GameObject.Name == "Audio:bgm_title");
    }

    [Fact]
    public void A_stopped_named_sound_plays_again_with_its_old_settings()
    {
        using var game = Game();
        var audio = App.Audio;
        var source = audio.PlaySound("bgm_title", true, 0.8f, 1f, null, false)!;

        // Stopping keeps the source in the registry, which is why the next call finds it and
        // resumes it at 0.8 rather than taking the new 0.1. The callback still runs and receives
        // that same source.
        audio.StopSound("bgm_title");
        Assert.False(source.IsPlaying);
        AudioSource? seen = null;
        audio.PlaySound("bgm_title", true, 0.1f, 1f, s => seen = s, false);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.8f, source.Volume);
        Assert.Same(source, seen);
    }

    [Fact]
    public void A_short_named_sound_is_forgotten_a_frame_after_its_clip_ended()
    {
        using var game = Game();
        var audio = App.Audio;
        var first = audio.PlaySound("vo_cheer", false, 1f, 1f, null, false)!;

        // Right after the clip's length the source is silent but still registered, as removal
        // comes a frame later. Code that looks a sound up in that gap gets a source that no longer
        // plays.
        game.Step(Frames.For(ClipSeconds));
        Assert.False(first.IsPlaying);
        Assert.Same(first, audio.GetAudioSource("vo_cheer"));
        game.Step(2);

        Assert.False(first.IsAlive);
        Assert.Null(audio.GetAudioSource("vo_cheer"));
        // Once forgotten, the name starts from nothing: a new source, not the destroyed one.
        var again = audio.PlaySound("vo_cheer", false, 1f, 1f, null, false)!;
        Assert.NotSame(first, again);
        Assert.True(again.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void One_shots_clean_up_after_their_clip_in_the_clock_they_were_given(bool unscaled)
    {
        using var game = Game();
        Clock.TimeScale = 0f;

        var shot = App.Audio.PlayMultAudio("act_hit_box", 1f, 1f, unscaled)!;
        // The same clip twice must give two sources, so that overlapping hits do not cut each
        // other off.
        var other = App.Audio.PlayMultAudio("act_hit_box", 1f, 1f, unscaled)!;
        Assert.NotSame(shot, other);
        // The clock also picks the parent: one-shots in real time hang under the general audio
        // root, those in game time under their own root.
        Assert.Equal(unscaled ? MgrAudio.AudioRootName : MgrAudio.MultAudioRootName, shot.Transform.Parent!.GameObject.Name);
        game.Step(Frames.For(ClipSeconds) + 2);

        Assert.False(shot.IsPlaying);          // sound follows real time whatever the time scale
        Assert.Equal(!unscaled, shot.IsAlive); // a game-time one-shot waits for game time to pass
        Clock.TimeScale = 1f;
        game.Step(Frames.For(ClipSeconds) + 2);
        // Holds for both rows: the real-time shot went while time stood still, the game-time shot
        // only after another clip length at normal speed.
        Assert.False(shot.IsAlive);
    }

    [Fact]
    public void Object_sounds_play_on_the_objects_own_source_under_its_name()
    {
        using var game = Game();
        // The car starts without an audio source, so the call has to add one to it.
        var car = new GameObject("PlayerCar");

        var source = App.Audio.PlayObjectAudio(car, "bgm_title", true, 0.5f, 1.2f)!;

        Assert.Same(car.GetComponent<AudioSource>(), source);
        Assert.True(App.Audio.IsObjectAudioPlaying(car));
        App.Audio.MuteObjectAudio(car, true);
        Assert.True(App.Audio.IsObjectAudioMuted(car));
        Assert.Equal(new[] { source }, App.Audio.GetObjectAudioSources());
    }

    [Fact]
    public void A_missing_clip_is_reported_and_plays_nothing()
    {
        using var game = Game();
        bool called = false;

        Assert.Null(App.Audio.PlaySound("bgm_nowhere", true, 1f, 1f, _ => called = true, false));
        Assert.Null(App.Audio.PlayMultAudio("act_nowhere", 1f, 1f, false));

        Assert.False(called);
        Assert.Contains("There is no this audio clip : bgm_nowhere", game.Log.Lines);
        Assert.Contains("There is no this audio clip : act_nowhere", game.Log.Lines);
        // The root is not there either, so the clip is looked up before anything is created for
        // it.
        Assert.Null(GameObject.Find(MgrAudio.AudioRootName));
    }

    [Fact]
    public void Clearing_forgets_the_registries_but_leaves_the_sounds()
    {
        using var game = Game();
        var source = App.Audio.PlaySound("bgm_title", true, 1f, 1f, null, false)!;

        // An unknown name must pass without an exception.
        App.Audio.StopSound("nothing registered");
        App.Audio.ClearAll();

        // Only the lookup is emptied. The source plays on, but it can no longer be reached by
        // name.
        Assert.Null(App.Audio.GetAudioSource("bgm_title"));
        Assert.True(source.IsAlive);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Ducking_twice_lowers_once_and_undocking_restores_the_exact_volumes()
    {
        using var game = Game();
        var audio = App.Audio;
        var music = audio.PlaySound("bgm_title", true, 0.3f, 1f, null, false)!;
        var voice = audio.PlaySound("vo_cheer", true, 0.7f, 1f, null, true)!;
        var hit = audio.PlayMultAudio("act_hit_box", 0.9f, 1f, false)!;
        var click = audio.PlayMultAudio("act_hit_box", 0.6f, 1f, true)!;

        audio.SetDucked(true);
        // Were the factor applied again, the music would drop to 0.3 * 0.0625 = 0.01875 instead of
        // 0.3 * 0.25 = 0.075.
        audio.SetDucked(true);
        Assert.Equal(0.3f * 0.25f, music.Volume);
        Assert.Equal(0.9f * 0.25f, hit.Volume);
        Assert.Equal(0.6f, click.Volume);      // unscaled one-shots are never ducked
        Assert.Equal(0.7f * 0.25f, voice.Volume);

        // A sound started while ducked begins at a quarter, 0.8 * 0.25 = 0.2, yet its requested
        // 0.8 has to be remembered for the restore below.
        var late = audio.PlayMultAudio("act_hit_box", 0.8f, 1f, false)!;
        Assert.Equal(0.8f * 0.25f, late.Volume);
        audio.SetDucked(false);

        // Exact equality demands that the volumes come back without drift, however often ducking
        // is switched.
        Assert.Equal(0.3f, music.Volume);
        Assert.Equal(0.9f, hit.Volume);
        Assert.Equal(0.8f, late.Volume);
        Assert.Equal(0.7f, voice.Volume);      // started unducked, but ducked and restored with its channel
    }
}
