/*
 * Compares the per-language JSON files with the lists the game holds in memory, and checks how
 * gaps and an unknown language code are handled. TextKeys supplies the declared names, TextTables
 * reads a file by its short code, and AllLanguages.Get gives the text as the game sees it. The
 * last two tests redirect the static Log.Capture and must set it back.
 */
using System.Text.Json;
using Quorvel.Engine;
using Quorvel.Game;

namespace Quorvel.Game.Tests.Text;

// The language files a translator edits, and how the game reads them.
public class TextFilesTests
{
    /// <summary>
    /// Yields one row per language index, so a failure names the language it belongs to.
    /// </summary>
    public static TheoryData<int> EveryLanguage() => new(Enumerable.Range(0, AllLanguages.countLanguage));

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void Each_language_file_holds_every_key_with_a_text_and_nothing_else(int lang)
    {
        var file = TextTables.ReadFile(AllLanguages.listLangShort[lang]);
        var flat = TextKeys.DeclaredFlatKeys();
        var tables = TextKeys.DeclaredTables();

        // Equality of the sorted names works both ways: a missing key fails, and so does a
        // leftover one the game no longer declares.
        Assert.Equal(flat.Keys.Concat(tables.Keys).Order(), file.Keys.Order());
        foreach (var name in flat.Keys)
        {
            // The kind is tested first because GetString throws on a number, an array or an
            // object, which would hide the message naming the key.
            Assert.True(file[name].ValueKind == JsonValueKind.String && file[name].GetString()!.Trim().Length > 0, $"{name} in {AllLanguages.listLangShort[lang]}");
        }
        foreach (var (name, table) in tables)
        {
            Assert.Equal(JsonValueKind.Array, file[name].ValueKind);
            Assert.Equal(table.Count, file[name].GetArrayLength());
            Assert.All(file[name].EnumerateArray(), item => Assert.False(string.IsNullOrWhiteSpace(item.GetString()), name));
        }
    }

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void The_game_reads_the_texts_as_the_files_hold_them(int lang)
    {
        var file = TextTables.ReadFile(AllLanguages.listLangShort[lang]);

        foreach (var (name, key) in TextKeys.DeclaredFlatKeys())
        {
            Assert.Equal(file[name].GetString(), AllLanguages.Get(key, lang));
        }
        foreach (var (name, table) in TextKeys.DeclaredTables())
        {
            for (int item = 0; item < table.Count; item++)
            {
                // A file holds one array per table with the items of a single language, while in
                // memory the item comes first and the language second.
                Assert.Equal(file[name][item].GetString(), AllLanguages.Get(table, item, lang));
            }
        }
    }

    [Fact]
    public void A_missing_or_empty_entry_reads_english_with_one_log_line_each()
    {
        var log = new List<string>();
        Log.Capture = log;
        try
        {
            // Positions follow the language order, so the empty entries at 1 and 3 belong to RU
            // and DE.
            var entries = new List<string> { "Tap to play", "", "Touchez", "", "Toque", "x", "x", "x", "x", "x", "x" };

            // The list is changed in place, so the assertions read the same object that was passed
            // in.
            TextTables.FillGaps("menuTapToPlay", entries);

            Assert.Equal("Tap to play", entries[1]);
            Assert.Equal("Touchez", entries[2]);
            Assert.Equal("Tap to play", entries[3]);
            Assert.Equal("Toque", entries[4]);
            Assert.Equal(2, log.Count);
            Assert.Contains("menuTapToPlay", log[0]);
            Assert.Contains("RU", log[0]);
            Assert.Contains("DE", log[1]);
        }
        finally
        {
            // Runs even when an assertion fails; otherwise later log lines would still go to this
            // test's list.
            Log.Capture = null;
        }
    }

    [Fact]
    public void An_unknown_language_file_is_empty_and_logged()
    {
        var log = new List<string>();
        Log.Capture = log;
        try
        {
            Assert.Empty(TextTables.ReadFile("XX"));
            Assert.Single(log);
        }
        finally
        {
            Log.Capture = null;
        }
    }
}
