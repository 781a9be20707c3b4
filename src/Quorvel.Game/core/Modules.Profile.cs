using Quorvel.Engine;

namespace Quorvel.Game;

// The one place where a profile from the player service replaces local values, and where a sign-out
// or an unknown player resets them. Each change is saved at once, as every total is.
public static partial class Modules
{
    /// <summary>Applies a fetched profile: the service's copy wins.</summary>
    public static void ApplyProfile(PlayerProfile p)
    {
        userId = p.userId;
        faceId = p.faceId;
        userName = p.userName;
        userEmail = p.userEmail;
        userPhoto = p.userPhoto;
        totalCoin = Math.Max(0, p.coins);
        totalScore = Math.Max(0f, p.score);
        listArmorUnlock.Clear();
        for (var d = 1; d <= 6; d++)
        {
            if (p.armors[d - 1]) listArmorUnlock.Add(d.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        listHeroUnlock.Clear();
        for (var n = 1; n <= 5; n++)
        {
            if (!p.heroes[n - 1]) continue;
            listHeroUnlock.Add(HeroModel(n, 0));
            for (var d = 1; d <= 6; d++)
            {
                if (p.armors[d - 1]) listHeroUnlock.Add(HeroModel(n, d));
            }
        }
        ApplyOwnershipFlags();
        SetStocks(p.stocks);
        rabbitTimes = Math.Max(0, p.rabbit);
        SetCounters(p.counters);
        KeepChosenOwned();
        SaveProfileValues();
    }

    // The totals a fetched profile replaces that a run can change: coins and the eight power-up stocks.
    private static readonly StockKind[] profileTotals =
    [
        StockKind.coin, StockKind.wings, StockKind.shields, StockKind.armageddons, StockKind.fireballs,
        StockKind.superPunch, StockKind.curveBall, StockKind.superKick, StockKind.savior,
    ];

    /// <summary>The totals a fetched profile replaces, as they are now.</summary>
    public static int[] ProfileTotals()
    {
        var values = new int[profileTotals.Length];
        for (var i = 0; i < values.Length; i++) values[i] = Balance(profileTotals[i]);
        return values;
    }

    /// <summary>
    /// A profile that arrived at <paramref name="since"/> was applied later (it waited for a run's booking): what the
    /// totals gained or lost in between, up to <paramref name="before"/>, goes back on top of it, as if it had been
    /// applied when it arrived. Saved at once.
    /// </summary>
    public static void KeepChangesSince(int[] since, int[] before)
    {
        var changed = false;
        for (var i = 0; i < profileTotals.Length; i++)
        {
            var delta = (long)before[i] - since[i];
            if (delta == 0) continue;
            var kind = profileTotals[i];
            SetBalance(kind, (int)Math.Clamp(Balance(kind) + delta, 0, int.MaxValue));
            SaveBalance(kind);
            changed = true;
            Log.Info("Ledger: " + (delta > 0 ? "+" : "") + delta + " " + kind + " kept over the fetched profile, now " + Balance(kind));
        }
        if (changed) SaveLoadData.Flush();
    }

    /// <summary>A player the service does not know starts as a new player.</summary>
    public static void ApplyNewPlayerProfile() => ResetProfile(1000, 2, ["0"]);

    /// <summary>Signing out wipes the profile from the running game.</summary>
    public static void ApplySignedOutProfile() => ResetProfile(0, 0, []);

    private static void ResetProfile(int coins, int stock, List<string> armours)
    {
        userId = faceId = userName = userEmail = userPhoto = "";
        totalCoin = coins;
        totalScore = 0;
        listHeroUnlock.Clear();
        listHeroUnlock.Add("0010");
        listArmorUnlock.Clear();
        listArmorUnlock.AddRange(armours);
        ApplyOwnershipFlags();
        SetStocks([stock, stock, stock, stock, stock, stock, stock, stock]);
        rabbitTimes = 0;
        SetCounters(["0", "0", "0", "0", "0", "0", "0", "0", "0", "0"]);
        KeepChosenOwned();
        SaveProfileValues();
    }

    private static string HeroModel(int hero, int armour) =>
        "00" + hero.ToString(System.Globalization.CultureInfo.InvariantCulture) + armour.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void SetStocks(int[] s)
    {
        totalWings = Math.Max(0, s[0]);
        totalShields = Math.Max(0, s[1]);
        totalArmageddons = Math.Max(0, s[2]);
        totalFireballs = Math.Max(0, s[3]);
        totalSuperPunch = Math.Max(0, s[4]);
        totalCurveBall = Math.Max(0, s[5]);
        totalSuperKick = Math.Max(0, s[6]);
        totalSavior = Math.Max(0, s[7]);
    }

    private static void SetCounters(string[] c)
    {
        run3Min = c[0];
        run5Min = c[1];
        run10Min = c[2];
        run1000mts = c[3];
        run3000mts = c[4];
        run10000mts = c[5];
        use2Powers = c[6];
        play5Char = c[7];
        kill5Enemies = c[8];
        kill10Enemies = c[9];
    }

    // The worn hero and armour stay only while they are owned, so the next run never wears a lost model.
    private static void KeepChosenOwned()
    {
        if (!listHeroUnlock.Contains(codeHeroUse)) codeHeroUse = listHeroUnlock.Count > 0 ? listHeroUnlock[0] : "0010";
        if (!listArmorUnlock.Contains(codeArmorUse)) codeArmorUse = "0";
    }

    private static void SaveProfileValues()
    {
        SaveCoin();
        SaveScore();
        SaveListHeroUnlock();
        SaveListArmorUnlock();
        SaveBodyHero();
        SaveBodyArmor();
        SavePowerUps();
    }

    /// <summary>The upload record of the current state (the user id is the service's and is never sent).</summary>
    public static MyClassSend ProfileRecord()
    {
        ApplyOwnershipFlags();
        static string N(int v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return new MyClassSend
        {
            Id_User = "",
            FaceId = faceId,
            Name = userName,
            Email = userEmail,
            Photo = userPhoto,
            Coins = N(totalCoin),
            Score = N((int)MathF.Round(totalScore)),
            Child_1 = child_1, Child_2 = child_2, Child_3 = child_3, Child_4 = child_4, James = james,
            Armor_1 = armor_1, Armor_2 = armor_2, Armor_3 = armor_3, Armor_4 = armor_4, Armor_5 = armor_5, Armor_6 = armor_6,
            Wings = N(totalWings), Shield = N(totalShields), Armageddons = N(totalArmageddons), Fireballs = N(totalFireballs),
            SuperPunchs = N(totalSuperPunch), CurveBall = N(totalCurveBall), SuperKick = N(totalSuperKick), Savior = N(totalSavior),
            Rabbit = N(rabbitTimes),
            Run3Min = run3Min, Run5Min = run5Min, Run10Min = run10Min,
            Run1000mts = run1000mts, Run3000mts = run3000mts, Run10000mts = run10000mts,
            Use2Powers = use2Powers, Play5Char = play5Char, Kill5Enemies = kill5Enemies, Kill10Enemies = kill10Enemies,
        };
    }
}
