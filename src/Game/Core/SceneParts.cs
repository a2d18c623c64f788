using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace CarBattle.Core;

/// <summary>The pieces every scene builder places: the main camera and plain sprites.</summary>
public static class SceneParts
{
    /// <summary>An orthographic main camera looking at the plane from <paramref name="position"/>.</summary>
    public static Camera MainCamera(Vector3 position, float orthographicSize, Color background)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = position;
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = orthographicSize;
        camera.Background = background;
        return camera;
    }

    /// <summary>A sprite on an object of its own, at a world position (or local to <paramref name="parent"/>).</summary>
    public static SpriteRenderer Sprite(string name, string picture, Vector3 position, Vector2 size, int order, Transform? parent = null)
    {
        var go = parent is null ? new GameObject(name) : new GameObject(name, parent);
        if (parent is null) go.Transform.Position = position;
        else go.Transform.LocalPosition = position;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Picture = picture;
        sprite.Size = size;
        sprite.SortingOrder = order;
        return sprite;
    }
}
