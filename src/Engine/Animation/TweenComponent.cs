using Engine.Objects;

namespace Engine.Animation;

/// <summary>
/// A tween that lives on an object as a component, set up in a scene or started by code with
/// <c>Begin</c>: it plays while enabled, from its start value (factor 0) to its end value (factor 1) over
/// <see cref="Duration"/> after <see cref="Delay"/>, shaped by <see cref="Method"/> and then <see cref="Curve"/>.
/// Playing once, it disables itself at the end it was heading for and calls <see cref="OnFinished"/>.
/// An object holds one component of each kind, so a new <c>Begin</c> of a kind replaces the running one.
/// </summary>
public abstract class TweenComponent : AnimatedComponent
{
    [EditorField] private float _duration = 1f;
    [EditorField] private float _delay;
    [EditorField] private Curve _curve = Curve.Linear(0f, 0f, 1f, 1f);
    [EditorField] private Ease _method = Ease.Linear;
    [EditorField] private TweenStyle _style = TweenStyle.Once;
    [EditorField] private bool _ignoreTimeScale;

    private readonly List<Action> _onFinished = new();
    private Action[] _finishedBuffer = Array.Empty<Action>();
    private float _factor;
    private float _direction = 1f;
    private bool _started;
    private float _delayLeft;

    public float Duration { get => _duration; set => _duration = Math.Max(0f, value); }
    public float Delay { get => _delay; set => _delay = Math.Max(0f, value); }
    public Curve Curve { get => _curve; set => _curve = value ?? throw new ArgumentNullException(nameof(value)); }
    public Ease Method { get => _method; set => _method = value; }
    public TweenStyle Style { get => _style; set => _style = value; }

    /// <summary>True: plays in real time, also while the game is paused or slowed.</summary>
    public bool IgnoreTimeScale { get => _ignoreTimeScale; set => _ignoreTimeScale = value; }

    /// <summary>Called each time a once-playing tween reaches its end; <c>Begin</c> empties it.</summary>
    public List<Action> OnFinished => _onFinished;

    /// <summary>Where the tween stands, 0 at the start value and 1 at the end value.</summary>
    public float Factor => _factor;

    /// <summary>True while heading for the end value, false while heading back to the start value.</summary>
    public bool IsForward => _direction > 0f;

    public void PlayForward() => Play(forward: true);
    public void PlayReverse() => Play(forward: false);

    /// <summary>Plays from where the tween stands towards its end (forward) or its start; the delay is waited again.</summary>
    public void Play(bool forward)
    {
        _direction = forward ? 1f : -1f;
        _started = false;
        Enabled = true;
    }

    /// <summary>Turns the direction around and plays on.</summary>
    public void Toggle() => Play(!IsForward);

    /// <summary>Puts the tween back at the beginning of its current direction and shows that value.</summary>
    public void ResetToBeginning()
    {
        _started = false;
        _factor = IsForward ? 0f : 1f;
        Sample(_factor, isFinished: false);
    }

    /// <summary>Shows the value at <paramref name="factor"/> (0..1), eased.</summary>
    public void Sample(float factor, bool isFinished)
    {
        float f = Math.Clamp(factor, 0f, 1f);
        float shaped = Easing.Evaluate(_curve, Easing.Evaluate(_method, f));
        Apply(shaped, isFinished);
    }

    /// <summary>Writes the value at the shaped factor <paramref name="t"/> (may leave 0..1 with an overshooting curve).</summary>
    protected abstract void Apply(float t, bool isFinished);

    /// <summary>Finds or adds the component of this kind on <paramref name="go"/> and readies it to play once from its current value.</summary>
    protected static T Prepare<T>(GameObject go, float duration) where T : TweenComponent, new()
    {
        ArgumentNullException.ThrowIfNull(go);
        var tween = go.GetComponent<T>() ?? go.AddComponent<T>();
        tween._started = false;
        tween._factor = 0f;
        tween._direction = 1f;
        tween.Duration = duration;
        tween._style = TweenStyle.Once;
        tween._method = Ease.Linear;
        tween._curve = Curve.Linear(0f, 0f, 1f, 1f);
        tween._onFinished.Clear();
        return tween;
    }

    /// <summary>Starts a prepared tween; one with no length lands on its end at once.</summary>
    protected static T Launch<T>(T tween) where T : TweenComponent
    {
        if (tween.Duration <= 0f)
        {
            tween._factor = 1f;
            tween.Sample(1f, isFinished: true);
            tween.Enabled = false;
        }
        else
        {
            tween.Enabled = true;
        }
        return tween;
    }

    internal override void Animate(float deltaTime, float unscaledDeltaTime)
    {
        float dt = _ignoreTimeScale ? unscaledDeltaTime : deltaTime;
        if (!_started)
        {
            _started = true;
            _delayLeft = _delay;
        }
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return;
            dt = -_delayLeft;
            _delayLeft = 0f;
        }

        float step = _duration > 0f ? dt / _duration : float.PositiveInfinity;
        _factor += step * _direction;

        switch (_style)
        {
            case TweenStyle.Loop:
                if (_factor > 1f) _factor -= MathF.Floor(_factor);
                else if (_factor < 0f) _factor -= MathF.Floor(_factor);
                break;
            case TweenStyle.PingPong:
                if (_factor > 1f)
                {
                    _factor = 1f - (_factor - MathF.Floor(_factor));
                    _direction = -_direction;
                }
                else if (_factor < 0f)
                {
                    _factor = -_factor;
                    _factor -= MathF.Floor(_factor);
                    _direction = -_direction;
                }
                break;
        }

        bool reachedEnd = _style == TweenStyle.Once && (_direction > 0f ? _factor >= 1f - 1e-6f : _factor <= 1e-6f);
        if (!reachedEnd)
        {
            Sample(_factor, isFinished: false);
            return;
        }

        _factor = _direction > 0f ? 1f : 0f;
        Sample(_factor, isFinished: true);
        Enabled = false;
        FireFinished();
    }

    private void FireFinished()
    {
        // Copied first: a handler may start a new Begin on this object, which empties the list.
        int n = _onFinished.Count;
        if (n == 0) return;
        if (_finishedBuffer.Length < n) _finishedBuffer = new Action[n];
        _onFinished.CopyTo(_finishedBuffer);
        for (int i = 0; i < n; i++)
        {
            var action = _finishedBuffer[i];
            _finishedBuffer[i] = null!;
            action();
        }
    }
}
