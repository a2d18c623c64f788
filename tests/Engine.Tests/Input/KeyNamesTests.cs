/*
 * Pins down which strings KeyNames.TryParse accepts as key names: the samples ignore case, a
 * single digit names its digit key, and esc is a short form of Escape.
 */
using Engine.Input;

namespace Engine.Tests.Input;

public class KeyNamesTests
{
    [Theory]
    [InlineData("A", Key.A)]
    [InlineData("d", Key.D)]
    [InlineData("7", Key.Digit7)]
    [InlineData("Escape", Key.Escape)]
    [InlineData("esc", Key.Escape)]
    [InlineData("Space", Key.Space)]
    [InlineData("Left", Key.Left)]
    [InlineData("right", Key.Right)]
    public void Names_as_the_keyboard_shows_them(string name, Key expected)
    {
        Assert.True(KeyNames.TryParse(name, out var key));
        Assert.Equal(expected, key);
    }

    /// <summary>
    /// Enum.TryParse would read 12 and -1 as numeric values and trim the space before A, so a plain
    /// enum parse is not enough.
    /// </summary>
    [Theory]
    [InlineData("12")]
    [InlineData("-1")]
    [InlineData("None")]
    [InlineData("")]
    [InlineData("Jump")]
    [InlineData("A,B")]            // the enum parser would combine the two values: C
    [InlineData("Escape,Space")]   // ...or Enter
    [InlineData("A, B")]
    [InlineData(" A")]
    [InlineData("Space+")]
    public void Other_names_are_refused(string name) => Assert.False(KeyNames.TryParse(name, out _));
}
