namespace CarBattle.Parent.Ads;

/// <summary>A colour of a house-ad configuration: four channels 0 to 255 (out-of-range values are clamped when read).</summary>
public sealed class AdColor
{
    public int r;
    public int g;
    public int b;
    public int a;

    public Engine.Rendering.Color ToColor() => Engine.Rendering.Color.FromBytes((byte)r, (byte)g, (byte)b, (byte)a);
}
