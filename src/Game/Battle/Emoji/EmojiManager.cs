/*
 * Turns health bar changes of the two cars into faces on their bubbles. A routine waits until the
 * battle runs, then Bind takes both bars' callbacks, and from there each gain or loss goes through
 * React to one face per car. Showing a face draws a random bubble from that bar and starts a
 * routine that hides it after m_showTime. OnUpdate meanwhile counts down to the idle faces and
 * moves shown bubbles when the cars swap sides. Until both bars are set, nothing is shown.
 */
using CarBattle.Core;
using System.Collections;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Objects;
using Engine.Time;

namespace CarBattle.Battle;

/// <summary>
/// Decides what each driver's bubble shows: angry at the start, happy or sad as either bar gains or loses,
/// a winner's and a loser's face when a bar empties, and after 22.5 s without a player reaction a nervous face
/// (two segments or fewer left) or an idle one. Only the player's reactions restart that wait.
/// </summary>
public sealed class EmojiManager : Component
{
    /// <summary>
    /// Added to m_showTime, so these seconds run from the moment the player's bubble starts to
    /// shrink.
    /// </summary>
    public const float IdleAfterShow = 20f;
    public const float SideCheckSeconds = 0.5f;
    /// <summary>
    /// Compared with a zero-based index: at 1 (two segments filled) the face is nervous, at 2
    /// (three filled) it is not.
    /// </summary>
    public const int NervousBelowIndex = 2;

    public IEmojiBar? m_playerBloodBar;
    public IEmojiBar? m_enemyBloodBar;
    public EmojiBubble? m_curPlayerEmojiBubble;
    public EmojiBubble? m_curEnemyEmojiBubble;
    public IEmojiLevel? m_levelManager;
    public Routine? m_routineHidePlayer;
    public Routine? m_routineHideEnemy;
    /// <summary>
    /// Does not run down before both bars are bound; the first player face shown replaces it.
    /// </summary>
    public float m_timer = 1000f;
    public float m_showTime = 2.5f;
    public float m_timerSideCheck = SideCheckSeconds;

    private bool Bound => m_playerBloodBar is not null && m_enemyBloodBar is not null;

    protected override void OnStart() => StartRoutine(BindWhenBattleRuns());

    private IEnumerator BindWhenBattleRuns()
    {
        // If Bind has already run, a second pass would take the callbacks again and repeat the
        // greeting.
        if (Bound) yield break;
        m_levelManager = GetComponent<IEmojiLevel>() ?? GameObject.FindObjectOfType<IEmojiLevel>();
        if (m_levelManager is null)
        {
            Log.Warning("EmojiManager: this scene has no battle to react to; the emoji bubbles stay hidden.");
            yield break;
        }
        while (!m_levelManager.IsBattleRunning) yield return null;
        // Read only once the battle runs; a missing car, or a bar that is no IEmojiBar, gives null
        // here and ends the binding for good.
        var player = m_levelManager.PlayerCar?.m_bloodBar as IEmojiBar;
        var enemy = m_levelManager.EnemyCar?.m_bloodBar as IEmojiBar;
        if (player is null || enemy is null)
        {
            Log.Warning("EmojiManager: a car of this battle has no health bar with emoji bubbles; the bubbles stay hidden.");
            yield break;
        }
        Bind(player, enemy);
    }

    /// <summary>Takes the two bars' callbacks (replacing any earlier ones) and greets the battle with angry faces.</summary>
    public void Bind(IEmojiBar player, IEmojiBar enemy)
    {
        m_playerBloodBar = player;
        player.m_actionAddBlood = OnPlayerBloodAdded;
        player.m_actionReduceBlood = OnPlayerBloodReduced;
        m_enemyBloodBar = enemy;
        enemy.m_actionAddBlood = OnEnemyBloodAdded;
        enemy.m_actionReduceBlood = OnEnemyBloodReduced;
        // Comes after both bars are set, because the show methods return at once while either is
        // missing.
        ShowPlayerEmoji(EmojiType.angry);
        ShowEnemyEmoji(EmojiType.angry);
    }

    public void OnPlayerBloodAdded() => React(EmojiType.happy2, EmojiType.sad2);

    public void OnPlayerBloodReduced(int index)
    {
        // Index 0 still means one filled segment, so the driver is only sad; -1 means empty and
        // brings the loser's and winner's faces.
        if (index >= 0) React(EmojiType.sad1, EmojiType.happy1);
        else React(EmojiType.lose, EmojiType.win);
    }

    public void OnEnemyBloodAdded() => React(EmojiType.sad2, EmojiType.happy2);

    public void OnEnemyBloodReduced(int index)
    {
        if (index >= 0) React(EmojiType.happy1, EmojiType.sad1);
        else React(EmojiType.win, EmojiType.lose);
    }

    /// <summary>
    /// Either bar's change shows the player's face too, so each reaction restarts the idle wait.
    /// </summary>
    private void React(EmojiType player, EmojiType enemy)
    {
        ShowPlayerEmoji(player);
        ShowEnemyEmoji(enemy);
    }

