/*
 * Checks the two AllLanguages.Get overloads, one for a flat key and one for an item of a table,
 * against direct indexing of the same data. TextKeys supplies the declared keys and tables, so a
 * new one it lists is covered without a change here.
 */
using Quorvel.Game;

namespace Quorvel.Game.Tests.Text;

public class AllLanguagesGetTests
{
    public static TheoryData<int> EveryLanguage() => new(Enumerable.Range(0, AllLanguages.countLanguage));

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void Every_language_index_reads_its_own_entry_of_every_key(int lang)
    {
        foreach (var (name, key) in TextKeys.DeclaredFlatKeys())
        {
            // Comparing references asks for the very string stored in the table, so an equal copy
            // would fail.
            Assert.True(ReferenceEquals(key[lang], AllLanguages.Get(key, lang)), name);
        }
        foreach (var (name, table) in TextKeys.DeclaredTables())
        {
            for (int item = 0; item < table.Count; item++)
            {
                Assert.True(ReferenceEquals(table[item][lang], AllLanguages.Get(table, item, lang)), $"{name}[{item}]");
            }
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(11)]
    [InlineData(int.MaxValue)]
    public void An_index_outside_the_languages_reads_english(int lang)
    {
        Assert.Equal("Tap to play", AllLanguages.Get(AllLanguages.menuTapToPlay, lang));
        Assert.Equal("SMALL PACKAGE", AllLanguages.Get(AllLanguages.shopPackage, 0, lang));
    }

    /// <summary>
    /// A bad item is treated differently from a bad language: it yields no text and does not fall
    /// back to another entry.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void An_item_outside_a_table_reads_nothing(int item)
    {
        Assert.Equal("", AllLanguages.Get(AllLanguages.shopPackage, item, AllLanguages.indexEnglish));
    }
}
