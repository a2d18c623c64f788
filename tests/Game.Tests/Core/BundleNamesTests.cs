/*
 * Checks how template names are turned into bundle names: a space becomes a plus, and escaped
 * characters become the lower-case hex of their UTF-8 bytes without a percent sign. A plus is
 * therefore escaped too, as a+b gives a2bb.
 */
using CarBattle.Core;

namespace Game.Tests.Core;

public class BundleNamesTests
{
    [Theory]
    [InlineData("ConfirmView", "ConfirmView")]
    [InlineData("car-1_big.v2", "car-1_big.v2")]
    [InlineData("Lock/NumLockView", "Lock2fNumLockView")]
    [InlineData("two words", "two+words")]
    [InlineData("a+b", "a2bb")]
    [InlineData("100%", "10025")]
    [InlineData("@&;:<>=?", "40263b3a3c3e3d3f")]
    [InlineData("\"'\\!#$,", "22275c2123242c")]
    [InlineData("{}|^[]`", "7b7d7c5e5b5d60")]
    [InlineData("~*()", "~*()")]              // characters outside the escaped set stay
    [InlineData("tab\there", "tab09here")]
    [InlineData("车", "e8bda6")]               // UTF-8 bytes above 126
    [InlineData("", "")]
    public void Template_names_become_bundle_names(string template, string bundle) =>
        Assert.Equal(bundle, BundleNames.FromTemplateName(template));

    /// <summary>
    /// FsCheck supplies random strings; null is tested as an empty name.
    /// </summary>
    [FsCheck.Xunit.Property]
    public bool Bundle_names_hold_only_safe_characters(string? name)
    {
        var bundle = BundleNames.FromTemplateName(name ?? "");
        return bundle.All(c => c > ' ' && c <= '~' && !"%@&;:<>=?\"'/\\!#$,{}|^[]`".Contains(c));
    }
}
