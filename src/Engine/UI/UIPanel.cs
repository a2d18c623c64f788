using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Groups the widgets below it: they draw together, in the panel's <see cref="Depth"/> order among panels, with
/// the panel's colour and alpha multiplied into theirs. A clipping panel shows (and lets touches reach) only
/// what lies inside its clip rectangle, <see cref="ClipSize"/> units around <see cref="ClipCenter"/> in the
/// panel's local space.
/// </summary>
public sealed class UIPanel : Component
{
    [field: EditorField] public int Depth { get; set; }
    [field: EditorField] public bool Clipping { get; set; }
    [field: EditorField] public Vector2 ClipCenter { get; set; }
    [field: EditorField] public Vector2 ClipSize { get; set; } = new(300f, 300f);

    /// <summary>Multiplies the colour of every widget below; its alpha is <see cref="Alpha"/>.</summary>
    [field: EditorField] public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>The clip rectangle's corners in world (UI) units: top left, top right, bottom right, bottom left.</summary>
    public void GetClipCorners(Span<Vector2> corners)
    {
        var m = Transform.LocalToWorld;
        var half = ClipSize * 0.5f;
        corners[0] = Vector2.Transform(ClipCenter + new Vector2(-half.X, half.Y), m);
        corners[1] = Vector2.Transform(ClipCenter + new Vector2(half.X, half.Y), m);
        corners[2] = Vector2.Transform(ClipCenter + new Vector2(half.X, -half.Y), m);
        corners[3] = Vector2.Transform(ClipCenter + new Vector2(-half.X, -half.Y), m);
    }

    /// <summary>Whether a world (UI) point lies inside the clip rectangle; always true when the panel does not clip.</summary>
    public bool ClipContains(Vector2 world)
    {
        if (!Clipping) return true;
        var local = Transform.InverseTransformPoint(world) - ClipCenter;
        var half = ClipSize * 0.5f;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y;
    }
}
