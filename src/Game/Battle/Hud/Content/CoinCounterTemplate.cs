/*
 * Builds one detached object tree for the coin display and hands the builder to the resource
 * store, which keeps it under Path. The tree has two branches under an inactive root: the counter,
 * whose ShowCoin gets three LoopRoll columns, and a FloatCoin that is wired to the counter. The
 * branches meet in the last lines of Build, so the icon and the counter must exist before the
 * flyer is set up.
 */
using System.Globalization;
using System.Numerics;
using Engine.Content;
using Engine.Objects;
using Engine.Rendering;

namespace CarBattle.Battle;

/// <summary>
/// Builds the template "Prefabs/coincounter": the counter (a cream plate, a coin and three digit rollers) that
/// places itself at the top right, and the flying coins that land on the counter's coin.
/// </summary>
public static class CoinCounterTemplate
{
    public const string Path = "Prefabs/coincounter";
    public const float CounterY = 6.95f;
    public const float StripSpacing = 0.7f;
    public const int SortingOrder = 2600;

    /// <summary>
    /// The pictures go in before the builder, because Build refers to them only by name.
    /// </summary>
    public static void Register(ResourceStore resources, PictureLibrary pictures)
    {
        HudArt.Register(pictures);
        resources.RegisterTemplate(Path, Build);
    }

    public static GameObject Build()
    {
        var root = GameObject.CreateDetached("CoinHud");
        root.SetActive(false);
        var holder = new GameObject("CoinCounter", root.Transform);
        holder.Transform.LocalPosition = new Vector3(0f, CounterY, 0f);
        holder.AddComponent<SortingGroup>().SortingOrder = SortingOrder;
        HudParts.Sprite(holder, "Plate", HudArt.CoinPlate, new Vector2(0.1f, 0f), new Vector2(2.9f, 0.97f), 0);
        var icon = HudParts.Sprite(holder, "Coin", HudArt.Coin, new Vector2(-0.85f, 0.02f), new Vector2(0.8f, 0.8f), 2);

        var counterObject = new GameObject("Counter", holder.Transform);
        counterObject.Transform.LocalPosition = new Vector3(0.45f, 0f, 0f);
        var counter = counterObject.AddComponent<ShowCoin>();
        var rollers = new LoopRoll[3];
        for (int d = 0; d < 3; d++)
        {
            var column = new GameObject("Digit" + d, counterObject.Transform);
            // Centres the three columns on the counter: x is -0.5, 0 and 0.5, so rollers[0] is the
            // leftmost digit.
            column.Transform.LocalPosition = new Vector3((d - 1) * 0.5f, 0f, 0f);
            var roll = column.AddComponent<LoopRoll>();
            roll.inter = StripSpacing;
            // The limits lie half a spacing beyond the end strips, at 1.05 and -5.95. They are 7.0
            // apart, exactly ten strips of 0.7, so changing the number of strips means changing
            // both factors.
            roll.limit_u = StripSpacing * 1.5f;
            roll.limit_d = -StripSpacing * 8.5f;
            // From the top: 9 just above the window, then 0 in it, then 1 to 8 below.
            for (int k = 0; k < 10; k++)
            {
                // For example, k = 0 gives 9 at y = 0.7, k = 1 gives 0 at y = 0, and k = 9 gives 8
                // at y = -5.6.
                int digit = (k + 9) % 10;
                var strip = new GameObject("Strip" + digit.ToString(CultureInfo.InvariantCulture), column.Transform);
                strip.Transform.LocalPosition = new Vector3(0f, StripSpacing * (1 - k), 0f);
                var text = strip.AddComponent<TextRenderer>();
                text.Text = digit.ToString(CultureInfo.InvariantCulture);
                text.FontSize = 0.72f;
                text.Color = Stroke.DarkInk;
                text.SortingOrder = 3;
            }
            rollers[d] = roll;
        }
        counter.rollDigit = rollers;

        var flyer = new GameObject("FloatCoin", root.Transform);
        var floatCoin = flyer.AddComponent<FloatCoin>();
        var start = new GameObject("StartPos", flyer.Transform);
        start.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        // The flyer hangs outside the counter's sorting group, so its coin carries its own order,
        // 2620 against the group's 2600.
        var coin = HudParts.Sprite(flyer, "FlyingCoin", HudArt.Coin, Vector2.Zero, new Vector2(0.7f, 0.7f), SortingOrder + 20);
        coin.GameObject.SetActive(false);
        floatCoin.coinPrefab = coin.GameObject;
        floatCoin.startPos = start.Transform;
        // Flights end at the icon's own transform, not at a fixed point, so the target stays right
        // wherever the counter is placed.
        floatCoin.endPos = icon.Transform;
        floatCoin.showCoin = counter;
        return root;
    }
}
