namespace Engine.Animation;

/// <summary>
/// A named moment of an animation ("3", "GO", "step"); it fires once each time a pass crosses it. An event may
/// carry a text for its listener, such as the name of the sound it plays.
/// </summary>
public readonly record struct SkeletonEvent(float Time, string Name, string? Argument = null);
