/*
 * Drives the garage's forward button by reading the manager's screen state on each click, so
 * clicks during the intro, a view move or a level change do nothing. From the driver view a click
 * starts the manager's move to the car view; from the car view it either leaves for the level
 * choice or tries a purchase. The buy badge's active flag makes that choice, so it must match the
 * current card, and the per-frame update keeps it so while the car view is up. The manager starts
 * the entrance through PlayEnter and hides the badge on the way back to the drivers.
 */
using System.Collections;
using System.Numerics;
using CarBattle.Battle;
using CarBattle.Core;
using Engine.Animation;
using Engine.Objects;
using Engine.Time;
using Engine.UI;

namespace CarBattle.Frontend;

/// <summary>
/// The garage's one forward button: from the driver view to the car view, and from the car view to the level
/// choice, or, for a coin car not yet bought, the purchase for <see cref="CarPrice"/> coins. It shows a play arrow,
/// or a price badge for an unbought coin car, and breathes once it has slid in.
/// </summary>
public sealed class ChooseCarLevelNextButton : Component
{
    public const int CarPrice = 11;
    public const int CoinSoundCount = 8;
    public const float CoinSoundInterval = 0.1f;

    public ChooseCarLevelManager? m_levelManager;
    public GameObject? m_spriteBuy;
    public GameObject? m_play;
    public Transform? m_transBreath;
    public float m_breathDuration = FrontendTuning.NextBreathSeconds;
    public float m_breathScale = FrontendTuning.NextBreathScale;
    public Curve m_curveBreath = FrontendTuning.NextBreathCurve;
    public float m_endX = FrontendTuning.NextEndX;
    public float m_moveDuration = FrontendTuning.NextMoveSeconds;
    public Curve m_curveEnter = FrontendTuning.NextEnterCurve;
    public FloatCoin? floatCoin;

    protected override void OnStart() => UIEventListener.Get(GameObject).OnClick += OnNextClick;

    public void OnNextClick(GameObject clicked)
    {
        if (m_levelManager is not { } manager) return;
        switch (manager.LevelState)
        {
            case ChooseCarLevelState.chooseCar:
                App.Tool.BlockUiInput(1f);
                App.Tool.PlayPressShake(GameObject, 0f, false);
                // The visible badge stands for "not yet bought"; with no badge object assigned,
                // the click goes straight on to the level choice.
                if (m_spriteBuy is not { ActiveSelf: true }) manager.GoToLevelChoice();
                else BuyCurrentCar();
                break;
            case ChooseCarLevelState.chooseDriver:
                App.Tool.BlockUiInput(1f);
                App.Tool.PlayPressShake(GameObject, 0f, false);
                App.Audio.PlayMultAudio("click_button_factory", 1f, 1f, false);
                // This changes the state at once, so another click during the move matches no
                // case.
                manager.ShowCarPanel();
                StartRoutine(BadgeAfterMove());
                break;
        }
    }

    private IEnumerator BadgeAfterMove()
    {
        // The wait uses this button's own slide time, not the manager's view time, and the card is
        // read only afterwards, so the badge reflects the choice at that moment.
        yield return new WaitSeconds(m_moveDuration - 0.2f);
        if (m_levelManager?.m_chooseCarButtonCur is { needCoin: true } card) SetBuyBadge(!card.isBuy);
    }

    public void SetBuyBadge(bool show)
    {
        m_spriteBuy?.SetActive(show);
        m_play?.SetActive(!show);
    }

    public void BuyCurrentCar()
    {
        // The balance must be at least the price: 11 coins pass (11 > 10), 10 do not.
        if (PrefsStore.GetInt(CoinBalance.Key) > CarPrice - 1)
        {
            App.Tool.BlockUiInput(1f);
            floatCoin?.SpendCoins(Transform, CarPrice);
            // Without a coin effect the price is taken here directly; with one, SpendCoins is
            // given the price instead, so only one branch runs.
            if (floatCoin is null) CoinBalance.Add(-CarPrice);
            // Ownership is stored as 1 under the card object's name, so renaming a card object
            // loses its purchase.
            if (m_levelManager?.m_chooseCarButtonCur is { } card) PrefsStore.SetInt(card.GameObject.Name, 1);
            // The card refreshes after one second, once the last clink has started at about 0.7 s.
            App.Tool.DelayCall(1f, RefreshCurrentCarButton, false);
            StartRoutine(CoinSounds());
            return;
        }
        App.Audio.PlayMultAudio("wrong_duck", 1f, 1f, false);
        if (m_spriteBuy?.Transform.Parent is { } badge) Wobble(badge);
    }

    /// <summary>The "not enough coins" shake of the badge: left, right, left, right, and a bounce back to rest.</summary>
    public static void Wobble(Transform badge)
    {
        // Running tweens are stopped first so that repeated failed purchases don't pull the
        // badge's angle in two directions; one full shake lasts 0.4 s.
        badge.KillTweens();
        Tweens.Sequence()
            .Append(badge.TweenLocalRotate(-7f, 0.075f).SetEase(Ease.InOutBack))
            .Append(badge.TweenLocalRotate(7f, 0.075f).SetEase(Ease.InOutBack))
            .Append(badge.TweenLocalRotate(-7f, 0.075f).SetEase(Ease.InOutBack))
            .Append(badge.TweenLocalRotate(7f, 0.075f).SetEase(Ease.InBack))
            .Append(badge.TweenLocalRotate(0f, 0.1f).SetEase(Ease.InOutBounce))
            .SetTarget(badge.GameObject);
    }

    /// <summary>The clink of coins changing hands: "act_get_money" eight times, 0.1 s apart.</summary>
    public static IEnumerator CoinSounds()
    {
        for (int i = 0; i < CoinSoundCount; i++)
        {
            App.Audio.PlayMultAudio("act_get_money", 1f, 1f, false);
            yield return new WaitSeconds(CoinSoundInterval);
        }
    }

    public void RefreshCurrentCarButton()
    {
        // The current card is looked up when the delay ends, and may be gone by then.
        if (m_levelManager?.m_chooseCarButtonCur is not { IsAlive: true } card) return;
        card.RefreshLockState();
        card.ShowOnOrientationButton();
    }

    protected override void OnUpdate()
    {
        // Outside the car view the badge is left alone, so BadgeAfterMove can show it before the
        // move ends.
        if (m_levelManager is not { LevelState: ChooseCarLevelState.chooseCar, m_chooseCarButtonCur: { } card } || m_spriteBuy is null) return;
        bool wantBadge = card.needCoin && !card.isBuy;
        if (wantBadge && !m_spriteBuy.ActiveSelf) SetBuyBadge(true);
        else if (!wantBadge && m_spriteBuy.ActiveSelf) SetBuyBadge(false);
    }

    public void PlayEnter() => StartRoutine(Enter());

    private IEnumerator Enter()
    {
        Transform.TweenLocalMoveX(m_endX, m_moveDuration).SetEase(m_curveEnter);
        yield return new WaitSeconds(m_moveDuration + 0.5f);
        // Breathing loops without end, starting half a second after the slide finishes.
        m_transBreath?.TweenLocalScale(m_breathScale, m_breathDuration).SetEase(m_curveBreath).SetLoops(-1, LoopType.Restart);
    }
}
