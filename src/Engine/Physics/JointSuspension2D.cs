namespace Engine.Physics;

/// <summary>
/// A wheel's spring: oscillation frequency (Hz, 0 for no spring), damping ratio, and the direction it travels in,
/// in degrees relative to the connected body (90 = straight up).
/// </summary>
public record struct JointSuspension2D(float Frequency = 2f, float DampingRatio = 0.7f, float Angle = 90f);
