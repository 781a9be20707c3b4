/*
 * Checks the conversion between the service's all-string record and the game's static state,
 * without a service. ProfileReader.Read turns a record into a profile or returns null with the
 * reason in bad, and Modules.ApplyProfile then writes the profile into Modules. In the other
 * direction, Modules.ProfileRecord builds the upload from that state. Reading and applying are
 * separate steps, so a bad record is refused before any value is touched.
 */
using Quorvel.Engine;
using Quorvel.Game.Tests.Core;

namespace Quorvel.Game.Tests.Online;

// The fetched profile replaces the local values all at once; the upload record carries the state in the fixed key order.
public class ProfileRecordTests : SharedStateScope
{
    /// <summary>
    /// A valid record that owns only the first hero and no armour. The change runs last, so it can
    /// override any field and the rest stays valid.
    /// </summary>
    private static MyClassGet Record(Action<MyClassGet>? change = null)
    {
        var r = new MyClassGet
        {
            Id_User = "7", FaceId = "1234", Name = "Ana", Email = "", Photo = "Null", Coins = "450", Score = "812.5",
            Child_1 = "1", Child_2 = "0", Child_3 = "0", Child_4 = "0", James = "0",
            Armor_1 = "0", Armor_2 = "0", Armor_3 = "0", Armor_4 = "0", Armor_5 = "0", Armor_6 = "0",
            Wings = "3", Shield = "4", Armageddons = "5", Fireballs = "6", SuperPunchs = "7", CurveBall = "8", SuperKick = "9", Savior = "10",
            Rabbit = "2", Run3Min = "1", Run5Min = "0", Run10Min = "0", Run1000mts = "4", Run3000mts = "0", Run10000mts = "0",
            Use2Powers = "0", Play5Char = "0", Kill5Enemies = "0", Kill10Enemies = "3",
        };
        change?.Invoke(r);
        return r;
    }

    [Fact]
    public void OwnedFlagsBecomeTheHeroAndArmourListsAndEveryValueIsApplied()
    {
        StartGame();
        var profile = ProfileReader.Read(Record(r => { r.Child_2 = "1"; r.Armor_3 = "1"; }), out var bad)!;
        Assert.Equal("", bad);
        Modules.ApplyProfile(profile);

        Assert.Equal(["3"], Modules.listArmorUnlock);
        // Each owned hero gives a plain code and one per owned armour: heroes 1 and 2 with armour
        // 3 make 0010, 0013, 0020 and 0023.
        Assert.Equal(["0010", "0013", "0020", "0023"], Modules.listHeroUnlock);
        Assert.Equal(("1", "1", "0", "1"), (Modules.child_1, Modules.child_2, Modules.child_3, Modules.armor_3));
        Assert.Equal((450, 812.5f, 3, 10, 2, "3"), (Modules.totalCoin, Modules.totalScore, Modules.totalWings, Modules.totalSavior, Modules.rabbitTimes, Modules.kill10Enemies));
        // Applied values are saved: a restart reads them back.
        StartGame();
        Assert.Equal(450, Modules.totalCoin);
        Assert.Equal(["0010", "0013", "0020", "0023"], Modules.listHeroUnlock);
    }

    /// <summary>
    /// Each case spoils one field: text that is no number, a flag other than 0 or 1, a negative
    /// stock or an empty counter.
    /// </summary>
    [Theory]
    [InlineData("Coins", "12x")]
    [InlineData("Score", "abc")]
    [InlineData("Armor_2", "yes")]
    [InlineData("Wings", "-1")]
    [InlineData("Kill10Enemies", "")]
    [InlineData("James", "2")]
    public void ARecordWithOneBadValueIsRejectedWhole(string field, string value)
    {
        // Valid values that differ from the local ones below, so a record applied in part would
        // show in the coins or the hero list.
        var r = Record(x => { x.Child_3 = "1"; x.Coins = "9999"; });
        // The field is found by its exact name, so renaming one in MyClassGet means changing the
        // cases above too.
        typeof(MyClassGet).GetField(field)!.SetValue(r, value);
        Modules.totalCoin = 5;
        Modules.listHeroUnlock = ["0010", "0040"];

        Assert.Null(ProfileReader.Read(r, out var bad));
        Assert.NotEqual("", bad);
        Assert.Equal(5, Modules.totalCoin);
        Assert.Equal(["0010", "0040"], Modules.listHeroUnlock);
    }

    [Fact]
    public void TheUploadRecordHasTheThirtySevenKeysInOrderWithoutTheUserId()
    {
        Modules.faceId = "55";
        Modules.userId = "9";
        Modules.totalScore = 1234.6f;
        Modules.listHeroUnlock = ["0010", "0050"];
        Modules.totalFireballs = 4;
        var json = JsonRecord.ToJson(Modules.ProfileRecord());

        using var doc = System.Text.Json.JsonDocument.Parse(json);
        var keys = doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        // Seven identity and total keys, five hero flags, six armour flags, eight stocks and
        // eleven challenge counters make 37.
        Assert.Equal(37, keys.Length);
        Assert.Equal(["Id_User", "FaceId", "Name", "Email", "Photo", "Coins", "Score"], keys[..7]);
        Assert.Equal("Kill10Enemies", keys[^1]);
        // Numbers and flags travel as JSON strings too.
        Assert.All(doc.RootElement.EnumerateObject(), p => Assert.Equal(System.Text.Json.JsonValueKind.String, p.Value.ValueKind));
        // The user id was set to 9 above, so the empty value shows that it is held back, while its
        // key keeps its place.
        Assert.Equal("", doc.RootElement.GetProperty("Id_User").GetString());
        // The score is rounded to a whole number: 1234.6 goes up as 1235, where cutting it off
        // would give 1234.
        Assert.Equal("1235", doc.RootElement.GetProperty("Score").GetString());
        // The flag is derived from the hero list, where 0050 stands for James.
        Assert.Equal("1", doc.RootElement.GetProperty("James").GetString());
        Assert.Equal("4", doc.RootElement.GetProperty("Fireballs").GetString());
    }

    [Fact]
    public void SigningOutLeavesOnlyTheFirstHeroAndNoArmour()
    {
        Modules.listHeroUnlock = ["0010", "0020", "0023"];
        Modules.listArmorUnlock = ["0", "3"];
        Modules.totalCoin = 800;
        Modules.totalShields = 4;
        // The hero in use is one that signing out takes away, so the code has to fall back to
        // 0010.
        Modules.codeHeroUse = "0023";
        Modules.ApplySignedOutProfile();

        Assert.Equal(["0010"], Modules.listHeroUnlock);
        Assert.Empty(Modules.listArmorUnlock);
        // The flag child_2 must agree with the shortened hero list, or the two would disagree
        // about who is owned.
        Assert.Equal((0, 0, "0010", "0"), (Modules.totalCoin, Modules.totalShields, Modules.codeHeroUse, Modules.child_2));
    }
}
