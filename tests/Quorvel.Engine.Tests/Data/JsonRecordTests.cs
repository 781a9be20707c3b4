/*
 * Checks how JsonRecord turns objects with public string members into compact JSON and back. The
 * nested record classes are the test data, and their declaration order matters because the written
 * text is compared key by key. Writing goes through ToJson; reading goes through FromJson or
 * TryFromJson for a new record, or FromJsonOverwrite for an existing one. Bad input is reported by
 * null or false, not by an exception.
 */
namespace Quorvel.Engine.Tests.Data;

public class JsonRecordTests
{
    /// <summary>
    /// These fields are the key order of the expected texts, so moving one breaks the exact
    /// comparisons.
    /// </summary>
    public class Profile
    {
        public string Id_User = "";
        public string FaceId = "";
        public string Name = "";
        public string Coins = "";
        public string Score = "";
    }

    /// <summary>
    /// Position and Score are text as well, since numbers are not written as members; the JSON used
    /// with this class therefore quotes them.
    /// </summary>
    public class Row
    {
        public string Position = "";
        public string Photo = "";
        public string Name = "";
        public string Score = "";
    }

    public class RankingAnswer
    {
        public Row[] Ranking = [];
    }

    /// <summary>
    /// Mixes members that are written (string fields, a string list, a settable string property)
    /// with ones that are skipped: an int, a property without a setter, a private field and a
    /// method.
    /// </summary>
    public class Mixed
    {
        public string zeta = "z";
        public int notWritten = 5;
        public string alpha = "a";
        public List<string> tags = new();
        public string Title { get; set; } = "t";
        public string ReadOnly => "r";
        private string hidden = "h";
        public string Hidden() => hidden;
    }

    public class Derived : Profile
    {
        public string Extra = "";
    }

    [Fact]
    public void ToJsonIsCompactWithKeysInDeclarationOrder()
    {
        var p = new Profile { FaceId = "1029", Name = "Ana", Coins = "1000", Score = "57" };
        Assert.Equal("{\"Id_User\":\"\",\"FaceId\":\"1029\",\"Name\":\"Ana\",\"Coins\":\"1000\",\"Score\":\"57\"}", JsonRecord.ToJson(p));
    }

    [Fact]
    public void OnlyPublicStringMembersAreWrittenFieldsBeforePropertiesBaseFirst()
    {
        // Title comes last although ReadOnly follows it in the class, because ReadOnly has no
        // setter and is left out. An empty list is written as [] rather than dropped.
        Assert.Equal("{\"zeta\":\"z\",\"alpha\":\"a\",\"tags\":[],\"Title\":\"t\"}", JsonRecord.ToJson(new Mixed()));
        Assert.Equal("{\"Id_User\":\"\",\"FaceId\":\"\",\"Name\":\"\",\"Coins\":\"\",\"Score\":\"\",\"Extra\":\"x\"}",
            JsonRecord.ToJson(new Derived { Extra = "x" }));
    }

    [Theory]
    [InlineData("quote \" and \\ backslash")]
    [InlineData("line\nbreak\ttab\u0001")]
    [InlineData("Ñandú José 日本 😀")]
    [InlineData("</script><b>&amp;'")]
    [InlineData("")]
    public void TextsSurviveARoundTrip(string value)
    {
        var json = JsonRecord.ToJson(new Profile { Name = value, FaceId = "x" });
        // A line break in a value has to be escaped, so the JSON stays on one line.
        Assert.DoesNotContain('\n', json);
        var back = JsonRecord.FromJson<Profile>(json)!;
        Assert.Equal(value, back.Name);
        Assert.Equal("x", back.FaceId);
    }

    [Fact]
    public void NonAsciiIsWrittenAsIsAndNullAsEmpty()
    {
        var json = JsonRecord.ToJson(new Profile { Id_User = null!, Name = "Ñandú" });
        // A null string is written as "", so after a round trip it comes back empty rather than
        // null.
        Assert.StartsWith("{\"Id_User\":\"\",\"FaceId\":\"\",\"Name\":\"Ñandú\"", json);
    }

