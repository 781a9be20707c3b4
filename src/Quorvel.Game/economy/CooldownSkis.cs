/*
 * Fills the same CooldownBox slots for hoverboards; its moment is stored under SaveKeys.timerSkis,
 * and Modules.RewardKeysSkis picks the payout by its reward name.
 */
namespace Quorvel.Game;

/// <summary>The menu's free hoverboards.</summary>
public sealed class CooldownSkis : CooldownBox
{
    protected override string MomentKey => SaveKeys.timerSkis;
    protected override string RewardName => Modules.rewardSkis;
    protected override StockKind Stock => StockKind.skis;
    protected override List<string> TitleKey => AllLanguages.menuGetHoverboard;
    protected override List<string> InfoKey => AllLanguages.menuNoteHoverboard;
}
