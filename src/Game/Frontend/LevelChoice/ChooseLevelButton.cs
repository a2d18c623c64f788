/*
 * Handles a level card's tap and its placement on the strip. OnTap leads to OnCardClick, which
 * either buys a locked coin level and stops there, or marks the card chosen, records the choice in
 * App.Data and lets StartLevel load the scene through the manager. A purchase is kept in
 * PrefsStore under the level's name. Independently of taps, OnUpdate rewrites the card's local
 * scale and position from its parent's world position, so a card is moved by moving its parent.
 */
using System.Collections;
using System.Numerics;
using CarBattle.Battle;
using CarBattle.Core;
using Engine.Animation;
using Engine.Objects;
using Engine.Time;

namespace CarBattle.Frontend;

/// <summary>
/// One level card: a tap starts its level, or buys a coin level for <see cref="ChooseLevelManager.LevelPrice"/>
/// coins. Cards grow toward the middle of the screen and lean their cars apart there.
/// </summary>
public sealed class ChooseLevelButton : LevelStripItem
{
    public const float FarDistance = 13.2f;

    public Transform? m_transMoveParent;
    public bool m_isChosen;
    public string m_targetLevelName = "";
    public Transform? m_transLeftCarParent;
    public Transform? m_transRightCarParent;
    public GameObject? m_goSelected;
    public GameObject? m_goNotSelected;
    public Transform? m_transScaleAndRotate;
    public float m_selectDuration = FrontendTuning.LevelSelectSeconds;
    public List<GameObject> m_clickEffects = new();
    public int m_buttonId;
    public bool needCoin;
    public bool isBuy;
    public GameObject? buyObj;

    protected override void OnStart()
    {
        m_transMoveParent ??= Transform.Parent;
        if (!needCoin) return;
        // The level's scene name doubles as the purchase key; a nonzero value means bought.
        isBuy = PrefsStore.GetInt(m_targetLevelName) != 0;
        buyObj?.SetActive(!isBuy);
    }

    protected override void OnTap()
    {
        if (!m_isChosen) OnCardClick();
    }

    public void OnCardClick()
    {
        if (m_levelManager is not { } manager) return;
        // Buying doesn't start the level: that takes another tap once isBuy is true. A balance of
        // 7 is enough, while 6 only plays the refusal sound.
        if (needCoin && !isBuy)
        {
            if (PrefsStore.GetInt(CoinBalance.Key) < ChooseLevelManager.LevelPrice)
            {
                App.Audio.PlayMultAudio("wrong_duck", 1f, 1f, false);
                return;
            }
            // The block lasts as long as the delay before MarkBought. Until then isBuy is false,
            // and another pass through here would charge again.
            App.Tool.BlockUiInput(1f);
            if (manager.floatCoin is { } coins) coins.SpendCoins(buyObj?.Transform ?? Transform, ChooseLevelManager.LevelPrice);
            else CoinBalance.Add(-ChooseLevelManager.LevelPrice);
            PrefsStore.SetInt(m_targetLevelName, 1);
            App.Tool.DelayCall(1f, MarkBought, false);
            StartRoutine(ChooseCarLevelNextButton.CoinSounds());
            return;
        }
        m_isChosen = true;
        App.Audio.PlaySound("button_click_start", false, 1f, 1f, null, false);
        manager.FadeOutBgm();
        m_goNotSelected?.SetActive(false);
        m_goSelected?.SetActive(true);
        if (m_transScaleAndRotate is not null) App.Tool.PlayPressShake(m_transScaleAndRotate.GameObject, 0f, false);
        if (m_dragTarget is { } strip)
        {
            // Shifts the strip by the card's current distance from world x 0: a strip at -4 with
            // the card at 2 heads for -6. The shared id lets SnapToNearestCard kill this move.
            strip.TweenMoveX(strip.Position.X - Transform.Position.X, m_selectDuration).SetEase(Ease.OutSine).SetId(FrontendTuning.PanelMoveId);
        }
        foreach (var effect in m_clickEffects) effect.SetActive(true);
        var data = App.Data;
        // These values outlive the scene: the next visit skips the intro pan and opens on this
        // card's id.
        data.m_needChooseLevelShowAnim = false;
        data.m_lastChooseLevelButtonId = m_buttonId;
        data.m_targetSceneName = m_targetLevelName;
        StartRoutine(StartLevel());
    }

    private IEnumerator StartLevel()
    {
        if (m_levelManager is not { } manager) yield break;
        // Leaving the normal state makes BackButton do nothing while the strip slides and the
        // level loads.
        manager.LevelState = ChooseLevelState.changeLevel;
        yield return new WaitSeconds(m_selectDuration);
        manager.LoadLevel(m_targetLevelName);
    }

    public void MarkBought()
    {
        isBuy = true;
        buyObj?.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (Transform.Parent is not { } parent) return;
        var p = parent.Position;
        var (scale, offset) = Placement(p.X, p.Y);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        Transform.LocalPosition = offset;
    }

    /// <summary>The card's scale and local offset for its parent's world x and y: bigger and leaning out in the middle.</summary>
    public static (float Scale, Vector3 Offset) Placement(float px, float py)
    {
        // Distance is capped at FarDistance, so cards further out keep scale 1. A parent at (6.6,
        // 1) gives c = 6.6, scale 1.1 and offset (0.65, -0.173); at x 0 the scale is 1.2 and the
        // offset zero. The sideways offset points away from the middle and is full from 6.6 units
        // on.
        float c = MathF.Min(MathF.Abs(px), FarDistance);
        float s = 1f + 0.2f * (1f - c / FarDistance);
        float x = 0.65f * MathF.Min(MathF.Abs(px) / 6.6f, 1f) * (px > 0f ? 1f : -1f);
        float y = 0.346f * c / FarDistance * (py > 0f ? -1f : 1f);
        return (s, new Vector3(x, y, 0f));
    }
}
