/*
 * Checks that the physics debug view adds lines to the rendered frame only once it is made
 * visible, by counting the line commands in the runtime's latest frame.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Tests.Physics;

public class DebugViewTests
{
    [Fact]
    public void The_debug_view_draws_shapes_and_joints_only_while_visible()
    {
        using var w = new PhysicsTestWorld();
        w.Ground(top: 0f);
        var box = w.Box(new Vector2(0f, 2f));
        var hinge = box.GameObject.AddComponent<HingeJoint2D>();
        hinge.ConnectedAnchor = new Vector2(0f, 3f);
        var view = w.Runtime.System<PhysicsDebugView>();
        view.WorldToScreen = p => new Vector2(400f + p.X * 50f, 300f - p.Y * 50f);

        w.Steps(1);
        Assert.Equal(0, CountLines(w));

        view.Visible = true;
        w.Frames(1);
        // Ground and box have four edges each, which makes eight, and at least three more lines
        // are expected for the hinge.
        Assert.True(CountLines(w) >= 8 + 3);
    }

    private static int CountLines(PhysicsTestWorld w)
    {
        int lines = 0;
        for (int i = 0; i < w.Runtime.Frame.Count; i++)
        {
            if (w.Runtime.Frame[i].Kind == DrawKind.Line) lines++;
        }
        return lines;
    }
}
