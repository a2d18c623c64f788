/*
 * Checks the optional log of started clips, which exists only after RecordStartedClips has been
 * called. Each test plays clips through a source in a TestGame and reads the entries back. Before
 * that call starts leave no trace, and afterwards the log holds a limited number of the newest.
 */
using Engine.Audio;
using Engine.Objects;

namespace Engine.Tests.Audio;

/// <summary>The log of started clips a dump shows: what was heard, when and from where.</summary>
public class SoundLogTests
{
    [Fact]
    public void Starts_are_logged_oldest_first_with_time_clip_and_source_path_once_asked_for()
    {
        using var game = new TestGame();
        game.Step();
        var parent = new GameObject("Speakers");
        var source = new GameObject("Horn", parent.Transform).AddComponent<AudioSource>();
        source.Clip = AudioTestKit.Sine(0.5f, name: "honk");
        source.Play(); // before anybody asked: not kept

        var log = game.Runtime.System<AudioSystem>().RecordStartedClips();
        // Asking again returns the running log instead of replacing it, so a second caller loses
        // no entries.
        Assert.Same(log, game.Runtime.System<AudioSystem>().RecordStartedClips());
        game.Step(3);
        // Honk is still sounding from the first Play, yet calling Play again counts as a new start
        // and gives the first entry.
        source.Play();
        source.Pause();
        source.UnPause(); // carrying on is no new start
        source.PlayOneShot(AudioTestKit.Sine(0.1f, name: "beep"));

        Assert.Equal(new[] { ("honk", "Speakers/Horn"), ("beep", "Speakers/Horn") }, log.Entries.Select(e => (e.Clip, e.Source)).ToArray());
        // Frame 4 of a fresh game: three frames of the clock after the first, which lasts nothing.
        Assert.All(log.Entries, e => Assert.Equal(3 * Frames.Duration, e.Time, 6));
    }

    [Fact]
    public void Only_the_latest_starts_are_kept()
    {
        using var game = new TestGame();
        var log = game.Runtime.System<AudioSystem>().RecordStartedClips();
        var source = new GameObject("Horn").AddComponent<AudioSource>();
        var clip = AudioTestKit.Sine(0.1f);
        for (int i = 0; i < SoundLog.Capacity + 20; i++)
        {
            // Each copy has its own name, so the entries show which starts were dropped.
            source.Clip = clip.Copy("clip" + i);
            source.Play();
        }

        Assert.Equal(SoundLog.Capacity, log.Count);
        // Total also counts the dropped starts: clip0 to clip19 are gone, clip20 is the oldest
        // left.
        Assert.Equal(SoundLog.Capacity + 20, log.Total);
        Assert.Equal("clip20", log.Entries.First().Clip);
        Assert.Equal("clip" + (SoundLog.Capacity + 19), log.Entries.Last().Clip);
    }

    [Fact]
    public void Nothing_is_kept_when_nobody_asked()
    {
        using var game = new TestGame();
        var source = new GameObject("Horn").AddComponent<AudioSource>();
        source.Clip = AudioTestKit.Sine(0.1f);
        source.Play();

        Assert.Null(game.Runtime.System<AudioSystem>().StartedClips);
    }
}
