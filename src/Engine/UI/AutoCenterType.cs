namespace Engine.UI;

/// <summary>How <see cref="ScrollContentAdapter"/> centres: on any item, or never past the first or last item.</summary>
public enum AutoCenterType
{
    Normal = 0,
    Constraint = 1,
}
