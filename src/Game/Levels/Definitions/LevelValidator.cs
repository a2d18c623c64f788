/*
 * Tests a level definition and returns one line of text per problem, so an empty list means it
 * passed. Validate runs its checks in turn without stopping at the first failure: names, outlines,
 * place sizes, the two starts through CheckStart, the bottom edge and, for a battle, the walls
 * through HasWall. The starts and the bottom edge rest on InsideAnySolid, which asks Contains
 * solid by solid, while SignedArea supplies the winding test. The class keeps no state and leaves
 * the level unchanged.
 */
using System.Numerics;
using static CarBattle.Levels.LevelTuning;

namespace CarBattle.Levels;

/// <summary>
/// Checks a level definition before anyone drives on it: names unique and every reference found, outlines that
/// draw and collide (three points or more, counter-clockwise), both start points over a solid with room for the
/// biggest car and inside the narrowest screen, and a level that fills every screen from 4:3 to 20:9: ground
/// along the whole bottom edge of the widest screen and, for a battle, walls that keep the cars on the narrowest.
/// </summary>
public static class LevelValidator
{
    /// <summary>
    /// Counts steps, not points: the loop runs from 0 to 80 inclusive, so up to 81 points are
    /// tested, both screen edges among them.
    /// </summary>
    private const int BottomSamples = 80;

    public static IReadOnlyList<string> Validate(LevelDefinition level)
    {
        var problems = new List<string>();
        void Fail(string text) => problems.Add(level.Name + ": " + text);

        // Solids and triggers share one set of names, since the ignore list may refer to either;
        // kept places are compared among themselves.
        var names = level.Solids.Select(s => s.Name).Concat(level.Triggers.Select(t => t.Name)).ToList();
        foreach (var twice in names.GroupBy(n => n).Where(g => g.Count() > 1)) Fail("two colliders are named \"" + twice.Key + "\"");
        foreach (var twice in level.AllSlots.GroupBy(s => s.Name).Where(g => g.Count() > 1)) Fail("two kept places are named \"" + twice.Key + "\"");
        foreach (var name in level.IgnoreColliders.Where(n => !names.Contains(n))) Fail("the ignore list names \"" + name + "\", which the level does not have");
        if (level.Solids.Count == 0) Fail("it has no solids");

        foreach (var solid in level.Solids)
        {
            // A short outline gets this message alone; a zero area, as from points on one line,
            // fails together with the clockwise outlines.
            if (solid.Outline.Length < 3) Fail("\"" + solid.Name + "\" has fewer than three points");
            else if (SignedArea(solid.Outline) <= 0f) Fail("\"" + solid.Name + "\" does not run counter-clockwise");
        }
        foreach (var slot in level.AllSlots.Where(s => s.Size.X <= 0f || s.Size.Y <= 0f)) Fail("the place \"" + slot.Name + "\" has no size");

        CheckStart(level, "player", level.PlayerStart, Fail);
        CheckStart(level, "enemy", level.EnemyStart, Fail);
        if (level.PlayerStart.X >= level.EnemyStart.X) Fail("the player does not start left of the enemy");

        // The bottom edge of the widest screen: something solid under every part of it.
        float halfWide = HalfWidthAt(WidestAspect), bottom = level.CameraCentre.Y - HalfHeight + 0.05f;
        for (int i = 0; i <= BottomSamples; i++)
        {
            float x = level.CameraCentre.X - halfWide + 2f * halfWide * i / BottomSamples;
            if (!InsideAnySolid(level, new Vector2(x, bottom)))
            {
                Fail($"the widest screen shows a hole at the bottom near x {x:0.0}");
                // Stops at the first hole, since a wide gap would otherwise add a line for every
                // sample in it.
                break;
            }
        }

        if (level.IsBattle)
        {
            float halfNarrow = HalfWidthAt(NarrowestAspect), top = level.CameraCentre.Y + HalfHeight;
            if (!HasWall(level, -1, halfNarrow, top)) Fail("no wall on the left inside the narrowest screen reaches its top");
            if (!HasWall(level, +1, halfNarrow, top)) Fail("no wall on the right inside the narrowest screen reaches its top");
        }
        return problems;
    }

