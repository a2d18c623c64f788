using System.Globalization;
using System.Text;

namespace Engine.UI.Text;

/// <summary>Which script a code point belongs to, as far as choosing a font and a direction needs.</summary>
public static class ScriptClassifier
{
    public static TextScript Classify(int c)
    {
        if (c < 0x80)
        {
            return (c | 0x20) is >= 'a' and <= 'z' ? TextScript.Latin : TextScript.Common;
        }
        if (IsArabic(c)) return IsMark(c) ? TextScript.Inherited : TextScript.Arabic;
        if (c is >= 0x0E00 and <= 0x0E7F) return IsMark(c) ? TextScript.Inherited : TextScript.Thai;
        if (c is >= 0x0300 and <= 0x036F or >= 0x1AB0 and <= 0x1AFF or >= 0x1DC0 and <= 0x1DFF or >= 0x20D0 and <= 0x20FF
            or >= 0xFE20 and <= 0xFE2F) return TextScript.Inherited;
        if (c is >= 0x00C0 and <= 0x024F and not (0xD7 or 0xF7) or >= 0x1E00 and <= 0x1EFF or >= 0x2C60 and <= 0x2C7F
            or >= 0xA720 and <= 0xA7FF) return TextScript.Latin;
        if (c is >= 0x0400 and <= 0x052F or >= 0x2DE0 and <= 0x2DFF or >= 0xA640 and <= 0xA69F) return TextScript.Cyrillic;
        if (c is >= 0x0370 and <= 0x03FF or >= 0x1F00 and <= 0x1FFF) return TextScript.Greek;
        if (c is >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F or >= 0xA960 and <= 0xA97F or >= 0xAC00 and <= 0xD7FF)
            return TextScript.Hangul;
        if (c is >= 0x2E80 and <= 0x2FDF or >= 0x3040 and <= 0x30FF or >= 0x31F0 and <= 0x31FF or >= 0x3400 and <= 0x4DBF
            or >= 0x4E00 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF66 and <= 0xFF9F or >= 0x20000 and <= 0x3FFFF)
            return TextScript.Han;
        return TextScript.Common;
    }

    public static bool IsArabic(int c) =>
        c is >= 0x0600 and <= 0x06FF or >= 0x0750 and <= 0x077F or >= 0x08A0 and <= 0x08FF or >= 0xFB50 and <= 0xFDFF
            or >= 0xFE70 and <= 0xFEFF;

    /// <summary>A combining mark: it belongs to the character before it and is never split from it.</summary>
    public static bool IsMark(int c)
    {
        if (c < 0x300) return false;
        if (!Rune.IsValid(c)) return false;
        var category = Rune.GetUnicodeCategory(new Rune(c));
        return category is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
    }

    /// <summary>Letters written as wide as they are tall, between which a line may break without a space.</summary>
    public static bool IsIdeographic(int c) =>
        c is >= 0x2E80 and <= 0x2FDF or >= 0x3040 and <= 0x30FF or >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF
            or >= 0xF900 and <= 0xFAFF or >= 0x20000 and <= 0x3FFFF;
}
