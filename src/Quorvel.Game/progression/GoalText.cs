namespace Quorvel.Game;

/// <summary>
/// Reads the goal texts. Missions come from a server, so every field is checked before the game uses
/// it: trimmed, digits only, the pick-up and reward picture within their lists, at least one to collect.
/// Anything else is refused, never half-read.
/// </summary>
public static class GoalText
{
    public const int missionFields = 6;
    public const int challengeFields = 5;
    // Reward kinds 0 to 4 (coins, keys, hoverboards, head starts, coins of the run), each with a picture.
    public const int bonusKinds = 5;
    // Longer numbers could overflow an int.
    private const int maxDigits = 9;

    /// <summary>The mission of <paramref name="text"/>, or false when it is not a usable mission for <paramref name="pickUps"/> kinds of pick-up.</summary>
    public static bool TryMission(string? text, int pickUps, out MissionGoal goal)
    {
        goal = default;
        if (text == null) return false;
        var fields = text.Trim().Split(';');
        if (fields.Length != missionFields) return false;
        if (!TryNumber(fields[2], out var item) || !TryNumber(fields[3], out var total)
            || !TryNumber(fields[4], out var kind) || !TryNumber(fields[5], out var amount)) return false;
        if (item >= pickUps || total < 1 || kind >= bonusKinds) return false;
        goal = new MissionGoal(item, total, kind, amount);
        return true;
    }

    /// <summary>A word challenge: the word in capitals, the reward kind and the amount range "min,max".</summary>
    public static bool TryChallenge(string? text, out string word, out int bonusKind, out int min, out int max)
    {
        word = "";
        bonusKind = min = max = 0;
        if (text == null) return false;
        var fields = text.Trim().Split(';');
        if (fields.Length != challengeFields) return false;
        var w = fields[2].Trim();
        if (w.Length == 0) return false;
        foreach (var c in w)
        {
            if (c is < 'A' or > 'Z') return false;
        }
        var range = fields[4].Split(',');
        if (range.Length != 2 || !TryNumber(fields[3], out bonusKind) || bonusKind >= bonusKinds
            || !TryNumber(range[0], out min) || !TryNumber(range[1], out max) || max < min) return false;
        word = w;
        return true;
    }

    /// <summary>An unsigned decimal number of up to nine digits, spaces around it allowed.</summary>
    public static bool TryNumber(string field, out int value)
    {
        value = 0;
        var s = field.Trim();
        if (s.Length is 0 or > maxDigits) return false;
        foreach (var c in s)
        {
            if (c is < '0' or > '9') return false;
        }
        value = Modules.IntParseFast(s);
        return true;
    }
}
