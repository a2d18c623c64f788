/*
 * Plays through the back key's yes/no dialog and checks the game speed, the confirm action and the
 * scene loads that follow. The dialog stops the game clock while it is open, so its closing delay
 * has to run in real time. OpenByBackKey opens it and waits until its buttons respond; the tests
 * then click and step to either side of the delay.
 */
using CarBattle.Core;
using CarBattle.Parent;
using Engine.Objects;
using Engine.Time;
using Engine.UI;
using Game.Tests.Parent;

namespace Game.Tests.Core;

/// <summary>The yes/no dialog of the back key, answered by clicks on its buttons.</summary>
public class ConfirmViewTests
{
    // The dialog's buttons take touches once their brief lock after opening (0.1 s of real time) is over.
    private const int OpenFrames = 12;

    /// <summary>
    /// The back type has to be set before the key press, since it makes the key open this dialog.
    /// </summary>
    private static ConfirmView OpenByBackKey(BackKeyGame game)
    {
        game.Back._BackType = BackType.EXP;
        game.PressBack();
        game.Step(OpenFrames);
        return GameObject.FindObjectOfType<ConfirmView>()!;
    }

    [Fact]
    public void No_resumes_the_game_after_four_tenths_of_a_second_of_real_time_and_loads_nothing()
    {
        using var game = new BackKeyGame();
        game.Back.LevelName = BackKeyGame.Target;
        var dialog = OpenByBackKey(game);
        Assert.Equal(0f, Clock.TimeScale);

        game.Click(dialog.closeButton!);
        // Stops a few frames short of the delay, where the dialog must still be open and the clock
        // stopped; the next four frames cross it.
        game.Step(Frames.For(ConfirmView.CloseDelaySeconds) - 4);
        Assert.Equal(0f, Clock.TimeScale);
        Assert.True(dialog.IsAlive);

        game.Step(4);
        Assert.Equal(1f, Clock.TimeScale);
        Assert.False(dialog.IsAlive);
        // The long wait would reveal a late load of the level set at the top.
        game.Step(Frames.For(2.5f));
        Assert.Empty(game.Requested);
        Assert.Empty(game.Loaded);
    }

    [Fact]
    public void Yes_then_the_back_key_within_the_wait_runs_the_confirm_action_once_and_nothing_else()
    {
        using var game = new BackKeyGame();
        int confirmed = 0;
        game.Back._Event += () => confirmed++;
        var dialog = OpenByBackKey(game);

        game.Click(dialog.trueButton!);
        game.PressBack();
        Assert.True(dialog.IsAlive);    // the back key found the dialog closing already
        // The action waits for the delay, so the click alone has not run it.
        Assert.Equal(0, confirmed);

        game.Step(Frames.For(ConfirmView.CloseDelaySeconds));
        Assert.Equal(1, confirmed);
        Assert.False(dialog.IsAlive);
        Assert.Equal(1f, Clock.TimeScale);
        Assert.Empty(game.Requested);
    }

    [Fact]
    public void The_dialog_gives_back_the_speed_it_found()
    {
        using var game = new BackKeyGame();
        Clock.TimeScale = 0.3f;    // the slowed end of a battle
        var dialog = OpenByBackKey(game);
        Assert.Equal(0f, Clock.TimeScale);

        game.Click(dialog.closeButton!);
        game.Step(Frames.For(ConfirmView.CloseDelaySeconds) + 1);

        // The earlier speed comes back, not a fixed 1.
        Assert.Equal(0.3f, Clock.TimeScale);
    }

    [Fact]
    public void Without_setup_yes_loads_the_title_through_the_loading_screen()
    {
        using var game = new BackKeyGame();
        // Builds the dialog straight from its template, so no back-key component gives it an
        // action and its default applies.
        var template = App.Resource.Load<GameObject>(QuitApp.ConfirmTemplatePath, ResourceRoot.Root)!;
        var dialog = UIRoot.AddChild(game.Root.GameObject, template).GetComponent<ConfirmView>()!;
        game.Step(OpenFrames);

        game.Click(dialog.trueButton!);
        Assert.Empty(game.Requested);
        game.Step(Frames.For(ConfirmView.CloseDelaySeconds) + 1);

        // The title is what gets requested, while the loading screen is what gets loaded first.
        Assert.Equal(new[] { SceneNames.Title }, game.Requested);
        Assert.True(FadeScene.s_instance!.m_direction > 0f);
        game.Step(Frames.For(0.5f));
        Assert.Equal(new[] { SceneNames.Loading }, game.Loaded);
    }
}
