/*
 * Tests what one press of the back key does in a scene with a QuitApp. Views are put on a stack
 * with AddQuitEvent, and a press serves the newest entry that is still alive; only a press that
 * finds the stack empty reaches the scene's own behaviour, chosen by _BackType. That behaviour
 * opens a confirm dialog, loads a scene or runs handlers, or ends the run. BackKeyGame records
 * scene requests and finished loads, so a test can show that a press served by the stack asked for
 * no scene.
 */
using CarBattle.Core;
using CarBattle.Parent;
using Engine.Objects;
using Engine.Time;

namespace Game.Tests.Parent;

/// <summary>The back key: the stack of open views, the dialog, and the scene's own back behaviour.</summary>
public class QuitAppTests
{
    [Fact]
    public void The_newest_view_goes_first_and_the_older_one_on_the_next_press()
    {
        using var game = new BackKeyGame();
        var older = new GameObject("older");
        var newer = new GameObject("newer");
        // With no callback given, the press itself destroys the view.
        game.Back.AddQuitEvent(older, null);
        game.Back.AddQuitEvent(newer, null);

        game.PressBack();
        Assert.False(newer.IsAlive);
        Assert.True(older.IsAlive);

        game.PressBack();
        Assert.False(older.IsAlive);
        Assert.Empty(game.Back._QuitEventLists);
        // The press that empties the stack stops there and does not go on to the scene's own
        // behaviour.
        Assert.Empty(game.Requested);
        Assert.Equal(2, game.Game.Log.Lines.Count(l => l == "back"));
    }

    [Fact]
    public void A_view_that_closed_itself_is_skipped_and_the_next_entry_is_served_in_the_same_press()
    {
        using var game = new BackKeyGame();
        var live = new GameObject("live");
        var closed = new GameObject("closed");
        game.Back.AddQuitEvent(live, null);
        game.Back.AddQuitEvent(closed, null);
        // The view is destroyed without telling the stack, so its dead entry is still on top when
        // the key is pressed.
        GameObject.Destroy(closed);
        game.Step();

        game.PressBack();

        Assert.False(live.IsAlive);
        Assert.Empty(game.Back._QuitEventLists);
        Assert.Empty(game.Requested);    // the scene's own back behaviour waits for the next press
    }

    [Fact]
    public void An_entry_with_a_callback_runs_it_and_leaves_its_view_alone()
    {
        using var game = new BackKeyGame();
        var view = new GameObject("view");
        int calls = 0;
        game.Back.AddQuitEvent(view, () => calls++);

        game.PressBack();

        Assert.Equal(1, calls);
        // With a callback, closing the view is the callback's job; the entry is used up all the
        // same.
        Assert.True(view.IsAlive);
        Assert.Empty(game.Back._QuitEventLists);
    }

    [Fact]
    public void Exp_opens_one_paused_dialog_under_the_ui_root_and_the_next_press_closes_it()
    {
        using var game = new BackKeyGame();
        game.Back._BackType = BackType.EXP;

        game.PressBack();
        var dialogs = GameObject.FindObjectsOfType<ConfirmView>();
        var dialog = Assert.Single(dialogs);
        Assert.Same(game.Root.Transform, dialog.Transform.Parent);
        Assert.Equal(0f, Clock.TimeScale);
        // The dialog puts itself on the stack, which is how the next press closes it and sets the
        // time scale back to 1.
        Assert.Single(game.Back._QuitEventLists);

        game.PressBack();
        Assert.False(dialog.IsAlive);
        Assert.Empty(GameObject.FindObjectsOfType<ConfirmView>());
        Assert.Equal(1f, Clock.TimeScale);
        Assert.Empty(game.Requested);
    }

    [Fact]
    public void Exp_never_opens_a_second_dialog_over_one_already_open()
    {
        using var game = new BackKeyGame();
        game.Back._BackType = BackType.EXP;
        game.PressBack();
        // Its entry gone (as if dropped), the dialog itself still stands: a press must not stack another.
        game.Back._QuitEventLists.Clear();

        game.PressBack();

        Assert.Single(GameObject.FindObjectsOfType<ConfirmView>());
    }

    [Fact]
    public void Title_with_no_handlers_loads_its_scene_through_the_loading_screen()
    {
        using var game = new BackKeyGame();
        game.Back.LevelName = BackKeyGame.Target;

        game.PressBack();
        Assert.Equal(new[] { BackKeyGame.Target }, game.Requested);
        // No frame has been stepped yet: removing the component at once keeps a second press from
        // requesting the scene again.
        Assert.Null(GameObject.FindObjectOfType<QuitApp>());    // the load took the back key away at once
        Assert.True(FadeScene.s_instance!.m_direction > 0f);     // white first, as the default mode asks

        // Long enough for the fade and both loads, with the loading scene always before the
        // target.
        game.Step(Frames.For(2.5f));
        Assert.Equal(new[] { SceneNames.Loading, BackKeyGame.Target }, game.Loaded);
    }

    [Fact]
    public void Title_with_handlers_runs_them_in_order_instead_of_loading()
    {
        using var game = new BackKeyGame();
        var heard = new List<string>();
        // Having any handler replaces the scene load, and handlers run in the order they were
        // added.
        game.Back._Event += () => heard.Add("first");
        game.Back._Event += () => heard.Add("second");

        game.PressBack();

        Assert.Equal(new[] { "first", "second" }, heard);
        Assert.Empty(game.Requested);
    }

    [Fact]
    public void Quit_ends_the_run()
    {
        using var game = new BackKeyGame();
        game.Back._BackType = BackType.Quit;
        Assert.False(game.Game.Runtime.QuitRequested);

        game.PressBack();

        Assert.True(game.Game.Runtime.QuitRequested);
    }
}
