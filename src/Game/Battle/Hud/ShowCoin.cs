using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace CarBattle.Battle;

/// <summary>
/// The three-digit coin counter: it places itself near the top right of the screen and rolls its digits like an
/// odometer to the stored coin count, never showing more than 999.
/// </summary>
public sealed class ShowCoin : Component
{
    public const int MaxShown = 999;
    public const float ReferenceAspect = 1.3333334f;

    public LoopRoll[] rollDigit = Array.Empty<LoopRoll>();
    public int[] m_shownDigits = new int[3];
    public Camera? coinCamera;
    public float disX = 4.209f;

    protected override void OnCreate()
    {
        UpdateDigits(false);
        // On a screen's UI the counter's anchor already keeps it at the top right, whatever the window's shape.
        if (GetComponentInParent<UIRoot>() is not null) return;
        var camera = coinCamera ?? Camera.Main;
        if (camera is null) return;
        disX = Math.Clamp(disX * (camera.Aspect / ReferenceAspect), 4.1f, 4.8f);
        if (Transform.Parent is { } parent)
        {
            var corner = camera.ViewportToWorld(new Vector2(1f, 1f), 0f);
            parent.Position = new Vector3(corner.X - disX, parent.Position.Y, 0f);
        }
    }

    public void Refresh() => UpdateDigits(true);

    public void UpdateDigits(bool animate)
    {
        int value = CoinBalance.Read();
        if (value >= 1000)
        {
            Core.PrefsStore.SetInt(CoinBalance.Key, MaxShown);
            value = MaxShown;
        }
        var digits = DigitsOf(value);
        var strips = StripsBetween(m_shownDigits, digits);
        for (int j = 0; j < 3; j++)
        {
            if (strips[j] == 0 || j >= rollDigit.Length || rollDigit[j] is not { } roller) continue;
            if (animate) roller.RollSmooth(strips[j], 1f);
            else roller.Roll(strips[j]);
        }
        m_shownDigits = digits;
    }

    /// <summary>Hundreds, tens and ones; nothing below zero.</summary>
    public static int[] DigitsOf(int value) => value <= 0 ? new[] { 0, 0, 0 } : new[] { value / 100 % 10, value / 10 % 10, value % 10 };

    /// <summary>
    /// The strips each roller turns from the shown digits to the new ones: from the first digit that changes on, in
    /// that digit's direction, each lower roller one more full turn than the one before, like an odometer.
    /// </summary>
    public static int[] StripsBetween(int[] shown, int[] next)
    {
        var result = new int[3];
        int first = -1;
        for (int i = 0; i < 3 && first < 0; i++)
        {
            if (next[i] != shown[i]) first = i;
        }
        if (first < 0) return result;
        int direction = next[first] > shown[first] ? 1 : -1;
        for (int j = first; j < 3; j++)
        {
            int step = (next[j] + 10 - shown[j]) % 10;
            if (direction < 0) step = 10 - step;
            result[j] = direction * (step + (j - first) * 10);
        }
        return result;
    }
}
