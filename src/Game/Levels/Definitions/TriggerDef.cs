using System.Numerics;

namespace CarBattle.Levels;

/// <summary>A box that only senses (a jump-turning zone, an area the enemy treats specially), with its tag.</summary>
public sealed record TriggerDef(string Name, Vector2 Centre, Vector2 Size, string Tag);
