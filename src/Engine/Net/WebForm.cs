using System.Text;

namespace Engine.Net;

/// <summary>Named text fields posted as an ordinary web form (application/x-www-form-urlencoded), in the order added.</summary>
public sealed class WebForm
{
    public const string ContentType = "application/x-www-form-urlencoded";

    private readonly List<KeyValuePair<string, string>> _fields = new();

    public IReadOnlyList<KeyValuePair<string, string>> Fields => _fields;

    public void AddField(string name, string value)
    {
        ArgumentNullException.ThrowIfNull(name);
        _fields.Add(new(name, value ?? ""));
    }

    /// <summary>The body as it is sent: name=value pairs joined by "&amp;", spaces as "+", everything else percent-encoded.</summary>
    public byte[] Encode()
    {
        var sb = new StringBuilder();
        foreach (var (name, value) in _fields)
        {
            if (sb.Length > 0) sb.Append('&');
            sb.Append(EscapeField(name)).Append('=').Append(EscapeField(value));
        }
        return Encoding.UTF8.GetBytes(sb.ToString());
    }

    private static string EscapeField(string text) => Uri.EscapeDataString(text).Replace("%20", "+", StringComparison.Ordinal);
}
