/*
 * Runs scene switches that are bound to fail and checks that the game recovers. Two setups feed
 * the tests: a small registered start scene whose button asks for a chosen target in a chosen
 * mode, and the second test scene in a build that reads bundles. Each test records the open
 * curtain, clicks, steps past the delayed load and then compares curtain, veil, active scene,
 * error log and back key with the state before. The open positions have to be read before the
 * click, because the click closes the curtain at once.
 */
using System.Numerics;
using CarBattle.Core;
using CarBattle.Debug;
using CarBattle.Parent;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Objects;
using Engine.Time;
using Engine.UI;

namespace Game.Tests.Core;

/// <summary>
/// Loads that cannot go on, driven as a player would: a click on a screen's button that closes the curtain and asks
/// for a scene, then the back key. The player must stay where they were, see the screen and keep a working back key.
/// </summary>
public class FailedLoadTests
{
    private const string Start = "Test/Start";
    private const string Other = "Test/Other";
    private const string Missing = "Test/Missing";

    /// <summary>
    /// Built from the enum itself, so a new load mode is put through the same failures without a
    /// change here.
    /// </summary>
    public static readonly TheoryData<LoadType> EveryMode = new(Enum.GetValues<LoadType>());

    // A screen like the real ones: a button that closes the curtain and, half a second later, asks for its scene,
    // the screen's own inactive curtain, and a back key whose press the screen's manager handles.
    private static GameHarness Game(LoadType mode, string target, AssetType assets = AssetType.Resource)
    {
        // Scenes are registered while the harness is being built, but their bodies run only when
        // the scene is loaded. The start scene therefore captures the target and mode of the test
        // that asked for it.
        var game = new GameHarness(new BuildSettings { Model = ExportModel.Debug, Assets = assets }, register: runtime =>
        {
            runtime.Scenes.Register(Start, _ =>
            {
                var ui = UIRoot.Create();
                var button = UIRoot.AddChild(ui.GameObject, "Go");
                button.Transform.LocalPosition = new Vector3(200f, -100f, 0f);
                var face = button.AddComponent<UISprite>();
                face.Picture = LoadingArt.Dot;
                face.Size = new Vector2(160f, 60f);
                button.AddComponent<UIBoxHitArea>().Size = face.Size;
                button.AddComponent<UIButton>();
                var launcher = button.AddComponent<Launcher>();
                launcher.m_target = target;
                launcher.m_mode = mode;
                var curtain = App.Resource.Load<GameObject>(ChangeLevelEffect.TemplatePath, ResourceRoot.Root)!;
                launcher.m_curtain = GameObject.Instantiate(curtain).GetComponent<ChangeLevelEffect>();
                new GameObject("QuitApp").AddComponent<QuitApp>();
            });
            runtime.Scenes.Register(Other, _ => new GameObject("other"));
        });
        // The value is thrown away; reading it brings the application up before the start scene
        // loads and uses its managers.
        _ = App.Instance;
        game.Runtime.Scenes.LoadSceneNow(Start);
        game.Step(30);
        return game;
    }

    private sealed class Launcher : Component
    {
        public string m_target = "";
        public LoadType m_mode;
        public ChangeLevelEffect? m_curtain;
        public int m_backPresses;

        protected override void OnCreate() => m_curtain = ChangeLevelEffect.TakeOrKeep(m_curtain);

        protected override void OnStart()
        {
            GetComponent<UIButton>()!.Clicked = Go;
            // The count goes up only when the back key's press reaches this screen's handler, so
            // it shows whether the key still answers after a failed load.
            GameObject.FindObjectOfType<QuitApp>()!._Event += () => m_backPresses++;
        }

        private void Go()
        {
            m_curtain?.Close();
            // Half a second is 30 frames, so a test that steps 90 frames after the click leaves
            // about 60 for the load to fail and the screen to come back.
            App.Tool.DelayCall(0.5f, () => App.Level.LoadLevel(m_target, 0f, m_mode, 0f, true, true), false);
        }
    }

    /// <summary>
    /// Searches afresh at each read, so it finds the launcher that is alive now and not one held
    /// from before a load.
    /// </summary>
    private static Launcher Screen => GameObject.FindObjectOfType<Launcher>()!;

    private static void PressBack(GameHarness game)
    {
        // Press and release get a frame each, so that the key is up again before the next press
        // and that press counts as a new one.
        game.Runtime.InjectInput(InputEvent.KeyPressed(Key.Escape));
        game.Step();
        game.Runtime.InjectInput(InputEvent.KeyReleased(Key.Escape));
        game.Step();
    }

    /// <summary>
    /// The order is fixed (upper edge, lower edge, upper door, lower door), because two snapshots
    /// are compared element by element. Equality is exact: the curtain must return to its open
    /// place, not just near it.
    /// </summary>
    private static float[] CurtainY(ChangeLevelEffect c) =>
        new[] { c.m_transEdgeUp!.Position.Y, c.m_transEdgeDown!.Position.Y, c.m_transDoorUp!.Position.Y, c.m_transDoorDown!.Position.Y };

