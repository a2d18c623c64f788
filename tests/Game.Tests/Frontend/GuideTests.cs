/*
 * Runs the tap guide, the slide guide and the level hint through frames of game time and checks
 * scale, position and active state at chosen moments. Each test builds its objects in the callback
 * given to CameraScene.Open, looks them up again outside it, then advances the clock with
 * RunSeconds or RunUntil. The time adds up over the calls, so the order of runs and asserts is the
 * timeline being tested.
 */
using System.Numerics;
using CarBattle.Core;
using CarBattle.Frontend;
using Engine.Animation;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Tests.Frontend;

/// <summary>The tap guide, the slide guide and the level hint, on a small test scene.</summary>
public sealed class GuideTests
{
    [Fact]
    public void The_tap_guide_grows_in_after_a_second_and_then_plays_its_parts()
    {
        // Nothing shows at 0.9 s. The runs then add up to 1.6 s, when the scale has reached 1, and
        // 2.1 s, when the finger and circle tweens are on.
        using var game = CameraScene.Open(_ =>
        {
            var guide = GameObject.Instantiate(App.Resource.Load<GameObject>(GuideTemplates.FingerClickPath, ResourceRoot.Root)!);
            guide.SetActive(true);
        });
        var click = GameObject.FindObjectOfType<FingerGuideClick>()!;
        game.RunSeconds(0.9f);
        Assert.Equal(0f, click.Transform.LocalScale.X);

        game.RunSeconds(0.7f);
        Assert.Equal(1f, click.Transform.LocalScale.X, 2);
        game.RunSeconds(0.5f);
        Assert.True(click.finger!.GetComponent<TweenScale>()!.Enabled);
        Assert.True(click.circular1!.GetComponent<TweenAlpha>()!.Enabled);

        // Hiding ends in destruction: 0.4 s later the component is no longer alive, not merely
        // inactive.
        click.HideGuide();
        game.RunSeconds(0.4f);
        Assert.False(click.IsAlive);
    }

    [Fact]
    public void A_tap_guide_switched_off_at_its_second_does_not_show()
    {
        using var game = CameraScene.Open(_ =>
        {
            var guide = GameObject.Instantiate(App.Resource.Load<GameObject>(GuideTemplates.FingerClickPath, ResourceRoot.Root)!);
            guide.SetActive(true);
        });
        // The reference is taken before the object is switched off. The 1.6 s that follow are the
        // time in which an active guide grows to full size, so a scale still at 0 shows the
        // delayed start did nothing.
        var click = GameObject.FindObjectOfType<FingerGuideClick>()!;
        click.GameObject.SetActive(false);
        game.RunSeconds(1.6f);

        Assert.Equal(0f, click.Transform.LocalScale.X);
    }

    [Fact]
    public void The_second_hand_of_a_slide_guide_starts_0_2_seconds_after_the_first()
    {
        using var game = CameraScene.Open(_ =>
        {
            var guide = new GameObject("Slide").AddComponent<FingerGuideSlide>();
            for (int i = 0; i < 2; i++)
            {
                // Every hand holds a press object, which holds the finger. The press tween is
                // added disabled, so it does not play by itself.
                var hand = new GameObject("Hand" + i, guide.Transform);
                var press = new GameObject("Press", hand.Transform);
                var finger = new GameObject("Finger", press.Transform);
                guide.myFinger.Add(new MyFinger { hand = hand, finger = finger, depthTween = press.AddComponent(new TweenPosition { Enabled = false }) });
            }
        });
        var slide = GameObject.FindObjectOfType<FingerGuideSlide>()!;
        var first = slide.myFinger[0].hand!.Transform;
        var second = slide.myFinger[1].hand!.Transform;

        // Shown at 1 s; the swipe starts 0.9 s later.
        game.RunUntil(() => first.LocalPosition.X > 0f, Frames.For(3f), "the first swipe");
        // RunUntil stops on the frame where the first hand has moved, so the gap is measured from
        // there: still at rest after 0.15 s, moving after 0.25 s, which brackets 0.2 s.
        Assert.Equal(0f, second.LocalPosition.X);
        game.RunSeconds(0.15f);
        Assert.Equal(0f, second.LocalPosition.X);
        game.RunSeconds(0.1f);
        Assert.True(second.LocalPosition.X > 0f);
    }

    [Theory]
    [InlineData("PlayerCarBody", false)]
    [InlineData("PlayerWheel", false)]
    [InlineData("EnemyCarBody", true)]
    public void The_level_hint_fades_away_once_a_part_of_the_players_car_reaches_its_trigger(string tag, bool stays)
    {
        using var game = CameraScene.Open(_ =>
        {
            var hint = new GameObject("GuideButton");
            hint.AddComponent<SpriteRenderer>().Picture = PictureLibrary.WhitePixel;
            var trigger = new GameObject("Trigger");
            // The area is 1 high and centred at -3, so its top lies at -2.5. The car's circle
            // starts with its lowest point at -0.4 and falls 2.1 units to touch it, which leaves
            // time for the fade within the 2 s run.
            trigger.Transform.Position = new Vector3(0f, -3f, 0f);
            var area = trigger.AddComponent<BoxCollider2D>();
            area.Size = new Vector2(4f, 1f);
            area.IsTrigger = true;
            hint.AddComponent<GuideButton>().disappearTrigger = trigger;

            var car = new GameObject("Car") { Tag = tag };
            car.Transform.Position = new Vector3(0f, 0f, 0f);
            car.AddComponent<Rigidbody2D>();
            car.AddComponent<CircleCollider2D>().Radius = 0.4f;
        });
        var button = GameObject.Find("GuideButton")!;
        Assert.InRange(button.Transform.Position.X, 6f, 7f);   // 2.2 in from the right edge (8.9) of a 16:9 view

        game.RunSeconds(2f);

        Assert.Equal(stays, button.ActiveSelf);
    }
}
