using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace CarBattle.Core;

/// <summary>
/// Layout fixes for very wide or very tall screens (an aspect above 2 or below 0.5): run a placement only there,
/// or move a known kind of button to its fixed place for the orientation.
/// </summary>
public sealed class Detection : Component
{
    public enum ButtonKind
    {
        None = 0,
        Home = 1,
        Ad = 2,
        AdClose = 3,
        Rate = 4,
    }

    public enum ScreenOrientationKind
    {
        LandScape = 0,
        Portrait = 1,
    }

    // Nothing reads these; they describe the object the component sits on.
    public ButtonKind m_buttonKind;
    public ScreenOrientationKind m_orientation;

    /// <summary>True when the main camera's aspect is above 2 or below 0.5 (exactly 2 or 0.5 is ordinary).</summary>
    public static bool IsExtremeAspect()
    {
        float aspect = Camera.Main?.Aspect ?? (Engine.Platform.Device.ScreenHeight > 0
            ? (float)Engine.Platform.Device.ScreenWidth / Engine.Platform.Device.ScreenHeight
            : 1f);
        return aspect > 2f || aspect < 0.5f;
    }

    public static void RunIfExtremeAspect(Action? action, ScreenOrientationKind orientation = ScreenOrientationKind.LandScape)
    {
        if (action is not null && IsExtremeAspect()) action();
    }

    public static void AdjustForAspect(GameObject button, ButtonKind kind, ScreenOrientationKind orientation)
    {
        if (!IsExtremeAspect()) return;
        var place = PlaceOf(kind, orientation);
        if (place is null) return;
        var p = button.Transform.LocalPosition;
        var (x, y, z) = place.Value;
        button.Transform.LocalPosition = new Vector3(x ?? p.X, y ?? p.Y, z ?? p.Z);
    }

    /// <summary>The table of fixed places; a null component keeps the button's own value.</summary>
    private static (float? X, float? Y, float? Z)? PlaceOf(ButtonKind kind, ScreenOrientationKind orientation) => (kind, orientation) switch
    {
        (ButtonKind.Home, ScreenOrientationKind.LandScape) => (50f, null, null),
        (ButtonKind.Home, ScreenOrientationKind.Portrait) => (20f, -20f, null),
        (ButtonKind.Ad, ScreenOrientationKind.LandScape) => (-170f, null, null),
        (ButtonKind.Ad, ScreenOrientationKind.Portrait) => (-90f, null, null),
        (ButtonKind.AdClose, ScreenOrientationKind.LandScape) => (-432.3f, null, null),
        (ButtonKind.AdClose, ScreenOrientationKind.Portrait) => (-425.3f, -100f, null),
        (ButtonKind.Rate, ScreenOrientationKind.LandScape) => (-3.5f, null, null),
        (ButtonKind.Rate, ScreenOrientationKind.Portrait) => (-1.44f, null, null),
        _ => null,
    };
}
