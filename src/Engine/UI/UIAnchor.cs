using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Holds its object at a corner, an edge's middle or the centre of the screen, plus <see cref="Offset"/>, and
/// places it again whenever the window changes size: corner buttons stay in their corners at every aspect. Under a
/// <see cref="UIRoot"/> the offset is in UI units; elsewhere the object is placed on the view of
/// <see cref="WorldCamera"/> (or the main camera) at its own depth, and the offset is in world units. Between
/// size changes the object is left alone, so tweens may move it.
/// </summary>
public sealed class UIAnchor : Component
{
    [field: EditorField] public AnchorSide Side { get; set; } = AnchorSide.Center;
    [field: EditorField] public Vector2 Offset { get; set; }

    /// <summary>For an object outside any UI: the camera whose view it sticks to; none means the main camera.</summary>
    [field: EditorField] public Camera? WorldCamera { get; set; }

    private (int Width, int Height) _placedFor = (-1, -1);

    /// <summary>Places the object now (after changing <see cref="Side"/> or <see cref="Offset"/>, say).</summary>
    public void Place()
    {
        var runtime = GameObject.Runtime;
        if (runtime is null) return;
        var screen = (runtime.Backend.Width, runtime.Backend.Height);
        // Fractions of the screen from its centre: x to the right, y up.
        int side = (int)Side;
        var at = new Vector2((side % 3 - 1) * 0.5f, (1 - side / 3) * 0.5f);

        var root = GetComponentInParent<UIRoot>();
        if (root is not null)
        {
            if (root.GameObject == GameObject) return;
            var local = new Vector2(root.ActiveWidth * at.X, root.ActiveHeight * at.Y) + Offset;
            if (Transform.Parent == root.Transform)
            {
                Transform.LocalPosition = new Vector3(local, Transform.LocalPosition.Z);
            }
            else
            {
                Transform.Position = new Vector3(root.Transform.TransformPoint(local), Transform.Position.Z);
            }
        }
        else
        {
            var camera = WorldCamera is { IsAlive: true } own ? own : Camera.Main;
            if (camera is null) return;
            float z = Transform.Position.Z;
            var world = camera.ViewportToWorld(at + new Vector2(0.5f, 0.5f), z);
            Transform.Position = new Vector3(new Vector2(world.X, world.Y) + Offset, z);
        }
        _placedFor = screen;
    }

    protected override void OnEnable() => Place();

    protected override void OnUpdate()
    {
        var backend = GameObject.Runtime!.Backend;
        if (backend.Width != _placedFor.Width || backend.Height != _placedFor.Height) Place();
    }
}
