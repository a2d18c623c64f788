/*
 * Checks the emoji bubbles that hang on the two health bars and the manager that chooses their
 * faces from battle events, idle time and the bars' fill. Start builds two cars with test bars, a
 * level and the manager, and runs one step so that the manager can hook itself to the bars'
 * actions. Tests then call those actions as a real bar would, or let time pass, and look at the
 * manager's current player and enemy bubbles. A shown animation is compared with a group of names
 * from App.Data, so any face of the right mood passes.
 */
using System.Numerics;
using CarBattle.Battle;
using CarBattle.Core;
using Engine.Animation;
using Engine.Objects;

namespace Game.Tests.Battle;

public class EmojiTests
{
    /// <summary>A health bar with its two bubbles, as the real bar makes them, and a settable fill.</summary>
    private sealed class TestBar : Component, IEmojiBar, ICarHealthBar
    {
        /// <summary>
        /// Nothing in this class adds to the list; the bubbles are expected to be in it once
        /// AttachToBloodBar has run.
        /// </summary>
        public List<EmojiBubble> m_emojiBubbles { get; } = new();
        /// <summary>
        /// Both actions stay null until the manager hooks them, which it does only once the battle
        /// runs. Tests call them with a null-forgiving operator, so they must do so after Start
        /// with a running battle.
        /// </summary>
        public Action? m_actionAddBlood { get; set; }
        public Action<int>? m_actionReduceBlood { get; set; }
        /// <summary>
        /// The idle face depends on this value: at 1 the driver is nervous, at 2 any face will do.
        /// The default of 6 keeps the bar well away from the nervous case.
        /// </summary>
        public int LastFullIndex { get; set; } = 6;
        public CarBase? carBase { get; set; }
        public bool isPlayer { get; set; }
        public Vector3 orgPos => Vector3.Zero;
        public GameObject? emojiObj { get; private set; }
        /// <summary>
        /// Empty because no test changes the fill through the bar: they set LastFullIndex or call
        /// the actions themselves.
        /// </summary>
        public void Setup(int segments, bool isPlayerBar) { }
        public void ChangeBlood(int delta) { }

        /// <summary>
        /// Needs a running game, because the templates come from the current runtime's resources;
        /// make the BattleWorld first. Copies are attached, not the loaded templates, so two bars
        /// never share a bubble.
        /// </summary>
        public void CreateEmojis()
        {
            emojiObj = new GameObject("EmojiObj", Transform);
            foreach (var path in new[] { EmojiTemplates.FirstTemplate, EmojiTemplates.SecondTemplate })
            {
                var template = Engine.Hosting.Runtime.Current!.Resources.Load<GameObject>(path)!;
                var copy = GameObject.Instantiate(template);
                copy.GetComponent<EmojiBubble>()!.AttachToBloodBar(this, emojiObj);
            }
        }
    }

    private sealed class Level : Component, IEmojiLevel
    {
        /// <summary>
        /// The manager waits for this flag before it hooks the bars, so a test can hold it back by
        /// starting with false.
        /// </summary>
        public bool IsBattleRunning { get; set; }
        public CarBase? PlayerCar { get; set; }
        public CarBase? EnemyCar { get; set; }
    }

    private sealed class Battle
    {
        public required TestBar PlayerBar;
        public required TestBar EnemyBar;
        public required EmojiManager Emoji;
        public required Level Level;
    }

