/*
 * Assembles a complete car object from its parsed name, the shape of its kind and the tuning of
 * its size. Register stores one deferred builder per name, and each builder calls Build. Build
 * creates the root and car component first, because the later parts keep references to them, then
 * adds pictures, sensors and wheels, and lastly the track, which needs the finished wheel lists.
 * Positions and collider sizes are in body-local units, and the root's scale resizes them
 * together. Most parts are also written into CarBase fields, so the car finds them without
 * searching.
 */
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
/// Builds the template of every battle car the game names and hands it to the resource store under
/// "Prefabs/" + name. Templates are built the first time they are asked for. A template's root is the car body:
/// body, polygon collider and car model; below it the wheels on sprung wheel joints, the frame sensor, the roof
/// sensors, the vulnerable zone, the mass centre, the driver's seat, the pictures and, for tracked cars, the track.
/// </summary>
public static class CarTemplates
{
    public const string PrefabFolder = "Prefabs/";

    /// <summary>
    /// Draw order from back to front: body 10, outer belt 11, inner belt 12, wheels 13, tint 16.
    /// The shake shine, ice block and particles are placed at 17, 18 and 19 by adding to TintOrder,
    /// so moving that constant moves them too.
    /// </summary>
    public const int BodyOrder = 10;
    public const int BeltOrder = 11;
    public const int WheelOrder = 13;
    public const int TintOrder = 16;

    public static string PathOf(string carName) => PrefabFolder + carName;

    public static void Register(Runtime runtime)
    {
        // Only the closure is stored here, so no pictures or objects are made yet. The identity
        // variable is new in each pass of the loop, so each closure keeps its own car.
        foreach (var name in CarCatalog.AllCarNames)
        {
            if (!CarCatalog.TryParse(name, out var identity)) continue;
            runtime.Resources.RegisterTemplate(PathOf(name), () => Build(identity, runtime.Pictures, runtime.Resources));
        }
    }

