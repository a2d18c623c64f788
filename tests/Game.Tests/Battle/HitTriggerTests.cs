/*
 * Builds a car with a HitTrigger zone by hand, lets physics bring the zone against another object,
 * and checks which hit method the car receives and whether the camera shakes. The theory's rows
 * vary the tag, the invincibility, the side, the game over and the kind of object. The recording
 * car and the level stub hold the outcome, which is read after half a second of simulation.
 */
using System.Numerics;
using CarBattle.Battle;
using Engine.Objects;
using Engine.Physics;

namespace Game.Tests.Battle;

public class HitTriggerTests
{
    private sealed class RecordingCar : CarBase
    {
        /// <summary>
        /// Each entry joins the kind of hit with the other object's name, so one string proves both
        /// the route taken and the object reported.
        /// </summary>
        public readonly List<string> Hits = new();
        public override void OnHitByCar(CarBase attacker, Vector2 point) => Hits.Add("car " + attacker.Name);
        public override void OnHitContact(ContactPoint2D contact) => Hits.Add("contact " + contact.Other.GameObject.Name);
    }

    private sealed class Level : IBattleLevel
    {
        public bool isGameOver { get; set; }
        public bool IsGameOver { get; set; }
        public IReadOnlyList<Collider2D> m_ignoreColliders { get; } = Array.Empty<Collider2D>();
        public bool muteHurt => false;
        public int Shakes;
        public void ShakeCamera() => Shakes++;
        public void GameOver(bool playerLost) { }
    }

    [Theory]
    [InlineData("Ground", true, true, false, false, "contact Thing", 1)]
    [InlineData("Ground", false, true, false, false, "", 0)]              // invincible: nothing counts
    [InlineData("Untagged", true, true, false, false, "", 0)]             // not a hit tag
    [InlineData("Ground", true, true, true, false, "", 0)]                // the player's zone stops after the game over
    [InlineData("Ground", true, false, true, false, "contact Thing", 0)]  // ...but the enemy's still relays
    [InlineData("EnemyCarBody", true, true, false, true, "car Attacker", 1)] // any part of the other car is a car hit
    public void The_vulnerable_zone_relays_hits_by_tag_and_state(string tag, bool canHit, bool isPlayer, bool gameOver, bool otherIsCar,
        string expected, int shakes)
    {
        using var w = new BattleWorld();
        var level = new Level { IsGameOver = gameOver, isGameOver = gameOver };
        var carObject = new GameObject("Car");
        // The zone is 0.2 high and centred at 0.6, so its lower edge lies at 0.5, level with the
        // top of the 1-high thing at the origin.
        carObject.Transform.Position = new Vector3(0f, 0.6f, 0f);
        var rb = carObject.AddComponent<Rigidbody2D>();
        rb.FreezeRotation = true;
        var car = carObject.AddComponent<RecordingCar>();
        car.m_isPlayer = isPlayer;
        car.m_canHit = canHit;
        car.m_levelManager = level;
        car.m_strHitTagArray = new List<string> { "Ground", "EnemyCarBody" };
        var zone = new GameObject("HitTrigger", carObject.Transform);
        zone.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 0.2f);
        zone.AddComponent<HitTrigger>();

        GameObject thing;
        if (otherIsCar)
        {
            thing = new GameObject("Attacker") { Tag = tag };
            // A kinematic body stays in place under gravity, so the car comes down on the attacker
            // rather than both falling.
            thing.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
            thing.AddComponent<CarBase>();
            thing.AddComponent<BoxCollider2D>().Size = new Vector2(4f, 1f);
        }
        else
        {
            thing = new GameObject("Thing") { Tag = tag };
            thing.AddComponent<BoxCollider2D>().Size = new Vector2(4f, 1f);
        }
        w.Seconds(0.5f);

        // Contacts may repeat during the half second, so duplicates collapse to one; two different
        // kinds of hit would make SingleOrDefault throw.
        Assert.Equal(expected, car.Hits.Distinct().SingleOrDefault() ?? "");
        Assert.Equal(shakes > 0, level.Shakes > 0);
    }
}
