using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Rendering;

/// <summary>
/// Draws the world: every enabled camera in order of depth, each with the renderers on the layers it sees, culled
/// to its viewport. World cameras take the draw-list layers 0 to <see cref="LastWorldLayer"/>; UI starts at
/// <see cref="FirstUiLayer"/>; overlay cameras (<see cref="Camera.Overlay"/>) take the layers from
/// <see cref="FirstOverlayLayer"/> to <see cref="LastOverlayCameraLayer"/>, and screen overlays draw above them
/// at <see cref="ScreenOverlayLayer"/>. Renderers under a <see cref="SortingGroup"/> draw as one block at the
/// group's place. After drawing, renderers whose visibility changed tell their objects (<see cref="IVisibilityListener"/>).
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
    private readonly List<SortingGroup> _groups = new();
    private readonly RenderContext _context = new();
    private int _holes;

    // Which group each renderer draws in only changes when renderers or groups join or leave (enabling, disabling,
    // activating, adding and removing all pass through here) or when an object changes its parent.
    private bool _groupsStale = true;
    private int _groupsParentChanges;

    // Each camera index's last view and its name (see RenderContext.ViewId); names are never given twice.
    private CameraView[] _lastViews = Array.Empty<CameraView>();
    private int[] _viewIds = Array.Empty<int>();
    private int _lastViewId;

    // Renderers that left while on screen, and this frame's changes of visibility, told after drawing.
    private readonly List<Renderer> _left = new();
    private readonly List<(Renderer Renderer, bool Visible)> _visibilityChanges = new();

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

    internal void RemoveCamera(Camera camera)
    {
        _cameras.Remove(camera);
        camera.DrawIndex = -1;
    }

    internal void AddGroup(SortingGroup group)
    {
        if (!_groups.Contains(group)) _groups.Add(group);
        _groupsStale = true;
    }

    internal void RemoveGroup(SortingGroup group)
    {
        _groups.Remove(group);
        _groupsStale = true;
    }

    internal void AddRenderer(Renderer renderer)
    {
        if (renderer.RenderIndex >= 0) return;
        renderer.RenderIndex = _renderers.Count;
        _renderers.Add(renderer);
        _groupsStale = true;
    }

    internal void RemoveRenderer(Renderer renderer)
    {
        int i = renderer.RenderIndex;
        if (i < 0 || i >= _renderers.Count || !ReferenceEquals(_renderers[i], renderer)) return;
        // A hole keeps the others' order (equal keys draw in registration order); it closes at the end of the frame.
        _renderers[i] = null;
        renderer.RenderIndex = -1;
        renderer.VisibleMask = 0;
        renderer.Group = null;
        if (renderer.WasVisible) _left.Add(renderer);
        _holes++;
        _groupsStale = true;
    }

    private bool _previewing;

    // A preview must not count as having been seen: visibility changes wait for the next real frame.
    protected internal override void OnDrawPreview(DrawList frame)
    {
        _previewing = true;
        try
        {
            OnDraw(frame);
        }
        finally
        {
            _previewing = false;
            for (int i = 0; i < _renderers.Count; i++)
            {
                if (_renderers[i] is { } r) r.VisibleMask = 0;
            }
        }
    }

    protected internal override void OnDraw(DrawList frame)
    {
        SortCamerasByDepth();
        for (int i = 0; i < _renderers.Count; i++)
        {
            if (_renderers[i] is { } r) r.VisibleMask = 0;
        }
        bool grouping = _groups.Count > 0;
        if (grouping && (_groupsStale || _groupsParentChanges != Objects.Transform.ParentChanges)) AssignGroups();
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
            camera.DrawIndex = -1;
            if (!camera.IsActiveAndEnabled) continue;
            bool isOverlay = camera.Overlay;
            int cameraLayer = isOverlay ? overlayLayer : layer;
            // World cameras skip the overlay pass's layers, so an overlay covers the screen whatever they look at.
            int hidden = isOverlay ? 0 : overlayMask;
            var view = camera.ViewFor(screen);
            var rect = view.PixelRect;
            if (rect.Z <= 0f || rect.W <= 0f) continue;
            _context.Set(camera, view, frame, cameraLayer, c, ViewIdFor(c, view));
            camera.DrawIndex = c;
            ulong cameraBit = 1UL << Math.Min(c, 63);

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
                if (renderer is null || (grouping && renderer.Group is not null)) continue;
                DrawOne(renderer, camera, hidden, cameraBit);
            }
            if (grouping)
            {
                for (int g = 0; g < _groups.Count; g++)
                {
                    if (_groups[g] is { Outer: null } group && group.IsActiveAndEnabled) DrawGroup(group, camera, hidden, cameraBit);
                }
            }

            if (!fullWindow) frame.PopClip(frame.MakeSortKey(cameraLayer, DrawList.MaxDepthOrder, float.MinValue));
            if (isOverlay)
            {
                if (overlayLayer < LastOverlayCameraLayer) overlayLayer++;
            }
            else if (layer < LastWorldLayer) layer++;
        }
        if (!_previewing) TellVisibilityChanges();
    }

    private int ViewIdFor(int cameraIndex, in CameraView view)
    {
        if (_viewIds.Length <= cameraIndex)
        {
            Array.Resize(ref _viewIds, cameraIndex + 1);
            Array.Resize(ref _lastViews, cameraIndex + 1);
        }
        if (_viewIds[cameraIndex] == 0 || !view.SameAs(_lastViews[cameraIndex]))
        {
            _lastViews[cameraIndex] = view;
            _viewIds[cameraIndex] = ++_lastViewId;
        }
        return _viewIds[cameraIndex];
    }

    private void DrawOne(Renderer renderer, Camera camera, int hidden, ulong cameraBit)
    {
        if (!renderer.IsActiveAndEnabled) return;
        int objectLayer = renderer.GameObject.Layer;
        if (!camera.Sees(objectLayer) || (hidden & (1 << objectLayer)) != 0) return;
        int before = _context.Frame.Count;
        try
        {
            renderer.Draw(_context);
        }
        catch (Exception e)
        {
            Log.Exception(e, renderer.ToString());
        }
        // What the renderer culled it did not draw: drawing something is being on screen.
        if (_context.Frame.Count > before) renderer.VisibleMask |= cameraBit;
    }

    /// <summary>Draws a group's members and inner groups, then gathers their commands into one block at its place.</summary>
    private void DrawGroup(SortingGroup group, Camera camera, int hidden, ulong cameraBit)
    {
        var frame = _context.Frame;
        int start = frame.Count;
        foreach (var renderer in group.Members) DrawOne(renderer, camera, hidden, cameraBit);
        foreach (var inner in group.Children)
        {
            if (inner.IsActiveAndEnabled) DrawGroup(inner, camera, hidden, cameraBit);
        }
        if (frame.Count > start)
        {
            frame.Gather(start, _context.SortKey(group.SortingOrder, group.Transform.Position.Z));
        }
    }

    /// <summary>Finds for every renderer and group the nearest enabled group on its object or above it.</summary>
    private void AssignGroups()
    {
        _groupsStale = false;
        _groupsParentChanges = Objects.Transform.ParentChanges;
        foreach (var group in _groups)
        {
            group.Members.Clear();
            group.Children.Clear();
            group.Outer = null;
        }
        foreach (var group in _groups)
        {
            if (!group.IsActiveAndEnabled) continue;
            group.Outer = NearestGroup(group.Transform.Parent);
            group.Outer?.Children.Add(group);
        }
        for (int i = 0; i < _renderers.Count; i++)
        {
            if (_renderers[i] is not { } renderer) continue;
            renderer.Group = NearestGroup(renderer.Transform);
            renderer.Group?.Members.Add(renderer);
        }
    }

    private static SortingGroup? NearestGroup(Objects.Transform? from)
    {
        for (var t = from; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is SortingGroup group && group.IsActiveAndEnabled) return group;
            }
        }
        return null;
    }

    private void TellVisibilityChanges()
    {
        foreach (var renderer in _left)
        {
            // Back in the list again (disabled and enabled within one frame): its state was judged above.
            if (renderer.RenderIndex >= 0 || !renderer.WasVisible) continue;
            renderer.WasVisible = false;
            _visibilityChanges.Add((renderer, false));
        }
        _left.Clear();
        for (int i = 0; i < _renderers.Count; i++)
        {
            if (_renderers[i] is not { } renderer) continue;
            bool visible = renderer.VisibleMask != 0;
            if (visible == renderer.WasVisible) continue;
            renderer.WasVisible = visible;
            _visibilityChanges.Add((renderer, visible));
        }
        if (_visibilityChanges.Count == 0) return;
        // Listeners may switch objects on and off: the changes were all collected first.
        foreach (var (renderer, visible) in _visibilityChanges) Tell(renderer, visible);
        _visibilityChanges.Clear();
    }

    private static void Tell(Renderer renderer, bool visible)
    {
        if (!renderer.GameObject.IsAlive) return;
        var components = renderer.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IVisibilityListener listener || !components[i].IsActiveAndEnabled) continue;
            try
            {
                if (visible) listener.OnBecameVisible();
                else listener.OnBecameInvisible();
            }
            catch (Exception e)
            {
                Log.Exception(e, components[i].ToString());
            }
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
