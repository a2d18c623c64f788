using System.Numerics;
using Engine.Content;
using Engine.Objects;
using Engine.Rendering;

namespace CarBattle.Battle;

/// <summary>
/// Builds the template "Prefabs/bloodbarsmall": a heart badge and seven segment slots in a row along local +x, each
/// with its empty frame, its filled block and (for the player's bar) a glow behind, plus the bonus block after the
/// last. The car mirrors the player's bar, so both bars grow outwards from the middle of the screen.
/// </summary>
public static class BloodBarTemplate
{
    public const string Path = CarBase.HealthBarTemplate;
    public const int Segments = CarBase.HealthSegments;
    public const float Spacing = 0.95f;
    public const float FirstX = 1.05f;
    public static readonly Vector2 SegmentSize = new(0.86f, 0.62f);

    /// <summary>Where the player's bar stands; the enemy's is mirrored to (−x, 6.1).</summary>
    public static readonly Vector3 PlayerBarPosition = new(-0.9f, 6.1f, 0f);

    public static void Register(ResourceStore resources, PictureLibrary pictures)
    {
        HudArt.Register(pictures);
        resources.RegisterTemplate(Path, Build);
    }

    public static GameObject Build()
    {
        var root = GameObject.CreateDetached("bloodbarsmall");
        root.SetActive(false);
        var bar = root.AddComponent<BloodBar>();
        bar.playerBloodTexture = HudArt.PlayerSegment;
        bar.enemyBloodTexture = HudArt.EnemySegment;
        bar._orgPos = PlayerBarPosition;
        Sprite(root, "Heart", HudArt.Heart, new Vector2(0.2f, 0f), new Vector2(0.95f, 0.95f), 3, active: true);

        var empty = new List<SpriteRenderer>();
        var full = new List<SpriteRenderer>();
        var back = new List<SpriteRenderer>();
        for (int i = 0; i <= Segments; i++)
        {
            var at = new Vector2(FirstX + i * Spacing, 0f);
            bool bonus = i == Segments;
            if (!bonus)
            {
                back.Add(Sprite(root, "Back" + i, HudArt.SegmentGlow, at, SegmentSize * 1.22f, 0, active: false));
                empty.Add(Sprite(root, "Empty" + i, HudArt.EmptySegment, at, SegmentSize, 1, active: false));
            }
            full.Add(Sprite(root, bonus ? "Bonus" : "Full" + i, bonus ? HudArt.BonusSegment : HudArt.PlayerSegment, at, SegmentSize, 2, active: false));
        }
        bar.m_emptyBlood = empty.ToArray();
        bar.m_fullBlood = full.ToArray();
        bar.m_backGroundBlood = back.ToArray();
        bar.m_additiveBlood_Background = Sprite(root, "BonusBack", HudArt.SegmentGlow, new Vector2(FirstX + Segments * Spacing, 0f), SegmentSize * 1.22f, 0, active: false);
        return root;
    }

    private static SpriteRenderer Sprite(GameObject parent, string name, string picture, Vector2 at, Vector2 size, int order, bool active)
    {
        var sprite = HudParts.Sprite(parent, name, picture, at, size, order);
        sprite.GameObject.SetActive(active);
        return sprite;
    }
}
