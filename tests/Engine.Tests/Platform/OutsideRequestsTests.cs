using Engine.Platform;

namespace Engine.Tests.Platform;

/// <summary>Links out of the game and store reviews: recorded in order, and only https links leave.</summary>
public class OutsideRequestsTests
{
    [Fact]
    public void Only_https_links_reach_the_backend_and_every_request_is_recorded_in_order()
    {
        using var game = new TestGame();
        string[] asked =
        {
            "https://example.org/parents", "http://example.org/plain", "mailto:parents@example.org",
            "market://details?id=game", "not a link", "", "HTTPS://EXAMPLE.ORG/upper",
        };

        foreach (var url in asked) Device.OpenUrl(url);

        Assert.Equal(
            new[] { true, false, false, false, false, false, true },
            game.Runtime.Outside.Links.Select(l => l.Opened).ToArray());
        Assert.Equal(asked, game.Runtime.Outside.Links.Select(l => l.Url).ToArray());
        Assert.Equal(new[] { "https://example.org/parents", "HTTPS://EXAMPLE.ORG/upper" }, game.Backend.OpenedUrls);
        Assert.Contains(game.Log.Lines, l => l == "Not opening 'http://example.org/plain': plain http addresses are not allowed.");
    }

    [Fact]
    public void Review_requests_are_counted()
    {
        using var game = new TestGame();
        Assert.Equal(0, game.Runtime.Outside.ReviewsRequested);

        var reviews = game.Runtime.System<StoreReviewService>();
        reviews.RequestReviewFlow();
        reviews.RequestReviewFlow();

        Assert.Equal(2, game.Runtime.Outside.ReviewsRequested);
    }
}
