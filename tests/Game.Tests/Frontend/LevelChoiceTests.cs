/*
 * Exercises the level choice screen, from dealing cars onto the cards to loading a battle. Most
 * tests go through Open, which returns only when the strip is in its normal state and its pan has
 * ended; those about the opening itself, or about input before it ends, create FrontendGame
 * directly. Saved coins, the last car and the return flags are set in beforeLoad, since the screen
 * reads them while it starts. Results are read from the cards, PrefsStore, App.Data and the
 * recorded loads and sounds.
 */
using System.Numerics;
using CarBattle.Core;
using CarBattle.Frontend;
using Engine.Animation;
using Engine.Objects;

namespace Game.Tests.Frontend;

/// <summary>The level choice: the cars on the cards, the pan and the return, the snap, coin levels and the start.</summary>
public sealed class LevelChoiceTests
{
    /// <summary>
    /// Waits in two stages, because the state and the pan tween are separate conditions. A test
    /// that measured positions while the tween still ran would read a moving strip.
    /// </summary>
    private static FrontendGame Open(Action<GameHarness>? beforeLoad = null)
    {
        var screen = new FrontendGame(SceneNames.ChooseLevel, beforeLoad: beforeLoad);
        var manager = Manager;
        screen.RunUntil(() => manager.LevelState == ChooseLevelState.normal, 3, "the level strip");
        screen.RunUntil(() => !TweenSystem.Current.IsTweening(FrontendTuning.PanelMoveId), 3, "the pan");
        return screen;
    }

    /// <summary>
    /// Looks the manager up on every use, so after a second screen has been opened it finds the one
    /// in the current scene.
    /// </summary>
    private static ChooseLevelManager Manager => GameObject.FindObjectOfType<ChooseLevelManager>()!;

    /// <summary>
    /// Relies on the car being the first child of its parent. The "(Clone)" suffix of an
    /// instantiated object is removed so the name can be compared with the catalog.
    /// </summary>
    private static string CarOn(Transform parent) => parent.GetChild(0).GameObject.Name.Replace("(Clone)", "");

    [Theory]
    [InlineData(1, 0)]
    [InlineData(7, 11)]
    [InlineData(99, 23)]   // out of range: the last car
    public void Every_card_shows_the_players_car_and_an_opponent_of_its_own(int seed, int carId)
    {
        using var screen = Open(_ =>
        {
            // Fixes the random draw of opponents, so that each case repeats the same deal.
            Engine.Maths.Rng.Source.Reseed(seed);
            App.Data.m_lastCarId = carId;
        });
        var cards = Manager.m_chooseLevelButtons;
        // Mirrors the clamp expected of the screen: id 99 becomes 23, the last index.
        string player = CarBattle.Battle.CarCatalog.PlayerCarNames[Math.Min(carId, 23)];

        Assert.All(cards, c => Assert.Equal(player, CarOn(c.m_transLeftCarParent!)));
        var opponents = cards.Select(c => CarOn(c.m_transRightCarParent!)).ToList();
        // As many distinct names as cards means no opponent appears twice, and the next check
        // keeps the player's own car out of the draw.
        Assert.Equal(cards.Count, opponents.Distinct().Count());
        Assert.DoesNotContain(player, opponents);
    }

    [Fact]
    public void Fewer_cars_than_cards_fall_back_to_copies_of_opponents_already_drawn()
    {
        using var screen = new FrontendGame(SceneNames.ChooseLevel, beforeLoad: game =>
            game.Runtime.Scenes.SceneLoaded += _ => Manager.m_carsArray.RemoveRange(4, Manager.m_carsArray.Count - 4));
        screen.RunSeconds(1.5f);

        Assert.All(Manager.m_chooseLevelButtons, c => Assert.Equal(1, c.m_transRightCarParent!.ChildCount));
        Assert.Empty(screen.Game.Errors);
    }

    [Fact]
    public void The_first_visit_pans_in_and_a_return_opens_on_the_last_level_played()
    {
        // The first screen is disposed at the end of this block, before the second one opens.
        using (var first = Open())
        {
            Assert.Equal(FrontendTuning.LevelShowOffset - 20.46f / 2f, Manager.m_dragPanel!.m_dragTarget!.Position.X, 1);
        }
        using var again = new FrontendGame(SceneNames.ChooseLevel, beforeLoad: _ =>
        {
            App.Data.m_needChooseLevelShowAnim = false;
            App.Data.m_lastChooseLevelButtonId = 4;
        });
        again.Step();
        // After a single frame card 4 is already in the middle, so a return places the strip at
        // once instead of panning. The state is still init at that point and turns normal within
        // the next 0.55 s.
        Assert.Equal(0f, Manager.m_chooseLevelButtons[4].m_transMoveParent!.Position.X, 3);
        Assert.Equal(ChooseLevelState.init, Manager.LevelState);
        again.RunSeconds(0.55f);
        Assert.Equal(ChooseLevelState.normal, Manager.LevelState);
    }

    /// <summary>
    /// Distance from zero decides, whatever the sign. For 9, 8, -0.5, 0.5 the distances are 9, 8,
    /// 0.5, 0.5, and the earlier of the two equal ones, index 2, wins.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3f, -3f, 5f }, 0)]     // a tie goes to the lower index
    [InlineData(new[] { -2f, 1f, 2f }, 1)]
    [InlineData(new[] { 9f, 8f, -0.5f, 0.5f }, 2)]
    public void The_snap_takes_the_card_nearest_the_middle(float[] worldX, int expected)
    {
        Assert.Equal(expected, ChooseLevelManager.NearestCard(worldX));
    }

