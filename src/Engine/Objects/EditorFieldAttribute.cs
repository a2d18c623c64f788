namespace Engine.Objects;

/// <summary>
/// Marks a non-public field as part of a component's authored state: copied by <see cref="ObjectCopier"/>
/// like a public field. Private fields without it start from their initialisers in every copy.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EditorFieldAttribute : Attribute
{
}
