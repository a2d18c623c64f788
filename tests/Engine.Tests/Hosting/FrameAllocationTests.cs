/*
 * Fills a game with 200 busy components, 20 routines resumed each frame and 20 resumed at its end,
 * warms it up and then counts the bytes allocated over 30 frames. Busy and the two routines only
 * bump a counter, so any byte counted comes from the engine's own frame work or input handling.
 */
using System.Collections;
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Objects;

namespace Engine.Tests.Hosting;

/// <summary>
/// A warm frame must not allocate: the garbage collector would otherwise pause the game now and then.
/// Counts bytes, not time, so the result is the same on every machine.
/// </summary>
public sealed class FrameAllocationTests
{
    private sealed class Busy : Component
    {
        public long Work;

        protected override void OnPhysicsStep() => Work++;

        protected override void OnUpdate()
        {
            // Polled by every component in every frame, so these queries must not allocate either.
            var input = GameObject.Runtime!.Input;
            if (input.GetPointerDown() || input.GetPointerUp() || input.GetPointer() || input.GetKey(Key.Space)) Work++;
        }

        protected override void OnLateUpdate() => Work++;
    }

    private static IEnumerator EveryFrame(Busy owner)
    {
        while (true)
        {
            owner.Work++;
            yield return null;
        }
    }

    private static IEnumerator EveryEndOfFrame(Busy owner)
    {
        while (true)
        {
            owner.Work++;
            // Runs 20 times a frame, so the wait object must cost no memory per use.
            yield return Engine.Time.Wait.EndOfFrame;
        }
    }

    [Fact]
    public void A_warm_frame_with_components_routines_and_input_allocates_nothing()
    {
        using var game = new TestGame();
        for (int i = 0; i < 200; i++)
        {
            var busy = new GameObject("Busy" + i).AddComponent<Busy>();
            if (i % 10 == 0) busy.StartRoutine(EveryFrame(busy));
            if (i % 10 == 1) busy.StartRoutine(EveryEndOfFrame(busy));
        }
        // Neither press is released, so pointer and key stay held throughout the measured frames.
        game.Runtime.InjectInput(InputEvent.Down(0, new Vector2(5, 5)));
        game.Runtime.InjectInput(InputEvent.KeyPressed(Key.Space));
        // Lets collections grow to their working size and code run for the first time before
        // counting.
        game.Step(60);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 30; i++)
        {
            // Cycling x through 5 to 8 makes each event a real move. Injecting is measured along
            // with the step.
            game.Runtime.InjectInput(InputEvent.Move(0, new Vector2(5 + (i & 3), 5)));
            game.Runtime.Step();
        }
        // Taken before the assertion, which may allocate itself.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
