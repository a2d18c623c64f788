namespace Engine.Physics;

/// <summary>Which way a capsule's straight sides run: its round ends are at the top and bottom, or left and right.</summary>
public enum CapsuleDirection2D
{
    Vertical = 0,
    Horizontal = 1,
}
