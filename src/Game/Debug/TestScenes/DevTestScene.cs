using System.Numerics;
using CarBattle.Core;
using Engine.Hosting;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace CarBattle.Debug;

/// <summary>
/// The developer's test scene: a sky over grass, a sun, clouds, a tomato, a car driving back and forth on spinning
/// wheels, and a greeting in every script the fonts must cover. Over it a UI: a card greeting the player in the game's
/// language and a row of big buttons that bounce when clicked, the last of which blocks the UI's touches for two
/// seconds. It shows the engine drawing and taking clicks before any game screen exists.
/// </summary>
public static class DevTestScene
{
    public const string SceneName = "DevTest";

    /// <summary>Seconds the "block" button switches the UI's touches off.</summary>
    public const float BlockSeconds = 2f;

    /// <summary>The button row, left to right, with the picture of each; the last one blocks input.</summary>
    public static readonly IReadOnlyList<(string Name, string Picture)> Buttons = new[]
    {
        ("Button Star", DevTestButtonArt.Star), ("Button Heart", DevTestButtonArt.Heart), ("Button Music", DevTestButtonArt.Music),
        ("Button Sun", DevTestButtonArt.Sun), ("Button Block", DevTestButtonArt.Block),
    };

    // UI units, on the 768 units tall UI: the card in the sky, the buttons along the grass.
    private static readonly Vector3 CardPosition = new(0f, 296f, 0f);

    // The right edge of the UI on a 16:9 window, in UI units.
    private const float ModesEdgeAt16By9 = UIRoot.DefaultManualHeight * 16f / 9f / 2f;
    private const float ButtonRowY = -292f;
    private const float ButtonSpacing = 156f;

    /// <summary>The greetings drawn across the sky, one per script.</summary>
    public static readonly IReadOnlyList<string> Texts = DevTestTexts.ScriptSamples.Select(DevTestTexts.Caption).ToArray();

    private static readonly Color TextColor = Stroke.DarkInk;

    public static void Register(Runtime runtime)
    {
        DevTestArt.Register(runtime.Pictures);
        DevTestButtonArt.Register(runtime.Pictures);
        runtime.Scenes.Register(SceneName, Build);
    }

    private static void Build(Scene scene)
    {
        SceneParts.MainCamera(new Vector3(0f, 0f, -10f), 5f, Color.FromHex("#8FD3FF"));

        // Wide enough for a 20:9 window; farther things sit at greater z and lower orders.
        SceneParts.Sprite("Sky", DevTestArt.Sky, new Vector3(0f, 0f, 50f), new Vector2(26f, 10f), -100);
        SceneParts.Sprite("Sun", DevTestArt.Sun, new Vector3(-6f, 3.1f, 40f), new Vector2(2.6f, 2.6f), -90);
        SceneParts.Sprite("Cloud A", DevTestArt.Cloud, new Vector3(3.2f, 3.3f, 30f), new Vector2(3f, 1.75f), -80);
        SceneParts.Sprite("Cloud B", DevTestArt.Cloud, new Vector3(-2f, 3.9f, 30f), new Vector2(2.2f, 1.28f), -80);
        SceneParts.Sprite("Ground", DevTestArt.Ground, new Vector3(0f, -3.4f, 10f), new Vector2(26f, 4f), -50);
        SceneParts.Sprite("Tomato", DevTestArt.Tomato, new Vector3(6.3f, -2.72f, 0f), new Vector2(0.9f, 0.9f), 5);

        var car = new GameObject("Car");
        car.Transform.Position = new Vector3(-5f, -2.1f, 0f);
        var body = car.AddComponent<SpriteRenderer>();
        body.Picture = DevTestArt.Car;
        body.Size = new Vector2(3f, 1.875f);
        var shuttle = car.AddComponent<CarShuttle>();
        // Wheel centres on the drawing's arches (canvas 240 x 150 shown 3 units wide).
        foreach (var (name, x) in new[] { ("Wheel Back", -0.725f), ("Wheel Front", 0.75f) })
        {
            var wheel = new GameObject(name, car.Transform);
            wheel.Transform.LocalPosition = new Vector3(x, -0.5375f, 0f);
            var sprite = wheel.AddComponent<SpriteRenderer>();
            sprite.Picture = DevTestArt.Wheel;
            sprite.Size = new Vector2(0.82f, 0.82f);
            sprite.SortingOrder = 1;
            shuttle.m_wheels.Add(wheel.Transform);
        }
        shuttle.m_wheelRadius = 0.41f;

        // Two rows of greetings across the sky.
        for (int i = 0; i < Texts.Count; i++)
        {
            bool firstRow = i < 4;
            float x = firstRow ? -6f + i * 4f : -4f + (i - 4) * 4f;
            var label = new GameObject("Text " + Texts[i]);
            label.Transform.Position = new Vector3(x, firstRow ? 1.5f : 0.4f, 0f);
            var text = label.AddComponent<TextRenderer>();
            text.Text = Texts[i];
            text.FontSize = 0.6f;
            text.Color = TextColor;
            text.SortingOrder = 10;
        }

        BuildUi();
    }