    /// <summary>
    /// Returns a detached root that is still inactive. The art must be registered along the way
    /// because the sprites refer to pictures by name only.
    /// </summary>
    public static GameObject Build(CarIdentity identity, PictureLibrary pictures, ResourceStore resources)
    {
        bool tracked = identity.IsTracked;
        var shape = CarShape.For(identity.Kind, tracked);
        var size = CarTuning.For(identity.Size);
        CarArt.RegisterCar(pictures, identity, shape);
        if (tracked) TrackArt.RegisterSkeleton(resources);

        // The enemy faces left: its drawing is flipped and its parts mirrored, so the body keeps a positive scale
        // (the wheels read their scale from it).
        float facing = identity.IsPlayer ? 1f : -1f;
        // Mirrors a point front to back for enemies and leaves the player's as it is: the engine
        // car's seat at (-0.9, 0.42) becomes (0.9, 0.42). Use it for any part whose X is not zero,
        // or that part ends up at the wrong end of an enemy.
        Vector2 M(Vector2 p) => new(p.X * facing, p.Y);
        string bodyTag = identity.IsPlayer ? CarTags.PlayerCarBody : CarTags.EnemyCarBody;
        string wheelTag = identity.IsPlayer ? CarTags.PlayerWheel : CarTags.EnemyWheel;
        string shelfTag = identity.IsPlayer ? CarTags.PlayerCarShelf : CarTags.EnemyCarShelf;

        var root = GameObject.CreateDetached(identity.Name);
        // Switched off before any component is added, so the car is not live while its fields are
        // still being filled in.
        root.SetActive(false);
        root.Tag = bodyTag;
        root.Layer = GameLayers.Car;
        root.Transform.LocalScale = new Vector3(size.Scale, size.Scale, 1f);

        var body = root.AddComponent<Rigidbody2D>();
        body.Mass = size.BodyMass;
        body.AllowSleep = false;
        // Drawn between physics steps (50 a second under 60 frames), so the car glides instead of stuttering.
        body.Interpolation = RigidbodyInterpolation2D.Interpolate;
        var hull = root.AddComponent<PolygonCollider2D>();
        // Mirroring keeps the order of the points, so an enemy's outline runs clockwise where the
        // player's runs counter-clockwise.
        hull.Points = shape.Outline.Select(M).ToArray();
        hull.Friction = CarTuning.BodyFriction;

        var car = AddCarComponent(root, identity.IsPlayer);
        car.m_isPlayer = identity.IsPlayer;
        car.m_rigidSelf = body;
        car.m_carSizeType = identity.Size;
        // Acceleration and the spin cap depend on both size and shape, whereas top speed comes
        // from size alone. Changing a shape can therefore change how the car drives.
        car.m_acceleration = CarTuning.AccelerationFor(size, shape);
        car.m_maxVelocity = size.MaxVelocity;
        car.m_maxAngularVelocity = CarTuning.SpinCapFor(size, shape);
        car.m_maxBodyRigidAngularVelocity = CarTuning.InAirSpinLimit;
        car.m_curveTorqueWheel = CarTuning.TorqueBySpeedSquared(size.MaxVelocity);
        car.m_curveTimerTorque = CarTuning.TorqueByAirTime;
        // The impulse grows with body mass, so dividing it by that mass gives the same change of
        // speed for a light and a heavy body.
        car.m_forceHitGround = CarTuning.HitGroundImpulsePerMass * size.BodyMass;
        car.m_invincibleInterval = CarTuning.InvincibleInterval;
        // Lists the other side's body, wheel and frame tags plus both ground tags and the ice
        // ball. The car's own side is left out.
        car.m_strHitTagArray = identity.IsPlayer
            ? new List<string> { CarTags.EnemyCarBody, CarTags.EnemyWheel, CarTags.EnemyCarShelf, CarTags.Ground, CarTags.NormalGround, CarTags.IceBall }
            : new List<string> { CarTags.PlayerCarBody, CarTags.PlayerWheel, CarTags.PlayerCarShelf, CarTags.Ground, CarTags.NormalGround, CarTags.IceBall };
        AddRotateCurves(root, size);
        root.AddComponent<CrashTrigger>().m_carBase = car;

        var massCentre = Child(root, "MassCenter", new Vector2(0f, CarTuning.MassCentreY));
        car.m_massCenter = massCentre.Transform;
        car.m_transDriverPos = Child(root, "DriverPos", M(shape.Seat)).Transform;

        // Pictures: the body, the white tint silhouette over it, and the hit-shake shine (shown only while shaking).
        var bodySprite = Sprite(root, "BodySprite", CarArt.BodyName(identity.Kind, identity.Number), CarArt.BodySize, BodyOrder, !identity.IsPlayer);
        car.m_carBaseSprite = bodySprite;
        car.m_carBaseSprites.Add(bodySprite);
        car.m_carShellInGround = bodySprite.GameObject.AddComponent<CarShellInGround>();
        var tint = Sprite(root, "ShowColor", CarArt.TintName(identity.Kind, identity.Number), CarArt.BodySize, TintOrder, !identity.IsPlayer);
        // Fully transparent at the start, so the silhouette stays invisible until its colour is
        // changed, although its object is active.
        tint.Color = Color.Clear;
        car.m_carShowColorSprite = tint;
        car.m_carShowColorSprites.Add(tint);
        // Reuses the tint picture one order higher at half opacity. It is hidden by deactivating
        // the object, unlike the tint, which is hidden by its colour.
        var shake = Sprite(root, "Shake", CarArt.TintName(identity.Kind, identity.Number), CarArt.BodySize, TintOrder + 1, !identity.IsPlayer);
        shake.Color = new Color(1f, 1f, 1f, 0.5f);
        shake.GameObject.SetActive(false);
        car.m_goShake = shake.GameObject;
        var frozen = Child(root, "Frozen", new Vector2(0f, 0.3f));
        // Deactivating the parent hides the ice block with it, so one switch on m_frozenObj shows
        // or hides the ice.
        frozen.SetActive(false);
        Sprite(frozen, "IceBlock", CarArt.IceBlock, new Vector2(4.2f, 2.6f), TintOrder + 2, false);
        car.m_frozenObj = frozen;
        CarParticles.Add(root, car, size.Scale);

        // Sensors. The frame wraps the lower body; the vulnerable zone and the roof sensors sit on the roof.
        float bottom = shape.Outline.Min(p => p.Y);
        // Taken from the unmirrored outline. That is enough because only the width is used and the
        // frame box is centred on X = 0. For the basic car the width is 1.62 + 1.58 + 0.1 = 3.3,
        // and the box spans Y from -0.27 to 0.23.
        float front = shape.Outline.Max(p => p.X), back = shape.Outline.Min(p => p.X);
        var shelfObject = Child(root, "CarShelf", new Vector2(0f, bottom + 0.28f));
        shelfObject.Tag = shelfTag;
        shelfObject.Layer = GameLayers.CarShelf;
        var shelfBox = shelfObject.AddComponent<BoxCollider2D>();
        shelfBox.Size = new Vector2(front - back + 0.1f, 0.5f);
        shelfBox.Friction = CarTuning.BodyFriction;
        var shelf = shelfObject.AddComponent<CarShelf>();
        shelf.m_car = car;
        shelf.m_isPlayerCarShelf = identity.IsPlayer;
        shelf.m_collider = shelfBox;
        car.m_carShelf = shelf;
        car.m_carShelves = new[] { shelf };

        // The box is 0.16 high and centred 0.06 below the roof line, so it rises 0.02 above the
        // roof. On the basic car, with its roof at 0.98, it covers 0.84 to 1.00.
        var hitObject = Child(root, "HitTrigger", new Vector2(M(new Vector2(-0.2f, 0f)).X, shape.RoofY - 0.06f));
        hitObject.Tag = bodyTag;
        hitObject.Layer = GameLayers.Car;
        var hitBox = hitObject.AddComponent<BoxCollider2D>();
        hitBox.Size = new Vector2(0.9f, 0.16f);
        hitObject.AddComponent<HitTrigger>().m_carBase = car;

        // The two boxes are 0.5 wide and meet at X = -0.2, covering -0.7 to 0.3 before mirroring.
        // They start 0.01 below the roof line and reach 0.25 above it, and as triggers they detect
        // contact without pushing anything.
        foreach (var (name, x) in new[] { ("CheckStuckBack", -0.45f), ("CheckStuckFront", 0.05f) })
        {
            var sensor = Child(root, name, new Vector2(M(new Vector2(x, 0f)).X, shape.RoofY + 0.12f));
            sensor.Tag = bodyTag;
            sensor.Layer = GameLayers.Car;
            var box = sensor.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(0.5f, 0.26f);
            box.IsTrigger = true;
            var check = sensor.AddComponent<CheckStuck>();
            check.m_ownerIsPlayer = identity.IsPlayer;
            car.m_checkStucks.Add(check);
        }

        // Wheels, each its own body on a sprung axle.
        var wheels = new List<WheelBase>();
        // These lists are filled together in shape order, so one index means the same wheel in all
        // of them. AddTrack relies on that.
        var wheelBodies = new List<Rigidbody2D>();
        var wheelSprites = new List<SpriteRenderer>();
        var joints = new List<WheelJoint2D>();
        var colliders = new List<Collider2D>();
        for (int i = 0; i < shape.Wheels.Length; i++)
        {
            var (centre, radius) = shape.Wheels[i];
            var wheelObject = Child(root, "Wheel" + i, M(centre));
            wheelObject.Tag = wheelTag;
            wheelObject.Layer = GameLayers.Wheel;
            var circle = wheelObject.AddComponent<CircleCollider2D>();
            circle.Radius = radius;
            circle.Friction = CarTuning.WheelFriction;
            circle.Bounciness = CarTuning.WheelBounciness;
            var wheelBody = wheelObject.AddComponent<Rigidbody2D>();
            // Mass grows in proportion to radius, with 0.42 as the reference. A monster wheel of
            // 0.68 weighs about 1.62 times WheelMass, and a tracked car's inner wheel of 0.28
            // about 0.67 times.
            wheelBody.Mass = size.WheelMass * (radius / 0.42f);
            wheelBody.AllowSleep = false;
            wheelBody.Interpolation = RigidbodyInterpolation2D.Interpolate;
            wheelBody.AngularDrag = CarDrag.WheelIdle;
            var joint = wheelObject.AddComponent<WheelJoint2D>();
            // The joint sits on the wheel and connects back to the body, with the spring acting
            // along 90 degrees, which is vertical. SuspensionScale is 1 except for the monster,
            // whose shape supplies its own factor.
            joint.ConnectedBody = body;
            joint.Suspension = new JointSuspension2D(size.SuspensionFrequency * shape.SuspensionScale, size.SuspensionDamping, 90f);
            var wheel = wheelObject.AddComponent<WheelBase>();
            wheel.wheelCollider = circle;
            wheel.m_selfRigid = wheelBody;
            wheel.m_initFriction = CarTuning.WheelFriction;
            wheel.m_isPlayer = identity.IsPlayer;
            wheel.m_isEnemy = !identity.IsPlayer;
            if (tracked)
            {
                wheel.m_needResetTorque = true;
                wheel.m_curveResetTorque = CarTuning.TrackResetTorque;
            }
            var sprite = wheelObject.AddComponent<SpriteRenderer>();
            sprite.Picture = CarArt.WheelName(identity.Kind);
            // The picture is sized to the collider's diameter, so what is seen matches what
            // touches the ground.
            sprite.Size = new Vector2(radius * 2f, radius * 2f);
            sprite.SortingOrder = WheelOrder;
            wheels.Add(wheel);
            wheelBodies.Add(wheelBody);
            wheelSprites.Add(sprite);
            joints.Add(joint);
            colliders.Add(circle);
        }
        car.m_wheels = wheels.ToArray();
        car.m_wheelRigids = wheelBodies.ToArray();
        car.m_wheelSpriteRenderers = wheelSprites.ToArray();

        // Must come after the wheel loop, because it reads the bodies, joints and colliders
        // collected there.
        if (tracked) AddTrack(root, car, shape, wheelBodies, joints, colliders, size);
        if (identity.IsPlayer && identity.Kind == CarKind.monster && identity.Number == 2 && identity.Size == CarSizeType.middle)
        {
            // The medium monster truck's big wheels reach into its own body and frame.
            var own = root.AddComponent<PlayerCar_Monster2Medium>();
            // The overlap shows in the numbers: the wheel tops reach -0.62 + 0.68 = 0.06, above
            // the body's lower edge at -0.12. The hull, the frame box and the wheel circles are
            // handed over as one list.
            own.m_colliders.Add(hull);
            own.m_colliders.Add(shelfBox);
            own.m_colliders.AddRange(colliders);
        }
        return root;
    }

