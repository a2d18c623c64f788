using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// The particle pictures: drawn in white and greys so that a particle's colour tints them (the coin excepted), and
/// rendered once per run at <see cref="PixelSize"/> as fixed images, so thousands of particles share one texture
/// each and nothing is rasterised while particles come and go.
/// </summary>
public static class ParticlePictures
{
    public const int PixelSize = 64;

    private static readonly string[] Names = Enum.GetNames<ParticleShape>().Select(n => "Engine/Particles/" + n).ToArray();
    private static readonly TextureKey[] Keys = Names.Select(n => new TextureKey(n, PixelSize, PixelSize)).ToArray();

    // Outlines in a mid grey: tinted, they become a darker shade of the particle's own colour.
    private static readonly Color Rim = new(0.42f, 0.42f, 0.46f);

    public static string NameOf(ParticleShape shape) => Names[Index(shape)];

    public static TextureKey KeyOf(ParticleShape shape) => Keys[Index(shape)];

    private static int Index(ParticleShape shape) => (uint)shape < (uint)Names.Length ? (int)shape : 0;

    /// <summary>Renders the shape's picture into <paramref name="library"/> unless it is there already.</summary>
    public static void Ensure(PictureLibrary library, ParticleShape shape)
    {
        string name = NameOf(shape);
        if (library.Contains(name)) return;
        library.SetImage(name, DrawingOf(shape).Render(PixelSize, PixelSize));
    }

    /// <summary>The drawing of a shape on a 64 x 64 canvas, centred, filling most of it.</summary>
    public static Drawing DrawingOf(ParticleShape shape) => shape switch
    {
        ParticleShape.Shard => Shard(),
        ParticleShape.Snowflake => Snowflake(),
        ParticleShape.Sparkle => Sparkle(),
        ParticleShape.Smoke => Smoke(),
        ParticleShape.Confetti => Confetti(),
        ParticleShape.Firework => Firework(),
        ParticleShape.Coin => Coin(),
        _ => Dust(),
    };

    private static Drawing Dust()
    {
        var d = new Drawing(64, 64);
        d.Add(new Circle(32, 32, 30) { Fill = Paint.Radial(Color.White.WithAlpha(0.95f), Color.White.WithAlpha(0f)) });
        d.Add(new Circle(32, 32, 14) { Fill = Paint.Radial(Color.White, Color.White.WithAlpha(0.4f)) });
        return d;
    }

    private static Drawing Shard()
    {
        var d = new Drawing(64, 64);
        var outline = new[] { new Vector2(32, 3), new Vector2(47, 26), new Vector2(38, 61), new Vector2(20, 44), new Vector2(18, 20) };
        d.Add(new Polygon(outline)
        {
            Rounding = 1.5f, Fill = Paint.Linear(Color.White, new Color(0.78f, 0.8f, 0.84f), 60f), Outline = new Stroke(3f, Rim),
        });
        // The lit facet from the tip down the left side, and a glint.
        d.Add(new Polygon(new Vector2(32, 6), new Vector2(30, 44), new Vector2(21, 42), new Vector2(20, 21)) { Fill = Color.White.WithAlpha(0.9f) });
        d.Add(new Capsule(new Vector2(27, 16), new Vector2(25, 30), 3f) { Fill = Color.White });
        return d;
    }

    private static Drawing Snowflake()
    {
        var d = new Drawing(64, 64);
        var centre = new Vector2(32, 32);
        // Outline first, under the white arms, so the arms read crisply against any background.
        for (int pass = 0; pass < 2; pass++)
        {
            float grow = pass == 0 ? 3.5f : 0f;
            var fill = pass == 0 ? Rim : Color.White;
            for (int i = 0; i < 6; i++)
            {
                float a = i * MathF.PI / 3f - MathF.PI / 2f;
                var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                var side = new Vector2(-dir.Y, dir.X);
                var tip = centre + dir * 26f;
                var fork = centre + dir * 16f;
                d.Add(new Capsule(centre, tip, 5f + grow) { Fill = fill });
                d.Add(new Capsule(fork, fork + (dir + side) * 6.5f, 3.5f + grow) { Fill = fill });
                d.Add(new Capsule(fork, fork + (dir - side) * 6.5f, 3.5f + grow) { Fill = fill });
            }
            d.Add(new Circle(centre, 5.5f + grow * 0.5f) { Fill = fill });
        }
        return d;
    }

    private static Drawing Sparkle()
    {
        var d = new Drawing(64, 64);
        var centre = new Vector2(32, 32);
        d.Add(new Circle(centre, 22) { Fill = Paint.Radial(Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0f)) });
        var star = d.Add(Polygon.Star(centre, 4, 30f, 7f));
        star.Rounding = 1f;
        star.Fill = Paint.Radial(Color.White, new Color(0.86f, 0.86f, 0.9f));
        d.Add(new Circle(centre, 5) { Fill = Color.White });
        return d;
    }

    private static Drawing Smoke()
    {
        var d = new Drawing(64, 64);
        var bumps = new[] { (22f, 36f, 15f), (40f, 38f, 15f), (31f, 24f, 16f), (32f, 44f, 13f) };
        var body = Paint.Linear(Color.White, new Color(0.8f, 0.81f, 0.85f));
        foreach (var (x, y, r) in bumps) d.Add(new Circle(x, y, r + 2f) { Fill = new Color(0.62f, 0.63f, 0.68f) });
        foreach (var (x, y, r) in bumps) d.Add(new Circle(x, y, r) { Fill = body });
        d.Add(new Circle(26, 21, 5) { Fill = Color.White.WithAlpha(0.85f) });
        return d;
    }

    private static Drawing Confetti()
    {
        var d = new Drawing(64, 64);
        d.Add(new RoundedRect(14, 22, 36, 20, 5)
        {
            Fill = Paint.Linear(Color.White, new Color(0.8f, 0.8f, 0.84f)), Outline = new Stroke(3f, Rim),
        });
        d.Add(new Capsule(new Vector2(21, 28), new Vector2(36, 28), 3f) { Fill = Color.White.WithAlpha(0.8f) });
        return d;
    }

    private static Drawing Firework()
    {
        var d = new Drawing(64, 64);
        var centre = new Vector2(32, 32);
        d.Add(new Circle(centre, 30) { Fill = Paint.Radial(Color.White.WithAlpha(0.7f), Color.White.WithAlpha(0f)) });
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            d.Add(new Capsule(centre + dir * 11f, centre + dir * (i % 2 == 0 ? 26f : 20f), 3.5f) { Fill = Color.White.WithAlpha(0.9f) });
        }
        d.Add(new Circle(centre, 9) { Fill = Color.White });
        return d;
    }

    private static Drawing Coin()
    {
        var d = new Drawing(64, 64);
        var gold = Color.FromHex("#FFC93C");
        d.Add(new Circle(32, 32, 27) { Fill = Paint.TopLight(gold), Outline = Stroke.Dark(3.5f) });
        d.Add(new Circle(32, 32, 19) { Fill = Paint.TopLight(Color.FromHex("#F2A81D"), 0.1f, 0.1f), Outline = new Stroke(2.5f, Color.FromHex("#C77F0A")) });
        var star = d.Add(Polygon.Star(new Vector2(32, 33), 5, 12f, 5.5f));
        star.Rounding = 1f;
        star.Fill = Paint.TopLight(gold, 0.4f, 0.05f);
        // The shine: a soft white streak across the upper left.
        d.Add(new Ellipse(23, 19, 9, 4) { Rotation = -40f, Fill = Color.White.WithAlpha(0.75f) });
        return d;
    }
}
