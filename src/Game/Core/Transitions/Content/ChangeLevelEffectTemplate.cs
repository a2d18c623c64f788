using System.Numerics;
using Engine.Animation;
using Engine.Content;
using Engine.Objects;
using Engine.Rendering;

namespace CarBattle.Core;

/// <summary>
/// Builds the template "Prefabs/ChangeLevelEffect": the curtain with its own overlay camera, centred on world
/// y 0 so the closed curtain covers the screen whatever the scene's cameras do, the two velvet edges, the two
/// gold doors and the two figures, inactive until the curtain has closed. The template is inactive: each scene
/// holds an inactive copy, and <see cref="ChangeLevelEffect.TakeOrKeep"/> wakes the first one.
/// </summary>
public static class ChangeLevelEffectTemplate
{
    // Velvet at the back, its hem over it, the doors over both; the figures sit above in their own orders.
    private const int FoldOrder = -20;
    private const int HemOrder = -19;
    private const int BandOrder = -10;
    private const int MedallionOrder = -9;

    public static void Register(ResourceStore resources, PictureLibrary pictures)
    {
        CurtainArt.Register(pictures);
        CurtainFigures.Register(resources, pictures);
        resources.RegisterTemplate(ChangeLevelEffect.TemplatePath, () => Build(resources));
    }

    public static GameObject Build(ResourceStore resources)
    {
        var root = GameObject.CreateDetached("ChangeLevelEffect");
        root.SetActive(false);
        var curtain = root.AddComponent<ChangeLevelEffect>();

        var cameraObject = new GameObject("Curtain Camera", root.Transform);
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -CurtainTuning.CameraDistance);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Overlay = true;
        camera.Clear = CameraClear.Nothing;
        camera.CullingMask = 1 << CurtainTuning.Layer;
        camera.OrthographicSize = CurtainTuning.ViewHalfHeight;
        camera.Depth = 100f;

        curtain.m_transEdgeUp = Edge(root, "EdgeUp", up: true);
        curtain.m_transEdgeDown = Edge(root, "EdgeDown", up: false);
        curtain.m_transDoorUp = Door(root, "DoorUp", up: true);
        curtain.m_transDoorDown = Door(root, "DoorDown", up: false);
        curtain.m_skeleton1 = Figure(resources, curtain.m_transEdgeUp, CurtainFigures.Red, CurtainTuning.FigureUpPosition, facingRight: true);
        curtain.m_skeleton2 = Figure(resources, curtain.m_transEdgeDown, CurtainFigures.Blue, CurtainTuning.FigureDownPosition, facingRight: false);

        var white = new GameObject("White", root.Transform);
        white.SetActive(false);
        curtain.m_goWhiteSprite = white;

        SetLayer(root.Transform, CurtainTuning.Layer);
        return root;
    }

    private static Transform Edge(GameObject root, string name, bool up)
    {
        var edge = new GameObject(name, root.Transform);
        edge.Transform.LocalPosition = new Vector3(0f, up ? CurtainTuning.OpenY : -CurtainTuning.OpenY, 0f);
        // Each half hangs from its inner edge: that edge is the point that moves to the middle.
        var pivot = new Vector2(0.5f, up ? 0f : 1f);
        float foldWidth = CurtainTuning.Width / CurtainTuning.Folds;
        for (int i = 0; i < CurtainTuning.Folds; i++)
        {
            float x = -CurtainTuning.Width * 0.5f + foldWidth * (i + 0.5f);
            // A hair wider than its slot, so no light line shows between folds at odd window sizes.
            Sprite(edge, "Fold " + i, up ? CurtainArt.FoldUp : CurtainArt.FoldDown, new Vector2(x, 0f),
                new Vector2(foldWidth * 1.02f, CurtainTuning.EdgeHeight), pivot, FoldOrder);
            Sprite(edge, "Hem " + i, up ? CurtainArt.HemUp : CurtainArt.HemDown, new Vector2(x, 0f),
                new Vector2(foldWidth * 1.02f, CurtainTuning.HemHeight), pivot, HemOrder);
        }
        return edge.Transform;
    }

    private static Transform Door(GameObject root, string name, bool up)
    {
        var door = new GameObject(name, root.Transform);
        door.Transform.LocalPosition = new Vector3(0f, up ? CurtainTuning.OpenY : -CurtainTuning.OpenY, 0f);
        var pivot = new Vector2(0.5f, up ? 0f : 1f);
        float width = CurtainTuning.Width / CurtainTuning.Folds;
        for (int i = 0; i < CurtainTuning.Folds; i++)
        {
            float x = -CurtainTuning.Width * 0.5f + width * (i + 0.5f);
            Sprite(door, "Band " + i, CurtainArt.Band, new Vector2(x, 0f), new Vector2(width * 1.02f, CurtainTuning.DoorHeight), pivot, BandOrder);
        }
        float m = CurtainTuning.MedallionSize;
        Sprite(door, "Medallion", up ? CurtainArt.MedallionUp : CurtainArt.MedallionDown, Vector2.Zero, new Vector2(m, m * 0.5f), pivot, MedallionOrder);
        return door.Transform;
    }

    private static SkeletonAnimator Figure(ResourceStore resources, Transform parent, string dataName, Vector2 at, bool facingRight)
    {
        var go = new GameObject(dataName.Replace("Curtain/", ""), parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        go.Transform.LocalScale = new Vector3(facingRight ? 1f : -1f, 1f, 1f);
        var animator = go.AddComponent<SkeletonAnimationNotScaleTime>();
        var data = resources.Load<SkeletonData>(SkeletonData.ResourcePath(dataName))
                   ?? throw new InvalidOperationException($"The curtain figure '{dataName}' is not registered.");
        animator.SetData(data);
        go.SetActive(false);
        return animator;
    }

    private static void Sprite(GameObject parent, string name, string picture, Vector2 at, Vector2 size, Vector2 pivot, int order)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Picture = picture;
        sprite.Size = size;
        sprite.Pivot = pivot;
        sprite.SortingOrder = order;
    }

    private static void SetLayer(Transform node, int layer)
    {
        node.GameObject.Layer = layer;
        foreach (var child in node.Children) SetLayer(child, layer);
    }
}