    /// <summary>The car model on the body: the player's car, or the computer's car with its AI.</summary>
    private static CarBase AddCarComponent(GameObject root, bool isPlayer)
    {
        if (isPlayer) return root.AddComponent<PlayerCar>();
        var enemy = root.AddComponent<EnemyCarBase>();
        // Only the computer's car gets the AI component. Callers receive either car as a CarBase
        // and fill in the same fields.
        root.AddComponent<AiComponent>();
        return enemy;
    }

    /// <summary>
    /// Air and ground curves come from the same builders. The ground versions use the air torque
    /// multiplied by GroundTorqueShare and have their own spin limit. Torque varies with car size,
    /// but the limits passed here do not.
    /// </summary>
    private static void AddRotateCurves(GameObject root, CarTuning.SizeTuning size)
    {
        var curves = root.AddComponent<CarRotateCurve>();
        float t = size.InAirTorque;
        curves.m_leftMoveCurve_InAir = CarTuning.LeftInAirTorque(t);
        curves.m_rightMoveCurve_InAir = CarTuning.RightInAirTorque(t);
        curves.m_leftMoveCurve_limitAngualrVelocity_InAir = CarTuning.LeftInAirLimit(CarTuning.InAirSpinLimit);
        curves.m_rightMoveCurve_limitAngualrVelocity_InAir = CarTuning.RightInAirLimit(CarTuning.InAirSpinLimit);
        curves.m_leftMoveCurve = CarTuning.LeftInAirTorque(t * CarTuning.GroundTorqueShare);
        curves.m_rightMoveCurve = CarTuning.RightInAirTorque(t * CarTuning.GroundTorqueShare);
        curves.m_leftMoveCurve_limitAngualrVelocity = CarTuning.LeftInAirLimit(CarTuning.GroundSpinLimit);
        curves.m_rightMoveCurve_limitAngualrVelocity = CarTuning.RightInAirLimit(CarTuning.GroundSpinLimit);
    }

