namespace CarBattle.Core;

/// <summary>Where scenes, views and sounds come from.</summary>
public enum AssetType
{
    Resource = 0,
    Bundle = 1,
}
