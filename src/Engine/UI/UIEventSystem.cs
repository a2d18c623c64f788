using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Turns the frame's pointer edges into press, click, hover and drag events on objects. Each press is cast through
/// the event cameras in order — UI cameras first, highest depth first, then the world cameras by depth — and the
/// first camera that hits something decides: in the UI the hit area drawn on top wins (widget order, clipping
/// panels respected), in the world the one with the highest sorting order, then the nearest. The pressed object
/// holds the touch until it ends: drags and the release go to it wherever the pointer is. A release that did not
/// drag past the threshold and ends over the object is a click. Events go to the hit object, or the first parent
/// with a listener for that event (<see cref="IPressHandler"/> and the other handler interfaces on components, or
/// a <see cref="UIEventListener"/> callback).
/// </summary>
public sealed class UIEventSystem : EngineSystem
{
    private enum EventKind { Press, Release, Click, Hover, Unhover, DragStart, Drag, DragEnd }

    private readonly List<IHitArea> _hitAreas = new();
    private readonly List<UICamera> _uiCameras = new();
    private readonly List<IEventCamera> _eventCameras = new();
    private readonly Dictionary<Camera, SceneEventCamera> _sceneCameras = new();
    private readonly Dictionary<int, UITouch> _touches = new();
    private UIRenderSystem _ui = null!;
    private bool _snapshotFresh;

    /// <summary>Movement in window pixels past which a mouse press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 8f;

    /// <summary>The same for touches, which wobble more.</summary>
    public float TouchDragThreshold { get; set; } = 24f;

    /// <summary>Gets events before the game's systems of order 0 see the frame.</summary>
    public override int Order => -100;

    public IReadOnlyList<UICamera> UICameras => _uiCameras;
    public int HitAreaCount => _hitAreas.Count;

    /// <summary>The touch whose event is being delivered, or the last one that was.</summary>
    public UITouch? CurrentTouch { get; private set; }
    public int CurrentTouchId => CurrentTouch?.Id ?? -1;

    /// <summary>The camera of the event being delivered (the pressing camera during a press), or of the last one.</summary>
    public IEventCamera? CurrentCamera { get; private set; }

    /// <summary>Where the last cast that hit something hit, in its camera's world (UI units for the UI).</summary>
    public Vector3 LastHitPoint { get; private set; }
    public GameObject? LastHitObject { get; private set; }

    /// <summary>The object under the mouse, as hover events last reported.</summary>
    public GameObject? Hovered { get; private set; }

    // The UI drawing is created before this system (see the runtime's list), so its order is there to read.
    protected internal override void OnAdded() => _ui = Runtime.System<UIRenderSystem>();

    /// <summary>The running game's event system, or null when no game runs.</summary>
    public static UIEventSystem? Current => Runtime.Current?.GetSystem<UIEventSystem>();

    public void AddHitArea(IHitArea area)
    {
        if (!_hitAreas.Contains(area)) _hitAreas.Add(area);
    }

    public void RemoveHitArea(IHitArea area) => _hitAreas.Remove(area);

    internal void AddCamera(UICamera camera)
    {
        if (!_uiCameras.Contains(camera)) _uiCameras.Add(camera);
    }

    internal void RemoveCamera(UICamera camera) => _uiCameras.Remove(camera);

    public UITouch? GetTouch(int id) => _touches.TryGetValue(id, out var t) ? t : null;

    /// <summary>Whether the pointer's last cast hit something through a UI camera.</summary>
    public bool IsPointerOverUI(int pointerId = 0) =>
        _touches.TryGetValue(pointerId, out var t) && t.Current is { IsAlive: true } && _ui.IsUIObject(t.Current);

    /// <summary>Whether a window pixel lies over something of a UI that takes the mouse.</summary>
    public bool IsOverUI(Vector2 screen, int pointerId = 0) => Raycast(screen, pointerId, out var hit) && hit.Camera.IsUI;

