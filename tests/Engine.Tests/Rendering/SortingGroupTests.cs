/*
 * Tests the order in which sprites are drawn when sorting groups sit above them in the object
 * tree. A test builds objects through a RenderFixture, then calls DrawOrder, which runs a frame
 * and returns the names of the quads in the order they were drawn. The expected lists show that a
 * group takes one place among everything else by its own order, while the orders of its parts
 * count only inside it. Later tests change the tree or a group between two DrawOrder calls, so the
 * second list shows whether the change reached the next frame.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class SortingGroupTests
{
    /// <summary>
    /// Runs a whole frame on every call, so calling it twice also advances the engine twice.
    /// Commands other than quads are dropped, and the expected lists rely on a sprite's texture
    /// bearing the sprite's name.
    /// </summary>
    private static string[] DrawOrder(RenderFixture f) =>
        f.Step().Where(c => c.Kind == DrawKind.Quad).Select(c => c.Texture.Name).ToArray();

    /// <summary>A driver in a balloon: three parts with their own orders under one object.</summary>
    private static GameObject Driver(RenderFixture f, string name, int? groupOrder)
    {
        // The parts are added in another order than they draw in, so creation order cannot give
        // the expected result by accident: balloon 30 is added first but drawn last, after body
        // 10, head 20 and hat 25.
        var root = new GameObject(name);
        f.AddSprite(name + ".balloon", Vector2.Zero, Vector2.One, order: 30, parent: root.Transform);
        f.AddSprite(name + ".body", Vector2.Zero, Vector2.One, order: 10, parent: root.Transform);
        var head = f.AddSprite(name + ".head", Vector2.Zero, Vector2.One, order: 20, parent: root.Transform);
        // The hat hangs under the head, not the root, so the group has to take in deeper
        // descendants as well as direct children.
        f.AddSprite(name + ".hat", Vector2.Zero, Vector2.One, order: 25, parent: head.Transform);
        if (groupOrder is { } order) root.AddComponent(new SortingGroup { SortingOrder = order });
        return root;
    }

    [Fact]
    public void Each_group_draws_whole_at_its_own_order_and_its_parts_in_theirs()
    {
        using var f = new RenderFixture();
        f.AddCamera();
        // The player is created first but must draw last, at 805. The car's 800 lies between the
        // two groups, whereas the parts' own orders of 10 to 30 would put all of them below it.
        Driver(f, "player", 805);
        Driver(f, "enemy", 795);
        f.AddSprite("car", Vector2.Zero, Vector2.One, order: 800);

        Assert.Equal(new[]
        {
            "enemy.body", "enemy.head", "enemy.hat", "enemy.balloon",
            "car",
            "player.body", "player.head", "player.hat", "player.balloon",
        }, DrawOrder(f));
    }

    [Fact]
    public void Without_an_enabled_group_the_parts_mix_with_everything_by_their_own_orders()
    {
        using var f = new RenderFixture();
        f.AddCamera();
        var driver = Driver(f, "d", 805);
        // Order 15 falls between body 10 and head 20. While the group stands at 805 the car draws
        // before the whole driver; once the group is disabled it slips in between those two parts.
        f.AddSprite("car", Vector2.Zero, Vector2.One, order: 15);
        Assert.Equal(new[] { "car", "d.body", "d.head", "d.hat", "d.balloon" }, DrawOrder(f));

        driver.GetComponent<SortingGroup>()!.Enabled = false;

        Assert.Equal(new[] { "d.body", "car", "d.head", "d.hat", "d.balloon" }, DrawOrder(f));
    }

    [Fact]
    public void A_chosen_card_comes_forward_when_its_group_order_changes()
    {
        using var f = new RenderFixture();
        f.AddCamera();
        var cards = new List<SortingGroup>();
        // Both groups have order 2500, so this also covers a tie: the card created first draws
        // first, and whole. Sorted by their own orders alone, the two frames (0) would come before
        // the two cars (5).
        for (int i = 0; i < 2; i++)
        {
            var card = new GameObject("card" + i);
            f.AddSprite($"card{i}.frame", Vector2.Zero, Vector2.One, order: 0, parent: card.Transform);
            f.AddSprite($"card{i}.car", Vector2.Zero, Vector2.One, order: 5, parent: card.Transform);
            cards.Add(card.AddComponent(new SortingGroup { SortingOrder = 2500 }));
        }
        Assert.Equal(new[] { "card0.frame", "card0.car", "card1.frame", "card1.car" }, DrawOrder(f));

        cards[0].SortingOrder = 2600;

        Assert.Equal(new[] { "card1.frame", "card1.car", "card0.frame", "card0.car" }, DrawOrder(f));
    }

    [Fact]
    public void A_group_inside_a_group_is_one_piece_of_the_outer_one()
    {
        using var f = new RenderFixture();
        f.AddCamera();
        var outer = new GameObject("outer");
        outer.AddComponent(new SortingGroup { SortingOrder = 100 });
        f.AddSprite("outer.back", Vector2.Zero, Vector2.One, order: 1, parent: outer.Transform);
        f.AddSprite("outer.front", Vector2.Zero, Vector2.One, order: 9, parent: outer.Transform);
        // The inner group's 5 places it between outer.back (1) and outer.front (9). Its parts' 50
        // and -50 count only against each other; against the outer parts they would land at
        // opposite ends. The sprites at 99 and 101 enclose the outer group's 100.
        var inner = new GameObject("inner", outer.Transform);
        inner.AddComponent(new SortingGroup { SortingOrder = 5 });
        f.AddSprite("inner.a", Vector2.Zero, Vector2.One, order: 50, parent: inner.Transform);
        f.AddSprite("inner.b", Vector2.Zero, Vector2.One, order: -50, parent: inner.Transform);
        f.AddSprite("above", Vector2.Zero, Vector2.One, order: 101);
        f.AddSprite("below", Vector2.Zero, Vector2.One, order: 99);

        Assert.Equal(new[] { "below", "outer.back", "inner.b", "inner.a", "outer.front", "above" }, DrawOrder(f));
    }

    // The groups are found again only when something could have changed them: each change below comes after a
    // frame that settled the groups, and the next frame must draw as if they were found afresh.
    public static TheoryData<string, string[]> ChangesAfterAFrame => new()
    {
        { "the car moves into the group", new[] { "sky", "d.body", "car", "d.head" } },
        { "the head leaves the group", new[] { "car", "sky", "d.head", "d.body" } },
        { "the group's object is deactivated", new[] { "car", "sky" } },
        { "the group's object is deactivated and activated again", new[] { "car", "sky", "d.body", "d.head" } },
        { "the group is disabled", new[] { "d.body", "car", "sky", "d.head" } },
        { "the group is removed", new[] { "d.body", "car", "sky", "d.head" } },
        { "a group is added over the car", new[] { "sky", "car", "d.body", "d.head" } },
        { "the head is hidden and shown again", new[] { "car", "sky", "d.body", "d.head" } },
        { "a renderer joins the group", new[] { "car", "sky", "d.new", "d.body", "d.head" } },
        { "the group moves under a group ordered below the car", new[] { "d.body", "d.head", "car", "sky" } },
    };

    /// <summary>
    /// The text of a case selects the branch of the switch below, so the two must match exactly. A
    /// text without a branch would change nothing and leave the starting order.
    /// </summary>
    [Theory]
    [MemberData(nameof(ChangesAfterAFrame))]
    public void A_change_of_the_tree_or_the_groups_is_seen_in_the_next_frame(string change, string[] expected)
    {
        using var f = new RenderFixture();
        f.AddCamera();
        var driver = new GameObject("d");
        var group = driver.AddComponent(new SortingGroup { SortingOrder = 50 });
        f.AddSprite("d.body", Vector2.Zero, Vector2.One, order: 10, parent: driver.Transform);
        // The head's 48 lies above sky 45 but below the group's 50, and the body's 10 lies below
        // the car's 40. So the parts land in different places when sorted alone: body, car, sky,
        // head.
        var head = f.AddSprite("d.head", Vector2.Zero, Vector2.One, order: 48, parent: driver.Transform);
        var car = f.AddSprite("car", Vector2.Zero, Vector2.One, order: 40);
        f.AddSprite("sky", Vector2.Zero, Vector2.One, order: 45);
        var stand = new GameObject("stand");
        // Checks the starting order and also runs the frame that settles the groups, without which
        // the change below would not come after a settled state.
        Assert.Equal(new[] { "car", "sky", "d.body", "d.head" }, DrawOrder(f));

        switch (change)
        {
            case "the car moves into the group": car.Transform.SetParent(driver.Transform); break;
            case "the head leaves the group": head.Transform.SetParent(null); break;
            case "the group's object is deactivated": driver.SetActive(false); break;
            case "the group's object is deactivated and activated again":
                driver.SetActive(false);
                // A frame runs while the object is inactive, so that its return is a change of its
                // own and not undone before a frame sees it.
                f.Step();
                driver.SetActive(true);
                break;
            case "the group is disabled": group.Enabled = false; break;
            case "the group is removed": GameObject.DestroyImmediate(group); break;
            // At 47 the car moves past sky 45 but stays before the driver's 50; its own order of
            // 40 would keep it before the sky.
            case "a group is added over the car": car.GameObject.AddComponent(new SortingGroup { SortingOrder = 47 }); break;
            case "the head is hidden and shown again":
                head.Enabled = false;
                f.Step();
                head.Enabled = true;
                break;
            case "a renderer joins the group": f.AddSprite("d.new", Vector2.Zero, Vector2.One, order: 5, parent: driver.Transform); break;
            case "the group moves under a group ordered below the car":
                stand.AddComponent(new SortingGroup { SortingOrder = 5 });
                // The stand's new group is settled first, leaving the change of parent as the only
                // thing the last frame has to notice. The driver then draws at the stand's 5, and
                // its own 50 counts only inside the stand.
                f.Step();
                driver.Transform.SetParent(stand.Transform);
                break;
        }

        Assert.Equal(expected, DrawOrder(f));
    }
}
