/*
 * Sets up the level strip and guards the ways out of it. SetupScreen starts the music, deals the
 * cars, opens a closed curtain, hooks the back key and then runs either IntroPan or
 * ReturnPlacement, depending on App.Data. The state stays at init until that routine has waited,
 * then becomes normal, and changeLevel once a card or the back button leaves. Moves of the strip
 * carry PanelMoveId, so SnapToNearestCard can cancel a running one before starting its own.
 */
using System.Collections;
using System.Numerics;
using CarBattle.Battle;
using CarBattle.Core;
using CarBattle.Parent;
using Engine.Animation;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;
using Engine.Time;

namespace CarBattle.Frontend;

/// <summary>
/// The level choice: a strip of nine level cards, each with the player's car on its left and an opponent of its
/// own on its right. The strip pans in on the first visit of a run, otherwise opens on the level last played, and
/// always settles with one card in the middle.
/// </summary>
public sealed class ChooseLevelManager : Component
{
    public const int LevelPrice = 7;
    public const float SnapSeconds = 0.5f;
    public const float ReferenceWidth = 20.46f;

    public ChooseLevelState m_levelState;
    public PressItem? m_curPressDownButton;
    public List<ChooseLevelButton> m_chooseLevelButtons = new();
    /// <summary>
    /// PlaceCars takes cars out of this list as it deals them, so a second run would draw only from
    /// what is left.
    /// </summary>
    public List<GameObject> m_carsArray = new();
    public Vector2 m_dragRange;
    public ChooseLevelDragPanel? m_dragPanel;
    public float m_showOffset = FrontendTuning.LevelShowOffset;
    public float m_moveDistance = FrontendTuning.LevelMoveDistance;
    public Curve m_curveShowAnim = FrontendTuning.LevelShowCurve;
    public ChangeLevelEffect? m_changeLevelEffect;
    public AudioSource? m_bgmSource;
    public FloatCoin? floatCoin;
    public QuitApp? m_quitApp;
    public float m_moveDuration = FrontendTuning.LevelMoveSeconds;

    public ChooseLevelState LevelState
    {
        get => m_levelState;
        set => m_levelState = value;
    }

    /// <summary>
    /// Null without a drag panel; the routines then skip moving the strip but still advance the
    /// state.
    /// </summary>
    private Transform? Strip => m_dragPanel?.m_dragTarget;

    protected override void OnCreate() => m_changeLevelEffect = ChangeLevelEffect.TakeOrKeep(m_changeLevelEffect);

    protected override void OnStart() => SetupScreen();

    public void SetupScreen()
    {
        LevelState = ChooseLevelState.init;
        m_bgmSource = App.Audio.PlaySound("bgm_choose_level", true, 1f, false);
        PlaceCars();
        m_dragPanel?.SetRange(m_dragRange);
        if (m_changeLevelEffect is { IsAlive: true, isClose: true } curtain) curtain.Open();
        m_quitApp = GameObject.FindObjectOfType<QuitApp>();
        if (m_quitApp is not null) m_quitApp._Event += OnBackKey;
        // The flag is cleared when a level is started from a card, which also stores the id
        // ReturnPlacement uses.
        StartRoutine(App.Data.m_needChooseLevelShowAnim ? IntroPan() : ReturnPlacement());
    }

    /// <summary>
    /// The player's car on every card, and an opponent drawn for each card from the rest of the list, each used
    /// once. A list too short for nine opponents falls back to copies of cars already drawn.
    /// </summary>
    private void PlaceCars()
    {
        // The inner Max keeps the upper bound at 0 for an empty list, because Math.Clamp throws
        // when the maximum is below the minimum. A saved id of 9 with five cars gives index 4.
        int playerIndex = Math.Clamp(App.Data.m_lastCarId, 0, Math.Max(0, m_carsArray.Count - 1));
        if (m_carsArray.Count == 0)
        {
            Log.Error("The level choice has no cars to show.");
            return;
        }
        var player = m_carsArray[playerIndex];
        // Taking the player's car out first keeps it from being drawn as an opponent.
        m_carsArray.RemoveAt(playerIndex);
        var drawn = new List<GameObject>();
        foreach (var card in m_chooseLevelButtons)
        {
            if (card.m_transLeftCarParent is { } left)
            {
                var copy = GameObject.Instantiate(player, left);
                copy.Transform.LocalPosition = player.Transform.LocalPosition;
                copy.Transform.LocalRotation = 0f;
                copy.SetActive(true);
            }
            if (card.m_transRightCarParent is { } right)
            {
                // Stays null when the player's car was the only one in the list, and the card's
                // right side then gets no car.
                GameObject? opponent = null;
                if (m_carsArray.Count > 0)
                {
                    int index = Rng.Range(0, m_carsArray.Count);
                    opponent = m_carsArray[index];
                    m_carsArray.RemoveAt(index);
                    drawn.Add(opponent);
                }
                else if (drawn.Count > 0)
                {
                    // The drawn cars already stand on earlier cards, so a copy is placed instead
                    // of moving one away.
                    opponent = GameObject.Instantiate(drawn[Rng.Range(0, drawn.Count)]);
                }
                if (opponent is not null)
                {
                    // The position is read before the parent changes and written back after, so
                    // the car keeps its own offset within the card.
                    var local = opponent.Transform.LocalPosition;
                    opponent.Transform.SetParent(right, false);
                    opponent.Transform.LocalPosition = local;
                    opponent.SetActive(true);
                }
            }
            card.m_dragRange = m_dragRange;
        }
    }

