using System.Text.Json.Nodes;
using CarBattle.Core;
using CarBattle.Parent.Ads;

namespace Game.Tests.Parent.Ads;

/// <summary>The top ad panel: which apps it takes, the exactly-three rule, the shake cycle and its clicks.</summary>
public sealed class TopPanelTests
{
    private static AiAdMessage Message(int maxNum, int type, int[] ownList, params int[] unitIds) => new()
    {
        Type = type,
        MaxNum = maxNum,
        ADUnitMessages = unitIds.Select(id => new AdUnitMessage { AppID = id, iconName = "top" + id })
            .Append(new AdUnitMessage { AppID = AdScreen.OwnId, GoogleFixedAdList = ownList.ToList(), GoogleSmartAdList = ownList.ToList() })
            .ToList(),
    };

    public static TheoryData<int, int[], int[], int> UnitCases => new()
    {
        // MaxNum, the own unit's fixed list, the units in the file, units that result
        { 3, new[] { 1, 2, 3, 4, 5 }, new[] { 1, 2, 3, 4, 5 }, 3 },   // the first three ids, in order
        { 3, new[] { 1, 2, 3 }, new[] { 1, 2, 2, 3 }, 4 },            // an id with two units: four, the panel stays hidden
        { 4, new[] { 1, 2, 3, 9 }, new[] { 1, 2, 3 }, 3 },            // an id without a unit: three, the panel shows
        { 3, new[] { 1, 2 }, new[] { 1, 2, 3 }, 0 },                  // fewer ids than MaxNum: nothing
    };

    [Theory]
    [MemberData(nameof(UnitCases))]
    public void The_panel_takes_the_units_of_the_first_MaxNum_ids(int maxNum, int[] ownList, int[] units, int expected)
    {
        using var game = new GameHarness();
        var message = Message(maxNum, 1, ownList, units);
        var ids = AdSelection.TopAppIds(message, ExportType.GoogleFree, AdScreen.OwnId);
        var chosen = AdSelection.TopUnits(message, ids);

        Assert.Equal(ownList, ids);
        Assert.Equal(expected, chosen.Count);
        if (expected == 3 && maxNum == 3) Assert.Equal(new[] { 1, 2, 3 }, chosen.Select(u => u.AppID));
    }

    [Fact]
    public void General_lists_never_show_the_own_id_and_smart_lists_are_shuffled_whole()
    {
        using var game = new GameHarness();
        var message = new AiAdMessage { _GeneralMode = true, _GeneralAdType = 1, _GeneralFixedAdList = new() { 4, AdScreen.OwnId, 5, AdScreen.OwnId, 6 } };
        Assert.Equal(new[] { 4, 5, 6 }, AdSelection.TopAppIds(message, ExportType.GoogleFree, AdScreen.OwnId));

        message._GeneralAdType = 0;
        message._GeneralSmartAdList = new() { 1, 2, 3, AdScreen.OwnId, 4, 5 };
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, AdSelection.TopAppIds(message, ExportType.GoogleFree, AdScreen.OwnId).Order());
        Assert.Empty(AdSelection.TopAppIds(new AiAdMessage(), ExportType.GoogleFree, AdScreen.OwnId));
    }

    [Fact]
    public void Three_icons_load_the_panel_slides_in_and_the_icons_shake_in_turn()
    {
        using var screen = new AdScreen().Start(templates: AdTemplates.PanelPath);
        var panel = screen.Find<AiAdPanel>();
        screen.StepUntil(() => panel._Icons.All(i => i.IsLoaded));

        Assert.True(panel.IsShown);
        Assert.Equal(new[] { 1, 2, 3 }, panel._Icons.Select(i => i.Unit!.AppID));
        Assert.Equal(new[] { "/adtop/Texture/top1.png", "/adtop/Texture/top2.png", "/adtop/Texture/top3.png" },
            screen.Server.Requested.Where(r => r.Contains("/Texture/", StringComparison.Ordinal)).Order());
        Assert.Equal(Engine.Rendering.Color.FromBytes(255, 244, 200, 255), panel._BG!.GetComponent<Engine.UI.UIWidget>()!.Color);

        var animators = panel._Icons.Select(i => i.GetComponent<AdIconAnimator>()!).ToArray();
        screen.Game.RunSeconds(1.6f);
        Assert.Equal(new[] { 1, 0, 0 }, animators.Select(a => a.PlayCount));
        Assert.Equal(AdIconAnimator.Rotetion, animators[0].LastState);
        screen.Game.RunSeconds(0.6f);
        Assert.Equal(new[] { 1, 1, 0 }, animators.Select(a => a.PlayCount));
        screen.Game.RunSeconds(0.6f);
        Assert.Equal(new[] { 1, 1, 1 }, animators.Select(a => a.PlayCount));
        screen.Game.RunSeconds(2.6f);   // one cycle lasts 3.8 s
        Assert.Equal(new[] { 2, 1, 1 }, animators.Select(a => a.PlayCount));

        screen.Game.Click(panel._Icons[1].GameObject);
        screen.Game.Step(2);
        Assert.Equal(new[] { "https://store.example/app/2" }, screen.Links);
    }

    [Fact]
    public void With_fewer_listed_ids_than_MaxNum_the_panel_stays_hidden_and_loads_no_icon()
    {
        using var screen = new AdScreen(editTop: c => c["MaxNum"] = 4).Start(templates: AdTemplates.PanelPath);
        var panel = screen.Find<AiAdPanel>();
        screen.StepUntil(() => screen.Game.Log.Contains("AIAD :" + screen.Server.Root + "/adtop/AdTopConfig.json"));
        screen.Game.RunSeconds(2f);

        Assert.False(panel.IsShown);
        Assert.DoesNotContain(screen.Server.Requested, r => r.Contains("/Texture/", StringComparison.Ordinal));
        Assert.All(panel._Icons, i => Assert.Equal(0, i.GetComponent<AdIconAnimator>()!.PlayCount));
    }
}
