namespace Engine.UI;

/// <summary>Where on the screen a <see cref="UIAnchor"/> holds its object: a corner, the middle of an edge, or the centre.</summary>
public enum AnchorSide
{
    TopLeft = 0,
    Top = 1,
    TopRight = 2,
    Left = 3,
    Center = 4,
    Right = 5,
    BottomLeft = 6,
    Bottom = 7,
    BottomRight = 8,
}