    /// <summary>What the player must find after the load gave up: the same screen, nothing over it, the back key answering.</summary>
    private static void AssertLeftInPlace(GameHarness game, float[] openCurtain)
    {
        Assert.Equal(Start, game.Runtime.Scenes.Active.Name);
        Assert.False(App.Level.m_isLoading);
        Assert.Contains(game.Backend.LastFrame, c => c.Texture.Name == LoadingArt.Dot);    // the button still shows

        var curtain = App.Data.m_changeLevelEffect!;
        Assert.False(curtain.isClose);
        Assert.Equal(openCurtain, CurtainY(curtain));
        // Passes in three cases: no veil was ever made, the veil is destroyed, or it is alive with
        // zero opacity. The variable is only assigned when the pattern matches, which is why the
        // opacity check stands on the right of the "or".
        Assert.True(FadeScene.s_instance is not { IsAlive: true } veil || veil.Alpha == 0f, "the white veil has lifted");
        Assert.All(game.Backend.LastFrame.Where(c => c.Texture.Name == FadeScene.TextureName), c => Assert.Equal(0f, c.Color.A));

        // Exactly one error over the whole run: none would mean a silent failure, two a failure
        // reported twice.
        Assert.Single(game.Log.Entries, e => e.Level == LogLevel.Error);
        // Compared with the count just before the press, so presses from earlier in the test do
        // not matter.
        int before = Screen.m_backPresses;
        PressBack(game);
        Assert.Equal(before + 1, Screen.m_backPresses);
    }

    [Theory]
    [MemberData(nameof(EveryMode))]
    public void A_scene_missing_from_the_build_leaves_the_player_on_a_working_screen(LoadType mode)
    {
        using var game = Game(mode, Missing);
        var open = CurtainY(App.Data.m_changeLevelEffect!);

        game.Click(Screen.GameObject);
        // Proves the curtain did close, so that finding it open later means it was reopened.
        Assert.True(App.Data.m_changeLevelEffect!.isClose);
        game.Step(90);

        AssertLeftInPlace(game, open);
        Assert.Contains(game.Log.Lines, l => l.Contains($"'{Missing}'", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(EveryMode))]
    public void A_load_that_breaks_on_the_way_lifts_the_veil_and_the_curtain_and_gives_the_back_key_back(LoadType mode)
    {
        using var game = Game(mode, Other);
        var open = CurtainY(App.Data.m_changeLevelEffect!);
        // The target exists here, so the load gets under way and fails only when the old scene is
        // being left and this listener throws.
        App.Level.SubscribeSceneLeft(_ => throw new InvalidOperationException("a listener broke while the old scene was cleared"));

        game.Click(Screen.GameObject);
        // Steps only until the load has begun, so the next checks see the switch in progress. The
        // bound of 60 frames is twice the button's 30-frame delay and keeps a load that never
        // starts from looping for ever.
        for (int i = 0; i < 60 && !App.Level.m_isLoading; i++) game.Step();
        Assert.True(App.Level.m_isLoading);
        Assert.Null(GameObject.FindObjectOfType<QuitApp>());    // silent while the switch runs
        game.Step(90);

        AssertLeftInPlace(game, open);
    }

    // The game ships no scene bundles: in a bundle build the modes that read one cannot go on.
    private static GameHarness SecondTestSceneFromBundles()
    {
        var game = new GameHarness(new BuildSettings { Model = ExportModel.Debug, Assets = AssetType.Bundle });
        _ = App.Instance;
        game.Runtime.Scenes.LoadSceneNow(DevTest2Scene.SceneName);
        game.Step(70);
        return game;
    }

    [Fact]
    public void In_a_bundle_build_yes_in_the_second_test_scene_leaves_the_player_there_with_the_back_key()
    {
        using var game = SecondTestSceneFromBundles();
        PressBack(game);
        game.Step(12);
        var dialog = GameObject.FindObjectOfType<ConfirmView>()!;

        game.Click(dialog.trueButton!);
        // Turns the dialog's closing delay into frames, rounded up so that it has surely passed,
        // with 30 more for the refused load to be undone.
        game.Step((int)MathF.Ceiling(ConfirmView.CloseDelaySeconds * 60f) + 30);

        Assert.Equal(DevTest2Scene.SceneName, game.Runtime.Scenes.Active.Name);
        // With the first dialog gone, the single one found at the end must be new.
        Assert.False(dialog.IsAlive);
        Assert.Equal(1f, Clock.TimeScale);
        Assert.False(App.Data.m_changeLevelEffect!.isClose);
        Assert.True(FadeScene.s_instance is not { IsAlive: true } veil || veil.Alpha == 0f);
        var error = Assert.Single(game.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("scene bundle", error.Text, StringComparison.Ordinal);

        PressBack(game);
        Assert.Single(GameObject.FindObjectsOfType<ConfirmView>());    // the back key asks again
    }

    [Fact]
    public void In_a_bundle_build_a_refused_switch_reopens_the_curtain_and_the_panel_takes_the_next_click()
    {
        using var game = SecondTestSceneFromBundles();
        var curtain = App.Data.m_changeLevelEffect!;
        var open = CurtainY(curtain);
        // The panel's buttons are found by the name of their load mode; taking it from the enum
        // keeps the lookup in step with a rename.
        var button = GameObject.Find(nameof(LoadType.CustomAsync))!;

        game.Click(button);
        Assert.True(curtain.isClose);
        game.Step(90);
        Assert.False(curtain.isClose);
        Assert.Equal(open, CurtainY(curtain));
        Assert.NotNull(GameObject.FindObjectOfType<QuitApp>());

        // The second click must close the curtain again, which shows that the first refusal left
        // neither the button nor the loader stuck.
        game.Click(button);
        Assert.True(curtain.isClose);
        game.Step(90);
        Assert.Equal(DevTest2Scene.SceneName, game.Runtime.Scenes.Active.Name);
        // One error for each refused click.
        Assert.Equal(2, game.Log.Entries.Count(e => e.Level == LogLevel.Error));
    }
}