    private IEnumerator IntroPan()
    {
        float width = VisibleWidth();
        // Puts the first card m_showOffset units in from the view's left edge when the camera is
        // centred on x 0. An offset of 4, a width of 20 and a first card at local x 0 give 4 - 10
        // - 0 = -6.
        float target = m_showOffset - width / 2f - (m_chooseLevelButtons.Count > 0 ? m_chooseLevelButtons[0].Transform.Parent?.LocalPosition.X ?? 0f : 0f);
        if (Strip is { } strip)
        {
            var p = strip.Position;
            // The pan's length grows with the view, between one and two times m_moveDistance: a
            // width of 30.69 gives 1.5 times, and anything under ReferenceWidth gives 1.
            strip.Position = new Vector3(target + m_moveDistance * Math.Clamp(width / ReferenceWidth, 1f, 2f), p.Y, p.Z);
        }
        yield return new WaitSeconds(1f);
        // The state turns normal before the pan starts, so the back button already works while the
        // strip is moving.
        LevelState = ChooseLevelState.normal;
        Strip?.TweenMoveX(target, m_moveDuration).SetEase(m_curveShowAnim).SetId(FrontendTuning.PanelMoveId);
    }

    private static float VisibleWidth()
    {
        if (Camera.Main is not { } camera) return ReferenceWidth;
        float depth = 0f;
        return camera.ViewportToWorld(new Vector2(1f, 0f), depth).X - camera.ViewportToWorld(new Vector2(0f, 0f), depth).X;
    }

    private IEnumerator ReturnPlacement()
    {
        // The stored button id is used as a list index, so each card's m_buttonId has to match its
        // place in m_chooseLevelButtons.
        int id = Math.Clamp(App.Data.m_lastChooseLevelButtonId, 0, Math.Max(0, m_chooseLevelButtons.Count - 1));
        if (Strip is { } strip && id < m_chooseLevelButtons.Count)
        {
            var p = strip.Position;
            // The negated local x brings the card to the middle: a card at 13.2 puts the strip at
            // -13.2.
            strip.Position = new Vector3(-(m_chooseLevelButtons[id].Transform.Parent?.LocalPosition.X ?? 0f), p.Y, p.Z);
        }
        yield return new WaitSeconds(0.5f);
        LevelState = ChooseLevelState.normal;
    }

    public void SnapToNearestCard()
    {
        if (Strip is not { } strip) return;
        // A card without a move parent counts as float.MaxValue away, which NearestCard can't
        // pick, so the parent read below is present for the chosen index.
        int index = NearestCard(m_chooseLevelButtons.Select(c => c.m_transMoveParent?.Position.X ?? float.MaxValue).ToList());
        if (index < 0) return;
        // An earlier slide has to end first, or two tweens would drive the strip's x at once.
        TweenSystem.Kill(FrontendTuning.PanelMoveId);
        float offset = m_chooseLevelButtons[index].m_transMoveParent!.Position.X;
        // With the strip at -5 and the nearest card at 1.5, the strip goes to -6.5.
        strip.TweenMoveX(strip.Position.X - offset, SnapSeconds).SetEase(Ease.InOutSine).SetId(FrontendTuning.PanelMoveId);
    }

    /// <summary>The card nearest the middle among the first nine; a tie goes to the lower index.</summary>
    public static int NearestCard(IReadOnlyList<float> worldX)
    {
        // Stays -1 for an empty list. For -6, 2 and -2 the result is 1, because the strict
        // comparison keeps the first of two equal distances.
        int best = -1;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < Math.Min(9, worldX.Count); i++)
        {
            float d = MathF.Abs(worldX[i]);
            if (d < bestDistance)
            {
                best = i;
                bestDistance = d;
            }
        }
        return best;
    }

    public void FadeOutBgm() => AudioFade.FadeOut(m_bgmSource, 1f);

    /// <summary>
    /// Doesn't check the state itself; the card's StartLevel sets changeLevel before calling it.
    /// </summary>
    public void LoadLevel(string scene)
    {
        CloseCurtain();
        App.Level.LoadLevel(scene, 0.5f, LoadType.CustomAsync, 0f, true, true);
    }

    private void CloseCurtain() => CurtainCalls.Close(m_changeLevelEffect);

    public void BackButton()
    {
        Log.Info("Click1");
        // Ignores presses during setup and after a level or the garage has been chosen, so only
        // one scene load starts from here.
        if (LevelState != ChooseLevelState.normal) return;
        Log.Info("Click2");
        LevelState = ChooseLevelState.changeLevel;
        CloseCurtain();
        App.Level.LoadLevel(SceneNames.ChooseCar, 0.5f, LoadType.CustomAsync, 0f, true, true);
    }

    public void OnBackKey() => BackButton();
}
