namespace Engine.Rendering;

/// <summary>
/// Colours blended in a straight line between keys over 0 to 1, holding the first and last key's colour outside
/// them. Immutable, so one gradient may be shared by many copies of an effect.
/// </summary>
public sealed class ColorGradient
{
    private readonly ColorKey[] _keys;

    public ColorGradient(params ColorKey[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        _keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public IReadOnlyList<ColorKey> Keys => _keys;

    /// <summary>From <paramref name="from"/> at the start to <paramref name="to"/> at the end.</summary>
    public static ColorGradient Between(Color from, Color to) => new(new ColorKey(0f, from), new ColorKey(1f, to));

    /// <summary>Full colour until <paramref name="fadeStart"/>, then fading to transparent at the end.</summary>
    public static ColorGradient FadeOut(float fadeStart = 0f) =>
        new(new ColorKey(0f, Color.White), new ColorKey(fadeStart, Color.White), new ColorKey(1f, Color.White.WithAlpha(0f)));

    public Color Evaluate(float time)
    {
        var keys = _keys;
        if (time <= keys[0].Time) return keys[0].Color;
        int last = keys.Length - 1;
        if (time >= keys[last].Time) return keys[last].Color;
        int hi = 1;
        while (keys[hi].Time < time) hi++;
        var a = keys[hi - 1];
        var b = keys[hi];
        float span = b.Time - a.Time;
        return span <= 0f ? b.Color : Color.Lerp(a.Color, b.Color, (time - a.Time) / span);
    }
}
