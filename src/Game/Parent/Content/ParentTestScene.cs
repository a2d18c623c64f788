using System.Numerics;
using CarBattle.Core;
using Engine.Hosting;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace CarBattle.Parent;

/// <summary>
/// The developer scene "ParentTest": every parent's piece on one screen, the corner button, the rating prompts and
/// character and the consent dialog that the title and the splash place, and the contact, privacy and rating
/// buttons that no screen places, so each can be tried and scripted on its own. Escape goes back to the first scene.
/// </summary>
public static class ParentTestScene
{
    public const string SceneName = "ParentTest";

    /// <summary>Every template this scene places, in order, with where it goes under the UI root.</summary>
    public static readonly (string Template, Vector3 Position)[] Pieces =
    {
        (ParentAreaTemplates.ButtonName, Vector3.Zero),
        (PanelTemplates.ContactButtonName, new Vector3(-420f, -300f, 0f)),
        (PanelTemplates.PrivacyButtonName, new Vector3(-80f, -300f, 0f)),
        (RatingTemplates.RateName, new Vector3(260f, -300f, 0f)),
        (RatingTemplates.CharacterName, Vector3.Zero),
        (RatingTemplates.InAppName, Vector3.Zero),
        (RatingTemplates.CenterRateName, Vector3.Zero),
        (PanelTemplates.ConsentName, Vector3.Zero),
    };

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(SceneName, scene => Build(runtime));
    }

    private static void Build(Runtime runtime)
    {
        SceneParts.MainCamera(new Vector3(0f, 0f, -10f), 5f, Color.FromHex("#8FD3FF"));
        var ui = UIRoot.Create();
        var back = new GameObject("QuitApp").AddComponent<QuitApp>();
        back._BackType = BackType.Defult;
        back.LevelName = GameContent.StartScene;
        back._LoadType = LoadType.CustomAsync;
        foreach (var (name, position) in Pieces)
        {
            // The application may still be starting while the scene is built: the store is asked directly.
            var template = runtime.Resources.Load<GameObject>(ParentContent.Prefabs + name);
            if (template is null) continue;
            var piece = UIRoot.AddChild(ui.GameObject, template);
            piece.Transform.LocalPosition = position;
        }
    }
}
