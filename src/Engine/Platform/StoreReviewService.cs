using Engine.Hosting;

namespace Engine.Platform;

/// <summary>
/// The store review of one run: hands the two steps to the provider (a machine without a store by default, which
/// answers "not supported" on the next frame) and counts what was asked, so a run can be checked with or without
/// a window. Tests give it a scripted provider.
/// </summary>
public sealed class StoreReviewService : EngineSystem
{
    private readonly List<Pending> _pending = new();

    public IStoreReviewProvider Provider { get; set; }

    public StoreReviewService() => Provider = new NoStoreReviews(this);

    /// <summary>Review flows requested during the run.</summary>
    public int FlowsRequested { get; private set; }

    /// <summary>Review flows launched during the run.</summary>
    public int FlowsLaunched { get; private set; }

    public static StoreReviewService? Current => Hosting.Runtime.Current?.GetSystem<StoreReviewService>();

    public ReviewOperation<ReviewToken> RequestReviewFlow()
    {
        FlowsRequested++;
        // The run's record of what left the game counts it too, so a dump shows the reviews asked for.
        Runtime.Outside.RequestReview();
        return Provider.RequestReviewFlow();
    }

    public ReviewOperation<bool> LaunchReviewFlow(ReviewToken token)
    {
        FlowsLaunched++;
        return Provider.LaunchReviewFlow(token);
    }

    /// <summary>Finishes <paramref name="finish"/> at the end of the frame after this one.</summary>
    internal void FinishNextFrame(Action finish) => _pending.Add(new Pending(Runtime.Time.FrameCount, finish));

    protected internal override void OnEndOfFrame()
    {
        long frame = Runtime.Time.FrameCount;
        for (int i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].Frame >= frame) continue;
            var finish = _pending[i].Finish;
            _pending.RemoveAt(i--);
            finish();
        }
    }

    private readonly record struct Pending(long Frame, Action Finish);

    /// <summary>A machine without a store: both steps end on the next frame with "not supported".</summary>
    private sealed class NoStoreReviews : IStoreReviewProvider
    {
        private readonly StoreReviewService _service;

        public NoStoreReviews(StoreReviewService service) => _service = service;

        public ReviewOperation<ReviewToken> RequestReviewFlow() => Later<ReviewToken>();

        public ReviewOperation<bool> LaunchReviewFlow(ReviewToken token) => Later<bool>();

        private ReviewOperation<T> Later<T>()
        {
            var operation = new ReviewOperation<T>();
            _service.FinishNextFrame(() => operation.Finish(ReviewError.NotSupported, default));
            return operation;
        }
    }
}
