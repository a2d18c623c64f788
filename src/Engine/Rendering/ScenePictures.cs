namespace Engine.Rendering;

/// <summary>
/// Remembers which pictures, at which sizes, each scene drew in its first frames, so that the next load of that
/// scene can have them rasterised while its loading sequence runs rather than in the frame that first shows them.
/// Only the first frames after a scene change are looked at: once warm, recording costs nothing.
/// </summary>
public sealed class ScenePictures
{
    /// <summary>Two seconds at 60 frames per second: the scene's opening, its first animations included.</summary>
    public const int FramesRecorded = 120;

    private readonly Dictionary<string, HashSet<TextureKey>> _byScene = new(StringComparer.Ordinal);
    private static readonly TextureKey[] None = Array.Empty<TextureKey>();
    private string? _scene;
    private HashSet<TextureKey>? _current;
    private int _frames;

    /// <summary>Notes the pictures of one frame of <paramref name="sceneName"/>.</summary>
    public void Record(string sceneName, DrawList frame)
    {
        if (!string.Equals(sceneName, _scene, StringComparison.Ordinal))
        {
            _scene = sceneName;
            _frames = 0;
            if (!_byScene.TryGetValue(sceneName, out _current))
            {
                _current = new HashSet<TextureKey>();
                _byScene[sceneName] = _current;
            }
        }
        if (_frames >= FramesRecorded || _current is null) return;
        _frames++;
        frame.AddPicturesTo(_current);
    }

    /// <summary>The pictures <paramref name="sceneName"/> drew when it was last shown; empty for a scene not shown yet.</summary>
    public IReadOnlyCollection<TextureKey> Of(string sceneName) =>
        _byScene.TryGetValue(sceneName, out var keys) ? keys : None;
}
