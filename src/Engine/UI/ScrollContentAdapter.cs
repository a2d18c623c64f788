using System.Numerics;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Platform;

namespace Engine.UI;

/// <summary>
/// Sits on a scroll list's content object and, whenever a drag ends, springs the list so that the item nearest
/// the centre is centred, allowing for the glide the remaining momentum would make (so a fling settles on the
/// item it is heading for). During a fling the first pick is kept. With <see cref="AutoCenterType.Constraint"/>
/// the list never centres beyond its first or last item. On very wide or very tall screens the list is made 300
/// units longer, its items shifted by 150.
/// </summary>
public sealed class ScrollContentAdapter : Component
{
    public const float WideScreenGrowth = 300f;

    [EditorField] public AutoCenterType autoCenterType = AutoCenterType.Constraint;

    /// <summary>How hard the spring pulls the list to the centred item.</summary>
    [EditorField] public float springStrength = 8f;

    public UIWidget? m_widget;
    public bool m_isVertical;

    /// <summary>
    /// The content offsets at which the end items are centred, in the scroll view's units: x the first (leftmost)
    /// and y the last (rightmost) item of a horizontal list, z the topmost and w the lowest of a vertical one.
    /// </summary>
    public Vector4 m_edgeLimits;

    public bool m_isMoving;
    public int m_pendingIndex = -1;

    /// <summary>Runs when the spring has brought the list to rest on the centred item.</summary>
    public Action? onFinished { get; set; }

    /// <summary>Told the item each time one is chosen for centring.</summary>
    public Action<GameObject?>? onCenter { get; set; }

    public GameObject? centeredObject { get; private set; }

    private UIScrollView? _scrollView;
    private bool _subscribed;

    public UIScrollView? ScrollView => _scrollView;

    protected override void OnCreate()
    {
        m_widget = GetComponent<UIWidget>();
        _scrollView = GetComponentInParent<UIScrollView>();
        m_isVertical = _scrollView?.Movement == ScrollMovement.Vertical;
        if (IsExtremeAspect(Device.ScreenWidth, Device.ScreenHeight)) ExtendForWideScreen();
    }

    protected override void OnEnable()
    {
        if (_scrollView is null) return;
        _scrollView.CenterOnChild = this;
        Recenter();
    }

    protected override void OnDisable()
    {
        if (_scrollView is not null && _scrollView.CenterOnChild == this) _scrollView.CenterOnChild = null;
    }

    protected override void OnStart()
    {
        if (_scrollView is null) return;
        Subscribe();
        _scrollView.ResetPosition();
        ComputeEdgeLimits();
        if (autoCenterType != AutoCenterType.Constraint)
        {
            foreach (var drag in GameObject.GetComponentsInChildren<MyUIDragScrollView>()) drag.isConstraint = false;
        }
        if (Transform.ChildCount > 0) CenterOn(Transform.GetChild(0));
    }

    /// <summary>A screen more than twice as wide as high, or the other way round.</summary>
    public static bool IsExtremeAspect(int width, int height)
    {
        if (width <= 0 || height <= 0) return false;
        float aspect = width / (float)height;
        return aspect > 2f || aspect < 0.5f;
    }

