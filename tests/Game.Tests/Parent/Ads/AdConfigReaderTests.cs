using System.Text;
using CarBattle.Parent.Ads;
using FsCheck;
using FsCheck.Fluent;

namespace Game.Tests.Parent.Ads;

/// <summary>The strict reading of the two house-ad configurations a server sends.</summary>
public sealed class AdConfigReaderTests
{
    private static AdMessage? Ad(string json) => AdConfigReader.ReadAdMessage(Encoding.UTF8.GetBytes(json), "test");

    private static AiAdMessage? Top(string json) => AdConfigReader.ReadAiAdMessage(Encoding.UTF8.GetBytes(json), "test");

    [Fact]
    public void Fields_are_read_by_exact_name_and_unknown_members_are_skipped()
    {
        var message = Ad("""
            { "Type": 1, "PosterNum": 5, "GoogleList": [3, 4], "Unknown": { "deep": [1, 2] }, "type": 7,
              "BGColor": { "r": 300, "g": -4, "b": 10, "a": 255 },
              "ADItemMessages": [ { "AppID": 3, "Version": 2, "RandomAd": true, "IconAdTexName": "icon3", "Extra": null } ] }
            """);

        Assert.NotNull(message);
        Assert.Equal(1, message.Type);
        Assert.Equal(5, message.PosterNum);
        Assert.Equal(new[] { 3, 4 }, message.GoogleList);
        Assert.Empty(message.PosterList);
        Assert.Equal((255, 0, 10, 255), (message.BGColor!.r, message.BGColor.g, message.BGColor.b, message.BGColor.a));
        var item = Assert.Single(message.ADItemMessages);
        Assert.Equal((3, 2, true, "icon3", ""), (item.AppID, item.Version, item.RandomAd, item.IconAdTexName, item.GoogleAdd));
    }

    [Theory]
    [InlineData("""{ "Type": "1" }""")]                          // a string where an integer belongs
    [InlineData("""{ "ADItemMessages": [ { "RandomAd": 1 } ] }""")]
    [InlineData("""{ "PosterList": [1, "2"] }""")]
    [InlineData("""{ "PosterList": [1.5] }""")]
    [InlineData("""{ "PosterList": [99999999999] }""")]
    [InlineData("""{ "ADItemMessages": [ 3 ] }""")]
    [InlineData("""[ 1, 2 ]""")]
    [InlineData("""{ "Type": 1, }""")]
    [InlineData("""{ "Type": 1 /* comment */ }""")]
    [InlineData("""<html>portal</html>""")]
    [InlineData("")]
    public void A_document_that_does_not_fit_the_records_reads_as_no_configuration(string json)
    {
        using var game = new GameHarness();
        Assert.Null(Ad(json));
        Assert.Contains(game.Log.Lines, l => l.StartsWith("House-ad configuration from test not used: ", StringComparison.Ordinal));
    }

    [Fact]
    public void Counts_are_clamped_lists_capped_and_long_strings_refused()
    {
        var many = string.Join(',', Enumerable.Range(0, 1000));
        var message = Ad($$"""{ "PosterNum": -5, "GoogleMaxNum": 100000, "PosterList": [{{many}}] }""");

        Assert.NotNull(message);
        Assert.Equal(0, message.PosterNum);
        Assert.Equal(AdConfigReader.MaxListEntries, message.GoogleMaxNum);
        Assert.Equal(Enumerable.Range(0, AdConfigReader.MaxListEntries), message.PosterList);

        Assert.Null(Ad($$"""{ "ADItemMessages": [ { "GoogleAdd": "{{new string('a', AdConfigReader.MaxStringLength + 1)}}" } ] }"""));
        var deep = string.Concat(Enumerable.Repeat("{\"x\":", 20)) + "1" + new string('}', 20);
        Assert.Null(Ad(deep));
    }

    [Fact]
    public void The_top_configuration_reads_its_units_and_general_lists()
    {
        var message = Top("""
            { "Type": 1, "MaxNum": 3, "_GeneralMode": true, "_GeneralAdType": 2, "_GeneralFixedAdList": [5, 6],
              "ADUnitMessages": [ { "AppID": 27, "iconName": "top27", "GoogleFixedAdList": [1, 2, 3] } ] }
            """);

        Assert.NotNull(message);
        Assert.True(message._GeneralMode);
        Assert.Equal(new[] { 5, 6 }, message._GeneralFixedAdList);
        Assert.Empty(message._GeneralSmartAdList);
        var unit = Assert.Single(message.ADUnitMessages);
        Assert.Equal(new[] { 1, 2, 3 }, unit.GoogleFixedAdList);
        Assert.Equal("top27", unit.iconName);
    }

    private static readonly string Sample = Encoding.UTF8.GetString(AdSamples.Build(27)["/ad2/AdConfig.json"]);
    private static readonly string TopSample = Encoding.UTF8.GetString(AdSamples.Build(27)["/adtop/AdTopConfig.json"]);

    [FsCheck.Xunit.Property]
    public bool Random_texts_never_throw_out_of_the_reader(string? text)
    {
        var bytes = Encoding.UTF8.GetBytes(text ?? "");
        AdConfigReader.ReadAdMessage(bytes, "fuzz");
        AdConfigReader.ReadAiAdMessage(bytes, "fuzz");
        return true;
    }

    [FsCheck.Xunit.Property]
    public Property Cut_or_altered_configurations_never_throw_out_of_the_reader(PositiveInt cut, byte flip, PositiveInt at)
    {
        foreach (var whole in new[] { Sample, TopSample })
        {
            var bytes = Encoding.UTF8.GetBytes(whole);
            var truncated = bytes[..(cut.Get % bytes.Length)];
            var altered = (byte[])bytes.Clone();
            altered[at.Get % altered.Length] = flip;
            AdConfigReader.ReadAdMessage(truncated, "fuzz");
            AdConfigReader.ReadAiAdMessage(truncated, "fuzz");
            AdConfigReader.ReadAdMessage(altered, "fuzz");
            AdConfigReader.ReadAiAdMessage(altered, "fuzz");
        }
        return Prop.ToProperty(true);
    }

    [Fact]
    public void The_sample_configuration_reads_whole()
    {
        var message = Ad(Sample);
        Assert.NotNull(message);
        Assert.Equal(9, message.ADItemMessages.Count);
        Assert.NotNull(Top(TopSample));
    }
}
