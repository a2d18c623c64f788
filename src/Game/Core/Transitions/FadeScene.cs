using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;
using Engine.Time;

namespace CarBattle.Core;

/// <summary>
/// The full-screen white veil drawn over everything, faded in and out around scene switches. Its opacity moves
/// at three units a second of game time, so a fade takes a third of a second and stands still while the game is
/// paused.
/// </summary>
public sealed class FadeScene : ScreenOverlay
{
    public const string ObjectName = "Fade Scene";
    public const string TextureName = "FadeScene/Veil";
    public const float Speed = 3f;

    public static FadeScene? s_instance;

    public string m_texture = TextureName;
    public Color m_color = Color.White;
    public float m_direction;

    public static FadeScene Instance
    {
        get
        {
            if (s_instance is { IsAlive: true }) return s_instance;
            s_instance = new GameObject(ObjectName).AddComponent<FadeScene>();
            return s_instance;
        }
    }

    /// <summary>Starts the veil at opacity <paramref name="alpha"/>, moving in <paramref name="direction"/> (-1, 0 or +1).</summary>
    public void Begin(float alpha, float direction)
    {
        GameObject.DontDestroyOnLoad(GameObject);
        m_color = Color.White.WithAlpha(alpha);
        m_direction = direction;
        var pixel = new PixelImage(1, 1);
        pixel.SetPixel(0, 0, Color.White);
        Engine.Hosting.Runtime.Current?.Pictures.SetImage(m_texture, pixel);
    }

    public static void FadeOut() => Instance.Begin(0f, 1f);
    public static void FadeIn() => Instance.Begin(1f, -1f);
    public static void Hide() => Instance.Begin(0f, 0f);
    public static void Cover() => Instance.Begin(1f, 1f);

    /// <summary>The veil's opacity now, from 0 (clear) to 1 (white).</summary>
    public float Alpha => m_color.A;

    protected override void OnCreate() => OverlayOrder = 100;

    protected override void DrawOverlay(DrawList frame, Vector2 screenSize, Func<int, long> key)
    {
        m_color = m_color.WithAlpha(MathUtil.Clamp01(m_color.A + m_direction * Speed * Clock.DeltaTime));
        frame.AddQuad(new TextureKey(m_texture, 1, 1), Vector2.Zero, new Vector2(screenSize.X, 0f), screenSize,
            new Vector2(0f, screenSize.Y), m_color, key(0));
    }
}
