/*
 * Assembles, already wired, the objects a battle needs once it is decided. Build makes one
 * DamageManager object, hangs the debris template, darkening, result figure and fireworks under
 * it, and stores each in the manager's fields. Those pieces are all created inactive, so nothing
 * of the ending shows until other code switches them on. The coin counter is made by the caller
 * and only linked here.
 */
using System.Numerics;
using CarBattle.Battle;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace CarBattle.Levels;

/// <summary>
/// The end-of-battle part of a battle scene: the damage manager with its debris template, the darkening over the
/// battle, the result figure with the win fireworks and the two gear templates, and the coin reward of the scene's
/// coin counter.
/// </summary>
public static class BattleEndBuilder
{
    public const int DarkOrder = 2550;
    /// <summary>
    /// Ten above DarkOrder, so the figure stays bright over the darkened battle and there is room
    /// between the two for the fireworks.
    /// </summary>
    public const int FigureOrder = 2560;
    public static readonly Vector3 FigurePosition = new(0f, 1.2f, 0f);

    public static DamageManager Build(GameObject? coinHud)
    {
        var go = new GameObject("DamageManager");
        var manager = go.AddComponent<DamageManager>();
        manager.m_autoSprites = ResultArt.Debris;
        manager.m_prefab = Debris(go);

        // The sprite is far larger than the view: at the widest aspect in LevelTuning the screen
        // spans 15.36 * 20 / 9, about 34.1 units, against 80 here. It starts fully transparent, so
        // activating it alone darkens nothing; its alpha has to be raised too.
        var dark = HudParts.Sprite(go, "Dark", ResultArt.Dark, Vector2.Zero, new Vector2(80f, 40f), DarkOrder);
        dark.Color = Color.Black.WithAlpha(0f);
        dark.GameObject.SetActive(false);
        manager.m_darkSprite = dark;

        var figureObject = new GameObject("ResultFigure", go.Transform);
        figureObject.Transform.LocalPosition = FigurePosition;
        figureObject.AddComponent<SortingGroup>().SortingOrder = FigureOrder;
        var figure = figureObject.AddComponent<Engine.Animation.SkeletonAnimator>();
        figure.DataName = ResultArt.SkeletonName;
        figureObject.SetActive(false);
        manager.m_skeletonWin = figure;
        // The gears are children of the inactive figure, so a gear is seen only when both it and
        // the figure are active.
        manager.m_gear1 = Gear(figureObject, "Gear1", ResultArt.Gear1);
        manager.m_gear2 = Gear(figureObject, "Gear2", ResultArt.Gear2);
        manager.m_endAnimParticleArray_Win = new List<GameObject> { Fireworks(go, new Vector2(-4f, 2.5f)), Fireworks(go, new Vector2(4f, 2.5f)) };

        // Without a coin counter both coin fields stay unset. The search includes inactive
        // children, so a FloatCoin that starts hidden is still found.
        if (coinHud is not null)
        {
            manager.coinObj = coinHud;
            manager.floatCoin = coinHud.GetComponentInChildren<FloatCoin>(includeInactive: true);
        }
        return manager;
    }

    private static GameObject Debris(GameObject parent)
    {
        var piece = new GameObject("Debris", parent.Transform);
        piece.SetActive(false);
        var sprite = piece.AddComponent<SpriteRenderer>();
        sprite.Picture = ResultArt.Debris[0];
        sprite.Size = new Vector2(0.7f, 0.7f);
        sprite.SortingOrder = 900;
        // The renderer is off separately from the object, so activating a piece is not enough to
        // draw it.
        sprite.Enabled = false;
        var body = piece.AddComponent<Rigidbody2D>();
        // Debris is only for the eye: without a collider it falls through the cars and the ground alike.
        body.UseAutoMass = false;
        body.Mass = 0.05f;
        var debris = piece.AddComponent<DamageNum>();
        debris.m_sprite = sprite;
        debris.m_rigidSelf = body;
        debris.m_forceHorizontalRange = new Vector2(-0.05f, 0.1f);
        debris.m_forceVerticalRange = new Vector2(0f, 0.15f);
        debris.m_forceHorizontal = 0.1f;
        debris.m_forceVertical = 0.2f;
        debris.m_torqueRange = new Vector2(0.001f, 0.004f);
        return piece;
    }

    private static GameObject Gear(GameObject parent, string name, string picture)
    {
        var sprite = HudParts.Sprite(parent, name, picture, Vector2.Zero, new Vector2(1f, 1f), -1);
        sprite.GameObject.SetActive(false);
        return sprite.GameObject;
    }

    private static GameObject Fireworks(GameObject parent, Vector2 at)
    {
        var go = new GameObject("Fireworks", parent.Transform);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        go.SetActive(false);
        var p = go.AddComponent<ParticleSystem>();
        p.Shape = ParticleShape.Firework;
        // One below the figure, 2559, which puts the sparks over the darkening and behind the
        // figure.
        p.SortingOrder = FigureOrder - 1;
        p.MaxParticles = 80;
        p.Duration = 0.8f;
        // No steady stream: the single burst of 24 at time 0 makes all the particles, well under
        // the cap of 80.
        p.RateOverTime = new FloatRange(0f);
        p.Bursts = new[] { new ParticleBurst(0f, 24) };
        p.StartLifetime = new FloatRange(0.6f, 1.1f);
        p.StartSpeed = new FloatRange(2.5f, 4.5f);
        p.StartSize = new FloatRange(0.25f, 0.5f);
        p.ConeAngle = 180f;
        p.Gravity = 2f;
        p.StartColorChoices = new[] { Color.FromHex("#FFD54F"), Color.FromHex("#FF6F91"), Color.FromHex("#4FC3F7"), Color.FromHex("#7ED957") };
        return go;
    }
}
