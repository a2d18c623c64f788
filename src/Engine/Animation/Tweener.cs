namespace Engine.Animation;

/// <summary>
/// Tweens one value read and written through a getter and a setter. The start value is read when the delay is
/// over (or given with <see cref="TweenSettings.From{T}"/>), so a tween appended to a sequence starts where the
/// one before it ended.
/// </summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly TweenMath<T> _math;
    private readonly T _endValue;
    private T _start = default!;
    private T _end = default!;
    private bool _hasFrom;
    private T _from = default!;

    public Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, TweenMath<T> math) : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _endValue = endValue;
        _math = math;
    }

    public T StartValue => _start;
    public T EndValue => HasStarted ? _end : _endValue;

    internal void SetFrom(T from)
    {
        _hasFrom = true;
        _from = from;
        if (!HasStarted) _setter(from);
    }

    protected override void Startup()
    {
        _start = _hasFrom ? _from : _getter();
        _end = IsRelative ? _math.Add(_start, _endValue) : _endValue;
    }

    protected override void Render(int previousLoop, int loop, double position)
    {
        float eased = EasedProgress(loop, position);
        float t = LoopType == LoopType.Incremental ? loop + eased : eased;
        _setter(_math.Lerp(_start, _end, t));
    }
}
