/*
 * Checks the text tables that the game registers for completeness and font coverage, and the rules
 * that TextTable and TextRow themselves enforce. RegisteredTables runs the game's own
 * registration, which fills the static list of tables and the TextCatalogue, and the tests then
 * walk through either. Those that read the catalogue or rely on a table name being taken have to
 * call it first. Faults are collected into a list and asserted at the end, so one run names them
 * all.
 */
using System.Globalization;
using CarBattle.Core;
using CarBattle.Debug;
using Engine.Hosting;
using Engine.UI.Text;

namespace Game.Tests.Content;

/// <summary>
/// Every text table the game registers: each translated text has every supported language, no text is empty,
/// and every character, as drawn after shaping, is in the fonts the game ships.
/// </summary>
public class TextTableTests
{
    // The tables registered by the game's own registration, as at start-up.
    private static IReadOnlyList<TextTable> RegisteredTables()
    {
        // The runtime is only needed to register and is disposed on return, while the tables stay
        // reachable through the static list. Several tests call this in one process, so the game's
        // registration has to bear being repeated.
        using var runtime = new Runtime();
        CarBattle.GameContent.Register(runtime, new BuildSettings());
        return TextTable.Registered;
    }

    private static FontCoverage ShippedFonts()
    {
        var fonts = new FontCoverage();
        foreach (var (path, face) in FontFiles.All) fonts.Load(path, face);
        return fonts;
    }

    [Fact]
    public void The_game_registers_the_tables_of_its_subsystems()
    {
        var names = RegisteredTables().Select(t => t.Name).ToList();

        Assert.Contains(CoreTexts.Table.Name, names);
        Assert.Contains(CoreTexts.LanguageNames.Name, names);
        Assert.Contains(DevTestTexts.Table.Name, names);
        // A table must also be a source of the catalogue, since the code points to load are taken
        // from there.
        Assert.All(RegisteredTables(), t => Assert.Contains(t.Name, TextCatalogue.Sources));
    }

    [Fact]
    public void Every_translated_text_has_every_supported_language_and_no_text_is_empty()
    {
        // Pins the number of languages, so that adding or dropping one has to be confirmed here;
        // the loop below only compares rows with whatever the list holds.
        Assert.Equal(23, Languages.Supported.Count);
        var faults = new List<string>();
        foreach (var table in RegisteredTables())
        {
            foreach (var (key, row) in table)
            {
                // A row marked untranslated holds one text for all languages, so it skips the
                // language check but still goes through the check for empty texts.
                if (!row.IsUntranslated)
                {
                    var missing = Languages.Supported.Except(row.Languages).ToList();
                    if (missing.Count > 0) faults.Add($"{table.Name}/{key} lacks {string.Join(", ", missing)}");
                }
                if (row.Texts.Any(string.IsNullOrWhiteSpace)) faults.Add($"{table.Name}/{key} has an empty text");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_registered_text_is_covered_by_a_shipped_font()
    {
        var fonts = ShippedFonts();
        // Flattens tables, rows and languages into single texts, each labelled table/key so that a
        // failure leads to its row.
        var uncovered = RegisteredTables()
            .SelectMany(t => t.SelectMany(r => r.Value.Texts.Select(text => (Where: $"{t.Name}/{r.Key}", Text: text))))
            .Select(t => (t.Where, t.Text, Missing: fonts.Missing(t.Text)))
            .Where(t => t.Missing.Count > 0)
            .Select(t => $"{t.Where}: \"{t.Text}\" lacks " + string.Join(" ", t.Missing.Select(c => "U+" + c.ToString("X4", CultureInfo.InvariantCulture))))
            .ToList();

        Assert.Contains(TextCatalogue.Texts, t => t.Text == CoreTexts.Get(CoreTexts.ConfirmLeave, LanguageType.Thai));
        Assert.True(uncovered.Count == 0, string.Join("\n", uncovered));
    }

    [Fact]
    public void Every_code_point_to_load_has_a_font()
    {
        // Called for its side effect of filling the catalogue; the returned list is not needed.
        _ = RegisteredTables();
        var fonts = ShippedFonts();

        Assert.All(TextCatalogue.Codepoints(), c => Assert.True(fonts.Covers(c), $"U+{c:X4}"));
    }

    [Fact]
    public void A_text_table_refuses_a_key_or_a_language_given_twice_and_falls_back_to_English()
    {
        // One row with two languages and one untranslated row cover both kinds; Thai is left out
        // on purpose for the fallback checks below.
        var row = new TextRow { [LanguageType.English] = "Hi", [LanguageType.French] = "Salut" };
        var table = new TextTable("Test") { ["Hi"] = row, ["Dev"] = TextRow.Untranslated("dev") };

        // Setting through the indexer only adds: a second value for the same language or key
        // throws instead of replacing the first, so a duplicated entry cannot go unnoticed.
        Assert.Throws<ArgumentException>(() => row[LanguageType.English] = "Hello");
        Assert.Throws<ArgumentException>(() => table["Hi"] = TextRow.Untranslated("again"));
        // An untranslated row accepts no language of its own.
        Assert.Throws<InvalidOperationException>(() => table["Dev"][LanguageType.German] = "Entw.");
        Assert.Equal("Salut", table.Get("Hi", LanguageType.French));
        // Get falls back to the English text where Find returns null, so Find is the one that
        // tells whether a translation exists. An untranslated row gives its single text for any
        // language asked, and an unknown key throws.
        Assert.Equal("Hi", table.Get("Hi", LanguageType.Thai));
        Assert.Null(table.Find("Hi", LanguageType.Thai));
        Assert.Equal("dev", table.Get("Dev", LanguageType.Arabic));
        Assert.Throws<KeyNotFoundException>(() => table.Get("Nope", LanguageType.English));
    }

    [Fact]
    public void Two_tables_of_one_name_are_a_mistake()
    {
        // Makes sure that the core table's name is already taken, whichever test runs first.
        _ = RegisteredTables();

        Assert.Throws<InvalidOperationException>(() => new TextTable(CoreTexts.Table.Name).Register());
    }
}
