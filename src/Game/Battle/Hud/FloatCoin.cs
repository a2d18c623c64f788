using System.Collections;
using System.Numerics;
using CarBattle.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.Time;
using Engine.UI;

namespace CarBattle.Battle;

/// <summary>
/// Changes the coin balance and shows it: ten coins fly one frame apart along a parabola from one point to another,
/// shrinking as they arrive, and a second later the counter rolls to the new count.
/// </summary>
public sealed class FloatCoin : Component
{
    public const int WinReward = 4;
    public const int LoseReward = 2;
    public const int CoinsPerFlight = 10;
    public const float FlightSeconds = 1f;
    public const float RefreshDelay = 1f;

    public GameObject? coinPrefab;
    public Transform? startPos;
    public Transform? endPos;
    public ShowCoin? showCoin;
    public GameObject? victory;
    public GameObject? lose;

    /// <summary>The parabola of one flight: the start is its vertex and it passes through the end.</summary>
    public readonly record struct Flight(float X0, float Y0, float Dx, float A, float B, float C)
    {
        public static Flight Between(Vector2 start, Vector2 end)
        {
            float dx = end.X - start.X;
            float a = dx == 0f ? 0f : (end.Y - start.Y) / (dx * dx);
            return new Flight(start.X, start.Y, dx, a, -2f * a * start.X, start.Y + a * start.X * start.X);
        }

        public Vector2 At(float t)
        {
            float x = X0 + t * t * Dx;
            return new Vector2(x, A * x * x + B * x + C);
        }
    }

    public void ShowResultCoins(bool win)
    {
        if (win) victory?.SetActive(true);
        else lose?.SetActive(true);
        CoinBalance.Add(win ? WinReward : LoseReward);
        if (startPos is not null && endPos is not null) StartRoutine(FlyCoins(startPos.Position2, endPos.Position2));
    }

    public void SpendCoins(Transform target, int amount)
    {
        CoinBalance.Add(-amount);
        if (startPos is not null) StartRoutine(FlyCoins(startPos.Position2, PointOf(target)));
    }

    // A counter on a screen's UI may pay for something in the world (a card): the coins fly to where it shows on the UI.
    private Vector2 PointOf(Transform target)
    {
        if (GetComponentInParent<UIRoot>() is not { } root || target.GameObject.GetComponentInParent<UIRoot>() is not null) return target.Position2;
        if (Camera.Main is not { } camera) return target.Position2;
        var screen = camera.WorldToScreen(target.Position);
        var p = root.View.ScreenToWorld(new Vector2(screen.X, screen.Y), 0f);
        return new Vector2(p.X, p.Y);
    }

    private IEnumerator FlyCoins(Vector2 start, Vector2 end)
    {
        var flight = Flight.Between(start, end);
        App.Tool.DelayCall(RefreshDelay, () => { if (showCoin is { IsAlive: true } counter) counter.Refresh(); }, false);
        if (coinPrefab is null) yield break;
        int baseOrder = coinPrefab.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0;
        for (int i = 0; i < CoinsPerFlight; i++)
        {
            var coin = GameObject.Instantiate(coinPrefab, Transform);
            coin.SetActive(true);
            if (coin.GetComponent<SpriteRenderer>() is { } sprite) sprite.SortingOrder = baseOrder + 10 - i;
            var t = coin.Transform;
            StartRoutine(RunTween(FlightSeconds, p =>
            {
                if (!t.GameObject.IsAlive) return;
                t.Position = new Vector3(flight.At(p), 0f);
                float scale = 1.6f - 0.6f * p * p;
                t.LocalScale = new Vector3(scale, scale, 1f);
            }, () => GameObject.Destroy(coin)));
            yield return null;
        }
    }

    /// <summary>Calls <paramref name="progress"/> with 0, then each frame with the share of time gone, then 1, then <paramref name="completion"/>.</summary>
    public IEnumerator RunTween(float duration, Action<float>? progress, Action? completion)
    {
        float elapsed = 0f;
        if (duration > 0f && progress is not null)
        {
            progress(0f);
            while (elapsed < duration)
            {
                yield return null;
                elapsed += Clock.DeltaTime;
                if (elapsed < duration) progress(elapsed / duration);
            }
        }
        progress?.Invoke(1f);
        completion?.Invoke();
    }
}