    /// <summary>
    /// Expects the three wheel lists to have equal length and to follow the order of shape.Wheels,
    /// since a single index reads them all.
    /// </summary>
    private static void AddTrack(GameObject root, CarBase car, CarShape shape, List<Rigidbody2D> wheelBodies, List<WheelJoint2D> joints,
        List<Collider2D> colliders, CarTuning.SizeTuning size)
    {
        var track = Child(root, "Track", Vector2.Zero);
        var control = track.AddComponent<TrackControlPoint>();
        var belt = track.AddComponent<TrackBelt>();
        for (int i = 0; i < wheelBodies.Count; i++)
        {
            // The track object sits at the body's origin, so a wheel's local position can be used
            // unchanged for its control point. For enemies it is already mirrored.
            var point = Child(track, "TrackPoint" + i, wheelBodies[i].Transform.LocalPosition.AsVector2());
            control.m_transControlPoints_UpDown.Add(point.Transform);
            control.m_wheelRigids.Add(wheelBodies[i]);
            control.m_wheelJoints.Add(joints[i]);
            control.m_wheelColliders.Add(colliders[i]);
            control.m_InitPosArrayWheels.Add(wheelBodies[i].Transform.LocalPosition);
            belt.m_controlPoints.Add(point.Transform);
            // The belt runs 0.05 outside the wheel's rim, so a wheel of radius 0.32 gets a belt
            // radius of 0.37.
            belt.m_radii.Add(shape.Wheels[i].Radius + 0.05f);
        }
        control.m_frequencyCurve = CarTuning.TrackFrequency(size.SuspensionFrequency);

        var outer = Child(track, "BeltOuter", Vector2.Zero).AddComponent<LineRenderer>();
        // Points of this line are world positions, so the car's movement and scale do not carry
        // them along. Loop joins the last point to the first, closing the belt.
        outer.UseWorldSpace = true;
        outer.Loop = true;
        outer.Width = 0.2f;
        outer.Color = TrackArt.BeltOuter;
        outer.SortingOrder = BeltOrder;
        var inner = Child(track, "BeltInner", Vector2.Zero).AddComponent<LineRenderer>();
        inner.UseWorldSpace = true;
        inner.Loop = true;
        // Half the outer width and drawn one order higher, so the outer colour remains visible as
        // a 0.05 edge on both sides.
        inner.Width = 0.1f;
        inner.Color = TrackArt.BeltInner;
        inner.SortingOrder = BeltOrder + 1;
        belt.m_outer = outer;
        belt.m_inner = inner;

        // Finds the highest wheel edge and adds the belt's 0.05 margin. For the tracked shape the
        // end wheels decide it: -0.5 + 0.32 + 0.05 = -0.13.
        float top = shape.Wheels.Max(w => w.Centre.Y + w.Radius) + 0.05f;
        var lugs = Child(track, "TrackSkeleton", new Vector2(0f, top));
        var skeleton = lugs.AddComponent<SkeletonAnimator>();
        skeleton.DataName = TrackArt.SkeletonName;
        // Ties the skeleton to the car and gives it the names of its left, right and stop
        // animations. They come from TrackArt, which also registered the skeleton at the start of
        // Build.
        var anim = track.AddComponent<TrackAnim>();
        anim.m_carBase = car;
        anim.m_trackSkeletonAnim = skeleton;
        anim.m_strMoveLeft = TrackArt.MoveLeft;
        anim.m_strMoveRight = TrackArt.MoveRight;
        anim.m_strMoveStop = TrackArt.Stop;
        car.m_skeletonTrack = skeleton;
    }

    /// <summary>A plain child object at a local position: the parts of car and driver templates.</summary>
    internal static GameObject Child(GameObject parent, string name, Vector2 localPosition)
    {
        // Tag and layer are not set here, so a part that takes part in collisions needs both from
        // its caller.
        var go = new GameObject(name, parent.Transform);
        go.Transform.LocalPosition = new Vector3(localPosition, 0f);
        return go;
    }

    private static SpriteRenderer Sprite(GameObject parent, string name, string picture, Vector2 size, int order, bool flip)
    {
        var sprite = Child(parent, name, Vector2.Zero).AddComponent<SpriteRenderer>();
        sprite.Picture = picture;
        sprite.Size = size;
        sprite.SortingOrder = order;
        // Flips only the picture, so the object's scale stays positive and an enemy's sprite needs
        // no mirrored transform.
        sprite.FlipX = flip;
        return sprite;
    }
}
