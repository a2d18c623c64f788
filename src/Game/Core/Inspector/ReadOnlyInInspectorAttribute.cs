namespace CarBattle.Core.Inspector;

/// <summary>Shows a field in an inspector without letting it be edited; nothing reads it while the game runs.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyInInspectorAttribute : Attribute
{
}
