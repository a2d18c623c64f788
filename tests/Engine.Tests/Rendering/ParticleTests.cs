using System.Numerics;
using Engine.Animation;
using Engine.Hosting;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class ParticleTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// A 1000 x 1000 window over a camera that shows 100 pixels per world unit with the origin in the middle, on the
    /// fake 1/60 s clock (whose first frame lasts no time) and a fixed seed.
    /// </summary>
    private sealed class ParticleScene : IDisposable
    {
        public ParticleScene(int seed = 1)
        {
            Backend = new HeadlessBackend(1000, 1000) { KeepFrames = true };
            Runtime = new Runtime(new RuntimeOptions { Backend = Backend, Seed = seed });
            var eye = new GameObject("Camera");
            eye.Transform.Position = new Vector3(0f, 0f, -10f);
            Camera = eye.AddComponent<Camera>();
            Camera.OrthographicSize = 5f;
        }

        public HeadlessBackend Backend { get; }
        public Runtime Runtime { get; }
        public Camera Camera { get; }

        /// <summary>A still system that emits nothing unless told: no rate, no speed, long lives, small dust.</summary>
        public ParticleSystem Add(string name = "Effect", Transform? parent = null)
        {
            var system = new GameObject(name, parent).AddComponent<ParticleSystem>();
            system.RateOverTime = 0f;
            system.StartSpeed = 0f;
            system.StartLifetime = 10f;
            system.StartSize = 0.2f;
            return system;
        }

        public void Run(int frames)
        {
            for (int i = 0; i < frames; i++) Runtime.Step();
        }

        /// <summary>Steps until <paramref name="seconds"/> of game time have passed since the first frame.</summary>
        public void RunUntil(float seconds)
        {
            if (Runtime.Time.FrameCount == 0) Runtime.Step();
            while (Runtime.Time.Time < seconds - 1e-4) Runtime.Step();
        }

        public List<DrawCommand> Quads(ParticleShape shape = ParticleShape.Dust) =>
            Backend.LastFrame.Where(c => c.Kind == DrawKind.Quad && c.Texture == ParticlePictures.KeyOf(shape)).ToList();

        public void Dispose() => Runtime.Dispose();
    }

    private static Vector2 Centre(DrawCommand quad) => (quad.P0 + quad.P2) * 0.5f;

    private static Vector2 Screen(float x, float y) => new(500f + x * 100f, 500f - y * 100f);

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.05f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(2f, 3f)]     // a gentle sparkle
    [InlineData(5f, 8f)]     // a denser spray
    [InlineData(30f, 30f)]
    [InlineData(0f, 0f)]     // an effect switched off
    public void Rate_emission_over_ten_seconds_stays_within_the_range(float min, float max)
    {
        using var s = new ParticleScene();
        var system = s.Add();
        system.StartLifetime = 60f;
        system.RateOverTime = new FloatRange(min, max);

        s.RunUntil(10f);

        Assert.InRange(system.ParticleCount, (int)(10 * min) - 1, (int)(10 * max));
        if (min < max) Assert.InRange(system.ParticleCount, (int)(10 * min) + 1, (int)(10 * max) - 1);
        Assert.True(system.IsPlaying);
    }

    [Fact]
    public void Bursts_fire_at_their_times_in_every_cycle()
    {
        using var s = new ParticleScene();
        var system = s.Add();
        system.Duration = 1f;
        system.Bursts = new[] { new ParticleBurst(0f, 5), new ParticleBurst(0.5f, 3), new ParticleBurst(1f, 100) };

        s.RunUntil(0.45f);
        Assert.Equal(5, system.ParticleCount);
        s.RunUntil(0.55f);
        Assert.Equal(8, system.ParticleCount);
        // The next cycle starts again at 0; a burst at the very end of the cycle never fires.
        s.RunUntil(1.1f);
        Assert.Equal(13, system.ParticleCount);
        s.RunUntil(2.6f);
        Assert.Equal(24, system.ParticleCount);
    }

    [Fact]
    public void A_system_that_does_not_loop_emits_one_cycle_then_stops_when_its_last_particle_ends()
    {
        using var s = new ParticleScene();
        var system = s.Add();
        system.Loop = false;
        system.Duration = 1f;
        system.StartLifetime = 0.8f;
        system.Bursts = new[] { new ParticleBurst(0f, 4), new ParticleBurst(0.5f, 2) };

        s.RunUntil(1.1f);
        Assert.True(system.IsPlaying);
        Assert.False(system.IsEmitting);
        Assert.Equal(2, system.ParticleCount);   // the first four have ended
        s.RunUntil(1.4f);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);

        // A finished system can be played again, as the game reuses an ended copy.
        system.Play();
        s.Run(2);
        Assert.Equal(4, system.ParticleCount);
    }

    [Fact]
    public void Particles_end_when_their_lifetime_is_over()
    {
        using var s = new ParticleScene();
        var system = s.Add();
        system.StartLifetime = new FloatRange(0.4f, 0.6f);
        system.Bursts = new[] { new ParticleBurst(0f, 20) };

        s.RunUntil(0.35f);
        Assert.Equal(20, system.ParticleCount);
        Assert.Equal(20, s.Quads().Count);
        s.RunUntil(0.5f);
        Assert.InRange(system.ParticleCount, 1, 19);
        s.RunUntil(0.65f);
        Assert.Equal(0, system.ParticleCount);
        Assert.Empty(s.Quads());
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.Local)]
    [InlineData(ParticleSimulationSpace.World)]
    public void Speed_and_gravity_move_particles_as_integrated_each_frame(ParticleSimulationSpace space)
    {
        using var s = new ParticleScene();
        var system = s.Add();
        system.SimulationSpace = space;
        // Turned a quarter: the object's x axis points up the screen, so the particle leaves upwards...
        system.Transform.Position = new Vector3(1f, -2f, 0f);
        system.Transform.Rotation = 90f;
        system.Direction = 0f;
        system.ConeAngle = 0f;
        system.StartSpeed = 2f;
        // ...and gravity still pulls down the screen, in either space.
        system.Gravity = 3f;
        system.Bursts = new[] { new ParticleBurst(0f, 1) };

        s.Run(2);   // the first frame lasts no time; the burst comes in the second, where the particle is born
        AssertNear(Screen(1f, -2f), Centre(s.Quads().Single()));

        const int steps = 45;
        s.Run(steps);
        // Each frame adds gravity to the velocity, then moves by the velocity.
        float y = -2f + 2f * steps * Frame - 3f * Frame * Frame * steps * (steps + 1) / 2f;
        AssertNear(Screen(1f, y), Centre(s.Quads().Single()));
    }

    [Fact]
    public void Particles_start_inside_the_emitter_area_and_leave_within_the_cone()
    {
        using var s = new ParticleScene();
        var system = s.Add();
        system.Transform.Position = new Vector3(1f, 1f, 0f);
        system.EmitterBox = new Vector2(4f, 0f);
        system.Direction = 90f;
        system.ConeAngle = 30f;
        system.StartSpeed = 1f;
        system.Bursts = new[] { new ParticleBurst(0f, 200) };
        s.Run(2);
        var born = s.Quads().Select(Centre).ToList();
        s.Run(30);
        var later = s.Quads().Select(Centre).ToList();

        Assert.Equal(200, born.Count);
        Assert.All(born, p => Assert.InRange(p.X, Screen(-1f, 0f).X - 0.01f, Screen(3f, 0f).X + 0.01f));
        Assert.All(born, p => Assert.Equal(Screen(0f, 1f).Y, p.Y, 2));
        Assert.True(born.Max(p => p.X) - born.Min(p => p.X) > 300f);   // spread over the box, not all in one spot
        // Directions on screen, turned back to degrees counter-clockwise from the world's x axis.
        var angles = born.Zip(later, (a, b) => MathF.Atan2(a.Y - b.Y, b.X - a.X) * 180f / MathF.PI).ToList();
        Assert.All(angles, a => Assert.InRange(a, 60f - 0.1f, 120f + 0.1f));
        Assert.True(angles.Min() < 65f && angles.Max() > 115f);
    }

    [Fact]
    public void Emit_adds_at_once_and_the_cap_holds_the_count()
    {
        using var s = new ParticleScene();
        var system = s.Add();
        system.Stop();
        system.Emit(5);
        Assert.Equal(5, system.ParticleCount);

        system.MaxParticles = 40;
        system.RateOverTime = 1000f;
        system.Play();
        s.Run(30);
        Assert.Equal(40, system.ParticleCount);
        system.Emit(10);
        Assert.Equal(40, system.ParticleCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(30)]
    [InlineData(45)]
    public void Colour_and_size_follow_their_curves_over_each_particle_life(int frames)
    {
        using var s = new ParticleScene();
        var system = s.Add();
        system.StartLifetime = 1f;
        system.StartSize = 0.4f;
        system.StartColor = new Color(1f, 1f, 1f, 0.8f);
        var red = new Color(1f, 0f, 0f);
        var blue = new Color(0f, 0f, 1f, 0f);
        system.ColorOverLifetime = ColorGradient.Between(red, blue);
        system.SizeOverLifetime = Curve.Linear(0f, 1f, 1f, 0.5f);
        system.Bursts = new[] { new ParticleBurst(0f, 1) };

        s.Run(2 + frames);

        float age = frames * Frame;
        var quad = s.Quads().Single();
        var expected = Color.Lerp(red, blue, age) * system.StartColor;
        Assert.Equal(expected.R, quad.Color.R, 3);
        Assert.Equal(expected.B, quad.Color.B, 3);
        Assert.Equal(expected.A, quad.Color.A, 3);
        Assert.Equal(0.4f * (1f - 0.5f * age) * 100f, quad.P1.X - quad.P0.X, 2);
        Assert.Equal(quad.P1.X - quad.P0.X, quad.P3.Y - quad.P0.Y, 2);
    }

    [Fact]
    public void Local_particles_move_with_their_emitter_and_world_particles_stay_behind()
    {
        using var s = new ParticleScene();
        var mover = new GameObject("Mover");
        var local = s.Add("Sparkle", mover.Transform);
        var world = s.Add("Snow", mover.Transform);
        world.SimulationSpace = ParticleSimulationSpace.World;
        foreach (var system in new[] { local, world })
        {
            system.Direction = 0f;
            system.ConeAngle = 0f;
            system.StartSpeed = 1f;
            system.Bursts = new[] { new ParticleBurst(0f, 1) };
        }
        local.Shape = ParticleShape.Sparkle;
        world.Shape = ParticleShape.Snowflake;

        s.Run(2 + 60);   // one second at one unit a second along x
        mover.Transform.Position = new Vector3(2f, 0f, 0f);
        mover.Transform.Rotation = 90f;
        s.Run(1);

        float x = 61 * Frame;
        // The mover's x axis now points up: the sparkle sits above it, the snowflake where it flew to.
        AssertNear(Screen(2f, x), Centre(s.Quads(ParticleShape.Sparkle).Single()));
        AssertNear(Screen(x, 0f), Centre(s.Quads(ParticleShape.Snowflake).Single()));
    }

    [Fact]
    public void Stop_lets_live_particles_finish_and_clear_removes_them()
    {
        using var s = new ParticleScene();
        var system = s.Add();
        system.RateOverTime = 30f;
        system.StartLifetime = 1f;
        s.RunUntil(0.5f);
        int live = system.ParticleCount;
        Assert.InRange(live, 13, 16);

        system.Stop();
        Assert.False(system.IsPlaying);
        s.RunUntil(0.9f);
        Assert.InRange(system.ParticleCount, 1, live);
        Assert.NotEmpty(s.Quads());
        s.RunUntil(1.6f);
        Assert.Equal(0, system.ParticleCount);

        system.Play();
        s.RunUntil(2f);
        Assert.True(system.ParticleCount > 0);
        system.Clear();
        Assert.Equal(0, system.ParticleCount);
        s.Run(1);
        Assert.InRange(system.ParticleCount, 0, 1);   // still playing: at most the one particle of this frame
        system.Stop(clear: true);
        s.Run(1);
        Assert.Empty(s.Quads());
    }

    [Fact]
    public void A_destroyed_emitter_leaves_its_particles_to_finish_where_they_are_then_goes()
    {
        using var s = new ParticleScene();
        var prop = new GameObject("Prop");
        prop.Transform.Position = new Vector3(1f, 1f, 0f);
        var splash = s.Add("Splash", prop.Transform);
        splash.StartLifetime = 1f;
        splash.SortingOrder = 7;
        splash.Bursts = new[] { new ParticleBurst(0f, 6) };
        s.RunUntil(0.5f);
        var before = s.Quads().Select(Centre).ToList();
        Assert.Equal(6, before.Count);

        Engine.Objects.GameObject.Destroy(prop);
        s.Run(2);

        Assert.False(splash.IsAlive);
        Assert.Equal(6, splash.ParticleCount);
        var after = s.Quads();
        Assert.Equal(before, after.Select(Centre).ToList());
        var remains = s.Runtime.Scenes.Active.RootObjects.Single(o => o.Name == "Splash" && o.IsAlive);
        Assert.Equal(7, remains.GetComponent<Renderer>()!.SortingOrder);

        s.RunUntil(1.2f);
        s.Run(1);
        Assert.Empty(s.Quads());
        Assert.DoesNotContain(s.Runtime.Scenes.Active.RootObjects, o => o.Name == "Splash" && o.IsAlive);
    }

    [Theory]
    [InlineData(true, false)]    // hidden before it goes: nothing is left
    [InlineData(false, true)]    // an emitter told not to finish
    public void A_hidden_or_unfinishing_emitter_leaves_nothing_behind(bool deactivateFirst, bool dropParticles)
    {
        using var s = new ParticleScene();
        var system = s.Add();
        system.FinishWhenDestroyed = !dropParticles;
        system.Bursts = new[] { new ParticleBurst(0f, 3) };
        s.Run(3);
        Assert.Equal(3, s.Quads().Count);

        if (deactivateFirst) system.GameObject.SetActive(false);
        Engine.Objects.GameObject.Destroy(system.GameObject);
        s.Run(2);

        Assert.Empty(s.Quads());
        Assert.DoesNotContain(s.Runtime.Scenes.Active.RootObjects, o => o.IsAlive && o.Name == "Effect");
    }

    [Fact]
    public void Leaving_the_scene_takes_the_remains_along()
    {
        using var s = new ParticleScene();
        s.Runtime.Scenes.Register("level", _ =>
        {
            var system = new GameObject("Smoke").AddComponent<ParticleSystem>();
            system.Bursts = new[] { new ParticleBurst(0f, 5) };
        });
        s.Runtime.Scenes.Register("menu", _ => { });
        s.Runtime.Scenes.LoadSceneNow("level");
        s.Run(3);
        Assert.Equal(5, GameObject.FindObjectOfType<ParticleSystem>()!.ParticleCount);

        s.Runtime.Scenes.LoadSceneNow("menu");
        s.Run(2);

        Assert.Empty(s.Runtime.Scenes.Active.RootObjects);
        Assert.Empty(s.Quads());
    }

    [Fact]
    public void Particles_draw_with_the_sorting_order_and_layer_of_their_system()
    {
        using var s = new ParticleScene();
        s.Camera.CullingMask = ~(1 << 4);
        var below = new GameObject("Below").AddComponent<SpriteRenderer>();
        below.Picture = "Below";
        below.SortingOrder = 4;
        var above = new GameObject("Above").AddComponent<SpriteRenderer>();
        above.Picture = "Above";
        above.SortingOrder = 6;
        var sparkle = s.Add();
        sparkle.Shape = ParticleShape.Sparkle;
        sparkle.SortingOrder = 5;
        sparkle.Bursts = new[] { new ParticleBurst(0f, 3) };
        var hidden = s.Add();
        hidden.GameObject.Layer = 4;
        hidden.Bursts = new[] { new ParticleBurst(0f, 3) };

        s.Run(2);

        var names = s.Backend.LastFrame.Where(c => c.Kind == DrawKind.Quad).Select(c => c.Texture.Name).ToList();
        string star = ParticlePictures.NameOf(ParticleShape.Sparkle);
        Assert.Equal(new[] { "Below", star, star, star, "Above" }, names);
        Assert.All(s.Quads(ParticleShape.Sparkle), q => Assert.Equal(ParticlePictures.KeyOf(ParticleShape.Sparkle), q.Texture));
        Assert.True(s.Runtime.Pictures.NativeSize(star) is (ParticlePictures.PixelSize, ParticlePictures.PixelSize));
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        static List<DrawCommand> Run(int seed)
        {
            using var s = new ParticleScene(seed);
            var system = s.Add();
            system.RateOverTime = new FloatRange(20f, 40f);
            system.StartSpeed = new FloatRange(0.5f, 2f);
            system.StartRotation = new FloatRange(0f, 360f);
            system.ConeAngle = 180f;
            system.EmitterRadius = 0.5f;
            system.StartColorChoices = new[] { Color.Red, Color.Yellow, Color.Blue };
            s.RunUntil(1f);
            return s.Quads();
        }

        var first = Run(7);
        Assert.True(first.Count > 15);
        Assert.Equal(first, Run(7));
        Assert.NotEqual(first.Select(c => c.P0), Run(8).Select(c => c.P0));
        Assert.Equal(3, first.Select(c => c.Color).Distinct().Count());
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 4)]
    public void A_paused_game_freezes_particles_unless_they_run_on_real_time(bool unscaled, int expected)
    {
        using var s = new ParticleScene();
        var system = s.Add();
        system.UseUnscaledTime = unscaled;
        system.Bursts = new[] { new ParticleBurst(0f, 4) };
        s.Runtime.Time.TimeScale = 0f;
        s.Run(30);
        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void Play_on_awake_restarts_each_activation_and_a_copy_has_its_own_settings()
    {
        using var s = new ParticleScene();
        var template = s.Add();
        template.Bursts = new[] { new ParticleBurst(0f, 2) };
        template.GameObject.SetActive(false);

        var copy = Engine.Objects.GameObject.Instantiate(template);
        copy.Bursts[0] = new ParticleBurst(0f, 5);
        copy.StartColor = Color.Red;
        copy.GameObject.SetActive(true);
        s.Run(2);
        Assert.Equal(5, copy.ParticleCount);
        Assert.Equal(2, template.Bursts[0].Count);
        Assert.Equal(Color.White, template.StartColor);

        copy.GameObject.SetActive(false);
        copy.GameObject.SetActive(true);
        s.Run(1);
        Assert.Equal(5, copy.ParticleCount);   // cleared, then the burst of the new cycle

        var holder = new GameObject("Waiting");
        holder.SetActive(false);
        var waiting = holder.AddComponent<ParticleSystem>();
        waiting.PlayOnAwake = false;
        waiting.Bursts = new[] { new ParticleBurst(0f, 3) };
        holder.SetActive(true);
        s.Run(2);
        Assert.False(waiting.IsPlaying);
        Assert.Equal(0, waiting.ParticleCount);
        waiting.Play();
        s.Run(1);
        Assert.Equal(3, waiting.ParticleCount);
    }

    [Fact]
    public void A_warm_frame_of_particles_allocates_nothing()
    {
        using var s = new ParticleScene();
        for (int i = 0; i < 4; i++)
        {
            var system = s.Add("Effect" + i);
            system.Transform.Position = new Vector3(i - 2f, 0f, 0f);
            system.SimulationSpace = i % 2 == 0 ? ParticleSimulationSpace.World : ParticleSimulationSpace.Local;
            system.Shape = (ParticleShape)i;
            system.RateOverTime = new FloatRange(40f, 60f);
            system.StartLifetime = new FloatRange(0.5f, 1f);
            system.StartSpeed = new FloatRange(1f, 2f);
            system.AngularVelocity = new FloatRange(-90f, 90f);
            system.Gravity = 2f;
            system.ColorOverLifetime = ColorGradient.FadeOut(0.5f);
            system.SizeOverLifetime = Curve.Linear(0f, 1f, 1f, 0.2f);
        }
        s.Backend.KeepFrames = false;
        s.Run(120);

        long before = GC.GetAllocatedBytesForCurrentThread();
        s.Run(30);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(s.Backend.LastCommandCount > 100);
        Assert.Equal(0, allocated);
    }
}
