using System.Text.RegularExpressions;
using CarBattle.Core;
using Engine.Audio;

namespace Game.Tests.Content;

/// <summary>Every sound the code names by a literal must exist, so "There is no this audio clip" never shows in play.</summary>
public partial class ClipNameTests
{
    [GeneratedRegex("\"((?:bgm|act|vo|button|click|anm|car|player_car|quillomar|in_water)_[A-Za-z0-9_\\-]*[A-Za-z0-9]|wrong_duck|jump[0-9]?)\"")]
    private static partial Regex ClipLiteral();

    public static IEnumerable<object[]> LiteralClipNames()
    {
        var sources = Directory.EnumerateFiles(RepoPaths.Combine("src", "Game"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal)
                        && !f.Contains(Path.Combine("Content", "Sounds"), StringComparison.Ordinal));
        return sources
            .SelectMany(f =>
            {
                var text = File.ReadAllText(f);
                // A literal followed by "+" is the stem of a numbered family ("player_car_bump" + n): its members are checked by the sound tests.
                return ClipLiteral().Matches(text)
                    .Where(m => !text.AsSpan(m.Index + m.Length).TrimStart().StartsWith("+"))
                    .Select(m => m.Groups[1].Value);
            })
            .Distinct()
            .Order(StringComparer.Ordinal)
            .Select(n => new object[] { n });
    }

    [Fact]
    public void The_code_names_sounds()
    {
        Assert.Contains(LiteralClipNames(), n => (string)n[0] == "button_press");
    }

    [Theory]
    [MemberData(nameof(LiteralClipNames))]
    public void Every_literal_clip_name_resolves(string name)
    {
        using var game = new GameHarness();

        Assert.IsType<AudioClip>(App.Resource.LoadResource(name, ResourceRoot.AudioRoot));
    }
}
