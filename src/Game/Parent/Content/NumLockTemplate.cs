/*
 * Registers two templates that share one layout and differ only in their pictures, and fills in
 * the fields of NumLockView. The index of a path is also the index of a look in NumLockArt, so
 * both lists must keep the same order and Paths must not grow longer than Looks. Register only
 * stores the builders; Build makes the object tree when a builder is called.
 */
using System.Numerics;
using CarBattle.Core;
using Engine.Content;
using Engine.Objects;
using Engine.Rendering;

namespace CarBattle.Parent;

/// <summary>
/// Builds the parental gate templates "Lock/NumLockView" and its restyled twin "Lock/NumLockView1": a blocker over
/// the whole screen, a card with the request in each language, "a + b = ?", three answer bubbles and a close button.
/// </summary>
public static class NumLockTemplate
{
    /// <summary>Above every other view, so the gate is always the top layer.</summary>
    public const int Depth = 400;

    public static readonly string[] Paths = { MgrPrefab.NumLockViewPath, MgrPrefab.NumLockViewPath + "1" };

    public static void Register(ResourceStore resources, PictureLibrary pictures)
    {
        NumLockArt.Register(pictures);
        for (int look = 0; look < Paths.Length; look++)
        {
            // A for loop has one variable for all its rounds, so without this copy both builders
            // would see its final value, 2, which is past the last look.
            int chosen = look;
            resources.RegisterTemplate(Paths[look], () => Build(chosen));
        }
    }

    public static GameObject Build(int look)
    {
        var root = ParentParts.Root("NumLockView");
        var view = root.AddComponent<NumLockView>();
        ParentParts.Blocker(root, 0.55f, Depth);

        // 760 by 507 keeps the 3 to 2 shape of the 360 by 240 canvas.
        var card = ParentParts.Sprite(root, "Card", NumLockArt.Card(look), Vector3.Zero, new Vector2(760f, 507f), Depth + 1).GameObject;
        view.m_shakeTarget = card;
        ParentParts.LanguageLabels(card, view, ParentTexts.GateAsk, new Vector3(0f, 110f, 0f), 40f, Stroke.DarkInk, Depth + 2, 640f);

        const float row = 10f;
        view._AddNum1 = ParentParts.Label(card, "AddNum1", "1", new Vector3(-240f, row, 0f), 84f, Stroke.DarkInk, Depth + 2);
        ParentParts.Label(card, "Plus", "+", new Vector3(-120f, row, 0f), 84f, Stroke.DarkInk, Depth + 2);
        view._AddNum2 = ParentParts.Label(card, "AddNum2", "1", new Vector3(0f, row, 0f), 84f, Stroke.DarkInk, Depth + 2);
        ParentParts.Label(card, "Equals", "=", new Vector3(120f, row, 0f), 84f, Stroke.DarkInk, Depth + 2);
        var box = ParentParts.Sprite(card, "QuePos", NumLockArt.QuestionBox, new Vector3(240f, row, 0f), new Vector2(120f, 120f), Depth + 2);
        view._QuePos = box.Transform;

        // The centres fall at x = -210, 0 and 210. The slot also picks the bubble picture and the
        // place in both view arrays, so a bubble and its number share an index.
        for (int slot = 0; slot < 3; slot++)
        {
            var answer = ParentParts.RoundButton(card, "Ans" + slot, NumLockArt.Bubble(look, slot), new Vector3(-210f + slot * 210f, -150f, 0f), 140f, Depth + 3);
            view._Anses[slot] = answer;
            view._AnsNums[slot] = ParentParts.Label(answer, "Num", "0", Vector3.Zero, 72f, Color.White, Depth + 4);
        }
        view._Close = ParentParts.RoundButton(card, "Close", ConfirmArt.No, new Vector3(350f, 215f, 0f), 96f, Depth + 3);
        return root;
    }
}