    /// <summary>Casts a window pixel through the event cameras, as a press of <paramref name="pointerId"/> would be.</summary>
    public bool Raycast(Vector2 screen, int pointerId, out UIHit hit)
    {
        if (!_snapshotFresh) _ui.Refresh();
        CollectCameras();
        for (int c = 0; c < _eventCameras.Count; c++)
        {
            var camera = _eventCameras[c];
            if (!camera.IsActiveAndEnabled || !camera.Accepts(pointerId) || !camera.ContainsScreenPoint(screen)) continue;
            bool found = camera.IsUI ? CastUI(camera, screen, out hit) : CastWorld(camera, screen, out hit);
            if (found) return true;
        }
        hit = default;
        return false;
    }

    private bool CastUI(IEventCamera camera, Vector2 screen, out UIHit hit)
    {
        hit = default;
        var root = ((UICamera)camera).Root;
        if (root is null) return false;
        var view = camera.View;
        var p3 = view.ScreenToWorld(screen, 0f);
        var point = new Vector2(p3.X, p3.Y);
        int mask = camera.EventMask;
        int bestRank = int.MinValue;
        IHitArea? best = null;
        for (int i = 0; i < _hitAreas.Count; i++)
        {
            var area = _hitAreas[i];
            var go = area.GameObject;
            if (!area.IsHittable || !go.ActiveInHierarchy || (mask & (1 << (go.Layer & 31))) == 0) continue;
            if (_ui.RootOf(go) != root) continue;
            if (!area.ContainsWorldPoint(point) || !_ui.ClipAllows(go, screen)) continue;
            int rank = _ui.RankOf(go);
            if (rank >= bestRank)
            {
                bestRank = rank;
                best = area;
            }
        }
        if (best is null) return false;
        hit = new UIHit(best.GameObject, camera, new Vector3(point, best.GameObject.Transform.Position.Z));
        return true;
    }

    private bool CastWorld(IEventCamera camera, Vector2 screen, out UIHit hit)
    {
        hit = default;
        var view = camera.View;
        int mask = camera.EventMask;
        IHitArea? best = null;
        int bestOrder = int.MinValue;
        float bestDistance = float.MaxValue;
        Vector3 bestPoint = default;
        for (int i = 0; i < _hitAreas.Count; i++)
        {
            var area = _hitAreas[i];
            var go = area.GameObject;
            if (!area.IsHittable || !go.ActiveInHierarchy || (mask & (1 << (go.Layer & 31))) == 0) continue;
            if (_ui.IsUIObject(go)) continue;
            float z = go.Transform.Position.Z;
            if (!view.CanDraw(z)) continue;
            var p = view.ScreenToWorld(screen, z);
            if (!area.ContainsWorldPoint(new Vector2(p.X, p.Y))) continue;
            int order = SortingOrderOf(go);
            float distance = z - view.Eye.Z;
            if (order > bestOrder || (order == bestOrder && distance <= bestDistance))
            {
                best = area;
                bestOrder = order;
                bestDistance = distance;
                bestPoint = p;
            }
        }
        if (best is null) return false;
        hit = new UIHit(best.GameObject, camera, bestPoint);
        return true;
    }

    private static int SortingOrderOf(GameObject go)
    {
        var renderer = go.GetComponent<Renderer>() ?? go.GetComponentInChildren<Renderer>();
        return renderer?.SortingOrder ?? 0;
    }

    private void CollectCameras()
    {
        _eventCameras.Clear();
        foreach (var camera in _uiCameras)
        {
            if (camera.IsUI) Insert(camera);
        }
        int uiCount = _eventCameras.Count;
        foreach (var camera in _uiCameras)
        {
            if (!camera.IsUI) Insert(camera, uiCount);
        }
        if (Runtime.GetSystem<RenderSystem>() is { } render)
        {
            var cameras = render.Cameras;
            for (int i = 0; i < cameras.Count; i++)
            {
                var camera = cameras[i];
                if (camera.GetComponent<UICamera>() is not null) continue;
                if (!_sceneCameras.TryGetValue(camera, out var wrapper))
                {
                    PruneSceneCameras();
                    wrapper = new SceneEventCamera(camera);
                    _sceneCameras[camera] = wrapper;
                }
                Insert(wrapper, uiCount);
            }
        }
    }

