/*
 * Turns the text of a timed script into an ordered list of events, or throws a LaunchException at
 * the first mistake. Load reads the file and hands its text to Parse, which walks it line by line.
 * ParseLine splits one line into words, picks a branch by the verb and leaves counts, numbers and
 * key names to small helpers. The line number travels along so that an error can name its line.
 * The constructor is private, so an instance exists only once its whole text has passed.
 */
using System.Globalization;
using System.Numerics;
using Engine.Input;
using Engine.Storage;

namespace CarBattle.Launcher;

/// <summary>
/// A timed input script, one event a line: <c>SECONDS VERB ARGS</c>. Blank lines and lines starting with '#' are
/// skipped. The whole file is checked before the game starts, so a slip on the last line does not surface after a
/// minute of play. Times never go back: events fire in the order they are written.
/// </summary>
internal sealed class InputScript
{
    public const int MaxBytes = 1024 * 1024;

    /// <summary>
    /// Shown both in the unknown-verb error and in the command line's usage text; it is plain text,
    /// so a new case in ParseLine must be added here by hand.
    /// </summary>
    public static readonly string Verbs =
        "key-down NAME, key-up NAME, press X Y, release X Y, tap X Y, tap-object NAME-OR-PATH, drag X1 Y1 X2 Y2 SECONDS, dump FILE, screenshot FILE, quit";

    private InputScript(IReadOnlyList<ScriptEvent> events) => Events = events;

    public IReadOnlyList<ScriptEvent> Events { get; }

    public static InputScript Load(string path)
    {
        string text;
        // FileNotFoundException is itself an IOException, so its catch must stay ahead of the
        // filtered one, or a missing file would be reported as unreadable.
        try
        {
            text = BoundedFile.ReadAllText(path, MaxBytes);
        }
        catch (FileNotFoundException)
        {
            throw new LaunchException($"--script: {path} does not exist");
        }
        catch (FileRefusedException e)
        {
            throw new LaunchException($"--script: {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"--script: {path} cannot be read ({e.Message})");
        }
        return Parse(text);
    }

    public static InputScript Parse(string text)
    {
        var events = new List<ScriptEvent>();
        // With Windows line ends each piece keeps a '\r', which the Trim below removes.
        var lines = text.Split('\n');
        double previous = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            int lineNumber = i + 1;
            string line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var e = ParseLine(line, lineNumber);
            // Equal times pass and keep their written order: 2, 2, 3 is accepted, while 2, 1.5
            // stops at the second event.
            if (e.Seconds < previous)
                throw LineError(lineNumber, $"time {Format(e.Seconds)} is before the previous event's {Format(previous)}");
            previous = e.Seconds;
            events.Add(e);
        }
        return new InputScript(events);
    }

    private static ScriptEvent ParseLine(string line, int n)
    {
        // A null separator splits at any white space, and runs of it count as one gap.
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length < 2) throw LineError(n, "expected 'SECONDS VERB ARGS'");
        double seconds = Number(words[0], n, "time");
        if (seconds < 0) throw LineError(n, $"time {words[0]} is negative");
        string verb = words[1];
        var args = words.AsSpan(2);

        switch (verb)
        {
            case "key-down":
            case "key-up":
                Expect(args, 1, verb, "NAME", n);
                if (!TryKey(args[0], out var key)) throw LineError(n, $"'{args[0]}' is not a key name (one name: A, D, Escape, Space, Left, Right, 0-9, ...)");
                return new ScriptEvent(n, seconds, verb == "key-down" ? ScriptVerb.KeyDown : ScriptVerb.KeyUp) { Key = key };
            case "press":
            case "release":
            case "tap":
                Expect(args, 2, verb, "X Y", n);
                var kind = verb switch { "press" => ScriptVerb.Press, "release" => ScriptVerb.Release, _ => ScriptVerb.Tap };
                return new ScriptEvent(n, seconds, kind) { At = Point(args[0], args[1], n) };
            case "drag":
                Expect(args, 5, verb, "X1 Y1 X2 Y2 SECONDS", n);
                // Zero is allowed: ScriptPlayer treats such a drag as done in the next frame,
                // before it would divide by the duration.
                double duration = Number(args[4], n, "drag duration");
                if (duration < 0) throw LineError(n, $"drag duration {args[4]} is negative");
                return new ScriptEvent(n, seconds, ScriptVerb.Drag)
                {
                    At = Point(args[0], args[1], n),
                    To = Point(args[2], args[3], n),
                    Duration = duration,
                };
            case "tap-object":
                // Object names hold spaces ("Button Star"): the name or path is the rest of the line.
                if (args.Length == 0) throw LineError(n, $"{verb} needs NAME-OR-PATH");
                return new ScriptEvent(n, seconds, ScriptVerb.TapObject) { Target = RestOfLine(line, words[0], verb) };
            case "dump":
            case "screenshot":
                // The file name is the rest of the line, so it may hold spaces.
                if (args.Length == 0) throw LineError(n, $"{verb} needs FILE");
                string file = RestOfLine(line, words[0], verb);
                return new ScriptEvent(n, seconds, verb == "dump" ? ScriptVerb.Dump : ScriptVerb.Screenshot) { File = file };
            case "quit":
                Expect(args, 0, verb, "", n);
                return new ScriptEvent(n, seconds, ScriptVerb.Quit);
            default:
                throw LineError(n, $"unknown verb '{verb}' (verbs: {Verbs})");
        }
    }

    /// <summary>
    /// Cuts from the untouched line rather than joining words, so inner runs of spaces survive. The
    /// search starts after the time: in "3 dump dump.json" it finds the verb at index 2, and the
    /// rest from index 6 trims to "dump.json".
    /// </summary>
    private static string RestOfLine(string line, string time, string verb) =>
        line[(line.IndexOf(verb, time.Length, StringComparison.Ordinal) + verb.Length)..].Trim();

    private static bool TryKey(string name, out Key key)
    {
        // Key numbers are no key names: "12" would otherwise read as the twelfth key.
        key = Key.None;
        // A single digit goes on to KeyNames, so "7" can name a key; "12" stops here.
        if (name.Length > 1 && name.All(char.IsAsciiDigit)) return false;
        return KeyNames.TryParse(name, out key);
    }

    /// <summary>
    /// Demands the exact count, and must run before the caller indexes args.
    /// </summary>
    private static void Expect(ReadOnlySpan<string> args, int count, string verb, string usage, int n)
    {
        if (args.Length == count) return;
        throw LineError(n, count == 0
            ? $"{verb} takes no arguments"
            : $"{verb} needs {usage}, got {args.Length} argument{(args.Length == 1 ? "" : "s")}");
    }

    private static Vector2 Point(string x, string y, int n) =>
        new((float)Number(x, n, "x"), (float)Number(y, n, "y"));

    /// <summary>
    /// Exponents and signs are accepted ("1e2" is 100), so callers refuse negatives where they
    /// matter: times and durations, not coordinates. The float.MaxValue limit keeps Point's
    /// narrowing casts finite.
    /// </summary>
    private static double Number(string text, int n, string what)
    {
        // Invariant and finite: "1,5", "NaN" and "Infinity" are all slips.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) || !double.IsFinite(value)
            || Math.Abs(value) > float.MaxValue)
            throw LineError(n, $"{what} '{text}' is not a number");
        return value;
    }

    private static string Format(double seconds) => seconds.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>
    /// Returns the exception instead of throwing it, so that the throw at the call site visibly
    /// ends that path for the compiler.
    /// </summary>
    private static LaunchException LineError(int line, string what) => new($"script line {line}: {what}");
}
