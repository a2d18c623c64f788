using System.Text.Json;
using CarBattle.Core;
using Game.Tests.Launcher;

namespace Game.Tests.Frontend;

/// <summary>
/// The road from a first start, scripted through the executable headless and checked from its dumps: the splash,
/// the intro, the title, the garage with a driver and a car chosen, and the level choice. The battle's part of the
/// road joins when the levels are in the build.
/// </summary>
public sealed class FrontendRoadTests
{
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
        Assert.Equal(road, heard.Where(road.Contains).Distinct());
        // Driver 1 and car card 21 went to the level choice: its cards show car 21 on their left.
        var left = end.GetProperty("objects").EnumerateArray().Select(o => o.GetProperty("path").GetString()!)
            .Where(p => p.Contains("/LeftCar/")).ToList();
        var cars = left.Where(p => p.Count(c => c == '/') == 5).ToList();
        Assert.Equal(9, cars.Count);
        Assert.All(cars, p => Assert.Contains(CarBattle.Battle.CarCatalog.PlayerCarNames[21], p));
        var prefs = end.GetProperty("prefs");
        Assert.Equal(1f, prefs.GetProperty("versions").GetSingle());
    }
}
