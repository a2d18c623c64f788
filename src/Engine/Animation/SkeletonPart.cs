using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// Marks a child object as one part of an animated figure and carries what its drawing needs: the picture, the
/// pivot, the draw order and the colour the animator computed. The colour is passed on to every other
/// <see cref="IColorTarget"/> on the same object, such as the sprite that draws the part.
/// </summary>
public sealed class SkeletonPart : Component, IColorTarget
{
    [EditorField] private string _picture = "";
    [EditorField] private Vector2 _pivot = new(0.5f, 0.5f);
    [EditorField] private int _drawOrder;
    [EditorField] private Color _color = Color.White;

    public string Picture { get => _picture; internal set => _picture = value; }
    public Vector2 Pivot { get => _pivot; internal set => _pivot = value; }
    public int DrawOrder { get => _drawOrder; internal set => _drawOrder = value; }

    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            var components = GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is IColorTarget target && !ReferenceEquals(target, this) && components[i].IsAlive) target.Color = value;
            }
        }
    }
}
