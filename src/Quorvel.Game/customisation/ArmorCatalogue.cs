/*
 * Answers look-ups by armour digit, which is the index into the price table and both description
 * tables. The three tables must keep the same length and order, because an armour added to only
 * one would shift or lose its text or price. Digit 0 is going without armour and costs nothing.
 */
namespace Quorvel.Game;

/// <summary>The seven armours: price, tab name and description, in Spanish or English.</summary>
public static class ArmorCatalogue
{
    private static readonly int[] prices = [0, 100, 135, 170, 184, 221, 266];

    private static readonly string[] descriptionsEnglish =
    [
        "Run light, with nothing on.",
        "A leather vest with arm bands.",
        "Chain mail with shoulder pads.",
        "Steel plate, helmet and knee guards.",
        "Golden armour fit for a champion.",
        "Dark armour with red spikes.",
        "Crystal armour with a flowing cape.",
    ];

    private static readonly string[] descriptionsSpanish =
    [
        "Corre ligero, sin nada encima.",
        "Un chaleco de cuero con brazaletes.",
        "Cota de malla con hombreras.",
        "Placas de acero, casco y rodilleras.",
        "Armadura dorada digna de un campeón.",
        "Armadura oscura con púas rojas.",
        "Armadura de cristal con capa.",
    ];

    /// <summary>The price in coins of an armour digit; none outside 0 to 6.</summary>
    public static int Price(int digit) => digit >= 0 && digit < prices.Length ? prices[digit] : 0;

    public static string Name(int digit, bool spanish)
    {
        // The price table sets the range, and digit 0 shares its name with every digit outside it:
        // Name(3, false) gives "Armor 3", Name(7, false) gives "Without Armor".
        if (digit <= 0 || digit >= prices.Length) return spanish ? "Sin Armadura" : "Without Armor";
        return (spanish ? "Armadura " : "Armor ") + digit;
    }

    public static string Description(int digit, bool spanish)
    {
        var table = spanish ? descriptionsSpanish : descriptionsEnglish;
        // A digit outside the table gives empty text instead of an exception.
        return digit >= 0 && digit < table.Length ? table[digit] : "";
    }
}
