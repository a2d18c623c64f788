using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Where an object shows in the window: the box, in window pixels from the top left, around everything it draws
/// (renderers, widgets) and every collider that takes its touches, cut to the window. World objects are placed
/// through the camera that draws their layer (the main camera when it does), objects under a <see cref="UIRoot"/>
/// through the root. Asked for by tools and tests, never by a frame, so it may walk the object's components.
/// </summary>
public static class ScreenBounds
{
    /// <summary>
    /// The box as left, top, width, height; false when the object is inactive, has nothing drawn or touchable, or
    /// lies wholly outside the window.
    /// </summary>
    public static bool TryGet(GameObject go, out Vector4 rect)
    {
        rect = default;
        var runtime = go.Runtime;
        if (runtime is null || !go.ActiveInHierarchy) return false;

        var root = go.GetComponentInParent<UIRoot>();
        CameraView view;
        if (root is not null)
        {
            // A root draws and takes touches only through an enabled camera of its own.
            if (!root.IsActiveAndEnabled || root.Camera is not { IsActiveAndEnabled: true }) return false;
            view = root.View;
        }
        else if (CameraFor(runtime, go.Layer) is { } camera)
        {
            view = camera.View;
        }
        else
        {
            return false;
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        bool any = false;
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var component in go.Components)
        {
            if (!component.IsActiveAndEnabled) continue;
            switch (component)
            {
                case UIWidget widget when root is not null:
                    widget.GetWorldCorners(corners);
                    // The UI draws on its root's plane, whatever z its objects carry.
                    for (int i = 0; i < 4; i++) Extend(view.WorldToScreen(corners[i], 0f), ref min, ref max);
                    any = true;
                    break;
                case Renderer renderer when root is null:
                    any |= renderer.ExtendScreenBox(view, ref min, ref max);
                    break;
                case Collider2D collider:
                    any |= collider.ExtendScreenBox(view, root is null ? go.Transform.Position.Z : 0f, ref min, ref max);
                    break;
            }
        }
        if (!any) return false;

        var window = new Vector2(Math.Max(1, runtime.Backend.Width), Math.Max(1, runtime.Backend.Height));
        min = Vector2.Max(min, Vector2.Zero);
        max = Vector2.Min(max, window);
        if (!(max.X > min.X && max.Y > min.Y)) return false;
        rect = new Vector4(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        return true;
    }

    /// <summary>The middle of <see cref="TryGet"/>'s box: where a tap on the object lands.</summary>
    public static bool TryGetCentre(GameObject go, out Vector2 centre)
    {
        if (!TryGet(go, out var r))
        {
            centre = default;
            return false;
        }
        centre = new Vector2(r.X + r.Z * 0.5f, r.Y + r.W * 0.5f);
        return true;
    }

    public static void Extend(Vector2 point, ref Vector2 min, ref Vector2 max)
    {
        min = Vector2.Min(min, point);
        max = Vector2.Max(max, point);
    }

    // The main camera when it draws the layer; otherwise the deepest (topmost-drawn) camera that does.
    private static Camera? CameraFor(Hosting.Runtime runtime, int layer)
    {
        var system = runtime.GetSystem<RenderSystem>();
        if (system is null) return null;
        if (system.MainCamera is { } main && main.Sees(layer)) return main;
        Camera? best = null;
        foreach (var camera in system.Cameras)
        {
            if (!camera.IsActiveAndEnabled || !camera.Sees(layer)) continue;
            if (best is null || camera.Depth >= best.Depth) best = camera;
        }
        return best;
    }
}
