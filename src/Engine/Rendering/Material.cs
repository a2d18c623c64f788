namespace Engine.Rendering;

/// <summary>How a renderer draws: a named material and its shader, shared by every renderer that lists it.</summary>
public sealed class Material
{
    public Material(string name, Shader shader)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(shader);
        Name = name;
        Shader = shader;
    }

    public string Name { get; }
    public Shader Shader { get; set; }

    public override string ToString() => $"{Name} ({Shader.Name})";
}
