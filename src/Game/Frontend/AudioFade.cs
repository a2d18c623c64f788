using Engine.Animation;
using Engine.Audio;

namespace CarBattle.Frontend;

/// <summary>The screens' music fade as they hand over to the next one: linear, to silence.</summary>
public static class AudioFade
{
    public static void FadeOut(AudioSource? source, float seconds)
    {
        if (source is not { IsAlive: true } s) return;
        Tweens.To(() => s.Volume, v => s.Volume = v, 0f, seconds).SetEase(Ease.Linear).SetTarget(s);
    }
}