    private static EmojiType IdleFace(IEmojiBar bar) => bar.LastFullIndex < NervousBelowIndex ? EmojiType.nervous : EmojiType.others;

    // The bars' x positions tell which side faces the other car.
    private bool PlayerBarOnLeft => m_playerBloodBar!.Transform.Position.X < m_enemyBloodBar!.Transform.Position.X;

    public void ShowPlayerEmoji(EmojiType type)
    {
        if (m_playerBloodBar is not { } bar || m_enemyBloodBar is null) return;
        // The pending hide must be stopped first, or it would later cut the new face short. If the
        // same bubble is drawn again, its Show kills the shrink started here.
        if (m_curPlayerEmojiBubble is not null && m_routineHidePlayer is not null)
        {
            StopRoutine(m_routineHidePlayer);
            m_routineHidePlayer = null;
            HidePlayerEmoji();
        }
        if (Pick(bar) is not { } bubble) return;
        m_curPlayerEmojiBubble = bubble;
        bubble.Show(type, PlayerBarOnLeft);
        m_routineHidePlayer = StartRoutine(HideLater(player: true));
        m_timerSideCheck = SideCheckSeconds;
        // Reached only when a bubble was really shown; the enemy's counterpart leaves both timers
        // alone.
        m_timer = m_showTime + IdleAfterShow;
    }

    public void ShowEnemyEmoji(EmojiType type)
    {
        if (m_enemyBloodBar is not { } bar || m_playerBloodBar is null) return;
        if (m_curEnemyEmojiBubble is not null && m_routineHideEnemy is not null)
        {
            StopRoutine(m_routineHideEnemy);
            m_routineHideEnemy = null;
            HideEnemyEmoji();
        }
        if (Pick(bar) is not { } bubble) return;
        m_curEnemyEmojiBubble = bubble;
        bubble.Show(type, bar.Transform.Position.X > m_playerBloodBar.Transform.Position.X);
        m_routineHideEnemy = StartRoutine(HideLater(player: false));
    }

    /// <summary>
    /// Draws once only: an empty list or a destroyed bubble gives null, and the caller then skips
    /// this face.
    /// </summary>
    private static EmojiBubble? Pick(IEmojiBar bar)
    {
        var bubbles = bar.m_emojiBubbles;
        if (bubbles.Count == 0) return null;
        var bubble = bubbles[Rng.Range(0, bubbles.Count)];
        return bubble is { IsAlive: true } ? bubble : null;
    }

    private IEnumerator HideLater(bool player)
    {
        yield return Wait.Seconds(m_showTime);
        if (player)
        {
            HidePlayerEmoji();
            // Cleared so the next face does not take a finished routine for a pending one.
            m_routineHidePlayer = null;
        }
        else
        {
            HideEnemyEmoji();
            m_routineHideEnemy = null;
        }
    }

    public void HidePlayerEmoji()
    {
        if (m_curPlayerEmojiBubble is { IsAlive: true } bubble) bubble.Hide();
        // Forgotten even if already destroyed; this also suspends the side check, which needs both
        // bubbles.
        m_curPlayerEmojiBubble = null;
    }

    public void HideEnemyEmoji()
    {
        if (m_curEnemyEmojiBubble is { IsAlive: true } bubble) bubble.Hide();
        m_curEnemyEmojiBubble = null;
    }

    protected override void OnUpdate()
    {
        if (!Bound) return;
        float dt = Clock.DeltaTime;
        m_timer -= dt;
        if (m_timer <= 0f)
        {
            // Restarts m_timer when it shows a bubble, so the idle faces come once per wait.
            ShowPlayerEmoji(IdleFace(m_playerBloodBar!));
            ShowEnemyEmoji(IdleFace(m_enemyBloodBar!));
        }
        if (m_curPlayerEmojiBubble is not { } player || m_curEnemyEmojiBubble is not { } enemy) return;
        m_timerSideCheck -= dt;
        // The interval is a pause after a new face or a switch, not a fixed beat: once it has run
        // out, the positions are compared on each frame until the cars swap.
        if (m_timerSideCheck > 0f) return;
        float playerX = m_playerBloodBar!.Transform.Position.X, enemyX = m_enemyBloodBar!.Transform.Position.X;
        // Both bubbles take the same flag, so the player's bubble answers for the pair. With the
        // player at x = 2 and the enemy at 5 both go left; at equal x neither branch runs and they
        // stay put.
        if (playerX < enemyX && !player.IsOnLeft())
        {
            player.SetSide(true);
            enemy.SetSide(true);
            m_timerSideCheck = SideCheckSeconds;
        }
        else if (playerX > enemyX && player.IsOnLeft())
        {
            player.SetSide(false);
            enemy.SetSide(false);
            m_timerSideCheck = SideCheckSeconds;
        }
    }
}
