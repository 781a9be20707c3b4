namespace Quorvel.Game;

/// <summary>The coins asked for one single-use item of the shop.</summary>
public sealed class ShopPriceData
{
    public int code { get; set; }
    public int price { get; set; }
}
