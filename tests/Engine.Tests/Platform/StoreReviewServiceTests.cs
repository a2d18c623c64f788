using Engine.Platform;

namespace Engine.Tests.Platform;

public class StoreReviewServiceTests
{
    [Fact]
    public void Without_a_store_both_steps_end_on_the_next_frame_as_not_supported_and_are_counted()
    {
        using var game = new TestGame();
        var service = game.Runtime.System<StoreReviewService>();
        Assert.Same(service, StoreReviewService.Current);

        var request = service.RequestReviewFlow();
        var launch = service.LaunchReviewFlow(new ReviewToken("t"));
        Assert.False(request.IsDone);
        game.Step();    // asked between frames: the next frame is the one that answers

        Assert.True(request.IsDone);
        Assert.Equal(ReviewError.NotSupported, request.Error);
        Assert.Null(request.Result);
        Assert.True(launch.IsDone);
        Assert.Equal(ReviewError.NotSupported, launch.Error);
        Assert.False(launch.Result);
        Assert.Equal(1, service.FlowsRequested);
        Assert.Equal(1, service.FlowsLaunched);
    }

    [Fact]
    public void A_finished_step_keeps_its_first_answer()
    {
        var op = new ReviewOperation<ReviewToken>();
        op.Finish(ReviewError.NoError, new ReviewToken("a"));
        op.Finish(ReviewError.Failed, null);

        Assert.Equal(ReviewError.NoError, op.Error);
        Assert.Equal("a", op.Result!.Id);
        Assert.Equal(1f, op.Progress);
    }
}
