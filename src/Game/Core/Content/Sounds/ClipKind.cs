namespace CarBattle.Core.Sounds;

/// <summary>How a clip is played: once, or looped without a seam (a hum, or a whole tune).</summary>
public enum ClipKind
{
    OneShot,
    Loop,
    Music,
}
