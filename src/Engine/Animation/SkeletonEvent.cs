namespace Engine.Animation;

/// <summary>A named moment of an animation ("3", "GO", "step"); it fires once each time a pass crosses it.</summary>
public readonly record struct SkeletonEvent(float Time, string Name);
