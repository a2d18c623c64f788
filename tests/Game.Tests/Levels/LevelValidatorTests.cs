/*
 * Checks the level definitions and the two things that read them. LevelValidator must find nothing
 * wrong with the registered levels and must name the fault in purposely spoiled ones, while
 * LevelBuilder must turn a definition into matching scene objects. Levels come from LevelCatalog
 * by name, and the spoiled ones are copies of the funfair level.
 */
using System.Numerics;
using CarBattle.Levels;
using TestKit;
using Xunit;

namespace Game.Tests.Levels;

public sealed class LevelValidatorTests
{
    /// <summary>
    /// xUnit calls this to get the rows before a test body runs, so it needs a GameHarness of its
    /// own. Only names leave the method, and the tests look the level up again in their own game.
    /// </summary>
    public static TheoryData<string> RegisteredLevels()
    {
        using var game = new GameHarness();
        var data = new TheoryData<string>();
        foreach (var level in LevelCatalog.Registered) data.Add(level.Name);
        return data;
    }

    [Fact]
    public void The_nine_battle_levels_and_the_test_course_are_registered()
    {
        using var game = new GameHarness();
        var names = LevelCatalog.Registered.Select(l => l.Name).ToHashSet();
        foreach (var name in new[] { "3_3", "4_1", "6_1", "4_2", "6_2", "1_3", "2_1", "5_1", "5_2", "TestCourse" }) Assert.Contains(name, names);
        // Counts distinct themes and not layouts, so two layouts that share a theme add one to the
        // nine.
        Assert.Equal(9, LevelLayouts.All.Select(l => l.Theme).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(RegisteredLevels))]
    public void Every_registered_level_passes_the_validator(string name)
    {
        using var game = new GameHarness();
        var level = LevelCatalog.Find(name)!;
        Assert.Empty(LevelValidator.Validate(level));
    }

    private static LevelDefinition Good => LevelLayouts.FunfairDay();

    /// <summary>
    /// The first value picks the change made in A_faulty_level_is_reported_with_what_is_wrong, so a
    /// new row needs a case there too. Without one the switch throws.
    /// </summary>
    public static TheoryData<string, string> Faults() => new()
    {
        { "ignore", "the ignore list names \"Nothing\"" },
        { "clockwise", "does not run counter-clockwise" },
        { "buried", "the player start lies inside a solid" },
        { "cramped", "the enemy start has no room for the biggest car" },
        { "floating", "the player start has no solid within" },
        { "outside", "the enemy start is not inside the narrowest screen" },
        { "hole", "the widest screen shows a hole at the bottom" },
        { "nowall", "no wall on the right" },
        { "twice", "two colliders are named \"Ground\"" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_level_is_reported_with_what_is_wrong(string fault, string expected)
    {
        var good = Good;
        // The with expressions copy the record and give it new arrays, so the good level is left
        // as it was. Faults are made by adding a solid, leaving one out by name, or moving a start
        // point. Reversing the box's points turns its winding round for the clockwise case.
        var level = fault switch
        {
            "ignore" => good with { IgnoreColliders = new[] { "Nothing" } },
            "clockwise" => good with { Solids = good.Solids.Append(new SolidDef("Back", LevelShapes.Box(0, 0, 1, 1).Reverse().ToArray(), SolidLook.Wood)).ToArray() },
            "buried" => good with { PlayerStart = new Vector2(-6f, -5f) },
            "cramped" => good with { Solids = good.Solids.Append(new SolidDef("Shelf", LevelShapes.Box(5f, -2f, 8f, -1.5f), SolidLook.Wood)).ToArray() },
            "floating" => good with { PlayerStart = new Vector2(-6f, 3f) },
            "outside" => good with { EnemyStart = new Vector2(9f, -2.7f) },
            "hole" => good with { Solids = good.Solids.Where(s => s.Name != "RightShoulder").ToArray() },
            "nowall" => good with { Solids = good.Solids.Where(s => s.Name != "RightWall").ToArray() },
            "twice" => good with { Solids = good.Solids.Append(good.Solids[0]).ToArray() },
            _ => throw new ArgumentException(fault),
        };
        var problems = LevelValidator.Validate(level);
        // One change may upset several rules, so the expected message only has to be among those
        // reported.
        Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void Top_runs_follow_the_upward_faces_from_left_to_right()
    {
        // The profile is a roof with its peak at (0, 1) over a base at -5. Its two slopes face
        // upward and join into one run of three points, while the sides and the base add nothing.
        var runs = LevelBuilder.TopRuns(LevelShapes.Profile(-5f, new(-2f, 0f), new(0f, 1f), new(2f, 0f))).ToList();
        var run = Assert.Single(runs);
        Assert.Equal(new[] { new Vector2(-2f, 0f), new Vector2(0f, 1f), new Vector2(2f, 0f) }, run);
    }

    [Theory]
    [MemberData(nameof(RegisteredLevels))]
    public void The_builder_makes_every_solid_start_point_and_kept_place_of_a_level(string name)
    {
        using var game = new GameHarness();
        game.Runtime.Scenes.LoadSceneNow(name);
        var level = LevelCatalog.Find(name)!;
        foreach (var solid in level.Solids) Assert.NotNull(Engine.Objects.GameObject.Find("Solids/" + solid.Name)!.GetComponent<Engine.Physics.PolygonCollider2D>());
        // The definition's coordinates are used as they are, so the positions are compared without
        // a tolerance.
        Assert.Equal(level.PlayerStart, Engine.Objects.GameObject.Find(LevelBuilder.PlayerStartName)!.Transform.Position2);
        Assert.Equal(level.EnemyStart, Engine.Objects.GameObject.Find(LevelBuilder.EnemyStartName)!.Transform.Position2);
        var markers = Engine.Objects.GameObject.FindObjectsOfType<LevelSlotMarker>();
        // A slot needs a marker that agrees in name, kind and size at once. Markers beyond those
        // of the level's slots do not fail the test.
        foreach (var slot in level.AllSlots) Assert.Contains(markers, m => m.Name == slot.Name && m.m_kind == slot.Kind && m.m_size == slot.Size);
    }
}
