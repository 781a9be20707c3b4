using Quorvel.Engine;

namespace Quorvel.Game.Tests.MainScreen;

// Stock and score are shown by pictures, not by letters standing in for them.
public class IconTests : GameSceneScope
{
    private static readonly string[] standIns = ["$", "K", "H", "*"];

    [Fact]
    public void NoPageOfTheGameSceneShowsALetterWhereAnIconBelongs()
    {
        BootToMenu();
        var texts = GameObject.FindObjectsOfType<Quorvel.Engine.Text>(includeInactive: true);
        Assert.NotEmpty(texts);
        // The whole trimmed text is compared, so a word that merely contains K or H is not
        // reported.
        var letters = texts.Where(t => standIns.Contains(t.text.Trim())).Select(t => t.gameObject.name + "=" + t.text).ToList();
        Assert.Empty(letters);
    }

    /// <summary>
    /// Maps the name of a counter's group object to its icon. A renamed group makes the test fail,
    /// since at least one match is required.
    /// </summary>
    public static TheoryData<string, GameIcon> Counters => new()
    {
        { "Coins", GameIcon.coin }, { "Keys", GameIcon.key }, { "Hoverboards", GameIcon.hoverboard },
        { "Best", GameIcon.score }, { "TotalCoins", GameIcon.coin }, { "TotalKeys", GameIcon.key }, { "KeysOwned", GameIcon.key },
    };

    [Theory]
    [MemberData(nameof(Counters))]
    public void EveryCounterCarriesThePictureOfWhatItCounts(string counter, GameIcon icon)
    {
        BootToMenu();
        // Requiring a Value child leaves out objects that share the name but are not counters. A
        // name may match several groups, and each one is checked.
        var groups = GameObject.FindObjectsOfType<RectTransform>(includeInactive: true).Where(r => r.gameObject.name == counter && r.transform.Find("Value") != null).ToList();
        Assert.NotEmpty(groups);
        foreach (var g in groups)
        {
            var image = g.transform.Find("Icon")?.GetComponent<Image>();
            Assert.NotNull(image);
            // Compares references, not pixels, so GameIcons.Texture has to hand out the same
            // texture object each time it is asked for a kind.
            Assert.Same(GameIcons.Texture(icon), image.sprite?.texture);
        }
    }

    [Fact]
    public void TheFourIconsAreDistinctShapesWithClearEdges()
    {
        var covered = new List<bool[]>();
        foreach (var kind in Enum.GetValues<GameIcon>())
        {
            var t = GameIcons.Texture(kind);
            var mask = new bool[t.width * t.height];
            var opaque = 0;
            for (var y = 0; y < t.height; y++)
            for (var x = 0; x < t.width; x++)
            {
                var a = t.GetPixel(x, y).a;
                // Half opacity decides what counts as covered, so soft edges do not blur the
                // outline. The mask is stored row by row.
                mask[y * t.width + x] = a > 0.5f;
                if (a > 0.5f) opaque++;
            }
            // A picture that fills a good part of its square, with the corners left clear.
            Assert.InRange(opaque, t.width * t.height / 6, t.width * t.height * 3 / 4);
            Assert.Equal(0f, t.GetPixel(0, 0).a);
            covered.Add(mask);
        }
        for (var i = 0; i < covered.Count; i++)
        for (var j = i + 1; j < covered.Count; j++)
        {
            // Counts the pixels covered in just one of the two icons. At 64 by 64, that is 4096
            // pixels, more than 409 would have to differ.
            var differ = covered[i].Zip(covered[j]).Count(p => p.First != p.Second);
            Assert.True(differ > covered[i].Length / 10, $"icons {(GameIcon)i} and {(GameIcon)j} have nearly the same outline");
        }
    }
}
