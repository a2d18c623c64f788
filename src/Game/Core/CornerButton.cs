using System.Numerics;
using Engine.Objects;
using Engine.Physics;

namespace CarBattle.Core;

/// <summary>
/// The placement shared by the buttons that sit in a top corner of a screen: the touch area and the picture sit
/// 57 units in from the corner, and very wide or tall screens pull the button in a little further.
/// </summary>
public static class CornerButton
{
    public static readonly Vector2 CornerOffset = new(57f, -57f);

    public static void Place(GameObject button, Collider2D? collider, GameObject? back, bool topRight)
    {
        if (topRight)
        {
            var offset = new Vector2(-CornerOffset.X, CornerOffset.Y);
            if (collider is not null) collider.Offset = offset;
            button.Transform.LocalPosition = Vector3.Zero;
            if (back is not null) back.Transform.LocalPosition = new Vector3(offset, 0f);
            Detection.RunIfExtremeAspect(() => button.Transform.LocalPosition = new Vector3(-50f, 0f, 0f));
            return;
        }
        if (collider is not null) collider.Offset = CornerOffset;
        Detection.AdjustForAspect(button, Detection.ButtonKind.Home, Detection.ScreenOrientationKind.LandScape);
        if (back is not null) back.Transform.LocalPosition = new Vector3(CornerOffset, 0f);
    }
}
