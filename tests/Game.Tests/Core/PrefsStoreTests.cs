/*
 * Checks when PrefsStore.ResetProgressIfNewVersion sets the progress keys to zero: whenever the
 * float stored under "versions" is not exactly 1.0, after which 1.0 is written there. The tests
 * fill the preferences, call the reset and read them back, once through a second store opened on
 * the same folder.
 */
using CarBattle.Core;
using Engine.Storage;

namespace Game.Tests.Core;

public class PrefsStoreTests
{
    /// <summary>
    /// A newer version resets just as an older one does. The "almost" row is the next float above
    /// 1, so the comparison allows no tolerance.
    /// </summary>
    public static TheoryData<string, float?, bool> Versions => new()
    {
        { "absent", null, true },
        { "current", 1.0f, false },
        { "newer", 2.0f, true },
        { "older", 0.9f, true },
        { "almost", 1.0000001f, true },
    };

    [Theory]
    [MemberData(nameof(Versions))]
    public void Progress_is_reset_unless_the_save_has_the_current_version(string _, float? stored, bool resets)
    {
        using var game = new GameHarness();
        if (stored is { } v) Prefs.SetFloat("versions", v);
        foreach (var key in PrefsStore.ProgressKeys) Prefs.SetInt(key, 7);
        Prefs.SetInt("GoogleRateNum", 3);

        PrefsStore.ResetProgressIfNewVersion();

        Assert.Equal(resets ? 1.0f : stored, Prefs.GetFloat("versions"));
        foreach (var key in PrefsStore.ProgressKeys) Assert.Equal(resets ? 0 : 7, Prefs.GetInt(key));
        // This key is not one of the progress keys, so it survives the reset.
        Assert.Equal(3, Prefs.GetInt("GoogleRateNum"));
    }

    [Fact]
    public void First_start_writes_all_fourteen_progress_keys_as_zero()
    {
        using var game = new GameHarness();

        PrefsStore.ResetProgressIfNewVersion();
        game.Step();

        // A fresh store sees only what was written to the folder, and HasKey tells a stored zero
        // from the default for a missing key.
        var reopened = new PreferenceStore(game.DataFolder);
        Assert.Equal(1.0f, reopened.GetFloat("versions"));
        Assert.Equal(14, PrefsStore.ProgressKeys.Length);
        Assert.All(PrefsStore.ProgressKeys, key =>
        {
            Assert.True(reopened.HasKey(key));
            Assert.Equal(0, reopened.GetInt(key));
        });
    }

    [Fact]
    public void Coins_are_kept_when_the_version_is_current()
    {
        using var game = new GameHarness();
        PrefsStore.SetFloat("versions", 1.0f);
        PrefsStore.SetInt("CoinNum", 30);

        PrefsStore.ResetProgressIfNewVersion();

        Assert.Equal(30, PrefsStore.GetInt("CoinNum"));
    }

    [Fact]
    public void A_version_stored_with_another_type_counts_as_a_new_version()
    {
        using var game = new GameHarness();
        // An integer 1 is not read as the float 1.0.
        Prefs.SetInt("versions", 1);
        PrefsStore.SetInt("CoinNum", 30);

        PrefsStore.ResetProgressIfNewVersion();

        Assert.Equal(1.0f, PrefsStore.GetFloat("versions"));
        Assert.Equal(0, PrefsStore.GetInt("CoinNum"));
    }
}
