using System.Collections.Concurrent;

namespace Engine.Rendering;

/// <summary>
/// Named drawing parameters of one renderer, set by the game while it runs (a hit flash, a pulsing shine). Every
/// renderer has its own, and a copied renderer gets its own copy, so one object's flash never tints the template
/// or its neighbours. The sprite drawing honours <see cref="ColorProperty"/> (a colour added over the picture's
/// own, times its alpha, where the picture is opaque) and <see cref="ShineProperty"/> (0 draws the picture as it
/// is, 1 twice as bright, 2 three times); other names are kept for the game to read back.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string ShineProperty = "_ShinyFX_Intensity_1";

    // Ids are shared by every material of the process, as the game keeps them in fields once read.
    private static readonly ConcurrentDictionary<string, int> Ids = new(StringComparer.Ordinal);
    private static int _lastId;

    public static readonly int ColorId = PropertyToId(ColorProperty);
    public static readonly int ShineId = PropertyToId(ShineProperty);

    private readonly Dictionary<int, Color> _colors = new();
    private readonly Dictionary<int, float> _floats = new();

    public Material()
        : this(string.Empty, Shader.SpritesDefault)
    {
    }

    /// <summary>A named material drawn with <paramref name="shader"/>, as content read from outside lists them.</summary>
    public Material(string name, Shader shader)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(shader);
        Name = name;
        Shader = shader;
    }

    public string Name { get; }

    /// <summary>How the material is drawn; the engine's own shaders are found by name (<see cref="Shader.Find"/>).</summary>
    public Shader Shader { get; set; }

    /// <summary>The colour added over the picture (clear: nothing added).</summary>
    internal Color Overlay { get; private set; } = Color.Clear;

    /// <summary>How much of the picture is added again over itself (0: none).</summary>
    internal float Shine { get; private set; }

    /// <summary>The number standing for a property name: the same for the same name, for the whole run.</summary>
    public static int PropertyToId(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return Ids.GetOrAdd(name, static _ => Interlocked.Increment(ref _lastId));
    }

    public bool HasProperty(string name) => Ids.TryGetValue(name, out int id) && (_colors.ContainsKey(id) || _floats.ContainsKey(id));

    public Color GetColor(string name) => GetColor(PropertyToId(name));

    /// <summary>The colour set under <paramref name="id"/>, clear when none was.</summary>
    public Color GetColor(int id) => _colors.TryGetValue(id, out var c) ? c : Color.Clear;

    public void SetColor(string name, Color value) => SetColor(PropertyToId(name), value);

    public void SetColor(int id, Color value)
    {
        _colors[id] = value;
        if (id == ColorId) Overlay = value;
    }

    public float GetFloat(string name) => GetFloat(PropertyToId(name));

    /// <summary>The number set under <paramref name="id"/>, 0 when none was.</summary>
    public float GetFloat(int id) => _floats.TryGetValue(id, out float v) ? v : 0f;

    public void SetFloat(string name, float value) => SetFloat(PropertyToId(name), value);

    public void SetFloat(int id, float value)
    {
        // A NaN from a broken tween must not reach the drawing.
        if (float.IsNaN(value)) value = 0f;
        _floats[id] = value;
        if (id == ShineId) Shine = MathF.Max(0f, value);
    }

    public Material Clone()
    {
        var copy = new Material(Name, Shader);
        foreach (var (id, c) in _colors) copy.SetColor(id, c);
        foreach (var (id, v) in _floats) copy.SetFloat(id, v);
        return copy;
    }

    public override string ToString() => Name.Length == 0 ? Shader.Name : $"{Name} ({Shader.Name})";
}
