/*
 * Pins down the table-based cipher behind the saved values. ViTriPhanTuKhoa turns a key into table
 * positions, one for each character of the text; MaHoaVigenere scrambles with such a key and
 * GiaiMaVigenere undoes it with the same one. Text and key are passed in as arguments, so these
 * tests need no settings store or shared-state scope.
 */
namespace Quorvel.Game.Tests.Core;

public class ScramblerTests
{
    // Every kind of value the game stores: counts, signed track points, code lists, dates, flags,
    // language codes, mission and challenge texts, match names, chunk code lists.
    public static TheoryData<string> StoredValues => new()
    {
        "0",
        "9999",
        "2147483647",
        "-12345",
        "0010;0011;0023;0050",
        "0;1;6",
        "001;002;003",
        "23;12;2026",
        "0;0;0",
        "1;2;100",
        "Yes",
        "No",
        "YES",
        "NO",
        "EN",
        "ES",
        "Play482",
        "Room7",
        "1;Palabra;QUELVAR;4;200,200",
        "3;Coleccion;2;15;0;500",
        "T1-03;T1-04;BONUS_2",
        "Skis",
    };

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void Scrambling_then_unscrambling_gives_the_value_back_and_hides_it(string value)
    {
        // The keys cover a repeating one, a single character that shifts every position alike, and
        // one of 36 characters, longer than any value in the list.
        foreach (var key in new[] { "a1b2c", "Qv7rL2", "k", "0123456789abcdefghijklmnopqrstuvwxyz" })
        {
            var scrambled = SaveLoadData.MaHoaVigenere(value, key);
            Assert.Equal(value.Length, scrambled.Length);
            Assert.Equal(value, SaveLoadData.GiaiMaVigenere(scrambled, key));
        }
        // Position 0 shifts nothing, as the empty key shows below, so a single character could
        // come out unchanged. Longer values meet at least two different key characters.
        if (value.Length > 1)
        {
            Assert.NotEqual(value, SaveLoadData.MaHoaVigenere(value, "a1b2c"));
        }
    }

    [Fact]
    public void The_table_holds_67_distinct_single_characters_covering_what_the_game_stores()
    {
        Assert.Equal(67, SaveLoadData.banKyTu.Length);
        Assert.All(SaveLoadData.banKyTu, s => Assert.Single(s));
        // Characters are looked up by value, so a duplicate would be found at its first position
        // only and text scrambled onto the second would unscramble wrongly.
        Assert.Equal(67, SaveLoadData.banKyTu.Distinct().Count());
        foreach (var ch in "ABCXYZabcxyz0123456789;,-_ ")
        {
            Assert.Contains(ch.ToString(), SaveLoadData.banKyTu);
        }
    }

    [Fact]
    public void Characters_outside_the_table_are_dropped_by_the_cipher_so_it_cannot_carry_them()
    {
        var scrambled = SaveLoadData.MaHoaVigenere("a.b!c", "key");

        // The "." and "!" vanish and only "abc" is scrambled, hence three characters.
        Assert.Equal(3, scrambled.Length);
        Assert.NotEqual("a.b!c", SaveLoadData.GiaiMaVigenere(scrambled, "key"));
    }

    [Fact]
    public void A_short_key_repeats_over_the_text_and_a_long_one_is_cut()
    {
        int Index(char c) => Array.IndexOf(SaveLoadData.banKyTu, c.ToString());

        var repeated = SaveLoadData.ViTriPhanTuKhoa("1234567", "abc");
        Assert.Equal(new[] { Index('a'), Index('b'), Index('c'), Index('a'), Index('b'), Index('c'), Index('a') }, repeated);

        var cut = SaveLoadData.ViTriPhanTuKhoa("12", "abcdef");
        Assert.Equal(new[] { Index('a'), Index('b') }, cut);

        // The same plain character under different key characters scrambles differently.
        var scrambled = SaveLoadData.MaHoaVigenere("0000", "ab");
        // Characters 0 and 2 both meet "a", while character 1 meets "b".
        Assert.Equal(scrambled[0], scrambled[2]);
        Assert.NotEqual(scrambled[0], scrambled[1]);
    }

    [Fact]
    public void Key_characters_outside_the_table_move_later_positions_forward_and_leave_zeros()
    {
        int Index(char c) => Array.IndexOf(SaveLoadData.banKyTu, c.ToString());

        var positions = SaveLoadData.ViTriPhanTuKhoa("1234", "a.b!");
        // The "." and "!" give no position, so "b" moves up from third place to second and the
        // last two entries keep 0; the key does not start over to fill them. The round trip still
        // works because both directions derive the same positions.
        Assert.Equal(new[] { Index('a'), Index('b'), 0, 0 }, positions);
        Assert.Equal("1234", SaveLoadData.GiaiMaVigenere(SaveLoadData.MaHoaVigenere("1234", "a.b!"), "a.b!"));
    }

    [Fact]
    public void An_empty_key_leaves_the_text_as_it_is()
    {
        Assert.Equal("abc;1", SaveLoadData.MaHoaVigenere("abc;1", ""));
    }
}
