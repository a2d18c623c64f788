using System.Numerics;

namespace CarBattle.Levels;

/// <summary>
/// Everything that makes one level, as data: the solids and sensing boxes, the two start points, where the start
/// splashes play, how the camera shakes, which level colliders the cars' frame sensors ignore, and the places kept
/// for terrain features, props, launchers and scenery, with the name of the level's own script. One builder turns
/// it into a scene; a validator checks it.
/// </summary>
public sealed record LevelDefinition(string Name, LevelTheme Theme)
{
    public IReadOnlyList<SolidDef> Solids { get; init; } = Array.Empty<SolidDef>();
    public IReadOnlyList<TriggerDef> Triggers { get; init; } = Array.Empty<TriggerDef>();
    /// <summary>A battle level gets the level manager, the controls and the countdown; a test course only its cars.</summary>
    public bool IsBattle { get; init; } = true;

    /// <summary>Where the camera looks; battle levels are centred on the origin.</summary>
    public Vector2 CameraCentre { get; init; }

    public Vector2 PlayerStart { get; init; }
    public Vector2 EnemyStart { get; init; }
    public Vector2 LeftSplash { get; init; }
    public Vector2 RightSplash { get; init; }
    public float ShakeDuration { get; init; } = LevelTuning.ShakeDuration;
    public Vector2 ShakeStrength { get; init; } = LevelTuning.ShakeStrength;

    /// <summary>Names of solids or triggers that each car's frame sensor passes through.</summary>
    public IReadOnlyList<string> IgnoreColliders { get; init; } = Array.Empty<string>();

    public IReadOnlyList<LevelSlot> Features { get; init; } = Array.Empty<LevelSlot>();
    public IReadOnlyList<LevelSlot> Props { get; init; } = Array.Empty<LevelSlot>();
    public IReadOnlyList<LevelSlot> Launchers { get; init; } = Array.Empty<LevelSlot>();
    public IReadOnlyList<LevelSlot> Scenery { get; init; } = Array.Empty<LevelSlot>();

    /// <summary>The level's own script, by the name it is registered under; none for a plain level.</summary>
    public string? Script { get; init; }

    /// <summary>A level bought with coins on the level screen (the others are free).</summary>
    public bool CostsCoins { get; init; }

    public IEnumerable<LevelSlot> AllSlots => Features.Concat(Props).Concat(Launchers).Concat(Scenery);
}
