using System.Collections;
using System.Numerics;
using CarBattle.Core;
using Engine.Animation;
using Engine.Objects;
using Engine.Rendering;
using Engine.Time;

namespace CarBattle.Frontend;

/// <summary>
/// An animated hand that taps: it grows in a second after it appears, then the finger presses and the rings
/// around its tip pulse, by the tweens set up on its parts.
/// </summary>
public sealed class FingerGuideClick : Component
{
    public GameObject? finger;
    public GameObject? fingerPoint;
    public GameObject? circular1;
    public GameObject? circular2;

    private readonly List<SpriteRenderer> _renderers = new();

    protected override void OnStart()
    {
        Transform.LocalScale = Vector3.Zero;
        App.Tool.DelayCall(1f, Show, false);
    }

    public void Show()
    {
        if (!IsAlive || !GameObject.ActiveInHierarchy) return;
        Transform.TweenLocalScale(1f, 0.5f).SetEase(Ease.InOutSine);
        StartRoutine(PlayParts());
    }

    private IEnumerator PlayParts()
    {
        yield return new WaitSeconds(0.5f);
        foreach (var part in new[] { finger, fingerPoint, circular1, circular2 })
        {
            part?.GetComponent<TweenScale>()?.PlayForward();
        }
        foreach (var part in new[] { fingerPoint, circular1, circular2 })
        {
            part?.GetComponent<TweenAlpha>()?.PlayForward();
        }
    }

    public void HideGuide() => GuideFade.FadeAndDestroy(GameObject, _renderers);
}
