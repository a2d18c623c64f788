using System.Globalization;
using System.Numerics;
using CarBattle.Core;
using Engine.Animation;
using Engine.Objects;
using Engine.UI;

namespace CarBattle.Frontend;

/// <summary>
/// The coin balance of a choice screen: shows the stored "CoinNum" and spends from it, flying a few coins from the
/// counter to what was bought. The count on show follows the stored balance every frame.
/// </summary>
public sealed class CoinCounter : Component
{
    public const string CoinKey = "CoinNum";
    public const int FlyingCoins = 6;

    public UILabel? m_label;
    public string m_coinPicture = "";
    public Vector2 m_coinSize = new(56f, 56f);

    private int _shown = int.MinValue;

    public void SpendCoins(Transform target, int count)
    {
        int balance = PrefsStore.GetInt(CoinKey);
        PrefsStore.SetInt(CoinKey, Math.Max(0, balance - count));
        FlyTo(target);
    }

    protected override void OnUpdate()
    {
        int balance = PrefsStore.GetInt(CoinKey);
        if (balance == _shown || m_label is null) return;
        _shown = balance;
        m_label.Text = balance.ToString(CultureInfo.InvariantCulture);
    }

    // The target may be a world object (a car card) or a UI one: coins fly across the UI to where it shows.
    private void FlyTo(Transform target)
    {
        if (string.IsNullOrEmpty(m_coinPicture) || GetComponentInParent<UIRoot>() is not { } root) return;
        var end = UiPointOf(root, target);
        for (int i = 0; i < FlyingCoins; i++)
        {
            var coin = UIRoot.AddChild(root.GameObject, "FlyingCoin");
            coin.Transform.Position = Transform.Position;
            var sprite = coin.AddComponent<UISprite>();
            sprite.Picture = m_coinPicture;
            sprite.Size = m_coinSize;
            sprite.Depth = 60;
            float delay = i * 0.06f;
            coin.Transform.TweenMove(end, 0.45f).SetDelay(delay).SetEase(Ease.InOutSine).OnComplete(() => GameObject.Destroy(coin));
        }
    }

    private static Vector3 UiPointOf(UIRoot root, Transform target)
    {
        if (target.GameObject.GetComponentInParent<UIRoot>() is not null) return target.Position;
        if (Engine.Rendering.Camera.Main is not { } camera) return Vector3.Zero;
        var screen = camera.WorldToScreen(target.Position);
        var p = root.View.ScreenToWorld(new Vector2(screen.X, screen.Y), 0f);
        return new Vector3(p.X, p.Y, 0f);
    }
}
