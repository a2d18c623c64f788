namespace CarBattle.Battle;

/// <summary>
/// The driver figure's physics. The figure is light next to any car, so it never tips the car; the head floats a
/// little (low gravity) so that it bobs on the loose springs of a standing car instead of sagging.
/// </summary>
public static class DriverTuning
{
    public const float BodyMass = 0.12f;
    public const float HeadMass = 0.04f;
    public const float HeadGravityScale = 0.25f;
    public const float HeadAngularDrag = 2f;
    public const float RestAngularDrag = 4f;
    public const float NeckHalfWidth = 0.08f;
    public const float SpringDamping = 0.35f;
}
