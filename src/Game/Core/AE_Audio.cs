using Engine.Animation;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;

namespace CarBattle.Core;

/// <summary>
/// Plays the sounds an animated sprite asks for: each event of the animator on this object names one of the
/// operations below and carries the sound name as its text. All play through <see cref="MgrAudio"/> at volume 1
/// and pitch 1; the "if visible" ones stay silent while no camera shows the sprite.
/// </summary>
public sealed class AE_Audio : Component
{
    public SpriteRenderer? m_spriteRenderer;

    private SkeletonAnimator? _animator;

    protected override void OnEnable()
    {
        _animator = GetComponent<SkeletonAnimator>();
        if (_animator is not null) _animator.Event += OnAnimationEvent;
    }

    protected override void OnDisable()
    {
        if (_animator is not null) _animator.Event -= OnAnimationEvent;
        _animator = null;
    }

    protected override void OnStart() => m_spriteRenderer ??= GetComponent<SpriteRenderer>();

    private void OnAnimationEvent(TrackEntry entry, SkeletonEvent e)
    {
        // Events that name no operation here belong to other listeners of the same animator.
        string argument = e.Argument ?? "";
        switch (e.Name)
        {
            case nameof(PlaySound): PlaySound(argument); break;
            case nameof(PlayLoop): PlayLoop(argument); break;
            case nameof(PlayOverlapping): PlayOverlapping(argument); break;
            case nameof(PlaySoundIfVisible): PlaySoundIfVisible(argument); break;
            case nameof(PlayOverlappingIfVisible): PlayOverlappingIfVisible(argument); break;
            case nameof(PlayRandomIfVisible): PlayRandomIfVisible(argument); break;
            case nameof(StopSound): StopSound(argument); break;
        }
    }

    private bool IsVisible => (m_spriteRenderer ??= GetComponent<SpriteRenderer>()) is { IsAlive: true, IsVisible: true };

    public void PlaySound(string name) => App.Audio.PlaySound(name, false, 1f, 1f, null, false);

    public void PlayLoop(string name) => App.Audio.PlaySound(name, true, 1f, 1f, null, false);

    public void PlayOverlapping(string name) => App.Audio.PlayMultAudio(name, 1f, 1f, false);

    public void PlaySoundIfVisible(string name)
    {
        if (IsVisible) PlaySound(name);
    }

    public void PlayOverlappingIfVisible(string name)
    {
        if (IsVisible) PlayOverlapping(name);
    }

    /// <summary>Plays one of the blank-separated names, chosen uniformly; runs of blanks make no empty names.</summary>
    public void PlayRandomIfVisible(string names)
    {
        if (!IsVisible) return;
        var parts = SplitNames(names);
        if (parts.Length > 0) PlayOverlapping(parts[Rng.Range(0, parts.Length)]);
    }

    public static string[] SplitNames(string? names) =>
        (names ?? "").Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    public void StopSound(string name) => App.Audio.StopSound(name);
}
