/*
 * Sets up a headless Runtime for the rendering tests and reads back what it drew. A test adds
 * cameras and sprites, calls Step to run one frame, and then looks at the returned commands or
 * asks Only for a single picture. Disposing the fixture disposes the runtime, so each test holds
 * it in a using.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>A headless runtime that keeps its frames (or, with <c>draws</c> off, only counts them), with helpers to place a camera and sprites.</summary>
internal sealed class RenderFixture : IDisposable
{
    public RenderFixture(int width = 1280, int height = 720, bool draws = true)
    {
        Backend = new HeadlessBackend(width, height) { KeepFrames = draws, DrawsFrames = draws };
        Runtime = new Runtime(new RuntimeOptions { Backend = Backend, Seed = 1 });
        Runtime.System<RenderSystem>();
    }

    public HeadlessBackend Backend { get; }
    public Runtime Runtime { get; }

    public Camera AddCamera(float orthographicSize = 5f, Vector3? position = null, float depth = 0f, string name = "Camera")
    {
        var go = new GameObject(name);
        // A vector cannot be a default argument here, so null stands for a place 10 units in front
        // of the z = 0 plane.
        go.Transform.Position = position ?? new Vector3(0f, 0f, -10f);
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = orthographicSize;
        camera.Depth = depth;
        return camera;
    }

    public SpriteRenderer AddSprite(string name, Vector2 position, Vector2 size, int order = 0, Transform? parent = null, float z = 0f)
    {
        var go = new GameObject(name, parent);
        // The position is relative to the parent when one is given.
        go.Transform.LocalPosition = new Vector3(position, z);
        var sprite = go.AddComponent<SpriteRenderer>();
        // The object's name doubles as its picture's name, which is how Only finds the sprite
        // again.
        sprite.Picture = name;
        sprite.Size = size;
        sprite.SortingOrder = order;
        return sprite;
    }

    public List<DrawCommand> Step()
    {
        Runtime.Step();
        return Backend.LastFrame;
    }

    /// <summary>
    /// Single throws when the picture was drawn twice or not at all, so a test with two sprites of
    /// one name must filter the frame itself.
    /// </summary>
    public DrawCommand Only(string picture) => Backend.LastFrame.Single(c => c.Kind == DrawKind.Quad && c.Texture.Name == picture);

    public void Dispose() => Runtime.Dispose();
}
