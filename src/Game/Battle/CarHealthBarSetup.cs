using System.Numerics;
using Engine.Objects;

namespace CarBattle.Battle;

/// <summary>
/// Hangs a car's health bar in the battle when the level starts the car: the bar template copied and bound to
/// the car, the player's location mark on its emoji holder, the bar detached and placed (the computer's mirrored
/// from the player's, at a fixed height), the capsule above the car given the emoji holder to lead, then the
/// seven segments.
/// </summary>
public static class CarHealthBarSetup
{
    public static void Create(CarBase car)
    {
        var resources = Engine.Hosting.Runtime.Current?.Resources;
        var template = resources?.Load<GameObject>(CarBase.HealthBarTemplate);
        if (template is null) return;
        var barObject = GameObject.Instantiate(template, car.Transform);
        // Templates are stored switched off.
        barObject.SetActive(true);
        var bar = barObject.GetComponents<Component>().OfType<ICarHealthBar>().FirstOrDefault();
        if (bar is null) return;
        car.m_bloodBar = bar;
        bar.carBase = car;
        bar.CreateEmojis();
        bool playerBody = car.GameObject.CompareTag(CarTags.PlayerCarBody);
        bar.isPlayer = playerBody;
        if (playerBody && resources!.Load<GameObject>(CarBase.LocationMarkTemplate) is { } markTemplate && bar.emojiObj is { } emoji)
        {
            var mark = GameObject.Instantiate(markTemplate, car.Transform);
            mark.Transform.SetParent(emoji.Transform, worldPositionStays: true);
            mark.Transform.LocalPosition = Vector3.Zero;
            mark.Transform.LocalScale = Vector3.One;
        }
        barObject.Transform.SetParent(null, worldPositionStays: true);
        var org = bar.orgPos;
        barObject.Transform.Position = car.m_isPlayer ? org : new Vector3(-org.X, CarTuning.EnemyBarHeight, 0f);
        barObject.Transform.LocalScale = car.m_isPlayer ? new Vector3(-0.6f, 0.6f, 0.6f) : new Vector3(0.6f, 0.6f, 0.6f);
        if (car.GetComponentInChildren<TestCapsule>(includeInactive: true) is { } capsule && bar.emojiObj is { } follower)
        {
            capsule.m_transFollow = follower.Transform;
        }
        if (car.m_carSizeType is CarSizeType.big or CarSizeType.middle or CarSizeType.small) bar.Setup(CarTuning.HealthSegments, car.m_isPlayer);
    }
}
