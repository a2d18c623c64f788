/*
 * Registers the garage scene as a staged build and assembles it in code, object by object.
 * Registration hands over the Build iterator, whose body runs piece by piece as the scene loader
 * steps it. The level manager is created early and is what the pieces share: the strips fill its
 * card lists, and the camera, edges, pointer and buttons are stored in its fields. Order therefore
 * matters, since the pointer reads the car strip and its cards back from the manager, and the next
 * button needs the coin counter's flying coin. The price badge and the coin counter are public so
 * that another choice screen can use them.
 */
using System.Numerics;
using CarBattle.Battle;
using CarBattle.Core;
using CarBattle.Parent;
using Engine.Hosting;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace CarBattle.Frontend;

/// <summary>
/// Builds "choosecar": the workshop with its tiled floor, the display car dropping onto it, the strip of 28
/// driver cards (two cyclic chains of 14) and the strip of 24 car cards, the edge pointer, and over it the back
/// button, the coin counter and the next button. The camera is a perspective one, so moving it back widens the view.
/// </summary>
public static class GarageScene
{
    public const string SceneName = SceneNames.ChooseCar;

    /// <summary>The car cards in card order: the battle cars of the garage, four per kind.</summary>
    public static IReadOnlyList<string> CarCards => CarCatalog.PlayerCarNames;

    /// <summary>The coin cars, by card index (their objects are named "Button" + index).</summary>
    public static readonly int[] CoinCards = { 5, 9, 14, 18, 23 };

    /// <summary>
    /// Cards in one chain. The linking in BuildDriverStrip indexes a full chain from each chain's
    /// start, so ChooseCarLevelManager.DriverCount has to be a multiple of this; a partly filled
    /// last chain would index past the card array.
    /// </summary>
    public const int ChainLength = 14;
    public const float FieldOfView = 60f;

