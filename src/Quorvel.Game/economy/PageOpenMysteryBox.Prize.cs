using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

// The prize of one box.
public sealed partial class PageOpenMysteryBox
{
    public void CreateItemBonus()
    {
        if (effectAuraUse != null)
        {
            effectAuraUse.SetActive(true);
            effectAuraUse.GetComponent<BoxOpenMotion>()?.Pop();
        }
        var kind = MysteryPrize.Kind(Rand.Range(0, 100));
        var template = kind < listItemBonus.Count ? listItemBonus[kind] : null;
        var info = template?.GetComponent<ItemBonusInformation>();
        var range = info?.valueItem ?? Vector2.One;
        var amount = (int)MathF.Round(Rand.Range(range.X, range.Y));
        if (kind == MysteryPrize.coins) amount = MysteryPrize.RoundCoins(amount);

        // The box goes and the prize comes in one booking; a full stock keeps its cap and the box is still spent.
        var stock = MysteryPrize.Stock(kind);
        var paid = Modules.Spend(StockKind.mysteryBox, 1, "mystery box", () => Modules.Earn(stock, amount, "mystery box prize"));
        if (paid != LedgerRefusal.none)
        {
            // No box to open after all (spent elsewhere): nothing is shown, the next tap moves on.
            openDone = true;
            return;
        }
        lastKind = kind;
        lastAmount = amount;

        if (template != null && containItemBonus != null)
        {
            itemBonus = GameObject.Instantiate(template, containItemBonus.transform);
            itemBonus.transform.localPosition = Vector3.Zero;
            itemBonus.transform.localRotation = Quaternion.Identity;
            itemBonus.SetActive(true);
            itemBonus.GetComponent<BoxOpenMotion>()?.Pop();
        }
        UpdateTotals();

        textTitleItem?.gameObject.SetActive(true);
        textNoteItem?.gameObject.SetActive(true);
        openDone = true;
        ChangeAllLanguage();
    }
}
