using System.Numerics;
using CarBattle.Core;
using CarBattle.Parent;
using CarBattle.Parent.Ads;
using Engine.Hosting;
using Engine.Objects;
using Engine.Physics;
using Engine.UI;

namespace CarBattle.Frontend;

/// <summary>
/// The parent's and the house ads' pieces on the front-end screens: the title holds the parent corner, the ad
/// button, the top ad panel and the rating prompts of the editions that use them; the splash holds the consent
/// dialog of the one edition that asks, where nothing can be skipped before it shows.
/// </summary>
public static class ScreenPieces
{
    /// <summary>Where the ad button rests, in from the bottom-right corner (a wide screen pulls it further in).</summary>
    public static readonly Vector3 AdButtonPlace = new(-130f, 70f, 0f);

    /// <summary>Where the top ad panel rests, under the top edge in the middle.</summary>
    public static readonly Vector3 TopPanelPlace = new(0f, -61.1f, 0f);

    /// <summary>Places the title's pieces one at a time: a staged scene build steps through them a frame each.</summary>
    public static IEnumerable<object?> AddToTitle(Runtime runtime)
    {
        var ui = ScreenUi();
        Place(runtime, ui, ParentContent.Prefabs + ParentAreaTemplates.ButtonName);
        yield return null;
        if (Place(runtime, ui, AdTemplates.ButtonPath) is { } ad)
        {
            ad.AddComponent(new UIAnchor { Side = AnchorSide.BottomRight });
            if (ad.GetComponent<AdButton>()?._Ad is { } place) place.Transform.LocalPosition = AdButtonPlace;
        }
        yield return null;
        if (Place(runtime, ui, AdTemplates.PanelPath) is { } panel)
        {
            panel.AddComponent(new UIAnchor { Side = AnchorSide.Top });
            if (panel.GetComponent<AiAdPanel>()?._Ad is { } place) place.Transform.LocalPosition = TopPanelPlace;
        }
        yield return null;
        // Each prompt decides by the edition whether it shows: the character for the Google and Apple editions,
        // the centred prompt for the others; the title is seen once every start of the game, so it counts starts.
        Place(runtime, ui, ParentContent.Prefabs + RatingTemplates.CharacterName);
        Place(runtime, ui, ParentContent.Prefabs + RatingTemplates.InAppName);
        Place(runtime, ui, ParentContent.Prefabs + RatingTemplates.CenterRateName);
    }

    public static void AddToSplash(Runtime runtime)
    {
        Place(runtime, ScreenUi(), ParentContent.Prefabs + PanelTemplates.ConsentName);
    }

    /// <summary>The markers every front-end screen carries: the object that starts its music, and the system-button hider.</summary>
    public static void Markers(GameObject music)
    {
        music.AddComponent<BGM>();
        new GameObject(nameof(HideAndroidButtons)).AddComponent<HideAndroidButtons>();
    }

    private static GameObject ScreenUi()
    {
        var root = UIRoot.Create();
        root.GameObject.Layer = PhysicsLayers.UI;
        return root.GameObject;
    }

    private static GameObject? Place(Runtime runtime, GameObject ui, string template)
    {
        // The application may still be starting while the scene is built: the store is asked directly.
        if (runtime.Resources.Load<GameObject>(template) is not { } found) return null;
        var piece = UIRoot.AddChild(ui, found);
        piece.SetActive(true);
        return piece;
    }
}
