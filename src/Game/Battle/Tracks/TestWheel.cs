/*
 * On contact, takes the direction from the first contact point to the body's centre and plays two
 * scale tweens in sequence on the sprite's transform.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace CarBattle.Battle;

/// <summary>Squashes the wheel sprite away from what it hit, then bounces it back.</summary>
public sealed class TestWheel : Component, ICollisionListener
{
    public Rigidbody2D? rb2d;
    public SpriteRenderer? spriteRenderer;
    public float scaleDuration = 0.5f;
    public float targetScaleFactor = 0.7f;

    public void OnCollisionEnter(Collision2D collision)
    {
        if (rb2d is null || spriteRenderer is null || collision.ContactCount == 0) return;
        var d = MathUtil.SafeNormalize(rb2d.Position - collision.GetContact(0).Point);
        var scale = Transform.LocalScale;
        // Only the signs of d matter, and zero counts as positive: a hit from the lower right at
        // scale 1 gives (-0.7, 0.7), so the negative axis is mirrored.
        var target = new Vector3(Sign(d.X) * scale.X * targetScaleFactor, Sign(d.Y) * scale.Y * targetScaleFactor, scale.Z);
        var sprite = spriteRenderer.Transform;
        var sequence = Tweens.Sequence();
        sequence.Append(sprite.TweenLocalScale(target, scaleDuration).SetEase(Ease.OutBounce));
        // Ends at scale one, whatever scale the sprite had before.
        sequence.Append(sprite.TweenLocalScale(Vector3.One, scaleDuration).SetEase(Ease.OutBounce));
    }

    private static float Sign(float v) => v < 0f ? -1f : 1f;
}
