namespace Engine.Animation;

/// <summary>
/// Tweens and calls laid out on one timeline: appended one after another, joined to start with the last one,
/// or inserted at a time. The sequence owns its tweens: they no longer run or die on their own. Calls fire
/// when the timeline passes their time going forward; a restarting loop rewinds the tweens to their starts.
/// </summary>
public sealed class Sequence : Tween
{
    // Before the first render nothing has been passed, so calls placed at time 0 fire too.
    private const double NotRendered = -1.0;

    private readonly List<Item> _items = new();
    private double _position = NotRendered;
    private int _renderedLoop;
    private float _lastAppendStart;

    internal Sequence() : base(0f)
    {
    }

    private sealed class Item
    {
        public float Start;
        public Tween? Tween;
        public Action? Callback;
        public double LastRendered = double.NaN;
    }

    public int Count => _items.Count;

    /// <summary>Adds <paramref name="tween"/> after everything placed so far.</summary>
    public Sequence Append(Tween tween)
    {
        float at = Duration;
        Insert(at, tween);
        _lastAppendStart = at;
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> to start together with the last appended one.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppendStart, tween);

    /// <summary>Adds <paramref name="tween"/> to start at <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween == this || tween.IsNested) throw new InvalidOperationException("A tween can belong to one sequence only.");
        if (tween.HasStarted || !tween.IsActive) throw new InvalidOperationException("Only a tween that has not started can join a sequence.");
        if (tween.Loops < 0) throw new InvalidOperationException("An endless tween cannot be part of a sequence.");
        tween.Parent = this;
        _items.Add(new Item { Start = Math.Max(0f, time), Tween = tween });
        Duration = Math.Max(Duration, Math.Max(0f, time) + tween.Delay + tween.PlayLength);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Moves everything placed so far later by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        seconds = Math.Max(0f, seconds);
        foreach (var item in _items) item.Start += seconds;
        _lastAppendStart += seconds;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _items.Add(new Item { Start = Math.Max(0f, time), Callback = callback });
        Duration = Math.Max(Duration, time);
        return this;
    }

    protected override void Startup()
    {
    }

    private protected override void Killed()
    {
        foreach (var item in _items) item.Tween?.Drop();
    }

    protected override void Render(int previousLoop, int loop, double position)
    {
        double target = IsBackwardPass(loop) ? Duration - position : position;
        while (_renderedLoop < loop)
        {
            // Finish the pass that was under way, then begin the next one.
            RenderTo(IsBackwardPass(_renderedLoop) ? 0.0 : Duration, fireCalls: true);
            _renderedLoop++;
            if (LoopType != LoopType.Yoyo)
            {
                RenderTo(0.0, fireCalls: false);
                _position = NotRendered;
            }
        }
        _renderedLoop = loop;
        RenderTo(target, fireCalls: true);
    }

    private void RenderTo(double time, bool fireCalls)
    {
        double from = _position;
        bool forward = time >= from;
        if (forward)
        {
            for (int i = 0; i < _items.Count && IsActive; i++) RenderItem(_items[i], from, time, fireCalls);
        }
        else
        {
            for (int i = _items.Count - 1; i >= 0 && IsActive; i--) RenderItem(_items[i], from, time, fireCalls: false);
        }
        _position = time;
    }

    private static void RenderItem(Item item, double from, double to, bool fireCalls)
    {
        if (item.Callback is not null)
        {
            if (fireCalls && to > from && item.Start > from && item.Start <= to) item.Callback();
            return;
        }
        var tween = item.Tween!;
        double local = to - item.Start - tween.Delay;
        if (local < 0)
        {
            // Not reached yet: a tween that never started keeps its start value unread.
            if (!tween.HasStarted) return;
            local = 0;
        }
        local = Math.Min(local, tween.PlayLength);
        if (local.Equals(item.LastRendered)) return;
        item.LastRendered = local;
        tween.GoTo(local);
    }
}
