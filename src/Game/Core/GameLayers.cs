using Engine.Hosting;
using Engine.Physics;

namespace CarBattle.Core;

/// <summary>
/// The game's own physics layers, after the engine's built-in ones, and which of them collide. Handed to the
/// physics system at start-up, before any scene is built.
/// </summary>
public static class GameLayers
{
    public const int Ground = 8;
    public const int CarShelf = 9;
    public const int OnlyWithGround = 10;
    public const int Car = 11;
    public const int Wheel = 12;
    public const int Prop = 13;

    /// <summary>
    /// The names and the collision matrix. Everything collides with everything except what the engine's table
    /// already keeps apart (world objects on the UI layer) and a wooden part that has landed ("OnlyWithGround"):
    /// it still lies on the ground but no longer blocks anything else.
    /// </summary>
    public static LayerTable CreateTable() => new LayerTable()
        .Name(Ground, "Ground")
        .Name(CarShelf, "CarShelf")
        .Name(OnlyWithGround, "OnlyWithGround")
        .Name(Car, "Car")
        .Name(Wheel, "Wheel")
        .Name(Prop, "Prop")
        .CollideOnlyWith(OnlyWithGround, Ground);

    public static void ApplyTo(Runtime runtime) => runtime.System<PhysicsSystem>().UseLayers(CreateTable());
}
