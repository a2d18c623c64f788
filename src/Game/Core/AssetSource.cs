namespace CarBattle.Core;

/// <summary>Where a template is taken from: as the build says, always the resources, or always a bundle.</summary>
public enum AssetSource
{
    Auto = 0,
    Resources = 1,
    Bundle = 2,
}
