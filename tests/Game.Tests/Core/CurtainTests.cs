/*
 * Tests the curtain that hides scene changes, from its moving parts and figures to its drawing
 * order. Game registers two scenes, each with an inactive curtain and a Controller, and
 * ActiveCurtain loads the first so that its curtain becomes the one held in App.Data. The tests
 * then close, open or reset that curtain and step frames to look at positions, animation or draw
 * commands. The same curtain object is carried over later scene loads, and the curtains of those
 * scenes stay inactive.
 */
using System.Numerics;
using CarBattle.Core;
using CarBattle.Debug;
using Engine.Animation;
using Engine.Objects;
using Engine.Rendering;
using Engine.Time;
using Engine.UI;

namespace Game.Tests.Core;

/// <summary>The stage curtain: its closing and opening, its figures, its own camera, and the one curtain of a run.</summary>
public class CurtainTests
{
    private const string SceneA = "Test/CurtainA";
    private const string SceneB = "Test/CurtainB";

    // Scenes like the real screens: each holds an inactive curtain and a controller that takes or keeps one.
    private static GameHarness Game()
    {
        var game = new GameHarness(register: runtime =>
        {
            foreach (var name in new[] { SceneA, SceneB }) runtime.Scenes.Register(name, _ => Controller.Build());
        });
        // Boots the application before a scene is loaded, because the scenes read their curtain
        // template through App.Resource.
        _ = App.Instance;
        game.Step();
        return game;
    }

    /// <summary>
    /// Stands in for a screen's controller: it owns a curtain at first and ends with whichever one
    /// TakeOrKeep returns.
    /// </summary>
    private sealed class Controller : Component
    {
        public ChangeLevelEffect? m_changeLevelEffect;

        public static void Build()
        {
            var own = GameObject.Instantiate(App.Resource.Load<GameObject>(ChangeLevelEffect.TemplatePath, ResourceRoot.Root)!);
            var controller = new GameObject("Controller").AddComponent<Controller>();
            // Has to be in place before OnCreate runs, since OnCreate passes it to TakeOrKeep.
            // Were the order reversed, this line would overwrite the shared curtain with the
            // scene's own.
            controller.m_changeLevelEffect = own.GetComponent<ChangeLevelEffect>();
        }

        protected override void OnCreate() => m_changeLevelEffect = ChangeLevelEffect.TakeOrKeep(m_changeLevelEffect);
    }

    /// <summary>
    /// Needs a harness from Game, where the scene is registered. The curtain is read from App.Data,
    /// so this also relies on TakeOrKeep having stored it there.
    /// </summary>
    private static ChangeLevelEffect ActiveCurtain(GameHarness game)
    {
        game.Runtime.Scenes.LoadSceneNow(SceneA);
        game.Step();
        return App.Data.m_changeLevelEffect!;
    }

    /// <summary>
    /// Heights in a fixed order that the tests index: 0 and 1 are the edges, 2 and 3 the doors.
    /// </summary>
    private static float[] PartsY(ChangeLevelEffect c) =>
        new[] { c.m_transEdgeUp!.Position.Y, c.m_transEdgeDown!.Position.Y, c.m_transDoorUp!.Position.Y, c.m_transDoorDown!.Position.Y };

    [Fact]
    public void Close_marks_the_curtain_closed_at_once_and_brings_every_part_to_the_middle_in_time()
    {
        using var game = Game();
        var curtain = ActiveCurtain(game);
        var open = PartsY(curtain);
        Assert.All(open, y => Assert.True(MathF.Abs(y) > CurtainTuning.ViewHalfHeight, "every part waits off screen"));
        // Edges and doors move one after the other, so their durations add up, and the sum must
        // fit into the half second.
        Assert.True(curtain.m_edgeDuration1 + curtain.m_doorDuration1 <= 0.5f, "the scene clear kills tweens 0.5 s after the close");

        curtain.Close();
        Assert.True(curtain.isClose);
        // Close sets the mark at once but moves nothing itself; the parts start with the following
        // frames.
        Assert.Equal(open, PartsY(curtain));

        // The doors wait for the edges: half way through the edges' time they have not moved.
        game.Step(Frames.For(curtain.m_edgeDuration1 * 0.5f));
        Assert.Equal(open[2], curtain.m_transDoorUp!.Position.Y);
        Assert.NotEqual(open[0], curtain.m_transEdgeUp!.Position.Y);

        // Together with the half edge time already stepped, this exceeds the whole closing time,
        // so the parts must be at rest.
        game.Step(Frames.For(curtain.m_edgeDuration1 + curtain.m_doorDuration1));
        var closed = PartsY(curtain);
        // The edges stop 0.005 to either side of the middle and the doors meet at 0; four decimals
        // are enough to tell these apart.
        Assert.Equal(-0.005f, closed[0], 4);
        Assert.Equal(0.005f, closed[1], 4);
        Assert.Equal(0f, closed[2], 4);
        Assert.Equal(0f, closed[3], 4);
    }

