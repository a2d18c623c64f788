/*
 * Gives static access to the physics world of the running game. Nothing is stored here: each call
 * finds the current PhysicsSystem again and hands its arguments on unchanged, so filtering,
 * ordering and failures are decided there. The single-result queries return null when nothing
 * matches, and the array versions return an empty array.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>The running game's physics world, for code that has no component at hand.</summary>
public static class Physics2D
{
    /// <summary>
    /// Looked up on each use, so the calls follow whichever game is running now. With no running
    /// game the lookup throws InvalidOperationException, and that reaches the caller.
    /// </summary>
    private static PhysicsSystem World => PhysicsSystem.Current;

    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>
    /// An infinite distance is cut to 100000 units by the system. The default mask leaves out layer
    /// 2, so a collider there is found only when the caller passes its own mask.
    /// </summary>
    public static RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, bool startInside = false, bool hitTriggers = true) =>
        World.Raycast(origin, direction, distance, layerMask, startInside, hitTriggers);

    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, bool startInside = false, bool hitTriggers = true) =>
        World.RaycastAll(origin, direction, distance, layerMask, startInside, hitTriggers);

    /// <summary>
    /// There is no choice about triggers here, so they are reported like solid colliders.
    /// </summary>
    public static RaycastHit2D? Linecast(Vector2 start, Vector2 end, int layerMask = LayerMask.DefaultRaycastLayers, bool startInside = false) =>
        World.Linecast(start, end, layerMask, startInside);

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = LayerMask.DefaultRaycastLayers) => World.OverlapPoint(point, layerMask);

    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = LayerMask.DefaultRaycastLayers) => World.OverlapPointAll(point, layerMask);

    public static Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = LayerMask.DefaultRaycastLayers) =>
        World.OverlapCircle(center, radius, layerMask);

    public static Collider2D[] OverlapCircleAll(Vector2 center, float radius, int layerMask = LayerMask.DefaultRaycastLayers) =>
        World.OverlapCircleAll(center, radius, layerMask);

    public static Collider2D? OverlapBox(Vector2 center, Vector2 size, float angle = 0f, int layerMask = LayerMask.DefaultRaycastLayers) =>
        World.OverlapBox(center, size, angle, layerMask);

    public static Collider2D[] OverlapBoxAll(Vector2 center, Vector2 size, float angle = 0f, int layerMask = LayerMask.DefaultRaycastLayers) =>
        World.OverlapBoxAll(center, size, angle, layerMask);

    public static void IgnoreCollision(Collider2D a, Collider2D b, bool ignore = true) => World.IgnoreCollision(a, b, ignore);

    public static bool GetIgnoreCollision(Collider2D a, Collider2D b) => World.GetIgnoreCollision(a, b);

    /// <summary>
    /// Changes the running world's copy of the matrix; the LayerTable it came from keeps its rules.
    /// </summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => World.IgnoreLayerCollision(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => World.GetIgnoreLayerCollision(layerA, layerB);
}
