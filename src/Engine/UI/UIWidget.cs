using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Something drawn by a UI: a rectangle of <see cref="Size"/> UI units around <see cref="Pivot"/>, carried by its
/// object's transform. Widgets of one panel draw in order of <see cref="Depth"/> (then in tree order), panels in
/// order of theirs. <see cref="Color"/> tints the widget and carries its alpha; the panels above multiply it.
/// A widget draws only under a <see cref="UIRoot"/>, through the root's camera.
/// </summary>
public abstract class UIWidget : Component, Animation.IColorTarget
{
    [field: EditorField] public int Depth { get; set; }
    [field: EditorField] public Color Color { get; set; } = Color.White;
    [field: EditorField] public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>The point of the rectangle at the object's position: (0, 0) bottom left, (1, 1) top right.</summary>
    [field: EditorField] public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    /// <summary>The alpha the widget was last drawn with, after its panels: 0 when it was not drawn.</summary>
    public float FinalAlpha { get; internal set; }

    /// <summary>Left, bottom, right, top in the object's local units.</summary>
    public Vector4 LocalRect
    {
        get
        {
            float left = -Pivot.X * Size.X, bottom = -Pivot.Y * Size.Y;
            return new Vector4(left, bottom, left + Size.X, bottom + Size.Y);
        }
    }

    /// <summary>The rectangle's corners in world (UI) units: top left, top right, bottom right, bottom left.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = LocalRect;
        var m = Transform.LocalToWorld;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.W), m);
        corners[1] = Vector2.Transform(new Vector2(r.Z, r.W), m);
        corners[2] = Vector2.Transform(new Vector2(r.Z, r.Y), m);
        corners[3] = Vector2.Transform(new Vector2(r.X, r.Y), m);
    }

    /// <summary>The nearest panel above (or on) this widget's object, if any.</summary>
    public UIPanel? Panel => GameObject.GetComponentInParent<UIPanel>();

    /// <summary>Submits this frame's commands; <see cref="UIDrawContext"/> places and orders them.</summary>
    protected internal abstract void Draw(UIDrawContext context);
}