    /// <summary>
    /// The screen test does not return, so a start can be reported both for its position and for
    /// its footing. A start inside a solid ends the method, as the room and drop tests would tell
    /// nothing more.
    /// </summary>
    private static void CheckStart(LevelDefinition level, string who, Vector2 start, Action<string> fail)
    {
        float halfNarrow = HalfWidthAt(NarrowestAspect);
        if (MathF.Abs(start.X - level.CameraCentre.X) + BiggestCarBox.X * 0.5f > halfNarrow)
        {
            fail("the " + who + " start is not inside the narrowest screen");
        }
        if (InsideAnySolid(level, start))
        {
            fail("the " + who + " start lies inside a solid");
            return;
        }
        // The box of the biggest car: its wheels reach 1.3 below the body's centre.
        var min = new Vector2(start.X - BiggestCarBox.X * 0.5f, start.Y - 1.3f);
        var max = new Vector2(start.X + BiggestCarBox.X * 0.5f, start.Y - 1.3f + BiggestCarBox.Y);
        for (int i = 0; i <= 8; i++)
        {
            for (int j = 0; j <= 6; j++)
            {
                // Spreads 9 by 7 points evenly over the box, its borders included.
                var p = new Vector2(min.X + (max.X - min.X) * i / 8f, min.Y + (max.Y - min.Y) * j / 6f);
                if (!InsideAnySolid(level, p)) continue;
                fail("the " + who + " start has no room for the biggest car");
                return;
            }
        }
        bool standsOnSomething = false;
        for (float drop = 0.05f; drop <= StartDropLimit && !standsOnSomething; drop += 0.05f)
        {
            // Probes straight down from the start in steps of 0.05 until a solid is met or the
            // limit is passed.
            standsOnSomething = InsideAnySolid(level, start - new Vector2(0f, drop));
        }
        if (!standsOnSomething) fail("the " + who + " start has no solid within " + StartDropLimit + " units below it");
    }

    /// <summary>
    /// The inner face is the rightmost x of a left wall (side -1) or the leftmost x of a right one
    /// (+1). With the camera at 0 and halfNarrow 8, a left wall ending at -7 counts and one ending
    /// at -9 does not. Height comes from the collider's outline, so ShownTop has no effect here.
    /// </summary>
    private static bool HasWall(LevelDefinition level, int side, float halfNarrow, float top)
    {
        foreach (var solid in level.Solids)
        {
            float inner = side < 0 ? solid.Outline.Max(p => p.X) : solid.Outline.Min(p => p.X);
            float reach = solid.Outline.Max(p => p.Y);
            bool onSide = side < 0 ? inner < level.CameraCentre.X && inner >= level.CameraCentre.X - halfNarrow
                                   : inner > level.CameraCentre.X && inner <= level.CameraCentre.X + halfNarrow;
            if (onSide && reach >= top) return true;
        }
        return false;
    }

    public static bool InsideAnySolid(LevelDefinition level, Vector2 p)
    {
        foreach (var solid in level.Solids)
        {
            if (Contains(solid.Outline, p)) return true;
        }
        return false;
    }

    /// <summary>
    /// Even-odd rule: counts the edges crossed to the right of p, an odd count meaning inside. In a
    /// square from 0 to 1, a point on the left side counts as inside and one on the right side as
    /// outside.
    /// </summary>
    public static bool Contains(Vector2[] polygon, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            // The first test passes only edges whose ends lie on different sides of p's height, so
            // the division never meets a zero b.Y - a.Y.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    /// <summary>
    /// Shoelace sum, positive for counter-clockwise with y up: (0,0), (1,0), (1,1), (0,1) gives 1,
    /// and the reverse order gives -1.
    /// </summary>
    public static float SignedArea(Vector2[] polygon)
    {
        float sum = 0f;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++) sum += polygon[j].X * polygon[i].Y - polygon[i].X * polygon[j].Y;
        return sum * 0.5f;
    }
}