    private static void BuildUi()
    {
        var root = UIRoot.Create();
        root.GameObject.Layer = PhysicsLayers.UI;
        // The scene is still being built, so its objects are not active yet.
        root.GameObject.GetComponentInChildren<UICamera>(includeInactive: true)!.GameObject.Layer = PhysicsLayers.UI;

        // The load-mode buttons sit small at the right, clear of the greetings and the button row: held to the right
        // edge, where a 16:9 window puts them 771 units right of the centre, so narrower windows still show them.
        var modes = LoadModePanel.AddTo(root.GameObject);
        modes.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        modes.GameObject.AddComponent(new UIAnchor { Side = AnchorSide.Right, Offset = new Vector2(771f - ModesEdgeAt16By9, -122f) });

        var card = UIRoot.AddChild(root.GameObject, "Greeting Card");
        card.Transform.LocalPosition = CardPosition;
        var cardSprite = card.AddComponent<UISprite>();
        cardSprite.Picture = DevTestButtonArt.Card;
        cardSprite.Size = DevTestButtonArt.CardSize;
        var labelObject = UIRoot.AddChild(card, "Greeting");
        // Right of the steering-wheel badge, in the middle of the card's face (the shadow hangs below it).
        labelObject.Transform.LocalPosition = new Vector3(44f, 4f, 0f);
        var label = labelObject.AddComponent<UILabel>();
        label.FontSize = 42f;
        label.MaxWidth = 530f;
        label.Color = TextColor;
        label.Depth = 1;
        card.AddComponent<GreetingCard>().m_label = label;

        float left = -(Buttons.Count - 1) * ButtonSpacing * 0.5f;
        for (int i = 0; i < Buttons.Count; i++)
        {
            var (name, picture) = Buttons[i];
            var button = UIRoot.AddChild(root.GameObject, name);
            button.Transform.LocalPosition = new Vector3(left + i * ButtonSpacing, ButtonRowY, 0f);
            var sprite = button.AddComponent<UISprite>();
            sprite.Picture = picture;
            sprite.Size = DevTestButtonArt.ButtonSize;
            sprite.Depth = 2;
            // The face only: the shadow strip along the bottom takes no touches.
            var hitArea = button.AddComponent<BoxCollider2D>();
            hitArea.Size = new Vector2(120f, 120f);
            hitArea.Offset = new Vector2(0f, 4f);
            var behaviour = button.AddComponent<DevTestButton>();
            if (i == Buttons.Count - 1)
            {
                behaviour.m_blockSeconds = BlockSeconds;
                var caption = UIRoot.AddChild(button, "Caption");
                caption.Transform.LocalPosition = new Vector3(0f, -56f, 0f);
                var tag = caption.AddComponent<UISprite>();
                tag.Picture = DevTestButtonArt.Tag;
                tag.Size = DevTestButtonArt.TagSize;
                tag.Depth = 3;
                var textObject = UIRoot.AddChild(caption, "Text");
                textObject.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
                var text = textObject.AddComponent<UILabel>();
                text.Text = DevTestTexts.Caption(DevTestTexts.BlockCaption);
                text.FontSize = 26f;
                text.Color = TextColor;
                text.Depth = 4;
            }
        }
    }

}
