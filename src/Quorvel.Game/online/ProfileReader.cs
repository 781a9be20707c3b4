/*
 * Turns the text fields of a fetched record into a typed profile, checking numbers and flags on
 * the way. Read works through coins, score, heroes, armors, stocks, rabbit and counters in that
 * order and stops at the first value that fails. Int and Flag do the parsing, and Bad names the
 * field and supplies the null result. The id, face, name, email and photo are copied unchecked.
 */
using System.Globalization;

namespace Quorvel.Game;

/// <summary>Reads a fetched profile record in full; one bad number or flag rejects the whole record.</summary>
public static class ProfileReader
{
    /// <summary>The checked profile, or null with the first bad field named in <paramref name="badField"/>.</summary>
    public static PlayerProfile? Read(MyClassGet r, out string badField)
    {
        var p = new PlayerProfile
        {
            userId = r.Id_User,
            faceId = r.FaceId,
            userName = r.Name,
            userEmail = r.Email,
            userPhoto = r.Photo,
        };
        badField = "";
        if (!Int(r.Coins, out p.coins)) return Bad(nameof(r.Coins), out badField);
        // Float style also takes exponents, so "1e3" gives 1000; NaN, infinity and negative scores
        // are rejected after parsing.
        if (!float.TryParse(r.Score, NumberStyles.Float, CultureInfo.InvariantCulture, out p.score) || !float.IsFinite(p.score) || p.score < 0)
            return Bad(nameof(r.Score), out badField);
        // Position decides the slot: James fills p.heroes[4], and a bad value there is reported as
        // "Child_5".
        string[] heroes = [r.Child_1, r.Child_2, r.Child_3, r.Child_4, r.James];
        for (var i = 0; i < heroes.Length; i++)
        {
            if (!Flag(heroes[i], out p.heroes[i])) return Bad("Child_" + (i + 1), out badField);
        }
        string[] armors = [r.Armor_1, r.Armor_2, r.Armor_3, r.Armor_4, r.Armor_5, r.Armor_6];
        for (var i = 0; i < armors.Length; i++)
        {
            if (!Flag(armors[i], out p.armors[i])) return Bad("Armor_" + (i + 1), out badField);
        }
        string[] stocks = [r.Wings, r.Shield, r.Armageddons, r.Fireballs, r.SuperPunchs, r.CurveBall, r.SuperKick, r.Savior];
        for (var i = 0; i < stocks.Length; i++)
        {
            if (!Int(stocks[i], out p.stocks[i])) return Bad("stock " + (i + 1), out badField);
        }
        if (!Int(r.Rabbit, out p.rabbit)) return Bad(nameof(r.Rabbit), out badField);
        string[] counters = [r.Run3Min, r.Run5Min, r.Run10Min, r.Run1000mts, r.Run3000mts, r.Run10000mts, r.Use2Powers, r.Play5Char, r.Kill5Enemies, r.Kill10Enemies];
        for (var i = 0; i < counters.Length; i++)
        {
            if (!Int(counters[i], out _)) return Bad("counter " + (i + 1), out badField);
            // The counter stays text; the parse only proves it is a whole number.
            p.counters[i] = counters[i];
        }
        return p;
    }

    private static PlayerProfile? Bad(string field, out string badField)
    {
        badField = field;
        return null;
    }

    /// <summary>
    /// NumberStyles.None takes digits only, so "-1", "+5", " 7", empty text and 2147483648 all
    /// fail.
    /// </summary>
    private static bool Int(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    private static bool Flag(string text, out bool owned)
    {
        owned = text == "1";
        return text is "0" or "1";
    }
}