    [Fact]
    public void ReadingKeepsDefaultsForMissingKeysAndIgnoresUnknownOnes()
    {
        var p = JsonRecord.FromJson<Profile>("{\"Name\":\"Bo\",\"Unknown\":\"?\",\"Nested\":{\"a\":[1,2]}}")!;
        Assert.Equal("Bo", p.Name);
        Assert.Equal("", p.Coins);
    }

    /// <summary>
    /// Numbers and booleans are stored as their JSON text, so 57.25 becomes "57.25". For null, an
    /// object or an array the member keeps what it held before, and the call still returns true.
    /// </summary>
    [Theory]
    [InlineData("{\"Coins\":1500}", "1500")]
    [InlineData("{\"Coins\":57.25}", "57.25")]
    [InlineData("{\"Coins\":true}", "true")]
    [InlineData("{\"Coins\":null}", "keep")]
    [InlineData("{\"Coins\":{\"x\":1}}", "keep")]
    [InlineData("{\"Coins\":[\"1\"]}", "keep")]
    public void NonStringValuesBecomeTheirTextOrAreIgnored(string json, string expected)
    {
        var p = new Profile { Coins = "keep" };
        Assert.True(JsonRecord.FromJsonOverwrite(json, p));
        Assert.Equal(expected, p.Coins);
    }

    /// <summary>
    /// Some cases hold a complete Name before the error, such as the object with no closing brace.
    /// The target must still say "before", so nothing may be assigned until the whole text has
    /// proved valid. An array or a bare string is valid JSON but is refused too, as the root must
    /// be an object.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("none")]
    [InlineData("{\"Name\":\"Bo\"")]
    [InlineData("{\"Name\":\"Bo\",}")]
    [InlineData("[{\"Name\":\"Bo\"}]")]
    [InlineData("\"Name\"")]
    [InlineData("{\"Name\":\"Bo\"} trailing")]
    [InlineData(null)]
    public void MalformedJsonGivesNoRecordAndLeavesATargetUntouched(string? json)
    {
        Assert.Null(JsonRecord.FromJson<Profile>(json));
        Assert.False(JsonRecord.TryFromJson<Profile>(json, out var r));
        Assert.Null(r);
        var target = new Profile { Name = "before" };
        Assert.False(JsonRecord.FromJsonOverwrite(json, target));
        Assert.Equal("before", target.Name);
    }

    [Fact]
    public void DeeplyNestedInputIsRefusedWithoutThrowing()
    {
        // 5000 nested arrays must end in a null result; a reader that recursed without a limit
        // could overflow the stack, which .NET cannot catch.
        var json = new string('[', 5000) + new string(']', 5000);
        Assert.Null(JsonRecord.FromJson<Profile>("{\"Name\":" + json + "}"));
    }

    [Fact]
    public void AListOfRecordsIsReadAndWritten()
    {
        const string json = "{\"Ranking\":[{\"Position\":\"1\",\"Photo\":\"https://p/1.png\",\"Name\":\"Ana\",\"Score\":\"900\"},"
                          + "{\"Position\":\"2\",\"Photo\":\"\",\"Name\":\"Bo\",\"Score\":\"12\"}]}";
        var answer = JsonRecord.FromJson<RankingAnswer>(json)!;

        Assert.Equal(["Ana", "Bo"], answer.Ranking.Select(r => r.Name));
        Assert.Equal("900", answer.Ranking[0].Score);
        // Writing the parsed answer gives the input back character for character, which also pins
        // the key order of Row.
        Assert.Equal(json, JsonRecord.ToJson(answer));
    }

    [Fact]
    public void StringListsAndPropertiesAreRead()
    {
        var m = JsonRecord.FromJson<Mixed>("{\"tags\":[\"a\",2,null],\"Title\":\"T\",\"notWritten\":\"9\",\"ReadOnly\":\"x\"}")!;
        // The number 2 becomes "2" and the null entry is dropped, so three entries give two tags.
        Assert.Equal(["a", "2"], m.tags);
        Assert.Equal("T", m.Title);
        // The int member is not filled on reading either, even though "9" would parse as a number.
        Assert.Equal(5, m.notWritten);
    }
}
