/*
 * Builds the static part of a level from its LevelDefinition. BuildStage makes the camera first,
 * then the backdrop, solids, triggers, start points and slot markers, and hands back a LevelStage
 * with the references later set-up needs. Solids and triggers share one dictionary of colliders
 * keyed by name. Each solid is a polygon collider with a mesh and lines laid over it, and TopRuns
 * decides where the surface band goes. Slots leave only markers, not the pieces themselves.
 */
using System.Numerics;
using CarBattle.Battle;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace CarBattle.Levels;

/// <summary>
/// Turns a level definition into the objects of its scene: the camera, the backdrop, every solid with its
/// collider and drawing, the sensing boxes, the start points and a marker for every kept place. The battle set-up
/// adds the cars, the controls and the rest on top.
/// </summary>
public static class LevelBuilder
{
    public const string PlayerStartName = "PlayerStart";
    public const string EnemyStartName = "EnemyStart";
    /// <summary>
    /// Higher orders draw in front: backdrop -100, solid body -10, outline -9, band -8. Keep this
    /// sequence, or the body hides its own outline and band.
    /// </summary>
    public const int BackdropOrder = -100;
    public const int SolidOrder = -10;
    public const int OutlineOrder = -9;
    public const int BandOrder = -8;
    private const float OutlineWidth = 0.08f;

    public static LevelStage BuildStage(LevelDefinition level)
    {
        var camera = BattleCamera(level);
        // The test meadow gets no backdrop picture, so only the camera's background colour lies
        // behind it.
        if (level.Theme != LevelTheme.TestMeadow)
        {
            var backdrop = new GameObject("Backdrop").AddComponent<SpriteRenderer>();
            backdrop.Picture = LevelBackdropArt.PictureOf(level.Theme);
            backdrop.Size = LevelBackdropArt.ShownSize;
            backdrop.SortingOrder = BackdropOrder;
        }

        var colliders = new Dictionary<string, Collider2D>(StringComparer.Ordinal);
        var solids = new GameObject("Solids");
        // Names need to be unique across solids and triggers, and case counts. A repeated name
        // replaces the earlier entry, whose object stays in the scene but can no longer be looked
        // up.
        foreach (var solid in level.Solids) colliders[solid.Name] = Solid(solid, solids.Transform);
        if (level.Triggers.Count > 0)
        {
            var triggers = new GameObject("Triggers");
            foreach (var trigger in level.Triggers) colliders[trigger.Name] = Trigger(trigger, triggers.Transform);
        }

        var playerStart = Point(PlayerStartName, level.PlayerStart, null);
        var enemyStart = Point(EnemyStartName, level.EnemyStart, null);
        Slots("Features", level.Features);
        Slots("Props", level.Props);
        Slots("Launchers", level.Launchers);
        Slots("Scenery", level.Scenery);
        return new LevelStage(camera, playerStart, enemyStart, colliders);
    }

