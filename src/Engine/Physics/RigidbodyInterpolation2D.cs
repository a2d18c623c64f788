namespace Engine.Physics;

/// <summary>Whether the drawn pose of a body is blended between its last two physics steps.</summary>
public enum RigidbodyInterpolation2D
{
    None = 0,
    Interpolate = 1,
}
