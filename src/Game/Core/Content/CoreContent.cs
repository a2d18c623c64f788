using CarBattle.Core.Sounds;
using Engine.Hosting;
using Engine.Objects;

namespace CarBattle.Core;

/// <summary>
/// What the core owns, handed to the engine at start-up: the physics layers, the application and gesture
/// templates, the confirm view, the stage curtain, the "Loading" scene, the core texts, and the music, the UI's
/// sounds, the screens' stingers and the voices.
/// </summary>
public static class CoreContent
{
    public const string Owner = "Core";

    public static void Register(Runtime runtime, BuildSettings settings)
    {
        var resources = runtime.Resources;
        GameLayers.ApplyTo(runtime);
        CoreTexts.Register();
        GestureTemplate.Register(resources);
        AppTemplate.Register(resources, settings, () => resources.Load<GameObject>(AppTemplate.DebugConsoleTemplatePath));
        GameSounds.Add(resources, Owner, MusicRecipes.All(), ClipKind.Music);
        GameSounds.Add(resources, Owner, UiRecipes.All());
        GameSounds.Add(resources, Owner, StingerRecipes.All());
        GameSounds.Add(resources, Owner, VoiceRecipes.All());
        LoadingScene.Register(runtime);
        ConfirmTemplate.Register(resources, runtime.Pictures);
        ChangeLevelEffectTemplate.Register(resources, runtime.Pictures);
    }
}
