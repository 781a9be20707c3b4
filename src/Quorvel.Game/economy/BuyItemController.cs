using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>A single-use row of the shop: shows how many the player owns.</summary>
public sealed class BuyItemController : Component
{
    public int codeItem;
    public Text? textTotal;

    public void LoadDataNow()
    {
        if (textTotal != null) textTotal.text = ShopCodes.TotalText(codeItem);
    }
}
