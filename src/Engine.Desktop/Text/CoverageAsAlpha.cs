using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop.Text;

/// <summary>
/// Makes a one-channel texture sample as white with its channel as alpha, through the texture's swizzle (OpenGL 3.3,
/// which the drawing library asks for). The library itself offers no call for it, so it is set on the GL library the
/// window's context came from.
/// </summary>
internal static unsafe partial class CoverageAsAlpha
{
    private const int Texture2D = 0x0DE1;        // GL_TEXTURE_2D
    private const int SwizzleRgba = 0x8E46;      // GL_TEXTURE_SWIZZLE_RGBA
    private const int One = 1;                   // GL_ONE
    private const int Red = 0x1903;              // GL_RED

    private static bool _unavailable;

    /// <summary>False (and nothing changed) when the GL library cannot be reached.</summary>
    public static bool TryApply(uint textureId)
    {
        if (_unavailable) return false;
        try
        {
            Span<int> swizzle = [One, One, One, Red];
            Rlgl.EnableTexture(textureId);
            fixed (int* values = swizzle) glTexParameteriv(Texture2D, SwizzleRgba, values);
            Rlgl.DisableTexture();
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return false;
        }
    }

    [LibraryImport("libGL.so.1")]
    private static partial void glTexParameteriv(int target, int name, int* values);
}