    private static TestBar Bar(string name, float x, bool mirrored)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(x, 6.1f, 0f);
        // A mirrored bar has a negative x scale, which also flips the local positions of its
        // children. That is what puts the player's left anchor on the side toward the enemy.
        go.Transform.LocalScale = new Vector3(mirrored ? -0.6f : 0.6f, 0.6f, 0.6f);
        var bar = go.AddComponent<TestBar>();
        bar.CreateEmojis();
        return bar;
    }

    /// <summary>The player's bar on the left (mirrored, as the car places it), the enemy's on the right, and the manager.</summary>
    private static Battle Start(BattleWorld w, bool running = true)
    {
        var playerCar = new GameObject("PlayerCar").AddComponent<CarBase>();
        var enemyCar = new GameObject("EnemyCar").AddComponent<CarBase>();
        var playerBar = Bar("PlayerBar", -6f, mirrored: true);
        var enemyBar = Bar("EnemyBar", 6f, mirrored: false);
        // The manager is given no bars directly. It gets from the level to the cars and from them
        // to the bars, so these links must be complete before its first step.
        playerCar.m_bloodBar = playerBar;
        enemyCar.m_bloodBar = enemyBar;
        var levelObject = new GameObject("Level");
        var level = levelObject.AddComponent<Level>();
        level.PlayerCar = playerCar;
        level.EnemyCar = enemyCar;
        level.IsBattleRunning = running;
        // Sits on the same object as the level and is added last, when the level's cars and
        // running flag are already set.
        var emoji = levelObject.AddComponent<EmojiManager>();
        // With a running battle this single step hooks the actions and shows the opening faces, so
        // callers can use both straight away. With running false it changes neither.
        w.Steps(1);
        return new Battle { PlayerBar = playerBar, EnemyBar = enemyBar, Emoji = emoji, Level = level };
    }

    /// <summary>
    /// Gives an empty string when there is no bubble, skeleton or current animation, so a missing
    /// face fails the group check with a readable message and not with a null reference.
    /// </summary>
    private static string Showing(EmojiBubble? bubble) => bubble?.m_skeleton?.GetCurrent(0)?.Name ?? "";

    /// <summary>
    /// Turns a mood into animation names: the data holds lists of indices into m_strArrayEmojiAnim.
    /// A type without a list of its own, such as others, takes the whole array, so for it any known
    /// animation passes.
    /// </summary>
    private static List<string> Group(EmojiType type)
    {
        var data = App.Data;
        var indices = type switch
        {
            EmojiType.angry => data.m_angryEmoji,
            EmojiType.happy1 => data.m_happy1Emoji,
            EmojiType.happy2 => data.m_happy2Emoji,
            EmojiType.sad1 => data.m_sad1Emoji,
            EmojiType.sad2 => data.m_sad2Emoji,
            EmojiType.nervous => data.m_nervousEmoji,
            EmojiType.win => data.m_winEmoji,
            EmojiType.lose => data.m_loseEmoji,
            _ => Enumerable.Range(0, data.m_strArrayEmojiAnim.Count).ToList(),
        };
        return indices.Select(i => data.m_strArrayEmojiAnim[i]).ToList();
    }

    [Fact]
    public void Each_bar_hangs_two_hidden_bubbles_and_each_animation_shows_its_own_face()
    {
        using var w = new BattleWorld();
        var bar = Bar("Bar", 0f, mirrored: false);
        Assert.Equal(2, bar.m_emojiBubbles.Count);
        Assert.All(bar.m_emojiBubbles, b =>
        {
            Assert.False(b.GameObject.ActiveSelf);
            Assert.True(b.IsOnLeft());
            // Zero scale besides being inactive: the bubble grows from nothing when it is shown.
            Assert.Equal(Vector3.Zero, b.Transform.LocalScale);
            Assert.Equal(EmojiTuning.LeftAnchor, b.m_leftParent!.LocalPosition);
            Assert.Equal(-1f, b.m_leftParent.LocalScale.X);   // the left bubble is mirrored
            Assert.Equal(EmojiTuning.RightAnchor, b.m_rightParent!.LocalPosition);
            Assert.Equal(1f, b.m_rightParent.LocalScale.X);
        });

        var data = w.Game.Runtime.Resources.Load<SkeletonData>(SkeletonData.ResourcePath(EmojiTemplates.SkeletonName))!;
        // Both sides are sorted, so the order may differ, but a name missing from either the
        // skeleton or the data fails. The next check then asks for a face picture for each name.
        Assert.Equal(App.Data.m_strArrayEmojiAnim.Order(), data.AnimationNames.Order());
        Assert.All(App.Data.m_strArrayEmojiAnim, name => Assert.True(w.Game.Runtime.Pictures.Contains(EmojiArt.FaceName(name)), name));
    }

    [Fact]
    public void The_faces_wait_for_the_battle_then_both_drivers_start_angry()
    {
        using var w = new BattleWorld();
        var b = Start(w, running: false);
        // A full second without a battle must leave the manager unhooked and the bubbles unshown.
        w.Seconds(1f);
        Assert.Null(b.Emoji.m_curPlayerEmojiBubble);
        Assert.Null(b.PlayerBar.m_actionAddBlood);

        b.Level.IsBattleRunning = true;
        w.Steps(2);
        Assert.Contains(Showing(b.Emoji.m_curPlayerEmojiBubble), Group(EmojiType.angry));
        Assert.Contains(Showing(b.Emoji.m_curEnemyEmojiBubble), Group(EmojiType.angry));
        Assert.NotNull(b.PlayerBar.m_actionReduceBlood);
        Assert.True(b.Emoji.m_curPlayerEmojiBubble!.GameObject.ActiveSelf);
        // The wait for the first idle face starts with the opening faces. One decimal place allows
        // for the time of a step or so already counted off.
        Assert.Equal(22.5f, b.Emoji.m_timer, 1);
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum BarEvent { PlayerAdded, PlayerLost, PlayerEmptied, EnemyAdded, EnemyLost, EnemyEmptied }

    [Theory]
    [InlineData(BarEvent.PlayerAdded, EmojiType.happy2, EmojiType.sad2)]
    [InlineData(BarEvent.PlayerLost, EmojiType.sad1, EmojiType.happy1)]
    [InlineData(BarEvent.PlayerEmptied, EmojiType.lose, EmojiType.win)]
    [InlineData(BarEvent.EnemyAdded, EmojiType.sad2, EmojiType.happy2)]
    [InlineData(BarEvent.EnemyLost, EmojiType.happy1, EmojiType.sad1)]
    [InlineData(BarEvent.EnemyEmptied, EmojiType.win, EmojiType.lose)]
    public void Every_change_of_a_bar_shows_a_face_on_each_side(BarEvent change, EmojiType player, EmojiType enemy)
    {
        using var w = new BattleWorld();
        var b = Start(w);
        // Half a second between rounds is shorter than a bubble's 2.5 seconds, so from the second
        // round on the new face must replace one that is still showing. Repeating also tries the
        // choice within the group several times.
        for (int round = 0; round < 6; round++)
        {
            switch (change)
            {
                case BarEvent.PlayerAdded: b.PlayerBar.m_actionAddBlood!(); break;
                case BarEvent.PlayerLost: b.PlayerBar.m_actionReduceBlood!(3); break;
                // An argument of −1 means that nothing is left and brings the lose and win faces.
                // Zero, used for EnemyLost, is still an ordinary loss, so the border lies between
                // 0 and −1.
                case BarEvent.PlayerEmptied: b.PlayerBar.m_actionReduceBlood!(-1); break;
                case BarEvent.EnemyAdded: b.EnemyBar.m_actionAddBlood!(); break;
                case BarEvent.EnemyLost: b.EnemyBar.m_actionReduceBlood!(0); break;
                case BarEvent.EnemyEmptied: b.EnemyBar.m_actionReduceBlood!(-1); break;
            }
            Assert.Contains(Showing(b.Emoji.m_curPlayerEmojiBubble), Group(player));
            Assert.Contains(Showing(b.Emoji.m_curEnemyEmojiBubble), Group(enemy));
            w.Seconds(0.5f);
        }
    }

    [Theory]
    [InlineData(1, EmojiType.nervous)]
    [InlineData(2, EmojiType.others)]
    public void The_first_idle_face_comes_at_22_5_s_and_enemy_reactions_do_not_delay_it(int lastFullIndex, EmojiType idle)
    {
        using var w = new BattleWorld();
        var b = Start(w);
        b.PlayerBar.LastFullIndex = lastFullIndex;
        b.EnemyBar.LastFullIndex = lastFullIndex;
        w.Seconds(10f);
        // Comes 10 s into the wait. If an enemy reaction restarted the timer, the idle face would
        // come at 32.5 s and the check at 22.6 s would fail.
        b.Emoji.ShowEnemyEmoji(EmojiType.happy1);
        // Brings the clock to 22.3 s, just short of the limit; the opening bubble is long gone by
        // then. The next 0.3 s passes 22.5 s.
        w.Seconds(12.3f);
        Assert.Null(b.Emoji.m_curPlayerEmojiBubble);
        w.Seconds(0.3f);
        Assert.NotNull(b.Emoji.m_curPlayerEmojiBubble);
        Assert.Contains(Showing(b.Emoji.m_curPlayerEmojiBubble), Group(idle));
        // The idle face comes on both sides together, although only the player's reactions set the
        // timer.
        Assert.Contains(Showing(b.Emoji.m_curEnemyEmojiBubble), Group(idle));

        // The next one 22.5 s after this player reaction.
        w.Seconds(22.3f);
        Assert.Null(b.Emoji.m_curPlayerEmojiBubble);
        w.Seconds(0.3f);
        Assert.NotNull(b.Emoji.m_curPlayerEmojiBubble);
    }

    [Fact]
    public void A_bubble_pops_up_beats_and_hides_after_two_and_a_half_seconds()
    {
        using var w = new BattleWorld();
        var b = Start(w);
        var bubble = b.Emoji.m_curPlayerEmojiBubble!;
        // By now the growing is over and the pulse has not begun, so the scale can be compared
        // with the full size.
        w.Seconds(0.35f);
        Assert.Equal(EmojiTuning.SizeShown, bubble.Transform.LocalScale.X, 2);
        // Takes off the 0.35 s already spent, so the clock stands just past the end of the
        // widening part of the beat, when the emoji is at its widest.
        w.Seconds(EmojiTuning.PulseDelay + EmojiTuning.PulseWideSeconds - 0.35f + 0.02f);
        Assert.Equal(EmojiTuning.PulseWide.X, bubble.m_transEmoji!.LocalScale.X, 1);

        // The two waits lie on either side of the 2.5 s limit: after the first the bubble is still
        // current, after the second it is not.
        w.Seconds(2.0f);
        Assert.Same(bubble, b.Emoji.m_curPlayerEmojiBubble);
        w.Seconds(0.2f);
        Assert.Null(b.Emoji.m_curPlayerEmojiBubble);
        Assert.True(bubble.GameObject.ActiveSelf);   // shrinking away
        // The manager lets go of the bubble first, and the object stays active until its shrinking
        // is done. A null current bubble therefore does not mean that nothing is visible.
        w.Seconds(EmojiTuning.ScaleSeconds + 0.05f);
        Assert.False(bubble.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_new_reaction_replaces_the_shown_bubble_at_once_and_gets_its_own_two_and_a_half_seconds()
    {
        using var w = new BattleWorld();
        var b = Start(w);
        w.Seconds(2f);
        b.PlayerBar.m_actionReduceBlood!(4);
        var second = b.Emoji.m_curPlayerEmojiBubble!;
        Assert.Contains(Showing(second), Group(EmojiType.sad1));
        // The new face came 2 s after the first, so it is now 4.3 s since the start. Had it kept
        // the first one's clock, it would have gone at 2.5 s. At 2.6 s of its own time it must be
        // gone.
        w.Seconds(2.3f);
        Assert.Same(second, b.Emoji.m_curPlayerEmojiBubble);
        w.Seconds(0.3f);
        Assert.Null(b.Emoji.m_curPlayerEmojiBubble);
    }

    [Fact]
    public void The_bubbles_face_each_other_and_change_sides_when_the_bars_swap()
    {
        using var w = new BattleWorld();
        var b = Start(w);
        var player = b.Emoji.m_curPlayerEmojiBubble!;
        var enemy = b.Emoji.m_curEnemyEmojiBubble!;
        // Both hang on their left anchor: the player's bar is mirrored, so its left anchor lies toward the enemy.
        Assert.True(player.IsOnLeft());
        Assert.True(enemy.IsOnLeft());
        Assert.True(player.Transform.Position.X > b.PlayerBar.Transform.Position.X);
        Assert.True(enemy.Transform.Position.X < b.EnemyBar.Transform.Position.X);

        w.Seconds(1f);
        Assert.True(player.IsOnLeft());   // nothing moved: no change

        // Moves the player's bar from −6 to 9, past the enemy's at 6. Both bubbles must change
        // anchors, although the enemy's bar has not moved, because the side depends on where the
        // other bar is.
        b.PlayerBar.Transform.Position = new Vector3(9f, 6.1f, 0f);
        // The change is given about half a second to come. Only 1.55 s have passed in all, so both
        // bubbles are still within their showing time.
        w.Seconds(0.55f);
        Assert.False(player.IsOnLeft());
        Assert.False(enemy.IsOnLeft());
    }
}
