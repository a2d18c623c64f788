/*
 * Drives a GestureRecognizer with injected pointer events and records what its callbacks report,
 * then checks that one instance lives on across a scene load. Each event gets a frame step of its
 * own, so the recorded list shows the order in which the recogniser handled them.
 */
using System.Numerics;
using Engine.Input;
using Engine.Objects;
using Engine.UI;

namespace Engine.Tests.UI;

public class GestureRecognizerTests
{
    [Fact]
    public void Taps_and_drags_are_reported_and_a_disabled_recogniser_reports_nothing()
    {
        using var ui = new UIFixture();
        var gestures = new GameObject("Gestures").AddComponent<GestureRecognizer>();
        var seen = new List<string>();
        gestures.Tapped = g => seen.Add("tap");
        gestures.DragStarted = g => seen.Add("start");
        gestures.Dragged = g => seen.Add(FormattableString.Invariant($"drag {g.Delta.X}"));
        gestures.DragEnded = g => seen.Add(FormattableString.Invariant($"end {g.TotalMove.X}"));

        void Input(InputEvent e)
        {
            ui.Runtime.InjectInput(e);
            ui.Step();
        }

        Input(InputEvent.Down(0, new Vector2(100f, 100f)));
        // Two pixels from the press is still a tap, so no drag callback may fire.
        Input(InputEvent.Up(0, new Vector2(102f, 100f)));
        Input(InputEvent.Down(1, new Vector2(100f, 100f)));
        // The first delta covers the whole way from the press, 150 - 100 = 50, the next is 170 -
        // 150 = 20, and the end reports the sum, 70.
        Input(InputEvent.Move(1, new Vector2(150f, 100f)));
        Input(InputEvent.Move(1, new Vector2(170f, 100f)));
        Input(InputEvent.Up(1, new Vector2(170f, 100f)));
        Assert.Equal(new[] { "tap", "start", "drag 50", "drag 20", "end 70" }, seen);

        seen.Clear();
        gestures.Enabled = false;
        Input(InputEvent.Down(0, new Vector2(100f, 100f)));
        Input(InputEvent.Up(0, new Vector2(100f, 100f)));
        Assert.Empty(seen);
        gestures.Enabled = true;
        Input(InputEvent.Down(0, new Vector2(100f, 100f)));
        Input(InputEvent.Up(0, new Vector2(100f, 100f)));
        Assert.Equal(new[] { "tap" }, seen);
    }

    [Fact]
    public void One_recogniser_lives_through_scene_loads_and_later_copies_remove_themselves()
    {
        using var ui = new UIFixture();
        ui.Runtime.Scenes.Register("Next", scene => new GameObject("Gestures").AddComponent<GestureRecognizer>());
        var first = new GameObject("Gestures").AddComponent<GestureRecognizer>();
        Assert.Same(first, GestureRecognizer.Instance);

        ui.Runtime.Scenes.LoadScene("Next");
        // The steps let the load and the removal of the scene's own copy take effect before the
        // count.
        for (int i = 0; i < 3; i++) ui.Step();

        Assert.True(first.IsAlive);
        Assert.Same(first, GestureRecognizer.Instance);
        Assert.Single(GameObject.FindObjectsOfType<GestureRecognizer>());
    }
}
