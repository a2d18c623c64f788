using CarBattle.Core;
using Engine.Hosting;

namespace CarBattle.Frontend;

/// <summary>
/// What the front end owns: the splash, intro and title scenes, the garage and the level choice, the garage's
/// display cars, the tap guide, their pictures and the words drawn into the title pictures.
/// </summary>
public static class FrontendContent
{
    public static void Register(Runtime runtime, BuildSettings settings)
    {
        FrontendTexts.Table.Register();
        IntroScenes.Register(runtime);
        GarageCarTemplates.Register(runtime);
        GarageScene.Register(runtime);
        LevelChoiceScene.Register(runtime);
        GuideTemplates.Register(runtime);
    }
}
