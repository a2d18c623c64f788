using CarBattle.Core;
using Engine.Animation;
using Engine.Objects;
using Engine.Rendering;

namespace CarBattle.Frontend;

/// <summary>How a guide goes away: every picture in it fades out in 0.3 s, then the guide is destroyed.</summary>
public static class GuideFade
{
    public const float Seconds = 0.3f;

    public static void FadeAndDestroy(GameObject guide, List<SpriteRenderer> renderers)
    {
        renderers.Clear();
        renderers.AddRange(guide.GetComponentsInChildren<SpriteRenderer>(includeInactive: true));
        foreach (var renderer in renderers) renderer.TweenFade(0f, Seconds);
        App.Tool.DelayCall(Seconds, () => GameObject.Destroy(guide), false);
    }
}
