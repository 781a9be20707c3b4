/*
 * Gives CooldownBox the values that make it pay keys: the stored moment's prefix, the reward name,
 * the stock shown, and two texts.
 */
namespace Quorvel.Game;

/// <summary>The menu's free key.</summary>
public sealed class CooldownKey : CooldownBox
{
    protected override string MomentKey => SaveKeys.timerKey;
    protected override string RewardName => Modules.rewardKey;
    protected override StockKind Stock => StockKind.key;
    protected override List<string> TitleKey => AllLanguages.menuGetKeys;
    protected override List<string> InfoKey => AllLanguages.menuNoteKeys;
}
