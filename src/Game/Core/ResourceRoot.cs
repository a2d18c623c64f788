namespace CarBattle.Core;

/// <summary>The folder of the resource store that a resource name is looked up in.</summary>
public enum ResourceRoot
{
    Root = 0,
    JsonRoot = 1,
    PrefabRoot = 2,
    AnimationRoot = 3,
    TextureRoot = 4,
    AudioRoot = 5,
}
