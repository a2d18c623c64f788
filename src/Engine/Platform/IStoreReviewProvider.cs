namespace Engine.Platform;

/// <summary>
/// The store's in-app review: request a flow, then launch it with the token it gave. Both steps finish later, with
/// an error code. A machine without a store answers both with <see cref="ReviewError.NotSupported"/>.
/// </summary>
public interface IStoreReviewProvider
{
    ReviewOperation<ReviewToken> RequestReviewFlow();

    ReviewOperation<bool> LaunchReviewFlow(ReviewToken token);
}
