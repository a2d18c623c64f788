using Engine.Hosting;

namespace Engine.Maths;

/// <summary>The running game's random source (seeded by --seed), for components that draw.</summary>
public static class Rng
{
    private static readonly GameRandom Fallback = new(12345);

    public static GameRandom Source => Runtime.Current?.Random ?? Fallback;

    public static float Value => Source.Value;
    public static float Range(float min, float max) => Source.Range(min, max);
    public static int Range(int min, int max) => Source.Range(min, max);
}
