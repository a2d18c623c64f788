using System.Numerics;
using Engine.Animation;
using Engine.Hosting;
using Engine.Maths;
using Engine.Objects;

namespace Engine.Rendering;

/// <summary>
/// Emits small tinted pictures (<see cref="Shape"/>) from its object, moves them under <see cref="Gravity"/> and
/// draws them with the sorting of a renderer. Particles come from <see cref="RateOverTime"/> (per second, a new
/// random rate each frame) and from <see cref="Bursts"/> at set times of each cycle of <see cref="Duration"/>
/// seconds; each starts with a random lifetime, speed, size, rotation and spin from its range, a direction within
/// <see cref="ConeAngle"/> degrees of <see cref="Direction"/>, and <see cref="StartColor"/>, then takes its colour
/// and size over its life from <see cref="ColorOverLifetime"/> and <see cref="SizeOverLifetime"/>.
///
/// The system simulates in the late step, after the game has moved things and set its rates, on scaled time
/// (or real time with <see cref="UseUnscaledTime"/>), and draws from the runtime's seeded random source, so a run
/// repeats with its seed. Particle arrays are kept and reused: a warm system allocates nothing.
///
/// Playing: <see cref="PlayOnAwake"/> starts it each time its object becomes active; <see cref="Stop"/> ends the
/// emission and lets live particles finish, <see cref="Clear"/> removes them. A system that does not loop stops by
/// itself once its cycle is over and its last particle has ended. When an active system is destroyed with particles
/// alive, they finish where they are (<see cref="FinishWhenDestroyed"/>); a deactivated object shows none.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    public const int DefaultMaxParticles = 1000;

    /// <summary>The shortest cycle; a looping system without duration would otherwise fire its bursts endlessly.</summary>
    public const float MinDuration = 0.05f;

    [field: EditorField] public bool PlayOnAwake { get; set; } = true;
    [field: EditorField] public bool Loop { get; set; } = true;

    /// <summary>Seconds of one cycle: bursts are timed within it; a system that does not loop emits for one cycle.</summary>
    [field: EditorField] public float Duration { get; set; } = 5f;

    /// <summary>Emission stops while this many are alive.</summary>
    [field: EditorField] public int MaxParticles { get; set; } = DefaultMaxParticles;

    [field: EditorField] public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;
    [field: EditorField] public bool UseUnscaledTime { get; set; }
    [field: EditorField] public bool FinishWhenDestroyed { get; set; } = true;

    /// <summary>Particles per second; the game changes it as effects start and end (0 to 0 emits none).</summary>
    [field: EditorField] public FloatRange RateOverTime { get; set; } = new(10f);

    [field: EditorField] public ParticleBurst[] Bursts { get; set; } = Array.Empty<ParticleBurst>();

    /// <summary>Seconds each particle lives.</summary>
    [field: EditorField] public FloatRange StartLifetime { get; set; } = new(5f);

    /// <summary>World units per second along the emission direction.</summary>
    [field: EditorField] public FloatRange StartSpeed { get; set; } = new(5f);

    /// <summary>Width and height of each particle's picture, in the object's units.</summary>
    [field: EditorField] public FloatRange StartSize { get; set; } = new(1f);

    /// <summary>Degrees, counter-clockwise, relative to the emitter.</summary>
    [field: EditorField] public FloatRange StartRotation { get; set; } = FloatRange.Zero;

    /// <summary>Spin in degrees per second, counter-clockwise.</summary>
    [field: EditorField] public FloatRange AngularVelocity { get; set; } = FloatRange.Zero;

    [field: EditorField] public Color StartColor { get; set; } = Color.White;

    /// <summary>When not empty, each particle takes one of these at random instead of <see cref="StartColor"/>: confetti.</summary>
    [field: EditorField] public Color[] StartColorChoices { get; set; } = Array.Empty<Color>();

    /// <summary>Downward pull in world units per second squared, whatever the emitter's rotation; negative rises.</summary>
    [field: EditorField] public float Gravity { get; set; }

    /// <summary>Emission direction in the object's space, in degrees: 0 along its x axis, 90 up its y axis.</summary>
    [field: EditorField] public float Direction { get; set; } = 90f;

    /// <summary>Each particle leaves within this many degrees either side of <see cref="Direction"/>; 180 all round.</summary>
    [field: EditorField] public float ConeAngle { get; set; } = 25f;

    /// <summary>Particles start anywhere in a disc of this radius around the object (0: at its position).</summary>
    [field: EditorField] public float EmitterRadius { get; set; }

    /// <summary>...and anywhere in a box of this width and height around it, added to the disc: snow over a width.</summary>
    [field: EditorField] public Vector2 EmitterBox { get; set; }

    /// <summary>Multiplies the start colour over each particle's life (0 at birth, 1 at its end); none keeps it.</summary>
    [field: EditorField] public ColorGradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the start size over each particle's life (0 at birth, 1 at its end); none keeps it.</summary>
    [field: EditorField] public Curve? SizeOverLifetime { get; set; }

    [field: EditorField] public ParticleShape Shape { get; set; } = ParticleShape.Dust;

    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private bool _playing;
    private bool _emissionEnded;
    private float _cycleTime;
    private float _emitDebt;
    private ParticleShape? _pictureReady;

    // Set once the object is gone: the remains simulate and draw from the emitter's last placement.
    private bool _detached;
    private Matrix3x2 _detachedToWorld;
    private float _detachedZ;
    private Runtime? _runtime;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a system that does not loop has finished.</summary>
    public bool IsPlaying => _playing;

    /// <summary>Playing and still within its emission (a finished one-cycle system waits for its last particles).</summary>
    public bool IsEmitting => _playing && !_emissionEnded;

    public int ParticleCount => _count;

    /// <summary>Starts emitting from the beginning of a cycle; nothing changes while it already plays.</summary>
    public void Play()
    {
        if (_playing || _detached) return;
        _playing = true;
        _emissionEnded = false;
        _cycleTime = 0f;
        _emitDebt = 0f;
    }

    /// <summary>Ends the emission; live particles finish their lives unless <paramref name="clear"/> removes them too.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle; playing goes on.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        if (_detached || count <= 0) return;
        var toWorld = Transform.LocalToWorld;
        var random = Random;
        for (int i = 0; i < count; i++) Spawn(toWorld, random);
    }

    private GameRandom Random => (_runtime ?? GameObject.Runtime)?.Random ?? Rng.Source;

    private Matrix3x2 EmitterToWorld => _detached ? _detachedToWorld : Transform.LocalToWorld;

    protected override void OnCreate()
    {
        _runtime = GameObject.Runtime;
        EnsurePicture();
    }

    protected override void OnShown()
    {
        if (!PlayOnAwake || _detached) return;
        Clear();
        _playing = false;
        Play();
    }

    protected override void OnLateUpdate()
    {
        if (_runtime is null) return;
        Advance(UseUnscaledTime ? _runtime.Time.UnscaledDeltaTime : _runtime.Time.DeltaTime);
    }

    protected override void OnDestroyed()
    {
        if (!FinishWhenDestroyed || _detached || _count == 0 || !Enabled || !GameObject.ActiveInHierarchy || _runtime is null) return;
        _detachedToWorld = Transform.LocalToWorld;
        _detachedZ = Transform.Position.Z;
        _detached = true;
        _playing = false;
        var previous = Runtime.Current;
        _runtime.MakeCurrent();
        try
        {
            var holder = new GameObject(Name) { Layer = GameObject.Layer };
            holder.Transform.Position = Transform.Position;
            holder.AddComponent<ParticleRemains>().Adopt(this);
        }
        finally
        {
            previous?.MakeCurrent();
        }
    }

    internal void AdvanceDetached()
    {
        if (_runtime is not null) Advance(UseUnscaledTime ? _runtime.Time.UnscaledDeltaTime : _runtime.Time.DeltaTime);
    }

    /// <summary>Moves the live particles on by <paramref name="deltaTime"/> seconds, ends the old ones, then emits.</summary>
    internal void Advance(float deltaTime)
    {
        if (!(deltaTime > 0f) || (_count == 0 && !_playing)) return;
        var toWorld = EmitterToWorld;
        if (_count > 0) Move(deltaTime, toWorld);
        if (_playing && !_detached) EmitOver(deltaTime, toWorld);
        if (_playing && _emissionEnded && _count == 0) _playing = false;
    }

    private void Move(float deltaTime, in Matrix3x2 toWorld)
    {
        // Gravity pulls down the screen's world, also for particles kept in the emitter's turned or scaled space.
        var gravity = new Vector2(0f, -Gravity);
        if (SimulationSpace == ParticleSimulationSpace.Local && gravity != Vector2.Zero)
        {
            gravity = Matrix3x2.Invert(toWorld, out var toLocal) ? Vector2.TransformNormal(gravity, toLocal) : Vector2.Zero;
        }
        var dv = gravity * deltaTime;
        var particles = _particles;
        int write = 0;
        for (int i = 0; i < _count; i++)
        {
            var p = particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += dv;
            p.Position += p.Velocity * deltaTime;
            p.Rotation += p.Spin * deltaTime;
            // Compacting in place keeps the drawing order, so overlapping puffs never swap places.
            particles[write++] = p;
        }
        _count = write;
    }

    private void EmitOver(float deltaTime, in Matrix3x2 toWorld)
    {
        float duration = MathF.Max(Duration, MinDuration);
        float time = _cycleTime;
        float left = deltaTime;
        float emitting = 0f;
        var random = Random;
        while (left > 0f)
        {
            float end = MathF.Min(time + left, duration);
            if (end <= time && time < duration) break;
            FireBursts(time, end, toWorld, random);
            emitting += end - time;
            left -= end - time;
            time = end;
            if (time < duration) continue;
            if (!Loop)
            {
                _emissionEnded = true;
                break;
            }
            time = 0f;
        }
        _cycleTime = time;
        if (emitting <= 0f) return;

        _emitDebt += MathF.Max(0f, RateOverTime.Sample(random)) * emitting;
        int due = (int)_emitDebt;
        _emitDebt -= due;
        for (int i = 0; i < due; i++) Spawn(toWorld, random);
    }

    private void FireBursts(float from, float to, in Matrix3x2 toWorld, GameRandom random)
    {
        var bursts = Bursts;
        for (int b = 0; b < bursts.Length; b++)
        {
            var burst = bursts[b];
            if (burst.Time < from || burst.Time >= to) continue;
            for (int i = 0; i < burst.Count; i++) Spawn(toWorld, random);
        }
    }

    private void Spawn(in Matrix3x2 toWorld, GameRandom random)
    {
        if (_count >= MaxParticles) return;
        float lifetime = StartLifetime.Sample(random);
        if (!(lifetime > 0f)) return;
        if (_count == _particles.Length) Grow();

        float angle = Direction;
        if (ConeAngle != 0f) angle += random.Range(-ConeAngle, ConeAngle);
        var (sin, cos) = MathF.SinCos(angle * MathUtil.Deg2Rad);
        var direction = new Vector2(cos, sin);
        var position = SpawnOffset(random);
        float speed = StartSpeed.Sample(random);
        float size = StartSize.Sample(random);
        float rotation = StartRotation.Sample(random);
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            // Born in the emitter's placement, then left to the world.
            position = Vector2.Transform(position, toWorld);
            var turned = Vector2.TransformNormal(direction, toWorld);
            float length = turned.Length();
            if (length > 1e-6f) direction = turned / length;
            size *= MathF.Sqrt(MathF.Abs(toWorld.GetDeterminant()));
            rotation += MathF.Atan2(toWorld.M12, toWorld.M11) * MathUtil.Rad2Deg;
        }

        ref var p = ref _particles[_count++];
        p.Position = position;
        p.Velocity = direction * speed;
        p.Age = 0f;
        p.Lifetime = lifetime;
        p.Size = size;
        p.Rotation = rotation;
        p.Spin = AngularVelocity.Sample(random);
        var choices = StartColorChoices;
        p.Color = choices.Length > 0 ? choices[random.Range(0, choices.Length)] : StartColor;
    }

    private Vector2 SpawnOffset(GameRandom random)
    {
        var offset = Vector2.Zero;
        var box = EmitterBox;
        if (box.X != 0f) offset.X = (random.Value - 0.5f) * box.X;
        if (box.Y != 0f) offset.Y = (random.Value - 0.5f) * box.Y;
        if (EmitterRadius > 0f)
        {
            // The square root spreads the points evenly over the disc instead of crowding its centre.
            var (sin, cos) = MathF.SinCos(random.Range(0f, 2f * MathF.PI));
            offset += new Vector2(cos, sin) * (EmitterRadius * MathF.Sqrt(random.Value));
        }
        return offset;
    }

    private void Grow()
    {
        int size = Math.Clamp(_particles.Length * 2, 16, Math.Max(16, MaxParticles));
        Array.Resize(ref _particles, Math.Max(size, _count + 1));
    }

    private void EnsurePicture()
    {
        var shape = Shape;
        if (_pictureReady == shape || _runtime is null) return;
        ParticlePictures.Ensure(_runtime.Pictures, shape);
        _pictureReady = shape;
    }

    protected internal override void Draw(RenderContext context) => DrawParticles(context, SortingOrder);

    internal void DrawParticles(RenderContext context, int sortingOrder)
    {
        if (_count == 0) return;
        var view = context.View;
        float z = _detached ? _detachedZ : Transform.Position.Z;
        if (!view.CanDraw(z)) return;
        EnsurePicture();

        // From simulation space to window pixels is affine at one depth: three points fix it for every particle.
        var toWorld = SimulationSpace == ParticleSimulationSpace.World ? Matrix3x2.Identity : EmitterToWorld;
        var worldOrigin = toWorld.Translation;
        var origin = view.WorldToScreen(worldOrigin, z);
        var axisX = view.WorldToScreen(worldOrigin + new Vector2(toWorld.M11, toWorld.M12), z) - origin;
        var axisY = view.WorldToScreen(worldOrigin + new Vector2(toWorld.M21, toWorld.M22), z) - origin;

        var frame = context.Frame;
        int layer = context.Layer;
        float distance = z - view.Eye.Z;
        var texture = ParticlePictures.KeyOf(Shape);
        var colors = ColorOverLifetime;
        var sizes = SizeOverLifetime;
        var particles = _particles;
        for (int i = 0; i < _count; i++)
        {
            ref readonly var p = ref particles[i];
            float t = p.Age / p.Lifetime;
            var color = colors is null ? p.Color : p.Color * colors.Evaluate(t);
            if (color.A <= 0f) continue;
            float half = p.Size * 0.5f * (sizes?.Evaluate(t) ?? 1f);
            if (!(half > 0f)) continue;

            var centre = origin + axisX * p.Position.X + axisY * p.Position.Y;
            var (sin, cos) = MathF.SinCos(p.Rotation * MathUtil.Deg2Rad);
            var right = (axisX * cos + axisY * sin) * half;
            var up = (axisY * cos - axisX * sin) * half;
            var reach = Vector2.Abs(right) + Vector2.Abs(up);
            if (!view.Overlaps(centre - reach, centre + reach)) continue;
            frame.AddQuad(texture, centre - right + up, centre + right + up, centre + right - up, centre - right - up, color,
                frame.MakeSortKey(layer, sortingOrder, distance));
        }
    }
}
