using System.Numerics;
using CarBattle.Battle;
using CarBattle.Core;
using Engine.Hosting;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace CarBattle.Frontend;

/// <summary>
/// The garage's display cars, "garagecar" + kind + number + size: the battle car of the same name, built by the
/// same car builder, held above the floor with its battle behaviour switched off, and made a toy by
/// <see cref="GarageCar"/> (a shadow on the floor, two push points for the rocking, the driver's seat).
/// </summary>
public static class GarageCarTemplates
{
    public const string Prefix = "garagecar";

    /// <summary>How high above the floor a new display car appears, so that it drops in.</summary>
    public const float DropHeight = 2.2f;

    public static string NameOf(CarIdentity player) => Prefix + player.Name[CarCatalog.PlayerPrefix.Length..];

    public static string PathOf(string garageName) => CarTemplates.PrefabFolder + garageName;

    public static void Register(Runtime runtime)
    {
        GarageArt.Register(runtime.Pictures);
        foreach (var name in CarCatalog.PlayerCarNames)
        {
            if (!CarCatalog.TryParse(name, out var identity)) continue;
            runtime.Resources.RegisterTemplate(PathOf(NameOf(identity)), () => Build(identity, runtime));
        }
    }

    private static GameObject Build(CarIdentity identity, Runtime runtime)
    {
        var root = GameObject.CreateDetached(NameOf(identity));
        root.SetActive(false);
        var car = CarTemplates.Build(identity, runtime.Pictures, runtime.Resources);
        car.Transform.SetParent(root.Transform, false);
        car.Transform.LocalPosition = new Vector3(0f, GarageLayout.FloorTop + DropHeight, 0f);
        car.SetActive(true);
        // A show car: it neither drives, takes hits nor plays its engine.
        foreach (var component in car.GetComponentsInChildren<Component>(includeInactive: true))
        {
            if (component.GetType().Namespace == typeof(CarBase).Namespace && component is not TrackBelt) component.Enabled = false;
        }
        var tracks = car.GetComponentsInChildren<TrackControlPoint>(includeInactive: true);
        if (tracks.Count > 0) car.AddComponent<GarageCarWheelJoint>().m_trackControlPoints.AddRange(tracks);
        car.Tag = "Untagged";

        var toy = car.AddComponent<GarageCar>();
        toy.m_goDestroy = root;
        toy.m_rigidSelf = car.GetComponent<Rigidbody2D>();
        toy.m_transDriverPos = car.GetComponent<CarBase>()?.m_transDriverPos;
        toy.m_wheelCollider = car.GetComponentInChildren<CircleCollider2D>(includeInactive: true);
        toy.m_transAddForcePos1 = Point(car, "PushFront", new Vector2(1.2f, 0f));
        toy.m_transAddForcePos2 = Point(car, "PushBack", new Vector2(-1.2f, 0f));

        var shadow = new GameObject("Shadow", root.Transform);
        shadow.Transform.LocalPosition = new Vector3(0f, GarageLayout.FloorTop, 0.1f);
        shadow.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        var sprite = shadow.AddComponent<SpriteRenderer>();
        sprite.Picture = GarageArt.CarShadow;
        sprite.Size = new Vector2(4.4f * car.Transform.LocalScale.X, 0.8f);
        sprite.SortingOrder = CarTemplates.BodyOrder - 2;
        toy.m_transShadow = shadow.Transform;
        return root;
    }

    private static Transform Point(GameObject car, string name, Vector2 local)
    {
        var point = new GameObject(name, car.Transform);
        point.Transform.LocalPosition = new Vector3(local, 0f);
        return point.Transform;
    }
}
