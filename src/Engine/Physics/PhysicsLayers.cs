namespace Engine.Physics;

/// <summary>
/// The layers every world has, whatever the game: objects carry a layer number
/// (<see cref="Objects.GameObject.Layer"/>) and every collider takes the layer of its object. A game names its own
/// layers and says which of them collide in a <see cref="LayerTable"/> that it hands to the physics system at start.
/// </summary>
public static class PhysicsLayers
{
    public const int Count = 32;

    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;

    /// <summary>The first layer number free for a game's own layers.</summary>
    public const int FirstGameLayer = 8;
}
