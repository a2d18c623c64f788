/*
 * Plays battle levels headless with keys from a script and judges them by what the dumps say was
 * visible, heard and stored. One test looks at a level shortly after its start; the other lets
 * ChargeScript win a whole battle and compares a dump taken at the result with the one at the end.
 * Neither script has a quit line, so --frames decides when the final dump is made.
 */
using System.Text.Json;
using CarBattle.Battle;
using CarBattle.Core;

namespace Game.Tests.Launcher;

/// <summary>A battle level run through the executable's own path, headless, checked from its dump alone.</summary>
public sealed class BattleDumpTests
{
    /// <summary>
    /// The result is lazy and points into the caller's JsonDocument, so it must be used before that
    /// document is disposed.
    /// </summary>
    private static IEnumerable<JsonElement> Active(JsonElement dump) =>
        dump.GetProperty("objects").EnumerateArray().Where(o => o.GetProperty("active").GetBoolean());

    [Fact]
    public void A_scripted_battle_shows_the_countdown_both_cars_two_full_bars_and_the_stored_coins()
    {
        using var run = new LaunchRun();
        string script = run.Write("input.txt", "3 key-down D\n4 key-up D\n");
        int code = run.Run(["--headless", "--scene", "3_3", "--frames", "300", "--script", script, "--dump", run.File("end.json")]);
        Assert.Equal(0, code);
        using var doc = JsonDocument.Parse(File.ReadAllText(run.File("end.json")));
        var dump = doc.RootElement;
        Assert.Equal("3_3", dump.GetProperty("scene").GetString());
        var paths = Active(dump).Select(o => o.GetProperty("path").GetString()!).ToList();

        Assert.Contains("CountDown", paths);
        // Leaving out paths with a slash finds the car's root object itself; a part of the car
        // below it would not do.
        Assert.Contains(paths, p => p.StartsWith("experiencecarplayer", StringComparison.Ordinal) && !p.Contains('/'));
        Assert.Contains(paths, p => p.StartsWith("experiencecarenemy", StringComparison.Ordinal) && !p.Contains('/'));
        // Both bars have the same path, so their full segments are counted together: two untouched
        // bars give twice Segments, and one lost segment breaks the count.
        Assert.Equal(2 * BloodBarTemplate.Segments, paths.Count(p => p.StartsWith("bloodbarsmall/Full", StringComparison.Ordinal)));
        Assert.Contains("ButtonLeft/Holder/Jump", paths);

        // The counter shows the stored coins, none on a fresh start, one digit in each window.
        var digits = Active(dump).Where(o => o.GetProperty("path").GetString()!.StartsWith("CoinHud/CoinCounter/Counter/Digit", StringComparison.Ordinal)
                                              && o.TryGetProperty("text", out _)).Select(o => o.GetProperty("text").GetString()).ToList();
        Assert.Equal(new[] { "0", "0", "0" }, digits);

        var clips = dump.GetProperty("sounds").EnumerateArray().Select(s => s.GetProperty("clip").GetString()!).ToList();
        // The red clip is counted exactly, one for each of three beats, while the green one only
        // has to occur.
        Assert.Equal(3, clips.Count(c => c == "anm_ready_red"));
        Assert.Contains("anm_ready_green", clips);
        Assert.StartsWith("bgm_game-00", dump.GetProperty("music").GetString(), StringComparison.Ordinal);
    }

    /// <summary>Holds right from the end of the countdown and jumps toward the enemy every second.</summary>
    public static string ChargeScript(float from, float until)
    {
        // Formatting is invariant so that the script has a decimal point on a machine with any
        // culture. D is pressed once and never released.
        var lines = new List<string> { FormattableString.Invariant($"{from} key-down D") };
        // ChargeScript(5f, 40f) jumps at 6, 7 and so on up to 39, which makes 34 jumps, since
        // until itself is excluded. A jump is two lines, such as "6 key-down E" and "6.1 key-up
        // E"; the release is needed before the next press can count as new.
        for (float t = from + 1f; t < until; t += 1f)
        {
            lines.Add(FormattableString.Invariant($"{t:0.##} key-down E"));
            lines.Add(FormattableString.Invariant($"{t + 0.1f:0.##} key-up E"));
        }
        // The closing line break lets a caller append further lines, as the battle below does with
        // its dump.
        return string.Join('\n', lines) + "\n";
    }

    [Fact]
    public void A_charging_player_wins_a_scripted_battle_earns_four_coins_and_returns_to_the_garage()
    {
        using var run = new LaunchRun();
        // The dump at 43 comes after the last jump and has to fall while the result is still
        // shown, before the game goes back to the garage.
        string script = run.Write("charge.txt", ChargeScript(5f, 40f) + "43 dump " + run.File("result.json") + "\n");
        // The seed is fixed because the outcome is asserted; a change to the battle's use of
        // random numbers may call for another seed or longer times.
        int code = run.Run(["--headless", "--scene", "6_1", "--seed", "2", "--frames", "3000", "--script", script, "--dump", run.File("end.json")]);
        Assert.Equal(0, code);

        using var result = JsonDocument.Parse(File.ReadAllText(run.File("result.json")));
        Assert.Equal("6_1", result.RootElement.GetProperty("scene").GetString());
        var shown = Active(result.RootElement).Select(o => o.GetProperty("path").GetString()!).ToList();
        Assert.Contains("DamageManager/ResultFigure", shown);
        Assert.Contains("DamageManager/Dark", shown);
        // Two objects share this path, so Contains would not notice if one of them were missing.
        Assert.Equal(2, shown.Count(p => p == "DamageManager/Fireworks"));

        using var doc = JsonDocument.Parse(File.ReadAllText(run.File("end.json")));
        var dump = doc.RootElement;
        Assert.Equal(SceneNames.ChooseCar, dump.GetProperty("scene").GetString());
        // A fresh run starts with no coins, so the stored balance equals the reward for exactly
        // one win.
        Assert.Equal(FloatCoin.WinReward, dump.GetProperty("prefs").GetProperty(CoinBalance.Key).GetInt32());
        var clips = dump.GetProperty("sounds").EnumerateArray().Select(s => s.GetProperty("clip").GetString()!).ToList();
        Assert.Contains("anm_firework", clips);
        // One of three winning voices is played; the test accepts any of them, but only one, and
        // only once.
        Assert.Single(clips, c => c is "win3_vo" or "win4_vo" or "win5_vo");
        Assert.DoesNotContain("anm_lose", clips);
        // A time scale left changed by the battle would carry over into the garage and show here.
        Assert.Equal(1f, dump.GetProperty("timeScale").GetSingle());
    }
}
