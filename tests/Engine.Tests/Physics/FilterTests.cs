/*
 * Checks which colliders may collide: by ignored pair, by layer, and by the names and masks that
 * layers go under. The simulation tests let a crate settle, change a filter and read from its
 * height whether it still rests or has fallen through. The naming tests run no steps.
 * PhysicsTestWorld hands the TestLayers table to its physics system, and the static LayerMask
 * lookups then answer from it, so a world has to exist before they are used.
 */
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
        // Asked with the two colliders swapped, since an ignored pair has no order.
        Assert.True(w.Physics.GetIgnoreCollision(ground, crateCollider));
        // A free fall of 0.25 s is about 0.3, which takes the crate from 0.5 to roughly 0.2. It is
        // still partly inside the ground, so restoring the collision pushes it back up to 0.5 and
        // causes the second enter.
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
        var wood = w.Box(new Vector2(0f, 4f), name: "Wood", layer: TestLayers.FloorOnly);
        var crate = w.Box(new Vector2(3f, 4f), name: "Crate");

        w.Seconds(2f);

        // The shelf's top lies at 2 + 0.25 = 2.25, so a unit crate rests on it at 2.75, while the
        // FloorOnly box passes through and rests on the ground at 0.5.
        Assert.InRange(crate.Position.Y, 2.7f, 2.8f);
        Assert.InRange(wood.Position.Y, 0.45f, 0.55f);
        Assert.True(w.Physics.GetIgnoreLayerCollision(TestLayers.FloorOnly, PhysicsLayers.Default));
        Assert.False(w.Physics.GetIgnoreLayerCollision(TestLayers.FloorOnly, TestLayers.Floor));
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

        // The contact already exists here, so the new layer has to be applied to it as well as to
        // later ones. If it were not, the crate would stay at about 1.
        crate.GameObject.Layer = TestLayers.FloorOnly;
        w.Seconds(0.5f);

        Assert.True(crate.Position.Y < 0f);
    }

    [Theory]
    [InlineData("Default", 0)]
    [InlineData("Floor", 8)]
    [InlineData("Shelf", 9)]
    [InlineData("FloorOnly", 10)]
    [InlineData("Water", 4)]
    [InlineData("UI", 5)]
    [InlineData("NoSuchLayer", -1)]
    public void Layers_are_found_by_name(string name, int layer)
    {
        using var w = new PhysicsTestWorld();
        Assert.Equal(layer, LayerMask.NameToLayer(name));
        // An unknown name gives -1, which has no name or mask bit to convert back to.
        if (layer >= 0)
        {
            Assert.Equal(name, LayerMask.LayerToName(layer));
            Assert.Equal(1 << layer, LayerMask.GetMask(name));
        }
    }

    [Fact]
    public void A_mask_of_several_names_holds_each_of_them()
    {
        using var w = new PhysicsTestWorld();
        int mask = LayerMask.GetMask("Floor", "Shelf", "Unknown");

        // The unknown name adds no bit and spoils nothing: 256 | 512 = 768.
        Assert.Equal((1 << 8) | (1 << 9), mask);
        Assert.True(new LayerMask(mask).Contains(TestLayers.Shelf));
        Assert.False(new LayerMask(mask).Contains(PhysicsLayers.Default));
    }

    [Fact]
    public void A_world_knows_only_the_built_in_layers_until_it_is_handed_a_table()
    {
        // Uses a bare runtime because PhysicsTestWorld would hand over the layer table in its
        // constructor.
        using var runtime = new Engine.Hosting.Runtime();
        var physics = runtime.System<PhysicsSystem>();

        Assert.Equal(-1, LayerMask.NameToLayer("Floor"));
        Assert.Equal(PhysicsLayers.UI, LayerMask.NameToLayer("UI"));
        Assert.False(physics.GetIgnoreLayerCollision(TestLayers.FloorOnly, PhysicsLayers.Default));
        Assert.True(physics.GetIgnoreLayerCollision(PhysicsLayers.UI, PhysicsLayers.Default));

        physics.UseLayers(TestLayers.Create());

        Assert.Equal(TestLayers.Floor, LayerMask.NameToLayer("Floor"));
        Assert.True(physics.GetIgnoreLayerCollision(TestLayers.FloorOnly, PhysicsLayers.Default));
        // The UI and Default pair was ignored before the table came and must still be ignored
        // after it.
        Assert.True(physics.GetIgnoreLayerCollision(PhysicsLayers.UI, PhysicsLayers.Default));
    }

    [Fact]
    public void A_layer_name_belongs_to_one_layer()
    {
        var table = TestLayers.Create();

        // Layer 8 already holds "Floor", so layer 12 may not take it, and 32 lies outside the 32
        // bits (0 to 31) of a mask. Giving a layer the name it already has is accepted and returns
        // the table.
        Assert.Throws<ArgumentException>(() => table.Name(12, "Floor"));
        Assert.Throws<ArgumentOutOfRangeException>(() => table.Name(32, "Far"));
        Assert.Equal("Floor", table.Name(TestLayers.Floor, "Floor").NameOf(TestLayers.Floor));
    }
}
