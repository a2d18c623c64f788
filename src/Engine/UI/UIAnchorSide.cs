namespace Engine.UI;

/// <summary>The place on the screen a <see cref="UIAnchor"/> holds its object to.</summary>
public enum UIAnchorSide
{
    Center = 0,
    TopLeft = 1,
    Top = 2,
    TopRight = 3,
    Left = 4,
    Right = 5,
    BottomLeft = 6,
    Bottom = 7,
    BottomRight = 8,
}
