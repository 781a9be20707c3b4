namespace Quorvel.Game;

/// <summary>What the ledger counts: the currencies and every stock a player can own.</summary>
public enum StockKind
{
    coin,
    key,
    skis,
    headStart,
    scoreBooster,
    mysteryBox,
    wings,
    shields,
    armageddons,
    fireballs,
    superPunch,
    curveBall,
    superKick,
    savior,
}
