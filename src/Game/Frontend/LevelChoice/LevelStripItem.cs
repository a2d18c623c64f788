using System.Numerics;
using CarBattle.Core;
using Engine.Animation;

namespace CarBattle.Frontend;

/// <summary>
/// A press-taking part of the level strip (a card or the strip's background): drags keep the strip inside its
/// range, and a released drag glides (a flick) or rests, then snaps to the nearest card.
/// </summary>
public abstract class LevelStripItem : StripDragItem
{
    public ChooseLevelManager? m_levelManager;
    public Vector2 m_dragRange;

    protected override PressItem? Holder
    {
        get => m_levelManager?.m_curPressDownButton;
        set
        {
            if (m_levelManager is not null) m_levelManager.m_curPressDownButton = value;
        }
    }

    public void SetRange(Vector2 range) => m_dragRange = range;

    protected override bool AcceptsPress() => m_levelManager is { LevelState: ChooseLevelState.normal };

    protected override bool AcceptsRelease() => true;

    protected override float ClampX(float x) => Math.Clamp(x, MathF.Min(m_dragRange.X, m_dragRange.Y), MathF.Max(m_dragRange.X, m_dragRange.Y));

    protected override void OnDragReleased(float step)
    {
        if (m_dragTarget is not { } strip) return;
        float a = 0f;
        if (step != 0f)
        {
            float distance = App.Data.m_curveChooseCarButtonInertiaDistance.Evaluate(MathF.Abs(step));
            a = step > 0f ? distance : -distance;
        }
        float from = strip.Position.X;
        float to = ClampX(from + a);
        a = to - from;
        float duration = MathF.Max(MathF.Abs(a) / 20f, 0.2f);
        var manager = m_levelManager;
        strip.TweenMoveX(to, duration).SetEase(Ease.OutSine).SetId(FrontendTuning.PanelMoveId)
            .OnComplete(() => manager?.SnapToNearestCard());
    }
}
