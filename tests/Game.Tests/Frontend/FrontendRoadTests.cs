/*
 * Plays the game from its first start by running the launcher with a timed script of taps, then
 * reads the JSON dumps it writes. Each test creates a LaunchRun for its files, writes the script
 * with the dump paths filled in, runs it to the end and inspects the scene, the sounds started,
 * the objects and the stored preferences. The first road stops at the level choice; the second
 * goes on through a won battle and back to the garage.
 */
using System.Text.Json;
using CarBattle.Core;
using Game.Tests.Launcher;

namespace Game.Tests.Frontend;

/// <summary>
/// The road from a first start, scripted through the executable headless and checked from its dumps: the splash,
/// the intro, the title, the garage with a driver and a car chosen, the level choice, a battle fought to its end
/// and the garage again with the coins counted.
/// </summary>
public sealed class FrontendRoadTests
{
    /// <summary>
    /// Each line is a time in seconds followed by a command. The times leave room for curtains,
    /// slides and input blocks, so a change to those lengths may call for later taps. The bare dump
    /// names are replaced by full paths before the script is written.
    /// </summary>
    private const string Script = """
        # the splash runs on its own; the intro opens around 4.4 s and takes taps 1.1 s later
        6.5 tap 640 360
        9 tap-object StartButton
        14 tap-object Driver1
        14.5 dump title-to-garage.json
        15 tap-object NextButton
        17.5 tap-object Button21
        18 dump car-view.json
        19 tap-object NextButton
        22 quit
        """;

    private static JsonElement Load(LaunchRun run, string name)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(run.File(name)));
        // The clone outlives the document, which is disposed on return; the bare root element
        // would throw when read afterwards.
        return doc.RootElement.Clone();
    }

    private static string Scene(JsonElement dump) => dump.GetProperty("scene").GetString()!;

    private static IEnumerable<string> Clips(JsonElement dump) => dump.GetProperty("sounds").EnumerateArray().Select(s => s.GetProperty("clip").GetString()!);

    [Fact]
    public void A_first_start_plays_from_the_splash_to_the_level_choice_with_taps_alone()
    {
        using var run = new LaunchRun();
        string script = run.Write("road.txt", Script
            .Replace("dump title-to-garage.json", "dump " + run.File("title-to-garage.json"))
            .Replace("dump car-view.json", "dump " + run.File("car-view.json")));

        // The fixed seed keeps chance the same from run to run. The script's quit at 22 s ends the
        // game, and the end dump shows the state it stopped in.
        int code = run.Run(["--headless", "--seed", "5", "--script", script, "--dump", run.File("end.json")]);

        Assert.Equal(0, code);
        var garage = Load(run, "title-to-garage.json");
        Assert.Equal(SceneNames.ChooseCar, Scene(garage));
        Assert.Contains("button_title", Clips(garage));
        var carView = Load(run, "car-view.json");
        Assert.Equal(SceneNames.ChooseCar, Scene(carView));
        var end = Load(run, "end.json");
        Assert.Equal(SceneNames.ChooseLevel, Scene(end));
        string[] road = { "quillomar_idea", "anm_intro", "bgm_title", "button_title", "bgm_choose_car", "click_button_factory", "bgm_choose_level" };
        var heard = Clips(end).ToList();
        // Distinct keeps first occurrences in order, so this checks the order in which the listed
        // clips were first heard; other clips and repeats are ignored.
        Assert.Equal(road, heard.Where(road.Contains).Distinct());
        // Driver 1 and car card 21 went to the level choice: its cards show car 21 on their left.
        var left = end.GetProperty("objects").EnumerateArray().Select(o => o.GetProperty("path").GetString()!)
            .Where(p => p.Contains("/LeftCar/")).ToList();
        // Exactly five slashes keep one level of the hierarchy, so that the deeper parts of a car
        // are not counted as further cars.
        var cars = left.Where(p => p.Count(c => c == '/') == 5).ToList();
        Assert.Equal(9, cars.Count);
        Assert.All(cars, p => Assert.Contains(CarBattle.Battle.CarCatalog.PlayerCarNames[21], p));
        var prefs = end.GetProperty("prefs");
        Assert.Equal(1f, prefs.GetProperty("versions").GetSingle());
    }

    [Fact]
    public void A_first_start_plays_through_a_won_battle_back_to_the_garage_with_its_coins()
    {
        using var run = new LaunchRun();
        const string road = """
            6.5 tap 640 360
            9 tap-object StartButton
            14 tap-object Driver1
            15 tap-object NextButton
            17.5 tap-object Button21
            19 tap-object NextButton
            21.5 drag 1000 380 700 380 0.4
            23.5 tap-object Level 6_1
            """;
        // The battle is dumped at 25 s, before the charging commands begin at 28 s, so the coin
        // count read there comes from before the win.
        string script = run.Write("road.txt", road + "\n25 dump " + run.File("battle.json") + "\n" + Game.Tests.Launcher.BattleDumpTests.ChargeScript(28f, 70f));

        // The frame limit has to cover the fight and the way back to the garage; there is no quit
        // line in this road.
        int code = run.Run(["--headless", "--seed", "2", "--frames", "5100", "--script", script, "--dump", run.File("end.json")]);

        Assert.True(code == 0, run.Stderr);
        var battle = Load(run, "battle.json");
        Assert.Equal("6_1", Scene(battle));
        // A first start may not have stored the coin key yet, so a missing key counts as 0.
        // Starting from 0 makes the final balance equal to the reward alone.
        Assert.Equal(0, battle.GetProperty("prefs").TryGetProperty(CarBattle.Battle.CoinBalance.Key, out var before) ? before.GetInt32() : 0);
        var end = Load(run, "end.json");
        Assert.Equal(SceneNames.ChooseCar, Scene(end));
        var heard = Clips(end).ToList();
        string[] road2 = { "bgm_choose_car", "bgm_choose_level", "anm_ready_green", "anm_firework", "act_get_money" };
        Assert.Equal(road2, heard.Where(road2.Contains).Distinct());
        // The Distinct above hides repeats, so the return to the garage is proved separately by
        // its music having started twice.
        Assert.Equal(2, heard.Count(c => c == "bgm_choose_car"));
        Assert.Equal(CarBattle.Battle.FloatCoin.WinReward, end.GetProperty("prefs").GetProperty(CarBattle.Battle.CoinBalance.Key).GetInt32());
    }
}
