using Engine.Platform;

namespace Engine.Tests.Platform;

/// <summary>Which addresses may leave the game.</summary>
public class LinkCheckTests
{
    [Theory]
    [InlineData("https://www.example.com/privacy/", false, true)]
    [InlineData("https://example.com:8443/a?b=c#d", false, true)]
    [InlineData("http://www.example.com/", false, false)]                 // plain http only when allowed
    [InlineData("http://www.example.com/", true, true)]
    [InlineData("file:///etc/passwd", true, false)]
    [InlineData("javascript:alert(1)", true, false)]
    [InlineData("data:text/html,<b>hi</b>", true, false)]
    [InlineData("/usr/bin/xterm", true, false)]                           // a bare path or an executable is no address
    [InlineData("./run.sh", true, false)]
    [InlineData("C:\\Windows\\notepad.exe", true, false)]
    [InlineData("https://user:secret@example.com/", true, false)]          // user info
    [InlineData("https://@example.com/", true, false)]
    [InlineData("https://example.com/a b", true, false)]                  // whitespace
    [InlineData("https://example.com/\ta", true, false)]
    [InlineData("https://example.com/\0", true, false)]                   // a NUL
    [InlineData("https://example.com/\u0085", true, false)]
    [InlineData(" https://example.com/", true, false)]
    [InlineData("market://details?id=com.example", true, false)]          // store schemes
    [InlineData("itms-apps://itunes.example.com/app/id1", true, false)]
    [InlineData("mailto:hello@example.com", true, false)]
    [InlineData("https:///path-only", true, false)]                       // no host
    [InlineData("", true, false)]
    [InlineData(null, true, false)]
    public void Only_plain_absolute_web_addresses_pass(string? url, bool allowHttp, bool expected)
    {
        Assert.Equal(expected, LinkCheck.MayOpen(url, allowHttp));
        Assert.Equal(expected, LinkCheck.Refusal(url, allowHttp) is null);
    }

    [Theory]
    [InlineData(2048, true)]
    [InlineData(2049, false)]
    [InlineData(3000, false)]
    public void Addresses_are_at_most_2048_characters(int length, bool expected)
    {
        const string start = "https://example.com/";
        Assert.Equal(expected, LinkCheck.MayOpen(start + new string('a', length - start.Length)));
    }

    [Theory]
    [InlineData("https://www.example.com/x", true)]
    [InlineData("https://WWW.EXAMPLE.COM/x", true)]
    [InlineData("https://example.com/x", false)]              // another host of the same site is still another host
    [InlineData("https://www.example.com.evil.test/x", false)]
    public void With_a_list_of_hosts_only_those_hosts_pass(string url, bool expected)
    {
        Assert.Equal(expected, LinkCheck.MayOpen(url, allowedHosts: new[] { "www.example.com", "example.org" }));
        Assert.True(LinkCheck.MayOpen(url, allowedHosts: Array.Empty<string>()));    // an empty list names no limit
    }
}
