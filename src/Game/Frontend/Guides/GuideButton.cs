using System.Numerics;
using CarBattle.Core;
using Engine.Animation;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace CarBattle.Frontend;

/// <summary>
/// A level's hint at the lower-right corner: it fades in with the level and fades away once the player's car
/// reaches its trigger area. The player's car parts are tagged "PlayerCarBody", "PlayerWheel" and so on, so
/// any tag that starts with "Player" counts.
/// </summary>
public sealed class GuideButton : Component
{
    public const string PlayerTagPrefix = "Player";

    public GameObject? disappearTrigger;

    protected override void OnCreate()
    {
        if (Camera.Main is { } camera)
        {
            float depth = Transform.Position.Z;
            var corner = camera.ViewportToWorld(new Vector2(1f, 0f), depth);
            Transform.Position = new Vector3(corner.X - 2.2f, corner.Y + 2f, depth);
        }
        Detection.RunIfExtremeAspect(() => Transform.LocalPosition = new Vector3(13.5f, -5.1f, 10f));
    }

    protected override void OnStart()
    {
        foreach (var renderer in GameObject.GetComponentsInChildren<SpriteRenderer>()) renderer.TweenFade(1f, 0.5f);
        if (GetComponent<Collider2D>() is { } own) own.Enabled = true;
        if (disappearTrigger is not null) Collider2DEvent.Get(disappearTrigger).Event_TriggerEnter2D += OnTriggerEnter;
    }

    private void OnTriggerEnter(GameObject self, Collider2D other)
    {
        if (!other.GameObject.Tag.StartsWith(PlayerTagPrefix, StringComparison.Ordinal)) return;
        disappearTrigger?.SetActive(false);
        foreach (var renderer in GameObject.GetComponentsInChildren<SpriteRenderer>()) renderer.TweenFade(0f, 0.5f);
        App.Tool.DelayCall(0.5f, () =>
        {
            if (IsAlive) GameObject.SetActive(false);
        }, false);
    }
}
