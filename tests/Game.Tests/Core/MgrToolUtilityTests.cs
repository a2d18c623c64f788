/*
 * Checks three helpers of MgrTool: reading files of the data folder, drawing a random number with
 * one value left out, and the hop that moves an object to a new parent. The constructor lays out a
 * real folder tree, with a 3-byte icon inside the data folder and a text file in a folder outside
 * it, and Dispose removes the outside folder again. The tests work on the real file system,
 * symbolic links included.
 */
using System.Numerics;
using CarBattle.Core;
using Engine.Objects;

namespace Game.Tests.Core;

public sealed class MgrToolUtilityTests : IDisposable
{
    private readonly GameHarness _game = new();
    /// <summary>
    /// The new Guid gives each test instance its own folder, so tests running at the same time do
    /// not delete each other's files.
    /// </summary>
    private readonly string _outside = Path.Combine(Path.GetTempPath(), "carbattle-tests", "outside-" + Guid.NewGuid().ToString("N"));

    public MgrToolUtilityTests()
    {
        _game.Step();
        Directory.CreateDirectory(_outside);
        File.WriteAllText(Path.Combine(_outside, "secret.txt"), "not the game's");
        Directory.CreateDirectory(Path.Combine(_game.DataFolder, "AD", "Texture"));
        File.WriteAllBytes(Path.Combine(_game.DataFolder, "AD", "Texture", "icon.png"), new byte[] { 1, 2, 3 });
    }

    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(_outside, recursive: true);
    }

    [Theory]
    [InlineData("AD/Texture/icon.png")]
    [InlineData("AD/../AD/Texture/icon.png")]
    public void A_file_of_the_data_folder_is_read_whole_and_logged(string relative)
    {
        Assert.Equal(new byte[] { 1, 2, 3 }, MgrTool.ReadFileBytes(relative));
        Assert.Equal(new byte[] { 1, 2, 3 }, MgrTool.ReadFileBytes(Path.Combine(_game.DataFolder, relative)));
        Assert.True(_game.Log.Contains(" texture path:   " + relative));
        Assert.True(_game.Log.Contains("3 bytes read"));
    }

    [Fact]
    public void A_file_outside_the_data_folder_is_refused_however_it_is_reached()
    {
        string secret = Path.Combine(_outside, "secret.txt");
        string link = Path.Combine(_game.DataFolder, "link.txt");
        File.CreateSymbolicLink(link, secret);
        string linkedFolder = Path.Combine(_game.DataFolder, "AD", "elsewhere");
        Directory.CreateSymbolicLink(linkedFolder, _outside);
        // The ways out, in order: an absolute path, a relative one, one climbing with "..", a
        // sibling whose name merely begins with the data folder's name, a linked file and a file
        // in a linked folder. The sibling would pass a bare prefix comparison, and the links show
        // their target only once resolved.
        var paths = new[]
        {
            secret,
            Path.GetRelativePath(_game.DataFolder, secret),
            _game.DataFolder + "/../" + Path.GetFileName(_outside) + "/secret.txt",
            _game.DataFolder + "-evil/x",
            link,
            Path.Combine("AD", "elsewhere", "secret.txt"),
        };

        foreach (var path in paths) Assert.Throws<UnauthorizedAccessException>(() => MgrTool.ReadFileBytes(path));
        Assert.True(_game.Log.Contains("A file outside the data folder was not read"));
    }

    [Fact]
    public void A_link_that_stays_inside_the_data_folder_is_followed()
    {
        Directory.CreateSymbolicLink(Path.Combine(_game.DataFolder, "Icons"), Path.Combine(_game.DataFolder, "AD", "Texture"));

        Assert.Equal(new byte[] { 1, 2, 3 }, MgrTool.ReadFileBytes("Icons/icon.png"));
    }

    [Fact]
    public void A_missing_file_throws_the_file_systems_error() =>
        Assert.Throws<FileNotFoundException>(() => MgrTool.ReadFileBytes("AD/Texture/none.png"));

    [Fact]
    public void Random_except_never_draws_the_excluded_value()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < 200; i++) seen.Add(MgrTool.RandomExcept(0, 3, 1));

        // The upper bound is exclusive: 3 must not turn up either, so only 0 and 2 remain.
        Assert.Equal(new[] { 0, 2 }, seen.Order());
    }

    [Fact]
    public void The_hop_hands_the_object_over_and_lands_the_jumper_where_it_rose()
    {
        var parent = new GameObject("Seat");
        parent.Transform.Position = new Vector3(5f, 1f, 0f);
        var moved = new GameObject("Card");
        var jumper = new GameObject("Face", moved.Transform);
        bool done = false;

        App.Tool.MoveAlongRoutine(parent.Transform, moved, jumper, 2f, 0.4f, 0.1f, () => done = true, false);
        _game.Step(6 + 12);   // the delay, then most of the rise
        Assert.Same(parent.Transform, moved.Transform.Parent);
        // The card is itself on its way to the seat, so the rise is the height of the jumper above
        // the card, not its world height.
        float risen = jumper.Transform.Position.Y - moved.Transform.Position.Y;
        Assert.InRange(risen, 1f, 2.01f);
        Assert.False(done);

        // This makes 38 frames in all, past the 30 that the 0.1 s delay and the 0.4 s hop take.
        _game.Step(20);
        Assert.True(done);
        Assert.Equal(Vector3.Zero, moved.Transform.LocalPosition);
        Assert.Equal(0f, jumper.Transform.LocalPosition.Y, 3);
    }
}
