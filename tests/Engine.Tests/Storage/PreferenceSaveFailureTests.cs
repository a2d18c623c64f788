/*
 * Tests how preferences behave while their file cannot be written and after it can be again. Each
 * test puts an obstacle in the file's way, changes a preference through Prefs, and steps or shuts
 * down a Runtime. A new PreferenceStore on the same folder then shows what really reached the
 * disk. Failures are counted by searching the captured terminal text.
 */
using Engine.Hosting;
using Engine.Storage;
using Engine.Tests.Hosting;

namespace Engine.Tests.Storage;

/// <summary>
/// A data folder that cannot be written, made so in ways that stop the superuser too (the tests run as root in
/// CI, where a folder's permission bits stop no write): the folder's path runs through a file, or a directory
/// stands where the preferences file belongs.
/// </summary>
public sealed class PreferenceSaveFailureTests : IDisposable
{
    private const int FramesPerSecond = 60;
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static int Reports(StringWriter terminal) =>
        terminal.ToString().Split('\n').Count(l => l.Contains("Preferences could not be saved to", StringComparison.Ordinal));

    [Theory]
    [InlineData("the folder's path runs through a file")]
    [InlineData("a directory stands in the file's place")]
    public void It_is_reported_once_at_start_in_every_model_and_the_changes_are_written_once_it_can_be(string how)
    {
        // The blocker is the thing to delete later to make saving possible; the folder is what the
        // runtime is given.
        string blocker, folder;
        if (how.StartsWith("the folder", StringComparison.Ordinal))
        {
            blocker = _folder.File("blocker");
            File.WriteAllText(blocker, "");
            folder = Path.Combine(blocker, "data");
        }
        else
        {
            folder = _folder.Path;
            blocker = Path.Combine(folder, PreferenceStore.FileName);
            Directory.CreateDirectory(blocker);
        }
        var terminal = new StringWriter();
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = folder, ErrorsToTerminal = true, Terminal = terminal });
        Assert.Equal(1, Reports(terminal)); // before the player changed anything
        Assert.True(runtime.Prefs.SaveFailing);

        // The release model's log is off; a change every frame for ten seconds.
        runtime.Log.Enabled = false;
        // That makes 600 frames, so the last value set is 599. It must stay readable in memory and
        // marked dirty, while the number of reports stays at one.
        for (int frame = 0; frame < 10 * FramesPerSecond; frame++)
        {
            Prefs.SetInt("frame", frame);
            runtime.Step();
        }
        Assert.Equal(1, Reports(terminal));
        Assert.Equal(10 * FramesPerSecond - 1, runtime.Prefs.GetInt("frame"));
        Assert.True(runtime.Prefs.IsDirty);

        // File.Exists is false for a directory, which tells the two cases apart. In the first case
        // the whole data path is now absent, so the save has to create the folders too.
        if (File.Exists(blocker)) File.Delete(blocker);
        else Directory.Delete(blocker);
        string file = Path.Combine(folder, PreferenceStore.FileName);
        // Saving is retried after pauses, so frames are stepped until the file appears, for at
        // most the longest pause at 60 frames a second.
        int waited = 0;
        while (!File.Exists(file) && waited++ < PreferenceStore.LongestRetrySeconds * FramesPerSecond) runtime.Step();

        Assert.True(File.Exists(file), "nothing was written within the longest pause after the folder became writable");
        Assert.False(runtime.Prefs.IsDirty);
        Assert.False(runtime.Prefs.SaveFailing);
        Assert.Equal(10 * FramesPerSecond - 1, new PreferenceStore(folder).GetInt("frame"));
        Assert.Equal(1, Reports(terminal));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [Fact]
    public void Each_run_of_failures_after_a_save_that_worked_is_reported_once()
    {
        string prefsFile = _folder.File(PreferenceStore.FileName);
        var terminal = new StringWriter();
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = _folder.Path, ErrorsToTerminal = true, Terminal = terminal });
        for (int round = 1; round <= 2; round++)
        {
            // In the second round the file written by the first round's Flush is in the way of the
            // directory.
            if (File.Exists(prefsFile)) File.Delete(prefsFile);
            Directory.CreateDirectory(prefsFile);
            Prefs.SetInt("round", round);
            runtime.Step();
            // A second frame with the obstacle still there must not add a report.
            runtime.Step();
            Assert.Equal(round, Reports(terminal));

            Directory.Delete(prefsFile);
            // Flush writes at once, without further frames. Its success ends this run of failures,
            // so the next round's failure is reported anew.
            runtime.Prefs.Flush();
            Assert.Equal(round, new PreferenceStore(_folder.Path).GetInt("round"));
        }
    }

    [Fact]
    public void The_last_save_of_a_run_does_not_wait_out_the_pause()
    {
        string prefsFile = _folder.File(PreferenceStore.FileName);
        Directory.CreateDirectory(prefsFile);
        var runtime = new Runtime(new RuntimeOptions { DataFolder = _folder.Path });
        Prefs.SetString("car", "tomato");
        // This frame's save fails and starts the pause. No frame follows once the obstacle is
        // gone, so the value can only reach the disk while the runtime closes.
        runtime.Step();
        Directory.Delete(prefsFile);

        runtime.Shutdown();
        runtime.Dispose();

        Assert.Equal("tomato", new PreferenceStore(_folder.Path).GetString("car"));
    }
}
