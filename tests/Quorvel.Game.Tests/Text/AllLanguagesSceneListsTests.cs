/*
 * Checks that the font and flag getters return the very objects held in the static lists, and what
 * they return when a list is too short. The lists are shared by the whole process, so each test
 * puts its own in place and Dispose restores the earlier ones.
 */
using Quorvel.Engine;
using Quorvel.Game;

namespace Quorvel.Game.Tests.Text;

public class AllLanguagesSceneListsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance per test, so these initialisers capture the lists before the
    /// test body replaces them.
    /// </summary>
    private readonly List<Font> savedA = AllLanguages.listFontLangA;
    private readonly List<Font> savedB = AllLanguages.listFontLangB;
    private readonly List<Texture2D> savedIcons = AllLanguages.listIconLang;

    public void Dispose()
    {
        AllLanguages.listFontLangA = savedA;
        AllLanguages.listFontLangB = savedB;
        AllLanguages.listIconLang = savedIcons;
    }

    [Fact]
    public void Fonts_and_flags_come_from_the_lists_the_scene_supplies()
    {
        // Each entry is a separate object, so Assert.Same shows that the right index of the right
        // list was read.
        var titles = Enumerable.Range(0, AllLanguages.countLanguage).Select(i => new Font($"A{i}")).ToList();
        var bodies = Enumerable.Range(0, AllLanguages.countLanguage).Select(i => new Font($"B{i}")).ToList();
        var flags = Enumerable.Range(0, AllLanguages.countLanguage).Select(i => new Texture2D(2, 2, $"flag{i}")).ToList();

        AllLanguages.listFontLangA = titles;
        AllLanguages.listFontLangB = bodies;
        AllLanguages.listIconLang = flags;

        Assert.Same(titles[AllLanguages.indexSpanish], AllLanguages.GetFontA(AllLanguages.indexSpanish));
        Assert.Same(bodies[AllLanguages.indexEnglish], AllLanguages.GetFontB(AllLanguages.indexEnglish));
        Assert.Same(flags[AllLanguages.indexVietnamese], AllLanguages.GetIconLang(AllLanguages.indexVietnamese));
    }

    /// <summary>
    /// The rows cover an empty list, an index past a partly filled list, a negative index, and the
    /// index just past eleven entries.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(3, 4)]
    [InlineData(3, -1)]
    [InlineData(11, 11)]
    public void Missing_scene_fonts_fall_back_to_the_default_font(int supplied, int lang)
    {
        AllLanguages.listFontLangA = Enumerable.Range(0, supplied).Select(i => new Font($"A{i}")).ToList();
        AllLanguages.listFontLangB = [];
        AllLanguages.listIconLang = [];

        Assert.Same(Font.Default, AllLanguages.GetFontA(lang));
        Assert.Same(Font.Default, AllLanguages.GetFontB(lang));
        Assert.Null(AllLanguages.GetIconLang(lang));
    }
}