    [Fact]
    public void A_flick_past_the_end_of_the_range_lands_on_it_and_then_snaps_to_a_card()
    {
        using var screen = Open();
        var strip = Manager.m_dragPanel!.m_dragTarget!;
        var card = Manager.m_chooseLevelButtons[0].GameObject;

        // Five steps of 60 pixels with no hold before the release keep the speed, so the strip is
        // thrown towards the upper end of its range.
        GarageScreen.Drag(screen, HeadlessGame.ScreenPoint(card), new Vector2(60f, 0f), 5, holdSeconds: 0f);
        screen.RunSeconds(2f);

        // The strip stops at m_dragRange.Y, and card 0 is then in the middle: that end of the
        // range and the first card's snap position agree.
        Assert.Equal(Manager.m_dragRange.Y, strip.Position.X, 3);
        Assert.Equal(0f, Manager.m_chooseLevelButtons[0].m_transMoveParent!.Position.X, 3);
    }

    [Fact]
    public void A_slow_drag_released_between_cards_snaps_to_the_nearer_one()
    {
        using var screen = Open();
        var card = Manager.m_chooseLevelButtons[0].GameObject;

        // Holding for 0.3 s before the release takes the speed away, so the movement that follows
        // is the snap alone. Some card must then lie within 0.001 of the middle.
        GarageScreen.Drag(screen, HeadlessGame.ScreenPoint(card), new Vector2(-50f, 0f), 6, holdSeconds: 0.3f);
        screen.RunSeconds(1f);

        Assert.Contains(Manager.m_chooseLevelButtons, c => MathF.Abs(c.m_transMoveParent!.Position.X) < 1e-3f);
    }

    /// <summary>
    /// Seven coins are exactly the price and leave 0; with six nothing is taken. A purchase is
    /// stored as 1 under the card's level name, and neither case asks for a scene load.
    /// </summary>
    [Theory]
    [InlineData(7, true)]
    [InlineData(6, false)]
    public void A_coin_level_is_bought_for_7_coins_and_refused_with_6_and_buying_does_not_start_it(int coins, bool bought)
    {
        using var screen = Open(_ => PrefsStore.SetInt("CoinNum", coins));
        var card = Manager.m_chooseLevelButtons.First(c => c.needCoin);
        Assert.True(card.buyObj!.ActiveSelf);

        card.OnCardClick();
        screen.RunSeconds(1.2f);

        Assert.Empty(screen.Loads);
        Assert.Equal(bought ? 0 : coins, PrefsStore.GetInt("CoinNum"));
        Assert.Equal(bought ? 1 : 0, PrefsStore.GetInt(card.m_targetLevelName));
        Assert.Equal(bought, card.isBuy);
        Assert.Equal(!bought, card.buyObj.ActiveSelf);
        Assert.Contains(bought ? "act_get_money" : "wrong_duck", screen.ClipNames);
        var counter = GameObject.FindObjectOfType<CarBattle.Battle.ShowCoin>()!;
        // Gives the rolling counter more time to settle before its digits are joined. It shows
        // three places, so 6 coins read "006".
        screen.RunSeconds(1.2f);
        Assert.Equal(bought ? "000" : "006", string.Concat(counter.rollDigit.Select(r => r.Shown!.GameObject.GetComponent<Engine.UI.UILabel>()!.Text)));
    }

    [Fact]
    public void A_tap_on_a_level_whose_scene_is_not_in_the_build_is_refused_with_one_line_and_the_screen_stays()
    {
        using var screen = Open();
        var card = Manager.m_chooseLevelButtons[0];
        // Renames the target to a scene that cannot be loaded, while the tap itself takes the
        // normal route.
        card.m_targetLevelName = "9_9";

        screen.Game.Click(card.GameObject);
        screen.RunSeconds(1f);

        // The target name and the cleared pan flag are set even though the load is refused.
        // Exactly one error may name the level, and the active scene must not change.
        Assert.Equal(card.m_targetLevelName, App.Data.m_targetSceneName);
        Assert.False(App.Data.m_needChooseLevelShowAnim);
        Assert.Contains("button_click_start", screen.ClipNames);
        Assert.Single(screen.Game.Errors, e => e.Contains(card.m_targetLevelName));
        Assert.Equal(SceneNames.ChooseLevel, Engine.Hosting.Runtime.Current!.Scenes.Active.Name);
    }

    [Fact]
    public void A_tap_on_a_level_card_starts_its_battle()
    {
        using var screen = Open();
        var card = Manager.m_chooseLevelButtons[0];
        // Read before the tap, because the card belongs to the scene that the tap leaves.
        string level = card.m_targetLevelName;

        screen.Game.Click(card.GameObject);
        screen.Game.RunUntil(() => Engine.Hosting.Runtime.Current!.Scenes.Active.Name == level, Frames.For(10f), "the level's scene");

        Assert.NotNull(GameObject.FindObjectOfType<CarBattle.Levels.LevelManagerBase>());
        Assert.Empty(screen.Game.Errors);
    }

    [Fact]
    public void The_back_button_returns_to_the_garage_only_once_the_strip_has_settled()
    {
        // Opened without the Open helper, which would wait until the strip has settled and so skip
        // the moment when the back button must do nothing.
        using var screen = new FrontendGame(SceneNames.ChooseLevel);
        Manager.BackButton();
        Assert.Empty(screen.Loads);

        screen.RunUntil(() => Manager.LevelState == ChooseLevelState.normal, 3, "the strip");
        screen.Game.Click("BackButton");
        Assert.Equal(SceneNames.ChooseCar, Assert.Single(screen.Loads).Scene);
    }
}
