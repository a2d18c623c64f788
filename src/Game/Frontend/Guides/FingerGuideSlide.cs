/*
 * Runs a swipe hint as an endless routine over the hands in myFinger. OnStart shrinks the hands to
 * nothing and, with isAutoRun set, schedules Show a second later; otherwise something else has to
 * call Show. Show grows the hands, aims their depth tweens and starts Swipe, which moves the hands
 * in turn and resets them for the next round. HideGuide fades the pictures and destroys the
 * object.
 */
using System.Collections;
using System.Numerics;
using CarBattle.Core;
using Engine.Animation;
using Engine.Objects;
using Engine.Rendering;
using Engine.Time;

namespace CarBattle.Frontend;

/// <summary>How a slide guide's finger presses in as it swipes.</summary>
public enum SlideMode
{
    Curve = 0,
    Up = 1,
    Down = 2,
    Left = 3,
    Right = 4,
}

/// <summary>One swiping hand of a slide guide.</summary>
[Serializable]
public sealed class MyFinger
{
    public GameObject? hand;
    public TweenPosition? depthTween;
    public GameObject? finger;
    public GameObject? fingerPoint;
}

/// <summary>
/// One or more animated hands that swipe sideways, over and over: each grows in, presses, swipes, and the next
/// follows 0.2 s later; after the last the hands go back and start again.
/// </summary>
public sealed class FingerGuideSlide : Component
{
    public SlideMode _SlideMode;
    public float length = 10f;
    public float depth = 3f;
    public float duration = 1f;
    public bool isAutoRun = true;
    public List<MyFinger> myFinger = new();

    private readonly List<SpriteRenderer> _renderers = new();

    protected override void OnStart()
    {
        foreach (var f in myFinger)
        {
            if (f.hand is not null) f.hand.Transform.LocalScale = Vector3.Zero;
            if (f.finger?.Transform.Parent is { } parent) parent.LocalRotation = 0f;
        }
        if (isAutoRun) App.Tool.DelayCall(1f, Show, false);
    }

    public void Show()
    {
        // The delayed call is held by App.Tool, so it can arrive after this component has died.
        if (!IsAlive) return;
        // Curve has no case of its own and shares the upward default with Up. A depth of 3 gives
        // (0, -3, 0) for Down and (-3, 0, 0) for Left.
        var end = _SlideMode switch
        {
            SlideMode.Down => new Vector3(0f, -depth, 0f),
            SlideMode.Left => new Vector3(-depth, 0f, 0f),
            SlideMode.Right => new Vector3(depth, 0f, 0f),
            _ => new Vector3(0f, depth, 0f),
        };
        foreach (var f in myFinger)
        {
            f.hand?.Transform.TweenLocalScale(1f, 0.5f).SetEase(Ease.InOutSine);
            if (f.depthTween is { } tween)
            {
                tween.To = end;
                tween.Duration = duration;
            }
        }
        StartRoutine(Swipe());
    }

    private IEnumerator Swipe()
    {
        while (true)
        {
            // In the first round this wait covers the 0.5 s grow tween from Show; later rounds use
            // it as a pause, since the hands stay full size.
            yield return new WaitSeconds(0.5f);
            foreach (var f in myFinger) f.finger?.Transform.TweenLocalScale(0.85f, 0.2f);
            yield return new WaitSeconds(0.1f);
            foreach (var f in myFinger) f.fingerPoint?.Transform.TweenLocalScale(1f, 0.2f);
            yield return new WaitSeconds(0.3f);
            for (int i = 0; i < myFinger.Count; i++)
            {
                var f = myFinger[i];
                f.hand?.Transform.TweenLocalMove(new Vector3(length, 0f, 0f), duration).SetEase(Ease.InOutSine);
                f.depthTween?.PlayForward();
                if (i < myFinger.Count - 1) yield return new WaitSeconds(0.2f);
            }
            // This wait starts with the last hand's swipe, so that hand finishes before the reset.
            // Two hands with a duration of 1 start at 0 and 0.2 s and reset at 1.2 s.
            yield return new WaitSeconds(duration);
            foreach (var f in myFinger)
            {
                if (f.hand is not null) f.hand.Transform.LocalPosition = Vector3.Zero;
                if (f.depthTween is { } tween)
                {
                    // The depth tween is switched off and rewound so that PlayForward starts from
                    // its beginning next round.
                    tween.Enabled = false;
                    tween.ResetToBeginning();
                }
                if (f.finger is not null) f.finger.Transform.LocalScale = Vector3.One;
                if (f.fingerPoint is not null) f.fingerPoint.Transform.LocalScale = Vector3.Zero;
            }
        }
    }

    public void HideGuide() => GuideFade.FadeAndDestroy(GameObject, _renderers);
}
