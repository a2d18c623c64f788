namespace Engine.Rendering;

/// <summary>
/// Told when a renderer on the same object comes on screen for some camera, or leaves the screen of every camera
/// (see <see cref="Renderer.IsVisible"/>). Only active and enabled components are told.
/// </summary>
public interface IVisibilityListener
{
    void OnBecameVisible() { }

    void OnBecameInvisible() { }
}
