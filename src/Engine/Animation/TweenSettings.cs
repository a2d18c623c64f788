namespace Engine.Animation;

/// <summary>
/// The fluent settings of a tween, made right after it was created:
/// <c>transform.TweenLocalMove(to, 0.5f).SetEase(Ease.OutBack).SetId("PanelMove").OnComplete(Done)</c>.
/// Each returns the tween itself with its own type.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.EaseValue = ease;
        tween.EaseCurve = null;
        return tween;
    }

    /// <summary>Eases by a keyframed curve whose key range is stretched over the tween.</summary>
    public static T SetEase<T>(this T tween, Curve curve) where T : Tween
    {
        tween.EaseCurve = curve ?? throw new ArgumentNullException(nameof(curve));
        return tween;
    }

    public static T SetId<T>(this T tween, string? id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>Ties the tween to <paramref name="target"/>: kills by target find it, and it stops when the target is destroyed.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.SetTarget(target);
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        RequireUnstarted(tween);
        tween.Delay = Math.Max(0f, seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> passes (-1: without end).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        RequireUnstarted(tween);
        if (tween.IsNested && loops < 0) throw new InvalidOperationException("A tween inside a sequence cannot loop without end.");
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = type;
        return tween;
    }

    /// <summary>True: the tween follows real time, so it runs on while the game is paused or slowed.</summary>
    public static T SetUpdate<T>(this T tween, bool realTime) where T : Tween
    {
        tween.IsRealTime = realTime;
        return tween;
    }

    /// <summary>The end value becomes the start value plus the given one.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        RequireUnstarted(tween);
        tween.IsRelative = relative;
        return tween;
    }

    public static T SetTimeScale<T>(this T tween, float timeScale) where T : Tween
    {
        tween.TimeScale = Math.Max(0f, timeScale);
        return tween;
    }

    /// <summary>Starts from <paramref name="from"/> instead of the current value, which is set at once.</summary>
    public static Tweener<TValue> From<TValue>(this Tweener<TValue> tween, TValue from)
    {
        RequireUnstarted(tween);
        tween.SetFrom(from);
        return tween;
    }

    public static T OnStart<T>(this T tween, Action action) where T : Tween
    {
        tween.OnStartAction += action;
        return tween;
    }

    /// <summary>Runs after every frame the tween changed its value.</summary>
    public static T OnUpdate<T>(this T tween, Action action) where T : Tween
    {
        tween.OnUpdateAction += action;
        return tween;
    }

    /// <summary>Runs at the end of every pass.</summary>
    public static T OnStepComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.OnStepCompleteAction += action;
        return tween;
    }

    /// <summary>Runs once, when the last pass ends or the tween is completed by a kill.</summary>
    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.OnCompleteAction += action;
        return tween;
    }

    /// <summary>Runs when the tween goes away: completed or killed, but not when its target was destroyed.</summary>
    public static T OnKill<T>(this T tween, Action action) where T : Tween
    {
        tween.OnKillAction += action;
        return tween;
    }

    private static void RequireUnstarted(Tween tween)
    {
        if (tween.HasStarted) throw new InvalidOperationException("This setting must be made before the tween starts.");
    }
}
