using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Objects;

/// <summary>
/// Which of the per-frame steps a component type overrides. Most components override none or one, and the frame
/// passes walk every component, so the walk skips the calls that would only run an empty base method.
/// </summary>
[Flags]
internal enum FrameSteps
{
    None = 0,
    Physics = 1,
    Update = 2,
    Late = 4,
}

internal static class FrameStepTable
{
    private static readonly ConcurrentDictionary<Type, FrameSteps> ByType = new();

    public static FrameSteps Of(Type type) => ByType.GetOrAdd(type, Find);

    private static FrameSteps Find(Type type)
    {
        var steps = FrameSteps.None;
        if (Overrides(type, "OnPhysicsStep")) steps |= FrameSteps.Physics;
        if (Overrides(type, "OnUpdate")) steps |= FrameSteps.Update;
        if (Overrides(type, "OnLateUpdate")) steps |= FrameSteps.Late;
        return steps;
    }

    private static bool Overrides(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var method in type.GetMethods(flags))
        {
            if (method.Name != name || method.GetParameters().Length != 0) continue;
            if (method.DeclaringType != typeof(Component) && method.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }
}
