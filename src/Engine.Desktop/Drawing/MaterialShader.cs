using System.Text;
using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Desktop.Drawing;

/// <summary>
/// The one shader behind a sprite's material: the picture as usual, brightened by the shine, plus the overlay
/// colour where the picture is opaque. Only quads that carry either go through it; every other quad keeps the
/// library's batched default path.
/// </summary>
internal sealed unsafe class MaterialShader : IDisposable
{
    // Matches the library's default vertex shader outputs (GL 3.3 core).
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 overlay;
        uniform float shine;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 rgb = texel.rgb * (1.0 + shine) + overlay.rgb * overlay.a;
            finalColor = vec4(min(rgb, vec3(1.0)), texel.a);
        }
        """;

    private Shader _shader;
    private int _overlayLocation = -1;
    private int _shineLocation = -1;
    private bool _tried;
    private bool _ready;

    /// <summary>Starts drawing with the shader for one quad; false (nothing started) when it could not be built.</summary>
    public bool Begin(Engine.Rendering.Color overlay, float shine)
    {
        if (!EnsureLoaded()) return false;
        // Uniforms are per draw call: whatever the batch holds was drawn with the last values.
        Rlgl.DrawRenderBatchActive();
        var o = new System.Numerics.Vector4(overlay.R, overlay.G, overlay.B, overlay.A);
        Raylib.SetShaderValue(_shader, _overlayLocation, o, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _shineLocation, shine, ShaderUniformDataType.Float);
        Raylib.BeginShaderMode(_shader);
        return true;
    }

    public void End() => Raylib.EndShaderMode();

    private bool EnsureLoaded()
    {
        if (_tried) return _ready;
        _tried = true;
        var bytes = Encoding.UTF8.GetBytes(FragmentSource + "\0");
        fixed (byte* fs = bytes)
        {
            _shader = Raylib.LoadShaderFromMemory(null, (sbyte*)fs);
        }
        _ready = Raylib.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
        if (!_ready)
        {
            Log.Warning("The sprite material shader did not build: hit flashes and shine are drawn without their colour.");
            return false;
        }
        _overlayLocation = Raylib.GetShaderLocation(_shader, "overlay");
        _shineLocation = Raylib.GetShaderLocation(_shader, "shine");
        return true;
    }

    public void Dispose()
    {
        if (_ready) Raylib.UnloadShader(_shader);
        _ready = false;
    }
}
