using Quorvel.Engine;

namespace Quorvel.Game;

// The one door through which every total changes: earnings, spending and the booking of a run.
// Each change is saved before the call returns and asks for the profile upload, so nothing a player
// earns or buys waits in memory for a later save.
public static partial class Modules
{
    // Set when the current run's coins and score are in the totals; cleared by the next run's reset.
    public static bool runBooked;

    /// <summary>The current total of <paramref name="kind"/>.</summary>
    public static int Balance(StockKind kind) => kind switch
    {
        StockKind.coin => totalCoin,
        StockKind.key => totalKey,
        StockKind.skis => totalSkis,
        StockKind.headStart => totalHeadStart,
        StockKind.scoreBooster => totalScoreBooster,
        StockKind.mysteryBox => totalMysteryBox,
        StockKind.wings => totalWings,
        StockKind.shields => totalShields,
        StockKind.armageddons => totalArmageddons,
        StockKind.fireballs => totalFireballs,
        StockKind.superPunch => totalSuperPunch,
        StockKind.curveBall => totalCurveBall,
        StockKind.superKick => totalSuperKick,
        StockKind.savior => totalSavior,
        _ => 0,
    };

    /// <summary>The most of <paramref name="kind"/> a player may hold; totals stop there instead of wrapping.</summary>
    public static int Cap(StockKind kind) => kind switch
    {
        StockKind.skis => maxHoverboard,
        StockKind.headStart => maxHeadstart,
        StockKind.scoreBooster => maxScorebooster,
        _ => int.MaxValue,
    };

    /// <summary>Coins picked up in the run; they reach the total when the run is booked.</summary>
    public static void EarnRunCoins(int amount)
    {
        if (amount <= 0) return;
        coinPlayer = (int)Math.Min((long)coinPlayer + amount, int.MaxValue);
    }

    /// <summary>Adds <paramref name="amount"/> to a total, up to its cap, and saves it at once.</summary>
    public static void Earn(StockKind kind, int amount, string reason)
    {
        if (amount <= 0) return;
        var before = Balance(kind);
        SetBalance(kind, (int)Math.Min((long)before + amount, Math.Max(Cap(kind), before)));
        SaveBalance(kind);
        SaveLoadData.Flush();
        Log.Info("Ledger: +" + amount + " " + kind + " (" + reason + "), now " + Balance(kind));
        Upload();
    }

    /// <summary>
    /// Takes <paramref name="price"/> of <paramref name="currency"/> and applies <paramref name="grant"/>
    /// (the caller's own change, saved by it) in one step, or refuses and takes nothing.
    /// </summary>
    public static LedgerRefusal Spend(StockKind currency, int price, string reason, Action? grant = null)
    {
        if (price < 0) return LedgerRefusal.notEnough;
        var before = Balance(currency);
        if (before < price) return LedgerRefusal.notEnough;
        SetBalance(currency, before - price);
        grant?.Invoke();
        SaveBalance(currency);
        SaveLoadData.Flush();
        Log.Info("Ledger: -" + price + " " + currency + " (" + reason + "), now " + Balance(currency));
        Upload();
        return LedgerRefusal.none;
    }

    /// <summary>
    /// Buys <paramref name="amount"/> of <paramref name="item"/> for <paramref name="price"/> of
    /// <paramref name="currency"/>: the item's cap is checked before the price, and both totals are saved together.
    /// </summary>
    public static LedgerRefusal Buy(StockKind item, int amount, StockKind currency, int price, string reason)
    {
        if (amount <= 0 || price < 0) return LedgerRefusal.notEnough;
        if ((long)Balance(item) + amount > Cap(item)) return LedgerRefusal.max;
        if (Balance(currency) < price) return LedgerRefusal.notEnough;
        SetBalance(currency, Balance(currency) - price);
        SetBalance(item, Balance(item) + amount);
        SaveBalance(currency);
        SaveBalance(item);
        SaveLoadData.Flush();
        Log.Info("Ledger: +" + amount + " " + item + " for " + price + " " + currency + " (" + reason + ")");
        Upload();
        return LedgerRefusal.none;
    }

