/*
 * Checks the car catalog and the templates built from its names. One theory runs for each catalog
 * name, parses the name into an identity and uses that identity to decide which tags, shelf flag
 * and track parts the built car must have. The last test registers the content in a bare runtime
 * to show that the templates do not depend on the test course.
 */
using CarBattle.Battle;
using CarBattle.Core;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Tests.Battle;

public class CarTemplateTests
{
    /// <summary>
    /// Feeds the theory below from the catalog itself, so a newly listed car is tested without any
    /// edit here. MemberData needs it public and static.
    /// </summary>
    public static TheoryData<string> CarNames()
    {
        var data = new TheoryData<string>();
        foreach (var name in CarCatalog.AllCarNames) data.Add(name);
        return data;
    }

    [Fact]
    public void The_catalog_names_every_enemy_car_and_the_garage_cards_with_the_default_car()
    {
        Assert.Equal(54, CarCatalog.EnemyCarNames.Count);
        Assert.Equal(24, CarCatalog.PlayerCarNames.Count);
        // The default car's position in the garage list is fixed too; inserting a card before it
        // breaks this line.
        Assert.Equal(CarCatalog.DefaultPlayerCar, CarCatalog.PlayerCarNames[22]);
        Assert.All(CarCatalog.AllCarNames, name => Assert.True(CarCatalog.TryParse(name, out _), name));
        // A known car with an unknown size and a name that is no car must both be refused, not
        // guessed at.
        Assert.False(CarCatalog.TryParse("experiencecarplayertechnology2huge", out _));
        Assert.False(CarCatalog.TryParse("experiencedriver0", out _));
    }

    [Theory]
    [MemberData(nameof(CarNames))]
    public void Every_car_template_builds_with_its_parts_tags_and_pictures(string name)
    {
        using var w = new BattleWorld();
        Assert.True(CarCatalog.TryParse(name, out var identity));
        var car = w.Car(name, new System.Numerics.Vector2(0f, 5f));
        w.Steps(2);
        var body = car.GameObject;
        // Tags are built from this prefix, so a player body carries PlayerCarBody and an enemy
        // wheel EnemyWheel.
        string side = identity.IsPlayer ? "Player" : "Enemy";
        Assert.Equal(side + "CarBody", body.Tag);
        Assert.Equal(GameLayers.Car, body.Layer);
        Assert.False(car.m_rigidSelf!.AllowSleep);
        Assert.NotNull(body.GetComponent<PolygonCollider2D>());
        Assert.NotEmpty(car.m_wheels);
        // The wheels and their rigid bodies are parallel arrays.
        Assert.Equal(car.m_wheels.Length, car.m_wheelRigids.Length);
        Assert.All(car.m_wheels, wheel =>
        {
            Assert.Equal(side + "Wheel", wheel.GameObject.Tag);
            Assert.NotNull(wheel.GetComponent<WheelJoint2D>());
            Assert.Same(car, wheel.Car);
            // Each wheel takes its scale from the body's X scale, so resizing a template must
            // reach the wheels as well.
            Assert.Equal(body.Transform.LocalScale.X, wheel.m_wheelScale);
        });
        Assert.Equal(side + "CarShelf", car.m_carShelf!.GameObject.Tag);
        Assert.Equal(GameLayers.CarShelf, car.m_carShelf.GameObject.Layer);
        Assert.Equal(identity.IsPlayer, car.m_carShelf.m_isPlayerCarShelf);
        Assert.NotEmpty(car.m_checkStucks);
        Assert.All(car.m_checkStucks, c => Assert.True(c.GetComponent<BoxCollider2D>()!.IsTrigger));
        Assert.NotNull(body.GetComponentInChildren<HitTrigger>());
        Assert.NotNull(car.m_massCenter);
        Assert.NotNull(body.GetComponent<CarRotateCurve>());
        Assert.Single(car.m_showColorSprites);
        // Checked both ways: a tracked car must have a track control point and a wheeled one must
        // not.
        Assert.Equal(identity.IsTracked, body.GetComponentInChildren<TrackControlPoint>() is not null);

        var pictures = w.Game.Runtime.Pictures;
        // Inactive children are included, so a picture that is hidden at first is tested as well.
        foreach (var sprite in body.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            // A small size is enough, as the aim is that each picture name can be rendered at all.
            var image = pictures.Render(new TextureKey(sprite.Picture!, 64, 48));
            Assert.NotNull(image);
        }
    }

    [Fact]
    public void The_battle_registers_its_car_templates_without_any_test_scene()
    {
        // Built without the harness, so that nothing but the two Register calls below can have
        // supplied the templates.
        using var runtime = new Engine.Hosting.Runtime();
        CoreContent.Register(runtime, new BuildSettings());
        BattleContent.Register(runtime, new BuildSettings());

        Assert.False(runtime.Scenes.IsRegistered(CarBattle.Debug.TestCourseScene.SceneName));
        Assert.All(CarCatalog.AllCarNames, name => Assert.True(runtime.Resources.Contains(CarTemplates.PathOf(name)), name));
        // Being registered does not show that a template can be built, so one is actually loaded.
        Assert.NotNull(runtime.Resources.Load<GameObject>(CarTemplates.PathOf(CarCatalog.DefaultPlayerCar)));
    }
}
