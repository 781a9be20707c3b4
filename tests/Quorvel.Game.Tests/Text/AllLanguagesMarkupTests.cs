/*
 * Checks the form of the translated texts, where a slip in one language would break a screen
 * without failing to compile. Entries come from TextKeys or straight from AllLanguages, and the
 * colour tags are read with the two generated patterns.
 */
using System.Text.RegularExpressions;
using Quorvel.Game;

namespace Quorvel.Game.Tests.Text;

// Rules that the screens reading the tables depend on.
public partial class AllLanguagesMarkupTests
{
    /// <summary>
    /// Group 1 holds the colour of an opening tag and is empty for a closing one.
    /// </summary>
    [GeneratedRegex(@"<color=([^>]*)>|</color>")]
    private static partial Regex ColorTag();

    /// <summary>
    /// Accepts a lower-case name or # with 6 or 8 hex digits, so "orange" passes while "Orange" and
    /// "#FFF" do not.
    /// </summary>
    [GeneratedRegex(@"^[a-z]+$|^#[0-9A-Fa-f]{6}([0-9A-Fa-f]{2})?$")]
    private static partial Regex ColorValue();

    [Fact]
    public void Colour_mark_up_is_well_formed_in_every_entry()
    {
        var broken = new List<string>();
        foreach (var (where, text) in TextKeys.AllEntries())
        {
            bool open = false;
            foreach (Match tag in ColorTag().Matches(text))
            {
                bool opening = tag.Value != "</color>";
                // Tags must alternate, starting with an opening one. Equal flags mean either an
                // opening tag inside an open one or a closing tag with nothing open.
                if (opening == open || (opening && !ColorValue().IsMatch(tag.Groups[1].Value)))
                {
                    broken.Add(where);
                    break;
                }
                open = opening;
            }
            if (open)
            {
                broken.Add(where);
            }
            // Catches a tag the pattern cannot see, such as "<color=red" without its closing
            // bracket and with no end tag after it.
            if (text.Contains("<color", StringComparison.Ordinal) != text.Contains("</color>", StringComparison.Ordinal))
            {
                broken.Add(where);
            }
        }

        // One entry can be added by more than one of the checks above, so duplicates are dropped
        // to keep the failure message short.
        Assert.Empty(broken.Distinct());
    }

    [Fact]
    public void Quoted_mark_up_survives_translation()
    {
        Assert.All(AllLanguages.playBonusContent, text =>
        {
            Assert.Contains("<color=orange>5000</color>", text);
            Assert.Contains("<color=green>Outspace SL</color>", text);
        });
        Assert.All(AllLanguages.menuCompititor, text => Assert.Single(text, '\n'));
    }

    /// <summary>
    /// The intersection spans all languages, so a cancel text in one that equals an apply text in
    /// another fails too.
    /// </summary>
    [Fact]
    public void No_cancel_label_reads_like_an_apply_label()
    {
        // The goal boxes decide between apply and cancel by matching the label against all cancel texts.
        Assert.Empty(AllLanguages.menuCancel.Intersect(AllLanguages.menuApply));
    }

    [Fact]
    public void Loading_text_leaves_the_dots_to_its_label()
    {
        Assert.All(AllLanguages.topLoading, text => Assert.False(text.EndsWith('.'), text));
    }

    [Theory]
    [InlineData("heroInfoHero", 6, "green")]
    [InlineData("heroInfoHoverboard", 4, "lime")]
    public void Catalogue_descriptions_put_one_fact_per_line(string name, int lines, string nameColour)
    {
        foreach (var entries in TextKeys.Table(name))
        {
            // The name is taken from the first language and must then appear unchanged in the
            // others. Without a match the group is empty, which the next check reports.
            string itemName = Regex.Match(entries[0], $"<color={nameColour}>(.+?)</color>").Groups[1].Value;
            Assert.NotEmpty(itemName);
            Assert.All(entries, text =>
            {
                Assert.Equal(lines, text.Split('\n').Length);
                Assert.Contains($"<color={nameColour}>{itemName}</color>", text.Split('\n')[0]);
            });
        }
    }

    /// <summary>
    /// The play bonus text names this board in every language, so renaming it in the catalogue
    /// means changing that text too.
    /// </summary>
    [Fact]
    public void The_first_play_gift_board_is_in_the_hoverboard_catalogue()
    {
        Assert.Contains(AllLanguages.heroInfoHoverboard,
            entries => entries[AllLanguages.indexEnglish].Contains("Outspace SL", StringComparison.Ordinal));
    }
}
