/*
 * Drives the debug test scene's buttons and greeting card through a full game harness. Scene
 * builds the game, loads the scene and runs one frame; Button then looks objects up by name in the
 * running scene, so it works only after that call. A click counts as taken when Bounces sees the
 * button's scale leave 1, and the input-block tests rely on the frames Bounces itself uses up. The
 * language tests compare the card's label with the greeting table.
 */
using CarBattle.Core;
using CarBattle.Debug;
using Engine.Objects;
using Engine.Time;
using Engine.UI;

namespace Game.Tests.Debug;

/// <summary>The test scene's UI driven like a player would: clicks at the buttons' screen points.</summary>
public class DevTestUiTests
{
    /// <summary>
    /// A null language code leaves the choice to the build settings' own handling. The step after
    /// loading gives the scene a frame before a test searches for its objects.
    /// </summary>
    private static GameHarness Scene(string? languageCode = null)
    {
        var game = new GameHarness(new BuildSettings { Model = ExportModel.Debug, LanguageCode = languageCode });
        game.Runtime.Scenes.LoadSceneNow(DevTestScene.SceneName);
        game.Step();
        return game;
    }

    private static GameObject Button(int index) => GameObject.Find(DevTestScene.Buttons[index].Name)!;

    /// <summary>
    /// The block button is the last entry of the scene's button list, so a button appended after it
    /// would be taken for it.
    /// </summary>
    private static GameObject BlockButton => Button(DevTestScene.Buttons.Count - 1);


    /// <summary>Whether the button's scale moves away from 1 in any of the next frames.</summary>
    private static bool Bounces(GameHarness game, GameObject button, int frames = 12)
    {
        // The loop does not stop at the first movement: it uses up all its frames, 12 by default,
        // so that callers can count on how far the game has moved on.
        bool moved = false;
        for (int i = 0; i < frames; i++)
        {
            game.Step();
            moved |= MathF.Abs(button.Transform.LocalScale.X - 1f) > 0.001f;
        }
        return moved;
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 3)]
    [InlineData(3, 2)]
    public void A_click_bounces_the_button_under_the_pointer_and_not_its_neighbour(int clicked, int neighbour)
    {
        using var game = Scene();

        game.Click(Button(clicked));

        Assert.True(Bounces(game, Button(clicked)));
        // Read after the 12 watched frames, this compares exactly with 1: a neighbour that had
        // bounced and not yet settled would show here.
        Assert.Equal(1f, Button(neighbour).Transform.LocalScale.X);
        game.Step(30);
        Assert.Equal(1f, Button(clicked).Transform.LocalScale.X, 4);   // and it ends where it started
    }

    [Fact]
    public void The_block_button_switches_clicks_off_for_two_seconds()
    {
        using var game = Scene();
        var star = Button(0);

        game.Click(BlockButton);
        Assert.True(Bounces(game, BlockButton));
        // The 12 frames watched above count as well: 12 + 46 = 58 frames, besides those the click
        // takes.
        game.Step(46);                                   // one second after the block began

        game.Click(star);
        Assert.False(Bounces(game, star));

        // The refused click's 12 watched frames add to the time: 58 + 12 + 54 = 124 frames since
        // the block began.
        game.Step(54);                                   // past two seconds
        game.Click(star);
        Assert.True(Bounces(game, star));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.3f)]   // slow motion: the block still counts real seconds
    public void Of_two_blocks_begun_together_the_shorter_decides(float timeScale)
    {
        using var game = Scene();
        Clock.TimeScale = timeScale;
        var heart = Button(1);

        // The longer block is asked for first, so the test fails if the first request, or the
        // longer one, were to win.
        App.Tool.BlockUiInput(1f);
        App.Tool.BlockUiInput(0.3f);
        game.Step(13);
        game.Click(heart);                              // 0.25 s: still blocked
        Assert.False(Bounces(game, heart));

        // With the 12 frames spent watching the refused click, 13 + 12 + 4 = 29 frames have
        // passed, which lies between the two blocks' lengths.
        game.Step(4);
        game.Click(heart);                              // past 0.3 s of real time, long before 1 s
        Assert.True(Bounces(game, heart));
    }

    [Theory]
    [InlineData("SA", LanguageType.Arabic)]
    [InlineData("TH", LanguageType.Thai)]
    [InlineData("JA", LanguageType.Japanese)]
    [InlineData("KO", LanguageType.Korean)]
    [InlineData("HK", LanguageType.ChineseTraditional)]
    [InlineData("NL", LanguageType.Dutch)]
    [InlineData("EN", LanguageType.English)]
    [InlineData("FA", LanguageType.English)]   // not supported yet: greeted in English
    public void The_card_greets_in_the_language_chosen_at_launch(string code, LanguageType shown)
    {
        using var game = Scene(code);

        var label = GameObject.Find("Greeting")!.GetComponent<UILabel>()!;

        Assert.Equal(DevTestTexts.Greeting(shown), label.Text);
        // The right text is not enough: an alpha of 0 would leave the greeting invisible.
        Assert.True(label.FinalAlpha > 0f);
    }

    [Fact]
    public void Every_supported_language_has_its_own_greeting()
    {
        var greetings = Languages.Supported.Select(DevTestTexts.Greeting).ToList();
        Assert.Equal(23, DevTestTexts.Table[DevTestTexts.GreetingKey].Languages.Count());
        // Equal counts before and after Distinct mean that no two languages share a greeting,
        // which would reveal an entry that falls back to English.
        Assert.Equal(greetings.Count, greetings.Distinct().Count());
        Assert.Equal("Hello, driver!", DevTestTexts.Greeting(LanguageType.English));
        // Languages without an entry of their own get the English text instead of an exception,
        // and so does a bare number cast to the enum.
        foreach (var language in new[] { LanguageType.Persian, LanguageType.Hindi, LanguageType.Malay, (LanguageType)40 })
            Assert.Equal("Hello, driver!", DevTestTexts.Greeting(language));
    }
}
