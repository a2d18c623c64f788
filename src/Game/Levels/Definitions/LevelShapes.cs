using System.Numerics;

namespace CarBattle.Levels;

/// <summary>Outlines the level layouts are made of, all counter-clockwise.</summary>
public static class LevelShapes
{
    public static Vector2[] Box(float left, float bottom, float right, float top) =>
        new[] { new Vector2(left, bottom), new Vector2(right, bottom), new Vector2(right, top), new Vector2(left, top) };

    /// <summary>A flat-bottomed piece whose top follows <paramref name="top"/> from left to right.</summary>
    public static Vector2[] Profile(float bottom, params Vector2[] top)
    {
        var points = new List<Vector2>(top.Length + 2) { new(top[0].X, bottom), new(top[^1].X, bottom) };
        for (int i = top.Length - 1; i >= 0; i--) points.Add(top[i]);
        return points.ToArray();
    }

    /// <summary>A smooth hump of <paramref name="height"/> over flat ground at <paramref name="baseY"/>, from x0 to x1.</summary>
    public static Vector2[] Hump(float x0, float x1, float baseY, float height, float bottom, int steps = 12)
    {
        var top = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            top[i] = new Vector2(x0 + (x1 - x0) * t, baseY + height * 0.5f * (1f - MathF.Cos(2f * MathF.PI * t)));
        }
        return Profile(bottom, top);
    }

    /// <summary>The two side walls every battle level has, tall enough that no jump clears them.</summary>
    public static IEnumerable<SolidDef> SideWalls(SolidLook look)
    {
        yield return new SolidDef("LeftWall", Box(-LevelTuning.WallOuter, LevelTuning.GroundBottom, -LevelTuning.WallInner, LevelTuning.WallTop), look) { IsWall = true, ShownTop = LevelTuning.PostTop };
        yield return new SolidDef("RightWall", Box(LevelTuning.WallInner, LevelTuning.GroundBottom, LevelTuning.WallOuter, LevelTuning.WallTop), look) { IsWall = true, ShownTop = LevelTuning.PostTop };
    }

    /// <summary>Ground beyond the walls, out to the edge of the widest screen, so nothing shows a hole there.</summary>
    public static IEnumerable<SolidDef> Shoulders(SolidLook look, float topY)
    {
        yield return new SolidDef("LeftShoulder", Box(-LevelTuning.SideReach, LevelTuning.GroundBottom, -LevelTuning.WallOuter, topY), look);
        yield return new SolidDef("RightShoulder", Box(LevelTuning.WallOuter, LevelTuning.GroundBottom, LevelTuning.SideReach, topY), look);
    }
}
