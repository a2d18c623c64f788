/*
 * Measures the bytes allocated on the test's thread over 60 frames of a scene that uses many
 * drawing features at once, and expects none. The scene is built first, then stepped until its
 * one-time work is over, and only then is the counter read before and after the measured frames.
 * Wanderer keeps crossing the edge of the view, so that changes of visibility fall inside the
 * measurement too.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.Rendering;

/// <summary>The drawing's newer pieces must keep a warm frame free of allocations, as the rest of the frame is.</summary>
public sealed class RenderAllocationTests
{
    private sealed class Wanderer : Component, IVisibilityListener
    {
        /// <summary>
        /// Counts entering and leaving alike, so one trip out and back adds two.
        /// </summary>
        public int Changes;
        private int _frame;

        protected override void OnUpdate()
        {
            // In view for 20 frames, out of it for 20.
            _frame++;
            // The division drops the remainder: counts 1 to 19 give 0 and x = 0, 20 to 39 give 1
            // and x = 50, and 40 brings it back.
            Transform.Position2 = new Vector2((_frame / 20) % 2 == 0 ? 0f : 50f, 0f);
        }

        public void OnBecameVisible() => Changes++;
        public void OnBecameInvisible() => Changes++;
    }

    [Fact]
    public void A_warm_frame_with_groups_materials_visibility_a_follower_a_shake_and_anchors_allocates_nothing()
    {
        using var runtime = new Runtime(new RuntimeOptions { Backend = new HeadlessBackend(), Seed = 1 });
        var cameraObject = new GameObject("Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>();
        var follower = cameraObject.AddComponent<CameraFollower>();
        follower.SmoothTime = new Vector2(0.3f, 0.3f);
        var shake = cameraObject.AddComponent<CameraShake>();

        for (int g = 0; g < 5; g++)
        {
            var group = new GameObject("Group" + g);
            group.AddComponent(new SortingGroup { SortingOrder = 800 + g });
            for (int i = 0; i < 20; i++)
            {
                var part = new GameObject("Part", group.Transform);
                // The orders fall from 20 to 1 as the parts are added, so creation order is the
                // reverse of sorting order.
                var sprite = part.AddComponent(new SpriteRenderer { Picture = "Part", SortingOrder = 20 - i });
                // Gives five sprites of each group, 25 in all, a material value of their own.
                if (i % 4 == 0) sprite.Material.SetFloat(Material.ShineId, 0.5f);
            }
        }
        var marker = new GameObject("Wanderer");
        marker.AddComponent(new SpriteRenderer { Picture = "Marker" });
        var wanderer = marker.AddComponent<Wanderer>();
        var leader = new GameObject("Leader");
        leader.Transform.Position2 = new Vector2(2f, 1f);
        follower.Target = leader.Transform;
        var ui = UIRoot.Create();
        new GameObject("Corner", ui.Transform).AddComponent(new UIAnchor { Side = AnchorSide.TopLeft });

        // Two full rounds of the wanderer, so the first cost of leaving and entering the view is
        // paid before measuring.
        for (int i = 0; i < 80; i++) runtime.Step();
        // Started outside the measured stretch, with ten more frames to settle.
        shake.Shake(10f, new Vector2(0.3f, 0.3f));
        for (int i = 0; i < 10; i++) runtime.Step();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++) runtime.Step();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty success: a wanderer that stayed in view would allocate nothing
        // and prove nothing.
        Assert.True(wanderer.Changes >= 4);
        // The shake must outlast the loop, so all 60 measured frames included it.
        Assert.True(shake.IsShaking);
    }
}
