using System.Globalization;

namespace Engine.UI;

/// <summary>Numbers and interpolated texts for labels, formatted alike in every culture.</summary>
public static class UIFormat
{
    public static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Number(double value, string format) => value.ToString(format, CultureInfo.InvariantCulture);

    /// <summary>An interpolated string with invariant formatting: <c>UIFormat.Invariant($"{score} / {total:0.0}")</c>.</summary>
    public static string Invariant(FormattableString text) => FormattableString.Invariant(text);
}
