using CarBattle.Core;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Rendering;

namespace CarBattle.Battle;

/// <summary>
/// The tint that tells a car's state: red fading out (with the body blinking) after a counted hit, a blue pulse while
/// snow covers it, and both together. It is a small state machine over the car's show-colour state; the tint
/// tweens and the blink live on the car's own fields, so that whatever reads them there sees the running tweens.
/// </summary>
public sealed class CarShowColors
{
    private static readonly Color RedFaded = new(1f, 0f, 0f, 0f);
    private static readonly Color BlueFaded = new(0f, 0f, 1f, 0f);

    private readonly CarBase _car;

    public CarShowColors(CarBase car) => _car = car;

    private float Duration => App.Data.m_carShowColorDuration;

    /// <summary>Switches the red (hit) or blue (snow) tint on or off, combining the two when both are asked for.</summary>
    public void Set(CarShowColorState state, bool on)
    {
        if (on) _car.m_flashDuration = CarTuning.FlashFirstLeg;
        var current = _car.m_carShowColorState;
        if (state == CarShowColorState.red)
        {
            if (on)
            {
                if (current == CarShowColorState.none) Enter(CarShowColorState.red, PlayRed);
                else if (current is CarShowColorState.blue or CarShowColorState.redAndBlue) Enter(CarShowColorState.redAndBlue, () => PlayRedAndBlue(true));
            }
            else if (current == CarShowColorState.red) Enter(CarShowColorState.none, Clear);
            else if (current == CarShowColorState.redAndBlue) Enter(CarShowColorState.blue, PlayBlue);
            else Log.Info(_car.Name + "   不需要退出red，当前状态为：" + current);
        }
        else if (state == CarShowColorState.blue)
        {
            if (on)
            {
                if (current == CarShowColorState.none) Enter(CarShowColorState.blue, PlayBlue);
                else if (current is CarShowColorState.red or CarShowColorState.redAndBlue) Enter(CarShowColorState.redAndBlue, () => PlayRedAndBlue(false));
            }
            else if (current == CarShowColorState.blue) Enter(CarShowColorState.none, Clear);
            else if (current == CarShowColorState.redAndBlue) Enter(CarShowColorState.red, PlayRed);
            else Log.Info(_car.Name + "   不需要退出blue,当前状态为：" + current);
        }
    }

    private void Enter(CarShowColorState state, Action play)
    {
        _car.m_carShowColorState = state;
        play();
    }

    public void PlayRed()
    {
        KillTweens();
        float d = Duration;
        SetOverlays(_car.m_carShowColor_Red);
        ResetBody();
        foreach (var overlay in _car.m_showColorSprites) _car.m_carShowColorTweeners.Add(Tint(overlay, RedFaded, d).SetEase(Ease.Linear));
        PlayFlashFade(d);
    }

    public void PlayBlue()
    {
        KillTweens();
        SetOverlays(_car.m_carShowColor_Blue);
        ResetBody();
        AddBluePulses();
    }

    public void PlayRedAndBlue(bool redFirst)
    {
        KillTweens();
        float d = Duration;
        if (redFirst)
        {
            SetOverlays(_car.m_carShowColor_Red);
            ResetBody();
            var tweens = _car.m_carShowColorTweeners;
            foreach (var overlay in _car.m_showColorSprites)
            {
                Tween? fade = null;
                // The tween library's default ease for the red fade; the blue pulse that follows is linear.
                fade = Tint(overlay, RedFaded, d).OnComplete(() =>
                {
                    overlay.SetColor(BlueFaded);
                    var pulse = Tint(overlay, _car.m_carShowColor_Blue, d).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
                    int at = tweens.IndexOf(fade!);
                    if (at >= 0) tweens[at] = pulse;
                    else tweens.Add(pulse);
                });
                tweens.Add(fade);
            }
        }
        else
        {
            SetOverlays(_car.m_carShowColor_Blue);
            ResetBody();
            AddBluePulses();
        }
        PlayFlashFade(d);
    }

    public void Clear()
    {
        KillTweens();
        SetOverlays(Color.Clear);
        ResetBody();
    }

    /// <summary>The body blinks, each blink shorter than the last down to 0.2 s legs, until the next tint change.</summary>
    public void PlayFlashFade(float delay)
    {
        var car = _car;
        float v = 1f;
        car.m_carShowFadeTweener = Tweens.To(() => v, value =>
            {
                v = value;
                PaintBody(new Color(1f, 1f, 1f, value), new Color(1f, 1f, 1f, value));
            }, car.m_flashMinAlpha, car.m_flashDuration)
            .SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).SetDelay(delay).SetTarget(car.GameObject)
            .OnComplete(() => { if (car.IsAlive) PlayFlashFade(0f); });
        car.m_flashDuration = Math.Clamp(car.m_flashDuration - CarTuning.FlashLegShortening, CarTuning.FlashShortestLeg, 1f);
    }

    private void AddBluePulses()
    {
        float d = Duration;
        foreach (var overlay in _car.m_showColorSprites)
        {
            _car.m_carShowColorTweeners.Add(Tint(overlay, BlueFaded, d).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo));
        }
    }

    private void KillTweens()
    {
        foreach (var t in _car.m_carShowColorTweeners) t.Kill();
        _car.m_carShowColorTweeners.Clear();
        _car.m_carShowFadeTweener?.Kill();
    }

    private void SetOverlays(Color color)
    {
        foreach (var overlay in _car.m_showColorSprites) overlay.SetColor(color);
    }

    private void ResetBody() => PaintBody(Color.White, _car.m_trackColor);

    private void PaintBody(Color sprites, Color tracks)
    {
        foreach (var s in _car.m_carBaseSprites) s.Color = sprites;
        foreach (var s in _car.m_wheelSpriteRenderers) s.Color = sprites;
        if (_car.m_skeletonTrack is not null) _car.m_skeletonTrack.Color = tracks;
        if (_car.m_skeletonTrack2 is not null) _car.m_skeletonTrack2.Color = tracks;
    }

    private static Tween Tint(ShowColorSprite overlay, Color to, float duration) =>
        Tweens.To(overlay.GetColor, overlay.SetColor, to, duration).SetTarget(overlay.GameObject);
}
