/*
 * Registers the level choice screen's pictures and its build function, then, when that function
 * runs, creates the screen's objects in code. The manager is made early because the drag panel,
 * the cards, the card cars, the back button and the coin counter are all handed to it or given a
 * reference to it. Cards hang under one strip, so moving the strip moves them together, and the
 * camera stays where it was placed. Card cars are built apart from the cards, which carry only
 * empty left and right holders for them.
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
/// Builds "chooselevel": nine level cards on a strip under a perspective camera, the 24 card cars (one per car id,
/// inactive until the screen places them), the back button and the coin counter.
/// </summary>
public static class LevelChoiceScene
{
    public const string SceneName = SceneNames.ChooseLevel;

    /// <summary>The levels in strip order; the coin levels are the ones the progress reset knows.</summary>
    public static readonly string[] Levels = { "3_3", "4_1", "6_1", "4_2", "6_2", "1_3", "2_1", "5_1", "5_2" };

    /// <summary>
    /// Entries are matched to Levels by exact text. One that Levels lacks adds no card here; one
    /// that matches gives its card the coin flag and a price badge.
    /// </summary>
    public static readonly string[] CoinLevels = { "1_3", "2_1", "5_1", "5_2" };

    public static void Register(Runtime runtime)
    {
        LevelChoiceArt.Register(runtime.Pictures);
        // The back button draws GarageArt.Back, so the garage's pictures are registered here too
        // and this screen does not depend on the garage's own registration.
        GarageArt.Register(runtime.Pictures);
        runtime.Scenes.Register(SceneName, Build);
    }

    private static void Build(Scene scene)
    {
        var runtime = Runtime.Current!;
        new GameObject("AppBoot").AddComponent<AppBoot>();
        new GameObject("MS_SL").AddComponent<MS_SL>();
        var camera = SceneParts.MainCamera(new Vector3(0f, 0f, -10f), 5f, Color.FromHex("#5B3FA0"));
        camera.Perspective = true;
        camera.FieldOfView = 60f;
        camera.GameObject.AddComponent<UICamera>();
        // The backdrop stands 20 units from the camera, where a 60 degree angle spans 2 × 20 × tan
        // 30°, about 23.1 units; a wider angle or a greater depth needs a larger picture.
        SceneParts.Sprite("Backdrop", LevelChoiceArt.Backdrop, new Vector3(0f, 0f, 10f), new Vector2(56f, 31.5f), -100);

        var quit = new GameObject("QuitApp").AddComponent<QuitApp>();
        quit._BackType = BackType.Title;
        quit.LevelName = SceneNames.ChooseCar;
        var manager = new GameObject("ChooseLevelManager").AddComponent<ChooseLevelManager>();
        ScreenPieces.Markers(manager.GameObject);
        float last = (Levels.Length - 1) * FrontendTuning.LevelCardSpacing;
        // The strip moves left to reach later cards, so the range is negative: with a spacing of
        // 5, the ninth card rests at 40 and comes to the middle when the strip is at -40.
        manager.m_dragRange = new Vector2(-last, 0f);
        // Without the template the manager's curtain stays unset, which CurtainCalls.Close accepts
        // by returning at once.
        if (runtime.Resources.Load<GameObject>(ChangeLevelEffect.TemplatePath) is { } curtain)
        {
            manager.m_changeLevelEffect = GameObject.Instantiate(curtain).GetComponent<ChangeLevelEffect>();
        }

        var strip = new GameObject("LevelPanel");
        strip.Transform.Position = new Vector3(0f, -0.4f, 0f);
        var dragArea = new GameObject("DragArea", strip.Transform);
        var panel = dragArea.AddComponent<ChooseLevelDragPanel>();
        panel.m_levelManager = manager;
        panel.m_dragTarget = strip.Transform;
        var area = dragArea.AddComponent<BoxCollider2D>();
        // The touch area reaches 20 units past the first and last card centres. With a last offset
        // of 40 it is 80 wide and centred on 20, so it runs from -20 to 60 on the strip.
        area.Size = new Vector2(last + 40f, 6f);
        area.Offset = new Vector2(last / 2f, 0f);
        area.IsTrigger = true;
        manager.m_dragPanel = panel;

        // Cards are added in Levels order, so a card's place in the list equals its m_buttonId.
        for (int i = 0; i < Levels.Length; i++) manager.m_chooseLevelButtons.Add(Card(strip, manager, i));

        var cars = new GameObject("CardCars");
        cars.Transform.Position = new Vector3(0f, -40f, 0f);
        foreach (var name in CarCatalog.PlayerCarNames) manager.m_carsArray.Add(CardCar(cars, name));

        var root = UIRoot.Create();
        root.GameObject.Layer = PhysicsLayers.UI;
        var back = UIRoot.AddChild(root.GameObject, "BackButton");
        back.AddComponent(new UIAnchor { Side = AnchorSide.TopLeft, Offset = new Vector2(100f, -95f) });
        var picture = UIRoot.AddChild(back, "Texture").AddComponent<UISprite>();
        picture.Picture = GarageArt.Back;
        picture.Size = GarageArt.UiButtonSize;
        picture.Depth = 10;
        back.AddComponent<BoxCollider2D>().Size = new Vector2(134f, 124f);
        // The relay tries its garage first; only the level manager is set here, so a click reaches
        // that manager's BackButton.
        back.AddComponent<BackButtonRelay>().m_levelChoice = manager;
        manager.floatCoin = GarageScene.BuildCoinCounter(root.GameObject);
    }

    private static ChooseLevelButton Card(GameObject strip, ChooseLevelManager manager, int index)
    {
        string level = Levels[index];
        var slot = new GameObject("Slot" + index, strip.Transform);
        slot.Transform.LocalPosition = new Vector3(index * FrontendTuning.LevelCardSpacing, 0f, 0f);
        var go = new GameObject("Level " + level, slot.Transform);
        var card = go.AddComponent<ChooseLevelButton>();
        card.m_levelManager = manager;
        card.m_targetLevelName = level;
        card.m_buttonId = index;
        // The drag target is the whole strip, so a drag begun on one card carries its neighbours
        // along.
        card.m_dragTarget = strip.Transform;
        card.m_transMoveParent = slot.Transform;
        // IndexOf gives -1 for a level that is not listed: "1_3" gives 0 and needs coins, "3_3"
        // gives -1 and does not.
        card.needCoin = Array.IndexOf(CoinLevels, level) >= 0;
        var touch = go.AddComponent<BoxCollider2D>();
        touch.Size = LevelChoiceArt.CardSize;
        touch.IsTrigger = true;
        var face = new GameObject("ScaleAndRotate", go.Transform);
        card.m_transScaleAndRotate = face.Transform;
        var plain = new GameObject("NotSelected", face.Transform);
        // The picture is picked by the level's first character, so "4_1" and "4_2" share one.
        SceneParts.Sprite("Frame", LevelChoiceArt.CardOf(level[0]), Vector3.Zero, LevelChoiceArt.CardSize, 100, plain.Transform);
        var chosen = new GameObject("Selected", face.Transform);
        SceneParts.Sprite("Frame", LevelChoiceArt.CardOf(level[0]), Vector3.Zero, LevelChoiceArt.CardSize, 100, chosen.Transform);
        SceneParts.Sprite("Glow", LevelChoiceArt.CardGlow, Vector3.Zero, LevelChoiceArt.CardSize * 1.07f, 101, chosen.Transform);
        chosen.SetActive(false);
        card.m_goNotSelected = plain;
        card.m_goSelected = chosen;
        var vs = SceneParts.Sprite("Vs", LevelChoiceArt.VsStar, new Vector3(0f, 0.4f, 0f), new Vector2(1.1f, 1.1f), 130, face.Transform);
        var vsText = new GameObject("VsText", vs.Transform);
        var vsLabel = vsText.AddComponent<TextRenderer>();
        vsLabel.Text = "VS";
        vsLabel.FontSize = 0.4f;
        vsLabel.Color = Color.White;
        vsLabel.SortingOrder = 131;
        var left = new GameObject("LeftCar", face.Transform);
        left.Transform.LocalPosition = new Vector3(-1.35f, -0.7f, 0f);
        var right = new GameObject("RightCar", face.Transform);
        right.Transform.LocalPosition = new Vector3(1.35f, -0.7f, 0f);
        // The negative x scale mirrors whatever is put under this holder, so the two cars of a
        // card face opposite ways.
        right.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        card.m_transLeftCarParent = left.Transform;
        card.m_transRightCarParent = right.Transform;
        // The badge hangs on the card itself, not on the face, so scaling or turning the face
        // leaves it alone. Its order of 140 puts it above the cars (120 and 121) and the VS star
        // (130 and 131).
        if (card.needCoin) card.buyObj = GarageScene.PriceBadge(go, ChooseLevelManager.LevelPrice, new Vector3(1.9f, 1.65f, 0f), 140);
        return card;
    }

    /// <summary>A card's car: the battle body picture with its wheels, small enough to sit two to a card.</summary>
    private static GameObject CardCar(GameObject holder, string name)
    {
        CarCatalog.TryParse(name, out var identity);
        var runtime = Runtime.Current!;
        var shape = CarShape.For(identity.Kind, identity.IsTracked);
        CarArt.RegisterCar(runtime.Pictures, identity, shape);
        // The factor goes into each size and offset, leaving the car's own transform scale at one.
        // A wheel of radius 0.4 is drawn 0.4 × 2 × 0.55 = 0.44 across; a part added without the
        // factor would look too big.
        const float scale = 0.55f;
        var car = new GameObject(name, holder.Transform);
        var body = SceneParts.Sprite("Body", CarArt.BodyName(identity.Kind, identity.Number), Vector3.Zero, CarArt.BodySize * scale, 120, car.Transform);
        foreach (var (centre, radius) in shape.Wheels)
        {
            SceneParts.Sprite("Wheel", CarArt.WheelName(identity.Kind), new Vector3(centre * scale, 0f), new Vector2(radius * 2f * scale), 121, body.Transform);
        }
        car.SetActive(false);
        return car;
    }
}
