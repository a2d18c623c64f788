using Engine.Objects;

namespace Engine.Animation;

/// <summary>
/// A component that the tween system advances in the frame's tween pass while it is active and enabled,
/// after the per-frame steps and routines, like the tweens themselves.
/// </summary>
public abstract class AnimatedComponent : Component
{
    private TweenSystem? _system;

    protected sealed override void OnEnable()
    {
        if (_system is not null) return;
        _system = TweenSystem.For(GameObject);
        _system.Register(this);
    }

    protected sealed override void OnDisable()
    {
        _system?.Unregister(this);
        _system = null;
    }

    /// <summary>Advances by one frame, given the frame's scaled and real times.</summary>
    internal abstract void Animate(float deltaTime, float unscaledDeltaTime);
}
