/*
 * Launch gives a debris piece its picture, a random size, kick and spin, then leaves the rest to
 * physics and a fade tween that destroys the object when it ends.
 */
using System.Numerics;
using CarBattle.Core;
using Engine.Maths;
using Engine.Animation;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace CarBattle.Battle;

/// <summary>One piece of debris thrown off a hit car: it flies with a random kick and spin, then fades away.</summary>
public sealed class DamageNum : Component
{
    public const float FadeDelay = 1f;
    public const float FadeSeconds = 2f;

    public SpriteRenderer? m_sprite;
    public Rigidbody2D? m_rigidSelf;
    public float m_forceHorizontal = 3f;
    public float m_forceVertical = 3f;
    public Vector2 m_forceHorizontalRange;
    public Vector2 m_forceVerticalRange;
    public Vector2 m_torqueRange;

    public void Launch(string picture)
    {
        // Multiplies the present scale, so a second Launch would shrink the piece again.
        Transform.LocalScale *= Rng.Range(0.4f, 0.6f);
        if (m_sprite is { } sprite)
        {
            sprite.Picture = picture;
            sprite.Enabled = true;
        }
        float side = Rng.Value > 0.5f ? 1f : -1f;
        // The side is applied after the sum: with a force of 3 and a range of -1 to 1, the kick is
        // 2 to 4 to the left or right.
        float x = side * (m_forceHorizontal + Rng.Range(m_forceHorizontalRange.X, m_forceHorizontalRange.Y));
        float y = m_forceVertical + Rng.Range(m_forceVerticalRange.X, m_forceVerticalRange.Y);
        float spin = Rng.Range(m_torqueRange.X, m_torqueRange.Y) * (Rng.Value > 0.5f ? 1f : -1f);
        if (m_rigidSelf is { } body)
        {
            body.AddForce(new Vector2(x, y), ForceMode2D.Impulse);
            body.AddTorque(spin, ForceMode2D.Impulse);
        }
        var piece = GameObject;
        if (m_sprite is not { } fading) return;
        // Starts from the current alpha and ends 3 s after launch (1 s delay, 2 s fade). The alive
        // checks cover a piece destroyed before then.
        Tweens.To(() => fading.Color.A, a => { if (fading.IsAlive) fading.Color = fading.Color.WithAlpha(a); }, 0f, FadeSeconds)
            .SetDelay(FadeDelay).SetEase(Ease.Linear).SetTarget(piece)
            .OnComplete(() =>
            {
                if (!piece.IsAlive) return;
                piece.SetActive(false);
                GameObject.Destroy(piece);
            });
    }
}
