/*
 * Checks the path of a log line: LogHub decides whether to keep and send it, sinks receive it with
 * its mark-up intact, and TerminalLogSink uses ColorMarkup to strip the tags or turn them into
 * terminal colours. The hub has two lists of sinks, one obeying the Enabled switch and one that
 * gets errors regardless of it. LogCapture stands at the end of the path and records what arrived.
 */
using Engine.Diagnostics;

namespace Engine.Tests.Diagnostics;

public sealed class LogTests
{
    private const string Reset = "\u001b[0m";

    /// <summary>
    /// A colour becomes a 24-bit foreground code and its alpha is dropped. Closing an inner colour
    /// writes the outer one again, and only the outermost close writes the reset, which is also
    /// added when a tag is left open. Bold, italic and size tags vanish in both forms, while loose
    /// angle brackets that form no known tag stay.
    /// </summary>
    [Theory]
    [InlineData("<color=#DC00FFFF>Test Model !</color>", "Test Model !", "\u001b[38;2;220;0;255mTest Model !" + Reset)]
    [InlineData("<color=#ff0000>RELEASE</color>", "RELEASE", "\u001b[38;2;255;0;0mRELEASE" + Reset)]
    [InlineData("<color=green>ok</color>", "ok", "\u001b[38;2;0;128;0mok" + Reset)]
    [InlineData("a<color=red>b<color=#0000FF>c</color>d</color>e", "abcde",
        "a\u001b[38;2;255;0;0mb\u001b[38;2;0;0;255mc\u001b[38;2;255;0;0md" + Reset + "e")]
    [InlineData("<b>bold</b> and <i>it</i> at <size=20>big</size>", "bold and it at big", "bold and it at big")]
    [InlineData("plain text, 1 < 2 > 0", "plain text, 1 < 2 > 0", "plain text, 1 < 2 > 0")]
    [InlineData("<color=#FFFF00>open", "open", "\u001b[38;2;255;255;0mopen" + Reset)]
    [InlineData("", "", "")]
    public void Mark_up_is_stripped_or_turned_into_terminal_colours(string text, string stripped, string ansi)
    {
        Assert.Equal(stripped, ColorMarkup.Strip(text));
        Assert.Equal(ansi, ColorMarkup.ToAnsi(text));
    }

    /// <summary>
    /// The unreadable tag writes no code but still counts as a level. Its closing tag therefore
    /// returns to red; otherwise that tag would end the red and leave c uncoloured.
    /// </summary>
    [Fact]
    public void A_closing_tag_after_an_unreadable_colour_keeps_the_outer_colour()
    {
        Assert.Equal("\u001b[38;2;255;0;0mab\u001b[38;2;255;0;0mc" + Reset,
            ColorMarkup.ToAnsi("<color=red>a<color=#nothex>b</color>c</color>"));
    }

    /// <summary>
    /// Eight digits end with the alpha, six digits mean an alpha of 255, and names ignore case.
    /// </summary>
    [Theory]
    [InlineData("#DC00FFFF", 220, 0, 255, 255)]
    [InlineData("#12345678", 0x12, 0x34, 0x56, 0x78)]
    [InlineData("#ff0000", 255, 0, 0, 255)]
    [InlineData("Yellow", 255, 255, 0, 255)]
    public void Colours_parse_from_hex_and_names(string value, byte r, byte g, byte b, byte a)
    {
        Assert.True(ColorMarkup.TryParseColor(value, out var c));
        Assert.Equal((r, g, b, a), c);
    }

    /// <summary>
    /// Five digits, digits that are not hex, an unknown name and empty text give false rather than
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData("#12345")]
    [InlineData("#GGGGGG")]
    [InlineData("chartreuse-ish")]
    [InlineData("")]
    public void Unreadable_colours_are_refused(string value) => Assert.False(ColorMarkup.TryParseColor(value, out _));

    [Fact]
    public void A_disabled_hub_neither_keeps_nor_sends_lines()
    {
        var hub = new LogHub();
        var sink = new LogCapture();
        hub.AddSink(sink);

        hub.Enabled = false;
        hub.Write(LogLevel.Error, "hidden");
        Assert.Empty(hub.Recent);
        Assert.Empty(sink.Entries);

        hub.Enabled = true;
        hub.Write(LogLevel.Warning, "<color=red>shown</color>");
        // A single entry also shows that the hidden line was dropped for good, not held back until
        // the hub was enabled. The entry still carries its tags, as each sink decides what to do
        // with them.
        Assert.Equal(new LogEntry(LogLevel.Warning, "<color=red>shown</color>"), Assert.Single(sink.Entries));
        Assert.Single(hub.Recent);
    }

    [Fact]
    public void The_hub_keeps_only_the_latest_lines()
    {
        var hub = new LogHub();
        for (int i = 0; i < LogHub.KeptLines + 10; i++) hub.Write(LogLevel.Info, i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(LogHub.KeptLines, hub.Recent.Count);
        // Lines are numbered from 0 and ten too many are written, so 0 to 9 drop out and 10 is the
        // oldest left.
        Assert.Equal("10", hub.Recent.First().Text);
    }

    /// <summary>
    /// Info lines get no prefix, and the level is written as plain text ahead of the message.
    /// </summary>
    [Theory]
    [InlineData(false, LogLevel.Error, "<color=#ff0000>RELEASE</color>", "error: RELEASE")]
    [InlineData(false, LogLevel.Warning, "careful", "warning: careful")]
    [InlineData(false, LogLevel.Info, "<color=green>ok</color>", "ok")]
    [InlineData(true, LogLevel.Info, "<color=green>ok</color>", "\u001b[38;2;0;128;0mok" + Reset)]
    public void The_terminal_sink_prefixes_the_level_and_strips_or_colours_the_mark_up(bool colours, LogLevel level, string text, string line)
    {
        var writer = new StringWriter();
        new TerminalLogSink(writer, colours).Write(new LogEntry(level, text));
        Assert.Equal(line + Environment.NewLine, writer.ToString());
    }

    [Fact]
    public void Errors_reach_the_error_sinks_while_the_log_is_off_and_once_while_it_is_on()
    {
        var hub = new LogHub();
        var everything = new LogCapture();
        var errors = new LogCapture();
        var both = new LogCapture();
        hub.AddSink(everything);
        hub.AddErrorSink(errors);
        // This sink is on both lists, so the hub must send it an error once, not once per list,
        // while the log is on.
        hub.AddSink(both);
        hub.AddErrorSink(both);

        hub.Write(LogLevel.Info, "on: info");
        hub.Write(LogLevel.Error, "on: error");
        hub.Enabled = false;
        hub.Write(LogLevel.Info, "off: info");
        hub.Write(LogLevel.Warning, "off: warning");
        hub.Write(LogLevel.Error, "off: error");

        // Switched off, the hub sends nothing to ordinary sinks, and error sinks still get errors
        // but no warnings.
        Assert.Equal(new[] { "on: info", "on: error" }, everything.Lines);
        Assert.Equal(new[] { "on: error", "off: error" }, errors.Lines);
        Assert.Equal(new[] { "on: info", "on: error", "off: error" }, both.Lines);
        // The kept lines follow the switch alone.
        Assert.Equal(new[] { "on: info", "on: error" }, hub.Recent.Select(e => e.Text));
    }
}
