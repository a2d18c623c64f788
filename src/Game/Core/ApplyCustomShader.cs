using Engine.Objects;
using Engine.Rendering;

namespace CarBattle.Core;

/// <summary>
/// Binds the materials of this object's renderer to the game's own shaders of the same names: a material read
/// from an asset bundle brings a shader object of its own, which the game does not draw with.
/// </summary>
public sealed class ApplyCustomShader : Component
{
    public Material[] m_materials = Array.Empty<Material>();
    public string[] m_shaderNames = Array.Empty<string>();

    protected override void OnStart()
    {
        if (GetComponent<Renderer>() is not { } renderer) return;
        m_materials = renderer.SharedMaterials;
        m_shaderNames = new string[m_materials.Length];
        for (int i = 0; i < m_materials.Length; i++) m_shaderNames[i] = m_materials[i].Shader.Name;
        for (int i = 0; i < m_materials.Length; i++)
        {
            // A shader the game does not have leaves the material as it came.
            if (Shader.Find(m_shaderNames[i]) is { } own) m_materials[i].Shader = own;
        }
    }
}
