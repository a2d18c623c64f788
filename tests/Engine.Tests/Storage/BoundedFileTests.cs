/*
 * Tests that BoundedFile reads regular files up to a size limit and refuses everything else
 * promptly with a clear message. Make prepares one kind of path, and the theory reads it on a
 * separate thread and compares either the bytes or the exact refusal. The device, pipe and /proc
 * cases need a Unix-like system that provides them.
 */
using System.Diagnostics;
using Engine.Storage;
using Engine.Tests.Hosting;

namespace Engine.Tests.Storage;

public sealed class BoundedFileTests : IDisposable
{
    /// <summary>
    /// The expected refusals spell this number out as "16 bytes", so the two must change together.
    /// </summary>
    private const int Limit = 16;
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string Make(string kind)
    {
        // "missing" has no branch below: the path is returned with nothing created there.
        string path = _folder.File("input");
        switch (kind)
        {
            case "regular": File.WriteAllText(path, "twelve bytes"); break;
            // The limit itself is allowed: 16 bytes are read, 17 are refused.
            case "exactly the limit": File.WriteAllText(path, new string('x', Limit)); break;
            case "over the limit": File.WriteAllText(path, new string('x', Limit + 1)); break;
            case "directory": Directory.CreateDirectory(path); break;
            // The link itself is harmless to open; its target never ends, so the check has to
            // apply to what the link leads to.
            case "link to a device": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "named pipe": Process.Start("mkfifo", path).WaitForExit(); break;
            case "link to nowhere": File.CreateSymbolicLink(path, _folder.File("gone")); break;
            case "device": return "/dev/zero";
            case "reports no length": return "/proc/self/status";
        }
        return path;
    }

    [Theory]
    [InlineData("regular", null)]
    [InlineData("exactly the limit", null)]
    [InlineData("missing", "does not exist")]
    [InlineData("link to nowhere", "does not exist")]
    [InlineData("directory", "is a directory, not a regular file")]
    [InlineData("device", "is a device, not a regular file")]
    [InlineData("link to a device", "is a device, not a regular file")]
    [InlineData("named pipe", "is a named pipe, not a regular file")]
    [InlineData("over the limit", $"holds more than 16 bytes")]
    [InlineData("reports no length", "holds more than 16 bytes")] // a length of 0 is no promise
    public void Only_regular_files_within_the_limit_are_read_and_nothing_waits(string kind, string? refusal)
    {
        string path = Make(kind);
        byte[]? bytes = null;
        Exception? error = null;
        // Its own thread, so that a read that blocks (a pipe without a writer) fails the test instead of hanging it.
        var reader = new Thread(() =>
        {
            // An exception that escaped this thread would end the test process, so it is kept for
            // the assertions. Both variables are read only after Join has succeeded.
            try { bytes = BoundedFile.ReadAllBytes(path, Limit); }
            catch (Exception e) { error = e; }
        }) { IsBackground = true };
        reader.Start();

        Assert.True(reader.Join(TimeSpan.FromSeconds(1)), $"reading {kind} did not end within a second");
        if (refusal is null)
        {
            Assert.Null(error);
            Assert.Equal(File.ReadAllBytes(path), bytes);
        }
        else
        {
            Assert.IsAssignableFrom<IOException>(error);
            // The message names the path as it was passed in, so for a link it is the link and not
            // its target.
            Assert.Equal($"{path} {refusal}", error!.Message);
        }
    }

    [Fact]
    public void A_file_that_reports_no_length_is_read_to_its_end()
    {
        // The limit of 1 MiB leaves ample room, so the read must go on to the end of the data
        // instead of trusting the reported length of 0.
        string text = BoundedFile.ReadAllText("/proc/self/status", 1 << 20);
        Assert.Contains("Pid:", text, StringComparison.Ordinal);
    }
}