    public void ExtendForWideScreen()
    {
        if (m_widget is not null)
        {
            m_widget.Size += m_isVertical ? new Vector2(0f, WideScreenGrowth) : new Vector2(WideScreenGrowth, 0f);
        }
        var shift = m_isVertical ? new Vector3(0f, -WideScreenGrowth / 2f, 0f) : new Vector3(WideScreenGrowth / 2f, 0f, 0f);
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).LocalPosition += shift;
    }

    private void Subscribe()
    {
        if (_subscribed || _scrollView is null) return;
        _subscribed = true;
        _scrollView.DragStarted += OnDragStarted;
        _scrollView.DragFinished += OnDragFinished;
    }

    public void OnDragStarted()
    {
        m_isMoving = false;
        m_pendingIndex = -1;
    }

    public void OnDragFinished()
    {
        if (Enabled) Recenter();
    }

    /// <summary>Centres the item nearest to where the list is heading.</summary>
    public void Recenter()
    {
        if (_scrollView is not { IsAlive: true })
        {
            _scrollView = GetComponentInParent<UIScrollView>();
            if (_scrollView is null)
            {
                Log.Warning(nameof(ScrollContentAdapter) + " requires " + nameof(UIScrollView) + " on a parent object in order to work");
                Enabled = false;
                return;
            }
            _scrollView.CenterOnChild = this;
            Subscribe();
        }
        var children = ActiveChildren();
        if (_scrollView.Panel is null || children.Count == 0) return;

        var momentum = _scrollView.Momentum;
        var view = _scrollView.ViewBounds();
        var centre = new Vector2((view.X + view.Z) * 0.5f, (view.Y + view.W) * 0.5f);
        // The item the glide would bring to the centre stands, now, where the glide's length lies behind the centre.
        var picking = centre - (_scrollView.PredictRestingOffset() - _scrollView.ContentOffset);

        int nearest = 0;
        float best = float.MaxValue;
        for (int i = 0; i < children.Count; i++)
        {
            float d = Vector2.DistanceSquared(ViewPosition(children[i]), picking);
            if (d < best)
            {
                best = d;
                nearest = i;
            }
        }
        if (m_pendingIndex < 0) m_pendingIndex = nearest;
        int target = m_isMoving && nearest != m_pendingIndex && m_pendingIndex < children.Count ? m_pendingIndex : nearest;

        if (autoCenterType == AutoCenterType.Constraint)
        {
            ComputeEdgeLimits();
            var offset = _scrollView.ContentOffset;
            if (m_isVertical)
            {
                if (offset.Y <= m_edgeLimits.Z) target = EndIndex(children, topmost: true);
                else if (offset.Y >= m_edgeLimits.W) target = EndIndex(children, topmost: false);
            }
            else
            {
                if (offset.X >= m_edgeLimits.X) target = EndIndex(children, topmost: true);
                else if (offset.X <= m_edgeLimits.Y) target = EndIndex(children, topmost: false);
            }
        }

        CenterOn(children[target]);
        m_isMoving = momentum.LengthSquared() > 1e-8f;
        if (!m_isMoving) m_pendingIndex = -1;
    }

    /// <summary>Springs the list so that <paramref name="target"/> stands at the centre of the view.</summary>
    public void CenterOn(Transform? target)
    {
        if (_scrollView is null || target is null)
        {
            centeredObject = null;
            return;
        }
        var destination = GetCenterPosition(target);
        centeredObject = target.GameObject;
        _scrollView.MoveTo(destination, springStrength, Finished);
        onCenter?.Invoke(centeredObject);
    }

    /// <summary>The content offset <see cref="CenterOn"/> would spring to (clamped to the end items with Constraint); zero without a list.</summary>
    public Vector2 GetCenterPosition(Transform? target)
    {
        if (_scrollView is null || target is null || _scrollView.Panel is null) return Vector2.Zero;
        var destination = _scrollView.GetCenterOffset(target);
        if (autoCenterType == AutoCenterType.Constraint && ActiveChildren().Count > 0)
        {
            ComputeEdgeLimits();
            if (m_isVertical) destination.Y = Math.Clamp(destination.Y, m_edgeLimits.Z, Math.Max(m_edgeLimits.Z, m_edgeLimits.W));
            else destination.X = Math.Clamp(destination.X, m_edgeLimits.Y, Math.Max(m_edgeLimits.X, m_edgeLimits.Y));
        }
        return destination;
    }

    private void Finished()
    {
        m_isMoving = false;
        m_pendingIndex = -1;
        onFinished?.Invoke();
    }

    public void ComputeEdgeLimits()
    {
        var children = ActiveChildren();
        if (_scrollView is null || children.Count == 0)
        {
            m_edgeLimits = Vector4.Zero;
            return;
        }
        var first = _scrollView.GetCenterOffset(children[EndIndex(children, topmost: true)]);
        var last = _scrollView.GetCenterOffset(children[EndIndex(children, topmost: false)]);
        m_edgeLimits = m_isVertical ? new Vector4(0f, 0f, first.Y, last.Y) : new Vector4(first.X, last.X, 0f, 0f);
    }

    // The first item of the list: the leftmost (horizontal) or the topmost (vertical); on ties the later one.
    private int EndIndex(List<Transform> children, bool topmost)
    {
        int index = 0;
        for (int i = 1; i < children.Count; i++)
        {
            var p = children[i].LocalPosition;
            var q = children[index].LocalPosition;
            bool better = m_isVertical
                ? (topmost ? p.Y >= q.Y : p.Y <= q.Y)
                : (topmost ? p.X <= q.X : p.X >= q.X);
            if (better) index = i;
        }
        return index;
    }

    private Vector2 ViewPosition(Transform child) => _scrollView!.Transform.InverseTransformPoint(child.Position2);

    private List<Transform> ActiveChildren()
    {
        var list = new List<Transform>(Transform.ChildCount);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (child.GameObject.ActiveSelf) list.Add(child);
        }
        return list;
    }
}
