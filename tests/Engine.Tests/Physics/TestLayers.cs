using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>The layers the physics tests name, as a game would hand them to its worlds.</summary>
internal static class TestLayers
{
    public const int Floor = 8;
    public const int Shelf = 9;
    public const int FloorOnly = 10;

    public static LayerTable Create() => new LayerTable()
        .Name(Floor, "Floor")
        .Name(Shelf, "Shelf")
        .Name(FloorOnly, "FloorOnly")
        .CollideOnlyWith(FloorOnly, Floor);
}
