using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Rendering;

/// <summary>
/// Draws the world: every enabled camera in order of depth, each with the renderers on the layers it sees, culled
/// to its viewport. World cameras take the draw-list layers 0 to <see cref="LastWorldLayer"/>; UI starts at
/// <see cref="FirstUiLayer"/>; overlay cameras (<see cref="Camera.Overlay"/>) take the layers from
/// <see cref="FirstOverlayLayer"/> to <see cref="LastOverlayCameraLayer"/>, and screen overlays draw above them
/// at <see cref="ScreenOverlayLayer"/>.
/// </summary>
public sealed class RenderSystem : EngineSystem
{
    public const int LastWorldLayer = 63;
    public const int FirstUiLayer = 64;
    public const int FirstOverlayLayer = 128;
    public const int LastOverlayCameraLayer = 191;

    /// <summary>The layer of <see cref="ScreenOverlay"/> drawing: above every camera, so a full-screen veil hides all.</summary>
    public const int ScreenOverlayLayer = 192;

    /// <summary>A white disc, tinted by its users: round line joins, dots, soft particles.</summary>
    public const string DiscPicture = "Engine/Disc";

    private readonly List<Camera> _cameras = new();
    private readonly List<Renderer?> _renderers = new();
    private readonly RenderContext _context = new();
    private int _holes;

    private static readonly Drawing Disc = MakeDisc();

    private static Drawing MakeDisc()
    {
        var disc = new Drawing(1f, 1f);
        disc.Add(new Circle(0.5f, 0.5f, 0.5f) { Fill = Color.White });
        return disc;
    }

    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>How many renderers are registered (active and enabled).</summary>
    public int RendererCount => _renderers.Count - _holes;

    protected internal override void OnAdded()
    {
        if (!Runtime.Pictures.Contains(DiscPicture)) Disc.Register(Runtime.Pictures, DiscPicture);
    }

    internal Camera? MainCamera
    {
        get
        {
            Camera? lowest = null;
            foreach (var camera in _cameras)
            {
                if (!camera.IsActiveAndEnabled || camera.Overlay) continue;
                if (camera.GameObject.CompareTag(Camera.MainCameraTag)) return camera;
                if (lowest is null || camera.Depth < lowest.Depth) lowest = camera;
            }
            return lowest;
        }
    }

    internal void AddCamera(Camera camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    internal void AddRenderer(Renderer renderer)
    {
        if (renderer.RenderIndex >= 0) return;
        renderer.RenderIndex = _renderers.Count;
        _renderers.Add(renderer);
    }

    internal void RemoveRenderer(Renderer renderer)
    {
        int i = renderer.RenderIndex;
        if (i < 0 || i >= _renderers.Count || !ReferenceEquals(_renderers[i], renderer)) return;
        // A hole keeps the others' order (equal keys draw in registration order); it closes at the end of the frame.
        _renderers[i] = null;
        renderer.RenderIndex = -1;
        _holes++;
    }

    protected internal override void OnDraw(DrawList frame)
    {
        SortCamerasByDepth();
        var screen = (Math.Max(1, Runtime.Backend.Width), Math.Max(1, Runtime.Backend.Height));
        bool backgroundSet = false;
        int layer = 0;
        int overlayLayer = FirstOverlayLayer;
        int overlayMask = 0;
        for (int c = 0; c < _cameras.Count; c++)
        {
            if (_cameras[c] is { Overlay: true, IsActiveAndEnabled: true } overlay) overlayMask |= overlay.CullingMask;
        }
        for (int c = 0; c < _cameras.Count; c++)
        {
            var camera = _cameras[c];
            if (!camera.IsActiveAndEnabled) continue;
            bool isOverlay = camera.Overlay;
            int cameraLayer = isOverlay ? overlayLayer : layer;
            // World cameras skip the overlay pass's layers, so an overlay covers the screen whatever they look at.
            int hidden = isOverlay ? 0 : overlayMask;
            var view = camera.ViewFor(screen);
            var rect = view.PixelRect;
            if (rect.Z <= 0f || rect.W <= 0f) continue;
            _context.Set(camera, view, frame, cameraLayer, c);

            bool fullWindow = rect.X <= 0f && rect.Y <= 0f && rect.X + rect.Z >= screen.Item1 && rect.Y + rect.W >= screen.Item2;
            var topLeft = new System.Numerics.Vector2(rect.X, rect.Y);
            var bottomRight = new System.Numerics.Vector2(rect.X + rect.Z, rect.Y + rect.W);
            long first = frame.MakeSortKey(cameraLayer, DrawList.MinDepthOrder, float.MaxValue);
            if (!fullWindow) frame.PushClip(topLeft, bottomRight, first);
            if (camera.Clear == CameraClear.SolidColor && !isOverlay)
            {
                if (!backgroundSet && fullWindow)
                {
                    frame.Background = camera.Background;
                    backgroundSet = true;
                }
                else
                {
                    frame.AddQuad(new TextureKey(PictureLibrary.WhitePixel, 1, 1), topLeft, new(bottomRight.X, topLeft.Y), bottomRight,
                        new(topLeft.X, bottomRight.Y), camera.Background, frame.MakeSortKey(cameraLayer, DrawList.MinDepthOrder, float.MaxValue));
                }
            }

            int count = _renderers.Count;
            for (int i = 0; i < count; i++)
            {
                var renderer = _renderers[i];
                if (renderer is null || !renderer.IsActiveAndEnabled) continue;
                int objectLayer = renderer.GameObject.Layer;
                if (!camera.Sees(objectLayer) || (hidden & (1 << objectLayer)) != 0) continue;
                try
                {
                    renderer.Draw(_context);
                }
                catch (Exception e)
                {
                    Log.Exception(e, renderer.ToString());
                }
            }

            if (!fullWindow) frame.PopClip(frame.MakeSortKey(cameraLayer, DrawList.MaxDepthOrder, float.MinValue));
            if (isOverlay)
            {
                if (overlayLayer < LastOverlayCameraLayer) overlayLayer++;
            }
            else if (layer < LastWorldLayer) layer++;
        }
    }

    protected internal override void OnEndOfFrame()
    {
        if (_holes == 0) return;
        int write = 0;
        for (int read = 0; read < _renderers.Count; read++)
        {
            var r = _renderers[read];
            if (r is null) continue;
            r.RenderIndex = write;
            _renderers[write++] = r;
        }
        _renderers.RemoveRange(write, _renderers.Count - write);
        _holes = 0;
    }

    private void SortCamerasByDepth()
    {
        // Insertion sort: stable, allocation-free, and the list is nearly always sorted already.
        for (int i = 1; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            int j = i - 1;
            while (j >= 0 && _cameras[j].Depth > camera.Depth)
            {
                _cameras[j + 1] = _cameras[j];
                j--;
            }
            _cameras[j + 1] = camera;
        }
    }
}
