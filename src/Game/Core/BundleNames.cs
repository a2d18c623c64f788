using System.Text;

namespace CarBattle.Core;

/// <summary>
/// Turns a template name into the name of the bundle that holds it: the name escaped as a URL query value
/// (UTF-8, a space as "+", unsafe characters as "%" and two lower-case hex digits), then every "%" removed.
/// </summary>
public static class BundleNames
{
    private const string Escaped = "@&;:<>=?\"'/\\!#%+$,{}|^[]`";

    public static string FromTemplateName(string name)
    {
        var sb = new StringBuilder(name.Length * 2);
        foreach (byte b in Encoding.UTF8.GetBytes(name))
        {
            if (b == (byte)' ')
            {
                sb.Append('+');
            }
            else if (b < 32 || b > 126 || Escaped.IndexOf((char)b) >= 0)
            {
                // The "%" the escape would write is deleted afterwards, so only the two digits remain.
                sb.Append(HexDigit(b >> 4)).Append(HexDigit(b & 0xF));
            }
            else
            {
                sb.Append((char)b);
            }
        }
        return sb.ToString();
    }

    private static char HexDigit(int v) => (char)(v < 10 ? '0' + v : 'a' + v - 10);
}