    /// <summary>The battle camera: perspective, <see cref="LevelTuning.CameraDistance"/> in front of the plane, the level's height on screen.</summary>
    public static Camera BattleCamera(LevelDefinition level)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(level.CameraCentre, -LevelTuning.CameraDistance);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Perspective = true;
        // The angle is 2 * atan(7.68 / 10), about 75 degrees, and is right only at CameraDistance;
        // moving the camera in z changes how much of the level is seen.
        camera.FieldOfView = LevelTuning.FieldOfView;
        camera.Background = LevelBackdropArt.SkyColourOf(level.Theme);
        return camera;
    }

    private static Collider2D Solid(SolidDef solid, Transform parent)
    {
        var go = new GameObject(solid.Name, parent) { Tag = solid.Tag, Layer = solid.Layer };
        var collider = go.AddComponent<PolygonCollider2D>();
        // The object is left at the origin, so outline points are world positions. Collision uses
        // Outline while everything drawn uses DrawnOutline, so the two shapes can differ, as when
        // a wall stands taller than it is drawn.
        collider.Points = solid.Outline;
        collider.Friction = CarTuning.GroundFriction;
        var look = SolidPalette.Of(solid.Look);
        var drawn = solid.DrawnOutline;
        var mesh = go.AddComponent<MeshRenderer2D>();
        mesh.SetPolygon(drawn);
        mesh.Color = look.Body;
        mesh.SortingOrder = SolidOrder;
        if (solid.IsWall)
        {
            var edge = Line(go, solid.Name + " Edge", OutlineWidth, look.Outline, OutlineOrder);
            edge.Loop = true;
            edge.SetPoints(drawn);
            var cap = Line(go, solid.Name + " Band", look.BandWidth, look.Band, BandOrder);
            // A wall gets a band on its first upward run only; if no edge faces up, the band
            // follows the drawn outline instead.
            cap.SetPoints(TopRuns(drawn).FirstOrDefault() ?? drawn);
            return collider;
        }
        int run = 0;
        foreach (var top in TopRuns(drawn))
        {
            // The wider line lies beneath the band and shows as a rim of 0.08 on each side: a band
            // 0.30 wide gets a line of 0.46.
            var under = Line(go, solid.Name + " Rim " + run, look.BandWidth + OutlineWidth * 2f, look.Outline, OutlineOrder);
            under.SetPoints(top);
            var band = Line(go, solid.Name + " Band " + run, look.BandWidth, look.Band, BandOrder);
            band.SetPoints(top);
            run++;
        }
        return collider;
    }

    private static LineRenderer Line(GameObject owner, string name, float width, Color colour, int order)
    {
        var line = new GameObject(name, owner.Transform).AddComponent<LineRenderer>();
        line.Width = width;
        line.Color = colour;
        line.SortingOrder = order;
        return line;
    }

    /// <summary>
    /// The runs of edges that face up (for a counter-clockwise outline they run leftwards), each as a polyline
    /// from left to right: where the band of grass, sand or snow lies.
    /// </summary>
    public static IEnumerable<Vector2[]> TopRuns(Vector2[] outline)
    {
        int n = outline.Length;
        bool FacesUp(int i)
        {
            var d = outline[(i + 1) % n] - outline[i];
            // An edge counts when its leftward part exceeds 0.35 of its length, so slopes up to
            // roughly 69 degrees pass. From (4, 2) to (0, 2), 4 > 1.4 passes; a step of (-1, -3)
            // fails, as 1 < 1.11. A clockwise outline would pick the undersides, and a zero-length
            // edge fails and splits a run.
            return -d.X > 0.35f * d.Length();
        }
        // Start the walk at an edge that does not face up, so no run is cut in two.
        int start = Enumerable.Range(0, n).FirstOrDefault(i => !FacesUp(i), -1);
        // A closed outline cannot run leftwards on every edge, so -1 means it has no points, and
        // there are no runs.
        if (start < 0) yield break;
        var current = new List<Vector2>();
        // The last step returns to the start edge, which does not face up and so closes a run
        // ending just before it. For the box (0, 0), (4, 0), (4, 2), (0, 2) the walk starts at
        // edge 0, collects (4, 2) and (0, 2) at edge 2, and edge 3 yields them reversed.
        for (int k = 1; k <= n; k++)
        {
            int i = (start + k) % n;
            if (FacesUp(i))
            {
                if (current.Count == 0) current.Add(outline[i]);
                current.Add(outline[(i + 1) % n]);
            }
            else if (current.Count > 0)
            {
                current.Reverse();
                // The array is a copy, so clearing the list for the next run leaves the yielded
                // points intact.
                yield return current.ToArray();
                current.Clear();
            }
        }
        if (current.Count > 0)
        {
            current.Reverse();
            yield return current.ToArray();
        }
    }

    private static Collider2D Trigger(TriggerDef trigger, Transform parent)
    {
        var go = new GameObject(trigger.Name, parent) { Tag = trigger.Tag };
        // Unlike a solid, a trigger's object is moved to its centre, and the box is sized around
        // that.
        go.Transform.Position = new Vector3(trigger.Centre, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = trigger.Size;
        box.IsTrigger = true;
        return box;
    }

    private static Transform Point(string name, Vector2 at, Transform? parent)
    {
        var go = parent is null ? new GameObject(name) : new GameObject(name, parent);
        go.Transform.Position = new Vector3(at, 0f);
        return go.Transform;
    }

    private static void Slots(string group, IReadOnlyList<LevelSlot> slots)
    {
        // An empty group leaves no holder object, so code looking one up by name must allow for
        // its absence.
        if (slots.Count == 0) return;
        var holder = new GameObject(group);
        foreach (var slot in slots)
        {
            var marker = Point(slot.Name, slot.Centre, holder.Transform).GameObject.AddComponent<LevelSlotMarker>();
            marker.m_kind = slot.Kind;
            marker.m_size = slot.Size;
        }
    }
}