    // Highest depth first within the part of the list from 'from' on; equal depths keep their order.
    private void Insert(IEventCamera camera, int from = 0)
    {
        int i = _eventCameras.Count;
        _eventCameras.Add(camera);
        while (i > from && _eventCameras[i - 1].Depth < camera.Depth)
        {
            _eventCameras[i] = _eventCameras[i - 1];
            i--;
        }
        _eventCameras[i] = camera;
    }

    private void PruneSceneCameras()
    {
        if (_sceneCameras.Count < 16) return;
        foreach (var camera in _sceneCameras.Keys.Where(k => !k.IsAlive).ToList()) _sceneCameras.Remove(camera);
    }

    protected internal override void OnInput()
    {
        var events = Runtime.Input.FrameEvents;
        _snapshotFresh = false;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Kind is not (InputEventKind.PointerDown or InputEventKind.PointerMove or InputEventKind.PointerUp)) continue;
            if (!_snapshotFresh)
            {
                _ui.Refresh();
                _snapshotFresh = true;
            }
            try
            {
                switch (e.Kind)
                {
                    case InputEventKind.PointerDown:
                        Down(e.PointerId, e.Position);
                        break;
                    case InputEventKind.PointerMove:
                        Move(e.PointerId, e.Position);
                        break;
                    default:
                        Up(e.PointerId, e.Position);
                        break;
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "UI event");
            }
        }
        _snapshotFresh = false;
    }

    private UITouch TouchFor(int id)
    {
        if (!_touches.TryGetValue(id, out var touch))
        {
            touch = new UITouch(id);
            _touches[id] = touch;
        }
        return touch;
    }

    private void Down(int id, Vector2 at)
    {
        var touch = TouchFor(id);
        if (touch.IsDown) Up(id, touch.Position); // a lost release: end the old press first
        touch.IsDown = true;
        touch.Position = touch.PressPosition = touch.DragFrom = at;
        touch.Delta = touch.TotalDelta = Vector2.Zero;
        touch.DragStarted = false;
        touch.ClickNotification = ClickNotification.BasedOnDelta;

        GameObject? target = null;
        if (Raycast(at, id, out var hit))
        {
            target = hit.GameObject;
            LastHitPoint = hit.WorldPoint;
            LastHitObject = target;
            touch.PressCamera = hit.Camera;
            touch.PressDepth = hit.WorldPoint.Z;
        }
        else
        {
            touch.PressCamera = null;
        }
        touch.Current = target;
        touch.Pressed = target;
        if (touch.IsMouse && Hovered is not null && Hovered != target)
        {
            var old = Hovered;
            Hovered = null;
            Send(old, EventKind.Unhover, touch, touch.PressCamera, default);
        }
        if (target is not null) Send(target, EventKind.Press, touch, hit.Camera, default);
    }

    private void Move(int id, Vector2 at)
    {
        var touch = TouchFor(id);
        if (!touch.IsDown)
        {
            touch.Position = at;
            if (touch.IsMouse) UpdateHover(touch, at);
            return;
        }
        touch.Delta = at - touch.Position;
        touch.TotalDelta += touch.Delta;
        touch.Position = at;
        var holder = touch.Pressed;
        if (holder is null || !holder.IsAlive) return;

        if (!touch.DragStarted)
        {
            float threshold = touch.IsMouse ? DragThreshold : TouchDragThreshold;
            if (Vector2.DistanceSquared(at, touch.PressPosition) <= threshold * threshold) return;
            touch.DragStarted = true;
            Send(holder, EventKind.DragStart, touch, touch.PressCamera, default);
            if (!holder.IsAlive) return;
        }
        var delta = ToCameraUnits(touch, touch.DragFrom, at);
        touch.DragFrom = at;
        Send(holder, EventKind.Drag, touch, touch.PressCamera, delta);
    }

    private void Up(int id, Vector2 at)
    {
        if (!_touches.TryGetValue(id, out var touch) || !touch.IsDown) return;
        if (at != touch.Position) Move(id, at);
        var holder = touch.Pressed;
        bool over = Raycast(at, id, out var hit);
        touch.Current = over ? hit.GameObject : null;
        touch.IsDown = false;
        touch.Pressed = null;
        if (holder is not null && holder.IsAlive)
        {
            var camera = touch.PressCamera;
            if (touch.DragStarted) Send(holder, EventKind.DragEnd, touch, camera, default);
            if (holder.IsAlive) Send(holder, EventKind.Release, touch, camera, default);
            bool clicks = touch.ClickNotification switch
            {
                ClickNotification.Always => true,
                ClickNotification.BasedOnDelta => !touch.DragStarted,
                _ => false,
            };
            if (clicks && holder.IsAlive && over && hit.GameObject.Transform.IsChildOf(holder.Transform))
            {
                LastHitPoint = hit.WorldPoint;
                Send(holder, EventKind.Click, touch, camera, default);
            }
        }
        if (touch.IsMouse) UpdateHover(touch, at);
    }

    private void UpdateHover(UITouch touch, Vector2 at)
    {
        GameObject? now = Raycast(at, touch.Id, out var hit) ? hit.GameObject : null;
        touch.Current = now;
        if (now == Hovered) return;
        var old = Hovered;
        Hovered = now;
        if (old is not null && old.IsAlive) Send(old, EventKind.Unhover, touch, null, default);
        if (now is not null) Send(now, EventKind.Hover, touch, hit.Camera, default);
    }

    private static Vector2 ToCameraUnits(UITouch touch, Vector2 from, Vector2 to)
    {
        if (touch.PressCamera is not { } camera) return to - from;
        var view = camera.View;
        var a = view.ScreenToWorld(from, touch.PressDepth);
        var b = view.ScreenToWorld(to, touch.PressDepth);
        return new Vector2(b.X - a.X, b.Y - a.Y);
    }

    private void Send(GameObject target, EventKind kind, UITouch touch, IEventCamera? camera, Vector2 delta)
    {
        CurrentTouch = touch;
        if (camera is not null) CurrentCamera = camera;
        for (var t = target.Transform; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            if (!go.ActiveInHierarchy && go != target) break;
            if (Deliver(go, kind, delta)) return;
        }
    }

    // Calls every listener of this kind on the object; false when it has none, so the event goes on to the parent.
    private static bool Deliver(GameObject go, EventKind kind, Vector2 delta)
    {
        bool any = false;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            switch (kind)
            {
                case EventKind.Press or EventKind.Release when c is IPressHandler h:
                    any = true;
                    h.OnPress(kind == EventKind.Press);
                    break;
                case EventKind.Click when c is IClickHandler h:
                    any = true;
                    h.OnClick();
                    break;
                case EventKind.Hover or EventKind.Unhover when c is IHoverHandler h:
                    any = true;
                    h.OnHover(kind == EventKind.Hover);
                    break;
                case EventKind.DragStart when c is IDragStartHandler h:
                    any = true;
                    h.OnDragStart();
                    break;
                case EventKind.Drag when c is IDragHandler h:
                    any = true;
                    h.OnDrag(delta);
                    break;
                case EventKind.DragEnd when c is IDragEndHandler h:
                    any = true;
                    h.OnDragEnd();
                    break;
                case var _ when c is UIEventListener listener:
                    any |= Deliver(listener, go, kind, delta);
                    break;
            }
            if (components.Count <= i) break; // a listener removed components of its own object
        }
        return any;
    }

    private static bool Deliver(UIEventListener l, GameObject go, EventKind kind, Vector2 delta)
    {
        switch (kind)
        {
            case EventKind.Press or EventKind.Release when l.OnPress is { } press:
                press(go, kind == EventKind.Press);
                return true;
            case EventKind.Click when l.OnClick is { } click:
                click(go);
                return true;
            case EventKind.Hover or EventKind.Unhover when l.OnHover is { } hover:
                hover(go, kind == EventKind.Hover);
                return true;
            case EventKind.DragStart when l.OnDragStart is { } start:
                start(go);
                return true;
            case EventKind.Drag when l.OnDrag is { } drag:
                drag(go, delta);
                return true;
            case EventKind.DragEnd when l.OnDragEnd is { } end:
                end(go);
                return true;
            default:
                return false;
        }
    }

    protected internal override void OnSceneUnloaded(Scene scene)
    {
        foreach (var touch in _touches.Values)
        {
            if (touch.Pressed is { IsAlive: false }) touch.Pressed = null;
        }
        if (Hovered is { IsAlive: false }) Hovered = null;
    }
}
