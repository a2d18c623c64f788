/*
 * Checks how input scripts are read, at two levels. Calls to InputScript.Parse pin the error text
 * for malformed lines and the exact events for well-formed ones. Runs through LaunchRun then show
 * that the launcher turns a script problem into exit code 2 and a message on the error stream.
 * Line numbers tie the two together: each parsed event carries the number of its source line,
 * counted from 1 with comments and blank lines included.
 */
using System.Numerics;
using CarBattle.Launcher;
using Engine.Input;

namespace Game.Tests.Launcher;

public sealed class InputScriptTests
{
    /// <summary>
    /// Each row gives the script, the line to be blamed and the start of the message. "NaN" is
    /// refused although .NET can parse it as a double, and so are "12" and "A,B", forms that .NET
    /// enum parsing accepts. In "A, B" the space splits the text, so the argument count is reported
    /// instead of the name.
    /// </summary>
    [Theory]
    [InlineData("0 jump", 1, "unknown verb 'jump'")]
    [InlineData("# warm-up\n\n0.5 key-down A\nsoon key-up A", 4, "time 'soon' is not a number")]
    [InlineData("0,5 tap 1 2", 1, "time '0,5' is not a number")]
    [InlineData("NaN quit", 1, "time 'NaN' is not a number")]
    [InlineData("-1 quit", 1, "time -1 is negative")]
    [InlineData("1 quit\n0.5 quit", 2, "time 0.5 is before the previous event's 1")]
    [InlineData("0 tap 10", 1, "tap needs X Y, got 1 argument")]
    [InlineData("0 tap 10 y", 1, "y 'y' is not a number")]
    [InlineData("0 press 1 2 3", 1, "press needs X Y, got 3 arguments")]
    [InlineData("0 drag 0 0 10 10", 1, "drag needs X1 Y1 X2 Y2 SECONDS")]
    [InlineData("0 drag 0 0 10 10 -1", 1, "drag duration -1 is negative")]
    [InlineData("0 key-down", 1, "key-down needs NAME")]
    [InlineData("0 key-down Hyper", 1, "'Hyper' is not a key name")]
    [InlineData("0 key-up 12", 1, "'12' is not a key name")]
    [InlineData("0 key-down A\n0.1 key-down A,B", 2, "'A,B' is not a key name (one name")]
    [InlineData("0 key-up Escape,Space", 1, "'Escape,Space' is not a key name (one name")]
    [InlineData("0 key-down A, B", 1, "key-down needs NAME, got 2 arguments")]
    [InlineData("0 dump", 1, "dump needs FILE")]
    [InlineData("0 tap-object", 1, "tap-object needs NAME-OR-PATH")]
    [InlineData("0 quit now", 1, "quit takes no arguments")]
    [InlineData("2", 1, "expected 'SECONDS VERB ARGS'")]
    public void A_bad_line_is_reported_with_its_number(string text, int line, string expected)
    {
        // Assert.Throws wants exactly this exception type, so a stray FormatException would fail
        // the row.
        var e = Assert.Throws<LaunchException>(() => InputScript.Parse(text));
        Assert.StartsWith($"script line {line}: {expected}", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_bad_script_stops_the_start_with_exit_2_before_any_frame()
    {
        using var run = new LaunchRun();
        // The bad line is due at 1 s, but five frames reach only 4/60 s. It is reported only if
        // the whole script is checked up front, not line by line as time passes.
        string script = run.Write("input.txt", "0 tap 1 2\n1 hop\n");
        bool registered = false;

        int code = run.Run(["--headless", "--frames", "5", "--script", script], _ => registered = true);

        Assert.Equal(2, code);
        Assert.Contains("script line 2: unknown verb 'hop'", run.Stderr, StringComparison.Ordinal);
        // Registration never ran, so the refusal came before the scene setup.
        Assert.False(registered);
    }

    [Fact]
    public void A_missing_script_file_exits_with_2()
    {
        using var run = new LaunchRun();
        Assert.Equal(2, run.Run(["--headless", "--frames", "1", "--script", run.File("missing.txt")]));
        Assert.Contains("missing.txt does not exist", run.Stderr, StringComparison.Ordinal);
    }

    [Fact]
    public void A_screenshot_line_needs_the_window()
    {
        using var run = new LaunchRun();
        // The screenshot line is valid syntax; it is the headless option that rules it out, and
        // the message still names its line.
        string script = run.Write("input.txt", "0 key-down A\n0.5 screenshot shot.png\n");
        Assert.Equal(2, run.Run(["--headless", "--frames", "5", "--script", script]));
        Assert.Contains("script line 2: screenshot needs the window", run.Stderr, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_verb_is_read_with_invariant_numbers()
    {
        // The odd spacing is deliberate: indents and trailing blanks are dropped, while spaces
        // inside an object name or file name are kept. Key names ignore case, as "d" shows.
        var script = InputScript.Parse(string.Join('\n',
            "# comments and blank lines are skipped",
            "",
            "0 key-down Escape",
            "0.25 key-up d",
            "  0.5   press 10.5 20  ",
            "0.5 release 1e2 -3",
            "1 tap 7 8",
            "1.25 tap-object  UI Root/Button Star ",
            "1.5 drag 0 0 100 50 0.75",
            "2 dump out/state one.json",
            "2 screenshot shot.png",
            "3 quit"));

        // Numbering starts at 3 because the comment and the blank line count. "1e2" reads as 100,
        // and the two events at 0.5 s keep their written order. The comparison relies on
        // ScriptEvent having value equality.
        Assert.Equal(
            new[]
            {
                new ScriptEvent(3, 0, ScriptVerb.KeyDown) { Key = Key.Escape },
                new ScriptEvent(4, 0.25, ScriptVerb.KeyUp) { Key = Key.D },
                new ScriptEvent(5, 0.5, ScriptVerb.Press) { At = new Vector2(10.5f, 20) },
                new ScriptEvent(6, 0.5, ScriptVerb.Release) { At = new Vector2(100, -3) },
                new ScriptEvent(7, 1, ScriptVerb.Tap) { At = new Vector2(7, 8) },
                new ScriptEvent(8, 1.25, ScriptVerb.TapObject) { Target = "UI Root/Button Star" },
                new ScriptEvent(9, 1.5, ScriptVerb.Drag) { At = Vector2.Zero, To = new Vector2(100, 50), Duration = 0.75 },
                new ScriptEvent(10, 2, ScriptVerb.Dump) { File = "out/state one.json" },
                new ScriptEvent(11, 2, ScriptVerb.Screenshot) { File = "shot.png" },
                new ScriptEvent(12, 3, ScriptVerb.Quit),
            },
            script.Events);
    }
}
