using Engine.Objects;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A world camera without a <see cref="UICamera"/> of its own: an event camera with every input on.</summary>
internal sealed class SceneEventCamera : IEventCamera
{
    public SceneEventCamera(Camera camera) => Camera = camera;

    public Camera Camera { get; }
    public GameObject GameObject => Camera.GameObject;
    public bool IsUI => false;
    public float Depth => Camera.Depth;
    public bool MouseInput => true;
    public bool TouchInput => true;
    public int EventMask => Camera.CullingMask;
    public bool IsActiveAndEnabled => Camera.IsActiveAndEnabled;
    public CameraView View => Camera.View;
}
