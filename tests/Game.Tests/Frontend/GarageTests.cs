/*
 * Exercises the garage screen, where a driver and a car are chosen before a battle. Most tests
 * start it through GarageScreen, which runs it to the driver view or on to the car view and waits
 * for the strips to stop; they then act by clicks, keys or direct calls and read the manager's
 * fields. Saved data and coins must be set in the callback that runs before the scene loads,
 * because the garage takes its starting choice from them. Waits in game seconds let slides, falls
 * and input blocks finish before anything is read.
 */
using System.Globalization;
using System.Numerics;
using CarBattle.Battle;
using CarBattle.Core;
using CarBattle.Frontend;
using CarBattle.Parent;
using Engine.Animation;
using Engine.Objects;
using Engine.UI;

namespace Game.Tests.Frontend;

/// <summary>The garage: its intro, states, back button, layout, cards, display car, coin cars and the hand-over.</summary>
public sealed class GarageTests
{
    [Fact]
    public void Loaded_behind_the_curtain_the_garage_is_built_over_several_frames_with_the_intros_driver_and_car_made_ahead()
    {
        using var game = new GameHarness();
        _ = App.Instance;
        var load = game.Runtime.Scenes.LoadSceneAsync(SceneNames.ChooseCar)!;
        int frames = 0;
        // The limit of 60 frames keeps a load that never finishes from hanging the test; the
        // assertion on IsDone then reports it.
        while (!load.IsDone && frames < 60)
        {
            game.Step();
            frames++;
        }

        Assert.True(load.IsDone);
        // The scenery, the two strips, the buttons and each of the intro's two templates: a frame each.
        Assert.InRange(frames, 5, 60);
        var manager = GarageScreen.Manager;
        string prefabs = MgrResource.PrefixOf(ResourceRoot.PrefabRoot)!;
        Assert.All(manager.IntroTemplates(App.Data), name => Assert.True(game.Runtime.Resources.IsLoaded(prefabs + name), name + " was not made ahead"));
        // The order matters: the driver's template comes first, then the car's, both named by the
        // cards a first visit will choose.
        Assert.Equal(new[] { manager.m_chooseDriverButtons[0].m_driverName, manager.m_chooseCarButtons[ChooseCarLevelManager.FirstVisitCarButtonId].m_carName },
            manager.IntroTemplates(App.Data));
        // The harness counts its limit in frames, so the five seconds are converted first.
        game.RunUntil(() => manager.LevelState == ChooseCarLevelState.chooseDriver, Frames.For(5f), "the driver view");
        Assert.Equal(manager.m_chooseCarButtons[ChooseCarLevelManager.FirstVisitCarButtonId], manager.m_chooseCarButtonCur);
    }

    [Fact]
    public void The_first_visit_chooses_driver_0_and_car_card_22_drops_the_display_car_and_opens_on_the_driver_view()
    {
        using var screen = GarageScreen.Open();
        var manager = GarageScreen.Manager;

        Assert.Equal(0, manager.m_chooseDriverButtonCur!.m_driverId);
        Assert.Equal(22, manager.m_chooseCarButtonCur!.m_carButtonId);
        Assert.True(manager.m_changeLevelEffect is { isClose: false });
        // The chosen driver's card stands in the middle of the view, at x = 0.
        Assert.Equal(0f, manager.m_chooseDriverButtons[0].Transform.Position.X, 3);
        Assert.IsType<Mgr_SelectCar>(App.Scene);
        // Driver 0 sits in the display car: its garage figure was found and made.
        Assert.DoesNotContain(screen.Game.Errors, e => e.Contains("garagedriver"));

        var car = manager.m_carCur!;
        // The car needs the garage floor handed to it; the last display-car test shows one without
        // a floor, whose shadow does not grow.
        Assert.Equal(manager.m_groundCollider, car.m_groundCollider);
        // Two seconds give the dropped car time to land, so that its shadow is full-sized and its
        // wheel rests within one unit above the floor.
        screen.RunSeconds(2f);
        Assert.Equal(1f, car.m_shadowTargetSize, 2);
        Assert.InRange(car.m_wheelCollider!.Transform.Position.Y, GarageLayout.FloorTop, GarageLayout.FloorTop + 1f);
        Assert.DoesNotContain("car_engine_02", screen.ClipNames);
        // The driver rode the car down onto the floor: it is still in its seat, not where it was made.
        var seat = car.m_transDriverPos!.Position;
        Assert.True(Vector3.Distance(manager.m_driverCur!.Transform.Position, seat) < 0.5f,
            $"the driver stands at {manager.m_driverCur.Transform.Position}, its seat at {seat}");
        // The show car seats only its garage figure, never a battle driver of its own.
        Assert.DoesNotContain(GameObject.FindObjectsOfType<CarBattle.Battle.Driver>(), d => d.GameObject.Name.StartsWith("experiencedriver", StringComparison.Ordinal));
        Assert.False(car.GetComponent<CarBattle.Battle.PlayerCar>()!.m_driverSeated);
    }

