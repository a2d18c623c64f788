/*
 * Registers four templates under the "Prefabs/" prefix and builds the object tree behind each.
 * Register passes a builder for each name, and a builder makes its objects, adds the behaviour
 * component and stores the child objects that component works with in its fields. The class holds
 * no state of its own, so the ResourceStore given to Register is the link between registration and
 * building. The character's builder also reads from that store, so its skeleton data must be
 * loadable by the time it runs.
 */
using System.Numerics;
using CarBattle.Core;
using Engine.Animation;
using Engine.Content;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace CarBattle.Parent;

/// <summary>
/// Builds the rating pieces a screen places: the button "Prefabs/Rate", the centred prompt "Prefabs/CenterRate",
/// the character "Prefabs/AppleRateView" (held to the bottom-left corner) and the start counter "Prefabs/GoogleRateInApp".
/// </summary>
public static class RatingTemplates
{
    public const string RateName = "Rate";
    public const string CenterRateName = "CenterRate";
    public const string CharacterName = "AppleRateView";
    public const string InAppName = "GoogleRateInApp";
    /// <summary>
    /// Base of the prompt's drawing order: blocker 350, card 351, stars, icons, buttons and
    /// question 352, button captions 353. Keep the offsets in step when adding a layer.
    /// </summary>
    public const int Depth = 350;

    public static void Register(ResourceStore resources, PictureLibrary pictures)
    {
        RateCharacter.Register(resources, pictures);
        resources.RegisterTemplate(ParentContent.Prefabs + RateName, BuildRate);
        resources.RegisterTemplate(ParentContent.Prefabs + CenterRateName, BuildCenterRate);
        resources.RegisterTemplate(ParentContent.Prefabs + CharacterName, () => BuildCharacter(resources));
        // The counting happens in GoogleRateInApp.OnStart, so each copy that starts raises the
        // stored number by one, and counts 5, 10 and so on request a review.
        resources.RegisterTemplate(ParentContent.Prefabs + InAppName, () =>
        {
            var counter = GameObject.CreateDetached(InAppName);
            counter.AddComponent<GoogleRateInApp>();
            return counter;
        });
    }

    public static GameObject BuildRate()
    {
        var root = ParentParts.Root(RateName);
        var rate = root.AddComponent<Rate>();
        rate.OK = ParentParts.WideButton(root, "OK", ParentArt.RateButton, Vector3.Zero, new Vector2(300f, 90f), 40);
        var at = new Vector3(30f, 0f, 0f);
        rate._Chinese = ParentParts.Label(rate.OK, "Chinese", ParentTexts.Get(ParentTexts.RateUs, LanguageType.Chinese), at, 34f, Color.White, 42, 220f).GameObject;
        // Passes the text key, not a text fetched for one fixed language as the Chinese label
        // above does. Both labels sit at the same spot on the button.
        rate._English = ParentParts.TextLabel(rate.OK, "English", ParentTexts.RateUs, at, 34f, Color.White, 42, 220f).GameObject;
        return root;
    }

