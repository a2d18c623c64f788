namespace Engine.Rendering;

/// <summary>What a renderer needs to draw for one camera: its frozen view, the frame and the camera's layer.</summary>
public sealed class RenderContext
{
    internal RenderContext()
    {
    }

    public Camera Camera { get; private set; } = null!;
    public CameraView View { get; private set; }
    public DrawList Frame { get; private set; } = null!;

    /// <summary>The draw-list layer of this camera: its rank by depth among this frame's cameras.</summary>
    public int Layer { get; private set; }

    /// <summary>0 for the first camera drawn this frame, 1 for the next: renderers keep per-camera buffers by it.</summary>
    public int CameraIndex { get; private set; }

    /// <summary>
    /// Names <see cref="View"/>: equal for two frames exactly when the camera drawn at this index had the very same
    /// view, so renderers that keep their placement compare one number instead of the whole view.
    /// </summary>
    internal int ViewId { get; private set; }

    internal void Set(Camera camera, CameraView view, DrawList frame, int layer, int cameraIndex, int viewId)
    {
        ViewId = viewId;
        Camera = camera;
        View = view;
        Frame = frame;
        Layer = layer;
        CameraIndex = cameraIndex;
    }

    /// <summary>The key for something at world depth <paramref name="z"/> with a sorting order.</summary>
    public long SortKey(int sortingOrder, float z) => Frame.MakeSortKey(Layer, sortingOrder, z - View.Eye.Z);
}
