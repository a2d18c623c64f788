using System.Numerics;
using CarBattle.Core;
using Engine.Animation;
using Engine.Content;
using Engine.Hosting;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace CarBattle.Battle;

/// <summary>
/// Builds the driver templates ("Prefabs/" + name). A driver is a cartoon figure: its body is the root rigid body,
/// held to the car by a weld joint once seated; the head and the helmet's pompom hang on springs from it, so they
/// wobble as the car moves. A balloon, switched off, waits above the head for a lost battle ("start" blows it up,
/// "idle" sways it). Head and shoulders are drawn over the car body, in its side window.
/// </summary>
public static class DriverTemplates
{
    public const string BalloonObject = "Balloon";
    public const string Start = "start";
    public const string Idle = "idle";
    public const int BodyOrder = CarTemplates.BodyOrder + 1;
    public const int HeadOrder = CarTemplates.BodyOrder + 2;

    // A big cartoon head: it fills the side window and its helmet rises over the roof.
    private static readonly Vector2 BodySize = new(0.86f, 0.75f);
    private static readonly Vector2 HeadSize = new(1.45f, 1.45f);
    private static readonly Vector2 HeadAt = new(0.07f, 0.56f);
    private static readonly Vector2 BodyAt = new(-0.06f, 0.22f);

    public static void Register(Runtime runtime)
    {
        foreach (var (name, look, facesLeft) in DriverCatalog.All())
        {
            runtime.Resources.RegisterTemplate(CarTemplates.PathOf(name), () => Build(name, look, facesLeft, runtime.Pictures, runtime.Resources));
        }
    }

    public static GameObject Build(string name, DriverArt.Look look, bool facesLeft, PictureLibrary pictures, ResourceStore resources)
    {
        DriverArt.Register(pictures, name, look);
        float facing = facesLeft ? -1f : 1f;
        Vector2 M(Vector2 p) => new(p.X * facing, p.Y);

        var root = GameObject.CreateDetached(name);
        root.SetActive(false);
        var body = root.AddComponent<Rigidbody2D>();
        body.Mass = DriverTuning.BodyMass;
        body.AllowSleep = false;
        body.Interpolation = RigidbodyInterpolation2D.Interpolate;
        body.AngularDrag = DriverTuning.RestAngularDrag;
        // A body needs a shape to be able to turn: without one it has no inertia and its weld would lock the car's
        // rotation. The shapes are triggers, so the figure pushes nothing.
        Shape(root, 0.18f);
        var weld = root.AddComponent<FixedJoint2D>();
        var driver = root.AddComponent<ExperienceDriver>();
        driver.m_rigidBody = body;
        driver.m_fixedJointBody = weld;

        Sprite(root, "BodySprite", DriverArt.BodyName(name), BodySize, BodyOrder, facesLeft, M(BodyAt));

        var head = CarTemplates.Child(root, "Head", M(HeadAt));
        var headBody = head.AddComponent<Rigidbody2D>();
        headBody.Mass = DriverTuning.HeadMass;
        headBody.GravityScale = DriverTuning.HeadGravityScale;
        headBody.AllowSleep = false;
        headBody.Interpolation = RigidbodyInterpolation2D.Interpolate;
        headBody.AngularDrag = DriverTuning.HeadAngularDrag;
        Shape(head, 0.2f);
        var springs = new List<SpringJoint2D>();
        // Two springs from the shoulders to either side of the neck keep the head upright while it bobs.
        foreach (float side in new[] { -1f, 1f })
        {
            var spring = head.AddComponent<SpringJoint2D>();
            spring.ConnectedBody = body;
            spring.Anchor = new Vector2(side * DriverTuning.NeckHalfWidth, -0.12f);
            spring.ConnectedAnchor = M(BodyAt) + new Vector2(side * DriverTuning.NeckHalfWidth, 0.1f);
            spring.AutoConfigureDistance = false;
            spring.Distance = 0.1f;
            spring.DampingRatio = DriverTuning.SpringDamping;
            spring.Frequency = 1f;
            springs.Add(spring);
        }
        Sprite(head, "HeadSprite", DriverArt.HeadName(name), HeadSize, HeadOrder, facesLeft, Vector2.Zero);
        driver.m_springJoints = springs.ToArray();

        var balloon = CarTemplates.Child(root, BalloonObject, Vector2.Zero);
        balloon.SetActive(false);
        var skeleton = balloon.AddComponent<SkeletonAnimator>();
        skeleton.DataName = RegisterBalloonSkeleton(resources, name);
        return root;
    }

    private static string RegisterBalloonSkeleton(ResourceStore resources, string driver)
    {
        string dataName = "DriverBalloon_" + driver;
        if (resources.Contains(SkeletonData.ResourcePath(dataName))) return dataName;
        var data = new SkeletonData(dataName);
        data.AddPart(new SkeletonPartData("string", DriverArt.BalloonString) { Position = new Vector2(0f, 0.95f), Size = new Vector2(0.06f, 0.9f), DrawOrder = HeadOrder });
        data.AddPart(new SkeletonPartData("balloon", DriverArt.BalloonName(driver)) { Position = new Vector2(0f, 1.85f), Size = new Vector2(0.8f, 1f), DrawOrder = HeadOrder + 1 });
        // Blown up from a small knot with a little overshoot, then a slow sway on its string.
        var start = new SkeletonAnimationData(Start, 0.6f)
            .Key("balloon", SkeletonChannel.ScaleX, (0f, 0.15f), (0.45f, 1.12f), (0.6f, 1f))
            .Key("balloon", SkeletonChannel.ScaleY, (0f, 0.15f), (0.45f, 1.12f), (0.6f, 1f))
            .Key("string", SkeletonChannel.ScaleY, (0f, 0.3f), (0.3f, 1f), (0.6f, 1f));
        var idle = new SkeletonAnimationData(Idle, 2.4f)
            .Key("balloon", SkeletonChannel.Rotation, (0f, 0f), (0.6f, 6f), (1.8f, -6f), (2.4f, 0f))
            .Key("balloon", SkeletonChannel.X, (0f, 0f), (0.6f, -0.06f), (1.8f, 0.06f), (2.4f, 0f))
            .Key("string", SkeletonChannel.Rotation, (0f, 0f), (0.6f, 3f), (1.8f, -3f), (2.4f, 0f));
        data.AddAnimation(start).AddAnimation(idle);
        data.Register(resources);
        return dataName;
    }

    private static void Shape(GameObject part, float radius)
    {
        part.Layer = GameLayers.Car;
        var circle = part.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsTrigger = true;
    }

    private static void Sprite(GameObject parent, string name, string picture, Vector2 size, int order, bool flip, Vector2 at)
    {
        var sprite = CarTemplates.Child(parent, name, at).AddComponent<SpriteRenderer>();
        sprite.Picture = picture;
        sprite.Size = size;
        sprite.SortingOrder = order;
        sprite.FlipX = flip;
    }
}
