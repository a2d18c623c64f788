using Engine.Hosting;
using Engine.Platform;
using CarBattle.Core;

namespace CarBattle.Parent;

/// <summary>Hands the parent's side to the engine: its texts, pictures, templates, developer scene and the store review service.</summary>
public static class ParentContent
{
    public const string Prefabs = "Prefabs/";

    public static void Register(Runtime runtime, BuildSettings settings)
    {
        ParentTexts.Table.Register();
        // Links leave the game under the build's own rules, whoever asks for them.
        runtime.Outside.AllowHttp = settings.AllowHttpLinks;
        runtime.Outside.AllowedHosts = settings.LinkHosts;
        ParentArt.Register(runtime.Pictures);
        NumLockTemplate.Register(runtime.Resources, runtime.Pictures);
        ParentAreaTemplates.Register(runtime.Resources);
        PanelTemplates.Register(runtime.Resources);
        RatingTemplates.Register(runtime.Resources, runtime.Pictures);
        Ads.AdsContent.Register(runtime, settings);
        ParentTestScene.Register(runtime);
    }
}
