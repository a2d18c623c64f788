/*
 * Checks the transform hierarchy: how local position, rotation and scale combine into a world
 * pose, and what reparenting, path lookup and sibling order do. Chain() builds the three-level
 * hierarchy that the pose tests start from, and the Near overloads compare vectors within
 * Tolerance, since world values pass through sines and cosines. The last test compares exactly
 * instead, against a second chain given the same local values. xUnit makes a new instance of the
 * class for each test, so the TestGame in _game is fresh per test and disposed after it.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Tests.Hosting;

namespace Engine.Tests.Objects;

public sealed class TransformTests : IDisposable
{
    private const float Tolerance = 1e-4f;
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    private static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, Tolerance);
        Assert.Equal(expected.Y, actual.Y, Tolerance);
    }

    private static void Near(Vector3 expected, Vector3 actual)
    {
        Near(new Vector2(expected.X, expected.Y), new Vector2(actual.X, actual.Y));
        Assert.Equal(expected.Z, actual.Z, Tolerance);
    }

    /// <summary>A grandparent turned a quarter and doubled, a mirrored parent, and a child turned 30 degrees.</summary>
    private (Transform Grandparent, Transform Parent, Transform Child) Chain()
    {
        // In world terms the parent lands at (5, 7) and the child at (5, 3). The expected numbers
        // in the tests below follow from these values, so changing one here means working them out
        // again.
        var grandparent = new GameObject("Grandparent").Transform;
        grandparent.LocalPosition = new Vector3(5, 5, 10);
        grandparent.LocalRotation = 90;
        grandparent.LocalScale = new Vector3(2, 2, 1);
        var parent = new GameObject("Parent", grandparent).Transform;
        parent.LocalPosition = new Vector3(1, 0, 1);
        parent.LocalScale = new Vector3(-1, 1, 1);
        var child = new GameObject("Child", parent).Transform;
        child.LocalPosition = new Vector3(2, 0, 1);
        child.LocalRotation = 30;
        return (grandparent, parent, child);
    }

    [Fact]
    public void World_pose_composes_through_rotated_and_mirrored_parents()
    {
        var (_, parent, child) = Chain();

        // The local offset (1, 0) is doubled to (2, 0), turned 90 degrees to (0, 2) and added to
        // (5, 5). Depth is only added: 10 + 1 = 11.
        Near(new Vector3(5, 7, 11), parent.Position);
        Assert.Equal(90f, parent.Rotation, Tolerance);
        Near(new Vector2(-2, 2), parent.LossyScale);
        Assert.Equal(-1f, parent.MirrorSign);

        // In the grandparent's space the mirrored offset -2 plus the parent's 1 gives (-1, 0).
        // Doubled and turned a quarter that is (0, -2), so the child lies at (5, 3), below the
        // grandparent and not above it.
        Near(new Vector3(5, 3, 12), child.Position);
        // The mirrored parent turns the child's own rotation the other way.
        Assert.Equal(60f, child.Rotation, Tolerance);
        Near(new Vector2(-2, 2), child.LossyScale);

        // The decomposed pose and the matrix agree on where a local point lands.
        var local = new Vector2(1, 0);
        // The pose is applied by hand in the order scale, rotate, translate: (1, 0) becomes (-2,
        // 0), then (-1, -1.732) at 60 degrees, then (4, 1.268) after adding (5, 3).
        float r = child.Rotation * MathF.PI / 180f;
        var scaled = local * child.LossyScale;
        var fromPose = new Vector2(child.Position.X, child.Position.Y)
                       + new Vector2(scaled.X * MathF.Cos(r) - scaled.Y * MathF.Sin(r), scaled.X * MathF.Sin(r) + scaled.Y * MathF.Cos(r));
        Near(new Vector2(4, 5 - 2 - 1.7320508f), child.TransformPoint(local));
        Near(fromPose, child.TransformPoint(local));
        Near(local, child.InverseTransformPoint(child.TransformPoint(local)));
    }

    [Fact]
    public void Setting_the_world_pose_under_a_chain_reads_back_the_same()
    {
        var (_, _, child) = Chain();
        // The setter has to undo the doubled scale, the quarter turn and the mirror to find the
        // local values. Rotation is set second, so the position check also shows that turning the
        // child leaves its place alone.
        child.Position = new Vector3(-3, 8, 4);
        child.Rotation = 15;

        Near(new Vector3(-3, 8, 4), child.Position);
        Assert.Equal(15f, child.Rotation, Tolerance);
    }

    [Fact]
    public void Moving_a_parent_moves_its_children_with_it()
    {
        var (grandparent, _, child) = Chain();
        grandparent.LocalPosition += new Vector3(10, 0, 0);
        Near(new Vector3(15, 3, 12), child.Position);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_by_default()
    {
        var (grandparent, parent, child) = Chain();
        var other = new GameObject("Other").Transform;
        other.LocalPosition = new Vector3(-4, 1, 0);
        other.LocalRotation = -45;

        // With no parent the local pose has to take over the whole world pose, including the
        // mirrored scale of (-2, 2).
        child.SetParent(null);
        Near(new Vector3(5, 3, 12), child.Position);
        Assert.Equal(60f, child.Rotation, Tolerance);
        Near(new Vector2(-2, 2), child.LossyScale);

        child.SetParent(other);
        Near(new Vector3(5, 3, 12), child.Position);
        Assert.Equal(60f, child.Rotation, Tolerance);

        // Returning to the first parent must give back the local pose from Chain(), so two
        // conversions in between have lost nothing beyond the tolerance.
        child.SetParent(parent);
        Near(new Vector3(2, 0, 1), child.LocalPosition);
        Assert.Equal(30f, child.LocalRotation, Tolerance);
        Near(new Vector2(1, 1), new Vector2(child.LocalScale.X, child.LocalScale.Y));
        Assert.Same(parent, child.Parent);
        Assert.Same(grandparent, child.Root);
    }

    [Fact]
    public void Reparenting_without_keeping_the_world_pose_keeps_the_local_pose()
    {
        var (_, _, child) = Chain();
        var other = new GameObject("Other").Transform;
        other.LocalPosition = new Vector3(-4, 1, 0);

        child.SetParent(other, worldPositionStays: false);

        Near(new Vector3(2, 0, 1), child.LocalPosition);
        Assert.Equal(30f, child.LocalRotation);
        // The unchanged local offset (2, 0, 1) is now added to an unrotated, unscaled parent at
        // (-4, 1, 0).
        Near(new Vector3(-2, 1, 1), child.Position);
        Assert.Equal(30f, child.Rotation, Tolerance);
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_its_own_descendant()
    {
        var (grandparent, _, child) = Chain();
        // Allowing this would close a loop, and a walk up the parents, as for Root or a world
        // pose, would not end.
        Assert.Throws<InvalidOperationException>(() => grandparent.SetParent(child));
    }

    [Fact]
    public void Find_follows_a_path_of_child_names()
    {
        var (grandparent, parent, child) = Chain();

        Assert.Same(parent, grandparent.Find("Parent"));
        Assert.Same(child, grandparent.Find("Parent/Child"));
        // Transform.Find matches the first name against direct children, so a grandchild needs its
        // full path. GameObject.Find further down does reach a nested object by its bare name.
        Assert.Null(grandparent.Find("Child"));
        Assert.Null(grandparent.Find("Parent/Nobody"));
        Assert.Same(child.GameObject, GameObject.Find("Grandparent/Parent/Child"));
        Assert.Same(child.GameObject, GameObject.Find("Child"));
        Assert.Equal("Grandparent/Parent/Child", child.Path);
    }

    [Fact]
    public void Sibling_order_follows_creation_and_can_be_changed()
    {
        var root = new GameObject("Root").Transform;
        var a = new GameObject("A", root).Transform;
        var b = new GameObject("B", root).Transform;
        var c = new GameObject("C", root).Transform;
        // Reads the children anew at each call, so the string shows the order at that moment.
        string Order() => string.Concat(root.Children.Select(t => t.GameObject.Name));

        Assert.Equal("ABC", Order());
        Assert.Equal(2, c.GetSiblingIndex());

        c.SetAsFirstSibling();
        Assert.Equal("CAB", Order());
        c.SetAsLastSibling();
        Assert.Equal("ABC", Order());
        // The index counts places after the move: taking A out leaves B, C, and putting it in at 1
        // gives B, A, C.
        a.SetSiblingIndex(1);
        Assert.Equal("BAC", Order());
        Assert.Equal(1, a.GetSiblingIndex());
        Assert.Same(b, root.GetChild(0));
    }

    // Each change comes after the world pose was read once, so the pose kept from then must give way to the new one.
    public static TheoryData<string> ChangesAfterAReading => new()
    {
        "the child moves", "the child turns", "the child is scaled", "the grandparent moves", "the parent turns",
        "the parent is mirrored back", "the child moves to the grandparent", "the child moves to the root keeping its local pose",
    };

    [Theory]
    [MemberData(nameof(ChangesAfterAReading))]
    public void A_pose_read_before_a_change_is_the_pose_of_a_chain_built_afresh_after_it(string change)
    {
        var (grandparent, parent, child) = Chain();
        _ = child.LocalToWorld;

        // The case labels must match the strings in ChangesAfterAReading letter for letter; a new
        // change needs an entry in both.
        switch (change)
        {
            case "the child moves": child.LocalPosition = new Vector3(-1, 4, 2); break;
            case "the child turns": child.LocalRotation = 75; break;
            case "the child is scaled": child.LocalScale = new Vector3(3, 0.5f, 1); break;
            case "the grandparent moves": grandparent.LocalPosition = new Vector3(-7, 2, 10); break;
            case "the parent turns": parent.LocalRotation = 45; break;
            case "the parent is mirrored back": parent.LocalScale = Vector3.One; break;
            // Keeps the world pose, so the child's local values are rewritten, its position to
            // about (-1, 0, 2). The fresh chain copies those rewritten values.
            case "the child moves to the grandparent": child.SetParent(grandparent); break;
            case "the child moves to the root keeping its local pose": child.SetParent(null, worldPositionStays: false); break;
        }

        var (freshGrandparent, freshParent, freshChild) = Chain();
        foreach (var (from, to) in new[] { (grandparent, freshGrandparent), (parent, freshParent), (child, freshChild) })
        {
            to.LocalScale = from.LocalScale;
            to.LocalRotation = from.LocalRotation;
            to.LocalPosition = from.LocalPosition;
        }
        // The local values are already the final ones, so they must survive this move; keeping the
        // world pose would recompute them.
        if (child.Parent != parent) freshChild.SetParent(child.Parent == grandparent ? freshGrandparent : null, worldPositionStays: false);

        // Exact equality is possible because both chains hold identical local values. A leftover
        // from the earlier reading would show as a difference.
        Assert.Equal(freshChild.LocalToWorld, child.LocalToWorld);
        Assert.Equal(freshChild.Position, child.Position);
        Assert.Equal(freshChild.Rotation, child.Rotation);
        Assert.Equal(freshChild.LossyScale, child.LossyScale);
    }
}
