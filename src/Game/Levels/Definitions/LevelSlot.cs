using System.Numerics;

namespace CarBattle.Levels;

/// <summary>
/// A place a level keeps for something that acts there (a magma pit, a turning wheel, a seesaw, a prop launcher,
/// moving scenery): its kind, centre and size. The builder leaves a named marker object; the thing itself is
/// built there by the code that owns that kind.
/// </summary>
public sealed record LevelSlot(string Name, LevelSlotKind Kind, Vector2 Centre, Vector2 Size);