    [Fact]
    public void A_return_visit_with_indexes_out_of_range_clamps_them_and_centres_the_last_car_card()
    {
        // The callback runs after the app exists but before the scene is loaded, so the garage
        // starts from these values. Turning the show animation off makes this a return visit.
        using var screen = GarageScreen.Open(_ =>
        {
            App.Data.m_needChooseCarShowAnim = false;
            App.Data.m_lastDriverId = 40;
            App.Data.m_lastCarButtonId = 99;
        });
        var manager = GarageScreen.Manager;

        // Both indexes are beyond their lists and end on the last card: driver 40 becomes 27 and
        // car card 99 becomes 23.
        Assert.Equal(27, manager.m_chooseDriverButtonCur!.m_driverId);
        Assert.Equal(23, manager.m_chooseCarButtonCur!.m_carButtonId);
        var card = manager.m_chooseCarButtonCur.Transform;
        // Choosing the last card is not enough: the strip must also have been moved so that the
        // card stands at x = 0.
        Assert.Equal(0f, card.Position.X, 3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(20)]
    [InlineData(27)]
    public void The_driver_layout_puts_both_chains_in_one_row_two_units_apart(int n)
    {
        using var screen = GarageScreen.Open();
        var manager = GarageScreen.Manager;

        // The layout is called directly, without a tap, so the positions can be read at once. The
        // values of n include both ends of each chain, 0 to 13 and 14 to 27.
        manager.LayoutDriverCards(n);

        // Rounding absorbs float error before the exact comparison. The 28 sorted positions must
        // run from -26 to -26 + 2 * 27 = 28 without a gap or a shared place.
        var xs = manager.m_chooseDriverButtons.Select(c => (int)MathF.Round(c.Transform.Position.X)).OrderBy(x => x).ToArray();
        Assert.Equal(Enumerable.Range(0, 28).Select(i => -26 + 2 * i), xs);
        var (a, b) = ChooseCarLevelManager.LayoutPair(n);
        // Dividing by 14 tells the chain: 0 for cards 0 to 13, 1 for 14 to 27. The pair must take
        // one card from each.
        Assert.NotEqual(a / 14, b / 14);
        // The first of the pair stands in the middle and the second two units to its left. Card n
        // itself is one of the two, though not necessarily the first.
        Assert.Equal(0f, manager.m_chooseDriverButtons[a].Transform.Position.X, 3);
        Assert.Equal(-2f, manager.m_chooseDriverButtons[b].Transform.Position.X, 3);
        Assert.Contains(n, new[] { a, b });
    }

    [Theory]
    [InlineData(ChooseCarLevelState.init, false)]
    [InlineData(ChooseCarLevelState.chooseDriver, true)]
    [InlineData(ChooseCarLevelState.chooseCar, true)]
    [InlineData(ChooseCarLevelState.changeLevel, false)]
    [InlineData(ChooseCarLevelState.changePanel_FromDriverToCar, true)]
    [InlineData(ChooseCarLevelState.changePanel_FromCarToDriver, false)]
    public void The_back_button_takes_touches_only_in_the_states_it_can_act_in(ChooseCarLevelState state, bool clickable)
    {
        using var screen = GarageScreen.Open();
        var manager = GarageScreen.Manager;

        // Setting the property is the whole action: its setter switches the back button's collider
        // and passes the state on to the edge pointer, with no frame in between.
        manager.LevelState = state;

        Assert.Equal(clickable, manager.m_colliderBackButton!.Enabled);
        Assert.Equal(clickable, ChooseCarLevelManager.BackButtonClickable(state));
        Assert.Equal(state, manager.orientationButton!.chooseCarLevelState);
    }

    [Fact]
    public void Back_from_the_driver_view_closes_the_curtain_and_opens_the_title()
    {
        using var screen = GarageScreen.Open();

        screen.Game.Click("BackButton");

        // Single both picks the load and fails if the click asked for the scene twice or not at
        // all.
        Assert.Equal(SceneNames.Title, Assert.Single(screen.Loads).Scene);
        Assert.True(GarageScreen.Manager.m_changeLevelEffect!.isClose);
        // Leaving clears the flag, so the next visit is treated as a return and skips the first
        // visit's show.
        Assert.False(App.Data.m_needChooseCarShowAnim);
    }

    [Fact]
    public void Back_from_the_car_view_returns_to_the_driver_view_and_the_back_key_keeps_working()
    {
        using var screen = GarageScreen.OpenCarView();
        var manager = GarageScreen.Manager;
        Assert.Equal(GarageArt.Back, manager.m_textureBackButton!.Picture);
        // The back key acts through the quit list, so its first entry must be the on-screen back
        // button for key and button to do the same.
        Assert.Equal(manager.m_colliderBackButton!.GameObject, manager.m_quitApp!._QuitEventLists[0].go);

        screen.Game.TapKey(QuitApp.BackKey);
        // The key only starts the slide: the state is the passing one at first and becomes the
        // driver view when the slide is over.
        Assert.Equal(ChooseCarLevelState.changePanel_FromCarToDriver, manager.LevelState);
        screen.RunUntil(() => manager.LevelState == ChooseCarLevelState.chooseDriver, 2, "the driver view");
        Assert.Equal(GarageArt.Home, manager.m_textureBackButton.Picture);
        Assert.Empty(screen.Loads);
        // Handling the key must leave an entry in the quit list again, or the second key press
        // below would find nothing to act on.
        Assert.NotEmpty(manager.m_quitApp!._QuitEventLists);

        // Back once more: from the driver view the title.
        screen.Game.TapKey(QuitApp.BackKey);
        Assert.Equal(SceneNames.Title, Assert.Single(screen.Loads).Scene);
    }

    [Theory]
    [InlineData(ChooseCarLevelState.init)]
    [InlineData(ChooseCarLevelState.changeLevel)]
    [InlineData(ChooseCarLevelState.changePanel_FromCarToDriver)]
    public void Back_in_a_passing_state_changes_nothing_but_stays_registered(ChooseCarLevelState state)
    {
        using var screen = GarageScreen.Open();
        var manager = GarageScreen.Manager;
        manager.LevelState = state;
        // Emptying the list first shows that the single entry found afterwards was put there by
        // the BackButton call itself.
        manager.m_quitApp!._QuitEventLists.Clear();

        manager.BackButton();

        Assert.Equal(state, manager.LevelState);
        Assert.Empty(screen.Loads);
        Assert.Single(manager.m_quitApp._QuitEventLists);
    }

    [Fact]
    public void The_next_button_hands_the_chosen_driver_and_car_to_the_battle_and_asks_for_the_level_choice_once()
    {
        using var screen = GarageScreen.OpenCarView();
        var manager = GarageScreen.Manager;
        screen.Game.Click(manager.m_chooseCarButtons[21].GameObject);
        Assert.Equal(21, manager.m_chooseCarButtonCur!.m_carButtonId);
        screen.RunSeconds(0.3f);

        screen.Game.Click("NextButton");
        // The second click follows at once, while the first is still being handled, and must not
        // ask for a second scene load.
        screen.Game.Click("NextButton");

        Assert.Equal(SceneNames.ChooseLevel, Assert.Single(screen.Loads).Scene);
        Assert.Equal(ChooseCarLevelState.changeLevel, manager.LevelState);
        // Battle names differ from garage names: the driver's comes from the catalogue by its id
        // and the car's from the chosen card.
        Assert.Equal(CarBattle.Battle.DriverCatalog.BattleName(0), App.Data.m_experienceDriverName);
        Assert.Equal(manager.m_chooseCarButtons[21].m_experienceCarName, App.Data.m_experienceCarName);
        Assert.StartsWith("experiencecarplayer", App.Data.m_experienceCarName);
        Assert.Equal(21, App.Data.m_lastCarId);
        Assert.Contains("click_button_factory", screen.ClipNames);
    }

    [Theory]
    [InlineData(11, true)]
    [InlineData(10, false)]
    public void A_coin_car_is_bought_for_11_coins_and_refused_with_10(int coins, bool bought)
    {
        // The coins are stored before the garage loads, so its counter already starts from them.
        // With a price of 11, the two cases lie on either side of the limit.
        using var screen = GarageScreen.OpenCarView(_ => PrefsStore.SetInt("CoinNum", coins));
        var manager = GarageScreen.Manager;
        var coinCard = manager.m_chooseCarButtons[23];
        screen.Game.Click(coinCard.GameObject);
        screen.RunSeconds(0.3f);
        var next = manager.m_nextButton!;
        // Choosing an unbought coin car shows the buy mark on the next button as well as the badge
        // on the card, so the next click buys instead of leaving.
        Assert.True(next.m_spriteBuy!.ActiveSelf);
        Assert.True(coinCard.buyObj!.ActiveSelf);
        var counter = GameObject.FindObjectOfType<ShowCoin>()!;
        Assert.Equal(coins.ToString("000", CultureInfo.InvariantCulture), ShownCoins(counter));
        // Sounds from opening the garage and choosing the card are counted here and skipped later,
        // so only those of the purchase are judged.
        int heardBefore = screen.ClipNames.Count();

        screen.Game.Click("NextButton");
        screen.RunSeconds(0.2f);
        // Looked at early, after 0.2 s, because flying coins are there only for a while; a refused
        // purchase must not send any off.
        Assert.Equal(bought, GameObject.FindObjectsOfType<UISprite>().Any(s => s.GameObject.Name.StartsWith("FlyingCoin", StringComparison.Ordinal) && s.GameObject.ActiveInHierarchy));
        screen.RunSeconds(1f);

        var heard = screen.ClipNames.Skip(heardBefore).ToList();
        // Even a successful purchase stays in the garage; it takes another press to go on to the
        // level choice.
        Assert.Empty(screen.Loads);
        if (bought)
        {
            Assert.Equal(0, PrefsStore.GetInt("CoinNum"));
            Assert.Equal(1, PrefsStore.GetInt("Button23"));
            // The money sound plays eight times, not once for each of the 11 coins.
            Assert.Equal(8, heard.Count(c => c == "act_get_money"));
            Assert.True(coinCard.isBuy);
            Assert.False(coinCard.buyObj.ActiveSelf);
            Assert.False(next.m_spriteBuy.ActiveSelf);
            // The stored balance is 0 already, but the counter's digits still have to roll down,
            // so the text is read only after a further 1.2 s.
            screen.RunSeconds(1.2f);
            Assert.Equal("000", ShownCoins(counter));
        }
        else
        {
            Assert.Equal(10, PrefsStore.GetInt("CoinNum"));
            Assert.Equal(0, PrefsStore.GetInt("Button23"));
            Assert.Contains("wrong_duck", heard);
            Assert.True(next.m_spriteBuy.ActiveSelf);
            Assert.Equal("010", ShownCoins(counter));
        }
    }

    /// <summary>
    /// Joins the labels that the rolling digits currently show, in list order, so 10 coins read as
    /// "010". It needs each digit to have a shown label.
    /// </summary>
    private static string ShownCoins(ShowCoin counter) =>
        string.Concat(counter.rollDigit.Select(r => r.Shown!.GameObject.GetComponent<UILabel>()!.Text));

    [Fact]
    public void A_tap_chooses_a_driver_and_a_second_tap_on_it_does_nothing()
    {
        using var screen = GarageScreen.Open();
        var manager = GarageScreen.Manager;
        // Opening the garage may already have played this sound, so the test compares with the
        // count from before the taps.
        int before = screen.ClipNames.Count(c => c == "click_card_choose");

        screen.Game.Click(manager.m_chooseDriverButtons[1].GameObject);
        screen.Game.Click(manager.m_chooseDriverButtons[1].GameObject);

        Assert.Equal(1, manager.m_chooseDriverButtonCur!.m_driverId);
        Assert.Equal(1, App.Data.m_lastDriverId);
        Assert.True(manager.m_chooseDriverButtons[1].m_isChosen);
        Assert.False(manager.m_chooseDriverButtons[0].m_isChosen);
        Assert.Equal(before + 1, screen.ClipNames.Count(c => c == "click_card_choose"));
    }

    [Fact]
    public void The_edge_pointer_shows_on_the_side_the_chosen_car_left_by_and_a_tap_scrolls_back_to_it()
    {
        using var screen = GarageScreen.OpenCarView();
        var manager = GarageScreen.Manager;
        var pointer = manager.orientationButton!;
        var strip = manager.m_panelChooseCar!;
        var chosen = manager.m_chooseCarButtonCur!;

        // Off to the right.
        strip.Position += new Vector3(16f, 0f, 0f);
        screen.RunSeconds(0.6f);
        Assert.False(chosen.m_rendererFrame!.IsVisible);
        Assert.False(pointer.m_isOnLeft);
        Assert.True(pointer.m_goRightArrow!.ActiveSelf);
        Assert.Equal(pointer.m_edgeOffset, pointer.Transform.Position.X, 3);

        // Off to the left.
        strip.Position -= new Vector3(32f, 0f, 0f);
        screen.RunSeconds(0.6f);
        Assert.True(pointer.m_isOnLeft);
        Assert.True(pointer.m_goLeftArrow!.ActiveSelf);
        Assert.Equal(0.7f, pointer.Transform.LocalScale.X, 2);

        // A tap on the pointer slides the strip until the chosen card is in the middle again; the
        // pointer then has nothing to point at and shrinks to 0.
        screen.Game.Click(pointer.GameObject);
        screen.RunSeconds(0.7f);
        Assert.Equal(0f, chosen.Transform.Position.X, 2);
        Assert.Equal(0f, pointer.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void A_car_whose_template_is_missing_leaves_the_cards_usable()
    {
        using var screen = GarageScreen.OpenCarView();
        var manager = GarageScreen.Manager;
        // Only the card's car name is changed, so the tap takes the normal path and fails when the
        // template is looked up.
        manager.m_chooseCarButtons[21].m_carName = "garagecarmissing";

        screen.Game.Click(manager.m_chooseCarButtons[21].GameObject);
        // The creating flag must be cleared on failure too, and the former display car is gone
        // with nothing in its place.
        Assert.False(manager.m_isCreatingTruck);
        Assert.Null(manager.m_carCur);
        Assert.Contains(screen.Game.Log.Entries, e => e.Text.Contains("garagecarmissing"));

        // Another card still takes taps.
        screen.RunSeconds(0.6f);
        screen.Game.Click(manager.m_chooseCarButtons[23].GameObject);
        Assert.NotNull(manager.m_carCur);
        Assert.Equal(23, manager.m_chooseCarButtonCur!.m_carButtonId);
    }

    [Theory]
    [InlineData(-10f, 7f)]                     // 10.26 units to the edge less 5.42 is under 7: 7
    [InlineData(-20f, 20f * 0.57735f * 16f / 9f - 5.42f)]
    public void The_edge_pointer_stands_its_distance_from_the_middle_measured_on_the_card_plane(float cameraZ, float offset)
    {
        using var screen = GarageScreen.Open();
        var camera = Engine.Rendering.Camera.Main!;
        // The camera is moved just before the call, so the offset must be worked out from its
        // present place and not from a value kept since the scene was built.
        camera.Transform.Position = new Vector3(0f, 0f, cameraZ);

        Assert.Equal(offset, OrientationButton.EdgeOffset(camera, GarageLayout.CardZ, 5.42f), 2);
    }

    [Fact]
    public void A_display_car_without_a_floor_neither_rocks_nor_grows_its_shadow()
    {
        using var screen = GarageScreen.Open();
        var template = App.Resource.Load<GameObject>("garagecarbasic1big", ResourceRoot.PrefabRoot)!;
        var copy = GameObject.Instantiate(template);
        // The copy is placed 30 units to the side, away from the display car, and is never given a
        // ground collider.
        copy.Transform.Position = new Vector3(30f, 0f, 0f);
        copy.SetActive(true);
        var car = copy.GetComponentInChildren<GarageCar>()!;

        screen.RunSeconds(1.5f);

        Assert.Null(car.m_groundCollider);
        // The shadow keeps its scale of 0.5 and its target stays 0; a car with the garage floor
        // reaches a target of 1 in the first-visit test.
        Assert.Equal(0.5f, car.m_transShadow!.LocalScale.X, 3);
        Assert.Equal(0f, car.m_shadowTargetSize);
    }

    [Fact]
    public void The_garage_manager_refreshes_every_coin_badge_after_a_scene_load()
    {
        using var screen = GarageScreen.Open();
        var card = GarageScreen.Manager.m_chooseCarButtons[5];
        Assert.True(card.buyObj!.ActiveSelf);

        // A purchase is stored under the card object's name, as with "Button23" above, so writing
        // 1 there marks the car as bought without touching the card.
        PrefsStore.SetInt(card.GameObject.Name, 1);
        // Release is called by hand in place of a real scene load; the badge must follow the
        // stored value without the garage being rebuilt.
        App.Scene.Release();

        Assert.True(card.isBuy);
        Assert.False(card.buyObj.ActiveSelf);
    }
}
