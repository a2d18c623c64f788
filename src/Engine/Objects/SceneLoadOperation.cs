using Engine.Time;

namespace Engine.Objects;

/// <summary>
/// A scene being loaded in the background. Its objects are built over the following frames while the current
/// scene goes on; when the build is done (<see cref="Progress"/> 0.9) the new scene replaces the old one at the end
/// of a frame, unless <see cref="AllowSceneActivation"/> holds it back. Routines can yield it.
/// </summary>
public sealed class SceneLoadOperation : IAsyncOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    /// <summary>Cleared to keep a built scene waiting; set again to let it replace the current one.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>From 0 to 0.9 while the scene is built, 1 once it is the active scene.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>The loaded scene, once done.</summary>
    public Scene? Scene { get; internal set; }

    public event Action<SceneLoadOperation>? Completed;

    internal void Complete(Scene scene)
    {
        Scene = scene;
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