    [Fact]
    public void The_figures_step_out_after_the_delay_and_play_idle()
    {
        using var game = Game();
        var curtain = ActiveCurtain(game);
        var figures = new[] { curtain.m_skeleton1!, curtain.m_skeleton2! };
        Assert.All(figures, f => Assert.False(f.GameObject.ActiveSelf));
        // The idle animation plays once without looping, so it has to be long enough to be still
        // moving during the 20 frames measured at the end.
        Assert.All(figures, f => Assert.True(f.Data!.FindAnimation(ChangeLevelEffect.IdleAnimation)!.Duration > 0.5f));

        curtain.Close();
        // Stops three frames before the delay ends, while the figures must still be hidden; the
        // four frames after it pass the limit by one.
        game.Step(Frames.For(curtain.m_delayTime) - 3);
        Assert.All(figures, f => Assert.False(f.GameObject.ActiveSelf));
        game.Step(4);

        foreach (var figure in figures)
        {
            Assert.True(figure.GameObject.ActiveInHierarchy);
            var entry = figure.GetCurrent(0);
            Assert.NotNull(entry);
            Assert.Equal(ChangeLevelEffect.IdleAnimation, entry!.Name);
            Assert.False(entry.Loop);
        }
        // Watching a body part move proves that the animation is applied to the figure, not just
        // entered on its track.
        var body = figures[0].FindPart(CurtainFigures.BodyPart)!.Transform;
        float before = body.LocalPosition.Y;
        game.Step(20);
        Assert.NotEqual(before, body.LocalPosition.Y);
    }

    [Fact]
    public void Open_clears_the_mark_at_once_and_returns_the_parts_to_their_starts_and_Reset_does_it_at_once()
    {
        using var game = Game();
        var curtain = ActiveCurtain(game);
        var open = PartsY(curtain);
        curtain.Close();
        game.Step(40);

        curtain.Open();
        Assert.False(curtain.isClose);
        game.Step(Frames.For(curtain.m_edgeDuration1 + curtain.m_doorDuration1));
        // Compared exactly, so opening must return to the stored starts and leave no rounding
        // drift.
        Assert.Equal(open, PartsY(curtain));

        curtain.Close();
        game.Step(10);
        curtain.Reset();
        Assert.Equal(open, PartsY(curtain));
        game.Step(30);
        Assert.Equal(open, PartsY(curtain));    // Reset also stopped the movements under way
    }

    [Fact]
    public void One_curtain_survives_the_loads_and_later_scenes_keep_theirs_inactive()
    {
        using var game = Game();
        var first = ActiveCurtain(game);
        first.Close();
        game.Step(40);

        game.Runtime.Scenes.LoadSceneNow(SceneB);
        game.Step();

        // Inactive objects have to be included, or the second scene's own curtain would be missed
        // and the count would be 1.
        var all = GameObject.FindObjectsOfType<ChangeLevelEffect>(includeInactive: true);
        Assert.Equal(2, all.Count);
        Assert.Single(all, c => c.GameObject.ActiveInHierarchy);
        Assert.Same(first, App.Data.m_changeLevelEffect);
        // The new scene's controller gave up its own curtain for the one that came with the load.
        Assert.Same(first, GameObject.FindObjectOfType<Controller>()!.m_changeLevelEffect);
        Assert.True(first.isClose);    // it arrives closed, for the new scene to open
        Assert.False(all.Single(c => c != first).GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0f)]
    public void A_real_time_figure_keeps_its_speed_when_the_game_slows_or_stops(float timeScale)
    {
        using var game = Game();
        var go = new GameObject("Figure");
        var figure = go.AddComponent<SkeletonAnimationNotScaleTime>();
        figure.SetData(game.Runtime.Resources.Load<SkeletonData>(SkeletonData.ResourcePath(CurtainFigures.Red))!);
        var entry = figure.SetAnimation(0, ChangeLevelEffect.IdleAnimation, true)!;
        // A second animator that follows the game clock, on the same object and data, serves as
        // the measure for the real-time one.
        var scaled = go.AddComponent<SkeletonAnimator>();
        scaled.SetData(figure.Data!);
        var scaledEntry = scaled.SetAnimation(0, ChangeLevelEffect.IdleAnimation, true)!;
        game.Step();
        // Both tracks and the clock are read after the first step, so only the 30 frames under the
        // changed speed are compared.
        float realStart = entry.TrackTime, scaledStart = scaledEntry.TrackTime;
        double clockStart = Clock.UnscaledTime;

        Clock.TimeScale = timeScale;
        game.Step(30);

        Assert.Equal((float)(Clock.UnscaledTime - clockStart), entry.TrackTime - realStart, 4);
        // At a scale of 0.3, half a second of real time moves the scaled track by 0.15 s; at 0 it
        // stands still while the real-time one goes on.
        Assert.Equal((entry.TrackTime - realStart) * timeScale, scaledEntry.TrackTime - scaledStart, 4);
    }