    /// <summary>Books the current run once: its coins into the total, the best score, saved and uploaded.</summary>
    public static void BookRun(string reason)
    {
        if (runBooked) return;
        runBooked = true;
        // A profile fetched during the run goes in first: the service's copy must not overwrite the run's coins.
        RunHold.Release();
        totalCoin = (int)Math.Min((long)totalCoin + Math.Max(coinPlayer, 0), int.MaxValue);
        if (scorePlayer > totalScore) totalScore = scorePlayer;
        SaveCoin();
        SaveScore();
        Log.Info("Ledger: run booked, " + coinPlayer + " coins, score " + ToText(Mathf.RoundToInt(scorePlayer)) + " (" + reason + "), now " + totalCoin + " coins, best " + ToText(Mathf.RoundToInt(totalScore)));
        // A daily challenge won in the run counts once its coins are in.
        MainPage()?.GetComponent<RetosScript>()?.RunBooked();
        RunRecorder.End(reason == "game over");
        Upload();
    }

    /// <summary>Books a run still under way when the game closes (play, pause, a dialog, the crash before the result page).</summary>
    public static void BookRunOnExit()
    {
        if (statusGame == StatusGame.menu || runBooked) return;
        UpdateIndexRunTerrain();
        BookRun("game closed");
    }

    private static void Upload() => MainScreenLinks.Call(MainScreenLinks.sendDataAction, nameof(MainScreenLinks.sendDataAction));

    private static void SetBalance(StockKind kind, int value)
    {
        switch (kind)
        {
            case StockKind.coin: totalCoin = value; break;
            case StockKind.key: totalKey = value; break;
            case StockKind.skis: totalSkis = value; break;
            case StockKind.headStart: totalHeadStart = value; break;
            case StockKind.scoreBooster: totalScoreBooster = value; break;
            case StockKind.mysteryBox: totalMysteryBox = value; break;
            case StockKind.wings: totalWings = value; break;
            case StockKind.shields: totalShields = value; break;
            case StockKind.armageddons: totalArmageddons = value; break;
            case StockKind.fireballs: totalFireballs = value; break;
            case StockKind.superPunch: totalSuperPunch = value; break;
            case StockKind.curveBall: totalCurveBall = value; break;
            case StockKind.superKick: totalSuperKick = value; break;
            case StockKind.savior: totalSavior = value; break;
        }
    }

    // Writes the value into the store; the caller flushes once for all the values it changed.
    private static void SaveBalance(StockKind kind)
    {
        switch (kind)
        {
            case StockKind.coin: Stage(SaveKeys.coin, totalCoin); break;
            case StockKind.key: Stage(SaveKeys.key, totalKey); break;
            case StockKind.skis: Stage(SaveKeys.skis, totalSkis); break;
            case StockKind.headStart: Stage(SaveKeys.headStart, totalHeadStart); break;
            case StockKind.scoreBooster: Stage(SaveKeys.scoreBooster, totalScoreBooster); break;
            case StockKind.mysteryBox: Stage(SaveKeys.mysteryBox, totalMysteryBox); break;
            case StockKind.wings: Stage(SaveKeys.totalWings, totalWings); break;
            case StockKind.shields: Stage(SaveKeys.totalShields, totalShields); break;
            case StockKind.armageddons: Stage(SaveKeys.totalArmageddons, totalArmageddons); break;
            case StockKind.fireballs: Stage(SaveKeys.totalFireballs, totalFireballs); break;
            case StockKind.superPunch: Stage(SaveKeys.totalSuperPunch, totalSuperPunch); break;
            case StockKind.curveBall: Stage(SaveKeys.totalCurveBall, totalCurveBall); break;
            case StockKind.superKick: Stage(SaveKeys.totalSuperKick, totalSuperKick); break;
            case StockKind.savior: Stage(SaveKeys.totalSavior, totalSavior); break;
        }
    }

    private static void Stage(string key, int value) => SaveLoadData.SaveData(key, ToText(value), true);
}
