using Engine.Hosting;
using Engine.Objects;

namespace Engine.Animation;

/// <summary>
/// Runs the tweens and the animation components of one runtime, once per frame after the routines. Tweens made
/// during the pass start in the next one. Kills only mark a tween; the pass drops marked tweens without
/// allocating, so a warm frame costs no garbage.
/// </summary>
public sealed class TweenSystem : EngineSystem
{
    private readonly List<Tween> _tweens = new();
    private readonly List<AnimatedComponent?> _animated = new();
    private bool _animatedHoles;

    /// <summary>The tween system of the running game.</summary>
    public static TweenSystem Current =>
        (Runtime.Current ?? throw new InvalidOperationException("Tweens need a running game.")).System<TweenSystem>();

    internal static TweenSystem For(GameObject? owner) =>
        (owner?.Runtime ?? Runtime.Current ?? throw new InvalidOperationException("Tweens need a running game.")).System<TweenSystem>();

    /// <summary>Top-level tweens that are still running or waiting (nested ones count with their sequence).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens)
            {
                if (t.IsActive && !t.IsNested) n++;
            }
            return n;
        }
    }

    /// <summary>Kills every tween of the running game (scene clears use this).</summary>
    public static int KillAll(bool complete = false) => Runtime.Current?.GetSystem<TweenSystem>()?.KillEvery(complete) ?? 0;

    /// <summary>Kills the running game's tweens with this id.</summary>
    public static int Kill(string id, bool complete = false) => Runtime.Current?.GetSystem<TweenSystem>()?.KillId(id, complete) ?? 0;

    /// <summary>Kills the running game's tweens of this target (an object also covers its transform and components).</summary>
    public static int Kill(object target, bool complete = false) => Runtime.Current?.GetSystem<TweenSystem>()?.KillTarget(target, complete) ?? 0;

    public int KillEvery(bool complete = false) => KillWhere(static (_, _) => true, null, complete);

    public int KillId(string id, bool complete = false) =>
        KillWhere(static (t, id) => t.Id is not null && string.Equals(t.Id, (string)id!, StringComparison.Ordinal), id, complete);

    public int KillTarget(object target, bool complete = false) => KillWhere(static (t, target) => Matches(t, target!), target, complete);

    public bool IsTweening(string id)
    {
        foreach (var t in _tweens)
        {
            if (t.IsActive && !t.IsNested && string.Equals(t.Id, id, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    public bool IsTweening(object target)
    {
        foreach (var t in _tweens)
        {
            if (t.IsActive && !t.IsNested && Matches(t, target)) return true;
        }
        return false;
    }

    private static bool Matches(Tween tween, object target)
    {
        if (ReferenceEquals(tween.Target, target)) return true;
        return target is GameObject go && tween.Target is not null && ReferenceEquals(tween.TargetObject, go);
    }

    private int KillWhere(Func<Tween, object?, bool> match, object? state, bool complete)
    {
        // Completion callbacks may start new tweens; those are left alone.
        int count = _tweens.Count, killed = 0;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || t.IsNested || !match(t, state)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    internal void Add(Tween tween)
    {
        tween.System = this;
        _tweens.Add(tween);
    }

    internal void Register(AnimatedComponent component) => _animated.Add(component);

    internal void Unregister(AnimatedComponent component)
    {
        int i = _animated.IndexOf(component);
        if (i < 0) return;
        _animated[i] = null;
        _animatedHoles = true;
    }

    protected internal override void OnAfterRoutines() => Advance(Runtime.Time.DeltaTime, Runtime.Time.UnscaledDeltaTime);

    /// <summary>One tween pass with the given frame times.</summary>
    internal void Advance(float deltaTime, float unscaledDeltaTime)
    {
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || t.IsNested) continue;
            try
            {
                t.Advance(t.IsRealTime ? unscaledDeltaTime : deltaTime);
            }
            catch (Exception e)
            {
                Diagnostics.Log.Exception(e, $"Tween {t.Id ?? t.GetType().Name}");
                t.Drop();
            }
        }
        Compact();

        int animatedCount = _animated.Count;
        for (int i = 0; i < animatedCount; i++)
        {
            var c = _animated[i];
            if (c is null || !c.IsActiveAndEnabled) continue;
            try
            {
                c.Animate(deltaTime, unscaledDeltaTime);
            }
            catch (Exception e)
            {
                Diagnostics.Log.Exception(e, c.ToString());
            }
        }
        if (_animatedHoles)
        {
            _animated.RemoveAll(static c => c is null);
            _animatedHoles = false;
        }
    }

    private void Compact()
    {
        int j = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || t.IsNested) continue;
            _tweens[j++] = t;
        }
        if (j < _tweens.Count) _tweens.RemoveRange(j, _tweens.Count - j);
    }
}
