using System.Numerics;
using CarBattle.Parent.Ads;
using Engine.Objects;

namespace Game.Tests.Parent.Ads;

/// <summary>The poster carousel: a step every 5 s or on a swipe, the wrap at the ends, and what a drag during a step does.</summary>
public sealed class PosterCarouselTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly PosterMove _carousel;

    public PosterCarouselTests()
    {
        _game.Step();
        _carousel = new GameObject("PosterMove").AddComponent<PosterMove>();
    }

    public void Dispose() => _game.Dispose();

    private List<GameObject> Posters(int count)
    {
        var posters = new List<GameObject>();
        for (int p = 0; p < count; p++)
        {
            var poster = new GameObject("Poster" + p, _carousel.Transform);
            poster.Transform.LocalPosition = new Vector3(570f * AdView.PosterSlot(p), -145f, 0f);
            _carousel._PosterLists.Add(poster);
            posters.Add(poster);
        }
        return posters;
    }

    private static float[] Xs(IEnumerable<GameObject> posters) => posters.Select(p => MathF.Round(p.Transform.LocalPosition.X, 2)).ToArray();

    [Fact]
    public void Posters_alternate_around_the_centre_at_creation()
    {
        Assert.Equal(new[] { 0, -1, 1, -2, 2, -3 }, Enumerable.Range(0, 6).Select(AdView.PosterSlot));
    }

    [Fact]
    public void The_first_automatic_step_moves_three_posters_right_and_wraps_the_rightmost_to_the_left()
    {
        var posters = Posters(3);

        _game.RunSeconds(5.1f);
        Assert.True(_carousel.isMove);
        _game.RunSeconds(1.1f);
        Assert.Equal(new[] { 532f, -38f, 1102f }, Xs(posters));

        _game.RunSeconds(0.2f);
        Assert.False(_carousel.isMove);
        Assert.Equal(new[] { 532f, -38f, -570f }, Xs(posters));
    }

    [Fact]
    public void A_swipe_left_steps_at_once_and_wraps_the_leftmost_to_the_right()
    {
        var posters = Posters(3);

        _carousel.MovePoster(1);
        _game.RunSeconds(1.1f);
        Assert.Equal(new[] { -532f, -1102f, 38f }, Xs(posters));

        _game.RunSeconds(0.2f);
        Assert.Equal(new[] { -532f, 570f, 38f }, Xs(posters));
    }

    [Fact]
    public void A_drag_during_a_step_is_ignored_but_restarts_the_automatic_timer()
    {
        var posters = Posters(3);
        var poster = posters[0].AddComponent<AdPoster>();
        _game.Step();
        _carousel.MovePoster(-1);
        _game.RunSeconds(0.5f);

        poster.OnDrag(poster.GameObject, new Vector2(30f, 0f));
        Assert.Equal(0f, _carousel.m_autoTimer);
        _game.RunSeconds(0.8f);
        Assert.Equal(new[] { 532f, -38f, -570f }, Xs(posters));

        // The timer counts from the drag: no second step until 5 s after it.
        _game.RunSeconds(3.5f);
        Assert.Equal(new[] { 532f, -38f, -570f }, Xs(posters));
        poster.OnDrag(poster.GameObject, new Vector2(15f, 0f));   // 20 pixels or less: nothing
        Assert.False(_carousel.isMove);
    }

    [Fact]
    public void Two_posters_never_move_and_a_swipe_right_after_a_start_still_works_later()
    {
        var posters = Posters(2);
        _carousel.MovePoster(-1);
        _game.Step(2);
        Assert.False(_carousel.isMove);   // cleared on the early return, so later steps are not locked out
        _game.RunSeconds(5.5f);
        Assert.Equal(new[] { 0f, -570f }, Xs(posters));

        var third = new GameObject("Poster2", _carousel.Transform);
        third.Transform.LocalPosition = new Vector3(570f, -145f, 0f);
        _carousel._PosterLists.Add(third);
        _carousel.MovePoster(-1);
        Assert.True(_carousel.isMove);
    }
}
