/*
 * Checks that NaN and both infinities survive being saved by one PreferenceStore and loaded by a
 * second one on the same folder, along with an ordinary integer.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public class NonFiniteFloatTests
{
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Non_finite_floats_are_saved_and_read_back(float value)
    {
        var folder = Path.Combine(Path.GetTempPath(), "carbattle-prefs-" + Guid.NewGuid().ToString("N"));
        try
        {
            var store = new PreferenceStore(folder);
            store.SetFloat("odd", value);
            store.SetInt("other", 5);
            store.Save();

            var reopened = new PreferenceStore(folder);
            // Assert.Equal treats NaN as equal to NaN, which the == operator would not.
            Assert.Equal(value, reopened.GetFloat("odd"));
            Assert.Equal(5, reopened.GetInt("other"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