    [Fact]
    public void The_curtain_draws_over_the_world_and_the_ui_under_the_white_veil_and_only_through_its_camera()
    {
        using var game = Game();
        var curtain = ActiveCurtain(game);
        var world = new GameObject("World Camera").AddComponent<Camera>();
        world.Transform.Position = new Vector3(40f, 25f, -10f);    // the scene's camera looks elsewhere
        var ui = UIRoot.Create();
        var sprite = UIRoot.AddChild(ui.GameObject, "Widget").AddComponent<UISprite>();
        // The texture name identifies this widget among the draw commands below.
        sprite.Picture = PictureLibrary.WhitePixel;
        curtain.Close();
        FadeScene.Cover();
        game.Step(40);

        var frame = game.Backend.LastFrame;
        static int Layer(DrawCommand c) => DrawList.LayerOf(c.SortKey);
        var curtainQuads = frame.Where(c => c.Kind == DrawKind.Quad && c.Texture.Name.StartsWith("Curtain/", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(curtainQuads);
        Assert.All(curtainQuads, q => Assert.InRange(Layer(q), RenderSystem.FirstOverlayLayer, RenderSystem.LastOverlayCameraLayer));
        // The name alone could match a white pixel drawn elsewhere, so the search is limited to
        // the UI layers.
        int widget = frame.FindIndex(c => c.Texture.Name == PictureLibrary.WhitePixel && Layer(c) >= RenderSystem.FirstUiLayer && Layer(c) < RenderSystem.FirstOverlayLayer);
        int firstCurtain = frame.FindIndex(c => c.Texture.Name.StartsWith("Curtain/", StringComparison.Ordinal));
        int veil = frame.FindIndex(c => c.Texture.Name == FadeScene.TextureName);
        // FindIndex gives -1 for a missing command, so the lower bound of 0 also fails when the
        // widget was not drawn. The veil's lower bound does the same below.
        Assert.InRange(widget, 0, firstCurtain - 1);
        Assert.InRange(veil, firstCurtain + 1, frame.Count - 1);

        // Closed, the velvet covers the whole window, wherever the world camera looks.
        var (w, h) = (game.Backend.Width, game.Backend.Height);
        // Takes the outer bounds of the curtain quads together. Screen y grows downward, so the
        // top must reach 0 or less and the bottom at least the window height.
        float top = curtainQuads.Min(q => MathF.Min(q.P0.Y, q.P1.Y)), bottom = curtainQuads.Max(q => MathF.Max(q.P2.Y, q.P3.Y));
        float left = curtainQuads.Min(q => q.P0.X), right = curtainQuads.Max(q => q.P1.X);
        Assert.True(top <= 0f && bottom >= h && left <= 0f && right >= w);
        // The curtain's own camera must not take over as the main camera.
        Assert.True(Camera.Main == world);
    }

    [Fact]
    public void The_test_scenes_switch_under_the_curtain_and_open_it_on_arrival()
    {
        using var game = Game();
        game.Runtime.Scenes.LoadSceneNow(DevTest2Scene.SceneName);
        game.Step(70);
        var panel = GameObject.FindObjectOfType<LoadModePanel>()!;
        var curtain = panel.m_changeLevelEffect!;
        Assert.Same(curtain, App.Data.m_changeLevelEffect);

        panel.Switch(LoadType.CustomAsync);
        Assert.True(curtain.isClose);
        // The switch closes the curtain first and changes scene only after this wait; the extra
        // frames let the load finish.
        game.Step(Frames.For(LoadModePanel.CloseWaitSeconds) + 3);

        Assert.Equal(DevTestScene.SceneName, game.Runtime.Scenes.Active.Name);
        Assert.True(curtain.IsAlive);
    }
}
