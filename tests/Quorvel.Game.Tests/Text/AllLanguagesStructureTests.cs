/*
 * Guards the shape of the language data: which keys and tables exist, how many entries each holds,
 * and the fixed order of the languages. The fields are found by reflection through TextKeys and
 * compared with its written list, so adding, removing or renaming a text field means updating that
 * list too. Most checks read whole lists, because a language is only a position and one missing
 * entry would shift those after it.
 */
using Quorvel.Game;

namespace Quorvel.Game.Tests.Text;

public class AllLanguagesStructureTests
{
    [Fact]
    public void Declares_exactly_the_text_keys_each_with_one_entry_per_language()
    {
        var declared = TextKeys.DeclaredFlatKeys();

        // Both sides are sorted because reflection promises no field order. The comparison still
        // counts repeats, so a key written twice in FlatKeys fails as well.
        Assert.Equal(TextKeys.FlatKeys.Order(), declared.Keys.Order());
        foreach (var (name, key) in declared)
        {
            Assert.True(key.Count == AllLanguages.countLanguage, $"{name} has {key.Count} entries");
            Assert.DoesNotContain(null, key);
        }
    }

    [Theory]
    [InlineData("heroInfoHero", 7)]
    [InlineData("heroInfoHoverboard", 10)]
    [InlineData("shopPackage", 3)]
    [InlineData("otherNameItemBonus", 5)]
    [InlineData("otherInfoItemBonus", 5)]
    public void Two_level_tables_hold_a_full_language_list_per_item(string name, int items)
    {
        var table = TextKeys.Table(name);

        // The outer count is pinned per table, so adding an item to a table means changing its row
        // above.
        Assert.Equal(items, table.Count);
        Assert.All(table, entries =>
        {
            Assert.Equal(AllLanguages.countLanguage, entries.Count);
            Assert.All(entries, text => Assert.False(string.IsNullOrWhiteSpace(text)));
        });
    }

    [Fact]
    public void Only_the_five_two_level_tables_exist()
    {
        Assert.Equal(
            ["heroInfoHero", "heroInfoHoverboard", "otherInfoItemBonus", "otherNameItemBonus", "shopPackage"],
            TextKeys.DeclaredTables().Keys.Order());
    }

    /// <summary>
    /// A language is found by its index in three parallel lists, so moving one means moving its
    /// code, name and offer flag together. Only indexes 0 and 4 are offered.
    /// </summary>
    [Theory]
    [InlineData(0, "EN", "English", true)]
    [InlineData(1, "RU", "Русский", false)]
    [InlineData(2, "FR", "Français", false)]
    [InlineData(3, "DE", "Deutsche", false)]
    [InlineData(4, "ES", "Español", true)]
    [InlineData(5, "PT", "Português", false)]
    [InlineData(6, "SA", "عربى", false)]
    [InlineData(7, "JP", "日本語", false)]
    [InlineData(8, "KR", "한국어", false)]
    [InlineData(9, "CN", "中文", false)]
    [InlineData(10, "VN", "Tiếng Việt", false)]
    public void Language_order_codes_names_and_offer(int index, string code, string name, bool offered)
    {
        Assert.Equal(AllLanguages.countLanguage, AllLanguages.listLangShort.Count);
        Assert.Equal(AllLanguages.countLanguage, AllLanguages.listLanguage.Count);
        Assert.Equal(AllLanguages.countLanguage, AllLanguages.listSupport.Count);
        Assert.Equal(code, AllLanguages.listLangShort[index]);
        Assert.Equal(name, AllLanguages.listLanguage[index]);
        Assert.Equal(offered, AllLanguages.listSupport[index]);
    }

    [Fact]
    public void Main_menu_labels_have_their_english_and_spanish_texts_and_a_text_in_every_other_language()
    {
        // Pins the size of the helper list, so that dropping a label from it cannot quietly shrink
        // the loop below.
        Assert.Equal(13, TextKeys.EnglishSpanishOnly.Length);
        Assert.Equal("MENU", AllLanguages.TitleTextMenu[AllLanguages.indexEnglish]);
        Assert.Equal("MENÚ", AllLanguages.TitleTextMenu[AllLanguages.indexSpanish]);
        Assert.Equal("CLASIFICACIÓN", AllLanguages.ButtonTextRanking[AllLanguages.indexSpanish]);
        foreach (string name in TextKeys.EnglishSpanishOnly)
        {
            var key = TextKeys.Key(name);
            for (int lang = 0; lang < AllLanguages.countLanguage; lang++)
            {
                Assert.True(key[lang].Length > 0, $"{name}[{lang}] is empty");
            }
        }
    }

    [Fact]
    public void Every_key_has_a_text_in_every_language()
    {
        // Gathers the gaps before asserting, so a single failure names them together, in the form
        // menuApply[3] for key and language index.
        var empty = TextKeys.DeclaredFlatKeys()
            .SelectMany(pair => pair.Value.Select((text, lang) => (pair.Key, lang, text)))
            .Where(entry => string.IsNullOrWhiteSpace(entry.text))
            .Select(entry => $"{entry.Key}[{entry.lang}]")
            .ToList();

        Assert.Empty(empty);
    }
}
