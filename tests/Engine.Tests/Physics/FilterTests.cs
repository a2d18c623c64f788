using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class FilterTests
{
    [Fact]
    public void Ignoring_a_pair_while_they_touch_separates_them_and_undoing_it_restores_the_collision()
    {
        using var w = new PhysicsTestWorld();
        var ground = w.Ground(top: 0f);
        var groundLog = ground.GameObject.AddComponent<ContactLog>();
        var crate = w.Box(new Vector2(0f, 0.55f), name: "Crate");
        var crateCollider = crate.GetComponent<Collider2D>()!;
        w.Seconds(0.5f);
        Assert.True(crateCollider.IsTouching(ground));

        w.Physics.IgnoreCollision(crateCollider, ground);
        Assert.True(w.Physics.GetIgnoreCollision(ground, crateCollider));
        w.Seconds(0.25f);
        Assert.Equal(1, groundLog.Count("exit"));
        Assert.True(crate.Position.Y < 0.3f);

        w.Physics.IgnoreCollision(crateCollider, ground, false);
        w.Seconds(1f);
        Assert.Equal(2, groundLog.Count("enter"));
        Assert.InRange(crate.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void A_layer_that_ignores_another_passes_through_it_and_lands_on_the_ground()
    {
        using var w = new PhysicsTestWorld();
        w.Ground(top: 0f);
        var shelfObject = new Engine.Objects.GameObject("Shelf") { Layer = PhysicsLayers.Default };
        shelfObject.Transform.Position2 = new Vector2(0f, 2f);
        shelfObject.AddComponent<BoxCollider2D>().Size = new Vector2(10f, 0.5f);
        var wood = w.Box(new Vector2(0f, 4f), name: "Wood", layer: PhysicsLayers.OnlyWithGround);
        var crate = w.Box(new Vector2(3f, 4f), name: "Crate");

        w.Seconds(2f);

        Assert.InRange(crate.Position.Y, 2.7f, 2.8f);
        Assert.InRange(wood.Position.Y, 0.45f, 0.55f);
        Assert.True(w.Physics.GetIgnoreLayerCollision(PhysicsLayers.OnlyWithGround, PhysicsLayers.Default));
        Assert.False(w.Physics.GetIgnoreLayerCollision(PhysicsLayers.OnlyWithGround, PhysicsLayers.Ground));
    }

    [Fact]
    public void Moving_an_object_to_another_layer_refilters_contacts_it_already_has()
    {
        using var w = new PhysicsTestWorld();
        var shelfObject = new Engine.Objects.GameObject("Shelf");
        shelfObject.AddComponent<BoxCollider2D>().Size = new Vector2(10f, 1f);
        var crate = w.Box(new Vector2(0f, 1.05f), name: "Crate");
        w.Seconds(0.5f);
        Assert.InRange(crate.Position.Y, 0.95f, 1.05f);

        crate.GameObject.Layer = PhysicsLayers.OnlyWithGround;
        w.Seconds(0.5f);

        Assert.True(crate.Position.Y < 0f);
    }

    [Theory]
    [InlineData("Default", 0)]
    [InlineData("Ground", 8)]
    [InlineData("CarShelf", 9)]
    [InlineData("OnlyWithGround", 10)]
    [InlineData("Water", 4)]
    [InlineData("UI", 5)]
    [InlineData("NoSuchLayer", -1)]
    public void Layers_are_found_by_name(string name, int layer)
    {
        Assert.Equal(layer, LayerMask.NameToLayer(name));
        if (layer >= 0)
        {
            Assert.Equal(name, LayerMask.LayerToName(layer));
            Assert.Equal(1 << layer, LayerMask.GetMask(name));
        }
    }

    [Fact]
    public void A_mask_of_several_names_holds_each_of_them()
    {
        int mask = LayerMask.GetMask("Ground", "CarShelf", "Unknown");

        Assert.Equal((1 << 8) | (1 << 9), mask);
        Assert.True(new LayerMask(mask).Contains(PhysicsLayers.CarShelf));
        Assert.False(new LayerMask(mask).Contains(PhysicsLayers.Default));
    }
}
