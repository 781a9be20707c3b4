namespace Quorvel.Game;

/// <summary>Why the ledger refused a purchase; <see cref="none"/> when it went through.</summary>
public enum LedgerRefusal
{
    none,
    notEnough,
    max,
}
