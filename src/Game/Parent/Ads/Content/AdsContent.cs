using CarBattle.Core;
using Engine.Hosting;

namespace CarBattle.Parent.Ads;

/// <summary>What the house ads own: their frames and placeholders, the button, view and top-panel templates.</summary>
public static class AdsContent
{
    public static void Register(Runtime runtime, BuildSettings settings)
    {
        // Each start of the game reads the ad configuration anew.
        AdView.ResetRun();
        AiAdPanel.AdUrl = "";
        AdArt.Register(runtime.Pictures);
        AdTemplates.Register(runtime.Resources);
    }
}