    /// <summary>
    /// Pictures are registered here, ahead of any build, because the cards refer to them by name.
    /// GarageCarTemplates.Register also calls GarageArt.Register, so neither registration relies on
    /// the other having run.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        GarageArt.Register(runtime.Pictures);
        DriverPortraits.Register(runtime.Pictures);
        runtime.Scenes.RegisterStaged(SceneName, Build);
    }

    public static string CardName(int index) => "Button" + index;

    // In pieces: a load behind the curtain makes one a frame, so no frame on the way in carries the whole screen.
    private static IEnumerable<object?> Build(Scene scene)
    {
        // Read when the loader takes the first step, not when the scene is registered, so a
        // current runtime must exist by then.
        var runtime = Runtime.Current!;
        new GameObject("AppBoot").AddComponent<AppBoot>();
        var camera = SceneParts.MainCamera(new Vector3(0f, 0f, ChooseCarLevelManager.DriverViewZ), 5f, Color.FromHex("#FFD58E"));
        camera.Perspective = true;
        camera.FieldOfView = FieldOfView;
        // Taking touches through the UI's event camera lets the input block reach the cards too.
        camera.GameObject.AddComponent<UICamera>();

        // The wall stands far back at depth 12 and the floor near the car's plane at 0.5; sorting
        // orders -100 and -50 draw the floor over the wall.
        SceneParts.Sprite("Wall", GarageArt.Wall, new Vector3(0f, 4f, 12f), new Vector2(48f, 19.2f), -100);
        // The sprite is placed by its centre, so half its height (3.6 of 7.2) is taken off: centre
        // -3.95, top edge -0.35, which is FloorTop.
        SceneParts.Sprite("Floor", GarageArt.Floor, new Vector3(0f, GarageLayout.FloorTop - 3.6f, 0.5f), new Vector2(48f, 7.2f), -50);
        var floor = new GameObject("Ground") { Tag = CarTags.NormalGround, Layer = GameLayers.Ground };
        // The same sum for the solid ground: a box 1 high centred at -0.85 has its top at -0.35,
        // level with the painted floor. Change the height of either and its offset must change
        // too, or the car will rest above or below the tiles.
        floor.Transform.Position = new Vector3(0f, GarageLayout.FloorTop - 0.5f, 0f);
        var ground = floor.AddComponent<BoxCollider2D>();
        ground.Size = new Vector2(60f, 1f);
        yield return null;

        // Before the manager, which looks for it when it is created.
        var quit = new GameObject("QuitApp").AddComponent<QuitApp>();
        quit._BackType = BackType.Title;
        quit.LevelName = SceneNames.Title;
        var managerObject = new GameObject("ChooseCarLevelManager");
        var manager = managerObject.AddComponent<ChooseCarLevelManager>();
        ScreenPieces.Markers(managerObject);
        manager.m_transCamera = camera.Transform;
        manager.m_groundCollider = ground;
        manager.m_backButtonTargetLevel = SceneNames.Title;
        manager.m_spriteHome = GarageArt.Home;
        manager.m_spriteBack = GarageArt.Back;
        new GameObject("Mgr_SelectCar").AddComponent<Mgr_SelectCar>().m_levelManager = manager;
        yield return null;
        // Without a curtain template the manager's effect field is simply left unset and the build
        // goes on.
        if (runtime.Resources.Load<GameObject>(ChangeLevelEffect.TemplatePath) is { } curtain)
        {
            manager.m_changeLevelEffect = GameObject.Instantiate(curtain).GetComponent<ChangeLevelEffect>();
        }

        yield return null;
        manager.m_panelChooseDriver = BuildDriverStrip(manager).Transform;
        yield return null;
        // Must come before BuildPointer, which takes this panel and one of the car cards from the
        // manager.
        manager.m_panelChooseCar = BuildCarStrip(manager).Transform;
        // Each pair of edges mirrors one tuning value around x = 0, so a strip's left and right
        // limits stay symmetrical.
        manager.m_transChooseDriverButtonLeftEdge = Edge("DriverLeftEdge", -FrontendTuning.DriverEdgeX);
        manager.m_transChooseDriverButtonRightEdge = Edge("DriverRightEdge", FrontendTuning.DriverEdgeX);
        manager.m_transChooseCarButtonLeftEdge = Edge("CarLeftEdge", -FrontendTuning.CarEdgeX);
        manager.m_transChooseCarButtonRightEdge = Edge("CarRightEdge", FrontendTuning.CarEdgeX);
        manager.orientationButton = BuildPointer(manager, camera);
        yield return null;

        BuildUi(manager);
        // App.Data and App.Resource are used below, so the build ends here, with the screen
        // complete, when the app is not running.
        if (!App.IsRunning) yield break;
        // Templates are made once and kept: making the intro's two here spares the garage's first frame.
        foreach (var template in manager.IntroTemplates(App.Data))
        {
            // Yielding before the load, not after it, keeps the first template out of the step
            // that built the UI and gives each template a step of its own.
            yield return null;
            App.Resource.LoadResource(template, ResourceRoot.PrefabRoot);
        }
    }

    private static Transform Edge(string name, float x)
    {
        var edge = new GameObject(name);
        edge.Transform.Position = new Vector3(x, 0f, GarageLayout.CardZ);
        return edge.Transform;
    }

    /// <summary>
    /// Makes the cards in id order, so a card's place in m_chooseDriverButtons equals its driver
    /// id, then joins them into rings.
    /// </summary>
    private static GameObject BuildDriverStrip(ChooseCarLevelManager manager)
    {
        var strip = new GameObject("DriverPanel");
        strip.Transform.Position = new Vector3(0f, FrontendTuning.StripUpY, GarageLayout.CardZ);
        AddStripBackground(strip, manager, ChooseCarLevelState.chooseDriver, 64f, GarageArt.DriverCardSize.Y);
        var cards = new ChooseDriverButton[ChooseCarLevelManager.DriverCount];
        for (int id = 0; id < cards.Length; id++)
        {
            // The scene's own placement; the intro lays the cards out around the chosen driver.
            int chain = id / ChainLength, inChain = id % ChainLength;
            // Cards stand 4 apart and the second chain is shifted by half a step: ids 0 to 13 run
            // from -24 to 28, ids 14 to 27 from -26 to 26, so the two chains interleave.
            var card = DriverCard(strip, id, new Vector3(inChain * 4f - chain * 2f - 24f, 0f, 0f));
            cards[id] = card;
            manager.m_chooseDriverButtons.Add(card);
        }
        // A second pass, because a card's neighbours may have higher ids and must already exist.
        for (int id = 0; id < cards.Length; id++)
        {
            int chainStart = id / ChainLength * ChainLength, inChain = id % ChainLength;
            // The remainder closes the ring inside its own chain: after 13 comes 0, and after 27
            // comes 14, not 0.
            cards[id].m_nextButton = cards[chainStart + (inChain + 1) % ChainLength];
            // Adding ChainLength before subtracting keeps the remainder from going negative: for
            // id 14, inChain is 0, (0 + 13) % 14 is 13, and the previous card is 27.
            cards[id].m_preButton = cards[chainStart + (inChain + ChainLength - 1) % ChainLength];
        }
        return strip;
    }

    private static ChooseDriverButton DriverCard(GameObject strip, int id, Vector3 local)
    {
        var go = new GameObject("Driver" + id, strip.Transform);
        go.Transform.LocalPosition = local;
        var card = go.AddComponent<ChooseDriverButton>();
        card.m_driverId = id;
        card.m_driverName = DriverCatalog.DisplayName(id);
        card.m_experienceDriverName = DriverCatalog.BattleName(id);
        AddTouchArea(go, GarageArt.DriverCardSize);
        // The pictures hang under this child while the touch box sits on the card itself, so
        // scaling or turning the face leaves the touch area as it is.
        var face = new GameObject("ScaleAndRotate", go.Transform);
        card.m_transScaleAndRotate = face.Transform;
        var size = GarageArt.DriverCardSize;
        var portrait = new Vector2(1.4f, 1.4f);
        // Both looks are built once and the chosen one starts hidden, so selecting a card needs a
        // switch of active objects, not new sprites. The chosen look's orders, 2600 and 2601, lie
        // above a plain card's 2500 and 2501.
        var plain = new GameObject("NotSelected", face.Transform);
        SceneParts.Sprite("Frame", GarageArt.DriverFrame, Vector3.Zero, size, 2500, plain.Transform);
        SceneParts.Sprite("Face", DriverPortraits.NameOf(id), new Vector3(0f, 0.1f, 0f), portrait, 2501, plain.Transform);
        var chosen = new GameObject("Selected", face.Transform);
        SceneParts.Sprite("Frame", GarageArt.DriverFrameChosen, Vector3.Zero, size, 2600, chosen.Transform);
        SceneParts.Sprite("Face", DriverPortraits.NameOf(id), new Vector3(0f, 0.1f, 0f), portrait, 2601, chosen.Transform);
        chosen.SetActive(false);
        card.m_goNotSelected = plain;
        card.m_goSelected = chosen;
        return card;
    }

    /// <summary>
    /// Makes one ring of car cards. List position, card index and button id are the same number,
    /// which BuildPointer relies on when it picks its target by index.
    /// </summary>
    private static GameObject BuildCarStrip(ChooseCarLevelManager manager)
    {
        var strip = new GameObject("CarPanel");
        strip.Transform.Position = new Vector3(0f, FrontendTuning.StripDownY, GarageLayout.CardZ);
        AddStripBackground(strip, manager, ChooseCarLevelState.chooseCar, 104f, GarageArt.CarCardSize.Y);
        var row = new GameObject("Cards", strip.Transform);
        var cards = new ChooseCarButton[CarCards.Count];
        // The length of the whole ring. Wrapping by exactly this keeps one spacing between
        // neighbours across the seam: with 24 cards, card 0 starts 22 spacings left of card 22 and
        // wraps to 2 spacings right of it, just after card 23.
        float span = CarCards.Count * FrontendTuning.CardSpacing;
        for (int k = 0; k < cards.Length; k++)
        {
            // Card 22, the first one chosen, stands 20 units left of the middle: the first visit's slide brings it in.
            float x = Wrap((k - ChooseCarLevelManager.FirstVisitCarButtonId) * FrontendTuning.CardSpacing - 20f, span);
            cards[k] = CarCard(row, k, new Vector3(x, 0f, 0f));
            manager.m_chooseCarButtons.Add(cards[k]);
        }
        for (int k = 0; k < cards.Length; k++)
        {
            // The ring joins at its ends: with 24 cards, 23 is followed by 0, and 0 is preceded by
            // 23.
            cards[k].m_nextButton = cards[(k + 1) % cards.Length];
            cards[k].m_preButton = cards[(k + cards.Length - 1) % cards.Length];
        }
        return strip;
    }

    /// <summary>
    /// Moves x by whole spans into the range from -span/2 to span/2. With a span of 10, -7 becomes
    /// 3 and 5 becomes -5. The span must be above zero.
    /// </summary>
    private static float Wrap(float x, float span)
    {
        float half = span / 2f;
        float r = (x + half) % span;
        // The remainder in C# keeps the sign of its left operand, so a point beyond the left edge
        // comes out negative and needs one more span.
        if (r < 0f) r += span;
        return r - half;
    }

    private static ChooseCarButton CarCard(GameObject row, int k, Vector3 local)
    {
        CarCatalog.TryParse(CarCards[k], out var identity);
        var go = new GameObject(CardName(k), row.Transform);
        go.Transform.LocalPosition = local;
        var card = go.AddComponent<ChooseCarButton>();
        // Two names for one car: this one matches the display template that GarageCarTemplates
        // registers, while the next is the battle car's own name.
        card.m_carName = GarageCarTemplates.NameOf(identity);
        card.m_experienceCarName = identity.Name;
        card.m_carId = k;
        card.m_carButtonId = k;
        card.m_isCarBig = identity.Size == CarSizeType.big;
        // IndexOf gives a position, or -1 when absent; card 5 is found at position 0, so the test
        // has to include zero.
        card.needCoin = Array.IndexOf(CoinCards, k) >= 0;
        // The group sorts the card as one unit, which is why the sprites below can use small
        // orders from 0 to 31, unlike the driver cards with their orders in the thousands.
        card.m_sortingGroup = go.AddComponent(new SortingGroup { SortingOrder = ChooseCarButton.PlainOrder });
        AddTouchArea(go, GarageArt.CarCardSize);
        var face = new GameObject("ScaleAndRotate", go.Transform);
        card.m_transScaleAndRotate = face.Transform;
        var plain = new GameObject("NotSelected", face.Transform);
        SceneParts.Sprite("Frame", GarageArt.CarFrame, Vector3.Zero, GarageArt.CarCardSize, 0, plain.Transform);
        SceneParts.Sprite("Shadow", GarageArt.CardShadow, new Vector3(0f, -0.72f, 0f), new Vector2(2.6f, 0.4f), 1, plain.Transform);
        CarPicture(plain, identity, 2);
        var chosen = new GameObject("Selected", face.Transform);
        SceneParts.Sprite("Frame", GarageArt.CarFrameChosen, Vector3.Zero, GarageArt.CarCardSize, 10, chosen.Transform);
        SceneParts.Sprite("Shadow", GarageArt.CardShadow, new Vector3(0f, -0.72f, 0f), new Vector2(2.6f, 0.4f), 11, chosen.Transform);
        CarPicture(chosen, identity, 12);
        chosen.SetActive(false);
        card.m_goNotSelected = plain;
        card.m_goSelected = chosen;
        // Hung on the card and not on the face, so the badge stays when the look changes and does
        // not scale with it. Its order 30 puts it over both looks, which end at 14. Other cards
        // keep buyObj unset.
        if (card.needCoin) card.buyObj = PriceBadge(go, ChooseCarLevelNextButton.CarPrice, new Vector3(0.9f, 0.85f, 0f), 30);
        return card;
    }

    /// <summary>The car as the card shows it: its battle body picture with its wheels, a little smaller than a card.</summary>
    private static void CarPicture(GameObject look, CarIdentity identity, int order)
    {
        // Called once for each look, so the car's pictures are registered twice per card, each
        // time before the sprites that name them.
        var runtime = Runtime.Current!;
        var shape = CarShape.For(identity.Kind, identity.IsTracked);
        CarArt.RegisterCar(runtime.Pictures, identity, shape);
        const float scale = 0.6f;
        // The scale goes into the sprite's size, not its transform, so the wheels parented to the
        // body do not inherit it; their centres and sizes are multiplied by hand.
        var body = SceneParts.Sprite("Car", CarArt.BodyName(identity.Kind, identity.Number), new Vector3(0f, 0.05f, 0f), CarArt.BodySize * scale, order + 1, look.Transform);
        foreach (var (centre, radius) in shape.Wheels)
        {
            // Centres are relative to the body. A wheel of radius 0.5 becomes a 0.6 square (0.5 *
            // 2 * 0.6), drawn one order above the body.
            SceneParts.Sprite("Wheel", CarArt.WheelName(identity.Kind), new Vector3(centre * scale, 0f), new Vector2(radius * 2f * scale), order + 2, body.Transform);
        }
    }

    /// <summary>A price badge with its number, for a coin car or a coin level.</summary>
    public static GameObject PriceBadge(GameObject parent, int price, Vector3 local, int order)
    {
        // The holder keeps the position and the inner object is what is returned, so a caller can
        // hide or animate the badge around its own origin without losing its place on the parent.
        var holder = new GameObject("Badge", parent.Transform);
        holder.Transform.LocalPosition = local;
        var badge = new GameObject("Buy", holder.Transform);
        SceneParts.Sprite("Ribbon", GarageArt.PriceBadge, Vector3.Zero, GarageArt.BadgeSize, order, badge.Transform);
        var text = new GameObject("Price", badge.Transform);
        text.Transform.LocalPosition = new Vector3(0.2f, 0f, 0f);
        var label = text.AddComponent<TextRenderer>();
        label.Text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        label.FontSize = 0.42f;
        label.Color = Color.White;
        label.SortingOrder = order + 1;
        return badge;
    }

    private static void AddTouchArea(GameObject go, Vector2 size)
    {
        var area = go.AddComponent<BoxCollider2D>();
        area.Size = size;
        // A trigger takes touches without being solid. 2D physics ignores depth, so a solid card
        // could stop the display car as it drops.
        area.IsTrigger = true;
    }

    /// <summary>
    /// Gives a strip its drag surface: the panel moves the whole strip, and the state passed in
    /// tells it which of the two strips it belongs to.
    /// </summary>
    private static void AddStripBackground(GameObject strip, ChooseCarLevelManager manager, ChooseCarLevelState state, float width, float height)
    {
        // On a child without a picture of its own, so a touch on a card (drawn on top) goes to the card.
        var background = new GameObject("DragArea", strip.Transform);
        var panel = background.AddComponent<ChooseCarLevelDragPanel>();
        panel.m_levelManager = manager;
        panel.m_needState = state;
        panel.m_dragTarget = strip.Transform;
        var area = background.AddComponent<BoxCollider2D>();
        // The extra 0.4 leaves a margin of 0.2 above and below the cards that still takes a drag.
        area.Size = new Vector2(width, height + 0.4f);
        area.IsTrigger = true;
    }

    /// <summary>
    /// Builds the edge pointer at the driver strip's height. Its orders start at 2700, above the
    /// driver cards' highest, 2601, so the cards do not cover it.
    /// </summary>
    private static OrientationButton BuildPointer(ChooseCarLevelManager manager, Camera camera)
    {
        var go = new GameObject("OrientationButton");
        go.Transform.Position = new Vector3(OrientationButton.MinEdgeOffset, FrontendTuning.StripUpY, GarageLayout.CardZ - 0.5f);
        // Starts at zero scale, so it is present but invisible until something scales it up.
        go.Transform.LocalScale = Vector3.Zero;
        var pointer = go.AddComponent<OrientationButton>();
        pointer.m_camera = camera;
        pointer.m_cardPlaneZ = GarageLayout.CardZ;
        pointer.m_pointerY = FrontendTuning.StripUpY;
        pointer.carPanel = manager.m_panelChooseCar;
        // With too few cards for the first visit's index, the target stays unset instead of the
        // lookup throwing.
        if (manager.m_chooseCarButtons.Count > ChooseCarLevelManager.FirstVisitCarButtonId)
        {
            pointer.targetBtn = manager.m_chooseCarButtons[ChooseCarLevelManager.FirstVisitCarButtonId].Transform;
        }
        var area = go.AddComponent<BoxCollider2D>();
        area.Size = GarageArt.CarCardSize;
        area.IsTrigger = true;
        var look = new GameObject("Look", go.Transform);
        pointer.kuangSpr = SceneParts.Sprite("Frame", GarageArt.CarFrame, Vector3.Zero, GarageArt.CarCardSize, 2700, look.Transform);
        pointer.shadowSpr = SceneParts.Sprite("Shadow", GarageArt.CardShadow, Vector3.Zero, new Vector2(2.6f, 0.4f), 2701, look.Transform);
        // The 0.6 repeats the scale in CarPicture, so the pointer's car is as large as the one on
        // a card; change both together.
        pointer.carSpr = SceneParts.Sprite("Car", GarageArt.CarFrame, Vector3.Zero, CarArt.BodySize * 0.6f, 2702, look.Transform);
        // One arrow picture serves both sides, flipped for the left. The arrows hang on the
        // pointer itself, so changes to the "Look" child do not move them.
        SceneParts.Sprite("LeftArrow", GarageArt.PointerArrow, new Vector3(-2.2f, 0f, 0f), new Vector2(0.8f, 1f), 2703, go.Transform).FlipX = true;
        SceneParts.Sprite("RightArrow", GarageArt.PointerArrow, new Vector3(2.2f, 0f, 0f), new Vector2(0.8f, 1f), 2703, go.Transform);
        return pointer;
    }

    private static void BuildUi(ChooseCarLevelManager manager)
    {
        var root = UIRoot.Create();
        root.GameObject.Layer = PhysicsLayers.UI;

        var back = UIRoot.AddChild(root.GameObject, "BackButton");
        back.AddComponent(new UIAnchor { Side = AnchorSide.TopLeft, Offset = new Vector2(100f, -95f) });
        var backPicture = UIRoot.AddChild(back, "Texture").AddComponent<UISprite>();
        backPicture.Picture = GarageArt.Home;
        backPicture.Size = GarageArt.UiButtonSize;
        backPicture.Depth = 10;
        var backArea = back.AddComponent<BoxCollider2D>();
        backArea.Size = new Vector2(134f, 124f);
        back.AddComponent<BackButtonRelay>().m_garage = manager;
        manager.m_goBackButton = back;
        manager.m_colliderBackButton = backArea;

        // Built before the next button, which is given the flying coin below.
        var coins = BuildCoinCounter(root.GameObject);

        var holder = UIRoot.AddChild(root.GameObject, "NextHolder");
        // The anchor is on a holder, so the button can be moved along X from NextStartX relative
        // to the corner without disturbing the anchoring.
        holder.AddComponent(new UIAnchor { Side = AnchorSide.BottomRight, Offset = new Vector2(0f, 250f) });
        var next = UIRoot.AddChild(holder, "NextButton");
        next.Transform.LocalPosition = new Vector3(FrontendTuning.NextStartX, 0f, 0f);
        var button = next.AddComponent<ChooseCarLevelNextButton>();
        button.m_levelManager = manager;
        button.floatCoin = coins;
        // The pictures sit under this child and the touch box on the button, so scaling the breath
        // does not change what can be pressed.
        var breath = UIRoot.AddChild(next, "Breath");
        button.m_transBreath = breath.Transform;
        var face = breath.AddComponent<UISprite>();
        face.Picture = GarageArt.NextButton;
        face.Size = GarageArt.UiButtonSize;
        face.Depth = 10;
        var play = UIRoot.AddChild(breath, "Play");
        play.Transform.LocalPosition = new Vector3(4f, 6f, 0f);
        var arrow = play.AddComponent<UISprite>();
        arrow.Picture = GarageArt.PlayArrow;
        arrow.Size = new Vector2(80f, 80f);
        arrow.Depth = 11;
        button.m_play = play;
        var badgeHolder = UIRoot.AddChild(breath, "BadgeHolder");
        var buy = UIRoot.AddChild(badgeHolder, "Buy");
        buy.Transform.LocalPosition = new Vector3(0f, 6f, 0f);
        var ribbon = buy.AddComponent<UISprite>();
        ribbon.Picture = GarageArt.PriceBadge;
        ribbon.Size = new Vector2(118f, 64f);
        ribbon.Depth = 12;
        var price = UIRoot.AddChild(buy, "Price");
        price.Transform.LocalPosition = new Vector3(18f, 0f, 0f);
        var priceLabel = price.AddComponent<UILabel>();
        // The same constant as on the card badges, so the button and the cards show one price.
        priceLabel.Text = ChooseCarLevelNextButton.CarPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
        priceLabel.FontSize = 38f;
        priceLabel.Color = Color.White;
        priceLabel.Depth = 13;
        // The button starts with the play arrow showing and the price hidden; both occupy the same
        // face.
        buy.SetActive(false);
        button.m_spriteBuy = buy;
        next.AddComponent<BoxCollider2D>().Size = new Vector2(132f, 132f);
        manager.m_nextButton = button;
    }

    /// <summary>
    /// The coin counter at the top right of a choice screen's UI (a plate and three rolling digits) and the coins
    /// that fly from it to what is bought.
    /// </summary>
    public static FloatCoin BuildCoinCounter(GameObject uiRoot)
    {
        const float digitSpacing = 24f;
        const float stripSpacing = 44f;
        var panel = UIRoot.AddChild(uiRoot, "CoinCounter");
        panel.AddComponent(new UIAnchor { Side = AnchorSide.TopRight, Offset = new Vector2(-150f, -70f) });
        var back = panel.AddComponent<UISprite>();
        back.Picture = GarageArt.CoinPanel;
        back.Size = GarageArt.CoinPanelSize;
        back.Depth = 10;

        // Built asleep so the rollers find their strips and the counter reads the balance once everything is there.
        var counterObject = UIRoot.AddChild(panel, "Counter");
        counterObject.SetActive(false);
        counterObject.Transform.LocalPosition = new Vector3(36f, -2f, 0f);
        var rollers = new LoopRoll[3];
        for (int d = 0; d < 3; d++)
        {
            var column = UIRoot.AddChild(counterObject, "Digit" + d.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // Three columns at -24, 0 and 24, so index 0 is the leftmost digit, and rollDigit
            // keeps that order.
            column.Transform.LocalPosition = new Vector3((d - 1) * digitSpacing, 0f, 0f);
            // From the top: 9 just above the window, then 0 in it, then 1 to 8 below.
            for (int k = 0; k < 10; k++)
            {
                // Starting at 9 and wrapping gives 9, 0, 1 and so on to 8: k = 0 is "9" at 44, k =
                // 1 is "0" at 0, and k = 9 is "8" at -352.
                string digit = ((k + 9) % 10).ToString(System.Globalization.CultureInfo.InvariantCulture);
                var strip = UIRoot.AddChild(column, "Strip" + digit);
                strip.Transform.LocalPosition = new Vector3(0f, stripSpacing * (1 - k), 0f);
                var label = strip.AddComponent<UILabel>();
                label.Text = digit;
                label.FontSize = 44f;
                label.Color = Color.White;
                label.Depth = 11;
            }
            var roll = column.AddComponent<LoopRoll>();
            roll.inter = stripSpacing;
            // The limits lie half a strip beyond the outermost digits: 66 above and -374 below.
            // They are 440 apart, exactly ten strips of 44, so a strip carried from one limit to
            // the other keeps the spacing even. A change in the number of strips must change these
            // factors.
            roll.limit_u = stripSpacing * 1.5f;
            roll.limit_d = -stripSpacing * 8.5f;
            rollers[d] = roll;
        }
        var counter = counterObject.AddComponent<ShowCoin>();
        // Assigned while the counter is still inactive, so the rollers are in place when it wakes
        // on the next line.
        counter.rollDigit = rollers;
        counterObject.SetActive(true);

        var flyer = UIRoot.AddChild(uiRoot, "FloatCoin");
        // The start point belongs to the counter's panel and follows its anchor, while the flying
        // coin hangs under the UI root and is free to travel across the screen.
        var start = UIRoot.AddChild(panel, "StartPos");
        start.Transform.LocalPosition = new Vector3(-78f, 0f, 0f);
        var coin = UIRoot.AddChild(flyer, "FlyingCoin");
        var coinPicture = coin.AddComponent<UISprite>();
        coinPicture.Picture = GarageArt.Coin;
        coinPicture.Size = new Vector2(44f, 44f);
        // Well above the depths of 10 to 13 used by the buttons and the counter, so the coin
        // passes over them.
        coinPicture.Depth = 60;
        // Kept inactive because it serves as the pattern handed over as coinPrefab, not as a coin
        // to be seen.
        coin.SetActive(false);
        var floatCoin = flyer.AddComponent<FloatCoin>();
        floatCoin.coinPrefab = coin;
        floatCoin.startPos = start.Transform;
        floatCoin.showCoin = counter;
        return floatCoin;
    }
}