    public static GameObject BuildCenterRate()
    {
        var root = ParentParts.Root(CenterRateName);
        var prompt = root.AddComponent<CenterRate>();
        // The component sits on the root and everything visible under "All", so hiding "All" at
        // the end leaves the root itself active.
        var all = ParentParts.Child(root, "All", Vector3.Zero);
        prompt._All = all;
        ParentParts.Blocker(all, 0.45f, Depth);
        var card = ParentParts.Sprite(all, "Card", ParentArt.Card, Vector3.Zero, new Vector2(820f, 520f), Depth + 1).GameObject;
        ParentParts.Sprite(card, "Stars", ParentArt.Stars, new Vector3(0f, 150f, 0f), new Vector2(420f, 92f), Depth + 2);
        // The order is a contract with CenterRate._Platforms: index 0 is Google, 1 Amazon, 2
        // Huawei. The array there needs a slot for each entry.
        string[] stores = { ParentArt.StoreGoogle, ParentArt.StoreAmazon, ParentArt.StoreHuawei };
        for (int i = 0; i < stores.Length; i++)
        {
            var icon = ParentParts.Sprite(card, "Platform" + i, stores[i], new Vector3(-330f, 190f, 0f), new Vector2(96f, 96f), Depth + 2).GameObject;
            // The icons share one position, so they start hidden; showing two at once would
            // overlap them.
            icon.SetActive(false);
            prompt._Platforms[i] = icon;
        }
        prompt._OK = ParentParts.WideButton(card, "OK", ParentArt.RateButton, new Vector3(180f, -150f, 0f), new Vector2(330f, 110f), Depth + 2);
        prompt._Late = ParentParts.WideButton(card, "Late", ParentArt.LaterButton, new Vector3(-180f, -150f, 0f), new Vector2(330f, 110f), Depth + 2);
        // Captions hangs labels on prompt._OK and prompt._Late, so both buttons must be assigned
        // before this call.
        prompt._Chinese = Captions(card, prompt, "Chinese", LanguageType.Chinese);
        prompt._ChineseTr = Captions(card, prompt, "ChineseTr", LanguageType.ChineseTraditional);
        prompt._English = Captions(card, prompt, "Other", null);
        all.SetActive(false);
        return root;
    }

    // The question and the two button captions in one language; "other" shows the player's own language.
    private static GameObject?[] Captions(GameObject card, CenterRate prompt, string name, LanguageType? language)
    {
        var items = new List<GameObject?>();
        void Add(GameObject parent, string key, Vector3 at, float size, Color color, int depth, float width)
        {
            // A fixed language has its text looked up now, during the build; null hands the key
            // itself to TextLabel.
            var label = language is { } fixedLanguage
                ? ParentParts.Label(parent, name, ParentTexts.Get(key, fixedLanguage), at, size, color, depth, width)
                : ParentParts.TextLabel(parent, name, key, at, size, color, depth, width);
            // The three language sets occupy the same places, so each label starts hidden and is
            // returned in the array for switching a whole set together.
            label.GameObject.SetActive(false);
            items.Add(label.GameObject);
        }

        Add(card, ParentTexts.RateQuestion, new Vector3(0f, 30f, 0f), 44f, Stroke.DarkInk, Depth + 2, 680f);
        Add(prompt._OK!, ParentTexts.RateUs, new Vector3(30f, 0f, 0f), 36f, Color.White, Depth + 3, 230f);
        Add(prompt._Late!, ParentTexts.Later, Vector3.Zero, 36f, Color.White, Depth + 3, 260f);
        return items.ToArray();
    }

    public static GameObject BuildCharacter(ResourceStore resources)
    {
        // The returned root is the corner anchor, named "AppleRate"; AppleRateView sits on its
        // child, so look for the view below the root.
        var anchor = ParentParts.Root("AppleRate");
        anchor.AddComponent<UIAnchor>().Side = AnchorSide.BottomLeft;
        var holder = ParentParts.Child(anchor, CharacterName, Vector3.Zero);
        var view = holder.AddComponent<AppleRateView>();
        var character = ParentParts.Child(holder, "Character", Vector3.Zero);
        character.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        // Loaded when the builder runs, so missing data throws here rather than during Register.
        var data = resources.Load<SkeletonData>(SkeletonData.ResourcePath(RateCharacter.DataName))
                   ?? throw new InvalidOperationException($"The rating character '{RateCharacter.DataName}' is not registered.");
        RateCharacter.AddParts(character, data);
        var animator = character.AddComponent<SkeletonAnimator>();
        animator.SetData(data);
        character.AddComponent<BoxCollider2D>().Size = new Vector2(220f, 260f);
        character.GetComponent<BoxCollider2D>()!.Offset = new Vector2(0f, 50f);
        view._SkeAni = animator;
        return anchor;
    }
}
