/*
 * Exercises PreferenceStore, which keeps typed values under string keys in one file in a folder.
 * Most tests write through one store, save, and read through a second store built on the same
 * folder, so the asserted value has been through the disk. Bad input is written to PrefsFile
 * before a store or a Runtime is built, because the constructor is what reads the file and moves a
 * corrupt one aside. Tests built on Runtime also cover the save at the end of a frame and the
 * errors that loading puts in the log.
 */
using System.Text;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;
using Engine.Tests.Hosting;
using FsCheck;
using FsCheck.Fluent;

namespace Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so each case gets a TempFolder of its
    /// own and the fixed file name causes no clash between them.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string PrefsFile => _folder.File(PreferenceStore.FileName);

    /// <summary>
    /// Builds a separate store whose constructor loads the file, so changes that another store has
    /// not saved yet do not show up in it.
    /// </summary>
    private PreferenceStore Reopen() => new(_folder.Path);

    [Fact]
    public void Values_survive_a_reopen_exactly()
    {
        // The values sit at the edges of their types: 0.1f has no exact binary form, float.Epsilon
        // is the smallest positive float, and the string mixes accents, a surrogate pair, quotes
        // and a line break that JSON has to escape.
        var store = Reopen();
        store.SetInt("coins", -123456);
        store.SetInt("max", int.MaxValue);
        store.SetFloat("volume", 0.1f);
        store.SetFloat("tiny", float.Epsilon);
        store.SetFloat("negativeZero", -0f);
        store.SetFloat("largest", float.MaxValue);
        store.SetString("name", "Zoë 小车 🚗 \"quoted\"\n");
        store.SetString("empty", "");
        store.Save();

        var again = Reopen();
        Assert.Equal(-123456, again.GetInt("coins"));
        Assert.Equal(int.MaxValue, again.GetInt("max"));
        Assert.Equal(BitConverter.SingleToInt32Bits(0.1f), BitConverter.SingleToInt32Bits(again.GetFloat("volume")));
        Assert.Equal(float.Epsilon, again.GetFloat("tiny"));
        // Compares bits because -0f and 0f are equal as floats; a store that dropped the sign
        // would pass a plain comparison.
        Assert.Equal(BitConverter.SingleToInt32Bits(-0f), BitConverter.SingleToInt32Bits(again.GetFloat("negativeZero")));
        Assert.Equal(float.MaxValue, again.GetFloat("largest"));
        Assert.Equal("Zoë 小车 🚗 \"quoted\"\n", again.GetString("name"));
        Assert.True(again.HasKey("empty"));
        // The fallback differs from the stored value, so reading "" proves that the empty string
        // was found and not treated as an absent key.
        Assert.Equal("", again.GetString("empty", "fallback"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_float_that_json_has_no_number_for_is_stored_and_read_back(float value)
    {
        var store = Reopen();
        store.SetFloat("odd", value);
        // An ordinary value beside the odd one shows that storing NaN or an infinity leaves the
        // rest of the file readable.
        store.SetInt("plain", 4);
        store.Save();

        var again = Reopen();
        // Assert.Equal goes by Equals, under which NaN equals NaN; the == operator would make the
        // NaN case fail.
        Assert.Equal(value, again.GetFloat("odd"));
        Assert.Equal(4, again.GetInt("plain"));
    }

    [Fact]
    public void A_key_holds_one_type_and_other_getters_read_the_fallback()
    {
        var store = Reopen();
        store.SetInt("key", 5);
        // The second set replaces the int together with its type, so GetInt below finds nothing of
        // its type and returns its fallback, 0 unless one is passed.
        store.SetString("key", "five");

        Assert.Equal("five", store.GetString("key"));
        Assert.Equal(0, store.GetInt("key"));
        Assert.Equal(-1, store.GetInt("key", -1));
        Assert.Equal(2.5f, store.GetFloat("key", 2.5f));
        store.Save();
        // Repeats the check on a fresh store, since the type has to be kept in the file as well as
        // in memory.
        Assert.Equal("five", Reopen().GetString("key"));
        Assert.Equal(7, Reopen().GetInt("key", 7));
    }

    [Fact]
    public void Absent_keys_read_zero_or_empty()
    {
        var store = Reopen();
        Assert.False(store.HasKey("missing"));
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal(0f, store.GetFloat("missing"));
        Assert.Equal("", store.GetString("missing"));
    }

    [Fact]
    public void Deleted_keys_stay_deleted_after_a_reopen()
    {
        var store = Reopen();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Save();
        // Deleting after a first save means the file already holds "a", so the second save has to
        // remove an entry and not merely omit one that was never written.
        store.DeleteKey("a");
        store.Save();

        var again = Reopen();
        Assert.False(again.HasKey("a"));
        Assert.Equal(2, again.GetInt("b"));

        again.DeleteAll();
        again.Save();
        Assert.Empty(Reopen().Keys);
    }

    [Fact]
    public void A_value_set_during_a_frame_is_on_disk_when_the_frame_ends()
    {
        // While this runtime is live the static Prefs calls reach its store, which is why the
        // values set below end up in _folder.
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = _folder.Path });
        runtime.Step();
        Prefs.SetInt("level", 3);
        Prefs.SetString("car", "tomato");
        // Setting a value only changes memory; the write waits for the end of the frame, so the
        // file must not exist before the next Step.
        Assert.False(File.Exists(PrefsFile));

        runtime.Step();

        var onDisk = Reopen();
        Assert.Equal(3, onDisk.GetInt("level"));
        Assert.Equal("tomato", onDisk.GetString("car"));
        // The save at the end of the frame also clears the dirty flag, without which an unchanged
        // store would be written again.
        Assert.False(runtime.Prefs.IsDirty);
    }

    // What a key holds first, what it is told next, and whether that is a change the file must get.
    public static TheoryData<string, Action<PreferenceStore>, Action<PreferenceStore>, bool> Retold => new()
    {
        { "the same int", s => s.SetInt("k", 7), s => s.SetInt("k", 7), false },
        { "the same float", s => s.SetFloat("k", 0.1f), s => s.SetFloat("k", 0.1f), false },
        { "the same string", s => s.SetString("k", "tomato"), s => s.SetString("k", new string("tomato".ToCharArray())), false },
        { "NaN again", s => s.SetFloat("k", float.NaN), s => s.SetFloat("k", float.NaN), false },
        { "an empty string for an empty string", s => s.SetString("k", ""), s => s.SetString("k", ""), false },
        { "another int", s => s.SetInt("k", 7), s => s.SetInt("k", 8), true },
        { "the same number as a float", s => s.SetInt("k", 7), s => s.SetFloat("k", 7f), true },
        { "minus zero for zero", s => s.SetFloat("k", 0f), s => s.SetFloat("k", -0f), true },
        { "another string", s => s.SetString("k", "tomato"), s => s.SetString("k", "Tomato"), true },
    };

    [Theory]
    [MemberData(nameof(Retold))]
    public void A_value_the_key_already_holds_is_not_saved_again(string what, Action<PreferenceStore> first, Action<PreferenceStore> next, bool changes)
    {
        // The cases fix what counts as the same value. Strings go by content, as the second
        // "tomato" is a new object; NaN matches NaN although NaN == NaN is false; -0f differs from
        // 0f although they compare equal; and 7 differs from 7f because the type is part of the
        // value.
        var store = new PreferenceStore(_folder.Path);
        first(store);
        store.Save();
        // With the file gone, its existence after the second Save tells whether that Save wrote
        // anything.
        File.Delete(PrefsFile);

        next(store);
        Assert.Equal(changes, store.IsDirty);
        store.Save();

        // Assert.True is used for its message argument, so that a failure names the case.
        Assert.True(File.Exists(PrefsFile) == changes, what);
    }

    [Fact]
    public void A_game_that_tells_the_same_value_every_frame_writes_the_file_once()
    {
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = _folder.Path });
        Prefs.SetInt("coins", 40);
        runtime.Step();
        // Removing the file after the first save turns a needless write in the loop into something
        // visible: the file would be back.
        File.Delete(PrefsFile);

        for (int frame = 0; frame < 30; frame++)
        {
            Prefs.SetInt("coins", 40);
            runtime.Step();
        }

        Assert.False(File.Exists(PrefsFile));
        // A real change after thirty idle frames must still be written, so skipping equal values
        // has not switched saving off.
        Prefs.SetInt("coins", 41);
        runtime.Step();
        Assert.Equal(41, Reopen().GetInt("coins"));
    }

    [Fact]
    public void A_half_written_temporary_file_beside_a_good_one_loses_nothing()
    {
        var store = Reopen();
        store.SetInt("stars", 12);
        store.SetString("name", "Ada");
        store.Save();
        // Imitates a save cut off in the middle of a property name. Loading has to ignore this
        // file and take its values from PrefsFile.
        File.WriteAllText(PrefsFile + ".tmp", "{\"format\":1,\"values\":{\"stars\":{\"type\":\"int\",\"va");

        var again = Reopen();
        Assert.Equal(12, again.GetInt("stars"));
        Assert.Equal("Ada", again.GetString("name"));

        again.SetInt("stars", 13);
        again.Save();
        Assert.Equal(13, Reopen().GetInt("stars"));
        // The leftover must not block the next save, and that save must leave no temporary file
        // behind.
        Assert.False(File.Exists(PrefsFile + ".tmp"));
    }

    /// <summary>
    /// Each row pairs a label for the failure message with the bytes of a file that must be refused
    /// as a whole. Some are not JSON, some are JSON of the wrong shape, and some have one bad
    /// entry: 99999999999, for instance, is above int.MaxValue, 2147483647. A format that is
    /// absent, a string, 0 or 2 is refused too, even where the values would be readable.
    /// </summary>
    public static TheoryData<string, byte[]> CorruptFiles => new()
    {
        { "garbage bytes", new byte[] { 0xFF, 0xFE, 0x00, 0x13, 0x37, 0x80 } },
        { "empty file", Array.Empty<byte>() },
        { "truncated", Encoding.UTF8.GetBytes("{\"format\":1,\"values\":{\"a\":{\"type\":\"int\",") },
        { "an array", Encoding.UTF8.GetBytes("[1,2,3]") },
        { "null", Encoding.UTF8.GetBytes("null") },
        { "values not an object", Encoding.UTF8.GetBytes("{\"format\":1,\"values\":5}") },
        { "no values", Encoding.UTF8.GetBytes("{\"format\":1}") },
        { "unknown type", Encoding.UTF8.GetBytes("{\"format\":1,\"values\":{\"a\":{\"type\":\"colour\",\"value\":1}}}") },
        { "type not a string", Encoding.UTF8.GetBytes("{\"format\":1,\"values\":{\"a\":{\"type\":3,\"value\":1}}}") },
        { "int holding text", Encoding.UTF8.GetBytes("{\"format\":1,\"values\":{\"a\":{\"type\":\"int\",\"value\":\"x\"}}}") },
        { "int too large", Encoding.UTF8.GetBytes("{\"format\":1,\"values\":{\"a\":{\"type\":\"int\",\"value\":99999999999}}}") },
        { "missing value", Encoding.UTF8.GetBytes("{\"format\":1,\"values\":{\"a\":{\"type\":\"int\"}}}") },
        { "too deep", Encoding.UTF8.GetBytes(new string('[', 64) + new string(']', 64)) },
        { "no format", Encoding.UTF8.GetBytes("{\"values\":{\"a\":{\"type\":\"int\",\"value\":1}}}") },
        { "format as text", Encoding.UTF8.GetBytes("{\"format\":\"1\",\"values\":{}}") },
        { "format 0", Encoding.UTF8.GetBytes("{\"format\":0,\"values\":{}}") },
        { "a newer format", Encoding.UTF8.GetBytes("{\"format\":2,\"values\":{\"a\":{\"type\":\"int\",\"value\":1}}}") },
    };

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void A_corrupt_file_is_set_aside_intact_reported_and_replaced_by_empty_preferences(string what, byte[] content)
    {
        File.WriteAllBytes(PrefsFile, content);
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = _folder.Path });

        var store = runtime.Prefs;
        Assert.Empty(store.Keys);
        var aside = Directory.GetFiles(_folder.Path, PreferenceStore.FileName + ".corrupt-*");
        Assert.True(aside.Length == 1, what);
        // The bytes are compared, not the text, because some cases are not valid UTF-8 and
        // decoding would hide a difference.
        Assert.Equal(content, File.ReadAllBytes(aside[0]));
        // The corrupt file is moved and not just copied, which leaves the name free for the next
        // save.
        Assert.False(File.Exists(PrefsFile));
        // The log entry must name the path of the file set aside, so that whoever reads the error
        // can find the old data.
        Assert.Contains(runtime.Log.Recent, e => e.Level == LogLevel.Error && e.Text.Contains(aside[0], StringComparison.Ordinal));

        store.SetInt("fresh", 1);
        store.Save();
        Assert.Equal(1, Reopen().GetInt("fresh"));
        Assert.Equal(content, File.ReadAllBytes(aside[0]));
    }

    [Fact]
    public void A_second_corrupt_file_does_not_overwrite_the_first_one_set_aside()
    {
        File.WriteAllText(PrefsFile, "first");
        // The store is not kept, because constructing it is enough to move the corrupt file aside.
        Reopen();
        File.WriteAllText(PrefsFile, "second");
        Reopen();

        // Directory.GetFiles promises no order, so the contents are sorted before they are
        // compared. Both must be there although the two files were set aside in quick succession.
        var contents = Directory.GetFiles(_folder.Path, PreferenceStore.FileName + ".corrupt-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(new[] { "first", "second" }, contents);
    }

    [Fact]
    public void A_newer_format_is_set_aside_and_reported_never_read_as_this_one()
    {
        // Apart from its number this is a file that format 1 could read, so a loader that
        // overlooked the number would find CoinNum and fail the test.
        File.WriteAllText(PrefsFile, "{\"format\":2,\"values\":{\"CoinNum\":{\"type\":\"int\",\"value\":40}}}");
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = _folder.Path });

        Assert.False(runtime.Prefs.HasKey("CoinNum"));
        Assert.Contains(runtime.Log.Recent, e => e.Level == LogLevel.Error && e.Text.Contains("the file has format 2, newer than this game's 1", StringComparison.Ordinal));
        Assert.Single(Directory.GetFiles(_folder.Path, PreferenceStore.FileName + ".corrupt-*"));
    }

    [Theory]
    [InlineData("1e39")]
    [InlineData("-3.5e38")]
    [InlineData("1e400")]
    public void A_float_beyond_the_float_range_is_reported_and_left_out_the_rest_is_read(string number)
    {
        // float.MaxValue is about 3.4e38, so -3.5e38 lies just outside the range and 1e39 well
        // outside, while 1e400 does not even fit a double. The number goes in as raw text, and the
        // log message must repeat it as written.
        File.WriteAllText(PrefsFile, "{\"format\":1,\"values\":{\"big\":{\"type\":\"float\",\"value\":" + number
                                     + "},\"coins\":{\"type\":\"int\",\"value\":3}}}");
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = _folder.Path });

        Assert.False(runtime.Prefs.HasKey("big"));
        Assert.Equal(3, runtime.Prefs.GetInt("coins"));
        Assert.Contains(runtime.Log.Recent, e => e.Level == LogLevel.Error && e.Text.Contains("the float 'big' = " + number, StringComparison.Ordinal));
        // One float out of range costs only its own key. This differs from an int that is too
        // large, for which the whole file is set aside.
        Assert.Empty(Directory.GetFiles(_folder.Path, PreferenceStore.FileName + ".corrupt-*"));
    }

    [Fact]
    public void A_corrupt_file_already_kept_gains_no_second_copy()
    {
        // What a file that cannot be moved leaves after its first start: the file and one copy of it.
        File.WriteAllText(PrefsFile, "{broken");
        // A kept copy with other content, so the match has to be made on content and not on the
        // mere presence of a .corrupt- file.
        File.WriteAllText(PrefsFile + ".corrupt-20260101-000000", "{other");
        File.WriteAllText(PrefsFile + ".corrupt-20260101-000001", "{broken");

        // The second start can log the message again only if the first one left the corrupt file
        // in place.
        for (int start = 0; start < 2; start++)
        {
            using var runtime = new Runtime(new RuntimeOptions { DataFolder = _folder.Path });
            Assert.Empty(runtime.Prefs.Keys);
            Assert.Contains(runtime.Log.Recent, e => e.Level == LogLevel.Error
                && e.Text.Contains("already kept as " + PrefsFile + ".corrupt-20260101-000001", StringComparison.Ordinal));
        }
        Assert.Equal(2, Directory.GetFiles(_folder.Path, PreferenceStore.FileName + ".corrupt-*").Length);
    }

    /// <summary>A stored value: one of the three kinds a key can hold.</summary>
    public sealed record Stored(int Kind, int Int, float Float, string String);

    /// <summary>
    /// Kind selects the field that counts: 0 for Int, 1 for Float, 2 for String; the others hold
    /// fillers. NonNull keeps null strings out, and strings pass through ValidText first.
    /// </summary>
    private static readonly Arbitrary<Stored> StoredValues = Gen.OneOf(
        ArbMap.Default.GeneratorFor<int>().Select(i => new Stored(0, i, 0f, "")),
        ArbMap.Default.GeneratorFor<float>().Select(f => new Stored(1, 0, f, "")),
        ArbMap.Default.GeneratorFor<NonNull<string>>().Select(s => new Stored(2, 0, 0f, ValidText(s.Get)))).ToArbitrary();

    // Text typed or shown by the game is well-formed; a lone surrogate half is not text.
    private static string ValidText(string s)
    {
        var sb = new StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) sb.Append(s, i++, 2);
            else if (!char.IsSurrogate(s[i])) sb.Append(s[i]);
        }
        return sb.ToString();
    }

    [Fact]
    public void Any_map_of_keys_to_values_round_trips_through_a_save_and_a_reopen()
    {
        var keys = ArbMap.Default.GeneratorFor<NonNull<string>>().Select(k => ValidText(k.Get));
        var maps = Gen.ListOf(keys.Zip(StoredValues.Generator)).Select(pairs =>
        {
            var map = new Dictionary<string, Stored>(StringComparer.Ordinal);
            // Generated keys can repeat, also because ValidText may turn different strings into
            // the same one. Assigning by index lets the last pair win, just as a repeated Set call
            // would, where Add would throw.
            foreach (var (k, v) in pairs) map[k] = v;
            return map;
        });

        Prop.ForAll(maps.ToArbitrary(), map =>
        {
            // The property body runs once for each generated map, so it needs a new folder each
            // time; in the shared _folder, keys of an earlier map would still be in the file.
            using var folder = new TempFolder();
            var store = new PreferenceStore(folder.Path);
            foreach (var (key, v) in map)
            {
                switch (v.Kind)
                {
                    case 0: store.SetInt(key, v.Int); break;
                    case 1: store.SetFloat(key, v.Float); break;
                    default: store.SetString(key, v.String); break;
                }
            }
            store.Save();

            var again = new PreferenceStore(folder.Path);
            // Compares the key sets in a fixed order, which catches lost and invented keys alike
            // without relying on the order of Keys.
            Assert.Equal(map.Keys.Order(StringComparer.Ordinal), again.Keys.Order(StringComparer.Ordinal));
            foreach (var (key, v) in map)
            {
                switch (v.Kind)
                {
                    // The fallback ~v.Int differs from v.Int for every int, so a missing entry
                    // cannot pass as a match.
                    case 0: Assert.Equal(v.Int, again.GetInt(key, ~v.Int)); break;
                    case 1: Assert.Equal(BitConverter.SingleToInt32Bits(v.Float), BitConverter.SingleToInt32Bits(again.GetFloat(key, 1f))); break;
                    default: Assert.Equal(v.String, again.GetString(key, "\u0000absent")); break;
                }
            }
            // Opening the second store must not have judged the saved file corrupt.
            Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
        }).QuickCheckThrowOnFailure();
    }
}
